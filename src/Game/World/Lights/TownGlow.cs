namespace Chimetown.Game.World;

/// <summary>
/// Lights the town's windows and street lamps while a switch is on. They warm up and fade over a few seconds, and as they do the
/// sky's fill light sinks to a night's, or the lamps' pools would fall on a town still lit like a dull afternoon. Behind a wipe
/// they switch at once.
/// </summary>
public sealed class TownGlow : Component
{
    const float WarmUpSeconds = 3;

    static readonly Color NightAmbient = new(.05f, .07f, .17f);

    Color dayAmbient;

    /// <summary>The lamp that the world manager switches.</summary>
    public required SceneObject Switch { get; set; }

    protected override void OnEnable()
    {
        dayAmbient = Atmosphere.Ambient;
        Atmosphere.NightGlow = 0;
    }

    protected override void OnDisable()
    {
        Atmosphere.NightGlow = null;
        Atmosphere.Ambient = dayAmbient;
    }

    protected override void OnUpdate()
    {
        var step = SystemManager.Instance.OrNull()?.IsSettlingLight == true ? 1 : Clock.Delta / WarmUpSeconds;
        var glow = Maths.MoveTowards(Atmosphere.NightGlow ?? 0, Switch.Active ? 1 : 0, step);
        Atmosphere.NightGlow = glow;
        Atmosphere.Ambient = Color.Lerp(dayAmbient, NightAmbient, glow);
    }
}
