namespace Chimetown.Engine;

/// <summary>What a routine yields to say when it should go on.</summary>
public readonly struct Wait
{
    Wait(RoutinePhase phase = RoutinePhase.Update, double gameTime = 0, double realTime = 0, object? subject = null) =>
        (Phase, GameTime, RealTime, Subject) = (phase, gameTime, realTime, subject);

    /// <summary>The next frame, paused or not.</summary>
    public static Wait Frame => default;

    /// <summary>After the next fixed step.</summary>
    public static Wait Step => new(RoutinePhase.Step);

    /// <summary>After this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(RoutinePhase.EndOfFrame);

    internal RoutinePhase Phase { get; }
    internal object? Subject { get; }
    double GameTime { get; }
    double RealTime { get; }

    internal bool IsOver => Clock.Precise + 1e-5 >= GameTime && Clock.PreciseReal + 1e-5 >= RealTime && Subject switch
    {
        Func<bool> condition => condition(),
        Routine routine => routine.IsDone,
        _ => true,
    };

    /// <summary>Game time, which stands still while paused.</summary>
    public static Wait Seconds(float seconds) => new(gameTime: Clock.Precise + seconds);

    public static Wait RealSeconds(float seconds) => new(realTime: Clock.PreciseReal + seconds);

    /// <summary>Tests the condition once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(subject: condition);

    public static Wait For(Routine routine) => new(subject: routine);

    /// <summary>Runs the steps as part of this routine, starting at once.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(subject: steps);
}

internal enum RoutinePhase { Update, Step, EndOfFrame }
