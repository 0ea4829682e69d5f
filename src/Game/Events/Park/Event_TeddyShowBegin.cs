using System.Globalization;

namespace Chimetown.Game.Events;

/// <summary>
/// The teddy-bear dance show on the park's bear stage. Stepping onto the stage starts it: the show's music, the sun dimmed, a spotlight
/// and four pairs of big dancing teddies, a plain one on the right and a pink one on the left, a pair every 1.5 s. Beating all of them
/// wins the show's trophy; once the player is more than about 26.5 m from the first teddy, they are taken away and the stage is free
/// for another show.
/// </summary>
public sealed class Event_TeddyShowBegin : Component
{
    const float StartDelay = 2, SpotLightDelay = .7f, PairSeconds = 1.5f, ShowLightSpeed = 1;

    /// <summary>The squared distance from the first plain teddy beyond which the show is over: about 26.5 m.</summary>
    const float LeftBehind = 700;

    const int EnemyLayer = 30, FriendlyLayer = 31;

    static readonly Color ShowLight = new(.2f, .2f, .2f, 1);

    public static Event_TeddyShowBegin? Instance;

    public bool isShowBegin;
    public string TeddyB_Path = "Character/TeddyBearSS_Big_FBX (DanceShow)", TeddyP_Path = "Character/TeddyBearSS_Big_FBX (DanceShow) (Pink)";
    public int TeddySu = 4;
    public bool TeddyBegin, TeddyShowed;
    public int TeddySuCnt;
    public float TeddyVisibleFrame;
    public Transform? BeginPointL, BeginPointR;
    public List<SceneObject> TeddyBs = [], TeddyPs = [];

    /// <summary>The trophy has been won since the world was loaded.</summary>
    public bool Clear;

    public List<Health> m_EnemyHealth = [];

    static SystemManager World => SystemManager.Instance;

    protected override void OnCreate()
    {
        Instance = this;
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || other.Owner.Tag != SystemManager.PlayerTag || isShowBegin) return;
        World.Play_BGM_TeddyShow();
        World.LightUpDown(ShowLight, ShowLightSpeed);
        World.LightChanged = true;
        After(StartDelay, ShowStart);
        isShowBegin = true;
    }

    public void ShowStart()
    {
        TeddyVisibleFrame = 0;
        TeddyBegin = true;
        After(SpotLightDelay, SpotLightVisible);
        Enabled = true;
    }

    public void SpotLightVisible() => World.SpotLightShow.OrNull()?.Active = true;

    public void SpotLightUnVisible() => World.SpotLightShow.OrNull()?.Active = false;

    protected override void OnStep()
    {
        if (TeddyBegin && TeddySuCnt < TeddySu)
        {
            if (TeddyVisibleFrame == 0)
            {
                TeddyBDuplicate();
                TeddyPDuplicate();
                if (++TeddySuCnt >= TeddySu) (TeddyBegin, TeddyShowed) = (false, true);
            }
            TeddyVisibleFrame += Clock.Delta;
            if (TeddyVisibleFrame > PairSeconds) TeddyVisibleFrame = 0;
        }

        if (TeddyShowed && TeddyBs.Count > 0 && TeddyBs[0].Exists() && World.GetDistancePlayer(TeddyBs[0].Transform.Position) > LeftBehind)
        {
            ClearTeddys();
            TeddyShowed = false;
            isShowBegin = false;
            Event_TeddyShowExitLightReset.Instance?.LightReset();
            TeddySuCnt = 0;
        }
    }

    /// <summary>A plain teddy, numbered by the plain teddies made before it.</summary>
    public void TeddyBDuplicate() => TeddyBs.Add(MakeTeddy(TeddyB_Path, BeginPointR, TeddyBs.Count));

    /// <summary>A pink teddy, numbered by the plain teddies made so far, its partner included.</summary>
    public void TeddyPDuplicate() => TeddyPs.Add(MakeTeddy(TeddyP_Path, BeginPointL, TeddyBs.Count));

    SceneObject MakeTeddy(string path, Transform? point, int number)
    {
        var teddy = Assets.Require<Template>(path).Copy(point?.Position ?? Transform.Position, Quaternion.Identity);
        teddy.Get<Animator>()?.Enabled = true;
        teddy.Active = true;
        if (teddy.Get<CharacterStatus>() is { } record) record.Name += number.ToString(CultureInfo.InvariantCulture);
        (teddy.Tag, teddy.Layer) = SaveGameManager.FriendlyFire ? ("Character 1", FriendlyLayer) : ("Enemy", EnemyLayer);
        if (teddy.Get<Health>() is { } health) m_EnemyHealth.Add(health);
        if (teddy.Get<GenericAnime>() is { } dance) teddy.Get<RigidbodyCharacterController>()?.TryStartAbility(dance);
        return teddy;
    }

    public void ClearTeddys()
    {
        foreach (var teddy in (IEnumerable<SceneObject>)[.. TeddyBs, .. TeddyPs])
        {
            World.BattleCntAdd(teddy, false);
            teddy.Active = false;
            teddy.Destroy();
        }
        TeddyBs.Clear();
        TeddyPs.Clear();
        m_EnemyHealth.Clear();
    }

    public void CheckGameClear()
    {
        if (Clear || m_EnemyHealth.Count == 0 || !m_EnemyHealth.TrueForAll(static health => health.m_CurrentHealth <= 0)) return;
        TrophyManager.Instance?.MissionClear(Trophy.ID.Event_TeddyShowClear);
        Clear = true;
    }
}

/// <summary>On each teddy of the show: tells the show when it is beaten.</summary>
public sealed class Event_TeddyDieNotice : Component
{
    protected override void OnEnable() => Owner.Listen(CharacterEvents.Death, OnDeath);

    protected override void OnDisable() => Owner.Unlisten(CharacterEvents.Death, OnDeath);

    public void OnDeath() => Event_TeddyShowBegin.Instance?.CheckGameClear();
}

/// <summary>
/// The park's way out, which brings back the light of the time of day, the park's music and the dark spotlight after the teddy show.
/// Outside the day, passing it with no show on dims the light, and passing again restores it.
/// </summary>
public sealed class Event_TeddyShowExitLightReset : Component
{
    const float Speed = 1;

    static readonly Color Dimmed = new(.7f, .7f, .7f, 1);

    public static Event_TeddyShowExitLightReset? Instance;

    static SystemManager World => SystemManager.Instance;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void LightReset()
    {
        if (World.LightChanged)
        {
            World.LightReset(Speed);
            World.SpotLightShow.OrNull()?.Active = false;
            if (World.BattleMode) World.Play_BGM_Battle1();
            else World.Play_BGM_Yuenchi();
        }
        else if (World.skyboxID != 0)
        {
            World.LightUpDown(Dimmed, Speed);
            World.LightChanged = true;
        }
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsZone && other.Owner.Tag == SystemManager.PlayerTag) LightReset();
    }
}
