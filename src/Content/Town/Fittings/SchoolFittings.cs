/*
 * Fits the school with things pupils can use, working from the marked spots of its landmarks. Add
 * drives it all: it builds the seat register first, then walks the spots to make beds, seats and
 * exercises, and last fits the blackboards and the gate. KindOf decides what sort of seat a spot
 * becomes, for the register and the walk alike, so a spot that passes through both is asked for as
 * the same kind each time.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>What works in the school: its seats and their register, beds, places to exercise, the gate and the writing on the boards.</summary>
static class SchoolFittings
{
    /// <summary>
    /// The highest pupil id. Ids run from 1 to this, and the register's desk array is sized from
    /// it.
    /// </summary>
    const int Pupils = 96;

    public static void Add(Fittings fittings, SceneObject root)
    {
        AddClassSeats(fittings, root);
        foreach (var spot in Landmarks.SchoolPlaces.SelectMany(place => place.Spots))
        {
            // An activity under any other name matches no case and gets nothing.
            switch (spot.Kind, spot.Name)
            {
                case (SpotKind.Bed, _): fittings.BedOver(spot.Landmark); break;
                case (SpotKind.Seat or SpotKind.SpareSeat or SpotKind.FloorSeat, _): fittings.Seat(spot.Landmark, KindOf(spot)).TrophySitCheck = true; break;
                case (SpotKind.Activity, "Dumbbells"): fittings.Action(spot.Landmark, GenericAction.Type.Danberu); break;
                case (SpotKind.Activity, "Squats"): fittings.Action(spot.Landmark, GenericAction.Type.Squat); break;
                case (SpotKind.Activity, "Browse"): fittings.Action(spot.Landmark, GenericAction.Type.ReadBook); break;
            }
        }

        AddBlackboards(root.Child("Itagaki"));
        AddGate(Landmarks.AtSchool(SchoolArea.Gate)["MainGate"].Place(root, "Koumon"));
    }

    /// <summary>
    /// The first match wins, so a floor seat stays one whatever its name or room, and a name
    /// outranks the area. A spare seat in a classroom misses the desk arm and becomes a plain
    /// chair. The range up to Class3_2 relies on the order in which SchoolArea declares its values.
    /// </summary>
    static SeatKind KindOf(SchoolSpot spot) => spot switch
    {
        { Kind: SpotKind.FloorSeat } => SeatKind.Floor,
        { Name: "Piano" } => SeatKind.Piano,
        { Name: "Sofa" } => SeatKind.Sofa,
        { Area: SchoolArea.Computer } => SeatKind.Computer,
        { Area: SchoolArea.Library } => SeatKind.Reading,
        { Kind: SpotKind.Seat, Area: <= SchoolArea.Class3_2 or SchoolArea.Language or SchoolArea.English } => SeatKind.Desk,
        _ => SeatKind.Chair,
    };

    static void AddClassSeats(Fittings fittings, SceneObject root)
    {
        // The desk array is indexed by GetIDClassroomChair, not by pupil id, and its length comes
        // from the last pupil's index, so no other pupil may map higher. Slots that no pupil maps
        // to stay null.
        var register = root.Add(new ChairManager
        {
            ClassroomChair = new SitObject?[ChairManager.GetIDClassroomChair(Pupils) + 1],
            OngakuChair = In(SchoolArea.Music),
            RikaChair = In(SchoolArea.Science),
            KateikaChair = In(SchoolArea.Cooking),
            TosyoChair = In(SchoolArea.Library),
            BijutsuChair = In(SchoolArea.Art),
            PCChair = In(SchoolArea.Computer),
            SeitokaiChair = In(SchoolArea.Council, SpotKind.SpareSeat),
        });
        for (var id = 1; id <= Pupils; id++)
        {
            // Only the two main pupils' own desks take the bag that the player brings.
            var seat = register.ClassroomChair[ChairManager.GetIDClassroomChair(id)] = fittings.Seat(Landmarks.DeskOfPupil(id), SeatKind.Desk);
            (seat.isMySeatGirl, seat.isMySeatBoy) = (id == SettingManager.MainGirlId, id == SettingManager.MainBoyId);
        }

        SitObject[] In(SchoolArea area, SpotKind kind = SpotKind.Seat) =>
            [.. Landmarks.AtSchool(area).Spots.Where(spot => spot.Kind == kind).Select(spot => fittings.Seat(spot.Landmark, KindOf(spot)))];
    }

    static void AddBlackboards(SceneObject boards)
    {
        // Casts 0 to 5 to SchoolArea, so the first six areas must be ones that have a "Board"
        // landmark.
        Transform[] slots = [.. Enumerable.Range(0, 6).Select(room => Landmarks.AtSchool((SchoolArea)room)["Board"].Place(boards, "ItagakiPos").Transform)];
        boards.Add(new SchoolItagakiManager
        {
            Itagaki_Sugaku = Writing("Sugaku", "二次方程", "x² - 5x + 6 = 0", "(x - 2)(x - 3) = 0", "x = 2 或 3", "3² + 4² = 5²", "作业：第 12 页"),
            Itagaki_Eigo = Writing("Eigo", "Lesson 3", "Our town", "I walk to school.", "The bell is ringing.", "spring 春天", "friend 朋友"),
            Itagaki_Kokugo = Writing("Kokugo", "春天的小镇", "钟声过小桥", "花瓣落书包", "海风吹白云", "朋友在等我", "朗读三遍"),
            ItagakiPos = slots,
        });

        SceneObject Writing(string subject, params string[] lines)
        {
            // A teacher moves the writing to a board but leaves it turned as it is, so it is turned once as every board is.
            var group = boards.Child($"Itagaki_{subject}");
            group.Transform.LocalRotation = slots[0].LocalRotation;
            foreach (var (i, line) in lines.Index())
            {
                var piece = new Model().Text(line, i == 0 ? Palette.Lemon : Palette.White, (.85 - i / 3 * 1.7, .36 - i % 3 * .34, .01), (1.5, .27));
                // Each line is hidden by itself while its group is left alone, so showing the
                // writing means switching on the lines.
                group.Adopt(piece.ToObject("Chalk")).Active = false;
            }

            return group;
        }
    }

    /// <summary>Nothing shuts the gate, but it swings open as the day begins.</summary>
    static void AddGate(SceneObject gate)
    {
        gate.Add(new KoumonGateManager
        {
            DoorL = Leaf(1),
            DoorR = Leaf(-1),
            openType = DoorLeaves.OpenType.Rotate,
            moveXYZ = DoorLeaves.XYZ.Y,
            RotateLimit = 90,
            Open = true,
        });

        SceneObject Leaf(int side)
        {
            // The quarter turn goes into the shape, not the leaf's transform, and the leaf's
            // origin is set on its hinge below, so turning the leaf about y swings it there.
            var leaf = gate.Adopt(new Model().At(default, side * -90, SchoolGrounds.GateLeaf).ToObject("Leaf"));
            leaf.Transform.LocalPosition = new(side * -SchoolGrounds.GateHinge.X, 0, SchoolGrounds.GateHinge.Z);
            return leaf;
        }
    }
}
