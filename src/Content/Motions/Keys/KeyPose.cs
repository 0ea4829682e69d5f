namespace Chimetown.Content.Motions;

/// <summary>One key of a motion: a stance, the swings laid over it, and the events it raises.</summary>
sealed class KeyPose
{
    public float[] Stance { get; private init; } = new float[Channel.Count];
    public List<Wave> Waves { get; private init; } = [];
    public List<ClipEvent> Events { get; } = [];

    /// <summary>A copy without the events.</summary>
    public KeyPose Copy() => new() { Stance = [.. Stance], Waves = [.. Waves] };

    /// <summary>A copy with left and right exchanged, without the events.</summary>
    public KeyPose Mirrored()
    {
        var mirror = new KeyPose { Waves = [.. Waves.Select(wave => wave.Mirrored())] };
        for (var channel = 0; channel < Channel.Count; channel++)
            mirror.Stance[Channel.Mirrored(channel)] = Stance[channel] * Channel.MirrorSign(channel);
        return mirror;
    }

    /// <summary>Sets a channel and those after it. Giving a limb a new target also clears how its elbow, hand, knee or foot was turned.</summary>
    public void Set(int channel, ReadOnlySpan<float> values)
    {
        var within = channel < Channel.Right ? -1 : (channel - Channel.Right) % Channel.SideSize;
        var side = channel - within;
        var isHand = within is >= 0 and <= Channel.HandOnFloor;
        var isFoot = within is Channel.FootOnFloor or Channel.FromSocket;
        if (isHand) Array.Clear(Stance, side, Channel.Grip);
        if (isFoot) Array.Clear(Stance, side + Channel.FootOnFloor, Channel.Splay - Channel.FootOnFloor);
        if (isHand || isFoot) Stance[channel + 3] = 1;
        values.CopyTo(Stance.AsSpan(channel));
    }
}

/// <summary>A sine swing of one channel: so many cycles in a pass of the motion, starting so far (0 to 1) into a cycle.</summary>
readonly record struct Wave(int Target, float Size, float Cycles, float Offset)
{
    public float At(float phase) => Size * MathF.Sin(MathF.Tau * (Cycles * phase + Offset));

    public Wave Mirrored() => this with { Target = Channel.Mirrored(Target), Size = Size * Channel.MirrorSign(Target) };
}
