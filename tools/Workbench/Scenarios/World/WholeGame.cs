using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Chimetown.Workbench;

/// <summary>
/// Everything the game has, in the order a player meets it, as the stops of one walk: each stop is the scenario that plays
/// that part with real keys and clicks and checks what must happen there (screens open, counters move, files written). Each
/// plays in a process and data folder of its own, a few side by side, and its pictures go to a folder named for the stop.
/// The walk fails on a stop that fails, a stop that takes no picture when pictures are asked for, and a stop that leaves an
/// error in its output. It prints each stop's time and what it checked.
/// </summary>
static partial class WholeGame
{
    const int SideBySide = 3;

    static readonly TimeSpan longestStop = TimeSpan.FromMinutes(12);

    /// <summary>The stops: a scenario, and what the player does there.</summary>
    static readonly (string Scenario, string What)[] stops =
    [
        ("school-morning", "a school day's start: the walk to school and the first bell"),
        ("edit-looks", "编辑角色: own looks, hair, clothes and face in the edit overlay"),
        ("pose-mode", "a pose, its camera and the pose list"),
        ("pose-friends", "a friend posed beside the player, and the poses synced"),
        ("looks-kept", "a friend edited through the talk's 编辑, and the looks kept"),
        ("edit-scenery", "the scenery page: a filter, the wind, the sky"),
        ("place-props", "props placed, moved, turned and used"),
        ("prop-layouts", "a layout saved in its slot, the game restarted and the layout loaded"),
        ("build-mode", "建造 (K): the free camera and building"),
        ("ride-and-drive", "a bicycle, a segway and a car"),
        ("mechanic-repair", "the car painted and repaired"),
        ("bike-and-heli", "the motorbike and the helicopter"),
        ("police-report", "reported, and the patrol comes"),
        ("race", "a race round the circuit"),
        ("evening-events", "an evening event"),
        ("missions", "a mission with its counter"),
        ("sushi-and-tables", "a sushi set at the counter and an order at a table"),
        ("park-shows", "the park's show"),
        ("park-rides", "the park's rides"),
        ("festival", "the festival"),
        ("field-games", "the obstacle course"),
        ("live-concert", "a song sung on the live-house stage"),
        ("paint-a-texture", "画贴图 (F7): a texture painted and saved"),
        ("share-a-texture", "the texture shared, and another account's found"),
        ("build-a-model", "捏模型 (F6): a model built with shapes and materials, and saved"),
        ("model-lists", "the model shared, and another account's found in the lists"),
        ("place-a-model", "another account's model placed in build mode, kept in a layout"),
        ("share-layouts", "a layout shared, and another account's found and placed"),
        ("problem-report", "a problem report sent"),
        ("save-and-continue", "saved, quit, and continued"),
    ];

    [Scenario("whole-game", Long = true)]
    static void Play(Player player)
    {
        var known = Marked.Methods<ScenarioAttribute, Action<Player>>().Select(scenario => scenario.Mark.Name).ToHashSet();
        player.Expect(stops.All(stop => known.Contains(stop.Scenario)), "every stop of the walk is a scenario");

        var results = new (bool Passed, TimeSpan Took, int Checks, int Shots, string? Failure)[stops.Length];
        Parallel.For(0, stops.Length, new ParallelOptions { MaxDegreeOfParallelism = SideBySide }, index =>
        {
            MachineRoom.WaitForRoom();
            results[index] = Stop(player, index);
            var (scenario, what) = stops[index];
            Console.WriteLine($"whole-game: {index + 1,2} {scenario,-18} {(results[index].Passed ? "ok  " : "FAIL")} "
                + $"{results[index].Took.TotalSeconds,4:0} s  {what}");
        });

        Console.WriteLine();
        foreach (var ((scenario, what), result) in stops.Zip(results))
            Console.WriteLine($"{scenario,-18} {(result.Passed ? "ok  " : "FAIL")} {result.Took.TotalSeconds,4:0} s {result.Checks,4} checks {result.Shots,3} shots  {what}");
        var failed = stops.Zip(results).Where(pair => !pair.Second.Passed).Select(pair => $"{pair.First.Scenario}: {pair.Second.Failure}").ToList();
        player.Expect(failed.Count == 0, $"every stop of the walk plays through:\n{string.Join("\n\n", failed)}");
        Console.WriteLine($"whole-game: {stops.Length} stops played, {results.Sum(result => result.Checks)} checks held, "
            + $"{results.Sum(result => result.Shots)} pictures taken, {results.Max(result => result.Took).TotalSeconds:0} s the longest stop");
    }

    static (bool Passed, TimeSpan Took, int Checks, int Shots, string? Failure) Stop(Player player, int index)
    {
        var scenario = stops[index].Scenario;
        List<string> arguments = ["play", scenario, "--seed", $"{player.Seed}"];
        var shots = player.Shots is { } folder ? Path.Combine(folder, $"{index + 1:00}-{scenario}") : null;
        if (shots is not null) arguments.AddRange("--shots", shots);
        var watch = Stopwatch.StartNew();
        var (exitCode, output) = PlayCommand.RunChild(arguments, longestStop);
        var took = watch.Elapsed;
        var checks = output.Split('\n').Select(line => Checked().Match(line)).Where(match => match.Success).Sum(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
        var pictures = shots is not null && Directory.Exists(shots) ? Directory.EnumerateFiles(shots, "*.png", SearchOption.AllDirectories).Count() : 0;
        string? failure = null;
        if (exitCode != 0 || !output.Contains($"{scenario}: passed", StringComparison.Ordinal)) failure = output;
        else if (shots is not null && pictures == 0) failure = "it took no picture of its screens";
        return (failure is null, took, checks, pictures, failure);
    }

    /// <summary>A scenario's last line, and a restarted process's, with the expectations that held.</summary>
    [GeneratedRegex(@": passed after \d+ frames, (\d+) checks")]
    private static partial Regex Checked();
}
