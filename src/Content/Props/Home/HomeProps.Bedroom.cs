/*
 * Builds bedroom furniture out of simple shapes, with some pieces nested in others, such as Teddy
 * in ToyBox. The properties build their model on first use and keep it, so whoever reads one
 * shares it and must not add shapes to it; Bed and Closet take colours and build anew on each
 * call. WorkingSeat and WorkingBed repeat the position of the chair or mattress they belong to, so
 * move both together. Index sums in Row and Repeat use whole-number division: ToyBox's i / 3
 * leaves blocks 0 to 2 on the floor and lifts 3 and 4 by one block's height.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Props;

public static partial class HomeProps
{
    /// <summary>
    /// The height at which a sleeper is placed in both Cot and Bed. The cot's mattress (.36 + .14)
    /// and solid box reach the same .5 through plain numbers, so a change here has to be carried
    /// over to them by hand.
    /// </summary>
    const float MattressTop = .5f;

    /// <summary>
    /// Sits on y 0 with its legs towards +z. A Ball given three numbers takes full sizes, while a
    /// single number is a radius, so the head of .115 is .23 across. ToyBox places it at .42, sunk
    /// .08 below the chest's top.
    /// </summary>
    public static Model Teddy => field ??= new Model()
        .Ball(Palette.Wood, (0, .14, 0), (.26, .3, .22), sides: 6).Ball(Palette.Wood, (0, .36, .01), .115f, 7)
        .Ball(Palette.Cream, (0, .335, .11), .045f, 4).Panel(Palette.Red, (0, .25, .105), (.12, .04))
        .Mirror(m => m.Ball(Palette.Oak, (.09, .46, 0), .045f, 4).Panel(Palette.Black, (.045, .39, .122), (.02, .025))
            .Ball(Palette.Oak, (.1, .05, .13), (.1, .1, .2), sides: 4).Ball(Palette.Oak, (.15, .19, .05), (.08, .16, .08), sides: 4));

    /// <summary>
    /// EachSide draws one side of the cage at a time, with width .8 or 1.36. Each side sets a post
    /// at one end only, since its neighbour supplies the other. The cast rounds the number of bars
    /// down: .8 / .18 gives 4 and 1.36 / .18 gives 7. The bars end at .85, inside the rail that
    /// spans .84 to .88, so move rail and bars together.
    /// </summary>
    public static Model Cot => field ??= new Model()
        .Block(Palette.Lemon, (0, .36, .7), (.76, .14, 1.3), .04f).SolidBox((0, .25, .7), (.8, .5, 1.4))
        .EachSide((0, 0, .7), (.8, 1.36), (m, _, width) => m.Box(Palette.White, (0, .86, 0), (width, .04, .04), 0)
            .Post(Palette.White, (width / 2, 0, 0), .06f, .95f)
            .Row((int)(width / .18f), (.16, 0, 0), (_, _) => m.Post(Palette.White, (0, .4, 0), .025f, .45f, 3)))
        .WorkingBed((0, MattressTop, .7), kind: BedKind.Cot);

    /// <summary>An open chest, with blocks and a ball spilled before it.</summary>
    public static Model ToyBox => field ??= new Model()
        .Block(Palette.Yellow, (0, 0, .28), (1, .5, .52)).Solid().Patch(Palette.Brown, (0, .503, .28), (.88, .4))
        .Box(Palette.Red, (0, .74, .03), (1.02, .5, .05), 0).Extrude(Palette.White, Outline.Star(.14f), .01f, (0, .26, .545))
        .Add(Teddy, (-.2, .42, .28)).Ball(Palette.Blue, (.25, .55, .3), .13f, 7).Ball(Palette.Coral, (.8, .14, .8), .14f, 7)
        .Repeat(5, (m, i) => m.Block(Palette.Assorted[i], (i % 3 * .15 - .5 + i / 3 * .07, i / 3 * .13, .95), (.13, .13, .13), 0, i * 9));

    /// <summary>Rails in a ring, and a little train.</summary>
    public static Model TrainSet => field ??= new Model()
        .Around(12, (m, _) => m.Patch(Palette.Birch, (0, .03, .8), (.46, .14)))
        .Repeat(3, (m, i) => m.At(default, i * -22, _ => m.Block(Palette.Assorted[i * 2], (0, .04, .8), (.26, .11, .12), 0)
            .Block(Palette.Cream, (-.05, .15, .8), (i == 0 ? .1 : .14, i == 0 ? .1 : .03, .12), 0)))
        .Cone(Palette.Leaf, (.2, 0, 0), .12f, .35f, sides: 5).Block(Palette.Cream, (-.2, 0, .1), (.2, .16, .2), 0)
        .Taper(Palette.Red, (-.2, .16, .1), (.26, .26), (.26, .01), .12f);

    /// <summary>A table with a round mirror and a stool.</summary>
    public static Model DressingTable => field ??= new Model()
        .Add(SchoolProps.Table(Palette.White, Palette.White, 1.1f, .46f), (0, 0, .24))
        .Disc(Palette.White, (0, 1.2, .05), .4f, .04f, sides: 12).Disc(Palette.Glass, (0, 1.2, .07), .34f, .03f, sides: 12)
        .Row(3, (.09, 0, 0), (m, i) => m.Cylinder(Palette.Assorted[i * 2], (.36, TableTop, .25), .025f, .07f + i * .03f, sides: 5))
        .Add(SchoolProps.Stool, (0, 0, .8)).WorkingSeat((0, 0, .8), 180);

    /// <summary>A desk with a computer, a lamp, a shelf and its chair.</summary>
    public static Model StudyDesk => field ??= new Model()
        .Add(SchoolProps.Table(Palette.Birch, Palette.Oak, 1.5f, .65f), (0, 0, .34)).Add(SchoolProps.Computer, (0, TableTop, .4), 180)
        .Add(SchoolProps.BookPile, (.55, TableTop, .35)).Beam(Palette.Steel, (-.6, TableTop, .15), (-.55, 1.15, .28), .02f)
        .Cone(Palette.Red, (-.55, 1.08, .3), .1f, .12f, sides: 6).Slab(Palette.Oak, (-.7, 1.5, 0), (.7, 1.54, .26))
        .Row(6, (.065, 0, 0), (m, i) => m.Block(Palette.Assorted[i], (.4, 1.54, .12), (.055, .22 + i % 3 * .03, .18), 0))
        .Add(SchoolProps.Globe, (-.4, 1.54, .14), 0, .8f)
        .Add(SchoolProps.OfficeChair, (0, 0, .95), 180).WorkingSeat((0, 0, .95), 180, SeatKind.Computer);

    /// <summary>A made bed 2.1 m long with its head at the origin, and a night table on its +x side.</summary>
    public static Model Bed(Color quilt, Color frame, BedKind kind = BedKind.Single)
    {
        // Any kind but Double, Cot included, gets the single size. Row centres its copies, so one
        // pillow lies at x 0 and two at -.4 and .4. The night table's middle is width / 2 + .36,
        // which is .91 for a single and 1.21 for a double, and it reaches .22 further, so leave
        // room on that side. FloorLamp at .3 scale on the .5 high table has its shade from .89 to
        // about .99; the glow at .9 and the light at .86 are set to match and must follow if table
        // or scale changes.
        var (pillows, width) = kind == BedKind.Double ? (2, 1.7f) : (1, 1.1f);
        return new Model()
            .Block(frame, (0, .1, 1.06), (width + .06, .22, 2.08), 0).SolidBox((0, MattressTop / 2, 1.06), (width, MattressTop, 2.1))
            .Extrude(frame, Outline.Rounded(width + .14f, 1.05f, .2f), .06f, (0, .52, .04)).Block(frame, (0, 0, 2.1), (width + .14, .62, .06))
            .Block(Palette.White, (0, .3, 1.06), (width, .18, 2), .05f).At((0, .55, .72), m => m.SoftQuilt(quilt, width + .1f, 1.33f, .3f))
            .Row(pillows, (.8, 0, 0), (m, _) => m.Cushion(Palette.Cream, (0, .53, .36), (.62, .15, .4), .5f))
            .At((width / 2 + .36, 0, .24), m => m.Block(frame, default, (.44, .5, .42)).Solid()
                .Panel(Palette.Brass, (0, .36, .215), (.1, .025)).Add(FloorLamp, (0, .5, 0), 0, .3f)
                .Lamp((0, .86, 0), BedsideLampRange, (-LampRoom, LampFloor, -LampRoom), (LampRoom, 3, LampRoom)).Glow((0, .9, 0), .12f))
            .WorkingBed((0, MattressTop, 1.06), kind, quilt, width).ShadeFoot(.2f);
    }

    /// <summary>Two doors, one with a mirror, beside an open rail of clothes; 2.2 m wide.</summary>
    public static Model Closet(Color wood) => new Model()
        .Slab(wood, (-1.1, 0, 0), (.2, 2.05, .6)).Slab(wood.Darker(.2f), (.2, 0, 0), (1.1, 2.05, .06))
        .Slab(wood, (1.05, 0, 0), (1.1, 2.05, .6)).Slab(wood, (.2, 0, 0), (1.05, .4, .6))
        .Block(wood.Darker(.1f), (0, 2.05, .32), (2.3, .09, .66)).SolidBox((0, 1.05, .3), (2.2, 2.1, .6))
        .Row(2, (.62, 0, 0), (m, i) => m.Panel(wood.Lightened(.25f), (-.45, 1.06, .605), (.57, 1.82))
            .Panel(i == 0 ? Palette.Glass : wood.Darker(.06f), (-.45, 1.15, .61), (.36, 1.4)))
        .Row(2, (.12, 0, 0), (m, _) => m.Ball(Palette.Brass, (-.45, 1.05, .63), .025f, 4))
        .Beam(Palette.Steel, (.2, 1.85, .32), (1.05, 1.85, .32), .025f)
        .Row(5, (.15, 0, 0), (m, i) => m.At((.63, 1.8, .32), 70, _ => m.Extrude(Palette.Assorted[i].Lightened(.25f),
            Outline.Symmetric((.19, -.7 - i % 2 * .3), (.15, -.25), (.25, -.25), (.2, -.05), (.04, 0)), .05f)))
        .Cylinder(Palette.Pink, (-.6, 2.14, .3), .2f, .2f, sides: 8).ShadeFoot(.3f);
}
