namespace Chimetown.Game.Npc;

// The straight walk at the target where the navigation path cannot be used, and the small commands and resets that other
// parts of the game use on any NPC.
public sealed partial class CharacterAI
{
    const float HiddenGotoPace = 6, RampDownMetres = 3, CreepMetres = 1.2f, CreepFactor = .2f, SlowestSpeed = .5f;
    const float PcLessonReach = 20, PcLessonLow = 3, PcLessonHigh = 6, AnimatorRestartSeconds = .1f;

    /// <summary>Metres a second of the agent at the timetables' ordinary speed, and the most: a run.</summary>
    const float OrdinaryPace = 1.4f, OrdinarySpeed = .5f, FastestPace = 3.5f;

    /// <summary>The agent walks at the entry's speed: a faster entry hurries, and the fastest run, but none dawdles below a walk.</summary>
    public void PaceAgent()
    {
        if (m_Agent is { } agent) agent.Speed = Math.Clamp(OrdinaryPace * Speed / OrdinarySpeed, OrdinaryPace, FastestPace);
    }

    /// <summary>One step of the direct approach to <see cref="Agent_Target"/>.</summary>
    public void Goto()
    {
        if (Agent is { PathPending: true } || Agent_Target is null) return;
        Agent?.Enabled = false;
        m_naveMeshAgentBridge?.Enabled = false;
        var target = Agent_Target.Position;
        distance = Vector3.DistanceSquared(Transform.Position, target);
        var controllerOn = Controller is { Enabled: true };
        if (distance > stopDistance)
        {
            GotoVelocity = Vector3.Zero;
            if (!controllerOn || (m_Rigidbody is { Kinematic: true } && !isRiding)) WalkUnseen(target);
            else WalkByPhysics(target);
            Agent?.MovesTransform = !controllerOn;
            Agent?.Position = Transform.Position;
        }
        else if (controllerOn)
        {
            Agent?.MovesTransform = false;
            StopMove(false);
            Agent?.Position = Transform.Position;
        }
        Agent?.Velocity = Vector3.Zero;
    }

    /// <summary>A hidden NPC, or its vehicle, is turned and slid straight at the target; its animator being on holds it in place.</summary>
    void WalkUnseen(Vector3 target)
    {
        if (isRiding)
        {
            if (GetInParents<VehicleBaseController>() is { AllowCharacterWalk: true } vehicle) Slide(vehicle.Transform, target);
            return;
        }
        var at = Transform;
        at.LookAt(target with { Y = at.Position.Y });
        if (m_Animator is not { Enabled: true }) Slide(at, target);
    }

    // A coarse walker thinks once in many steps, so each slide covers the ground of all of them.
    void Slide(Transform mover, Vector3 target)
    {
        mover.LookAt(target with { Y = mover.Position.Y });
        mover.Position = Vector3.MoveTowards(mover.Position, target, Clock.Delta * Speed * HiddenGotoPace * LoopControlBai);
    }

    void WalkByPhysics(Vector3 target)
    {
        var look = Quaternion.Look(Transform.Forward);
        var way = Transform.ToLocalPoint(target) with { Y = 0 };
        var gap = distance - stopDistance;
        var defending = isMoveMode == MoveMode.Defend;
        if (way.LengthSquared() > 1)
        {
            way = way.Normalized;
            if (defending && gap < RampDownMetres) way *= m_ArriveRampDownCurve.Evaluate(1 - (gap / RampDownMetres));
        }
        else if (defending && gap < CreepMetres && way.LengthSquared() > .25f)
        {
            way *= CreepFactor;
        }
        else if (!defending && way.LengthSquared() > 1e-6f)
        {
            // Within a metre the input would shrink with the gap until the motor no longer answers, short of the stop.
            way = way.Normalized;
        }
        GotoVelocity = way;
        if (m_CapsuleCollider is { IsZone: false } capsule && !isRiding)
        {
            m_Rigidbody?.Kinematic = false;
            capsule.Enabled = true;
        }
        if (Speed <= 0) Speed = SlowestSpeed;
        Controller!.Move(Speed * way.X, Speed * way.Z * 2, look);
    }

    /// <summary>The agent stops and no longer moves the character.</summary>
    public void NavMeshOFF()
    {
        if (Agent is { } agent)
        {
            if (agent.HasPath) agent.IsStopped = true;
            if (agent.Enabled) agent.MovesTransform = false;
            agent.Enabled = false;
        }
        m_naveMeshAgentBridge?.Enabled = false;
        m_IsRendered?.isNavMesh = false;
    }

    /// <summary>Back to the move mode it started with, with nothing left over from what it was doing.</summary>
    public void ResetAI(bool ResetSit)
    {
        isSleepDiss = false;
        AttackerReset(true);
        ChangeMoveMode(MoveModeOriginal, ResetSit, true);
        DuckingOFF();
        RunawayStartFlag = RunawayEndFlag = WaitMode = false;
        if (ResetSit && SitAbility is { IsActive: true } sit) sit.StopAbility();
        SitFlag = isDied = PatrolEnd = MoveComplite = false;
        isPatroled = -1;
    }

    /// <summary>Stops and stays where it is until told otherwise.</summary>
    public void Wait()
    {
        StopMove(false);
        (PatrolEnd, isPatroled, MoveComplite) = (false, -1, false);
        NavMeshOFF();
        Patrol = false;
        WaitMode = true;
    }

    public void VisibleMesh(bool bl)
    {
        Mesh?.Active = bl;
        Root?.Active = bl;
    }

    /// <summary>Lets a character that was held at its height while hidden fall onto the ground again.</summary>
    public void UnFreezePosY()
    {
        if (isMoveMode == MoveMode.Goto && m_Rigidbody is { HasGravity: true, Kinematic: false, Frozen: Freeze.PositionY | Freeze.Rotation } body)
            body.Frozen = Freeze.Rotation;
    }

    public void AnimeReset()
    {
        m_Animator?.Enabled = false;
        After(AnimatorRestartSeconds, AnimeRestartInvoke);
    }

    public void AnimeRestartInvoke() => m_Animator?.Enabled = true;

    public void NavMeshWarp()
    {
        if (Agent is { Enabled: true } agent) agent.Warp(Transform.Position);
    }

    public void MoveWithNavMesh(Vector3 pos)
    {
        Transform.Position = pos;
        Agent?.Warp(pos);
    }

    /// <summary>Puts away what it holds, bar its bare fists.</summary>
    public void UnEquip()
    {
        if (Pack is { } inventory && inventory.CurrentItem is { } held && held != inventory.BareHands && held.Owner.Name != "Fist")
            inventory.UnequipCurrentItem();
    }

    public void SetDefendOtherTrm(Transform? dtrm)
    {
        DefendOtherTrm = dtrm;
        DefendOtherTrmFlag = dtrm is not null;
    }

    public PurposeMode getCharacterType() => isPurposeMode;

    /// <summary>Begins to follow and guard <paramref name="gobj"/>.</summary>
    public void DefendStart(SceneObject gobj, bool SitCancel, bool Force)
    {
        if (HorseDefendCheck(gobj)) return;
        (PatrolEnd, isPatroled, MoveComplite) = (false, -1, false);
        WillDestroyObjReset();
        PurposeModeOriginal = isPurposeMode;
        isPurposeMode = PurposeMode.Defender;
        Enabled = true;
        (Agent_Target, DefendHuman, DefendCharacter, NavMeshFlag, WaitMode) = (gobj.Transform, true, gobj, true, false);
        ChangeMoveMode(MoveMode.Defend, SitCancel, Force);
        SetSpeed(SettingManager.Instance.FollowSpeed);
        (LoopControl, LoopControlBai) = (false, 1);
        if (SitCancel && SitAbility is { IsActive: true } sit) sit.StopAbility();
        if (Owner.Tag != "Player") Get<ControllerHandler>()?.Enabled = false;
    }

    /// <summary>The computer-lesson trophy, for the player at a school computer while the computer teacher is about.</summary>
    public void PCTrophyCheck()
    {
        if (Owner.Tag != "Player" || SystemManager.Instance.OrNull() is not { m_CharaPlace: SystemManager.PlaceID.SchoolIn } world) return;
        if (StudentManager.Instance?.Teacher_PC.OrNull() is not { } teacher) return;
        var at = teacher.Transform.Position;
        var seen = teacher.GetInChildren<Renderer>() is { OnScreen: true };
        if (seen || (world.GetDistancePlayer(at) <= PcLessonReach * PcLessonReach && at.Y is > PcLessonLow and < PcLessonHigh))
            TrophyManager.Instance?.MissionClear(Trophy.ID.Jugyou_PC);
    }

    /// <summary>Gives the chat component back the greeting on coming near that a talk action kept quiet.</summary>
    public void ComeNearTalkReset()
    {
        if (ComeNearTalk_Original < 0 || Voice is not { } chat) return;
        chat.ComeNearTalk = ComeNearTalk_Original == 1;
        ComeNearTalk_Original = -1;
    }

    public void CheckEatKateikaOFF_Invoke() => KateikaManager.Instance?.Get<BoxCollider>()?.Enabled = false;

    /// <summary>After an item is given during the spinning dance, the dance takes up again.</summary>
    public void DanceRotateRestartInvoke()
    {
        if (isActionMode == ActionMode.DanceRotate) After(DanceRotateRestartSeconds, DanceRotateRestart);
    }

    public void DanceRotateRestart()
    {
        if (isActionMode == ActionMode.DanceRotate) Controller?.TryStartGenericAnime("DanceRotate", "DanceRotate", false, true, false);
    }

    const float DanceRotateRestartSeconds = 3.1f;

    /// <summary>Puts a drink back into the hand's pose, fitted again by the catalogue to the hand that holds it.</summary>
    public void itemsubResetAndVisible(SceneObject gobj)
    {
        gobj.Active = true;
        if (gobj.Transform.Parent is { } hand && gobj.Get<ItemSub>() is { } item)
            DeskObjManager.Instance?.GetObj(hand, item.objType, true, Me.Sex, gobj, Owner, false, true);
    }

    public static void AddAbility(CharacterMotor controller, Type type, string inputName, Ability.AbilityStartType startType,
        Ability.AbilityStopType stopType) => controller.AddAbility(type, inputName, startType, stopType);

    /// <summary>Gives a character without one the ability to sit, started and stopped by the game.</summary>
    public void AddSitAbility()
    {
        if (Controller is not { } controller) return;
        m_Sit = (Sit)controller.AddAbility(typeof(Sit), "Sit", Ability.AbilityStartType.Manual, Ability.AbilityStopType.Manual);
    }
}
