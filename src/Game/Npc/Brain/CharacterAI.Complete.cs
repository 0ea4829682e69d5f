namespace Chimetown.Game.Npc;

// Stopping, finishing a move, and the small body settings the moves share.
public sealed partial class CharacterAI
{
    /// <summary>Brings the body to a halt where it stands; the argument is not read.</summary>
    public void StopMove(bool Play)
    {
        m_RigidbodyCC?.SetPhysicMaterialMaxFriction();
        if (m_Rigidbody is { } body) (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        m_AnimatorMonitor?.SetInputs(0, 0, 0);
        m_Animator?.SetFloat("Yaw", 0);
        m_RigidbodyCC?.StopMovement();
        if (m_Fall is { IsActive: true } fall) fall.StopAbility();
    }

    /// <summary>Chasing or fighting someone, or on its way to a fight.</summary>
    public bool isAttacker() =>
        isMoveMode is MoveMode.Chase or MoveMode.Attack || (isMoveMode == MoveMode.Goto && MoveModeOriginal == MoveMode.Attack);

    /// <summary>
    /// A move has ended: the waiting move or action follows, or else the timetable entry is done and the next one is taken.
    /// True when the entry was completed.
    /// </summary>
    public bool CheckComplite()
    {
        if (isMoveMode == MoveMode.Runaway) return false;
        if (nextMoveMode != MoveMode.None)
        {
            ChangeMoveMode(nextMoveMode, true, true);
            if (nextActionMode != ActionMode.None) (isMoveMode, isActionMode) = (MoveMode.Action, nextActionMode);
        }
        else if (nextActionMode != ActionMode.None)
        {
            (isMoveMode, isActionMode) = (MoveMode.Action, nextActionMode);
        }
        else if (!Patrol || PatrolEnd)
        {
            m_CharacterAI_Time?.SetComplete();
            isMoveMode = MoveMode.None;
            m_CharacterAI_Time?.Next(false, false);
            ForgetTalk();
            return true;
        }

        (nextMoveMode, nextActionMode) = (MoveMode.None, ActionMode.None);
        ForgetTalk();
        return false;
    }

    void ForgetTalk()
    {
        ComeNearTalkReset();
        (ChatCnt, ChatWait) = (0, 0);
    }

    /// <summary>Stills a body that was put back in place, and makes it solid again if it had lost its collider.</summary>
    public void ResetRigidbody()
    {
        if (m_Rigidbody is not { } body) return;
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        if (body is { HasGravity: true, Kinematic: false } && m_CapsuleCollider is { Enabled: false } capsule) (capsule.Enabled, capsule.IsZone) = (true, false);
    }

    /// <summary>Starts the route again from its beginning.</summary>
    public void ResetPatrol() => (PatrolEnd, isPatroled, MoveComplite) = (false, -1, false);

    /// <summary>Makes the body solid and moved by physics, or a kinematic ghost held level, as for walking to a desk.</summary>
    public void ActiveCol(bool bl)
    {
        if (m_Rigidbody is { } body)
        {
            body.Kinematic = !bl;
            body.Frozen = bl ? Freeze.Rotation | Freeze.PositionY : Freeze.Rotation;
        }
        m_CapsuleCollider?.IsZone = !bl;
    }
}
