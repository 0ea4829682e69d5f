/*
 * Builds two cottages from one plan and a three-floor block of flats with open galleries. Build
 * passes each cottage its own plot, look and name, and assembles the block from Block, Galleries
 * and Forecourt. Doorsteps is the shared key to the block: Block hangs doors and windows by it,
 * and Landmarks turns the same points into homes. Positions are relative to each plot, with the
 * front towards positive Z.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;
using static Chimetown.Content.Town.Opening;

namespace Chimetown.Content.Town;

/// <summary>The two neighbours' cottages and the block of flats.</summary>
static class Neighbours
{
    const float Storey = Dwellings.StoreyHeight, FlatWidth = 6;
    /// <summary>
    /// Five flats of width 6 make the 30 that Block and Galleries write out as -15 to 15, so
    /// neither constant can change alone. Doors start at -13.5, which is 1.5 left of the first
    /// flat's middle at -12.
    /// </summary>
    const int FlatsInARow = 5;

    static readonly HomeLook Seaside = new(new(Palette.Mint.Lightened(.3f).With(Pattern.Siding), Palette.Ice, Palette.White),
        Palette.Terracotta, Palette.Navy, Palette.Sky);
    static readonly HomeLook Rustic = new(new(Palette.Brick.Lightened(.3f).With(Pattern.Bricks), Palette.Peach, Palette.Ivory), Palette.Moss,
        Palette.Pine, Palette.Lemon);
    static readonly HomeLook Flats = new(new(Palette.Peach.Lightened(.3f), Palette.Peach.Lightened(.4f), Palette.White), Palette.Wine,
        Palette.Coral, Palette.Mint);

    /// <summary>Before each flat's door, floor by floor.</summary>
    internal static IEnumerable<Xyz> Doorsteps =>
        from level in Enumerable.Range(0, 3) from i in Enumerable.Range(0, FlatsInARow) select (Xyz)(i * FlatWidth - 13.5, level * Storey, 1);

    [Site]
    static void Build(TownBuilder town)
    {
        // The loop variables are new on each turn, so the drawing methods passed on below keep
        // their own plot, look and name.
        foreach (var (plot, look, name) in new[] { (Plots.MobHouseWest, Seaside, "西村"), (Plots.MobHouse2, Rustic, "森田") })
        {
            town.Outside(plot, m => Cottage(m, plot, look, name));
            // The rectangle must match the storey drawn in Cottage. The look goes along because
            // the furniture takes its colours from the shutters and curtains.
            town.FurnishFloor("Cottage", plot, (-6, -8), (6, 3), 0, m => CottageRooms(m, look), Dwellings.LampBlock);
        }

        town.Outside(Plots.Apartments, m => m.With(Block).With(Galleries).With(Forecourt));
        // Furnishes the one hollow flat, whose rectangle is the same as the Storey in Block.
        town.FurnishFloor("Flat", Plots.Apartments, (-3, -9), (3, 0), 0, m => m
            .Add(Kitchen(Palette.Coral), (2.8, 0, -3), 270).Add(Fridge, (2.8, 0, -5.2), 270).WorkingKotatsu((-.9, 0, -4.4))
            .Add(Bed(Palette.Green, Palette.Birch), (-2.1, 0, -8.8)).Add(StudyDesk, (1.9, 0, -8.8)).Pendants((0, -4.4)), Dwellings.LampBlock);
    }

    /// <summary>
    /// The roof's middle and size come from the walls: Z -8 to 3 is 11 deep with its middle at
    /// -2.5. The two partitions meet at (.8, -3.4) and close off a bedroom at the back left,
    /// entered by the door at Z -4.8; the rest stays one L-shaped room.
    /// </summary>
    static void Cottage(Model model, Plot plot, HomeLook look, string name) => model
        .HomeStorey(look, (-6, -8), (6, 3), front: [Window(-3.8f), Door(0), Window(3.8f)], back: [Window(0)], right: [Window(-4)])
        .WorkingDoor((0, 0, 2.9), 0, 1.6f, 2.25f, DoorKind.Wood, look.Curtains).Wall(look.Walls.Partition, (-5.8, -3.4), (.8, -3.4), 0, Storey)
        .Wall(look.Walls.Partition, (.8, -7.8), (.8, -3.4), 0, Storey, Door(-4.8f, 1.5f))
        .GableRoof(look.Roof, look.Walls.Outside, (0, Storey, -2.5), (12, 11), 3.8f, yaw: 90).AtticWindow(look, (0, Storey + 1.7, 3))
        .Chimney((4, Storey, -4), 3).DoorHood(look, (0, 0, 3)).HomeGarden(plot, look, name, (-1.6, 1.6), (0, 4.7))
        .Tree(TreeKind.Blossom, (6, 0, 7.5), .7f).WashingLine((-5, 0, 6.6));

    /// <summary>
    /// The paintings and the bookcase at about Z -3.3 stand against the front of the partition at
    /// -3.4, and the bed and closet belong behind it.
    /// </summary>
    static void CottageRooms(Model model, HomeLook look) => model
        .Add(Lounge(look.Shutters.Lightened(.3f), Palette.Straw), (-1.78, 0, -.9), 270).Add(DiningSet, (3.6, 0, -.6))
        .Add(Kitchen(look.Curtains), (4, 0, -7.8)).Add(Fridge, (1.8, 0, -7.8)).Add(PottedPlant, (5.3, 0, 2.3))
        .Add(Bed(look.Curtains, Palette.Oak, BedKind.Double), (-5.8, 0, -5.6), 90).Add(Closet(Palette.Wood), (-2.4, 0, -7.8))
        .Paintings((-3.4, 1.8, -3.32), 3, 1).Add(Bookcase, (-.3, 0, -3.33))
        .At((5.8, 1.8, -.6), 270, m => m.Paintings(default, 2)).Pendants((-3.4, -.9), (3.6, -.6), (-2.5, -5.6));

    // Only the middle flat on the ground floor can be entered.
    static void Block(Model model) => model
        .Storey(Flats.Walls, (-3, -9), (3, 0), 0, Storey, Dwellings.Boards, front: [Door(-1.5f, 1.2f), Window(1.2f)], back: [Window(0, 2)])
        .Mirror(m => m.Mass(Flats.Walls.Outside, (9, 0, -4.5), (12, Storey, 9)))
        .Mass(Flats.Walls.Outside, (0, Storey, -4.5), (30, Storey * 2, 9))
        .HipRoof(Flats.Roof, (0, Storey * 3, -3.5), (30, 11), 2.4f)
        .With(m =>
        {
            // Skips the flat that has a real door, leaving 14 of the 15. The exact comparison
            // works because 2 * 6 - 13.5 is -1.5 without rounding.
            foreach (var step in Doorsteps.Where(step => step.Y > 0 || step.X != -1.5f))
            {
                // A doorstep lies 1 in front of the wall, so Z is set back to 0. The offsets copy
                // the open flat: from its door at -1.5, 2.7 leads to the front window at 1.2 and
                // 1.5 to the back window at 0.
                m.ShutDoor(step with { Z = 0 }, Palette.Teal, Palette.White)
                    .Window((step.X + 2.7, step.Y + 1.6, 0), (1.6, 1.2), Palette.White, true, Palette.Cream)
                    .At((step.X + 1.5, step.Y + 1.5, -9), 180, _ => m.Window(default, (2.6, 1.6), Palette.White));
            }
        });

    /// <summary>
    /// Each turn draws one gallery and the stairs up to it, with 0 at the gallery's own floor, so
    /// the stairs use negative heights. They climb to a landing half a storey down, then turn back.
    /// The separate railing at Storey * 2 closes the gap where a further flight would start. The
    /// rear corner post is 1.5 storeys high because that is where the upper landing lies.
    /// </summary>
    static void Galleries(Model model) => model
        .Repeat(2, (m, i) => m.At((0, (i + 1) * Storey, 0), _ => m.Slab(Palette.Concrete, (-15, -.2, 0), (15, 0, 2)).Solid()
            .Railing(Palette.Coral, (-15, 0, 0), (-15, 0, 2)).Railing(Palette.Coral, (-15, 0, 1.95), (15, 0, 1.95))
            .Slab(Palette.Blossom, (-15, .15, 1.96), (15, .8, 2))
            .Slab(Palette.Concrete, (15, -.2, 0), (18.6, 0, 2)).Solid().Railing(Palette.Coral, (15, 0, 1.95), (18.6, 0, 1.95))
            .Railing(Palette.Coral, (18.6, 0, 0), (18.6, 0, 2))
            .Slab(Palette.Concrete, (15, -Storey / 2 - .2, -5), (18.6, -Storey / 2, -3.2)).Solid()
            .EachSide((16.8, -Storey / 2, -4.1), (3.6, 1.8), (_, side, width) => m
                .Repeat(side == 0 ? 0 : 1, (_, _) => m.Railing(Palette.Coral, (-width / 2, 0, 0), (width / 2, 0, 0))))
            .Stairs(Palette.Concrete, (17.7, -Storey, 0), (17.7, -Storey / 2, -3.2), 1.7f, Palette.Coral, closed: false)
            .Stairs(Palette.Concrete, (15.9, -Storey / 2, -3.2), (15.9, 0, 0), 1.7f, Palette.Coral, closed: false)))
        .Railing(Palette.Coral, (16.8, Storey * 2, 0), (18.6, Storey * 2, 0))
        .Row(6, (5.96, 0, 0), (m, _) => m.Post(Palette.White, (0, 0, 1.9), .22f, Storey * 3).SolidPost((0, 0, 1.9), .12f, Storey))
        .Post(Palette.White, (18.55, 0, 1.9), .16f, Storey * 2).Post(Palette.White, (18.55, 0, -4.9), .16f, Storey * 1.5f)
        .Sign(Plots.Apartments.Title, Palette.Wine, Palette.Cream.LitAtNight, (0, Storey + .45, 2.02), (4, .9));

    /// <summary>
    /// The mirrored hedges run from 4 to 20 on either side, leaving an entrance 8 wide in the
    /// middle.
    /// </summary>
    static void Forecourt(Model model) => model
        .Mirror(m => m.Hedge((4, 0, 10.6), (20, 0, 10.6), .9f).Tree(TreeKind.Blossom, (16, 0, 7.5), .9f))
        .Add(StreetFurniture.Bench, (7, 0, 9.2), 180).Add(StreetFurniture.VendingMachine(Palette.Red), (-16.5, 0, 0))
        .Row(3, (1, 0, 0), (m, i) => m.Add(StreetFurniture.Bicycle(Palette.Assorted[i]), (-9, 0, 8.6)));
}

public static partial class Landmarks
{
    /// <summary>
    /// Builds a new array on each call, floor by floor from the ground, five marks to a floor.
    /// </summary>
    public static Landmark[] ApartmentHomes => [.. Neighbours.Doorsteps.Select(step => Plots.Apartments.Mark(step, 0, Use.Home))];
    public static Landmark ApartmentRoom => Plots.Apartments.Mark((0, 0, -2));
    public static Landmark[] CottageHomes =>
        [Plots.MobHouseWest.Mark((.6, 0, 0), 0, Use.Home), Plots.MobHouse2.Mark((.6, 0, 0), 0, Use.Home)];
}
