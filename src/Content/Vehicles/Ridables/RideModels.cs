using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Vehicles;

/// <summary>The small vehicles' shapes, with what turns as parts of its own. The front faces +z.</summary>
static class RideModels
{
    public const float BikeWheel = .3f, BikeAxle = .32f, BikeWheelBase = .53f;
    public static readonly Vector3 BikeCrank = new(0, .3f, -.06f), BikeStem = new(0, .9f, .42f), BikeSaddle = new(0, .86f, -.24f);
    public const float CrankArm = .15f, PedalOut = .12f;

    /// <summary>A spoked wheel about the x axis, its hub at the origin.</summary>
    public static Model Wheel(float radius, Paint tyre, Paint hub) => new Model().At(default, (0, 0, 90), m => m
        .Ring(tyre, radius, default, radius * .09f, sides: 16)
        .Cylinder(hub, (0, -.03, 0), .035f, .06f, sides: 8)
        .Around(8, (n, _) => n.Beam(Silver, default, (radius * .96, 0, 0), .005f)));

    /// <summary>The frame of a town bicycle: tubes, fork, mudguards, chain guard and basket, without what turns.</summary>
    public static Model BikeFrame(Color frame) => new Model()
        .Sweep(frame, [new(0, BikeAxle, -BikeWheelBase), new(0, .3f, -.06f), new(0, .46f, .22f), new(0, .82f, .38f)], _ => .022f, sides: 6)
        .Sweep(frame, [new(0, .3f, -.06f), new(0, .74f, -.2f)], _ => .02f, sides: 6)
        .Sweep(frame, [new(0, BikeAxle, -BikeWheelBase), new(0, .72f, -.19f)], _ => .014f, sides: 5)
        .Sweep(frame, [new(0, .76f, -.2f), new(0, .82f, .38f)], _ => .016f, sides: 5)
        .Mirror(m => m.Rod(Silver, (.04, BikeAxle, BikeWheelBase), (.03, .82, .4), .012f)
            .Arc(frame.Lightened(.2f), BikeWheel + .04f, (.0, BikeAxle, -BikeWheelBase), .012f, 10, 150, (0, 90, 0)))
        .Box(frame.Darker(.15f), (.07, .3, -.3), (.01, .09, .5), .01f)
        .Ball(Lemon.Glowing, (0, .86, .5), (.07, .07, .05))
        .Near(m => m.Disc(Red.Glowing, (0, .62, -.68), .035f, .01f)
            .At((0, .72, .62), m => m.Lathe(Straw, default, [(0, 0), (.16, 0), (.19, .2), (.17, .2), (0, .03)], sides: 6)));

    /// <summary>The crank with its two pedals, turning about x.</summary>
    public static Model Crank => field ??= new Model()
        .Disc(Silver, default, .09f, .012f, (0, 90, 0), sides: 12)
        .Mirror(m => m.Rod(Charcoal, (.045, 0, 0), (.06, 0, 0), .01f))
        .Rod(Charcoal, (.06, 0, 0), (.06, -CrankArm, 0), .012f).Rod(Charcoal, (-.06, 0, 0), (-.06, CrankArm, 0), .012f);

    public static Model Pedal => field ??= new Model().Box(Charcoal, default, (.09, .02, .1), .005f).Box(Amber.Glowing, (0, 0, .052), (.07, .012, .004), 0);

    /// <summary>The stem and the swept-back bar with its grips and bell, turning about the stem.</summary>
    public static Model Handlebar => field ??= new Model()
        .Rod(Silver, (0, -.1, 0), (0, .12, -.02), .016f)
        .Sweep(Silver, [new(-.28f, .13f, -.22f), new(-.2f, .12f, -.06f), new(.2f, .12f, -.06f), new(.28f, .13f, -.22f)], _ => .013f, sides: 6)
        .Mirror(m => m.Rod(Charcoal, (.26, .13, -.17), (.29, .13, -.25), .02f))
        .Dome(Gold.Glossy, (.17, .13, -.06), .028f, .022f);

    public static Model Saddle => field ??= new Model()
        .Rod(Silver, (0, -.22, 0), (0, 0, 0), .014f)
        .Ball(Brown, (0, .02, 0), (.14, .055, .24), sides: 8);

    /// <summary>The standing deck and its two wheels; the column with its bar is a part.</summary>
    public static Model SegwayBase(Color trim) => new Model()
        .Cushion(Charcoal, (0, .13, 0), (.5, .1, .32), .4f)
        .Box(trim, (0, .185, 0), (.44, .012, .26), .004f)
        .Mirror(m => m.At((.33, .2, 0), (0, 0, 90), n => n.Ring(Charcoal, .16f, default, .05f, sides: 16).Cylinder(trim, (0, -.03, 0), .1f, .06f, sides: 12)))
        .Mirror(m => m.Box(trim.Lightened(.2f), (.29, .2, 0), (.04, .12, .22), .02f))
        .SolidBox((0, .18, 0), (.78, .36, .4));

    public static Model SegwayColumn(Color trim) => new Model()
        .Rod(Silver, (0, .2, .12), (0, 1.06, .16), .025f)
        .Box(trim, (0, 1.1, .16), (.44, .05, .06), .02f)
        .Mirror(m => m.Rod(Charcoal, (.2, 1.1, .16), (.28, 1.1, .16), .022f))
        .Panel(Sky.Glowing, (0, 1.13, .16), (.12, .03));

    /// <summary>A pram: a deep basket on a sprung chassis, a hood, and a push bar behind.</summary>
    public static Model BabyCar => field ??= new Model()
        .Cushion(Sky, (0, .55, 0), (.44, .28, .72), .4f).Cushion(White, (0, .7, 0), (.36, .04, .6), .6f)
        .Dome(Navy, (0, .62, .18), .23f, .3f, (-10, 0, 0))
        .Corners(m => m.At((.24, .14, .26), (0, 0, 90), n => n.Ring(Charcoal, .13f, default, .025f, sides: 14)
            .Around(6, (o, _) => o.Beam(Silver, default, (.125, 0, 0), .006f)))
            .Rod(Steel, (.22, .14, .26), (.15, .42, .0), .011f))
        .Pipe(Steel, .013f, (.19, .5, -.3), (.19, .95, -.58), (-.19, .95, -.58), (-.19, .5, -.3))
        .Rod(Charcoal, (-.16, .95, -.58), (.16, .95, -.58), .02f)
        .SolidBox((0, .45, 0), (.5, .7, .8));

    /// <summary>A folding wheelchair: big rear wheels with push rims, castors in front, seat, back, armrests and foot plates.</summary>
    public static Model Wheelchair => field ??= new Model()
        .Block(Navy, (0, .46, .02), (.42, .05, .42)).Block(Navy, (0, .5, -.2), (.42, .42, .03))
        .Mirror(m => m.At((.27, .3, -.08), (0, 0, 90), n => n.Ring(Charcoal, .3f, default, .025f, sides: 18)
                .Ring(Silver, .27f, (0, .03, 0), .01f, sides: 18).Around(10, (o, _) => o.Beam(Silver, default, (.29, 0, 0), .004f)))
            .Ball(Black, (.2, .07, .27), (.03, .07, .07))
            .Pipe(Steel, .012f, (.22, .95, -.28), (.22, .92, -.2), (.22, .5, -.2), (.22, .5, .22), (.2, .12, .27))
            .Box(Navy, (.22, .7, 0), (.04, .03, .3), .01f)
            .Box(Steel, (.1, .1, .38), (.12, .01, .1), .004f))
        .SolidBox((0, .48, 0), (.62, .96, .72));

    /// <summary>A child's tricycle (sanrinsya): pedals on the front hub, a seat over two small rear wheels.</summary>
    public static Model TricycleFrame => field ??= new Model()
        .Tube(Red, .022f, (0, .14, -.2), (0, .3, -.02), (0, .42, .24))
        .Mirror(m => m.Rod(Red, (.2, .12, -.22), (0, .14, -.2), .016f))
        .Rod(Red, (-.22, .12, -.22), (.22, .12, -.22), .014f)
        .Cushion(Yellow, (0, .35, -.1), (.2, .05, .2), .5f).Block(Yellow, (0, .36, -.2), (.18, .12, .03))
        .Box(Sky, (0, .16, -.32), (.3, .03, .1), .01f)
        .SolidBox((0, .3, 0), (.5, .6, .7));

    public static Model TricycleFork => field ??= new Model()
        .Rod(Silver, (0, .0, 0), (0, -.25, .05), .014f)
        .Rod(Yellow, (-.17, .06, -.04), (.17, .06, -.04), .014f)
        .Mirror(m => m.Rod(Charcoal, (.14, .06, -.04), (.2, .06, -.04), .02f));

    public static Model TricycleFrontWheel => field ??= Wheel(.16f, Charcoal, Red)
        .Mirror(m => m.Rod(Charcoal, (.05, 0, 0), (.07, 0, 0), .01f))
        .Rod(Charcoal, (.07, 0, 0), (.07, -.08, 0), .01f).Rod(Charcoal, (-.07, 0, 0), (-.07, .08, 0), .01f);

    /// <summary>A child's pedal car: a rounded red body open at the top, a seat, a bonnet with lamps and a grille; the wheels and the
    /// steering wheel are parts. It has no solid box of its own: the car's body is the one that rests on the ground.</summary>
    public static Model PedalCarBody => field ??= new Model()
        .Cushion(Red, (0, .24, .02), (.5, .26, .92), .45f)
        .Cushion(Charcoal, (0, .37, -.14), (.36, .06, .42), .5f)
        .Cushion(Yellow, (0, .3, -.2), (.3, .06, .26), .5f).Block(Yellow, (0, .3, -.34), (.3, .2, .04))
        .Box(Red.Lightened(.15f), (0, .38, .24), (.4, .03, .3), .01f, (-8, 0, 0))
        .Box(Sky.Glowing, (0, .46, .1), (.34, .1, .012), .004f, (-25, 0, 0))
        .Mirror(m => m.Disc(Lemon.Glowing, (.15, .28, .48), .04f, .02f).Disc(Red.Glowing, (.17, .28, -.44), .03f, .015f))
        .Box(Silver, (0, .2, .48), (.22, .08, .02), .01f);

    public static Model PedalCarWheel => field ??= Wheel(.1f, Charcoal, White);

    /// <summary>The little steering wheel on its column, about the column's axis.</summary>
    public static Model SteeringWheel => field ??= new Model()
        .Rod(Charcoal, (0, 0, .1), (0, 0, 0), .012f)
        .Ring(Charcoal, .09f, default, .014f, (90, 0, 0), sides: 14)
        .Rod(Silver, (-.09, 0, 0), (.09, 0, 0), .008f);

    /// <summary>A big cardboard box, open at the top, to sit in.</summary>
    public static Model BigBox => field ??= new Model()
        .Box(Color.Hex(0xD2A56D), (0, .01, 0), (.6, .02, .8), 0)
        .Mirror(m => m.Box(Color.Hex(0xD2A56D), (.3, .17, 0), (.012, .32, .8), 0)
            .Box(Color.Hex(0xC49458), (.38, .32, 0), (.16, .012, .8), 0, (0, 0, -20)))
        .MirrorZ(m => m.Box(Color.Hex(0xD2A56D), (0, .17, .4), (.6, .32, .012), 0))
        .Box(Color.Hex(0xEBD3A5), (.3, .2, .1), (.004, .1, .2), 0)
        .SolidBox((0, .16, 0), (.6, .32, .8));
}
