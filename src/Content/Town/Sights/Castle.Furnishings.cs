using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

// The smaller things that fill the keep's tea and dining rooms: lamps, braziers, pines in trays and the guests' places.
static partial class Castle
{
    /// <summary>A standing paper lamp: a square shade of paper in a black frame on four short legs, alight from dusk to dawn.</summary>
    static Model PaperLamp => field ??= new Model()
        .Corners(m => m.Post(Palette.Black, (.17, 0, .17), .035f, .95f))
        .Block(Palette.Paper.LitAtNight, (0, .3, 0), (.32, .55, .32), 0)
        .Slab(Palette.Black, (-.2, .85, -.2), (.2, .88, .2)).Slab(Palette.Black, (-.2, .27, -.2), (.2, .3, .2))
        .Beam(Palette.Black, (0, .88, -.2), (0, .88, .2), .03f);

    /// <summary>A round brazier of glazed clay with an iron kettle on its coals.</summary>
    static Model Brazier => field ??= new Model()
        .Lathe(Palette.Celadon, default, [(.2, 0), (.27, .1), (.26, .3), (.22, .34)], sides: 10)
        .Disc(Palette.Charcoal, (0, .32, 0), .21f, .02f, sides: 10)
        .Ball(Palette.Iron, (0, .44, 0), (.3, .22, .3), sides: 8).Cylinder(Palette.Iron, (0, .54, 0), .07f, .04f, sides: 6)
        .Arc(Palette.Bronze, .13f, (0, .5, 0), .012f);

    /// <summary>A little pine in a shallow tray on a low black stand.</summary>
    static Model TrayPine => field ??= new Model()
        .Block(Palette.Black, default, (.7, .3, .45), .02f).Solid()
        .Block(Palette.Terracotta, (0, .3, 0), (.5, .08, .3), .02f)
        .Tube(Palette.Bark, .035f, (-.05, .38, 0), (.08, .5, 0), (-.04, .62, .02), (.1, .72, 0))
        .Blob(new Paint(Palette.Pine, Finish.Foliage), (.14, .7, 0), (.3, .12, .22), .2f, seed: 1, sides: 5)
        .Blob(new Paint(Palette.Pine, Finish.Foliage), (-.12, .6, .02), (.26, .1, .2), .2f, seed: 2, sides: 5)
        .Blob(new Paint(Palette.Pine, Finish.Foliage), (.05, .82, 0), (.2, .09, .16), .2f, seed: 3, sides: 5);

    /// <summary>A low open shelf of two tiers with tea bowls, caddies and a water jar, its back to the stairwell's rail.</summary>
    static Model BowlShelf => field ??= new Model()
        .Corners(m => m.Post(Palette.Walnut, (.7, 0, .18), .05f, .7f)).Slab(Palette.Walnut, (-.75, .08, -.22), (.75, .11, .22))
        .Slab(Palette.Walnut, (-.75, .38, -.22), (.75, .41, .22)).Slab(Palette.Walnut, (-.75, .68, -.22), (.75, .72, .22))
        .SolidBox((0, .36, 0), (1.5, .72, .44))
        .Row(4, (.34, 0, 0), (m, i) => m.Cylinder(i % 2 == 0 ? Palette.Celadon : Palette.Chocolate, (0, .41, 0), .07f, .07f, .09f, sides: 7))
        .Row(2, (.5, 0, 0), (m, _) => m.Cylinder(Palette.Black.Glossy, (0, .72, 0), .05f, .1f, sides: 6))
        .Lathe(Palette.Indigo, (-.45, .11, 0), [(.12, 0), (.15, .12), (.1, .24), (.11, .26)], sides: 8);

    /// <summary>A bench under red felt and a red paper parasol beside it, where guests wait to be called in to tea.</summary>
    static Model ParasolBench => field ??= new Model()
        .Corners(m => m.Post(Palette.Wood, (.8, 0, .2), .06f, .4f)).Block(Palette.Red, (0, .4, 0), (1.8, .06, .55), .02f).Solid()
        .Panel(Palette.Red, (0, .28, .28), (1.8, .24)).Add(GuestTray, (.5, .46, 0))
        .At((-1.2, 0, -.2), m => m.Post(Palette.Bamboo, default, .05f, 2.3f).Cone(Palette.Red, (0, 2, 0), 1.3f, .45f, sides: 12)
            .Cone(Palette.Red.Darker(.15f), (0, 1.99, 0), 1.28f, .43f, sides: 12).Ball(Palette.Black, (0, 2.46, 0), .05f, 4));

    /// <summary>A lacquered tray for one, with a bowl, a cup of tea and a sweet on a leaf.</summary>
    static Model GuestTray => field ??= new Model()
        .Block(Palette.Crimson, default, (.38, .04, .3), .01f)
        .Cylinder(Palette.Black, (-.08, .04, 0), .07f, .05f, .08f, sides: 7)
        .Cylinder(Palette.Celadon, (.09, .04, .06), .035f, .06f, sides: 6)
        .Patch(Palette.Leaf, (.08, .045, -.07), (.1, .07)).Ball(Palette.Pink, (.08, .06, -.07), (.05, .03, .04), sides: 5);

    /// <summary>A low black table for a pair of guests, with a tray set at each side and a cushion before it.</summary>
    static Model GuestTable => field ??= new Model()
        .Block(Palette.Black, default, (.9, .3, .5), .02f).Solid()
        .Mirror(m => m.Add(GuestTray, (.22, .3, 0)).Add(SchoolProps.FloorCushion, (.22, 0, .6)));

    /// <summary>
    /// Either side of the mat where tea is made: a guest table with its cushions, a lamp by each side wall, a chest for the
    /// things of tea, the kettle's brazier by the host, pines in trays, a waiting bench under a
    /// parasol, and a shelf of tea bowls along the rail of the stairwell; the way in from the stairs, west of the room, stays clear.
    /// </summary>
    static void TeaRoomDressing(Model model) => model
        .Add(Brazier, (.85, 0, 4.3)).Add(TrayPine, (-5.6, 0, 5.4), 180).Add(Chest, (6.6, 0, 3.6), 270)
        .Mirror(m => m.Add(GuestTable, (4.4, 0, 2.6), 180).Add(PaperLamp, (6.5, 0, 1.2)))
        .Add(ParasolBench, (3.6, 0, -.2), 200).Add(BowlShelf, (3.6, 0, -2.05)).Add(PaperLamp, (6.5, 0, -1.9)).Add(TrayPine, (5.5, 0, -1.95));

    /// <summary>
    /// Round the three tables: lamps between their places, a screen and chests along the back wall, a serving chest of trays by
    /// the east wall where the waiter fetches them, and a drum on its stand by the west wall, out of the way in from the stairs.
    /// </summary>
    static void DiningRoomDressing(Model model) => model
        .Add(VenueProps.FoldingScreen, (0, 0, 5.6), 180).Mirror(m => m.Add(PaperLamp, (1.6, 0, 4.5)).Add(Chest, (3.9, 0, 5.55), 180)
            .Add(TrayPine, (4.1, .9, 5.55), 180)).Add(PaperLamp, (5.4, 0, -1.6))
        .At((6.6, 0, -1), 270, m => m.Add(Chest).Row(3, (.45, 0, 0), (_, _) => m.Row(3, (0, .04, 0), (_, _) => m.Add(GuestTray, (0, .9, 0)))))
        .Add(VenueProps.Drum, (-6.3, 0, 2.4), 90);
}
