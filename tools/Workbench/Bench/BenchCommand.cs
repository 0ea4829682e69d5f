using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>Measures the game at its default settings, at 1280 x 720, against its budgets.</summary>
static class BenchCommand
{
    const double SimMeanBudget = 2, SimWorstBudget = 6, AllocationBudget = 8192, ViewBudgetInEmptyFrames = 15;
    const double TitleBudget = 3, WorldBudget = 6, MemoryBudget = 800;

    static (string Name, Landmark Spot, int Hour, int Minute)[] Views =>
    [
        ("home", Landmarks.GirlStart, 7, 25),
        ("gate", Landmarks.SchoolGate, 8, 10),
        ("classroom", Landmarks.DeskOfPupil(46).Beside((.85, 0, 0)), 9, 0),
        ("shops", Landmarks.ShoppingStreet, 16, 0),
        ("park", new((-156, 7.9, -30), 180), 16, 20),
        ("night", Landmarks.ShoppingStreet, 19, 30),
    ];

    public static Command Create()
    {
        Option<string?> json = new("--json") { Description = "Also write the figures to this file." };
        Option<string?> shots = new("--shots") { Description = "Save a picture of each view here." };
        Option<string?> startUp = new("--start-up") { Hidden = true };
        Command command = new("bench", "Measure speed and memory against the budgets.") { json, shots, startUp };
        command.SetAction(parsed => parsed.GetValue(startUp) is { } folder ? TimeStartUp(folder) : Run(parsed.GetValue(json), parsed.GetValue(shots)));
        return command;
    }

    static int Run(string? jsonFile, string? shots)
    {
        Stage.Open();
        var (cold, warm) = (StartUpInChild(), StartUpInChild());
        Player player = new(new("bench", Shots: shots));
        var empty = Median(Time(60, Stage.Window.DrawEmpty));
        player.StartNewGame();
        player.World.AutoDistance = false;

        var (frames, allocated) = MeasureMorningRush(player);
        var views = Views.ToDictionary(view => view.Name, view => MeasureView(player, view.Name, view.Spot, view.Hour, view.Minute));

        (string Key, double Value, double Budget)[] figures =
        [
            ("sim_ms_mean", frames.Average(), SimMeanBudget),
            ("sim_ms_p99", frames.Order().ElementAt(frames.Length * 99 / 100), SimWorstBudget),
            ("alloc_bytes_per_frame", allocated, AllocationBudget),
            ("empty_frame_ms", empty, double.NaN),
            ("title_s", warm.Title, TitleBudget),
            ("world_s", warm.World, WorldBudget),
            ("title_cold_s", cold.Title, double.NaN),
            ("world_cold_s", cold.World, double.NaN),
            ("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 >> 20, MemoryBudget),
        ];
        var report = figures.ToDictionary(figure => figure.Key, figure => (object)Math.Round(figure.Value, 2));
        report["view_ms"] = views.ToDictionary(view => view.Key, view => Math.Round(view.Value, 2));
        if (jsonFile is not null) AtomicFile.Write(jsonFile, JsonSerializer.SerializeToUtf8Bytes(report, new JsonSerializerOptions { WriteIndented = true }));
        return Print([.. figures, .. views.Select(view => ($"view_ms.{view.Key}", view.Value, empty * ViewBudgetInEmptyFrames))]);
    }

    static int Print((string Key, double Value, double Budget)[] figures)
    {
        foreach (var (key, value, budget) in figures)
        {
            Console.WriteLine($"{key,-24}{value,10:0.##}{(double.IsNaN(budget) ? "" : $"   of {budget:0.#}")}{(value > budget ? "   OVER" : "")}");
        }

        return figures.Any(figure => figure.Value > figure.Budget) ? 1 : 0;
    }

    static (double[] Milliseconds, double BytesPerFrame) MeasureMorningRush(Player player)
    {
        const int Frames = 1800;
        player.PlaceAt(Landmarks.SchoolGate);
        player.SetTime(7, 50);
        player.Wait(40);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var times = Time(Frames, () => player.Frames());
        return (times, (GC.GetAllocatedBytesForCurrentThread() - before - Frames * sizeof(double)) / (double)Frames);
    }

    static double MeasureView(Player player, string name, Landmark spot, int hour, int minute)
    {
        player.PlaceAt(spot);
        player.SetTime(hour, minute);
        player.Wait(15);
        Stage.DrawsEveryFrame = true;
        player.Frames(20);
        var times = Time(60, () => player.Frames());
        Stage.DrawsEveryFrame = false;
        player.Shot(name);
        return Median(times);
    }

    /// <summary>The first child finds the data folder's caches empty, and leaves them filled for the next.</summary>
    static (double Title, double World) StartUpInChild()
    {
        var (exitCode, output) = PlayCommand.RunChild(["bench", "--start-up", DataFolder.Root], TimeSpan.FromMinutes(3));
        if (exitCode != 0) throw new WorkbenchFailure($"timing the start-up failed:\n{output}");
        var seconds = output.Split('\n')[0].Split(' ');
        return (double.Parse(seconds[0]), double.Parse(seconds[1]));
    }

    static int TimeStartUp(string dataFolder)
    {
        Stage.Open(dataFolder: dataFolder);
        (Stage.DrawsEveryFrame, Stage.KeepsRealTime) = (true, true);
        Player player = new(new("bench"));
        player.OpenTitle();
        var title = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var watch = Stopwatch.StartNew();
        player.StartNewGame();
        Console.WriteLine($"{title.TotalSeconds} {watch.Elapsed.TotalSeconds}");
        return 0;
    }

    static double[] Time(int count, Action work)
    {
        var milliseconds = new double[count];
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return milliseconds;
    }

    static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);
}
