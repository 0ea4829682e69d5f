/*
 * Builds an underwater palace along one axis, with the gate at z = 18 and the hall at z = -12.
 * Build lays the paved way between them, lines it with glowing balls on posts, sets a pagoda on
 * either side and has Garden scatter reefs. Gate, Hall and Pagoda are each modelled about their
 * own origin at ground level, and Hall places Clam on its raised floor. The landmarks repeat these
 * positions as plain numbers, so moving a part means moving its landmark too.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The dragon's palace on the sea bed: an arched gate, a pearl-lit way through coral, and an open hall round a giant clam.</summary>
static class UnderseaPalace
{
    /// <summary>
    /// Garden picks one of these for each reef, and Reef paints only the branches with it.
    /// </summary>
    static readonly Color[] CoralColours = [Palette.Coral, Palette.Pink, Palette.Amber, Palette.Lavender];

    [Site]
    static void Build(TownBuilder town) => town.Outside(Plots.UnderseaPalace, model => model
        .Patch(Palette.Ivory.With(Pattern.Paving), (0, .02, 11), (5, 28))
        .At((0, 0, 18), Gate).At((0, 0, -12), Hall).With(Garden)
        .Mirror(m => m.At((22, 0, -10), Pagoda).Repeat(4, (_, i) => m.At((3.4, 0, 1 + i * 4), _ => m
            .Cylinder(Palette.Vermilion, default, .25f, 1.3f, .15f, sides: 6).Solid().Ball(Palette.Ice.Glowing, (0, 1.6, 0), .38f, 8)))));

    /// <summary>
    /// The outline goes up and over the arch, leaving an opening 4.4 wide and 4.6 high (2.4 + 2.2).
    /// The solid boxes cover only the piers, from x = 2.2 to 5.4 on each side, so the way through
    /// stays open.
    /// </summary>
    static void Gate(Model model) => model
        .Extrude(Palette.White, [(-6, 0), (-2.2, 0), .. Outline.Arc((0, 2.4), 2.2f, 180, 0, 8), (2.2, 0), (6, 0), (4.6, 5.4), (-4.6, 5.4)], 4)
        .Mirror(m => m.SolidBox((3.8, 2.7, 0), (3.2, 5.4, 4)).GardenWall(Palette.Vermilion, (5.4, 0, 0), (16, 0, 0), 2.2f, Palette.Teal))
        .Mass(Palette.Vermilion, (0, 5.4, 0), (8, 2.8, 3.2)).TempleRoof(Palette.Teal, (0, 8.2, 0), (8, 3.2), 2.2f, 1.8f)
        .Block(Palette.Gold, (0, 5.3, 0), (9.8, .25, 4.6))
        .Sign(Plots.UnderseaPalace.Title, Palette.Gold, Palette.Navy.Glowing, (0, 6.7, 1.6), (5, 1.4), rim: Palette.Gold);

    /// <summary>
    /// The floor's top is at .8 (-.3 + 1.1), and the stairs, pillars, back wall and clam all use
    /// that height. The lower roof's last size, 13 by 7, is the footprint of the upper storey and
    /// must match it.
    /// </summary>
    static void Hall(Model model) => model
        .Block(Palette.Ice.With(Pattern.Paving), (0, -.3, 0), (24, 1.1, 16), 0).Solid().Stairs(Palette.White, (0, 0, 10), (0, .8, 8), 6)
        .Mirror(m => m.Repeat(3, (_, i) => m.MirrorZ(_ => m.Pillar(Palette.Vermilion, Palette.Gold, (3 + i * 3.5, .8, 6), .4f, 5.4f)))
            .Slab(Palette.Vermilion, (10, .8, -6), (10.3, 1.8, 6)).Solid().HungLantern((4.7, 6, 6), Palette.Amber, .9f, .9f))
        .Mass(Palette.Vermilion, (0, .8, -6), (20, 5.4, .3)).Extrude(Palette.Gold.Glowing, Outline.Flower(2.2f, 10), .1f, (0, 3.6, -5.8))
        .Block(Palette.Gold, (0, 6, 0), (21, .4, 13), 0).Solid().TempleRoof(Palette.Teal, (0, 6.4, 0), (21, 13), 2.2f, 2.2f, (13, 7))
        .Mass(Palette.White, (0, 8.4, 0), (13, 3, 7)).TempleRoof(Palette.Teal, (0, 11.4, 0), (13, 7), 3.4f, 2)
        .EachSide((0, 8.4, 0), (13, 7), (m, _, width) => m.Row((int)(width / 2.4f), (2.4, 0, 0), (_, _) =>
            m.Extrude(Palette.Amber.Glowing, Outline.Arch(1.2f, 1.8f), .1f, (0, .6, 0))))
        .Ball(Palette.White.Glowing, (0, 15.4, 0), .9f, 10).At((0, .8, -3), Clam);

    /// <summary>
    /// Two fans of seven ribs, turned from -60 to 60 degrees in steps of 20, make the shell: one
    /// lies flat, the other stands behind the glowing ball. A single box makes it all solid.
    /// </summary>
    static void Clam(Model model) => model
        .Repeat(7, (m, i) => m.At((0, .3, -1.1), (0, i * 20 - 60, 0), _ => m.Ball(Palette.Blossom, (0, 0, 1.1), (.8, .6, 2.3), sides: 8))
            .At((0, .3, -1.2), (0, 0, i * 20 - 60), _ => m.Ball(Palette.Pink, (0, 1.2, 0), (.85, 2.5, .4), sides: 8)))
        .Ball(Palette.White.Glowing, (0, 1.05, 0), .55f, 12).SolidBox((0, .6, 0), (3, 1.2, 2.2));

    static void Pagoda(Model model) => model.Repeat(3, (m, storey) =>
    {
        // The storeys are 5.5, 4.3 and 3.1 wide. The 1.2 step appears again in the roof's inner
        // size below, so that each lower roof closes on the walls above it; the top roof passes
        // null, having no storey to meet.
        var side = 5.5f - storey * 1.2f;
        m.Mass(Palette.Vermilion, (0, storey * 3.4, 0), (side, 2.6, side))
            .TempleRoof(Palette.Teal, (0, storey * 3.4 + 2.6, 0), (side, side), storey < 2 ? 1 : 2.2f, 1.2f,
                storey < 2 ? new Xy(side - 1.2f, side - 1.2f) : null)
            .EachSide((0, storey * 3.4, 0), (side, side), (_, _, _) => m.Panel(Palette.Amber.Glowing, (0, 1.4, .03), (1, 1.3)));
    });

    static void Garden(Model model)
    {
        // One sequence serves all the reefs, each drawing colour, size, x, z and turn in that
        // order, so an added or moved draw changes the reefs that follow.
        Variety variety = new(8);
        for (var i = 0; i < 28 && !model.Unseen; i++)
        {
            var (colour, size) = (variety.Pick<Color>(CoralColours), variety.Range(.8f, 1.6f));
            // Even i goes left and odd i right, at least 6 from the axis to keep off the paved
            // way. Multiples of 4 or 7 land outside the gate, at z 20 to 25, and the rest between
            // hall and gate: 7 is right and outside, 5 right and inside.
            Xyz at = ((i % 2 * 2 - 1) * variety.Range(6, 28), 0, i % 4 == 0 || i % 7 == 0 ? variety.Range(20, 25) : variety.Range(-1, 15));
            model.At(at, variety.Range(0, 360), m => m.Scaled((size, size, size), _ => Reef(m, colour)));
        }
    }

    /// <summary>
    /// Stands on its own origin, since Garden scales and turns it about that point. Alternate stems
    /// reach 1 and 1.3 high.
    /// </summary>
    static void Reef(Model model, Color colour) => model
        .Blob(Palette.Rock, default, (1.6, .8, 1.4), sides: 5)
        .Around(4, (m, i) => m.Rod(colour, default, (.5, 1 + i % 2 * .3, 0), .14f, .1f, 4)
            .Rod(colour, (.48, .95, 0), (.35, 1.9, .2), .09f, .05f, 4)
            .Rod(colour, (.4, .8, 0), (1, 1.5, 0), .09f, .05f, 4))
        .Repeat(3, (m, i) => m.Sheet(Palette.Green, (1.2 + i * .3, 0, i * .2), (1 + i * .3, 1.2, i * .2), (1.3 + i * .4, 2.4 + i * .4, i * .2),
            (1.4 + i * .3, 1, i * .2)))
        .Ball(Palette.Orange, (-1, 2.4, 0), (.12, .3, .5), sides: 5).Sheet(Palette.Yellow, (-1, 2.4, -.2), (-1, 2.58, -.45), (-1, 2.22, -.45));
}

public static partial class Landmarks
{
    public static Landmark UnderseaGate => Plots.UnderseaPalace.Mark((0, 0, 22), 180, Use.Post);
    /// <summary>
    /// Stands on the hall's floor, hence the .8, and looks toward the clam at z = -15 in the plot's
    /// frame (-12 - 3).
    /// </summary>
    public static Landmark UnderseaHall => Plots.UnderseaPalace.Mark((0, .8, -10), 180, Use.Post);
}
