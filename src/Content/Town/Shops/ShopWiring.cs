using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Gives the world's manager what it switches in the shops, and the zones that tell it when.</summary>
public static class ShopWiring
{
    internal const float CartonSide = .26f;

    const float CartonsSeenMetres = 24;

    public static void Add(Scene scene, SystemManager world)
    {
        var root = new SceneObject("ShopWorks");
        var store = Shops.Convenience;
        world.Obj_ConSyohinsA = Cartons(root, store.Spots(Shops.ShelfGoodsMark), "薯片", Palette.Orange);
        world.Obj_ConSyohinsB = Cartons(root, store.Spots(Shops.BackGoodsMark), "库存", Palette.Wood);
        world.ConvenienceOdenYuge = store.Spots(Shops.SteamMark)[0].Place(root, "OdenYuge");
        Assets.Require<Template>("Particle/Yuge").Copy(world.ConvenienceOdenYuge.Transform);

        Zone(root, "Store forecourt", store, 14).Add(new EnterAreaConvenienceHitColliders { num = 1 });
        Zone(root, "Store", store, 4).Add(new EnterAreaConvenienceHitColliders { num = 2 });
        Zone(root, "SusiyaNaka", Shops.Sushi, 6).Add(new EnterArea { AreaName = "SusiyaNaka" });
        scene.Add(root);
    }

    /// <summary>Boxes that stand still until the manager gives them bodies, and can then be knocked over.</summary>
    static SceneObject?[] Cartons(SceneObject root, Landmark[] places, string label, Color colour)
    {
        var (mesh, materials) = new Model().Block(colour, default, (CartonSide, CartonSide, CartonSide), .012f)
            .Around(4, (m, _) => m.Text(label, Palette.White, (0, CartonSide / 2, CartonSide / 2 + .002), (.22, .13))).ToMesh("Carton");
        return [.. places.Select(place =>
        {
            var carton = place.Place(root, "Carton");
            carton.Add(new MeshRenderer
            {
                Mesh = mesh,
                Materials = materials,
                MaxDistance = CartonsSeenMetres,
                CastsShadows = false,
                ReceivesShadows = false,
            });
            carton.Add(new BoxCollider { Center = Vector3.Up * CartonSide / 2, Size = new(CartonSide), NavRole = NavRole.Ignored });
            return carton;
        })];
    }

    /// <summary>
    /// The weapon shop's counter while its clerk is away: a card that says so and points to where weapons are to be had, and the
    /// same word on the screen for whoever walks up. The clerk comes only for someone who already has a weapon.
    /// </summary>
    public static SceneObject ClerkAway(SceneObject root, Shop shop) =>
        CounterCard(root, shop, CafeOrder.ShopCharaType.None, ClerkAwayLine, "店员外出中", "需要玩具武器请去【桃子组】", ShopFurniture.CounterTop);

    /// <returns>The zone before the counter, which carries the card; switching it off takes both away.</returns>
    static SceneObject CounterCard(SceneObject root, Shop shop, CafeOrder.ShopCharaType kind, string line, string heading, string footnote,
        float counterTop)
    {
        const float CounterReach = .9f, CardAside = .45f;
        var zone = shop.Counter.Place(root, $"{shop.Name} closed counter");
        Zones.Ball(zone, CounterReach, Vector3.Up * .8f).Add(new ClosedCounterTrigger { Shop = kind, Line = line });
        var card = shop.Counter.Beside((CardAside, counterTop, .95f), 180).Place(root, $"{shop.Name} counter card");
        new Model().Block(Palette.Walnut, default, (.5, .03, .16), .01f).At((0, .03, 0), (-12, 0, 0), m => m
                .Sign(heading, Palette.Crimson, Palette.Cream, (0, .17, 0), (.46, .16), rim: Palette.Walnut)
                .Sign(footnote, Palette.Navy, Palette.Cream, (0, .05, 0), (.46, .06)))
            .AddTo(card);
        card.Transform.SetParent(zone.Transform);
        return zone;
    }

    public const string ClerkAwayLine = "店員は留守にしております。武器が必要なら【桃子組】へどうぞ！";

    static SceneObject Zone(SceneObject root, string name, Shop shop, float margin) =>
        root.Zone($"{name} zone", shop.Building.Centre, shop.Building.Area.Grown(margin).Size.AtHeight(shop.Height + margin));
}
