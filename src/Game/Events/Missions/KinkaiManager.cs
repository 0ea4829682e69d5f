namespace Chimetown.Game.Events;

/// <summary>
/// The game of tag with gold bars (kinkai): the host offers a level, and stepping into the ring puts the bars out about the
/// playground, with their counter, the event map and the chase music, while red teddies give chase, one for every four bars. Touched
/// by one, the player tumbles for a moment. Collecting every bar wins the level's own trophy, and the game ends.
/// </summary>
public sealed partial class KinkaiManager : Component
{
    const float EachWait = .01f, EndDelay = 1;

    /// <summary>One chaser for this many bars.</summary>
    public const int BarsPerChaser = 4;

    public static KinkaiManager? Instance { get => field.OrNull(); private set; }

    public int MaxObj = 10;
    public int CollectedObj;
    public int Level = 1;

    public SceneObject? KinkaiObj, EnemyObjA;
    public string KinkaiRes = "Item/Kinkai", EnemyRes = "Enemy/TeddyBearSS_Oni(TPC(Red";
    public Transform[] SpawnPoints = [], SpawnPointsLV2 = [], SpawnPointsLV3 = [];

    /// <summary>Where the chasers start, in turn.</summary>
    public Transform[] ChaserPoints = [];

    public List<SceneObject?> Sobjs = [];
    public List<SceneObject?> Chasers = [];
    public string ItemName = "Gold bar";

    Routine? making;
    readonly List<SceneObject> leaving = [];

    static SystemManager? World => SystemManager.Instance.OrNull();

    protected override void OnCreate() => Instance = this;

    /// <summary>The bars of the level: every level's, and level 2's or level 3's own on top.</summary>
    public Transform[][] PointSets(int level) => level switch
    {
        2 => [SpawnPoints, SpawnPointsLV2],
        3 => [SpawnPoints, SpawnPointsLV3],
        _ => [SpawnPoints],
    };

    public static int CountOf(Transform[][] sets)
    {
        var count = 0;
        foreach (var set in sets) count += set.Length;
        return count;
    }

    public void StartMakeObj()
    {
        Cancel(HideInvoke);
        making?.Stop();
        making = Run(MakeObj());
        CollectionManager.Instance?.Show(Localize.FindKey(ItemName), CollectedObj, MaxObj);
        World?.Play_BGM_BattleUFO();
        MissionRules.Trophies?.OnigokoRunning = true;
        MapCameraEvent.Instance?.Show(true);
    }

    public IEnumerator<Wait> MakeObj()
    {
        var bar = KinkaiObj.Exists() ? KinkaiObj : KinkaiObj = Kept(KinkaiRes);
        var sets = PointSets(Level);
        MaxObj = CountOf(sets);
        foreach (var set in sets)
        {
            foreach (var point in set)
            {
                var made = bar.Copy(Transform);
                made.Transform.SetPose(point.Position, point.Rotation);
                made.Active = true;
                Sobjs.Add(made);
                yield return Wait.Seconds(EachWait);
            }
        }

        var chaser = EnemyObjA.Exists() ? EnemyObjA : EnemyObjA = Kept(EnemyRes);
        var chasers = (MaxObj + BarsPerChaser - 1) / BarsPerChaser;
        for (var i = 0; i < chasers && ChaserPoints.Length > 0; i++)
        {
            var point = ChaserPoints[i % ChaserPoints.Length];
            var made = chaser.Copy(Transform);
            made.Transform.SetPose(point.Position, point.Rotation);
            made.Active = true;
            if (World is { } world) made.Get<CharacterAI>()?.AttackStart(world.m_Character);
            Chasers.Add(made);
            yield return Wait.Seconds(EachWait);
        }
    }

    SceneObject Kept(string path)
    {
        var kept = Assets.Require<Template>(path).Copy(Transform);
        kept.Active = false;
        return kept;
    }

    public void AddCollect()
    {
        CollectedObj++;
        CollectionManager.Instance?.Show(Localize.FindKey(ItemName), CollectedObj, MaxObj);
        ClearCheck();
    }

    /// <summary>Every bar collected wins the level's own trophy, and the game ends a second later.</summary>
    public bool ClearCheck()
    {
        if (CollectedObj < MaxObj || MissionRules.Trophies is not { OnigokoRunning: true }) return false;
        MissionRules.ClearLevel(Trophy.ID.OnigokoLV1, Level);
        After(EndDelay, HideInvoke);
        return true;
    }

    /// <summary>The end: counter and map close, the chasers and any bars left go, and the ring may start a game again.</summary>
    public void HideInvoke()
    {
        making?.Stop();
        MissionRules.ReleaseMemory();
        CollectionManager.Instance?.Hide();
        MapCameraEvent.Instance?.Show(false);
        MissionRules.PutAway(Chasers, leaving);
        MissionRules.PutAway(Sobjs, leaving);
        After(MissionRules.DestroyDelay, DestroyObj2);
        if (MissionRules.Trophies is { } trophies) (trophies.OnigokoRunning, trophies.UFOmission1Running) = (false, false);
        CollectedObj = 0;
        World?.BattleCheckBGM();
        World?.Play_BGM_Main(false);
    }

    public void DestroyObj2() => MissionRules.DestroyAll(leaving);
}
