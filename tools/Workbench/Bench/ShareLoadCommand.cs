/*
 * Starts the sharing servers on this machine with a folder and a key of their own, fills their
 * store, then sets one thread per client to sending until a common deadline. Run builds the
 * servers, the threads and the verdict; Send is the loop that each thread runs, taking its calls
 * from the table that pairs a request with the pattern of a good answer. The threads share the
 * seeded store and the HTTP client, but each fills lists of its own, which are merged only after
 * all have ended. The command's exit code is 0 when every answer was good and the p99 within
 * budget, else 1.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Chimetown.Content.Screens;
using Chimetown.Services;
using Chimetown.Services.Sharing;

namespace Chimetown.Workbench;

/// <summary>
/// Many games at once on the sharing servers, with a full store: each client lists, downloads, likes, uploads and logs in, over
/// and over, for the time given. Every answer must be a good one, and the p99 within the servers' budget.
/// </summary>
static partial class ShareLoadCommand
{
    public static Command Create()
    {
        Option<int> clients = new("--clients") { Description = "Games sending at once.", DefaultValueFactory = _ => 50 };
        Option<int> seconds = new("--seconds") { Description = "How long they send.", DefaultValueFactory = _ => 60 };
        Option<string?> database = new("--database") { Description = $"A PostgreSQL connection string (or set {ShareSettings.DatabaseSetting}); SQLite without one." };
        Command command = new("share-load", "Load the sharing servers from many clients on loopback; fails on any error or a p99 over budget.") { clients, seconds, database };
        command.SetAction(parsed =>
        {
            // The environment's settings are the base, and only a --database that is not empty
            // replaces their database; the rest of them stays.
            var settings = ShareSettings.FromEnvironment();
            if (parsed.GetValue(database) is { Length: > 0 } connection) settings = settings with { Database = connection };
            return Run(parsed.GetValue(clients), TimeSpan.FromSeconds(parsed.GetValue(seconds)), settings);
        });
        return command;
    }

    /// <summary>What one client does in a turn, and what a good answer to it looks like.</summary>
    static readonly (string Name, Func<ShareBench.Seeded, int, int, string> Send, Regex Good)[] calls =
    [
        ("list", (seeded, _, turn) => seeded.Form("Props/", "showopenlist", ("sort", $"{turn % 3}"), ("offset", $"{turn % 30 * 30}"), ("glength", "30")), AnyButRefusal()),
        ("list models", (seeded, me, turn) => seeded.Content(me, "prefab/publishSearch", ("beginIndex", $"{turn % 20 * 20}"), ("length", "20")), GoodJson()),
        ("download", (seeded, me, turn) => seeded.Form("Props/", "download", ("type", "file"), ("pid", seeded.Pid(me * 31 + turn))), AnyButRefusal()),
        ("like", (seeded, me, turn) => seeded.Form("Props/", "like", ("pid", seeded.Pid(me * 17 + turn)), ("uid", seeded.Account(me).Id),
            ("pword", seeded.Account(me).Password)), LikeAnswer()),
        ("like model", (seeded, me, turn) => seeded.Content(me, "prefab/like", ("publishId", seeded.ModelPublishId(me + turn)),
            ("likeEnum", turn % 2 == 0 ? "LIKE" : "CANCEL")), GoodJson()),
        ("upload", (seeded, me, turn) => seeded.UploadLayout(me + turn * seeded.AccountCount), UploadAnswer()),
        ("upload model", (seeded, me, turn) => seeded.UploadModel(me + turn * seeded.AccountCount), GoodJson()),
        ("login", (seeded, me, _) => seeded.Form("uid/", "login", ("uid", seeded.Account(me).Id), ("pword", seeded.Account(me).Password)), LoginAnswer()),
    ];

    static int Run(int clientCount, TimeSpan length, ShareSettings settings)
    {
        var folder = Directory.CreateTempSubdirectory("chimetown-share-load-");
        // The servers and the client get the same new key, which the client then sends as a header
        // with every request.
        var key = LocalServices.NewKey();
        try
        {
            using LocalServices services = new(folder.FullName, LegalScreens.Pages, key, settings);
            using HttpClient client = new(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = clientCount * 2 })
            {
                BaseAddress = new(services.Address),
                Timeout = TimeSpan.FromSeconds(30),
            };
            client.DefaultRequestHeaders.Add(LocalServices.KeyHeader, key);
            Console.WriteLine($"share-load: seeding the store ({(settings.Database is null ? "SQLite" : "PostgreSQL")}) with {clientCount} accounts");
            // There are as many accounts as clients, so each thread can act for one. The upload
            // turns number their creations by client and turn so that none repeats: with an
            // AccountCount of 50, client 3 in turn 2 sends number 3 + 2 * 50 = 103.
            ShareBench.Seeded seeded = new(client, clientCount);

            // Each thread writes only the slot of its own index, and the slots are read after the
            // joins, so no lock is needed.
            var times = new List<(string Call, double Ms)>[clientCount];
            var errors = new List<string>[clientCount];
            // One deadline for all, in Stopwatch ticks and taken after the seeding, so that the
            // seeding uses up none of the time. At 10,000,000 ticks a second, 60 seconds add
            // 600,000,000.
            var until = Stopwatch.GetTimestamp() + (long)(length.TotalSeconds * Stopwatch.Frequency);
            // ToList makes the threads once. Left lazy, the query would build new threads for the
            // second loop, and Join would meet ones that were never started.
            var threads = Enumerable.Range(0, clientCount).Select(me => new Thread(() => (times[me], errors[me]) = Send(seeded, me, until))).ToList();
            Console.WriteLine($"share-load: {clientCount} clients for {length.TotalSeconds:0} s");
            foreach (var thread in threads) thread.Start();
            foreach (var thread in threads) thread.Join();

            var all = times.SelectMany(list => list).Select(time => time.Ms).Order().ToList();
            var failed = errors.SelectMany(list => list).ToList();
            // The index is rounded down in the sorted times: of 200 answers it is 198, the second
            // slowest, and up to 100 answers it is the slowest one itself.
            var p99 = all.Count == 0 ? double.NaN : all[all.Count * 99 / 100];
            // One more list once the load is over, outside the timings: the servers must still
            // answer, and with something, for the run to pass.
            var still = seeded.Form("Props/", "showopenlist", ("sort", "0"), ("offset", "0"), ("glength", "30"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"share-load: {all.Count} answers ({all.Count / length.TotalSeconds:0} a second), p99 {p99:0.0} ms, median {all[all.Count / 2]:0.0} ms, worst {all[^1]:0.0} ms, {failed.Count} errors"));
            // A group exists only for a call that was sent at least once, so the indexes into its
            // sorted times hold.
            foreach (var call in times.SelectMany(list => list).GroupBy(time => time.Call))
            {
                var sorted = call.Select(time => time.Ms).Order().ToList();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"share-load:   {call.Key,-13} {sorted.Count,6} answers, p99 {sorted[sorted.Count * 99 / 100],7:0.0} ms, median {sorted[sorted.Count / 2],6:0.0} ms"));
            }

            // At most 20 errors are printed, but the verdict counts them all.
            foreach (var error in failed.Take(20)) Console.WriteLine($"share-load: error: {error}");
            var ok = failed.Count == 0 && p99 <= BenchCommand.ShareReplyBudget && still.Length > 0;
            Console.WriteLine(ok ? $"share-load: within the budget of {BenchCommand.ShareReplyBudget} ms, no error" : $"share-load: FAILED (budget {BenchCommand.ShareReplyBudget} ms)");
            return ok ? 0 : 1;
        }
        finally
        {
            // The servers and the client are declared inside the try block, so they are disposed
            // before this runs and no longer work in the folder when it goes.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>One client's turns until the time is up: each call in turn, timed, and any bad answer kept with its call's name.</summary>
    static (List<(string, double)>, List<string>) Send(ShareBench.Seeded seeded, int me, long until)
    {
        List<(string, double)> times = [];
        List<string> errors = [];
        // The time is looked at only between turns: a call begun before the deadline is waited for
        // and counted, so a run can last a little longer than asked.
        for (var turn = 0; Stopwatch.GetTimestamp() < until; turn++)
        {
            // Each client starts at another place in the table, so that different calls meet at
            // the servers at once. With eight calls, client 3 begins with "like" and comes to
            // "list" in its turn 5.
            var (name, send, good) = calls[(me + turn) % calls.Length];
            var started = Stopwatch.GetTimestamp();
            try
            {
                var answer = send(seeded, me, turn);
                // The time is taken before the answer is matched, so the pattern's cost stays out
                // of it, and a bad answer still counts among the times.
                times.Add((name, Stopwatch.GetElapsedTime(started).TotalMilliseconds));
                if (!good.IsMatch(answer)) errors.Add($"{name}: {answer[..Math.Min(answer.Length, 120)]}");
            }
            catch (Exception error) when (error is WorkbenchFailure or HttpRequestException or TaskCanceledException or AggregateException)
            {
                // A call that failed keeps its time as well, or else a long wait that ended in an
                // error would flatter the p99.
                times.Add((name, Stopwatch.GetElapsedTime(started).TotalMilliseconds));
                errors.Add($"{name}: {error.Message}");
            }
        }

        return (times, errors);
    }

    // A list or a download is anything but one of the servers' refusals, which are short codes or "Error..." keys.
    [GeneratedRegex(@"\A(?!Error|[0-9]{2}\z|isMente)", RegexOptions.Singleline)]
    private static partial Regex AnyButRefusal();

    /// <summary>
    /// Looks for an opening brace and a "data" key somewhere after it, without parsing; Singleline
    /// lets the dot run across line breaks.
    /// </summary>
    [GeneratedRegex(@"\A\{.*""data""", RegexOptions.Singleline)]
    private static partial Regex GoodJson();

    /// <summary>
    /// Clients come back to the same creations, so being told of a like already given is a good
    /// answer too.
    /// </summary>
    [GeneratedRegex(@"\A(OK|Duplicate)\z")]
    private static partial Regex LikeAnswer();

    [GeneratedRegex(@"\A[0-9]{14},OK\z")]
    private static partial Regex UploadAnswer();

    /// <summary>
    /// Only the start is fixed, since what follows the comma may differ by account.
    /// </summary>
    [GeneratedRegex(@"\AOK,")]
    private static partial Regex LoginAnswer();
}
