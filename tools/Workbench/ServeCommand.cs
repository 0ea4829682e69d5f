/*
 * Builds the serve command and, when it runs, hosts LocalServices in this process until Ctrl+C.
 * The action lays the command-line options over the settings from the environment, starts the
 * services, prints their address, then blocks on an event that the Ctrl+C handler sets. Returning
 * from that wait leaves the scope of the services, which disposes them.
 */
using System.CommandLine;
using Chimetown.Desktop;
using Chimetown.Content.Screens;
using Chimetown.Services;
using Chimetown.Services.Sharing;

namespace Chimetown.Workbench;

/// <summary>The game's servers on their own, for several games to share: sharing, forms and the platform's stand-ins.</summary>
static class ServeCommand
{
    public static Command Create()
    {
        Option<int> port = new("--port") { Description = "The loopback port to listen on; 0 takes a free one.", DefaultValueFactory = _ => 0 };
        Option<string> data = new("--data") { Description = "The folder of the servers' records and SQLite database.", Required = true };
        Option<string?> database = new("--database") { Description = $"A PostgreSQL connection string (or set {ShareSettings.DatabaseSetting}); SQLite without one." };

        Command command = new("serve", $"Run the servers until Ctrl+C. Requests must carry the key in {LocalServices.KeySetting}.") { port, data, database };
        command.SetAction(parsed =>
        {
            var settings = ShareSettings.FromEnvironment() with { Seed = HostedServices.Seed };
            // An empty connection string counts as none given, so the setting from the environment
            // stands.
            if (parsed.GetValue(database) is { Length: > 0 } connection) settings = settings with { Database = connection };
            using LocalServices services = new(Path.GetFullPath(parsed.GetRequiredValue(data)), LegalScreens.Pages, sharing: settings, port: parsed.GetValue(port));
            string address;
            try
            {
                // Read inside the try because a failed start surfaces here as an
                // AggregateException, whose inner message says what went wrong.
                address = services.Address;
            }
            catch (AggregateException error)
            {
                throw new WorkbenchFailure($"The servers did not start: {error.InnerException?.Message}");
            }

            Console.WriteLine($"Listening on {address} ({(settings.Database is null ? "SQLite" : "PostgreSQL")}). Point a game at it with " +
                $"CHIMETOWN_CONTENTHOST={address} CHIMETOWN_FORMHOST={address} and the same {LocalServices.KeySetting}.");
            using ManualResetEventSlim stop = new();
            Console.CancelKeyPress += (_, press) =>
            {
                // Without this the runtime would end the process at once, and the services would
                // not be disposed.
                press.Cancel = true;
                stop.Set();
            };
            stop.Wait();
        });
        return command;
    }
}
