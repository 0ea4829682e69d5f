/*
 * Models the fittings of the subject rooms, from cooking and science to music, art and the
 * sickroom. Larger pieces are built up from shared bases: Counter for the island and the lab
 * bench, Table or Desk for much of what stands on legs. Whatever lies on them is placed from
 * CounterTop or DeskTop, so it moves with the surface. Most models are cached on first read, but
 * Easel takes a picture number and so builds a new one at each call, which its caller should keep
 * if it wants to share it.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Props;

// What the subject rooms are fitted with.
public static partial class SchoolProps
{
    /// <summary>
    /// Height of the worktop's upper face. Counter makes its body .73 high and lays a .05 slab on
    /// it to arrive here, and sets its collider from the same value. The sink's two patches lie 3
    /// and 6 mm above it so that neither shares a plane with the other or the slab.
    /// </summary>
    public const float CounterTop = .78f;

    /// <summary>An island with a hob, a sink and a lesson's cooking on it.</summary>
    public static Model CookingIsland => field ??= Counter(Palette.Mint, Palette.White)
        .Block(Palette.Charcoal, (-.75, CounterTop, 0), (.6, .03, .5), 0)
        .Cylinder(Palette.Red, (-.75, CounterTop + .03, 0), .16f, .15f, sides: 8)
        .Cone(Palette.Silver, (-.75, CounterTop + .18, 0), .17f, .06f, sides: 8)
        .Block(Palette.Birch, (0, CounterTop, 0), (.46, .025, .3), 0, 8)
        .Cone(Palette.Orange, (-.12, CounterTop + .05, .04), .03f, .24f, (0, 20, -90), 5)
        .Ball(Palette.Lime, (.14, CounterTop + .1, -.03), .08f, 6);

    /// <summary>
    /// Each flask is two lathes that meet at radius .05 and height .1, the coloured liquid below
    /// and the glass above; change that ring in both or a gap opens. The four tubes are .19 tall
    /// and pass through the .06 block, so .13 shows.
    /// </summary>
    public static Model LabBench => field ??= Counter(Palette.Birch, Palette.Slate)
        .Add(Microscope, (-.8, CounterTop, 0))
        .Row(2, (.22, 0, .1), (m, i) => m
            .Lathe(i == 0 ? Palette.Aqua : Palette.Pink, (-.25, CounterTop, 0), [(.085, 0), (.05, .1)], sides: 6)
            .Lathe(Palette.Ice, (-.25, CounterTop, 0), [(.05, .1), (.022, .17), (.022, .25)], sides: 6))
        .Block(Palette.Wood, (.25, CounterTop, 0), (.3, .06, .08), 0)
        .Row(4, (.07, 0, 0), (m, i) => m.Post(Palette.Assorted[i + 1], (.25, CounterTop, 0), .03f, .19f, 3));

    /// <summary>
    /// The tube rises toward -z, from z .03 above the stage to -.07 at the eyepiece, so the viewer
    /// belongs on the -z side.
    /// </summary>
    public static Model Microscope => field ??= new Model()
        .Block(Palette.White, default, (.14, .03, .2), 0).Beam(Palette.White, (0, 0, -.08), (0, .26, -.05), .045f)
        .Block(Palette.Black, (0, .1, .02), (.11, .015, .11), 0).Beam(Palette.Charcoal, (0, .16, .03), (0, .37, -.07), .04f);

    /// <summary>
    /// The dark line at 1.2 parts the two doors. Row puts the handles at 1.15 - .275 = .875 and
    /// 1.15 + .275 = 1.425, each .3 long, so one ends at 1.025 and the other starts at 1.275, on
    /// either side of the line.
    /// </summary>
    public static Model Fridge => field ??= new Model()
        .Block(Palette.Ice, (0, 0, .35), (.8, 1.8, .7), .06f).Solid().Panel(Palette.Slate, (0, 1.2, .705), (.74, .02))
        .Row(2, (0, .55, 0), (m, _) => m.Box(Palette.Steel, (.3, 1.15, .72), (.03, .3, .04), 0))
        .Panel(Palette.Lemon, (-.1, 1.5, .705), (.18, .22));

    /// <summary>A glazed cabinet over a cupboard, with jars and dishes behind the glass.</summary>
    public static Model GlassCabinet => field ??= new Model()
        .Slab(Palette.Ivory, (-.8, 0, 0), (.8, 1.9, .42)).Solid().Poster(SchoolPaintings.Jars, (0, 1.36, .425), (1.48, .94))
        .Panel(Palette.Ivory, (0, 1.36, .43), (.05, .94)).Ledge(Palette.Wood, (0, .86, .42), 1.6f, .05f, .04f)
        .Mirror(m => m.Panel(Palette.Beige, (.38, .44, .425), (.7, .68)).Panel(Palette.Slate, (.1, .6, .43), (.03, .14)));

    /// <summary>Screen, keyboard and mouse, used from -z.</summary>
    public static Model Computer => field ??= new Model()
        .Taper(Palette.LightGrey, (0, 0, .14), (.2, .14), (.05, .03), .14f).Block(Palette.White, (0, .1, .11), (.52, .34, .035), 0)
        .Poster(SchoolPaintings.Desktop, (0, .275, .09), (.47, .28), (0, 180, 0), Finish.Glow)
        .Block(Palette.LightGrey, (0, 0, -.12), (.38, .018, .13), 0).Patch(Palette.Slate, (0, .02, -.12), (.34, .09))
        .Block(Palette.White, (.28, 0, -.12), (.05, .025, .085), 0);

    /// <summary>
    /// Table is called without a height and so uses DeskTop, the same level at which the computer
    /// is set down. Pass another height here and the computer must be moved as well.
    /// </summary>
    public static Model ComputerDesk => field ??= Table(Palette.Paper, Palette.Steel, 1.1f, .6f).Add(Computer, (0, DeskTop, 0));

    /// <summary>A desk between two screens, with headphones.</summary>
    public static Model ListeningBooth => field ??= new Model().Add(Desk)
        .Mirror(m => m.Profile(Palette.Mint, [(-.22, DeskTop), (.25, DeskTop), (.25, 1.02), (-.05, 1.02)], .02f, .35f)
            .Block(Palette.Coral, (.08, DeskTop, .1), (.04, .08, .08), 0))
        .Sweep(Palette.Charcoal, [new(-.09f, .77f, .1f), new(-.06f, .88f, .1f), new(.06f, .88f, .1f), new(.09f, .77f, .1f)], _ =>
            .012f, sides: 3);

    /// <summary>
    /// The drawer handles are laid out facing +z and then turned by 180 degrees, which also swaps
    /// x: -.48 becomes .48, the middle of the drawer block from .28 to .68. They end up 5 mm in
    /// front of its -z face. The block and side panel stop at a fixed .67, which is DeskTop - .04
    /// and has to be kept in step by hand. The collider fills the knee space too.
    /// </summary>
    public static Model OfficeDesk => field ??= new Model()
        .Block(Palette.LightGrey, (0, DeskTop - .04, 0), (1.4, .04, .7), 0).Slab(Palette.Steel, (.28, 0, -.32), (.68, .67, .32))
        .Slab(Palette.Steel, (-.68, 0, -.32), (-.64, .67, .32)).SolidBox((0, DeskTop / 2, 0), (1.4, DeskTop, .7))
        .At((0, 0, -.325), 180, m => m.Row(3, (0, .2, 0), (_, _) => m.Panel(Palette.Slate, (-.48, .38, 0), (.16, .025))))
        .Row(5, (.06, 0, 0), (m, i) => m.Block(Palette.Assorted[i], (-.45, DeskTop, .22), (.05, .27, .2), 0))
        .Patch(Palette.White, (0, DeskTop + .004, -.1), (.3, .22)).Cylinder(Palette.Coral, (.45, DeskTop, -.05), .04f, .09f, sides: 6);

    /// <summary>A grand piano with its lid raised, played from -z.</summary>
    public static Model Piano => field ??= new Model()
        .Prism(Palette.Black.Glossy, PianoPlan, .62f, .95f).Solid()
        .Prism(Palette.Brass, [.. PianoPlan.Select(p => new Xy(p.X * .9f, p.Y * .9f + .08f))], .95f, .955f)
        .At((-.75, .96, 0), (0, 0, 32), m => m.At((.75, 0, 0), _ => m.Prism(Palette.Black.Glossy, PianoPlan, 0, .03f)))
        .Beam(Palette.Black, (.62, .95, .5), (.4, 1.68, .5), .025f)
        .Slab(Palette.Black, (-.75, .62, -.26), (.75, .72, 0)).Poster(SchoolPaintings.Keys, (0, .724, -.13), (1.36, .22), (-90, 180, 0))
        .Box(Palette.Paper, (0, 1.08, .03), (.46, .28, .01), 0, (12, 0, 0))
        .Mirror(m => m.Taper(Palette.Black, (.62, 0, .1), (.06, .06), (.12, .12), .62f))
        .Taper(Palette.Black, (-.3, 0, 1.55), (.06, .06), (.12, .12), .62f)
        .SolidBox((0, .3, .8), (1.3, .6, 1.6));

    /// <summary>
    /// The half turn puts the paper on the -z side. The board is .28 high about .92, so even when
    /// tilted its lower edge falls below .85, where the stem ends, and the two stay joined.
    /// </summary>
    public static Model MusicStand => field ??= new Model()
        .Lathe(Palette.Charcoal, default, [(.16, 0), (.015, .12), (.012, .85)], sides: 3)
        .At((0, .92, 0), (-25, 180, 0), m => m
            .Box(Palette.Charcoal, default, (.42, .28, .01), 0).Panel(Palette.Paper, (0, .01, .008), (.34, .26)));

    /// <summary>
    /// The bars shorten by .025 each, from .6 down to .325, while Assorted's first six colours are
    /// used twice. Twelve bars on a step of .11 take up 1.3 of the 1.4 m top.
    /// </summary>
    public static Model Xylophone => field ??= Table(Palette.Walnut, Palette.Steel, 1.4f, .4f)
        .Row(12, (.11, 0, 0), (m, i) => m.Block(Palette.Assorted[i % 6], (0, DeskTop, 0), (.09, .025, .6 - i * .025), 0));

    /// <summary>
    /// One cream disc serves as both drum heads: it is narrower than the shell but .03 deeper, so
    /// it shows 1.5 cm at each end.
    /// </summary>
    public static Model BassDrum => field ??= new Model()
        .Disc(Palette.Crimson, (0, .7, 0), .45f, .44f, sides: 12).Solid().Disc(Palette.Cream, (0, .7, 0), .41f, .47f, sides: 12)
        .Corners(m => m.Beam(Palette.Steel, (.4, 0, .25), (.25, .45, .15), .03f));

    /// <summary>
    /// Each part starts inside the one below so that no gap shows: the shoulders begin at 1.06
    /// under the foot's top at 1.1, the neck at 1.28 under 1.34, the head at 1.38 under 1.42. The
    /// nose is a cone turned to point along +z, the way the bust faces.
    /// </summary>
    public static Model PlasterBust => field ??= new Model()
        .Taper(Palette.Oak, default, (.44, .44), (.36, .36), 1).Solid().Cylinder(Palette.White, (0, 1, 0), .12f, .1f, .07f, sides: 8)
        .Ball(Palette.White, (0, 1.2, 0), (.5, .28, .26), sides: 8).Post(Palette.White, (0, 1.28, 0), .1f, .14f, 6)
        .Ball(Palette.White, (0, 1.52, .01), (.22, .28, .24), sides: 8).Blob(Palette.Paper, (0, 1.6, -.03), (.28, .2, .28), .3f)
        .Cone(Palette.White, (0, 1.5, .11), .025f, .05f, (90, 0, 0), 4);

    /// <summary>
    /// The profile climbs to the rim at .09 and returns to the axis at .06, which makes the inside
    /// of the bowl. The fruit has a radius of .06 and is centred at .12, so it just touches that
    /// bottom.
    /// </summary>
    public static Model FruitBowl => field ??= new Model()
        .Lathe(Palette.White, default, [(.07, 0), (.2, .09), (0, .06)], sides: 8)
        .Around(4, (m, i) => m.Ball(Palette.Assorted[i], (.08, .12, 0), .06f, 6));

    /// <summary>A hospital bed, its head toward -z.</summary>
    public static Model SickBed => field ??= new Model()
        .Block(Palette.White, (0, .3, 0), (1, .2, 2.05), .06f).SolidBox((0, .25, 0), (1, .5, 2.05))
        .Block(Palette.Sky, (0, .38, .3), (1.05, .16, 1.4), .06f).Block(Palette.White, (0, .5, -.78), (.6, .1, .34), .045f)
        .MirrorZ(m => m.Pipe(Palette.Ivory, .025f, (-.48, 0, 1.05), (-.48, .85, 1.05), (.48, .85, 1.05), (.48, 0, 1.05))
            .Slab(Palette.Birch, (-.46, .45, 1.04), (.46, .75, 1.06)));

    public static Model Scales => field ??= new Model()
        .Block(Palette.LightGrey, (0, 0, .25), (.4, .1, .5)).Post(Palette.White, (0, 0, .05), .06f, 1.95f)
        .Disc(Palette.Ice, (0, 1.05, .1), .16f, .06f, sides: 10).Panel(Palette.Red, (0, 1.1, .135), (.012, .12))
        .Block(Palette.Red, (0, 1.7, .16), (.08, .02, .26), 0);

    /// <summary>
    /// The cushions' tops are at .29 + .13 = .42, equal to SeatTop but written as plain numbers, so
    /// a change of SeatTop must be carried over by hand. Each cushion runs from x .01 to .71,
    /// leaving a 2 cm gap in the middle.
    /// </summary>
    public static Model Sofa => field ??= new Model()
        .Block(Palette.Teal.Darker(.12f), (0, .05, -.05), (1.7, .25, .75), .04f)
        .Block(Palette.Teal, (0, .3, -.36), (1.7, .55, .2), .08f).Solid()
        .Mirror(m => m.Block(Palette.Teal.Lightened(.2f), (.36, .29, 0), (.7, .13, .62), .05f)
            .Block(Palette.Teal, (.8, .2, -.05), (.17, .42, .76), .07f));

    public static Model FloorCushion => field ??= new Model().Block(Palette.Plum, default, (.56, .07, .56), .03f);

    /// <summary>An iron kettle on its brazier, with a bowl and whisk.</summary>
    public static Model TeaSet => field ??= new Model()
        .Block(Palette.Walnut, default, (.9, .03, .5), 0).Cylinder(Palette.Terracotta, (-.2, .03, 0), .13f, .16f, .18f, sides: 8)
        .Ball(Palette.Iron, (-.2, .28, 0), (.3, .22, .3), sides: 8).Arc(Palette.Bronze, .12f, (-.2, .35, 0))
        .Cylinder(Palette.Celadon, (.15, .03, .05), .045f, .07f, .07f, sides: 7).Patch(Palette.Leaf, (.15, .103, .05), (.08, .08))
        .Cone(Palette.Bamboo, (.32, .03, -.05), .035f, .12f, sides: 5);

    public static Model Microphone => field ??= new Model()
        .Cone(Palette.Charcoal, default, .08f, .05f, sides: 6).Beam(Palette.Steel, default, (0, .28, -.08), .015f)
        .Ball(Palette.Slate, (0, .3, -.1), (.07, .07, .12), sides: 6);

    /// <summary>
    /// The last point of the profile drops from the rim at .27 to .22 on the axis, which hollows
    /// the cup by 5 cm. The handles start just inside the wall so that they look attached.
    /// </summary>
    public static Model PrizeCup => field ??= new Model()
        .Block(Palette.Walnut, default, (.14, .07, .14), 0)
        .Lathe(Palette.Gold.Glossy, (0, .07, 0), [(.05, 0), (.015, .06), (.08, .15), (.1, .27), (0, .22)], sides: 7)
        .Mirror(m => m.Beam(Palette.Gold, (.05, .19, 0), (.15, .32, 0), .02f));

    /// <summary>
    /// The food's ball is .06 high and centred at .045, so it sinks 5 mm into the tray's top at .02
    /// and does not seem to float.
    /// </summary>
    public static Model LunchTray => field ??= new Model()
        .Block(Palette.Coral, default, (.42, .02, .3), 0).Cylinder(Palette.White, (-.08, .02, 0), .05f, .06f, .09f, sides: 7)
        .Block(Palette.Sky, (.13, .02, .05), (.06, .11, .06), 0).Ball(Palette.Amber, (.1, .045, -.07), (.14, .06, .07), sides: 5);

    /// <summary>
    /// Seen from above as x and z, with the keyboard's edge at z 0 and the lid's hinge along x
    /// -.75. Piano lifts the lid by moving to that edge, turning 32 degrees and shifting the plan
    /// .75 back, so the edge lies on the axis. The prop's upper end at x .4 fits this: .96 + 1.15 *
    /// tan 32 is about 1.68. A new angle or width needs a new prop. Each read makes a new array.
    /// </summary>
    static Xy[] PianoPlan => [(-.75, 0), (.75, 0), (.75, .55), (.55, .85), (.25, 1.05), (.1, 1.6), (-.15, 1.85), (-.55, 1.85), (-.75, 1.6)];

    /// <summary>An easel with a canvas that faces the painter on its -z side.</summary>
    public static Model Easel(int picture) => new Model().At(default, 180, m => m
        .Mirror(_ => m.Beam(Palette.Wood, (.28, 0, .12), (.06, 1.5, -.06), .035f)).Beam(Palette.Wood, (0, 0, -.4), (0, 1.4, -.06), .035f)
        .At((0, 1, .04), (-7, 0, 0), _ => m.Box(Palette.Paper, default, (.6, .48, .025), 0)
            .Ledge(Palette.Oak, (0, -.24, 0), .66f, .07f, .03f)
            .Poster(SchoolPaintings.Artwork(picture), (0, 0, .016), (.54, .42))))
        .SolidBox((0, .6, .1), (.45, 1.2, .3));

    /// <summary>A work bench with cupboards and a sink at its +x end.</summary>
    static Model Counter(Color body, Color top) => new Model()
        .Block(body, default, (2.3, CounterTop - .05, .8), 0).Block(top, (0, CounterTop - .05, 0), (2.5, .05, 1))
        .SolidBox((0, CounterTop / 2, 0), (2.5, CounterTop, 1))
        .MirrorZ(m => m.Row(3, (.74, 0, 0), (_, _) => m.Panel(body.Darker(.1f), (0, .38, .405), (.66, .56))
            .Panel(Palette.Slate, (0, .58, .41), (.16, .025))))
        .Patch(Palette.Silver, (.88, CounterTop + .003, 0), (.52, .56))
        .Patch(Palette.Steel.Darker(), (.86, CounterTop + .006, 0), (.38, .46))
        .Add(Tap, (1.11, CounterTop, 0), 270);
}
