namespace Chimetown.Content.Town;

/// <summary>Makes the built town work: seats, beds, doors and the rest, wherever its landmarks and the marks of its recipes ask for them.</summary>
public sealed class Fittings
{
    /// <summary>Two requests nearer than this mean the same seat or bed, or the same door in the two skins of a wall.</summary>
    const float SamePlace = .25f, SameBed = .9f, SameDoor = .7f;

    const float UsualMattressHeight = .52f;

    /// <summary>What a family table is laid with: two mains, fried chicken and sandwiches.</summary>
    static readonly DeskObjManager.Type[] HomeDinner =
        [DeskObjManager.Type.Table_OmeletteRice, DeskObjManager.Type.Table_PorkGinger, DeskObjManager.Type.Table_Karaage, DeskObjManager.Type.Table_Sandwich];

    static Fittings? latest;

    readonly SceneObject root = new("Fittings");
    readonly List<(Vector3 At, SitObject Seat)> seats = [];
    readonly List<Vector3> beds = [], doors = [];

    /// <summary>The seat at a landmark, in the world that was built last.</summary>
    public static SitObject? SeatAt(Landmark place) => latest?.FindSeat(place);

    /// <summary>The seats standing within an area of the ground, in the world that was built last.</summary>
    public static List<SitObject> SeatsIn(Rect area) =>
        latest is null ? [] : [.. latest.seats.Where(entry => area.Contains(entry.At.XZ)).Select(entry => entry.Seat)];

    public static void Add(Scene scene, SystemManager world)
    {
        var town = world.Trees[0].Parent!;
        var fittings = latest = new();
        SchoolFittings.Add(fittings, fittings.root);
        SchoolSwitches.Add(fittings, fittings.root);
        Finds.Add(fittings.root);
        Blimp.Add(fittings.root);

        var marks = town.SelfAndDescendants();
        fittings.FitMarks(marks);
        foreach (var (name, landmark) in Landmarks.All().Where(entry => entry.Landmark.Use == Use.Seat)) fittings.FitUnmarked(name, landmark);
        marks.ForEach(Playthings.Fit);
        Props.TownSets.Add(fittings.root);
        scene.Add(fittings.root);
    }

    /// <summary>
    /// Only what the town's recipes mark, such as lifts, doors and curtains, for pictures of the town without its world, which would
    /// otherwise show the holes that they fill.
    /// </summary>
    public static void AddMarked(Scene scene, SceneObject town)
    {
        Fittings fittings = new();
        fittings.FitMarks(town.SelfAndDescendants());
        scene.Add(fittings.root);
    }

    void FitMarks(List<SceneObject> marks)
    {
        // A wall's own request for a door gives way to a recipe's, so it comes last.
        foreach (var mark in marks.Where(mark => mark.Name.StartsWith(FittingWords.Prefix, StringComparison.Ordinal))
            .OrderBy(mark => mark.Name.Contains("Doorway")))
        {
            Fit(mark.Name.Split(' ')[1..], new(mark.Transform.Position, mark.Transform.Forward.Yaw));
        }
    }

    /// <summary>The seat at a place, which is made if there is none yet.</summary>
    internal SitObject Seat(Landmark place, SeatKind kind, string? name = null)
    {
        if (FindSeat(place) is { } there) return there;
        var seat = Seats.Fit(place.Place(root, name ?? (kind == SeatKind.Sofa ? "sofa" : "Seat")), kind);
        seats.Add((place.Position, seat));
        return seat;
    }

    internal void BedOver(Landmark floor) => Bed(floor.Beside((0, UsualMattressHeight, 0)), ["Bed", $"{BedKind.Single}"]);

    internal void Action(Landmark place, GenericAction.Type action) => Zones.Ball(place.Place(root, $"{action}"), .6f, Vector3.Up * .6f)
        .Add(action == GenericAction.Type.Danberu ? new DanbelTrigger() : new ActionTrigger { atype = action });

    static bool Claim(List<Vector3> taken, Vector3 at, float room)
    {
        if (taken.Exists(other => Vector3.Distance(other, at) < room)) return false;
        taken.Add(at);
        return true;
    }

    SitObject? FindSeat(Vector3 at) => seats.Find(entry => Vector3.DistanceSquared(entry.At, at) < SamePlace * SamePlace).Seat;

    void Bed(Landmark place, string[] words)
    {
        if (Claim(beds, place, SameBed)) Beds.Fit(place.Place(root, "Bed"), words);
    }

    void Fit(string[] words, Landmark place)
    {
        switch (words[0])
        {
            case "Seat": Seat(place, Enum.Parse<SeatKind>(words[1]), words.Length > 2 ? words[2] : null); break;
            case "Bed": Bed(place, words); break;
            case "Action": Action(place, Enum.Parse<GenericAction.Type>(words[1])); break;
            case "Offering": Zones.Ball(place.Place(root, "Saisen"), .9f, Vector3.Up * .6f).Add<SaisenTrigger>(); break;
            case "Curtain": Put(Furniture.Curtain(Number(1), Number(2), Number(3))); break;
            case "NightCurtain": Put(Furniture.NightCurtains(new(Number(4), Number(5), Number(6)), Number(1), Number(2), Number(3))); break;
            case "NightView": Put(Furniture.NightView(Number(1), Number(2))); break;
            case "Drawers": Put(Furniture.Drawers()); break;
            case "Fireplace": Put(Furniture.Fireplace()); break;
            case "Kotatsu": Put(Furniture.Kotatsu()); break;
            case "TableSet": Put(Furniture.TableSet(Props.SchoolProps.DeskTop, HomeDinner)); break;
            case "Lift": Put(Lifts.Build([.. words[1..].Select(float.Parse)])); break;
            case "Door" or "Doorway" when Claim(doors, place, SameDoor):
                Put(Doors.Build(Enum.Parse<DoorKind>(words[1]), Number(2), Number(3), blinds: words[0] == "Door",
                words.Length > 6 ? new(Number(4), Number(5), Number(6)) : null)); break;
        }

        float Number(int index) => float.Parse(words[index]);
        void Put(SceneObject thing) => root.Adopt(thing).Transform.SetPose(place.Position, place.Rotation);
    }

    /// <summary>A landmark to rest at that no recipe has marked: its name tells what it is.</summary>
    void FitUnmarked(string name, Landmark place)
    {
        if (name.Contains("Bed")) BedOver(place);
        else if (!beds.Exists(bed => Vector3.Distance(bed, place) < SameBed)) Seat(place, name.Contains("Cushion") ? SeatKind.Floor : SeatKind.Chair);
    }
}
