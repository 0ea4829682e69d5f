namespace Chimetown.Game.Save;

/// <summary>Opens and closes the shops by the clock.</summary>
public sealed class ShopManager : Component
{
    public enum ShopType
    {
        None, Sushiya, Takoyakiya, Cafe, Shiro, WagyuRestaurant, Unagiya, Vuruzi, YuenchiCastle, BeautySalon,
        CarDealer, CarRepair, Conveni, Cake, Flower, YuenchiSoftCream, YuenchiPopCorn, Ramen,
    }

    public sealed class Shop
    {
        public ShopType shopType;

        /// <summary>The label key of its name.</summary>
        public string Name = "";

        /// <summary>In seconds of the day.</summary>
        public int OpenTime, CloseTime;

        public SceneObject? ClosedPlate;

        /// <summary>The zone that opens its door.</summary>
        public Collider? DoorTrigger;

        public List<SceneObject> Clerks = [];

        /// <summary>Without one, the player always counts as inside.</summary>
        public Bounds? shopArea;

        public bool Open;
    }

    public List<Shop> shops = [];

    public static ShopManager? Instance { get => field.OrNull(); private set; }

    public Shop? GetShop(ShopType cShoptype) => shops.Find(shop => shop.shopType == cShoptype);

    /// <summary>A shop does not close on a player who is still inside.</summary>
    public void CheckAllShopOpenClose()
    {
        var now = SystemManager.Instance.GameTime;
        foreach (var shop in shops)
        {
            var isDue = now >= shop.OpenTime && now < shop.CloseTime;
            if (isDue && !shop.Open) OpenShop(shop);
            else if (!isDue && shop.Open && !CheckInside(shop)) CloseShop(shop);
        }
    }

    public void OpenShop(Shop shop)
    {
        SetOpen(shop, true);
        foreach (var clerk in shop.Clerks) clerk.OrNull()?.Active = true;
        var hours = $"{TimeSpan.FromSeconds(shop.OpenTime):hh\\:mm}-{shop.CloseTime / SystemManager.Hour:00}:{shop.CloseTime / 60 % 60:00}";
        SystemManager.Instance.ShowEventNotice($"{Localize.FindLabel(shop.Name)} {Localize.FindEvent("開店！")}\n{hours}");
    }

    public void CloseShop(Shop shop) => SetOpen(shop, false);

    public bool CheckInside(Shop shop) => shop.shopArea?.Contains(SystemManager.Instance.cPos) ?? true;

    protected override void OnCreate()
    {
        Instance = this;
        foreach (var shop in shops) SetOpen(shop, shop.Open);
    }

    static void SetOpen(Shop shop, bool open)
    {
        shop.Open = open;
        shop.DoorTrigger?.Enabled = open;
        shop.ClosedPlate?.Active = !open;
    }
}
