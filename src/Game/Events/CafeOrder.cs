namespace Chimetown.Game.Events;

/// <summary>
/// A counter where the player orders by taking its seat. At the salon the order is a haircut: the wardrobe opens on the hair
/// page, and standing up pays for a change of hair.
/// </summary>
public sealed partial class CafeOrder : Component
{
    /// <summary>The price of a haircut, in yen.</summary>
    public const int HaircutYen = 300;

    public enum OrderFinishType { None, ClosedOrderWindow, StandUp }

    public ShopCharaType m_shopCharaType;

    /// <summary>The way of leaving the counter that ends its order.</summary>
    public OrderFinishType m_orderFinishType = OrderFinishType.StandUp;

    static SystemManager World => SystemManager.Instance;

    public void OrderStart()
    {
        if (m_shopCharaType != ShopCharaType.BeautySalon || ChangeClothCanvasManager.Instance is not { } wardrobe) return;

        // Nobody is given a haircut they cannot pay for.
        if (World.RefusesToPay(HaircutYen)) return;
        wardrobe.LiFaDian = true;
        wardrobe.Show(true, false);
    }

    public void OrderFinish(OrderFinishType finishType)
    {
        if (finishType != m_orderFinishType || m_shopCharaType != ShopCharaType.BeautySalon) return;
        if (ChangeClothCanvasManager.Instance is { } wardrobe)
        {
            if (wardrobe.Owner.Active) wardrobe.Close();
            if (wardrobe.BeautySalonChangedHair) PayForTheHaircut();
            wardrobe.BeautySalonChangedHair = false;
        }

        if (StudentManager.Instance?.BeautySalon.OrNull()?.Get<ChatEvent>() is { } stylist)
            stylist.Chat(Localize.FindChat("ありがとうございました！"), 10, -1, 0, true);
    }

    static void PayForTheHaircut()
    {
        World.MoneyAddPay(-Math.Min(HaircutYen, World.m_CharacterStatus.Money), true);
        World.MessageAdd($"\n-￥{HaircutYen}", 3);
    }
}
