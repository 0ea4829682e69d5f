namespace Chimetown.Game.Npc;

// Walking a route of points, by the navigation agent or straight from point to point, and the moves that begin one.
public sealed partial class CharacterAI
{
    /// <summary>Squared metres within which a point counts as reached.</summary>
    const float PointReached = 1.5f;

    /// <summary>Metres round the NPC in which an agent that lost the mesh looks for it when a route starts.</summary>
    const float FindMeshOnStart = 4;

    const float WalkPace = 4, HomeStopDistance = .6f, LoopPointStop = .5f;

    /// <summary>Where a gang member held on the games room's wobbly stool sits, and which way: a world pose, as its parent stays at the origin.</summary>
    public static readonly Vector3 KousokuSeat = new(-12.91f, 5.81f, 171.216f);

    public const float KousokuSeatYaw = 135.4f;

    /// <summary>The route array that this NPC made for itself, and may therefore change; any other is shared.</summary>
    Transform?[]? ownRoute;

    /// <summary>Runs the move modes that need work of their own in each step; false when the step ends here.</summary>
    bool StepSpecialMode()
    {
        if (isMoveMode == MoveMode.Runaway) Runaway();
        if (isMoveMode == MoveMode.Goumon_Kousoku && m_RigidbodyCC?.TryStartGeneric("Goumon_Kousoku") == true)
        {
            Transform.LocalPosition = KousokuSeat;
            Transform.LocalRotation = Quaternion.Euler(0, KousokuSeatYaw, 0);
            m_Rigidbody?.Kinematic = true;
        }
        if (isMoveMode == MoveMode.Itagaki)
        {
            // Out of view the controller sleeps and a writing begun in view would never end, so the chalk goes on being put up.
            if (m_GenericAnime is not { IsActive: true } || m_RigidbodyCC is not { Enabled: true }) Itagaki([], []);
            if (!PatrolEnd) return false;
        }
        if (isMoveMode == MoveMode.GotoSeatAuto) SitSeatAuto(false);
        if (isMoveMode == MoveMode.SitClubSeat && !GoToClubSeat()) return false;
        if (isMoveMode == MoveMode.SitMySeat)
        {
            m_MySeat ??= m_CharacterStatus?.MySeat;
            SitEventObj = m_MySeat;
            if (m_MySeat is { } seat) MoveToOnePoint(seat.Transform);
            SitDisableColFlag = true;
            ChangeMoveMode(MoveMode.Goto, true, true);
            nextActionMode = ActionMode.Sit;
        }
        if (isMoveMode == MoveMode.GotoHome && m_CharacterStatus?.HomePoint is { } home)
        {
            MoveToOnePoint(home);
            isPatrolMode = PatrolMode.NavMesh;
            ChangeMoveMode(MoveMode.Goto, true, true);
            NavMeshStart(home);
            m_Agent?.StoppingDistance = HomeStopDistance;
            m_chatEvent?.str_Aisatu = Dice.Pick(ChatEvent.Aisatus);
        }
        return true;
    }

    // A club member changes back out of its club clothes, or walks to its club seat; false when its body was swapped away.
    bool GoToClubSeat()
    {
        if (Get<ChairSelect>() is { ClubChair: { } chair })
        {
            SitEventObj = chair;
            MoveToOnePoint(chair.Transform);
            ActiveCol(false);
            SitDisableColFlag = true;
            ChangeMoveMode(MoveMode.Goto, true, true);
            nextActionMode = ActionMode.Sit;
            return true;
        }
        if (!isClothChanged || RestoreCloth.OrNull() is not { } uniform) return true;
        var changed = CharacterBaseManager.Instance?.ChangeCloth(Owner, CharacterBaseManager.Cloth.SeihukuB, uniform, false, false, false, true) ?? false;
        isClothChanged = !changed;
        if (uniform.Get<CharacterAI>() is { } restored) (restored.isActionMode, restored.isClothChanged) = (ActionMode.SleepDiss, false);
        isActionMode = ActionMode.None;
        Owner.Active = false;
        return false;
    }

    /// <summary>Sends the NPC to one point, as the only point of a route of its own.</summary>
    void MoveToOnePoint(Transform target)
    {
        (Agent_Target, isPatroled, PatrolEnd, MoveComplite) = (target, -1, false, false);
        OwnRoute()[0] = target;
        Patrol = true;
    }

    /// <summary>
    /// The route array made this NPC's own before it is written to: a timetable entry or a crowd template may share the
    /// one it was given, and an empty one has no room for a point.
    /// </summary>
    Transform?[] OwnRoute()
    {
        if (ownRoute is not null && ReferenceEquals(PatrolPoint, ownRoute) && ownRoute.Length > 0) return ownRoute;
        var copy = new Transform?[Math.Max(1, PatrolPoint.Length)];
        Array.Copy(PatrolPoint, copy, PatrolPoint.Length);
        return PatrolPoint = ownRoute = copy;
    }

    // Walks the route; the step always ends here.
    void WalkRoute()
    {
        if (PatrolPoint.Length == 0 || IsDead || PatrolEnd) return;
        if (isPatroled == -1)
        {
            try
            {
                PatrolStart();
            }
            catch (Exception problem)
            {
                // A route that cannot start yet keeps the target it has.
                Log.Warning($"{Owner.Path}: the route did not start: {problem.Message}");
            }
        }
        if (Agent_Target is not { } target) return;
        distance = Vector3.DistanceSquared(Transform.Position, target.Position);

        if (isPatrolMode == PatrolMode.NavMesh)
        {
            FollowAgent();
        }
        else if (isPatrolMode == PatrolMode.Point)
        {
            StepTowardPoint(target);
            SamePositionCheck();
        }

        if (!HasArrived() || PatrolCnt > 0) return;
        isPatroled++;
        if (isPatroled >= PatrolPoint.Length || PatrolPoint[isPatroled] is null)
        {
            if (PatrolLoop)
            {
                isPatroled = 0;
            }
            else
            {
                EndRoute();
                return;
            }
        }
        if (PatrolPoint[isPatroled] is not { } next) return;
        Agent_Target = next;
        if (isPatrolMode == PatrolMode.NavMesh)
        {
            if (m_Agent is { Enabled: false }) NavMeshSwitch();
            m_Agent?.SetDestination(next.Position);
        }
        else if (isPatrolMode == PatrolMode.Point && LoopControl)
        {
            // A coarse walker thinks seldom, so it jumps most of the way at once.
            FaceFlat(next.Position);
            Transform.Position = Vector3.MoveTowards(Transform.Position, next.Position, Speed + (WalkPace * idSpeed));
            pos = Transform.Position;
            LoopControlRangeEnterCheck(CullingDistanceHere());
        }
        else if (isPatrolMode == PatrolMode.Point && m_RigidbodyCC is not { Enabled: true })
        {
            TrmHosei();
        }
    }

    // The agent walks a shown body through the bridge and the motor, a hidden one by itself. A walker that stood up from a
    // seat may still have the bridge off and its agent halted from sitting, and would stand still with its way found.
    void FollowAgent()
    {
        var motorOn = m_RigidbodyCC is { Enabled: true };
        if (m_Agent is { Enabled: true } agent)
        {
            if (motorOn) m_naveMeshAgentBridge?.Enabled = true;
            if (agent.HasPath) agent.IsStopped = false;
            StepOffSnag(agent);
        }
        m_Agent?.MovesTransform = !motorOn;
    }

    bool HasArrived()
    {
        var stopping = m_Agent?.StoppingDistance ?? 0;
        var tested = isPatrolMode == PatrolMode.Point
            || (isPatrolMode == PatrolMode.NavMesh && (distance < stopping || m_Agent is { PathStatus: PathStatus.Complete }));
        return tested && ((distance <= PointReached && stopping > .1f) || distance <= stopping);
    }

    void EndRoute()
    {
        (PatrolEnd, MoveComplite, isMoveMode, Patrol) = (true, true, MoveMode.None, false);
        if (m_RigidbodyCC is { Enabled: true }) StopMove(false);
        if (SitDisableColFlag && isActionMode == ActionMode.ColliderOff)
        {
            SitDisableColFlag = false;
            ActiveCol(true);
            isActionMode = ActionMode.None;
        }
        CheckComplite();
    }

    // One step toward a point of a point route: walked by the motor when the body is shown, slid along when it is not.
    void StepTowardPoint(Transform target)
    {
        m_Agent?.Enabled = false;
        m_naveMeshAgentBridge?.Enabled = false;
        var motorOn = m_RigidbodyCC is { Enabled: true };
        m_Animator?.Enabled = motorOn;
        if (distance <= PointReached) return;
        if (!motorOn || isActionMode == ActionMode.DanceRotate || m_Rigidbody is { Kinematic: true })
        {
            FaceFlat(target.Position);
            m_Rigidbody?.Kinematic = true;
            if (isActionMode != ActionMode.DanceRotate && m_CapsuleCollider is { IsZone: false } capsule) capsule.Enabled = false;
            Transform.Position = Vector3.MoveTowards(Transform.Position, target.Position, Clock.Delta * Speed * WalkPace * LoopControlBai);
            pos = Transform.Position;
            if (LoopControl) LoopControlRangeEnterCheck(CullingDistanceHere());
            return;
        }
        if (m_CapsuleCollider is { IsZone: false } solid)
        {
            solid.Enabled = true;
            m_Rigidbody?.Kinematic = false;
        }
        var input = Transform.ToLocalPoint(target.Position) with { Y = 0 };
        if (input.LengthSquared() > 1) input = input.Normalized;
        m_RigidbodyCC!.Move(Speed * input.X, Speed * input.Z, Quaternion.Euler(0, Transform.Forward.Yaw, 0));
    }

    float CullingDistanceHere() => CharacterParts.TheWorld is { } world && !VisibleAlways ? CullingDistance(world, pos) : OutdoorsDistance;

    void FaceFlat(Vector3 point)
    {
        var toward = (point - Transform.Position) with { Y = 0 };
        if (toward.LengthSquared() > 1e-6f) Transform.Rotation = Quaternion.Euler(0, toward.Yaw, 0);
    }

    /// <summary>Starts walking the route from the next point.</summary>
    public void PatrolStart()
    {
        if (NavMeshFlag) (isPatrolMode, NavMeshFlag) = (PatrolMode.NavMesh, false);
        if (m_Sit is { IsActive: true } sit)
        {
            sit.StopAbility();
            m_RigidbodyCC?.TryStopAllGeneric();
        }
        if (PatrolPoint.Length == 0) return;
        isPatroled = Math.Min(isPatroled + 1, PatrolPoint.Length - 1);
        Agent_Target = PatrolPoint[isPatroled];
        if (isPatrolMode == PatrolMode.NavMeshRandom)
        {
            // Walks to one point chosen by chance, and stays there.
            var route = OwnRoute();
            route[0] = route[Dice.Range(0, route.Length)];
            if (route.Length > 1) route[1] = null;
            (Agent_Target, isPatrolMode, isPatroled) = (route[0], PatrolMode.NavMesh, 0);
        }
        if (m_Agent is { Enabled: false } && isPatrolMode == PatrolMode.NavMesh) NavMeshSwitch();

        if (isPatrolMode == PatrolMode.NavMesh && m_Agent is { } agent)
        {
            if (agent.PathStatus == PathStatus.Invalid && Navigation.FindNearest(Transform.Position, FindMeshOnStart, out var onMesh))
            {
                agent.Warp(onMesh);
                Owner.Active = true;
            }
            agent.Enabled = true;
            if (Agent_Target is { } target) agent.SetDestination(target.Position);

            // A round (laps of a track, spots of a practice) goes on from a point once it is near: an agent that stops only at
            // the very point would stand there for good, a little below or beside it.
            if (PatrolLoop && agent.StoppingDistance < LoopPointStop) agent.StoppingDistance = LoopPointStop;
        }
        else if (isPatrolMode != PatrolMode.NavMesh)
        {
            m_IsRendered?.isNavMesh = false;
        }
        if (isActionMode == ActionMode.DanceRotate) m_RigidbodyCC?.TryStartGenericAnime("DanceRotate", "DanceRotate", false, true, false);
        else if (isActionMode == ActionMode.Dancing) m_RigidbodyCC?.TryStartGenericAnime("Dancing", "Dancing", false, true, false);
        // A player at basketball practice dribbles from spot to spot; the roam would otherwise never come to its action.
        else if (isActionMode == ActionMode.BaskeDribble1) StartDribbling();
    }
}
