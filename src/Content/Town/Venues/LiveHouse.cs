using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The live house from outside: a tall dark hall with a keyboard for a canopy, loudspeakers for gateposts and a great guitar.</summary>
static class LiveHouse
{
    const float Height = 14.2f, Front = 7.05f;

    static readonly Vector2 Size = new(18.4f, 18.9f);

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.LiveHouse, model => model.At((-.1, 0, Front - Size.Y / 2), Hall).At((-.1, 0, Front), Frontage));
        town.NightLight(Plots.LiveHouse.ToWorld((0, 3, Front + 4)));
    }

    static void Hall(Model model) => model
        .Mass(Palette.Indigo.With(Pattern.Ribs), default, Size.AtHeight(Height)).FlatRoof(Palette.Lavender, (0, Height, 0), Size)
        .EachSide(default, Size, (m, side, width) => m
            .Ledge(Palette.Rose.Glowing, (0, Height - .5, 0), width, .1f, .2f).Panel(Palette.Navy, (0, .6, .02), (width, 1.2))
            .Repeat(side == 0 ? 0 : 5, (_, line) => m.Panel(Palette.Lavender, (0, 6 + line, .03), (width - 2, .09)))
            .Row(side == 0 ? 0 : 5, (3, 0, 0), (_, i) => Note(m, (0, 6 + i * 3 % 4 * .7, .12), Palette.Assorted[i])));

    static void Frontage(Model model) => model
        .Sign(Plots.LiveHouse.Title, Palette.White, Palette.Rose.LitAtNight, (2.4, 7.2, 0), (9, 2.8), rim: Palette.Lemon)
        .Row(3, (3, 0, 0), (m, i) => Note(m, (2.2, 9.9 + i % 2 * .7, .12), Palette.Assorted[i * 2]))
        .At((-5.4, 7, .4), (0, 0, -14), Guitar)
        .Row(14, (.8, 0, 0), (m, i) => m.Block(Palette.White.LitAtNight, (0, 3.3, 1.6), (.74, .45, 3.2), 0)
            .Repeat(i % 7 is 3 or 6 ? 0 : 1, (_, _) => m.Block(Palette.Black, (.4, 3.7, 1.3), (.45, .4, 2.6), 0)))
        .Panel(Palette.Gold, (0, 1.35, .03), (3.4, 2.7)).Patch(Palette.Crimson, (0, .015, 4.9), (3.2, 9.8))
        .Row(2, (6.6, 0, 0), (m, i) => m.Sign(i == 0 ? "今夜开唱" : "乐队招新", Palette.White, Palette.Assorted[i * 3].LitAtNight, (0, 2, .03),
            (2, 1.2)))
        .Mirror(m => m.ShutDoor((.75, 0, .03), Palette.Wine, Palette.Gold, 1.3f).At((6.9, 0, 1.2), Loudspeaker)
            .Railing(Palette.Gold, (2, 0, 3), (2, 0, 8), .9f).Add(StreetFurniture.Bench, (7, 0, 7))
            .Tree(TreeKind.Ginkgo, (13, 0, 6), seed: 2));

    static void Note(Model model, Xyz at, Color colour) => model.At(at, m => m
        .Extrude(colour.Glowing, Outline.Oval(1.1f, .8f, 10), .15f, default, (0, 0, -20))
        .Slab(colour.Glowing, (-.52, 0, -.07), (-.36, 2.3, .07)).Beam(colour.Glowing, (-.44, 2.25, 0), (-1.1, 1.6, 0), .14f, .28f));

    static void Guitar(Model model) => model
        .Disc(Palette.Orange, default, 1.9f, .6f, sides: 20).Disc(Palette.Orange, (0, 2.1, 0), 1.4f, .58f, sides: 20)
        .Disc(Palette.Chocolate, (0, 1.5, .3), .55f, .06f).Box(Palette.Chocolate, (0, -.5, .33), (1.2, .25, .1), 0)
        .Box(Palette.Walnut, (0, 4.6, .25), (.6, 5, .25), 0).Box(Palette.Cream, (0, 7.6, .25), (.9, 1.2, .25))
        .Row(4, (.13, 0, 0), (m, _) => m.Panel(Palette.White.Glowing, (0, 3.4, .4), (.035, 7.8)))
        .Mirror(m => m.Row(2, (0, .5, 0), (_, _) => m.Ball(Palette.Gold, (.6, 7.6, .25), .15f, 5)));

    static void Loudspeaker(Model model) => model
        .Block(Palette.Charcoal, default, (2.2, 4, 2)).Solid()
        .Repeat(2, (m, i) => m.Ring(Palette.Aqua.Glowing, .8f - i * .3f, (0, 1.3 + i * 1.75, 1), .12f, (90, 0, 0), 14)
            .Disc(Palette.Slate, (0, 1.3 + i * 1.75, 1), .76f - i * .3f, .06f, sides: 14)
            .Ball(Palette.Silver, (0, 1.3 + i * 1.75, 1), .2f, 6));
}

public static partial class Landmarks
{
    public static Landmark LiveHouseSteps => Plots.LiveHouse.Mark((-.1, 0, 8.5), 180);
}
