/*
 * Builds timber furniture, stores and structures from simple shapes, for other sites to place.
 * Pieces that look the same everywhere are properties that build their model on first use and hand
 * out that one instance afterwards, so a change made to a returned model would reach every place
 * that uses it. Canoe takes a colour and builds a new model on each call. The extension methods
 * instead add to the model they are given and return it, so they can be chained, and they take
 * their positions in that model's own frame.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The timber things that the farm, the camp site and the lake share.</summary>
static class Rustic
{
    /// <summary>
    /// Boards also covers the planks laid by Deck and the villa's upper walls, so a change of paint
    /// shows there too.
    /// </summary>
    public static readonly Paint Boards = Palette.Wood.With(Pattern.Planks), Track = Palette.Sand.With(Pattern.Grit);

    /// <summary>
    /// Faces +z, with its back at z -.2; DiningSet relies on this when it sets chairs at z -.8
    /// looking at the table. A Block stands on its point, so the .39 m front legs just enter the
    /// seat at .38, while the .7 m rear legs go on up to hold the back.
    /// </summary>
    public static Model Chair => field ??= new Model()
        .Block(Palette.Pine, (0, .38, 0), (.44, .05, .42)).Block(Palette.Walnut, (0, .66, -.2), (.44, .22, .04))
        .Mirror(m => m.Post(Palette.Walnut, (.18, 0, .17), .06f, .39f).Post(Palette.Walnut, (.18, 0, -.2), .06f, .7f))
        .WorkingSeat();

    /// <summary>A table with a cloth, laid for four.</summary>
    public static Model DiningSet => field ??= new Model()
        .Block(Palette.Cream, (0, .66, 0), (1.6, .06, .9)).SolidBox((0, .36, 0), (1.5, .72, .7))
        .Patch(Palette.Coral.With(Pattern.Checks), (0, .725, 0), (1.4, .4))
        .Corners(m => m.Post(Palette.Walnut, (.7, 0, .35), .09f, .67f))
        .Cylinder(Palette.White, (0, .72, 0), .05f, .14f, sides: 6).Blob(Palette.Yellow, (0, .93, 0), (.2, .16, .2), sides: 5)
        .Around(2, (m, _) => m.Mirror(_ => m.Add(Chair, (.42, 0, -.8))));

    /// <summary>
    /// One bench is described and Around repeats it on the other side; Mirror doubles the seat and
    /// legs on each, giving four seats. The solid box covers the table alone, ending at z .35,
    /// which leaves the benches, from .6 to .9, free for sitters.
    /// </summary>
    public static Model PicnicTable => field ??= new Model()
        .Block(Palette.Wood, (0, .68, 0), (1.9, .06, .8)).SolidBox((0, .37, 0), (1.8, .74, .7))
        .Around(2, (side, _) => side.Block(Palette.Wood, (0, .37, -.75), (1.9, .05, .3)).Mirror(m => m
            .Beam(Palette.Oak, (.7, 0, -.7), (.7, .68, -.2), .08f).Beam(Palette.Oak, (.7, .33, -.85), (.7, .33, 0), .07f)
            .WorkingSeat((.45, 0, -.75))));

    /// <summary>
    /// The profile lists radius and height from the foot up, and its last point, at radius 0,
    /// closes the lid. The hoops have a radius of .39, a centimetre more than the widest staves, so
    /// that they show.
    /// </summary>
    public static Model Barrel => field ??= new Model()
        .Lathe(Palette.Oak, default, [(.3, 0), (.38, .3), (.38, .6), (.3, .9), (0, .9)], sides: 10)
        .Repeat(2, (m, i) => m.Cylinder(Palette.Iron, (0, .24 + i * .37, 0), .39f, .05f, sides: 10)).SolidPost(default, .38f, .9f);

    /// <summary>
    /// Tiers of 6, 5, 4 and 3 logs. Each tier rises .22, less than the .26 log width, because its
    /// logs settle into the gaps below. The thinner birch rod sticks out a centimetre at both ends
    /// and shows as cut wood.
    /// </summary>
    public static Model Woodpile => field ??= new Model()
        .Repeat(4, (pile, tier) => pile.Row(6 - tier, (.26, 0, 0), (m, _) => m
            .Rod(Palette.Bark, (0, .13 + tier * .22, -.35), (0, .13 + tier * .22, .35), .13f, sides: 6)
            .Rod(Palette.Birch, (0, .13 + tier * .22, -.36), (0, .13 + tier * .22, .36), .1f, sides: 6)))
        .SolidBox((0, .45, 0), (1.4, .9, .7));

    /// <summary>
    /// The paddle is added after MirrorZ, so there is only one. Its blade is turned 38 degrees to
    /// match the shaft, which runs 1 m across for 1.3 m along.
    /// </summary>
    public static Model Canoe(Color colour) => new Model()
        .Hull(colour, .7f, (-2, .05, .3, .5), (-1.3, .7, .02, .42), (0, 1, 0, .4), (1.3, .7, .02, .42), (2, .05, .3, .5))
        .Prism(Palette.Walnut, Outline.Oval(.62f, 2.5f, 12), .3f, .43f)
        .MirrorZ(m => m.Block(Palette.Birch, (0, .43, .55), (.72, .03, .24), 0))
        .Rod(Palette.Birch, (-.5, .5, -.6), (.5, .5, .7), .02f).Box(Palette.Birch, (.6, .5, .83), (.16, .02, .4), 0, (0, 38, 0));

    /// <summary>A timber gateway 7 m wide, with the place's name over it.</summary>
    public static Model Gateway(this Model model, string title, Color board) => model
        .Mirror(m => m.Cylinder(Palette.Bark, (3.8, -.3, 0), .24f, 5.3f, sides: 8).SolidPost((3.8, 0, 0), .24f, 5)
            .Beam(Palette.Bark, (3.8, 3.2, 0), (2.7, 4.4, 0), .16f).Taper(Palette.Stone, (3.8, -.3, 0), (1, 1), (.7, .7), 1.1f)
            .Lantern((3.1, 3.1, .2), Palette.Amber).Bush((5.3, 0, .3), 1.5f, Palette.Pink))
        .Rod(Palette.Bark, (-4.7, 4.5, 0), (4.7, 4.5, 0), .2f, sides: 8)
        .Around(2, (m, _) => m.Sign(title, Palette.Cream, board, (0, 4.4, .2), (4.2, 1.15), rim: Palette.Birch));

    /// <summary>A post-and-rail fence round an area about the origin.</summary>
    public static Model Pen(this Model model, Color colour, Xy size) => model
        .EachSide((0, -.05, 0), size, (m, _, width) => m.Railing(colour, (-width / 2, 0, 0), (width / 2, 0, 0), 1.15f, .12f));

    /// <summary>The crossed log ends at the corners of a cabin of the size given.</summary>
    public static Model LogEnds(this Model model, Xy size, float height) => model.Near(near => near.Corners(corner => corner
        .At((size.X / 2 - .1, 0, size.Y / 2 - .1), m => m.Repeat((int)(height / .25f), (_, i) =>
            m.Rod(Palette.Birch, (0, .13 + i * .25, 0), (i % 2 * .42, .13 + i * .25, (1 - i % 2) * .42), .13f, sides: 6)))));

    /// <summary>A solid plank deck about a point on its top.</summary>
    public static Model Deck(this Model model, Xyz top, Xy size, float thickness = .3f) =>
        model.Box(Boards, (top.X, top.Y - thickness / 2, top.Z), (size.X, thickness, size.Y), 0).Solid();

    /// <summary>A flat lamp under a ceiling or beam, hung by a cord from the point.</summary>
    public static Model HangingLamp(this Model model, Xyz at, float drop = .6f) => model.At(at, m => m
        .Rod(Palette.Iron, default, (0, -drop, 0), .012f, sides: 4).Cone(Palette.Pine, (0, -drop - .2, 0), .3f, .22f, sides: 8)
        .Ball(Palette.Lamplight.Glowing, (0, -drop - .22, 0), .1f, 6));
}
