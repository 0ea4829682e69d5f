namespace Chimetown.Game.Events;

/// <summary>The hideout's way in and its two ways out: stepping in offers going in, or takes the player out.</summary>
public sealed class EventWarpTrigger : PromptZone
{
    public enum eType { RadoravoDungeonEnter, RadoravoDungeonExit1, RadoravoDungeonExit2 }

    public eType etype;

    /// <summary>Keeps the way in open before the gang's boss is beaten.</summary>
    public bool Debug;

    protected override SystemManager.ActionSwitchType Kind => etype switch
    {
        eType.RadoravoDungeonEnter => SystemManager.ActionSwitchType.RadoravoDungeonEnter,
        eType.RadoravoDungeonExit1 => SystemManager.ActionSwitchType.RadoravoDungeonExit1,
        _ => SystemManager.ActionSwitchType.RadoravoDungeonExit2,
    };

    protected override void OnStart()
    {
        if (etype != eType.RadoravoDungeonEnter) return;
        TrophyManager.Instance?.RadoravoEnterTrigger = Owner;
        if (!Debug && TrophyManager.Instance?.MissionCheck(Trophy.ID.Event_Radoravo) != true)
            Owner.Active = false;
    }

    protected override void Register() { }
}

/// <summary>Around the whole hideout: the camera leaving it means the player has gone, and the hideout comes down.</summary>
public sealed class RadoravoInsideExitTrigger : Component
{
    protected override void OnZoneExit(Collider other)
    {
        if (other.Owner.Tag == "MainCamera") RadoravoDungeonManager.Instance?.ResetBuilding();
    }
}

/// <summary>A room of the hideout that sets something off the first time the player comes in.</summary>
public sealed class RadoravoDungeonEventTrigger : Component
{
    const float MessageSeconds = 4, Between = .01f;

    public RadoravoDungeonManager.EventType eventType;
    public SceneObject?[] TargetObj = [];
    public Transform?[] TargetTrm = [];
    public bool SwitchON, AnyNumberOfTimes, AddToManager;
    public ParticleEmitter? particle;
    public string[] MesString = [];

    protected override void OnStart()
    {
        if (!AddToManager || RadoravoDungeonManager.Instance is not { } manager) return;
        manager.momoTrigger = this;
        Enabled = false;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (!Enabled || SwitchON || other.Owner.Tag != SystemManager.PlayerTag) return;
        if (other.IsZone && other.Owner.Get<CapsuleCollider>() is { Enabled: true }) return;
        Fire();
    }

    /// <summary>What the room does, whether or not it has done it before.</summary>
    public void Fire()
    {
        switch (eventType)
        {
            case RadoravoDungeonManager.EventType.Event1_MakeSagyoin: Run(Make(0), outliveDeactivation: true); break;
            case RadoravoDungeonManager.EventType.Event4_MakeKumiinRocket: Run(Make(1), outliveDeactivation: true); break;
            case RadoravoDungeonManager.EventType.Event5_MakeKumiinKatana: Run(Make(3), outliveDeactivation: true); break;
            case RadoravoDungeonManager.EventType.Event6_MakeTire: Run(Make(4), outliveDeactivation: true); break;
            case RadoravoDungeonManager.EventType.Event8_MakeKumityoSP:
                Run(Make(5), outliveDeactivation: true);
                SystemManager.Instance.OrNull()?.Play_BGM_RadoravoInsideBoss();
                break;
            case RadoravoDungeonManager.EventType.Event2_ObjON:
                foreach (var thing in TargetObj)
                {
                    if (thing.OrNull() is not { } shown) continue;
                    if (!shown.Active) SoundManager.Instance?.PlaySe("debuff (5)");
                    shown.Active = true;
                }
                break;
            case RadoravoDungeonManager.EventType.Event3_FireON:
                SoundManager.Instance?.PlaySe("FireBlast01S");
                foreach (var thing in TargetObj) thing.OrNull()?.Active = true;
                particle ??= TargetObj.Select(thing => thing.OrNull()?.GetInChildren<ParticleEmitter>()).FirstOrDefault(found => found is not null);
                if (particle is { IsPlaying: false }) particle.Play();
                break;
        }
        if (!SwitchON)
        {
            foreach (var key in MesString) SystemManager.Instance.OrNull()?.MessageAdd(Localize.FindEvent(key), MessageSeconds);
        }
        if (!AnyNumberOfTimes) SwitchON = true;
    }

    IEnumerator<Wait> Make(int enemyNum)
    {
        foreach (var point in TargetTrm)
        {
            if (point is null || RadoravoDungeonManager.Instance is not { } manager) continue;
            manager.MakeMob(null, point, true, enemyNum);
            yield return Wait.Seconds(Between);
        }
    }
}

/// <summary>On someone the gang looks after: a hit on them calls the Radoravo gang's help.</summary>
public sealed class Event_RadoravoAtackStart : Component
{
    protected override void OnCreate() => Owner.Listen<Blow>(CharacterEvents.Damaged, _ => AttackStart(0));

    /// <summary>Calls the help, whatever number the hook passes.</summary>
    public void AttackStart(int value) => BuildingBreakManager.Instance?.RadoravoVisible();
}
