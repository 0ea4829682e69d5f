using System.Diagnostics;
using System.Globalization;
using System.Text;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

// Views that are arranged before they are measured, and cleared after.
static partial class BenchCommand
{
    /// <summary>Each arrangement gives back what clears it again.</summary>
    static (string Name, Func<Player, Landmark, Action> Arrange, Landmark Spot, int Hour, int Minute)[] ArrangedViews =>
    [
        ("props", PlaceProps, new((-156, 7.9, -30), 180), 16, 20),
        (ConcertView.Name, ConcertView.Arrange, ConcertView.Spot, 20, 0),
        ("user_models", PlaceUserModels, new((-156, 7.9, -30), 180), 16, 20),
    ];

    /// <summary>Furniture, plants, lamps and toys of every size, as a player who builds a garden party would place them.</summary>
    static readonly int[] PartyProps =
    [
        10061, 10062, 10063, 10064, 10065, 10084, 10086, 10087, 10130, 10143, 10150, 10151, 10152, 10153, 10171, 10172, 10173,
        10201, 10207, 10210, 10222, 10223, 10224, 10252, 10255, 10258, 10260, 10356, 10357, 10360, 10397, 10399, 10400, 10014,
        10015, 10076, 10079, 10082, 10037, 10045,
    ];

    const int ManyProps = 340, PropColumns = 20;
    const float PropSpacing = 1.6f, PropsAhead = 4;

    /// <summary>340 props in rows before the view's camera, placed as a layout is, and navigation rebuilt once for them.</summary>
    static Action PlaceProps(Player player, Landmark spot)
    {
        player.PlaceAt(spot);
        var overlay = CanvasCharaEditManager.Instance!;
        overlay.InitializeEditChara(true);
        var (target, loading) = (overlay.itemParentType, overlay.NowLoadingFlag);
        (overlay.itemParentType, overlay.NowLoadingFlag) = (CanvasCharaEditManager.ItemParentType.Props, true);
        var ahead = spot.Rotation * Vector3.Forward;
        var right = spot.Rotation * Vector3.Right;
        for (var i = 0; i < ManyProps; i++)
        {
            overlay.SetItemObj(PartyProps[i % PartyProps.Length], false);
            var (row, column) = (i / PropColumns, i % PropColumns);
            var at = spot.Position + ahead * (PropsAhead + row * PropSpacing) + right * ((column - PropColumns / 2f) * PropSpacing);
            overlay.PropslistObjs[^1].Transform.Position = Ground(at);
        }

        (overlay.itemParentType, overlay.NowLoadingFlag) = (target, loading);
        NavigationBuilder.instance?.Refresh();
        return () =>
        {
            MeasureLayoutLoad(player, overlay);
            overlay.itemParentType = CanvasCharaEditManager.ItemParentType.Props;
            propStep = MeasurePropStep(overlay);
            overlay.DestroyItemProps(true, true, false);
            overlay.itemParentType = target;
        };
    }

    const double PropStepBudget = 6;
    const int PropSteps = 40;

    /// <summary>Metres round the moved prop within which the mesh is asked for a place to stand.</summary>
    const float PropStepReach = 3;

    static double propStep = double.NaN;

    /// <summary>
    /// One press of a move button on a prop among the 340, until the walking mesh round it has been cut again for where it now
    /// stands, as the next way that passes it would wait for: the median of many, by the wall clock. The press takes in the move
    /// before it, and the one after it takes in this one, so the same catching-up is done here before the mesh is asked. Each step
    /// goes the same way, to a place the mesh's cache has not seen.
    /// </summary>
    static double MeasurePropStep(CanvasCharaEditManager overlay)
    {
        overlay.SetSelectedProps(overlay.PropslistObjs.Count / 2, false, true, false);
        var prop = overlay.PropslistObjs[overlay.SelectedPropsNum[0]].Transform;
        var times = new double[PropSteps];
        var rebuilt = 0;
        for (var i = 0; i < PropSteps; i++)
        {
            var version = NavTiles.Version;
            var before = Stopwatch.GetTimestamp();
            overlay.SetItemPosAdd(.01f, 0, 0);
            Navigation.Refresh();
            Navigation.FindNearest(prop.Position, PropStepReach, out _);
            times[i] = Stopwatch.GetElapsedTime(before).TotalMilliseconds;
            if (NavTiles.Version != version) rebuilt++;
        }

        // A step that the mesh never noticed would time only the press.
        if (rebuilt < PropSteps / 2) throw new WorkbenchFailure($"the walking mesh was cut again for only {rebuilt} of {PropSteps} steps of a prop.");
        return Median(times);
    }

    static (string Key, double Value, double Budget)[] PropsFigures() => [("prop_step_ms", propStep, PropStepBudget)];

    const double LayoutLoadBudget = 5;
    const int LayoutSlot = 100, LayoutLoadMostFrames = 3000;

    static double layoutLoadSeconds = double.NaN, layoutLoadSlowestFrame = double.NaN;

    /// <summary>
    /// The view's props, all but one, saved into a slot and loaded back in their place, drawn as the player sees it: the whole
    /// load in seconds, and its slowest frame.
    /// </summary>
    static void MeasureLayoutLoad(Player player, CanvasCharaEditManager overlay)
    {
        overlay.Show(true);
        overlay.itemParentType = CanvasCharaEditManager.ItemParentType.Props;
        overlay.SelectedPropsNum[0] = (short)(overlay.PropslistObjs.Count - 1);
        overlay.DestroyItemProps(false, false, false);
        overlay.SaveSlotNum = LayoutSlot;
        if (!overlay.SaveLayout()) throw new WorkbenchFailure("the bench's layout could not be saved.");
        var count = overlay.PropslistObjs.Count;
        overlay.DestroyItemProps(true, true, false);
        player.Frames(5);
        // Every frame is drawn, and none counts for less than the game's cap of 30 a second allows, as a player would wait.
        Stage.DrawsEveryFrame = true;
        overlay.ItemPropsSaveLoad(false, true);
        var (slowest, waited) = (0.0, 0.0);
        StringBuilder frames = new();
        var (allocatedBefore, collectionsBefore, pausedBefore) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0), GC.GetTotalPauseDuration());
        for (var frame = 0; frame < LayoutLoadMostFrames && overlay.isLoading; frame++)
        {
            var paused = GC.GetTotalPauseDuration();
            var milliseconds = Time(1, () => player.Frames())[0];
            (slowest, waited) = (Math.Max(slowest, milliseconds), waited + Math.Max(milliseconds, 1000 / 30.0));
            var collecting = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
            if (printsFrames) frames.Append(CultureInfo.InvariantCulture, $" {overlay.PropslistObjs.Count}:{milliseconds:0.0}{(collecting > 0 ? $"(gc {collecting:0.0})" : "")}");
        }

        // The collector's share of the load: what it allocated, how often it collected, and how long the game stood still for it.
        if (printsFrames)
        {
            Console.WriteLine($"layout load, props placed:ms after each frame:{frames}");
            Console.WriteLine($"layout load allocated {(GC.GetTotalAllocatedBytes() - allocatedBefore) >> 20} MB in {GC.CollectionCount(0) - collectionsBefore} collections, "
                + $"pausing {(GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds:0} ms");
        }

        Stage.DrawsEveryFrame = false;
        layoutLoadSeconds = waited / 1000;
        layoutLoadSlowestFrame = slowest;
        if (overlay.PropslistObjs.Count != count) throw new WorkbenchFailure($"the layout of {count} props loaded {overlay.PropslistObjs.Count}.");
        overlay.Owner.Active = false;
        player.Frames(5);
    }

    static (string Key, double Value, double Budget)[] LayoutFigures(double empty) =>
        [("layout_load_s", layoutLoadSeconds, LayoutLoadBudget), ("layout_load_frame_ms", layoutLoadSlowestFrame, empty * ViewBudgetInEmptyFrames)];

    static Vector3 Ground(Vector3 at) =>
        Physics.CastRay(at + Vector3.Up * 20, Vector3.Down, out var hit, 40, Layers.FloorMask) ? hit.Point : at;
}
