/*
 * Drives the shop code through a running world: a purchase made from a choice menu, the marking of
 * wares the money does not reach, a shop that is hit, and the notice of opened shops. A test
 * builds its own scene objects, sets the shared Player and World state, then steps frames or calls
 * the manager directly and compares that state. Both menu tests put a SentakusiCommandManager and
 * a ShoppingSentakuManager on one object and hand the wares to UpdateSentakusiCanvas. The notice
 * test moves World.GameTime by hand, so shops open and close only when CheckAllShopOpenClose is
 * called.
 */
namespace Chimetown.Tests;

public sealed class ShopTests : WorldTest
{
    /// <summary>
    /// The mask costs 300, so 300 is the exact edge: it is sold and leaves 0, while 299 leaves
    /// everything as it was. With 700 the money would do, so ten carried items alone must cause the
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData(300, 0, true)]
    [InlineData(700, 0, true)]
    [InlineData(299, 0, false)]
    [InlineData(700, 10, false)]
    public void AChoiceIsSoldOnceAndOnlyIfItCanBePaidAndCarried(int money, int carried, bool isSold)
    {
        Player.items = [.. Enumerable.Range(0, carried).Select(i => new SceneObject().Add(new ItemSub { Name = $"Keepsake{i}" }))];
        var ware = new SceneObject("Mask").Add(new ItemSub { Name = "Mask", value = 300, type = ItemSub.Type.Mask });
        ware.Owner.Add(new UnLockItemShopping { unlockType = SettingManager.AdsType.Mask, UnlockNum = 9 });
        var menu = new SceneObject().Add<SentakusiCommandManager>().Owner.Add<ShoppingSentakuManager>();
        menu.Owner.Spawn();
        Player.Money = money;

        menu.UpdateSentakusiCanvas([ware]);
        // The choice is made once, but three frames follow. A sale repeated on a later frame would
        // show in the 700 case, which must end at 400 and not at 100.
        World.ChoiceSentakusi = 1;
        Frames(3);
        // Locks the mask by hand and reads the unlocks again, so the flag tells what the sale
        // stored: false after a purchase, still true when nothing was sold.
        SettingManager.LockMask[9] = true;
        CharaMakeManager.LoadUnLock();
        var expected = isSold ? (money - 300, carried + 1, false) : (money, carried, true);
        Assert.Equal(expected, (Player.Money, Player.items.Count, SettingManager.LockMask[9]));
    }

    /// <summary>Every charm costs more than a new player has: the menu says which wares the money does not reach, at their price.</summary>
    [Fact]
    public void TheMenuTellsWhichWaresTheMoneyDoesNotReach()
    {
        List<(string Name, bool Affordable)> shown = [];
        void Note(Button row, ItemSub ware, bool affordable) => shown.Add((ware.Name, affordable));
        var menu = new SceneObject().Add<SentakusiCommandManager>().Owner.Add(new ShoppingSentakuManager { ShowWare = Note });
        menu.Owner.Spawn();
        static Button Row()
        {
            var row = new SceneObject().Add<Button>();
            row.Owner.Adopt(new SceneObject("Text").Add<Label>().Owner);
            return row;
        }
        // One row for each of the three wares, in place before the canvas is filled, because Note
        // is handed a row together with its ware.
        menu.Require<SentakusiCommandManager>().Sentakusi.AddRange([Row(), Row(), Row()]);
        Player.Money = 500;

        // With 500 in hand, the ware at exactly 500 must count as affordable. The list also fixes
        // the order in which the wares are reported.
        menu.UpdateSentakusiCanvas([.. new[] { ("Onigiri", 120), ("Exactly", 500), ("Charm", 1000) }.Select(ware =>
            new SceneObject(ware.Item1).Add(new ItemSub { Name = ware.Item1, value = ware.Item2 }))]);
        Assert.Equal([("Onigiri", true), ("Exactly", true), ("Charm", false)], shown);
    }

    [Fact]
    public void AnAttackedShopReactsOnceEvenWithItsFirstClerkGone()
    {
        var clerk = World.ChangeCharacter[BodyKind.CatButler].Require<CharacterStatus>();
        // The null stands first on purpose: it must be stepped over without an exception, and the
        // clerk behind it must still react.
        var shop = new SceneObject().Spawn().Add(new ShopDestroyTrigger { Clerk = [null, clerk.Owner] });
        var before = clerk.Likability[Player.ID];
        // Two blows may cost the clerk's liking only 100 in all; a reaction to each would take
        // 200.
        for (var blow = 0; blow < 2; blow++) shop.Damage(new Blow(1, Attacker: World.m_Character));
        Assert.Equal(before - 100, clerk.Likability[Player.ID]);
    }

    [Fact]
    public void AfterASkipOneNoticeTellsOfTheShopsStillOpenAndNoneQueuesBehindIt()
    {
        static ShopManager.Shop Shop(string name, int opens, int closes) =>
            new()
            {
                Name = name, OpenTime = SystemManager.At(opens), CloseTime = SystemManager.At(closes),
                shopArea = new Bounds(new Vector3(500, 0, 500), new Vector3(510, 5, 510)),
            };
        // The order here decides the text: the notice counts all open shops but names only the
        // first three in list order.
        var shops = new SceneObject().Add(new ShopManager
        {
            shops = [Shop("Cafe", 9, 12), Shop("Cake", 10, 20), Shop("Conveni", 10, 20), Shop("Ramen", 11, 22), Shop("Flower", 13, 18)],
        });
        shops.Owner.Spawn();
        // This notice takes the display first, so the shops' notice has to stay in EventNoticeTxt,
        // where its text can be checked and replaced.
        World.ShowEventNotice("a lesson begins");

        // The skip lands at half past eleven: four shops have opened, and share one notice that waits behind the lesson's.
        World.GameTime = SystemManager.At(11, 30);
        shops.CheckAllShopOpenClose();
        Assert.Equal(["4 家店开门啦！\n咖啡馆、蛋糕店、便利店 等"], World.EventNoticeTxt);

        // Before it is shown, the café closes and the florist opens: the waiting notice is told again, once.
        World.GameTime = SystemManager.At(13);
        // Cake, Conveni, Ramen and Flower make four again, so the count alone would not reveal a
        // stale notice; the three names do. Flower opens at 13 sharp, so the opening time itself
        // counts as open.
        shops.CheckAllShopOpenClose();
        Assert.Equal(["4 家店开门啦！\n蛋糕店、便利店、拉面馆 等"], World.EventNoticeTxt);

        Seconds(5);
        Assert.Equal(("4 家店开门啦！\n蛋糕店、便利店、拉面馆 等", 0), (World.m_EventNoticeText.Text, World.EventNoticeTxt.Count));
        // No shop opens between 13:00 and 13:30, so this check must not announce the same four
        // again.
        World.GameTime = SystemManager.At(13, 30);
        shops.CheckAllShopOpenClose();
        Assert.Empty(World.EventNoticeTxt);
    }
}
