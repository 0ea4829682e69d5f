namespace Chimetown.Content.Town;

/// <summary>The terrain as built on: the landform on a grid, levelled for plots and roads and cut by the river.</summary>
public static partial class Ground
{
    /// <summary>Metres between grid points.</summary>
    const float Step = 4;

    /// <summary>How far the terrain keeps under paving and roads, so that it never shows through.</summary>
    public const float Sunk = .05f;

    public const float WaterwayBed = -.12f;

    public static readonly Rect Extent = new(-896, -896, 2688, 2944);

    static readonly int columns = (int)(Extent.Width / Step) + 1, rows = (int)(Extent.Height / Step) + 1;
    static readonly float[] heights = new float[columns * rows], sand = new float[columns * rows];

    /// <summary>Grid points under something built, whose height must be kept exactly.</summary>
    static readonly bool[] pinned = new bool[columns * rows];

    static readonly Plot[] raised =
    [
        .. Plots.All.Select(entry => entry.Plot).Where(plot => plot.Cover is Cover.Terrace or Cover.Plinth or Cover.Paved or Cover.Lawn)
            .OrderByDescending(plot => plot.Y),
    ];

    static Ground()
    {
        if (TerrainCache.TryRead(heights, sand, pinned, halved)) return;
        Array.Clear(pinned);
        Array.Clear(halved);
        Shape();
        TerrainCache.Write(heights, sand, pinned, halved);
    }

    static void Shape()
    {
        Survey.Fill(heights, sand, columns, Extent.Min, Step);
        foreach (var road in Road.All) Follow(road.Line, road.Kind.Reach + 2, road.Kind == RoadKind.Country ? 26 : 10, RoadDepth(road));
        foreach (var district in Districts.BuiltUp) Level(district, -Sunk, 24, margin: 2, pin: false);
        LevelPlots();
        foreach (var road in Road.All) Follow(road.Line, road.Kind.Reach + 2, 0, RoadDepth(road));
        foreach (var (foot, head) in Districts.PromenadeFlights.Append(Districts.FireDrive)) Follow([foot, head], 4.5f, 3, .7f);
        foreach (var junction in RoadGraph.Junctions.Where(junction => junction.Exits.TrueForAll(exit => exit.Kind == RoadKind.Country)))
        {
            // Roads that meet on a slope twist the surface between them, so the terrain gives it more room.
            if (junction.Exits.Count > 2) Visit(new Rect(junction.Position.X, junction.Position.Z, 0, 0).Grown(10), (i, _) => heights[i] -= .25f);
        }

        CutRiver();
        Level(Plots.Waterway.Area.Grown(-Step), WaterwayBed, 0, margin: 0);
        Simplify();
    }

    /// <summary>The height of the terrain alone.</summary>
    public static float TerrainAt(float x, float z)
    {
        var (u, v) = (Maths.Clamp((x - Extent.X) / Step, 0, columns - 1.001f), Maths.Clamp((z - Extent.Y) / Step, 0, rows - 1.001f));
        var i = (int)v * columns + (int)u;
        (u, v) = (u % 1, v % 1);
        return float.Lerp(float.Lerp(heights[i], heights[i + 1], u), float.Lerp(heights[i + columns], heights[i + columns + 1], u), v);
    }

    /// <summary>The point on the terrain, or on the terrace or slab that covers it there.</summary>
    public static Vector3 At(float x, float z) =>
        new(x, Array.Find(raised, plot => plot.Area.Contains(new(x, z)))?.Y ?? TerrainAt(x, z), z);

    public static bool IsSandy(float x, float z) => sand[Index(x, z)] > .1f;

    /// <summary>Whether a road or a plot lies on or right beside this point.</summary>
    public static bool IsBuiltOn(float x, float z) => pinned[Index(x, z)];

    static int Index(float x, float z) => (int)MathF.Round((z - Extent.Y) / Step) * columns + (int)MathF.Round((x - Extent.X) / Step);

    // A road that climbs bends between grid points, so the terrain keeps further under it.
    static float RoadDepth(Road road) => road.Kind == RoadKind.Country ? .2f : Sunk;

    static void CutRiver()
    {
        foreach (var (i, (distance, surface)) in Nearest(Landform.River, Landform.RiverHalfWidth + 30))
        {
            // Between lake and sea it runs between banks; at either end the water round it is as high as its own.
            var isBetweenBanks = surface < Landform.LakeLevel - .3f && PointOf(i).Z > -225;
            var bank = isBetweenBanks ? surface + 1.2f : MathF.Min(surface + 1.2f, heights[i]);
            if (!pinned[i]) Blend(i, bank, distance - Landform.RiverHalfWidth - 7, 23, pin: false);
            var bed = surface - float.Lerp(1.8f, .6f, Maths.Fraction(-180, -235, PointOf(i).Z));
            heights[i] = MathF.Min(heights[i], float.Lerp(bed, heights[i], Maths.Smooth((distance - Landform.RiverHalfWidth + 5) / 12)));
        }
    }

    static void LevelPlots()
    {
        foreach (var plot in Districts.Farmsteads) Level(plot.Area, plot.Y - .17f, 14, margin: 2);
        foreach (var (_, plot) in Plots.All)
        {
            var isInTown = MathF.Abs(plot.Y) < 1;
            if (plot.Cover is Cover.Level or Cover.Paved or Cover.Lawn)
            {
                var bank = plot == Plots.Tunnel ? 4 : isInTown || plot == Plots.Promenade ? 9 : 30;
                Level(plot.Area, (isInTown ? 0 : plot.Y) - Sunk, bank, margin: 3);
            }
        }

        foreach (var (_, plot) in Plots.All)
        {
            if (plot.Cover == Cover.Terrace) Visit(plot.Area, (i, _) => (heights[i], pinned[i]) = (MathF.Min(heights[i], plot.Y - .12f), true));
            if (plot.Cover == Cover.Hollow) Level(plot.Area, plot.Y - Sunk, 0, margin: 3);
        }
    }

    static void Level(Rect area, float height, float shoulder, float margin, bool pin = true) => Visit(area.Grown(margin + shoulder), (i, at) =>
        Blend(i, height, Vector2.Distance(at, Vector2.Clamp(at, area.Min, area.Max)) - margin, shoulder, pin));

    /// <summary>Levels a strip along a line, a depth under it.</summary>
    static void Follow(Vector3[] line, float halfWidth, float shoulder, float depth)
    {
        foreach (var (i, (distance, height)) in Nearest(line, halfWidth + shoulder))
        {
            Blend(i, height - depth, distance - halfWidth, shoulder, pin: true);
        }
    }

    /// <summary>For the grid points round a line: how far each is from it, and the line's height there.</summary>
    static Dictionary<int, (float Distance, float Height)> Nearest(Vector3[] line, float reach)
    {
        Dictionary<int, (float Distance, float Height)> nearest = [];
        foreach (var (a, b) in line.Zip(line.Skip(1)))
        {
            Visit(Rect.Between(Vector2.Min(a.XZ, b.XZ), Vector2.Max(a.XZ, b.XZ)).Grown(reach), (i, at) =>
            {
                var point = Vector3.Lerp(a, b, Maths.Clamp01(Vector2.Dot(at - a.XZ, (b - a).XZ) / (b - a).XZ.LengthSquared()));
                var distance = Vector2.Distance(at, point.XZ);
                if (!nearest.TryGetValue(i, out var best) || distance < best.Distance) nearest[i] = (distance, point.Y);
            });
        }

        return nearest;
    }

    static void Blend(int i, float height, float outside, float shoulder, bool pin)
    {
        if (outside <= 0) (heights[i], pinned[i]) = pin || !pinned[i] ? (height, pin) : (heights[i], true);
        else if (outside < shoulder && !pinned[i]) heights[i] = float.Lerp(height, heights[i], Maths.Smooth(outside / shoulder));
    }

    static void Visit(Rect area, Action<int, Vector2> visit)
    {
        var (first, last) = ((area.Min - Extent.Min) / Step, (area.Max - Extent.Min) / Step);
        for (var row = (int)MathF.Ceiling(first.Y); row <= last.Y; row++)
        {
            for (var column = (int)MathF.Ceiling(first.X); column <= last.X; column++)
            {
                visit(row * columns + column, Extent.Min + new Vector2(column, row) * Step);
            }
        }
    }
}

/// <summary>Samples the landform on all cores. It stands apart so that its threads never wait for <see cref="Ground"/> to initialise.</summary>
static class Survey
{
    public static void Fill(float[] heights, float[] sand, int columns, Vector2 origin, float step) =>
        Parallel.For(0, heights.Length / columns, row =>
    {
        for (var column = 0; column < columns; column++)
        {
            var (x, z, i) = (origin.X + column * step, origin.Y + row * step, row * columns + column);
            heights[i] = Landform.Height(x, z);
            sand[i] = Landform.Sand(x, z, heights[i]);
        }
    });
}
