/*
 * Builds the gym and the swimming pool from chains of calls on a Model. The gym comes in three
 * separate pieces, the shell, the open door leaves and the interior, and the pool in two, the
 * structure and the light on its bed; they fit together only through the constants shared here.
 * GymOutside closes its arched roof with RoofStrip and ArchOccluder, Gym places Court and Stage,
 * and Pool repeats Lane. PoolLight uses a pattern that PaintCaustics draws.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;
using SkiaSharp;
using static Chimetown.Content.Props.SchoolProps;
using static Chimetown.Content.Town.Schoolhouse;

namespace Chimetown.Content.Town;

/// <summary>The gym and the pool, each drawn about the middle of its plot with north toward +z.</summary>
static class SportsHalls
{
    /// <summary>
    /// Heights over the plot. The gym's interior and door leaves start from GymFloor, and the water
    /// stands 1.62 above the bed and about .2 below the deck.
    /// </summary>
    public const float GymFloor = .13f, WaterLevel = 1.72f;

    /// <summary>The water, about the middle of the pool's plot.</summary>
    public static readonly Rect Basin = new(-7.5f, -12.5f, 15, 25);

    /// <summary>
    /// GymX and GymZ are half sizes, so the hall is 29.2 by 54.4. GymHeight is where the roof's
    /// arch springs and GymRise what it adds, for a crown near 12. StageFront is a z, not a depth.
    /// </summary>
    const float GymX = 14.6f, GymZ = 27.2f, GymHeight = 8.4f, GymRise = 3.6f, GymDoorWidth = 4, StageHeight = 1, StageFront = 20;
    /// <summary>
    /// The deck is raised rather than the basin sunk: even the bed lies above the ground, so the
    /// pool needs no hole in the terrain.
    /// </summary>
    const float Deck = 1.919f, PoolBed = .1f;
    /// <summary>
    /// Six lanes of 2.2 take 13.2 of the basin's 15; the rest holds the steps into the water. A
    /// change here must be checked against that width.
    /// </summary>
    const int Lanes = 6;

    static readonly Pattern Caustics = new("Caustics", 4, PaintCaustics);

    /// <summary>
    /// Draws the shell without a ceiling, because the underside of the roof strips is what shows
    /// from inside. The entrance front is drawn in a frame turned half round at z -GymZ, so its
    /// porch, sign and windows are measured outward from the wall.
    /// </summary>
    public static void GymOutside(Model model)
    {
        // One set serves both long walls. The sills at 4.4 stay above the panelling and ledge that
        // Gym puts up to about 3.
        var windows = Opening.Windows(-GymZ, GymZ, 8, 4.6f, 4.4f, 7.2f);
        // A half circle of radius 1 is stretched into a half ellipse, from (14.6, 0) over the
        // crown at (0, 3.6) to (-14.6, 0). Its ten steps of 18 degrees are what ArchOccluder's
        // angles rely on.
        var arch = Outline.Arc(default, 1, 0, 180, 10).Select(p => new Xy(p.X * GymX, p.Y * GymRise)).ToArray();
        // The floor is asked for .01 low because the kit lays it that much higher, which brings it
        // to GymFloor. The arch is used twice, extruded as the end walls' gables and taken pair by
        // pair as roof strips. The three occluders use 36, 54 and 72 degrees, each a corner of the
        // arch; with another step count those angles would have to follow.
        model.Storey(new WallStyle(Stucco, Palette.Cream, Palette.White, .3f), (-GymX, -GymZ), (GymX, GymZ), GymFloor - .01f, GymHeight,
                Palette.Birch.Darker(.04f).With(Pattern.Planks), ceiling: false, back: [Opening.Door(0, GymDoorWidth, 3)], left: windows,
                    right: windows)
            .Mirror(m => m.Row(9, (0, 0, GymZ / 4 - .08), (_, _) => m.Slab(Brickwork, (GymX, 0, -.4), (GymX + .3, GymHeight, .4)))
                .At((GymX, 0, 0), 90, _ => m.Panel(Brickwork, (0, 1.2, .03), (GymZ * 2, 2.4))))
            .At((0, GymHeight + .1, 0), m => m
                .MirrorZ(_ => m.Extrude(Stucco, arch, .3f, (0, 0, GymZ - .15)).Repeat(3, (_, i) => ArchOccluder(m, 36 + i * 18)))
                .Repeat(arch.Length - 1, (_, i) => RoofStrip(m, arch[i], arch[i + 1])))
            .At((0, 0, -GymZ), 180, m => m
                .Mirror(_ => m.Panel(Brickwork, (8.4, 1.2, .03), (12.4, 2.4)).Block(Palette.White, (3.6, 0, 2.4), (.3, 3.5, .3), 0).Solid()
                    .Row(2, (4, 0, 0), (_, _) => m.Window((9, 5.8, 0), (2.8, 2.6), Palette.White)))
                .GableRoof(Tiles, Stucco, (0, 3.5, 1.4), (7.6, 2.4), 1.3f, yaw: 90)
                .Sign("体育馆", Palette.White, Palette.Navy, (0, 6.6, 0), (4.4, 1.3), rim: Palette.White).Add(Crest, (0, 9.5, .02), 0, 1.5f));
    }

    /// <summary>The two leaves of the gym's door, slid open.</summary>
    public static void GymDoor(Model model) => model.At((0, GymFloor, -GymZ), 180, m => m.Mirror(_ => m
        .Slab(Tiles, (2, 0, .06), (4, 3, .14)).Panel(Facades.PaneColour.Pane, (3, 2.1, .15), (1.4, 1.1))
        .Panel(Palette.White, (2.2, 1.2, .15), (.07, .5))));

    /// <summary>
    /// The outer At lifts everything by GymFloor, so the heights inside count from the finished
    /// floor. Along the side walls a turn of 270 makes local z point into the hall, and Mirror
    /// repeats the fittings opposite. The court ends at z 10 and the stage's steps begin at 18,
    /// which leaves the strip at 15.5 for the gymnastics mats.
    /// </summary>
    public static void Gym(Model model) => model.At((0, GymFloor, 0), m => m
        .At((0, 0, -4), Court).At((0, 0, StageFront), Stage)
        .Mirror(_ => m.At((GymX - .3, 0, 0), 270, _ => m
            .Panel(Palette.Wood.With(Pattern.Ribs), (0, 1.4, .02), (GymZ * 2 - .6, 2.8))
            .Ledge(Palette.Oak, (0, 2.9, 0), GymZ * 2 - .6f, .12f, .14f)
            .Row(4, (1.9, 0, 0), (_, _) => m.Add(WallBars, (10, 0, .03))).Row(2, (2.2, 0, 0), (_, _) => m.SeatForTwo((-4, 0, .6)))))
        .Row(5, (0, 0, 10), (_, _) => m.Beam(Tiles, (-GymX, GymHeight, 0), (GymX, GymHeight, 0), .25f, .4f)
            .Row(3, (8, 0, 0), (_, _) => m.Cone(Color.White.Glowing, (0, GymHeight - .65, 0), .5f, .45f, sides: 8)))
        .Row(2, (0, 0, 20), (_, _) => m.Bunting((-GymX, 7.6, 0), (GymX, 7.6, 0), .7f))
        .At((-10, 0, -22.5), _ => m.Add(VaultingBox, (-2, 0, 0)).Add(GymMat, (-2, 0, 2.2)).Add(BallCart, (1, 0, -3))
            .Activity("Vault", (-2, 0, -2)))
        .At((10.5, 0, -23), _ => m.Add(DumbbellRack, (0, 0, -3.2)).Activity("Dumbbells", (0, 0, -2.3), 180).Add(Sandbag, (2.4, 0, 1), 270)
            .Activity("Sandbag", (1.5, 0, 1), 90).Add(GymMat, (-3, 0, -1.5)).Activity("Squats", (-3, 0, -1.5)))
        .Row(4, (2.4, 0, 0), (_, _) => m.Add(GymMat, (0, 0, 15.5)).Activity("Gymnastics", (0, 0, 15.5), 180))
        .Spot(SpotKind.Door, "Entrance", (0, 0, .15 - GymZ), 180).Spot(SpotKind.Teacher, "Teacher", (0, 0, 3), 180)
        .InRows(2, 2, -4, (_, _) => m.Activity("Pupil")));

    public static void Pool(Model model)
    {
        // Capitals are the half sizes of the whole deck, small letters those of the basin inside
        // it.
        const float X = 13, Z = 19;
        var (deck, basin) = (Palette.Ivory.With(Pattern.Tiles), Palette.Aqua.Lightened(.3f).With(Pattern.Tiles));
        // Only the far corner is read and then negated for the near one, so Basin must stay
        // centred on the plot. Its Y is the plan's z.
        var (x, z) = (Basin.Max.X, Basin.Max.Y);
        // The deck is a frame of four pieces that meet without overlapping: the long sides run the
        // full length, the ends only fill the basin's width. The southern fence leaves a gap of 4
        // for stairs of the same width. Shifting the lanes by -.75 frees the strip from x 6 to 7.5
        // for the steps down to the bed. Each rope's ten floats of 2.5 add up to the basin's 25.
        model.Mirror(m => m.Pave(deck, (x, -Z), (X, Z), Deck).NetFence(Tiles, (X - .1, Deck, -Z), (X - .1, Deck, Z), 1.6f)
                .NetFence(Tiles, (2, Deck, .1 - Z), (X, Deck, .1 - Z), 1.6f).Patch(Palette.Blue, (x + .2, Deck + .01, 0), (.4, z * 2 + .8)))
            .MirrorZ(m => m.Pave(deck, (-x, z), (x, Z), Deck).Patch(Palette.Blue, (0, Deck + .01, z + .2), (x * 2, .4))
                .Bunting((-x - 1, 4.6, 8), (x + 1, 4.6, 8), .45f)
                .Mirror(_ => m.Post(Palette.White, (x + 1, Deck, 8), .08f, 2.7f)))
            .NetFence(Tiles, (-X, Deck, Z - .1), (X, Deck, Z - .1), 1.6f).Pave(basin, (-x, -z), (x, z), PoolBed)
            .EachSide(default, (X * 2, Z * 2), (m, _, width) => m.ShadedFace(Brickwork, -width / 2, width / 2, 0, Deck - .2f, .02f))
            .Stairs(Palette.Pavement, (0, 0, -Z - 4.5), (0, Deck, -Z), 4, Tiles).Pave(SchoolGrounds.Paving, (-2, -33.5), (2, -Z - 4))
            .Stairs(basin, (x - .75, PoolBed, 4 - z), (x - .75, Deck, -z), 1.5f)
            .Sign("游泳池", Palette.White, Palette.Blue, (-5, 1, -Z - .03), (2.6, .8), 180)
            .At((-.75, 0, 0), m => m.Row(Lanes, (2.2, 0, 0), (_, lane) => Lane(m, lane)).Row(Lanes - 1, (2.2, 0, 0), (_, _) => m.Near(_ => m
                .Row(10, (0, 0, 2.5), (_, i) => m.Box(i % 2 == 0 ? Palette.Yellow : Palette.Red, (0, WaterLevel, 0), (.12, .1, 2.5), 0)))))
            .At((-10.6, Deck, 0), 90, m => m.Add(Marquee).Row(2, (2.1, 0, 0), (_, _) => m.SeatForTwo(default)))
            .Add(UmpireChair, (10, Deck, 0), 270)
            .Near(m => m.Row(3, (0, 0, 1.1), (_, i) => m.Ring(Palette.Assorted[i * 2], .35f, (11.5, Deck + .1, 6), .2f, sides: 8)))
            .Spot(SpotKind.Teacher, "Teacher", (9, Deck, -5), 270).Spot(SpotKind.Door, "Entrance", (0, Deck, .3 - Z), 180)
            .Row(2, (0, 0, 1.5), (m, _) => m.Row(8, (1.6, 0, 0), (_, _) => m.Activity("Pupil", (0, Deck, -16))));
    }

    /// <summary>The net of light on the pool's bed.</summary>
    public static void PoolLight(Model model) =>
        model.Patch(new Paint(Color.White.WithAlpha(.55f), Finish.Glass, Caustics), (0, PoolBed + .04, 0), Basin.Size);

    /// <summary>
    /// The line on the bed lies .02 up, under the light pattern at .04, and stops two metres short
    /// of either end. The lane spots are a metre in from the ends, at water level. Numbers start
    /// from 1 while lane starts from 0, and the block is turned so that its number faces the water.
    /// </summary>
    static void Lane(Model model, int lane) => model
        .Patch(Palette.Navy, (0, PoolBed + .02, 0), (.25, 21)).Spot(SpotKind.Fixture, "LaneStart", (0, WaterLevel, -11.5))
        .Spot(SpotKind.Fixture, "LaneEnd", (0, WaterLevel, 11.5), 180)
        .At((0, Deck, 13), 180, m => m.Taper(Palette.White, default, (.6, .6), (.5, .5), .38f).Solid()
            .Patch(Palette.Blue, (0, .385, 0), (.5, .5))
            .Near(_ => m.Text($"{lane + 1}", Palette.Navy, (0, .2, .3), (.26, .26))));

    static void RoofStrip(Model model, Xy from, Xy to)
    {
        // Scaling the arch about its springing line carries the eaves .73 beyond the walls but
        // lifts the crown only .18; lengthwise the roof runs .9 past each gable.
        const float Overhang = 1.05f, Z = GymZ + .9f;
        // The corners go round the strip in order, out along one end and back along the other.
        // Swapping two would cross the quad or turn its faces over.
        Xyz[] corners = [(from.X * Overhang, from.Y * Overhang, -Z), (to.X * Overhang, to.Y * Overhang, -Z),
            (to.X * Overhang, to.Y * Overhang, Z), (from.X * Overhang, from.Y * Overhang, Z)];
        // The same quad is drawn twice, since a face has a front: tiles outward, and in reversed
        // order a glowing ivory lining for the hall below. Reverse yields a new sequence, so the
        // occluder still gets the original order.
        model.Face(Tiles.With(Pattern.Ribs), corners).SolidFace(corners).Face(Palette.Ivory.Glowing, [.. corners.Reverse()])
            .Occluder(corners[0], corners[1], corners[2], corners[3]);
    }

    /// <summary>
    /// One of the overlapping trapezoids that fill an end wall's arch from its springing to the corner of its outline <paramref name="at"/>
    /// degrees up, reaching a metre down into the wall below; inscribed in the arch, it hides only where the wall is whole.
    /// </summary>
    static void ArchOccluder(Model model, float at)
    {
        // At 36 degrees this gives about (11.8, 2.1), at 72 about (4.5, 3.4): a larger angle makes
        // a taller trapezoid with a narrower top, so the set together fills most of the arch.
        var (x, y) = (GymX * MathF.Cos(at * Maths.ToRadians), GymRise * MathF.Sin(at * Maths.ToRadians));
        model.Occluder((GymX, -1, GymZ), (x, y, GymZ), (-x, y, GymZ), (-GymX, -1, GymZ));
    }

    /// <summary>
    /// Wood, coloured areas and lines lie at .006, .013 and .02, so each coat shows over the one
    /// before. The lane under each hoop runs from the end line at 14 to 8.2, and the hoop stands .6
    /// behind that line. Around(2) makes the second end from the first.
    /// </summary>
    static void Court(Model model) => model
        .Patch(Palette.Wood.With(Pattern.Planks), (0, .006, 0), (16, 28)).LineRound(.02f, .1f, Outline.Rectangle(16, 28))
        .Line(.02f, .1f, (-8, 0), (8, 0))
        .Flat(Tiles, .013f, Outline.Circle(1.8f)).LineRound(.02f, .1f, Outline.Circle(1.8f))
        .Around(2, (m, _) => m.Patch(Tiles, (0, .013, -11.1), (4.8, 5.8)).Line(.02f, .1f, Outline.Arc((0, -13.9), 7.4f, 0, 180, 12))
            .Add(BasketballGoal, (0, 0, -14.6)).Row(3, (4, 0, 0), (_, _) => m.Activity("Basketball", (0, 0, -8.5), 180)));

    static void Stage(Model model)
    {
        // What is left between the stage's front and the inner face of the northern wall, 27.2 -
        // 20 - .3 = 6.9. The backdrop hangs at that depth.
        const float Depth = GymZ - StageFront - .3f;
        // Local z 0 is the stage's front edge, with the steps before it. The side walls leave an
        // opening of 18. The curtain is 1.6 wide at the floor (v 0) and 3.6 at the top (v 1),
        // where it reaches 7 and vanishes behind the pelmet that starts at 6.6. The half in SinPi
        // puts a crest or a trough at each twelfth of u, which gives sharp pleats.
        model.Slab(Palette.Oak.With(Pattern.Planks), (-GymX + .3, 0, 0), (GymX - .3, StageHeight, Depth)).Solid()
            .Mirror(m => m.Stairs(Palette.Wood, (6, 0, -2), (6, StageHeight, 0), 2, Palette.Oak)
                .Slab(Palette.Cream, (9, StageHeight, .2), (GymX - .3, GymHeight, .5)).Solid()
                .Drape(Palette.Crimson, 12, 2, (u, v) =>
                    (9.1 - u * (1.6 + v * v * 2), StageHeight + v * 6, .7 + float.SinPi(u * 12 + .5f) * .12))
                .Sign("团结\n拼搏", Palette.White, Palette.Denim, (11.6, 4.6, .2), (2.2, 2.4), 180))
            .Slab(Palette.Wine, (-9, 6.7, .2), (9, GymHeight, .5)).Slab(Palette.Gold, (-9, 6.6, .18), (9, 6.75, .52))
            .At((0, StageHeight, Depth), 180, m => m.Panel(Palette.Navy, (0, 3.4, .02), (19, 6.8)).Add(Crest, (0, 3.6, .03), 0, 1.6f)
                .Add(Lectern, (0, 0, 5)).Spot(SpotKind.Teacher, "Speaker", (0, 0, 4.2))
                .Mirror(_ => m.Add(PottedPlant, (2.4, 0, 5), 0, 1.4f)));
    }

    /// <summary>
    /// Paints one tile of overlapping ovals that repeats without a seam every 256, which is five
    /// steps of 51.2.
    /// </summary>
    static void PaintCaustics(SKCanvas canvas)
    {
        using var light = Painting.Brush(Color.White, 4);
        canvas.Clear(new SKColor(90, 200, 230));
        // Seven by seven cells cover the five by five tile and one more on each side, so ovals
        // that stick in from the neighbouring tiles are drawn too.
        for (var i = 0; i < 49; i++)
        {
            // Runs from -1 to 5: i 0 is (-1, -1), i 8 is (0, 0) and i 48 is (5, 5).
            var (column, row) = (i % 7 - 1, i / 7 - 1);
            // Wrapping gives a border cell the value of its twin across the tile, -1 that of 4 and
            // 5 that of 0. Without it, ovals cut by one edge would not continue at the other.
            var luck = Maths.Hash(Maths.Wrap(column, 5), Maths.Wrap(row, 5));
            // A single value varies everything: luck * 97 % 1 draws a second fraction from it, so
            // x and y do not shift in step. With luck .5 both shifts are 12 and the radii 29 and
            // 27; the radii add up to 56, so a wider oval is a flatter one.
            canvas.DrawOval(column * 51.2f + luck * 24, row * 51.2f + luck * 97 % 1 * 24, 24 + luck * 10, 32 - luck * 10, light);
        }
    }
}
