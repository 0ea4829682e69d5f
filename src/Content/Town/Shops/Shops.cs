using System.Reflection;

namespace Chimetown.Content.Town;

/// <summary>The town's shops and restaurants. Each is a property here, in the file of its trade.</summary>
public static partial class Shops
{
    public static IReadOnlyList<Shop> All => field ??=
    [
        .. typeof(Shops).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(entry => entry.PropertyType == typeof(Shop)).Select(entry => (Shop)entry.GetValue(null)!),
    ];

    [Site]
    static void Build(TownBuilder town)
    {
        foreach (var shop in All) shop.Build(town);
    }

    /// <summary>The ground of a building on a plot, by its west, east, south and north walls.</summary>
    static Plot On(Plot plot, float west, float east, float south, float north) =>
        plot with { West = west, East = east, South = south, North = north };
}

// One shop's spots are best had from the shop itself, as in Shops.Cafe.Clerk.
public static partial class Landmarks
{
    public static IEnumerable<Landmark> ShopDoors => Shops.All.Select(shop => shop.Door);
    public static IEnumerable<Landmark> ShopCounters => Shops.All.Select(shop => shop.Counter);
    public static IEnumerable<Landmark> ShopClerks => Shops.All.Select(shop => shop.Clerk);
    public static IEnumerable<Landmark> ShopSeats => Shops.All.SelectMany(shop => shop.Seats);
}
