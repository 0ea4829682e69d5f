using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// What shops are furnished with. Each piece is drawn at the origin and faces +z; one for a wall has its back at the origin.
/// Seats bring their working seat with them.
/// </summary>
static class ShopFurniture
{
    public const float CounterTop = .92f, TableTop = .72f, LowTableTop = .34f;

    const float Seat = .42f, UsualCeiling = 3.3f;

    /// <summary>Draws against the back wall.</summary>
    public static Model OnBack(this Model model, Shop shop, float x, Action<Model> draw) =>
        model.At((x, 0, shop.Style.Thickness - shop.Depth), draw);

    /// <summary>Draws against the wall at -x.</summary>
    public static Model OnLeft(this Model model, Shop shop, float z, Action<Model> draw) =>
        model.At((shop.Style.Thickness - shop.Width / 2, 0, z), 90, draw);

    /// <summary>Draws against the wall at +x.</summary>
    public static Model OnRight(this Model model, Shop shop, float z, Action<Model> draw) =>
        model.At((shop.Width / 2 - shop.Style.Thickness, 0, z), -90, draw);

    /// <summary>A dado and a frieze along the back and side walls, and a mat inside the door.</summary>
    public static Model Lined(this Model model, Shop shop, Paint dado, Color trim)
    {
        Action<Model> Lining(float length) => m => m.Panel(dado, (0, .42, .012), (length, .84)).Ledge(trim, (0, .88, 0), length, .03f, .05f)
            .Ledge(trim, (0, shop.Height - .23, 0), length, .05f, .16f);
        var inner = shop.Style.Thickness * 2;
        return model.OnBack(shop, 0, Lining(shop.Width - inner))
            .OnLeft(shop, -shop.Depth / 2, Lining(shop.Depth - inner)).OnRight(shop, -shop.Depth / 2, Lining(shop.Depth - inner))
            .Patch(trim, (shop.Front[0].At, .02, -.85), (1.7, 1));
    }

    /// <summary>Beams across the ceiling.</summary>
    public static Model Rafters(this Model model, Shop shop) => model.At(shop.Top, m => m.Row((int)(shop.Depth / 2.2f), (0, 0, 2.2), (_, _) =>
        m.Slab(shop.Style.Trim, (.2 - shop.Width / 2, -.4, -.09), (shop.Width / 2 - .2, -.21, .09))));

    /// <summary>Rows of strip lights on the ceiling.</summary>
    public static Model StripLights(this Model model, Shop shop) => model.At(shop.Top, m =>
        m.Row((int)(shop.Depth / 3), (0, 0, 3), (_, _) => m.Row((int)(shop.Width / 3), (3, 0, 0), (_, _) => m
            .Slab(Palette.Silver, (-.8, -.27, -.14), (.8, -.21, .14)).Slab(Palette.White.Glowing, (-.74, -.3, -.08), (.74, -.27, .08)))));

    public static Model HangingLamp(this Model model, Xyz under, Color shade, float ceiling = UsualCeiling) => model.At(under, m => m
        .Post(Palette.Charcoal, (0, 2.65, 0), .015f, ceiling - 2.65f, 3).Cone(shade, (0, 2.48, 0), .24f, .22f, sides: 8)
        .Ball(Palette.Lamplight.Glowing, (0, 2.47, 0), .08f, 5));

    public static Model HangingLantern(this Model model, Xyz at, Color paper, float height = .5f) =>
        model.Lantern(at, paper, height).Post(Palette.Charcoal, at, .02f, UsualCeiling - at.Y, 3);

    /// <summary>A bordered rug.</summary>
    public static Model ShopRug(this Model model, float x, float z, Xy size, Color colour) => model
        .Patch(colour.Darker(.15f), (x, .016, z), size).Patch(colour, (x, .02, z), (size.X - .3, size.Y - .3));

    /// <summary>A counter with its customers toward +z.</summary>
    public static Model ServingCounter(this Model model, float length, Paint front, Paint top, float height = CounterTop) => model
        .Block(front, (0, .1, 0), (length, height - .15, .56), 0).Block(front.Colour.Darker(.35f), default, (length - .06, .1, .48), 0)
        .Block(top, (0, height - .05, .04), (length + .08, .05, .72), .015f).SolidBox((0, height / 2, 0), (length, height, .6));

    /// <summary>A cash register on a counter, and the marks of the clerk behind it and the customer before it.</summary>
    public static Model Till(this Model model, float x, float height = CounterTop) => model.At((x, 0, 0), m => m
        .Mark(Shop.ClerkMark, (0, 0, -.85)).Mark(Shop.CounterMark, (0, 0, .95), 180)
        .At((.5, height, 0), _ => m.Taper(Palette.Ivory, default, (.36, .36), (.34, .16), .16f, (0, .08))
            .Block(Palette.Charcoal, (0, .16, .1), (.26, .14, .04), 0).Panel(Palette.Mint.Glowing, (0, .23, .123), (.2, .08)))
        .Block(Palette.Sky, (.1, height, .2), (.2, .015, .13), 0));

    public static Model ShopChair(this Model model, Xyz at, float yaw, Color wood, Color cloth) => model.At(at, yaw, m => m
        .WorkingSeat().Block(cloth, (0, Seat - .06, 0), (.44, .06, .42), 0)
        .Mirror(_ => m.Post(wood, (.18, 0, .17), .04f, Seat - .05f, 3).Post(wood, (.19, 0, -.21), .045f, .88f))
        .Block(wood, (0, .62, -.21), (.38, .22, .03), 0));

    /// <summary>A row of round stools that face -z.</summary>
    public static Model CounterStools(this Model model, int count, float z, Color cloth, string? name = null) => model.Row(count, (1.05, 0, 0), (m, _) => m
        .WorkingSeat((0, 0, z), 180, name: name).Cylinder(cloth, (0, Seat - .08, z), .2f, .08f, sides: 8)
        .Lathe(Palette.Steel, (0, 0, z), [(.17, 0), (.03, .05), (.03, Seat - .08)], sides: 5));

    /// <summary>A round table with a chair on either hand.</summary>
    public static Model TableForTwo(this Model model, Xyz at, Color top, Color wood, Color cloth, Action<Model>? laid = null) =>
        model.At(at, m => m
            .Cylinder(top, (0, TableTop - .04, 0), .45f, .04f, sides: 12).SolidPost(default, .36f, TableTop)
            .Lathe(wood, default, [(.26, 0), (.04, .07), (.04, TableTop - .04)], sides: 6)
            .Around(2, (_, _) => m.ShopChair((.72, 0, 0), -90, wood, cloth)).Laid(TableTop, laid));

    /// <summary>A table with two chairs at +x and two at -x.</summary>
    public static Model TableForFour(this Model model, Xyz at, Paint top, Color wood, Color cloth, Action<Model>? laid = null) =>
        model.At(at, m => m.ShopTable(top, wood, (.85, 1.4), TableTop).Laid(TableTop, laid)
            .Around(2, (_, _) => m.Row(2, (0, 0, .7), (_, _) => m.ShopChair((.7, 0, 0), -90, wood, cloth))));

    /// <summary>A table between two padded benches, each for two.</summary>
    public static Model DinerBooth(this Model model, Xyz at, Paint top, Color wood, Color cloth, Action<Model>? laid = null) =>
        model.At(at, m => m.ShopTable(top, wood, (.75, 1.3), TableTop).Laid(TableTop, laid).Around(2, (_, _) => m
            .Block(wood, (.85, 0, 0), (.5, .3, 1.4), 0).Block(cloth, (.82, .3, 0), (.54, .12, 1.4), .04f)
            .Block(cloth, (1.08, .42, 0), (.12, .55, 1.36), .04f).Block(wood, (1.17, 0, 0), (.08, 1.05, 1.46), 0).Solid()
            .Row(2, (0, 0, .66), (_, _) => m.WorkingSeat((.74, 0, 0), -90, SeatKind.Sofa))));

    /// <summary>A low table with four cushions to kneel on.</summary>
    public static Model KneelingTable(this Model model, Xyz at, Color cloth, Action<Model>? laid = null) => model.At(at, m => m
        .ShopTable(Palette.Walnut, Palette.Chocolate, (.8, 1.4), LowTableTop).Laid(LowTableTop, laid)
        .Around(2, (_, _) => m.Row(2, (0, 0, .72), (_, _) => m
            .Block(cloth, (.78, 0, 0), (.54, .07, .54), .03f).WorkingSeat((.78, 0, 0), -90, SeatKind.Floor))));

    public static Model ShopTable(this Model model, Paint top, Color legs, Xy size, float height) => model
        .Block(top, (0, height - .05, 0), (size.X, .05, size.Y), 0).SolidBox((0, height / 2, 0), (size.X, height, size.Y))
        .Corners(m => m.Post(legs, (size.X / 2 - .08, 0, size.Y / 2 - .08), .06f, height - .05f));

    /// <summary>A step up to a floor of straw mats.</summary>
    public static Model MatDais(this Model model, Xyz at, Xy size, float height) => model.At(at, m => m
        .Block(Palette.Oak, default, (size.X, height, size.Y), 0).Solid()
        .Patch(Palette.Tatami.With(Pattern.Tatami), (0, height + .004, 0), (size.X - .16, size.Y - .16)));

    /// <summary>Open shelves. Each item is drawn from where it stands, given its shelf and a running number.</summary>
    public static Model Shelving(this Model model, float width, int shelves, Color frame, float pitch, Action<Model, int, int> item)
    {
        const float Rise = .4f, Foot = .2f, Reach = .38f;
        var (height, count) = (Foot + shelves * Rise, (int)((width - .1f) / pitch));
        model.SolidBox((0, height / 2, Reach / 2), (width, height, Reach));
        return model.Unseen ? model : model
            .Slab(frame.Darker(.14f), (-width / 2, 0, 0), (width / 2, height, .03))
            .Mirror(m => m.Slab(frame, (width / 2 - .03, 0, 0), (width / 2 + .01, height + .01, Reach + .01)))
            .Repeat(shelves, (m, shelf) => m.At((0, Foot + shelf * Rise, 0), _ => m
                .Ledge(frame, default, width, Reach, shelf == 0 ? Foot : .04f)
                .Row(count, (pitch, 0, 0), (_, i) => m.At((0, 0, Reach * .58), _ => item(m, shelf, shelf * count + i)))));
    }

    /// <summary>A glass case on a plinth, with two shelves of whatever is drawn by number.</summary>
    public static Model Showcase(this Model model, float length, Color plinth, float pitch, Action<Model, int> item)
    {
        var count = (int)(length / pitch);
        return model.Block(plinth, default, (length, .48, .7), 0).SolidBox((0, .55, 0), (length, 1.1, .7))
            .Patch(Palette.White, (0, .485, 0), (length - .06, .64)).Block(Palette.White, (0, .76, -.14), (length - .06, .015, .36), 0)
            .Repeat(2, (m, shelf) => m.Row(count, (pitch, 0, 0), (_, i) =>
                m.At((0, .49 + shelf * .29, .15 - shelf * .29), _ => item(m, shelf * count + i))))
            .Corners(m => m.Post(Palette.Brass, (length / 2 - .02, .48, .33), .025f, .62f))
            .Block(Palette.Ice.SeeThrough(.16f), (0, .49, 0), (length - .02, .61, .68), 0);
    }

    /// <summary>A steel worktop with a sink, cupboards below and a hood above.</summary>
    public static Model ShopKitchen(this Model model, float length) => model
        .Panel(Palette.White.With(Pattern.Tiles), (0, 1.3, .035), (length, 1))
        .Slab(Palette.Steel, (-length / 2, 0, 0), (length / 2, .84, .6)).Solid()
        .Ledge(Palette.Silver, (0, .87, 0), length, .63f, .04f)
        .Row((int)(length / .7f), (.7, 0, 0), (m, _) => m
            .Panel(Palette.Silver, (0, .44, .605), (.62, .62)).Panel(Palette.Slate, (0, .68, .61), (.24, .025)))
        .At((length / 2 - .6, .875, .3), m => m.Patch(Palette.Slate, default, (.6, .36))
            .Arc(Palette.Silver, .12f, (0, .1, -.14), turn: (0, 90, 0)))
        .At((.9 - length / 2, .87, .3), m => m.Taper(Palette.Silver, (0, 1.05, 0), (1.6, .6), (.6, .4), .4f)
            .Block(Palette.Silver, (0, 1.45, -.05), (.5, .95, .4), 0)
            .Row(2, (.6, 0, 0), (_, i) => m.Cylinder(Palette.Charcoal, default, .2f, .03f, sides: 8)
                .Cylinder(i == 0 ? Palette.Copper : Palette.Silver, (0, .03, 0), .18f, .16f + i * .2f, sides: 8)));

    /// <summary>Wooden tags on a wall, one for each dish.</summary>
    public static Model MenuTags(this Model model, float y, params string[] dishes) => model.Row(dishes.Length, (-.42, 0, 0), (m, i) =>
        m.Sign(dishes[i], Palette.Chocolate, Palette.Birch, (0, y, 0), (.28, .8)));

    public static Model Notice(this Model model, string text, Color ink, Color board, float y, Xy size) =>
        model.Sign(text, ink, board, (0, y, 0), size, rim: ink);

    /// <summary>A looking glass about its centre.</summary>
    public static Model LookingGlass(this Model model, float y, Xy size, Color frame) => model.At((0, y, .04), m => m
        .Extrude(frame, Outline.Rounded(size.X + .14f, size.Y + .14f, .14f), .05f).Panel(Palette.Ice.Glowing, (0, 0, .03), size)
        .At((0, 0, .034), (0, 0, 35), _ => m.Panel(Palette.White.Glowing, (.08, 0, 0), (.08, size.X * .8))
            .Panel(Palette.White.Glowing, (-.06, 0, 0), (.03, size.X * .6))));

    public static Model CornerPlant(this Model model, float x, float z) => model.Add(Props.SchoolProps.PottedPlant, (x, 0, z), scale: 1.2f);

    static Model Laid(this Model model, float height, Action<Model>? laid) => laid is null ? model : model.At((0, height, 0), laid);
}
