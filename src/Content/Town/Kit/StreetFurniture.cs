/*
 * Builds the models of street things out of simple shapes, in metres about a point on the ground.
 * A property builds its model on first use and keeps it, so later callers get the same object and
 * a change to it would show wherever it stands. The vending machine and bicycle take a colour and
 * are built anew on each call. Small parts go in Near, drawn only from close by, while most solids
 * are added outside it. PaintDrinks paints the picture on the vending machine's front.
 */
using Chimetown.Content.Modelling;
using SkiaSharp;

namespace Chimetown.Content.Town;

/// <summary>What stands about in the streets. Each faces +z; place one with <c>model.Add(StreetFurniture.Bench, at, yaw)</c>.</summary>
public static class StreetFurniture
{
    /// <summary>Where the light of a <see cref="Lamp"/> hangs.</summary>
    public static readonly Vector3 LampLight = new(0, 3.7f, 0);

    /// <summary>Where wires are fixed to a <see cref="Pole"/>.</summary>
    public static readonly Vector3[] WireHooks = [new(0, 8.3f, -.7f), new(0, 8.3f, .7f), new(0, 6.6f, .18f)];

    /// <summary>
    /// The solid box reaches from the ground to the seat's top at .44, centred on .22; the back
    /// above it is not solid. Seat slats .13 deep at a pitch of .15 leave gaps of .02. Mirroring
    /// makes two end frames and two places to sit, at x .37 and -.37.
    /// </summary>
    public static Model Bench => field ??= new Model().Near(m => m
        .Row(3, (0, 0, .15), (_, _) => m.Slab(Palette.Wood, (-.85, .4, -.065), (.85, .44, .065)))
        .At((0, .44, -.24), (-10, 0, 0), _ =>
            m.Repeat(2, (_, i) => m.Slab(Palette.Wood, (-.85, .1 + i * .17, -.02), (.85, .24 + i * .17, .02))))
        .Mirror(_ => m.Profile(Palette.Pine,
            [(.24, 0), (.22, .4), (-.25, .4), (-.33, .86), (-.38, .86), (-.29, .36), (-.33, 0), (-.27, 0), (-.21, .34), (.16, .34),
                (.18, 0)], .06f, x: .7f)))
        .SolidBox((0, .22, 0), (1.7, .44, .5))
        .Mirror(m => m.WorkingSeat((.37, 0, 0)));

    /// <summary>A lantern on a fluted post.</summary>
    public static Model Lamp => field ??= new Model()
        .Post(Palette.Pine, default, .1f, 3.6f)
        .Lathe(Palette.Cream.LitAtNight, (0, 3.6, 0), [(.11, 0), (.24, .46)], sides: 6)
        .Near(m => m
            .Lathe(Palette.Pine, default, [(.17, 0), (.13, .2), (.11, .9), (.06, 1.05)], sides: 6)
            .Lathe(Palette.Pine, (0, 3.45, 0), [(.05, 0), (.14, .16)], sides: 6)
            .Lathe(Palette.Pine, (0, 4.05, 0), [(0, 0), (.33, 0), (.07, .2), (0, .4)], sides: 6))
        .Glow((0, 3.83, 0), .32f)
        .SolidPost(default, .12f, 3.6f);

    /// <summary>A concrete pole for wires that run along x, with a lamp reaching toward +z.</summary>
    public static Model Pole => field ??= new Model()
        .Lathe(Palette.Concrete, default, [(.17, -.3), (.1, 8.8)], sides: 5)
        .Slab(Palette.Slate, (-.04, 8.1, -.85), (.04, 8.19, .85))
        .Slab(Palette.Cream.LitAtNight, (-.09, 5.3, .9), (.09, 5.39, 1.45))
        .Near(m => m
            .Repeat(4, (_, i) => m.Lathe(i % 2 == 0 ? Palette.Yellow : Palette.Charcoal, default,
                [(.18, .5 + i * .25), (.18, .75 + i * .25)], sides: 5))
            .MirrorZ(_ => m.Post(Palette.White, (0, 8.19, .7), .08f, .14f))
            .Beam(Palette.Steel, (0, 5, 0), (0, 5.43, 1.3), .06f)
            .Cylinder(Palette.Silver, (0, 6.9, -.38), .24f, .75f, sides: 6))
        .Glow((0, 5.24, 1.18), .28f)
        .SolidPost(default, .17f, 8);

    /// <summary>
    /// The red body starts at .14, where the stone foot ends. Its radius is .23, so the slot,
    /// reaching z .235, and the character at .24 stand just proud of it and are not buried.
    /// </summary>
    public static Model PostBox => field ??= new Model().Near(m => m
        .Cylinder(Palette.Stone, default, .3f, .14f, sides: 8)
        .Lathe(Palette.Red, default, [(.23, .14), (.23, 1.12), (.29, 1.15), (.26, 1.25), (0, 1.36)], sides: 10)
        .Slab(Palette.Black, (-.12, .95, .1), (.12, 1, .235)).Ledge(Palette.Crimson, (0, 1.05, .18), .3f, .1f, .03f)
        .Text("邮", Palette.White, (0, .68, .24), (.24, .24)))
        .SolidPost(default, .25f, 1.35f);

    /// <summary>
    /// The body's front is at z .21 and the wider lid's at .23, so the label at .215 and the
    /// opening at .235 each lie .005 in front of their own face.
    /// </summary>
    public static Model Bin => field ??= new Model().Near(m => m
        .Block(Palette.White, default, (.42, .7, .42), bevel: 0).Solid()
        .Block(Palette.Blue, (0, .7, 0), (.46, .2, .46), .05f)
        .Panel(Palette.Black, (0, .8, .235), (.22, .08)).Text("回收", Palette.Blue, (0, .45, .215), (.32, .17)));

    /// <summary>
    /// Roof, posts and back panel stay outside Near, so the shelter still shows from afar when
    /// bench and sign are gone. The bench's frame reaches .38 behind its middle; set back by .05 it
    /// ends at z -.43, just short of the panel at -.45.
    /// </summary>
    public static Model BusStop => field ??= new Model()
        .ShedRoof(Palette.Teal, null, (0, 2.35, 0), (3.4, 1), .15f, eave: .2f)
        .Mirror(m => m.Post(Palette.Steel, (1.6, 0, -.45), .1f, 2.5f))
        .Slab(Palette.Ivory, (-1.6, .35, -.5), (1.6, 1.25, -.45)).Solid()
        .Add(Bench, (0, 0, -.05))
        .Near(m => m.Cylinder(Palette.Concrete, (2.3, 0, .4), .25f, .2f, sides: 8).Post(Palette.Steel, (2.3, 0, .4), .05f, 2.1f)
            .Disc(Palette.Orange, (2.3, 2.2, .44), .3f, .04f, sides: 12).Text("巴士", Palette.White, (2.3, 2.2, .465), (.48, .28))
            .Sign("铃音镇\n时刻表", Palette.Navy, Palette.White, (2.3, 1.4, .43), (.36, .46)));

    /// <summary>The round mirror that shows round a blind corner.</summary>
    public static Model CornerMirror => field ??= new Model().Near(m => m
        .Post(Palette.Orange, default, .08f, 2.9f, sides: 5)
        .Cylinder(Palette.Orange, (0, 2.8, .05), .4f, .06f, turn: (100, 0, 0), sides: 10)
        .Cone(Palette.Ice, (0, 2.79, .115), .34f, .04f, (100, 0, 0), sides: 10));

    /// <summary>
    /// The flowers start at the box's rim, .36 up, in a patch a little smaller than its top.
    /// Flowers plants fewer than 1.15 * .4 * 12 = 5.52 by index, so six, two of each colour.
    /// </summary>
    public static Model Planter => field ??= new Model().Near(m => m
        .Taper(Palette.Terracotta, default, (1.1, .36), (1.25, .48), .36f).Solid()
        .Flowers((0, .36, 0), (1.15, .4), Palette.Pink, Palette.Yellow, Palette.White));

    /// <summary>A bicycle with a basket, on its stand.</summary>
    public static Model Bicycle(Color frame) => new Model().Near(_ => _.At(default, (0, 0, 6), m => m
        .MirrorZ(_ => m.At((0, .32, .53), (0, 0, 90), _ => m
            .Lathe(Palette.Charcoal, default, [(.285, 0), (.305, -.022), (.325, 0), (.305, .022), (.285, 0)], sides: 14)
            .Around(5, (_, _) => m.Sheet(Palette.Silver, (-.29, 0, -.004), (-.29, 0, .004), (.29, 0, .004), (.29, 0, -.004)))))
        .Sweep(frame, [new(0, .32f, -.53f), new(0, .3f, -.08f), new(0, .45f, .2f), new(0, .8f, .4f)], _ => .022f, sides: 5)
        .Sweep(frame, [new(0, .3f, -.08f), new(0, .85f, -.24f)], _ => .018f, sides: 4)
        .Sweep(frame, [new(0, .32f, -.53f), new(0, .7f, -.2f)], _ => .014f, sides: 3)
        .Sweep(Palette.Silver, [new(0, .32f, .53f), new(0, 1.02f, .33f)], _ => .016f, sides: 4)
        .Sweep(Palette.Silver, [new(-.28f, 1.03f, .17f), new(-.2f, 1.02f, .33f), new(.2f, 1.02f, .33f), new(.28f, 1.03f, .17f)],
            _ => .014f, sides: 4)
        .Ball(Palette.Brown, (0, .88, -.25), (.17, .08, .27), sides: 6)
        .At((0, .7, .56), 45, _ => m.Lathe(Palette.Straw, default, [(0, 0), (.15, 0), (.2, .2), (.18, .2), (0, .03)], sides: 4))));

    /// <summary>
    /// The body's front is at z .375, and the picture, lettering and panels lie .01 before it. The
    /// picture is outside Near, so the glowing front is seen from afar too.
    /// </summary>
    public static Model VendingMachine(Color body) => new Model()
        .Block(body, default, (1.1, 1.85, .75), bevel: 0).Solid()
        .Poster(Painting.Paint("Drinks", 96, 96, PaintDrinks), (0, 1.2, .385), (.94, .94), finish: Finish.Glow)
        .Near(m => m
            .Text("冰爽饮料", Palette.White, (0, 1.76, .385), (.8, .16))
            .Ledge(body.Darker(), (0, 1.88, -.38), 1.14f, .82f, .04f)
            .Panel(Palette.Charcoal, (.08, .3, .385), (.66, .2)).Panel(Palette.Silver, (-.36, .58, .385), (.16, .2)));

    /// <summary>
    /// Signals on an arm that reaches toward -x over a lane, facing +z, with a walkers' light on the post. All are dark:
    /// <see cref="TrafficSignals"/> lights them.
    /// </summary>
    public static Model Signal => field ??= new Model()
        .Post(Palette.Silver, default, .16f, 5.6f, sides: 5).SolidPost(default, .1f, 5.6f)
        .Beam(Palette.Silver, (0, 5.2, 0), (-3, 5.2, 0), .09f)
        .Block(Palette.LightGrey, (-2.6, 4.98, .14), (1.3, .46, .2), bevel: 0)
        .Row(3, (-.4, 0, 0), (m, i) =>
        {
            // The row steps toward -x, away from the post, so index 0 is the lamp nearest the post
            // and red the farthest out.
            var colour = i switch { 0 => Palette.Aqua, 1 => Palette.Amber, _ => Palette.Red };
            // An eight-sided lens at z .25, .01 before the housing's front at .24. Each is drawn
            // about x -2.6, the housing's middle, and the row shifts it into place.
            m.Face(colour.Darker(.65f), [.. Outline.Circle(.15f, 8).Select(p => (Xyz)(p.X - 2.6, p.Y + 5.2, .25))]);
            // A hood just above the lens, whose top is at 5.2 + .15 = 5.35.
            m.Near(_ => m.Ledge(Palette.Grey, (-2.6, 5.4, .24), .32f, .18f, .02f));
        })
        .Near(m => m.Block(Palette.LightGrey, (0, 2.4, .17), (.34, .66, .18), bevel: 0)
            .Panel(Palette.Wine, (0, 2.88, .27), (.24, .24)).Panel(Palette.Pine, (0, 2.58, .27), (.24, .24)));

    /// <summary>
    /// Paints three shelves of seven cans, in pixels with y running down. The numbers suit the 96
    /// by 96 canvas that VendingMachine asks for, so change them together.
    /// </summary>
    static void PaintDrinks(SKCanvas canvas)
    {
        using SKPaint back = Painting.Brush(Palette.White), shelf = Painting.Brush(Palette.Slate), button = Painting.Brush(Palette.Aqua);
        // Fills the canvas first, as everything after is painted over it.
        canvas.DrawPaint(back);
        for (var i = 0; i < 21; i++)
        {
            // Column is i % 7 and row i / 7 in whole numbers: can 9 is in column 2, row 1, at (30,
            // 36). The last, can 20, is at (82, 67), and its shelf ends exactly at the right edge,
            // 82 - 4 + 18 = 96.
            var (x, y) = (4 + i % 7 * 13, 5 + i / 7 * 31);
            // Whole-number division makes the index step by 2 and 3 in turn (0, 2, 5, 7, 10), and
            // the remainder keeps it within the palette.
            using var can = Painting.Brush(Palette.Assorted[i * 5 / 2 % Palette.Assorted.Length]);
            canvas.DrawRoundRect(x, y, 9, 19, 3, 3, can);
            // The label reuses the background's white and must follow the can, which would cover
            // it.
            canvas.DrawRect(x, y + 8, 9, 4, back);
            // Each piece is 18 wide at a pitch of 13, so neighbours overlap into one unbroken
            // shelf.
            canvas.DrawRect(x - 4, y + 19, 18, 6, shelf);
            // Goes over the shelf, so it is drawn after it. It ends at x + 8, and the next can's
            // piece of shelf starts at x + 9, so that does not paint it over.
            canvas.DrawRect(x + 1, y + 21, 7, 2, button);
        }
    }
}
