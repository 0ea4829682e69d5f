namespace Chimetown.Content.Vehicles;

/// <summary>What makes a car of the catalogue drive itself in town: its driving, the point it steers for and the zone that looks ahead.</summary>
public static class TrafficCars
{
    /// <summary>Metres: the zone ahead starts this far above the car's floor, clear of the road and its kerbs, and reaches this far.</summary>
    const float SensorRise = .7f, SensorHeight = 1.1f, SensorReach = 6;

    /// <summary>The zone is narrower than the car, so that it does not catch what stands beside the lane.</summary>
    const float SensorWidthShare = .7f;

    /// <summary>
    /// Degrees the front wheels turn at rest. Faster, the steering narrows to a part of it, which at walking pace still takes a town
    /// corner from lane to lane; on the straight the wheels turn by the same part of the way off course whatever the angle.
    /// </summary>
    const float TightestSteer = 55;

    public static void Equip(SceneObject car, CarLook look)
    {
        car.Child("WaypointTracker").Add(new USR_WaypointTracker());
        // It turns about the middle of the nose, which the car keeps it level about and aims along its way.
        var sensor = car.Child("ObstacleSensor", new Vector3(0, SensorRise, look.HalfLength));
        sensor.Layer = TrafficLayers.Sensor;
        sensor.Add(new BoxCollider
        {
            Center = new(0, SensorHeight / 2, .2f + SensorReach / 2), Size = new(look.Width * SensorWidthShare, SensorHeight, SensorReach), IsZone = true,
        });
        sensor.Add(new USR_AICarObstacleSensor());
        car.Add(new USR_AICar());
        car.Require<VehicleController>().MaxSteerAngle = TightestSteer;
    }
}
