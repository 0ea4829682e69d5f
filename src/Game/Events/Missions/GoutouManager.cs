namespace Chimetown.Game.Events;

/// <summary>
/// The robbers (goutou) mission of the police uniform: teddy-bear robbers turn up one after another at the town's seven shops and
/// run for it, the clerks crying for help; every one must be knocked down before any gets away. Each level has three orders of shops,
/// and the higher levels come faster.
/// </summary>
public sealed partial class GoutouManager : Component
{
    const float FirstRobber = 3.5f, RobberLineSeconds = 30, HideDelay = 2, ClerkCryReach = 5, ClerkCrySeconds = 5;
    const int SushiShop = 1;

    public static GoutouManager? Instance { get => field.OrNull(); set; }

    /// <summary>Where a robber appears at each shop, by shop number.</summary>
    public Transform[] EventPoints = [];

    public string[] PlaceName = ["コンビニ", "寿司屋", "カフェ", "ケーキ屋", "たこ焼き屋", "サクマ商事", "ソフトクリーム屋"];

    /// <summary>Each shop's clerk, by the clerk's place in the town's list.</summary>
    public static readonly int[] ShopClerk = [5, 6, 9, 10, 12, 11, 8];

    public string CollectName = "Robbers";

    public int[] Level1PointsA = [0, 1, 2, 3, 4, 5, 6], Level1PointsB = [2, 3, 5, 6, 0, 4, 1], Level1PointsC = [3, 6, 1, 5, 4, 2, 0];
    public int[] Level2PointsA = [6, 5, 4, 3, 2, 1, 0, 4, 2], Level2PointsB = [1, 4, 0, 6, 5, 3, 2, 1, 6], Level2PointsC = [0, 2, 4, 5, 1, 6, 3, 0, 5];
    public int[] Level3PointsA = [0, 1, 2, 3, 4, 5, 6, 0, 4, 2, 1, 5, 2, 0], Level3PointsB = [2, 3, 5, 6, 0, 4, 1, 3, 2, 1, 5, 2, 0, 1];
    public int[] Level3PointsC = [3, 6, 1, 5, 4, 2, 0, 6, 3, 1, 2, 0, 5, 1];
    public int[] WavePattern = [];
    public int WaveCnt;

    /// <summary>The robber's template; its copies carry "_Evil" in their names, by which the town knows them.</summary>
    public string ResourceObjName = "Enemy/TeddyBearSS_Evil";

    public List<SceneObject?> Enemies = [];
    public int Level = 1;
    public float EnemyInterval = 15;
    public int KilledCnt;

    readonly List<SceneObject> leaving = [];

    /// <summary>A robber got away in this run: the next to get away before the end adds nothing.</summary>
    bool failed;

    static SystemManager? World => SystemManager.Instance.OrNull();

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => Enabled = false;

    public int[] Pattern(int level, int draw) => (level, draw) switch
    {
        (2, 0) => Level2PointsA,
        (2, 1) => Level2PointsB,
        (2, _) => Level2PointsC,
        (3, 0) => Level3PointsA,
        (3, 1) => Level3PointsB,
        (3, _) => Level3PointsC,
        (_, 0) => Level1PointsA,
        (_, 1) => Level1PointsB,
        _ => Level1PointsC,
    };

    public void EventStart(int level)
    {
        // A run that was cleared or failed must not end this one with its pending hide, nor carry its robbers on into it.
        CancelPending();
        Level = level;
        MissionRules.Trophies?.EndOtherMission();
        MissionRules.Announce(Localize.FindKey("強盗たちに逃げられる前にやっつけろ！") + " : Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        MissionRules.Trophies?.GoutouRunning = true;
        WaveCnt = KilledCnt = 0;
        failed = false;
        WavePattern = Pattern(level, Dice.Range(0, 3));
        EnemyInterval = level == 1 ? 14 : 10;
        CollectionManager.Instance?.Show(Localize.FindKey(CollectName), 0, WavePattern.Length);
        World?.Play_BGM_Battle1();
        After(FirstRobber, MakeEnemy);
    }

    void CancelPending()
    {
        Cancel(MakeEnemy);
        Cancel(HideInvoke);
    }

    /// <summary>The next robber, at the next shop of the pattern; the clerk ducks and cries out.</summary>
    public void MakeEnemy()
    {
        if (MissionRules.Trophies is not { GoutouRunning: true } || World is not { } world || WaveCnt >= WavePattern.Length) return;
        var shop = WavePattern[WaveCnt];
        var robber = Assets.Require<Template>(ResourceObjName).Copy();
        Enemies.Add(robber);
        if (EventPoints.ElementAtOrDefault(shop) is { } point) robber.Transform.SetPose(point.Position, point.Rotation);
        robber.Active = true;
        robber.Get<CharacterAI>()?.RunawayStart();
        world.EnemyObjs.Add(robber);
        world.MessageAdd(Localize.FindKey("強盗が現れた！") + "\n[" + Localize.FindKey(PlaceName[shop]) + "]", RobberLineSeconds);
        SoundManager.Instance?.PlaySe("paan");
        if (shop == SushiShop && SusiyaManager.Instance is { } sushi)
        {
            sushi.DoorOpen();
            sushi.UbbelVisible();
        }
        if (ClerkOf(shop) is { } clerk)
        {
            clerk.Get<CharacterAI>()?.DuckingON();
            clerk.Get<ChatEvent>()?.Chat(Localize.FindChat("Heeelp!!"), ClerkCryReach, ClerkCrySeconds, 0, true);
        }

        WaveCnt++;
        if (Level == 3 && EnemyInterval > 1) EnemyInterval -= 1;
        else if (Level == 2 && EnemyInterval > 1) EnemyInterval -= .8f;
        if (WaveCnt < WavePattern.Length) After(EnemyInterval, MakeEnemy);
    }

    static SceneObject? ClerkOf(int shop)
    {
        var clerks = StudentManager.Instance.OrNull()?.Clerks ?? [];
        var index = ShopClerk[shop];
        return index < clerks.Length ? clerks[index].OrNull() : null;
    }

    public void AddKilled()
    {
        KilledCnt++;
        SoundManager.Instance?.PlaySe("cast (2)");
        CollectionManager.Instance?.Show(Localize.FindKey(CollectName), KilledCnt, WavePattern.Length);
        ClearCheck();
    }

    public bool ClearCheck()
    {
        if (KilledCnt < WavePattern.Length) return false;
        MissionRules.ClearLevel(Trophy.ID.GoutouLV1, Level);
        After(HideDelay, HideInvoke);
        return true;
    }

    public void MissionFailed()
    {
        if (failed) return;
        failed = true;
        SoundManager.Instance?.PlaySe("heal (11)");
        World?.MessageAdd(Localize.FindKey("Mission Failed !") + "\n" + Localize.FindKey("The robber ran away!"), MissionRules.LineSeconds);
        // No more robbers come once one has got away.
        Cancel(MakeEnemy);
        After(HideDelay, HideInvoke);
    }

    public void HideInvoke()
    {
        CancelPending();
        DestroyObj1();
        World?.EnemyObjs.Clear();
        After(MissionRules.MemoryClearDelay, MemoryClearInvoke);
        MissionRules.Trophies?.GoutouRunning = false;
        World?.BattleCheckBGM();
        CollectionManager.Instance?.Hide();
        World?.PoliceButtonVisible();
        KilledCnt = 0;
    }

    public void DestroyObj1()
    {
        MissionRules.PutAway(Enemies, leaving);
        After(MissionRules.DestroyDelay, DestroyObj2);
    }

    public void DestroyObj2() => MissionRules.DestroyAll(leaving);

    public void MemoryClearInvoke() => MissionRules.ReleaseMemory();
}
