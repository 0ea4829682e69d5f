namespace Chimetown.Game.Events;

/// <summary>
/// The scrub-creature collection: the owner has lost ten little scrubbing brushes with eyes and feet, which sit, hop, spin and sleep
/// about the town. Touching one collects it; with all ten found, talking to the owner again wins the trophy and the reward, and the
/// ten come home to hop about their owner.
/// </summary>
public sealed partial class ScrubManager : Component
{
    const float EachWait = .05f, CounterHideDelay = 1;

    /// <summary>The creature that hides in the fridge, and walks out of it when the player comes near.</summary>
    const int FridgeScrub = 3;

    public static ScrubManager? Instance { get => field.OrNull(); private set; }

    public int MaxScrub = 10;
    public int CollectedScrub;

    /// <summary>The creature, made on first use and kept out of sight; every one is a copy of it.</summary>
    public SceneObject? ScrubObj;

    public string ScrubRes = "Character/ScrubChan";
    public Transform[] SpawnPoints = [];
    public Transform[] ScrubClearPoint = [];
    public List<SceneObject?> Sobjs = [];

    /// <summary>How each of the ten behaves: whether and how often and how hard it hops, how fast it spins, and its mark.</summary>
    public static readonly (bool AutoJump, float Interval, float Force, float Rotate, bool Fun, bool Sleeps)[] Ways =
    [
        (true, 1, 100, 0, true, false), (true, 1, 100, 0, true, false), (true, 1, 100, 0, false, false), (true, 1, 50, 0, false, false),
        (false, 1, 100, 0, false, true), (true, .5f, 50, 50, false, false), (true, 1, 100, 0, true, false), (true, 1, 25, 0, false, false),
        (true, 1, 100, 5, false, false), (true, 1, 100, 0, false, false),
    ];

    Routine? making;

    static SystemManager? World => SystemManager.Instance.OrNull();

    protected override void OnCreate() => Instance = this;

    public void StartMakeScrub()
    {
        MissionRules.Trophies?.EndOtherMission();
        making?.Stop();
        making = Run(MakeScrub());
        CollectionManager.Instance?.Show(Localize.FindKey("SCRUB-CHAN"), CollectedScrub, MaxScrub);
    }

    public IEnumerator<Wait> MakeScrub()
    {
        var template = Template();
        for (var i = 0; i < MaxScrub && i < SpawnPoints.Length; i++)
        {
            Sobjs.Add(Place(template, SpawnPoints[i], i, collectable: true));
            yield return Wait.Seconds(EachWait);
        }
    }

    SceneObject Template()
    {
        if (ScrubObj.Exists()) return ScrubObj;
        ScrubObj = Assets.Require<Template>(ScrubRes).Copy(Transform);
        ScrubObj.Active = false;
        return ScrubObj;
    }

    SceneObject Place(SceneObject template, Transform point, int index, bool collectable)
    {
        var scrub = template.Copy(Transform);
        scrub.Transform.SetPose(point.Position, point.Rotation);
        if (scrub.Get<CharaMove>() is { } move)
        {
            var way = Ways[index % Ways.Length];
            (move.AutoJump, move.JumpInterval, move.JumpForce, move.Rotate) = (way.AutoJump, way.Interval, way.Force, way.Rotate);
            (move.ParticleFun, move.ParticleZZZ) = (way.Fun, way.Sleeps);
            move.DistantDestroy = !collectable;
        }
        if (!collectable)
        {
            foreach (var pickUp in scrub.GetAllInChildren<GetTriggerCollection>(true)) pickUp.Destroy();
        }
        scrub.Active = true;
        return scrub;
    }

    public void AddScrub()
    {
        CollectedScrub++;
        CollectionManager.Instance?.Show(Localize.FindKey("SCRUB-CHAN"), CollectedScrub, MaxScrub);
    }

    /// <summary>The one in the fridge walks out as the player comes near.</summary>
    public void ScrubFridgeWalk()
    {
        if (Sobjs.Count > FridgeScrub && Sobjs[FridgeScrub] is { Active: true } scrub && scrub.Exists() && scrub.Get<CharaMove>() is { } move)
            move.WalkForward = true;
    }

    /// <summary>All ten found wins the trophy; the owner's talk calls it.</summary>
    public bool ClearCheck()
    {
        if (CollectedScrub < MaxScrub) return false;
        MissionRules.Trophies?.MissionClear(Trophy.ID.ScrubCollect);
        After(CounterHideDelay, HideInvoke);
        return true;
    }

    public void ClearShowScrub()
    {
        making?.Stop();
        making = Run(ShowScrubEnd());
    }

    /// <summary>The ten come home, one at a time, and hop about their owner; they cannot be picked up again.</summary>
    public IEnumerator<Wait> ShowScrubEnd()
    {
        Sobjs.Clear();
        var template = Template();
        for (var i = 0; i < MaxScrub && i < ScrubClearPoint.Length; i++)
        {
            Sobjs.Add(Place(template, ScrubClearPoint[i], i, collectable: false));
            yield return Wait.Seconds(EachWait);
        }
        MissionRules.Trophies?.ScrubCollectRunning = false;
        World?.Play_BGM_Main(false);
    }

    public void HideInvoke() => CollectionManager.Instance?.Hide();

    /// <summary>Another mission has begun: the creatures still out go, and the count starts again next time.</summary>
    public void EndMission()
    {
        making?.Stop();
        Cancel(HideInvoke);
        foreach (var scrub in Sobjs)
        {
            if (scrub.Exists()) scrub.Destroy();
        }
        Sobjs.Clear();
        After(MissionRules.MemoryClearDelay, MemoryClearInvoke);
        CollectedScrub = 0;
        CollectionManager.Instance?.Hide();
        MissionRules.Trophies?.ScrubCollectRunning = false;
        World?.Play_BGM_Main(false);
    }

    public void MemoryClearInvoke() => MissionRules.ReleaseMemory();
}
