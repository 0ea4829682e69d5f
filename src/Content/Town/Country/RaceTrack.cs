/*
 * Smooths a ring of hand-placed points into a closed line and builds a racing circuit along it.
 * Surface lays road, kerbs and markings strip by strip, while Build places the buildings beside
 * the home straight and tyre barriers on the sharper bends. HeadingAt, TurnAt and Edge turn an
 * index on the line into a direction, a bend and a point to the side, so road, kerbs and barriers
 * share one geometry. Line is a static field computed from Course, so Course has to stay declared
 * above it.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Props;

namespace Chimetown.Content.Town;

/// <summary>The racing circuit east of the river. Cars run north up the home straight, between the grandstand and the pits.</summary>
static class RaceTrack
{
    /// <summary>
    /// The gantry, the chequers and the grid follow these two, but Course writes its z values out,
    /// so its first point must be moved by hand along with the finish line.
    /// </summary>
    public const float Straight = 590, FinishLine = 206;

    const float HalfWidth = 7, KerbWidth = 1.2f, BendDegrees = 3, SeenFromMetres = 600;
    /// <summary>
    /// Also the number of points trimmed from each end of the smoothed line. More steps make the
    /// turn between neighbours smaller, so BendDegrees has to shrink too or bends lose their kerbs
    /// and barriers.
    /// </summary>
    const int StepsPerSpan = 8;

    /// <summary>The middle of the track, in the order driven.</summary>
    public static readonly Xyz[] Course =
    [
        (Straight, 0, 206), (Straight, 0, 244), (604, 0, 274), (640, 0, 281), (672, 0, 264), (704, 0, 258), (740, 0, 277), (769, 0, 258),
        (768, 0, 218), (736, 0, 198), (696, 0, 198), (676, 0, 174), (698, 0, 152), (744, 0, 152), (770, 0, 126), (750, 0, 95), (690, 0, 91),
        (630, 0, 91), (598, 0, 102), (Straight, 0, 134), (Straight, 0, 170),
    ];

    /// <summary>The course as a closed curve, its last point the same as its first.</summary>
    static readonly Vector3[] Line =
        Model.Curve([Course[^1], .. Course, Course[0], Course[1]], StepsPerSpan)[StepsPerSpan..^StepsPerSpan];

    /// <summary>
    /// Built on first use, then shared by the barriers and the pits. One 2.7 m box takes the
    /// collisions for three stacks set .9 m apart.
    /// </summary>
    static Model Tyres => field ??= new Model()
        .Row(3, (0, 0, .9), (stack, i) => stack.Repeat(3, (m, tier) =>
            m.Cylinder(tier != 1 ? Palette.Charcoal : i == 1 ? Palette.White : Palette.Red, (0, tier * .3 - .05, 0), .44f, .28f, sides: 6)))
        .SolidBox((0, .4, 0), (.9, .9, 2.7));

    [Site]
    static void Build(TownBuilder town)
    {
        town.Skyline("Circuit", Plots.RaceTrack.Area, Surface, SeenFromMetres / 2).Tag = "Street";
        town.Outside((Straight, 0, FinishLine), 180, Gantry);
        // A turn of 90 points a model's front (+z) east and 270 points it west, so the stand at x
        // 572 and the pits at x 612 both face the straight at 590.
        town.Outside((572, -.05, 212), 90, Grandstand);
        town.Outside((612, -.05, 196), 270, Pits);
        town.Outside((560, 0, 186), 270, m => m.Patch(Palette.Concrete.With(Pattern.Paving), (0, 0, -3), (8, 39)).With(Gate));
        for (var i = 0; i < Line.Length - 1; i += 3)
        {
            var turn = TurnAt(i);
            // A right turn is positive, so the negated sign puts the tyres outside the bend, 13 m
            // from the middle and clear of the kerb, which ends at 8.2 m.
            if (MathF.Abs(turn) > BendDegrees * 2) town.Outside(Edge(i, -MathF.Sign(turn) * (HalfWidth + 6)), HeadingAt(i), m => m.Add(Tyres));
        }

        foreach (var (x, z) in (Xy[])[(640, 130), (655, 142), (636, 150), (640, 236), (654, 224), (730, 230), (742, 240), (716, 122), (740, 176)])
        {
            town.Plant(x < 650 ? TreeKind.Blossom : TreeKind.Broadleaf, (x, -.1, z), 1.5f);
        }
    }

    /// <summary>
    /// Measured from the point before to the point after. Indices wrap at Line.Length - 1, the
    /// number of distinct points, so the repeated end point gets the same heading as point 0 and
    /// the road closes without a crack.
    /// </summary>
    static float HeadingAt(int i) => (Line[(i + 1) % (Line.Length - 1)] - Line[(i + Line.Length - 2) % (Line.Length - 1)]).Yaw;

    /// <summary>Degrees to the right between a point and the next.</summary>
    static float TurnAt(int i) => Maths.Wrap(HeadingAt(i + 1) - HeadingAt(i) + 180, 360) - 180;

    static Vector3 Edge(int i, float right) => Line[i] + Vector3.FromYaw(HeadingAt(i) + 90) * right;

    static void Surface(Model model)
    {
        for (var i = 0; i < Line.Length - 1; i++)
        {
            model.Face(Palette.Asphalt.With(Pattern.Grit), Strip(i, -HalfWidth, HalfWidth)).SolidFace(Strip(i, -HalfWidth, HalfWidth));
            var isBend = MathF.Abs(TurnAt(i)) > BendDegrees;
            // Bends get a 1.2 m kerb, red on even strips and white on odd; elsewhere a white line
            // runs from 7 to 7.3 m.
            var (colour, outer) = (isBend && i % 2 == 0 ? Palette.Red : Palette.White, HalfWidth + (isBend ? KerbWidth : .3f));
            model.Face(colour, Strip(i, HalfWidth, outer)).Face(colour, Strip(i, -outer, -HalfWidth));
        }

        model.Near(marks =>
        {
            // The -90 turn lays the upright board flat, and 20 squares of .7 m span the track's 14
            // m.
            marks.At((Straight, .015, FinishLine), (-90, 0, 0), m => Chequers(m, 20, 3, .7f));
            foreach (var place in Landmarks.RaceGrid)
            {
                marks.At(place.Position + Vector3.Up * .015f, box => box.Patch(Palette.White, (0, 0, 2.6), (3, .2))
                    .Mirror(m => m.Patch(Palette.White, (1.4, 0, 1.9), (.2, 1.2))));
            }
        });

        // Neighbouring strips share the corners at i + 1, so no gap opens. The smaller offset goes
        // in as left, hence -outer first for the left kerb; swapping them would turn the face
        // over.
        static Xyz[] Strip(int i, float left, float right) => [Edge(i, left), Edge(i + 1, left), Edge(i + 1, right), Edge(i, right)];
    }

    static Model Chequers(Model model, int across, int high, float side) => model.Row(across, (side, 0, 0), (column, x) => column
        .Row(high, (0, side, 0), (m, y) => m.Panel((x + y) % 2 == 0 ? Palette.White : Palette.Black, default, (side, side))));

    /// <summary>
    /// Four .5 m squares for each metre of halfSpan cover the opening: 5 gives 20 squares over 10
    /// m. Chequers at z .52 and title at .54 clear the beam's face at .5 and each other.
    /// </summary>
    static Model Arch(Model model, string title, float halfSpan, float height) => model
        .Mirror(m => m.Mass(Palette.Red, (halfSpan, -.1, 0), (.9, height + 1, .9)))
        .Box(Palette.Red, (0, height, 0), (halfSpan * 2 + 1.4, 2.2, 1))
        .Around(2, (side, _) => side.At((0, height, .52), m => Chequers(m, (int)(halfSpan * 4), 3, .5f))
            .Sign(title, Palette.White, Palette.Navy, (0, height, .54), (5, 1.5)));

    static void Gate(Model model) => Arch(model, "铃音赛车场", 5, 5.5f)
        .Mirror(side => side.Railing(Palette.White, (5.6, 0, 0), (40, 0, 0)).Repeat(3, (m, i) =>
            m.Add(SchoolProps.Flagpole(Palette.Assorted[i * 2]), (9 + i * 5, -.05, -1.5))));

    static void Gantry(Model model) => Arch(model, "起点 · 终点", HalfWidth + 2, 8)
        .Box(Palette.Black, (0, 6.5, 0), (3.6, .8, .5))
        .Row(4, (.8, 0, 0), (m, i) => m.Disc((i == 0 ? Palette.Lime : Palette.Red).Glowing, (0, 6.5, .26), .26f, .1f));

    static void Grandstand(Model model) => model
        .Repeat(6, (stand, tier) => stand.At((0, 0, 3 - tier * 1.2), row => row
            .Block(Palette.Concrete, default, (30, .38 * (tier + 1), 1.2), 0).Solid()
            .Row(4, (7.4, 0, 0), (m, block) => m.Block(block % 2 == 0 ? Palette.Blue : Palette.Yellow, (0, .38 * (tier + 1), -.3), (6, .1, .45), 0))))
        .Mass(Palette.White, (0, 0, -3.8), (30, 3.6, .4)).Row(5, (7.3, 0, 0), (m, _) => m.Post(Palette.White, (0, 0, -3.8), .35f, 6.4f))
        .Row(10, (3.1, 0, 0), (m, i) => m.Beam(i % 2 == 0 ? Palette.Red : Palette.White, (0, 6.2, -4.4), (0, 7.4, 4), 3.1f, .2f))
        .NetFence(Palette.Steel, (-17, 0, 7), (17, 0, 7), 2.4f);

    /// <summary>
    /// Seen from the track, local +x lies to the left, so 6 - i makes the bays read 1 to 6 from
    /// left to right.
    /// </summary>
    static void Pits(Model model) => model
        .Patch(Palette.Concrete.With(Pattern.Grit), (0, .04, 9.3), (46, 10.6))
        .Mass(Palette.White, default, (36, 4.6, 8)).FlatRoof(Palette.Red, (0, 4.6, 0), (36, 8))
        .Row(6, (5.8, 0, 0), (bay, i) => bay.Panel(Palette.Assorted[i].With(Pattern.Siding), (0, 1.7, 4.04), (4.6, 3.3))
            .Text($"{6 - i}", Palette.Charcoal, (0, 3.95, 4.04), (.8, .8)))
        .At((12, 4.6, 0), tower => tower.Mass(Palette.White, default, (6, 3.4, 6))
            .Taper(Facades.PaneColour.Pane, (0, 3.4, 0), (6, 6), (7.4, 7.4), 2.2f)
            .Block(Palette.Red, (0, 5.6, 0), (8.2, .4, 8.2)))
        .Add(Tyres, (-19.5, .05, 2))
        .Row(3, (1.5, 0, 0), (m, i) => m.Block(Palette.Assorted[i], (22, 0, 2), (1.5, i == 1 ? .75 : .38, 1.5)).Solid());
}

public static partial class Landmarks
{
    /// <summary>
    /// RaceGrid is measured back from here: its second place, i = 1, is 3 m to the right and 11.5 m
    /// behind.
    /// </summary>
    public static Landmark RaceFinish => new((RaceTrack.Straight, 0, RaceTrack.FinishLine));

    /// <summary>The starting places, from the front.</summary>
    public static Landmark[] RaceGrid =>
        [.. Enumerable.Range(0, 8).Select(i => RaceFinish.Beside((i % 2 * 6 - 3, 0, -7 - i * 4.5), use: Use.Parking))];

    /// <summary>Points along the middle of the circuit, in the order driven from the finish line.</summary>
    public static Landmark[] RaceCourse => [.. RaceTrack.Course.Select(point => new Landmark(point, 0, Use.Post))];
}
