/*
 * Builds the station in its plot's frame, where +z is the street side. Build adds the shell and
 * the hose tower as outside work, the furnished hall as a separate interior, and a light before
 * the doorway. Shell and interior share no geometry and meet only through the constants for the
 * walls and heights, so a change to those moves both, while the literal positions of the furniture
 * stay as they are. The small props are models made on first use and kept, and Landmarks marks the
 * hall and the apron in the same frame.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

/// <summary>The fire station: an open engine hall under the crew's floor, a hose tower, and an apron that is kept clear for the engine.</summary>
static class FireStation
{
    /// <summary>
    /// Side is half the width, so the hall is 19 wide; Front and Back are z positions, which makes
    /// it 13 deep. The crew's floor starts at 5.2 and the roof at 5.2 + 3.4 = 8.6.
    /// </summary>
    const float Side = 9.5f, Front = 3, Back = -10, HallHeight = 5.2f, CrewHeight = 3.4f, BayApart = 6, Dado = 1.3f;

    /// <summary>
    /// Building passes the whole style to its storey and HoseTower takes only the outside paint, so
    /// new brickwork here changes both.
    /// </summary>
    static readonly WallStyle Style = new(Palette.Brick.With(Pattern.Bricks), Palette.Ivory, Palette.White);

    static Model Hydrant => field ??= new Model()
        .Cylinder(Palette.Red, default, .15f, .65f, sides: 8).Solid().Dome(Palette.Red, (0, .65, 0), .19f, sides: 8)
        .Rod(Palette.Gold, (-.26, .48, 0), (.26, .48, 0), .07f);

    /// <summary>
    /// Helmets rest on the shelf's top at 1.75, and the coats end at .8 + .85 = 1.65, just under
    /// its lower face at 1.7. The back is at z 0, so the set can be placed flat against a wall.
    /// </summary>
    static Model Turnouts => field ??= new Model()
        .Slab(Palette.Steel, (-1.8, 1.7, 0), (1.8, 1.75, .4))
        .Row(4, (.9, 0, 0), (m, _) => m
            .Dome(Palette.Yellow, (0, 1.77, .2), .16f, sides: 7).Cylinder(Palette.Yellow, (0, 1.75, .2), .22f, .03f, sides: 7)
            .Taper(Palette.Orange, (0, .8, .15), (.6, .2), (.44, .14), .85f).Panel(Palette.Lemon, (0, 1.05, .25), (.54, .08))
            .Mirror(_ => m.Block(Palette.Black, (.1, 0, .2), (.12, .36, .2), 0)));

    /// <summary>A hose trailer: a red locker on two wheels with rolled hoses on its lid and a drawbar on a stand, nose toward +z.</summary>
    static Model HoseTrailer => field ??= new Model()
        .SolidBox((0, .7, 0), (1.4, 1.3, 2.3))
        .Block(Palette.Red.Glossy, (0, .45, 0), (1.4, .8, 2.2), .05f).Block(Palette.Lemon, (0, .72, 0), (1.43, .1, 2.23), 0)
        .Block(Palette.Silver, (0, 1.25, 0), (1.44, .05, 2.24), 0)
        .Mirror(m => m.Disc(Palette.Charcoal, (.74, .34, -.2), .34f, .2f, (0, 90, 0), 10).Disc(Palette.Silver, (.85, .34, -.2), .16f, .04f, (0, 90, 0), 6)
            .Block(Palette.Red, (.72, .66, -.2), (.14, .06, .9), 0))
        .Row(3, (0, 0, .66), (m, _) => m.Cylinder(Palette.Cream, (-.35, 1.3, -.66), .2f, .14f, sides: 10)
            .Cylinder(Palette.Cream, (.35, 1.3, -.66), .2f, .14f, sides: 10))
        .Rod(Palette.Steel, (0, .5, 1.1), (0, .42, 2.05), .04f).Block(Palette.Steel, (0, 0, 1.95), (.08, .42, .08), 0);

    /// <summary>The chief's car: a red hatchback with a lamp bar on its roof and a white stripe, nose toward +z.</summary>
    static Model ChiefsCar => field ??= new Model().SolidBox(Shops.HatchbackFoot, Shops.HatchbackSize)
        .With(m => Shops.Hatchback(m, Palette.Red))
        .Block(Palette.Charcoal, (0, 1.51, -.3), (1, .04, .26), 0).Block(Palette.Red.Glowing, (.28, 1.55, -.3), (.4, .1, .22), .02f)
        .Block(Palette.Blue.Glowing, (-.28, 1.55, -.3), (.4, .1, .22), .02f)
        .Mirror(m => m.At((.86, .62, -.1), 90, _ => m.Panel(Palette.White, default, (3.1, .08))));

    /// <summary>Rolled hoses on a wall rack, two rows of three, with a branch pipe hung beside them; it faces +z.</summary>
    static Model HoseRack => field ??= new Model()
        .Block(Palette.Steel, default, (2.4, .06, .4), 0).Block(Palette.Steel, (0, 1, 0), (2.4, .06, .4), 0)
        .Mirror(m => m.Block(Palette.Steel, (1.17, 0, 0), (.06, 2, .4), 0))
        .Repeat(2, (m, row) => m.Row(3, (.72, 0, 0), (_, _) => m.Disc(Palette.Cream, (-.72, .36 + row, .06), .3f, .2f, sides: 12)
            .Disc(Palette.Red, (-.72, .36 + row, .17), .08f, .02f, sides: 6)))
        .Rod(Palette.Brass.Glossy, (1.45, 1.7, .08), (1.45, .9, .08), .05f, .03f, sides: 6);

    [Site]
    static void Build(TownBuilder town)
    {
        // The tower is 5 deep, so setting its middle 2.5 behind Back makes its front face meet the
        // hall's rear wall at z -10.
        town.Outside(Plots.FireStation, m => m.With(Building).At((-6.5, 0, Back - 2.5), HoseTower));
        town.Inside("EngineHall", Plots.FireStation, EngineHall);
        // Hangs two metres out from the front wall, over the apron.
        town.NightLight(Plots.FireStation.ToWorld((0, 4.5, Front + 2)));
    }

    static void Building(Model model)
    {
        Xy size = (Side * 2, Front - Back);
        // The hall is not centred on the plot's origin: its middle is at (3 - 10) / 2 = -3.5. The
        // parts placed by their centre need this, while the storey is given its corners.
        const float Middle = (Front + Back) / 2;
        // Only the middle bay is a real opening, 4.6 wide; the bays at 6 to either side are flat
        // panels, set .02, .04 and .06 out from the wall so that the layers do not flicker against
        // each other. On side 0, windows 1 to 3 are repeated zero times, which keeps 0 and 4 and
        // leaves room for the title sign, 6.4 wide.
        model.Storey(Style, (-Side, Back), (Side, Front), 0, HallHeight, Palette.Concrete.With(Pattern.Tiles), front: [Opening.Gap(0, 4.6f, 4.2f)],
                left: Opening.Windows(Back, Front, 3, 2, 2.4f, 4), right: Opening.Windows(Back, Front, 3, 2, 2.4f, 4))
            .Mass(Palette.White, (0, HallHeight, Middle), size.V.AtHeight(CrewHeight))
            .FlatRoof(Palette.Red, (0, HallHeight + CrewHeight, Middle), size)
            .EachSide((0, HallHeight, Middle), size, (m, side, width) => m.Ledge(Palette.Red, (0, .15, 0), width + .4f, .2f, .4f)
                .Row(5, (width / 5, 0, 0), (_, i) => m.Repeat(side == 0 && i is > 0 and < 4 ? 0 : 1, (_, _) =>
                    m.Window((0, 1.8, 0), (1.7, 1.3), Palette.Red))))
            .At((0, 0, Front), m => m
                .Sign(Plots.FireStation.Title, Palette.White, Palette.Red.LitAtNight, (0, 7, 0), (6.4, 1.8), rim: Palette.Gold)
                .Mirror(_ => m.Panel(Palette.White, (BayApart, 2.15, .02), (4.9, 4.3))
                    .Panel(Palette.Red.With(Pattern.Siding), (BayApart, 2.08, .04), (4.6, 4.16))
                    .Row(4, (1.05, 0, 0), (_, _) => m.Panel(Facades.PaneColour.Pane, (BayApart, 2.7, .06), (.8, .6)))
                    .Ball(Palette.Red.Glowing, (3, 4.5, .2), .22f, 8).Patch(Palette.Yellow, (3, .015, 7), (.18, 14))
                    .Add(Hydrant, (10, 0, 1.2)))
                .Block(Palette.Red, (0, 3.9, .1), (4.8, .5, .3)));
    }

    /// <summary>
    /// Heights build on one another: the walls end at 14, the white slab at 14.3 and the posts at
    /// 14.3 + 2.4 = 16.7, where the roof starts. The gold bell at 15.2 is 1.5 tall and so hangs
    /// from that same 16.7. The railings run to 2.8 and stand .3 out from walls at 2.5, so they
    /// meet at the corners. A taller tower means moving all of these.
    /// </summary>
    static void HoseTower(Model model) => model
        .Mass(Style.Outside, default, (5, 14, 5)).Block(Palette.White, (0, 14, 0), (6, .3, 6))
        .Corners(m => m.Post(Palette.White, (2.2, 14.3, 2.2), .3f, 2.4f)).HipRoof(Palette.Red, (0, 16.7, 0), (5, 5), 1.8f)
        .Vase(Palette.Gold.Glossy, (0, 15.2, 0), (0, .1), (.7, 0), (.5, .4), (.4, 1.1), (0, 1.5))
        .EachSide(default, (5, 5), (m, _, _) => m.Sign("119", Palette.Red, Palette.White, (0, 12.2, 0), (3, 1.4))
            .Railing(Palette.White, (-2.8, 14.3, .3), (2.8, 14.3, .3)));

    /// <summary>
    /// Places furniture around a middle lane between yellow lines at x 3 and -3, which continue the
    /// apron's lines outside. Wall pieces stand .21 or .22 in from the wall planes, and those on
    /// the side walls are turned 270 and mirrored so that they face inward. The nine slanted
    /// stripes run from x -1.8 to -1.8 + 8 * .45 = 1.8, and lie at .02 over border lines at .018 so
    /// that the two do not coincide.
    /// </summary>
    static void EngineHall(Model model) => model
        .At((0, 0, Back + .22), m => Band(m, Side * 2)).Mirror(m => m.At((Side - .22, 0, (Front + Back) / 2), 270, _ => Band(m, Front - Back)))
        .At((0, 0, Back + .21), m => m
            .Mirror(_ => m.Add(Turnouts, (3.6, 0, 0)).Add(SchoolProps.Lockers, (7.5, 0, 0)).Add(SchoolProps.Extinguisher, (6.1, 0, .2)))
            .Sign("小心火烛 平安万家", Palette.Red, Palette.White, (0, 3.4, 0), (6, .9))
            .Row(2, (1.3, 0, 0), (_, _) => m.Disc(Palette.Red, (0, 1.4, .1), .55f, .08f)
                .Ring(Palette.Cream, .36f, (0, 1.4, .2), .2f, (90, 0, 0), 12)))
        .Cylinder(Palette.Brass.Glossy, (6, 0, -4), .05f, HallHeight - .2f, sides: 8).SolidPost((6, 0, -4), .05f, HallHeight)
        .Cylinder(Palette.Red, (6, 0, -4), .7f, .05f, sides: 14)
        .Mirror(m => m.Patch(Palette.Yellow, (3, .02, -2), (.18, 9.6)))
        .Row(4, (0, 0, .8), (m, _) => m.Cone(Palette.Orange, (-8.4, 0, -3), .2f, .65f, sides: 7)
            .Block(Palette.Black, (-8.4, 0, -3), (.45, .04, .45), 0))
        .Add(ChiefsCar, (6, 0, -.6)).Add(HoseTrailer, (-5.6, 0, -1.6))
        .Mirror(m => m.Add(HoseRack, (Side - .45, .3, -6.2), 270))
        .Repeat(9, (m, i) => m.At((-1.8 + i * .45, .02, 2.2), 45, _ => m.Patch(Palette.Yellow, default, (.14, .9))))
        .Patch(Palette.Yellow, (0, .018, 1.7), (4.4, .12)).Patch(Palette.Yellow, (0, .018, 2.7), (4.4, .12));

    /// <summary>A red band, waist high under a white line, along the inside of one of the hall's walls.</summary>
    static Model Band(Model model, float wall) => model
        .Panel(Palette.Red.Lightened(.15f), (0, Dado / 2, 0), (wall - .4, Dado)).Panel(Palette.White, (0, Dado + .05, .002), (wall - .4, .1));
}

public static partial class Landmarks
{
    /// <summary>
    /// Stands in the middle lane, clear of the car and the trailer on either side.
    /// </summary>
    public static Landmark FireStationHall => Plots.FireStation.Mark((0, 0, -3));
    /// <summary>
    /// Lies between the apron's yellow lines, which run from z 3 to 17 at x 3 and -3; keep it
    /// inside them if either is moved.
    /// </summary>
    public static Landmark FireEngineApron => Plots.FireStation.Mark((-.1, 0, 11.37), 0, Use.Parking);
}
