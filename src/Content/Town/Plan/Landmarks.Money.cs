/*
 * Lists the places where money lies and the amount at each, and gives the places alone for code
 * that needs only landmarks. Spots are given in a plot's frame, from a named spot at the school,
 * or in world coordinates, where Ground.At supplies the height. The list is built anew on every
 * read.
 */
namespace Chimetown.Content.Town;

public static partial class Landmarks
{
    /// <summary>The money that lies about, off the beaten paths. Saves go by position, so new rows only ever go at the end.</summary>
    public static (Landmark Place, int Amount)[] Moneys =>
    [
        (Plots.TownPark.Mark((0, 0, 12)), 100),
        (Plots.TownPark.Mark((-12, 0, -11)), 500),
        (Plots.TownPark.Mark((13, 0, 14)), 100),
        (new((57, 0, 66)), 100),
        (new((137, 0, 112)), 100),
        (AtSchool(SchoolArea.Roof)["Lookout"].Beside((-6, 0, -1.5)), 1000),
        (AtSchool(SchoolArea.Gym)["Entrance"].Beside((-6, 0, -3)), 500),
        (AtSchool(SchoolArea.Pool)["Entrance"].Beside((-11, 0, -35)), 500),
        (AtSchool(SchoolArea.Tennis)["Entrance"].Beside((11, 0, -46)), 100),
        (AtSchool(SchoolArea.Ground)["Goal"].Beside((0, 0, -4)), 500),
        (AtSchool(SchoolArea.Baseball)["Pitcher"].Beside((0, 0, -48)), 500),
        (AtSchool(SchoolArea.Archery)["Target"].Beside((0, -1.2, 8)), 500),
        (AtSchool(SchoolArea.Riding)["Entrance"].Beside((-21, 0, -53)), 500),
        (new(Ground.At(-20, -275)), 100),
        (new(Ground.At(90, -280)), 500),
        (new(Ground.At(-220, -275)), 2000),
        (Plots.Playground.Mark((0, 0, 6)), 100),
        (Plots.BasketballCourt.Mark((6, 0, 8)), 500),
        (Plots.Helipad.Mark((9, 0, -9)), 1000),
        (Plots.DanceGround.Mark((10, 0, 8)), 500),
        (Plots.MotorbikeLot.Mark((0, 0, -8)), 500),
        (Plots.GangCarPark.Mark((0, 0, -8)), 2000),
        (Plots.Castle.Entrance.Beside((5, 0, 2)), 3000),
        (Plots.Palace.Entrance.Beside((5, 0, 2)), 5000),
        (Plots.Farm.Entrance.Beside((5, 0, 2)), 3000),
        (Plots.Campsite.Entrance.Beside((5, 0, 2)), 3000),
    ];

    /// <summary>
    /// Keeps the order of Moneys, so an index means the same in both. All() needs it: Flatten takes
    /// landmarks and lists of them but drops pairs, so the first place is listed as MoneyPlaces[0]
    /// and Moneys itself yields nothing.
    /// </summary>
    public static IEnumerable<Landmark> MoneyPlaces => Moneys.Select(money => money.Place);
}
