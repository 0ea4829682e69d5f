using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Closed buildings, and the things that are hung on a wall. Each of those has its back at <c>at</c> and faces +z.</summary>
public static class Facades
{
    public static readonly Color PaneColour = Color.Hex(0x8FBEDC);

    /// <summary>A closed, solid block with shade at its foot and no top, for a building nobody enters.</summary>
    public static Model Mass(this Model model, Paint paint, Xyz foot, Xyz size)
    {
        model.SolidBox((foot.X, foot.Y + size.Y / 2, foot.Z), size)
            .EachSide(foot, (size.X, size.Z), (m, _, width) => m.ShadedFace(paint, -width / 2, width / 2, 0, size.Y, 0));
        return Model.IsOpaque(paint) ? model.SolidOccluders(foot, size) : model;
    }

    /// <summary>
    /// Occluders for a closed block: its sides, and its two diagonals, which hide what is behind a corner where two sides meet.
    /// </summary>
    public static Model SolidOccluders(this Model model, Xyz foot, Xyz size)
    {
        var (x, z, low, high) = (size.X / 2, size.Z / 2, foot.Y, foot.Y + size.Y);
        model.EachSide(foot, (size.X, size.Z), (m, _, width) => m.Occluder(-width / 2, width / 2, 0, size.Y));
        Upright((foot.X - x, foot.Z - z), (foot.X + x, foot.Z + z));
        Upright((foot.X + x, foot.Z - z), (foot.X - x, foot.Z + z));
        return model;

        void Upright(Xy a, Xy b) => model.TwoSidedOccluder((a.X, low, a.Y), (b.X, low, b.Y), (b.X, high, b.Y), (a.X, high, a.Y));
    }

    /// <summary>
    /// Occluders for a closed upright prism of some sides about its foot, as a tower or a column: two faces that cross on its axis,
    /// each as wide as the prism is at its narrowest, so that whichever way it is seen from, one of them hides much of what is behind.
    /// </summary>
    public static Model RoundOccluders(this Model model, Xyz foot, float radius, float height, int sides)
    {
        var half = radius * MathF.Cos(MathF.PI / sides);
        return model.At(foot, m => m.Repeat(2, (_, i) => m.At(default, i * 90, _ =>
            m.TwoSidedOccluder((-half, 0, 0), (half, 0, 0), (half, height, 0), (-half, height, 0)))));
    }

    /// <summary>
    /// Draws on each side of a block in turn (0 front, 1 right, 2 back, 3 left), from the middle of its foot, given its width.
    /// </summary>
    public static Model EachSide(this Model model, Xyz foot, Xy size, Action<Model, int, float> draw) => model.Repeat(4, (m, side) =>
    {
        var (width, depth) = side % 2 == 0 ? (size.X, size.Y) : (size.Y, size.X);
        m.At(foot.V + Vector3.FromYaw(side * 90) * depth / 2, side * 90, _ => draw(m, side, width));
    });

    /// <summary>A framed window about its centre, with a sill and perhaps curtains. A lit one glows at night.</summary>
    public static Model Window(this Model model, Xyz at, Xy size, Color frame, bool lit = true, Color? curtains = null) => model.At(at, m =>
    {
        if (m.Unseen) return;
        var glass = lit ? PaneColour.Pane : PaneColour;
        var (x, y) = (size.X / 2, size.Y / 2);
        var (low, high) = (PaneColour.Darker(.14f), PaneColour.Lightened(.4f));
        m.Panel(frame, (0, 0, .02), (size.X + .18, size.Y + .18));
        m.Face(glass, [low, high, high, low], [(x, -y, .035), (x, y, .035), (-x, y, .035), (-x, -y, .035)]);
        m.Near(_ =>
        {
            var panes = (int)MathF.Ceiling(size.X / 1.05f);
            m.Row(panes - 1, (size.X / panes, 0, 0), (_, _) => m.Panel(frame, (0, 0, .05), (.06, size.Y)));
            m.Ledge(frame, (0, -y - .06, 0), size.X + .3f, .11f, .07f).Ledge(frame.Darker(.08f), (0, y + .14, 0), size.X + .3f, .16f, .05f);
            if (curtains is { } cloth)
            {
                m.Mirror(_ => m.Face(cloth, (x, -y, .042), (x, y, .042), (x * .45, y, .042), (x * .82, -y * .3, .042), (x * .8, -y, .042)));
            }
        });
    });

    /// <summary>A shut front door standing on <paramref name="at"/>.</summary>
    public static Model ShutDoor(this Model model, Xyz at, Color colour, Color frame, float width = 1.05f) => model.At(at, m => m
        .Panel(frame, (0, 1.1, .02), (width + .2, 2.2))
        .Panel(colour, (0, 1.05, .035), (width, 2.1))
        .Near(_ => m
            .Panel(PaneColour.Pane, (0, 1.6, .045), (width * .5, .55))
            .Panel(colour.Darker(.15f), (0, .6, .045), (width * .6, .75))
            .Slab(Palette.Gold, (width * .36, .95, .03), (width * .4, 1.2, .09))));

    /// <summary>A shelf sticking out of a wall, its top at <paramref name="at"/>: a sill, a cornice, a hood.</summary>
    public static Model Ledge(this Model model, Paint paint, Xyz at, float width, float reach, float height)
    {
        var (a, b, low, z) = (at.X + width / 2, at.X - width / 2, at.Y - height, at.Z + reach);
        return model
            .Face(paint, new(b, at.Y, at.Z), new(b, at.Y, z), new(a, at.Y, z), new(a, at.Y, at.Z))
            .Face(paint, new(a, low, z), new(a, at.Y, z), new(b, at.Y, z), new(b, low, z))
            .Face(paint.Darker(.1f), new(a, low, at.Z), new(a, low, z), new(b, low, z), new(b, low, at.Z));
    }

    /// <summary>A striped canvas awning with a scalloped edge, hung by its top.</summary>
    public static Model Awning(this Model model, Xyz at, float width, Color colour, Color? stripe = null, float reach = 1.3f) =>
        model.At(at, m =>
    {
        var count = (int)(width / .45f) | 1;
        var (x, drop) = (width / count / 2, -reach * .45f);
        m.Far(_ => m.Sheet(Color.Lerp(colour, stripe ?? Palette.White, .35f), (-width / 2, 0, 0), (-width / 2, drop, reach),
            (width / 2, drop, reach), (width / 2, 0, 0)));
        m.Near(_ => m.Row(count, (x * 2, 0, 0), (_, i) =>
        {
            var cloth = i % 2 == 0 ? colour : stripe ?? Palette.White;
            m.Sheet(cloth, (-x, 0, 0), (-x, drop, reach), (x, drop, reach), (x, 0, 0));
            m.Sheet(cloth, (x, drop, reach), (-x, drop, reach), (-x, drop - .14, reach), (-x / 2, drop - .24, reach),
                (x / 2, drop - .24, reach), (x, drop - .14, reach));
        }));
        m.Mirror(_ => m.Sheet(colour, (width / 2, 0, 0), (width / 2, drop, reach), (width / 2, drop, 0)));
    });

    /// <summary>The split curtain over a restaurant's door, hung by its pole, with a character on each strip.</summary>
    public static Model DoorCurtain(this Model model, Xyz at, float width, Color cloth, string text) => model.At(at, m => m
        .Rod(Palette.Bamboo, (-width / 2 - .1, 0, .08), (width / 2 + .1, 0, .08), .02f)
        .Row(text.Length, (-width / text.Length, 0, 0), (_, i) =>
        {
            var x = width / text.Length / 2 - .015f;
            m.Sheet(cloth, (x, -.55, .08), (x, 0, .08), (-x, 0, .08), (-x, -.55, .08));
            m.Text(text[i].ToString(), Palette.White, (0, -.29, .086), (MathF.Min(x * 1.8f, .42f), .42));
        }));

    /// <summary>A paper lantern about its centre.</summary>
    public static Model Lantern(this Model model, Xyz at, Color colour, float height = .5f) => model.At(at, m => m
        .Ball(colour.Glowing, default, (height * .72, height, height * .72), sides: 8)
        .Cylinder(Palette.Black, (0, -height * .52, 0), height * .17f, height * 1.04f, sides: 6));

    /// <summary>A balcony whose floor's top is at <paramref name="at"/>.</summary>
    public static Model Balcony(this Model model, Xyz at, float width, Paint front, Color rail, float reach = 1.1f) => model.At(at, m => m
        .Slab(rail.Darker(.1f), (-width / 2, -.16, 0), (width / 2, 0, reach))
        .Slab(front, (-width / 2, 0, reach - .08), (width / 2, .8, reach))
        .Mirror(_ => m.Slab(front, (width / 2 - .08, 0, 0), (width / 2, .8, reach - .08)))
        .Near(_ => m.Slab(rail, (-width / 2, .95, reach - .08), (width / 2, 1.02, reach))
            .Row((int)width + 1, ((width - .06) / (int)width, 0, 0), (_, _) => m.Panel(rail, (0, .88, reach - .02), (.05, .16)))));

    /// <summary>The outdoor unit of an air conditioner, standing on <paramref name="at"/>.</summary>
    public static Model AirConditioner(this Model model, Xyz at) => model.Near(_ => model.At(at, m => m
        .Slab(Palette.Ivory, (-.4, 0, .05), (.4, .58, .38))
        .Face(Palette.Slate, [.. Outline.Circle(.22f, 8).Select(p => (Xyz)(p.X + .1, p.Y + .29, .39))])
        .Panel(Palette.Beige, (-.3, 1.2, .03), (.07, 1.4))));
}
