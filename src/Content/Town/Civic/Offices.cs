/*
 * Builds a police box, a four-storey company and a four-storey tax office with a lift, stairs and
 * a hidden room, and marks spots in them by name. Build gives TownBuilder the shells, the windows
 * lit at night and the furniture of each floor, all in plot coordinates with y up and the front at
 * the larger z. The shells and the night windows draw on the same corners and openings, so that
 * they line up. Last, Build makes the hidden room's lamp and the switch that works it, and hands
 * both to an EventObjManager.
 */
using Chimetown.Content.Modelling;
using Chimetown.Game.Events;
using SkiaSharp;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;
using static Chimetown.Content.Town.Opening;

namespace Chimetown.Content.Town;

/// <summary>The police box, the trading company, and the tax office with its four tall storeys and lift.</summary>
static class Offices
{
    /// <summary>
    /// Height of a tax office storey, which puts the floors at 0, 5.8, 11.6 and 17.4 and the roof
    /// at 23.2. It is internal because the landmarks work out their heights from it.
    /// </summary>
    internal const float TaxStorey = 5.8f;
    const float Height = Workplaces.Height;
    /// <summary>
    /// Drives the shell, the lift's stops, the night windows and the furnishing loop. A change also
    /// has to reach the places that write the count out: TaxOfficeHalls uses 4, while the chief's
    /// landmarks and the hidden room's switch use TaxStorey * 3 for the top floor.
    /// </summary>
    const int TaxFloors = 4;

    /// <summary>
    /// A footprint of 24 by 18 about (0, 1). TaxShell repeats that centre and size for its ledges
    /// and roof, and the window rows repeat the span from -12 to 12, so they have to follow a
    /// change here.
    /// </summary>
    static readonly Xy TaxMin = (-12, -8), TaxMax = (12, 10);
    /// <summary>
    /// Left edge, back edge, width and depth: x from -1.3 to 1.3 and z from -7.7 to -5.1, just
    /// clear of the back wall at -8. StairsAndFloor gets this rectangle on each storey and
    /// WorkingLift its centre, (0, -6.4), so the two stay in line.
    /// </summary>
    static readonly Rect LiftShaft = new(-1.3f, -7.7f, 2.6f, 2.6f);
    /// <summary>
    /// Shared by the company's floors and the tax office's upper ones.
    /// </summary>
    static readonly Paint Carpet = Palette.Denim.Lightened(.35f).With(Pattern.Tiles);
    /// <summary>
    /// Both the shell and the night blinds are given this style, as with the two below it.
    /// </summary>
    static readonly WallStyle Police = new(Palette.Ice.With(Pattern.Tiles), Palette.Ice, Palette.Navy);
    static readonly WallStyle Company = new(Palette.Sky.Lightened(.3f).With(Pattern.Tiles), Palette.Ice, Palette.Slate);
    /// <summary>
    /// HiddenRoom takes its inner walls from this style's Partition, so they match the rest of the
    /// floor.
    /// </summary>
    static readonly WallStyle Tax = new(Palette.Sand.With(Pattern.Stonework), Palette.Peach.Lightened(.5f), Palette.Walnut);

    /// <summary>The police box's board of notices on two posts, under a little roof, facing the street along +z.</summary>
    static Model NoticeStand => field ??= new Model()
        .Mirror(m => m.Post(Palette.Navy, (1, 0, 0), .08f, 2.1f)).SolidBox((0, 1, 0), (2.2, 2, .2))
        .Block(Palette.Navy, (0, .8, 0), (2.1, 1.2, .06), .01f).Panel(Palette.Oak, (0, 1.38, .035), (1.9, 1))
        .Row(3, (.62, 0, 0), (m, i) => m.Panel(i == 1 ? Palette.Lemon : Palette.Paper, (0, 1.36, .04), (.5, .68))
            .Panel(Palette.Sky, (0, 1.48, .045), (.38, .22)).Repeat(3, (_, line) => m.Panel(Palette.Slate, (0, 1.3 - line * .09, .045), (.36, .03))))
        .Sign("治安公告", Palette.White, Palette.Navy, (0, 2.14, .04), (1.4, .26))
        .Block(Palette.Navy, (0, 2.3, 0), (2.4, .06, .4), .01f);

    /// <summary>
    /// Works through the three plots in turn and ends with the hidden room. The lamp is made before
    /// the switch because the switch's trigger needs the object it is to turn on and off.
    /// </summary>
    [Site]
    static void Build(TownBuilder town)
    {
        // The roof's centre (3, -3) and size 9 by 8 follow from PoliceMin and PoliceMax. The door
        // isn't in the middle of the front: its x of 1.4 recurs in the porch, the red lamp, the
        // gold star and the PoliceBoxDoor landmark, which all move with it.
        town.Outside(Plots.PoliceBox, m => m
            .Storey(Police, PoliceMin, PoliceMax, 0, Height, Workplaces.Lino, front: PoliceFront, back: PoliceBack, left: PoliceLeft,
                right: PoliceRight)
            .HipRoof(Palette.Navy, (3, Height, -3), (9, 8), 2.6f).NamedPorch(Plots.PoliceBox.Title, Palette.Navy, (1.4, 0, 1), 3.8f)
            .Ball(Palette.Red.Glowing, (1.4, 2.5, 2.6), .22f, 8).Extrude(Palette.Gold, Outline.Star(.45f), .1f, (1.4, 4.35, 2.55))
            .Add(Flagpole(Palette.Navy), (-6, 0, 6)).Add(StreetFurniture.Bicycle(Palette.White), (8.6, 0, 0))
            .Tree(TreeKind.Pine, (-8, 0, -6)).Add(NoticeStand, (-4.2, 0, 2.8))
            .Mirror(m => m.Add(StreetFurniture.Planter, (10, 0, 9.4)).Add(StreetFurniture.Planter, (10, 0, 6.8), 90)));
        // Takes the same corners and the same four arrays of openings as the shell, in the order
        // front, back, left, right; a mismatch would put lit panes on bare wall.
        town.LitWindows("PoliceBox", Plots.PoliceBox, m => m.Blinds(Police, PoliceMin, PoliceMax, 0, PoliceFront, PoliceBack, PoliceLeft,
            PoliceRight));
        // The larger pieces are placed here and PoliceRoom adds the rest, such as the chair behind
        // this desk at x = 5.2, so moving the desk means changing both.
        town.FurnishFloor("PoliceBox", Plots.PoliceBox, PoliceMin, PoliceMax, 0, m => m
            .ServiceDesk("失物招领", Palette.Navy, (5.2, 0, -2)).Add(Workplaces.Workstation, (5.4, 0, -5)).Add(Lockers, (0, 0, -6.8))
            .Chart(() => Props.SchoolPaintings.Map, (3, 1.8, -6.8), 2.2f, 1.4f).Add(NoticeBoard, (7.3, 1.7, -4), 270)
            .Add(Workplaces.WaitingSeats, (-.9, 0, -3), 90).CeilingLamps((3, 0, -3), 2, 1).With(PoliceRoom));

        // One storey and 3 upper ones make four floors, to be matched by the FurnishFloor calls
        // for 2F to 4F. The stairs come from CompanyFlight.
        town.Outside(Plots.CompanyOffice, m => m
            .Storey(Company, CompanyMin, CompanyMax, 0, Height, Carpet, false, front: CompanyFront)
            .UpperStoreys(Company, Palette.White, Carpet, Palette.Slate, CompanyMin, CompanyMax, Height, 3, CompanyFlight)
            .NamedPorch(Plots.CompanyOffice.Title, Palette.Denim, (0, 0, 5)));
        town.LitWindows("Company", Plots.CompanyOffice, CompanyAtNight);
        // The two desk islands stand 7 apart and hold four workstations each, eight in all. The
        // reception desk at (4.5, 0, 1.6) fixes where CompanyReception has to stand.
        town.FurnishFloor("Company", Plots.CompanyOffice, CompanyMin, CompanyMax, 0, m => m
            .ServiceDesk("前台", Palette.Denim, (4.5, 0, 1.6)).Add(Couch(Palette.Slate), (-6.7, 0, 2.4), 90).Add(CoffeeTable, (-5, 0, 2.4), 90)
            .Row(2, (7, 0, 0), (_, _) => DeskIsland(m, (0, 0, -3.5))).Add(Whiteboard, (0, 1.7, -7.8)).Add(Lockers, (2.7, 0, -7.8))
            .Text("诚信 · 热情", Palette.Navy, (0, 1.7, -7.74), (3, .7)).Add(Bookcase, (-5, 0, -7.8)).CeilingLamps((0, 0, -1.5), 3, 3)
            .Rug(Palette.Sky, (-5.8, 0, 2.4), (3, 3.2)).Add(PottedPlant, (-6.8, 0, 4.3)).Add(PottedPlant, (-6.8, 0, -7.3), 0, 1.3f)
            .Add(WallClock, (-2.6, 2.5, -7.8), 0, .3f).Block(Palette.LightGrey, (4.6, 0, -7.3), (1.1, 1, .7), .04f).Solid()
            .Block(Palette.Charcoal, (4.6, 1, -7.3), (.9, .08, .5), 0));
        // The upper rooms are laid out from y = 0, and the height passed here lifts them one, two
        // and three storeys.
        town.FurnishFloor("Company 2F", Plots.CompanyOffice, CompanyMin, CompanyMax, Height, SalesFloor);
        town.FurnishFloor("Company 3F", Plots.CompanyOffice, CompanyMin, CompanyMax, Height * 2, MeetingRoom);
        town.FurnishFloor("Company 4F", Plots.CompanyOffice, CompanyMin, CompanyMax, Height * 3, PresidentsRoom);

        // TaxShell is built from TaxFront, TaxBack and TaxFlank, and TaxAtNight asks for the same
        // ones again, so the lit panes fall into the real window openings.
        town.Outside(Plots.TaxOffice, TaxShell);
        town.LitWindows("TaxOffice", Plots.TaxOffice, TaxAtNight);
        // A foreach variable is new on each pass, so each callback keeps its own level even if it
        // runs after the loop. A counter shared by a for loop would then read 4 in all of them.
        foreach (var level in Enumerable.Range(0, TaxFloors))
        {
            // level counts from 0 while the name counts from 1: level 3 becomes "Tax office 4F" at
            // a height of 17.4.
            town.FurnishFloor($"Tax office {level + 1}F", Plots.TaxOffice, TaxMin, TaxMax, level * TaxStorey, m => TaxRooms(m, level));
        }

        var lamp = HiddenRoomLamp(town.Site);
        town.Site.Add(new EventObjManager { ZeimuKakusiLight = lamp, ZeimuKakusiSwitchTrigger = HiddenRoomSwitch(town.Site, lamp) });
    }

    /// <summary>
    /// The light switch on the hidden room's wall beside the safe, which answers only once the chief has been beaten: then Action at it
    /// puts the lamp out, or on again.
    /// </summary>
    static Collider HiddenRoomSwitch(SceneObject site, SceneObject lamp)
    {
        // The point is 1.3 above the top floor, 17.4 + 1.3 = 18.7. The hidden room's inner wall
        // runs along z = 4, so 4.08 sets the plate on the side facing into the room.
        var plate = site.Child("ZeimuKakusiSwitch", Plots.TaxOffice.ToWorld((-7.7, TaxStorey * 3 + 1.3f, 4.08)));
        // ToWorld turns the position only. Without the plot's yaw the plate would keep the world's
        // heading and stand askew to the wall on a turned plot.
        plate.Transform.Rotation = Quaternion.Euler(0, Plots.TaxOffice.Yaw, 0);
        new Model().Box(Palette.Ivory, (0, 0, .02), (.22, .3, .04), .01f).Disc(Palette.Red.Glossy, (0, .03, .05), .05f, .03f, (90, 0, 0), 8)
            .Text("秘", Palette.Slate, (0, -.09, .045), (.08, .08)).AddTo(plate);
        // gobj names what the trigger switches, here the lamp alone.
        plate.Add(new SwitchSelectTrigger
        {
            Atype = SystemManager.ActionSwitchType.BoundBallONOFF, actionName = SwitchSelectTrigger.SwitchActionName.Switch_ONOFF, gobj = [lamp], ON = true,
        });
        // The zone's centre lies .5 before the plate and .3 below it, 1 m above the floor, and its
        // radius of .8 covers someone standing in front. It starts disabled, and the collider
        // itself is returned so that EventObjManager holds the thing that has to be enabled before
        // the switch can answer.
        return plate.Add(new SphereCollider { Center = new(0, -.3f, .5f), Radius = .8f, IsZone = true, Enabled = false });
    }

    /// <summary>A bulb under the hidden room's ceiling, dark until the chief has been beaten.</summary>
    static SceneObject HiddenRoomLamp(SceneObject site)
    {
        // Starts from the hidden room's landmark, already a position in the world, and goes up 5.8
        // - .6 = 5.2. A purely vertical offset stays right whatever the plot's yaw, so it needs no
        // ToWorld.
        var lamp = site.Child("ZeimuKakusiLight", Landmarks.TaxOfficeHiddenRoom.Position + new Vector3(0, TaxStorey - .6f, 0));
        new Model().Cylinder(Palette.Brass, (0, .12, 0), .03f, .3f, sides: 6).Ball(Palette.Ivory.Glowing, default, .16f, 8).AddTo(lamp);
        // A range of 6 is enough to reach the floor 5.2 below.
        lamp.Add(new Light { Range = 6, Intensity = 1.3f });
        // The glowing bulb and the Light belong to the same object, so this one flag darkens both
        // together, and setting it lights both.
        lamp.Active = false;
        return lamp;
    }

    /// <summary>
    /// What makes the police box a working room: the officer's chair behind the desk and one before it for whoever calls, a table for
    /// taking statements, the shelf of things handed in, a tea corner under the map, the officer's cap on its stand, posters and the
    /// day's tally by the door.
    /// </summary>
    static void PoliceRoom(Model model) => model
        .Add(OfficeChair, (5.2, 0, -2.85)).Add(Chair, (4.4, 0, -1.1), 180).Patch(Palette.Navy, (1.4, 0, .25), (1.6, .9))
        .At((7.3, 0, -5.9), -90, m => m.Shelving(1.6f, 4, Palette.Steel, .4f, (_, shelf, i) => LostThing(m, shelf * 4 + i))
            .Sign("招领物品", Palette.White, Palette.Navy, (0, 2.05, .02), (1.1, .24)))
        .At((3, 0, -6.8), m => m.Block(Palette.Birch, (0, 0, .23), (1.5, .82, .46), .02f).Solid()
            .Lathe(Palette.Steel, (-.4, .82, .23), [(.09, 0), (.1, .14), (.05, .2), (.02, .22)], sides: 6)
            .Beam(Palette.Charcoal, (-.3, .96, .23), (-.26, .86, .23), .02f)
            .Row(3, (.16, 0, 0), (_, i) => m.At((.06, .82, .3), _ => m.TeaCup(i == 1 ? Palette.Celadon : Palette.White, Palette.Amber)))
            .Block(Palette.Charcoal, (.45, .82, .18), (.36, .2, .16), .015f).Disc(Palette.Slate, (.36, .93, .265), .055f, .01f, (90, 0, 0), 6)
            .Rod(Palette.Steel, (.58, 1.02, .12), (.6, 1.3, .12), .006f, sides: 3))
        .At((1.3, 0, -6.35), m => m.Cone(Palette.Walnut, default, .22f, .05f, sides: 6).Post(Palette.Walnut, default, .05f, 1.75f, 6)
            .Around(3, (_, _) => m.Rod(Palette.Walnut, (0, 1.62, 0), (.16, 1.72, 0), .015f, sides: 3))
            .Cylinder(Palette.Navy, (.12, 1.76, 0), .12f, .08f, .14f, sides: 8).Disc(Palette.Charcoal, (.16, 1.76, 0), .13f, .015f, sides: 8)
            .Disc(Palette.Gold, (.02, 1.8, 0), .025f, .01f, (0, 0, 90), 5))
        .Add(WallClock, (0, 2.5, -6.8), 0, .2f)
        .At((-1.28, 0, -5.6), 90, m => m.Sign("交通安全\n人人有责", Palette.White, Palette.Blue, (0, 1.7, 0), (.8, 1.05))
            .Sign("防盗防骗\n请锁好门窗", Palette.Navy, Palette.Lemon, (-1.1, 1.7, 0), (.8, 1.05)))
        .At((2.2, 0, -5.2), m => m.Add(Table(Palette.Birch, Palette.Steel, 1.2f, .7f)).Add(Chair, (-.75, 0, 0), 90).Add(Chair, (.75, 0, 0), -90)
            .Patch(Palette.White, (-.1, DeskTop + .004, 0), (.3, .22)).Beam(Palette.Navy, (.1, DeskTop + .01, -.05), (.22, DeskTop + .01, .06), .012f))
        .At((3.3, 0, .78), 180, m => m.Sign("今日交通事故\n0 件", Palette.Red, Palette.White, (0, 1.75, 0), (.9, .6), rim: Palette.Navy))
        .At((-.95, 0, .45), m => m.Cylinder(Palette.Steel, default, .16f, .5f, sides: 8)
            .Around(3, (_, i) => m.Rod(ShopGoods.Bright(i * 2), (.06, .05, 0), (.1, .85, .02), .035f, sides: 4)
                .Arc(Palette.Charcoal, .05f, (.1, .9, .02), .012f, 0, 180)))
        .Repeat(3, (m, i) => m.Cone(Palette.Orange, (6.8, i * .09, .35), .2f, .55f, sides: 6))
        .Block(Palette.White, (6.8, .25, .35), (.2, .08, .2), 0);

    /// <summary>One of the things handed in at the police box, by a running number: umbrellas, bags, a hat, a toy, boxes.</summary>
    static void LostThing(Model model, int number) => _ = (number % 5) switch
    {
        0 => model.Rod(Palette.Navy, (-.1, .03, 0), (.12, .03, 0), .03f, sides: 4),
        1 => model.Block(Palette.Wine, default, (.26, .18, .1), .02f).Arc(Palette.Wine, .07f, (0, .2, 0), .01f, 0, 180),
        2 => model.Cylinder(Palette.Straw, default, .13f, .02f, sides: 8).Cylinder(Palette.Straw, default, .08f, .09f, sides: 8),
        3 => model.Add(Teddy, default, 0, .6f),
        _ => model.Block(Palette.Oak, default, (.24, .16, .2), 0).Patch(Palette.White, (0, .161, 0), (.1, .06)),
    };

    /// <summary>
    /// A footprint of 9 by 8, off centre in its plot, which is why the roof stands at x = 3.
    /// </summary>
    static readonly Xy PoliceMin = (-1.5, -7), PoliceMax = (7.5, 1);
    /// <summary>
    /// Openings are placed by their position along the wall: x for front and back, z for the sides.
    /// The left window's -3, for example, is the middle of the depth from -7 to 1. The shell and
    /// the night blinds share these arrays, so treat them as fixed.
    /// </summary>
    static readonly Opening[] PoliceFront = [Door(1.4f, 2), Window(5.4f, 2.4f)], PoliceLeft = [Window(-3)], PoliceBack = [Window(6.2f, 1.2f)],
        PoliceRight = [Window(-1, 1.2f)];

    /// <summary>
    /// A footprint of 15 by 13 for the shell, the blinds and all four floors.
    /// </summary>
    static readonly Xy CompanyMin = (-7.5, -8), CompanyMax = (7.5, 5);
    /// <summary>
    /// The windows reach from 2.8 to 6.8 on either side, which leaves wall between them and the
    /// door's -1 to 1.
    /// </summary>
    static readonly Opening[] CompanyFront = [Window(-4.8f, 4, .5f), Door(0, 2), Window(4.8f, 4, .5f)];

    /// <summary>The hall stays lit for the night watch, and here and there an office upstairs where someone works late.</summary>
    static void CompanyAtNight(Model model)
    {
        // Xy holds a plan position, so its Y is the depth, which is z in the model. The front and
        // back walls use across, the two sides deep.
        Opening[] across = Storeys.UpperWindows(CompanyMin.X, CompanyMax.X), deep = Storeys.UpperWindows(CompanyMin.Y, CompanyMax.Y);
        // The ground floor has no test and the upper floors choose window by window. level is 0 on
        // the first upper floor, hence level + 1 in the height. With level 0 and side 0 the test
        // fails for windows 0 and 3 and holds for 1 and 2. It is plain arithmetic, so the pattern
        // is the same at each build.
        model.Blinds(Company, CompanyMin, CompanyMax, 0, CompanyFront).Repeat(3, (m, level) => m.Blinds(Company, CompanyMin, CompanyMax,
            (level + 1) * Height, across, across, deep, deep, (side, i) => (i * 2 + level + side) % 3 != 0));
    }

    // Up the east wall from the ground floor and the second, up the west wall from the first.
    static (Xy, Xy) CompanyFlight(int level) => level % 2 == 0 ? ((6.4, -1), (6.4, -6.8)) : ((-6.4, -1), (-6.4, -6.8));

    /// <summary>
    /// Two islands 5 apart give eight workstations, and a ninth stands alone towards the back wall.
    /// </summary>
    static void SalesFloor(Model model) => model
        .Sign("营业部", Palette.White, Palette.Denim, (0, 2.2, -7.8), (2, .55)).Add(Whiteboard, (2.5, 1.6, -7.8))
        .Row(2, (5, 0, 0), (m, _) => DeskIsland(m, (0, 0, 1.6))).Add(Workplaces.Workstation, (-2.5, 0, -5), 180)
        .Block(Palette.LightGrey, (0, 0, -7.3), (1.1, 1, .7), .04f).Solid().Block(Palette.Charcoal, (0, 1, -7.3), (.9, .08, .5), 0)
        .Add(PottedPlant, (-6.6, 0, 4.1)).Add(PottedPlant, (6.6, 0, 4.1)).Add(WallClock, (-3, 2.5, -7.8)).CeilingLamps((0, 0, -1.5), 3, 3);

    /// <summary>
    /// Pieces on the front wall sit at z = 4.78, just inside the wall at 5, and are turned by 180
    /// degrees to face the room. Two half turns of three chairs seat six, each 1.35 from the
    /// table's middle and so .45 clear of its edge. The books alternate in z: (i % 2 - .5) * .8
    /// gives -.4, .4, -.4.
    /// </summary>
    static void MeetingRoom(Model model) => model
        .Sign("会议室", Palette.White, Palette.Denim, (0, 2.5, 4.78), (1.6, .5), 180).Add(Whiteboard, (-2.5, 1.6, 4.78), 180)
        .Add(Television, (2.5, 0, 4.2), 180)
        .At((0, 0, -1.5), m => m.Block(Palette.Walnut, (0, 0, 0), (5, .74, 1.8), .04f).Solid()
            .Around(2, (_, _) => m.Row(3, (1.5, 0, 0), (_, _) => m.Add(OfficeChair, (0, 0, -1.35)).WorkingSeat((0, 0, -1.35), 0, SeatKind.Computer)))
            .Row(3, (1.5, 0, 0), (_, i) => m.Add(OpenBook, (0, .74, (i % 2 - .5) * .8))))
        .Add(Bookcase, (-3.2, 0, -7.8)).Add(PottedPlant, (-6.6, 0, 4.1)).CeilingLamps((0, 0, -1.5), 3, 3);

    /// <summary>
    /// The chair at z = -5.4 stands behind the table at -4.4 and looks out into the room.
    /// CompanyPresident marks the other side of the table, at -3.2, turned towards the chair.
    /// </summary>
    static void PresidentsRoom(Model model) => model
        .Rug(Palette.Wine, (-1, 0, -3.6), (5, 4)).Add(Table(Palette.Walnut, Palette.Walnut, 2.4f, 1), (-1, 0, -4.4))
        .Add(HeadmasterChair, (-1, 0, -5.4)).WorkingSeat((-1, 0, -5.4)).Add(PrizeCup, (-.2, DeskTop, -4.4)).Add(Computer, (-1.6, DeskTop, -4.5))
        .Sign("社长室", Palette.Gold, Palette.Walnut, (-1, 2.3, -7.8), (1.8, .5)).Add(Bookcase, (-4, 0, -7.8)).Add(Bookcase, (2, 0, -7.8))
        .Add(Lounge(Palette.Slate, Palette.Straw), (0, 0, 2.2)).Add(PottedPlant, (-6.6, 0, 4.1)).Add(FishTank, (-6.8, 0, -1), 90)
        .CeilingLamps((0, 0, -1.5), 3, 3);

    /// <summary>
    /// Draws four workstations: a pair 1.42 apart, set back .36 from the middle, and the same pair
    /// again after a half turn. Callers place the middle through at, in whatever frame their own
    /// Row has set.
    /// </summary>
    static void DeskIsland(Model model, Xyz at) => model.At(at, m => m
        .Around(2, (_, _) => m.Row(2, (1.42, 0, 0), (_, _) => m.Add(Workplaces.Workstation, (0, 0, -.36)))));

    /// <summary>
    /// Stacks the storeys first, then adds what spans the whole height: the lift, six columns and
    /// the roof, whose heights come from TaxFloors * TaxStorey. The columns, ledges and roof use
    /// plain widths that belong to the 24 by 18 footprint. The canopy on the back wall stands at x
    /// = -9.6, over the staff door that TaxBack cuts there.
    /// </summary>
    static void TaxShell(Model model) => model
        .Repeat(TaxFloors, (m, level) =>
        {
            // Level 1 gives a height of 5.8, not the top, and the side at -10.9; level 2 gives
            // 11.6 and 10.9. Changing sides keeps a flight from starting right where the one below
            // it arrives.
            var (y, isTop, side) = (level * TaxStorey, level == TaxFloors - 1, level % 2 == 0 ? 10.9 : -10.9);
            // Only the ground floor names its own flooring. The storeys above pass null, since
            // StairsAndFloor has laid their carpeted floor while building the storey below.
            m.Storey(Tax, TaxMin, TaxMax, y, TaxStorey, level == 0 ? Workplaces.Lino : null, isTop, TaxFront(level), TaxBack(level),
                    TaxFlank, TaxFlank)
                .EachSide((0, y + TaxStorey, 1), (24, 18), (_, _, width) => m.Ledge(Palette.Ivory, (0, .15, 0), width + .5f, .25f, .4f));
            // The top storey has nothing to climb to; without this check a flight and a floor
            // would be built at 23.2, inside the roof.
            if (!isTop) m.StairsAndFloor(Carpet, Palette.Walnut, TaxMin, TaxMax, (side, y, 4), (side, y + TaxStorey, -5.4), LiftShaft);
        })
        .WorkingLift(LiftShaft.Center.AtHeight(0), 0, [.. Enumerable.Range(0, TaxFloors).Select(level => level * TaxStorey)])
        .Row(6, (4.7, 0, 0), (m, _) => m.Block(Palette.Ivory, (0, 0, 10.15), (.7, TaxFloors * TaxStorey, .3), 0))
        .HipRoof(Palette.Verdigris, (0, TaxFloors * TaxStorey, 1), (24, 18), 4, .9f)
        .NamedPorch(Plots.TaxOffice.Title, Palette.Pine, (0, 0, 10.3), 7)
        .At((-9.6, 0, TaxMin.Y), 180, m => m.Block(Palette.Pine, (0, 2.45, .55), (2.3, .14, 1.1)).Solid()
            .Sign("职员通道", Palette.White, Palette.Pine, (0, 2.95, .03), (1.5, .36)).Add(StreetFurniture.Planter, (1.8, 0, .5)))
        .Mirror(m => m.Hedge((5, 0, 19), (20, 0, 19), .9f).Tree(TreeKind.Ginkgo, (16.5, 0, 14)).Tree(TreeKind.Cedar, (16, 0, -14)))
        .Add(Flagpole(TownFlag), (8, 0, 15)).Add(StreetFurniture.Bench, (-8, 0, 17.6), 180);

    /// <summary>The town's flag: a golden bell in a white disc ringed with gold, on pine green.</summary>
    static Painting TownFlag => Painting.Paint("Town flag", 190, 120, canvas =>
    {
        using SKPaint green = Painting.Brush(Palette.Pine), disc = Painting.Brush(Palette.White), bell = Painting.Brush(Palette.Gold),
            ring = Painting.Brush(Palette.Gold, 3), shine = Painting.Brush(Palette.Lemon, 2.5f);
        // Traces the bell on a canvas 190 wide, where y grows downwards: from the left lip up to
        // the crown at (95, 38), down the right side, then out to a wider rim at y = 84.
        using var outline = new SKPathBuilder();
        outline.MoveTo(78, 78);
        outline.CubicTo(81, 62, 80, 40, 95, 38);
        outline.CubicTo(110, 40, 109, 62, 112, 78);
        outline.LineTo(117, 84);
        outline.LineTo(73, 84);
        outline.Close();
        // Takes the finished path out of the builder. Both are disposed of when the painting is
        // done, along with the paints.
        using var body = outline.Detach();
        // Later shapes cover earlier ones, so the order runs from the green field to the disc, the
        // ring and the bell, and the shine has to come last to show on the gold.
        canvas.DrawRect(0, 0, 190, 120, green);
        canvas.DrawCircle(95, 60, 38, disc);
        canvas.DrawCircle(95, 60, 33, ring);
        canvas.DrawCircle(95, 34, 5, bell);
        canvas.DrawPath(body, bell);
        // The clapper reaches from y = 83 to 93, so all but its top edge hangs below the rim at
        // 84.
        canvas.DrawCircle(95, 88, 5, bell);
        canvas.DrawLine(87, 48, 85, 70, shine);
    });

    /// <summary>
    /// Five windows share a span of 24, one to each 4.8, with centres at -9.6, -4.8, 0, 4.8 and
    /// 9.6. TaxFlank is a single window, used for both side walls.
    /// </summary>
    static readonly Opening[] TaxTall = Windows(-12, 12, 5, 2.6f, 1, 4.4f), TaxFlank = Windows(4, 10, 1, 2.6f, 1, 4.4f);

    /// <summary>
    /// On the ground floor the door takes the place of window 2, the one at x = 0, and has the same
    /// width of 2.6. The slices count on TaxTall having five windows; with another number the door
    /// would no longer replace the middle one.
    /// </summary>
    static Opening[] TaxFront(int level) => level == 0 ? [.. TaxTall[..2], Door(0, 2.6f), .. TaxTall[3..]] : TaxTall;

    // The back wall is lined with shelves and lockers inside, so its windows start above them; a door for staff leads out to the
    // lane behind.
    static Opening[] TaxBack(int level) => level == 0 ? [Door(-9.6f, 1.6f), .. TaxHigh[1..]] : TaxHigh;

    /// <summary>
    /// Same spacing as TaxTall, but starting 2.7 up instead of 1. TaxBack drops the first of these
    /// on the ground floor because the staff door stands at its place, x = -9.6.
    /// </summary>
    static readonly Opening[] TaxHigh = Windows(-12, 12, 5, 2.6f, 2.7f, 4.6f);

    /// <summary>At night a few rooms are still lit, where someone works late.</summary>
    static void TaxAtNight(Model model) => model.Repeat(TaxFloors, (m, level) => m.Blinds(Tax, TaxMin, TaxMax, level * TaxStorey,
        TaxFront(level), TaxBack(level), TaxFlank, TaxFlank, (side, i) => (i * 3 + level * 2 + side) % 5 > 1));

    /// <summary>
    /// Indexed by level from the ground up. There are fewer names than floors, so TaxRooms checks
    /// the length before it reads one.
    /// </summary>
    static readonly string[] TaxSections = ["办税服务厅", "征收管理科", "纳税服务科"];

    /// <summary>
    /// Furnishes one floor, with level counted from 0. What all floors share comes first, then the
    /// level decides the rest: the public hall at 0, open offices at 1 and 2, the chief at 3.
    /// </summary>
    static void TaxRooms(Model model, int level)
    {
        model.Sign($"{level + 1}F", Palette.White, Palette.Pine, (2.4, 2.2, -7.8), (.9, .6)).CeilingLamps((0, 0, 1), 5, 4, TaxStorey)
            .Mirror(m => m.Add(FileShelf, (4.6, 0, -7.8)).Add(Lockers, (6.8, 0, -7.8)).Add(PottedPlant, (2.4, 0, -7.2))
                .Add(PottedPlant, (11, 0, 9)));
        // The chief's floor, level 3, is past the end of the list and gets no hanging sign.
        if (level < TaxSections.Length) model.HungSign(TaxSections[level], Palette.Pine, (0, 3.4, 1.6), 3.2f, TaxStorey);
        if (level == 0) ServiceHall(model);
        else if (level < TaxFloors - 1)
        {
            // Two by two islands of four make 16 workstations on each of the middle floors.
            model.Row(2, (10, 0, 0), (m, _) => m.Row(2, (0, 0, 6), (_, _) => DeskIsland(m, (0, 0, 2))))
                .Row(2, (5.5, 0, 0), (m, _) => m.Add(Whiteboard, (-2.75, 1.6, -7.8)));
        }
        else ChiefsFloor(model);
    }

    /// <summary>
    /// Two counters of two windows each, behind glass, with the clerks' desks behind them; seats and a ticket machine for those
    /// waiting, tables for filling in forms, and the files along the west wall.
    /// </summary>
    static void ServiceHall(Model model) => model
        .Row(2, (11, 0, 0), (m, i) => m.ServiceDesk(i == 0 ? "申报" : "缴税", Palette.Pine, default)
            .Block(Palette.Ice.SeeThrough(.25f), (0, 1.01, -.02), (3, .75, .02), 0)
            .Row(2, (1.5, 0, 0), (_, j) => m.Sign($"{i * 2 + j + 1} 号窗口", Palette.White, Palette.Pine, (0, 1.8, 0), (.9, .22)))
            .Row(2, (1.5, 0, 0), (_, _) => m.Add(Workplaces.Workstation, (0, 0, -3.5)))
            .Row(2, (0, 0, 2.2), (_, _) => m.Add(Workplaces.WaitingSeats, (0, 0, 5), 180)))
        .QueueBoard("请 017 号 到 3 号窗口", (0, 3.3, -5.02), 2.6f)
        .Kiosk("取号", Palette.Pine, (-2.4, 0, 8.4), 0)
        .Mirror(m => m.At((2.6, 0, 2.6), FormTable))
        .Row(4, (0, 0, 2), (m, _) => m.Add(FileShelf, (-11.9, 0, -2.2), 90))
        .GuideLine(Palette.Pine, (0, 9.4), (0, -2.8));

    /// <summary>A standing table with forms laid out, pens on chains and a box for the finished ones.</summary>
    static void FormTable(Model model) => model
        .Block(Palette.Birch, (0, 1, 0), (1.5, .05, .6), .01f).Solid()
        .Mirror(m => m.Post(Palette.Steel, (.65, 0, 0), .05f, 1))
        .Row(3, (.45, 0, 0), (m, i) => m.Patch(Palette.White, (0, 1.052, .05), (.22, .3)).Patch(Palette.Pine, (0, 1.053, -.05), (.18, .03))
            .Beam(Palette.Navy, (.12, 1.055, .12), (.16, 1.055, -.05), .012f))
        .Sign("填表台", Palette.White, Palette.Pine, (0, 1.05, -.3), (.6, .18), 0);

    /// <summary>Five shelves of box files, about 2 m wide.</summary>
    static Model FileShelf => field ??= new Model().Shelving(1.9f, 5, Palette.Steel, 1.75f, (m, shelf, _) =>
        m.Facing(Stock.Files, FileColours[shelf % FileColours.Length], 1.7f, shelf));

    /// <summary>
    /// One colour for each of FileShelf's five shelves; the remainder in its lookup starts the
    /// colours over if shelves are added.
    /// </summary>
    static readonly Color[] FileColours = [Palette.Navy, Palette.Pine, Palette.Wine, Palette.Denim, Palette.Mustard];

    /// <summary>
    /// The hidden room's origin at (-8.9, 0, 4) puts its two walls along z = 4 and x = -6, and the
    /// building's own west and front walls close the other sides. The way in is a gap in the wall
    /// at x = -6, with the bookcases standing before it. The switch and the TaxOfficeHiddenRoom
    /// landmark use plot coordinates, so they have to move with this origin. In its corner, layers
    /// of 6, 5 and 4 gold bars make 15.
    /// </summary>
    static void ChiefsFloor(Model model) => model
        .Rug(Palette.Crimson, (0, 0, 2), (5, 12)).Add(Table(Palette.Walnut, Palette.Walnut, 2.6f, 1), (0, 0, 6.5))
        .Add(HeadmasterChair, (0, 0, 7.4), 180).WorkingSeat((0, 0, 7.4), 180).Add(PrizeCup, (.9, DeskTop, 6.5))
        .Add(Lounge(Palette.Wine, Palette.Straw), (-4.8, 0, 0), 180).Add(DiningSet, (6, 0, 3)).At((-8.9, 0, 4), HiddenRoom);

    // Its way in is round the side of a row of bookcases.
    static void HiddenRoom(Model model) => model
        .Wall(Tax.Partition, (-2.9, 0), (2.9, 0), 0, TaxStorey - .2f)
        .Wall(Tax.Partition, (2.9, 0), (2.9, 5.8), 0, TaxStorey - .2f, Gap(4.6f, 1.4f, 2))
        .Row(2, (0, 0, 1.85), (m, _) => m.Add(Bookcase, (4.3, 0, 3.9), 90))
        .Block(Palette.Slate, (-1.8, 0, .6), (1.2, 1.5, 1)).Solid().Disc(Palette.Brass, (-1.8, .85, 1.1), .22f, .1f, sides: 8)
        .Repeat(3, (m, layer) => m.Row(6 - layer, (.24, 0, 0), (_, _) =>
            m.Taper(Palette.Gold, (.6, layer * .12, .6), (.22, .5), (.16, .44), .12f)));
}

public static partial class Landmarks
{
    /// <summary>
    /// Just inside the front wall, .1 short of PoliceMax at z = 1; the company's and the tax
    /// office's doors are marked the same way.
    /// </summary>
    public static Landmark PoliceBoxDoor => Plots.PoliceBox.Mark((1.4, 0, .9), 0, Use.Door);
    public static Landmark PoliceBoxInside => Plots.PoliceBox.Mark((1.8, 0, -3.5));
    /// <summary>
    /// Builds a new array on each read, so a caller that changes it affects nobody else.
    /// </summary>
    public static Landmark[] PolicePosts => [Plots.PoliceBox.Mark((-1.4, 0, 4.4)), Plots.PoliceBox.Mark((3.6, 0, 4.4))];
    public static Landmark CompanyDoor => Plots.CompanyOffice.Mark((0, 0, 4.9), 0, Use.Door);
    /// <summary>
    /// Behind the reception desk, 1 m in from it.
    /// </summary>
    public static Landmark CompanyReception => Plots.CompanyOffice.Mark((4.5, 0, .6));
    /// <summary>
    /// Two storeys up is the third floor, where MeetingRoom is; the turn faces the table.
    /// </summary>
    public static Landmark CompanyMeetingRoom => Plots.CompanyOffice.Mark((0, Workplaces.Height * 2, 1.2), 180);
    public static Landmark CompanyPresident => Plots.CompanyOffice.Mark((-1, Workplaces.Height * 3, -3.2), 180);
    public static Landmark CompanyTopLounge => Plots.CompanyOffice.Mark((-4, Workplaces.Height * 3, 3.6), 90);
    public static Landmark TaxOfficeDoor => Plots.TaxOffice.Mark((0, 0, 9.9), 0, Use.Door);
    /// <summary>
    /// The top floor, in front of the chief's desk and with its back to it.
    /// </summary>
    public static Landmark TaxOfficeChief => Plots.TaxOffice.Mark((0, Offices.TaxStorey * 3, 5), 180);
    /// <summary>
    /// Centred on the hidden room's x and 3 m in from its inner wall. HiddenRoomLamp hangs the lamp
    /// straight above this point, so moving the mark moves the lamp too.
    /// </summary>
    public static Landmark TaxOfficeHiddenRoom => Plots.TaxOffice.Mark((-8.9, Offices.TaxStorey * 3, 7), 180);

    /// <summary>Before the lift on each floor, from the lowest.</summary>
    public static Landmark[] TaxOfficeHalls =>
        [.. Enumerable.Range(0, 4).Select(level => Plots.TaxOffice.Mark((0, level * Offices.TaxStorey, -3.5), 180))];
}
