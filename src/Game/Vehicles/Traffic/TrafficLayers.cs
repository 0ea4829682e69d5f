namespace Chimetown.Game.Vehicles;

/// <summary>
/// The two layers of town traffic's zones. A sensor ahead of a car meets what moves or stands in a road: vehicles, people, loose
/// things and stop lines, not the town's fixed ground, kerbs and walls, which the roads keep clear of. A stop line meets nothing but
/// the sensors, so that no walker's or rider's zone ever notices it.
/// </summary>
public static class TrafficLayers
{
    public const int StopLine = 14, Sensor = 16;

    static readonly int SensorMeets = 1 << StopLine | 1 << Layers.Vehicle | 1 << Layers.CarCol | 1 << Layers.Player | 1 << Layers.Enemy
        | 1 << Layers.Ragdoll | 1 << Layers.DestroyObject | 1 << Layers.DestroyHitCamera | 1 << Layers.FarClipHomeDestroy;

    /// <summary>Sets the two layers' rules; cheap to call again, as a new world's physics starts from the default rules.</summary>
    public static void Configure()
    {
        if (Layers.MetBy(Sensor) == SensorMeets) return;
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            Layers.SetMeet(StopLine, layer, layer == Sensor);
            Layers.SetMeet(Sensor, layer, Layers.InMask(layer, SensorMeets));
        }
    }
}
