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

    static SceneObject Zone(SceneObject root, string name, Shop shop, float margin) =>
        root.Zone($"{name} zone", shop.Building.Centre, shop.Building.Area.Grown(margin).Size.AtHeight(shop.Height + margin));
}
