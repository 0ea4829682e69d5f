namespace Chimetown.Content.Town;

// The school. Its spots are marked in the recipes of its rooms and grounds.
public static partial class Landmarks
{
    public static IReadOnlyList<SchoolPlace> SchoolPlaces => SchoolSite.Places;

    /// <summary>Where the points of a generic classroom hang from: a first class's platform is over 10 m west of it, a second's under 5.</summary>
    public static Landmark ClassroomRouteOrigin => new((59, 0, 93), 0, Use.Point);

    public static SchoolPlace AtSchool(SchoolArea area) => SchoolPlaces.First(place => place.Area == area);

    /// <summary>The place that a timetable means; null for one that names no place of its own.</summary>
    public static SchoolPlace? AtSchool(CharacterAI.Room room) =>
        room == CharacterAI.Room.None ? null : SchoolPlaces.FirstOrDefault(place => place.TimetableRoom == room);

    /// <summary>Every spot of one kind in the whole school, with the room it is in.</summary>
    public static IEnumerable<SchoolSpot> SchoolSpots(SpotKind kind) => SchoolPlaces.SelectMany(place => place.Spots)
        .Where(spot => spot.Kind == kind);

    /// <summary>The classroom seat of pupil 1 to 96.</summary>
    public static Landmark DeskOfPupil(int id) =>
        AtSchool((SchoolArea)((id - 1) / Furnishing.ClassSize)).Seats[(id - 1) % Furnishing.ClassSize];
}
