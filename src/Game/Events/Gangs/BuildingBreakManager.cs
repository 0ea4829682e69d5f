namespace Chimetown.Game.Events;

/// <summary>
/// The Radoravo gang at its fortress. A broken wall lets out workers and members; the wall that calls for help brings a first wave,
/// the boss on the tower, and a wave every ten seconds while he stands and fewer than twenty members are up. Once a town.
/// </summary>
public sealed class BuildingBreakManager : Component
{
    public const string SagyoinFilePath = "Enemy/sagyouinfacenum1", RadoravoKumiinFilePath = "Enemy/Yakuza2_FBX_LOD3Radoravo",
        RadoravoBossFilePath = "Enemy/KumityoRadoravo";

    public const string Taunt = "このクズめ！", RocketWarning = "注意！ロケランがいっぱい！ 止まると当たるよ！", BossOnTower = "ボスが塔の上にいる！";

    const float WorkerCheckSeconds = 30, BossDelay = 2, FirstWaveDelay = 20, FarCheckSeconds = 15, WaveSeconds = 10;
    const float MessageSeconds = 3, SecondMessageDelay = 6, TauntDistance = 50, TauntSeconds = 5;

    /// <summary>The square of the distance, about 148 m, beyond which the boss's waves wait for the player.</summary>
    const float FarSquared = 22000;

    public static BuildingBreakManager? Instance { get => field.OrNull(); set; }

    public readonly List<SceneObject?> DestroyObj = [], SagyoinObj = [];
    public SceneObject? KumityoObj;

    /// <summary>Members made and not yet beaten; a wave comes only while fewer than <see cref="RadoravoMax"/> stand.</summary>
    public int RadoravoCnt;
    public bool RadoravoShowed;
    public Transform?[] RadoravoPoints = [], RadoravoAddPoints = [];
    public Transform? KumityouMomoPoints, DefendPoint;
    public Transform? YakuzaParent;
    public int RadoravoMax = 20, Number;

    static SystemManager? World => SystemManager.Instance.OrNull();

    static bool EnemiesShown => World is { } world && world.CharacterEnemy.OrNull() is { IsLive: true };

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public string GetKumityoPath() => RadoravoBossFilePath;
    public string GetKumiinPath() => RadoravoKumiinFilePath;
    public string GetSagyoinPath() => SagyoinFilePath;

    /// <summary>One of a broken wall's enemies comes out: 0 a worker, 1 a member, 2 the boss.</summary>
    public void StartEvent(SceneObject? attacker, Transform Trm, bool Sniper, int CharaNum)
    {
        if (EnemiesShown) MakeMob(attacker, Trm, Sniper, CharaNum);
    }

    public SceneObject? MakeMob(SceneObject? attacker, Transform trm, bool Sniper, int CharaNum)
    {
        var path = CharaNum switch { 0 => SagyoinFilePath, 1 => RadoravoKumiinFilePath, _ => RadoravoBossFilePath };
        if (Assets.Load<Template>(path) is not { } template) return null;
        if (CharaNum == 0 && SagyoinObj.Count == 0) After(WorkerCheckSeconds, DestroySagyoinInvoke);

        var mob = template.CopyDetached();
        mob.Transform.SetPose(trm.Position, Quaternion.Identity);
        (CharaNum == 0 ? SagyoinObj : DestroyObj).Add(mob);
        mob.Transform.SetParent(YakuzaParent);
        mob.Active = true;
        if (mob.Scene is null) mob.Spawn();
        if (mob.Get<CharacterMotor>() is { } motor) motor.Place(trm.Position, Quaternion.Identity);

        if (mob.Get<CharacterAI>() is { } brain)
        {
            if (World?.m_Character.OrNull() is { } player) brain.AttackStart(player);
            brain.isSniper = Sniper;
            if (CharaNum != 0) brain.DefendPoint = DefendPoint;
        }
        if (CharaNum == 1)
        {
            RadoravoCnt += 1;
            mob.Get<Die>()?.SetCharaType(Die.CharaType.YakuzaMomo);
        }
        mob.Get<ChatEvent>()?.Chat(Localize.FindChat(Taunt), TauntDistance, TauntSeconds, 0, true);
        if (CharaNum == 0) return mob;

        mob.Name += Number++;
        if (CharaNum == 2) KumityoObj = mob;
        return mob;
    }

    void DestroySagyoinInvoke()
    {
        SagyoinObj.RemoveAll(worker => !worker.Exists());
        if (SagyoinObj.Count > 0)
        {
            After(WorkerCheckSeconds, DestroySagyoinInvoke);
            return;
        }
        SagyoinObj.Clear();
        World?.FreeMemoryFlag = true;
    }

    /// <summary>Calls the gang's help: the first wave, then the boss on his tower and the waves while he stands. Once a town.</summary>
    public void RadoravoVisible()
    {
        if (!EnemiesShown || RadoravoShowed) return;
        RadoravoShowed = true;
        foreach (var point in RadoravoPoints)
        {
            if (point is not null) MakeMob(null, point, true, 1);
        }
        After(BossDelay, KumityouVisibleInvoke);
        World?.MessageAdd(Localize.FindKey(RocketWarning), MessageSeconds);
        After(SecondMessageDelay, () => World?.MessageAdd(Localize.FindKey(BossOnTower), MessageSeconds));
    }

    void KumityouVisibleInvoke()
    {
        if (KumityouMomoPoints is not null) MakeMob(null, KumityouMomoPoints, true, 2);
        After(FirstWaveDelay, RadoravoAddInvoke);
    }

    static bool IsDown(SceneObject? body) => body.OrNull()?.Get<CharacterHealth>() is not { m_CurrentHealth: > 0 };

    void RadoravoAddInvoke()
    {
        if (!EnemiesShown || IsDown(KumityoObj) || World is not { } world) return;
        if (world.GetDistancePlayer(KumityoObj!.Transform.Position) > FarSquared)
        {
            After(FarCheckSeconds, RadoravoAddInvoke);
            return;
        }
        if (RadoravoCnt < RadoravoMax)
        {
            foreach (var point in RadoravoAddPoints)
            {
                if (point is not null) MakeMob(null, point, true, 1);
            }
        }
        After(WaveSeconds, RadoravoAddInvoke);
    }

    public void DestroyMob()
    {
        foreach (var mob in DestroyObj)
        {
            if (mob.OrNull() is not { } body) continue;
            World?.BattleCntAdd(body, false);
            body.Active = false;
            body.Destroy();
        }
        DestroyObj.Clear();
        World?.FreeMemoryFlag = true;
    }
}
