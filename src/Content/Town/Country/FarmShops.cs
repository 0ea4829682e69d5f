/*
 * Builds a farm shop and a restaurant hall, each as an outer shell and a separately registered
 * interior. Build hands the model methods to the town builder; a shell and its interior are placed
 * on the same plot, so a wall moved in one must be matched in the other. Small props are made on
 * first use, kept, and placed again and again. The landmarks at the end repeat positions from
 * these layouts as plain numbers, so they must follow when a door or counter moves.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

/// <summary>The farm's shop and its restaurant, a high timbered hall on a stone base.</summary>
static class FarmShops
{
    /// <summary>
    /// How far the ground lies below the hall's floor, which is at zero; the stone base, the foot
    /// of the stairs and the flower beds are measured down from it.
    /// </summary>
    const float BaseHeight = .75f;

    static readonly WallStyle ShopWalls = new(Palette.Cream.With(Pattern.Siding), Palette.Cream, Palette.Green);
    static readonly WallStyle HallWalls = new(Palette.Plaster, Palette.Ivory, Palette.Walnut);

    static Model Churn => field ??= new Model()
        .Lathe(Palette.Silver.Glossy, default, [(.2, 0), (.2, .45), (.11, .6), (.15, .7), (0, .74)], sides: 8);

    /// <summary>
    /// One solid box covers the whole unit, so the goods need no collision of their own. Shelves
    /// sit at .25, .7, 1.15 and 1.6. The bottom one holds 4 wide items at .48 (1.92 in all), the
    /// others 8 at .25 (2 in all), to fit a board 2.1 wide.
    /// </summary>
    static Model DairyShelves => field ??= new Model()
        .Slab(Palette.Oak, (-1.1, 0, -.25), (1.1, 2, -.2)).SolidBox((0, 1, 0), (2.2, 2, .5))
        .Mirror(m => m.Slab(Palette.Oak, (1.05, 0, -.2), (1.1, 2, .25)))
        .Repeat(4, (shelves, tier) => shelves.At((0, .25 + tier * .45, 0), shelf => shelf
            .Slab(Palette.Wood, (-1.05, -.04, -.2), (1.05, 0, .25))
            .Row(tier == 0 ? 4 : 8, (tier == 0 ? .48 : .25, 0, 0), (m, i) => _ = tier switch
            {
                0 => m.Cylinder(Palette.Mustard, default, .2f, .16f, sides: 8),
                2 => m.Cylinder(Palette.Assorted[i % 3], default, .07f, .15f, sides: 6)
                    .Cylinder(Palette.White, (0, .15, 0), .08f, .03f, sides: 6),
                _ => m.Lathe(Palette.White, default, [(.06, 0), (.06, .17), (.03, .24), (.03, .29), (0, .29)], sides: 6),
            })));

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.FarmShop, Shop);
        town.Inside("FarmShopGoods", Plots.FarmShop, Goods);
        town.Outside(Plots.FarmHouse, Hall);
        town.Inside("FarmRestaurant", Plots.FarmHouse, DiningRoom);
        town.NightLight(Plots.FarmHouse.ToWorld((0, 3, -2)), 7.5f);
    }

    /// <summary>
    /// The roof is worked out by hand from the storey's corners: x from -4.5 to 4.3 is 8.8 wide
    /// about -.1, z from -6 to 5.1 is 11.1 deep about -.45. Its size is given as (11.1, 8.8)
    /// because it is turned by 90 degrees.
    /// </summary>
    static void Shop(Model model) => model
        .Storey(ShopWalls, (-4.5, -6), (4.3, 5.1), 0, 3.6f, Rustic.Boards, front: [Opening.Window(-2.7f), Opening.Door(0), Opening.Window(2.6f)],
            right: Opening.Windows(-2, 4, 2))
        .GableRoof(Palette.Green, ShopWalls.Outside, (-.1, 3.6, -.45), (11.1, 8.8), 2.6f, yaw: 90)
        .Sign(Plots.FarmShop.Title, Palette.White, Palette.Green, (-.1, 4.1, 5.12), (3.6, .9))
        .Awning((-.1, 3.1, 5.1), 8, Palette.Green, Palette.White)
        .Near(m => m.Add(Churn, (1.6, 0, 5.7)).Add(Churn, (2.1, 0, 5.9)).Add(Rustic.Barrel, (3.6, 0, 5.8))
            .At((-2.8, 0, 5.9), stand => Produce(stand, 0)).Add(Rustic.PicnicTable, (5, -.05, 10))
            .Add(StreetFurniture.Bench, (-4.5, -.05, 10), 90));

    /// <summary>
    /// Each of three crates holds a 3 by 3 layer: ball 5 has column 2 and row 1, so it lies at
    /// (.21, 0). The argument shifts the colours so that stands differ; 2 gives colours 2, 3 and 0.
    /// </summary>
    static void Produce(Model model, int first) => model
        .Block(Palette.Oak, default, (2.4, .6, .8)).Solid()
        .Row(3, (.78, 0, 0), (crate, kind) => crate.Block(Palette.Birch, (0, .6, 0), (.72, .14, .72), 0).Repeat(9, (m, i) =>
            m.Ball(Palette.Assorted[(first + kind) % 4], (i % 3 * .21 - .21, .8, i / 3 * .21 - .21), .11f, 5)));

    /// <summary>
    /// The counter leaves a lane for the clerk between its back and the shelves along the rear
    /// wall.
    /// </summary>
    static void Goods(Model model) => model
        .Block(Rustic.Boards, (-.9, 0, -3.2), (4.6, .9, .7), 0).Solid().Block(Palette.Green, (-.9, .9, -3.2), (4.8, .06, .85))
        .Taper(Palette.Ivory, (.6, .96, -3.2), (.4, .4), (.36, .15), .28f).Add(SchoolProps.FruitBowl, (-2.4, .96, -3.2))
        .Sign("鲜奶 · 奶酪 · 果酱", Palette.White, Palette.Pine, (-.5, 2.6, -5.78), (4, .7))
        .Row(3, (2.3, 0, 0), (m, _) => m.Add(DairyShelves, (-.5, 0, -5.5)))
        .Row(2, (0, 0, 2.3), (m, _) => m.Add(DairyShelves, (-4, 0, 1), 90).HangingLamp((0, 3.4, 0), .4f))
        .At((3.5, 0, 1), 90, m => Produce(m, 1)).At((0, 0, .4), m => Produce(m, 2))
        .Add(Churn, (3.6, 0, -2)).Add(Churn, (3.6, 0, -2.5)).Add(SchoolProps.PottedPlant, (3.5, 0, 4.3));

    /// <summary>
    /// Row centres its copies, so the two rails of each wall fall at 3.1 and 4.9, just where the
    /// slanting braces end. A wall 13.2 wide has four bays of 3.3, and each brace runs 1.45 out
    /// from the middle of its bay. The base stops .02 short of the floor to keep the two surfaces
    /// apart.
    /// </summary>
    static void Hall(Model model) => model
        .Slab(Palette.Stone.With(Pattern.Stonework), (-6.8, -BaseHeight - .1, -8.2), (6.8, -.02, 10)).Solid()
        .Stairs(Palette.Stone, (0, -BaseHeight, 12), (0, -.02, 10), 3, Palette.Walnut)
        .Mirror(m => m.Railing(Palette.Walnut, (1.6, 0, 9.9), (6.7, 0, 9.9)).Add(Rustic.Barrel, (5.9, 0, 7.8))
            .Flowers((4.2, -BaseHeight, 10.8), (4.4, 1.2), Palette.Red, Palette.Yellow).Lantern((1.5, 2.3, 7.4), Palette.Amber))
        .Storey(HallWalls, (-6.6, -8), (6.6, 7.1), 0, 5, Rustic.Boards,
            front: [Opening.Window(-4, 2.4f, .9f, 2.6f), Opening.Door(0, 1.8f), Opening.Window(4, 2.4f, .9f, 2.6f)],
            left: Opening.Windows(-4, 7, 3, 2, .9f, 2.6f), right: Opening.Windows(-4, 7, 3, 2, .9f, 2.6f))
        .EachSide((0, 0, -.45), (13.2, 15.1), (side, _, width) => side
            .Row(2, (0, 1.8, 0), (m, _) => m.Panel(Palette.Walnut, (0, 4, .03), (width, .22)))
            .Mirror(m => m.Panel(Palette.Walnut, (width / 2 - .12, 2.5, .04), (.28, 5)))
            .Row(4, (width / 4, 0, 0), (bay, _) => bay.Mirror(m => m.Beam(Palette.Walnut, (0, 4.9, 0), (width / 8 - .2, 3.1, 0), .05f, .16f))))
        .GableRoof(Palette.Terracotta, HallWalls.Outside, (0, 5, -.45), (15.1, 13.2), 4.6f, .9f, 90)
        .Mass(Palette.Brick.With(Pattern.Bricks), (3.6, 5, -7), (1.2, 4.6, 1.2)).Block(Palette.Stone, (3.6, 9.6, -7), (1.5, .25, 1.5))
        .Sign(Plots.FarmHouse.Title, Palette.Cream, Palette.Walnut, (0, 5.9, 7.12), (4.8, 1.2))
        .Window((0, 7.6, 7.1), (1.3, 1.1), Palette.Walnut);

    /// <summary>
    /// Six dining sets stand at x = -3.8 and 3.8, under the hanging lamps, leaving the middle clear
    /// for the carpet. The fireplace shares x = 3.6 with the chimney outside, so move them
    /// together. Things on the counter rest at 1.01, the .95 block plus its .06 top.
    /// </summary>
    static void DiningRoom(Model model) => model
        .Row(2, (7.6, 0, 0), (side, _) => side.Row(3, (0, 0, 3.2), (m, _) => m.Add(Rustic.DiningSet, (0, 0, 1.6))))
        .Row(4, (0, 0, 3.6), (m, _) => m.Slab(Palette.Walnut, (-6.4, 4.3, -.6), (6.4, 4.6, -.35))
            .Mirror(_ => m.HangingLamp((3.8, 4.3, -.5), 1.2f).Glow((3.8, 2.9, -.5), .4f)))
        .Patch(Palette.Wine, (0, .025, 1.5), (2, 10))
        .Block(Rustic.Boards, (-2.9, 0, -4.8), (5, .95, .7), 0).Solid().Block(Palette.Walnut, (-2.9, .95, -4.8), (5.2, .06, .85))
        .Add(SchoolProps.FruitBowl, (-1.2, 1.01, -4.8)).Add(Churn, (-4.8, 1.01, -4.8))
        .Add(DairyShelves, (-1.4, 0, -7.5)).Add(SchoolProps.CookingIsland, (-4, 0, -7.1)).Add(SchoolProps.Fridge, (-5.9, 0, -7.3))
        .Sign("炖菜 · 烤面包 · 冰淇淋", Palette.White, Palette.Pine, (-2.9, 2.9, -7.78), (4.6, .8))
        .WorkingFireplace((3.6, 0, -7.8)).Add(Rustic.Woodpile, (5.5, 0, -7.3))
        .Mirror(m => m.Add(SchoolProps.PottedPlant, (5.8, 0, 6.3)))
        .With(Lamps);

    /// <summary>Four lamps over the hall at night, one to each quarter, hung over the ceiling so that they light the walls to the top.</summary>
    static void Lamps(Model model)
    {
        // The range grows with the height over the ceiling, so that raising the lamps does not
        // cost them their reach down into the room.
        const float Ceiling = 5, OverCeiling = RoomLamps.OverCeiling - .2f, Range = 8.5f + RoomLamps.OverCeiling;
        foreach (var x in (float[])[-3.3f, 3.3f])
        {
            // The box is the hall's storey, corner to corner, and must change with it. The lamps
            // are near the middles of its quarters: the depth of 15.1 about -.45 puts those at
            // about -4.2 and 3.3.
            foreach (var z in (float[])[-4.2f, 3.3f]) model.Lamp((x, Ceiling + OverCeiling, z), Range, (-6.6, 0, -8), (6.6, Ceiling, 7.1));
        }
    }
}

public static partial class Landmarks
{
    public static Landmark FarmShopDoor => Plots.FarmShop.Mark((0, 0, 5), 0, Use.Door);
    /// <summary>
    /// Customer and clerk stand on opposite sides of the counter, whose middle is at z = -3.2 in
    /// Goods.
    /// </summary>
    public static Landmark FarmShopCounter => Plots.FarmShop.Mark((-.9, 0, -2.2), 180);
    public static Landmark FarmShopClerk => Plots.FarmShop.Mark((-.9, 0, -4.3));
    public static Landmark FarmHouseDoor => Plots.FarmHouse.Mark((0, 0, 7), 0, Use.Door);
    public static Landmark FarmHouseCounter => Plots.FarmHouse.Mark((-2.9, 0, -3.8), 180);
    public static Landmark FarmHouseClerk => Plots.FarmHouse.Mark((-2.9, 0, -5.8));
}
