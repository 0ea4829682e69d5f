namespace Chimetown.Game.Npc;

// Getting to the move target: standing a follower up, steering straight when the way is clear, the agent when it is not, and
// noticing when the NPC is stuck.
public sealed partial class CharacterAI
{
    /// <summary>A return ends this near its point, in squared metres.</summary>
    const float ReturnArrivalSquared = 5;

    /// <summary>A chaser strikes out this often as it runs, in seconds.</summary>
    const float StrikeWhileChasingSeconds = 2;

    /// <summary>Steps of straight steering before the line of sight is tested again.</summary>
    const int GotoStepsPerLook = 10;

    /// <summary>The player this much above the NPC is on another floor, where straight steering would not reach, in metres.</summary>
    const float OtherFloorMetres = 1;

    /// <summary>Stuck: it went less than this far (along x plus along z) in the stuck test's time, in metres and seconds.</summary>
    const float StuckMetres = 1, StuckSeconds = 2;

    /// <summary>What the line of sight of straight steering looks through: everything but characters and loose props.</summary>
    static readonly int SightMask = Layers.QueryMask & ~(1 << Layers.Player | 1 << Layers.Enemy | 1 << Layers.DestroyObject);

    public void AllMove()
    {
        if (!GetUpForLeader()) return;

        if (isMoveMode == MoveMode.Return && Agent_Target is { } home && Vector3.DistanceSquared(home.Position, Transform.Position) < ReturnArrivalSquared)
        {
            NavReturned = true;
        }
        if (isMoveMode == MoveMode.Chase && Agent_Target is not null && GetAttacker() is not null) StrikeWhileChasing();
        ChooseWay();
        CheckStuck();
    }

    /// <summary>
    /// A seated or sleeping follower stays put while its leader sits, sleeps or drives, or stands near; otherwise it gets up.
    /// False when the NPC is not to move at all.
    /// </summary>
    bool GetUpForLeader()
    {
        if (!DefendHuman || (isMoveMode != MoveMode.Defend && isPurposeMode != PurposeMode.Defender)) return true;
        if (WaitMode) return false;
        var sit = SitAbility;
        var sleep = SleepAbility;
        if ((sit is { IsActive: true } || sleep is { IsActive: true }) && DefendCharacter.Exists())
        {
            if (isDefendCharaSleep || isDefendCharaSit || isDefendCharaDrive) return false;
            if (Vector3.DistanceSquared(DefendCharacter!.Transform.Position, Transform.Position) < FollowBeginDistance) return false;
            Controller?.TryStopAbility(sit);
            Controller?.TryStopAbility(sleep);
        }
        return true;
    }

    void StrikeWhileChasing()
    {
        AttackOnMovingCnt += Clock.Delta;
        if (AttackOnMovingCnt <= StrikeWhileChasingSeconds) return;
        if (!HasWeaponChecked) HasWeaponCheck();
        if (!HasWeapon) return;
        AttackOnMovingCnt = 0;
        waitcnt = AttackWait + 1;
        if (m_IsRendered is null && Mesh is { Active: true }) m_IsRendered = GetInChildren<IsRendered>(includeInactive: true);
        Attack(m_IsRendered is { _isRendered: true });
    }

    void ChooseWay()
    {
        if (Agent_Target is not { } target || Agent is not { } agent || agent.PathPending) return;
        var agentOn = agent.Enabled;
        if (!agentOn && agent.HasPath && agent.PathStatus == PathStatus.Complete) return;

        if ((!agentOn || !agent.HasPath || agent.PathStatus == PathStatus.Complete) && !Patrol && SteerStraight(target)) return;

        if (target.Position == Agent_TargetPosOld && agent.HasPath) return;
        agent.Enabled = true;
        if (agent.PathStatus == PathStatus.Invalid) return;
        var controllerOn = Controller is { Enabled: true };
        m_naveMeshAgentBridge?.Enabled = controllerOn;
        agent.MovesTransform = !controllerOn;
        if (controllerOn)
        {
            agent.Position = Transform.Position;
            agent.Velocity = Vector3.Zero;
        }
        agent.SetDestination(target.Position + (Vector3.Up * .1f));
        // An agent halted when the NPC last sat or stood idle would keep the new way and never walk it.
        agent.IsStopped = false;
        Agent_TargetPosOld = target.Position;
    }

    /// <summary>Steers without the agent while the target is in plain sight; false when the agent must find the way.</summary>
    bool SteerStraight(Transform target)
    {
        if (GotoCnt <= 0)
        {
            var from = Transform.Position + (Vector3.Up * .5f);
            var to = target.Position + Vector3.Up;
            if (Physics.CastLine(from, to, out _, SightMask, except: Transform)) return false;
            var world = SystemManager.Instance.OrNull();
            if (Controller is { Enabled: false } && world?.m_Character.OrNull() is { } me && me.Transform.Position.Y - pos.Y > OtherFloorMetres) return false;
            GotoCnt = GotoStepsPerLook;
        }
        GotoCnt--;
        Goto();
        return true;
    }

    void CheckStuck()
    {
        if (!StayedPut(StuckSeconds, StuckMetres)) return;

        var agent = Agent;
        var hasPath = agent is { HasPath: true };
        if (hasPath || !Patrol)
        {
            if (isMoveMode is not (MoveMode.Defend or MoveMode.Attack)) return;
            if (Controller is { Enabled: false } && agent is { HasPath: true, MovesTransform: false }) agent.MovesTransform = true;
            AttackerCheck();
            if (GetAttacker() is { } foe && foe != DefendCharacter && HasWeapon)
            {
                ChangeMoveMode(MoveMode.Attack, true, true);
            }
            else if (!hasPath && isMoveMode == MoveMode.Defend && DefendHuman && DefendCharacter.Exists() && HasWeapon)
            {
                NavMeshStart(DefendCharacter!.Transform);
            }
        }
        else if (isPatroled + 1 < PatrolPoint.Length)
        {
            StopMove(false);
            isPatrolMode = PatrolMode.NavMesh;
            Agent_Target = PatrolPoint[isPatroled + 1];
            if (Agent_Target is { } next) NavMeshStart(next);
        }
    }
}
