namespace Chimetown.Content.Town;

/// <summary>Where streets meet or end.</summary>
public sealed class Junction(Vector3 position)
{
    public Vector3 Position { get; } = position;

    /// <summary>The streets that leave it, clockwise from above.</summary>
    public List<Street> Exits { get; } = [];

    /// <summary>Where roads with pavements cross.</summary>
    public bool IsSignalled => Exits.Count(exit => exit.Kind.HasPavement) >= 3;

    /// <summary>How far from its middle the junction gives way to one of its streets.</summary>
    public float Clearance(Street exit) => Exits
        .Where(other => MathF.Abs(Vector3.Dot(other.Heading, exit.Heading)) < .9f)
        .Select(other => other.Kind.HalfWidth + MathF.Max(other.Kind.Walk, other.Kind == RoadKind.Country ? 6 : 2))
        .DefaultIfEmpty(Exits.Count == 1 ? 0 : 3).Max();
}

/// <summary>One direction of a stretch of road between two junctions.</summary>
public sealed class Street
{
    readonly float[] distances;

    internal Street(RoadKind kind, Junction from, Junction to, Vector3[] line, Street? reverse = null)
    {
        (Kind, From, To, Line) = (kind, from, to, line);
        distances = new float[line.Length];
        for (var i = 1; i < line.Length; i++) distances[i] = distances[i - 1] + (line[i] - line[i - 1]).Flat.Length();
        Reverse = reverse ?? new Street(kind, to, from, [.. line.Reverse()], this);
        from.Exits.Add(this);
    }

    public RoadKind Kind { get; }
    public Junction From { get; }
    public Junction To { get; }
    public Street Reverse { get; }
    public Vector3[] Line { get; }
    public float Length => distances[^1];
    public Vector3 Heading => (Line[1] - Line[0]).Flat.Normalized;

    /// <summary>The distances along it between which it is clear of its junctions.</summary>
    public (float Start, float End) Open => (From.Clearance(this), Length - To.Clearance(Reverse));

    /// <summary>Which of a signalled junction's two groups lets this street in: 0 for north and south, 1 for east and west.</summary>
    public int SignalGroup => MathF.Abs(Reverse.Heading.Z) > .7f ? 0 : 1;

    /// <summary>The point so far along, and so far to the left of the centre line.</summary>
    public Vector3 At(float distance, float left = 0)
    {
        var i = 1;
        while (i < Line.Length - 1 && distances[i] < distance) i++;
        var centre = Vector3.Lerp(Line[i - 1], Line[i], (distance - distances[i - 1]) / (distances[i] - distances[i - 1]));
        return left == 0 ? centre : centre + Vector3.Cross(Direction(distance), Vector3.Up) * left;
    }

    public Vector3 Direction(float distance) => (At(distance + 2) - At(distance - 2)).Flat.Normalized;

    /// <summary>Distances from junction to junction, at every bend and never further apart than asked.</summary>
    public IEnumerable<float> Stations(float spacing)
    {
        var (start, end) = Open;
        float[] stops = [start, .. distances.Where(distance => distance > start + 1 && distance < end - 1), end];
        for (var i = 1; i < stops.Length; i++)
        {
            var steps = (int)MathF.Ceiling((stops[i] - stops[i - 1]) / spacing);
            for (var step = 0; step < steps; step++) yield return float.Lerp(stops[i - 1], stops[i], (float)step / steps);
        }

        yield return end;
    }

    /// <summary>Waypoints along the middle of this direction's lane.</summary>
    public Vector3[] Lane(float spacing = 20) => [.. Stations(spacing).Select(distance => At(distance, Kind.HalfWidth / 2))];
}

/// <summary>The roads cut at their crossings into a graph for traffic to follow.</summary>
public static class RoadGraph
{
    static readonly List<Junction> junctions = [];
    static readonly List<Street> streets = [];

    static RoadGraph()
    {
        foreach (var road in Road.All) Cut(road);
        foreach (var junction in junctions) junction.Exits.Sort((a, b) => a.Heading.Yaw.CompareTo(b.Heading.Yaw));
    }

    public static IReadOnlyList<Junction> Junctions => junctions;

    /// <summary>Each stretch once; <see cref="Street.Reverse"/> is its other direction.</summary>
    public static IReadOnlyList<Street> Streets => streets;

    static void Cut(Road road)
    {
        List<Vector3> run = [road.Line[0]];
        for (var i = 1; i < road.Line.Length; i++)
        {
            var (from, to) = (road.Line[i - 1], road.Line[i]);
            foreach (var along in Crossings(road, from, to).Order()) EndAt(Vector3.Lerp(from, to, along));

            // Town roads turn their corners at junctions.
            var isCorner = i == road.Line.Length - 1 || Vector3.Angle((to - from).Flat, (road.Line[i + 1] - to).Flat) > 45;
            if (isCorner) EndAt(to);
            else if (!Coincide(run[^1], to)) run.Add(to);
        }

        void EndAt(Vector3 point)
        {
            if (!Coincide(run[^1], point)) run.Add(point);
            if (run.Count > 1) streets.Add(new Street(road.Kind, JunctionAt(run[0]), JunctionAt(point), [.. run]));
            run = [point];
        }
    }

    static List<float> Crossings(Road road, Vector3 from, Vector3 to)
    {
        const float Slack = 1e-3f;
        List<float> found = [];
        foreach (var other in Road.All.Where(other => !ReferenceEquals(other, road)))
        {
            for (var i = 1; i < other.Line.Length; i++)
            {
                var (along, across) = Meet(from.XZ, (to - from).XZ, other.Line[i - 1].XZ, (other.Line[i] - other.Line[i - 1]).XZ);
                if (along is > -Slack and < 1 + Slack && across is > -Slack and < 1 + Slack) found.Add(along);
            }
        }

        return found;
    }

    /// <summary>Where two lines meet, in steps along each; not a number if they are parallel.</summary>
    internal static (float First, float Second) Meet(Vector2 a, Vector2 stepA, Vector2 b, Vector2 stepB)
    {
        var cross = Vector2.Cross(stepA, stepB);
        return MathF.Abs(cross) < 1e-4f ? (float.NaN, float.NaN) : (Vector2.Cross(b - a, stepB) / cross, Vector2.Cross(b - a, stepA) / cross);
    }

    static Junction JunctionAt(Vector3 point)
    {
        if (junctions.Find(junction => Coincide(junction.Position, point)) is { } known) return known;
        junctions.Add(new Junction(point));
        return junctions[^1];
    }

    static bool Coincide(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1;
}
