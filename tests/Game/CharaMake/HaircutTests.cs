/*
 * Follows a salon order from its start, through the wardrobe it opens, to payment. A haircut costs
 * 300, which the player must have for the wardrobe to open at all: 299 is refused and stays
 * untouched.
 */
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Tests;

public sealed class HaircutTests : WorldTest
{
    static ChangeClothCanvasManager Wardrobe => ChangeClothCanvasManager.Instance!;

    static CafeOrder Counter() => new SceneObject("SalonChair").Add(new CafeOrder { m_shopCharaType = CafeOrder.ShopCharaType.BeautySalon });

    [Theory]
    [InlineData(true, CafeOrder.OrderFinishType.StandUp, 700)]
    [InlineData(false, CafeOrder.OrderFinishType.StandUp, 1000)]
    [InlineData(true, CafeOrder.OrderFinishType.ClosedOrderWindow, 1000)]
    public void StandingUpPaysOnlyForAChangeOfHair(bool cutsHair, CafeOrder.OrderFinishType leaving, int left)
    {
        Player.Money = 1000;
        var order = Counter();
        order.OrderStart();
        Assert.True(Wardrobe.Owner.Active && Wardrobe.Cate == Item.Hair && !Wardrobe.CategoryObj.Active);
        if (cutsHair) Wardrobe.Change(3);

        // Money is taken at the finish, not when the hair changes: standing up after a cut leaves
        // 1000 - 300 = 700, while closing the window leaves 1000.
        order.OrderFinish(leaving);
        Assert.Equal(left, Player.Money);
    }

    [Fact]
    public void NoHaircutWithoutTheMoney()
    {
        Player.Money = 299;
        Counter().OrderStart();
        Assert.False(Wardrobe.Owner.Active);
        Assert.Equal(299, Player.Money);
    }
}
