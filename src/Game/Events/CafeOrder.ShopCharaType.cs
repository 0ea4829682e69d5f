namespace Chimetown.Game.Events;

public partial class CafeOrder
{
    /// <summary>The kinds of shop, also used to find a shop's clerk.</summary>
    public enum ShopCharaType
    {
        None, Sushiya, Takoyakiya, Cafe, Shiro,
        WagyuRestaurant = 5, Unagiya, Vuruzi, YuenchiCastle, BeautySalon,
        CarDealer = 10, CarRepair, Conveni, Cake, Flower,
        YuenchiSoftCream = 15, YuenchiPopCorn, Ramen, HotPot,
    }
}
