namespace Chimetown.Game.Npc;

// The two ways an NPC exists: shown, with its whole body, or hidden, when only its navigation agent carries it along.
public sealed partial class CharacterAI
{
    const float HiddenSitCheckSeconds = 5, RenderCheckSeconds = .1f, LandingSeconds = .1f;

    /// <summary>Metres round the NPC in which a lost agent looks for the navigation mesh.</summary>
    const float FindMeshWithin = 2;

    /// <summary>Shows the NPC with all its body, or hides it and leaves its walking to the agent.</summary>
    public void CharaView(bool cVisible)
    {
        if (m_CharacterStatus is { isHorse: true } || (cVisible && IsDead)) return;
        if (m_RagdollGenerater is { } ragdoll && (ragdoll.isRagDoll || ragdoll.isRagdollMode)) return;

        Owner.SetEnabled<Animator>(cVisible);
        m_chatEvent?.Enabled = cVisible;
        if (m_RagdollGenerater is { } limbs && !isDied) limbs.Enabled = cVisible;
        var seat = m_Sit is { IsActive: true } sit ? sit.m_SitObject : null;

        // A body without a rigidbody skips only the rigidbody's part of the switch: its motor, collider and agent still follow.
        var body = m_Rigidbody;
        // A rider is held by its vehicle's ride point, kinematic or not as the ride set it; coming into view must not drop it off.
        if (body is not null && UseGravity && seat is not { IsKinematicON: true } && !isRiding) body.Kinematic = !cVisible;
        if (!cVisible)
        {
            body?.Frozen = Freeze.All;
            if (SaveGameManager.Instance is { SkipAI: true } && isMoveMode is not (MoveMode.Chase or MoveMode.Attack or MoveMode.Defend or MoveMode.Runaway))
            {
                (LoopControl, LoopControlBai) = (true, LoopControlMax);
            }
        }
        else if (seat is not { Freeze: true } && !ColliderOFF_Freeze)
        {
            body?.Frozen = Freeze.Rotation;
            (LoopControl, LoopControlBai) = (false, 1);
        }

        if (seat is null && m_RigidbodyCC is { } motor) motor.Enabled = cVisible;
        if (body is not null && seat is { IsKinematicON: false }) body.Kinematic = false;
        if (m_CapsuleCollider is { } capsule && m_CharacterStatus is not { isHorse: true })
        {
            if (!ColliderOFF_Freeze) capsule.Enabled = cVisible;
            capsule.IsZone = false;
        }
        if (body is not null && UseGravity)
        {
            body.HasGravity = cVisible;
            if (cVisible && isMoveMode == MoveMode.Goto)
            {
                body.Frozen = Freeze.Rotation | Freeze.PositionY;
                After(LandingSeconds, UnFreezePosY);
            }
        }

        if (m_naveMeshAgentBridge is { Enabled: true } bridge && m_RigidbodyCC is not { Enabled: true })
        {
            bridge.Enabled = false;
            if (m_Agent is { HasPath: true } walker) walker.MovesTransform = true;
        }
        if (body is { Frozen: Freeze.All } && !WaitMode && m_Agent is { Enabled: true, HasPath: true } agent) LeaveToAgent(agent);
    }

    /// <summary>Hands the walking back from the agent alone to agent, bridge and motor.</summary>
    public void NavMeshSwitch(bool SW = true, bool AnimatorSW = true)
    {
        if (IsDead || m_Agent is not { } agent) return;
        agent.Enabled = true;
        if (m_Rigidbody is { Frozen: Freeze.All })
        {
            if (agent.HasPath) LeaveToAgent(agent);
            return;
        }

        var motorOn = m_RigidbodyCC is { Enabled: true };
        agent.MovesTransform = !motorOn && m_RagdollGenerater is not { isRagDoll: true };
        agent.AvoidsOthers = true;
        agent.Position = Transform.Position;
        if (agent.HasPath) agent.IsStopped = false;
        m_naveMeshAgentBridge?.Enabled = true;
        if (!agent.Enabled) m_naveMeshAgentBridge?.Enabled = false;
        if (m_Rigidbody is { } body) body.Kinematic = isRiding;
        m_RigidbodyCC?.Enabled = true;
        if (m_Rigidbody is { Kinematic: false, HasGravity: true } && m_CapsuleCollider is { Enabled: false } capsule)
        {
            if (m_IsRendered is { _isRendered: true })
            {
                (capsule.Enabled, capsule.IsZone) = (true, false);
            }
            else
            {
                m_Rigidbody.HasGravity = false;
                Owner.SetEnabled<RigidbodyCharacterController>(false);
                Owner.SetEnabled<Animator>(false);
                m_naveMeshAgentBridge?.Enabled = false;
                agent.MovesTransform = true;
            }
        }
        if (m_RagdollGenerater is not { isRagDoll: true }) Owner.SetEnabled<Animator>(true);
        m_spmove?.Enabled = false;
    }

    /// <summary>Sends the NPC to a target by its navigation agent.</summary>
    public void NavMeshStart(Transform trm)
    {
        Agent_Target = trm;
        if (m_Agent is not { } agent) return;
        agent.Position = Transform.Position;
        agent.MovesTransform = m_RigidbodyCC is not { Enabled: true };
        if (!agent.Enabled || m_naveMeshAgentBridge is { Enabled: false })
        {
            if (isPatrolMode != PatrolMode.NavMesh)
            {
                if (agent.HasPath) agent.IsStopped = false;
                return;
            }
            NavMeshSwitch();
        }
        if (isPatrolMode == PatrolMode.NavMesh)
        {
            agent.Enabled = true;
            if (agent.PathStatus == PathStatus.Invalid && Navigation.FindNearest(Transform.Position, FindMeshWithin, out var onMesh)) agent.Warp(onMesh);
            if (agent.PathStatus != PathStatus.Invalid) agent.SetDestination(trm.Position);
            m_IsRendered?.isNavMesh = true;
        }
        if (agent.HasPath) agent.IsStopped = false;
    }

    public void SitAnimeStartAnimeOFF()
    {
        m_Sit?.StartAbility();
        After(HiddenSitCheckSeconds, SitAnimeOFFonNoRender);
    }

    public void SitAnimeOFFonNoRender()
    {
        if (m_IsRendered is { _isRendered: false } && m_Sit is { isSat: true }) CharaView(false);
    }

    public void AnimeOFF_NoRender()
    {
        if (m_IsRendered is { _isRendered: false } && !Owner.IsPlayer) CharaView(false);
    }

    /// <summary>Hides again a body that came within reach while no camera sees it.</summary>
    public void IsRenderedCheck()
    {
        if (m_IsRendered is { _isRendered: false, AnimatorStop: true }) CharaView(false);
    }

    // The agent alone moves the transform of a hidden walker, which passes through others: nobody sees it, and unseen
    // walkers in a crowd would otherwise hold each other up at the speed they are hurried along with.
    void LeaveToAgent(NavAgent agent)
    {
        (agent.MovesTransform, agent.AvoidsOthers) = (true, false);
        m_naveMeshAgentBridge?.Enabled = false;
        Owner.SetEnabled<RigidbodyCharacterController>(false);
        Owner.SetEnabled<Animator>(false);
    }
}
