namespace Chimetown.Content.Motions;

/// <summary>
/// Turns a script into frames of stances, and adds what every motion gets for nothing: easing, a lifted foot wherever one changes place,
/// follow-through in the spine, head and hands, and breathing.
/// </summary>
sealed class MotionBaker(MotionScript script, float seconds)
{
    const float FramesPerSecond = 30;
    const float BreathSeconds = 3.6f;
    const float FollowDamping = .62f;
    const int FollowSubsteps = 4;
    const float ShortestStep = 4, HighestStep = 11;

    readonly int frames = Math.Max(8, (int)MathF.Ceiling(seconds * FramesPerSecond));
    readonly List<KeyPose> keys = script.Keys;

    /// <summary>One stance after another, from phase 0 to phase 1 with both ends included.</summary>
    public float[] Bake()
    {
        var baked = new float[(frames + 1) * Channel.Count];
        for (var frame = 0; frame <= frames; frame++) Interpolate(frame, StanceAt(baked, frame));
        for (var channel = 0; channel < Channel.Count && keys.Count > 1 && !script.Snaps; channel++) FollowThrough(baked, channel);
        for (var frame = 0; frame <= frames; frame++) AddLife(frame, StanceAt(baked, frame));
        return baked;
    }

    static Span<float> StanceAt(float[] baked, int frame) => baked.AsSpan(frame * Channel.Count, Channel.Count);

    // A tangent that never carries the curve past a key, so that holds are still and planted feet stay put.
    static float Tangent(float before, float after) => before * after <= 0 ? 0 : 2 * before * after / (before + after);

    /// <summary>How eagerly a channel chases its keys, in radians a second; 0 for one that keeps to them exactly.</summary>
    static float Eagerness(int channel) => channel switch
    {
        < Channel.Bend => 0,
        < Channel.Nod => 32,
        < Channel.Right => 19,
        _ => ((channel - Channel.Right) % Channel.SideSize) switch
        {
            < Channel.Palm => 30,
            < Channel.FootOnFloor => 21,
            _ => 0,
        },
    };

    (int Key, float Progress) Locate(int frame)
    {
        var position = (float)frame / frames * (script.Loops ? keys.Count : keys.Count - 1);
        var progress = position - (int)position;
        return ((int)position, script.Snaps ? Maths.Clamp01(progress * 2.5f) : progress);
    }

    KeyPose KeyAt(int index) => keys[script.Loops ? Maths.Wrap(index, keys.Count) : Math.Clamp(index, 0, keys.Count - 1)];

    // A loop that has turned the body right round carries on from there instead of unwinding.
    float Value(int index, int channel)
    {
        var value = KeyAt(index).Stance[channel];
        if (!script.Loops || channel is < Channel.Turn or > Channel.Twirl) return value;
        var wholeTurns = MathF.Round((keys[^1].Stance[channel] - keys[0].Stance[channel]) / 360);
        return value + MathF.Floor((float)index / keys.Count) * wholeTurns * 360;
    }

    void Interpolate(int frame, Span<float> stance)
    {
        var (key, t) = Locate(frame);
        for (var channel = 0; channel < Channel.Count; channel++)
        {
            float from = Value(key, channel), to = Value(key + 1, channel), change = to - from;
            var leaving = script.Snaps ? 0 : Tangent(from - Value(key - 1, channel), change);
            var arriving = script.Snaps ? 0 : Tangent(change, Value(key + 2, channel) - to);
            stance[channel] = from + change * Maths.Smooth(t) + t * (1 - t) * ((1 - t) * leaving - t * arriving);
        }
        if (script.Glides) return;
        foreach (var side in Channel.Sides) stance[side + Channel.FootShift + 1] += StepHeight(key, side) * MathF.Sin(t * MathF.PI);
    }

    float StepHeight(int key, int side)
    {
        float[] from = KeyAt(key).Stance, to = KeyAt(key + 1).Stance;
        var foot = side + Channel.FootOnFloor;
        if (from[foot + 3] * to[foot + 3] == 0 || from[foot + 1] + to[foot + 1] > 0) return 0;
        var distance = Vector3.Distance(Channel.Vector(from, foot), Channel.Vector(to, foot));
        return distance < ShortestStep ? 0 : MathF.Min(HighestStep, 2 + distance * .2f);
    }

    void FollowThrough(float[] baked, int channel)
    {
        var eagerness = Eagerness(channel);
        if (eagerness == 0) return;
        var step = seconds / frames / FollowSubsteps;
        float value = baked[channel], velocity = 0;

        // A loop is run once unrecorded, so that it begins as it will end.
        for (var pass = script.Loops ? 0 : 1; pass < 2; pass++)
        {
            for (var frame = 1; frame <= frames; frame++)
            {
                ref var sample = ref baked[frame * Channel.Count + channel];
                for (var substep = 0; substep < FollowSubsteps; substep++)
                {
                    velocity += eagerness * (eagerness * (sample - value) - 2 * FollowDamping * velocity) * step;
                    value += velocity * step;
                }
                if (pass == 1) sample = value;
            }
        }
        if (script.Loops) baked[channel] = value;
    }

    void AddLife(int frame, Span<float> stance)
    {
        var phase = (float)frame / frames;
        var (key, t) = Locate(frame);
        foreach (var wave in KeyAt(key).Waves) stance[wave.Target] += wave.At(phase) * (1 - Maths.Smooth(t));
        foreach (var wave in KeyAt(key + 1).Waves) stance[wave.Target] += wave.At(phase) * Maths.Smooth(t);
        for (var channel = 0; channel < Channel.Count; channel++) stance[channel] += script.Drift[channel] * phase;

        var breath = script.Breathes ? MathF.Sin(MathF.Tau * phase * MathF.Round(seconds / BreathSeconds)) : 0;
        stance[Channel.Bend] -= breath * 1.1f;
        stance[Channel.Nod] += breath * .7f;
        foreach (var side in Channel.Sides) stance[side + Channel.Shrug] += breath * 1.4f;
    }
}
