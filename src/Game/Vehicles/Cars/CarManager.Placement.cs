namespace Chimetown.Game.Vehicles;

// The cars that the title's vehicle switches let into town, each at its own space.
public sealed partial class CarManager
{
    /// <summary>Metres above a space from which its ground is looked for, so that a car never starts inside a kerb.</summary>
    const float GroundSearch = 4;

    /// <param name="Yaw">Degrees, or null to keep the template's own heading.</param>
    readonly record struct Placement(int Switch, Func<CarManager, string> Template, Vector3 At, float? Yaw, bool ControllerLater);

    /// <summary>In the order they are placed; the switch is the vehicle's place in the title's list.</summary>
    static readonly Placement[] Placements =
    [
        new(0, m => m.ResCompactMyCar, new(30.35f, .118f, -80.39f), null, true),
        new(1, m => m.ResSportsMyCar, new(43.39f, .14f, -67.59f), null, true),
        new(2, m => m.ResSUVMyCar, new(99.61f, .14f, -100.66f), null, true),
        new(8, m => m.ResCompactPatrol, new(236.65f, -.015f, -229.42f), null, true),
        new(9, m => m.ResKeitoraPatrol, new(242.13f, 0, 339.68f), null, true),
        new(7, m => m.ResSedanPatrol, new(288.2f, -.015f, 4.3f), null, true),
        new(10, m => m.ResMinivanPatrol, new(315.61f, -.015f, 339.85f), null, true),
        new(3, m => m.ResSedanSchool, new(111.41f, .43f, 28.57f), null, true),
        new(4, m => m.ResSedanHimawari, new(-33.32f, -.015f, 119.66f), null, true),
        new(5, m => m.ResKyukyusya, new(211.81f, 2.82f, -148.44f), null, true),
        new(6, m => m.ResSyoubou, new(331.632f, 4.73f, 37.893f), null, true),
        new(13, m => m.ResPatoCarGTR, new(94.12f, .099f, -138.06f), null, true),
        new(11, m => m.ResBikeEV, new(-12.78f, .136f, 198.55f), 180, false),
        new(12, m => m.ResBikePolice, new(84, .35f, -147.62f), 0, false),
    ];

    /// <summary>The town's own cars: the template of each and the place on a lane where it sets off.</summary>
    public List<(string Template, Transform Spot)> TownCarSpots = [];

    /// <summary>Townspeople, waiting out of the game, who take the wheels of the cars that drive themselves about the town.</summary>
    public List<SceneObject> TownDrivers = [];

    /// <summary>The roads the town's own cars drive, each from the waypoint nearest its spot.</summary>
    public USR_AITrafficManager? TrafficManager;

    /// <summary>Sends the town's own cars out, each steering for the waypoint nearest where it stands.</summary>
    void PlaceTownCars()
    {
        if (TrafficManager is not { waypoints.Count: > 0 } roads) return;
        foreach (var (name, spot) in TownCarSpots)
        {
            if (!Assets.Has<Template>(name)) continue;
            var car = Assets.Require<Template>(name).Copy(OnGround(spot.Position), spot.Rotation);
            car.Get<CarHealth>()?.EnabledONlate();
            if (car.GetInChildren<USR_WaypointTracker>(true) is not { } tracker) continue;
            tracker.waypointTarget = roads.Nearest(spot.Position);
            tracker.Set();
        }
        KnocksBetweenTownCarsAreHarmless();
        SeatTownDrivers();
        var keeper = Owner.GetOrAdd<TrafficKeeper>();
        (keeper.Roads, keeper.Cars) = (roads, [.. Scenes.FindAll<USR_AICar>()]);
    }

    /// <summary>Each car that drives itself, the street cars of the title's switches among them, gets a townsperson at the wheel.</summary>
    void SeatTownDrivers()
    {
        var next = 0;
        foreach (var driving in Scenes.FindAll<USR_AICar>())
        {
            if (next == TownDrivers.Count) return;
            var wheel = driving.Owner.GetOrAdd<DriverAtTheWheel>();
            if (wheel.Driver is null) wheel.Driver = TownDrivers[next++];
        }
    }

    /// <summary>
    /// Town cars that bump in a junction, as happens when one still turning meets the next green's first car, dent nothing: a long
    /// day would otherwise leave wrecks about the streets.
    /// </summary>
    void KnocksBetweenTownCarsAreHarmless()
    {
        List<SceneObject> drivers = [.. Scenes.FindAll<USR_AICar>().Select(driver => driver.Owner)];
        foreach (var car in drivers)
        {
            if (car.Get<CarAttack>() is { } bumps) bumps.IgnoreCharacters.AddRange(drivers.Where(other => other != car));
        }
    }

    void PlaceDownloadedCars()
    {
        if (SettingManager.Instance is not { } settings) return;
        foreach (var place in Placements)
        {
            if (!settings.LoadsVehicle(place.Switch) || !Assets.Has<Template>(place.Template(this))) continue;
            var template = Assets.Require<Template>(place.Template(this));
            var rotation = place.Yaw is { } yaw ? Quaternion.Euler(0, yaw, 0) : template.Root.Transform.Rotation;
            var car = template.Copy(OnGround(place.At), rotation);
            if (place.ControllerLater) car.Get<CarHealth>()?.EnabledONlate();
        }
    }

    /// <summary>The space's own height, or the ground under it where the ground lies a little higher or lower.</summary>
    internal static Vector3 OnGround(Vector3 at) =>
        Physics.CastRay(at + Vector3.Up * GroundSearch, Vector3.Down, out var ground, GroundSearch * 2, Layers.FloorMask & ~(1 << Layers.Vehicle | 1 << Layers.Player))
            ? at with { Y = ground.Point.Y }
            : at;
}
