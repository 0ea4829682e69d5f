/*
 * Runs the command named by the arguments and turns a WorkbenchFailure into a message and exit
 * code 1.
 */
using System.CommandLine;
using Chimetown.Workbench;

RootCommand workbench = new("Plays, pictures, checks and measures the game.")
{
    PlayCommand.Create(),
    ShotCommand.Create(),
    SheetCommand.Create(),
    CheckCommand.Create(),
    BenchCommand.Create(),
    ServeCommand.Create(),
    ShareLoadCommand.Create(),
    BugDataCommand.Create(),
};

try
{
    // The default handler would swallow the failure before the catch below.
    return workbench.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (WorkbenchFailure failure)
{
    Console.Error.WriteLine($"FAILED: {failure.Message}");
    return 1;
}
finally
{
    Stage.Close();
}
