namespace Chimetown.Engine;

public enum Wave { Sine, Triangle, Square, Saw, Noise }

internal static class Waves
{
    const int TableSize = 8192;

    static readonly float[] sines = [.. Enumerable.Range(0, TableSize).Select(i => MathF.Sin(i * MathF.Tau / TableSize))];

    public static float Sine(double cycles) => sines[(long)(cycles * TableSize) & (TableSize - 1)];

    /// <summary>The edged waves are built from their first overtones only, which keeps them soft.</summary>
    public static float Sample(Wave wave, double cycles) => wave switch
    {
        Wave.Triangle => Sine(cycles) - Sine(cycles * 3) / 9 + Sine(cycles * 5) / 25,
        Wave.Square => Sine(cycles) + Sine(cycles * 3) / 3 + Sine(cycles * 5) / 6 + Sine(cycles * 7) / 12,
        Wave.Saw => (Sine(cycles) + Sine(cycles * 2) / 2 + Sine(cycles * 3) / 3 + Sine(cycles * 4) / 4 + Sine(cycles * 5) / 6 + Sine(cycles * 6) / 9) * .7f,
        _ => Sine(cycles),
    };
}

/// <summary>A band of noise that can be moved from a rumble (0) to a hiss (1).</summary>
internal sealed class NoiseBand(int seed)
{
    readonly DiceCup cup = new(seed);
    float fast, slow;

    public float Next(float brightness)
    {
        var follow = Maths.Clamp(brightness, .004f, 1);
        fast += (cup.Range(-1f, 1f) - fast) * follow;
        slow += (fast - slow) * follow * .4f;
        return (fast - slow) * 1.6f / MathF.Sqrt(follow);
    }
}
