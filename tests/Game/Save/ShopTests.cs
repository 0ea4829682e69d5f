namespace Chimetown.Tests;

public sealed class ShopTests : WorldTest
{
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
        World.ChoiceSentakusi = 1;
        Frames(3);
        SettingManager.LockMask[9] = true;
        CharaMakeManager.LoadUnLock();
        var expected = isSold ? (money - 300, carried + 1, false) : (money, carried, true);
        Assert.Equal(expected, (Player.Money, Player.items.Count, SettingManager.LockMask[9]));
    }

    [Fact]
    public void AnAttackedShopReactsOnceEvenWithItsFirstClerkGone()
    {
        var clerk = World.ChangeCharacter[BodyKind.CatButler].Require<CharacterStatus>();
        var shop = new SceneObject().Spawn().Add(new ShopDestroyTrigger { Clerk = [null, clerk.Owner] });
        var before = clerk.Likability[Player.ID];
        for (var blow = 0; blow < 2; blow++) shop.Damage(new Blow(1, Attacker: World.m_Character));
        Assert.Equal(before - 100, clerk.Likability[Player.ID]);
    }
}
