/*
 * Builds each piece of equipment about the origin the first time its property is read, then hands
 * out that same Model, so a later change to a returned model shows wherever it is used. Drawn
 * shapes and collision are chained together: the Solid calls add what blocks a body, separately
 * from the detail. Swings and the see-saw's board are named parts whose own origin is the point
 * they hang or rest on, and marks are named points beside the shapes. Chute draws into the model
 * it is given, which Slide wraps as a solid mesh.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Playground equipment. What moves is a part of its own, and where one gets on is marked.</summary>
public static class PlayEquipment
{
    /// <summary>
    /// The deck, stair head, chute top and SlideStart mark follow this height; the posts, the roof
    /// and the chute's lower points are fixed numbers and must be moved by hand.
    /// </summary>
    const float DeckHeight = 1.8f;

    /// <summary>Steps up from -z to a roofed deck, and a chute down toward +z.</summary>
    public static Model Slide => field ??= new Model()
        .Corners(m => m.Post(Palette.Blue, (.6, 0, .6), .1f, 3.9f, sides: 6))
        .Block(Palette.Wood, (0, DeckHeight - .1, 0), (1.3, .1, 1.3)).Solid()
        .Mirror(m => m.Box(Palette.Yellow, (.62, DeckHeight + .45, 0), (.05, .75, 1.15)).Solid())
        .Taper(Palette.Red, (0, 3.85, 0), (1.7, 1.7), (.1, .1), .7f)
        .Stairs(Palette.Sky, (0, 0, -3.2), (0, DeckHeight, -.65), 1.1f, Palette.Blue, closed: false)
        .SolidMesh(m => Chute(m, Palette.Orange, [(0, DeckHeight, .65), (0, 1.55, 1.4), (0, .5, 3.3), (0, .22, 4.2), (0, .2, 4.8)]))
        .Mark("SlideStart", (0, DeckHeight, .7));

    /// <summary>Two swings that move along z.</summary>
    public static Model Swings => field ??= new Model()
        .Rod(Palette.Red, (-1.9, 2.5, 0), (1.9, 2.5, 0), .055f)
        .Corners(m => m.Rod(Palette.Yellow, (2, 0, .9), (1.85, 2.5, 0), .05f).SolidPost((1.97, 0, .7), .08f, 1.2f))
        .Row(2, (1.6, 0, 0), (m, _) => m.Part("Swing", new Model()
            .Mirror(chain => chain.Post(Palette.Steel, (.22, -2, 0), .02f, 2))
            .Box(Palette.Blue, (0, -2, 0), (.52, .05, .22)), (0, 2.47, 0)));

    /// <summary>A board along z.</summary>
    public static Model SeeSaw => field ??= new Model()
        .Extrude(Palette.Blue, Outline.Arch(.5f, .48f), .36f, turn: (0, 90, 0), bevel: .03f).Solid()
        .Part("SeeSawBoard", new Model().Box(Palette.Yellow, default, (.3, .06, 3.2)).MirrorZ(m => m
            .Box(Palette.Red, (0, .045, 1.35), (.32, .04, .42))
            .Arc(Palette.Steel, .13f, (0, .03, 1), .035f)), (0, .52, 0), (12, 0, 0));

    /// <summary>Three horizontal bars along x, each higher than the last.</summary>
    public static Model Bars => field ??= new Model().Repeat(4, (m, i) =>
    {
        // Posts stand at x -2.25, -.75, .75 and 2.25, with heights .95, 1.25, 1.55 and 1.55: the
        // cap of 2 keeps the last post level with the third bar, which ends on it.
        var (x, height) = (i * 1.5f - 2.25f, .95f + Math.Min(i, 2) * .3f);
        m.Cylinder(Palette.Assorted[i + 1], (x, 0, 0), .05f, height + .1f, sides: 6).SolidPost((x, 0, 0), .06f, height);
        // Four posts hold three bars, so the last post starts none.
        if (i < 3) m.Rod(Palette.Steel, (x, height, 0), (x + 1.5, height, 0), .018f).Mark("Bar", (x + .75, height, 0));
    });

    /// <summary>
    /// Six lengths of .55 reach 3.3, just under the star's centre at 3.42; change either number and
    /// the star must move too.
    /// </summary>
    public static Model ClimbingPole => field ??= new Model()
        .Cylinder(Palette.Sky, default, .7f, .04f)
        .Repeat(6, (m, i) => m.Post(i % 2 == 0 ? Palette.White : Palette.Green, (0, i * .55, 0), .06f, .55f, sides: 6))
        .Extrude(Palette.Yellow, Outline.Star(.2f), .05f, (0, 3.42, 0))
        .Mark("ClimbingPole", (0, .7, 0));

    /// <summary>
    /// The level rings sit at 20, 42 and 64 degrees up the arcs' 1.7 radius, so the cosine gives
    /// each ring's radius and the sine its height: at 20 degrees, about 1.6 and .58. Arcs take the
    /// even colours and rings the odd, up to index 5.
    /// </summary>
    public static Model ClimbingFrame => field ??= new Model()
        .Around(3, (m, i) => m.Arc(Palette.Assorted[i * 2], 1.7f, default, .07f))
        .Repeat(3, (m, i) => m.Arc(Palette.Assorted[i * 2 + 1], 1.7f * Maths.CosDegrees(20 + i * 22),
            (0, 1.7 * Maths.SinDegrees(20 + i * 22), 0), .06f, 0, 360, (90, 0, 0)))
        .SolidPost(default, 1.4f, 1.6f);

    /// <summary>
    /// The rods run .1 past each corner so that their ends overlap. Their length ignores the side's
    /// width, which works only while the pit is square.
    /// </summary>
    public static Model Sandpit => field ??= new Model()
        .EachSide(default, (4, 4), (m, side, _) => m.Rod(side % 2 == 0 ? Palette.Wood : Palette.Oak, (-2.1, .08, 0), (2.1, .08, 0), .13f))
        .Patch(Palette.Sand.With(Pattern.Grit), (0, .05, 0), (4, 4))
        .Near(m => m
            .Cone(Palette.Sand, (-.6, .04, .4), .7f, .3f, sides: 8)
            .Cylinder(Palette.Sand.Darker(.08f), (-.6, .2, .4), .18f, .3f, .13f, sides: 8).Cone(Palette.Red, (-.6, .5, .4), .03f, .18f)
            .Lathe(Palette.Blue, (.8, .05, -.5), [(0, 0), (.09, 0), (.13, .2), (.11, .2), (0, .02)], sides: 8));

    /// <summary>A duck on a spring.</summary>
    public static Model SpringRider => field ??= new Model().Near(m => m
        .Sweep(Palette.Iron, [.. Enumerable.Range(0, 19).Select(i => Vector3.FromYaw(i * 60) * .1f + Vector3.Up * i * .022f)],
            _ => .016f, sides: 3)
        .Ball(Palette.Yellow, (0, .56, 0), (.4, .36, .72), sides: 10).Ball(Palette.Yellow, (0, .88, .3), .16f, sides: 10)
        .Ball(Palette.Orange, (0, .85, .48), (.15, .06, .18), sides: 6).Cone(Palette.Yellow, (0, .62, -.26), .12f, .28f, (-50, 0, 0), sides: 6)
        .Mirror(_ => m.Ball(Palette.Black, (.1, .93, .41), .022f, sides: 5)).Rod(Palette.Red, (-.24, .86, .24), (.24, .86, .24), .016f))
        .SolidPost(default, .25f, .8f);

    /// <summary>A trough through points that all lie in one upright plane along z.</summary>
    public static Model Chute(Model model, Color colour, Xyz[] points)
    {
        var path = Model.Curve(points, steps: 2);
        // The path gives the height of the trough's flat floor, .8 wide; the lips rise .22 above
        // it.
        Xy[] section = [(-.5, .22), (-.4, 0), (.4, 0), (.5, .22)];
        // Rounding turns each fraction back into an index, where a plain cast could drop to the
        // point before.
        return model.Drape(colour, section.Length - 1, path.Length - 1, (u, v) =>
            path[(int)MathF.Round(v * (path.Length - 1))] + new Vector3(section[(int)MathF.Round(u * (section.Length - 1))].V, 0));
    }
}
