namespace Chimetown.Game.Effects;

/// <summary>A zone that closes a black fog in round the player, or opens it again.</summary>
public sealed class FogTrigger : Component
{
    const float Closed = 70, Open = 320, Step = 5, StepSeconds = .01f;

    /// <summary>Whether the latest zone asked for fog. All zones share it, so that one stops what another began.</summary>
    static bool FogSwitch;

    /// <summary>The zone brings the fog in; otherwise it clears it.</summary>
    public bool FogON;

    /// <summary>The zone brings the fog in on entry and clears it on exit.</summary>
    public bool OffOnExit;

    static SystemManager World => SystemManager.Instance;

    // A zone that clears on exit arms itself on any entry, so that a passer-by it ignores still leaves it ready for the player.
    protected override void OnZoneEnter(Collider other)
    {
        FogON |= OffOnExit;
        if (IsPlayers(other)) Ask(FogON);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (OffOnExit && IsPlayers(other)) Ask(false);
    }

    static bool IsPlayers(Collider other) => !other.IsZone
        && (other.Owner.Tag == SystemManager.PlayerTag || (World.m_Vehicle.OrNull() is { } driven && other.Transform.IsWithin(driven.Transform)));

    void Ask(bool fog)
    {
        FogSwitch = FogON = fog;
        if (fog)
        {
            if (!Atmosphere.Fog) (Atmosphere.FogStart, Atmosphere.FogEnd) = (0, Open);
            (Atmosphere.Fog, Atmosphere.FogColor) = (true, Color.Black);
        }

        if (fog || !World.isMidnightOn) After(StepSeconds, FogAnimeInvoke);
    }

    void FogAnimeInvoke()
    {
        if (FogON != FogSwitch) return;
        if (FogON ? Atmosphere.FogEnd <= Closed : Atmosphere.FogEnd >= Open)
        {
            Atmosphere.Fog &= FogON;
            return;
        }

        Atmosphere.FogEnd += FogON ? -Step : Step;
        After(StepSeconds, FogAnimeInvoke);
    }
}

/// <summary>A zone with a fog of its own while the camera is inside, as under water.</summary>
public sealed class ChangeFogDistance : Component
{
    /// <summary>The far plane for which <see cref="StartDis"/> is meant, when it is scaled with the camera's.</summary>
    const float StartForFarPlane = 70;

    public float StartDis = -15, EndDis = 140;
    public Color _color;

    /// <summary>The fog begins as much nearer or farther as the camera sees farther or nearer than 70 m.</summary>
    public bool AutoMinusStart;

    /// <summary>The fog ends at the camera's far plane, in place of <see cref="EndDis"/>.</summary>
    public bool SetEndDisCameraFarClipPlane;

    /// <summary>The water whose view from below ends where this zone's fog does.</summary>
    public WaterZone? _Water;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.Tag != Camera.MainTag) return;
        var far = Camera.Main?.Far ?? EndDis;
        var end = SetEndDisCameraFarClipPlane ? far : EndDis;
        _Water?.FogDistance = end;
        (Atmosphere.Fog, Atmosphere.FogEnd, Atmosphere.FogColor) = (true, end, _color);
        Atmosphere.FogStart = AutoMinusStart ? StartDis * (far / StartForFarPlane) : StartDis;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.Owner.Tag == Camera.MainTag) SystemManager.Instance.NightFog(SystemManager.Instance.isMidnightOn);
    }
}
