/*
 * Puts an NPC into a new move mode. ChangeMoveMode stores the mode and resets the shared state,
 * then a set-up step for that mode picks Agent_Target, the stop distance and the state of the
 * agent; AllMove and WalkRoute do the walking later from those fields. The mode is already stored
 * when a set-up runs, and stays stored even if the set-up finds nobody to defend or attack.
 * Defending also works on the leader's Followers and OtherTrm lists, which decide whom or what
 * each follower walks after.
 */
namespace Chimetown.Game.Npc;

// The one command that tells an NPC how to move next, with what each kind of move needs before the driver carries it out.
public sealed partial class CharacterAI
{
    /// <summary>Metres between followers walking abreast.</summary>
    const float AbreastSpacing = .4f;

    /// <summary>
    /// Both are in metres, while SetStopDistance keeps stopDistance squared: .3 is stored as .09
    /// and 1 as 1, before the extra for big animals.
    /// </summary>
    const float GotoStopDistance = .3f, CloseStopDistance = 1;

    /// <summary>
    /// Switches to a move mode and prepares it. <paramref name="SitOFF"/> also gets the NPC up from a seat or bed (and, for
    /// defending, shows it at once); <paramref name="Force"/> lets a defender join its leader's formation.
    /// </summary>
    public void ChangeMoveMode(MoveMode movemode, bool SitOFF, bool Force)
    {
        if (loopWait == -1) loopWait = 0;
        m_Transform ??= Transform;
        if (movemode == MoveMode.Defend)
        {
            (isDefendCharaEat, isDefendCharaDrive, isDefendCharaSit, isDefendCharaSleep, isDefendCharaOrder) = (false, false, false, false, false);
        }
        // This must come before the set-ups, because FollowerCheck drops a follower whose mode is
        // not Defend: an NPC turning idle has to fail that test, and one joining a formation has
        // to pass it.
        isMoveMode = movemode;
        (RunawayStartFlag, GotoCnt, SitDisableColFlag) = (false, 0, false);

        switch (movemode)
        {
            case MoveMode.Idle:
                BecomeIdle(SitOFF);
                Tail();
                break;
            case MoveMode.Defend:
                // Without anyone to defend, isDucking and SitFlag keep their values.
                if (SetUpDefend(SitOFF, Force)) Tail();
                break;
            case MoveMode.Chase:
                SetMoved();
                // Sitting ends even when the ragdoll test below keeps the other abilities running.
                m_Sit?.StopAbility();
                if (CanStopAbilities) StopAbilities(true);
                NavMeshSwitch();
                isActionMode = ActionMode.None;
                SetStopDistance(CloseStopDistance);
                Patrol = false;
                Tail();
                break;
            case MoveMode.Attack:
                if (SetUpAttack()) Tail();
                break;
            case MoveMode.PathMotion:
                if (m_spmove is { } mover) mover.Enabled = true;
                (nextMoveMode, NavReturned) = (MoveMode.None, false);
                m_Agent?.ClearPath();
                (Agent_Target, Patrol) = (null, false);
                Tail();
                break;
            case MoveMode.Return:
                SetUpReturn();
                Tail();
                break;
            case MoveMode.Runaway:
                // Tail is not called here: the set-up clears SitFlag itself for a living NPC and
                // leaves isDucking alone.
                SetUpRunaway();
                break;
            case MoveMode.Action:
                isDucking = false;
                // A queued action is taken once and its slot emptied; with none queued, the
                // current action and Patrol stay as they were.
                if (nextActionMode != ActionMode.None) (isActionMode, nextActionMode, Patrol) = (nextActionMode, ActionMode.None, false);
                break;
            case MoveMode.Goto:
                isDucking = false;
                StopAbilities(true);
                // The first test is on squared metres and the second on metres. A stop distance
                // left at 1 by a chase is cut to .3, while a closer one is kept. Patrol is left
                // alone because MoveToOnePoint sets it just before asking for this mode.
                if (stopDistance > .9f || m_Agent is { StoppingDistance: > GotoStopDistance }) SetStopDistance(GotoStopDistance);
                SitFlag = false;
                break;
            default:
                Tail();
                break;
        }
    }

    /// <summary>
    /// An NPC without a ragdoll component counts as false here, just like one that is a ragdoll
    /// now.
    /// </summary>
    bool CanStopAbilities => m_RagdollGenerater is { isRagDoll: false };

    void Tail() => (isDucking, SitFlag) = (false, false);

    void SetMoved() => m_CharacterStatus?.MovedFlag = true;

    void BecomeIdle(bool SitOFF)
    {
        if (CanStopAbilities) StopAbilities(SitOFF);
        isActionMode = ActionMode.None;
        if (m_Agent is { Enabled: true, HasPath: true } agent) agent.IsStopped = true;
        Agent_Target = null;
        StopMove(false);
        Patrol = false;
        // The mode has changed and the target is null by now, so the leader's check drops this NPC
        // and, in the queue formation, closes the gap.
        DefendCharacter.OrNull()?.Get<CharacterAI>()?.FollowerCheck(false);
    }

    // False when there is nobody to defend, or the mount this NPC rides takes the defence over.
    bool SetUpDefend(bool SitOFF, bool Force)
    {
        SetMoved();
        if (DefendCharacter.OrNull() is not { } defended || HorseDefendCheck(defended)) return false;
        if (CanStopAbilities) StopAbilities(SitOFF);
        if (m_Agent is { Speed: < 1 } agent) agent.Speed = 3;
        isActionMode = ActionMode.None;
        // Registered before the formation is chosen, since JoinFormation reads the leader's count
        // of defenders.
        defended.Status?.AddDefenderChara(Owner);

        var followType = SettingManager.Instance.OrNull()?.followType ?? SettingManager.FollowType.None;
        if (followType == SettingManager.FollowType.None || !Force || defended.Status?.m_CharacterAI is not { } leader)
        {
            Agent_Target = defended.Transform;
        }
        else
        {
            JoinFormation(leader, defended, followType);
        }

        if (SitOFF)
        {
            if (CanStopAbilities) CharaView(true);
            NavMeshSwitch();
            SetStopDistance(m_Agent?.StoppingDistance ?? stopDistance);
        }
        Patrol = false;
        return true;
    }

    void JoinFormation(CharacterAI leader, SceneObject defended, SettingManager.FollowType followType)
    {
        leader.FollowerCheck(false);
        var index = leader.Followers.FindIndex(follower => follower.Exists() && follower.iID == iID);
        if (index >= 0)
        {
            // The old place is emptied and FollowerCheck removes it, relinking a queue as it goes,
            // so a follower that joins again holds one place, at the end. In a queue A, B, C where
            // B rejoins, C turns to follow A, and B then follows C.
            leader.Followers[index] = null!;
            leader.FollowerCheck(false);
        }
        leader.Followers.Add(this);

        var followers = leader.Followers.Count;
        if (followType == SettingManager.FollowType.Gyoretu)
        {
            Agent_Target = followers >= 2 && leader.Followers[followers - 2].Exists() ? leader.Followers[followers - 2].Transform : defended.Transform;
            return;
        }
        // Agent_Target keeps what it had before; DefendStart has already pointed it at the leader.
        if ((defended.Status?.DefenderChara.Count ?? 0) < 2) return;
        foreach (var slot in leader.OtherTrm)
        {
            // A slot is free when no follower in the list is heading for it.
            if (!slot.Exists() || leader.Followers.Exists(follower => follower.Exists() && follower.Agent_Target == slot)) continue;
            Agent_Target = slot;
            return;
        }
        var slots = leader.OtherTrm.Count;
        if (slots >= followers) return;
        // Odd counts go to positive x and even ones to negative, further out as the group grows:
        // the second follower gets -.8, the third 1.2, the fourth -1.6.
        var side = followers % 2 == 1 ? AbreastSpacing * followers : -AbreastSpacing * followers;
        var made = defended.Child("FollowerTrm" + slots, new Vector3(side, 0, 0));
        leader.OtherTrm.Add(made.Transform);
        Agent_Target = made.Transform;
    }

    // False when there is nobody to attack.
    bool SetUpAttack()
    {
        // Happens before the attacker is looked up, so the NPC turns enemy even if there is nobody
        // to attack.
        if (BecomeEnemyWhenAttacker) BecomeEnemy();
        SetMoved();
        if (m_Attacker[0].OrNull() is not { } attacker) return false;
        Agent_Target = attacker.Transform;
        m_CharacterStatus?.SetShapeAnger(0);
        m_Sit?.StopAbility();
        if (CanStopAbilities) StopAbilities(true);
        BattleBGMCheck();
        if (CanStopAbilities) CharaView(true);
        CheckMoodParticle();
        SetStopDistance(CloseStopDistance);
        (isActionMode, Patrol) = (ActionMode.None, false);
        if (m_Agent is { } agent)
        {
            // The agent is put back on the body and brought to rest, so its own position does not
            // drift from where the character stands.
            agent.MovesTransform = false;
            agent.Position = Transform.Position;
            agent.Velocity = Vector3.Zero;
        }
        // Unlike CanStopAbilities, this lets an NPC without a ragdoll component through.
        if (m_RagdollGenerater is not { isRagDoll: true }) m_CharacterIK?.Enabled = true;
        if (m_CharacterStatus?.m_MeleeWeapon is { } melee && !melee.Owner.Active) melee.Owner.Active = true;
        (WaitMode, AttackWaitMode) = (false, false);
        return true;
    }

    /// <summary>A townsperson who starts a fight becomes an enemy, hidden at once when the player has hidden enemies.</summary>
    void BecomeEnemy()
    {
        (Owner.Tag, Owner.Layer) = (CharacterParts.EnemyTag, Layers.Enemy);
        if (StudentManager.Instance.OrNull()?.EnemyParent is { } enemies) Transform.SetParent(enemies);
        if (SettingManager.Instance.OrNull() is not { EnemyOFF: true } || CharacterParts.TheWorld is not { } world) return;
        var name = Localize.FindName(m_CharacterStatus?.Name);
        var notice = (int)Localize.Instance.CurrentLanguageKey == 2
            ? " 已被隐藏，因为它是敌人。如果要显示，请返回敌人ON设置。"
            : Localize.FindKey("has been hidden because of an enemy.");
        world.AddSystemMessage(name + notice, 5);
    }

    void SetUpReturn()
    {
        AttackerReset(true);
        if (m_spmove is not null) nextMoveMode = MoveMode.PathMotion;
        if (m_Agent is { } agent) agent.Enabled = true;
        if (DefendHuman && DefendCharacter.OrNull() is { } defended) Agent_Target = defended.Transform;
        // Without a home point, the first route point becomes it and stays so for later returns;
        // Goto then replaces the PathMotion chosen above.
        if (DefendPoint is null && PatrolPoint.Length > 0)
        {
            (DefendPoint, nextMoveMode) = (PatrolPoint[0], MoveMode.Goto);
        }
        // Home wins over the defended character set as target above.
        if (DefendPoint is { } home) Agent_Target = home;
        if (Agent_Target is { } target) m_Agent?.SetDestination(target.Position);
        Patrol = false;
    }

    void SetUpRunaway()
    {
        SetMoved();
        if (IsDead)
        {
            Enabled = false;
            return;
        }
        if (DefendHuman)
        {
            // The leader must be told before the reference to it is cleared.
            DefendCharacter.OrNull()?.Status?.RemoveDefenderChara(Owner);
            (DefendCharacter, DefendHuman) = (null, false);
            // Gives back the purpose that DefendStart saved when the guarding began.
            if (PurposeModeOriginal != PurposeMode.None) isPurposeMode = PurposeModeOriginal;
        }
        CheckMoodParticle();
        if (CanStopAbilities) StopAbilities(true);
        (nextMoveMode, NavReturned, nextActionMode, Patrol, SitFlag) = (MoveMode.None, false, ActionMode.None, false, false);
    }
}
