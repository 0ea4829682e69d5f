namespace Chimetown.Game.Save;

/// <summary>A zone that clears a sports trophy when the player comes in dressed for it.</summary>
public abstract class SportsTrophyZone : Component
{
    public Trophy.ID m_trophy;

    protected static SystemManager World => SystemManager.Instance;

    protected static bool IsRiding => World.IsPlayer<SegwayRide>() || World.IsPlayer<Ride>() || World.IsPlayer<DriveBrennVehicle>();

    protected static bool IsOnFoot => !IsRiding && !World.IsPlayer<Fly>();

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || other.Owner.Tag != SystemManager.PlayerTag) return;
        var body = World.m_Character.Name;
        var isDressed = m_trophy switch
        {
            Trophy.ID.Jugyou_Taiiku_Marathon => body.Contains("Jaji") || body.Contains("Gym"),
            Trophy.ID.Jugyou_Taiiku_Ballet => body.Contains("Hakutyo"),
            Trophy.ID.Jugyou_Taiiku_Swim => body.Contains("Swim") || body.Contains("swim"),
            _ => false,
        };
        if (isDressed) Arrive();
    }

    protected abstract void Arrive();
}

/// <summary>The finish of the school run, which counts once lessons have begun, and the ballet spot, which starts a twirl.</summary>
public sealed class TrophyTrigger : SportsTrophyZone
{
    protected override void Arrive()
    {
        if (m_trophy == Trophy.ID.Jugyou_Taiiku_Marathon && IsOnFoot
            && World.GameTime >= SystemManager.At(8, 30)) TrophyManager.Instance?.MissionClear(m_trophy);
        if (m_trophy != Trophy.ID.Jugyou_Taiiku_Ballet || IsRiding) return;
        if (World.IsPlayer<GenericAnime>())
        {
            World.m_CharacterController.TryStopGenericAnime();
            return;
        }

        TrophyManager.Instance?.MissionClear(m_trophy);
        World.m_CharacterController.TryStartGenericAnime("DanceRotate", "DanceRotate", CanHaveItem: false, CanMove: true, AutoStop: false);
    }
}

/// <summary>A physical-education (taiiku) spot that counts at any time of day.</summary>
public sealed class TaiikuRunTrophyTrigger : SportsTrophyZone
{
    protected override void Arrive()
    {
        if (IsOnFoot) TrophyManager.Instance?.MissionClear(m_trophy);
    }
}

/// <summary>The archery (kyudo) target (mato).</summary>
public sealed class KyudoMatoTrigger : Component
{
    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || other.Owner.Tag != "Arrow") return;
        TrophyManager.Instance?.MissionClear(Trophy.ID.KyudoMato);
        Destroy();
    }
}

/// <summary>On a very fast runner: keeping up with it for a moment earns a trophy.</summary>
public sealed class JetZirTrophyTrigger : Component
{
    const float CloseSquared = 7;

    /// <summary>The checks in a row that found the player close, and how many it takes.</summary>
    public float SecCnt, SecMac = 3;

    protected override void OnStart() => Enabled = TrophyManager.Instance?.MissionCheck(Trophy.ID.JetZirRun) == false;

    protected override void OnUpdate()
    {
        if (SystemManager.FrameCnt is not (1 or 10 or 20)) return;
        if (SystemManager.Instance.GetDistancePlayer(Transform.Position) >= CloseSquared) SecCnt = 0;
        else if (GetInChildren<Renderer>() is { OnScreen: true }) SecCnt++;
        if (SecCnt < SecMac) return;
        TrophyManager.Instance?.MissionClear(Trophy.ID.JetZirRun);
        Enabled = false;
    }
}
