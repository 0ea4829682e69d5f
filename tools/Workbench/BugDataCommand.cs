/*
 * Opens the stage on the chosen data folder or servers, has the game's own viewer class download
 * the report, and prints the bytes that it holds afterwards as UTF-8 text. Drive stands in for the
 * frame loop, stepping the viewer's routine on this thread until it ends.
 */
using System.CommandLine;
using System.Text;
using Chimetown.Game.Sharing;

namespace Chimetown.Workbench;

/// <summary>Reads back one problem report's save file by its key, as the developer's viewer does, and prints it.</summary>
static class BugDataCommand
{
    public static Command Create()
    {
        Argument<string> key = new("KEY") { Description = "The ten-digit key that the server gave the report." };
        Option<int> type = new("--type") { Description = "0 characters, 1 costume, 2 props layout.", DefaultValueFactory = _ => 0 };
        Option<string?> data = new("--data") { Description = "The game's data folder whose servers kept the report; by default the player's own." };
        Option<string?> host = new("--host") { Description = "Servers run on their own (with their key in CHIMETOWN_SERVICES_KEY) instead." };

        Command command = new("bugdata", "Read back the save file sent with a problem report.") { key, type, data, host };
        command.SetAction(parsed =>
        {
            // This must come before the stage opens, so that whatever reads the address from then
            // on finds this one.
            if (parsed.GetValue(host) is { Length: > 0 } address) Environment.SetEnvironmentVariable("CHIMETOWN_FORMHOST", address);
            Stage.Open(dataFolder: parsed.GetValue(data) is { Length: > 0 } folder ? Path.GetFullPath(folder) : DataFolder.Root);
            BugDataDecode viewer = new() { key = parsed.GetRequiredValue(key), DataType = (CanvasBugReportDataManager.DataType)parsed.GetValue(type) };
            Drive(viewer.SaveDataDownload(viewer.DataType));
            // The routine returns nothing itself; the viewer's Data, still null after it has
            // ended, is the sign that the report was not read.
            if (viewer.Data is not { } file) throw new WorkbenchFailure($"No report {viewer.key} could be read (see the log above).");
            Console.WriteLine(Encoding.UTF8.GetString(file));
        });
        return command;
    }

    /// <summary>Runs a routine on this thread, without a frame loop: its waits are only for requests.</summary>
    static void Drive(IEnumerator<Wait> steps)
    {
        // A wait on another routine is run to its end by recursion. Any other is polled every 5
        // ms, and the routine moves on only once it is over.
        while (steps.MoveNext())
        {
            var wait = steps.Current;
            if (wait.Subject is IEnumerator<Wait> inner) Drive(inner);
            else while (!wait.IsOver) Thread.Sleep(5);
        }
    }
}
