namespace Chimetown.Content.Modelling;

// Shapes turned on a lathe, and soft ones. Left at 0, "sides" suits the radius.
public sealed partial class Model
{
    /// <summary>A profile that bends more sharply than this (about 48 degrees) gets a crisp edge.</summary>
    const float CreaseCosine = .67f;

    /// <summary>Turns a profile of (radius, height) points about the y axis. Run up the outside, then down any inside.</summary>
    public Model Lathe(Paint paint, params Xy[] profile) => Lathe(paint, default, profile);

    public Model Lathe(Paint paint, Xyz at, Xy[] profile, Xyz turn = default, int sides = 0)
    {
        var (radius, low, high) = (profile.Max(p => p.X), profile.Min(p => p.Y), profile.Max(p => p.Y));
        sides = sides > 0 ? sides : SidesFor(radius);
        var outer = Enter(Placement.Pose(at, turn));
        Outlined(SolidShape.Box, new Vector3(0, (low + high) / 2, 0), new Vector3(radius * 1.75f, high - low, radius * 1.75f));
        for (int start = 0, end = 1; end < profile.Length && Keeps(sight); end++)
        {
            if (end == profile.Length - 1 || Creases(profile[end - 1], profile[end], profile[end + 1]))
            {
                var run = profile[start..(end + 1)];
                Skin(paint, run.Length, sides, closed: true, (row, side) => Spoke(side, sides) * run[row].X + Vector3.UnitY * run[row].Y);
                start = end;
            }
        }

        return Leave(outer);

        static bool Creases(Vector2 a, Vector2 b, Vector2 c) =>
            !(Vector2.Dot(Vector2.Normalize(b - a), Vector2.Normalize(c - b)) > CreaseCosine);
    }

    /// <summary>
    /// Turns a smooth curve through the points, where <see cref="Lathe(Paint, Xy[])"/> joins them straight: a vase, a bottle, a pear.
    /// </summary>
    public Model Vase(Paint paint, Xyz at, params Xy[] profile) =>
        Lathe(paint, at, [.. Curve([.. profile.Select(p => new Xyz(p.X, p.Y, 0))]).Select(p => new Xy(MathF.Max(0, p.X), p.Y))]);

    /// <summary>A closed cylinder standing on <paramref name="foot"/>; another <paramref name="top"/> radius tapers it.</summary>
    public Model Cylinder(Paint paint, Xyz foot, float radius, float height, float? top = null, Xyz turn = default, int sides = 0) =>
        Lathe(paint, foot, [(0, 0), (radius, 0), (top ?? radius, height), (0, height)], turn, sides);

    public Model Cone(Paint paint, Xyz foot, float radius, float height, Xyz turn = default, int sides = 0) =>
        Lathe(paint, foot, [(0, 0), (radius, 0), (0, height)], turn, sides);

    /// <summary>A bevelled disc about its centre, its faces toward ±z: a clock, a coin; turned (0, 90, 0), a wheel.</summary>
    public Model Disc(Paint paint, Xyz at, float radius, float thickness, Xyz turn = default, int sides = 0)
    {
        var (y, cut) = (thickness / 2, MathF.Min(thickness, radius) * .2f);
        var outer = Enter(Placement.Pose(at, turn));
        Xy[] profile = [(0, -y), (radius - cut, -y), (radius, cut - y), (radius, y - cut), (radius - cut, y), (0, y)];
        return Lathe(paint, default, profile, (90, 0, 0), sides).Leave(outer);
    }

    public Model Ball(Paint paint, Xyz at, float radius, int sides = 0) =>
        Ball(paint, at, (radius * 2, radius * 2, radius * 2), default, sides);

    /// <summary>An egg or lens that fills a box of the size given.</summary>
    public Model Ball(Paint paint, Xyz at, Xyz size, Xyz turn = default, int sides = 0) =>
        Rounded(paint, at, size, turn, sides, spoke => spoke);

    /// <summary>
    /// A box with soft, full corners: a pillow, a sofa's arm, a bar of soap. Roundness runs from 0, boxy, to 1, oval. Fewer
    /// <paramref name="sides"/> make a plainer one for far off.
    /// </summary>
    public Model Cushion(Paint paint, Xyz at, Xyz size, float roundness = .35f, Xyz turn = default, int sides = 16) =>
        Rounded(paint, at, size, turn, sides, p =>
            new Vector3(Outline.Squared(p.X, roundness), Outline.Squared(p.Y, roundness), Outline.Squared(p.Z, roundness)));

    /// <summary>A lumpy ball, shaded darker underneath: foliage, a rock, a cloud, a scoop. Each seed gives another shape.</summary>
    public Model Blob(Paint paint, Xyz at, Xyz size, float lumps = .15f, int seed = 0, int sides = 8) => Rounded(
        paint, at, size, (0, seed % 2 * 180, 0), sides,
        p => p * (1 + lumps * (Maths.Noise(p.X * 2.1f + p.Y * 1.7f + seed * 7.3f, p.Z * 2.1f - p.Y * 1.3f) * 2 - 1)),
        p => paint.Colour.Darker(.2f * Math.Clamp(.4f - p.Y / size.Y * 1.3f, 0, 1)));

    /// <summary>The upper half of an egg, standing on <paramref name="foot"/> and closed beneath.</summary>
    public Model Dome(Paint paint, Xyz foot, float radius, float? height = null, Xyz turn = default, int sides = 0)
    {
        var arc = Outline.Arc(default, 1, 0, 90, 4).Select(p => new Xy(MathF.Max(0, p.X) * radius, p.Y * (height ?? radius)));
        return Lathe(paint, foot, [(0, 0), .. arc], turn, sides);
    }

    Model Rounded(Paint paint, Xyz at, Xyz size, Xyz turn, int sides, Func<Vector3, Vector3> shape, Func<Vector3, Color>? colourAt = null)
    {
        var half = size.V / 2;
        sides = sides > 0 ? sides : SidesFor(MathF.Max(half.X, MathF.Max(half.Y, half.Z)));
        var bands = Math.Max(3, sides / 2 + sides / 10 * (sides % 4 / 2));
        var outer = Enter(Placement.Pose(at, turn));
        Outlined(half.X == half.Y && half.Y == half.Z ? SolidShape.Ball : SolidShape.Box, default, size);
        Skin(paint, bands + 1, sides, closed: true, (row, side) =>
        {
            var (sin, cos) = float.SinCosPi((float)row / bands);
            return shape(Spoke(side, sides) * sin - Vector3.UnitY * cos) * half;
        }, colourAt);
        return Leave(outer);
    }

    static int SidesFor(float radius) => radius switch { < .01f => 6, < .025f => 8, < .06f => 12, < 1.2f => 16, _ => 24 };

    static Vector3 Spoke(int side, int sides)
    {
        var (sin, cos) = float.SinCosPi(2f * side / sides);
        return new Vector3(cos, 0, sin);
    }
}
