using Chimetown.Content.Modelling;
using Chimetown.Content.Props;
using static Chimetown.Content.Town.Furnishing;

namespace Chimetown.Content.Town;

// Walls, corridors and stairs. None of it is seen from outside, and little of one storey from another.
static partial class Schoolhouse
{
    /// <summary>Just short of the floor above, so that no wall's top shows through the roof.</summary>
    const float WallHeight = StoreyHeight - .02f;

    const float CeilingHeight = WallHeight - .22f, DoorWidth = 1.7f, DadoHeight = .92f, EntranceWidth = 5, EntranceHeight = 2.9f;

    /// <summary>A room is furnished while the camera is this near along the building; the entrance hall also shows from the grounds.</summary>
    const float FurnishedMetres = 10, HallSeenMetres = 42;

    /// <summary>Where the flights of a stairwell start and end, in z.</summary>
    const float FlightNorth = 95.4f, FlightSouth = 91.6f;

    /// <summary>How far the lamp over each landing of a stairwell reaches.</summary>
    const float StairRange = 6 + RoomLamps.OverCeiling;

    static readonly Color RoomWall = Color.Hex(0xFFEECB), CorridorWall = Color.Hex(0xFFF4DE);
    static readonly Color[] StoreyColours = [Palette.Celadon, Palette.Sky, Palette.Peach];
    static readonly WallStyle RoomWalls = new(CorridorWall, RoomWall, Palette.Wood, WallThickness) { IsPartition = true };
    static readonly WallStyle CorridorWalls = RoomWalls with { Inside = CorridorWall };

    public static void AddInside(TownBuilder town)
    {
        foreach (var room in Rooms)
        {
            var isSeenFromGrounds = room.Storey == 0 && Math.Abs(room.BayIndex - HallBay) <= 1;
            var isByStairs = Math.Abs(room.BayIndex - WestStairsBay) == 1 || Math.Abs(room.BayIndex - EastStairsBay) == 1;
            var outward = isSeenFromGrounds ? HallSeenMetres : 0;
            AddIndoors(town, $"{room.Area} walls", room.Space, new(130, isByStairs ? StoreyHeight : 0, outward), m => Shell(m, room));
            AddIndoors(town, $"{room.Area} corridor", room.Space, new(38, 0, outward), m => DressCorridor(m, room));
            AddIndoors(town, $"{room.Area}", room.Space, new(room.IsHall ? 30 : FurnishedMetres, 0, room.IsHall ? outward : 0),
                room.Place.Draw);
            AddLamps(town, room);
        }

        for (var storey = 0; storey < Storeys; storey++) AddCorridorLamps(town, storey);

        foreach (var (stairs, bay) in Stairwells.Zip([Bays[WestStairsBay], Bays[EastStairsBay]]))
        {
            Bounds shaft = new(new(bay.West, 0, South), new(bay.East, RoofLevel + StoreyHeight, North));
            AddIndoors(town, $"{stairs.Area}", shaft, new(130, 0, 0), stairs.Draw);
            for (var storey = 0; storey < Storeys; storey++)
                town.RoomLamp((bay.Middle, FloorOf(storey) + CeilingHeight - .2f + RoomLamps.OverCeiling, (FlightNorth + FlightSouth) / 2), StairRange, shaft);
        }
    }

    /// <summary>Two lamps over the room, lit for a camera anywhere on its storey, which sees into it through its doors and windows.</summary>
    static void AddLamps(TownBuilder town, Room room)
    {
        const float RoomRange = 8.5f + RoomLamps.OverCeiling, OverCeiling = RoomLamps.OverCeiling - .2f;
        var (bay, height) = (room.Bay, FloorOf(room.Storey) + CeilingHeight + OverCeiling);
        foreach (var side in (float[])[-1, 1])
            town.RoomLamp((bay.Middle + side * bay.Width / 4, height, (South + CorridorSouth) / 2), RoomRange, StoreySpace(room.Storey));
    }

    /// <summary>The whole of a storey, rooms and corridor, from end wall to end wall.</summary>
    static Bounds StoreySpace(int storey) =>
        new(new(Bays[0].West, FloorOf(storey), South), new(Bays[^1].East, FloorOf(storey + 1), North));

    /// <summary>
    /// A storey's corridor lamps, lit for a camera anywhere on it, so that the corridor is warm as far along as one sees. One hangs
    /// where each two bays meet and one over the middle of each wide bay, nudged toward the end wall in the end bays. The walls of a
    /// bay, drawn as one, are reached by its two room lamps and the two of these at its ends, so they take every lamp that lights them
    /// and leave no seam where two bays meet; only the wide middle bay has a third, and loses the one furthest from the camera.
    /// </summary>
    static void AddCorridorLamps(TownBuilder town, int storey)
    {
        const float Range = 8 + RoomLamps.OverCeiling, OverCeiling = RoomLamps.OverCeiling - .2f, Wide = 12;
        var (height, last, floor) = (FloorOf(storey) + CeilingHeight + OverCeiling, Bays.Length - 1, StoreySpace(storey));
        for (var index = 0; index <= last; index++)
        {
            var bay = Bays[index];
            if (index > 0) town.RoomLamp((bay.West, height, CorridorMiddle), Range, floor);
            if (bay.Width < Wide) continue;
            var towardEnd = index == 0 ? -1 : index == last ? 1 : 0;
            town.RoomLamp((bay.Middle + towardEnd * bay.Width / 8, height, CorridorMiddle), Range, floor);
        }
    }

    /// <summary>Adds what is drawn only while the camera is in a space, or within a margin of it on each axis.</summary>
    public static SceneObject AddIndoors(TownBuilder town, string name, Bounds space, Vector3 margin, Action<Model> draw)
    {
        // The camera is looked for only every few metres, so it must be noticed before it comes in sideways.
        const float Reach = 1, Warning = 3;
        margin += new Vector3(Warning, 0, Warning);
        return town.Inside(name, new Bounds(space.Min - margin, space.Max - Vector3.Up + margin), draw, Reach);
    }

    static void Shell(Model model, Room room)
    {
        var (bay, y) = (room.Bay, FloorOf(room.Storey));
        var doors = new[] { -1, 1 }.Select(side => Opening.Door(bay.Middle + side * room.DoorOffset, DoorWidth, 2.3f));
        Opening[] toCorridor = room.IsHall ? [Opening.Gap(bay.Middle, bay.Width - 3, 3)]
            : room.IsClassroom ? [.. doors, Opening.Window(bay.Middle, 3.8f, 1.1f, 2.3f)] : [.. doors];
        model.Storey(RoomWalls, (bay.West, South), (bay.East, CorridorSouth), y, WallHeight, room.Floor,
            front: toCorridor, back: OuterOpenings(room.BayIndex, room.Storey));
        Corridor(model, room.BayIndex, room.Storey);
    }

    /// <summary>The holes in a bay's north and south walls.</summary>
    static Opening[] OuterOpenings(int index, int storey) => index == HallBay && storey == 0
        ? [Bays[index].Windows[0], Opening.Door(Bays[index].Middle, EntranceWidth, EntranceHeight), Bays[index].Windows[^1]]
        : Bays[index].Windows;

    static void Corridor(Model model, int index, int storey)
    {
        var (bay, y, wall) = (Bays[index], FloorOf(storey), North - WallThickness / 2);
        var floor = y + FloorLift;
        model.Slab(Boards, (bay.West, y - .2, CorridorSouth - .02), (bay.East, floor, North + SkinGap)).Solid()
            .Patch(StoreyColours[storey], (bay.Middle, floor + .006, CorridorMiddle), (bay.Width, 1.5))
            .Patch(Palette.White, (bay.Middle, floor + .012, CorridorMiddle), (bay.Width, .08))
            .Ceiling((bay.West, CorridorSouth), (bay.East, North), y + CeilingHeight)
            .Wall(CorridorWalls, (bay.West, wall), (bay.East, wall), y, WallHeight, OuterOpenings(index, storey))
            .Slab(Palette.Beige, (bay.West - .15, y + CeilingHeight - .28, CorridorSouth), (bay.West + .15, y + CeilingHeight, wall))
            .Slab(Palette.Beige, (bay.West - .15, y, wall - .22), (bay.West + .15, y + CeilingHeight, wall));
        if (index != HallBay || storey > 0) model.At((bay.Middle, y, North - WallThickness), 180, m =>
            Dado(m, StoreyColours[storey], bay.Width));

        var window = Opening.Window(CorridorMiddle, 2.5f, .95f, 2.8f);
        if (index == 0) model.Wall(CorridorWalls, (bay.West + .07, CorridorSouth), (bay.West + .07, North), y, WallHeight, window);
        if (index == Bays.Length - 1) model.Wall(CorridorWalls, (bay.East - .07, North), (bay.East - .07, CorridorSouth), y,
            WallHeight, window);
    }

    static void DressCorridor(Model model, Room room)
    {
        var (bay, y) = (room.Bay, FloorOf(room.Storey) + FloorLift);
        model.At((bay.Middle, y, CorridorMiddle), m => m.Row(2, (bay.Width / 2, 0, 0), (_, _) => CeilingLamp(m)));
        if (room.IsHall) return;
        model.At((bay.Middle, y, CorridorSouth), m =>
        {
            Dado(m, StoreyColours[room.Storey], room.DoorOffset * 2 - DoorWidth);
            m.Sign(room.Title, Palette.Navy, Palette.White, (-room.DoorOffset, 2.62, .5), (.85, .28), 90, Palette.Oak, bothSides: true);
            m.Sign(room.Title, Palette.White, room.Dado.Darker(.3f), (room.DoorOffset, 2.6, 0), (1.1, .3))
                .Add(SchoolProps.Extinguisher, (room.DoorOffset - 1.2, 0, 0));
            if (room.IsClassroom) return;
            if (room.BayIndex % 2 == 0) m.Add(SchoolProps.NoticeBoard, (0, 1.7, 0));
            else m.Paintings((0, 1.75, 0), 3, room.Storey);
        });
        model.At((bay.Middle, y, North - WallThickness), 180, m => m
            .Add(room.BayIndex is 2 or 7 ? SchoolProps.WashTrough : SchoolProps.PottedPlant, (0, 0, room.BayIndex is 2 or 7 ? 0 : .35)));
    }

    /// <summary>What every room has, and then its own furniture.</summary>
    static void Fit(Model model, Room room)
    {
        var end = room.End;
        model.OnFront(end, m => Dado(m, room.Dado, Side * 2)).OnBack(end, m => Dado(m, room.Dado, Side * 2))
            .Row(2, (4.4, 0, 0), (m, _) => m.Row((int)(end / 1.6f), (0, 0, 3.2), (_, _) => CeilingLamp(m)))
            .Spot(SpotKind.Route, "Corridor", (CorridorMiddle - room.Origin.At.Z, 0, 0));
        if (!room.IsHall)
        {
            model.OnCorridorSide(m => Dado(m, room.Dado, room.DoorOffset * 2 - DoorWidth))
                .OnWindowSide(m => Curtains(Dado(m, room.Dado, end * 2), room))
                .Spot(SpotKind.Door, "Front", (Side + WallThickness / 2, 0, room.DoorOffset), 90)
                .Spot(SpotKind.Door, "Back", (Side + WallThickness / 2, 0, -room.DoorOffset), 90);
        }

        room.Furnish(model, end);
    }

    static Model Dado(Model model, Color colour, float width) => model
        .ShadedFace(colour.Lightened(.15f), -width / 2, width / 2, .12f, DadoHeight, .005f)
        .Ledge(Palette.Wood, (0, DadoHeight, 0), width, .025f, .06f);

    static void CeilingLamp(Model model) => model
        .Block(Palette.Beige, (0, CeilingHeight - .06, 0), (1.5, .05, .42), 0)
        .Block(Color.White.Glowing, (0, CeilingHeight - .11, 0), (1.36, .05, .28), 0);

    static void Curtains(Model model, Room room)
    {
        var cloth = room.Dado.Lightened(.5f);
        foreach (var window in room.Bay.Windows)
        {
            model.At((window.At - room.Bay.Middle, 0, .1), m => m.Ledge(Palette.Wood, (0, 3, -.1), 3.1f, .18f, .1f)
                .Mirror(_ => m.Repeat(3, (_, fold) =>
            {
                var (top, waist, pleat) = (1.5 - fold * .2, 1.5 - fold * .07, cloth.Darker(fold % 2 * .1f));
                m.Face(pleat, (waist, 1.55, 0), (top, 2.9, 0), (top - .2, 2.9, 0), (waist - .07, 1.55, 0))
                    .Face(pleat, (1.5 - fold * .1, 1, 0), (waist, 1.55, 0), (waist - .07, 1.55, 0), (1.4 - fold * .1, 1, 0));
            })));
        }
    }

    static SchoolPlace Stairwell(SchoolArea area, string title, int index) => new(area, title, default, model =>
    {
        for (var storey = 0; storey < Storeys; storey++)
        {
            Flights(model, Bays[index], storey);
            Corridor(model, index, storey);
        }

        StairHead(model, Bays[index]);
    });

    /// <summary>One storey of a stairwell: up its west side to a half landing, and back up its east side.</summary>
    static void Flights(Model model, Bay bay, int storey)
    {
        var (y, quarter, treads) = (FloorOf(storey) + FloorLift, bay.Width / 4, Boards);
        var half = y + StoreyHeight / 2;
        var wall = South + WallThickness / 2;
        model.Floor(Boards, (bay.West, storey == 0 ? South : FlightNorth), (bay.East, CorridorSouth), y, underside: Walls.CeilingPaint)
            .Floor(Boards, (bay.West, South), (bay.East, FlightSouth), half, underside: Walls.CeilingPaint)
            .Stairs(treads, (bay.Middle - quarter, y, FlightNorth), (bay.Middle - quarter, half, FlightSouth), quarter * 2, Palette.Oak,
                closed: storey == 0)
            .Stairs(treads, (bay.Middle + quarter, half, FlightSouth), (bay.Middle + quarter, y + StoreyHeight, FlightNorth), quarter * 2,
                Palette.Oak, closed: false)
            .Wall(CorridorWalls, (bay.East, wall), (bay.West, wall), FloorOf(storey), StoreyHeight,
                Opening.Windows(bay.West, bay.East, 2, 2, 2.6f, 3.5f))
            .At((bay.West, y, 96.6), 90, m => m
                .Sign($"{storey + 1}F", Palette.White, StoreyColours[storey].Darker(.25f), (0, 1.8, 0), (.8, .6)))
            .At((bay.East, half, 89.9), 270, m => m.Add(SchoolProps.NoticeBoard, (0, 1.6, 0)))
            .Route("Up", (bay.Middle - quarter, y, FlightNorth + 1.2), (bay.Middle, half, FlightSouth - 1.4));

        // The rooms on either side leave a slit under the next floor, which a stairwell would show.
        model.At((bay.Middle, y, (South + CorridorSouth) / 2), m => m
            .Mirror(_ => m.Slab(Palette.Wood, (quarter * 2 - .02, -.2, -Side), (quarter * 2, 0, Side))));
        if (storey == 0) model.Slab(CorridorWall, (bay.Middle, y, FlightSouth - .1), (bay.East, half - .2, FlightSouth)).Solid();
    }

    /// <summary>The inside of the little house in which a stairwell comes out on the roof.</summary>
    static void StairHead(Model model, Bay bay) => model
        .Storey(CorridorWalls, (bay.West - WallThickness, South), (bay.East + WallThickness, CorridorSouth), RoofLevel,
            StairHouseHeight, null,
            front: [Opening.Door(bay.Middle, 2.4f, 2.4f)], back: bay.Windows)
        .Floor(Boards, (bay.West, FlightNorth), (bay.East, CorridorSouth), RoofLevel + FloorLift)
        .Railing(Palette.Oak, (bay.West, RoofLevel, FlightNorth + .05), (bay.Middle, RoofLevel, FlightNorth + .05))
        .Spot(SpotKind.Door, "Roof", (bay.Middle, RoofLevel, CorridorSouth - WallThickness / 2));
}
