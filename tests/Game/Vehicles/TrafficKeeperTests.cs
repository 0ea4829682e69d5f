/*
 * Wrecks a town car and checks when and where the TrafficKeeper puts it back on the road. The
 * scene is built first, with the managers, a looped lane, a camera at the origin and the car, and
 * the keeper is spawned last with the lane and the car in hand. The two cases differ only in where
 * the camera looks, which decides whether a lane point is out of sight.
 */
namespace Chimetown.Tests;

public sealed class TrafficKeeperTests : EngineTest
{
    /// <summary>A lane along +x from the origin, a point every 20 m, turning back at its end.</summary>
    static USR_AITrafficManager Lane()
    {
        var roads = new SceneObject("Roads").Add(new USR_AITrafficManager());
        for (var x = 0; x <= 600; x += 20)
        {
            var point = roads.Owner.Child("Waypoint", new Vector3(x, 0, 0)).Add(new USR_Waypoint());
            // Each new point is linked from the one before it; the first has none before it, so
            // the pattern does not match and nothing is linked.
            if (roads.waypoints is [.., var last]) last.NextWaypoints.Add(point);
            roads.waypoints.Add(point);
        }
        roads.waypoints[^1].NextWaypoints.Add(roads.waypoints[0]);
        roads.Owner.Spawn();
        return roads;
    }

    [Theory]
    [InlineData(180f, true)]
    [InlineData(90f, false)]
    public void AWreckComesBackMendedOntoALaneNearTheViewOnlyOutOfSightAndOnlyAfterItsTime(float cameraYaw, bool laneOutOfSight)
    {
        new SceneObject("Sounds").Spawn().Add<SoundManager>();
        new SceneObject("CarManager").Spawn().Add<CarManager>();
        var roads = Lane();
        var view = new SceneObject("View") { Tag = Camera.MainTag };
        // The lane runs along +x. A yaw of 90 looks straight down it, while 180 looks along -z and
        // leaves it off to the side.
        view.Transform.Rotation = Quaternion.Euler(0, cameraYaw, 0);
        view.Add(new Camera());
        view.Spawn();
        var car = new SceneObject("TownCar");
        car.Transform.Position = new Vector3(560, 0, 0);
        // There is no floor in this scene, so gravity would drop the car away from the lane.
        car.Add(new Body { HasGravity = false });
        car.Add(new VehicleController());
        var health = car.Add(new CarHealth { m_MaxHealth = 300, m_CurrentHealth = 300 });
        car.Add(new CarAttack());
        var tracker = car.Child("Tracker").Add(new USR_WaypointTracker());
        var driving = car.Add(new USR_AICar());
        car.Spawn();
        new SceneObject("Keeper").Add(new TrafficKeeper { Roads = roads, Cars = [driving] }).Owner.Spawn();
        Seconds(1);

        health.Damage(new Blow(1000));
        health.HideCar();
        // Ten seconds short of its time the car must still be away; the 12 seconds further on take
        // it 2 seconds past.
        Seconds(TrafficKeeper.WreckAwaySeconds - 10);
        Assert.False(car.Active);

        Seconds(12);
        Assert.Equal(laneOutOfSight, car.Active);
        if (!laneOutOfSight) return;
        // The camera stands at the origin, so the length of the position is the car's distance
        // from the view.
        var distance = car.Transform.Position.Length();
        Assert.InRange(distance, TrafficKeeper.NearestReturn, TrafficKeeper.FurthestReturn);
        Assert.Contains(roads.waypoints, point => Vector3.Distance(point.Transform.Position, car.Transform.Position) < .5f);
        Assert.False(TrafficKeeper.SeenFrom(view.Transform, car.Transform.Position));
        Assert.Equal(300, health.m_CurrentHealth);
        Assert.True(driving.Enabled && tracker.Enabled);
        // The car stands on a lane point, and points are 20 m apart, so the tracker must aim at
        // the next one along, not the one beneath it.
        Assert.Equal(car.Transform.Position.X + 20, tracker.waypointTarget!.Transform.Position.X, 1);
    }
}
