namespace Chimetown.Kits;

/// <summary>
/// A wind over the whole world that pulls every <see cref="Sway"/> along its object's forward direction, in gusts. While it is
/// disabled, or at no strength, nothing sways for it. Each sway keeps its own furthest angle, so a hem still moves only a little.
/// </summary>
public sealed class WindZone : Component
{
    /// <summary>The pull on a sway, in m/s², for each unit of strength. A breeze of 1.2 stirs hair; a gale of 30 streams it out.</summary>
    public const float PullPerStrength = .9f;

    /// <summary>How far gusts rise above and fall below the mean, as a share of it.</summary>
    const float Gustiness = .45f;

    static WindZone? blowing;

    /// <summary>The wind's main strength.</summary>
    public float Strength { get; set; } = 1;

    /// <summary>The pull on every sway now: none without a wind.</summary>
    public static Vector3 Pull => blowing.Exists() && blowing.Enabled && blowing.Owner.IsLive ? blowing.PullAt(Clock.Time) : Vector3.Zero;

    /// <summary>The pull at a moment: along the wind, rising and falling in gusts of a few seconds, with a little swirl across it.</summary>
    public Vector3 PullAt(float seconds)
    {
        var forward = Transform.Forward;
        var across = Vector3.Cross(Vector3.Up, forward);
        var gust = 1 + Gustiness * (.6f * MathF.Sin(seconds * 1.3f) + .4f * MathF.Sin(seconds * 3.1f + 1));
        var swirl = .15f * MathF.Sin(seconds * 2.3f);
        return (forward * gust + across * swirl) * (Strength * PullPerStrength);
    }

    protected override void OnEnable() => blowing = this;

    protected override void OnDisable()
    {
        if (blowing == this) blowing = null;
    }
}
