/*
 * Walks the player up to counters and a light switch, answers the lists that open, and checks
 * money, items and the state of the world. Shopping runs on one purse, so each expected sum
 * depends on the purchases before it and the order of the shops matters. The helpers at the end
 * open a shop's menu, read its visible rows and answer a prompt; they wait for text on screen
 * before going on.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>Things that a player does by answering a list, and the remarks that follow.</summary>
static class ChoiceScenarios
{
    [Scenario("shopping")]
    static void Shopping(Player player)
    {
        player.EnterWorld();
        player.SetTime(12);
        // The base of the sums below: 1000 less 120 for the rice ball leaves 880, the cake is
        // refused, and 600 for the ramen leaves 280.
        player.Status.Money = 1000;
        OpenMenu(player, Shops.Convenience);
        player.Frames(3);
        player.Expect(WareRows().Count == 18 && WareRows().TrueForAll(row => PictureOf(row) is not null), "every ware of the store shows a picture of its model");
        // The last row costs more than the purse holds and the first does not, so both states of
        // the mark are seen in one menu.
        player.Expect(WareRows()[^1].Find("TooDear")!.Active && !WareRows()[0].Find("TooDear")!.Active,
            "the love potion is marked as out of reach of the money, and the rice ball is not");
        player.Shot("menu");
        player.Click("Answer1");
        player.WaitUntil(() => player.IsPlaying, "the menu closes");
        // The newest item is the last in the list, so money and goods are checked together.
        player.ExpectEqual((880, "Rice ball"), (player.Money, player.Status.items[^1].Name), "a rice ball is bought");

        player.Click("Button-Item");
        player.Click(Localize.FindKey("Rice ball"));
        player.WaitUntil(() => player.World.chatUI.Any(bubble => bubble._isVisible), "the eater says how it tastes");
        player.Wait(.3f);
        player.Shot("tasty");
        player.Wait(4);

        OpenMenu(player, Shops.CakeShop);
        player.Shot("cakes");
        player.Click("Answer1");
        player.WaitUntil(() => player.IsPlaying, "the menu closes");
        // The menu closes on this answer as it does after a purchase, so only the unchanged money
        // tells the two apart.
        player.ExpectEqual(880, player.Money, "a cake that is too dear is not sold");

        foreach (var shop in new[] { Shops.Takoyaki, Shops.Cafe, Shops.FlowerShop, Shops.Vuruzi, Shops.CharmShop, Shops.ClothesShop,
                     Shops.Noodles, Shops.EelRestaurant, Shops.SteakRestaurant })
        {
            OpenMenu(player, shop);
            player.Frames(3);
            // The null test binds tighter than the exclusive or, so a row with both picture and
            // emblem fails, as does a row with neither.
            player.Expect(WareRows().TrueForAll(row => PictureOf(row) is not null ^ row.FindDeep("Medal")!.Active),
                $"each ware of {shop.Name} shows either its picture or its emblem");
            if (shop == Shops.CharmShop)
                player.Expect(WareRows().Select(PictureOf).Distinct().Count(picture => picture is not null) == 3, "each charm has a picture of its own");
            player.Shot(shop.Name);
            player.Press(Key.Escape);
            player.WaitUntil(() => player.IsPlaying, $"the menu of {shop.Name} closes without a purchase");
        }

        OpenMenu(player, Shops.Noodles);
        player.Click("Answer1");
        player.WaitUntil(() => player.IsPlaying, "the noodle menu closes");
        player.ExpectEqual((280, "Bowl of ramen"), (player.Money, player.Status.items[^1].Name), "a bowl of ramen is bought to take away");

        // With no weapon in the party the weapon shop's clerk stays away, and the counter says so rather than nothing.
        var weaponClerk = StudentManager.Instance!.Clerks[4]!;
        player.WaitUntil(() => !weaponClerk.Active, "the weapon shop's clerk is away");
        player.PlaceAt(Shops.WeaponShop.Counter);
        player.WaitToSee(Localize.FindShop(ShopWiring.ClerkAwayLine));
        player.Shot("weapon-clerk-away");
        player.Expect(StudentManager.Instance.WeaponCounterNotice!.Active && !player.World.Tpad_ButtonBuy.Active,
            "the weapon counter shows its card and offers nothing to buy");

        // Stands the player in front of the door and turned towards it, so that holding the
        // forward key later walks straight at it.
        player.PlaceAt(Shops.CakeShop.Door.Beside((.6, 0, 4), 180));
        player.SetTime(21);
        player.WaitUntil(() => !ShopManager.Instance!.GetShop(ShopManager.ShopType.Cake)!.Open, "the cake shop closes");
        player.Shot("closed");
        player.Hold(2.5f, Key.W);
        // Compared on the ground plane: after two and a half seconds of walking the player must
        // still be outside the building's outline.
        player.Expect(!Shops.CakeShop.Building.Area.Contains(player.Position.XZ), "its door stays shut");
        player.Expect(ShopManager.Instance!.shops.TrueForAll(shop => shop.DoorTrigger is not null), "every shop with hours can be shut");
    }

    [Scenario("festive-lights")]
    static void FestiveLights(Player player)
    {
        player.EnterWorld();
        var button = Scenes.Find("Illumination")!.GetInChildren<IlumiSwitchTrigger>()!;
        // Placed .8 units behind the button along its own axis and facing the way it faces,
        // wherever it stands in the world.
        player.PlaceAt(button.Transform.ToWorldPoint(new(0, 0, -.8f)), button.Transform.Forward.Yaw);
        Answer(player, "开");
        player.WaitToSee("要把时间调到晚上吗？");
        player.Shot("night-question");
        player.Click("是");
        player.Wait(5);
        // Checks both results of the answer: the lights' object is there and the clock has moved
        // to night.
        player.Expect(button.Gobj.Exists() && player.World.isMidnight(), "the lights shine in the night");
        player.Shot("lit");
        // No question about the time is expected here, as it is night already.
        Answer(player, "关");
        player.WaitUntil(() => !button.Gobj.Exists() && player.IsPlaying, "the lights go out");
    }

    /// <summary>
    /// Built afresh on each call, because every shop fills the menu with its own wares; inactive
    /// rows are left out.
    /// </summary>
    static List<SceneObject> WareRows() =>
        [.. ShoppingSentakuManager.Instance!.Require<SentakusiCommandManager>().Sentakusi.Select(row => row.Owner).Where(row => row.Active)];

    /// <summary>
    /// Null when the row's sprite is not made from a texture, which the callers take as a ware
    /// without a picture.
    /// </summary>
    static Texture? PictureOf(SceneObject row) => (row.Find("Image")!.Require<Picture>().Sprite as TextureSprite)?.Texture;

    /// <summary>
    /// Leaves the ware list open. The buy prompt must show before B is pressed, and the currency
    /// sign tells that the prices are up.
    /// </summary>
    static void OpenMenu(Player player, Shop shop)
    {
        player.PlaceAt(shop.Counter);
        player.WaitToSee("购买");
        player.Wait(.3f);
        player.Press(Key.B);
        player.WaitToSee("￥");
    }

    /// <summary>
    /// Needs the player within reach of something that E works on; the pause lets its prompt come
    /// up before the key is pressed.
    /// </summary>
    static void Answer(Player player, string answer)
    {
        player.Wait(.4f);
        player.Press(Key.E);
        player.Click(answer);
    }
}
