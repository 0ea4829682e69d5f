namespace Chimetown.Content.Modelling;

/// <summary>The lamps that light rooms from dusk to dawn, warm as a room at night looks from inside.</summary>
public static class RoomLamps
{
    static readonly Color Lamplight = Color.Hex(0xFFE4BC);

    /// <summary>Degrees. Nearly flat, so that walls are lit up to the ceiling, yet nothing above the lamp is.</summary>
    const float Cone = 176;

    /// <summary>Metres round a room where the camera still counts as in it, as it does in a doorway.</summary>
    public const float Doorway = 1;

    /// <summary>
    /// Metres higher than under the ceiling that a room's lamps hang, with a range the longer for it. A lamp's light fades out toward
    /// the flat of its cone, so one just under the ceiling leaves the tops of the walls in the cold of the night outside; from over
    /// the ceiling, which casts no shadow, it reaches them.
    /// </summary>
    public const float OverCeiling = 2;

    /// <summary>
    /// Hangs a lamp that shines downward over the room given in world space. It fades in with the windows at dusk and costs nothing
    /// by day. Seen from outside it lights only what is in the room, so that a window shows a warm room while the road before it,
    /// which a lamp reaching out of the window would light all over, keeps the night. A lamp that lights a larger room than most is
    /// the brighter.
    /// </summary>
    public static SceneObject Hang(SceneObject parent, Vector3 localPosition, float range, Bounds room, float brightness = 1)
    {
        var lamp = parent.Child("RoomLamp", localPosition);
        lamp.Transform.Rotation = Quaternion.Euler(90, 0, 0);
        lamp.Add(new Light
        {
            Kind = LightKind.Spot, Color = Lamplight, ConeAngle = Cone, Range = range, NightOnly = true, CastsShadows = false,
            SeenFrom = room.Grown(Doorway), Intensity = brightness,
        });
        return lamp;
    }

    /// <summary>The shine of a lamp's bulb, lit from dusk to dawn.</summary>
    public static SceneObject Glow(SceneObject parent, Vector3 localPosition, float radius)
    {
        var glow = parent.Child("LampGlow", localPosition);
        glow.Add(new Halo { Radius = radius, Color = Lamplight.WithAlpha(.85f), NightOnly = true });
        return glow;
    }
}
