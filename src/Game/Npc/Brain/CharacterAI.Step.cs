namespace Chimetown.Game.Npc;

// The NPC's work in each physics step. Most of it is skipped while the NPC is far from the player, and the slow
// bookkeeping waits for the NPC's own turn, once in every 151 steps.
public sealed partial class CharacterAI
{
    /// <summary>The culling distance of anyone who always stays in sight, and of townspeople outdoors.</summary>
    const float OutdoorsDistance = 45;

    // Hunger at which a held snack is eaten, or a held drink drunk.
    const int EatsFromHunger = 6, DrinksFromHunger = 2;

    // Storeys of the school lie more than this apart, in metres.
    const float OtherStorey = 2;

    protected override void OnStep()
    {
        if (loopWait > 0 || m_RagdollGenerater is { isRagDoll: true })
        {
            // Only a positive wait counts down: a limp NPC must not run it into the freeze at -1.
            if (loopWait > 0) loopWait--;
            return;
        }
        if (StopTalkWait > 0)
        {
            StopMove(false);
            StopTalkWait -= Clock.Delta;
            return;
        }

        frameCnt = frameCnt >= m_MaxCharacter ? 0 : frameCnt + 1;
        if (!VisibleAlways && !Cull()) return;
        if (m_RagdollGenerater is { isRagDoll: true }) return;
        if (WalkStop)
        {
            StopMove(false);
            return;
        }

        MirrorAgent();
        if (IsMyTurn && isMoveMode is not (MoveMode.Chase or MoveMode.Attack or MoveMode.Runaway) && !isDucking) TakeTurn();
        if (FallOverCheck(Transform, false)) ResetRigidbody();
        if (UnderCheckRaycastON && frameCnt == 10) UnderCheckRaycast();

        if (isActionMode == ActionMode.ResetAbility)
        {
            m_RigidbodyCC?.TryStopAllAbilities();
            isActionMode = ActionMode.None;
            CheckComplite();
        }
        else if (isActionMode == ActionMode.ColliderOff)
        {
            SitDisableColFlag = true;
        }

        if (!StepSpecialMode()) return;
        if (Patrol)
        {
            WalkRoute();
            return;
        }
        StepGroupMoves();
        SwitchToNextMove();
        ActionCheck(isActionMode, true);
    }

    /// <summary>The NPC's own turn: when its counter reaches its id, or 1 for a crowd member or an NPC without an id.</summary>
    bool IsMyTurn
    {
        get
        {
            var id = m_CharacterStatus?.ID ?? -1;
            return id == frameCnt || (frameCnt == 1 && (MobAItimeLoad || id < 0));
        }
    }

    /// <summary>Shows or hides the NPC by its distance from the player, and says whether the rest of the step runs.</summary>
    bool Cull()
    {
        pos = Transform.Position;
        var world = CharacterParts.TheWorld;
        var reach = world is null ? OutdoorsDistance : CullingDistance(world, pos);
        var inside = world is null || (MathF.Abs(pos.X - world.Mx) <= reach && MathF.Abs(pos.Z - world.Mz) <= reach);

        if (!inside) m_LookAtIK?.Enabled = false;
        if (IsDead && m_RagdollGenerater is { isRagDoll: true, isRagDollDestroy: false } ragdoll)
        {
            isDied = true;
            m_CapsuleCollider?.Enabled = false;
            m_CapsuleCollider?.IsZone = false;
            ragdoll.RagdollFreeze();
        }
        if ((Mesh is { } mesh && mesh.Active != inside) || (Root is { } root && root.Active != inside))
        {
            VisibleMesh(inside);
            if (!isDied && !isCarDrive)
            {
                CharaView(inside);
                if (inside) After(RenderCheckSeconds, IsRenderedCheck);
            }
        }

        if (LoopControl)
        {
            LoopControlNum--;
            if (LoopControlNum != 0 && m_CharacterStatus?.ID != frameCnt)
            {
                if (LoopControlNum < 0) LoopControlNum = LoopControlMax;
                return false;
            }
        }
        return loopWait != -1;
    }

    /// <summary>
    /// Half the side of the square round the player within which the NPC is shown: wide on the sports fields, narrow in the
    /// school, where only the player's own storey counts.
    /// </summary>
    internal float CullingDistance(SystemManager world, Vector3 at)
    {
        const float Fields = 100, SchoolFromOutside = 8, School = 18, OutsideFromSchool = 25, Least = 2;
        var place = SystemManager.NowPlace(at);
        var playerPlace = world.m_CharaPlace;
        float reach;
        if (place is SystemManager.PlaceID.SchoolGround or SystemManager.PlaceID.SchoolBaseBall)
        {
            reach = Fields;
        }
        else if (place == SystemManager.PlaceID.SchoolIn)
        {
            if (playerPlace == SystemManager.PlaceID.SchoolIn && MathF.Abs(world.My - at.Y) > OtherStorey && !isAttacker()) return 0;
            reach = playerPlace == SystemManager.PlaceID.SchoolOut ? SchoolFromOutside : School;
        }
        else if (playerPlace == SystemManager.PlaceID.SchoolIn)
        {
            reach = place == SystemManager.PlaceID.SchoolOut ? OutsideFromSchool : School;
        }
        else
        {
            reach = isSniper && Camera.Main is { } eye ? eye.Far : OutdoorsDistance;
            if (reach <= Least) return reach;
        }
        return MathF.Max(Least, reach + SystemManager.FpsMinusDistance);
    }

    // The slow bookkeeping of the NPC's own turn: hunger, a snack, and the timetable.
    void TakeTurn()
    {
        var status = m_CharacterStatus;
        if (status is not null)
        {
            status.AddHungry(1);
            if (status.items.Count > 0 && (!isPlayerChara || EatFlag))
            {
                var last = status.items[^1];
                if (last.type == ItemSub.Type.Eat && status.Hungry >= EatsFromHunger) Eat(-1);
                else if (last.type is ItemSub.Type.Drink or ItemSub.Type.Medicine && status.Hungry >= DrinksFromHunger) Drink(-1);
            }
        }

        if (isMoveMode != MoveMode.Defend && !WaitMode)
        {
            StepTimetable();
            if (PatrolEnd && !Patrol && isActionMode == ActionMode.None && nextActionMode == ActionMode.None) CheckComplite();
        }

        var at = Transform.Position;
        if (float.IsNaN(at.Y))
        {
            Transform.SetPose(new(float.IsNaN(at.X) ? 0 : at.X, 1, float.IsNaN(at.Z) ? 0 : at.Z), Quaternion.Identity);
            if (m_Rigidbody is { } body) (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        }
    }

    void StepTimetable()
    {
        if (m_CharacterAI_Time is not { } timetable) return;
        var id = m_CharacterStatus?.ID ?? -1;
        if (CharacterParts.TheWorld is { } world && id >= 0 && id < world.AItimeUpdate.Length && world.AItimeUpdate[id])
        {
            SkipStart = false;
            timetable.Next(true, false);
            world.AItimeUpdate[id] = false;
            return;
        }
        if (!IsDead) timetable.Next(SkipStart, false);
        SkipStart = false;
    }

    // Copies what the agent is doing, for a developer to watch, and draws its way when asked.
    void MirrorAgent()
    {
        if (m_Agent is not { } agent) return;
        (Nav_HasPath, Nav_PathPending, Nav_pathStatus) = (agent.HasPath, agent.PathPending, agent.PathStatus);
        (Nav_UpdatePos, Nav_NextPos) = (agent.MovesTransform, agent.Position);
        if (Nav_DrawPath && agent.HasPath && !agent.Corners.SequenceEqual(Nav_Path)) DrawPath(agent);
    }

    void DrawPath(NavAgent agent)
    {
        line ??= Owner.Add(new Stroke { InWorld = true, Width = .05f, Color = Color.Hex(0x40C0FF) });
        Nav_Path = agent.Corners.ToArray();
        Nav_Corners = Nav_Path.Length;
        line.Enabled = Nav_Corners > 0;
        line.Points.Clear();
        line.Points.AddRange(Nav_Path);
    }

    // The two pending moves that wait on a finished move or a return.
    void SwitchToNextMove()
    {
        var switched = false;
        switch (nextMoveMode)
        {
            case MoveMode.Chase:
            case MoveMode.Defend when isMoveMode != MoveMode.Defend:
                if (isMoveMode == MoveMode.Attack && waitcnt > 0 && AttackTime < 6) break;
                AttackTime = 0;
                if (Agent_Target is { } target && !ShootableWeaponNow && Vector3.DistanceSquared(Transform.Position, target.Position) > 1)
                {
                    ChangeMoveMode(MoveMode.Chase, true, true);
                    nextMoveMode = MoveMode.None;
                    switched = true;
                }
                break;
            case MoveMode.Action when MoveComplite:
                (isActionMode, nextActionMode) = (nextActionMode, ActionMode.None);
                ChangeMoveMode(MoveMode.Action, true, true);
                nextMoveMode = MoveMode.None;
                switched = true;
                break;
            case MoveMode.PathMotion when NavReturned:
                ChangeMoveMode(MoveMode.PathMotion, true, true);
                switched = true;
                break;
            case MoveMode.Goto when NavReturned && PatrolPoint.Length > 0 && PatrolLoop:
                Patrol = true;
                ChangeMoveMode(MoveMode.Goto, true, true);
                nextMoveMode = MoveMode.None;
                switched = true;
                break;
        }
        if (switched && nextTarget is { } waiting)
        {
            (Agent_Target, nextTarget) = (waiting, null);
        }
    }

    void StepGroupMoves()
    {
        if (isMoveMode == MoveMode.Defend || isPurposeMode == PurposeMode.Defender) Defend();
        if (isMoveMode == MoveMode.Attack) Attack(false);
        if (isMoveMode is MoveMode.Chase or MoveMode.Goto or MoveMode.Defend or MoveMode.Return or MoveMode.Runaway && !WaitMode) AllMove();
        if (isMoveMode != MoveMode.Idle) return;
        StopMove(false);
        isMoveMode = MoveMode.None;
        CheckComplite();
    }
}
