namespace Chimetown.Content.Modelling;

/// <summary>The lamps that light rooms from dusk to dawn, warm as a room at night looks from inside.</summary>
public static class RoomLamps
{
    static readonly Color Lamplight = Color.Hex(0xFFE4BC);

    /// <summary>Degrees. Nearly flat, so that walls are lit up to the ceiling, yet nothing above the lamp is.</summary>
    const float Cone = 176;

    /// <summary>
    /// Hangs a lamp that shines downward. It fades in with the windows at dusk and costs nothing by day; being worked out for
    /// each thing it reaches, it leaves the storey above alone, and the one below beyond its reach.
    /// </summary>
    public static SceneObject Hang(SceneObject parent, Vector3 localPosition, float range)
    {
        var lamp = parent.Child("RoomLamp", localPosition);
        lamp.Transform.Rotation = Quaternion.Euler(90, 0, 0);
        lamp.Add(new Light { Kind = LightKind.Spot, Color = Lamplight, ConeAngle = Cone, Range = range, NightOnly = true, CastsShadows = false });
        return lamp;
    }
}
