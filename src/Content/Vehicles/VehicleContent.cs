using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Vehicles;

/// <summary>The cars in the world: the registry with its spot light and groups, the paint and repair bays, the water of the sea, the lakes and the river that sinks cars, the duck car on the beach, and the school roof's pennant for the first car up there.</summary>
public static class VehicleContent
{
    const string SurfaceSuffix = "Surface";

    public static void Register()
    {
        CarTemplates.Register();
        Motorbikes.Register();
        Helicopter.Register();
        RaceSet.Register();
        KartCorner.Register();
    }

    public static void Add(Scene scene, SystemManager world)
    {
        var root = world.CarObjs;
        var registry = root.Child("CarManager").Add(new CarManager());
        registry.ParentMyCar = root.Child("MyCars").Transform;
        registry.ParentMobCar = root.Child("MobCars").Transform;
        registry.ParentPatrolCar = root.Child("PatrolCars").Transform;
        registry.RepairShopPoint = root.Child("RepairShopPoint", Landmarks.RepairBay.Position).Transform;
        var parking = root.Child("RepairShopCarParkingPoint", Landmarks.RepairYard.Position);
        parking.Transform.Rotation = Landmarks.RepairYard.Rotation;
        registry.RepairShopCarParkingPoint = parking.Transform;
        TrafficRoads.Add(root, registry);
        TrafficDrivers.Add(root, registry);
        registry.SpotLight = SpotLight(registry.Owner);
        registry.SpotLightPos = registry.SpotLight.Transform.LocalPosition;
        registry.SpotLightRotate = registry.SpotLight.Transform.LocalRotation;

        Bay(root, "PaintBay", Landmarks.PaintBay, new Vector3(7, 3, 8)).Add<CarColorChange>();
        Bay(root, "RepairBay", Landmarks.RepairBay, new Vector3(4, 3, 6.5f)).Add<CarRepairTrigger>();
        Bay(root, "RepairYard", Landmarks.RepairYard, new Vector3(9, 3, 9)).Add<CarRepairTrigger>();

        foreach (var water in scene.GetAll<WaterZone>(includeInactive: true))
        {
            if (water.Owner.Name.EndsWith(SurfaceSuffix, StringComparison.Ordinal)) water.Owner.Add<CarWaterCollider>();
        }
        WaterZone(root, "SeaForCars", Waters.Sea, Landform.SeaLevel);
        foreach (var (i, lake) in Landform.Lakes.Index()) WaterZone(root, $"LakeForCars{i + 1}", lake, Landform.LakeLevel);
        RiverZones(root);

        var beach = Landmarks.BeachSand;
        var duck = Assets.Require<Template>(CarLooks.DuckCar.Path).Copy(beach.Position + new Vector3(7, .1f, 5), Quaternion.Euler(0, 200, 0), root.Transform);
        duck.Get<CarHealth>()?.EnabledONlate();
        Helicopter.Place(root);
        RoofPennant(root);
        RaceStand.Add(root);
        KartCorner.Add(root);
    }

    /// <summary>
    /// A pennant that goes up on the school's roof, where the ramp comes up, the first time a car is driven up the ramp, and flies there for
    /// the rest of the day.
    /// </summary>
    static void RoofPennant(SceneObject root)
    {
        var roof = Landmarks.AtSchool(SchoolArea.Roof);
        var pennant = new Model()
            .Post(Palette.Steel, default, .05f, 2.4f, sides: 6)
            .Box(Palette.Yellow, (.32, 2.15, 0), (.6, .36, .02), .01f)
            .Sign("屋顶兜风成功！", Palette.White, Palette.Sky, (0, 1.5, 0), (.9, .28), bothSides: true)
            .ToObject("RoofPennant");
        pennant.Transform.SetParent(root.Transform, false);
        pennant.Transform.Position = roof["RampHead"] + new Vector3(-12, 0, 1);
        root.Zone("RoofPennantZone", roof["RampHead"], new(6, 3, 8)).Add(new EnterVisibleTriggerCar { Obj = pennant });
    }

    /// <summary>The one spot light that rides on the driven car's roof, shining ahead; off until the car light button.</summary>
    static SceneObject SpotLight(SceneObject registry)
    {
        var light = registry.Child("CarSpotLight", new Vector3(0, 1.6f, .4f));
        light.Transform.LocalRotation = Quaternion.Euler(12, 0, 0);
        light.Add(new Light { Kind = LightKind.Spot, Range = 28, ConeAngle = 45, Intensity = 1.6f, CastsShadows = false, Enabled = false });
        light.Add<CarSpotLight>();
        light.Active = false;
        return light;
    }

    /// <summary>Metres above the surface that the zone reaches (it stops short of it), and below: a car deep enough for its driver to swim away is in it.</summary>
    const float WaterZoneAbove = -1.1f, WaterZoneBelow = 12;

    /// <summary>
    /// Open water that a car drives into, from its shallows down: the surfaces alone are met only by a car that drops through them,
    /// and the sea's shallow edge is driven along rather than through.
    /// </summary>
    static void WaterZone(SceneObject root, string name, Rect area, float level)
    {
        var height = WaterZoneAbove + WaterZoneBelow;
        var zone = root.Child(name, new Vector3(area.Center.X, level + WaterZoneAbove - height / 2, area.Center.Y));
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(new BoxCollider { Size = new(area.Width, height, area.Height), IsZone = true });
        zone.Add(new CarWaterTrigger { WaterHeight = level });
    }

    /// <summary>Metres each reach's zone runs on past its ends, so that a car finds no gap between one and the next.</summary>
    const float ReachOverlap = 2;

    /// <summary>
    /// The river between the lake and the sea, one zone to a reach, each turned along it and as deep under the river's own surface
    /// there as the sea's and the lakes' are under theirs; the bridges stand well above them.
    /// </summary>
    static void RiverZones(SceneObject root)
    {
        var river = Landform.River.Where(point => point.Z < Landform.Lakes[0].Y + 8 && point.Z >= Waters.Sea.Max.Y).ToArray();
        var height = WaterZoneAbove + WaterZoneBelow;
        for (var i = 0; i + 1 < river.Length; i++)
        {
            var (from, to) = (river[i], river[i + 1]);
            var level = (from.Y + to.Y) / 2;
            var middle = (from + to) / 2;
            var zone = root.Child($"RiverForCars{i + 1}", new Vector3(middle.X, level + WaterZoneAbove - height / 2, middle.Z));
            zone.Transform.Rotation = Quaternion.Euler(0, (to - from).Flat.Yaw, 0);
            zone.Layer = Layers.IgnoreRaycast;
            zone.Add(new BoxCollider { Size = new(Landform.RiverHalfWidth * 2, height, Vector3.Distance(from.Flat, to.Flat) + ReachOverlap * 2), IsZone = true });
            zone.Add(new CarWaterTrigger { WaterHeight = level });
        }
    }

    static SceneObject Bay(SceneObject root, string name, Landmark at, Vector3 size)
    {
        var bay = root.Child(name, at.Position + Vector3.Up * (size.Y / 2));
        bay.Transform.Rotation = at.Rotation;
        bay.Layer = Layers.IgnoreRaycast;
        bay.Add(new BoxCollider { Size = size, IsZone = true });
        return bay;
    }
}
