/*
 * Visits the shops in Shops.All at noon, walking from outside the door to the counter, and ends at
 * the changing room. Each round begins with a fresh placement, so a shop does not depend on where
 * the last one left the player. It does need the player out of the seat, which is why TrySeat ends
 * by getting up. KnockOverCartons runs only in the convenience store.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class ShopScenarios
{
    /// <summary>In at every door by the keys, up to the counter, and onto a seat where there is one.</summary>
    [Scenario("shop-tour")]
    static void ShopTour(Player player)
    {
        player.EnterWorld();
        player.SetTime(12);
        foreach (var shop in Shops.All)
        {
            player.PlaceAt(shop.Door.Beside((0, 0, 3), 180));
            player.WalkTo(shop.Counter);
            if (shop == Shops.Convenience) KnockOverCartons(player);
            if (shop == Shops.Sushi) player.Expect(player.World.InSusiya() && SystemManager.Visible_SusiyaNaka, "this is the sushi shop");
            // Only the first seat is tried, and a shop with an empty list is passed over.
            if (shop.Seats is [var seat, ..]) TrySeat(player, shop, seat);
        }

        player.PlaceAt(Shops.ClothesShop.Counter);
        player.WalkTo(Landmarks.ChangingRoom);
        player.WaitToSee(Localize.FindKey("着替える"));
        player.Shot("changing-room");
    }

    static void TrySeat(Player player, Shop shop, Landmark seat)
    {
        player.PlaceAt(seat.Beside((.5, 0, -.35), -55));
        player.Wait(.5f);
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Sit is { isSat: true }, $"the player sits down in {shop.Name}", 4);
        if (shop == Shops.EelRestaurant)
        {
            player.Expect(player.World.m_Sit?.m_SitObject?.Owner.Name.Contains("UnagiyaChair") == true, "the eel grill's counter stool is the one that the rules know");
        }
        player.Wait(.5f);
        player.Shot(shop.Name);
        // A seat without an order component, or one of the salon's kind, fails this pattern and
        // skips the menu. Waiting for a menu there would time out.
        if (player.World.m_Sit?.m_SitObject?.m_cafeOrder is { m_shopCharaType: not CafeOrder.ShopCharaType.BeautySalon })
        {
            // A restaurant's seat takes orders: its menu opens, and is closed without one.
            player.WaitUntil(() => !player.IsPlaying, $"sitting down in {shop.Name} opens its menu", 4);
            player.Press(Key.Escape);
            player.WaitUntil(() => player.IsPlaying, $"the menu of {shop.Name} closes", 4);
        }
        player.HoldUntil(() => !player.World.IsPlayer<Sit>(), "the player gets up", 2, Key.S, Key.A);
        player.Wait(1);
    }

    static void KnockOverCartons(Player player)
    {
        var top = player.World.Obj_ConSyohinsA[^1]!;
        var stood = top.Transform.Position;
        player.Wait(3);
        // Both checks measure from the height at the start. If the top carton began at 1.5, it
        // stands while above 1.4 and has fallen once below 1.1.
        player.Expect(top.Get<Body>() is not null && top.Transform.Position.Y > stood.Y - .1f, "the pile is loose, and stands");
        player.Shot("store");
        player.PlaceAt(Shops.Convenience.Mark((.3, 0, -2.4), 180));
        player.Hold(1.2f, Key.W);
        player.Wait(1.5f);
        player.Expect(top.Transform.Position.Y < stood.Y - .4f, "the pile falls");
        player.Shot("cartons");
    }
}
