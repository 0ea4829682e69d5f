using System.Collections;
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The rooms and grounds of the school.</summary>
public enum SchoolArea
{
    Class1_1, Class1_2, Class2_1, Class2_2, Class3_1, Class3_2,
    Art, Changing, EntranceHall, Staff, Headmaster, Infirmary, Canteen,
    Cooking, Language, Lounge, Computer, English, Council, Library,
    Science, Tea, Gallery, TableTennis, Ballet, Broadcast, Music,
    WestStairs, EastStairs, Roof,
    Gate, Forecourt, Garden, Pond, BicyclePark, CarPark, Courtyard, Gym, Pool, Tennis, Ground, Baseball, Archery, Riding,
}

/// <summary>What a spot at the school is for.</summary>
public enum SpotKind
{
    /// <summary>One of a class's sixteen seats; they are listed from the front, and from the window side.</summary>
    Seat,

    /// <summary>Any other chair, stool or place on a bench.</summary>
    SpareSeat,

    /// <summary>A cushion to kneel on.</summary>
    FloorSeat,

    /// <summary>The floor under the middle of a bed, facing its foot.</summary>
    Bed,

    /// <summary>Where a teacher stands.</summary>
    Teacher,

    /// <summary>The middle of a board's face, facing the class.</summary>
    Blackboard,

    /// <summary>The middle of an open doorway's sill, facing out.</summary>
    Door,

    /// <summary>Where one stands to do what the name says: club practice, changing, buying lunch.</summary>
    Activity,

    /// <summary>A point on the way somewhere; those of one name are in order.</summary>
    Route,

    Parking,

    /// <summary>A point off the floor: a target, a statue, the water in a lane.</summary>
    Fixture,
}

public readonly record struct SchoolSpot(SchoolArea Area, SpotKind Kind, string Name, Landmark Landmark);

/// <summary>A room or ground of the school. Its spots are read from its recipe, so a seat is always where its chair is.</summary>
/// <param name="origin">Where the recipe is drawn about.</param>
public sealed class SchoolPlace(SchoolArea area, string title, Landmark origin, Action<Model> recipe) : IEnumerable<Landmark>
{
    public SchoolArea Area => area;

    /// <summary>The name on its plate.</summary>
    public string Title => title;

    /// <summary>What timetables call it, if they do.</summary>
    public CharacterAI.Room TimetableRoom { get; init; }

    public IReadOnlyList<SchoolSpot> Spots => field ??= [.. ReadSpots()];

    /// <summary>The sixteen seats of a class, in the order of its pupils; none where no lessons are sat.</summary>
    public IReadOnlyList<Landmark> Seats => All(SpotKind.Seat);

    public IReadOnlyList<Landmark> All(SpotKind kind) => [.. Spots.Where(spot => spot.Kind == kind).Select(spot => spot.Landmark)];

    public IReadOnlyList<Landmark> All(string name) => [.. Spots.Where(spot => spot.Name == name).Select(spot => spot.Landmark)];

    public Landmark this[string name] =>
        All(name) is [var first, ..] ? first : throw new KeyNotFoundException($"{area} has no spot named {name}.");

    public IEnumerator<Landmark> GetEnumerator() => Spots.Select(spot => spot.Landmark).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Draws it in world coordinates.</summary>
    internal void Draw(Model model) => model.At(origin.At, origin.Yaw, recipe);

    IEnumerable<SchoolSpot> ReadSpots()
    {
        foreach (var (label, matrix, _) in new Model { Unseen = true }.With(Draw).Parts)
        {
            if (label.Split(' ', 2) is not [var word, var name] || !Enum.TryParse<SpotKind>(word, out var kind)) continue;
            var yaw = Maths.Wrap(MathF.Round(matrix.Z.AsVector3().Yaw), 360);
            yield return new SchoolSpot(area, kind, name, new Landmark(matrix.Translation, yaw, UseOf(kind)));
        }
    }

    static Use UseOf(SpotKind kind) => kind switch
    {
        SpotKind.Seat or SpotKind.SpareSeat or SpotKind.FloorSeat or SpotKind.Bed => Use.Seat,
        SpotKind.Blackboard or SpotKind.Fixture => Use.Point,
        SpotKind.Door => Use.Door,
        SpotKind.Parking => Use.Parking,
        _ => Use.Stand,
    };
}
