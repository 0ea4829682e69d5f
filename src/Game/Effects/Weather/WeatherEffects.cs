namespace Chimetown.Game.Effects;

/// <summary>Rain or snow that keeps above the camera, and stops while the camera is under a roof.</summary>
public sealed class Precipitation : Component
{
    // The falling box is 16 m deep and begins this far before the camera: a drop that brushed the lens would be drawn as a
    // bright bar across the picture.
    const float Above = 7, Ahead = 9.5f, HighestRoof = 20;

    /// <summary>From 0 to 1.</summary>
    public float Intensity;

    /// <summary>Drops or flakes a second at full intensity.</summary>
    public float FullRate;

    public static bool IsSheltered(Transform eye) => Physics.CastRay(eye.Position, Vector3.Up, out _, HighestRoof, Layers.FloorMask);

    protected override void OnLateUpdate()
    {
        if (Camera.Main?.Transform is not { } eye) return;
        Transform.Position = eye.Position + Vector3.Up * Above + Vector3.FromYaw(eye.Forward.Yaw) * Ahead;
        GetInChildren<ParticleEmitter>()!.Rate = IsSheltered(eye) ? 0 : FullRate * Intensity;
    }
}

/// <summary>On the camera: rain or snow drawn over the whole picture, out of doors.</summary>
public sealed class WeatherFilter : Component
{
    public enum Kind { None, HeavyRain, Snow, Blizzard }

    readonly Material material = new(ScreenFilters.Weather);

    public Kind Shown { get; private set; }

    /// <summary>The greater it is, the smaller the streaks and flakes.</summary>
    public float Distance { get; set; }

    public void Use(Kind kind, float distance) => (Shown, Distance) = (kind, distance);

    public void Drop(Kind kind)
    {
        if (Shown == kind) Shown = Kind.None;
    }

    protected override void OnLateUpdate()
    {
        var filters = Require<Camera>().Filters;
        filters.Remove(material);
        if (Shown != Kind.None && !Precipitation.IsSheltered(Transform)) filters.Add(material.SetColor("_Weather", new((float)Shown, Distance, 0)));
    }
}

/// <summary>On the camera: a soft fog that thickens and thins as it drifts by.</summary>
public sealed class DynamicFog : Component
{
    public Color Colour;

    /// <summary>From 0, the thickest, to 0.5.</summary>
    public float FallOff;

    public float Speed = .06f;

    float drift;

    protected override void OnUpdate()
    {
        // The map view lifts the fog, and pauses.
        if (Clock.Scale == 0) return;
        drift += Speed * Clock.Delta * 8;
        (Atmosphere.Fog, Atmosphere.FogColor, Atmosphere.FogStart) = (true, Colour, 0);
        Atmosphere.FogEnd = (18 + FallOff * 220) * (1 + .3f * MathF.Sin(drift) * MathF.Cos(drift * .37f));
    }
}
