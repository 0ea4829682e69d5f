namespace Chimetown.Engine;

/// <summary>A value drawn by chance between two. A plain number stands for itself.</summary>
public readonly record struct Spread(float Least, float Most)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Least, float Most) range) => new(range.Least, range.Most);

    public float Draw(DiceCup dice) => dice.Range(Least, Most);
}

/// <summary>Reads a row of evenly spaced keys at a point from 0 to 1.</summary>
internal static class Ramps
{
    public static float At(float[] keys, float t) => keys.Length == 0 ? 1 : float.Lerp(keys[Place(keys.Length, ref t, out var next)], keys[next], t);

    public static Color At(Color[] keys, float t) =>
        keys.Length == 0 ? Color.White : Color.Lerp(keys[Place(keys.Length, ref t, out var next)], keys[next], t);

    static int Place(int count, ref float t, out int next)
    {
        var position = Maths.Clamp01(t) * (count - 1);
        var index = (int)position;
        (t, next) = (position - index, Math.Min(index + 1, count - 1));
        return index;
    }
}
