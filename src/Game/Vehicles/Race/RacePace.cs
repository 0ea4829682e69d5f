namespace Chimetown.Game.Vehicles;

/// <summary>
/// The computer's racecraft on a course: from the course's bends it knows how fast each point can be taken and where to brake for
/// the next bend, and it holds every computer-driven car on the course to that speed. A car that closes on another just ahead of
/// it in its lane eases off to the other's speed instead of running into it.
/// </summary>
public sealed class RacePace : Component
{
    /// <summary>
    /// Metres a second squared the cars take round a bend, and brake at before one. The tyres hold a little more than this cornering;
    /// any faster, a car slid wide at the hairpins into the barrier and stuck there backing and filling.
    /// </summary>
    public float cornering = 3.2f, braking = 4;

    /// <summary>Metres of course either side of a point over which its bend is measured.</summary>
    public float bendReach = 9;

    /// <summary>km/h, the slowest a bend is ever taken.</summary>
    public float slowest = 30;

    /// <summary>Metres either side of a car's line within which a car ahead counts as in its way.</summary>
    const float LaneHalfWidth = 2.6f;

    /// <summary>Metres of look-ahead for the car in front: a fixed gap and the seconds of travel added to it.</summary>
    const float GapMetres = 9, GapSeconds = .9f;

    const float MetresPerSecondToKmh = 3.6f;

    /// <summary>Metres a second: a straight sets no limit of its own, and this stands for that.</summary>
    const float Fastest = 100;

    public AgentPathCreator? course;

    /// <summary>km/h a car may go at each point of the course.</summary>
    public float[] paceAt = [];

    AICarDriver?[] racers = [], police = [];

    protected override void OnUpdate()
    {
        if (course is not { isStarted: true } path || path.path.Length < 3) return;
        if (paceAt.Length != path.path.Length)
        {
            paceAt = Plan(path.path, path.circuit, cornering, braking, bendReach, slowest);
            racers = Drivers(path.agents);
            police = Drivers(path.policeAgents);
        }
        Hold(racers, path.agents, isPolice: false);
        Hold(police, path.policeAgents, isPolice: true);
    }

    static AICarDriver?[] Drivers(AgentController?[] agents)
    {
        var drivers = new AICarDriver?[agents.Length];
        for (var i = 0; i < agents.Length; i++) drivers[i] = agents[i].Exists() ? agents[i]!.Get<AICarDriver>() : null;
        return drivers;
    }

    void Hold(AICarDriver?[] drivers, AgentController?[] agents, bool isPolice)
    {
        for (var i = 0; i < drivers.Length; i++)
        {
            if (drivers[i] is not { } driver || !driver.Exists() || driver.controlledByPlayer || agents[i] is not { } agent) continue;
            var limit = paceAt[Math.Clamp(course!.PointOf(i, isPolice), 0, paceAt.Length - 1)];
            limit = MathF.Min(limit, BehindLimit(agent, racers, limit));
            limit = MathF.Min(limit, BehindLimit(agent, police, limit));
            (driver.limitSpeed, driver.limitedSpeed) = (true, limit);
        }
    }

    /// <summary>The speed that keeps this car from running into the nearest car ahead of it in its lane, or <paramref name="limit"/>.</summary>
    static float BehindLimit(AgentController agent, AICarDriver?[] others, float limit)
    {
        var (at, forward, right) = (agent.Transform.Position, agent.Transform.Forward, agent.Transform.Right);
        var reach = GapMetres + agent.velocity.Length() * GapSeconds;
        foreach (var other in others)
        {
            if (other is null || !other.Exists() || other.Owner == agent.Owner) continue;
            var gap = other.Transform.Position - at;
            var ahead = Vector3.Dot(gap, forward);
            if (ahead <= 0 || ahead > reach || MathF.Abs(Vector3.Dot(gap, right)) > LaneHalfWidth) continue;
            // The closer it is, the more this car drops back below its speed.
            var theirs = MathF.Max(0, Vector3.Dot(other.myRigidBody?.Velocity ?? Vector3.Zero, forward)) * MetresPerSecondToKmh;
            limit = MathF.Min(limit, theirs * Maths.Clamp01(ahead / reach) + ahead);
        }
        return limit;
    }

    /// <summary>
    /// km/h at each point of a course: what its bend allows at the cornering grip, lowered wherever the car could not brake down
    /// in time for a slower point ahead.
    /// </summary>
    public static float[] Plan(Vector3[] points, bool circuit, float cornering, float braking, float reach, float slowest)
    {
        var n = points.Length;
        var pace = new float[n];
        for (var i = 0; i < n; i++)
        {
            var (before, after) = ((points[i] - Along(points, circuit, i, -reach)).Flat, (Along(points, circuit, i, reach) - points[i]).Flat);
            // An end of an open course has no bend.
            var turn = before.LengthSquared() < 1e-4f || after.LengthSquared() < 1e-4f ? 0 : Vectors.Angle(before, after) * Maths.ToRadians;
            var speed = turn < 1e-3f ? Fastest : MathF.Sqrt(cornering * (before.Length() + after.Length()) / turn);
            pace[i] = Maths.Clamp(speed, slowest / MetresPerSecondToKmh, Fastest);
        }
        // Two passes backwards carry each slow point's braking back round the loop.
        for (var pass = 0; pass < (circuit ? 2 : 1); pass++)
        {
            for (var i = n - 1; i >= 0; i--)
            {
                if (i == n - 1 && !circuit) continue;
                var next = (i + 1) % n;
                var metres = Vector3.Distance(points[i], points[next]);
                pace[i] = MathF.Min(pace[i], MathF.Sqrt(pace[next] * pace[next] + 2 * braking * metres));
            }
        }
        for (var i = 0; i < n; i++) pace[i] *= MetresPerSecondToKmh;
        return pace;
    }

    /// <summary>The point this many metres along the course from point <paramref name="from"/> (back for a negative distance).</summary>
    static Vector3 Along(Vector3[] points, bool circuit, int from, float metres)
    {
        var (n, step, left, i) = (points.Length, MathF.Sign(metres), MathF.Abs(metres), from);
        while (true)
        {
            var j = i + step;
            if (circuit) j = (j + n) % n;
            else if (j < 0 || j >= n) return points[i];
            var span = Vector3.Distance(points[i], points[j]);
            if (span >= left) return span <= 0 ? points[j] : Vector3.Lerp(points[i], points[j], left / span);
            (left, i) = (left - span, j);
            if (i == from) return points[i];
        }
    }
}
