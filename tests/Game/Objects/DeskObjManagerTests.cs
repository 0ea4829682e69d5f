/*
 * Tests the models that DeskObjManager.GetObj makes for ware types: their size and colliders in
 * the hand, their price and their lid. Make asks for a model without a parent and returns its
 * ItemSub, while the hand tests pass Holder's hand as parent and call DestroyNow before the next
 * model is made. The last test asks HasTemplate about the types not listed in Sourceless.
 */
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
    public void FoodIsShownLargerInTheHandThanAnythingElseThere()
    {
        float Held(Ware ware)
        {
            var held = DeskObjManager.Instance!.GetObj(Holder.HandRtrm, ware, true, Holder.Sex, null, null, false, true)!;
            var size = held.Transform.LocalScale.X;
            held.DestroyNow();
            return size;
        }

        // The pencil is the yardstick, so the factors hold whatever scale the hand itself brings;
        // the phone, which isn't food, has to match it.
        var pencil = Held(Ware.Enpitu);
        Assert.Equal(pencil * DeskObjManager.HeldMorsel, Held(Ware.OnigiriNew), 3);
        Assert.Equal(pencil * DeskObjManager.HeldFood, Held(Ware.BentouNew), 3);
        Assert.Equal(pencil * DeskObjManager.HeldFood, Held(Ware.ColaCanNew), 3);
        Assert.Equal(pencil, Held(Ware.SmartPhone), 3);
        Assert.Equal(1, DeskObjManager.Instance!.GetObj(null, Ware.OnigiriNew, false, 0, null, null, false, true)!.Transform.LocalScale.X);
    }

    [Fact]
    public void AFreeCoffeeLeavesTheSharedTemplateItsPrice()
    {
        // The order matters: if making the free coffee wrote its price of 0 into the shared
        // template, the black cup made next would cost 0 as well.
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

    // The types that nothing makes; every other type has a model. The double bed is offered as a prop, so it has one too.
    static readonly int[] Sourceless =
    [
        13, 14, 70, 80, 81, 82, 126, 205, 211, 233, 235, 238, 239, 240, 241, 271, 272, 333, 334, 335, 391, 431, 433, 449, 500,
        501, 502, 503, 572, 573, 574, 576, 578, 580, 600, 661, 662, 689, 707, 711, 712, 760,
    ];

    [Fact]
    public void EveryTypeWithASourceHasAModel()
    {
        // Collects the missing types before asserting, so a failure names them all at once. Types
        // on the list are passed over, whether or not they have a model.
        var missing = Enum.GetValues<Ware>().Where(ware => !Sourceless.Contains((int)ware) && !DeskObjManager.HasTemplate(ware)).ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} without a model: {string.Join(", ", missing)}");
    }

    static ItemSub Make(Ware ware, bool covered) =>
        DeskObjManager.Instance!.GetObj(null, ware, false, 0, null, null, false, covered)!.Require<ItemSub>();
}
