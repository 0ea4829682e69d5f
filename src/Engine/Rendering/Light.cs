namespace Chimetown.Engine;

public enum LightKind
{
    /// <summary>Shines all round, as far as its range.</summary>
    Lamp,

    /// <summary>Shines in a cone along +z.</summary>
    Spot,

    /// <summary>Shines along +z on the whole world. Of several, the last to be enabled counts.</summary>
    Sun,
}

/// <summary>The sun or a lamp. Only the sun casts shadows.</summary>
public sealed class Light : Component
{
    static readonly List<Light> running = [];

    public static IReadOnlyList<Light> Running => running;

    public static Light? Sun
    {
        get
        {
            for (var i = running.Count - 1; i >= 0; i--)
            {
                if (running[i].Kind == LightKind.Sun) return running[i];
            }

            return null;
        }
    }

    public LightKind Kind { get; set; }
    public Color Color { get; set; } = Color.Hex(0xFFD9A0);
    public float Intensity { get; set; } = 1;
    public float Range { get; set; } = 10;

    /// <summary>The whole width of a spot's cone, in degrees.</summary>
    public float ConeAngle { get; set; } = 60;

    /// <summary>Fades in and out with <see cref="Atmosphere.NightGlow"/>. Such lamps are cheap while they stay put.</summary>
    public bool NightOnly { get; set; }

    public bool CastsShadows { get; set; } = true;

    /// <summary>When set, the lamp shines only in pictures taken from inside this box, in world space: a room's lamp, seen by whoever is in the room.</summary>
    public Bounds? SeenFrom { get; set; }

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}
