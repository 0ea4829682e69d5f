/*
 * Adds the furniture of the hall, the office, the corridor and the boss's room to a Model supplied
 * by the caller, in chains of drawing calls. Build hands the room methods to Furnish, which first
 * lifts the model to the storey's floor, so heights here start from 0 while x and z remain the
 * building's own. Positions can therefore be written from StairWall, RoomWall, HallWall, Inner and
 * Front; pieces placed by plain numbers do not follow when a wall is moved. CoffeeTable, Crate and
 * Safe are props that the rooms share.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

// The furnishings. Each room is drawn about its own floor.
static partial class GangBuilding
{
    static readonly Paint Mats = Palette.Tatami.With(Pattern.Tatami);

    /// <summary>
    /// Built on the first read and kept in the backing field, so later reads return the same Model.
    /// Drawing on it in one room would change it in the other.
    /// </summary>
    static Model CoffeeTable => field ??= SchoolProps.Table(Palette.Walnut, Palette.Chocolate, .7f, 1.4f, .4f)
        .Add(SchoolProps.FruitBowl, (0, .4, 0));

    /// <summary>
    /// The oak straps are .02 taller and .02 proud of the .7 box on its front. The lettering sits
    /// at .356, just off the face at .35, and its half width of .3 ends before the straps begin at
    /// .34.
    /// </summary>
    static Model Crate => field ??= new Model().Block(Palette.Birch, default, (.9, .7, .7), 0).Solid()
        .Mirror(m => m.Block(Palette.Oak, (.38, 0, 0), (.08, .72, .74), 0)).Text("瓜子", Palette.Brown, (0, .38, .356), (.6, .36));

    /// <summary>
    /// The body is 1.2 high, and BossRoom stands a prize cup at exactly that height, so the two
    /// must change together.
    /// </summary>
    static Model Safe => field ??= new Model().Block(Palette.Pine, default, (.9, 1.2, .7)).Solid()
        .Panel(Palette.Green, (0, .62, .355), (.7, .95)).Disc(Palette.Gold, (0, .72, .37), .12f, .05f, sides: 10)
        .Slab(Palette.Gold, (.2, .35, .35), (.25, .55, .4));

    static void Entrance(Model model) => model
        .Patch(Palette.Stone.With(Pattern.Paving), (0, .02, 15.6), (Inner * 2, 3.2))
        .Sign("笑脸迎人", Palette.Black, Palette.Birch, (0, 3.6, HallWall + .08), (3.4, .9))
        .Mirror(m => m.Add(VenueProps.Armour, (2.4, 0, 12.6)).Add(SchoolProps.ShoeLockers, (Inner, .02, 15.4), 270)
            .Add(SchoolProps.PottedPlant, (5.2, 0, 12.7), 0, 1.4f).HungLantern((2, Second - .2, 14.5), Palette.Amber, 2));

    /// <summary>
    /// The mats lie at .02 and the runner at .03, so that neither surface coincides with the other.
    /// Pieces on the dais start at .2, its height. Beams stand at z -8, -3, 2 and 7; the fifth bay
    /// would fall at 12, on HallWall, so its Repeat count is 0. In the same way i % 4 == 0 leaves
    /// the two end wall panels without cushions, keeping seats from the dais and the entrance.
    /// </summary>
    static void Hall(Model model) => model
        .Patch(Mats, (0, .02, -.5), (9.6, 24)).Patch(Palette.Crimson, (0, .03, .5), (1.8, 22.8))
        .Block(Palette.Walnut, (0, 0, -11.7), (6.6, .2, 2.4)).Solid().Add(VenueProps.FoldingScreen, (0, .2, -12.6))
        .SeatOn(SchoolProps.FloorCushion, (0, .2, -11.4), 0, SeatKind.Floor).Add(VenueProps.Drum, (2.7, .2, -11.8), -20)
        .Add(VenueProps.Armour, (-2.7, .2, -11.8), 20).Sunflower((0, 3.9, StairWall + .15), 1.2f)
        .WallScroll((2.5, 3.8, StairWall + .08), "仁义", 1).WallScroll((-2.5, 3.8, StairWall + .08), "向阳", 1)
        .Repeat(5, (m, bay) => m.At((0, 0, bay * 5 - 8), _ => m.Repeat(bay < 4 ? 1 : 0, (_, _) => m
            .Slab(Palette.Walnut, (-Inner, 5.1, -.15), (Inner, 5.45, .15))
            .Mirror(_ => m.Slab(Palette.Walnut, (Inner - .2, 0, -.15), (Inner, 5.1, .15)).HungLantern((3, 5.1, 0), Palette.Amber, .9f, .8f)))))
        .Mirror(m => m.At((Inner - .01, 0, -.5), 270, _ => m.Row(5, (5, 0, 0), (_, i) => m
            .Panel(Palette.Walnut, (0, 1.3, 0), (4.6, 2.4))
            .Row(4, (1.12, 0, 0), (_, _) => m.Panel(Palette.Paper, (0, 1.6, .01), (1.04, 1.6))
                .Panel(Palette.Denim, (0, .45, .01), (1.04, .55)))
            .Repeat(i % 4 == 0 ? 0 : 2, (_, place) => m.SeatOn(SchoolProps.FloorCushion, (place * 2 - 1, .02, 1.8), 0, SeatKind.Floor)))));

    /// <summary>
    /// Desk rows stand at z -10, -7.4 and -4.8 on both sides of a clear middle aisle. The group on
    /// RoomWall is turned by 180, which reverses x: the bookcase written at 3.3 stands at -3.3, and
    /// the notice board at 3.6.
    /// </summary>
    static void Office(Model model) => model
        .Patch(Palette.Denim.Lightened(.3f), (0, .01, -5.5), (11, 14))
        .Mirror(m => m.Repeat(3, (_, row) => m.At((3.7, 0, -10 + row * 2.6), 180, _ => m
                .Row(2, (1.42, 0, 0), (_, _) => m.Add(SchoolProps.OfficeDesk)
                    .SeatOn(SchoolProps.OfficeChair, (0, 0, -.75), 0, SeatKind.Desk))))
            .Add(SchoolProps.PottedPlant, (1.5, 0, 1.4), 0, 1.3f).Add(SchoolProps.Lockers, (4.8, 0, StairWall + .08)))
        .Settee((5.3, 0, -.6), 270).Add(CoffeeTable, (3.9, 0, -.6)).Add(Safe, (-5.2, 0, 1.5), 180)
        .At((0, 0, RoomWall - .08), 180, m => m.Add(SchoolProps.Bookcase, (3.3, 0, 0)).Add(SchoolProps.NoticeBoard, (-3.6, 1.8, 0))
            .Sign("游戏室", Palette.White, Palette.Coral, (0, 2.7, 0), (1.4, .45)))
        .Add(SchoolProps.WallClock, (0, 2.9, StairWall + .08), 0, .25f);

    /// <summary>
    /// The gap in both side walls is at z -5.5, level with the third bed (-11.3 + 2 * 2.9). Crates
    /// come in threes by integer division: two stand on the floor 1.1 apart and the third goes on
    /// the first. For i = 5, the height is 2 / 2 * .7 = .7 and z is -11.5 + 5 + 0 = -6.5. With
    /// fractional division the second crate of each group would float. BunkWall is turned by 270,
    /// so its x runs along the building's z and its pegs line up with the beds.
    /// </summary>
    static void Corridor(Model model) => model
        .Patch(Palette.Crimson, (0, .015, -5.5), (1.6, 14.8))
        .Mirror(m => m.Wall(Base.Partition, (1.6, StairWall), (1.6, RoomWall), 0, Top - Third - .2f, Opening.Gap(-5.5f, 1.6f, 2.3f))
            .At((1.52, 0, -5.5), 270, _ => m.Row(2, (8, 0, 0), (_, i) => m.Paintings((0, 1.7, 0), 3, i * 3))))
        .Repeat(3, (m, i) => m.HungLantern((0, 3.6, -10 + i * 4.5), Palette.Amber, .5f))
        .Sign("组长室", Palette.Gold, Palette.Black, (0, 2.7, RoomWall - .08), (1.4, .45), 180)
        .Patch(Mats, (-3.8, .015, -5.5), (4, 14.6))
        .Repeat(5, (m, i) => m.At((-4.7, 0, -11.3 + i * 2.9), 90, _ => m
            .Block(Palette.White, default, (1, .12, 2), .04f).Block(Palette.Assorted[i].Lightened(.3f), (0, .08, .3), (1.04, .08, 1.4), .03f)
            .Block(Palette.Ivory, (0, .12, -.72), (.5, .09, .3), .04f).WorkingBed((0, .14, 0))))
        .Repeat(9, (m, i) => m.Add(Crate, (5.45, i % 3 / 2 * .7, -11.5 + i / 3 * 5 + i % 3 % 2 * 1.1), 270))
        .At((-1.68, 0, 0), 270, BunkWall).At((-3.8, 0, RoomWall - .08), 180, m => m.Add(SchoolProps.NoticeBoard, (0, 1.7, 0)));

    /// <summary>
    /// The sleepers' side of the corridor wall, drawn along it: a jacket on a peg at the foot of each bed but the one before the way
    /// through, the clock over that, and the house rules hung between.
    /// </summary>
    static void BunkWall(Model wall) => wall
        .Repeat(5, (m, i) => m.Repeat(i == 2 ? 0 : 1, (_, _) => m.At((-11.3 + i * 2.9, 0, 0), _ => m
            .Block(Palette.Walnut, (0, 1.7, .015), (.46, .07, .03), 0).Rod(Palette.Brass, (0, 1.73, .03), (0, 1.76, .09), .012f, sides: 4)
            .At((0, 1.72, .045), _ => m.HungShirt(((Color[])[Palette.Navy, Palette.Crimson, default, Palette.Moss, Palette.Brown])[i])))))
        .Add(SchoolProps.WallClock, (-5.5, 2.85, 0), 0, .22f)
        .WallScroll((-9.85, 2.45, 0), "早睡早起", .5f).WallScroll((-1.15, 2.45, 0), "一日一善", .5f);

    /// <summary>
    /// The desk group is measured from the front wall and turned by 180, so its z grows into the
    /// room: the chair at 2.2 is between the wall and the desk at 3.1, which is about z 14.1 in the
    /// building. Things on the desk stand at .78, the .72 body plus the .06 top.
    /// </summary>
    static void BossRoom(Model model) => model
        .Rug(Palette.Wine, (0, 0, 10), (9, 12))
        .At((0, 0, Front - .21), 180, m => m
            .Sunflower((0, 2.5, .08), .8f).WallScroll((1.7, 2, 0), "天天向上").WallScroll((-1.7, 2, 0), "和气生财")
            .SeatOn(SchoolProps.HeadmasterChair, (0, 0, 2.2)).Block(Palette.Walnut, (0, 0, 3.1), (2.4, .72, .9)).Solid()
            .Block(Palette.Chocolate, (0, .72, 3.1), (2.6, .06, 1.1)).Sign("组长", Palette.Black, Palette.Gold, (0, .5, 3.55), (.7, .26))
            .Add(SchoolProps.Globe, (.9, .78, 3.1)).Add(SchoolProps.BookPile, (-.8, .78, 3.1))
            .Mirror(_ => m.Add(VenueProps.Armour, (5.2, 0, .9), -30)))
        .Mirror(m => m.Settee((4.9, 0, 8.5), 270).Add(CoffeeTable, (3.5, 0, 8.5)).Add(SchoolProps.PottedPlant, (5.3, 0, 11.5), 0, 1.5f)
            .Add(SchoolProps.Bookcase, (2.4, 0, RoomWall + .08)))
        .Add(Safe, (-4.6, 0, 2.5)).Add(SchoolProps.PrizeCup, (-4.6, 1.2, 2.5)).Add(VenueProps.Chandelier, (0, 3.58, 9), 0, .55f);
}
