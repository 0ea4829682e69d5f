namespace Chimetown.Game.Events;

/// <summary>
/// The invasion: at level 1 a golden saucer comes to town and its waves decide what it drops; at level 2 an octopus spawner sphere
/// lands among the houses and its waves end in a boss. Beating every one on <see cref="Enemies"/> wins the level. It keeps the
/// templates of the 24 kinds that invaders spawn, and hands out the wave tables by wave type.
/// </summary>
public sealed partial class UFOMissionManager : Component
{
    const float FirstArrival = 3, LaterArrival = 1.5f, ArrivalLineSeconds = 7, EffectsSeconds = 2, MakersHideDelay = 1, HideDelay = 12;

    /// <summary>Soon after the level-2 boss registers, the mission's lists are pruned of what has gone, past this many.</summary>
    public const int MakersPruneAbove = 600;

    public static UFOMissionManager? Instance { get => field.OrNull(); private set; }

    /// <summary>Where each level's invader arrives: entry level − 1.</summary>
    public Transform[] EventPoints = [];

    /// <summary>Those whose defeat wins: the golden saucer, and every boss as it is made.</summary>
    public List<SceneObject?> Enemies = [];

    /// <summary>Spawners and every one they spawned while the mission ran; all go at the end.</summary>
    public List<SceneObject?> Makers = [];

    public int Level;
    public bool Cleared;
    public SceneObject? pobj1, pobj2;

    /// <summary>What switches the playing screen's controls off while a mission's dialog is open.</summary>
    public SceneObject CanvasAllOFF = null!;

    public UFO_AI.Waves[] UFOGoldwaves1 = [], OctopusWaves = [], UFOBlackSphere1 = [], UFOBlackSphere2 = [], UFOBlackSphere3 = [],
        UFOBlackSphere4 = [];

    readonly SceneObject?[] templates = new SceneObject?[EnemyPaths.Length];
    readonly List<SceneObject> leaving = [];

    static SystemManager? World => SystemManager.Instance.OrNull();

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => Enabled = false;

    public void EventStart(int level)
    {
        // A run still ending must not reach into this one: its hides and its waves are dropped.
        CancelPending();
        Cleared = false;
        Level = level;
        MissionRules.Trophies?.EndOtherMission();
        MissionRules.Announce(Localize.FindKey("侵略ロボットをやっつけろ！"));
        MissionRules.Trophies?.UFOmission2Running = true;
        World?.Play_BGM_BattleUFOmissionA();
        After(level == 1 ? FirstArrival : LaterArrival, MakeEnemy);
    }

    void CancelPending()
    {
        Cancel(MakeEnemy);
        Cancel(HideMaker);
        Cancel(HideInvoke);
        Cancel(ParticleDeleteInvoke);
    }

    /// <summary>The first invader arrives: a golden saucer at level 1, a spawner sphere at level 2.</summary>
    public void MakeEnemy()
    {
        if (MissionRules.Trophies is not { UFOmission2Running: true } || World is not { } world) return;
        SceneObject? invader = null, maker = null;
        if (Level == 1)
        {
            invader = Assets.Require<Template>(GoldInvaderRes).Copy();
            invader.Get<UFO_AI>()?.waves = UFOGoldwaves1;
            Enemies.Add(invader);
            world.MessageAdd(Localize.FindKey("未確認飛行物体が現れた！"), ArrivalLineSeconds);
        }
        else if (Level == 2)
        {
            maker = Assets.Require<Template>(TakoMakeSphere_Res).Copy();
            Makers.Add(maker);
            world.MessageAdd(Localize.FindKey("UFO appeared in residential area!"), ArrivalLineSeconds);
        }
        var point = EventPoints.ElementAtOrDefault(Level - 1);
        var parent = StudentManager.Instance.OrNull()?.EnemyParent;
        foreach (var made in (ReadOnlySpan<SceneObject?>)[invader, maker])
        {
            if (made is null) continue;
            if (point is not null) made.Transform.SetPose(point.Position, point.Rotation);
            if (parent is not null) made.Transform.SetParent(parent);
            made.Active = true;
        }
        if (invader is { Tag: CharacterParts.EnemyTag }) world.EnemyObjs.Add(invader);
        if (Level == 2) return;

        SoundManager.Instance?.PlaySe("paan");
        if (point is not null && ParticleManager.Instance is { } effects)
        {
            pobj1 = effects.MakeParticle(point.Owner, ParticleManager.Ptype.SphereRe3, true, false);
            pobj2 = effects.MakeParticle(point.Owner, ParticleManager.Ptype.SphereRe2, true, false);
        }
        After(EffectsSeconds, ParticleDeleteInvoke);
    }

    public void ParticleDeleteInvoke()
    {
        foreach (var effect in (ReadOnlySpan<SceneObject?>)[pobj1, pobj2])
        {
            if (!effect.Exists()) continue;
            effect.Active = false;
            effect.Destroy();
        }
        (pobj1, pobj2) = (null, null);
    }

    /// <summary>A new one of the kind; the template is made on first use, and all its copies shrug off only their first hit.</summary>
    public SceneObject GetEnemyObj(EnemyType etype)
    {
        var kind = (int)etype;
        if (kind < 0 || kind >= EnemyPaths.Length) throw new ArgumentOutOfRangeException(nameof(etype), etype, "no such invader");
        var template = templates[kind] ??= Assets.Require<Template>(EnemyPaths[kind]).Root;
        template.Get<UFO_AI>()?.DamageCnt = 1;
        return template.Copy();
    }

    /// <summary>The wave table of a wave type; the golden saucer's tables are not handed out.</summary>
    public UFO_AI.Waves[]? GetWaves(int waveType) => (WaveType)waveType switch
    {
        WaveType.OctopusWave => OctopusWaves,
        WaveType.BlackSphere1 => UFOBlackSphere1,
        WaveType.BlackSphere2 => UFOBlackSphere2,
        WaveType.BlackSphere3 => UFOBlackSphere3,
        WaveType.BlackSphere4 => UFOBlackSphere4,
        _ => null,
    };

    /// <summary>Books a spawned one while the mission runs, so that the player must beat it and the end removes it.</summary>
    public void Book(SceneObject child, bool toMakersToo)
    {
        if (MissionRules.Trophies is not { UFOmission2Running: true }) return;
        if (child.Tag == CharacterParts.EnemyTag) World?.EnemyObjs.Add(child);
        else Makers.Add(child);
        if (toMakersToo) Makers.Add(child);
        if (!Makers.Contains(child)) Makers.Add(child);
        if (Makers.Count > MakersPruneAbove) Makers.RemoveAll(static made => !made.Exists());
    }

    /// <summary>True when this call won the level: every one on <see cref="Enemies"/> is beaten, and the wrecks stop hurting.</summary>
    public bool ClearCheck()
    {
        if (Cleared) return false;
        foreach (var enemy in Enemies)
        {
            if (enemy.Exists() && enemy.Get<Vitals>() is { m_CurrentHealth: > 0 }) return false;
            if (enemy.Exists() && enemy.Get<ImpulseCollider>() is { } bump) bump.Destroy();
        }
        if (Enemies.Count == 0) return false;
        Cleared = true;
        MissionRules.ClearLevel(Trophy.ID.UFOmissionStage1, Level);
        After(MakersHideDelay, HideMaker);
        After(HideDelay, HideInvoke);
        return true;
    }

    public void HideMaker()
    {
        foreach (var maker in Makers)
        {
            if (maker.Exists()) maker.Active = false;
        }
    }

    /// <summary>The end: everything made goes, the list of foes empties, and the music is chosen again.</summary>
    public void HideInvoke()
    {
        CancelPending();
        DestroyObj1();
        World?.EnemyObjs.Clear();
        After(MissionRules.MemoryClearDelay, MemoryClearInvoke);
        MissionRules.Trophies?.UFOmission2Running = false;
        World?.BattleCheckBGM();
        CollectionManager.Instance?.Hide();
    }

    public void DestroyObj1()
    {
        MissionRules.PutAway(Enemies, leaving);
        MissionRules.PutAway(Makers, leaving);
        After(MissionRules.DestroyDelay, DestroyObj2);
    }

    public void DestroyObj2() => MissionRules.DestroyAll(leaving);

    public void MemoryClearInvoke() => MissionRules.ReleaseMemory();
}
