/*
 * Registers gifts, balloons and pranks by handing Add or Stand a ware, a name or Listed, and a
 * recipe that draws onto a Model. Gifts makes these calls when it runs, some directly and some
 * through Balloon and Mist, which wrap what differs between wares in a shared stick or spray can.
 * Helpers that draw return the model, so a recipe can carry on from them in one chain. Behaviour
 * comes from the optional last argument, a callback that receives the SceneObject and gives it
 * zones and triggers; Turntable and Cloud do that work.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// Presents, balloons and pranks.
public static partial class PropCatalogue
{
    static void Gifts()
    {
        // One recipe serves three flowers, with only the petal colour passed in. The index lowers
        // and tilts each of the nine blooms a little more than the last, up to .016 lower and 24
        // degrees over for the ninth, which keeps the bunch from lying flat.
        Each((ware, bloom) => Add(ware, Listed, Hold.Fist, m => m.Lathe(Beige, (0, 0), (.03, 0), (.012, .06), (.1, .25), (0, .22))
                .Ring(Red, .016f, (0, .065, 0), .012f).Mirror(n => n.Ball(Red, (.026, .068, .018), (.046, .024, .012)))
                .Around(6, (n, _) => n.Ball(Leaf, (.09, .262, 0), (.08, .008, .04), (0, 0, 35)))
                .Strewn(9, (0, .285, 0), .075f, (n, i) => n.At((0, -i * .002, 0), (i * 3, 0, 0), o => Bloom(o, bloom, .036f)))),
            (FlowerYellow, Yellow), (FlowerPink, Pink), (FlowerWhite, White));
        Add(ValentineChocoBox, "巧克力礼盒", Hold.Palm, m => m.Prism(Red.Glossy, Outline.Heart(.17f), 0, .04f, .005f)
            .Block(Gold, default, (.14, .043, .016), 0).Mirror(n => n.Ball(Gold, (.02, .05, 0), (.04, .016, .024))));
        Add(LoveLetter, "心意信", Hold.Fist, m => m.Block(Blossom, default, (.14, .095, .004))
            .Extrude(White, [(-.068, .093), (0, .04), (.068, .093)], .006f).Extrude(Red, Outline.Heart(.026f), .009f, (0, .046, 0)));
        Add(Obj_Gantan_Otoshidama, "红包", Hold.Fist, m => m.Block(Red, default, (.07, .12, .004))
            .Extrude(Crimson, [(-.035, .12), (0, .092), (.035, .12)], .006f).Text("福", Gold, (0, .05, .003), (.045, .045)));
        // The notes are turned by i * 16 - 16, so -16, 0 and 16 degrees, and set .002 apart in
        // depth, twice a note's thickness, so that the fanned faces never share a plane.
        Add(MoneyObj, "钞票", Hold.Fist, m => m.Repeat(3, (n, i) => n.At((0, 0, i * .002), (0, 0, i * 16 - 16), o => o
            .Block(Celadon, default, (.07, .15, .001), 0).Disc(Cream, (0, .075, 0), .022f, .002f)
            .Text("1000", Pine, (0, .13, .001), (.05, .02)))));

        Balloon(BalloonNormal, m => m.Ball(Red.Glossy, default, (.32, .38, .32)));
        Balloon(BalloonHeart, m => m.Extrude(Rose.Glossy, Outline.Heart(.42f), .15f, bevel: .05f));
        Balloon(BalloonChicken, m => Muzzle(m, Yellow).Cone(Orange, (0, -.02, .15), .035f, .06f, (90, 0, 0))
            .Row(3, (.035, 0, 0), (n, _) => n.Ball(Red, (0, .19, 0), (.045, .08, .04))));
        Balloon(BalloonDog, m => Muzzle(m, Beige).Mirror(n => n.Ball(Brown, (.18, 0, 0), (.09, .22, .1), (0, 0, 15)))
            .Ball(White, (0, -.05, .14), (.13, .09, .09)).Ball(Black, (0, -.025, .185), .02f));
        // The eyes that Muzzle draws are black and would be lost against the black patches laid
        // around them, so the white dots further forward are what make them show.
        Balloon(BalloonPanda, m => Muzzle(m, White).Ball(Black, (0, -.04, .16), .018f).Mirror(n => n.Ball(Black, (.13, .15, 0), .058f)
            .Ball(Black, (.068, .02, .14), (.075, .095, .04), (0, 20, 25)).Ball(White, (.068, .03, .158), .011f)));
        Balloon(BalloonRabbit, m => Muzzle(m, Blossom).Ball(Rose, (0, -.03, .16), .015f)
            .Mirror(n => n.Ball(Blossom, (.08, .26, 0), (.09, .26, .06), (0, 0, -10))
                .Ball(Rose, (.08, .27, .02), (.045, .18, .03), (0, 0, -10))));
        Balloon(BalloonPeach, m => m.Cone(Pink.Glossy, (0, .12, 0), .1f, .11f).Mirror(n => n.Ball(Pink.Glossy, (.04, 0, 0), (.29, .35, .3))
            .Ball(Leaf, (.1, -.15, .08), (.2, .07, .08), (0, 0, 15))));
        Balloon(BalloonSunflower, m => m.Extrude(Yellow.Glossy, Outline.Flower(.24f, 12), .06f).Ball(Brown.Glossy, default, (.24, .24, .14)));

        Stand(PrankBomb, Listed, m => m.Cylinder(Olive, default, .14f, .05f, .12f).Dome(Red.Glossy, (0, .05, 0), .05f, .035f)
            .Around(8, (n, i) => n.Block(i % 2 == 0 ? Yellow : Black, (0, .048, .085), (.055, .005, .03), 0)));
        // Six wedges of 60 degrees close the circle, and the even count keeps two of one colour
        // from meeting where the last touches the first. They rise from .04, the top of the
        // cylinder, and stop at radius 1.02, leaving a navy rim of .08.
        Stand(RollingPlate, Listed, m => m.Cylinder(Navy, default, 1.1f, .04f, sides: 24).Dome(Gold, (0, .04, 0), .12f, .04f)
            .Around(6, (n, i) => n.Prism(i % 2 == 0 ? Coral : Lemon, [(0, 0), .. Outline.Arc(default, 1.02f, 0, 60, 6)], .04f, .046f)), Turntable);
        Mist(DanceMist, Orange, "舞", thing => thing.Adopt(Effect("DanceZone")));
        // Add gives back the new component, so Owner steps back to the can, and both triggers end
        // up on the object that carries the zone.
        Mist(SmallMist, Aqua, "小", thing => Cloud(thing).Add<SmallTrigger>().Owner.Add<ColSizeChangeTrigger>());
        Mist(BigFaceMist, Rose, "大", thing => Cloud(thing).Add<BigFaceTrigger>());
        Mist(CalmdownMist, Leaf, "静");
        Mist(RagdollMist, Purple, "软", thing => Cloud(thing).Add<RagdollTrigger>());
        // Uses the same trigger type as the ragdoll mist, with its flag switched off.
        Mist(RestorativeMist, Amber, "醒", thing => Cloud(thing).Add(new RagdollTrigger { RagdollON = false }));
        Stand(FireWorks, Listed, m => m.Block(Navy, default, (.2, .1, .09)).Text("烟花", Yellow, (0, .05, .047), (.14, .07))
            .Row(3, (.06, 0, 0), (n, i) => n.Cylinder(i == 1 ? Yellow : Sky, (0, .1, 0), .022f, .12f).Cone(Red, (0, .22, 0), .03f, .06f))
            .Tube(Straw, .003f, (.1, .03, 0), (.13, .05, 0), (.15, .03, 0)), Events.FestivalFireworks.FitLauncher);
        Stand(Matsuri_Fireworks, Listed, m => FireworksCrate(m, Vermilion, "庙会烟花"));
        Stand(YuenchiCastle_Fireworks, Listed, m => FireworksCrate(m, Purple, "城堡烟花"));
    }

    /// <summary>A crate of big shells, as a stall or the castle sells a whole show.</summary>
    static Model FireworksCrate(Model m, Color colour, string label) => m.Block(Wood.With(Pattern.Planks), default, (.5, .3, .36), .02f)
        .Text(label, colour, (0, .15, .182), (.4, .1))
        .Row(3, (.14, 0, 0), (n, i) => n.Row(2, (0, 0, .14), (o, j) => o.Ball((i + j) % 2 == 0 ? Red : Gold, (0, .33, 0), .06f, 8)));

    /// <summary>
    /// Yellow petals get a brown centre and other colours an amber one. The sizes follow the
    /// radius: .036 gives petals .0072 thick and a centre of radius .0108 set at their upper face.
    /// </summary>
    static Model Bloom(Model m, Color petals, float radius) => m.Prism(petals, Outline.Flower(radius, 6), 0, radius * .2f)
        .Ball(petals == Yellow ? Brown : Amber, (0, radius * .2, 0), radius * .3f, 6);

    /// <summary>
    /// A shape is drawn about its own origin, which At lifts to .77. A body .38 tall then starts at
    /// .58, covering the stick's end at .62; a much shorter one would leave a gap above the stick.
    /// </summary>
    static void Balloon(Ware ware, Action<Model> shape) => Add(ware, Listed, Hold.Fist, m => m
        .Rod(White, default, (0, .62, 0), .003f, sides: 4).Cone(Coral, (0, .57, 0), .02f, .04f).At((0, .77, 0), shape));

    /// <summary>
    /// The eyes lie on the head's surface: (.065/.18)² + (.03/.17)² + (.146/.16)² is about .99,
    /// where 1 is the surface itself. Resize the head without moving eyes and cheeks and they sink
    /// in or float.
    /// </summary>
    static Model Muzzle(Model m, Color fur) => m.Ball(fur.Glossy, default, (.36, .34, .32))
        .Mirror(n => n.Ball(Black, (.065, .03, .146), .017f).Ball(Pink, (.11, -.04, .118), (.05, .03, .02), (0, 38, 0)));

    /// <summary>
    /// A null effect is passed on to Stand as it is. The puffs grow with their index, from radius
    /// .012 to .028.
    /// </summary>
    static void Mist(Ware ware, Color colour, string sign, Action<SceneObject>? effect = null) => Stand(ware, Listed, m => m
        .Cylinder(colour.Glossy, default, .045f, .14f).Dome(Silver.Glossy, (0, .14, 0), .045f, .025f).Cylinder(White, (0, .16, 0), .012f, .022f)
        .Disc(White, (0, .075, .043), .03f, .006f).Text(sign, colour, (0, .075, .047), (.042, .042))
        .Row(3, (.03, .012, 0), (n, i) => n.Ball(colour.Lightened(.6f), (.05, .195, 0), .012f + i * .008f)), effect);

    /// <summary>A stage that turns with up to nine passers-by standing on it.</summary>
    static void Turntable(SceneObject plate)
    {
        // The zone is 2.2 across to match the stage's radius of 1.1, so change both together.
        // Being a box, it also covers the corners outside the round edge.
        plate.Require<BoxCollider>().IsZone = true;
        plate.Require<BoxCollider>().Size = new(2.2f, 2, 2.2f);
        plate.Add(new RollingEnterTrigger { speed = .3f });
    }

    /// <summary>The zone in which a mist works.</summary>
    static SceneObject Cloud(SceneObject can)
    {
        // Hands the can back so that a caller can add its trigger to the same object in one
        // expression.
        can.Require<BoxCollider>().IsZone = true;
        can.Require<BoxCollider>().Size = new(6, 4, 6);
        return can;
    }
}
