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

    /// <summary>Names beyond this many are counted rather than listed in a notice of several openings.</summary>
    const int NamesListed = 3;

    public List<Shop> shops = [];

    /// <summary>The shops of the opening notice that waits its turn, that notice's text, and the shops opened by this check.</summary>
    readonly List<Shop> announced = [], justOpened = [];
    string? waitingNotice;

    public static ShopManager? Instance { get => field.OrNull(); private set; }

    public Shop? GetShop(ShopType cShoptype) => shops.Find(shop => shop.shopType == cShoptype);

    /// <summary>A shop does not close on a player who is still inside.</summary>
    public void CheckAllShopOpenClose()
    {
        var now = SystemManager.Instance.GameTime;
        var closedAnnounced = false;
        foreach (var shop in shops)
        {
            var isDue = now >= shop.OpenTime && now < shop.CloseTime;
            if (isDue && !shop.Open)
            {
                Open(shop);
                justOpened.Add(shop);
            }
            else if (!isDue && shop.Open && !CheckInside(shop))
            {
                CloseShop(shop);
                closedAnnounced |= announced.Contains(shop);
            }
        }

        if (justOpened.Count > 0 || closedAnnounced) Announce();
    }

    public void OpenShop(Shop shop)
    {
        Open(shop);
        justOpened.Add(shop);
        Announce();
    }

    public void CloseShop(Shop shop) => SetOpen(shop, false);

    /// <summary>
    /// One notice tells of the shops that have opened and are open still. After a skip of time many open at once, and a notice for
    /// each would follow the others long after the fact; so they share one, and a notice still waiting its turn is taken back and
    /// told again with the shops that have opened since, less those that have closed.
    /// </summary>
    void Announce()
    {
        var queue = SystemManager.Instance.EventNoticeTxt;
        if (waitingNotice is null || !queue.Remove(waitingNotice)) announced.Clear();
        announced.RemoveAll(shop => !shop.Open);
        announced.AddRange(justOpened);
        justOpened.Clear();

        waitingNotice = OpeningNotice(announced);
        if (waitingNotice is not null) SystemManager.Instance.ShowEventNotice(waitingNotice);
        if (waitingNotice is not null && queue.Contains(waitingNotice)) return;
        waitingNotice = null;
        announced.Clear();
    }

    /// <summary>The notice for shops that have opened, or none for no shop.</summary>
    public static string? OpeningNotice(IReadOnlyList<Shop> opened)
    {
        var opens = Localize.FindEvent("開店！");
        if (opened is [var shop])
        {
            var hours = $"{TimeSpan.FromSeconds(shop.OpenTime):hh\\:mm}-{shop.CloseTime / SystemManager.Hour:00}:{shop.CloseTime / 60 % 60:00}";
            return $"{Localize.FindLabel(shop.Name)} {opens}\n{hours}";
        }

        if (opened.Count == 0) return null;
        var names = string.Join("、", opened.Take(NamesListed).Select(shop => Localize.FindLabel(shop.Name)));
        return $"{opened.Count} 家店{opens}\n{names}{(opened.Count > NamesListed ? " 等" : "")}";
    }

    static void Open(Shop shop)
    {
        SetOpen(shop, true);
        foreach (var clerk in shop.Clerks) clerk.OrNull()?.Active = true;
    }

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
