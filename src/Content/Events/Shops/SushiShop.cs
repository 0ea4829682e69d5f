using Chimetown.Content.Town;

namespace Chimetown.Content.Events;

/// <summary>The sushi shop's hours: its door, the sign that says it is shut, and its chef, who keeps the counter while it is open.</summary>
static class SushiShop
{
    const float DoorSearchMetres = 1;

    public static void Add(Scene scene, SystemManager world, SceneObject? chef)
    {
        var root = scene.Add(nameof(SusiyaManager));
        var shop = Shops.Sushi;
        var door = scene.GetAll<DoorOpen>(true).Find(one => Vector3.Distance(one.Transform.Position, shop.Door) < DoorSearchMetres);
        world.Human_Susiya1 = chef;
        root.Add(new SusiyaManager
        {
            UbbelObj = chef,
            DoorTrigger = door?.Get<SphereCollider>(),
            ClosedPlate = ShopTrade.ClosedSign(root, shop, "9:00-21:00"),
        });
    }
}
