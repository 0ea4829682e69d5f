using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Solid walls with openings, and whole storeys that can be walked into.</summary>
public static class Walls
{
    const float ShadeHeight = .9f, FootShade = .16f, FrameWidth = .07f, WidestPane = 1.3f;

    /// <summary>A ceiling is lit evenly, so that it never takes the shade of a face turned down.</summary>
    public static readonly Paint CeilingPaint = Palette.Ivory.Glowing;

    /// <summary>
    /// Four walls whose outer faces run between two corners in x and z, with a solid floor at <paramref name="y"/> and a ceiling.
    /// Front is the +z wall and right the +x wall. Leave out floor or ceiling to lay your own with <see cref="Floor"/> round a stairwell.
    /// </summary>
    public static Model Storey(this Model model, WallStyle style, Xy min, Xy max, float y, float height, Paint? floor, bool ceiling = true,
        Opening[]? front = null, Opening[]? back = null, Opening[]? left = null, Opening[]? right = null)
    {
        var half = style.Thickness / 2;
        model.Wall(style, (min.X, max.Y - half), (max.X, max.Y - half), y, height, front ?? [])
            .Wall(style, (max.X, min.Y + half), (min.X, min.Y + half), y, height, back ?? [])
            .Wall(style, (min.X + half, min.Y + half * 2), (min.X + half, max.Y - half * 2), y, height, left ?? [])
            .Wall(style, (max.X - half, max.Y - half * 2), (max.X - half, min.Y + half * 2), y, height, right ?? []);
        Xy low = (min.X + .02, min.Y + .02), high = (max.X - .02, max.Y - .02);
        if (floor is { } paint) model.Floor(paint, low, high, y + .01f);
        return ceiling ? model.Ceiling(low, high, y + height - .22f) : model;
    }

    /// <summary>
    /// A solid indoor floor with its top at <paramref name="y"/>, a pale underside, and shade baked in along its edges. Where no ceiling
    /// hangs under it, as under a stairwell's landings, give its <paramref name="underside"/> the <see cref="CeilingPaint"/>: the shade
    /// of a face turned down leaves the plain one a cold grey.
    /// </summary>
    public static Model Floor(this Model model, Paint paint, Xy min, Xy max, float y, float thickness = .2f, bool shaded = true,
        Paint? underside = null) => model.Indoors(m =>
    {
        var rim = MathF.Min(.8f, MathF.Min(max.X - min.X, max.Y - min.Y) / 3);
        Xyz[] outer = Corners(0), inner = Corners(rim);
        var (dark, plain) = (paint.Colour.Darker(shaded ? .12f : 0), paint.Colour);
        for (var i = 0; i < 4; i++) m.Face(paint, [dark, dark, plain, plain], [outer[i], outer[(i + 1) % 4], inner[(i + 1) % 4], inner[i]]);
        m.Face(paint, inner).Slab(underside ?? Palette.Paper, (min.X, y - thickness, min.Y), (max.X, y - .015, max.Y), open: true);
        if (Model.IsOpaque(paint)) m.TwoSidedOccluder((min.X, y - .015, min.Y), (max.X, y - .015, min.Y), (max.X, y - .015, max.Y), (min.X, y - .015, max.Y));
        m.SolidBox(((min.X + max.X) / 2, y - thickness / 2, (min.Y + max.Y) / 2), (max.X - min.X, thickness, max.Y - min.Y));

        Xyz[] Corners(float inset) =>
            [(min.X + inset, y, min.Y + inset), (min.X + inset, y, max.Y - inset), (max.X - inset, y, max.Y - inset),
                (max.X - inset, y, min.Y + inset)];
    });

    /// <summary>A solid ceiling with its underside at <paramref name="y"/>.</summary>
    public static Model Ceiling(this Model model, Xy min, Xy max, float y) => model
        .Indoors(m => m.Face(CeilingPaint, (min.X, y, min.Y), (max.X, y, min.Y), (max.X, y, max.Y), (min.X, y, max.Y)))
        .SolidBox(((min.X + max.X) / 2, y + .05, (min.Y + max.Y) / 2), (max.X - min.X, .1, max.Y - min.Y));

    /// <summary>A wall centred on a line in x and z. Its outside is on the left going along, so go clockwise round a building.</summary>
    public static Model Wall(this Model model, WallStyle style, Xy from, Xy to, float y, float height, params Opening[] openings)
    {
        var run = to.V - from.V;
        var (length, axis) = (run.Length(), MathF.Abs(run.X) >= MathF.Abs(run.Y) ? 0 : 1);
        var holes = openings.Select(hole => hole with { At = (hole.At - from.V[axis]) / run[axis] * length }).OrderBy(hole => hole.At);
        return model.At(from.V.AtHeight(y), run.AtHeight(0).Yaw - 90, m =>
        {
            float drawn = 0, solid = 0;
            foreach (var hole in holes)
            {
                var (start, end) = (hole.At - hole.Width / 2, hole.At + hole.Width / 2);
                Piece(m, style, drawn, start, 0, height);
                Piece(m, style, start, end, 0, hole.Bottom);
                Piece(m, style, start, end, hole.Top, height);
                m.At((hole.At, 0, 0), _ => Dress(m, style, hole));
                drawn = end;
                if (hole.Kind == OpeningKind.Window) continue;
                Solid(m, style, solid, start, 0, height);
                Solid(m, style, start, end, 0, hole.Bottom);
                Solid(m, style, start, end, hole.Top, height);
                solid = end;
            }

            Piece(m, style, drawn, length, 0, height);
            Solid(m, style, solid, length, 0, height);

            // From afar every window and door is closed by its pane, so the whole wall hides what is behind it in one face.
            if (!style.IsPartition && Model.IsOpaque(style.Outside) && openings.Length > 0 && openings.All(hole => hole.Kind != OpeningKind.Gap))
            {
                m.Far(far => far.Occluder(0, length, 0, height, style.Thickness / 2));
            }
            Outer(m, style, _ => Edges(m, style.Outside, length, 0, 0, height, style.Thickness / 2));
        });
    }

    /// <summary>An upright face toward +z between two x and two heights, shaded where it nears y 0.</summary>
    public static Model ShadedFace(this Model model, Paint paint, float from, float to, float bottom, float top, float z)
    {
        if (bottom < ShadeHeight && top > ShadeHeight + .1f)
        {
            return model.ShadedFace(paint, from, to, bottom, ShadeHeight, z).ShadedFace(paint, from, to, ShadeHeight, top, z);
        }

        var (low, high) = (Shade(bottom), Shade(top));
        return model.Face(paint, [low, high, high, low], [new(to, bottom, z), new(to, top, z), new(from, top, z), new(from, bottom, z)]);

        Color Shade(float y) => paint.Colour.Darker(FootShade * Maths.Fraction(ShadeHeight, 0, y));
    }

    static void Outer(Model model, WallStyle style, Action<Model> draw) => _ = style.IsPartition ? model.Indoors(draw) : model.With(draw);

    static void Piece(Model model, WallStyle style, float from, float to, float bottom, float top)
    {
        if (model.Unseen || to - from < .001f || top - bottom < .001f) return;
        var z = style.Thickness / 2;
        if (style.IsPartition) model.Indoors(m => RoomFace(m, style.Outside, from, to));
        else model.ShadedFace(style.Outside, from, to, bottom, top, z);
        model.Indoors(m => m.At(default, 180, _ => RoomFace(m, style.Inside, -to, -from)));

        // Each face hides what is behind the wall from its own side; the room's side only while the room is drawn.
        if (Model.IsOpaque(style.Outside)) Outer(model, style, m => m.Occluder(from, to, bottom, top, z));
        if (Model.IsOpaque(style.Inside)) model.Indoors(m => m.At(default, 180, _ => m.Occluder(-to, -from, bottom, top, z)));

        void RoomFace(Model m, Paint paint, float a, float b)
        {
            m.ShadedFace(paint, a, b, bottom, top, z);
            if (bottom == 0) m.Panel(style.Trim, ((a + b) / 2, .06, z + .008), (b - a, .12));
        }
    }

    static void Solid(Model model, WallStyle style, float from, float to, float bottom, float top)
    {
        if (to - from > .01f && top - bottom > .01f)
        {
            model.SolidBox(((from + to) / 2, (bottom + top) / 2, 0), (to - from, top - bottom, style.Thickness));
        }
    }

    /// <summary>The ends and top of a wall; with <paramref name="a"/> and <paramref name="b"/> swapped, the sides of a hole.</summary>
    static void Edges(Model model, Paint paint, float a, float b, float bottom, float top, float z) => model
        .Face(paint, new(a, bottom, -z), new(a, top, -z), new(a, top, z), new(a, bottom, z))
        .Face(paint, new(b, bottom, z), new(b, top, z), new(b, top, -z), new(b, bottom, -z))
        .Face(paint, new(b, top, -z), new(b, top, z), new(a, top, z), new(a, top, -z));

    static void Dress(Model model, WallStyle style, Opening hole)
    {
        if (hole.Kind == OpeningKind.Doorway) model.Doorway(style, hole);
        if (model.Unseen) return;
        var (x, z, height, middle) = (hole.Width / 2, style.Thickness / 2, hole.Top - hole.Bottom, (hole.Top + hole.Bottom) / 2);
        if (!style.IsPartition)
        {
            // From afar the rooms are not drawn, so the opening is closed.
            var pane = hole.Kind == OpeningKind.Window ? Facades.PaneColour.Pane : Palette.Slate.Pane;
            model.Far(m => m
                .Panel(style.Trim, (0, middle, z), (hole.Width, height))
                .Panel(pane, (0, middle, z + .02), (hole.Width - .16, height - .16)));
        }

        Outer(model, style, _ => model.Near(m =>
        {
            if (hole.Bottom > 0) m.Slab(style.Trim, (-x, hole.Bottom - .03, -z - .04), (x, hole.Bottom + .04, z + .07));
            if (hole.Kind == OpeningKind.Gap)
            {
                if (hole.IsPassage) m.Indoors(room => Edges(room, style.Inside, -x, x, hole.Bottom, hole.Top, z));
                else Edges(m, style.Outside, -x, x, hole.Bottom, hole.Top, z);
                return;
            }

            m.Slab(style.Trim, (-x, hole.Top - FrameWidth, -z - .025), (x, hole.Top + .02, z + .025));
            m.Mirror(_ => m.Slab(style.Trim, (x - FrameWidth, hole.Bottom, -z - .02), (x + .02, hole.Top, z + .02)));
            if (hole.Kind != OpeningKind.Window) return;
            var panes = (int)MathF.Ceiling(hole.Width / WidestPane);
            m.Row(panes - 1, (hole.Width / panes, 0, 0), (_, _) => m.Slab(style.Trim, (-.025, hole.Bottom, -.03), (.025, hole.Top, .03)));
            m.Panel(Palette.Glass.LitGlass(.28f), (0, middle, 0), (hole.Width, height));
        }));
    }
}
