using Chimetown.Content.Items;
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Puts the shops in business, from the table: the wares at each counter, and the hours of those that keep any.</summary>
public static class ShopTrade
{
    const float CounterMetres = .9f, DoorSearchMetres = 1, DoorwayMetres = 2;

    /// <summary>The wardrobe's number of each mask that buying it unlocks.</summary>
    static readonly Dictionary<string, int> maskNumbers = new()
    {
        ["MaskFox"] = 11,
        ["MaskHorror"] = 12,
        ["MaskHyottoko"] = 13,
        ["MaskOtafuku"] = 14,
        ["MaskTengu"] = 15,
    };

    public static void Add(Scene scene, SystemManager _)
    {
        var root = new SceneObject("ShopTrade");
        var wares = Wares();
        var doors = scene.GetAll<DoorOpen>(true);
        var manager = scene.GetAll<ShopManager>(true)[0];
        foreach (var row in DataTable.Read(typeof(ShopTrade), "ShopTrade.csv"))
        {
            var shop = Shops.All.First(one => one.Name == row["Shop"]);
            var counter = row["Wares"] is "" ? null : Counter(root, shop, [.. row["Wares"].Split(' ').Select(model => wares[model])]);
            if (row["Opens"] is "") continue;

            // A stall has no door to lock, so its counter shuts instead.
            var door = doors.Find(one => Vector3.Distance(one.Transform.Position, shop.Door) < DoorSearchMetres)?.Owner ?? counter;
            var area = shop.Building.Area.Grown(DoorwayMetres);
            var (opens, closes) = (row.Int("Opens"), row.Int("Closes"));
            manager.shops.Add(new()
            {
                shopType = row.Enum<ShopManager.ShopType>("Type"),
                Name = row["Type"],
                OpenTime = opens * SystemManager.Hour,
                CloseTime = closes * SystemManager.Hour,
                DoorTrigger = door?.Get<SphereCollider>(),
                ClosedPlate = ClosedSign(root, shop, $"{opens}:00-{closes}:00"),
                shopArea = new Bounds(area.Min.AtHeight(-1), area.Max.AtHeight(shop.Height)),

                // The first check shuts those not yet due, which spares the player a notice from every shop at once.
                Open = true,
            });
        }

        scene.Add(root);
    }

    static Dictionary<string, ItemSub> Wares()
    {
        var wares = ItemCatalogue.Build().ToDictionary(ware => ware.Owner.Name);
        foreach (var (mask, number) in maskNumbers)
        {
            wares[mask].Owner.Add(new UnLockItemShopping { unlockType = SettingManager.AdsType.Mask, UnlockNum = number });
        }

        return wares;
    }

    static SceneObject Counter(SceneObject root, Shop shop, List<ItemSub> wares) =>
        Zones.Ball(shop.Counter.Place(root, $"{shop.Name} counter"), CounterMetres, Vector3.Up * .8f)
            .Add(new ShoppingTrigger { itemsub = wares }).Owner;

    /// <summary>A board on legs that stands before the door.</summary>
    internal static SceneObject ClosedSign(SceneObject root, Shop shop, string hours)
    {
        var sign = new Model()
            .Mirror(m => m.Post(Palette.Walnut, (.4, 0, -.02), .025f, 1.25f).Block(Palette.Walnut, (.4, 0, -.02), (.06, .05, .36), .01f))
            .Sign("休息中", Palette.Crimson, Palette.Cream, (0, 1, 0), (.74, .34), rim: Palette.Walnut)
            .Sign(hours, Palette.Cream, Palette.Pine, (0, .68, 0), (.74, .18), rim: Palette.Walnut)
            .AddTo(shop.Door.Beside((0, 0, .6)).Place(root, "ClosedPlate"));
        sign.Active = false;
        return sign;
    }
}
