using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Solid roofs. Each sits on the middle of the top of its walls, is given the walls' size in x and z, and overhangs them.</summary>
public static class Roofs
{
    const float Thickness = .16f;

    /// <summary>Two slopes with the ridge along x, and the triangles of wall under them. A yaw of 90 turns a gable to the front.</summary>
    public static Model GableRoof(this Model model, Color colour, Paint gable, Xyz at, Xy size, float rise, float eave = .6f, float yaw = 0) =>
        model.At(at, yaw, m =>
        {
            var (x, z) = yaw % 180 == 0 ? (size.X / 2, size.Y / 2) : (size.Y / 2, size.X / 2);
            var (end, low, high) = (x + eave * .8f, Thickness - eave * rise / z, rise + Thickness);
            m.MirrorZ(_ => Slope(m, colour, (-end, high, 0), (-end, low, z + eave), (end, low, z + eave), (end, high, 0)));
            m.Mirror(_ => m.Face(gable, (x, 0, -z), (x, rise, 0), (x, 0, z)).SolidFace((x, 0, -z), (x, rise, 0), (x, 0, z)));
            Ridge(m, colour, (-end - .04, high, 0), (end + .04, high, 0));
        });

    /// <summary>Four slopes, with the ridge along the longer side.</summary>
    public static Model HipRoof(this Model model, Color colour, Xyz at, Xy size, float rise, float eave = .6f) =>
        model.At(at, size.X >= size.Y ? 0 : 90, m =>
        {
            var (x, z) = (MathF.Max(size.X, size.Y) / 2 + eave, MathF.Min(size.X, size.Y) / 2 + eave);
            var (ridge, low, high) = (x - z + .01f, Thickness - eave * rise / (z - eave), rise + Thickness);
            m.MirrorZ(_ => Slope(m, colour, (-ridge, high, 0), (-x, low, z), (x, low, z), (ridge, high, 0)));
            m.Mirror(_ => Slope(m, colour, (ridge, high, 0), (x, low, z), (x, low, -z)));
            Ridge(m, colour, (-ridge - .1, high, 0), (ridge + .1, high, 0));
            m.Near(_ => m.Corners(_ => Ridge(m, colour, (ridge, high, 0), (x, low, z))));
        });

    /// <summary>One slope that falls toward +z, and the wedges of wall under it: a porch, a shed, a lean-to.</summary>
    public static Model ShedRoof(this Model model, Color colour, Paint? wall, Xyz at, Xy size, float rise, float eave = .4f, float yaw = 0) =>
        model.At(at, yaw, m =>
        {
            var (x, z, over) = (size.X / 2, size.Y / 2, eave * rise / size.Y);
            var (end, low, high) = (x + eave, Thickness - over, rise + Thickness + over);
            Slope(m, colour, (-end, high, -z - eave), (-end, low, z + eave), (end, low, z + eave), (end, high, -z - eave));
            if (wall is not { } paint) return;
            m.Mirror(_ => m.Face(paint, (x, 0, -z), (x, rise, -z), (x, 0, z)))
                .Face(paint, (-x, 0, -z), (-x, rise, -z), (x, rise, -z), (x, 0, -z));
        });

    /// <summary>A deck inside a parapet.</summary>
    public static Model FlatRoof(this Model model, Paint parapet, Xyz at, Xy size, float height = .5f) => model
        .Block(Palette.Concrete, (at.X, at.Y - .1, at.Z), (size.X - .1, .12, size.Y - .1), bevel: 0).Solid()
        .EachSide(at, size, (m, side, width) =>
        {
            var end = width / 2 + (side % 2 == 0 ? .08f : -.2f);
            m.Slab(parapet, (-end, -.1, -.2), (end, height, .08)).Solid();
        });

    /// <summary>
    /// The sweeping hipped roof of a shrine, castle or palace, turned up at its corners. A wide <paramref name="top"/> leaves room for
    /// a storey.
    /// </summary>
    /// <param name="plain">
    /// For a roof seen only from a few hundred metres, where a pixel is some 40 cm: tiles from the hips to the middle of each side
    /// in two steps down, which moves no point of a castle's roof by more than a quarter of a metre, and no edge over the eaves
    /// or ridges on the hips, which are thinner than that.
    /// </param>
    public static Model TempleRoof(this Model model, Color colour, Xyz at, Xy size, float rise, float eave = 1.4f, Xy? top = null,
        bool plain = false) => model.At(at, m =>
    {
        var (across, down) = plain ? (2, 2) : (8, 4);
        var crest = top ?? (MathF.Max(size.X - size.Y * .8f, .2f), MathF.Max(size.Y - size.X * 1.2f, .2f));
        m.Around(4, (_, side) =>
        {
            var (upper, lower) = side % 2 == 0 ? (crest.V / 2, size.V / 2)
                : (new Vector2(crest.Y, crest.X) / 2, new Vector2(size.Y, size.X) / 2);
            Vector3 Point(int row, int column)
            {
                var (u, v) = (column * 2f / across - 1, (float)row / down);
                var half = Vector2.Lerp(upper, lower + new Vector2(eave), v);
                return new Vector3(u * half.X, rise * MathF.Pow(1 - v, 1.6f) + eave * .32f * v * v * MathF.Pow(MathF.Abs(u), 3), half.Y);
            }

            var lip = Vector3.Down * Thickness * 1.5f;
            for (var column = 0; column < across; column++)
            {
                for (var row = 0; row < down; row++)
                {
                    m.Face(colour.With(Pattern.RoofTiles), Point(row, column), Point(row + 1, column), Point(row + 1, column + 1),
                        Point(row, column + 1));
                }

                var (a, b) = (Point(down, column), Point(down, column + 1));
                Vector3 Wall(int i) => new((i * 2f / across - 1) * lower.X, -.2f, lower.Y);
                if (plain)
                {
                    m.Face(Palette.Oak, a, Wall(column), Wall(column + 1), b);
                    continue;
                }

                m.Face(colour.Darker(.25f), a, a + lip, b + lip, b).Face(Palette.Oak, a + lip, Wall(column), Wall(column + 1), b + lip);
            }

            m.SolidFace(Point(0, 0), Point(down, 0) with { Y = 0 }, Point(down, across) with { Y = 0 }, Point(0, across));
            if (!plain) m.Sweep(colour.Darker(.2f), [.. Enumerable.Range(0, down + 1).Select(row => Point(row, 0))], _ => .07f + eave * .05f, sides: 5);
        });
        if (top is null) m.Box(colour.Darker(.2f), (0, rise + .1, 0), (crest.X + .4, .45, crest.Y + .25), bevel: plain ? 0 : .08f);
    });

    /// <summary>A tiled slope with a pale fascia and underside.</summary>
    static void Slope(Model model, Color colour, params ReadOnlySpan<Xyz> corners)
    {
        model.Face(colour.With(Pattern.RoofTiles), corners).SolidFace(corners);
        Span<Xyz> under = stackalloc Xyz[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            under[^(i + 1)] = a with { Y = a.Y - Thickness };
            model.Face(Palette.Ivory, a, under[^(i + 1)], b with { Y = b.Y - Thickness }, b);
        }

        model.Face(Palette.Beige, under);
    }

    static void Ridge(Model model, Color colour, Xyz from, Xyz to) => model.Beam(colour.Darker(.18f), from, to, .24f, .18f);
}
