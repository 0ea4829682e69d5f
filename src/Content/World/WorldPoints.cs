using Chimetown.Content.Town;

namespace Chimetown.Content.World;

/// <summary>
/// The points that moving characters read: where they flee to, where teachers stand on each platform, the school's walking chains,
/// the tunnel out of town and the way in to the school; and the builder that keeps the walking mesh in step with marked props.
/// </summary>
static class WorldPoints
{
    static readonly string[] RefugeNames = ["Park", "KoubanNaka", "School", "Shops"];

    public static void Add(Scene scene, SystemManager _)
    {
        scene.Add(NavigationBuilder.ObjectName).Add<NavigationBuilder>();

        // The school's people may have put up the registry already, with the platforms that their timetables name.
        var moves = AI_MovePointManager.Instance.Exists() ? AI_MovePointManager.Instance : scene.Add("AI_MovePointManager").Add<AI_MovePointManager>();
        var root = moves.Owner;
        // The second refuge is the one a frightened character runs to most, and at the police box ("Kouban") it calls the police;
        // "KoubanNaka", inside the police box, is the one that those at the lake swap for a refuge nearby.
        var flee = root.Child("RunawayPoint");
        moves.RunawayPoint = [.. Landmarks.Refuges.Zip(RefugeNames, (refuge, name) => refuge.Place(flee, $"RunawayPoint_{name}").Transform)];
        if (moves.KyodanPosC.Count == 0)
        {
            (moves.KyodanPosC, moves.KyodanPosL, moves.KyodanPosR, moves.KyodanPosRotate) =
                (Platforms(root, "KyodanC"), Platforms(root, "KyodanL"), Platforms(root, "KyodanR"), Platforms(root, "KyodanRotate"));
        }
        moves.m_movePoints = Chains(root);

        var named = scene.Add("PointManager").Add<PointManager>();
        named.Tonneru_Tonarimachi = Landmarks.TunnelEnd.Place(named.Owner, "Tonneru_Tonarimachi").Transform;
        named.YouchienRun2guys = [.. new[] { Landmarks.KindergartenYard, Landmarks.KindergartenYard.Beside((3, 0, 0)) }
            .Select((spot, i) => (Transform?)spot.Place(named.Owner, $"YouchienRun{i + 1}").Transform)];

        SchoolPath(scene);
    }

    /// <summary>One spot of a name in every classroom: element g is grade g, and element k of it class k; both start from 1.</summary>
    static List<AI_MovePointManager.Kyodan> Platforms(SceneObject root, string name)
    {
        var group = root.Child(name);
        List<AI_MovePointManager.Kyodan> grades = [new()];
        for (var grade = 1; grade <= 3; grade++)
        {
            AI_MovePointManager.Kyodan classes = new() { trm = [null] };
            for (var number = 1; number <= 2; number++)
            {
                var area = (SchoolArea)((grade - 1) * 2 + number - 1);
                classes.trm.Add(Landmarks.AtSchool(area)[name].Place(group, $"{name}{grade}_{number}").Transform);
            }
            grades.Add(classes);
        }
        return grades;
    }

    /// <summary>The school's routes: each run of points that shares a name in one place is a chain.</summary>
    static List<MovePoints?> Chains(SceneObject root)
    {
        var group = root.Child("MovePoints");
        group.Layer = Layers.MovePoint;
        return [.. Landmarks.SchoolSpots(SpotKind.Route).GroupBy(spot => (spot.Area, spot.Name)).Where(run => run.Count() > 1)
            .Select(run =>
            {
                var chain = group.Child($"{run.Key.Area} {run.Key.Name}");
                chain.Layer = Layers.MovePoint;
                return (MovePoints?)chain.Add(new MovePoints
                {
                    Setumei = $"{run.Key.Area}: {run.Key.Name}",
                    MovePoint = [.. run.Select((spot, i) => (Transform?)spot.Landmark.Place(chain, $"Point{i + 1}").Transform)],
                });
            })];
    }

    /// <summary>From the gate across the forecourt and up the porch steps into the entrance hall.</summary>
    static void SchoolPath(Scene scene)
    {
        var path = scene.Add(MobWayPointSearch.SchoolPathName);
        path.Add<WaypointPath>();
        Landmark[] way = [Landmarks.SchoolGate, .. Landmarks.AtSchool(SchoolArea.Forecourt).All(SpotKind.Route),
            .. Landmarks.AtSchool(SchoolArea.EntranceHall).All(SpotKind.Route)];
        foreach (var (i, spot) in way.Index()) spot.Place(path, $"SchoolIN1_{i + 1}");
    }
}
