/*
 * Builds a lakeside quay with its hut, and a pier that carries on from the quay's edge to a
 * pavilion over the water. Build registers quay and pier as two separate outside models, then adds
 * trees and night lights. Both models are written in the plot's own coordinates, with z running
 * out over the lake and walking surfaces at height zero. The pier constants tie the parts
 * together, while boats take their height from the water line.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The landing on the great lake: a boat hire hut on a paved quay, and a long pier with a pavilion at its end.</summary>
static class LakePier
{
    const float PierStart = 12, PierEnd = 64, HalfWidth = 2;

    static Plot Plot => Plots.LakePier;
    /// <summary>
    /// The lake's level measured from the plot's own height, so boats stay afloat if either one
    /// changes.
    /// </summary>
    static float WaterLine => Landform.LakeLevel - Plot.Y;

    /// <summary>
    /// The red arcs are slightly thicker than the white ring (.088 against .08), so they show on
    /// its surface. Each covers 35 degrees of a quarter turn: the third runs from 180 to 215.
    /// </summary>
    static Model Lifebuoy => field ??= new Model()
        .Ring(Palette.White, .3f, default, .08f, (90, 0, 0))
        .Repeat(4, (m, i) => m.Arc(Palette.Red, .3f, default, .088f, i * 90, i * 90 + 35));

    [Site]
    static void Build(TownBuilder town)
    {
        town.Outside(Plot, Quay);
        // The pier is anchored 45 out from the plot's origin and then shifted back by the same 45,
        // so Pier can still use plot coordinates. The two numbers must stay equal and opposite.
        town.Outside(Plot.ToWorld((0, 0, 45)), Plot.Yaw, m => m.At((0, 0, -45), Pier));
        foreach (var x in (int[])[-18, 18])
        {
            foreach (var z in (int[])[-9, 0, 10]) town.Plant(TreeKind.Blossom, Plot.ToWorld((x, -.1, z)), 1.15f);
        }

        town.NightLight(Plot.ToWorld((0, 3.7, 11)));
        town.NightLight(Plot.ToWorld((0, 2.6, PierEnd + 4)));
    }

    /// <summary>
    /// The paving runs from z = -16 to 12, so its front edge meets PierStart.
    /// </summary>
    static void Quay(Model model) => model
        .Block(Palette.Beige.With(Pattern.Paving), (0, -.3, -2), (28, .3, 28), 0).Solid()
        .At((0, 0, PierStart - .6), m => m.Gateway(Plot.Title, Palette.Denim))
        .Mirror(m => m.Add(StreetFurniture.Bench, (8.5, 0, 10.5)).Add(StreetFurniture.Lamp, (11.5, 0, 11))
            .Flowers((9, 0, 13), (7, 1.4), Palette.White, Palette.Lavender))
        .At((-10, 0, 3), 90, Hut).Add(Rustic.PicnicTable, (9, 0, 3), 90).Add(Rustic.PicnicTable, (9, 0, -3), 90)
        .Add(StreetFurniture.VendingMachine(Palette.Blue), (-11.5, 0, -2.2), 90).Add(StreetFurniture.BusStop, (7, 0, -15), 180);

    /// <summary>
    /// The walls lie at 2.2 front and back and 3 at the ends. The back and end groups are turned so
    /// that their own z points out of the wall, which lets small z values stand for distance from
    /// it.
    /// </summary>
    static void Hut(Model model) => model
        .Mass(Palette.Sky.With(Pattern.Siding), default, (6, 3, 4.4))
        .GableRoof(Palette.Denim, Palette.White, (0, 3, 0), (4.4, 6), 1.9f, yaw: 90)
        .Window((-1, 1.6, 2.2), (2.6, 1.1), Palette.White).Ledge(Palette.Wood, (-1, 1, 2.2), 2.9f, .45f, .07f)
        .Awning((-1, 2.75, 2.2), 3.2f, Palette.Blue, Palette.White).ShutDoor((1.9, 0, 2.2), Palette.White, Palette.Denim)
        .Sign("租船处", Palette.White, Palette.Denim, (0, 3.55, 2.22), (2.2, .65)).Add(Lifebuoy, (-3.1, 1.6, 0), 90)
        .Add(Rustic.Canoe(Palette.Orange), (-4.4, 0, 0))
        .At((0, 0, -2.2), 180, back => back.Window((.8, 1.6, 0), (1.8, 1), Palette.White, curtains: Palette.Cream)
            .Ledge(Palette.Wood, (.8, 1, 0), 2, .35f, .07f).Flowers((.8, 1.07, .2), (1.8, .25), Palette.Rose, Palette.White)
            .Rod(Palette.Wood, (-1.6, .1, .08), (-1.9, 2.3, .08), .05f).Rod(Palette.Wood, (-2.1, .1, .08), (-1.75, 2.3, .08), .05f)
            .Box(Palette.Orange, (-1.65, .45, .1), (.2, .7, .04)).Box(Palette.Orange, (-2.05, .45, .1), (.2, .7, .04)))
        .At((3, 0, 0), 90, end => end.Window((0, 1.6, 0), (1.3, 1), Palette.White, curtains: Palette.Cream));

    /// <summary>
    /// The deck is 52 long about z = 38. The pavilion's deck is 8 deep, so centring it at PierEnd +
    /// 4 makes it start just where the pier stops. Canoes alternate between x = -4.7 and 4.7, clear
    /// of the deck's edge at 2.
    /// </summary>
    static void Pier(Model model) => model
        .Deck((0, 0, (PierStart + PierEnd) / 2), (HalfWidth * 2, PierEnd - PierStart)).At((0, 0, PierEnd + 4), Pavilion)
        .Mirror(side => side.Railing(Palette.White, (HalfWidth - .1, 0, PierStart + 1), (HalfWidth - .1, 0, PierEnd), 1, .09f)
            .Along((HalfWidth, -6, PierStart + 4), (HalfWidth, -6, PierEnd), 6, (m, _) => m.Cylinder(Palette.Bark, default, .17f, 7.2f, sides: 6)))
        .Add(Lifebuoy, (HalfWidth - .2, .6, 33), 90).Add(Lifebuoy, (.2 - HalfWidth, .6, 51), 90)
        .Repeat(4, (m, i) => m.Add(Rustic.Canoe(Palette.Assorted[i]), (i % 2 * 9.4 - 4.7, WaterLine - .12, 50 + i * 3), 80 + i * 7))
        .At((-20, WaterLine - .2, 84), 60, Yacht);

    /// <summary>
    /// The shoreward rails start at HalfWidth - .1, in line with the pier's own, leaving the way in
    /// open between them.
    /// </summary>
    static void Pavilion(Model model) => model
        .Deck(default, (9, 8)).HipRoof(Palette.Denim, (0, 3, 0), (7.6, 6.6), 2.2f).Lantern((0, 2.6, 0), Palette.Amber)
        .Corners(m => m.Cylinder(Palette.White, (3.6, 0, 3.1), .14f, 3, sides: 8).SolidPost((3.6, 0, 3.1), .14f, 3)
            .Cylinder(Palette.Bark, (4.2, -7, 3.7), .2f, 6.9f, sides: 6))
        .Railing(Palette.White, (-4.4, 0, 3.9), (4.4, 0, 3.9), 1, .09f)
        .Mirror(m => m.Railing(Palette.White, (4.4, 0, -3.9), (4.4, 0, 3.9), 1, .09f)
            .Railing(Palette.White, (HalfWidth - .1, 0, -3.9), (4.4, 0, -3.9), 1, .09f))
        .Add(StreetFurniture.Bench, (-1.6, 0, 2)).Add(StreetFurniture.Bench, (1.6, 0, 2));

    /// <summary>
    /// The third corner of each sail is .5 off the centre line, so the sails stand at a slant to
    /// the hull.
    /// </summary>
    static void Yacht(Model model) => model
        .Hull(Palette.White, .5f, (-3, 1.6, .1, .9), (0, 2.2, -.1, .9), (2.2, 1.3, .1, .95), (3.6, .05, .7, 1.05))
        .Block(Palette.Wood, (0, .85, -.4), (1.2, .45, 2)).Rod(Palette.Birch, (0, .9, .8), (0, 8.5, .8), .06f)
        .Sheet(Palette.White, (0, 1.7, .7), (0, 8.3, .7), (.5, 1.7, -2.9)).Sheet(Palette.Coral, (0, 1.3, 3.4), (0, 7.4, .9), (.5, 1.5, 1));
}

public static partial class Landmarks
{
    public static Landmark LakePavilion => Plots.LakePier.Mark((0, 0, 67));
    /// <summary>
    /// In front of the hut's window: the hut is turned by 90 degrees about (-10, 3), which brings
    /// its window from x = -1 to z = 4.
    /// </summary>
    public static Landmark LakeBoatHire => Plots.LakePier.Mark((-6.6, 0, 4), 270);
}
