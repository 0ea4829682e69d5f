namespace Chimetown.Game.Events;

/// <summary>
/// The school at night, 19:00 to midnight: the science room's skeleton (honeo: of bone) and its copies sit on the seats, the art
/// room's plaster statue and the bronze statue of the grounds wake to fight, and a door that is blocked by day opens. Beating all the
/// skeletons wins one trophy, both statues another. After midnight everything is put back.
/// </summary>
public sealed partial class HoneoManager : PlaceEvent
{
    const float EachWait = .1f;

    public static HoneoManager? Instance;

    /// <summary>The skeleton and the plaster statue (tyoukoku: sculpture) as they stand frozen, waiting to be touched.</summary>
    public SceneObject? HoneoFreezeObj, TyoukokuFreezeObj;

    /// <summary>The living skeleton, whose copies take the seats; the living plaster statue; the bronze statue.</summary>
    public SceneObject? HoneoObj, TyoukokuObj, BronzeObj;

    /// <summary>What blocks the door by day (syodou fuusa: sealed off), and the door.</summary>
    public SceneObject? DoorSyodouFuusa;

    public DoorOpen? BronzeDoor;

    public Transform? ParentTrm;

    /// <summary>The seats, one skeleton on each.</summary>
    public Transform[] ObjPoint = [];

    public Transform? HoneoPoint, TyoukokuPoint, BronzePoint;

    /// <summary>The statues (zou) to beat: plaster, then bronze.</summary>
    public List<Vitals?> m_ZouHealth = [];

    public List<SceneObject> HoneoS = [];

    public bool HoneoClear, ZouClear;

    /// <summary>Seconds of the day, both ends excluded.</summary>
    public int BeginTime = 68400, EndTime = 86400;

    public bool EventNoticeShowed { get => EventBegined; set => EventBegined = value; }

    protected override bool NeedsEnemies => true;

    public SceneObject? GetHoneoObj() => HoneoObj;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public override void CharacterBeginCheck()
    {
        var t = GameTime;
        if (t > BeginTime && t < EndTime)
        {
            var bothWon = TrophyManager.Instance is { } trophies
                && trophies.MissionCheck(Trophy.ID.Event_Gaikotu) && trophies.MissionCheck(Trophy.ID.Event_Zou);
            if (!Showed && !EventNoticeShowed && !(HoneoClear && ZouClear) && !bothWon)
            {
                EventNoticeShowed = true;
                World.ShowEventNotice(Row.NoticeText);
            }
            if (World.m_CharaPlace == SystemManager.PlaceID.SchoolIn && !Showed) StartShow();
        }
        else if (Showed && (t < BeginTime || t > EndTime))
        {
            CharacterHide();
        }
    }

    public override IEnumerator<Wait> CharacterShow()
    {
        Showed = true;
        DoorSyodouFuusa?.Active = false;
        BronzeDoor?.Get<Collider>()?.Enabled = true;
        if (HoneoObj is not { } skeleton) yield break;

        HoneoFreezeObj?.Active = false;
        skeleton.Active = false;
        skeleton.Active = true;
        m_EnemyHealth.Add(skeleton.Get<Vitals>());
        Wake(TyoukokuObj, false);
        Wake(BronzeObj, true);

        for (var i = 0; i < ObjPoint.Length; i++)
        {
            var seat = ObjPoint[i];
            skeleton.Active = true;
            var copy = Clone(skeleton, seat.Position, Quaternion.Identity, ParentTrm ?? Transform);
            copy.Name = $"{copy.Name} {i}";
            copy.Active = true;
            copy.Get<CharacterAI>()?.ResetAI(true);
            m_EnemyHealth.Add(copy.Get<Vitals>());
            HoneoS.Add(copy);
            if (copy.Get<CharacterAI>() is { } brain)
            {
                // Seated and waiting: a skeleton stays in its seat until someone picks a fight with it.
                brain.StopMove(true);
                brain.isPurposeMode = brain.PurposeModeOriginal = CharacterAI.PurposeMode.People;
                copy.Get<CharacterStatus>()?.isPersonality = CharacterStatus.Personality.Futu;
                brain.ChangeMoveMode(CharacterAI.MoveMode.Action, false, true);
                (brain.isActionMode, brain.WaitMode) = (CharacterAI.ActionMode.Sit, true);
            }
            SitDown(copy, seat.Owner.Get<SitObject>());
            yield return Wait.Seconds(EachWait);
        }

        // From now on the frozen ones stand in the school, and touching one brings the living one out in its place.
        Arm(HoneoFreezeObj, skeleton);
        Arm(TyoukokuFreezeObj, TyoukokuObj);
        Enabled = true;
    }

    void Wake(SceneObject? statue, bool standing)
    {
        if (statue is null) return;
        statue.Active = standing;
        statue.Get<Animator>()?.Speed = 1;
        statue.Get<CharacterAI>()?.Enabled = true;
        statue.Get<CapsuleCollider>()?.Enabled = true;
        TagAsFoe(statue);
        m_ZouHealth.Add(statue.Get<Vitals>());
    }

    static void Arm(SceneObject? frozen, SceneObject? living)
    {
        if (frozen?.Get<EnemyReplaceTrigger>() is not { } trigger) return;
        frozen.Active = true;
        trigger.ON = true;
        living?.Active = false;
    }

    protected override void ClearCheck()
    {
        if (!HoneoClear && AllBeaten(m_EnemyHealth))
        {
            TrophyManager.Instance?.MissionClear(Trophy.ID.Event_Gaikotu);
            HoneoClear = true;
        }
        if (!ZouClear && AllBeaten(m_ZouHealth))
        {
            TrophyManager.Instance?.MissionClear(Trophy.ID.Event_Zou);
            ZouClear = true;
        }
        if (HoneoClear && ZouClear) Enabled = false;
    }

    /// <summary>After midnight: the door blocked again, the statues back on their spots, the copies gone and the frozen ones disarmed.</summary>
    public override void CharacterHide()
    {
        StopShowing();
        BronzeDoor?.Get<Collider>()?.Enabled = false;
        BronzeDoor?.DoorCloseInstant();
        DoorSyodouFuusa?.Active = true;
        PutBack(HoneoObj, HoneoPoint);
        PutBack(TyoukokuObj, TyoukokuPoint);
        PutBack(BronzeObj, BronzePoint);
        BronzeObj?.Get<CapsuleCollider>()?.Enabled = false;
        BronzeObj?.Get<Animator>()?.Speed = 0;
        foreach (var copy in HoneoS) Remove(copy);
        HoneoS.Clear();
        HoneoObj?.Active = false;
        TyoukokuObj?.Active = false;
        HoneoFreezeObj?.Get<EnemyReplaceTrigger>()?.Reset();
        TyoukokuFreezeObj?.Get<EnemyReplaceTrigger>()?.Reset();
        m_ZouHealth.Clear();
        HideDone();
    }

    static void PutBack(SceneObject? character, Transform? home)
    {
        if (character is null) return;
        character.Get<CharacterAI>()?.Enabled = false;
        World.BattleCntAdd(character, false);
        if (home is null) return;
        character.Get<CharacterRespawner>()?.SpawnLocal(home.Position, home.Rotation);
        character.Get<CharacterMotor>()?.Place(home.Position, home.Rotation);
    }
}
