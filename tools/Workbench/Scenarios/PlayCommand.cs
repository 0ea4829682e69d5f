/*
 * Builds the `play` command, which lists scenarios, plays one in this process, or plays them all
 * as child processes. The path for all starts the workbench again through `RunChild` once per
 * scenario, so each child comes back in through `Create` and ends in `Play`. `Player.Restart` uses
 * `RunChild` too, handing the new process its place through `--resume`. A child reports back only
 * by its exit code and its printed text.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Chimetown.Workbench;

static class PlayCommand
{
    /// <summary>
    /// A child's time includes any process it restarts into, since `Restart` waits for that one
    /// without a limit of its own.
    /// </summary>
    static readonly TimeSpan longestScenario = TimeSpan.FromMinutes(12), longestLongScenario = TimeSpan.FromHours(2);

    static List<(ScenarioAttribute Mark, Action<Player> Method)> Scenarios => Marked.Methods<ScenarioAttribute, Action<Player>>();

    public static Command Create()
    {
        Argument<string?> name = new("name") { Arity = ArgumentArity.ZeroOrOne };
        Option<bool> list = new("--list") { Description = "Name the scenarios." };
        Option<bool> all = new("--all") { Description = "Play them all, side by side." };
        Option<bool> withLong = new("--long") { Description = "With --all: the day-long ones too." };
        Option<bool> window = new("--window") { Description = "Draw every frame." };
        Option<string?> shots = new("--shots") { Description = "Save the scenario's pictures here. Without --window, only they are drawn." };
        Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
        Option<float?> minutes = new("--minutes") { Description = "For a scenario that plays on for a while: how many minutes of game time." };
        Option<int?> count = new("--count") { Description = "For a scenario that repeats something: how many times." };
        // Takes the four values that `Player.Restart` writes after it, in this order: data folder,
        // type name, method name, marked note.
        Option<string[]> resume = new("--resume") { Hidden = true, AllowMultipleArgumentsPerToken = true };

        Command command = new("play", "Run a scenario in its own process and data folder.") { name, list, all, withLong, window, shots, seed, minutes, count, resume };
        command.SetAction(parsed =>
        {
            // `--all` wins over a name and `--list`, and heeds only `--long`: its children play
            // with the default seed and save no shots.
            if (parsed.GetValue(all)) return PlayAll(parsed.GetValue(withLong));
            if (parsed.GetValue(list) || parsed.GetValue(name) is not { } chosen) return List();
            return Play(new(chosen, parsed.GetValue(window), parsed.GetValue(shots), parsed.GetValue(seed), parsed.GetValue(minutes), parsed.GetValue(count)), parsed.GetValue(resume));
        });
        return command;
    }

    /// <summary>Runs the workbench again as a child, and gives its exit code and all that it printed.</summary>
    public static (int ExitCode, string Output) RunChild(IEnumerable<string> arguments, TimeSpan limit)
    {
        var host = Environment.ProcessPath!;
        // Under the `dotnet` host the process path is not the workbench itself, so its assembly
        // has to come first.
        string[] program = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(PlayCommand).Assembly.Location] : [];
        ProcessStartInfo start = new(host, [.. program, .. arguments]) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Stage.DisplayName is { } display) start.Environment["DISPLAY"] = display;
        using var child = Process.Start(start)!;
        // Both pipes are drained while the child runs; it would block on a full one and never
        // exit.
        var (output, errors) = (child.StandardOutput.ReadToEndAsync(), child.StandardError.ReadToEndAsync());
        if (child.WaitForExit(limit)) return (child.ExitCode, output.Result + errors.Result);
        child.Kill(entireProcessTree: true);
        return (1, $"{output.Result}{errors.Result}Still running after {limit}.\n");
    }

    static int List()
    {
        foreach (var (mark, _) in Scenarios.OrderBy(scenario => scenario.Mark.Name)) Console.WriteLine(mark.Long ? $"{mark.Name} (long)" : mark.Name);
        return 0;
    }

    static int Play(PlayOptions options, string[]? resume)
    {
        // An unmatched `Find` gives a default tuple, whose null `Method` leads to the throw. A
        // resumed run needs a known name too.
        var script = Scenarios.Find(scenario => scenario.Mark.Name == options.Name).Method
            ?? throw new WorkbenchFailure($"There is no scenario \"{options.Name}\"; see play --list.");
        var (dataFolder, note) = (default(string), "");
        // Only exactly four values match, so an ordinary run keeps the marked script. The slice
        // drops the leading mark: ">-x" gives "-x", and ">" an empty note.
        if (resume is [var folder, var type, var method, var passed])
        {
            // A type name without an assembly is looked up in this assembly and the core library,
            // so a restart's next method must live here.
            script = Type.GetType(type)!.GetMethod(method, Marked.AnyStatic)!.CreateDelegate<Action<Player>>();
            (dataFolder, note) = (folder, passed[1..]);
        }

        Stage.Open(options.Seed, dataFolder);
        Stage.DrawsEveryFrame = options.Window;
        Player player = new(options, note);
        player.Perform(script);
        Console.WriteLine($"{options.Name}: passed after {Clock.Frame} frames, {player.Checks} checks");
        return 0;
    }

    static int PlayAll(bool withLong)
    {
        // True sorts above false, so long scenarios start first, and windowed ones lead within
        // each group.
        var chosen = Scenarios.Select(scenario => scenario.Mark).Where(mark => withLong || !mark.Long).OrderByDescending(mark => (mark.Long, mark.Window)).ToList();
        var failed = 0;
        using var turn = MachineRoom.TakeTurn();
        // Eight processors give six at once; a single one gives 3 / 4 = 0, raised to 1.
        ParallelOptions sideBySide = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount * 3 / 4) };
        // The body blocks its thread until its child ends, and `Wait` holds back the totals until
        // every body is done.
        Parallel.ForEachAsync(chosen, sideBySide, (mark, _) =>
        {
            MachineRoom.WaitForRoom();
            var watch = Stopwatch.StartNew();
            var (exitCode, output) = RunChild(mark.Window ? ["play", mark.Name, "--window"] : ["play", mark.Name], mark.Long ? longestLongScenario : longestScenario);
            if (exitCode != 0) Interlocked.Increment(ref failed);
            Console.WriteLine($"{(exitCode == 0 ? "ok  " : "FAIL")} {mark.Name} ({watch.Elapsed.TotalSeconds:0} s){(exitCode == 0 ? "" : $"\n{output}")}");
            return ValueTask.CompletedTask;
        }).Wait();
        Console.WriteLine($"scenarios: {chosen.Count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}

/// <summary>
/// `Player.Restart` turns these back into arguments by hand, so a new option must be added there as
/// well to outlast a restart.
/// </summary>
sealed record PlayOptions(string Name, bool Window = false, string? Shots = null, int Seed = 1, float? Minutes = null, int? Count = null);
