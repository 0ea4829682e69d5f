using Chimetown.Content.Town;
using Chimetown.Desktop;

namespace Chimetown.Workbench;

// The edit overlay's figures: the gate with the overlay open, a pose playing and the glow on the view; what the costliest
// camera filter adds to the gate; and what a frame allocates while the overlay is open.
static partial class BenchCommand
{
    const double FilterBudgetInEmptyFrames = 4;
    const int EditViewFilter = 44, FilterFrames = 24, FilterRechecks = 3;

    static double filterExtra = double.NaN, editAllocation = double.NaN;
    static string costliestFilter = "";

    /// <summary>The edit view joins the others, after a run of empty frames of its own.</summary>
    static void MeasureEdit(Player player, Dictionary<string, (double, FrameCounts)> views, List<double> empties)
    {
        const int Untimed = 10, Empty = 60, AllocationFrames = 300;
        var overlay = CanvasCharaEditManager.Instance!;
        overlay.Show(true);
        overlay.CharaEditChangePanel(CanvasCharaEditManager.PanelPose);
        overlay.PoseCateSet(2);
        overlay.CharaEditChangePanel(CanvasCharaEditManager.PanelCamera);
        overlay.ChangeCameraFilter(EditViewFilter);
        _ = Time(Untimed, Stage.Window.DrawEmpty);
        empties.AddRange(Time(Empty, Stage.Window.DrawEmpty));
        views["edit"] = MeasureView(player, "edit", Landmarks.SchoolGate, 8, 10);

        player.Frames(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        player.Frames(AllocationFrames);
        editAllocation = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)AllocationFrames;

        overlay.ChangeCameraFilter(0);
        (filterExtra, costliestFilter) = MeasureFilters(player, overlay);
        player.Press(Key.Escape);
        player.Frames(5);
    }

    /// <summary>
    /// Every filter in turn on the gate's view, against the view without one just before it; the costliest few are timed again
    /// at length, since a short run on a busy machine can mislead.
    /// </summary>
    static (double Extra, string Which) MeasureFilters(Player player, CanvasCharaEditManager overlay)
    {
        Stage.DrawsEveryFrame = true;
        List<(double Extra, CameraFilter Filter)> extras = [];
        foreach (var filter in CameraFilters.All) extras.Add((Extra(player, overlay, filter.Number, FilterFrames), filter));
        extras.Sort((a, b) => b.Extra.CompareTo(a.Extra));
        var (most, which) = (double.MinValue, "");
        foreach (var (_, filter) in extras.Take(FilterRechecks))
        {
            var extra = Extra(player, overlay, filter.Number, FilterFrames * 4);
            if (extra > most) (most, which) = (extra, $"{filter.Number} {filter.Name}");
        }

        overlay.ChangeCameraFilter(0);
        Stage.DrawsEveryFrame = false;
        return (most, which);
    }

    static double Extra(Player player, CanvasCharaEditManager overlay, int number, int frames)
    {
        overlay.ChangeCameraFilter(0);
        player.Frames(4);
        var plain = Median(Time(frames, () => player.Frames()));
        overlay.ChangeCameraFilter(number);
        player.Frames(4);
        return Median(Time(frames, () => player.Frames())) - plain;
    }

    static (string Key, double Value, double Budget)[] EditFigures(double empty)
    {
        if (costliestFilter.Length > 0) Console.WriteLine($"the costliest camera filter is {costliestFilter}");
        return [("filter_extra_ms", filterExtra, empty * FilterBudgetInEmptyFrames), ("alloc_bytes_per_frame_edit", editAllocation, AllocationBudget)];
    }
}
