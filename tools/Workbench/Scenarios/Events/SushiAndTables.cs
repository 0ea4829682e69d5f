/*
 * Orders sushi and noodles by sitting down, clicking an answer and following the chef's progress
 * through the manager's state. Sushi runs a whole day in one game: opening, counter orders, a
 * table order, too little money, closing, and then the noodle shop. At the counter, CounterStool
 * picks the stool, Order sits down and waits until the dish is served, Eat consumes it and GetUp
 * frees the seat. The first three prices are checked against the sum held at the start, so those
 * orders depend on one another.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The sushi shop's counter and the restaurants' tables, ordered at by sitting down.</summary>
static class SushiAndTables
{
    [Scenario("sushi-and-tables")]
    static void Sushi(Player player)
    {
        player.EnterWorld();
        var shop = SusiyaManager.Instance!;
        player.SetTime(8, 50);
        player.Expect(!shop.Open && shop.ClosedPlate!.Active && shop.DoorTrigger is { Enabled: false }, "before nine the sushi shop is shut");
        player.SetTime(9, 1);
        player.WaitUntil(() => shop.Open, "the shop opens at nine");
        player.WaitUntil(() => player.World.m_CanvasEventNotice.Active && player.World.m_EventNoticeText.Text.Contains("9:00-21:00"), "its opening is announced");
        player.Expect(!shop.ClosedPlate!.Active, "its closed sign is taken in");

        player.Status.Money = 20000;
        var stool = CounterStool();
        var start = player.Money;
        Order(player, stool, 1, "top");
        player.ExpectEqual((start - 2800, SusiEatTrigger.SushiType.Tokujou), (player.Money, player.Status.Event_EatType), "the top grade costs 2800");
        Eat(player, "Delicious!");
        ObjectScenarios.GetUp(player);

        Order(player, stool, 2, "middle");
        // The prices add up from start: 2800 for the first order and 2000 for this one make 4800,
        // and the plain grade at 1200 brings it to 6000.
        player.ExpectEqual(start - 4800, player.Money, "the middle grade costs 2000");
        // The player gets up without eating, so the set is left on the counter for the next
        // sitting.
        ObjectScenarios.GetUp(player);
        SitDown(player, stool);
        // Two seconds leave room for a menu to open, since the check is for something that must
        // not appear. The E pressed by Eat then finishes the set that was left.
        player.Wait(2);
        player.Expect(!player.Sees(Localize.FindChat("何にいたしましょう？")) && player.IsPlaying, "with the set still on the counter, sitting down opens no menu");
        player.Shot("set-still-there");
        Eat(player, "Delicious!");
        ObjectScenarios.GetUp(player);

        Order(player, stool, 3, "plain");
        player.ExpectEqual((start - 6000, SusiEatTrigger.SushiType.Nami), (player.Money, player.Status.Event_EatType), "the plain grade costs 1200");
        Eat(player, "Delicious!");
        ObjectScenarios.GetUp(player);

        Order(player, stool, SusiyaManager.Omakase, "omakase");
        // The joke served is one of three, so its kind is read back here and decides which remark
        // Eat waits for.
        var joke = player.Status.Event_EatType;
        player.Expect(joke is SusiEatTrigger.SushiType.WasabiYamamori or SusiEatTrigger.SushiType.WasabiGunkan or SusiEatTrigger.SushiType.SakanaHone,
            $"the chef's choice is a joke ({joke})");
        player.Expect(TrophyManager.Instance!.MissionCheck(Trophy.ID.Sushiya_Eat), "the chef's choice wins the trophy");
        Eat(player, joke == SusiEatTrigger.SushiType.SakanaHone ? "Whew!" : "Wow!");
        ObjectScenarios.GetUp(player);

        AtATable(player);

        // 1000 is less than the 2800 of the first answer, so the order must be refused with the
        // money untouched.
        player.Status.Money = 1000;
        SitDown(player, stool);
        player.WaitToSee(Localize.FindChat("何にいたしましょう？"));
        player.Click("Answer1");
        player.WaitToSee(Localize.FindKey("You dont have enough money"));
        player.Shot("too-little-money");
        player.WaitUntil(() => !shop.isEventSusiSet && player.IsPlaying, "the order is given up");
        player.ExpectEqual(1000, player.Money, "nothing is paid");
        ObjectScenarios.GetUp(player);

        // The clock passes nine while the player is still inside, so the shop's open state is
        // checked against the guest's presence and not just the hour.
        player.SetTime(20, 59);
        player.Wait(2);
        player.SetTime(21, 1);
        player.Wait(2);
        player.Expect(shop.Open, "with a guest inside, the shop stays open past nine in the evening");
        player.WalkTo(Shops.Sushi.Door.Beside((0, 0, 3)).Position);
        player.WalkTo(Shops.Sushi.Door.Beside((0, 0, 14)).Position);
        player.WaitUntil(() => !shop.Open, "once the guest has left it shuts", 15);
        player.Expect(shop.ClosedPlate!.Active, "and its sign is out");
        player.Shot("shut");

        NoodlesWithAFriend(player);
    }

    /// <summary>A friend who came along sits at the same table and orders too; both dishes come to the table.</summary>
    static void NoodlesWithAFriend(Player player)
    {
        player.SetTime(12);
        player.Status.Money = 5000;
        var seats = Scenes.FindAll<CafeOrder>().Where(order => order.m_shopCharaType == CafeOrder.ShopCharaType.Ramen)
            .Select(order => order.Require<SitObject>()).ToList();
        // The table farthest from the clerk is taken; seats keeps the others too, so that the
        // friend's dish can be looked for there.
        var table = seats.MaxBy(seat => Vector3.Distance(seat.Transform.Position, Shops.Noodles.Clerk.Position))!;
        var friend = StudentManager.Instance!.MobOthers.First(one => one.Exists())!;
        player.PlaceAt(table.Transform.Position - table.Transform.Forward * 1.2f, table.Transform.Forward.Yaw);
        friend.Get<CharacterMotor>()!.Place(player.Position + new Vector3(1, 0, 0), Quaternion.Identity);
        player.Status.AddDefenderChara(friend);
        friend.Require<CharacterAI>().DefendStart(player.World.m_Character, true, true);
        player.Wait(1);

        var before = player.Money;
        SitDown(player, table);
        player.WaitToSee(Localize.FindKey("Bowl of ramen"));
        player.Shot("noodle-menu");
        player.Click("Answer1");
        player.WaitUntil(() => player.IsPlaying, "the noodle menu closes");
        player.ExpectEqual(before - 600, player.Money, "a bowl of ramen is paid for");
        player.Expect(table.Owner.GetAllInChildren<EatTrigger>().Count == 1, "the bowl is served at the player's table");
        // Two signs are accepted: an ItemSub under a ramen seat other than the player's, or a
        // running GenericAction on the friend. The && binds before the ||, so the seat test
        // belongs to the first sign alone.
        player.WaitUntil(() => seats.Any(seat => seat != table && seat.Owner.GetAllInChildren<ItemSub>().Count > 0 || friend.Get<GenericAction>() is { IsActive: true }),
            "the friend sits down and orders a dish too", 20);
        player.Wait(1.5f);
        player.Shot("noodles-with-a-friend");
    }

    /// <summary>At a table the second chef takes the order, at his own prices, and lays it on the table before the guest.</summary>
    static void AtATable(Player player)
    {
        // A CafeOrder with a TableChef is treated as a table, and a sushi one without as a counter
        // stool, which is how CounterStool tells them apart.
        var table = Scenes.FindAll<CafeOrder>().Where(order => order.TableChef is not null)
            .MinBy(order => Vector3.Distance(order.Transform.Position, Shops.Sushi.Clerk.Position))!;
        var (chef, seat, counter) = (table.TableChef!, table.Require<SitObject>(), SusiyaManager.Instance!);
        player.PlaceAt(chef.Transform.Position + chef.Transform.Forward * 2.5f, (-chef.Transform.Forward).Yaw);
        player.Wait(1.5f);
        player.Shot("tables-chef");
        var before = player.Money;
        SitDown(player, seat);
        player.WaitToSee(Localize.FindChat("何にいたしましょう？"));
        player.Shot("table-menu");
        player.Click("Answer1");
        // Both chefs ask the same question, so the table chef's frame is awaited first, and then
        // the counter's manager must still be idle.
        player.WaitUntil(() => chef.frame == 1, "the tables' chef takes the order");
        player.Expect(!counter.isEventSusiSet, "the counter's chef does not serve the same answer");
        player.Expect(chef.SusiSetAll is { Active: false }, "the set is laid out of sight");
        player.WaitUntil(() => chef.SusiSet_Susi is { Active: true }, "two seconds later the sushi is on the table", 4);
        player.Expect(chef.SusiSet_TokuJou is { Active: true } && chef.SusiSet_Nami is { Active: false }, "only the top grade's topping shows");
        var anchor = chef.Served!.Transform;
        // The set counts as being on the table when it is less than 1.2 from the seat and more
        // than 0.3 above it.
        player.Expect(Vector3.Distance(anchor.Position, seat.Transform.Position) < 1.2f && anchor.Position.Y > seat.Transform.Position.Y + .3f,
            "the set stands on the table before the seat");
        player.Wait(.4f);
        player.Shot("table-served");
        player.WaitUntil(() => !chef.isEventSusiSet && player.IsPlaying, "the table's order is done", 3);
        player.ExpectEqual((before - 2800, SusiEatTrigger.SushiType.Tokujou), (player.Money, player.Status.Event_EatType), "the top grade costs 2800 here too");
        Eat(player, "Delicious!");
        ObjectScenarios.GetUp(player);

        before = player.Money;
        SitDown(player, seat);
        player.WaitToSee(Localize.FindChat("何にいたしましょう？"));
        player.Click($"Answer{SusiyaManager.Omakase}");
        player.WaitUntil(() => !chef.isEventSusiSet && player.IsPlaying, "the chef's choice is served at the table", 6);
        player.Expect(before - player.Money is >= 500 and <= 1500, $"his choice costs the day's price, from 500 to 1500 ({before - player.Money})");
        // The first order at this table showed the top grade's topping, so finding it inactive now
        // shows that it does not carry over to the next order.
        player.Expect(chef.SusiSet_TokuJou is { Active: false }, "the last guest's topping is gone from the set");
        player.Shot("table-omakase");
        Eat(player, player.Status.Event_EatType == SusiEatTrigger.SushiType.SakanaHone ? "Whew!" : "Wow!");
        ObjectScenarios.GetUp(player);
    }

    /// <summary>The counter stool nearest the chef.</summary>
    static SitObject CounterStool() => Scenes.FindAll<CafeOrder>()
        .Where(order => order.m_shopCharaType == CafeOrder.ShopCharaType.Sushiya && order.TableChef is null)
        .MinBy(order => Vector3.Distance(order.Transform.Position, Shops.Sushi.Clerk.Position))!.Require<SitObject>();

    static void SitDown(Player player, SitObject seat)
    {
        // The player stands 0.8 behind the seat, facing as it does, so that E takes this seat; the
        // check at the end catches a neighbouring one.
        player.PlaceAt(seat.Transform.Position - seat.Transform.Forward * .8f, seat.Transform.Forward.Yaw);
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Sit is { isSat: true }, "the player sits down", 5);
        player.Expect(player.World.m_Sit!.m_SitObject == seat, $"the player sits on the chosen seat, not {player.World.m_Sit!.m_SitObject?.Owner.Name}");
    }

    /// <summary>
    /// Follows an order through its stages, which must be seen in turn: frame 1 with the set
    /// hidden, the set out with Susigeta inactive, SusiNakami active, and at last isEventSusiSet
    /// cleared. It leaves the player seated with the food uneaten, so the caller decides whether
    /// Eat comes next.
    /// </summary>
    static void Order(Player player, SitObject seat, int line, string shot)
    {
        var shop = SusiyaManager.Instance!;
        SitDown(player, seat);
        player.WaitToSee(Localize.FindChat("何にいたしましょう？"));
        player.Click($"Answer{line}");
        player.WaitUntil(() => shop.frame == 1, "the chef takes the order");
        player.Expect(shop.SusiSetAll is { Active: false }, "the set is made out of sight");
        player.WaitUntil(() => shop.SusiSetAll is { Active: true } && shop.susiEatTrigger?.Susigeta is { Active: false }, "a second later it is on the counter", 3);
        player.WaitUntil(() => shop.susiEatTrigger?.SusiNakami is { Active: true }, "a second after, the sushi is served", 3);
        player.Wait(.4f);
        player.Shot(shot);
        player.WaitUntil(() => !shop.isEventSusiSet && player.IsPlaying, "the order is done and the controls are back", 3);
    }

    /// <summary>
    /// Needs a player who is seated before a served dish. The remark is both the chat line waited
    /// for and the source of the picture's name: "Delicious!" gives eaten-delicious.
    /// </summary>
    static void Eat(Player player, string remark)
    {
        player.Press(Key.E);
        player.WaitToSee(Localize.FindChat(remark), 20);
        player.Shot($"eaten-{remark.TrimEnd('!').ToLowerInvariant()}");
        player.Wait(2);
    }
}
