/*
 * Builds the scenery and the people's places for the running track, tennis courts, baseball
 * diamond, archery range and riding yard, as chains of calls on the Model passed in. The public
 * methods neither call each other nor share changing state, so they can be drawn in any order.
 * Larger props have private methods with their own origin, placed through At: Ground draws
 * Touchline, which draws two Stands, while Baseball and Riding place Dugout and Stable. Inner
 * lambdas often ignore their argument and draw through the outer m, which works because the
 * current placement belongs to the model itself.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Props.SchoolProps;
using static Chimetown.Content.Town.Schoolhouse;

namespace Chimetown.Content.Town;

/// <summary>The open-air fields. Each is drawn about the middle of its plot with north toward +z, but the diamond about its home plate.</summary>
static class SportsFields
{
    // Coats of paint lie far enough apart not to flicker from across a field.
    const float Coat = -.02f, SecondCoat = .01f, Chalk = .04f;

    /// <summary>
    /// The straights run from x -42 to 42 and the bends turn about their ends. Bend is the radius
    /// of the innermost lane line, so the lines of six lanes reach 34 + 6 * 1.25 = 41.5. BaseLine
    /// is the side of the square between the bases, not its diagonal.
    /// </summary>
    const float HalfStraight = 42, Bend = 34, LaneWidth = 1.25f, BaseLine = 25;

    /// <summary>Metres from home plate to the outfield wall, and of the dirt track inside it that marks the edge of play.</summary>
    const float OutfieldRadius = 72, WarningTrack = 3.5f;
    /// <summary>
    /// Counts lanes, not lines: Ground draws one line more than this to close the outermost lane.
    /// </summary>
    const int TrackLanes = 6;

    /// <summary>
    /// Both paints serve more than one field, Turf the track's infield and the diamond, Dirt the
    /// diamond and the riding yard, so a new tint shows in each.
    /// </summary>
    static readonly Paint Dirt = Palette.Earth.Lightened(.2f).With(Pattern.Grit), Turf = Palette.Grass.Darker(.06f).With(Pattern.Lawn);

    /// <summary>
    /// The track is a terracotta oval of radius 42.5 with a turf oval of 33.5 over it, which leaves
    /// a surface that runs past the outer lane line by 1 and the inner one by .5. Runners wait at x
    /// 29, a metre short of the line and facing +x, in the middle of their lanes: lane 0 at z
    /// -34.625, lane 5 at -40.875. The lap keeps to radius 36, in the second lane. The quarter turn
    /// carries the goals from z -40 to the ends of the 80 by 50 pitch. Touchline's origin at z -47
    /// clears the surface.
    /// </summary>
    public static void Ground(Model model) => model
        .Flat(Palette.Terracotta.With(Pattern.Grit), Coat, Oval(Bend + TrackLanes * LaneWidth + 1)).Flat(Turf, SecondCoat, Oval(Bend - .5f))
        .Repeat(TrackLanes + 1, (m, lane) => m.LineRound(Chalk, .1f, Oval(Bend + lane * LaneWidth)))
        .Line(Chalk, .35f, (30, -Bend), (30, -Bend - TrackLanes * LaneWidth))
        .Repeat(TrackLanes, (m, lane) => m.Activity("Start", (29, 0, -Bend - (lane + .5) * LaneWidth), 90))
        .Route("Lap", [.. Oval(Bend + 2, 4).Select(p => (Xyz)p.V.AtHeight(0))])
        .LineRound(Chalk, .15f, Outline.Rectangle(80, 50)).Line(Chalk, .15f, (0, -25), (0, 25))
        .LineRound(Chalk, .15f, Outline.Circle(8, 20))
        .At(default, 90, m => m.Around(2, (_, _) => m.Add(FootballGoal, (0, 0, -40))
            .Line(Chalk, .15f, (-14, -40), (-14, -28), (14, -28), (14, -40))
            .Spot(SpotKind.Fixture, "Goal", (0, 0, -40)).Row(3, (9, 0, 0), (_, _) => m.Activity("Football", (0, 0, -12)))))
        .Near(m => m.Row(4, (9, 0, 0), (_, _) => m.Row(2, (0, 0, LaneWidth), (_, _) => m.Add(Hurdle, (0, 0, Bend + 5 * LaneWidth), 270))))
        .At((0, 0, -47), Touchline).InRows(2, 2, -19, (m, _) => m.Activity("Pupil", default, 180))
        .Spot(SpotKind.Teacher, "Teacher", (0, 0, -27));

    /// <summary>
    /// Two courts lie side by side along z, each drawn lengthwise in z and then turned a quarter,
    /// so its 20 metres run along x. The mirrored southern fence starts at x 1.5, which leaves a
    /// three-metre gateway as wide as the path to it; the northern one has no gap and stays outside
    /// Mirror, or it would be drawn twice. Around(2) gives each half one player near the baseline
    /// and one near the net, as in doubles.
    /// </summary>
    public static void Tennis(Model model) => model
        .Pave(Palette.Green.Lightened(.2f), (-12.8, -24), (12.8, 24), 0).Pave(SchoolGrounds.Paving, (-1.5, -33.5), (1.5, -24))
        .Mirror(m => m.NetFence(Palette.Pine, (12.8, 0, -24), (12.8, 0, 24)).NetFence(Palette.Pine, (1.5, 0, -24), (12.8, 0, -24))
            .SeatForTwo((4, 0, 0), 0))
        .NetFence(Palette.Pine, (-12.8, 0, 24), (12.8, 0, 24)).Near(m => m.Add(BallCart, (8, 0, 0)))
        .Row(2, (0, 0, 21), (m, _) => m.At(default, 90, _ => m
            .Patch(Palette.Blue.Lightened(.15f), (0, .02, 0), (10, 20)).LineRound(Chalk, .08f, Outline.Rectangle(10, 20))
            .LineRound(Chalk, .08f, Outline.Rectangle(7.6f, 20))
            .LineRound(Chalk, .08f, Outline.Rectangle(7.6f, 11)).Line(Chalk, .08f, (0, -5.5), (0, 5.5)).Add(TennisNet)
            .Near(_ => m.Add(UmpireChair, (-6.4, 0, 0), 90))
            .Around(2, (_, _) => m.Activity("Player", (-2, 0, -8.5)).Activity("Player", (2, 0, -4)))))
        .Spot(SpotKind.Door, "Entrance", (0, 0, -24), 180).Spot(SpotKind.Teacher, "Teacher", (0, 0, -20))
        .Row(2, (0, 0, 1.5), (m, _) => m.Row(8, (1.6, 0, 0), (_, _) => m.Activity("Pupil", (0, 0, -2.8), 180)));

    /// <summary>Drawn about home plate, with the pitcher toward +z.</summary>
    public static void Baseball(Model model)
    {
        // The diamond stands on its corner, so a base line of 25 covers 25 / √2, about 17.68, in
        // both x and z. That is also the height of the diamond's middle above home plate.
        var corner = BaseLine / MathF.Sqrt(2);
        // In running order from home: first base toward +x, second straight ahead at z 35.36,
        // third toward -x.
        Xy[] bases = [(0, 0), (corner, corner), (0, corner * 2), (-corner, corner)];
        // The arc spans 45 to 135 degrees because first and third base lie on those bearings. Its
        // first and last points therefore end foul lines that pass through both bases.
        var outfield = Outline.Arc(default, OutfieldRadius, 45, 135, 8);
        // Must keep the angles and step count of the outfield arc, since the warning track is
        // built from quads that join point i of one arc to point i of the other.
        var track = Outline.Arc(default, OutfieldRadius - WarningTrack, 45, 135, 8);
        // The infield turf is the diamond shrunk to .8 about its own middle, not about home plate,
        // so an even band of dirt 2.5 wide stays inside each base line; its nearest corner moves
        // from z 0 to about 3.54. The plates turn 45 degrees to lie square to the base lines. The
        // scoreboard stands at z 75, behind the wall at 72, and is turned to face home.
        model.Flat(Dirt, Coat, [(0, -6), .. Outline.Arc((0, 16), 26, 10, 170, 10)])
            .Flat(Turf, SecondCoat, [.. bases.Select(p => (Xy)(p.X * .8, corner + (p.Y - corner) * .8))])
            .Lathe(Dirt, (0, 0, corner - 1), [(2.6, 0), (1, .12), (0, .12)], sides: 12).Line(Chalk, .12f, outfield[0], (0, 0), outfield[^1])
            .Repeat(4, (m, i) => m.Block(Palette.White, bases[i].V.AtHeight(0), (.45, .07, .45), 0, 45))
            .Mirror(m => m.At((1, 0, 0), _ => m.LineRound(Chalk, .07f, Outline.Rectangle(1.1f, 1.8f)))
                .NetFence(Palette.Pine, (0, 0, -7), (4, 0, -7), 6).NetFence(Palette.Pine, (4, 0, -7), (10, 0, -1), 6)
                .At((17, 0, 7), 315, Dugout))
            .Repeat(outfield.Length - 1, (m, i) => m.Flat(Dirt, Coat, [outfield[i], outfield[i + 1], track[i + 1], track[i]])
                .GardenWall(Palette.Pine, outfield[i].V.AtHeight(0), outfield[i + 1].V.AtHeight(0), 1.8f, Palette.Yellow))
            .At((0, 0, 75), 180, m => m.Mirror(_ => m.Block(Palette.Steel, (4, 0, -.2), (.3, 4, .3), 0).Solid())
                .Sign("铃音　0 1 0 2 0\n客队　0 0 1 0 0", Palette.White, Palette.Pine, (0, 5, 0), (10, 3)))
            .Activity("Batter", (-1, 0, 0), 90).Activity("Catcher", (0, 0, -1.6)).Activity("Pitcher", (0, 0, corner - 1), 180)
            .Spot(SpotKind.Teacher, "Teacher", (6, 0, 1), 315);
        // Negating a post gives the direction back to home plate, whose yaw turns the fielder
        // toward the batter: from (0, 56) it points along -z, the pitcher's 180. These seven with
        // the pitcher and catcher make nine.
        foreach (var post in (Xy[])[(16, 20), (7, 32), (-7, 32), (-16, 20), (24, 48), (0, 56), (-24, 48)]) model.Activity("Fielder",
            post.V.AtHeight(0), (-post.V).AtHeight(0).Yaw);
    }

    /// <summary>
    /// The range is laid out shooting toward +z, then turned and shifted as a whole so that the
    /// shots fly toward +x. Archer and target share one row, which keeps each pair in line, 28.6
    /// apart. The hall's back wall leaves a 4.5 wide doorway, while its shooting side has only
    /// posts and a short curtain. The earth bank is centred at z 33, behind the targets at 31.
    /// </summary>
    public static void Archery(Model model) => model.At((-30, 0, -1), 90, m => m
        .Pave(Palette.Wood.With(Pattern.Planks), (-7, -4), (7, 4), .2f).TempleRoof(Palette.RoofTile, (0, 3.5, 0), (14, 8), 2.4f)
        .Row(4, (4.5, 0, 0), (_, _) => m.MirrorZ(_ => m.Block(Palette.Brown, (0, 0, 3.8), (.26, 3.5, .26), 0).Solid()))
        .Mirror(_ => m.Slab(Palette.Plaster, (6.75, 0, -3.8), (6.9, 3.4, 3.8)).Solid()
            .Slab(Palette.Plaster, (2.25, 0, -3.9), (6.8, 3.4, -3.75)).Solid()
            .Near(_ => m.Add(BowRack, (4.5, .2, -3.7)).Hedge((8, 0, 4), (8, 0, 34), 1.3f)))
        .Ceiling((-7, -4), (7, 4), 3.32f).Sign("弓道场", Palette.Black, Palette.Birch, (0, 2.9, -3.95), (2.2, .65), 180)
        .DoorCurtain((0, 3.3, 3.9), 6, Palette.Purple, "中必射正")
        .Flat(Palette.Sand.With(Pattern.Grit), Coat, [(-7, 26), (7, 26), (7, 33), (-7, 33)])
        .At((0, 0, 32), 180, _ => m.Taper(Palette.Soil, (0, 0, -1), (14, 2.4), (14, .6), 2.2f).Solid()
            .ShedRoof(Palette.RoofTile, null, (0, 2.7, -.4), (14.4, 3), .6f)
            .Mirror(_ => m.Block(Palette.Brown, (7, 0, .9), (.2, 2.8, .2), 0)))
        .Row(4, (2.4, 0, 0), (_, _) => m.Add(ArcheryTarget, (0, 1.2, 31), 180).Spot(SpotKind.Fixture, "Target", (0, 1.2, 30.9), 180)
            .Activity("Archer", (0, .2, 2.4)))
        .Spot(SpotKind.Door, "Entrance", (0, .2, -3.8), 180).Spot(SpotKind.Teacher, "Teacher", (-3, .2, -1))
        .Tree(TreeKind.Pine, (0, 0, 42), 1.3f).Tree(TreeKind.Blossom, (-5, 0, 52)).Tree(TreeKind.Broadleaf, (4, 0, 60)));

    public static void Riding(Model model)
    {
        // An open line, not a loop: it starts and ends on the western side at z 3 and -3, and the
        // missing stretch is the gateway. Closing it would fence off the entrance.
        Xyz[] fence = [(-28, 0, 3), (-28, 0, 16), (28, 0, 16), (28, 0, -24), (-28, 0, -24), (-28, 0, -3)];
        // The three ground patches share one height, so they may touch but must not overlap: the
        // sand ends at z 16 and x -28, just where the dirt begins. The jumps alternate between z
        // -8 and 0, and the lap passes round them, at least six metres inside the fence.
        model.Patch(Palette.Sand.With(Pattern.Grit), (0, Coat, -4), (56, 40)).Patch(Dirt, (-6, Coat, 22), (44, 12))
            .Patch(Dirt, (-31, Coat, 12), (6, 36))
            .Repeat(fence.Length - 1, (m, i) => m.Railing(Palette.White, fence[i], fence[i + 1], 1.2f, .12f))
            .Row(3, (13, 0, 0), (m, i) => m.Add(HorseJump, (0, 0, -4 + (i % 2 - .5) * 8), 90))
            .At((-4, 0, 25.5), 180, Stable).Sign("马术部", Palette.White, Palette.Brown, (-28, 3.3, 0), (3, .8), 270, bothSides: true)
            .MirrorZ(m => m.Block(Palette.Oak, (-28, 0, 3), (.25, 3.6, .25), 0)).Beam(Palette.Oak, (-27.9, 3.3, -3), (-27.9, 3.3, 3), .16f)
            .Row(3, (7, 0, 0), (m, _) => m.Activity("Horse", (-12, 0, 12), 180).Activity("Rider", (-10.5, 0, 12), 270))
            .Route("Lap", (-22, 0, 8), (22, 0, 8), (22, 0, -18), (-22, 0, -18)).Spot(SpotKind.Door, "Entrance", (-28, 0, 0), 270);
    }

    /// <summary>
    /// The stall doors are on the +z face, so Riding turns the stable half round to open onto the
    /// yard. Door layers stand .02 to .05 off the wall to keep their order. The bales use
    /// whole-number division: 0 to 3 form a two by two square on the ground, and bale 4 gets i / 4
    /// = 1 and lands .55 up, on bale 0.
    /// </summary>
    static void Stable(Model model) => model
        .Mass(Palette.Brick.With(Pattern.Ribs), default, (22, 3.4, 6))
        .GableRoof(Palette.RoofTile, Palette.Brick, (0, 3.4, 0), (22, 6), 2.2f, 1)
        .Row(5, (4.2, 0, 0), (m, _) => m
            .At((0, 0, 3), _ => m.Panel(Palette.White, (0, 1.35, .02), (2.3, 2.7)).Panel(Palette.Chocolate, (0, 1.95, .04), (2, 1.2))
            .Panel(Palette.Oak, (0, .65, .04), (2, 1.2)).Mirror(_ => m.Beam(Palette.White, (-1, .1, .05), (1, 1.2, .05), .04f, .12f))))
        .Repeat(5, (m, i) => m.Add(HayBale, (12.4 + i % 2 * 1.2, i / 4 * .55, i / 2 % 2 * .7 + 1), i * 4));

    /// <summary>
    /// Open toward +z, with the wall behind the bench; Baseball's turn of 315 degrees points that
    /// open side at the diamond.
    /// </summary>
    static void Dugout(Model model) => model
        .Slab(Stucco, (-3, 0, -1.1), (3, 2.4, -.9)).Solid().ShedRoof(Tiles, null, (0, 2.3, 0), (6, 2.2), .3f)
        .Mirror(m => m.Post(Palette.White, (2.9, 0, 1), .12f, 2.35f).SeatForTwo((1.1, 0, -.4)));

    /// <summary>The stand, tents and apparatus along the track's south side.</summary>
    static void Touchline(Model model) => model
        .Block(Palette.White, default, (2.4, .9, 2), .03f).Solid().Stairs(Palette.Steel, (0, 0, -2.6), (0, .9, -1), 1.4f)
        .Spot(SpotKind.Teacher, "Podium", (0, .9, 0))
        .Add(Flagpole(Palette.Navy), (3.5, 0, -2))
        .Mirror(m => m.Add(Marquee, (9, 0, -1)).Row(2, (2.1, 0, 0), (_, _) => m.SeatForTwo((9, 0, -1)))
            .At((29, 0, 0), Stand)
            .Post(Palette.Silver, (46, 0, -4), .35f, 13).Block(Palette.White.LitAtNight, (46, 13, -4), (3, 1.4, .3), 0))
        .At((66, 0, -3), m => m.Patch(Palette.Sand, (0, Coat, 0), (9, 4))
            .Row(4, (2, 0, 0), (_, i) => m.Post(Palette.Assorted[i], default, .1f, 1.4f + i * .25f, 6))
            .Row(3, (2, 0, 0), (_, i) => m.Beam(Palette.Steel, (-1, 1.3 + i * .25, 0), (1, 1.3 + i * .25, 0), .04f)
                .Activity("HorizontalBar", (0, 0, -.4))))
        .Add(WashTrough, (-52, 0, -6));

    /// <summary>
    /// Four tiers of benches rising toward -z from a front edge at z -2, under a cantilevered canopy on posts behind the top row,
    /// with the school's green on its fascia and a back wall to lean on.
    /// </summary>
    static void Stand(Model model)
    {
        // Four treads of 1.4 from z -2 put the last front at -6.2, so Back at -8 leaves the top
        // row 1.8 of depth. More tiers or a deeper tread need Back moved too.
        const float Length = 18, Rise = .36f, Tread = 1.4f, Back = -8;
        model.Repeat(4, (m, tier) =>
        {
            // Tier 0 has its top at .36 and its front at z -2; tier 3 has them at 1.44 and -6.2.
            var (top, front) = (Rise * (tier + 1), -2 - tier * Tread);
            // Each slab runs from the ground all the way to Back, so the higher ones bury the rear
            // of the lower ones and no hollow is left under the seats. The strip along the riser's
            // top stands .005 proud so as not to share its plane.
            m.Slab(Palette.Concrete, (-Length / 2, 0, Back), (Length / 2, top, front)).Solid()
                .Panel(Palette.Concrete.Darker(.12f), (0, top - .04, front + .005), (Length, .08))
                .Block(Palette.Assorted[tier + 1], (0, top, front - .42), (Length - .6, .1, .5), .03f)
                .Near(_ => m.Block(Palette.Assorted[tier + 1], (0, top + .1, front - .78), (Length - .6, .34, .07), .02f));
        });
        // Wall and canopy are drawn once, after the tiers. The canopy's edge at z -1.6 reaches .4
        // past the lowest tier, and the fascia straddles that edge from -1.75 to -1.55 to hide it.
        model.Slab(Palette.White, (-Length / 2, 0, Back - .2), (Length / 2, 2.6, Back)).Solid()
            .Panel(Palette.Pine, (0, 2.3, Back + .01), (Length, .3))
            .Row(5, (Length / 4 - .1, 0, 0), (m, _) => m.Post(Palette.Silver, (-Length / 2 + .15, 0, Back - .35), .22f, 4.3f))
            .Slab(Palette.White, (-Length / 2 - .3, 4.2, Back - .5), (Length / 2 + .3, 4.34, -1.6))
            .Slab(Palette.Pine, (-Length / 2 - .3, 3.95, -1.75), (Length / 2 + .3, 4.34, -1.55))
            .Near(m => m.Row(5, (Length / 4 - .1, 0, 0), (_, _) => m
                .Beam(Palette.Silver, (-Length / 2 + .15, 4.15, Back - .35), (-Length / 2 + .15, 4.15, -1.8), .1f, .16f)));
    }

    /// <summary>The track's outline at a distance from the middle of its bends.</summary>
    static Xy[] Oval(float radius, int steps = 12) =>
        [.. Outline.Arc((HalfStraight, 0), radius, -90, 90, steps), .. Outline.Arc((-HalfStraight, 0), radius, 90, 270, steps)];
}
