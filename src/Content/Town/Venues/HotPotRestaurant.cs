/*
 * Builds the restaurant in its plot's frame, with the dining hall between Back and Front and the
 * kitchen wing behind Back. Build registers one exterior, from Shell and Frontage, and one
 * interior, from DiningHall and Kitchen. The Tables array places the tables, the lanterns above
 * them and the seat marks, while SeatRadius sets both the chairs and those marks. Frontage is
 * drawn from the front wall outwards, and Kitchen about the middle of its wing.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;
using static Chimetown.Content.Props.SchoolProps;

namespace Chimetown.Content.Town;

/// <summary>The hot-pot restaurant: a lantern-hung dining hall of round tables, with the kitchen in a lower wing behind.</summary>
static class HotPotRestaurant
{
    /// <summary>
    /// The hall is not centred on the door at x 0: its middle is at .45, which is why Shell works
    /// out the roof's centre from Left and Right.
    /// </summary>
    const float Left = -11.5f, Right = 12.4f, Front = 10.1f, Back = -2.7f, Height = 6.8f;
    /// <summary>
    /// KitchenDoor is also the middle of the wing, (-11.5 - 5.7) / 2 = -8.6. The gable roof and the
    /// kitchen's fittings are centred on it, so moving KitchenRight means moving this as well.
    /// </summary>
    const float KitchenRight = -5.7f, KitchenBack = -17.5f, KitchenHeight = 4.6f, KitchenDoor = -8.6f, SeatRadius = 1.2f;

    static readonly WallStyle Style = new(Palette.Cream, Palette.Peach, Palette.Crimson);
    /// <summary>
    /// Adding an entry adds a table, a lantern and four seats. The cashier's desk and the raised
    /// mats take up floor that is not listed here, so a new table must be kept clear of them.
    /// </summary>
    static readonly Xyz[] Tables = [(9, 0, 6.6), (4.4, 0, 6.6), (-8.4, 0, 6.6), (9, 0, 1), (4.4, 0, 1), (-4, 0, 1)];
    /// <summary>
    /// The number of signs follows the array's length, but their spacing is fixed at 3.2, so a
    /// longer menu needs more wall.
    /// </summary>
    static readonly string[] Menu = ["羊肉套餐", "牛肉套餐", "黑鱼片套餐", "海鲜套餐", "素菜套餐"];

    /// <summary>
    /// Seats stand at yaws 45, 135, 225 and 315, each set back from the table along its own facing
    /// so that the sitter looks at the pot. For the table at (9, 0, 6.6), yaw 45 gives about (8.15,
    /// 0, 5.75). The chairs in Table are turned by the same 45 degrees and must stay in step with
    /// this. Results come table by table, so seat n belongs to table n / 4.
    /// </summary>
    internal static IEnumerable<Landmark> Seats => Tables.SelectMany(table => Enumerable.Range(0, 4).Select(i =>
        Plots.HotPot.Mark(table.V - Vector3.FromYaw(45 + i * 90) * SeatRadius, 45 + i * 90, Use.Seat)));

    /// <summary>A copper pot with a chimney, half red broth and half white.</summary>
    static Model Pot => field ??= new Model()
        .Lathe(Palette.Copper, default, [(.17, 0), (.11, .08), (.28, .14), (.3, .24), (.27, .24), (.27, .2)], sides: 10)
        .Cylinder(Palette.Copper, (0, .2, 0), .09f, .26f, .05f, sides: 6)
        .Flat(Palette.Red, .215f, Outline.Arc(default, .275f, 0, 180, 5)).Flat(Palette.Cream, .215f, Outline.Arc(default, .275f, 180, 360, 5));

    /// <summary>A round table with its pot sunk into a steel well in the middle, and a bowl, a cup and a platter at each place.</summary>
    static Model Table => field ??= new Model()
        .Cylinder(Palette.Walnut, default, .35f, .66f, .2f, sides: 6).Cylinder(Palette.Brown, (0, .66, 0), .85f, .05f, sides: 14)
        .SolidPost(default, .75f, .72f).Cylinder(Palette.Steel, (0, .71, 0), .34f, .008f, sides: 10).Add(Pot, (0, WellDepth, 0))
        .Around(4, (m, i) => m.Cylinder(Palette.White, (0, .71, .58), .11f, .03f, .15f, sides: 6)
            .Dome(i % 2 == 0 ? Palette.Coral : Palette.Lime, (0, .74, .58), .1f, .05f, sides: 4)
            .At(default, 45, _ => m.Add(VenueProps.DiningChair, (0, 0, -SeatRadius))
                .Cylinder(Palette.Celadon, (0, .71, -.68), .04f, .05f, .07f, sides: 5))
            .At((0, .71, .42), 45, _ => Platter(m, i)));

    /// <summary>The height at which a pot stands in its well, with its rim above the table.</summary>
    const float WellDepth = .56f;

    /// <summary>Raw food to dip: rolled slices of meat, greens, or cubes of bean curd and fish balls.</summary>
    static void Platter(Model model, int kind)
    {
        // The plate is .015 thick, and the food is placed at or above that height. A round table
        // asks for kinds 0 to 3, one at each place, and a low table for kind 0 on both sides.
        model.Cylinder(kind % 2 == 0 ? Palette.White : Palette.Celadon, default, .13f, .015f, sides: 8);
        switch (kind)
        {
            case 0: model.Row(4, (.05, 0, 0), (m, _) => m.Ball(Palette.Rose, (0, .03, 0), (.045, .035, .12), sides: 4)); break;
            // The index is also passed to Blob, along with the alternating greens, so each leaf is
            // given a different value.
            case 1: model.Row(3, (.07, 0, 0), (m, i) => m.Blob(i % 2 == 0 ? Palette.Leaf : Palette.Lime, (0, .035, 0), (.07, .04, .16), i, 4)); break;
            case 2: model.Row(3, (.065, 0, 0), (m, _) => m.Block(Palette.Ivory, (0, .015, 0), (.05, .05, .05), 0)); break;
            // Kind 3 lands here, as would any other number. The balls zigzag: (i % 2 - .5) * .06
            // is -.03 for even ones and .03 for odd ones.
            default: model.Row(4, (.055, 0, 0), (m, i) => m.Ball(i % 2 == 0 ? Palette.Cream : Palette.Peach, (0, .04, (i % 2 - .5) * .06), .028f, 4)); break;
        }
    }

    /// <summary>A low table on the mats with its pot sunk in, a cushion either side.</summary>
    static Model LowTable => field ??= new Model()
        .Block(Palette.Walnut, default, (.8, .34, 1), .02f).Solid().Cylinder(Palette.Steel, (0, .34, 0), .3f, .008f, sides: 10)
        .Add(Pot, (0, .2, 0), 0, .9f)
        .MirrorZ(m => m.Add(FloorCushion, (0, 0, .85)).At((0, .34, .3), _ => Platter(m, 0)).Cylinder(Palette.White, (.25, .34, .35), .08f, .03f, .11f, sides: 6));

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.HotPot, m => m.With(Shell).At((0, 0, Front), Frontage));
        // The kitchen is shifted along x only, so its z values are still the building's, and
        // KitchenBack and Back can be used in it directly.
        town.Inside("HotPotRooms", Plots.HotPot, m => m.With(DiningHall).At((KitchenDoor, 0, 0), Kitchen));
        town.NightLight(Plots.HotPot.ToWorld((0, 3, Front + 3)));
    }

    /// <summary>
    /// The hall's back wall and the wing's front wall both stand at Back, so the same gap is cut in
    /// each; altering one alone would block the doorway. The gable roof is turned by 90, so its
    /// length comes first: 14.8 - .6 = 14.2. Its centre is moved back by .3, which keeps the rear
    /// end at KitchenBack and stops the front end .6 short of the hall.
    /// </summary>
    static void Shell(Model model) => model
        .Storey(Style, (Left, Back), (Right, Front), 0, Height, Palette.Terracotta.Lightened(.3f).With(Pattern.Paving),
            front: [.. Opening.Windows(-11, -3, 2, 2.8f, 1, 3), Opening.Door(0, 2.4f, 2.6f), .. Opening.Windows(3, 11, 2, 2.8f, 1, 3)],
            back: [Opening.Gap(KitchenDoor, 1.8f, 2.4f)], left: Opening.Windows(Back, Front, 3, 2.4f, 1, 3),
                right: Opening.Windows(Back, Front, 3, 2.4f, 1, 3))
        .TempleRoof(Palette.Mustard, ((Left + Right) / 2, Height, (Front + Back) / 2), (Right - Left, Front - Back), 4, 1.8f)
        .Storey(Style with { Inside = Palette.Ice.With(Pattern.Tiles) }, (Left, KitchenBack), (KitchenRight, Back), 0, KitchenHeight,
            Palette.LightGrey.With(Pattern.Tiles), front: [Opening.Gap(KitchenDoor, 1.8f, 2.4f)],
                right: Opening.Windows(KitchenBack, Back, 3, 2, 1.4f, 2.8f))
        .GableRoof(Palette.Mustard, Style.Outside, (KitchenDoor, KitchenHeight, (KitchenBack + Back) / 2 - .3),
            (Back - KitchenBack - .6, KitchenRight - Left), 1.6f,
            .5f, 90);

    /// <summary>
    /// The pillars are 3.6 high, to meet the underside of the porch roof. The big pot is the table
    /// model at 6.5 times its size on a .4 plinth; its chimney ends at about .4 + .46 * 6.5 = 3.39,
    /// so the steam starts at 3.8 and swells as it rises.
    /// </summary>
    static void Frontage(Model model) => model
        .Sign(Plots.HotPot.Title, Palette.Gold, Palette.Crimson.LitAtNight, (0, 5.5, 0), (5.6, 1.6), rim: Palette.Gold)
        .ShedRoof(Palette.Mustard, null, (0, 3.6, 1), (23, 2), .8f)
        .Mirror(m => m.Repeat(3, (_, i) => m.Pillar(Palette.Crimson, Palette.Gold, (2.4 + i * 4.4, 0, 1.8), .2f, 3.6f)
                .HungLantern((1.6 + i * 4, 3.6, 2.1), Palette.Red, .55f, .7f))
            .Tree(TreeKind.Ginkgo, (16, 0, 8), seed: 4).Add(StreetFurniture.Bench, (4.6, 0, 4)))
        .Cylinder(Palette.Stone, (-8, 0, 8), 1.5f, .4f, sides: 10).SolidPost((-8, 0, 8), 1.7f, 2).Add(Pot, (-8, .4, 8), 0, 6.5f)
        .Repeat(3, (m, i) => m.Blob(Palette.White, (-8 + i * .3, 3.8 + i * .65, 8), (.6 + i * .3, .5 + i * .15, .6 + i * .3), seed: i,
            sides: 6))
        .Patch(Palette.Crimson, (0, .015, 6), (2.6, 12));

    /// <summary>
    /// Things on furniture repeat its height as a plain number: the cashier's desk is .95 + .06 =
    /// 1.01 for the computer and the fish tank, and the mats are .3 for the low tables. The sauce
    /// in the counter bowls lies at .955, just above their rims at .95, or it would be hidden
    /// inside. Menu signs and the larger sign share the back wall, at 3.1 and 4.9.
    /// </summary>
    static void DiningHall(Model model) => model
        .Repeat(Tables.Length, (m, i) => m.Add(Table, Tables[i]).HungLantern(Tables[i] with { Y = Height - .2f }, Palette.Red, 3, .8f))
        .Patch(Palette.Crimson, (0, .02, 4), (2.2, 12)).Add(VenueProps.FoldingScreen, (0, 0, Back + .45))
        .Row(Menu.Length, (3.2, 0, 0), (m, i) => m.Sign(Menu[i], Palette.Gold, Palette.Wine, (2, 3.1, Back + .2), (2.6, .7),
            rim: Palette.Gold))
        .Sign("红红火火", Palette.Crimson, Palette.Gold, (2, 4.9, Back + .2), (5, 1.3))
        .DoorCurtain((KitchenDoor, 2.45, Back + .2), 1.8f, Palette.Navy, "厨房")
        .Block(Palette.Crimson, (-3.4, 0, 7.4), (.7, .95, 2.6)).Solid().Block(Palette.Walnut, (-3.4, .95, 7.4), (.85, .06, 2.8))
        .Add(SchoolProps.Computer, (-3.4, 1.01, 7.9), 270)
        .Block(Palette.Walnut, (7, 0, Back + .55), (5, .85, .6)).Solid()
        .Row(9, (.52, 0, 0), (m, i) => m.Cylinder(Palette.White, (7, .85, Back + .55), .1f, .1f, .18f, sides: 6)
            .Patch(Palette.Assorted[i % 4].Darker(.2f), (7, .955, Back + .55), (.2, .2)))
        .Mirror(m => m.Add(SchoolProps.PottedPlant, (1.9, 0, 9.3), 0, 1.5f).Add(SchoolProps.PottedPlant, (10.8, 0, Back + .7), 0, 1.5f))
        .MatDais((Left + .9, 0, 1.4), (1.6, 4.6), .3f).Row(2, (0, 0, 2.3), (m, _) => m.Add(LowTable, (Left + .9, .3, 1.4)))
        .Sign("雅座", Palette.Gold, Palette.Wine, (Left + .12, 2.4, 1.4), (1.2, .45), 90, Palette.Gold)
        .Add(Fridge, (-6.2, 0, Back + .1)).Add(FishTank, (-3.4, 1.01, 6.7), 90)
        .Row(2, (0, 0, 4.2), (m, _) => m.Sign("福", Palette.Gold, Palette.Crimson, (Right - .12, 2.2, 3.7), (.55, .55), -90, Palette.Gold));

    /// <summary>
    /// The ranges are 3.4 long and stand 3.6 apart, so .2 is left between them. In the pans i is
    /// the range's index, not the pan's: the middle range has pans .45 high and the others .25, and
    /// the orange patch is kept .005 above the rim in both cases. On the counter the two Repeat
    /// counts are opposites, so odd boards carry a pot and even ones greens, both above the board's
    /// top at .88.
    /// </summary>
    static void Kitchen(Model model) => model
        .Repeat(3, (m, i) => m.At((-2.25, 0, -6.5 - i * 3.6), 90, _ => m
            .Block(Palette.Steel, default, (3.4, .85, .8)).Solid()
            .Row(3, (1.1, 0, 0), (_, _) => m.Panel(Palette.Silver, (0, .42, .405), (1, .66))
                .Cylinder(Palette.Silver, (0, .85, 0), .27f, .25f + i % 2 * .2f, sides: 8)
                .Patch(Palette.Orange, (0, 1.105 + i % 2 * .2, 0), (.36, .36)))
            .Taper(Palette.Silver, (0, 2.1, 0), (3.4, .9), (2.6, .4), .7f, (0, -.2))))
        .Block(Palette.Silver, (2.25, 0, -10), (.8, .85, 9)).Solid()
        .Row(6, (0, 0, 1.4), (m, i) => m.Block(Palette.Birch, (2.2, .85, -10), (.45, .03, .7), 0)
            .Repeat(i % 2, (_, _) => m.Add(Pot, (2.2, .88, -10)))
            .Repeat(1 - i % 2, (_, _) => m.Blob(Palette.Lime, (2.2, .98, -10), (.26, .22, .4), sides: 5)))
        .Row(2, (1, 0, 0), (m, _) => m.Add(SchoolProps.Fridge, (.8, 0, KitchenBack + .25)))
        .With(KitchenDressing);

    /// <summary>
    /// What a working kitchen keeps about its walls: ladles and strainers on rails under the windows over the counter, a rack of
    /// jars and stacked bowls by the fridges, the clock, and crates of greens by the door.
    /// </summary>
    static void KitchenDressing(Model model) => model
        .Row(2, (0, 0, 4.93), (m, _) => m.At((2.7, 0, -12.57), 270, _ => UtensilRail(m)))
        .At((-1.5, 0, KitchenBack + .42), m => m.Block(Palette.Steel, default, (2.2, .05, .45), 0)
            .Mirror(_ => m.Block(Palette.Steel, (1.07, 0, 0), (.05, 2.1, .45), 0))
            .Repeat(3, (_, shelf) => m.Block(Palette.Steel, (0, .7 + shelf * .65, 0), (2.2, .04, .45), 0)
                .Row(5, (.4, 0, 0), (_, i) => m.Repeat(shelf < 2 ? 1 : 0, (_, _) => m
                    .Cylinder(Palette.Glass.SeeThrough(.6f), (-.8, .74 + shelf * .65, 0), .12f, .3f, sides: 7)
                    .Cylinder(((Color[])[Palette.Red, Palette.Orange, Palette.Leaf, Palette.Cream, Palette.Brown])[(i + shelf) % 5],
                        (-.8, .74 + shelf * .65, 0), .1f, .2f, sides: 7)
                    .Cylinder(Palette.Red, (-.8, 1.04 + shelf * .65, 0), .125f, .04f, sides: 7))))
            .Row(3, (.6, 0, 0), (_, i) => m.Repeat(4 + i % 2, (_, b) => m.Cylinder(Palette.White, (-.6, 2.04 + b * .07, 0), .1f, .07f, .16f, sides: 8))))
        .Add(SchoolProps.WallClock, (-1.5, 3.3, KitchenBack + .25), 0, .3f)
        .Row(2, (0, 0, -.75), (m, i) => m.At((2.1, 0, -3.6), 8 - i * 14, _ => m.Block(Palette.Birch, default, (.7, .3, .5), .02f)
            .Blob(i == 0 ? Palette.Lime : Palette.Leaf, (0, .32, 0), (.3, .12, .2), sides: 5)
            .Repeat(i, (_, _) => m.Block(Palette.Birch, (0, .3, 0), (.7, .3, .5), .02f).Blob(Palette.Orange, (0, .62, 0), (.3, .12, .2), sides: 5))))
        .SolidBox((2.1, .3, -4), (.8, .6, 1.4));

    /// <summary>The rail under the windows that the ladles hang from, clear of the counter's boards and pots.</summary>
    const float RailHeight = 1.32f;

    /// <summary>A steel rail on a wall with ladles, a strainer and a skimmer hung from it, facing +z.</summary>
    static void UtensilRail(Model model) => model
        .Rod(Palette.Steel, (-.8, RailHeight, .06), (.8, RailHeight, .06), .02f, sides: 6)
        .Row(4, (.45, 0, 0), (m, i) =>
        {
            // Handles end at 1.02 or 1.08 in turn, so neighbouring tools hang at different
            // heights.
            var low = RailHeight - .3f + i % 2 * .06f;
            m.Rod(Palette.Silver, (-.68, RailHeight, .07), (-.68, low, .07), .012f, sides: 4);
            // Of the four indexes only 1 meets this test, so one tool gets a flat disc and the
            // other three an upturned dome.
            if (i % 3 == 1) m.Disc(Palette.Steel, (-.68, low - .09, .08), .1f, .02f, sides: 8);
            else m.Dome(Palette.Silver, (-.68, low - .05, .09), .08f, .05f, (180, 0, 0), 6);
        });
}

public static partial class Landmarks
{
    /// <summary>
    /// Just inside the front wall, which stands at 10.1, in line with the door opening.
    /// </summary>
    public static Landmark HotPotDoor => Plots.HotPot.Mark((0, 0, 10), 0, Use.Door);
    /// <summary>
    /// Behind the desk at x -3.4, facing across it into the hall and towards the entrance path.
    /// </summary>
    public static Landmark HotPotCashier => Plots.HotPot.Mark((-4.5, 0, 7.4), 90);
    /// <summary>
    /// Makes a new array at every read, so keep the result when going through it by index.
    /// </summary>
    public static Landmark[] HotPotSeats => [.. HotPotRestaurant.Seats];

    /// <summary>Near enough to each other for a chat.</summary>
    public static Landmark[] HotPotCooks => [Plots.HotPot.Mark((-8.6, 0, -9), 180), Plots.HotPot.Mark((-8.6, 0, -10.3))];
}
