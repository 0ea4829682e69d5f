/*
 * Draws a camp and marks the places in it where people can stand. Build hands the town one method
 * for the grounds and a pair, outside and room, for the lodge and for the hut, then sets lights
 * and plants trees. Both methods of a pair draw in the same plot's frame, so walls and furniture
 * must be moved together. The marks at the end repeat positions used in the drawings and have to
 * follow any change to them.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

/// <summary>The camp site: tents round a fire among cedars, a log lodge and a sleeping hut.</summary>
static class Campsite
{
    /// <summary>
    /// The hut's plot has its floor at y 0, so the ground lies at -HutLift, where the stairs start.
    /// </summary>
    const float HutLift = .55f;

    static readonly WallStyle Logs = new(Palette.Oak.With(Pattern.Siding), Palette.Birch.With(Pattern.Siding), Palette.Walnut);
    /// <summary>
    /// In the campsite plot's frame. The fire, its night light and the way each tent faces follow
    /// from it; the CampFire mark has its own numbers.
    /// </summary>
    static readonly Xy Hearth = (0, 16);

    /// <summary>
    /// Order counts: Grounds takes each tent's kind and colour from its index, so an entry put in
    /// the middle changes those after it.
    /// </summary>
    static readonly Xy[] Pitches = [(12, 27), (17, 16), (13, 4), (-12, 28), (-17, 17), (28, 28), (30, 6), (-30, 26)];

    static Plot Plot => Plots.Campsite;

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plot, Grounds);
        town.Outside(Plots.CampLodge, Lodge);
        town.Inside("CampLodgeRoom", Plots.CampLodge, LodgeRoom);
        town.Outside(Plots.CampHut, Hut);
        town.Inside("CampHutRoom", Plots.CampHut, HutRoom);
        town.NightLight(Plot.ToWorld((Hearth.X, 1.5, Hearth.Y)), 16);
        town.NightLight(Plots.CampLodge.ToWorld((0, 2.5, 6.5)));
        // One sequence serves the whole wood. Draws for kind and size are made only where a tree
        // is planted, so a change to the clearing also changes later trees.
        Variety variety = new(7);
        foreach (var square in Terrain.Squares(Plot.Area, 10))
        {
            // Shifts of at most 3 m in squares of 10 m keep neighbouring trees at least 4 m apart.
            var at = (square.Center + new Vector2(variety.Range(-3, 3), variety.Range(-3, 3))).AtHeight(Plot.Y - .1f);
            var local = Plot.ToLocal(at);
            // The clearing has no limit towards the gate. At (30, 6), where a tent stands, 30 < 35
            // keeps trees out; at (30, -10) the limit is 26, so one is planted.
            var isInClearing = MathF.Abs(local.X) < (local.Z > -2 ? 35 : 26) && local.Z > -26;
            if (!isInClearing) town.Plant(variety.Pick(TreeKind.Cedar, TreeKind.Cedar, TreeKind.Broadleaf), at, variety.Range(1.2f, 1.9f));
        }
    }

    static void Grounds(Model model)
    {
        model.Patch(Rustic.Track, (0, -.01, 15.5), (4, 63)).Patch(Rustic.Track, (-10.5, -.01, 4), (17, 3))
            .At((0, 0, 37), m => m.Gateway(Plot.Title, Palette.Brown).Mirror(_ => m.Railing(Palette.Bark, (6, 0, 0), (34, 0, 0), 1, .14f)))
            .At((Hearth.X, 0, Hearth.Y), Fire).At((14, -.05, -9), Kitchen)
            .Add(Rustic.Canoe(Palette.Red), (-26, -.05, 6), 20).Add(Rustic.Canoe(Palette.Yellow), (-27.5, -.05, 6.5), 14);
        foreach (var (i, at) in Pitches.Index())
        {
            var colour = Palette.Assorted[i % Palette.Assorted.Length];
            // The yaw is that of the line from pitch to hearth, so the doorway, on the tent's +z
            // side, faces the fire. Table and box turn with the tent.
            model.At((at.X, -.05, at.Y), (Hearth.V - at.V).AtHeight(0).Yaw, m => (i % 2 == 0 ? RidgeTent(m, colour) : BellTent(m, colour))
                .Add(Rustic.PicnicTable, (4.2, 0, 2), 70).Block(Palette.Blue, (-2.4, 0, 2.6), (.6, .34, .4))
                .Block(Palette.White, (-2.4, .34, 2.6), (.62, .08, .42)));
        }
    }

    /// <summary>
    /// The cloth ends at z 1.9, so the doorway at 1.92 and the flaps at 1.93 each show in front of
    /// what is behind them. The solid box is 2.4 wide against 3.6 of cloth at the ground.
    /// </summary>
    static Model RidgeTent(Model model, Color cloth) => model
        .Extrude(cloth, [(-1.8, 0), (1.8, 0), (0, 2.2)], 3.8f).SolidBox((0, .7, 0), (2.4, 1.4, 3.8))
        .Face(Palette.Charcoal, (.7, 0, 1.92), (0, 1.8, 1.92), (-.7, 0, 1.92))
        .Mirror(m => m.Sheet(Palette.Cream, (.7, 0, 1.93), (0, 1.8, 1.93), (1.15, .35, 2.15)))
        .MirrorZ(m => m.Rod(Palette.Birch, (0, 0, 1.95), (0, 2.45, 1.95), .03f, sides: 4)
            .Mirror(_ => m.Rod(Palette.Cream, (0, 2.3, 1.95), (1.5, 0, 3.4), .012f, sides: 3)));

    /// <summary>
    /// The porch, 1.8 long about z 1.7, ends at 2.6, just behind the doorway at 2.62.
    /// </summary>
    static Model BellTent(Model model, Color trim) => model
        .Lathe(Palette.Cream, default, [(2.3, 0), (2.3, .8), (2.45, .8), (1, 2.1), (0, 3.4)], sides: 10).SolidPost(default, 2.2f, 2)
        .Lathe(trim, default, [(2.47, .62), (2.47, .82), (2.15, 1.1)], sides: 10)
        .Extrude(trim, [(-1.1, 0), (1.1, 0), (0, 2)], 1.8f, (0, 0, 1.7))
        .Face(Palette.Charcoal, (.75, 0, 2.62), (0, 1.6, 2.62), (-.75, 0, 2.62))
        .Post(Palette.Bark, (0, 3.2, 0), .05f, .8f).Sheet(trim, (0, 4, 0), (.7, 3.8, 0), (0, 3.6, 0));

    /// <summary>
    /// The ring of earth tops out at -.005 to cover the track at -.01. Flame heights run .8, .97,
    /// 1.14 and round again. Seats face +z, so each log lies on the -z side of its turned frame;
    /// the extra 45 degrees keep the logs off the track and the CampFire mark.
    /// </summary>
    static void Fire(Model model) => model
        .Prism(Rustic.Track, Outline.Circle(6.5f, 24), -.05f, -.005f).Prism(Palette.Charcoal, Outline.Circle(.9f, 8), 0, .03f)
        .SolidPost(default, 1, 1)
        .Around(10, (m, i) => m.Blob(Palette.Rock, (0, .12, 1), (.55, .36, .4), seed: i, sides: 5))
        .Around(5, (m, i) => m.Rod(Palette.Bark, (0, 0, .7), (0, .7, .08), .08f, sides: 5)
            .Lathe(Palette.Flame.Glowing, (.12, .15, .16), [(.05, 0), (.22, .25), (0, .8 + i % 3 * .17)], sides: 5))
        .Lathe(Palette.Lemon.Glowing, (0, .5, 0), [(.05, 0), (.2, .3), (0, .95)], sides: 5)
        .Around(4, (ring, _) => ring.At(default, 45, m => m.Rod(Palette.Bark, (-1.2, .2, -3), (1.2, .2, -3), .23f, sides: 8)
            .Rod(Palette.Birch, (-1.21, .2, -3), (1.21, .2, -3), .18f, sides: 8).Mirror(_ => m.WorkingSeat((.55, 0, -3)))));

    /// <summary>
    /// Fittings under the roof stand at .08, the top of the paving. The CampKitchen mark falls at x
    /// 2 in this frame and faces the two stoves, at x 1.45 and 2.95.
    /// </summary>
    static void Kitchen(Model model) => model
        .Block(Palette.Stone.With(Pattern.Paving), default, (9, .08, 6), 0)
        .Corners(m => m.Cylinder(Palette.Bark, (4, 0, 2.5), .15f, 2.9f, sides: 6).SolidPost((4, 0, 2.5), .15f, 2.9f))
        .GableRoof(Palette.Pine, Rustic.Boards, (0, 2.9, 0), (8.2, 5.2), 1.6f)
        .Sign("炊事场", Palette.Cream, Palette.Brown, (0, 2.45, 2.7), (1.8, .5))
        .Add(SchoolProps.WashTrough, (-2, .08, -1.8)).Add(Rustic.Woodpile, (5.4, 0, -1), 90).Add(Rustic.PicnicTable, (-1.5, .08, 1))
        .Row(2, (1.5, 0, 0), (m, _) => m.Block(Palette.Brick.With(Pattern.Bricks), (2.2, 0, -1.8), (1.2, .85, .9), 0).Solid()
            .Panel(Palette.Black, (2.2, .4, -1.34), (.7, .45)).Cylinder(Palette.Iron, (2.2, .85, -1.8), .28f, .3f, sides: 8));

    /// <summary>
    /// The walls run from x -4.1 to 3.9, so whatever must line up with them is drawn about -.1. The
    /// roof is turned 90 degrees to put a gable over the door, which is why its size is given as
    /// (9.8, 8). The stonework backs on to the fireplace in LodgeRoom.
    /// </summary>
    static void Lodge(Model model) => model
        .Storey(Logs, (-4.1, -4.9), (3.9, 4.9), 0, 3.4f, Rustic.Boards, front: [Opening.Window(-2.5f), Opening.Door(0), Opening.Window(2.3f)],
            left: Opening.Windows(-4, 4, 2), right: Opening.Windows(-4, 4, 2))
        .At((-.1, 0, 0), m => m.LogEnds((8, 9.8), 3.3f).GableRoof(Palette.Pine, Logs.Outside, (0, 3.4, 0), (9.8, 8), 3, .8f, 90)
            .Deck((0, .01, 6), (8, 2.2)).ShedRoof(Palette.Pine, null, (0, 2.7, 5.9), (8, 2), .5f, .3f)
            .Mirror(_ => m.Cylinder(Palette.Bark, (3.7, 0, 6.8), .12f, 2.7f, sides: 6)
                .Railing(Palette.Bark, (1.4, 0, 6.8), (3.7, 0, 6.8), .9f, .1f))
            .Sign(Plots.CampLodge.Title, Palette.Cream, Palette.Brown, (0, 4.3, 4.92), (3, .8)))
        .Mass(Palette.Rock.With(Pattern.Stonework), (0, -.1, -5.4), (1.6, 7.4, 1)).Add(Rustic.Woodpile, (4.5, -.05, 0), 90);

    /// <summary>
    /// The upper rug is .005 thicker than the lower so that it shows. The counter's top is at .95 +
    /// .06 = 1.01, where the tea set stands.
    /// </summary>
    static void LodgeRoom(Model model) => model
        .WorkingFireplace((0, 0, -4.7)).Prism(Palette.Wine, Outline.Oval(3, 5), 0, .025f)
        .Prism(Palette.Mustard, Outline.Oval(2, 3.8f), 0, .03f)
        .Add(Rustic.DiningSet, (-2.5, 0, 2.4), 90).Add(SchoolProps.Bookcase, (-2.8, 0, -4.4)).Add(Rustic.Woodpile, (2.2, 0, -4.2))
        .Mirror(m => m.Add(Rustic.Chair, (1, 0, -2.4), 200)).HangingLamp((0, 3.2, 0), .3f).At((-3.2, 0, -1.6), Cot)
        .Block(Rustic.Boards, (2.1, 0, 1.6), (.6, .95, 2.6), 0).Solid().Block(Palette.Walnut, (2.1, .95, 1.6), (.75, .06, 2.8))
        .Add(SchoolProps.TeaSet, (2.1, 1.01, 1)).Add(Rustic.Barrel, (3.2, 0, -1.6))
        .Sign("帐篷 · 柴火", Palette.White, Palette.Pine, (3.68, 2.2, 0), (1.9, .55), 270);

    /// <summary>
    /// Drawn about its middle with the head at -z, for both LodgeRoom and HutRoom.
    /// </summary>
    static void Cot(Model model) => model
        .Block(Palette.Oak, default, (1.05, .3, 2.1)).Solid().Block(Palette.Oak, (0, 0, -1.05), (1.05, .85, .08))
        .Cushion(Palette.White, (0, .37, 0), (.98, .16, 2)).Cushion(Palette.Red, (0, .41, .3), (1.02, .16, 1.42))
        .Cushion(Palette.Cream, (0, .5, -.75), (.6, .13, .36)).WorkingBed((0, .47, 0));

    /// <summary>
    /// The walls' middle is (.05, -.05), from which roof and log ends are drawn. The deck's front
    /// edge, .7 + 2.8 = 3.5, is where the stairs arrive, in line with the door at x .5.
    /// </summary>
    static void Hut(Model model) => model
        .Deck((0, -.02, .7), (4.4, 5.6), HutLift).Stairs(Rustic.Boards, (.5, -HutLift, 4.8), (.5, -.02, 3.5), 1.8f, Palette.Bark)
        .Storey(Logs, (-1.9, -2.1), (2, 2), 0, 2.8f, Rustic.Boards, front: [Opening.Door(.5f, 1.4f)], right: [Opening.Window(0, 1.2f)])
        .At((.05, 0, -.05), m => m.LogEnds((3.9, 4.1), 2.8f).GableRoof(Palette.Red, Logs.Outside, (0, 2.8, 0), (4.1, 3.9), 1.9f, .6f, 90))
        .Sign(Plots.CampHut.Title, Palette.Cream, Palette.Brown, (0, 3.1, 2.02), (1.8, .5)).Lantern((-1, 2, 2.3), Palette.Amber);

    /// <summary>A cot by the back wall, a table at the window with a lamp and a chair, and a camper's pack, coat, towel and map.</summary>
    static void HutRoom(Model model) => model
        .At((-1.15, 0, -.75), Cot).Patch(Palette.Teal, (.6, .025, 0), (1.4, 2)).HangingLamp((0, 2.6, 0), .15f).WorkingDrawers((.9, 0, -1.9))
        .At((1.45, 0, -.35), m => m.Block(Palette.Oak, (0, .68, 0), (.7, .05, .9), .02f).SolidBox((0, .36, 0), (.6, .72, .8))
            .Corners(_ => m.Post(Palette.Walnut, (.29, 0, .39), .05f, .68f))
            .Lantern((.05, .86, -.2), Palette.Amber, .22f).Cylinder(Palette.Iron, (.05, .73, .2), .07f, .1f, sides: 8))
        .Add(Rustic.Chair, (.85, 0, -.35), 90)
        .Near(m => m
            .Blob(Palette.Orange, (-1.1, .28, .75), (.42, .56, .3), .08f).Block(Palette.Brown, (-1.1, .1, .93), (.3, .24, .06), .02f)
            .Cushion(Palette.Green, (-.2, .1, -1.8), (.75, .2, .2), .45f)
            .Beam(Palette.Walnut, (-1.67, 1.75, -1.6), (-1.67, 1.75, .2), .06f, .08f)
            .Cushion(Palette.Navy, (-1.59, 1.37, -.9), (.14, .8, .5), .3f).Cushion(Palette.Sand, (-1.61, 1.57, -.45), (.1, .34, .26), .4f)
            .At((-1.7, 0, .15), 90, _ => m.Chart(() => SchoolPaintings.Map, (0, 1.3, .01), .6f, .42f)));
}

public static partial class Landmarks
{
    public static Landmark CampFire => Plots.Campsite.Mark((0, 0, 19), 180);
    public static Landmark CampKitchen => Plots.Campsite.Mark((16, 0, -9), 180);
    public static Landmark CampLodgeDoor => Plots.CampLodge.Mark((0, 0, 4.8), 0, Use.Door);
    public static Landmark CampLodgeCounter => Plots.CampLodge.Mark((1.1, 0, 1.6), 90);
    /// <summary>
    /// Faces the CampLodgeCounter mark across the counter at x 2.1; move all three together.
    /// </summary>
    public static Landmark CampLodgeClerk => Plots.CampLodge.Mark((3.05, 0, 1.6), 270, Use.Post);
    public static Landmark CampHutRoom => Plots.CampHut.Mark((.5, 0, .5), 180);
}
