namespace Chimetown.Game.World;

/// <summary>Shows a drape while the town's lamps are lit, as curtains are drawn for the night, and takes it away by day.</summary>
public sealed class DrawnAtNight : Component
{
    /// <summary>Of the lamps' warmth, past which it is night indoors.</summary>
    const float Dusk = .5f;

    public required SceneObject Drape { get; set; }

    protected override void OnUpdate()
    {
        var night = Atmosphere.NightGlow > Dusk;
        if (Drape.Active != night) Drape.Active = night;
    }
}
