using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The amusement park's gate, fairy castle, stage and snack stands.</summary>
static class ParkBuildings
{
    static readonly WallStyle CastleWalls = new(Palette.White.With(Pattern.Stonework), Palette.Blossom, Palette.Gold, .3f);

    public static void Gate(Model model) => model
        .Mirror(m => m.Turret((9.6, 0, 0), 1.9f, 7, Palette.Rose).Turret((14.2, 0, 0), 1.2f, 4.2f, Palette.Sky)
            .Mass(Palette.Cream, (12, 0, 0), (4, 3.4, 1.6)))
        .Repeat(5, (m, i) => m.Arc(Palette.Assorted[i], 9.4f - i * .42f, (0, 1.6, 0), .46f))
        .Sign(Plots.AmusementPark.Title, Palette.Rose, Palette.White.LitAtNight, (0, 9.8, .3), (7.4, 2.3), rim: Palette.Gold)
        .Sign("欢迎再来", Palette.Rose, Palette.White, (0, 9.8, -.3), (7.4, 2.3), 180, Palette.Gold)
        .Extrude(Palette.Yellow, Outline.Star(1.2f), .35f, (0, 12, 0));

    public static void Castle(Model model) => Castle(model, afar: false);

    /// <summary>
    /// The castle as the town sees it, from across the park or further: the turrets are open where their roofs and the ground hide
    /// it, their windows are flat and the arch over the door has three sides; what is under a pixel there, the flagpoles and the
    /// flowers, is left out.
    /// </summary>
    public static void CastleAfar(Model model) => Castle(model, afar: true);

    static void Castle(Model model, bool afar) => model
        .Patch(Palette.Crimson, (0, .012, 14), (3.4, 12))
        .With(m =>
        {
            if (afar) ClosedWalls(m);
            else m.Storey(CastleWalls, (-10, -8), (10, 8), 0, 6, Palette.Cream.With(Pattern.Paving), front: CastleFront, left: CastleSide,
                right: CastleSide);
        })
        .FlatRoof(Palette.White, (0, 6, 0), (20, 16))
        .MirrorZ(side => side.Row(9, (2, 0, 0), (m, _) => m.Block(Palette.Pink, (0, 6.5, 7.8), (1.1, .7, .5), 0)))
        .Corners(m => m.Turret((11, 0, 9), 2.2f, 10, Palette.Blue, afar).Turret((5, 6, 4), 1.3f, 10, Palette.Rose, afar))
        .Mass(CastleWalls.Outside, (0, 6, 0), (10, 7, 8)).Turret((0, 13, 0), 3, 9, Palette.Blue, afar)
        .Extrude(Palette.Rose, afar ? PlainHeart(2.6f) : Outline.Heart(2.6f), .3f, (0, 10.4, 4.1))
        .With(m =>
        {
            if (!afar) m.Arc(Palette.Gold, 1.85f, (0, 2.6, 8.1), .3f);
            else m.Sweep(Palette.Gold, [.. Outline.Arc((0, 2.6), 1.85f, 0, 180, 6).Select(p => new Vector3(p.V, 8.1f))], _ => .18f, sides: 3);
        })
        .Sign(Plots.ParkCastle.Title, Palette.White, Palette.Rose, (0, 5.2, 8.05), (5, 1.1), rim: Palette.Gold)
        .Mirror(m => m.Flowers((4, 0, 14), (2.4, 8), Palette.Red, Palette.Pink, Palette.White).Bush((7, 0, 16), 2, Palette.Rose))
        .Indoors(GiftShop);

    static readonly Opening[] CastleFront = [Opening.Window(-5.5f, 1.8f, 1, 3.6f), Opening.Gap(0, 3.2f, 3.4f), Opening.Window(5.5f, 1.8f, 1, 3.6f)];
    static readonly Opening[] CastleSide = Opening.Windows(-5, 5, 3);

    /// <summary>
    /// The castle's walls as one block, each opening closed by its frame and a pane, as the walls are closed from afar when the rooms
    /// are not drawn.
    /// </summary>
    static void ClosedWalls(Model model)
    {
        model.Mass(CastleWalls.Outside, default, (20, 6, 16));
        foreach (var hole in CastleFront) Closed(model, hole, (hole.At, 0, 8), 0);
        foreach (var hole in CastleSide) model.Mirror(m => Closed(m, hole, (10, 0, -hole.At), 90));

        static void Closed(Model model, Opening hole, Xyz at, float yaw) => model.At(at, yaw, m =>
        {
            var (height, middle) = (hole.Top - hole.Bottom, (hole.Top + hole.Bottom) / 2);
            var pane = hole.Kind == OpeningKind.Window ? Facades.PaneColour.Pane : Palette.Slate.Pane;
            m.Panel(CastleWalls.Trim, (0, middle, .01), (hole.Width, height)).Panel(pane, (0, middle, .03), (hole.Width - .16, height - .16));
        });
    }

    /// <summary>A heart of half as many points, which a few pixels across cannot tell from the round one.</summary>
    static Xy[] PlainHeart(float width) =>
    [
        (0, -width * .48), .. Outline.Arc((width * .24, width * .17), width * .26f, -40, 150, 3),
        .. Outline.Arc((-width * .24, width * .17), width * .26f, 30, 220, 3),
    ];

    public static void Stage(Model model) => model
        .Mass(Palette.Rose, (0, 0, -8), (16, .88, 8)).Patch(Palette.Birch.With(Pattern.Planks), (0, .9, -8), (16, 8))
        .Stairs(Palette.Cream, (6.5, 0, -2.2), (6.5, .88, -4), 2)
        .Extrude(Palette.Oak, Outline.Arch(16, 11), .6f, (0, 0, -12)).Solid().Repeat(2, (m, i) => BoardOccluder(m, 2 + i))
        .Add(Ears).Near(m => m.Add(NearFace)).Far(m => m.Add(FarFace))
        .Arc(Palette.Chocolate, .9f, (0, 4.6, -11.1), .14f, 200, 340)
        .Sign(Plots.BearStage.Title, Palette.White, Palette.Crimson, (0, 1.9, -11.65), (5.4, 1.2), rim: Palette.Gold)
        .Repeat(4, (row, i) => row.Mirror(m => m
            .Add(StreetFurniture.Bench, (2.4, 0, 1 + i * 2.4), 180).Add(StreetFurniture.Bench, (5.4, 0, 1 + i * 2.4), 180)));

    /// <summary>
    /// The bear's board is solid, so its middle hides what is behind it from either side: the square foot of the arch and its
    /// round top up to the corner of its outline numbered <paramref name="corner"/> from the right, of eight steps.
    /// </summary>
    static void BoardOccluder(Model model, int corner)
    {
        var (sin, cos) = float.SinCosPi(corner / 8f);
        model.TwoSidedOccluder((8, 0, -12), (8 * cos, 3 + 8 * sin, -12), (-8 * cos, 3 + 8 * sin, -12), (-8, 0, -12));
    }

    /// <summary>The bear's board, as the stage draws it, to tell what is sunk in it.</summary>
    static Model Board => field ??= new Model().Extrude(Palette.Oak, Outline.Arch(16, 11), .6f, (0, 0, -12));

    // The ears make the outline, so they stay as round from afar. What of them and of the face is sunk in the board or the ears
    // shows from neither side, and is left out.
    static Model Ears => field ??= Trees.Unburied(EarDiscs(), Board);

    static Model WholeEars => field ??= EarDiscs();

    static Model NearFace => field ??= Trees.Unburied(BearFace(new Model(), 16), Board, WholeEars);

    static Model FarFace => field ??= Trees.Unburied(BearFace(new Model(), 12), Board, WholeEars);

    static Model EarDiscs() => new Model().Mirror(m => m.Disc(Palette.Oak, (5.8, 9.6, -12), 2.3f, .5f, sides: 16));

    /// <summary>The bear's inner ears, eyes, cheeks, muzzle and nose, rounded with about so many sides.</summary>
    static Model BearFace(Model model, int sides) => model
        .Mirror(m => m.Disc(Palette.Pink, (5.8, 9.8, -11.8), 1.3f, .4f, sides: sides * 7 / 8)
            .Disc(Palette.Chocolate, (2.7, 7, -11.65), .6f, .2f, sides: sides * 3 / 4).Disc(Palette.Coral, (5, 4.9, -11.7), 1, .1f, sides: sides * 3 / 4))
        .Ball(Palette.Cream, (0, 4.6, -11.7), (5, 3.8, 1.2), sides: sides * 3 / 2).Ball(Palette.Chocolate, (0, 5.4, -11.1), (1.5, 1, .7), sides: sides);

    public static void IceCreamStand(Model model) => Stand(model, "冰淇淋", Palette.Teal)
        .Lathe(Palette.Wood, (0, 3, 0), [(.1, 0), (.6, 1.4)], sides: 10)
        .Repeat(3, (m, i) => m.Ball(i == 1 ? Palette.Pink : Palette.White, (0, 4.55 + i * .4, 0), (1.4 - i * .4, .7, 1.4 - i * .4), sides: 10));

    public static void PopcornStand(Model model) => Stand(model, "爆米花", Palette.Red)
        .Lathe(Palette.Red, (0, 3, 0), [(.55, 0), (.8, 1.3)], sides: 10).Ring(Palette.White, .72f, (0, 3.8, 0), .16f, sides: 10)
        .Around(5, (m, i) => m.Blob(Palette.Lemon, (.42, 4.45, 0), (.7, .6, .7), seed: i, sides: 6)).Blob(Palette.Cream, (0, 4.8, 0), (.8, .7, .8));

    static Model Stand(Model model, string title, Color colour) => model
        .Mass(colour, (0, 0, 1), (3.2, .95, .5)).Block(Palette.Cream, (0, .95, 1), (3.4, .06, .7))
        .Mass(Palette.Cream, (0, 0, -1.2), (3.2, 2.7, .15)).Mirror(m => m.Post(Palette.White, (1.5, 1, 1.1), .1f, 1.7f))
        .Block(colour, (0, 2.7, 0), (3.5, .3, 2.8)).Awning((0, 2.75, 1.4), 3.4f, colour, Palette.White, .8f)
        .Sign(title, colour, Palette.White, (0, .52, 1.26), (2.2, .62));

    static void GiftShop(Model model) => model
        .Patch(Palette.Crimson, (0, .02, 2.8), (2.6, 10.2))
        .Mass(Palette.Lavender, (0, 0, -3), (5, .95, .8)).Block(Palette.White, (0, .95, -3), (5.2, .06, 1))
        .Sign("礼品 · 烟花", Palette.Rose, Palette.White, (0, 3, -7.65), (5, 1.2), rim: Palette.Gold)
        .At((0, 0, -7.68), wall => wall.Shelving(7, 3, Palette.Rose, .5f, (m, shelf, i) =>
        {
            if (shelf == 1) m.Block(Palette.Assorted[i % 6], default, (.3, .24, .24), 0).Block(Palette.Gold, default, (.06, .25, .25), 0);
            else m.Add(Props.HomeProps.Teddy, default, 0, 1.3f);
        }))
        .At((3.3, 0, -3), FireworkTub)
        .At((.9, .98, -3), m => m.Block(Palette.Ivory, default, (.36, .16, .3), .02f).Block(Palette.Charcoal, (0, .16, -.06), (.28, .14, .04), 0))
        .Row(4, (.28, 0, 0), (m, i) => m.Cylinder(Palette.Ice, (-1.4, .98, -3.05), .1f, .26f, sides: 8)
            .Cylinder(Palette.Assorted[i + 1], (-1.4, .99, -3.05), .085f, .18f, sides: 8).Cylinder(Palette.Rose, (-1.4, 1.24, -3.05), .11f, .04f, sides: 8))
        .At((-7.6, 0, -6.2), GiantBear).At((7.6, 0, -6.2), Balloons)
        .At((-3.6, 0, 6.2), PostcardSpinner).At((3.6, 0, 6.2), BallBin)
        .Bunting((-9.6, 5.2, -7.5), (9.6, 5.2, 7.5), .4f).Bunting((9.6, 5.2, -7.5), (-9.6, 5.2, 7.5), .4f)
        .Mirror(side => side.Repeat(3, (_, row) => side.At((6, 0, -4 + row * 4), table => table
            .Mass(Palette.White, default, (4, .7, 1.2))
            .Row(5, (.75, 0, 0), (m, i) => m.Block(Palette.Assorted[(i + row) % 6], (0, .7, 0), (.45, .4, .45), 0)
                .Block(Palette.Cream, (0, .7, 0), (.1, .42, .47), 0).Block(Palette.Cream, (0, .7, 0), (.47, .42, .1), 0)))));

    /// <summary>A bear as tall as a child on a round plinth, the castle's mascot for photographs.</summary>
    static void GiantBear(Model model) => model
        .Cylinder(Palette.Rose, default, .9f, .3f, sides: 12).SolidPost(default, .9f, 1.8f).Cylinder(Palette.Gold, (0, .3, 0), .92f, .04f, sides: 12)
        .Add(Props.HomeProps.Teddy, (0, .34, 0), 45, 3.2f)
        .At(default, 45, m => m.Sign("和小熊合影", Palette.White, Palette.Rose, (0, .16, .9), (.9, .2), rim: Palette.Gold));

    /// <summary>A bunch of balloons tied to a weighted stand.</summary>
    static void Balloons(Model model) => model
        .Cylinder(Palette.Slate, default, .25f, .12f, sides: 8).SolidPost(default, .3f, 1.2f)
        .Repeat(9, (m, i) =>
        {
            var (sin, cos) = MathF.SinCos(i * 2.4f);
            var top = new Vector3(sin * (.2f + i % 3 * .18f), 2.1f + i % 4 * .22f, cos * (.2f + i % 3 * .18f));
            m.Rod(Palette.White, (0, .12, 0), (Xyz)(top - new Vector3(0, .18f, 0)), .004f, sides: 3)
                .Ball(Palette.Assorted[i % 6], (Xyz)top, (.3, .36, .3), sides: 7);
        });

    /// <summary>A turning stand of postcards of the park, three tiers of four faces.</summary>
    static void PostcardSpinner(Model model) => model
        .Cone(Palette.Steel, default, .3f, .06f, sides: 6).Post(Palette.Steel, default, .04f, 1.75f, 6).SolidPost(default, .3f, 1.75f)
        .Repeat(3, (m, tier) => m.Around(4, (_, face) => m.At((0, .75 + tier * .36, .09), (-8, 0, 0), _ => m
            .Slab(Palette.Silver, (-.14, -.16, 0), (.14, .16, .01))
            .Row(2, (.13, 0, 0), (_, i) => m.Panel(Palette.Assorted[(tier + face + i) % 6], (0, 0, .012), (.11, .15))
                .Panel(Palette.White, (0, .05, .013), (.09, .03))))));

    /// <summary>A round bin of soft balls.</summary>
    static void BallBin(Model model) => model
        .Cylinder(Palette.Sky, default, .45f, .55f, .5f, sides: 10).SolidPost(default, .5f, .55f)
        .Repeat(9, (m, i) =>
        {
            var (sin, cos) = MathF.SinCos(i * 2.4f);
            m.Ball(Palette.Assorted[i % 6], (sin * (.1 + i % 3 * .12), .52 + i % 2 * .08, cos * (.1 + i % 3 * .12)), .12f, 6);
        })
        .Sign("软球 ￥300", Palette.Blue, Palette.White, (0, .3, .5), (.5, .16));

    /// <summary>A tub of sparklers and rockets, each with a coloured paper tip.</summary>
    static void FireworkTub(Model model) => model
        .Cylinder(Palette.Red, default, .32f, .55f, .36f, sides: 10).Cylinder(Palette.Gold, (0, .5, 0), .37f, .06f, sides: 10)
        .Repeat(7, (m, i) =>
        {
            var (sin, cos) = MathF.SinCos(i * 2.4f);
            var (tip, lean) = (new Vector3(sin * (.08f + i % 3 * .07f), .95f + i % 4 * .14f, cos * (.08f + i % 3 * .07f)), .6f + i % 2 * .3f);
            m.Rod(Palette.Birch, (tip.X * lean, .3, tip.Z * lean), (Xyz)tip, .012f, sides: 4)
                .Cone(Palette.Assorted[i % 6], (Xyz)(tip - new Vector3(0, .22f, 0)), .05f, .26f, sides: 6);
        });

    static Model Turret(this Model model, Xyz foot, float radius, float height, Color roof, bool afar = false) => afar
        ? model.RoundOccluders(foot, radius, height, 10).At(foot, m => m
            .Lathe(Palette.Cream, default, [(radius, 0), (radius, height)], sides: 10)
            .Lathe(Palette.Pink, (0, height, 0), [(radius, -.9), (radius * 1.18, 0)], sides: 10)
            .Lathe(roof, (0, height, 0), [(0, 0), (radius * 1.35, 0), (radius * .6, radius * 1.1), (0, radius * 2.9)], sides: 10)
            .Sheet(Palette.Yellow, (0, height + radius * 2.8 + 1.4, 0), (1.2, height + radius * 2.8 + 1.1, 0), (0, height + radius * 2.8 + .8, 0))
            .Around(4, (face, _) => face.Face(Palette.Denim.Pane,
                [.. PointedArch(radius * .45f, radius * .9f).Select(p => (Xyz)(p.X, height * .58 + p.Y, radius * .97 + .1))])))
        : model.RoundOccluders(foot, radius, height, 10).At(foot, m => m
        .Cylinder(Palette.Cream, default, radius, height, sides: 10).SolidPost(default, radius, height)
        .Lathe(Palette.Pink, (0, height, 0), [(radius, -.9), (radius * 1.18, -.5), (radius * 1.18, 0)], sides: 10)
        .Lathe(roof, (0, height, 0), [(0, 0), (radius * 1.35, 0), (radius * .6, radius * 1.1), (0, radius * 2.9)], sides: 10)
        .At((0, height + radius * 2.8, 0), top => top.Post(Palette.Gold, default, .08f, 1.4f)
            .Sheet(Palette.Yellow, (0, 1.4, 0), (1.2, 1.1, 0), (0, .8, 0)))
        .Around(4, (face, _) => face.Extrude(Palette.Denim.Pane, Outline.Arch(radius * .45f, radius * .9f), .2f, (0, height * .58, radius * .97))));

    /// <summary>A window's arch whose round top is a point, which a few pixels across looks the same: five corners, three triangles.</summary>
    static Xy[] PointedArch(float width, float height) => [(-width / 2, 0), (width / 2, 0), (width / 2, height - width / 2), (0, height),
        (-width / 2, height - width / 2)];
}
