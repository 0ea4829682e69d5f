namespace Chimetown.Tests;

public sealed class ShopTests : WorldTest
{
    [Theory]
    [InlineData(300, 0, false)]
    [InlineData(700, 400, false)]
    [InlineData(299, 299, true)]
    public void AChoiceIsChargedOnceAndOnlyIfItCanBePaid(int money, int left, bool staysLocked)
    {
        var ware = new SceneObject("Charm").Add(new ItemSub { Name = "Charm", value = 300, type = ItemSub.Type.Charm });
        ware.Owner.Add(new UnLockItemShopping { unlockType = SettingManager.AdsType.Mask, UnlockNum = 9 });
        var menu = new SceneObject().Add<SentakusiCommandManager>().Owner.Add<ShoppingSentakuManager>();
        menu.Owner.Spawn();
        Player.Money = money;

        menu.UpdateSentakusiCanvas([ware]);
        World.ChoiceSentakusi = 1;
        Frames(3);
        Assert.Equal((left, staysLocked), (Player.Money, SettingManager.LockMask[9]));
    }

    [Fact]
    public void AnAttackedShopReactsOnceEvenWithItsFirstClerkGone()
    {
        var shop = new SceneObject().Spawn().Add(new ShopDestroyTrigger { Clerk = [null, World.ChangeCharacter[BodyKind.CatButler]] });
        bool Attack()
        {
            World.HumanConveniRunaway = false;
            shop.Damage(new Blow(1, Attacker: World.m_Character));
            return World.HumanConveniRunaway;
        }

        Assert.Equal([true, false], [Attack(), Attack()]);
    }
}
