namespace Chimetown.Game.Vehicles;

/// <summary>A stretch of road where cars driven by the computer keep to a speed limit; the car driver reads it while inside.</summary>
public sealed class LimitedSpeedZone : Component
{
    /// <summary>In km/h.</summary>
    public float maxSpeed = 100;

    // A zone may be given a shape to see it by while it is laid out; in play it is never drawn.
    protected override void OnStart() => Get<Renderer>()?.Enabled = false;
}
