using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Town;

namespace Chimetown.Content.World;

/// <summary>The afternoon moths of the convenience store: one that lives there, the points they fly to and the walls they rest on.</summary>
static class StoreMoths
{
    /// <summary>Points in the shop's own frame: x along the front, z into the room (negative), y up. The front wall is at z 0.</summary>
    static readonly Xyz[] FlightPoints =
    [
        (-6, 1.5, -1.3), (-3.5, 1.2, -1.2), (-1, 1.45, -1.3), (1.6, 1.3, -1.2), (2, 1.5, -2), (-3.05, 1.35, -3.6),
        (-1.05, 1.55, -4.2), (2.1, 1.3, -3.2), (-3, 1.4, -6.6), (.2, 1.3, -6.5), (2.2, 1.5, -6),
    ];

    /// <summary>Just off the front windows, the ends of the shelf islands and the back shelves, clear of the moth's own size.</summary>
    static readonly Xyz[][] WallPoints =
    [
        [(-6.4, 1.45, -.3), (-5, 1.25, -.3), (-3.2, 1.5, -.3), (-1.6, 1.3, -.3), (3.9, 1.35, -.3), (4.8, 1.2, -.3)],
        [(-4.1, 1.05, -2.02), (-2, 1.15, -2.02), (.1, .95, -2.02), (-4.1, 1.2, -5.8), (-2, 1, -5.8)],
        [(-4.6, 1.35, -7.15), (-2.2, 1.15, -7.15), (.8, 1.4, -7.15), (2.6, 1.2, -7.15)],
    ];

    /// <summary>Where the moth that lives in the shop hovers, over the front aisle; the swarm lines up from here.</summary>
    static readonly Xyz Home = (1.2, 1.35, -1.3);

    /// <summary>Tilts a resting moth back so that it clings to a wall it faces.</summary>
    const float ClingingPitch = 270;

    public static void Add(Scene scene, SystemManager _)
    {
        var store = Shops.Convenience;
        var root = scene.Add("GaAI_GotoPoints");
        var swarm = root.Add(new GaAI_GotoPoints { Enabled = false });
        swarm.GaParentTrm = root.Child("Swarm").Transform;
        swarm.PosTen = Points(root, "PosTen", store, FlightPoints, 0);
        swarm.PosKabe1 = Points(root, "PosKabe1", store, WallPoints[0], 0);
        swarm.PosKabe2 = Points(root, "PosKabe2", store, WallPoints[1], 0);
        swarm.PosKabe3 = Points(root, "PosKabe3", store, WallPoints[2], 180);
        swarm.mShopDestroyTrigger = [];

        var moth = root.Adopt(Moth.Build("Ga"));
        moth.Transform.SetPose(store.Mark(Home).Position, store.Mark(Home, 90).Rotation);
        swarm.GaObj = moth;
    }

    static Transform?[] Points(SceneObject root, string name, Shop store, Xyz[] spots, float turn)
    {
        var group = root.Child(name);
        return [.. spots.Select((spot, i) =>
        {
            var point = store.Mark(spot, turn, Use.Point).Place(group, $"{name}_{i + 1}").Transform;
            if (name != "PosTen") point.LocalEulerAngles = point.LocalEulerAngles with { X = ClingingPitch };
            return (Transform?)point;
        })];
    }
}
