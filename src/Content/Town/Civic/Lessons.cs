/*
 * Builds a kindergarten, a three-storey cram school and a kick-boxing gym, and marks spots in them
 * by name. Build hands TownBuilder, plot by plot, one callback that models the shell and others
 * that furnish the floors; the remaining methods are those callbacks or pieces they add.
 * Coordinates are local to the plot, with y up and the front wall at the larger z. Only the
 * numbers tie furniture to walls, so a shell's corners, its floors' corners and the landmarks have
 * to change together.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Props.HomeProps;
using static Chimetown.Content.Props.SchoolProps;
using static Chimetown.Content.Town.Opening;

namespace Chimetown.Content.Town;

/// <summary>Where people learn outside school: the kindergarten, the cram school and the kick-boxing club.</summary>
static class Lessons
{
    /// <summary>
    /// Height repeats the shared storey height, so the floors furnished at Height and Height * 2
    /// meet the landmarks, which read Workplaces.Height directly. GymHeight sets the gym's walls,
    /// the base of its roof and the height given to its lamps, and these must stay equal.
    /// </summary>
    const float Height = Workplaces.Height, GymHeight = 4.8f;
    /// <summary>
    /// Top of the boxing ring's platform. It is internal because KickBoxingRing stands its mark at
    /// this height; a separate number there would leave a fighter sunk in the platform or floating
    /// above it once the ring changed.
    /// </summary>
    internal const float RingTop = .3f;

    /// <summary>
    /// Kindergarten passes this one look to HomeStorey and HomeGarden and takes the roof colour
    /// from it, so a change here reaches walls, garden and roof alike.
    /// </summary>
    static readonly HomeLook Nursery = new(new(Palette.Lemon, Palette.Blossom.Lightened(.4f), Palette.White), Palette.Coral, Palette.Sky,
        Palette.Lime);
    /// <summary>
    /// Shared by the ground storey and the two above it, which are built by separate calls and
    /// would otherwise drift apart in colour.
    /// </summary>
    static readonly WallStyle Cram = new(Palette.Lemon.Lightened(.3f).With(Pattern.Tiles), Palette.Ice, Palette.Blue);
    static readonly WallStyle Gym = new(Palette.Brick.With(Pattern.Bricks), Palette.Peach.With(Pattern.Bricks), Palette.Charcoal);

    /// <summary>
    /// For each plot, Outside gets the shell and FurnishFloor gets a floor's name, two opposite
    /// corners, height above the plot and contents. Those corners have to agree with the walls: the
    /// nursery's (-11, -16) and (11, -6), for instance, stand again in Kindergarten's call to
    /// HomeStorey.
    /// </summary>
    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plots.Kindergarten, Kindergarten);
        // The cots are drawn through the captured m and the callback's own arguments are ignored,
        // so they spread out only because Row shifts m itself for each copy; the same holds for
        // the nested callbacks further on. The piano stool and its WorkingSeat share the point (0,
        // 0, -12.35): move both, or the sitter misses the stool.
        town.FurnishFloor("Nursery", Plots.Kindergarten, (-11, -16), (11, -6), 0, m => m
            .Add(Cubbies, (-3, 0, -15.8)).Add(Cubbies, (3, 0, -15.8)).Paintings((0, 1.8, -15.8), 6)
            .Bunting((-10.7, 2.9, -11), (10.7, 2.9, -11))
            .Rug(Palette.Lime, (-6, 0, -11), (6, 5)).Add(TrainSet, (-6, 0, -11)).Add(ToyBox, (-10.8, 0, -11), 90)
            .Add(Teddy, (-10, 0, -15), 45, 2.5f)
            .Add(Piano, (0, 0, -13.4), 180).Add(Stool, (0, 0, -12.35)).WorkingSeat((0, 0, -12.35), 180, SeatKind.Piano)
            .Row(3, (1.5, 0, 0), (_, _) => m.Add(Cot, (8, 0, -15.8))).Add(DiningSet, (6, 0, -9.5)).Pendants((-6, -9), (6, -9))
            .With(Playroom));

        // UpperStoreys adds 2 storeys from Height upwards, with CramFlight choosing the wall the
        // stairs climb, which makes three floors in all. That count has to fit the FurnishFloor
        // calls for 2F and 3F.
        town.Outside(Plots.CramSchool, m => m
            .Storey(Cram, CramMin, CramMax, 0, Height, Workplaces.Lino, false, front: [Window(-4.3f, 3), Door(0, 2), Window(4.3f, 3)])
            .UpperStoreys(Cram, Palette.Blue, Workplaces.Lino, Palette.Blue, CramMin, CramMax, Height, 2, CramFlight)
            .NamedPorch(Plots.CramSchool.Title, Palette.Blue, (0, 0, 5), 4.2f)
            .Sign("金榜题名", Palette.Yellow, Palette.Red, (6, 7, 5.15), (.8, 4)));
        // Four by three gives 12 places. The outer At turns the whole block by 180 degrees, so the
        // pupils face the whiteboard on the back wall at z = -7.3. Chair and WorkingSeat sit at
        // the same local origin and the desk lies DeskAhead of them, which keeps a place together
        // wherever Row puts it.
        town.FurnishFloor("CramSchool", Plots.CramSchool, (-6.5, -7.5), (6.5, 5), 0, m => m
            .Add(Whiteboard, (0, 1.7, -7.3)).Text("距离考试还有 100 天", Palette.Red, (0, 1.7, -7.24), (3.4, .6)).Add(Lectern, (0, 0, -5.4))
            .At((0, 0, -1.2), 180, _ => m.Row(4, (2.2, 0, 0), (_, _) => m.Row(3, (0, 0, 1.9), (_, _) => m
                .Add(Chair).WorkingSeat(kind: SeatKind.Desk).Add(Desk, (0, 0, DeskAhead)).Add(OpenBook, (0, DeskTop, DeskAhead)))))
            .Mirror(_ => m.Add(Bookcase, (4.6, 0, -7.3))).Add(PottedPlant, (5.8, 0, 4.3)).Add(NoticeBoard, (6.3, 1.7, 0), 270)
            .CeilingLamps((0, 0, -1), 3, 3));
        // StudyRoom places its furniture from y = 0; only the Height given here raises it to the
        // first upper floor.
        town.FurnishFloor("CramSchool 2F", Plots.CramSchool, CramMin, CramMax, Height, StudyRoom);
        // Two storeys up, the same height that the CramSchoolTrialRoom landmark works out for
        // itself.
        town.FurnishFloor("CramSchool 3F", Plots.CramSchool, CramMin, CramMax, Height * 2, TrialRoom);

        // The roof's figures follow from the walls: x from -8 to 8 and z from -9 to 6 give a size
        // of 16 by 15 about (0, -1.5). The glove is drawn once at x = .9, tilted by 25 degrees,
        // and Mirror adds its twin on the other side of the porch.
        town.Outside(Plots.KickBoxingGym, m => m
            .Storey(Gym, (-8, -9), (8, 6), 0, GymHeight, Dwellings.Boards,
                front: [Window(-5.2f, 4, .5f, 3), Door(0, 2), Window(5.2f, 4, .5f, 3)])
            .GableRoof(Palette.Slate, Palette.Charcoal.With(Pattern.Ribs), (0, GymHeight, -1.5), (16, 15), 3, yaw: 90)
            .NamedPorch(Plots.KickBoxingGym.Title, Palette.Crimson, (0, 0, 6)).Mirror(_ => m.At((.9, 5.5, 6.3), (0, 0, 25), Glove)));
        // Two positions here are repeated by landmarks: the ring's centre (-1.5, 0, -3.5) by
        // KickBoxingRing and the dumbbell spot (-6.4, 0, 3) by KickBoxingDumbbells. Each
        // ActionSpot goes with a piece of equipment: the squat spot lies on the mat itself, the
        // dumbbell spot 1 m out from the rack at x = -7.4.
        town.FurnishFloor("KickBoxing", Plots.KickBoxingGym, (-8, -9), (8, 6), 0, m => m
            .At((-1.5, 0, -3.5), Ring).Row(3, (0, 0, 2.4), (_, _) => m.Add(Sandbag, (6.6, 0, -4), 270)).Add(Lockers, (5, 0, -8.8))
            .Add(DumbbellRack, (-7.4, 0, 3), 90).ActionSpot(GenericAction.Type.Danberu, (-6.4, 0, 3))
            .Add(GymMat, (5.6, 0, 3)).ActionSpot(GenericAction.Type.Squat, (5.6, 0, 3)).Add(Workplaces.WaitingSeats, (-7.3, 0, -3.5), 90)
            .Sign("永不放弃", Palette.White, Palette.Crimson, (-1.5, 3, -8.8), (5, 1.1)).CeilingLamps((0, 0, -1.5), 3, 3, GymHeight)
            .With(GymCorners));
    }

    /// <summary>
    /// What a boxing club has lying about: a bench by the ring with someone's kit bag, towel, bottle and gloves, a tyre and medicine
    /// balls on the floor, and on the side wall a long mirror for shadow boxing with skipping ropes hung beside it.
    /// </summary>
    static void GymCorners(Model model) => model
        .At((3.7, 0, -.2), m => m.Block(Palette.Oak, (0, .38, 0), (.42, .06, 1.9), .02f).Solid()
            .MirrorZ(_ => m.Block(Palette.Charcoal, (0, 0, .75), (.36, .38, .06), 0))
            .Cushion(Palette.Navy, (0, .56, .45), (.34, .3, .6), .5f).Arc(Palette.Navy.Darker(.2f), .14f, (0, .7, .45), .03f, turn: (0, 90, 0))
            .Block(Palette.White, (0, .41, -.25), (.38, .05, .42), .01f).Cylinder(Palette.Sky, (.05, .41, -.72), .045f, .22f, sides: 8)
            .Mirror(_ => m.Ball(Palette.Red, (.1, .52, .12), (.16, .14, .22), sides: 8)))
        .Ring(Palette.Charcoal, .36f, (-3.3, .12, 1.4), .24f, sides: 12)
        .Ball(Palette.Crimson, (-2.5, .17, .6), .17f, 10).Ball(Palette.Blue, (-2.9, .15, .2), .15f, 10)
        .At((-7.78, 0, -6.5), 90, m => m.Slab(Palette.Steel, (-1.7, .55, 0), (1.7, 2.45, .02)).Panel(Palette.Ice, (0, 1.5, .03), (3.2, 1.7))
            .Row(3, (.45, 0, 0), (_, i) => m.At((2.3, 0, .04), _ => m.Cylinder(Palette.Steel, (0, 1.8, -.04), .02f, .06f, turn: (90, 0, 0), sides: 6)
                .Mirror(_ => m.Rod(((Color[])[Palette.Red, Palette.Yellow, Palette.Blue])[i], (0, 1.8, 0), (.1, 1.25, 0), .012f, sides: 4)
                    .Cylinder(Palette.Charcoal, (.1, 1.08, 0), .025f, .17f, sides: 6)))));

    /// <summary>
    /// The nursery's corners: tables for drawing with little stools, shoe shelves by the door, cushions in a ring for stories, a
    /// reading nook, a toy kitchen, blocks on the rug, and on the walls a clock, the numbers, the day's weather and a chart to
    /// measure how tall everyone has grown.
    /// </summary>
    static void Playroom(Model model) => model
        .At((3.6, 0, -12.2), DrawingTable).At((8.6, 0, -11.4), DrawingTable)
        .Mirror(m => m.At((2.05, 0, -6.2), 180, _ => m.Shelving(1.6f, 2, Palette.Sky, .26f, (_, _, i) => LittleShoes(m, i))))
        .At((0, 0, -10.9), m => m.Cylinder(Palette.Sky.Lightened(.3f), default, 1.6f, .012f, sides: 16)
            .Around(6, (_, i) => m.Block(Palette.Assorted[i], (1.15, .01, 0), (.5, .1, .5), .04f)))
        .At((-10.8, 0, -7.6), 90, m => m.Shelving(1.8f, 2, Palette.Oak, .09f, (_, shelf, i) =>
                m.Block(Palette.Assorted[(i * 5 + shelf) % 6], default, (.05, .2 + i % 3 * .03, .22), 0))
            .Sign("一二三四五\n六七八九十", Palette.Navy, Palette.White, (0, 1.75, 0), (1.3, .7), rim: Palette.Sky)
            .Row(3, (.6, 0, 0), (_, i) => m.Block(((Color[])[Palette.Coral, Palette.Sky, Palette.Lime])[i], (i * .1 - .3, 0, 1.1 + i * .2),
                (.52, .12, .52), .05f)))
        .At((-10.8, 0, -13.6), 90, m => m.Block(Palette.White, (0, 0, .24), (1.1, .62, .46), .03f).Solid()
            .Panel(Palette.Sky, (0, .33, .475), (.5, .4)).Panel(Palette.Coral, (-.3, .5, .475), (.04, .04))
            .Mirror(_ => m.Disc(Palette.Charcoal, (.26, .62, .24), .12f, .015f, sides: 8))
            .Cylinder(Palette.Red, (.26, .635, .24), .1f, .1f, sides: 8).Slab(Palette.Pink, (-.55, .62, 0), (.55, 1.05, .03))
            .Sign("今天 · 晴", Palette.Orange, Palette.Lemon, (0, 1.8, 0), (1, .4), rim: Palette.Orange))
        .Repeat(6, (m, i) => m.Block(Palette.Assorted[i], (-4.4 + i % 3 * .22, i / 3 * .16, -12.4 + i % 2 * .1), (.16, .16, .16), 0, i * 17))
        .Ball(Palette.Red, (-7.6, .14, -9.4), .14f, 8)
        .Add(WallClock, (0, 2.6, -15.78), 0, .2f)
        .At((10.78, 0, -7.6), -90, m => m.Slab(Palette.Lemon, (-.16, .15, 0), (.16, 1.7, .02))
            .Repeat(7, (_, i) => m.Panel(Palette.Brown, (-.05, .3 + i * .2, .022), (.2, .02)))
            .Sign("长高啦", Palette.White, Palette.Orange, (0, 1.9, 0), (.6, .24)));

    /// <summary>A low table with paper and crayons, and a little stool at each corner.</summary>
    static void DrawingTable(Model model) => model
        .Add(Table(Palette.Lemon, Palette.Sky, 1.4f, .8f, .5f))
        .Corners(m => m.Cylinder(Palette.Coral, (.4, .26, .62), .15f, .04f, sides: 8).Post(Palette.Oak, (.4, 0, .62), .04f, .26f, 3))
        .Corners(m => m.Patch(Palette.White, (.38, .505, .2), (.42, .3)).Patch(Palette.Leaf, (.38, .508, .28), (.4, .06))
            .Disc(Palette.Yellow, (.5, .506, .1), .05f, .004f, sides: 8).Patch(Palette.Red, (.3, .508, .2), (.1, .1))
            .Beam(Palette.Blue, (.12, .515, .3), (.16, .515, .16), .024f))
        .Cylinder(Palette.Sky.Darker(.1f), (0, .5, 0), .075f, .12f, sides: 10)
        .Around(7, (m, i) => m.Rod(Palette.Assorted[i % 6], (.035, .52, 0), (.05, .68, 0), .014f, sides: 4));

    /// <summary>One of the children's pairs of shoes, by a running number.</summary>
    static void LittleShoes(Model model, int number) => model.Mirror(m =>
        m.Block(Palette.Assorted[number * 5 % 6], (.055, 0, 0), (.09, .08, .2), .02f));

    /// <summary>
    /// The cram school's footprint, 13 wide and 12.5 deep, for the shell and the two upper floors.
    /// The ground floor's FurnishFloor call writes the same corners as plain numbers, so it needs
    /// the same change.
    /// </summary>
    static readonly Xy CramMin = (-6.5, -7.5), CramMax = (6.5, 5);

    // Up the west wall from the ground floor, and up the east wall from the first.
    static (Xy, Xy) CramFlight(int level) => level % 2 == 0 ? ((-5.6, 3.6), (-5.6, -2.2)) : ((5.6, 3.6), (5.6, -2.2));

    /// <summary>Rows of screened study desks facing the back wall, and the tutor's desk by the door.</summary>
    static void StudyRoom(Model model) => model
        .Sign("自习室 · 请保持安静", Palette.White, Palette.Blue, (0, 2.1, -7.25), (3.4, .6))
        .At((0, 0, -1.5), 180, m => m.Row(3, (2.3, 0, 0), (_, _) => m.Row(3, (0, 0, 2.3), (_, _) => m
            .Add(Chair).WorkingSeat(kind: SeatKind.Desk).Add(Desk, (0, 0, DeskAhead)).Add(OpenBook, (0, DeskTop, DeskAhead))
            .Block(Palette.Sky, (0, DeskTop, DeskAhead + .33), (.9, .45, .03), 0)
            .Mirror(_ => m.Block(Palette.Sky, (.46, DeskTop, DeskAhead), (.03, .45, .62), 0)))))
        .Add(Workplaces.Workstation, (-2.5, 0, 3.4), 180).Add(Bookcase, (-2.8, 0, -7.3)).Add(Bookcase, (2.8, 0, -7.3))
        .Add(WallClock, (-4.6, 2.4, -7.3)).CeilingLamps((0, 0, -1), 3, 3);

    /// <summary>The room where the mock tests are sat: desks apart from each other, a clock, and the scores on the wall.</summary>
    static void TrialRoom(Model model) => model
        .Add(Whiteboard, (0, 1.7, -7.3)).Text("模拟考试 · 60 分钟", Palette.Navy, (0, 1.7, -7.24), (3.2, .6)).Add(Lectern, (0, 0, -5.4))
        .At((-.6, 0, -.6), 180, m => m.Row(3, (2.4, 0, 0), (_, _) => m.Row(3, (0, 0, 2.2), (_, _) => m
            .Add(Chair).WorkingSeat(kind: SeatKind.Desk).Add(Desk, (0, 0, DeskAhead)).Add(OpenBook, (0, DeskTop, DeskAhead)))))
        .Add(NoticeBoard, (-6.3, 1.7, -4), 90).Add(WallClock, (-6.3, 2.6, 0), 90).Add(PottedPlant, (-5.6, 0, -6.6))
        .CeilingLamps((0, 0, -1), 3, 3);

    /// <summary>
    /// Modelled about one unit wide around its own origin, with the thumb at negative x and a white
    /// cuff below, so that the caller alone decides where it hangs and how it leans.
    /// </summary>
    static void Glove(Model model) => model.Cushion(Palette.Red, (0, .5, 0), (1, 1.1, .6), .7f)
        .Ball(Palette.Red, (-.5, .3, .1), (.4, .6, .4), sides: 7).Block(Palette.White, (0, -.35, 0), (.7, .4, .5));

    // The ropes part at the front, so that one can step in.
    static void Ring(Model model) => model
        .Block(Palette.Navy, default, (6.4, RingTop, 6.4), 0).Solid().Patch(Palette.Sky, (0, RingTop + .005, 0), (6, 6))
        .Extrude(Palette.White, Outline.Star(1.2f), .01f, (0, RingTop + .01, 0), (90, 0, 0))
        .Around(4, (m, side) =>
        {
            // Side 0 stops at x = 1.2 instead of running on to the corner at 3, which leaves an
            // opening 1.8 wide. The barrier, the white post and the ropes all end at this value,
            // so the opening is clear of all three.
            var end = side == 0 ? 1.2 : 3;
            // Each quarter turn draws only the pillar at its own (-3, 3) corner, so four turns
            // make four pillars, red and blue by turns. On side 0 the white post closes the
            // shortened ropes; on the others it falls on the next corner, where a taller pillar
            // already stands. Of the three ropes, .38 apart, i == 1 is the white one in the
            // middle.
            m.Cylinder(side % 2 == 0 ? Palette.Red : Palette.Blue, (-3, RingTop, 3), .13f, 1.4f, sides: 6)
                .Barrier((-3, RingTop, 3), (end, RingTop, 3), 1.3f)
                .Post(Palette.White, (end, RingTop, 3), .08f, 1.35f)
                .Row(3, (0, .38, 0), (_, i) => m.Beam(i == 1 ? Palette.White : Palette.Red, (-3, 1.15, 3), (end, 1.15, 3), .05f));
        });

    /// <summary>
    /// The hip roof's centre z = -11 and size 22 by 10 come from the walls' corners. The tower
    /// starts at Dwellings.StoreyHeight, but its pointed cap at 7.7 and the flower at 6.2 are plain
    /// heights that don't follow if the storey changes. The flower's z = -6.35 puts it just before
    /// the tower's front face at -8 + 1.6 = -6.4. The sand covers x from -19 to 19 and z from -2 to
    /// 16, which takes in the play equipment.
    /// </summary>
    static void Kindergarten(Model model) => model
        .HomeStorey(Nursery, (-11, -16), (11, -6), front: [.. Windows(-11, -2, 2, 2.4f), Door(0, 2), .. Windows(2, 11, 2, 2.4f)],
            right: [Window(-11, 2.4f)])
        .HipRoof(Nursery.Roof, (0, Dwellings.StoreyHeight, -11), (22, 10), 2.8f)
        .NamedPorch(Plots.Kindergarten.Title, Palette.Orange, (0, 0, -6))
        .Mass(Palette.White, (0, Dwellings.StoreyHeight, -8), (3.2, 4.4, 3.2)).Taper(Palette.Sky, (0, 7.7, -8), (4, 4), (.1, .1), 2.6f)
        .Extrude(Palette.Rose, Outline.Flower(1.1f), .15f, (0, 6.2, -6.35)).Disc(Palette.Yellow, (0, 6.2, -6.3), .45f, .2f, sides: 10)
        .HomeGarden(Plots.Kindergarten, Nursery, Plots.Kindergarten.Title, (-2.5, 2.5), (0, -6))
        .Patch(Palette.Sand.With(Pattern.Grit), (0, .015, 7), (38, 18))
        .Add(PlayEquipment.Slide, (-14, 0, 5)).Add(PlayEquipment.Swings, (12, 0, 2)).Add(PlayEquipment.SeeSaw, (6, 0, 11))
        .Add(PlayEquipment.Sandpit, (-7, 0, 12)).Add(PlayEquipment.ClimbingFrame, (14, 0, 11)).Add(PlayEquipment.SpringRider, (-7, 0, 3), 90)
        .Mirror(m => m.Tree(TreeKind.Blossom, (19, 0, -6)).Tree(TreeKind.Broadleaf, (20.5, 0, 18), .8f));
}

public static partial class Landmarks
{
    /// <summary>
    /// In the open on the sand, 12 m out from the front wall at z = -6.
    /// </summary>
    public static Landmark KindergartenYard => Plots.Kindergarten.Mark((0, 0, 6));
    /// <summary>
    /// Inside the nursery, 3 m behind its front door.
    /// </summary>
    public static Landmark KindergartenRoom => Plots.Kindergarten.Mark((0, 0, -9));
    /// <summary>
    /// Between the whiteboard at z = -7.3 and the lectern at -5.4, where a teacher faces the class.
    /// </summary>
    public static Landmark CramSchoolTeacher => Plots.CramSchool.Mark((0, 0, -6.4));
    /// <summary>
    /// Near the front of the room, turned by 180 degrees to look towards the back wall.
    /// </summary>
    public static Landmark CramSchoolStudyRoom => Plots.CramSchool.Mark((0, Workplaces.Height, 2.6), 180);
    /// <summary>
    /// On the pupils' side of the lectern, two storeys up.
    /// </summary>
    public static Landmark CramSchoolTrialRoom => Plots.CramSchool.Mark((0, Workplaces.Height * 2, -4.6));
    /// <summary>
    /// The same centre that Build gives the ring, raised to the platform's top.
    /// </summary>
    public static Landmark KickBoxingRing => Plots.KickBoxingGym.Mark((-1.5, Lessons.RingTop, -3.5));
    /// <summary>
    /// Matches the dumbbell ActionSpot; the turn of 270 degrees faces the rack at smaller x.
    /// </summary>
    public static Landmark KickBoxingDumbbells => Plots.KickBoxingGym.Mark((-6.4, 0, 3), 270);
}
