namespace Chimetown.Game.Npc;

// What an NPC does once it has arrived: the dispatch of its action. Most actions are done in one step and finish the
// timetable entry; turns, lines of talk and a few waits run across steps.
public sealed partial class CharacterAI
{
    /// <summary>A gesture of the action table: the states for both layers and what the gesture allows.</summary>
    /// <param name="Stops">The NPC stands still first.</param>
    /// <param name="NoIK">Arm and foot IK are switched off after it starts.</param>
    /// <param name="ClearsAlways">The action is cleared even when it was given to be kept.</param>
    readonly record struct Gesture(string Base, string Upper, bool CanHaveItem, bool CanMove,
        bool Stops = false, bool NoIK = false, bool ClearsAlways = false);

    static readonly Dictionary<ActionMode, Gesture> Gestures = new()
    {
        [ActionMode.SwingDancing] = new("Swing Dancing", "", true, true),
        [ActionMode.PC01] = new("", "pc01", true, false),
        [ActionMode.PC02] = new("", "pc02", true, false),
        [ActionMode.PC03] = new("", "pc03", true, false),
        [ActionMode.BaskeDribble1] = new("", "BaskeDribble1", true, false, ClearsAlways: true),
        [ActionMode.SekkouzoPose] = new("sekkouzo", "sekkouzo", true, false),
        [ActionMode.GestureTalk1] = new("", "Hands Forward Gesture", true, false, Stops: true),
        [ActionMode.BronzePose1] = new("bronz_pose_01", "bronz_pose_01", true, false),
        [ActionMode.BronzePose2] = new("bronz_pose_02", "bronz_pose_02", true, false),
        [ActionMode.Dancing] = new("Dancing", "Dancing", true, true),
        [ActionMode.HoneoPose1] = new("HoneoIdle1", "HoneoIdle1", true, false),
        [ActionMode.Ducking] = new("Ducking", "Ducking", false, true),
        [ActionMode.Talk2HandsHip] = new("", "Hands Hip Pose", true, false, Stops: true),
        [ActionMode.TakoyakiMake] = new("TakoyakiMake", "TakoyakiMake", false, false),
        [ActionMode.BoxingShadow] = new("Boxing.Boxing", "Boxing.Boxing", false, true, NoIK: true),
        [ActionMode.BoxingSandbag] = new("Boxing.Boxing02", "Boxing.Boxing02", false, true, NoIK: true),
    };

    /// <summary>The costumes that the club and sport actions put on.</summary>
    static readonly Dictionary<ActionMode, CharacterBaseManager.Cloth> ActionCostumes = new()
    {
        [ActionMode.ChangeSwim] = CharacterBaseManager.Cloth.Swim,
        [ActionMode.ChangeGym] = CharacterBaseManager.Cloth.Gym,
        [ActionMode.ChangeSoccer] = CharacterBaseManager.Cloth.Soccer,
        [ActionMode.ChangeBasket] = CharacterBaseManager.Cloth.Baske,
        [ActionMode.ChangeTennis] = CharacterBaseManager.Cloth.Tennis,
        [ActionMode.ChangeBaseBall] = CharacterBaseManager.Cloth.BaseBall,
        [ActionMode.ChangeBallet] = CharacterBaseManager.Cloth.Ballet,
        [ActionMode.ChangeRikujo] = CharacterBaseManager.Cloth.Rikujo,
        [ActionMode.ChangeKyudo] = CharacterBaseManager.Cloth.Kyudo,
    };

    // Actions whose entry lacked what they need, each told to the log once for this NPC.
    HashSet<ActionMode>? reportedLacks;

    /// <summary>Carries out an action. With <paramref name="Reset"/> it is done once and cleared; without, most actions stay set.</summary>
    public void ActionCheck(ActionMode amode, bool Reset)
    {
        if (Gestures.TryGetValue(amode, out var gesture))
        {
            PlayGestureAction(amode, gesture, Reset);
            return;
        }
        if (ActionCostumes.TryGetValue(amode, out var costume))
        {
            PutOnActionCostume(costume, Reset);
            return;
        }
        switch (amode)
        {
            case ActionMode.PlayAnime or ActionMode.PlayAnimeUpper: PlayNamedAnime(amode, Reset); break;
            case ActionMode.StopGenericAnime:
                Controller?.TryStopGenericAnime(0);
                isActionMode = ActionMode.None;
                CheckComplite();
                break;
            case ActionMode.SitNote: SitNote(Reset); break;
            case ActionMode.SitActionRandom: SitActionRandom(Reset); break;
            case ActionMode.SitEatRandom: SitEatRandom(Reset); break;
            case ActionMode.Eat02: SitEatKnifeFork(Reset); break;
            case ActionMode.ReadBook: SitReadBook(Reset); break;
            case ActionMode.Cha_Drink:
                ClearIf(Reset);
                SadouStart(true);
                LoopAction = ActionMode.Cha_Drink;
                CheckComplite();
                break;
            case ActionMode.Danberu:
                ClearIf(Reset);
                DanberuStart(true);
                CheckComplite();
                break;
            case ActionMode.TalkNoGestures or ActionMode.Talk1 or ActionMode.TalkArmUp or ActionMode.TalkFrustrated or ActionMode.Talk:
                SpeakLines(amode);
                break;
            case ActionMode.TalkChangeAisatu: ChangeGreetingToFirstLine(); break;
            case ActionMode.ChangeAisatsu_AfterSchool:
                ClearIf(Reset);
                Voice?.str_Aisatu = Dice.Pick(ChatEvent.Aisatus);
                CheckComplite();
                break;
            case ActionMode.RotateN or ActionMode.RotateE or ActionMode.RotateS or ActionMode.RotateW: TurnToCompass(amode, Reset); break;
            case ActionMode.RotateToTargetRotation: TurnToTargetHeading(Reset); break;
            case ActionMode.RotateToTarget: FaceTarget(Reset); break;
            case ActionMode.RotateN_Instant or ActionMode.RotateE_Instant or ActionMode.RotateS_Instant or ActionMode.RotateW_Instant:
                SnapToCompass(amode, Reset);
                break;
            case ActionMode.LookAtPlayer:
                ClearIf(Reset);
                if (SystemManager.Instance.OrNull() is { } world) Transform.LookAt(world.m_Charactertransform.Position);
                CheckComplite();
                break;
            case ActionMode.ChangeSchoolWear1:
                ClearIf(Reset);
                CheckComplite();
                ResetCloth(false, true);
                break;
            case ActionMode.SleepDiss: GoOffToSleep(); break;
            case ActionMode.ObjVisible: ShowFirstObject(Reset); break;
            case ActionMode.ObjVisibleAll or ActionMode.ObjUnVisibleAll:
                foreach (var thing in GameObjects) thing.OrNull()?.Active = amode == ActionMode.ObjVisibleAll;
                ClearIf(Reset);
                CheckComplite();
                break;
            case ActionMode.UnVisibleMe: Vanish(Reset); break;
            case ActionMode.KabanOku or ActionMode.KabanToru:
                ClearIf(Reset);
                if (amode == ActionMode.KabanOku) KabanOku();
                else KabanToru();
                CheckComplite();
                break;
            case ActionMode.MakeObj: MakeProps(Reset); break;
            default: SchoolOrAbilityAction(amode, Reset); break;
        }
    }

    /// <summary>Restarts the looping action, when there is one; animation events call it at the end of a loop.</summary>
    public void ActionLoopCheck()
    {
        if (LoopAction == ActionMode.None) return;
        isActionMode = LoopAction;
        ChangeMoveMode(MoveMode.Action, true, true);
    }

    /// <summary>The tea ceremony (sadou): the whisking gesture, a tea bowl on the seat and the whisk in the hand.</summary>
    public void SadouStart(bool AnimeON)
    {
        // A new round of the ceremony starts from a clean tray: last round's bowl is put away.
        DestroyWillDestroyObjFromName(nameof(DeskObjManager.Type.Cha_Maze));
        DestroyWillDestroyObjFromName(nameof(DeskObjManager.Type.Cha_Yunomi));
        if (AnimeON) UpperGesture("sado_otoko");
        SadouObjMake();
    }

    void ClearIf(bool reset)
    {
        if (reset) isActionMode = ActionMode.None;
    }

    void PlayGestureAction(ActionMode amode, Gesture gesture, bool reset)
    {
        if (gesture.Stops) StopMove(false);
        if (amode == ActionMode.BronzePose1) m_Animator?.Enabled = true;
        Controller?.TryStartGenericAnime(gesture.Base, gesture.Upper, gesture.CanHaveItem, gesture.CanMove, false);
        if (amode == ActionMode.Ducking) isDucking = true;
        if (amode == ActionMode.BaskeDribble1) GiveBall();
        if (gesture.NoIK) m_CharacterIK?.Enabled = false;
        if (gesture.ClearsAlways) isActionMode = ActionMode.None;
        else ClearIf(reset);
        CheckComplite();
    }

    void PlayNamedAnime(ActionMode amode, bool reset)
    {
        if (PlayAnimeStateName.Length == 0)
        {
            CompleteLacking(amode, "no animation state is named");
            return;
        }
        Me.ByebyeEndON = false;
        var upperOnly = amode == ActionMode.PlayAnimeUpper;
        Controller?.TryStartGenericAnime(upperOnly ? "" : PlayAnimeStateName, PlayAnimeStateName, false, true, false);
        m_CharacterIK?.Enabled = false;
        ClearIf(reset);
        CheckComplite();
    }

    /// <summary>An upper-body gesture with every flag off, as the desk and meal actions play them.</summary>
    void UpperGesture(string state) => Controller?.TryStartGenericAnime("", state, false, false, false);

    /// <summary>
    /// An entry that lacks what its action needs would otherwise hold the NPC at its target until the timetable gives up, or
    /// throw. It is told once and completed, so that the day goes on.
    /// </summary>
    void CompleteLacking(ActionMode amode, string lack)
    {
        if ((reportedLacks ??= []).Add(amode)) Log.Warning($"{Owner.Path}: the action {amode} of \"{AItitle}\" is skipped: {lack}.");
        isActionMode = ActionMode.None;
        CheckComplite();
    }

    void PutOnActionCostume(CharacterBaseManager.Cloth costume, bool reset)
    {
        RestoreCloth = RestoreCloth.OrNull() ?? Owner;
        ClearIf(reset);
        // The swap may put a copy in this object's place, so the entry is finished first.
        CheckComplite();
        isClothChanged = CharacterBaseManager.Instance?.ChangeCloth(Owner, costume, null, false, false, false, true) == true;
    }

    void GoOffToSleep()
    {
        WillDestroyObjReset();
        if (isClothChanged && RestoreCloth.OrNull() is { } baseBody && baseBody != Owner)
        {
            isClothChanged = CharacterBaseManager.Instance?.ChangeCloth(Owner, CharacterBaseManager.Cloth.SeihukuB, baseBody, false, false, false, true) != true;
            if (baseBody.Get<CharacterAI>() is { } baseBrain) (baseBrain.isActionMode, baseBrain.isClothChanged) = (ActionMode.SleepDiss, false);
            isActionMode = ActionMode.None;
        }
        else
        {
            KabanToru();
            isSleepDiss = true;
            isActionMode = ActionMode.None;
            CheckComplite();
            StudentManager.Instance?.AddWakeUpObj(this);
        }
        Owner.Active = false;
    }

    void ShowFirstObject(bool reset)
    {
        if (GameObjects.Length == 0)
        {
            CompleteLacking(ActionMode.ObjVisible, "it has no objects");
            return;
        }
        GameObjects[0].OrNull()?.Active = true;
        ClearIf(reset);
        CheckComplite();
    }

    void Vanish(bool reset)
    {
        Owner.Active = false;
        ClearIf(reset);
        CheckComplite();
        if (TrophyManager.Instance is { GoutouRunning: true } && Owner.Tag == "Enemy" && Owner.Name.Contains("_Evil"))
            GoutouManager.Instance?.MissionFailed();
    }

    void MakeProps(bool reset)
    {
        ClearIf(reset);
        if (m_CharacterAI_Time is not null && CanvasCharaEditManager.Instance is { } overlay)
            overlay.itemParentType = CanvasCharaEditManager.ItemParentType.None;
        CanvasCharaEditManager.Instance?.SetItemObj(Owner, MakeObjNum, true, false);
        CheckComplite();
    }
}
