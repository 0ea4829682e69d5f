using Chimetown.Content.Town;

namespace Chimetown.Content.Timetables;

/// <summary>The points that timetables send people to, as objects of the world, made once for each landmark.</summary>
public sealed class Routes(SceneObject root)
{
    readonly Dictionary<string, Transform> made = [];

    public SceneObject Root => root;

    /// <summary>A point at a landmark; the same name gives the same point.</summary>
    public Transform At(string name, Landmark landmark)
    {
        if (made.TryGetValue(name, out var point)) return point;
        return made[name] = landmark.Place(root, name).Transform;
    }

    /// <summary>The places in a room or ground where a group stands, spread so that a class does not crowd one spot.</summary>
    public Transform[] Spread(SchoolArea area)
    {
        var place = Landmarks.AtSchool(area);
        IReadOnlyList<Landmark> spots = place.All("Pupil") is { Count: > 0 } pupils ? pupils
            : place.All(SpotKind.Activity) is { Count: > 0 } active ? active
            : place.All(SpotKind.Seat) is { Count: > 0 } seats ? seats
            : place.All(SpotKind.SpareSeat) is { Count: > 0 } spare ? spare
            : place.All(SpotKind.Teacher) is { Count: > 0 } teacher ? teacher
            : place.All(SpotKind.FloorSeat) is { Count: > 0 } floor ? floor
            : [.. place];
        return [.. spots.Select((spot, i) => At($"{area}_Spot{i}", spot))];
    }

    /// <summary>Every spot of a name in a room or ground.</summary>
    public Transform[] Named(SchoolArea area, string name) =>
        [.. Landmarks.AtSchool(area).All(name).Select((spot, i) => At($"{area}_{name}{i}", spot))];

    /// <summary>Where a teacher stands in a room or ground.</summary>
    public Transform TeacherSpot(SchoolArea area)
    {
        var place = Landmarks.AtSchool(area);
        var spot = place.All(SpotKind.Teacher) is [var first, ..] ? first : place.First();
        return At($"{area}_Teacher", spot);
    }

    /// <summary>Just inside a room's door, where a class gathers before finding seats.</summary>
    public Transform Entrance(SchoolArea area)
    {
        var place = Landmarks.AtSchool(area);
        return place.All(SpotKind.Door) is [var door, ..] ? At($"{area}_Entrance", door.Beside((0, 0, -1.2f), 180)) : TeacherSpot(area);
    }
}
