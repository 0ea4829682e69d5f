namespace Chimetown.Content.Motions;

/// <summary>A motion written as key poses. It is baked once for everyone, and fitted to a body each time it is sampled.</summary>
public sealed class KeyedMotion : Clip
{
    readonly float[] frames;

    /// <param name="shared">Words and options that hold for every key.</param>
    /// <param name="keys">The keys, set apart by bars.</param>
    public KeyedMotion(float seconds, string shared, string keys)
    {
        var script = new MotionScript(shared, keys);
        frames = new MotionBaker(script, seconds).Bake();
        (Length, Loops, Gait) = (seconds, script.Loops, script.Gait);
        Events.AddRange(script.Events);
        if (script.Travels && Gait is { } gait) Travel = Vector3.Forward * gait.Distance * gait.Cycles / seconds;
    }

    public override bool MovesBones => true;

    internal Gait? Gait { get; }

    public override void Sample(float phase, Animator animator, RestPose rest, Pose pose)
    {
        Span<float> stance = stackalloc float[Channel.Count];
        AddTo(stance, phase, 1);
        Gait?.Apply(phase, stance);
        StanceSolver.Solve(stance, rest, pose);
    }

    /// <summary>Adds a share of the stance at a phase, without the gait's steps.</summary>
    internal void AddTo(Span<float> stance, float phase, float share)
    {
        if (share <= 0) return;
        var last = frames.Length / Channel.Count - 1;
        var frame = Math.Min((int)(phase * last), last - 1);
        var t = phase * last - frame;
        var pair = frames.AsSpan(frame * Channel.Count, 2 * Channel.Count);
        for (var channel = 0; channel < Channel.Count; channel++)
            stance[channel] += share * (pair[channel] + (pair[Channel.Count + channel] - pair[channel]) * t);
    }
}
