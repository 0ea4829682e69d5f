namespace Chimetown.Content.Modelling;

/// <summary>A point, size or set of Euler angles in a recipe, written as a tuple <c>(0, .5, 1)</c> or given as a vector.</summary>
public readonly record struct Xyz(float X, float Y, float Z)
{
    public Vector3 V => new(X, Y, Z);

    public static implicit operator Xyz((double X, double Y, double Z) t) => new((float)t.X, (float)t.Y, (float)t.Z);
    public static implicit operator Xyz(Vector3 v) => new(v.X, v.Y, v.Z);
    public static implicit operator Vector3(Xyz p) => p.V;
}

/// <summary>A point of a profile, outline or plan, written as a tuple <c>(.1, .5)</c> or given as a vector.</summary>
public readonly record struct Xy(float X, float Y)
{
    public Vector2 V => new(X, Y);

    public static implicit operator Xy((double X, double Y) t) => new((float)t.X, (float)t.Y);
    public static implicit operator Xy(Vector2 v) => new(v.X, v.Y);
    public static implicit operator Vector2(Xy p) => p.V;
}
