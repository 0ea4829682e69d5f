namespace Chimetown.Content.People;

/// <summary>What a hair recipe works with: locks that lie on the head, and strands that stand free of it. Head-socket space.</summary>
public sealed partial class Wig(Sculpt sculpt)
{
    /// <summary>The bone of everything that does not sway.</summary>
    public const BodyBone Still = 0;

    const float CrownLift = .018f;

    /// <summary>Where the hair ends, from the forehead round to the nape.</summary>
    static readonly float[] Hairline = [.158f, .153f, .114f, .078f, .018f, -.008f, -.014f];

    readonly List<(Vector3 From, Vector3 To)> swings = [];
    int wobbles;

    /// <summary>
    /// For anything that the builders here don't cover. <see cref="Cloth.Main"/> is the hair, <see cref="Cloth.Second"/> its ties.
    /// </summary>
    public Sculpt Sculpt => sculpt;

    /// <summary>The parts that sway, each from its pivot to its end. Bone 0 is the head and swing n is bone n + 1.</summary>
    internal IReadOnlyList<(Vector3 From, Vector3 To)> Swings => swings;

    /// <summary>The dark underlayer that keeps the scalp from showing between locks.</summary>
    public Wig Cap(float light = .72f)
    {
        var (rows, columns) = sculpt.Far ? (4, 7) : (6, 13);
        var grid = new Point[rows, columns];
        for (var column = 0; column < columns; column++)
        {
            var bearing = 360f * column / (columns - 1) - 180;
            var edge = Scalp.FallAt(Curve.Along(Hairline, MathF.Abs(bearing) / 180));
            for (var row = 0; row < rows; row++)
            {
                var fall = edge * row / (rows - 1);
                var tuckedUnder = -.002f - .026f * Curve.Smooth(90, 130, MathF.Abs(bearing));
                var at = Scalp.At(bearing, fall, sculpt.Far ? .012f : row == rows - 1 ? tuckedUnder : .001f, 1);
                grid[row, column] = new(at, Scalp.Normal(bearing, fall),
                    Cloth.Main.Shaded(sculpt.Far ? .9f : light).Tint, Still, HairPaint.Plain);
            }
        }

        sculpt.Grid(Slot.Main, grid);
        return this;
    }

    public Wig Add(Lock hair) => Add(hair, Still);

    /// <summary>A lock and its mirror image.</summary>
    public Wig Pair(Lock hair) => Add(hair).Add(hair with { Bearing = -hair.Bearing, Sweep = -hair.Sweep });

    /// <summary>A free strand along a Bézier curve, with its broad side toward <paramref name="face"/>. A tuft is widest at its root.</summary>
    public Wig Strand(Vector3 root, Vector3 rise, Vector3 bend, Vector3 tip, float width, Vector3 face,
        float thickness = .55f, BodyBone swing = Still, bool tuft = false)
    {
        // Rings crowd toward the root, where a tied bunch turns most sharply.
        var rings = sculpt.Far ? 3 : tuft ? 4 : sculpt.Close ? 11 : 6;
        var path = Enumerable.Range(0, rings)
            .Select(ring => Curve.Bezier(root, rise, bend, tip, MathF.Pow(ring / (rings - 1f), tuft ? 1 : 1.35f))).ToArray();
        return Strand(path, tuft ? [1, .92f, .55f, 0] : [.35f, .66f, .88f, 1, 1, .86f, .55f, 0], width, face, thickness, swing);
    }

    /// <summary>A free strand through <paramref name="path"/>, whose share of its full width runs through <paramref name="shape"/>.</summary>
    public Wig Strand(Vector3[] path, float[] shape, float width, Vector3 face, float thickness, BodyBone swing = Still)
    {
        var rings = path.Length;
        var frames = Sculpt.Frames(path, face);
        var grid = new Point[rings, 5];
        var light = 1 - .1f * MathF.Abs(Wobble());
        for (var ring = 0; ring < rings; ring++)
        {
            var t = ring / (rings - 1f);
            var girth = width / 2 * Curve.Along(shape, t);
            for (var corner = 0; corner <= 4; corner++)
            {
                var round = Curve.Ring(corner * 90 - 90);
                var (side, front) = (frames[ring].Side * round.X, frames[ring].Face * round.Y);
                var tint = Cloth.Main.Shaded(light * (corner == 3 ? .72f : 1)).Tint;
                var uv = HairPaint.Uv(round.X, rings <= 4 ? .1f : .24f - t * .2f);
                var weights = Weights.Between(Still, swing, Curve.Smooth(0, .5f, t));
                grid[ring, corner] = new(path[ring] + (side + front * thickness) * girth, side + front, tint, weights, uv);
            }
        }

        sculpt.Grid(Slot.Main, grid);
        return this;
    }

    /// <summary>Declares a part that sways about <paramref name="pivot"/>, and returns the bone to weight it to.</summary>
    public BodyBone Swing(Vector3 pivot, Vector3 end)
    {
        swings.Add((pivot, end));
        return (BodyBone)swings.Count;
    }

    /// <summary>The next of a fixed run of numbers in -1..1, which keeps locks from looking machine-cut.</summary>
    float Wobble() => Maths.Hash(wobbles++, 7) * 2 - 1;

    Wig Add(Lock hair, BodyBone swing)
    {
        var end = Scalp.FallAt(hair.TipY);
        var taper = Math.Min(hair.Taper, end * .6f);
        var falls = Falls(end, taper, hair.Wave > 0);
        var (sheen, light) = (Wobble() * .007f, 1 - .05f * MathF.Abs(Wobble()));
        var top = new Point[falls.Count, 3];
        for (var ring = 0; ring < falls.Count; ring++)
        {
            var fall = falls[ring];
            var narrowing = Maths.Fraction(end - taper, end, fall);
            var share = float.Lerp(1, hair.Blunt, MathF.Pow(narrowing, 1.7f));
            var wave = MathF.Sin((fall - Scalp.Brim) * 35) * Curve.Smooth(Scalp.Brim, Scalp.Brim + .08f, fall) * hair.Wave;
            var bearing = hair.Bearing - hair.Sweep * (1 - MathF.Pow(fall / end, 1.6f)) + wave * 260;
            var crown = Curve.Smooth(.08f, 0, fall);
            var lift = float.Lerp(hair.Lift, CrownLift, crown) + hair.Curl * narrowing * narrowing
                + wave + (sculpt.Far ? .006f : sculpt.Close ? .002f : .005f);
            var weights = Weights.Between(Still, swing, Curve.Smooth(Scalp.Brim + .06f, Scalp.Brim + .3f, fall));
            for (var across = -1; across <= 1; across++)
            {
                var turned = bearing + across * hair.Width / 2 * share;
                var ridge = across == 0 ? (.01f + Math.Max(hair.Curl, 0) * .3f * narrowing) * (1 - crown) * (1 - narrowing * narrowing) : 0;
                var at = Scalp.At(turned, fall, lift + ridge, hair.Tuck, MathF.Abs(Maths.AngleDelta(0, hair.Bearing)) < 80);
                var normal = Vector3.Normalize(Scalp.Normal(turned, fall) + Sideways(turned) * (across * .32f * Curve.Smooth(0, .12f, fall)));
                var tint = Cloth.Main.Shaded(light - .1f * Curve.Smooth(.16f, .34f, fall)).Tint;
                top[ring, across + 1] = new(at, normal, tint, weights, HairPaint.Uv(across, at.Y + sheen));
            }
        }

        sculpt.Grid(Slot.Main, sculpt.Far ? Edges(top, 0, (point, _) => point with { Uv = HairPaint.Plain }) : top);
        if (!sculpt.Far || hair.TipY < Tip.Nape)
            Underside(top, sculpt.Far ? 2 : falls.FindIndex(fall => fall > Math.Min(.17f, end - taper - .03f)), hair.Bearing);
        return this;
    }

    /// <summary>The inside of a lock: seen past the neck, and what its outline is drawn from.</summary>
    void Underside(Point[,] top, int firstRing, float bearing)
    {
        if (firstRing < 0 || firstRing > top.GetLength(0) - 2) return;
        var inward = -Scalp.Normal(bearing, Scalp.Brim) * .25f - Vector3.UnitY * .3f;
        sculpt.Grid(Slot.Main, Edges(top, firstRing, (point, side) => point with
        {
            Normal = Vector3.Normalize(inward + Sideways(bearing) * side),
            Tint = Cloth.Main.Shaded(.7f).Tint,
            Uv = HairPaint.Plain,
        }));
    }

    List<float> Falls(float end, float taper, bool wavy)
    {
        if (sculpt.Far) return end > Scalp.Brim + .06f ? [.05f, .13f, Scalp.Brim + .02f, end - taper * .3f, end] : [.05f, end * .66f, end];

        List<float> falls = [];
        var straight = end - taper;
        var pitch = sculpt.Close ? .033f : .066f;
        for (var fall = 0f; fall < straight - pitch * .4f; fall += fall < Scalp.Brim ? pitch : wavy ? pitch * .75f : pitch * 2)
            falls.Add(fall);
        return sculpt.Close ? [.. falls, straight, end - taper * .6f, end - taper * .27f, end] : [.. falls, straight, end - taper * .42f, end];
    }

    static Point[,] Edges(Point[,] top, int firstRing, Func<Point, int, Point> change)
    {
        var edges = new Point[top.GetLength(0) - firstRing, 2];
        for (var ring = 0; ring < edges.GetLength(0); ring++)
            (edges[ring, 0], edges[ring, 1]) = (change(top[ring + firstRing, 0], -1), change(top[ring + firstRing, 2], 1));
        return edges;
    }

    static Vector3 Sideways(float bearing) => new(Maths.CosDegrees(bearing), 0, -Maths.SinDegrees(bearing));
}
