using Chimetown.Content.Town;

namespace Chimetown.Content.Vehicles;

/// <summary>
/// The town cars' roads: four networks of waypoints, one for each kind of street car, laid along the left-hand lane of every street
/// the cars may use and joined at each junction to every way out, with a turn at each dead end, so that every waypoint has a next.
/// </summary>
public static class TrafficRoads
{
    /// <summary>Metres between the waypoints of a lane.</summary>
    public const float Spacing = 20;

    /// <summary>The networks in the order of the registry's roots: sedan, kei truck, minivan, compact.</summary>
    public static readonly (string Root, CarManager.WaypointType Kind, Vector3 Near)[] Networks =
    [
        ("Waypoint_SedanCar", CarManager.WaypointType.Sedan, new(288.2f, 0, 4.3f)),
        ("Waypoint_Keitora", CarManager.WaypointType.Keitora, new(242.13f, 0, 339.68f)),
        ("Waypoint_MiniBan", CarManager.WaypointType.Minivan, new(315.61f, 0, 339.85f)),
        ("Waypoint_Compact", CarManager.WaypointType.Compact, new(236.65f, 0, -229.42f)),
    ];

    /// <summary>Streets the cars keep off: the shopping street belongs to those on foot.</summary>
    public static bool IsDriven(Street street) => street.Kind != RoadKind.Shopping;

    /// <summary>The lanes of the driven streets, each direction on its own, as points along the lane.</summary>
    public static IEnumerable<(Street Street, Vector3[] Points)> Lanes() =>
        RoadGraph.Streets.Where(IsDriven).SelectMany(street => new[] { street, street.Reverse }).Select(street => (street, street.Lane(Spacing)));

    /// <summary>Lays the four networks under the registry, with the traffic manager that holds them, and gives the registry its roots.</summary>
    public static USR_AITrafficManager Add(SceneObject root, CarManager registry)
    {
        var holder = root.Child("AITrafficManager");
        var manager = holder.Add(new USR_AITrafficManager());
        foreach (var (name, kind, near) in Networks)
        {
            var network = Lay(holder.Child(name.Replace("Waypoint_", "Roads_", StringComparison.Ordinal)));
            manager.waypoints.AddRange(network);
            var start = Nearest(network, near);
            start.Owner.Name = name;
            var rootTransform = start.Transform;
            switch (kind)
            {
                case CarManager.WaypointType.Sedan: registry.Waypoint_SedanCar = rootTransform; break;
                case CarManager.WaypointType.Keitora: registry.Waypoint_Keitora = rootTransform; break;
                case CarManager.WaypointType.Minivan: registry.Waypoint_MiniBan = rootTransform; break;
                default: registry.Waypoint_Compact = rootTransform; break;
            }
        }
        registry.TrafficManager = manager;
        TownCarSpots(holder, registry);
        return manager;
    }

    /// <summary>How many of the town's own cars drive about.</summary>
    public const int TownCarCount = 10;

    /// <summary>
    /// Spots for the town's own cars half way along streets spread over the town, each facing along its lane; the kinds take turns.
    /// </summary>
    static void TownCarSpots(SceneObject holder, CarManager registry)
    {
        var lanes = Lanes().Where(lane => lane.Points.Length >= 4).ToList();
        for (var i = 0; i < TownCarCount && lanes.Count > 0; i++)
        {
            var (_, points) = lanes[i * lanes.Count / TownCarCount];
            var (at, on) = (points[points.Length / 2], points[points.Length / 2 + 1]);
            var spot = holder.Child("TownCarSpot", at);
            spot.Transform.Rotation = Quaternion.Euler(0, (on - at).Flat.Yaw, 0);
            registry.TownCarSpots.Add((CarLooks.TownCars[i % CarLooks.TownCars.Length].Path, spot.Transform));
        }
    }

    /// <summary>Metres before a junction of a lane's last waypoint but one, where a car learns in time that it is to turn.</summary>
    const float WarnBefore = 25;

    /// <summary>One network over every driven lane.</summary>
    static List<USR_Waypoint> Lay(SceneObject parent)
    {
        Dictionary<Street, USR_Waypoint[]> lanes = [];
        List<USR_Waypoint> all = [];
        foreach (var (street, points) in Lanes())
        {
            List<Vector3> along = [.. points];
            if (along.Count >= 2 && Vector3.Distance(along[^1], along[^2]) > WarnBefore * 1.5f)
            {
                along.Insert(along.Count - 1, along[^1] + (along[^2] - along[^1]).Normalized * WarnBefore);
            }
            var lane = new USR_Waypoint[along.Count];
            for (var i = 0; i < along.Count; i++)
            {
                lane[i] = Point(parent, along[i], all);
                if (i > 0) lane[i - 1].NextWaypoints.Add(lane[i]);
            }
            lanes[street] = lane;
        }

        foreach (var (street, lane) in lanes)
        {
            var last = lane[^1];
            foreach (var exit in street.To.Exits)
            {
                if (exit != street.Reverse && lanes.TryGetValue(exit, out var next)) Join(parent, last, lane[^2], next[0], next[1], all);
            }
            // A dead end, or a junction whose other ways are closed to cars: turn round.
            if (last.NextWaypoints.Count == 0) TurnRound(parent, street, last, lanes[street.Reverse][0], all);
        }
        return all;
    }

    static USR_Waypoint Point(SceneObject parent, Vector3 at, List<USR_Waypoint> all)
    {
        // A bare point: the tracker measures its way to it, so it needs no zone, which would only cost every car that passes.
        var point = parent.Child("Waypoint", at);
        var waypoint = point.Add(new USR_Waypoint());
        all.Add(waypoint);
        return waypoint;
    }

    /// <summary>
    /// Leads a lane across its junction into a way out: straight on directly, round a corner along a curve from the one lane's line
    /// into the other's, in steps short enough for a car at walking pace.
    /// </summary>
    static void Join(SceneObject parent, USR_Waypoint end, USR_Waypoint beforeEnd, USR_Waypoint start, USR_Waypoint afterStart, List<USR_Waypoint> all)
    {
        Vector3 a = end.Transform.Position, b = start.Transform.Position;
        var (inward, outward) = ((a - beforeEnd.Transform.Position).Flat.Normalized, (afterStart.Transform.Position - b).Flat.Normalized);
        var (along, _) = RoadGraph.Meet(a.XZ, inward.XZ, b.XZ, outward.XZ);
        if (Vector3.Dot(inward, outward) > .95f || !float.IsFinite(along) || along <= 0)
        {
            end.NextWaypoints.Add(start);
            return;
        }
        // The corner where the two lanes' lines meet pulls the curve toward it. The curve keeps within a few metres of it, with
        // straight runs to it, so that it is no wider than a car at walking pace turns and, turning left, clear of the kerb's corner.
        var corner = a + inward * along;
        var (legIn, legOut) = (MathF.Min(along, CurveLeg), MathF.Min(Vector3.Dot(b - corner, outward), CurveLeg));
        var (from, to) = (corner - inward * legIn, corner + outward * legOut);
        var previous = end;
        if (Vector3.Distance(a, from) > 1) previous = Then(previous, Point(parent, from, all));
        foreach (var u in CurveSteps) previous = Then(previous, Point(parent, (1 - u) * (1 - u) * from + 2 * u * (1 - u) * corner + u * u * to, all));
        if (Vector3.Distance(to, b) > 1) previous = Then(previous, Point(parent, to, all));
        previous.NextWaypoints.Add(start);
    }

    /// <summary>Metres from the corner at which a curve across a junction starts and ends.</summary>
    const float CurveLeg = 3.5f;

    /// <summary>Adds a corner's point after another.</summary>
    static USR_Waypoint Then(USR_Waypoint previous, USR_Waypoint point)
    {
        point.turning = true;
        previous.NextWaypoints.Add(point);
        return point;
    }

    static readonly float[] CurveSteps = [.25f, .5f, .75f];

    /// <summary>Metres across the loop in which a car turns round at a dead end: a car at its slowest turns in about twelve.</summary>
    const float TurningLoop = 13;

    /// <summary>
    /// A loop past the end of a lane that brings a car round into the other lane: out to the left, round to the right and back, as
    /// no car turns on the spot.
    /// </summary>
    static void TurnRound(SceneObject parent, Street street, USR_Waypoint last, USR_Waypoint back, List<USR_Waypoint> all)
    {
        const int Points = 7;
        var end = street.At(street.Length);
        var (ahead, left) = (street.Direction(street.Length), Vector3.Cross(street.Direction(street.Length), Vector3.Up));
        var radius = TurningLoop / 2;
        var centre = end + ahead * radius;
        var previous = last;
        for (var i = 1; i <= Points; i++)
        {
            // From the loop's left side, clockwise seen from above, round its far end to its right side.
            var angle = MathF.PI * i / (Points + 1);
            var at = centre + left * (MathF.Cos(angle) * radius) + ahead * (MathF.Sin(angle) * radius);
            var waypoint = Point(parent, at with { Y = end.Y }, all);
            waypoint.turning = true;
            previous.NextWaypoints.Add(waypoint);
            previous = waypoint;
        }
        previous.NextWaypoints.Add(back);
    }

    public static USR_Waypoint Nearest(IEnumerable<USR_Waypoint> network, Vector3 to) =>
        network.MinBy(point => Vector3.DistanceSquared(point.Transform.Position.Flat, to.Flat))!;
}
