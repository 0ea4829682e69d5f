namespace Chimetown.Game.World;

/// <summary>Lights the town's windows and street lamps while a switch is on. They warm up and fade over a few seconds.</summary>
public sealed class TownGlow : Component
{
    const float WarmUpSeconds = 3;

    /// <summary>The lamp that the world manager switches.</summary>
    public required SceneObject Switch { get; set; }

    protected override void OnEnable() => Atmosphere.NightGlow = 0;

    protected override void OnDisable() => Atmosphere.NightGlow = null;

    protected override void OnUpdate() =>
        Atmosphere.NightGlow = Maths.MoveTowards(Atmosphere.NightGlow ?? 0, Switch.Active ? 1 : 0, Clock.Delta / WarmUpSeconds);
}
