using Chimetown.Content.Modelling;
using static Chimetown.Content.Town.SchoolArea;
using Timetabled = Chimetown.Game.Npc.CharacterAI.Room;

namespace Chimetown.Content.Town;

/// <summary>The plan of the main building: eleven bays on three storeys, with the rooms to the south of one long corridor.</summary>
static partial class Schoolhouse
{
    public const float GroundFloor = .5f, StoreyHeight = 3.55f, RoofLevel = GroundFloor + Storeys * StoreyHeight;
    public const int Storeys = 3;

    /// <summary>The outer faces of the inner walls, in z. The outer skin stands <see cref="SkinGap"/> beyond them.</summary>
    const float South = 88.1f, CorridorSouth = 97.73f, North = 103.15f, SkinGap = .1f;

    const float WallThickness = .14f, CorridorMiddle = (CorridorSouth + North) / 2;

    /// <summary>The kit lays a floor this far over the height it is given.</summary>
    const float FloorLift = .01f;

    const int WestStairsBay = 4, HallBay = 5, EastStairsBay = 9;

    static readonly Bay[] Bays = Bay.Between(20.2f, 35.2f, 45.45f, 55.7f, 66, 72, 88, 98.3f, 108.55f, 118.8f, 124.8f, 143.2f);

    static readonly Paint Boards = Palette.Wood.Lightened(.15f).With(Pattern.Planks), DarkBoards = Palette.Oak.With(Pattern.Planks);

    public static Room[] Rooms { get; } =
    [
        Classroom(Class1_1, 0, 2, Palette.Mint), Classroom(Class1_2, 0, 3, Palette.Mint),
        Classroom(Class2_1, 1, 2, Palette.Sky), Classroom(Class2_2, 1, 3, Palette.Sky),
        Classroom(Class3_1, 2, 2, Palette.Peach), Classroom(Class3_2, 2, 3, Palette.Peach),

        new(Art, "美术室", 0, 0, Palette.Lemon, Boards, SubjectRooms.Art, Timetabled.Bijutsu),
        new(Changing, "更衣室", 0, 1, Palette.Aqua, Tiled(Palette.Ice), CommonRooms.Changing),
        new(EntranceHall, "门厅", 0, HallBay, Palette.Wood, Tiled(Palette.Beige), CommonRooms.EntranceHall),
        new(Staff, "教师办公室", 0, 6, Palette.Celadon, Tiled(Palette.Pavement), CommonRooms.Staff),
        new(Headmaster, "校长室", 0, 7, Palette.Oak, DarkBoards, CommonRooms.Headmaster),
        new(Infirmary, "保健室", 0, 8, Palette.Blossom, Tiled(Palette.Mint), CommonRooms.Infirmary),
        new(Canteen, "食堂", 0, 10, Palette.Amber, Palette.Cream.With(Pattern.Checks), CommonRooms.Canteen),

        new(Cooking, "家政教室", 1, 0, Palette.Coral, Tiled(Palette.Peach), SubjectRooms.Cooking, Timetabled.Kateika),
        new(Language, "语言教室", 1, 1, Palette.Lavender, Boards, SubjectRooms.Language),
        new(Lounge, "休息厅", 1, HallBay, Palette.Wood, Boards, CommonRooms.Lounge),
        new(Computer, "电脑教室", 1, 6, Palette.Ice, Tiled(Palette.Denim.Lightened(.3f)), SubjectRooms.Computer, Timetabled.PC),
        new(English, "英语教室", 1, 7, Palette.Amber, Boards, SubjectRooms.English),
        new(Council, "学生会室", 1, 8, Palette.Denim, DarkBoards, ClubRooms.Council, Timetabled.Seitokai),
        new(Library, "图书室", 1, 10, Palette.Oak, DarkBoards, SubjectRooms.Library, Timetabled.Tosyo),

        new(Science, "理科教室", 2, 0, Palette.Teal, Tiled(Palette.Celadon), SubjectRooms.Science, Timetabled.Rika),
        new(Tea, "茶道室", 2, 1, Palette.Moss, Palette.Tatami.With(Pattern.Tatami), ClubRooms.Tea),
        new(Gallery, "作品展厅", 2, HallBay, Palette.Wood, Boards, CommonRooms.Gallery),
        new(TableTennis, "乒乓球室", 2, 6, Palette.Leaf, Boards, ClubRooms.TableTennis, Timetabled.Takkyu),
        new(Ballet, "舞蹈室", 2, 7, Palette.Pink, Palette.Birch.With(Pattern.Planks), ClubRooms.Ballet),
        new(Broadcast, "广播室", 2, 8, Palette.Indigo, Tiled(Palette.Lavender), ClubRooms.Broadcast),
        new(Music, "音乐室", 2, 10, Palette.Wine, Boards, SubjectRooms.Music, Timetabled.Ongaku),
    ];

    public static SchoolPlace[] Stairwells { get; } =
        [Stairwell(WestStairs, "西楼梯", WestStairsBay), Stairwell(EastStairs, "东楼梯", EastStairsBay)];

    public static float FloorOf(int storey) => GroundFloor + storey * StoreyHeight;

    static Paint Tiled(Color colour) => colour.With(Pattern.Tiles);

    static Room Classroom(SchoolArea area, int storey, int bay, Color dado) =>
        new(area, $"{storey + 1}年{bay - 1}班", storey, bay, dado, Boards, (m, end) =>
            Classrooms.Furnish(m, end, (int)area), Timetabled.Class1_1 + (int)area);

    /// <summary>A slice of the building, between two x.</summary>
    public readonly record struct Bay(float West, float East)
    {
        const float WindowPitch = 3.4f;

        public float Middle => (West + East) / 2;
        public float Width => East - West;
        public Opening[] Windows => Opening.Windows(West, East, (int)MathF.Round(Width / WindowPitch), Width < 7 ? 2 : 2.5f, .95f, 2.8f);

        public static Bay[] Between(params float[] edges) => [.. edges.Zip(edges[1..], (west, east) => new Bay(west, east))];
    }

    /// <param name="Dado">The colour of the lower walls and curtains.</param>
    /// <param name="Furnish">Given the distance from the room's middle to its front wall.</param>
    public sealed record Room(SchoolArea Area, string Title, int Storey, int BayIndex, Color Dado, Paint Floor, Action<Model,
        float> Furnish,
        Timetabled TimetableRoom = Timetabled.None)
    {
        const float DoorInset = 1.5f;

        public Bay Bay => Bays[BayIndex];
        public bool IsHall => BayIndex == HallBay;
        public bool IsClassroom => Area <= Class3_2;
        public float End => Bay.Width / 2 - WallThickness;

        /// <summary>The middle of the floor, facing the front wall; that is the west one, so daylight falls from the pupils' left.</summary>
        public Landmark Origin => new((Bay.Middle, FloorOf(Storey) + FloorLift, (South + CorridorSouth) / 2), 270);

        /// <summary>How far each of its two doors is from its middle.</summary>
        public float DoorOffset => End - DoorInset;

        public Bounds Space => new(new(Bay.West, FloorOf(Storey), South), new(Bay.East, FloorOf(Storey + 1), North));

        public SchoolPlace Place => field ??= new(Area, Title, Origin, m => Fit(m, this)) { TimetableRoom = TimetableRoom };
    }
}
