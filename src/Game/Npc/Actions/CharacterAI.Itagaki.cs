namespace Chimetown.Game.Npc;

// A teacher walks along the platform of a classroom and writes on its blackboard (itagaki), one piece of chalk at each point.
public sealed partial class CharacterAI
{
    /// <summary>Squared metres within which the teacher stands at a writing point.</summary>
    const float AtBoard = .5f;

    const float SpeedUpPerStep = .1f, ChalkShowsAfter = 1;

    /// <summary>Walks the board route; the arguments are not read.</summary>
    public void Itagaki(Transform[] PointTrms, SceneObject[] Objs)
    {
        if (!Patrol) return;
        if (PatrolEnd && m_GenericAnime is not { IsActive: true })
        {
            if (m_RigidbodyCC is { Enabled: true }) StopMove(false);
            // Out of view too, for a pupil at her desk sits through the lesson whichever way she looks.
            TrophyManager.Instance.OrNull()?.SitAreaCheckAll(null);
            (MoveComplite, Patrol) = (true, false);
            CheckComplite();
        }
        if (PatrolPoint.Length == 0 || IsDead || PatrolEnd) return;

        if (isPatroled == -1)
        {
            if (m_Sit is { IsActive: true } sit) sit.StopAbility();
            (isPatroled, Agent_Target) = (0, PatrolPoint[0]);
            m_IsRendered?.isNavMesh = false;
            Speedtmp = Speed;
            m_LookAtIK?.Enabled = false;
        }
        if (isPatrolMode != PatrolMode.Point || Agent_Target is not { } target) return;

        m_Agent?.Enabled = false;
        m_naveMeshAgentBridge?.Enabled = false;
        m_Animator?.Enabled = m_RigidbodyCC is { Enabled: true };
        distance = Vector3.DistanceSquared(Transform.Position, target.Position);
        if (distance > AtBoard) WalkToBoard(target);
        else if (distance < AtBoard) WriteAt(target);
    }

    void WalkToBoard(Transform target)
    {
        Speed = MathF.Min(Speed + SpeedUpPerStep, Speedtmp);
        if (m_RigidbodyCC is { Enabled: true } motor)
        {
            var input = Transform.ToLocalPoint(target.Position) with { Y = 0 };
            if (input.LengthSquared() > 1) input = input.Normalized;
            if (distance < 1) input *= m_ArriveRampDownCurve.Evaluate(1 - distance);
            m_Rigidbody?.Kinematic = false;
            m_CapsuleCollider?.Enabled = true;
            motor.Move(Speed * input.X, Speed * input.Z, Quaternion.Euler(0, Transform.Forward.Yaw, 0));
            return;
        }
        FaceFlat(target.Position);
        m_Rigidbody?.Kinematic = true;
        m_CapsuleCollider?.Enabled = false;
        Transform.Position = Vector3.MoveTowards(Transform.Position, target.Position, Clock.Delta * Speed * WalkPace * LoopControlBai);
    }

    // At a writing point: the board is put up in this classroom, the next piece of chalk appears a second later.
    void WriteAt(Transform point)
    {
        if (Speed > 0) (Speedtmp, Speed) = (Speed, 0);
        if (isPatroled < GameObjects.Length && GameObjects[isPatroled] is { } chalk) PutUpBoard(chalk, point);
        ItagakiNum = isPatroled;
        Transform.Rotation = Quaternion.Euler(0, point.LocalEulerAngles.Y, 0);

        // Out of view the controller is asleep and would never end the writing, so the chalk is up at once and the route goes on.
        var watched = m_RigidbodyCC is { Enabled: true };
        if (watched) After(ChalkShowsAfter, ItagakiInvoke);
        else ItagakiInvoke();

        isPatroled++;
        if (!PatrolEnd && watched)
        {
            m_RigidbodyCC?.TryStopAllAbilities();
            // The writing plays once; the driver walks on to the next point when it is over.
            m_RigidbodyCC?.TryStartGenericAnime("Itagaki", "Itagaki", CanHaveItem: false, CanMove: false, AutoStop: true);
            m_LookAtIK?.Enabled = false;
        }
        if (isPatroled >= PatrolPoint.Length || PatrolPoint[isPatroled] is null)
        {
            if (PatrolLoop) isPatroled = 0;
            else PatrolEnd = true;
        }
        if (!PatrolEnd) Agent_Target = PatrolPoint[isPatroled];
    }

    /// <summary>
    /// Moves a subject's writing to the board of the classroom a route point stands in. Route points hang from one origin:
    /// the first class of a year lies over 10 m west of it and the second less than 5, and the years are a storey apart.
    /// </summary>
    static void PutUpBoard(SceneObject chalk, Transform point)
    {
        if (SchoolItagakiManager.Instance is not { } boards || BoardSlot(point.LocalPosition) is not { } slot || slot >= boards.ItagakiPos.Length) return;
        var place = boards.ItagakiPos[slot];
        if (WritingOn(chalk, place) is { } writing) writing.Transform.LocalPosition = place.LocalPosition;
    }

    /// <summary>The blackboard slot of a point by its place from the classrooms' origin, or null between the rooms.</summary>
    internal static int? BoardSlot(Vector3 local)
    {
        int? side = local.X < -10 ? 0 : local.X > -5 ? 1 : null;
        int? storey = local.Y < 2 ? 0 : local.Y is > 3 and < 6 ? 1 : local.Y > 7 ? 2 : null;
        return side is { } s && storey is { } f ? (f * 2) + s : null;
    }

    // The writing is what holds the chalk beside the board slots, however deep the chalk hangs in it.
    static SceneObject? WritingOn(SceneObject chalk, Transform slot)
    {
        for (var step = chalk.Transform.Parent; step is not null; step = step.Parent)
        {
            if (step.Parent == slot.Parent) return step.Owner;
        }
        return null;
    }
}
