namespace Chimetown.Engine;

/// <summary>The engine's time, in seconds. Game time follows <see cref="Scale"/>; real time goes on while paused.</summary>
public static class Clock
{
    public const float StepSeconds = .02f;

    const float DefaultLongestFrame = .1f;

    static float frameDelta;

    /// <summary>0 pauses the game.</summary>
    public static float Scale { get; set => field = float.IsFinite(value) ? MathF.Max(0, value) : field; } = 1;

    /// <summary>Frames a second at most.</summary>
    public static int FrameCap { get; set; } = 30;

    /// <summary>A frame that takes longer than this slows the game down instead.</summary>
    public static float LongestFrameSeconds { get; set; } = DefaultLongestFrame;

    public static int Frame { get; private set; }

    /// <summary>Game time of this frame, or of the step when inside one.</summary>
    public static float Delta => InStep ? StepSeconds : frameDelta;

    public static float RealDelta { get; private set; }

    public static float Time => (float)Precise;

    public static float RealTime => (float)PreciseReal;

    public static bool InStep { get; internal set; }

    /// <summary>How far game time has run past the last fixed step, as a fraction of a step.</summary>
    public static float StepFraction => (float)(Unstepped / StepSeconds);

    /// <summary>The calendar time where the player is.</summary>
    public static DateTimeOffset Now => DateTimeOffset.Now;

    internal static double Precise { get; private set; }
    internal static double PreciseReal { get; private set; }

    static double Unstepped { get; set; }

    internal static void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        frameDelta = MathF.Min(realSeconds * Scale, LongestFrameSeconds);
        PreciseReal += realSeconds;
        Precise += frameDelta;
        Unstepped += frameDelta;
    }

    /// <summary>Takes one fixed step from the time that has built up, if there is enough.</summary>
    internal static bool TakeStep()
    {
        if (Unstepped < StepSeconds - 1e-7) return false;
        Unstepped = Math.Max(0, Unstepped - StepSeconds);
        return true;
    }

    internal static void Reset()
    {
        (Frame, Scale, FrameCap, LongestFrameSeconds, InStep) = (0, 1, 30, DefaultLongestFrame, false);
        Precise = PreciseReal = Unstepped = frameDelta = RealDelta = 0;
    }
}
