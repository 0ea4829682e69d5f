/*
 * Builds the beach site in its plot's own frame, then lights the fire ring. Grill and PicnicTable
 * are made on first use and kept for reuse, while Counter and FireRing draw straight into the
 * model they are given. The grill positions are shared with Landmarks, which works out from them
 * where the guests stand.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The barbecue site on the beach: a thatched counter, three grills with their tables, and a fire ring under strings of flags.</summary>
static class Barbecue
{
    /// <summary>
    /// Both Build and BarbecueStands read these places, so moving or adding a grill does the same
    /// to its four guests; three grills give twelve stands.
    /// </summary>
    internal static readonly Xyz[] Grills = [(-9, 0, -4), (0, 0, -6), (9, 0, -4)];

    /// <summary>
    /// The glowing patch at .885 lies just above the trough's rim, .6 + .28 = .88, and the food
    /// starts at .89, so none of these surfaces coincide.
    /// </summary>
    static Model Grill => field ??= new Model()
        .Taper(Palette.Red, (0, .6, 0), (1, .4), (1.3, .65), .28f).Patch(Palette.Flame.Glowing, (0, .885, 0), (1.16, .52))
        .Corners(m => m.Rod(Palette.Steel, (.58, -.1, .3), (.45, .62, .16), .02f, sides: 4)).SolidBox((0, .45, 0), (1.3, .9, .65))
        .Row(5, (.22, 0, 0), (m, _) => m.Beam(Palette.Bamboo, (0, .92, -.4), (0, .92, .34), .012f)
            .Row(3, (0, 0, .13), (_, i) => m.Block(i == 1 ? Palette.Leaf : Palette.Brown, (0, .89, 0), (.08, .06, .1), 0)));

    /// <summary>
    /// The solid box reaches the table top, .68 + .06 = .74, but is only .7 deep, which leaves the
    /// benches at .72 from the middle outside it.
    /// </summary>
    static Model PicnicTable => field ??= new Model()
        .Block(Palette.Wood, (0, .68, 0), (2, .06, .8), 0).SolidBox((0, .37, 0), (2, .74, .7))
        .MirrorZ(m => m.Block(Palette.Oak, (0, .37, -.72), (2, .05, .3), 0))
        .Around(2, (m, _) => m.Row(2, (1, 0, 0), (_, _) => m.WorkingSeat((0, 0, -.72))
            .Cylinder(Palette.White, (0, .74, -.2), .12f, .02f, sides: 8).Cylinder(Palette.Orange, (.22, .74, -.15), .04f, .12f, sides: 5)))
        .Corners(m => m.Beam(Palette.Oak, (.8, -.1, .75), (.8, .68, .2), .07f).Beam(Palette.Oak, (.8, .33, 0), (.8, .33, .85), .07f));

    [Site]
    static void Build(TownBuilder town)
    {
        // The bamboo posts start at -.2 and are 4.2 long, so they end at 4, where the flags are
        // tied. Mirroring one diagonal string makes the second that crosses it.
        town.Outside(Plots.Barbecue, model => model.At((-9, 0, 6), Counter).At((0, 0, 1), FireRing)
            .Repeat(Grills.Length, (m, i) => m.Near(_ => m.Add(Grill, Grills[i])))
            .Near(m => m.Add(PicnicTable, (6, 0, 5.5), 90).Add(PicnicTable, (11, 0, 5.5), 90).Add(PicnicTable, (13.5, 0, .5))
                .Add(PicnicTable, (-13.5, 0, .5)))
            .Corners(m => m.Post(Palette.Bamboo, (15, -.2, 9), .14f, 4.2f).SolidPost((15, 0, 9), .1f, 4).Lantern((15, 4.2, 9), Palette.Amber))
            .Near(m => m.Mirror(_ => m.Bunting((-15, 4, -9), (15, 4, 9), .45f))));
        town.NightLight(Plots.Barbecue.ToWorld((0, 2, 1)), 14);
    }

    /// <summary>
    /// Heights stack: the bamboo front ends at -.1 + 1.05 = .95, where the oak top starts; that
    /// ends at 1.02 under the blue box, whose lid follows at 1.37. A change to one must be carried
    /// up.
    /// </summary>
    static void Counter(Model model) => model
        .Corners(m => m.Cylinder(Palette.Bamboo, (2.6, -.2, 1.6), .1f, 3, sides: 6).SolidPost((2.6, 0, 1.6), .1f, 2.8f))
        .Taper(Palette.Straw.With(Pattern.Ribs), (0, 2.7, 0), (7, 5), (3.4, .2), 1.7f)
        .Block(Palette.Bamboo.With(Pattern.Ribs), (0, -.1, -1.4), (5, 1.05, .6), 0).Solid().Block(Palette.Oak, (0, .95, -1.4), (5.3, .07, .8))
        .Around(2, (m, _) => m.Sign(Plots.Barbecue.Title, Palette.White, Palette.Coral.LitAtNight, (0, 3.05, 2.5), (3.4, .85)))
        .Row(3, (.6, 0, 0), (m, _) => m.Ball(Palette.Green, (1.2, 1.2, -1.4), .2f, 7))
        .Block(Palette.Blue, (-1.5, 1.02, -1.4), (.8, .35, .45)).Block(Palette.White, (-1.5, 1.37, -1.4), (.84, .07, .5));

    /// <summary>
    /// The index varies the flames: cones 0, 2 and 4 take the flame colour, 1 and 3 the yellow, and
    /// their heights run .6, .78, .96, .6, .78.
    /// </summary>
    static void FireRing(Model model) => model.SolidPost(default, .8f, 1).Near(m => m
        .Around(9, (_, i) => m.Blob(Palette.Rock, (.8, .05, 0), (.4, .3, .5), seed: i, sides: 5))
        .Around(5, (_, i) => m.Rod(Palette.Bark, (.55, 0, 0), (.05, .55, 0), .07f, sides: 5)
            .Cone((i % 2 == 0 ? Palette.Flame : Palette.Yellow).Glowing, (.12, .2, .1), .18f, .6f + i % 3 * .18f, sides: 5)));
}

public static partial class Landmarks
{
    /// <summary>Four partygoers face each grill.</summary>
    public static Landmark[] BarbecueStands =>
    [
        .. from grill in Barbecue.Grills
           from yaw in (float[])[35, 145, 215, 325]
           select Plots.Barbecue.Mark(grill.V - Vector3.FromYaw(yaw) * 1.8f, yaw),
    ];
}
