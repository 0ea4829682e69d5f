/*
 * Builds the headquarters in the plot's own frame, with z running from Back at the stairs to Front
 * at the avenue. Build registers the exterior, the stairwell and the furnished storeys as separate
 * pieces. Shell gives the upper storeys walls but no floor; Stairwell lays their floors, ceilings
 * and cross walls around the openings for the flights. Furnish then places each room's contents on
 * those floors, and Landmarks marks places for use elsewhere in the same coordinates. A change to
 * a height, a wall line or a flight therefore has to be followed through all of these.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The gang's headquarters: a long block of three storeys, entered from the avenue, with its stairs at the far end.</summary>
static partial class GangBuilding
{
    /// <summary>The heights of the upper floors and of the roof.</summary>
    internal const float Second = 5.69f, Third = 9.5f, Top = 13.3f;

    /// <summary>
    /// Inner is the face of the side walls within the rooms, 5.95 from the middle. Front and Back
    /// are not equally far from 0: the middle of the length is at z -1.95, so roofs are centred on
    /// (Front + Back) / 2.
    /// </summary>
    const float Side = 6.15f, Front = 17.4f, Back = -21.3f, Inner = Side - .2f;

    /// <summary>Where the cross walls stand: before the stairs, between the upper rooms, and behind the entrance.</summary>
    const float StairWall = -13, RoomWall = 2, HallWall = 12;

    static readonly WallStyle Base = new(Palette.Slate.With(Pattern.Stonework), Palette.Cream, Palette.Walnut);
    /// <summary>
    /// A copy of Base that differs just in its outside paint. Static fields are initialised in
    /// textual order, so Base has to stay above it.
    /// </summary>
    static readonly WallStyle Upper = Base with { Outside = Palette.Ivory };
    static readonly Paint Boards = Palette.Wood.With(Pattern.Planks);

    [Site]
    static void Build(TownBuilder town)
    {
        // The three exterior methods draw on one model, in the building's coordinates.
        town.Outside(Plots.GangBuilding, m => m.With(Shell).With(Frontage).With(Yard));
        town.Inside("GangStairs", Plots.GangBuilding, Stairwell);
        // On the top floor the corridor and the boss's room share one piece, on either side of
        // RoomWall. The second storey is split: Office fills the part behind that wall, and
        // GangGamesRoom furnishes the part in front under its own name.
        Furnish(town, "GangHall", 0, m => m.With(Entrance).With(Hall));
        Furnish(town, "GangOffice", Second, Office);
        Furnish(town, "GangTopFloor", Third, m => m.With(Corridor).With(BossRoom));
        town.NightLight(Plots.GangBuilding.ToWorld((0, 3, Front + 2)));
    }

    /// <summary>Adds a storey's furniture, drawn about its floor. That of an upper storey is not drawn from the other storeys or the street.</summary>
    internal static void Furnish(TownBuilder town, string name, float floor, Action<Model> draw)
    {
        var plot = Plots.GangBuilding;
        // The box spans the whole plan of the building but only from 1 to 2.5 above the given
        // floor. For the second storey that is 6.69 to 8.19, well clear of the top floor's 10.5 to
        // 12.
        Bounds storey = new(plot.ToWorld((Side, floor + 1, Back)), plot.ToWorld((-Side, floor + 2.5, Front)));
        // Upper floors are laid .01 above their nominal height by Deck, so the furniture is raised
        // by the same amount; the ground floor needs no such lift.
        town.Inside(name, storey, m => m.Within(plot.Frame, _ => m.At((0, floor > 0 ? floor + .01 : 0, 0), draw)), floor > 0 ? 2 : 12);
    }

    /// <summary>The gang's badge, about its centre.</summary>
    static Model Sunflower(this Model model, Xyz at, float radius) => model.At(at, m => m
        .Extrude(Palette.Yellow, Outline.Star(radius, 12, .68f), radius * .08f)
        .Disc(Palette.Brown, default, radius * .5f, radius * .16f, sides: 10));

    static void Shell(Model model)
    {
        // Six windows share the 30 metres from z -13 to 17, which is 5 apiece, the same step as
        // the beams and wall panels in Hall. The ground floor's windows start at 3.2, above the
        // panelling, which ends at 2.5. They begin at StairWall, so the stairs get none at the
        // sides.
        Opening[] high = Opening.Windows(-13, 17, 6, 3, 3.2f, 4.6f), windows = Opening.Windows(-13, 17, 6, 2.6f, 1, 2.6f);
        model.Storey(Base, (-Side, Back), (Side, Front), 0, Second, Boards, false, [Opening.Door(0, 2.6f, 2.6f)], left: high, right: high);
        // Gives (5.69, 3.81) and (9.5, 3.8): each upper floor with the distance to the next level.
        foreach (var (floor, height) in (ReadOnlySpan<(float, float)>)[(Second, Third - Second), (Third, Top - Third)])
        {
            // Null stands where the ground storey passes Boards, because a whole floor here would
            // close the stair openings. The strip of roof runs round the building at each upper
            // floor, one metre longer than the side it covers.
            model.Storey(Upper, (-Side, Back), (Side, Front), floor, height, null, floor == Third,
                    [Opening.Window(-4, 2.2f, 1, 2.6f), Opening.Window(4, 2.2f, 1, 2.6f)], [Opening.Window(0, 4, 1, 2.6f)], windows, windows)
                .EachSide((0, floor, (Front + Back) / 2), (Side * 2, Front - Back), (m, _, width) =>
                    m.ShedRoof(Palette.RoofTile, null, (0, -.15, .45), (width + 1, .9), .4f, .1f));
        }

        model.TempleRoof(Palette.RoofTile, (0, Top, (Front + Back) / 2), (Side * 2, Front - Back), 3.2f);
    }

    /// <summary>
    /// Here z is measured outwards from the front wall. The sign reaches 2.4 to either side, inside
    /// the upper windows, which start at 2.9. The paving runs from the door to 6.8 out, through the
    /// gateway in the garden wall.
    /// </summary>
    static void Frontage(Model model) => model.At((0, 0, Front), m => m
        .Sunflower((0, 10.9, .15), 1.3f).Sign(Plots.GangBuilding.Title, Palette.Gold, Palette.Black, (0, 7.5, 0), (4.8, 1.4),
            rim: Palette.Gold)
        .TempleRoof(Palette.RoofTile, (0, 3.3, 1.2), (5, 2.4), 1.2f, .7f)
        .Mirror(_ => m.Pillar(Palette.Walnut, Palette.Stone, (2.3, 0, 2.1), .17f, 3.2f).HungLantern((1.7, 3.2, 2.2), Palette.Amber, .6f, .7f))
        .Patch(Palette.Stone.With(Pattern.Stonework), (0, .015, 3.4), (3.2, 6.8)));

    /// <summary>
    /// Everything is drawn for positive x and mirrored, so the back wall stops at x 0, where it
    /// meets its reflection. The front wall starts at 3.4, which leaves the gateway between the two
    /// posts.
    /// </summary>
    static void Yard(Model model) => model.Mirror(m => m
        .GardenWall(Palette.Plaster, (3.4, 0, 23.6), (13.4, 0, 23.6), 1.7f, Palette.RoofTile)
        .GardenWall(Palette.Plaster, (13.4, 0, 23.6), (13.4, 0, -23.6), 1.7f, Palette.RoofTile)
        .GardenWall(Palette.Plaster, (13.4, 0, -23.6), (0, 0, -23.6), 1.7f, Palette.RoofTile)
        .Block(Palette.Stone, (3.2, 0, 23.6), (.7, 2.2, .7)).Solid().Lantern((3.2, 2.5, 23.6), Palette.Amber)
        .Tree(TreeKind.Pine, (10.8, 0, 20.5), .9f, seed: 3)
        .Near(_ => m.Patch(Palette.Soil, (4.4, .02, 18.1), (3.2, 1)).Repeat(5, (_, i) => m.At((3.2 + i * .6, 0, 18.1), _ => m
            .Post(Palette.Leaf, default, .05f, 1.4f + i % 2 * .3f).Ball(Palette.Leaf, (.12, .8, 0), (.35, .1, .2), sides: 4)
            .Sunflower((0, 1.5 + i % 2 * .3, .05), .27f)))));

    static void Stairwell(Model model)
    {
        // The edges follow from the flights below, each 1.8 wide. The first is centred on z -20.2,
        // so its open side is at -19.3; the second is centred on -16, so its sides are at -16.9
        // and -15.1. Move or widen a flight and these must change with it, or the decks and
        // railings will no longer meet it.
        const float FirstEdge = -19.3f, FirstEnd = 4.3f, WellBack = -16.9f, WellFront = -15.1f, WellEnd = 3.2f;
        // Each flight ends .01 above the nominal floor, level with the deck. Railings leave open
        // the end where a flight arrives: beyond FirstEnd on the second storey, and at -WellEnd on
        // the third. The pictures further down rise 1.32 for every 2 along, close to the first
        // flight's slope of 5.69 over 8.6.
        model.Stairs(Palette.Oak, (-FirstEnd, 0, -20.2), (FirstEnd, Second + .01, -20.2), 1.8f, Palette.Walnut)
            .Stairs(Palette.Oak, (WellEnd, Second, -16), (-WellEnd, Third + .01, -16), 1.8f, Palette.Walnut)
            .Railing(Palette.Walnut, (-Inner, Second, FirstEdge), (FirstEnd, Second, FirstEdge))
            .Railing(Palette.Walnut, (-WellEnd, Third, WellBack), (WellEnd, Third, WellBack))
            .Railing(Palette.Walnut, (WellEnd, Third, WellBack), (WellEnd, Third, WellFront))
            .Railing(Palette.Walnut, (-WellEnd, Third, WellFront), (WellEnd, Third, WellFront));
        // Two rectangles leave the first flight's opening uncovered: the main floor up to
        // FirstEdge, and a landing from x 4.3 to the wall where the flight comes up.
        Deck(Second, (-Inner, FirstEdge), (Inner, Front - .2));
        Deck(Second, (FirstEnd, Back + .2), (Inner, FirstEdge));
        // Four rectangles frame the second flight's opening, which is 6.4 by 1.8: in front,
        // behind, and one at each end. They share edges without overlapping.
        Deck(Third, (-Inner, WellFront), (Inner, Front - .2));
        Deck(Third, (-Inner, Back + .2), (Inner, WellBack));
        Deck(Third, (-Inner, WellBack), (-WellEnd, WellFront));
        Deck(Third, (WellEnd, WellBack), (Inner, WellFront));

        CrossWall(HallWall, 0, Second, Opening.Gap(0, 3.2f, 2.8f));
        // The two ways to the stairs are 3.7 to 5.5 from the middle, so they pass either side of
        // the hall's dais, which reaches 3.3.
        CrossWall(StairWall, 0, Second, Opening.Gap(-4.6f, 1.8f, 2.4f), Opening.Gap(4.6f, 1.8f, 2.4f));
        // Both upper storeys have a middle door in each of these two walls, so a straight line
        // leads from the stairs through the rear room to the front one.
        foreach (var z in (ReadOnlySpan<float>)[StairWall, RoomWall])
        {
            CrossWall(z, Second, Third, Opening.Door(0));
            CrossWall(z, Third, Top, Opening.Door(0));
        }

        // Under the first flight: the way up named by the foot, pictures stepping up its side, a bench and a plant.
        model.Sign("↑ 二楼 事务所 · 游戏室\n↑ 三楼 组长室", Palette.Black, Palette.Birch, (-Inner + .005, 1.7, -17), (1.7, .7), 90,
                Palette.Walnut)
            .Repeat(3, (m, i) => m.Chart(() => Props.SchoolPaintings.Artwork(i), (-.8 + i * 2, 1.22 + i * 1.32, FirstEdge + .08), .9f, .65f))
            .Add(StreetFurniture.Bench, (.6, 0, FirstEdge + .32)).Add(Props.SchoolProps.PottedPlant, (4.9, 0, FirstEdge + .4), 0, 1.3f)
            .At((-Inner + .01, 0, 0), 90, WayInWall)
            .At((Inner - .01, 0, 0), 270, m => m.Add(Props.SchoolProps.NoticeBoard, (-16.2, 1.6, 0)).Add(Props.SchoolProps.Extinguisher, (-14, 0, 0)))
            .At((0, 0, StairWall - .08), 180, m => m.Add(Props.SchoolProps.WallClock, (0, 2.9, 0), 0, .25f)
                .WallScroll((-1.8, 2.1, 0), "出入平安", .5f).WallScroll((1.8, 2.1, 0), "脚下留神", .5f));

        // The wall by the way in to the stairs, seen first on coming through: the badge over the sign, the gang's motto, and lanterns
        // high on arms, all clear of the way from the doorway to the foot of the flight.
        static void WayInWall(Model wall) => wall
            .Block(Palette.Walnut, (17, 3.1, .02), (1.9, 1.9, .04), .01f).Sunflower((17, 4.05, .08), .75f)
            .WallScroll((14.6, 2.6, 0), "义气为先", .55f)
            .Add(VenueProps.WallLantern, (19, 3.2, 0), 0, 1.4f).Add(VenueProps.WallLantern, (13.9, 4.3, 0), 0, 1.4f);

        // Draws the floor and the ceiling of the storey below from one rectangle, so an opening
        // goes through both.
        void Deck(float y, Xy min, Xy max) => model.Floor(Boards, min, max, y + .01f).Ceiling(min, max, y - .22f);
        // The top comes to .19 below the next level, slightly above the ceiling at .22 below, so
        // no slit shows. On the ground floor that is 5.5 against 5.47.
        void CrossWall(float z, float from, float to, params Opening[] ways) =>
            model.Wall(Base.Partition, (-Inner, z), (Inner, z), from + .01f, to - from - .2f, ways);
    }
}

public static partial class Landmarks
{
    public static Landmark GangDoor => Plots.GangBuilding.Mark((0, 0, 17.3), 0, Use.Door);
    public static Landmark GangEntranceHall => Plots.GangBuilding.Mark((0, 0, 14.5), 180);
    public static Landmark GangHall => Plots.GangBuilding.Mark((0, 0, 0), 180);
    public static Landmark GangOffice => Plots.GangBuilding.Mark((0, GangBuilding.Second, -6));
    public static Landmark GangGames => Plots.GangBuilding.Mark((0, GangBuilding.Second, 5));
    public static Landmark GangCorridor => Plots.GangBuilding.Mark((0, GangBuilding.Third, -6));
    /// <summary>
    /// Beside the desk, whose top reaches 1.3 from the middle, and not on the chair.
    /// </summary>
    public static Landmark GangBoss => Plots.GangBuilding.Mark((2, GangBuilding.Third, 14), 180);

    /// <summary>Each has ten clear metres of floor beside it: to the west of the even ones and to the east of the odd ones.</summary>
    public static Landmark[] GangHallPoints =>
        [.. Enumerable.Range(0, 4).Select(i => Plots.GangBuilding.Mark((i < 2 ? -2.2 : 2.2, 0, i % 2 == 0 ? .6 : -.6)))];

    public static Landmark[] GangOfficePoints => GangPoints(GangBuilding.Second, (-1.2, -8), (1.2, -5), (-1.2, -2), (1.2, 0));
    /// <summary>
    /// Two stand before the desk and two further towards the door in RoomWall, all in the boss's
    /// room.
    /// </summary>
    public static Landmark[] GangBossGuards => GangPoints(GangBuilding.Third, (-2, 11.5), (2, 11.5), (-1.5, 6), (1.5, 6));
    /// <summary>
    /// In this order the points go round the outside of the building, between its walls and the
    /// garden wall. Swapping two neighbours would make a leg cut across the building.
    /// </summary>
    public static Landmark[] GangPatrol => GangPoints(0, (8.5, 21), (9, -22.4), (-9, -22.4), (-8.5, 21));

    /// <summary>Clear floor along the wall of the storeroom on the top floor.</summary>
    public static Landmark[] GangWeaponSpots => GangPoints(GangBuilding.Third,
        [.. Enumerable.Range(0, 6).Select(i => new Xy(3.6f, -10 + i * 2))]);

    /// <summary>
    /// The second number of each point becomes z, and y is the same for all: (-2, 11.5) on the
    /// third level gives (-2, 9.5, 11.5). All the marks face 180.
    /// </summary>
    static Landmark[] GangPoints(float y, params Xy[] points) => [.. points.Select(at => Plots.GangBuilding.Mark(at.V.AtHeight(y), 180))];
}
