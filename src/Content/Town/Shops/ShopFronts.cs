using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>What tells one shop from the next in the street: its upper storey, signs, eaves and whatever it puts out by the door.</summary>
static class ShopFronts
{
    public const float UpperHeight = 2.9f;

    /// <summary>A door between two display windows that fill the rest of a front.</summary>
    public static Opening[] Glazed(float width, float doorAt = 0, float sill = .55f)
    {
        const float Pier = .5f, DoorWidth = 2, Head = 2.5f;
        return
        [
            Opening.Door(doorAt, DoorWidth, Head),
            Between(-width / 2 + Pier, doorAt - DoorWidth / 2 - Pier), Between(doorAt + DoorWidth / 2 + Pier, width / 2 - Pier),
        ];

        Opening Between(float from, float to) => Opening.Window((from + to) / 2, to - from, sill, Head);
    }

    /// <summary>A flat roof behind a deep coloured band.</summary>
    public static Model Fascia(this Model model, Shop shop, Color band, Color stripe) => model
        .FlatRoof(band, shop.Top, shop.Size, .7f)
        .EachSide(shop.Top, shop.Size, (m, _, width) => m
            .Ledge(band, (0, -.1, 0), width + .16f, .08f, .45f).Ledge(stripe, (0, -.55, 0), width + .2f, .1f, .16f)
            .Ledge(stripe, (0, .78, -.2), width + .28f, .34f, .12f));

    /// <summary>The keeper's rooms over the shop. The front has windows only at its ends, leaving the middle for a sign.</summary>
    public static Model RoomsAbove(this Model model, Shop shop, Paint wall, Color frames, Color? blooms = null) => model
        .Mass(wall, shop.Top, (shop.Width, UpperHeight, shop.Depth))
        .EachSide(shop.Top, shop.Size, (m, side, width) => m
            .Ledge(frames, (0, .1, 0), width + .2f, .1f, .2f)
            .Row(2, (side == 0 ? width - 3 : width / 2.2, 0, 0), (_, i) =>
            {
                m.Window((0, 1.6, 0), (1.4, 1.2), frames, lit: (side + i) % 3 != 2, side == 0 ? Palette.Cream : null);
                if (side != 0 || blooms is not { } colour) return;
                m.Near(_ => m.Slab(Palette.Oak, (-.8, .7, 0), (.8, .92, .3))).Flowers((0, .85, .15), (1.4, .2), colour, Palette.White);
            }));

    /// <summary>A pitched roof on the rooms above, with its gable to the street unless the yaw says otherwise.</summary>
    public static Model UpperRoof(this Model model, Shop shop, Color tiles, Paint gable, float yaw = 90) =>
        model.GableRoof(tiles, gable, shop.Top with { Y = shop.Height + UpperHeight }, shop.Size, 2.3f, .5f, yaw);

    /// <summary>The shop's name, lit at night, over the middle of its front.</summary>
    public static Model NameBoard(this Model model, string name, Color ink, Color board, float y, float width, float z = .1f) =>
        model.Sign(name, ink, board.LitAtNight, (0, y, z), (width, MathF.Min(1.15f, width / name.Length * 1.15f)), rim: ink);

    /// <summary>A sign that sticks out from the wall, to be read from along the street.</summary>
    public static Model BladeSign(this Model model, string text, Color ink, Color board, float x, float y) =>
        model.Sign(text, ink, board.LitAtNight, (x, y, .6), (.75, .72 * text.Length + .1), 90, ink, bothSides: true);

    /// <summary>An old town house: dark timbers, latticed windows, tiled eaves, a split curtain and lanterns at the door.</summary>
    public static Model TimberFront(this Model model, Shop shop, Color cloth, string curtain, Color lanterns)
    {
        var (door, timber) = (shop.Front[0], shop.Style.Trim);
        model.EachSide(shop.Top with { Y = 0 }, shop.Size, (m, side, width) =>
        {
            m.Mirror(_ => m.Slab(timber, (width / 2 - .22, 0, 0), (width / 2 + .04, shop.Height + UpperHeight, .04)));
            if (side != 0) m.Panel(timber.With(Pattern.Ribs), (0, .42, .015), (width, .84));
        });
        foreach (var window in shop.Front.Where(hole => hole.Kind == OpeningKind.Window))
        {
            model.Panel(timber.With(Pattern.Ribs), (window.At, window.Bottom / 2, .015), (window.Width + .6, window.Bottom));
            model.Near(m => m.Row((int)(window.Width / .22f), (.22, 0, 0), (_, _) =>
                m.Panel(timber, (window.At, (window.Top + window.Bottom) / 2, .05), (.05, window.Top - window.Bottom))));
        }

        return model.ShedRoof(Palette.RoofTile, null, (0, 2.9, .5), (shop.Width - .2, 1), .45f, .25f)
            .DoorCurtain((door.At, door.Top + .2, .06), door.Width + .3f, cloth, curtain)
            .Near(m => m.Row(2, (door.Width + 1.3, 0, 0), (_, _) => m.Lantern((door.At, 2.3, .6), lanterns, .75f)));
    }

    /// <summary>A tall cloth banner on a pole.</summary>
    public static Model ShopBanner(this Model model, Xyz at, string text, Color cloth) => model.Near(_ => model.At(at, m => m
        .Block(Palette.Slate, default, (.3, .12, .3), 0).Post(Palette.White, default, .04f, 2.5f)
        .Sheet(cloth, (.03, .7, 0), (.03, 2.45, 0), (.58, 2.45, 0), (.58, .7, 0)).Text(text, Palette.White, (.3, 1.58, .006), (.46, 1.6))));

    /// <summary>A chalked board on an easel.</summary>
    public static Model ChalkBoard(this Model model, Xyz at, string text) => model.Near(_ => model.At(at, m => m
        .SolidBox((0, .5, 0), (.7, 1, .4))
        .MirrorZ(_ => m.At((0, .52, .12), (-13, 0, 0), _ => m.Box(Palette.Wood, default, (.7, 1.06, .03), 0)))
        .At((0, .56, .13), (-13, 0, 0), _ => m.Panel(Palette.Pine.Darker(.3f), (0, 0, .004), (.6, .8))
            .Text(text, Palette.Cream, (0, 0, .01), (.54, .66)))));

    /// <summary>Draws a thing many times its size, as a shop's emblem.</summary>
    public static Model Giant(this Model model, Xyz at, float scale, Action<Model> draw) =>
        model.At(at, m => m.Scaled((scale, scale, scale), draw));

    /// <summary>A shelf on brackets, for an emblem to stand on.</summary>
    public static Model EmblemShelf(this Model model, Xyz at, Color colour) => model.At(at, m => m
        .Slab(colour, (-.9, -.1, 0), (.9, 0, 1.5)).Mirror(_ => m.Beam(colour, (.6, -.7, 0), (.6, -.08, 1.1), .08f)));
}
