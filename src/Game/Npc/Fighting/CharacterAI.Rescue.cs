namespace Chimetown.Game.Npc;

// Putting back bodies that fell through the world, freeing stuck walkers, and spreading out a class that arrives together.
public sealed partial class CharacterAI
{
    /// <summary>A box of ground under which nobody can be, and the floor to stand a body back on. Bounds are exclusive.</summary>
    public readonly record struct FloorBox(float West, float East, float South, float North, float Below, float Floor, bool StepsCut = false);

    static readonly FloorBox[] FloorBoxes =
    [
        new(-423.68f, -324.44f, 469.64f, 569.11f, 27.45f, 27.65f), // the castle's hilltop
        new(-124.6f, -57, -233.5f, -5.3f, 7.67f, 7.8f), // the amusement park
        new(-269.2f, -121.6f, -5.6f, 111.5f, 7.06f, 7.8f),
        new(-45, -2.51f, -218.09f, -171.92f, 3.86f, 3.905f, StepsCut: true), // the shrine's terrace
        new(275.19f, 286.24f, -204.16f, -182.67f, 8.43f, 8.435f),
        new(252.32f, 309.59f, -227.7f, -118.06f, 5.3f, 6.145f),
        new(101.82f, 228.4f, -183.53f, -149.13f, 1.89f, 2.98f),
    ];

    /// <summary>The boxes of raised ground, first match first; below and around them the open rules of <see cref="FloorUnder"/> hold.</summary>
    public static IReadOnlyList<FloorBox> RaisedFloors => FloorBoxes;

    /// <summary>South of the town the ground falls away to the sea bed, in strips of z, each with its deepest ground and its floor.</summary>
    static readonly (float SouthOf, float Below, float Floor)[] SeaBed =
    [
        (-370.4f, -60.01f, -14), (-356.4f, -14.01f, -12), (-345.4f, -12.01f, -12), (-333.5f, -10.19f, -9.1f),
        (-318, -8.2f, -7.84f), (-294.75f, -7.5f, -6.2f), (-240.3f, -7, -5.18f),
    ];

    const float Ceiling = 280, SeaFrom = -240.3f, EastSide = 246, EastDepth = -12.01f, NorthFrom = 345, UnderGround = -1.5f;

    // The shrine's steps cut into the terrace, and may lie lower.
    static bool OnShrineSteps(float x, float z) => x > -14.62f && x < -8.61f && z > -183.18f;

    /// <summary>Puts a body that fell below a known floor back on the ground; true when it was moved.</summary>
    public static bool FallOverCheck(Transform transform, bool isPlayer)
    {
        var (x, y, z) = (transform.Position.X, transform.Position.Y, transform.Position.Z);
        if (FloorUnder(x, y, z) is not { } floor)
        {
            if (y > Ceiling) transform.SetPose(new(x, Ceiling, z), Quaternion.Identity);
            return false;
        }

        const float RayFrom = 100, RayLength = 200, Clearance = .01f;
        var found = Physics.CastRay(new(x, RayFrom, z), Vector3.Down, out var hit, RayLength, Layers.FloorMask);
        if (isPlayer && CharacterParts.TheWorld is { DriveModeNow: true } world)
        {
            PutVehicleBack(world, found ? new(x, hit.Point.Y, z) : new(0, floor, 0));
            return true;
        }
        transform.SetPose(found ? new(x, hit.Point.Y + Clearance, z) : new(0, floor, 0), Quaternion.Identity);
        return true;
    }

    /// <summary>The floor height of the box a body lies under, or null when it stands where it may.</summary>
    public static float? FloorUnder(float x, float y, float z)
    {
        foreach (var box in FloorBoxes)
        {
            if (x <= box.West || x >= box.East || z <= box.South || z >= box.North) continue;
            if (y >= box.Below || (box.StepsCut && OnShrineSteps(x, z))) return null;
            return box.Floor;
        }
        if (y >= UnderGround) return null;
        if (z >= SeaFrom)
        {
            if (x > EastSide) return y < EastDepth ? 7.8f : null;
            return z > NorthFrom ? 7.8f : 1;
        }
        foreach (var (southOf, below, floor) in SeaBed)
        {
            if (z < southOf) return y < below ? floor : null;
        }
        return null;
    }

    // A car or bike that the player drives is what goes back on the road.
    static void PutVehicleBack(SystemManager world, Vector3 at)
    {
        var onBike = world.IsPlayer<RideBike>();
        if ((world.IsPlayer<DriveBrennVehicle>() || onBike) && world.m_Vehicle.OrNull() is { } vehicle) vehicle.Transform.SetPose(at, Quaternion.Identity);
        if (onBike) world.m_Character.StopDoing<RideBike>();
    }

    /// <summary>True once every <paramref name="everySeconds"/> if the walker has moved at most <paramref name="metres"/> across the
    /// ground since the last time it had moved further; otherwise the new spot is remembered.</summary>
    bool StayedPut(float everySeconds, float metres)
    {
        TimePositionSame += Clock.Delta;
        if (TimePositionSame <= everySeconds) return false;
        TimePositionSame = 0;
        var at = Transform.Position;
        if (MathF.Abs(at.X - PositionSame.X) + MathF.Abs(at.Z - PositionSame.Z) <= metres) return true;
        PositionSame = at;
        return false;
    }

    /// <summary>Every 3 s: a walker that has not moved a metre is nudged back onto its route, or its agent is resynchronised.</summary>
    public void SamePositionCheck()
    {
        const float CheckEvery = 3, MovedEnough = 1, AgentStrayedHeight = 1.5f;
        if (!StayedPut(CheckEvery, MovedEnough)) return;
        var at = Transform.Position;

        if (m_Agent is { Enabled: true } agent && MathF.Abs(agent.Position.Y - at.Y) > AgentStrayedHeight)
        {
            agent.Position = at;
            return;
        }
        if (!Patrol || PatrolEnd || isPatrolMode == PatrolMode.NavMesh)
        {
            if (isPurposeMode is PurposeMode.Defender or PurposeMode.Attacker or PurposeMode.Goutou)
            {
                AttackerCheck();
                if (m_Attacker[0] is not null) ChangeMoveMode(MoveMode.Attack, true, true);
            }
            return;
        }
        if (isPatroled < 0 || isPatroled >= PatrolPoint.Length) return;
        if (Mesh is { Active: false })
        {
            if (PatrolPoint[isPatroled] is not { } point) return;
            if (m_RigidbodyCC is { Enabled: true } motor) motor.SetPosition(point.Position);
            else Transform.Position = point.Position;
            return;
        }
        if (isPatroled + 1 < PatrolPoint.Length && PatrolPoint[isPatroled + 1] is { } next)
        {
            // A point walker that a wall has caught finds its way round by the navigation mesh.
            (isPatrolMode, Agent_Target) = (PatrolMode.NavMesh, next);
            StopMove(false);
            if (m_Agent is { } walker)
            {
                walker.Speed = MathF.Max(walker.Speed, 1);
                walker.StoppingDistance = .5f;
            }
            NavMeshStart(next);
        }
    }

    /// <summary>Where a stranded walker looks for floor to step onto: rings round it, in metres, each tried in eight directions.</summary>
    static readonly float[] SnagRings = [.7f, 1.3f, 2.2f];

    static readonly List<Vector3> SnagWay = [];

    /// <summary>
    /// A walker whose way cannot begin where it stands (on the chair it got up from, in a pocket between desks, on a kerb's edge)
    /// and that has stood there a while steps onto the nearest floor from which the whole way can be walked.
    /// </summary>
    void StepOffSnag(NavAgent agent)
    {
        const float CheckEvery = 2, MovedEnough = .3f, NearGoalSquared = 4, FloorDrop = .6f;
        if (agent.PathPending || agent.IsStopped || !StrandedFor(CheckEvery, MovedEnough)) return;
        var at = Transform.Position;
        if (!agent.HasPath)
        {
            // A way that was walked to its end short of the goal, or never found, is not asked for again.
            if (Agent_Target is { } target && Vector3.DistanceSquared(at, target.Position) >= NearGoalSquared) PutUnseenAt(agent, target.Position);
            return;
        }
        var goal = agent.Destination;
        if (Vector3.DistanceSquared(at, goal) < NearGoalSquared) return;
        if (agent.PathStatus == PathStatus.Complete)
        {
            StepAlongWay(agent, at);
            return;
        }
        if (agent.PathStatus != PathStatus.Partial) return;
        foreach (var ring in SnagRings)
        {
            for (var turn = 0; turn < 8; turn++)
            {
                var (sin, cos) = MathF.SinCos(turn * MathF.PI / 4);
                var probe = at + new Vector3(sin * ring, -FloorDrop, cos * ring);
                if (!Navigation.FindNearest(probe, ring, out var floor) || Navigation.FindPath(floor, goal, SnagWay) != PathStatus.Complete) continue;
                if (m_RigidbodyCC is { Enabled: true } motor) motor.SetPosition(floor);
                else Transform.Position = floor;
                agent.Warp(floor);
                agent.SetDestination(goal);
                return;
            }
        }
        PutUnseenAt(agent, Agent_Target?.Position ?? goal);
    }

    /// <summary>
    /// A hidden walker that its way cannot bring any nearer is put at its goal, as nobody sees it go there; a shown one
    /// stays where the player can see it.
    /// </summary>
    void PutUnseenAt(NavAgent agent, Vector3 goal)
    {
        if (Mesh is not { Active: false }) return;
        agent.ClearPath();
        if (m_RigidbodyCC is { Enabled: true } motor) motor.SetPosition(goal);
        else Transform.Position = goal;
        agent.Position = goal;
    }

    /// <summary>
    /// A shown walker that something the mesh does not know holds back (a kerb, a pole, a knot of others in a doorway) is set a
    /// short way further along its own way.
    /// </summary>
    void StepAlongWay(NavAgent agent, Vector3 at)
    {
        const float Nudge = .8f, FloorWithin = .5f;
        if (m_RigidbodyCC is not { Enabled: true } motor || agent.Corners.Length < 2) return;
        var toward = (agent.Corners[1] - at) with { Y = 0 };
        if (toward.LengthSquared() < 1e-4f) return;
        var ahead = at + (toward.Normalized * MathF.Min(Nudge, toward.Length()));
        if (!Navigation.FindNearest(ahead, FloorWithin, out var floor)) return;
        motor.SetPosition(floor);
        agent.Position = floor;
    }

    // By the clock, not by steps, since a coarse walker takes few of them.
    float snagCheckedAt;
    Vector3 snagCheckedFrom;

    bool StrandedFor(float seconds, float metres)
    {
        if (Clock.Time - snagCheckedAt < seconds) return false;
        var at = Transform.Position;
        var moved = MathF.Abs(at.X - snagCheckedFrom.X) + MathF.Abs(at.Z - snagCheckedFrom.Z);
        (snagCheckedAt, snagCheckedFrom) = (Clock.Time, at);
        return moved <= metres;
    }

    /// <summary>A coarse point walker that the player draws near is set back on the route and thinks in every step again.</summary>
    public void LoopControlRangeEnterCheck(float cDistance)
    {
        if (CharacterParts.TheWorld is not { } world || MathF.Abs(pos.Y - world.My) > OtherStorey) return;
        if (MathF.Abs(pos.X - world.Mx) >= cDistance / 2 || MathF.Abs(pos.Z - world.Mz) >= cDistance / 2) return;
        if (isPatroled <= 0 || isPatroled > PatrolPoint.Length || PatrolPoint[isPatroled - 1] is not { } previous) return;
        if (world.GetDistancePlayer(pos) >= world.GetDistancePlayer(previous.Position)) return;

        Transform.Position = previous.Position;
        if (isPatroled >= 3 && PatrolPoint[isPatroled - 2] is { } earlier && world.GetDistancePlayer(previous.Position) < world.GetDistancePlayer(earlier.Position))
        {
            Transform.Position = earlier.Position;
            isPatroled--;
            Agent_Target = PatrolPoint[isPatroled];
        }
        TrmHosei();
        m_RigidbodyCC?.SetPosition(Transform.Position);
        (LoopControl, LoopControlBai) = (false, 1);
    }

    /// <summary>Where each of a class of sixteen stands from the spot they all walked to, so that they do not pile up.</summary>
    static readonly Vector2[] ClassSpread =
    [
        new(0, 0), new(.3f, 0), new(0, .3f), new(.3f, .3f), new(-.3f, 0), new(0, -.3f), new(-.3f, -.3f), new(.3f, -.3f),
        new(-.3f, .3f), new(.6f, 0), new(0, .6f), new(.6f, .3f), new(.3f, .6f), new(-.3f, .6f), new(.3f, -.6f), new(.6f, -.3f),
    ];

    /// <summary>Steps aside by the student's place in its class.</summary>
    public void TrmHosei()
    {
        if (idSpeed < 0 || idSpeed >= ClassSpread.Length) return;
        var aside = ClassSpread[idSpeed];
        Transform.Position += new Vector3(aside.X, 0, aside.Y);
    }
}
