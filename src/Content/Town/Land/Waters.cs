/*
 * Makes each body of water twice from the same bounds and level: faces to look at, and an
 * invisible mesh that AddSurface turns into a collider. Build sends the sea and lakes through
 * AddOpenWater, the pond through AddPool and the river through DrawRiver. Deep sets colour and
 * opacity from the depth, which for open water is measured down to the terrain. Covers asks the
 * terrain and the landform data, not the surfaces built here, so it needs no earlier call to
 * Build.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The surfaces of the sea, the lakes, the river and the swan pond, each with a collider on the water layer.</summary>
public static class Waters
{
    public const float SwanPondLevel = 7.55f;

    /// <summary>
    /// The river's surface reaches 5 past the river's half width on either side, where DrawRiver
    /// lets it fade.
    /// </summary>
    const float Step = 16, RiverSurfaceHalfWidth = Landform.RiverHalfWidth + 5;

    public static readonly Rect Sea = Rect.Between(Ground.Extent.Min, new(Ground.Extent.Max.X, -240));
    static readonly Paint Ripples = new(Palette.Water.WithAlpha(.78f), Finish.Water);

    /// <summary>Whether open water lies over the terrain here, or nearly does.</summary>
    public static bool Covers(float x, float z)
    {
        // Low ground counts as sea wherever it lies, even outside the Sea rectangle. A lake's
        // level counts only within that lake's own area.
        var ground = Ground.TerrainAt(x, z);
        if (ground < Landform.SeaLevel + 1) return true;
        foreach (var lake in Landform.Lakes)
        {
            if (lake.Contains(new(x, z)) && ground < Landform.LakeLevel + .5f) return true;
        }

        // Distance is taken to the river's points and not to the lines between them, so the points
        // must stay close together for this to hold. The test on x spares the search elsewhere.
        return x is > 420 and < 800 && Array.Exists(Landform.River, point => Vector2.Distance(point.XZ, new(x, z)) < RiverSurfaceHalfWidth + 4);
    }

    /// <summary>Adds a level rectangle of clear water, for a pond or channel with walls.</summary>
    public static void AddPool(TownBuilder town, string name, Rect area, float level)
    {
        // A pool shows the paint's own opacity of .78 throughout, as no depth is worked out for
        // it.
        town.Outside(area, m => m.Patch(Ripples, area.Center.AtHeight(level), area.Size));
        AddSurface(town, name, m => Level(m, area, level));
    }

    [Site]
    static void Build(TownBuilder town)
    {
        AddOpenWater(town, "Sea", Sea, Landform.SeaLevel);
        foreach (var lake in Landform.Lakes) AddOpenWater(town, "Lake", lake, Landform.LakeLevel);
        // Carries the sea on past the terrain: 3000 deep and centred 1500 beyond Sea.Y, its near
        // edge falls exactly on the sea's outer one.
        town.Skyline("Offing", Sea, m => m.Patch(Deep(30), (Sea.Center.X, Landform.SeaLevel, Sea.Y - 1500), (9000, 3000)));
        AddPool(town, "SwanPond", Plots.SwanPond.Area, SwanPondLevel);

        // The river's own surface starts where the lake's stops, and ends where the sea's begins.
        var river = Landform.River.Where(point => point.Z < Landform.Lakes[0].Y + 8 && point.Z >= Sea.Max.Y).ToArray();
        town.Skyline("River", Rect.Between(new(430, -260), new(740, 840)), m => DrawRiver(m, river));
        // The same points and drawing as the visible river, so the collider follows its bends and
        // slope.
        AddSurface(town, "River", m => m.SolidMesh(shape => DrawRiver(shape, river), visible: false));
    }

    static void AddOpenWater(TownBuilder town, string name, Rect area, float level)
    {
        // 384 is 24 steps of 16, so the parts of neighbouring tiles line up. The collider below is
        // one sheet over the whole area.
        foreach (var tile in Terrain.Squares(area, 384)) town.Skyline(name, tile, m => DrawOpenWater(m, tile, level));
        AddSurface(town, name, m => Level(m, area, level));
    }

    static void Level(Model model, Rect area, float y) =>
        model.SolidMesh(m => m.Patch(Ripples, area.Center.AtHeight(y), area.Size), visible: false);

    static void AddSurface(TownBuilder town, string name, Action<Model> solid)
    {
        var surface = town.Site.Child($"{name}Surface");
        surface.Layer = Layers.Water;
        surface.Add<WaterZone>();
        new Model().With(solid).AddCollidersTo(surface);
    }

    internal static void DrawOpenWater(Model model, Rect tile, float level)
    {
        // The collider comes from Level, so an unseen model needs nothing from here.
        if (model.Unseen) return;

        // Far enough out the water is all of one colour, so such parts side by side are one face, and so are such rows one after another.
        var open = Deep(1000).Colour;
        List<Rect> deep = [];
        foreach (var part in Terrain.Squares(tile, Step))
        {
            // Parts with a corner in shallower water are drawn at once, to keep their shading. The
            // others lengthen the last run if they continue its row, which relies on Squares going
            // along x before z.
            if (!Corners(part).All(corner => Deep(Depth(corner)).Colour == open)) Draw(part);
            else if (deep.Count > 0 && deep[^1].Y == part.Y && deep[^1].Max.X == part.X) deep[^1] = deep[^1] with { Width = part.Max.X - deep[^1].X };
            else deep.Add(part);
        }

        List<Rect> merged = [];
        foreach (var row in deep)
        {
            // Joins a run to the one directly before it in z if both have the same start and
            // width. A tile of 384 that is deep throughout goes from 576 parts to 24 rows to one
            // face.
            var before = merged.FindIndex(other => other.X == row.X && other.Width == row.Width && other.Max.Y == row.Y);
            if (before >= 0) merged[before] = merged[before] with { Height = row.Max.Y - merged[before].Y };
            else merged.Add(row);
        }

        merged.ForEach(Draw);

        void Draw(Rect part)
        {
            var corners = Corners(part);
            // A part is skipped if the ground stands .3 or more above the water at all four
            // corners. One lower corner is enough to draw it, which carries the water's edge into
            // the shore.
            if (corners.Any(corner => Depth(corner) > -.3f)) model.Face(Ripples, [.. corners.Select(corner => Deep(Depth(corner)).Colour)], corners);
        }

        // Positive under water and negative where the ground stands above it.
        float Depth(Xyz at) => level - Ground.TerrainAt(at.X, at.Z);
        // In order round the rectangle, as a face needs them; the colours in Draw follow the same
        // order.
        Xyz[] Corners(Rect r) => [(r.X, level, r.Y), (r.X, level, r.Max.Y), (r.Max.X, level, r.Max.Y), (r.Max.X, level, r.Y)];
    }

    /// <summary>Turquoise and foaming in the shallows, blue and opaque further out.</summary>
    static Paint Deep(float depth) => Ripples with
    {
        Colour = Color.Lerp(Palette.Aqua, Color.Lerp(Palette.Water, Palette.Blue, .45f), depth / 6)
            .WithAlpha(Maths.Clamp(.42f + MathF.Min(depth, .9f) * .35f + depth * .025f, 0, 1)),
    };

    /// <summary>
    /// Draws three bands along the river between successive points; fewer than two points draw
    /// nothing. The outer edges take a depth of -.6 and an opacity of about .2, the inner ones a
    /// depth of 3 and .81, so the water fades out toward both banks.
    /// </summary>
    static void DrawRiver(Model model, Vector3[] river)
    {
        float[] across = [-1, -.5f, .5f, 1];
        for (var i = 1; i < river.Length; i++)
        {
            for (var j = 1; j < across.Length; j++)
            {
                Color left = Deep(MathF.Abs(across[j - 1]) < 1 ? 3 : -.6f).Colour, right = Deep(MathF.Abs(across[j]) < 1 ? 3 : -.6f).Colour;
                model.Face(Ripples, [left, left, right, right], [Point(i - 1, j - 1), Point(i, j - 1), Point(i, j), Point(i - 1, j)]);
            }
        }

        // The sideways direction is square to the line from the point before to the point after,
        // so segments share their edge points and leave no gaps at bends. At either end the index
        // is held in range and the nearest segment decides.
        Xyz Point(int i, int j) => river[i] + RiverSurfaceHalfWidth * across[j]
            * Vector3.Cross(Vector3.Up, (river[Math.Min(i + 1, river.Length - 1)] - river[Math.Max(i - 1, 0)]).Flat.Normalized);
    }
}
