namespace Chimetown.Engine;

/// <summary>The game's one source of chance, so that a seed replays a run. Content that must not vary uses its own <see cref="DiceCup"/>.</summary>
public static class Dice
{
    static DiceCup cup = new(Environment.TickCount);

    public static void Seed(int seed) => cup = new(seed);

    /// <inheritdoc cref="DiceCup.Value"/>
    public static float Value => cup.Value;

    public static Vector2 InCircle => cup.InCircle;

    public static Vector3 InSphere => cup.InSphere;

    /// <inheritdoc cref="DiceCup.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => cup.Range(min, maxExclusive);

    public static float Range(float min, float max) => cup.Range(min, max);

    public static bool Chance(float probability) => cup.Chance(probability);

    public static T Pick<T>(IReadOnlyList<T> items) => cup.Pick(items);
}

/// <summary>A sequence of random values that depends only on its seed.</summary>
public sealed class DiceCup(int seed)
{
    ulong state = (ulong)seed * 0xD1342543DE82EF95 + 1;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Value => (Next() >> 8) / (float)(1 << 24);

    public Vector2 InCircle => Vector3.FromYaw(Range(0f, 360f)).XZ * MathF.Sqrt(Value);

    public Vector3 InSphere
    {
        get
        {
            while (true)
            {
                Vector3 point = new(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (point.LengthSquared() <= 1) return point;
            }
        }
    }

    /// <summary>An empty range gives <paramref name="min"/>.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : (int)(min + Next() % ((long)maxExclusive - min));

    public float Range(float min, float max) => min + (max - min) * Value;

    public bool Chance(float probability) => Value < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    uint Next()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return (uint)((bits ^ (bits >> 31)) >> 32);
    }
}
