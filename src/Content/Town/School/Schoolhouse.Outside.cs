/*
 * Builds the school as seen from outdoors, together with the garden on its roof. AddOutside adds
 * the bays in three wings, then the tower, the ramp and the roof. BayOutside puts a bay together
 * from its two fronts, its piece of roof and whatever its index calls for: a gable and pediment at
 * the ends, a stair house over the stairs, a porch behind the hall. Window and door positions come
 * from the same Bays and OuterOpenings that the inner walls use, so a change there moves both
 * skins together.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

// The outer skin, the clock tower, the roof and the ramp up to it. The skin faces only outward, so the rooms look out through it.
static partial class Schoolhouse
{
    public static readonly Color Tiles = Color.Hex(0x4F9E9A), Stucco = Color.Hex(0xFDF1D8);
    public static readonly Paint Brickwork = Color.Hex(0xD4866A).With(Pattern.Bricks);

    const float StairHouseHeight = 3.2f, ParapetHeight = 1.15f, SeenMetres = 520;
    /// <summary>
    /// Front to back is 92.2 - 84.2 = 8, twice TowerHalf. Tower draws a square about the middle of
    /// the two, so the three figures must change together.
    /// </summary>
    const float TowerX = 80, TowerHalf = 4, TowerFront = 84.2f, TowerBack = 92.2f, TowerTop = 19.5f;
    /// <summary>
    /// The ramp climbs to RoofLevel over the 60 m from RampFoot to RampHead, then runs level to the
    /// building's north wall line.
    /// </summary>
    const float RampX = 147, RampWidth = 7, RampFoot = 36, RampHead = 96;

    /// <summary>
    /// The origin lifts the recipe to the roof without moving it sideways, so RoofGarden gives x
    /// and z in world coordinates and heights from the roof's surface.
    /// </summary>
    public static SchoolPlace Roof { get; } = new(SchoolArea.Roof, "天台", new((0, RoofLevel, 0)), RoofGarden);

    public static void AddOutside(TownBuilder town)
    {
        // The ranges are written out and take the bays to be numbered 0 to 10. If bays are added
        // or removed, these must change, and so must the index % 10 test in Front.
        foreach (var (first, last) in (ReadOnlySpan<(int, int)>)[(0, 3), (4, 6), (7, 10)])
        {
            town.Skyline("Wing", Rect.Between(new(Bays[first].West, South), new(Bays[last].East, North)),
                m => m.Repeat(last - first + 1, (_, i) => BayOutside(m, first + i)), SeenMetres);
        }

        town.Skyline("Tower", new Rect(TowerX - TowerHalf, TowerFront, TowerHalf * 2, TowerBack - TowerFront), Tower, SeenMetres);
        // The rectangle has no width: it is the ramp's centre line from its foot to the north
        // wall.
        town.Skyline("Ramp", new Rect(RampX, RampFoot, 0, North - RampFoot), CarRamp, SeenMetres);
        town.Inside("Roof", new Bounds(new(0, RoofLevel + 6, 60), new(170, 60, 130)), Roof.Draw, 7);
    }

    /// <summary>
    /// Draws in world coordinates, with each helper given the spot and turn of its own face. The
    /// south front is turned by 180 and the north one by 0, and Front tells them apart by that yaw.
    /// </summary>
    static void BayOutside(Model model, int index)
    {
        var bay = Bays[index];
        var (west, east, isEnd) = (index == 0, index == Bays.Length - 1, index == 0 || index == Bays.Length - 1);
        // The solid base is centred on half the floor's height but is 2 cm shorter, so its top
        // lies 1 cm below the ground floor.
        model.SolidBox((bay.Middle, GroundFloor / 2, (South + North) / 2), (bay.Width, GroundFloor - .02, North - South));
        Front(model, (bay.Middle, 0, South - SkinGap), 180, index);
        Front(model, (bay.Middle, 0, North + SkinGap), 0, index);
        if (isEnd) Gable(model, west ? bay.West - SkinGap : bay.East + SkinGap, west ? 270 : 90);
        if (isEnd) Pediment(model, bay);

        var hasStairs = index is WestStairsBay or EastStairsBay;
        // Over a stairwell the slab starts at the corridor, which leaves a hole for the flights to
        // come up through; StairHead floors the part of it beyond the last flight.
        model.Slab(Tiled(Palette.Pavement), (bay.West, RoofLevel - .1, hasStairs ? CorridorSouth : South),
            (bay.East + (east ? .3 : 0), RoofLevel, North)).Solid();
        if (hasStairs) StairHouse(model, bay);
        if (index == HallBay) model.At((bay.Middle, 0, North + SkinGap), BackPorch);
    }

    /// <summary>A bay's north or south face, with its piers, eaves and flower bed.</summary>
    static void Front(Model model, Xyz foot, float yaw, int index) => model.At(foot, yaw, m =>
    {
        // Local x runs east on the north front and west on the south one, yet a window's offset
        // from the bay's middle is used unchanged on both. The south panes therefore match the
        // wall's holes only while a bay's windows lie evenly about its middle.
        var (bay, half) = (Bays[index], Bays[index].Width / 2);
        var isEntrance = index == HallBay;
        Storeyed(m, half, isEntrance ? EntranceWidth / 2 : 0);
        FrontOccluders(m, index, yaw, half, isEntrance ? EntranceWidth / 2 : 0);
        for (var storey = 0; storey < Storeys; storey++)
        {
            // The hall's ground floor returns its first and last windows with a door between them;
            // the door is skipped here because Storeyed leaves that gap.
            foreach (var hole in OuterOpenings(index, storey)
                .Where(hole => hole.Kind == OpeningKind.Window)) Glaze(m, hole, hole.At - bay.Middle, storey);
        }

        if (isEntrance) m.Far(_ => m.Panel(Palette.Oak.Pane, (0, GroundFloor + EntranceHeight / 2, 0), (EntranceWidth, EntranceHeight)));
        // Bays 0 and 10 get piers that reach 0.3 m past the bay, to cover the building's corners.
        // In other bays the pier stops at the bay's edge and meets its neighbour's.
        m.Mirror(_ => m.Slab(Palette.White, (half - .2, 0, 0), (half + (index % 10 == 0 ? .3 : 0), RoofLevel - .3, .25)));
        // The or belongs to the pattern, so this reads as a south front that is also one of the
        // two stair bays. There the stair house rises straight from the wall and takes the place
        // of the parapet.
        var hasStairHouse = yaw != 0 && index is WestStairsBay or EastStairsBay;
        Eaves(m, half, hasParapet: !hasStairHouse || yaw == 0);
        if (!isEntrance && yaw != 0) m.Near(_ => m.Hedge((.6 - half, 0, 1), (half - .6, 0, 1), .8f, .9f));
    });

    /// <summary>
    /// The skin is whole behind its windows, so from outside a front hides all that lies beyond the building. Each front's face
    /// reaches a metre into its neighbours', since the occlusion buffer fills only cells that one face covers whole.
    /// </summary>
    static void FrontOccluders(Model model, int index, float yaw, float half, float doorway)
    {
        const float Overlap = 1;
        var towardEast = yaw == 0 ? 1 : -1;
        var (left, right) = (half + Overlap, half + Overlap);
        // The overlap is dropped at the building's outer ends, where it would hide things beside
        // the building. In the west bay that end is on the left of the north front but on the
        // right of the south one; the next line does the same for the east bay.
        if (index == 0) (left, right) = towardEast > 0 ? (half, right) : (left, half);
        if (index == Bays.Length - 1) (left, right) = towardEast > 0 ? (left, half) : (half, right);
        if (doorway == 0)
        {
            model.Occluder(-left, right, 0, RoofLevel);
            return;
        }

        // The hall's doorway must stay see-through, so its front is split into a strip above the
        // lintel and a face on each side. The sides run a metre up behind the strip, so that no
        // row of cells is left half covered by each.
        var lintel = GroundFloor + EntranceHeight;
        model.Occluder(-left, right, lintel, RoofLevel).Occluder(doorway, right, 0, lintel + Overlap).Occluder(-left, -doorway, 0, lintel + Overlap);
    }

    /// <summary>Brick below and stucco above, with a doorway of the half-width given.</summary>
    static void Storeyed(Model model, float half, float doorway)
    {
        // The brick starts 10 cm below ground so that no gap shows at its foot. With a doorway of
        // 0 the mirrored halves meet in the middle and the piece above the door has no width.
        var firstFloor = FloorOf(1);
        model.Mirror(m => m.ShadedFace(Brickwork, doorway, half, -.1f, firstFloor, 0))
            .ShadedFace(Brickwork, -doorway, doorway, GroundFloor + EntranceHeight, firstFloor, 0)
            .ShadedFace(Stucco, -half, half, firstFloor, RoofLevel, 0)
            .Repeat(2, (m, i) => m.Ledge(Palette.White, (0, FloorOf(i + 1) + .15, 0), half * 2, .16f, .3f));
    }

    /// <summary>
    /// Whether a window is lit depends only on the whole part of its position and its storey, so
    /// the choice stays the same each time, and a bay's north and south windows at one position
    /// agree.
    /// </summary>
    static void Glaze(Model model, Opening hole, float x, int storey) => model.Window(
        (x, FloorOf(storey) + (hole.Top + hole.Bottom) / 2, 0), (hole.Width, hole.Top - hole.Bottom), Palette.White,
        lit: Maths.Hash((int)hole.At, storey) < .45f, curtains: Palette.Cream);

    /// <summary>A skirt of tiles round the parapet.</summary>
    static void Eaves(Model model, float half, bool hasParapet = true)
    {
        // The skirt's lower edge is as much wider at each end as it stands out from the wall, 1.1
        // m, so skirts of walls that meet at a right angle join along a diagonal. Those of
        // neighbouring bays overlap.
        const float Reach = 1.1f, Low = RoofLevel - .25f, High = RoofLevel + ParapetHeight - .05f;
        model.Face(Tiles.With(Pattern.RoofTiles), (-half, High, .02), (-half - Reach, Low, Reach), (half + Reach, Low, Reach),
            (half, High, .02))
            .Ledge(Palette.White, (0, Low, 0), (half + Reach) * 2, Reach - .02f, .16f);
        // Stands behind the wall's face, on the roof, and is solid so that it holds people in.
        if (hasParapet) model.Slab(Stucco, (-half, RoofLevel, -.3), (half, RoofLevel + ParapetHeight, 0)).Solid();
    }

    /// <summary>An end wall. The east one leaves a gap in its parapet for the ramp.</summary>
    static void Gable(Model model, float x, float yaw) => model.At((x, 0, (South + North) / 2), yaw, m =>
    {
        // Widened by SkinGap because the fronts stand that far out from the walls, and the gable
        // has to reach them.
        var half = (North - South) / 2 + SkinGap;
        // Local x points north on the west gable and south on the east one; this sign puts the
        // corridor's end window and the crest on the right side of both.
        var north = yaw == 270 ? 1 : -1;
        Storeyed(m, half, 0);
        m.Repeat(Storeys, (_, storey) => Glaze(m, Bays[0].Windows[0], north * (CorridorMiddle - (South + North) / 2), storey));
        m.Add(SchoolProps.Crest, (north * -2.6, 8.3, .02), 0, 1.7f);
        // The east eaves stop at RampHead. Moving them south by half the gap puts their middle at
        // (South + RampHead) / 2, so they run from South to RampHead and leave the rest open for
        // cars.
        if (yaw == 270) Eaves(m, half);
        else m.At(((North - RampHead) / 2, 0, 0), _ => Eaves(m, (RampHead - South) / 2));
    });

    /// <summary>
    /// The box sinks 0.2 m into the roof and its top, at 1.7, is where the gable roof starts. Its
    /// face lies at 0.3 + 1.5 = 1.8, so the discs at 1.82 and 1.86 sit just in front of it.
    /// </summary>
    static void Pediment(Model model, Bay bay) => model.At((bay.Middle, RoofLevel, South + 1.1), 180, m => m
        .Mass(Stucco, (0, -.2, .3), (9, 1.9, 3)).GableRoof(Tiles, Stucco, (0, 1.7, .3), (9, 3), 2.8f, yaw: 90)
        .Disc(Palette.White, (0, 2.1, 1.82), .85f, .12f, sides: 12).Disc(Facades.PaneColour.Pane, (0, 2.1, 1.86), .65f, .12f, sides: 12));

    static void StairHouse(Model model, Bay bay)
    {
        // Only the shell seen from the roof; StairHead draws the inside about the same middle.
        Xyz foot = (bay.Middle, RoofLevel, (South + CorridorSouth) / 2);
        Xy size = (bay.Width + .5, CorridorSouth - South + SkinGap * 2);
        model.HipRoof(Tiles, foot with { Y = RoofLevel + StairHouseHeight }, size, 1.7f).EachSide(foot, size, (m, side, width) =>
        {
            // Side 0 faces north, onto the roof. The half-width of 1.2 and the height of 2.4 match
            // the door that StairHead cuts in the inner wall, so both must change together.
            var doorway = side == 0 ? 1.2f : 0;
            m.Mirror(_ => m.ShadedFace(Stucco, doorway, width / 2, 0, StairHouseHeight, 0))
                .ShadedFace(Stucco, -doorway, doorway, 2.4f, StairHouseHeight, 0);
            if (side == 2) m.Row(2, (3, 0, 0), (_, _) => m.Window((0, 2.05, 0), (2, 1.4), Palette.White));
        });
    }

    /// <summary>
    /// Local z runs north, away from the building: a landing level with the ground floor for 1.6 m,
    /// then steps down to the ground at 3 m.
    /// </summary>
    static void BackPorch(Model model) => model
        .Slab(Tiled(Palette.Beige), (-3.5, 0, 0), (3.5, GroundFloor, 1.6)).Solid()
        .Stairs(Palette.Pavement, (0, 0, 3), (0, GroundFloor, 1.6), 7)
        .ShedRoof(Tiles, null, (0, 3.45, 1.4), (7, 2), .5f).Mirror(m => m.Block(Palette.White, (3.3, 0, 2.2), (.22, 3.5, .22), 0).Solid());

    static void Tower(Model model) => model.At((TowerX, 0, (TowerFront + TowerBack) / 2), 180, m =>
    {
        // The tower is turned to face south, so local z grows away from the building and this is
        // where the building's south wall falls. The porch and the shaft both fill the space from
        // there to the tower's front at TowerHalf.
        var porch = (TowerFront + TowerBack) / 2 - South;
        Porch(m, porch);
        // The full square stands only above the roof, with brick at all four corners. Below it
        // there are just the shaft and the two front corner piers, since the back would stand
        // inside the building.
        m.Mass(Stucco, (0, RoofLevel, 0), (TowerHalf * 2, TowerTop - RoofLevel, TowerHalf * 2))
            .At((0, FloorOf(1), (TowerHalf + porch) / 2), _ => Shaft(m, TowerHalf - porch))
            .Corners(_ => m.Slab(Brickwork, (TowerHalf - .8, RoofLevel, TowerHalf - .8), (TowerHalf + .15, TowerTop, TowerHalf + .15)))
            .Mirror(_ => m.Slab(Brickwork, (TowerHalf - .8, 0, TowerHalf - .8), (TowerHalf + .15, RoofLevel, TowerHalf + .15)).Solid())
            .At((0, 0, TowerHalf), TowerFace)
            .Block(Palette.White, (0, 13.5, 0), (8.7, .3, 8.7), 0).Block(Palette.White, (0, TowerTop, 0), (9.2, .5, 9.2), 0)
            .EachSide((0, 16.6, 0), (8, 8), (_, _, _) => m.Add(SchoolProps.WallClock, default, 0, 2.15f))
            .At((0, TowerTop + .5, 0), Belfry);
    });

    /// <summary>The name and tall windows over the porch, all without backs like the wall they are on.</summary>
    static void TowerFace(Model model) => model
        .Panel(Palette.White, (0, 5.2, .04), (5.2, 1.3))
        .Poster(Painting.Lettering("铃音学园", (5, 1.1), Palette.Gold, Palette.Navy), (0, 5.2, .08), (5, 1.1))
        .Row(3, (1.9, 0, 0), (m, _) => m
            .Face(Palette.White, [.. Outline.Arch(1.5f, 4.2f).Select(p => (Xyz)(p.X, p.Y + 6.5, .04))])
            .Face(Facades.PaneColour.Pane, [.. Outline.Arch(1.15f, 3.85f).Select(p => (Xyz)(p.X, p.Y + 6.68, .08))])
            .Panel(Palette.White, (0, 8.6, .12), (1.2, .1)))
        .Add(SchoolProps.Crest, (0, 12.1, .02), 0, 1.05f);

    /// <summary>The tower below the roof. It has no back, so the halls look out through it.</summary>
    static void Shaft(Model model, float depth) => model
        .SolidBox((0, StoreyHeight, 0), (TowerHalf * 2, StoreyHeight * 2, depth))
        .EachSide(default, (TowerHalf * 2, depth), (m, side, width) =>
        {
            // Side 2 is the one toward the building, because side 0 faces the tower's front.
            if (side != 2) m.Panel(Stucco, (0, StoreyHeight, 0), (width, StoreyHeight * 2));
        });

    /// <summary>The open foot of the tower, from the building's wall at z = <paramref name="wall"/> to the steps.</summary>
    static void Porch(Model model, float wall) => model
        .Slab(Tiled(Palette.Beige), (-TowerHalf, 0, wall - .05), (TowerHalf, GroundFloor + .005, TowerHalf)).Solid()
        .Stairs(Palette.Pavement, (0, 0, TowerHalf + 1.5), (0, GroundFloor, TowerHalf), TowerHalf * 2)
        .Slab(Palette.White, (-TowerHalf - .25, FloorOf(1) - .1, wall + SkinGap + .05), (TowerHalf + .25, FloorOf(1) + .35, TowerHalf + .3))
        .Mirror(m => m
            .Extrude(Brickwork, [(3.2, 2.4), (3.2, 4), (0, 4), (0, 3.85), (1.3, 3.7), (2.4, 3.2)], .6f, (0, 0, TowerHalf - .3))
            .Lantern((3.65, 2.7, TowerHalf + .35), Palette.Lamplight).Add(StreetFurniture.Planter, (5, 0, TowerHalf + .4)));

    /// <summary>
    /// Heights are from the top of the tower's cap, and each piece starts where the one below ends:
    /// posts to 4, slab to 4.3, first slope to 5.7, spire to 10.3. The gold post starts at 10.2,
    /// inside the tip. A change in one height has to be carried up through the rest.
    /// </summary>
    static void Belfry(Model model) => model
        .Corners(m => m.Block(Stucco, (2.6, 0, 2.6), (.8, 4, .8), 0))
        .EachSide(default, (5.6, 5.6), (m, _, _) => m.Block(Palette.White, default, (4.6, .8, .2), 0)
            .Mirror(_ => m.Extrude(Stucco, [(2.2, 2.3), (2.2, 4), (0, 4), (0, 3.6), (.9, 3.45), (1.7, 3)], .4f)))
        .Add(SchoolProps.Bell, (0, 3.9, 0), 0, 1.45f).Block(Palette.White, (0, 4, 0), (7, .3, 7), 0)
        .Taper(Tiles.With(Pattern.RoofTiles), (0, 4.3, 0), (7.8, 7.8), (4.4, 4.4), 1.4f)
        .Taper(Tiles.With(Pattern.RoofTiles), (0, 5.7, 0), (4.4, 4.4), (.15, .15), 4.6f)
        .Post(Palette.Gold, (0, 10.2, 0), .1f, 1.3f).Ball(Palette.Gold, (0, 10.5, 0), .28f, 6)
        .Extrude(Palette.Gold, Outline.Star(.55f), .08f, (0, 11.8, 0));

    /// <summary>A viaduct by which cars climb from the car park to the roof.</summary>
    static void CarRamp(Model model)
    {
        const float Half = RampWidth / 2, Deck = .5f;
        Xyz foot = (RampX, .02, RampFoot), head = (RampX, RoofLevel, RampHead);
        // Half the deck's thickness downward. Lowering the beam by it puts the driving surface on
        // the line from foot to head, level with the flat slab at the top; subtracting it raises
        // the side walls by the same amount.
        var under = Vector3.Down * Deck / 2;
        // The level stretch begins 0.1 m before the slope ends, so that no crack opens between
        // them. It has walls on the east and north only; the west stays open, where cars cross to
        // the roof through the gap in the gable's parapet.
        model.Beam(Palette.Pavement, foot.V + under, head.V + under, RampWidth, Deck).Solid()
            .Slab(Palette.Pavement, (RampX - Half, RoofLevel - Deck, RampHead - .1), (RampX + Half, RoofLevel, North)).Solid()
            .Slab(Stucco, (RampX + Half - .3, RoofLevel, RampHead), (RampX + Half, RoofLevel + 1, North)).Solid()
            .Slab(Stucco, (RampX - Half, RoofLevel, North - .3), (RampX + Half, RoofLevel + 1, North)).Solid()
            .Row(2, (RampWidth - .3, 0, 0), (m, _) => m
                .Beam(Stucco, foot.V - under, head.V - under, .32f, 1.6f).Solid()
                .Beam(Tiles, foot.V + Vector3.Up * 1.1f, head.V + Vector3.Up * 1.1f, .44f, .14f));
        for (var z = RampFoot + 16; z < North; z += 10)
        {
            // The pier reaches the deck's underside. At z = 66, halfway up the slope, that is half
            // of RoofLevel less 0.5 m; past RampHead the minimum keeps it at the level stretch's
            // height.
            var height = MathF.Min(RoofLevel, RoofLevel * (z - RampFoot) / (RampHead - RampFoot)) - Deck;
            model.At((RampX, 0, z), m => m.Mirror(_ => m.Block(Brickwork, (2.8, 0, 0), (1, height, 1), 0).Solid()));
        }
    }

    /// <summary>
    /// SchoolPlace reads the named spots by running this recipe, so a renamed Lookout, Reward or
    /// RampHead is no longer found under its old name. The car stops at x = 138, z = 99.5, facing
    /// west, just inside the opening north of RampHead. The path's white line lies 8 mm above the
    /// mint, which keeps the two from flickering.
    /// </summary>
    static void RoofGarden(Model model) => model
        .At((54, 0, 92.5), m => m.Rug(Palette.Grass, default, (18, 6.5)).Pergola((0, 0, 0))
            .Row(2, (12, 0, 0), (_, _) => m.SeatForTwo((0, 0, -1.6)).Add(StreetFurniture.Planter, (1.9, 0, -2.2))))
        .At((103, 0, 92.5), m => m.Rug(Palette.Grass, default, (24, 6.5)).Row(4, (6, 0, 0), (_, i) => m
            .SeatForTwo((0, 0, .4), 180).FlowerBed((0, 0, -2.6), (3.6, 1), Palette.Assorted[i], Palette.White)))
        .At((27, 0, 99), m => m.Corners(_ => m.Post(Palette.Steel, (1.1, 0, 1.1), .14f, 1.3f)).SolidBox((0, 1.5, 0), (2.6, 3, 2.6))
            .Cylinder(Palette.Ice, (0, 1.3, 0), 1.6f, 2, sides: 12).Cone(Tiles, (0, 3.3, 0), 1.75f, .7f, sides: 12))
        .At((36, 0, 89), m => m.Row(3, (1.2, 0, 0), (_, _) => m.AirConditioner(default)))
        .Add(StreetFurniture.VendingMachine(Palette.Coral), (74.2, 0, 93), 0)
        .Patch(Palette.Mint, (81, .008, 100), (116, 2.6)).Patch(Palette.White, (81, .016, 100), (116, .1))
        .Repeat(9, (m, i) => m.At((36 + i * 12, 0, 102.4), _ => m.SeatForTwo((3, 0, 0), 180).Add(StreetFurniture.Planter, (4.8, 0, 0))))
        .Bunting((72.3, 3.1, 97.8), (84.1, 3.1, 92.3), .4f)
        .Activity("Lookout", (92, 0, 101.5)).Activity("Reward", (23, 0, 94)).Spot(SpotKind.Parking, "RampHead", (138, 0, 99.5), 270);
}
