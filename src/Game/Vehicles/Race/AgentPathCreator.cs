namespace Chimetown.Game.Vehicles;

/// <summary>
/// A course for steered cars: the control points under this object, smoothed into a polyline, and a handle for each car that the
/// path keeps a little ahead of it on the course, for the car's <see cref="AgentController"/> to steer at. With a race on the same
/// object it also tells the race where on the course each racer is.
/// </summary>
public class AgentPathCreator : Component
{
    public bool LaunchAtStart = true;

    /// <summary>Metres: a handle stays within this distance of the course.</summary>
    public float radius = 5;

    public bool circuit;
    public bool oneWay;
    public int oneWaySkipPoint = 3;
    public int resetFixThreshold = 5;

    /// <summary>Seconds of the car's velocity in the point it looks ahead to.</summary>
    public float pathPridictionMultiplier = .5f;

    public AgentController?[] agents = [];
    public bool firstRuntimeAgentRecieved;
    public AgentController?[] policeAgents = [];
    public int[] agentsCurrentPoint = [];
    public Vector3[] path = [];
    public SceneObject? handleHolder;
    public List<Vector3> smoothPath = [];
    public float pathResolution = .1f;
    public bool isStarted;
    public AgentRaceManager? myRaceManager;
    public bool humanIsRacing;
    public int humanRacingAt;

    // The path moves its own handles. An agent's target may be taken away (a finished car on an open course stops), and the path
    // must not then drag about whatever the agent is given next.
    Transform?[] handles = [], policeHandles = [];
    int[] racersAt = [], policeAt = [];
    bool enabledBefore;

    /// <summary>The course's point at the start of the span a racer (or, with <paramref name="police"/>, a police car) was last seen on.</summary>
    public int PointOf(int agent, bool police = false)
    {
        var at = police ? policeAt : racersAt;
        return agent >= 0 && agent < at.Length ? at[agent] : 0;
    }

    protected override void OnEnable()
    {
        if (enabledBefore) return;
        enabledBefore = true;
        if (LaunchAtStart) StartTheRace(1);
    }

    public void StartTheRace(int laps)
    {
        path = GetPath();
        handles = AssignHandels(agents);
        if (policeAgents.Length > 0) policeHandles = AssignHandels(policeAgents);
        agentsCurrentPoint = new int[agents.Length];
        (racersAt, policeAt) = (new int[agents.Length], new int[policeAgents.Length]);
        SetPath();
        isStarted = true;
        if (Get<AgentRaceManager>() is not { } race) return;
        myRaceManager = race;
        race.InitiateRaceManager(agents, path, humanIsRacing, humanRacingAt, circuit ? laps : 1, circuit);
    }

    /// <summary>The polyline through the control points as they stand now.</summary>
    public Vector3[] GetPath()
    {
        var points = Transform.ChildCount;
        if (points > 3)
        {
            smoothPath.Clear();
            for (var pos = 0; pos < points; pos++)
            {
                if (!circuit && pos == points - 1) break;
                CatmullRomDisplayAndRecord(pos, true);
            }
            return [.. smoothPath];
        }
        if (points >= 2)
        {
            var raw = new Vector3[points];
            for (var i = 0; i < points; i++) raw[i] = Transform.Children[i].Position;
            return raw;
        }
        Log.Warning("A path requires 4 or more control points to work correctly , please add more , it would still work though");
        return [Transform.Position, Transform.Position];
    }

    /// <summary>Makes a handle for each agent one metre before its nose and makes it the agent's target.</summary>
    public Transform?[] AssignHandels(AgentController?[] passedAgents)
    {
        if (!handleHolder.Exists())
        {
            handleHolder = new SceneObject("HandlesHolder");
            if (Owner.Scene is { } scene) scene.Add(handleHolder);
            else handleHolder.Spawn();
        }
        var made = new Transform?[passedAgents.Length];
        for (var i = 0; i < passedAgents.Length; i++)
        {
            if (passedAgents[i] is not { } agent || !agent.Exists()) continue;
            var handle = handleHolder.Child("HandleFor_" + agent.Owner.Name);
            handle.Transform.Position = agent.Transform.Position + agent.Transform.Forward;
            agent.target = handle.Transform;
            made[i] = handle.Transform;
        }
        return made;
    }

    /// <summary>Puts every racer's handle at its starting point of the course.</summary>
    public void SetPath()
    {
        for (var i = 0; i < agents.Length && i < handles.Length; i++)
        {
            if (agents[i].Exists() && handles[i] is { } handle) handle.Position = path[agentsCurrentPoint[i]];
        }
    }

    public void AddNewAgent(AgentController? newAgent)
    {
        if (!firstRuntimeAgentRecieved)
        {
            firstRuntimeAgentRecieved = true;
            agents = [];
        }
        if (isStarted) Log.Warning("You can't add more agents to the race once it's started");
        if (newAgent is null) return;
        agents = [.. agents, newAgent];
    }

    public void PlayerSpawned(int at) => (humanIsRacing, humanRacingAt) = (true, at);

    /// <summary>The index of a neighbouring control point, wrapped on a circuit; <paramref name="endit"/> tells that an open course ran out.</summary>
    public int ClampListPos(int pos, ref bool endit)
    {
        var n = Transform.ChildCount;
        if (circuit)
        {
            if (pos < 0) pos = n - 1;
            return pos > n ? 1 : pos == n ? 0 : pos;
        }
        if (pos < 0) pos = 0;
        if (pos > n)
        {
            endit = true;
            return 1;
        }
        return Math.Min(pos, n - 1);
    }

    /// <summary>Adds the smoothed points of the span that starts at control point <paramref name="pos"/>.</summary>
    public void CatmullRomDisplayAndRecord(int pos, bool recordPath)
    {
        var points = Transform.Children;
        if (points.Length < 4)
        {
            Log.Warning("Smooth path reuires 4 or more points");
            return;
        }
        var ended = false;
        var (i0, i2, i3) = (ClampListPos(pos - 1, ref ended), ClampListPos(pos + 1, ref ended), ClampListPos(pos + 2, ref ended));
        if (ended || !recordPath) return;
        var (p0, p1, p2, p3) = (points[i0].Position, points[pos].Position, points[i2].Position, points[i3].Position);
        smoothPath.Add(p1);
        var steps = (int)MathF.Floor(1 / pathResolution + 1e-4f);
        for (var i = 1; i <= steps; i++) smoothPath.Add(GetCatmullRomPosition(pathResolution * i, p0, p1, p2, p3));
    }

    /// <summary>The uniform Catmull-Rom curve from <paramref name="p1"/> (t = 0) to <paramref name="p2"/> (t = 1).</summary>
    public static Vector3 GetCatmullRomPosition(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var a = 2f * p1;
        var b = p2 - p0;
        var c = 2f * p0 - 5f * p1 + 4f * p2 - p3;
        var d = -p0 + 3f * p1 - 3f * p2 + p3;
        return .5f * (a + b * t + c * (t * t) + d * (t * t * t));
    }

    protected override void OnUpdate()
    {
        if (!isStarted || path.Length == 0) return;
        PathBased(agents, handles, racersAt, racing: true);
        myRaceManager?.SortTheRacingAgents();
        if (policeAgents.Length > 0) PathBased(policeAgents, policeHandles, policeAt, racing: false);
    }

    void PathBased(AgentController?[] led, Transform?[] theirHandles, int[] seenAt, bool racing)
    {
        var n = path.Length;
        for (var i = 0; i < led.Length && i < theirHandles.Length; i++)
        {
            if (led[i] is not { } agent || !agent.Exists() || agent.isPolicing || theirHandles[i] is not { } handle) continue;
            var current = agent.Transform.Position + agent.Transform.Forward;
            var predicted = current + agent.velocity * (pathPridictionMultiplier * agent.strengths.pridictPath);

            var (targetPoint, targetGap, a) = (Vector3.Zero, float.MaxValue, 0);
            var (currentPoint, currentGap, pathPoint) = (Vector3.Zero, float.MaxValue, 0);
            for (var j = 0; j < n; j++)
            {
                var from = path[j];
                var to = j < n - 1 ? path[j + 1] : circuit ? path[0] : path[Math.Max(n - 2, 0)];
                var along = to - from;
                var lengthSquared = along.LengthSquared();
                if (lengthSquared <= 0) continue;
                var onPredicted = Project(predicted, from, to, along, lengthSquared);
                var gap = Vector3.DistanceSquared(onPredicted, predicted);
                if (gap <= targetGap) (targetPoint, targetGap, a) = (onPredicted, gap, j);
                var onCurrent = Project(current, from, to, along, lengthSquared);
                gap = Vector3.DistanceSquared(onCurrent, current);
                if (gap <= currentGap) (currentPoint, currentGap, pathPoint) = (onCurrent, gap, j);
            }

            if (oneWay)
            {
                if (oneWaySkipPoint >= n) oneWaySkipPoint = 0;
                if (a < pathPoint && pathPoint - a < resetFixThreshold)
                {
                    var k = pathPoint + oneWaySkipPoint;
                    if (k >= n) k -= n - 1;
                    targetPoint = path[k];
                }
            }

            if (i < seenAt.Length) seenAt[i] = pathPoint;
            if (racing && myRaceManager is not null) myRaceManager.UpdateAgentsCurrentLapPosition(i, pathPoint, currentPoint);

            var away = predicted - targetPoint;
            handle.Position = away.LengthSquared() <= radius * radius ? predicted : targetPoint + away.Normalized * radius;
        }
    }

    /// <summary>The point's foot on the span's line, or the span's end when the foot falls outside the span.</summary>
    static Vector3 Project(Vector3 point, Vector3 from, Vector3 to, Vector3 along, float lengthSquared)
    {
        var t = Vector3.Dot(point - from, along) / lengthSquared;
        return t is < 0 or > 1 ? to : from + along * t;
    }
}
