/*
 * Builds closed polygons as arrays of points, with the last joined to the first implicitly, and
 * prepares them for filling. Curved shapes are sampled by Arc, which covers a span of degrees, or
 * Polar, which goes once round with a radius for each step. Anticlockwise belongs before Inset and
 * Triangles, because both read the inner side from the winding and Inset needs distinct
 * neighbours. No state is kept between calls.
 */
namespace Chimetown.Content.Modelling;

/// <summary>Flat outlines to extrude, centred on the origin and running anticlockwise.</summary>
public static class Outline
{
    public static Xy[] Rectangle(float width, float height) =>
        [(-width / 2, -height / 2), (width / 2, -height / 2), (width / 2, height / 2), (-width / 2, height / 2)];

    public static Xy[] Rounded(float width, float height, float radius)
    {
        // The centre of the top right corner's arc, mirrored for the others; a radius beyond half
        // the shorter side would turn it negative and cross the arcs.
        var (x, y) = (width / 2 - radius, height / 2 - radius);
        return
        [
            .. Arc((x, y), radius, 0, 90, 3), .. Arc((-x, y), radius, 90, 180, 3),
            .. Arc((-x, -y), radius, 180, 270, 3), .. Arc((x, -y), radius, 270, 360, 3),
        ];
    }

    public static Xy[] Circle(float radius, int sides = 16) => Polar(sides, _ => radius);

    public static Xy[] Oval(float width, float height, int sides = 20) =>
        [.. Circle(.5f, sides).Select(p => new Xy(p.X * width, p.Y * height))];

    public static Xy[] Star(float radius, int points = 5, float inner = .45f) => Polar(points * 2, i => i % 2 == 0 ? radius : radius * inner);

    /// <summary>
    /// Eight steps a petal: i = 0 or 8 gives the full radius, i = 4 the notch at half of it.
    /// </summary>
    public static Xy[] Flower(float radius, int petals = 5) =>
        Polar(petals * 8, i => radius * (.5f + .5f * MathF.Sqrt(MathF.Abs(float.CosPi(i / 8f)))));

    /// <summary>
    /// The lobes stop at 150 and start at 30 degrees, about .015 of the width either side of the
    /// middle, so they form a cleft without crossing.
    /// </summary>
    public static Xy[] Heart(float width) =>
    [
        (0, -width * .48), .. Arc((width * .24, width * .17), width * .26f, -40, 150, 6),
        .. Arc((-width * .24, width * .17), width * .26f, 30, 220, 6),
    ];

    /// <summary>A doorway with a round top, standing on the origin.</summary>
    public static Xy[] Arch(float width, float height) =>
        [(-width / 2, 0), (width / 2, 0), .. Arc((0, height - width / 2), width / 2, 0, 180, 8)];

    /// <summary>Points along part of a circle, by degrees from +x toward +y, both ends included.</summary>
    public static Xy[] Arc(Xy centre, float radius, float from, float to, int steps) => [.. Enumerable.Range(0, steps + 1).Select(i =>
    {
        // Needs at least one step, as 0 / 0 would make the point NaN.
        var (sin, cos) = float.SinCosPi(float.Lerp(from, to, (float)i / steps) / 180);
        return new Xy(centre.X + cos * radius, centre.Y + sin * radius);
    })];

    /// <summary>Completes an outline from its right half.</summary>
    public static Xy[] Symmetric(params Xy[] half) => [.. half, .. half.Reverse().Where(p => p.X != 0).Select(p => p with { X = -p.X })];

    /// <summary>A shape one unit across, between a square (0) and a circle (1).</summary>
    public static Xy[] Squircle(float roundness) =>
        [.. Circle(1).Select(p => new Xy(Squared(p.X, roundness) / 2, Squared(p.Y, roundness) / 2))];

    /// <summary>
    /// Raising to a power below 1 pushes values toward ±1: .707 at the .08 floor becomes about .97.
    /// Rounding errors near zero must be cut first, or 1e-8 would grow to about .23.
    /// </summary>
    internal static float Squared(float onCircle, float roundness) =>
        MathF.Abs(onCircle) < 1e-5f ? 0 : MathF.CopySign(MathF.Pow(MathF.Abs(onCircle), MathF.Max(roundness, .08f)), onCircle);

    /// <summary>The outline running anticlockwise, without repeated points.</summary>
    internal static Xy[] Anticlockwise(Xy[] outline)
    {
        Xy[] points = [.. outline.Where((p, i) => Vector2.DistanceSquared(p, outline[(i + 1) % outline.Length]) > 1e-12f)];
        // The turns about the origin sum to twice the signed area, negative when clockwise.
        return points.Select((p, i) => Turn(default, p, points[(i + 1) % points.Length])).Sum() >= 0 ? points : [.. points.Reverse()];
    }

    internal static Xy[] Inset(Xy[] points, float distance) => [.. points.Select((p, i) =>
    {
        var before = Vector2.Normalize(p.V - points[(i + points.Length - 1) % points.Length].V);
        var after = Vector2.Normalize(points[(i + 1) % points.Length].V - p.V);
        // Lengthens the offset at corners so that both edges move by the full distance: a right
        // angle gives (1, 1). The .4 floor limits spikes at sharp points.
        var mitre = (before + after) / MathF.Max(.4f, 1 + Vector2.Dot(before, after));
        return (Xy)(p.V + new Vector2(-mitre.Y, mitre.X) * distance);
    })];

    /// <summary>Cuts an anticlockwise outline into triangles by clipping its ears.</summary>
    internal static IEnumerable<(Xy, Xy, Xy)> Triangles(Xy[] outline)
    {
        List<Xy> left = [.. outline];
        // Stops once a full round finds no ear, leaving the remainder uncut instead of looping
        // forever.
        for (int i = 0, misses = 0; left.Count >= 3 && misses <= left.Count; i++)
        {
            i %= left.Count;
            var (a, b, c) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
            // Straight corners count as ears, so they are removed as triangles without area.
            // Points equal to a corner are ignored, lest duplicates block the cut.
            var isEar = Turn(a, b, c) >= 0
                && !left.Exists(p => p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);
            misses = isEar ? 0 : misses + 1;
            if (isEar)
            {
                left.RemoveAt(i);
                yield return (a, b, c);
            }
        }
    }

    static float Turn(Xy a, Xy b, Xy c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static Xy[] Polar(int count, Func<int, float> radius) => [.. Enumerable.Range(0, count).Select(i =>
    {
        // Starts at the top and heads toward -x, which is anticlockwise.
        var (sin, cos) = float.SinCosPi(2f * i / count);
        return new Xy(-sin * radius(i), cos * radius(i));
    })];
}
