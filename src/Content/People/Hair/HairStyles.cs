/*
 * Defines the haircuts as data: each field pairs a name with a chain of Wig calls that starts with
 * Cap and adds locks, ties and trimmings. Nothing is sculpted here. HairStyle keeps the recipe and
 * runs it on a new Wig when the mesh is first asked for, after which people with the same cut
 * share that mesh and differ only in materials. Heights are in head space, where Tip gives the
 * landmarks; bearings are degrees, positive toward the right ear.
 */
namespace Chimetown.Content.People;

/// <summary>The everyday haircuts of the town.</summary>
public static class HairStyles
{
    public static readonly HairStyle Tousled = new("Tousled", w => w
        .Cap().Fringe(sweep: 18, ragged: .01f).Sides(Tip.Ear).Cropped(flick: .014f).Layer(.095f, .024f).Bedhead());

    /// <summary>
    /// The parting sits 28 degrees to the left, so Parting has 64 - 28 = 36 degrees and two locks
    /// on the left, but 92 degrees and five locks on the right.
    /// </summary>
    public static readonly HairStyle Neat = new("Neat", w => w
        .Cap().Parting(-28, Tip.Brow).Sides(Tip.Ear + .01f).Cropped(flick: 0, ragged: .003f));

    public static readonly HairStyle Spiky = new("Spiky", w => w
        .Cap(.9f).Fringe(.122f, -14, .012f, .012f).Sides(Tip.Ear + .01f).Cropped(flick: .014f).Layer(.09f, .028f).Spikes());

    public static readonly HairStyle Bowl = new("Bowl", w => w
        .Cap().BluntFringe(.108f).Sides(Tip.Eye, blunt: .6f).Cropped().Back(Tip.Eye, -.012f, .6f, ragged: 0));

    public static readonly HairStyle Shaggy = new("Shaggy", w => w
        .Cap().Fringe(.09f, -20).Sides(Tip.Nape, .004f).Cropped(Tip.Chin, .03f).Layer(.06f, .02f));

    public static readonly HairStyle Curtains = new("Curtains", w => w
        .Cap().Parting().Sides(.02f).Cropped(-.01f).Layer(.06f, -.004f, .006f));

    public static readonly HairStyle Crew = new("Crew", w => w
        .Cap(.9f).Fringe(.142f, 6, .003f, .004f).Sides(.06f).Cropped(.01f, 0).Layer(.115f, -.006f, .008f));

    public static readonly HairStyle Quiff = new("Quiff", w => w
        .Cap(.85f).SweptBack(.026f, 14).Sides(Tip.Ear).Cropped(flick: 0));

    public static readonly HairStyle Grandfather = new("Grandfather", w => w
        .Cap(.9f).SweptBack(.004f).Sides(Tip.Ear, .006f).Cropped(flick: .012f).Moustache());

    /// <summary>
    /// Tip.Chin (-.04) is above Tip.Shoulder (-.1), so Back keeps this hair still; the negative
    /// curls turn the ends under.
    /// </summary>
    public static readonly HairStyle Bob = new("Bob", w => w
        .Cap().Fringe().Sides(-.03f, -.016f).Back(Tip.Chin, -.036f, .25f, ragged: .004f, volume: .016f).Cowlick());

    /// <summary>
    /// Any blunt above 0 switches off Back's shortening toward the ears, which keeps the hem level.
    /// </summary>
    public static readonly HairStyle Long = new("Long", w => w
        .Cap().BluntFringe().Sides(-.06f, 0, .6f).Back(Tip.Waist, -.004f, .45f, ragged: .004f));

    /// <summary>
    /// Without blunt, Back rises toward the ears: its outermost locks end .24 * .18 = .043 m higher
    /// than the middle one.
    /// </summary>
    public static readonly HairStyle Wavy = new("Wavy", w => w
        .Cap().Parting(-18).Sides(-.16f, .004f, wave: .008f).Back(Tip.Blades, .012f, wave: .01f));

    public static readonly HairStyle Ponytail = new("Ponytail", w => w
        .Cap().Fringe(sweep: 12).Sides(-.025f).Cropped(flick: -.004f, ragged: 0).Tail(180, .17f, .33f, 1.25f));

    public static readonly HairStyle TwinTails = new("TwinTails", w => w
        .Cap().Fringe().Sides(-.01f).Cropped(flick: -.004f, ragged: 0).TwinTails(.17f, .34f));

    public static readonly HairStyle Braids = new("Braids", w => w
        .Cap().Fringe(sweep: -16).Sides(.01f).Cropped(flick: -.004f, ragged: 0).Braid(1).Braid(-1));

    public static readonly HairStyle Buns = new("Buns", w => w
        .Cap().BluntFringe(.104f).Sides(-.03f).Cropped().Bun(100, .192f).Bun(-100, .192f));

    public static readonly HairStyle Flicked = new("Flicked", w => w
        .Cap().Fringe(sweep: -18).Sides(-.035f).Back(-.065f, .034f).Headband());

    public static readonly HairStyle Pixie = new("Pixie", w => w
        .Cap().Fringe(sweep: -22).Sides(Tip.Nape).Cropped(-.02f, .016f).Layer(.03f, -.004f).Slides());

    /// <summary>
    /// Parting at 20 puts four locks on the left and two on the right, so most of the front is
    /// combed toward the tail at -100.
    /// </summary>
    public static readonly HairStyle SideTail = new("SideTail", w => w
        .Cap().Parting(20).Sides(-.03f).Cropped().Tail(-100, .17f, .24f, 1.15f).Slides());

    public static readonly HairStyle Ribboned = new("Ribboned", w => w
        .Cap().Fringe().Sides(-.13f).Back(-.2f, -.01f).Bow(62, .192f));

    public static readonly HairStyle Chignon = new("Chignon", w => w
        .Cap().Parting(0, Tip.Brow).Sides(.03f).Cropped(flick: -.004f, ragged: 0).Bun(180, .178f, .06f));

    public static readonly HairStyle Bunches = new("Bunches", w => w
        .Cap().BluntFringe(.11f).Sides(.02f).Cropped().TwinTails(.14f, .09f, .8f, 100, .055f));

    public static readonly HairStyle Wisp = new("Wisp", w => w
        .Cap(.95f).Fringe(.138f, 14, .006f).Sides(.08f).Cropped(.03f, 0).Cowlick(.8f));

    /// <summary>
    /// The arrays must stay below the styles: static initialisers run from top to bottom, so a
    /// style declared further down would be null here.
    /// </summary>
    public static readonly HairStyle[] Short = [Tousled, Neat, Spiky, Bowl, Shaggy, Curtains, Crew, Quiff];
    public static readonly HairStyle[] Styled = [Bob, Long, Ponytail, Braids, TwinTails, Flicked, Wavy, Buns, Pixie, SideTail, Ribboned];
    /// <summary>
    /// Grandfather, Chignon, Bunches and Wisp are in this array alone.
    /// </summary>
    public static readonly HairStyle[] All = [.. Short, Grandfather, .. Styled, Chignon, Bunches, Wisp];
}
