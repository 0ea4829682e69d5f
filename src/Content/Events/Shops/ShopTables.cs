using Chimetown.Content.Items;
using Chimetown.Content.Props;
using Chimetown.Content.Town;

namespace Chimetown.Content.Events;

/// <summary>
/// Table service: every table and stool of the restaurants takes orders, from the table of their menus. Sitting down opens the menu,
/// and what is chosen is served on the table before the guest; at the sushi counter the chef makes it there.
/// </summary>
public static class ShopTables
{
    public static void Add(Scene scene, SystemManager world)
    {
        var wares = ItemCatalogue.Build().ToDictionary(ware => ware.Owner.Name);
        var clerks = scene.GetAll<StudentManager>(true)[0].Clerks;
        var tablesChef = clerks[SushiTablesChef] is { } waiter ? PropCatalogue.TableSushiSet(waiter) : null;
        foreach (var row in DataTable.Read(typeof(ShopTables), "ShopTables.csv"))
        {
            var kind = row.Enum<CafeOrder.ShopCharaType>("Kind");
            List<ItemSub> menu = [.. row.Words("Wares").Select(name => wares[name])];
            foreach (var ware in menu) ware.FoodOnTheTable = true;
            var clerk = row["Clerk"] is "" ? null : clerks[row.Int("Clerk")];
            foreach (var seat in Fittings.SeatsIn(AreaOf(row["Shop"])))
            {
                var order = seat.Owner.Add(new CafeOrder { m_shopCharaType = kind, itemsub = menu, ShopCharacter = clerk });
                if (kind == CafeOrder.ShopCharaType.Sushiya && !seat.Owner.Name.Contains(Shops.SushiCounterChair)) order.TableChef = tablesChef;
                (seat.m_cafeOrder, seat.SitEventInstantON, seat.m_Event) = (order, true, _ => order.OrderStart());

                // The seat's zone hands the seat over as it is entered, and would say that it orders nothing.
                seat.Owner.GetInChildren<SitTrigger>(true)?.SitEventInstant = true;
            }
        }
        SushiShop.Add(scene, world, clerks[SushiChef]);
    }

    /// <summary>The sushi chefs' places in the town's list of clerks: the counter's, and the tables'.</summary>
    const int SushiChef = 6, SushiTablesChef = 15;

    static Rect AreaOf(string shop) => shop == "HotPot" ? Plots.HotPot.Area : Shops.All.First(one => one.Name == shop).Building.Area;
}
