using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Combat;

/// <summary>
/// The weapons as they are seen: soft, bright toys. Guns point along +z with the grip at the origin; blades and hammers stand up
/// along +y from the grip.
/// </summary>
public static class ToyModels
{
    /// <summary>A water blaster: a grip, a chunky body, a tank on top and an orange nozzle.</summary>
    static Model Blaster(Model m, Color body, Color tank, float length, float tankSize) => m
        .Box(Navy, (0, -.045, -.01), (.03, .1, .045), turn: (14, 0, 0))
        .Ring(Yellow, .03f, (0, -.015, .035), .008f, (0, 90, 0))
        .Box(body.Glossy, (0, .03, length * .35f), (.05, .06, length * .8f + .06))
        .Ball(tank.Glossy, (0, .05 + tankSize * .4, length * .25f), (tankSize * 1.1, tankSize, tankSize * 1.5f))
        .Rod(body, (0, .035, length * .75f), (0, .035, length), .018f)
        .Cylinder(Orange, (0, .035, length), .026f, .04f, .02f, (90, 0, 0));

    static Model Stock(Model m, Color colour) => m.Box(colour.Glossy, (0, .0, -.16), (.04, .07, .2), turn: (-8, 0, 0));

    public static Model Pistol(Model m) => Blaster(m, Sky, Yellow, .2f, .045f).Mark("Muzzle", (0, .035, .25));

    public static Model AssaultRifle(Model m) => Stock(Blaster(m, Lime, Orange, .45f, .06f), Teal)
        .Box(Teal, (0, -.04, .2), (.03, .09, .05), turn: (-15, 0, 0)).Mark("Muzzle", (0, .035, .5));

    public static Model SniperRifle(Model m) => Stock(Blaster(m, Purple, Aqua, .7f, .04f), Navy)
        .Rod(Navy, (0, .13, .08), (0, .13, .34), .022f).Disc(Aqua.Glossy, (0, .13, .345), .024f, .006f, (90, 0, 0))
        .Mark("Muzzle", (0, .035, .75));

    public static Model Shotgun(Model m) => Stock(Blaster(m, Amber, Rose, .5f, .05f), Rose)
        .Rod(Amber, (.022, .035, .3), (.022, .035, .55), .016f).Box(Rose.Glossy, (0, -.005, .3), (.06, .04, .12))
        .Mark("Muzzle", (0, .035, .55));

    public static Model RocketLauncher(Model m) => m
        .Box(Navy, (0, -.05, 0), (.03, .1, .045), turn: (14, 0, 0))
        .Rod(Teal.Glossy, (0, .07, -.35), (0, .07, .4), .065f).Ring(Yellow, .068f, (0, .07, .4), .014f, (90, 0, 0))
        .Ring(Yellow, .068f, (0, .07, -.35), .014f, (90, 0, 0))
        .Extrude(Yellow, Outline.Star(.05f), .01f, (.068, .07, 0), (0, 90, 0))
        .At((0, .07, .42), (90, 0, 0), n => RocketHead(n, .055f)).Mark("Muzzle", (0, .07, .5));

    public static Model BeamLauncher(Model m) => Blaster(m, White, Aqua, .5f, .05f)
        .Row(4, (0, 0, .07), (n, _) => n.Ring(Aqua.Glowing, .05f, (0, .035, .28), .012f, (90, 0, 0))).Mark("Muzzle", (0, .035, .55));

    public static Model SlingShot(Model m) => m.Rod(Walnut, default, (0, .12, 0), .014f)
        .Mirror(n => n.Rod(Walnut, (0, .12, 0), (.05, .2, 0), .012f)).Rod(Rose, (-.05, .2, 0), (.05, .2, 0), .004f);

    /// <summary>A foam katana, point up: a pink blade, a yellow guard and a navy wrapped grip.</summary>
    public static Model Katana(Model m) => m
        .Rod(Navy, (0, -.12, 0), (0, .1, 0), .017f).Row(4, (0, .05, 0), (n, _) => n.Ring(Sky, .018f, (0, -.08, 0), .004f))
        .Disc(Yellow, (0, .11, 0), .045f, .015f, sides: 8)
        .Extrude(Pink.Glossy, [(-.028, .12), (.028, .12), (.028, .7), (-.012, .81), (-.028, .78)], .036f, (0, 0, -.018), bevel: .008f)
        .Ball(Yellow, (0, -.13, 0), .02f, 6);

    /// <summary>A squeaky hammer: a red drum with bellows ends on a yellow handle.</summary>
    public static Model SqueakyHammer(Model m) => m
        .Rod(Yellow, (0, -.12, 0), (0, .42, 0), .018f)
        .Cylinder(Red.Glossy, (-.12, .48, 0), .075f, .24f, turn: (0, 0, -90))
        .Mirror(n => n.Cylinder(Yellow, (.12, .48, 0), .08f, .03f, .06f, (0, 0, -90)))
        .Mirror(n => n.Ring(White, .077f, (.06, .48, 0), .006f, (0, 0, 90)));

    /// <summary>The baton and blade underneath the toys, never seen while the toys are on.</summary>
    public static Model Baton(Model m) => m.Rod(Black, (0, -.1, 0), (0, .5, 0), .016f).Rod(Charcoal, (0, -.1, 0), (0, .05, 0), .02f);

    public static Model Blade(Model m) => m.Rod(Black, (0, -.12, 0), (0, .1, 0), .015f).Disc(Steel, (0, .11, 0), .035f, .01f)
        .Extrude(Silver.Glossy, [(-.013, .12), (.013, .12), (.013, .76), (-.01, .84)], .006f);

    /// <summary>The plain gun underneath a toy gun.</summary>
    public static Model Plain(Model m, float length) => m.Box(Black, (0, -.045, -.01), (.03, .1, .045), turn: (14, 0, 0))
        .Box(Charcoal, (0, .03, length * .4f), (.04, .05, length * .9f));

    /// <summary>A cartoon rocket with a red nose and fins, pointing along +y.</summary>
    public static Model ToyRocket(Model m) => m
        .Cylinder(White.Glossy, (0, -.12, 0), .045f, .18f).At((0, .06, 0), n => RocketHead(n, .045f))
        .Around(3, (n, _) => n.Extrude(Red, [(.04, -.12), (.09, -.15), (.09, -.08), (.04, -.02)], .01f))
        .Disc(Sky.Glossy, (0, 0, .045), .018f, .005f, (90, 0, 0));

    static Model RocketHead(Model m, float radius) => m.Cone(Red.Glossy, default, radius, radius * 1.8f);
}
