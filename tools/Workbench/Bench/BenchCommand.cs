using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Chimetown.Content;
using Chimetown.Content.Town;
using Chimetown.Desktop;

namespace Chimetown.Workbench;

/// <summary>Measures the game at its default settings, at 1280 x 720, against its budgets.</summary>
static partial class BenchCommand
{
    const double SimMeanBudget = 2, SimWorstBudget = 6, AllocationBudget = 8192, ViewBudgetInEmptyFrames = 15;
    const double TitleBudget = 3, WorldBudget = 6, MemoryBudget = 800;
    const double PathBudget = 2, NavigationMeshBudget = 6;
    const double SharePostBudget = 100, HideoutEnterBudget = 500;

    /// <summary>The p99 of the sharing servers' answers, in milliseconds, with a full store; the load run holds to it too.</summary>
    internal const double ShareReplyBudget = 50;
    const int PathRounds = 9;

    /// <summary>Ways across town that people take, from the middle of the town to its edges and up the school's stairs.</summary>
    static (string Name, Vector3 From, Vector3 To)[] Paths =>
    [
        ("home to a third-floor desk", Landmarks.GirlStart, Landmarks.DeskOfPupil(70).Beside((.85, 0, 0))),
        ("school gate to the beach", Landmarks.SchoolGate, Landmarks.BeachSand),
        ("park to the castle", Landmarks.AmusementParkGate, Plots.Castle.Entrance),
        ("shops to the lake", Landmarks.ShoppingStreet, Landmarks.WarpLake),
        ("beach to the park stairs", Landmarks.BeachSand, Landmarks.AmusementParkStairs),
    ];

    static (string Name, Landmark Spot, int Hour, int Minute)[] Views =>
    [
        ("home", Landmarks.GirlStart, 7, 25),
        ("gate", Landmarks.SchoolGate, 8, 10),
        ("classroom", Landmarks.DeskOfPupil(46).Beside((.85, 0, 0)), 9, 0),
        ("shops", Landmarks.ShoppingStreet, 16, 0),
        ("park", new((-156, 7.9, -30), 180), 16, 20),
        ("night", Landmarks.ShoppingStreet, 19, 30),
        ("beach-party", Plots.Barbecue.Mark((0, 0, 12), 180), 18, 0),
        ("chapel", Landmarks.ChapelDoor.Beside((0, 0, -1.5), 180), 19, 0),
        ("teddy-show", Landmarks.BearStageCentre.Beside((0, 0, 2), 180), 11, 0),
        ("festival-night", Plots.FestivalGround.Mark((0, 0, 12), 180), 20, 30),
        (DriveView.Name, Landmarks.PoliceArrivalsSchool[0], 16, 0),
        // The signalled junction where Main Street meets the east road, from its south-east corner, with the town's cars about.
        ("traffic", new((254, 0, -1.5), 295), 17, 0),
    ];

    public static Command Create()
    {
        Option<string?> json = new("--json") { Description = "Also write the figures to this file." };
        Option<string?> shots = new("--shots") { Description = "Save a picture of each view here." };
        Option<string?> startUp = new("--start-up") { Hidden = true };
        Option<bool> viewsOnly = new("--views-only") { Description = "Measure only the views, for comparing one change with another." };
        Option<bool> rushOnly = new("--rush-only") { Description = "Measure only the morning rush at the school gate and a drive along Main Street, for comparing one change with another." };
        Option<bool> occlusion = new("--check-occlusion") { Description = "Fail if leaving out what is hidden changes a pixel of a view." };
        Option<bool> empty = new("--empty") { Description = "With --views-only: switch off every townsperson and animal but the player, to judge the town's own cost." };
        Option<bool> census = new("--census") { Description = "With --views-only: sort each view's triangles by kind of mesh and distance, into turned away, off screen, under a pixel and shown by size." };
        Option<string?> censusList = new("--census-list") { Description = "With --census: also list each view's triangles here, one a line with its row, place, area and colour, to tell what a row is made of." };
        Option<string?> occlusionShots = new("--occlusion-shots") { Description = "With --views-only: save each view's picture here with its occlusion buffer laid over it, the filled cells tinted by depth." };
        Option<bool> uiCensus = new("--ui-census") { Description = "With --views-only: list the first view's screen UI by control and by part: quads, pixels blended, different pixels and clear ones." };
        Option<bool> navigationOnly = new("--navigation-only") { Description = "Measure only the ways across town and the making of the navigation mesh." };
        Option<string?> meshIn = new("--navigation-mesh") { Hidden = true };
        Option<string?> waysOut = new("--ways") { Hidden = true, Description = "With --navigation-only: write each way's status and corners here." };
        Option<string?> waysAgainst = new("--ways-against") { Hidden = true, Description = "With --navigation-only: tell how the ways differ from those written here before." };
        Option<int> again = new("--again") { Hidden = true, Description = "With --navigation-only: find the slowest first ways again so many times, and time them phase by phase." };
        Option<string?> againWays = new("--again-ways") { Hidden = true, Description = "With --again: the numbers of more first ways to find again, with commas." };
        Option<bool> gangOnly = new("--gang-only") { Description = "Measure only the Radoravo gang's fight in its yard and going into its hideout, for comparing one change with another." };
        Option<bool> shareOnly = new("--share-only") { Description = "Measure only how fast the sharing servers answer, with a full store." };
        Option<string?> memoryAt = new("--memory-at")
        {
            Description = "After each stretch, or with a stretch's name after that one alone, say what holds memory; after the one named, also list the meshes and the card's textures and wait a minute.",
        };
        Option<string[]> onlyViews = new("--view") { Hidden = true, AllowMultipleArgumentsPerToken = true, Description = "With --views-only: measure only the views of these names." };
        Option<bool> frameTimes = new("--frame-times") { Description = "With --views-only: also print each timed frame of every view in ms, in the order drawn, and how many frames were read for the window only after a wait." };
        Command command = new("bench", "Measure speed and memory against the budgets.")
        {
            json, shots, startUp, viewsOnly, rushOnly, occlusion, empty, census, censusList, occlusionShots, uiCensus, navigationOnly, meshIn, frameTimes,
            waysOut, waysAgainst, again, againWays, gangOnly, shareOnly, memoryAt, onlyViews,
        };
        command.SetAction(parsed =>
        {
            checksOcclusion = parsed.GetValue(occlusion);
            memoryStretch = parsed.GetValue(memoryAt);
            emptiesTown = parsed.GetValue(empty);
            takesCensus = parsed.GetValue(census);
            chosenViews = parsed.GetValue(onlyViews) is { Length: > 0 } names ? [.. names] : null;
            takesUiCensus = parsed.GetValue(uiCensus);
            printsFrames = parsed.GetValue(frameTimes);
            censusFolder = parsed.GetValue(censusList);
            occlusionFolder = parsed.GetValue(occlusionShots);
            if (parsed.GetValue(startUp) is { } folder) return TimeStartUp(folder);
            if (parsed.GetValue(meshIn) is { } meshFolder) return TimeNavigationMesh(meshFolder);
            if (parsed.GetValue(rushOnly)) return RunRush();
            if (parsed.GetValue(gangOnly)) return RunGang();
            if (parsed.GetValue(shareOnly))
            {
                var (replies, posts) = ShareBench.Measure();
                return Print([("share_reply_ms", replies, ShareReplyBudget), ("share_post_ms", posts, SharePostBudget)]);
            }

            if (parsed.GetValue(navigationOnly))
            {
                int[] more = [.. (parsed.GetValue(againWays) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
                return RunNavigation(parsed.GetValue(waysOut), parsed.GetValue(waysAgainst), parsed.GetValue(again), more);
            }
            var result = parsed.GetValue(viewsOnly) ? RunViews(parsed.GetValue(json), parsed.GetValue(shots)) : Run(parsed.GetValue(json), parsed.GetValue(shots));
            return changedPixels > 0 ? 1 : result;
        });
        return command;
    }

    static int Run(string? jsonFile, string? shots)
    {
        Stage.Open();

        // A player's desktop is already running, so the children share this process's display rather than each starting one.
        _ = Stage.Window;
        var (cold, warm) = (StartUpInChild(), StartUpInChild());
        Player player = new(new("bench", Shots: shots));
        player.StartNewGame();
        player.World.AutoDistance = false;

        NoteMemory("world");
        var (frames, allocated) = MeasureMorningRush(player);
        NoteMemory("rush");
        var (driving, drivingAllocated) = DriveView.MeasureDriving(player, Time);
        NoteMemory("driving");
        var invasion = InvasionBench.Measure(player, Time);
        NoteMemory("invasion");
        var gang = GangBench.Measure(player, Time);
        var hideoutEnter = GangBench.MeasureEntering(player);
        NoteMemory("gang");
        var (views, empty) = MeasureViews(player);
        PrintCounts(views, empty);
        var paths = MeasurePaths();
        var mesh = NavigationMeshInChild();
        var (shareReplies, sharePosts) = ShareBench.Measure();
        NoteMemory("servers");
        PrintMemory();

        (string Key, double Value, double Budget)[] figures =
        [
            ("sim_ms_mean", frames.Average(), SimMeanBudget),
            ("sim_ms_p99", frames.Order().ElementAt(frames.Length * 99 / 100), SimWorstBudget),
            ("alloc_bytes_per_frame", allocated, AllocationBudget),
            ("drive_sim_ms_mean", driving.Average(), SimMeanBudget),
            ("drive_sim_ms_p99", driving.Order().ElementAt(driving.Length * 99 / 100), SimWorstBudget),
            ("drive_alloc_bytes_per_frame", drivingAllocated, AllocationBudget),
            ("sim_ms_event_p99", invasion.Order().ElementAt(invasion.Length * 99 / 100), SimWorstBudget),
            ("sim_ms_gang_p99", gang.Order().ElementAt(gang.Length * 99 / 100), SimWorstBudget),
            ("hideout_enter_ms", hideoutEnter, HideoutEnterBudget),
            ("empty_frame_ms", empty, double.NaN),
            ("title_s", warm.Title, TitleBudget),
            ("world_s", warm.World, WorldBudget),
            ("title_cold_s", cold.Title, double.NaN),
            ("world_cold_s", cold.World, double.NaN),
            ("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 >> 20, MemoryBudget),
            ("path_ms_median", Median(paths), PathBudget),
            ("path_ms_worst", paths.Max(), PathBudget),
            ("navmesh_build_s", mesh.Build, NavigationMeshBudget),
            ("navmesh_load_s", mesh.Load, NavigationMeshBudget),
            ("share_reply_ms", shareReplies, ShareReplyBudget),
            ("share_post_ms", sharePosts, SharePostBudget),
            .. EditFigures(empty),
            .. PropsFigures(),
            .. LayoutFigures(empty),
            .. PainterFigures(),
            .. ConcertView.Figures(),
            .. ModelEditorFigures(),
            .. RaceFigures(),
        ];
        var report = figures.ToDictionary(figure => figure.Key, figure => (object)Math.Round(figure.Value, 2));
        report["view_ms"] = views.ToDictionary(view => view.Key, view => Math.Round(view.Value.Milliseconds, 2));
        report["view_cpu_ms"] = processorMilliseconds.ToDictionary(view => view.Key, view => Math.Round(view.Value, 2));
        report["view_main_thread_ms"] = mainThreadMilliseconds.ToDictionary(view => view.Key, view => Math.Round(view.Value, 2));
        report["view_drawing_ms"] = drawingMilliseconds.ToDictionary(view => view.Key, view => Math.Round(view.Value, 2));
        report["view_painting_ms"] = paintingMilliseconds.ToDictionary(view => view.Key, view => Math.Round(view.Value, 2));
        report["view_presenting_ms"] = presentingMilliseconds.ToDictionary(view => view.Key, view => Math.Round(view.Value, 2));
        report["view_pixel_threads_ms"] = pixelMilliseconds.ToDictionary(view => view.Key, view => Math.Round(view.Value, 2));
        report["view_counts"] = views.ToDictionary(view => view.Key, view => view.Value.Counts);
        if (jsonFile is not null) AtomicFile.Write(jsonFile, JsonSerializer.SerializeToUtf8Bytes(report, new JsonSerializerOptions { WriteIndented = true }));
        return Print([.. figures, .. views.Select(view => ($"view_ms.{view.Key}", view.Value.Milliseconds, empty * ViewBudgetInEmptyFrames))]);
    }

    /// <summary>The morning rush alone: the frame time and allocation of the crowd, without start-up or views.</summary>
    static int RunRush()
    {
        Stage.Open();
        Player player = new(new("bench"));
        player.StartNewGame();
        player.World.AutoDistance = false;
        var (frames, allocated) = MeasureMorningRush(player);
        var (driving, drivingAllocated) = DriveView.MeasureDriving(player, Time);
        return Print(
        [
            ("sim_ms_mean", frames.Average(), SimMeanBudget),
            ("sim_ms_p99", frames.Order().ElementAt(frames.Length * 99 / 100), SimWorstBudget),
            ("alloc_bytes_per_frame", allocated, AllocationBudget),
            ("drive_sim_ms_mean", driving.Average(), SimMeanBudget),
            ("drive_sim_ms_p99", driving.Order().ElementAt(driving.Length * 99 / 100), SimWorstBudget),
            ("drive_alloc_bytes_per_frame", drivingAllocated, AllocationBudget),
        ]);
    }

    static int RunGang()
    {
        Stage.Open();
        Player player = new(new("bench"));
        player.StartNewGame();
        player.World.AutoDistance = false;
        var (allocated, collections, timed) = (0L, 0, 0);
        var gang = GangBench.Measure(player, (count, work) =>
        {
            (allocated, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0));
            var times = Time(count, work);
            (allocated, collections, timed) = (GC.GetAllocatedBytesForCurrentThread() - allocated, GC.CollectionCount(0) - collections, count);
            return times;
        });
        Console.WriteLine($"Slowest frames: {string.Join(", ", gang.OrderDescending().Take(12).Select(ms => ms.ToString("0.0", CultureInfo.InvariantCulture)))} ms; "
            + $"{allocated / Math.Max(timed, 1)} bytes allocated a frame, {collections} collections.");
        var hideoutEnter = GangBench.MeasureEntering(player);
        return Print(
        [
            ("sim_ms_gang_mean", gang.Average(), SimMeanBudget),
            ("sim_ms_gang_p99", gang.Order().ElementAt(gang.Length * 99 / 100), SimWorstBudget),
            ("hideout_enter_ms", hideoutEnter, HideoutEnterBudget),
        ]);
    }

    /// <summary>The ways across town and the mesh that they are found on.</summary>
    static int RunNavigation(string? waysOut, string? waysAgainst, int again, int[] againWays)
    {
        Stage.Open();
        Player player = new(new("bench"));
        player.StartNewGame();
        FirstWays.WaitForCountry(player);
        List<(string Name, WayLog.Way Way)>? found = waysOut is null && waysAgainst is null ? null : [];
        FirstWays.IsPhased = again > 0;
        var first = FirstWays.Measure(PathBudget, found);
        Console.WriteLine($"{first.Over} of the first ways took over {PathBudget} ms");
        var paths = MeasurePaths();
        if (found is not null)
        {
            List<Vector3> corners = [];
            foreach (var (name, from, to) in Paths)
            {
                var effort = WaySearch.Effort;
                var status = Navigation.FindPath(from, to, corners);
                found.Add((name.Replace(' ', '-'), new(status, [.. corners], WaySearch.Effort - effort)));
            }
            if (waysOut is not null) WayLog.Write(waysOut, found);
            if (waysAgainst is not null) WayLog.Compare(waysAgainst, found);
        }
        if (again > 0)
        {
            FirstWays.Again(again, againWays);
            foreach (var (name, from, to) in Paths) WayLog.Again(name, from, to, again);
        }
        var mesh = NavigationMeshInChild();
        var (shareReplies, sharePosts) = ShareBench.Measure();
        return Print(
        [
            ("path_ms_first_worst", first.Worst, PathBudget),
            ("path_ms_median", Median(paths), PathBudget),
            ("path_ms_worst", paths.Max(), PathBudget),
            ("navmesh_build_s", mesh.Build, NavigationMeshBudget),
            ("navmesh_load_s", mesh.Load, NavigationMeshBudget),
        ]);
    }

    /// <summary>
    /// The processor time of each way across town, which the load on the machine hardly moves: the median of several finds once the tiles that it crosses have been built and the
    /// search has run often enough to be compiled in full, as it is in a game under way. A way that does not reach its end is
    /// reported, since it would be timed short.
    /// </summary>
    static double[] MeasurePaths()
    {
        const int WarmUpRounds = 40;
        List<Vector3> corners = [];
        foreach (var (name, from, to) in Paths)
        {
            var status = Navigation.FindPath(from, to, corners);
            if (status != PathStatus.Complete) Console.WriteLine($"the way from {name} is {status}");
        }

        var paths = Paths;
        for (var round = 0; round < WarmUpRounds; round++)
        {
            foreach (var (_, from, to) in paths) Navigation.FindPath(from, to, corners);
        }
        Thread.Sleep(TimeSpan.FromSeconds(.5));
        var times = paths.Select(_ => new double[PathRounds]).ToArray();
        for (var round = 0; round < PathRounds; round++)
        {
            for (var i = 0; i < paths.Length; i++)
            {
                var before = Stage.ThreadMilliseconds();
                Navigation.FindPath(paths[i].From, paths[i].To, corners);
                times[i][round] = Stage.ThreadMilliseconds() - before;
            }
        }
        return [.. times.Select(Median)];
    }

    /// <summary>The whole map's mesh made from the colliders in a fresh data folder, then made again from what that left on disk.</summary>
    static (double Build, double Load) NavigationMeshInChild()
    {
        var folder = Directory.CreateTempSubdirectory("chimetown-mesh-");
        try
        {
            var (exitCode, output) = PlayCommand.RunChild(["bench", "--navigation-mesh", folder.FullName], TimeSpan.FromMinutes(5));
            if (exitCode != 0) throw new WorkbenchFailure($"timing the navigation mesh failed:\n{output}");
            var seconds = output.Split('\n')[0].Split(' ');
            return (double.Parse(seconds[0]), double.Parse(seconds[1]));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static int TimeNavigationMesh(string dataFolder)
    {
        Stage.Open(dataFolder: dataFolder);
        TownScene.AddTo(Scenes.Active);
        var map = Bounds.Empty;
        foreach (var (_, landmark) in Landmarks.All()) map = map.Including(landmark.At);
        map = map.Grown(NavTile.Size);

        var watch = Stopwatch.StartNew();
        Navigation.Prepare(map);
        var build = watch.Elapsed.TotalSeconds;
        Navigation.Reset();
        watch.Restart();
        Navigation.Prepare(map);
        Console.WriteLine($"{build} {watch.Elapsed.TotalSeconds}");
        return 0;
    }

    /// <summary>The views alone, each held to the same budget as in the whole run.</summary>
    static int RunViews(string? jsonFile, string? shots)
    {
        Stage.Open();
        Player player = new(new("bench", Shots: shots));
        player.StartNewGame();
        player.World.AutoDistance = false;
        var (views, empty) = MeasureViews(player);
        PrintCounts(views, empty);
        PrintMemory();
        if (jsonFile is not null)
        {
            Dictionary<string, object> report = new()
            {
                ["empty_frame_ms"] = Math.Round(empty, 2),
                ["view_ms"] = views.ToDictionary(view => view.Key, view => Math.Round(view.Value.Milliseconds, 2)),
                ["view_pixel_threads_ms"] = pixelMilliseconds.ToDictionary(view => view.Key, view => Math.Round(view.Value, 2)),
                ["view_counts"] = views.ToDictionary(view => view.Key, view => view.Value.Counts),
            };
            AtomicFile.Write(jsonFile, JsonSerializer.SerializeToUtf8Bytes(report, new JsonSerializerOptions { WriteIndented = true }));
        }

        return Print([("empty_frame_ms", empty, double.NaN), .. EditFigures(empty), .. LayoutFigures(empty), .. PainterFigures(), .. ConcertView.Figures(), .. ModelEditorFigures(),
            .. views.Select(view => ($"view_ms.{view.Key}", view.Value.Milliseconds, empty * ViewBudgetInEmptyFrames))]);
    }

    /// <summary>
    /// The six views, each after a run of empty frames in the same world, so that both see the same load on the machine. The
    /// empty frame is the median of all those runs together. A run begins with a few frames untimed: the first shows what the
    /// frame before left, and the renderer's threads wake from the view before.
    /// </summary>
    static (Dictionary<string, (double Milliseconds, FrameCounts Counts)> Views, double Empty) MeasureViews(Player player)
    {
        const int UntimedFrames = 10, EmptyFrames = 60;
        List<double> empties = [];
        Dictionary<string, (double, FrameCounts)> views = [];
        var emptyPixels = 0.0;
        foreach (var (name, arrange, spot, hour, minute) in ArrangedViews.Where(view => Measures(view.Name)))
        {
            _ = Time(UntimedFrames, Stage.Window.DrawEmpty);
            var pixelsBefore = PixelThreadsMilliseconds();
            empties.AddRange(Time(EmptyFrames, Stage.Window.DrawEmpty));
            emptyPixels += PixelThreadsMilliseconds() - pixelsBefore;
            var undo = arrange(player, spot);
            views[name] = MeasureView(player, name, spot, hour, minute);
            NoteMemory(name);
            undo();
            NoteMemory(name + " undone");
        }

        foreach (var (name, spot, hour, minute) in Views.Where(view => Measures(view.Name)))
        {
            _ = Time(UntimedFrames, Stage.Window.DrawEmpty);
            var pixelsBefore = PixelThreadsMilliseconds();
            empties.AddRange(Time(EmptyFrames, Stage.Window.DrawEmpty));
            emptyPixels += PixelThreadsMilliseconds() - pixelsBefore;
            views[name] = MeasureView(player, name, spot, hour, minute);
            NoteMemory(name);
        }

        if (chosenViews is null)
        {
            MeasureEdit(player, views, empties);
            NoteMemory("edit");
            MeasurePainter(player, views, empties);
            NoteMemory("painter");
            MeasureModelEditor(player, views, empties);
            NoteMemory("model_editor");
            MeasureRace(player, views, empties);
            NoteMemory("race");
        }

        double[] sorted = [.. empties.Order()];
        Console.WriteLine($"empty frame: middle half of {sorted.Length} from {sorted[sorted.Length / 4]:0.00} to {sorted[sorted.Length * 3 / 4]:0.00} ms, "
            + $"{emptyPixels / sorted.Length:0.00} ms on the pixel threads");
        return (views, Median(sorted));
    }

    /// <summary>Timings vary with the load on the machine; these figures do not.</summary>
    static void PrintCounts(Dictionary<string, (double Milliseconds, FrameCounts Counts)> views, double empty)
    {
        PrintSpans();
        const double ScreenPixels = 1280 * 720;
        Console.WriteLine($"{"view",-12}{"ms",8}{"x empty",9}{"cpu ms",8}{"main ms",9}{"draw ms",9}{"paint ms",10}{"swap ms",9}{"driver ms",11}{"pixel ms",10}{"draws",8}{"calls",7}{"programs",10}{"uniforms",10}{"textures",10}{"triangles",11}{"shadow tri",12}{"screens shaded",16}{"corners shaded",16}{"a triangle",12}");
        foreach (var (name, (milliseconds, counts)) in views)
        {
            Console.WriteLine(
                $"{name,-12}{milliseconds,8:0.0}{milliseconds / empty,9:0.0}{processorMilliseconds.GetValueOrDefault(name),8:0.0}"
                + $"{mainThreadMilliseconds.GetValueOrDefault(name),9:0.0}{drawingMilliseconds.GetValueOrDefault(name),9:0.0}"
                + $"{paintingMilliseconds.GetValueOrDefault(name),10:0.0}{presentingMilliseconds.GetValueOrDefault(name),9:0.0}"
                + $"{driverMilliseconds.GetValueOrDefault(name, double.NaN),11:0.0}{pixelMilliseconds.GetValueOrDefault(name, double.NaN),10:0.0}"
                + $"{counts.DrawCalls,8}{counts.Calls,7}{counts.ProgramSwitches,10}{counts.Uniforms,10}{counts.Textures,10}{counts.Triangles,11}"
                + $"{counts.ShadowTriangles,12}"
                + $"{counts.PixelsShaded / ScreenPixels,16:0.00}{counts.CornersShaded,16}{(counts.TrianglesTaken > 0 ? counts.CornersShaded / (double)counts.TrianglesTaken : double.NaN),12:0.00}");
        }
    }

    /// <summary>
    /// Wall time a frame in each part of drawing on the game's thread. The UI and the first camera's list are prepared before the
    /// frame before is shown; the rest comes after it. Patches are chosen inside the solids and what follows the sky.
    /// </summary>
    static readonly Dictionary<string, double[]> spanMilliseconds = [];

    static void PrintSpans()
    {
        Console.WriteLine($"{"spans ms",-12}" + string.Concat(Enum.GetNames<FrameSpan>().Select(name => $"{name,14}")));
        foreach (var (name, spans) in spanMilliseconds) Console.WriteLine($"{name,-12}" + string.Concat(spans.Select(span => $"{span,14:0.00}")));
    }

    /// <summary>Resident memory after each stretch of the run, to tell which one raised the peak and what stayed behind.</summary>
    /// <remarks>
    /// Managed is what the collector holds from the system; files are the pages of mapped files, such as the program's own code;
    /// allocated is what the stretch allocated on the managed heap.
    /// </remarks>
    static readonly List<(string Where, long Resident, long Peak, long Managed, long Native, long Files, long Allocated)> memory = [];

    internal static void NoteMemory(string where)
    {
        var process = Process.GetCurrentProcess();
        memory.Add((where, process.WorkingSet64 >> 20, process.PeakWorkingSet64 >> 20, GC.GetGCMemoryInfo().TotalCommittedBytes >> 20,
            NativeHeap.Census().InUse >> 20, ResidentFileMegabytes(), GC.GetTotalAllocatedBytes() >> 20));
        if (memoryStretch is null) return;
        if (memoryStretch == "all" || memoryStretch == where) Console.WriteLine($"memory after {where}: {MemoryMark.Glance()}");
        if (memoryStretch != where) return;
        if (NativeHeap.ReturnFreed()) Console.WriteLine($"memory after {where}, the C heap's free pages given back: {MemoryMark.Glance()}");
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Console.WriteLine($"memory after {where}, the managed heap compacted: {MemoryMark.Glance()}");
        MeshCensus.Print(where);
        Console.WriteLine($"holding after {where} for a minute, as process {Environment.ProcessId}, to have its heap taken");
        Thread.Sleep(TimeSpan.FromMinutes(1));
    }

    static string? memoryStretch;

    /// <summary>Resident pages of mapped files, from Linux's figures; -1 elsewhere.</summary>
    static long ResidentFileMegabytes()
    {
        const string Status = "/proc/self/status";
        if (!ToolFiles.Exists(Status)) return -1;
        foreach (var line in ToolFiles.ReadAllText(Status).Split('\n'))
        {
            if (line.StartsWith("RssFile:", StringComparison.Ordinal)) return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) >> 10;
        }

        return -1;
    }

    static void PrintMemory()
    {
        Console.WriteLine($"{"memory MB after",-20}{"resident",10}{"peak",8}{"managed",9}{"native",8}{"files",8}{"allocated",11}");
        var allocatedBefore = 0L;
        foreach (var (where, resident, peak, managed, native, files, allocated) in memory)
        {
            Console.WriteLine($"{where,-20}{resident,10}{peak,8}{managed,9}{native,8}{files,8}{allocated - allocatedBefore,11}");
            allocatedBefore = allocated;
        }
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

    /// <summary>A view's processor time a frame, over all threads and the renderer's too: on a busy machine it wanders less than the clock.</summary>
    static readonly Dictionary<string, double> processorMilliseconds = [];

    /// <summary>
    /// A view's processor time a frame on this thread alone. The renderer's other threads fill pixels in parallel, so with
    /// enough cores the frame waits on this thread, and this figure hardly moves with the load on the machine.
    /// </summary>
    static readonly Dictionary<string, double> mainThreadMilliseconds = [];

    /// <summary>The part of <see cref="mainThreadMilliseconds"/> spent drawing: our drawing code, and the renderer's work on this thread.</summary>
    static readonly Dictionary<string, double> drawingMilliseconds = [];

    /// <summary>
    /// Wall time a frame in handing the frame to the driver, and in showing it. Where the driver works on a thread of its own,
    /// painting waits whenever its queue is full, so a long painting time against a short <see cref="drawingMilliseconds"/>
    /// means the frame waits on the driver's thread.
    /// </summary>
    static readonly Dictionary<string, double> paintingMilliseconds = [], presentingMilliseconds = [];

    /// <summary>
    /// A view's processor time a frame on the driver's own thread, where Mesa runs one: its state checks and a software
    /// renderer's vertex work. While this stays near <see cref="paintingMilliseconds"/>, the frame waits on that thread.
    /// </summary>
    static readonly Dictionary<string, double> driverMilliseconds = [];

    /// <summary>
    /// A view's processor time a frame on a software renderer's pixel threads together, those that Mesa names "llvmpipe-N".
    /// They fill the pixels that the driver's thread has sorted, and copy nothing to the window.
    /// </summary>
    static readonly Dictionary<string, double> pixelMilliseconds = [];

    /// <summary>Processor time of the thread that Mesa names "gl0", from Linux's figures; not a number elsewhere.</summary>
    static double DriverThreadMilliseconds() => ThreadsMilliseconds(static name => name.EndsWith(":gl0", StringComparison.Ordinal));

    /// <summary>Processor time of a software renderer's pixel threads together; not a number where there are none.</summary>
    static double PixelThreadsMilliseconds() => ThreadsMilliseconds(static name => name.StartsWith("llvmpipe-", StringComparison.Ordinal));

    /// <summary>Processor time of this process's threads whose names pass, from Linux's figures; not a number if none does.</summary>
    static double ThreadsMilliseconds(Func<string, bool> named)
    {
        const string Threads = "/proc/self/task";
        if (!Directory.Exists(Threads)) return double.NaN;
        var (sum, found) = (0.0, false);
        foreach (var thread in Directory.EnumerateDirectories(Threads))
        {
            try
            {
                if (!named(ToolFiles.ReadAllText(Path.Combine(thread, "comm")).TrimEnd())) continue;
                var nanoseconds = ToolFiles.ReadAllText(Path.Combine(thread, "schedstat")).Split(' ')[0];
                (sum, found) = (sum + double.Parse(nanoseconds, CultureInfo.InvariantCulture) / 1e6, true);
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }

        return found ? sum : double.NaN;
    }

    static bool checksOcclusion, emptiesTown, takesCensus, takesUiCensus, printsFrames;

    /// <summary>The views to measure, when not all.</summary>
    static HashSet<string>? chosenViews;

    static bool Measures(string view) => chosenViews is null || chosenViews.Contains(view);
    static string? censusFolder, occlusionFolder;
    static int changedPixels;

    /// <summary>With <paramref name="staysPut"/> the view is measured where the player already is, at once.</summary>
    static (double Milliseconds, FrameCounts Counts) MeasureView(Player player, string name, Landmark spot, int hour, int minute, bool staysPut = false)
    {
        if (!staysPut)
        {
            // A player reaches a far place by the menu's warp, and so does each view.
            player.WarpTo(spot);
            player.SetTime(hour, minute);
            if (name == DriveView.Name) DriveView.TakeTheWheel(player, spot);
            if (name == ConcertView.Name) ConcertView.TakeTheStage(player);
            player.Wait(15);
        }
        if (emptiesTown) EmptyTown(player);
        Stage.DrawsEveryFrame = true;
        player.Frames(20);
        var (processorBefore, mainBefore, drawingBefore) = (Process.GetCurrentProcess().TotalProcessorTime, Stage.ThreadMilliseconds(), Stage.DrawingMilliseconds);
        var wallBefore = Stage.Window.DrawingTime;
        var (driverBefore, pixelsBefore) = (DriverThreadMilliseconds(), PixelThreadsMilliseconds());
        FrameSpans.On = true;
        var spansBefore = FrameSpans.Milliseconds();
        var slowBefore = Stage.Window.SlowReads;
        var times = Time(60, () => player.Frames());
        var slow = Stage.Window.SlowReads;
        if (printsFrames)
        {
            Console.WriteLine($"frames {name}, {slow.Waited - slowBefore.Waited} read after a wait, {slow.Renewed - slowBefore.Renewed} buffers renewed: "
                + string.Join(' ', times.Select(static ms => ms.ToString("0.00", CultureInfo.InvariantCulture))));
        }

        spanMilliseconds[name] = [.. FrameSpans.Milliseconds().Zip(spansBefore, (after, before) => (after - before) / times.Length)];
        FrameSpans.On = false;
        var wall = Stage.Window.DrawingTime;
        paintingMilliseconds[name] = (wall.Painting - wallBefore.Painting).TotalMilliseconds / times.Length;
        presentingMilliseconds[name] = (wall.Presenting - wallBefore.Presenting).TotalMilliseconds / times.Length;
        processorMilliseconds[name] = (Process.GetCurrentProcess().TotalProcessorTime - processorBefore).TotalMilliseconds / times.Length;
        mainThreadMilliseconds[name] = (Stage.ThreadMilliseconds() - mainBefore) / times.Length;
        driverMilliseconds[name] = (DriverThreadMilliseconds() - driverBefore) / times.Length;
        pixelMilliseconds[name] = (PixelThreadsMilliseconds() - pixelsBefore) / times.Length;
        drawingMilliseconds[name] = (Stage.DrawingMilliseconds - drawingBefore) / times.Length;
        Stage.Window.CountsPixels = true;
        if (takesCensus) Stage.Window.Census = new() { Listing = censusFolder is null ? null : new() };
        player.Frames();
        var counts = Stage.Window.Counts;
        Stage.Window.CountsPixels = false;
        if (Stage.Window.Census is { } census)
        {
            PrintCensus(name, census);
            FarSources.Print(name);
            if (census.Listing is { } listing) AtomicFile.Write(Path.Combine(censusFolder!, name + ".tsv"), Encoding.UTF8.GetBytes(listing.ToString()));
        }

        Stage.Window.Census = null;
        if (takesUiCensus && name == Views[0].Name) UiCensus.Print(player);
        Stage.DrawsEveryFrame = false;
        player.Shot(name);
        if (occlusionFolder is not null) OcclusionShots.Save(name, occlusionFolder);
        if (checksOcclusion) CompareWithoutOcclusion(name);
        if (name == DriveView.Name) DriveView.LeaveTheWheel(player);
        return (Median(times), counts);
    }

    static void PrintCensus(string view, TriangleCensus census)
    {
        var rows = census.Take();
        var width = Math.Max(12, rows.Max(row => row.Kind.Length) + 2);
        Console.WriteLine((view + " triangles").PadRight(width) + string.Concat(TriangleCensus.Columns.Select(column => $"{column,10}")));
        foreach (var (kind, counts) in rows)
        {
            if (counts[1] < 100 && kind != "all") continue;
            Console.WriteLine(kind.PadRight(width) + string.Concat(counts.Select(count => $"{count,10}")));
        }
    }

    /// <summary>
    /// Switches off every figure with a skeleton (townspeople, the other main characters, animals) and the moths, all but the
    /// played character, so that they neither step nor draw. The statues on their plinths are stone by day, and stay as part of the
    /// town. The schedules may wake some figures again, so each view does it afresh.
    /// </summary>
    static void EmptyTown(Player player)
    {
        var played = player.World.m_Charactertransform;
        foreach (var rig in Scenes.FindAll<Rig>())
        {
            if (played.IsWithin(rig.Transform) || rig.Transform.IsWithin(played) || rig.Owner.Path.StartsWith("NightStatues/", StringComparison.Ordinal)) continue;
            rig.Owner.Active = false;
        }

        foreach (var swarm in Scenes.FindAll<GaAI_GotoPoints>()) swarm.Owner.Active = false;
        player.Frames(2);
    }

    /// <summary>Says how many pixels leaving out what is hidden changed, and keeps both pictures in the temporary folder if any did.</summary>
    static void CompareWithoutOcclusion(string name)
    {
        Quality.Occlusion = false;
        var whole = Stage.Window.Capture();
        Quality.Occlusion = true;
        var culled = Stage.Window.Capture();
        var changed = 0;
        for (var i = 0; i < whole.Pixels.Length; i++) changed += whole.Pixels[i].Equals(culled.Pixels[i]) ? 0 : 1;
        Console.WriteLine($"{name}: leaving out what is hidden changed {changed} pixels");
        changedPixels += changed;
        if (changed == 0) return;
        Stage.Save(whole, Path.Combine(Path.GetTempPath(), $"bench-{name}-whole.png"));
        Stage.Save(culled, Path.Combine(Path.GetTempPath(), $"bench-{name}-culled.png"));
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

        // The title counts until the first frame that shows it, and the new game from the click on its button.
        GameContent.Start();
        player.WaitUntil(() => player.IsOnTitle, "the title shows");
        var title = Clock.Now.DateTime - Process.GetCurrentProcess().StartTime;
        player.OpenTitle();
        var watch = Stopwatch.StartNew();
        player.Click("新的游戏");
        player.Click("出发");
        player.WaitForWorld();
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

    internal static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);
}

