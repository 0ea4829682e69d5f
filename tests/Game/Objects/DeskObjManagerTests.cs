using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Tests;

public sealed class DeskObjManagerTests : WorldTest
{
    static CharacterStatus Holder => SystemManager.Instance.m_CharacterStatus;

    [Fact]
    public void EveryModelCanBeHeldAndLosesItsColliders()
    {
        foreach (var item in ItemManager.Instance!.itemsubs.Where(item => item.type != ItemSub.Type.Charm))
        {
            var held = DeskObjManager.Instance!.GetObj(Holder.HandRtrm, item.objType, true, Holder.Sex, null, null, false, true)!;
            Assert.Equal((item.Name, item.value), (held.Require<ItemSub>().Name, held.Require<ItemSub>().value));
            Assert.Same(Holder.HandRtrm, held.Transform.Parent);
            Assert.Empty(held.GetAllInChildren<Collider>());
            held.DestroyNow();
        }
    }

    [Fact]
    public void AFreeCoffeeLeavesTheSharedTemplateItsPrice()
    {
        Assert.Equal(0, Make(Ware.CarShopCoffee, covered: true).value);
        Assert.NotEqual(0, Make(Ware.CoffeeBlackCup, covered: true).value);
    }

    [Fact]
    public void NoTypeIsALunchBoxWhoseLidComesOffOnRequest()
    {
        Assert.Equal(Ware.Bentou, Make(Ware.None, covered: true).objType);
        Assert.True(Make(Ware.Bentou, covered: true).CoverObj!.Active);
        Assert.False(Make(Ware.Bentou, covered: false).CoverObj!.Active);
    }

    static ItemSub Make(Ware ware, bool covered) =>
        DeskObjManager.Instance!.GetObj(null, ware, false, 0, null, null, false, covered)!.Require<ItemSub>();
}
