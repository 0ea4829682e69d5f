/*
 * Builds the school's indoor furniture and wall pieces, and holds heights and helpers that the
 * sports gear and subject rooms also draw on. A property builds its model on first read, keeps it
 * in its backing field and returns that same instance afterwards, while a method builds a new one
 * at each call. Building calls add to the model they are called on, so a variant should start from
 * a new Model and Add the cached one rather than chain onto it. A model that contains others reads
 * them while it is being built, so two that contained each other would recurse without end.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Props;

/// <summary>
/// The school's furniture, each piece modelled once. A seat's origin is on the floor under the sitter, who faces +z; it has no
/// collider, since a working seat brings its own. A desk is used from its -z side. What hangs on a wall has its back at the origin.
/// </summary>
public static partial class SchoolProps
{
    /// <summary>
    /// Heights in metres of the upper surfaces, not of the slabs' middles: Desk's top fills .68 to
    /// .71 and Chair's seat .395 to .42. DeskTop has to stay a const because Table uses it as a
    /// default argument.
    /// </summary>
    public const float DeskTop = .71f, SeatTop = .42f;

    /// <summary>From a pupil's seat to the middle of the desk.</summary>
    public const float DeskAhead = .52f;

    /// <summary>
    /// Width, height and depth, shared by the desk's top and its collider, which is centred at half
    /// height so that it reaches the floor. The legs and tray use fixed numbers and do not follow a
    /// change here.
    /// </summary>
    public static readonly Xyz DeskSize = (.72, DeskTop, .5);

    static readonly Color Tubing = Color.Hex(0x8FB5AE), Slateboard = Color.Hex(0x3F7563);

    /// <summary>
    /// The legs are .68 tall and so end at the underside of the top, DeskTop - .03. The dark strip
    /// sits at z .211, 1 mm ahead of the tray's front, because faces in one plane would flicker.
    /// </summary>
    public static Model Desk => field ??= new Model()
        .Prism(Palette.Birch, Chamfered(DeskSize.X, DeskSize.Z, .04f), DeskTop - .03f, DeskTop)
        .Slab(Tubing.Darker(.15f), (-.3, .57, -.18), (.3, .68, .21))
        .Panel(Palette.Charcoal, (0, .63, .211), (.4, .02))
        .Corners(m => m.Post(Tubing, (.31, 0, .2), .035f, .68f))
        .Mirror(m => m.Slab(Tubing, (.298, .14, -.2), (.322, .165, .2)))
        .SolidBox((0, DeskTop / 2, 0), DeskSize);

    /// <summary>
    /// The rear posts are .78 tall against .4 in front because they also carry the back, which
    /// spans about .625 to .815. DistantDeskSet repeats the back's position in numbers of its own,
    /// so a change of shape here has to be made there too.
    /// </summary>
    public static Model Chair => field ??= new Model()
        .Prism(Palette.Wood, Chamfered(.4f, .38f, .05f), SeatTop - .025f, SeatTop)
        .Extrude(Palette.Wood, Chamfered(.4f, .19f, .04f), .02f, (0, .72, -.2), (-6, 0, 0))
        .Mirror(m => m.Post(Tubing, (.17, 0, .15), .03f, .4f).Post(Tubing, (.17, 0, -.22), .03f, .78f));

    /// <summary>A pupil's desk and chair as a few faces that fit inside the real ones, about the seat.</summary>
    public static Model DistantDeskSet => field ??= new Model()
        .Patch(Palette.Birch, (0, DeskTop - .012, DeskAhead), (.66, .44)).Patch(Palette.Wood, (0, SeatTop - .012, 0), (.32, .3))
        .Sheet(Palette.Wood, (-.17, .65, -.193), (-.17, .79, -.207), (.17, .79, -.207), (.17, .65, -.193))
        .Mirror(m => m.Post(Tubing, (.17, 0, -.22), .02f, .76f, 3)
            .At((0, 0, DeskAhead), _ => m.MirrorZ(_ => m.Post(Tubing, (.31, 0, .2), .02f, .69f, 3))));

    public static Model Stool => field ??= new Model()
        .Cylinder(Palette.Wood, (0, SeatTop - .05, 0), .18f, .05f, sides: 8)
        .Corners(m => m.Post(Palette.Oak, (.1, 0, .1), .04f, .38f, 3));

    public static Model OfficeChair => field ??= SwivelChair(Palette.Denim, .4f);

    /// <summary>
    /// SwivelChair returns a new model at each call, so the armrests go onto this chair alone and
    /// leave OfficeChair as it was.
    /// </summary>
    public static Model HeadmasterChair => field ??= SwivelChair(Palette.Wine, .8f)
        .Mirror(m => m.Box(Palette.Walnut, (.28, .58, 0), (.07, .06, .42)));

    /// <summary>
    /// Things on top start at .97, the body's .92 plus the .05 of the top. Crest is one metre in
    /// radius, so its scale of .17 gives a badge 17 cm in radius, well inside the oak panel.
    /// </summary>
    public static Model Lectern => field ??= new Model()
        .Block(Palette.Wood, default, (1, .92, .5), 0).Solid().Block(Palette.Birch, (0, .92, 0), (1.14, .05, .62))
        .Panel(Palette.Oak, (0, .5, .255), (.78, .6)).Add(Crest, (0, .52, .26), 0, .17f)
        .Block(Palette.Navy, (.1, .97, 0), (.24, .025, .32), 0, 12).Add(Vase, (-.42, .97, .12), 0, .8f);

    /// <summary>A board 5.2 m wide with its chalk tray, its middle left clear for the lesson.</summary>
    public static Model Blackboard => field ??= new Model()
        .Slab(Palette.Oak, (-2.68, -.76, 0), (2.68, .76, .04)).Panel(Slateboard, (0, 0, .045), (5.2, 1.36))
        .Slab(Palette.Wood, (-2.6, -.76, 0), (2.6, -.72, .14))
        .Row(3, (.14, 0, 0), (m, i) => m.Block(i == 1 ? Palette.Pink : Palette.White, (-.9, -.72, .09), (.09, .018, .018), 0))
        .Block(Palette.Navy, (1.2, -.72, .09), (.16, .05, .07), 0)
        .Text("今日值日", Palette.Lemon, (-2.42, .1, .05), (.2, .9))
        .Poster(SchoolPaintings.ChalkDoodle, (2.2, -.32, .05), (.6, .6), finish: Finish.CutOut)
        .Panel(Palette.Paper, (2.3, .36, .05), (.3, .42)).Panel(Palette.Red, (2.3, .54, .055), (.05, .05));

    public static Model Whiteboard => field ??= new Model()
        .Slab(Palette.Silver, (-2.05, -.7, 0), (2.05, .7, .04)).Panel(Palette.White, (0, 0, .045), (4, 1.3))
        .Slab(Palette.Steel, (-2, -.7, 0), (2, -.67, .12))
        .Row(4, (.12, 0, 0), (m, i) => m.Panel(Palette.Assorted[i], (-1.6, .52, .05), (.06, .06)));

    public static Model NoticeBoard => field ??= new Model()
        .Slab(Palette.Oak, (-1.05, -.58, 0), (1.05, .58, .03)).Poster(SchoolPaintings.Notices, (0, 0, .035), (2, 1.06));

    /// <summary>A clock one metre in radius. Its parts "HourHand" and "MinuteHand" point to twelve.</summary>
    public static Model WallClock => field ??= new Model()
        .Cylinder(Palette.Navy, default, 1.1f, .1f, turn: (90, 0, 0), sides: 16)
        .Face(Palette.White.LitAtNight, [.. Outline.Circle(.98f).Select(p => (Xyz)(p.X, p.Y, .13))])
        .Repeat(12, (m, i) => m.At(default, (0, 0, i * 30), _ => m.Panel(Palette.Navy, (0, .8, .16), i % 3 == 0 ? (.11, .26) : (.06, .14))))
        .Part("HourHand", Hand(Palette.Navy, .52f), (0, 0, .19)).Part("MinuteHand", Hand(Palette.Crimson, .8f), (0, 0, .22));

    /// <summary>The school's crest, a bell on a blossom, one metre in radius.</summary>
    public static Model Crest => field ??= new Model().Poster(SchoolPaintings.Crest, (0, 0, .02), (2, 2), finish: Finish.CutOut);

    /// <summary>Eight open lockers with bags in some.</summary>
    public static Model Cubbies => field ??= new Model()
        .Slab(Palette.Wood, (-1, 0, 0), (1, .96, .42)).Solid().Slab(Palette.Birch, (-1.02, .96, 0), (1.02, 1, .45))
        .Repeat(8, (m, i) => m.At((i % 4 * .48 - .72, .28 + i / 4 * .43, .425), _ =>
        {
            // The openings are flat dark panels on the front, not hollows. Integer division picks
            // the row: locker 5 gets x = 1 * .48 - .72 = -.24 and y = .28 + 1 * .43 = .71. Lockers
            // 1, 4 and 7 stay empty. The colour index i * 5 % 6 can reach 5, so Assorted needs at
            // least six entries.
            m.Panel(Palette.Brown, default, (.42, .37));
            if (i % 3 != 1) m.Slab(Palette.Assorted[i * 5 % 6].Darker(.08f), (-.15, -.18, 0), (.15, .02 + i % 2 * .08, .03));
        }));

    public static Model BroomCupboard => field ??= new Model()
        .Block(Palette.Celadon, (0, 0, .25), (.6, 1.85, .5)).Solid()
        .Row(3, (0, .06, 0), (m, _) => m.Panel(Palette.Slate, (0, 1.55, .505), (.3, .02)))
        .Panel(Palette.Slate, (.2, 1, .505), (.04, .16))
        .Cylinder(Palette.Blue, (0, 1.85, .25), .11f, .22f, top: .15f, sides: 8)
        .Beam(Palette.Bamboo, (.44, .3, .2), (.36, 1.4, .04), .025f).Taper(Palette.Straw, (.45, 0, .22), (.26, .06), (.06, .04), .34f);

    public static Model Bookcase => field ??= new Model()
        .Slab(Palette.Oak, (-.9, 0, 0), (.9, 2, .3)).Solid().Poster(SchoolPaintings.Books, (0, 1.03, .305), (1.72, 1.86))
        .Mirror(m => m.Slab(Palette.Wood, (.86, 0, 0), (.92, 2.02, .37)))
        .Repeat(5, (m, i) => m.Ledge(Palette.Wood, (0, .11 + i * .472, .3), 1.72f, .06f, .045f));

    public static Model ShoeLockers => field ??= new Model()
        .Slab(Palette.Wood, (-1.5, 0, 0), (1.5, 1.5, .36)).Solid().Slab(Palette.Oak, (-1.53, 1.5, 0), (1.53, 1.55, .4))
        .Poster(SchoolPaintings.Shoes, (0, .8, .365), (2.9, 1.32))
        .Row(3, (0, 0, .17), (m, _) => m.Slab(Palette.Birch, (-1.45, 0, .66), (1.45, .04, .8)));

    /// <summary>
    /// Row centres its copies on the given place, so the doors stand at x -.66, -.22, .22 and .66,
    /// each .4 wide with .04 between. The inner Row ignores its own argument and uses the outer m,
    /// since both are the same model and the two offsets add up.
    /// </summary>
    public static Model Lockers => field ??= new Model()
        .Slab(Palette.Denim, (-.9, 0, 0), (.9, 1.8, .45)).Solid()
        .Row(4, (.44, 0, 0), (m, i) => m
            .Panel(i % 2 == 0 ? Palette.Sky : Palette.Ice, (0, .93, .455), (.4, 1.66)).Panel(Palette.White, (0, 1.35, .46), (.16, .07))
            .Panel(Palette.Slate, (.14, .95, .46), (.03, .14))
            .Row(2, (0, .05, 0), (_, _) => m.Panel(Palette.Slate, (0, 1.6, .46), (.22, .015))));

    /// <summary>
    /// The basin is a dark patch 3 mm above the rim, not a hollow. Each tap is rooted at z .06,
    /// inside the .08 thick splashback, and its mouth comes out at z .21, over the patch, which
    /// starts at .11.
    /// </summary>
    public static Model WashTrough => field ??= new Model()
        .Slab(Palette.Ice.With(Pattern.Tiles), (-1.2, 0, 0), (1.2, .72, .5)).Solid()
        .Slab(Palette.Silver, (-1.23, .72, 0), (1.23, .8, .55)).Patch(Palette.Steel.Darker(.15f), (0, .803, .3), (2.3, .38))
        .Slab(Palette.Silver, (-1.23, .8, 0), (1.23, .94, .08)).Row(4, (.56, 0, 0), (m, _) => m.Add(Tap, (0, .86, .06)));

    public static Model Extinguisher => field ??= new Model()
        .Lathe(Palette.Red, (0, 0, .12), [(.08, 0), (.08, .4), (.02, .48)], sides: 6)
        .Block(Palette.Black, (0, .47, .14), (.03, .06, .13), 0).Panel(Palette.White, (0, .25, .2), (.07, .14));

    /// <summary>
    /// The stems start at .18, inside the neck that ends at .2. The flower colours are Assorted
    /// entries 2, 5 and 4: for i = 1, 3 % 4 + 2 = 5.
    /// </summary>
    public static Model Vase => field ??= new Model()
        .Lathe(Palette.Sky, default, [(.04, 0), (.065, .08), (.03, .2)], sides: 6)
        .Around(3, (m, i) => m.Beam(Palette.Leaf, (0, .18, 0), (.06, .34, 0), .012f)
            .Ball(Palette.Assorted[i * 3 % 4 + 2], (.065, .36, 0), .045f, 4));

    /// <summary>
    /// Nine leaves 40 degrees apart fall into three groups by i % 3, leaning 8, 23 and 38 degrees
    /// and 1.1, .93 and .76 long, so the flattest are also the shortest. They start at .34, just
    /// below the pot's rim at .36.
    /// </summary>
    public static Model PottedPlant => field ??= new Model()
        .Cylinder(Palette.Terracotta, default, .16f, .36f, top: .22f, sides: 7).Solid()
        .Around(9, (m, i) => m.At((0, .34, 0), (8 + i % 3 * 15, 0, 0), _ =>
            m.Sheet(i % 2 == 0 ? Palette.Leaf : Palette.Green, (0, 0, 0), (-.13, .65 - i % 3 * .1, .02), (0, 1.1 - i % 3 * .17, .16),
                (.13, .65 - i % 3 * .1, .02))))
        .SolidPost((0, .3, 0), .3f, 1);

    public static Model Globe => field ??= new Model()
        .Cone(Palette.Walnut, default, .1f, .1f, sides: 6).Ball(Palette.Sky, (0, .26, 0), .17f, 8)
        .Around(3, (m, i) => m.Ball(Palette.Grass, (.1, .22 + i * .04, 0), (.16, .17, .17), sides: 5));

    public static Model FishTank => field ??= new Model()
        .Block(Palette.Sand, default, (.6, .05, .3), 0).Block(Palette.Navy, (0, .36, 0), (.62, .03, .32), 0)
        .Row(3, (.18, 0, 0), (m, i) => m.Cone(Palette.Leaf, (0, .05, -.06), .04f, .2f, sides: 3)
            .Ball(Palette.Vermilion, (.03, .14 + i % 2 * .1, .05), (.1, .05, .03), sides: 4))
        .Block(Palette.Aqua.SeeThrough(), (0, .05, 0), (.6, .31, .3), 0);

    /// <summary>
    /// The page's corners run anticlockwise as seen from above, the way round that Hand's do from
    /// the front. Keep that order, since it decides which side a face shows.
    /// </summary>
    public static Model OpenBook => field ??= new Model()
        .Patch(Palette.Blue, (0, .003, 0), (.33, .23))
        .Mirror(m => m.Face(Palette.White, (0, .006, -.105), (0, .006, .105), (.15, .022, .105), (.15, .022, -.105)));

    /// <summary>
    /// Each book is .033 thick on a step of .035, which leaves a 2 mm line between them. The turns
    /// come out as -10, 7 and 24 degrees.
    /// </summary>
    public static Model BookPile => field ??= new Model()
        .Repeat(3, (m, i) => m.Block(Palette.Assorted[i * 2], (0, i * .035, 0), (.18, .033, .25), 0, i * 17 - 10));

    /// <summary>
    /// The origin is the foot of the pipe and the spout points to +z, its mouth .15 out and .17 up.
    /// WashTrough and Counter place it by that reach, so a longer spout would move the water's end
    /// in both.
    /// </summary>
    static Model Tap => field ??= new Model()
        .Sweep(Palette.Steel, [new(0, 0, 0), new(0, .2f, 0), new(0, .24f, .08f), new(0, .17f, .15f)], _ => .016f, sides: 3);

    /// <summary>A table on four legs, its top at <paramref name="height"/>.</summary>
    public static Model Table(Paint top, Color legs, float width, float depth, float height = DeskTop) => new Model()
        .Prism(top, Chamfered(width, depth, .06f), height - .05f, height)
        .Corners(m => m.Post(legs, (width / 2 - .09, 0, depth / 2 - .09), .06f, height - .05f))
        .SolidBox((0, height / 2, 0), (width, height, depth));

    /// <summary>A picture in a wooden frame, about its centre.</summary>
    public static Model Framed(Painting picture, float width, float height) => new Model()
        .Box(Palette.Oak, (0, 0, .015), (width + .1, height + .1, .03), 0).Poster(picture, (0, 0, .035), (width, height));

    /// <summary>
    /// The back's centre is .52 + back / 2, so its lower edge stays at .52 before the tilt whatever
    /// its height: .4 gives a centre of .72, .8 gives .92. The column runs from .05 to .35, where
    /// the seat's underside lies.
    /// </summary>
    static Model SwivelChair(Color cloth, float back) => new Model()
        .Prism(cloth, Chamfered(.46f, .44f, .08f), SeatTop - .07f, SeatTop)
        .Extrude(cloth, Chamfered(.44f, back, .09f), .07f, (0, .52 + back / 2, -.24), (-7, 0, 0))
        .Post(Palette.Charcoal, (0, .05, 0), .05f, .3f).Post(Palette.Charcoal, (0, .36, -.24), .05f, .2f, 3)
        .Lathe(Palette.Charcoal, default, [(.27, 0), (0, .1)], sides: 5);

    /// <summary>
    /// The pivot is the origin, where the hand is widest, with a tail .16 long below it. The shape
    /// is flat, so WallClock sets the depths: .19 and .22 keep the hands clear of each other and of
    /// the marks at .16.
    /// </summary>
    static Model Hand(Color colour, float length) => new Model().Face(colour, (0, -.16, 0), (.075, 0, 0), (0, length, 0), (-.075, 0, 0));

    /// <summary>
    /// Gives the right half from bottom to top and lets Symmetric supply the left. For the desk,
    /// (.72, .5, .04) yields (.32, -.25), (.36, -.21), (.36, .21), (.32, .25). The cut must stay
    /// below half of either side, or the corners cross. The height is depth along z in a Prism but
    /// stands upright in an Extrude.
    /// </summary>
    static Xy[] Chamfered(float width, float height, float cut) =>
        Outline.Symmetric((width / 2 - cut, -height / 2), (width / 2, cut - height / 2), (width / 2, height / 2 - cut),
            (width / 2 - cut, height / 2));
}
