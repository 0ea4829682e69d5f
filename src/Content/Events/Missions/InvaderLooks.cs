/*
 * Builds the invaders' toy bodies by chaining coloured primitives onto a new Model and returning
 * it, so reading a property such as BaldSaucer makes a fresh model just as calling a method does.
 * Faces look along +z and share the Eyes helper, which draws one eye at half the given spacing and
 * mirrors it. Robots, octopuses and the pot are built upward from about y = 0, while saucers,
 * birds and spheres are centred on the origin. The collider radii and centre heights in Invaders
 * are written by hand to suit these shapes, so a change of size here needs the matching change
 * there.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Events;

/// <summary>
/// What the invaders look like: wind-up toy robots on legs, a pumpkin and a tyre robot, tin saucers, a bear-eared golden saucer,
/// birds with propellers, black spheres with a glowing eye, and round octopuses in three sizes. All are toys, with painted faces.
/// </summary>
static class InvaderLooks
{
    /// <summary>Two painted eyes on a face that looks along z, their centre at <paramref name="at"/>.</summary>
    static Model Eyes(this Model model, Xyz at, float apart, float size) => model.Mirror(m => m
        .Ball(White, (at.X + apart / 2, at.Y, at.Z), size).Ball(Black, (at.X + apart / 2, at.Y, at.Z + size * .7f), size * .5f)
        .Ball(White.Glowing, (at.X + apart / 2 + size * .2f, at.Y + size * .25f, at.Z + size * .95f), size * .15f));

    /// <summary>
    /// The brass wind-up key stands outside the Mirror call, so it appears on the +x side alone,
    /// while arms and legs are drawn once and mirrored.
    /// </summary>
    public static Model WalkingRobot(Color body, Color trim) => new Model()
        .Box(body.Glossy, (0, .75, 0), (.6, .55, .45), .06f).Box(trim, (0, .75, .23), (.34, .26, .02), .02f)
        .Row(3, (.09, 0, 0), (m, i) => m.Ball(i == 1 ? Red.Glowing : Lemon.Glowing, (0, .75, .25), .03f))
        .Box(body.Glossy, (0, 1.2, 0), (.42, .32, .36), .05f).Eyes((0, 1.22, .18), .18f, .06f)
        .Rod(Steel, (0, 1.36, 0), (0, 1.55, 0), .015f).Ball(Red.Glowing, (0, 1.57, 0), .04f)
        .Mirror(m => m.Rod(Steel, (.33, .9, 0), (.42, .6, .08), .04f).Ball(trim, (.43, .56, .1), .07f)
            .Rod(Steel, (.16, .48, 0), (.17, .12, 0), .05f).Box(trim, (.17, .06, .04), (.16, .12, .26), .03f))
        .Disc(Brass, (.31, .8, 0), .08f, .03f, (0, 0, 90)).Rod(Brass, (.33, .8, 0), (.42, .8, 0), .012f);

    /// <summary>
    /// The whole figure is built inside Scaled, so one factor moves and sizes every part together:
    /// the stem's tip at y 1.0 ends at 1.3 for the large robot and at .7 for the mini.
    /// </summary>
    public static Model PumpkinRobot(float scale) => new Model().Scaled((scale, scale, scale), m => m
        .Around(8, (r, _) => r.Ball(Orange.Glossy, (.18, .55, 0), (.22, .34, .3)))
        .Rod(Leaf, (0, .86, 0), (.04, 1.0, 0), .04f)
        .Extrude(Black, Outline.Star(.07f), .02f, (-.14, .62, .38)).Extrude(Black, Outline.Star(.07f), .02f, (.14, .62, .38))
        .Box(Black, (0, .42, .39), (.26, .05, .02), .02f)
        .Mirror(l => l.Rod(Steel, (.18, .25, 0), (.2, .04, 0), .04f).Box(Charcoal, (.2, .03, .04), (.12, .06, .2), .02f)));

    /// <summary>
    /// Tyre, hub and caps are turned 90 degrees about z, which lays the axle along x, so the wheel
    /// points the way the eyes look.
    /// </summary>
    public static Model TyreRobot(Color hub) => new Model()
        .Ring(Charcoal, .42f, (0, .5, 0), .14f, (0, 0, 90)).Disc(hub.Glossy, (0, .5, 0), .3f, .16f, (0, 0, 90))
        .Row(2, (.18, 0, 0), (m, _) => m.Disc(Steel, (0, .5, 0), .1f, .02f, (0, 0, 90)))
        .Box(hub, (0, 1.0, 0), (.36, .26, .3), .05f).Eyes((0, 1.02, .15), .16f, .05f)
        .Mirror(m => m.Rod(Steel, (.2, .98, 0), (.46, .86, .1), .03f).Ball(hub, (.48, .85, .12), .06f));

    /// <summary>
    /// Every measure is a multiple of radius, so one profile serves all sizes. The Lathe points are
    /// distance from the axis and height, and they start and end at distance 0 to close the hull.
    /// The eyes sit inside the dome and show because it is see-through. Eight is an even count, so
    /// the lemon and pink lamps still alternate where the circle closes.
    /// </summary>
    public static Model Saucer(Color hull, Color dome, float radius) => new Model()
        .Lathe(hull.Glossy, (0, -.08 * radius), (radius, 0), (radius * .95, .06 * radius), (radius * .4, .14 * radius), (0, .15 * radius))
        .Ball(dome.SeeThrough(.55f), (0, .15 * radius, 0), radius * .38f).Eyes((0, .22 * radius, radius * .22), radius * .18f, radius * .07f)
        .Around(8, (m, i) => m.Ball((i % 2 == 0 ? Lemon : Pink).Glowing, (radius * .82, .02 * radius, 0), radius * .06f));

    /// <summary>
    /// The added parts use fixed numbers fitted to radius .9: the head reaches y .53, a little
    /// above the dome's top at about .48. A new radius means placing them again.
    /// </summary>
    public static Model BaldSaucer => Saucer(Silver, Peach, .9f)
        .Ball(Peach, (0, .2, 0), .33f).Mirror(m => m.Ball(Charcoal, (.3, .18, .05), (.08, .14, .1)));

    /// <summary>
    /// Ears, muzzle and nose are fixed to suit radius 2.2, whose dome is centred at y .33 with
    /// radius about .84; the ears lie across its surface, half sunk in.
    /// </summary>
    public static Model BearSaucer => Saucer(Gold, Lemon, 2.2f)
        .Mirror(m => m.Ball(Gold.Glossy, (.62, .95, 0), .26f).Ball(Amber, (.62, .97, .1), .14f))
        .Ball(Amber, (0, .42, .62), (.22, .16, .12)).Ball(Chocolate, (0, .46, .72), .06f);

    /// <summary>
    /// The fast flag changes looks alone, giving narrower wings and a red propeller; the speed
    /// comes from the kind's entry in Invaders.
    /// </summary>
    public static Model Bird(Color feathers, bool fast) => new Model()
        .Ball(feathers.Glossy, (0, 0, 0), (.42, .36, .5)).Ball(White, (0, -.06, .12), (.3, .24, .36))
        .Cone(Orange, (0, .02, .44), .09f, .22f, (90, 0, 0)).Eyes((0, .12, .36), .2f, .06f)
        .Mirror(m => m.Ball(feathers, (.4, .05, -.05), (.32, .06, fast ? .16f : .22f), (0, 0, -15)))
        .Rod(Steel, (0, .36, 0), (0, .5, 0), .02f).Box(fast ? Red : Lemon, (0, .52, 0), (.7, .02, .08), .01f)
        .Cone(feathers, (0, 0, -.45), .12f, .3f, (-90, 0, 0));

    /// <summary>
    /// Each ring is turned 45 degrees further than the last, so up to four are distinct; a fifth,
    /// at 180, would lie over the first. The pupil's front, at 1.15 radii, just clears the eye's at
    /// 1.14, which keeps it visible.
    /// </summary>
    public static Model Sphere(Color shell, Color eye, float radius, int rings) => new Model()
        .Ball(shell.Glossy, default, radius).Ball(eye.Glowing, (0, 0, radius * .86f), radius * .28f)
        .Ball(Black, (0, 0, radius * 1.05f), radius * .1f)
        .Repeat(rings, (m, i) => m.Ring(Steel, radius * 1.02f, default, radius * .05f, (90, 0, 45f * i)));

    /// <summary>A round octopus with eight curling legs and a headband.</summary>
    public static Model Octopus(Color skin, float radius, bool boss) => new Model()
        .Ball(skin.Glossy, (0, radius * 1.1f, 0), (radius, radius * 1.15f, radius)).Eyes((0, radius * 1.05f, radius * .82f), radius * .6f, radius * .2f)
        .Ring(boss ? Gold : White, radius * 1.0f, (0, radius * 1.35f, 0), radius * .08f)
        .Disc(Pink, (0, radius * .72f, radius * .9f), radius * .12f, radius * .1f, (90, 0, 0))
        .Around(8, (m, _) => m.Rod(skin, (radius * .5f, radius * .45f, 0), (radius * 1.1f, radius * .1f, 0), radius * .2f, radius * .1f)
            .Ball(skin, (radius * 1.18f, radius * .16f, 0), radius * .12f))
        .With(m =>
        {
            // With lets a condition into the chain, so the crown is added for the boss alone. It
            // is placed at 2.2 radii, just under the top of the head at 2.25, so no gap shows.
            if (boss) m.Cone(Gold.Glossy, (0, radius * 2.2f, 0), radius * .45f, radius * .6f).Ball(Red.Glowing, (0, radius * 2.85f, 0), radius * .1f);
        });

    /// <summary>An octopus pot that octopuses climb out of: a round jar with a lid ajar.</summary>
    public static Model OctopusPot(Color glaze) => new Model()
        .Lathe(glaze.Glossy, (0, 0), (.5, .05), (.7, .5), (.55, .95), (.38, 1.05), (.42, 1.12))
        .Disc(Chocolate, (.1, 1.16, 0), .42f, .08f, (0, 0, 12)).Ball(Wood, (.12, 1.26, 0), .08f)
        .Eyes((0, .6, .62), .34f, .1f);
}
