using System.Diagnostics;

namespace Chimetown.Desktop;

/// <summary>The parts of drawing a frame on the game's thread that <see cref="FrameSpans"/> times.</summary>
public enum FrameSpan
{
    /// <summary>The UI's layout, pictures developed for it, and scenery merges taken in.</summary>
    Prepare,

    /// <summary>Gathering what a camera sees: occluders drawn, the grid culled, the list sorted.</summary>
    Collect,

    /// <summary>The sun's shadow map, its own gathering included.</summary>
    Shadows,

    /// <summary>The solid things, sent to the driver.</summary>
    Solids,

    /// <summary>Inside the others: choosing the patches of merged scenery to send.</summary>
    Patches,

    Outlines,

    /// <summary>The sky, and what is see-through after it.</summary>
    SkyAndBlended,

    /// <summary>The screen's UI.</summary>
    Ui,

    /// <summary>Waiting for the frame before to be shown.</summary>
    Present,
}

/// <summary>
/// Wall time spent in each part of drawing, summed since the program began, when <see cref="On"/>. Off, each span costs a test
/// of a flag; the benchmark turns it on to say where the game's thread spends a frame.
/// </summary>
public static class FrameSpans
{
    static readonly long[] ticks = new long[Enum.GetValues<FrameSpan>().Length];

    public static bool On { get; set; }

    /// <summary>The moment a span begins, or 0 when not timing.</summary>
    public static long Begin() => On ? Stopwatch.GetTimestamp() : 0;

    public static void End(FrameSpan span, long begun)
    {
        if (begun != 0) ticks[(int)span] += Stopwatch.GetTimestamp() - begun;
    }

    /// <summary>Milliseconds so far in each span, in the order of <see cref="FrameSpan"/>.</summary>
    public static double[] Milliseconds() => [.. ticks.Select(static tick => tick * 1e3 / Stopwatch.Frequency)];
}
