/*
 * Registers stage props and toy weapons in the catalogue: Add takes the wares that are held, with
 * a hold, and Stand takes the ones that are set down. StageGear holds the rows, and the helpers
 * after it build shared shapes such as a guitar body or a gun by extending the model passed in and
 * returning it, so calls nest, as in Strapped(Horns(Guitar(...))). The two lamps need a further
 * step: Lamp builds a part named "Head", and ThrowsBeam then looks that part up on the scene
 * object to attach the script and the beam.
 */
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// Instruments, stage gear and toy weapons.
public static partial class PropCatalogue
{
    static void StageGear()
    {
        Add(Mic, "麦克风", Hold.Fist, m => Microphone(m));
        Add(MicStand2hand, "手持麦架", Hold.Fist, m => MicPole(m).Mark(Grip, (0, 1, 0)));
        Stand(MicStand1, "麦克风架", m => MicPole(m).Dome(Charcoal, default, .16f, .04f));
        // The second microphone position follows the boom's upper end, at (0, 1.35, .35), so
        // moving the boom means moving both.
        Stand(MicStand2, "三脚麦架", m => Tripod(m, 1.1f).Rod(Steel, (0, 1, -.2), (0, 1.35, .35), .008f)
            .At((0, 1.33, .32), (70, 0, 0), n => Microphone(n)));
        // The sound hole's z of .045 is half the body depth of .09, which puts it on the front
        // face.
        Add(Aguitar, "木吉他", Hold.Fist, m => Guitar(m, Wood, .09f, .95f).Disc(Black, (0, .34, .045), .045f, .004f));
        Add(Eguitar, "电吉他", Hold.Fist, m => Horns(Guitar(m, Red, .04f, .95f), Red));
        Add(BassGuitar, "贝斯", Hold.Fist, m => Horns(Guitar(m, Navy, .04f, 1.15f), Navy));

        // The same instruments on a strap, as they are worn at the hips to play.
        Add(AguitarEquip, "木吉他", Hold.Back, m => Strapped(Guitar(m, Wood, .09f, .95f).Disc(Black, (0, .34, .045), .045f, .004f), .09f));
        // The depth goes to both Guitar and Strapped and has to match, because the strap's ends
        // are placed at the back face, half that depth behind the middle.
        Add(EguitarEquip, "电吉他", Hold.Back, m => Strapped(Horns(Guitar(m, Red, .04f, .95f), Red), .04f));
        Add(BassEquip, "贝斯", Hold.Back, m => Strapped(Horns(Guitar(m, Navy, .04f, 1.15f), Navy), .04f));
        Add(GuitarPick, "拨片", Hold.Pinch, m => m.Extrude(Orange.Glossy, Outline.Symmetric((.008, 0), (.014, .008), (.003, .03)), .002f));
        Each((ware, wood) => Add(ware, "鼓棒", Hold.Fist, m => m.Rod(wood, default, (0, .38, 0), .008f, .004f).Ball(wood, (0, .385, 0), .008f)),
            (DrumStick1, Birch), (DrumStick2, Black));
        // The red rod is .002 thicker than the stick, so it covers the lowest .12 like a sleeve.
        Add(Bachi, "太鼓槌", Hold.Fist, m => m.Rod(Birch, default, (0, .4, 0), .015f).Rod(Red, default, (0, .12, 0), .017f));
        // The bass drum is turned on its side and raised by its own radius of .28, so it rests on
        // the floor. Mirror doubles the rest, giving two upper drums, two drums on tripods and two
        // cymbals. The stool and the working seat share one position and must be moved together.
        Stand(DrumSet, "架子鼓", m => m.At((0, .28, .1), (90, 0, 0), n => Drum(n, .28f, .4f))
            .Mirror(n => n.At((.16, .6, .2), (-20, 0, 0), o => Drum(o, .13f, .16f))
                .At((.5, 0, -.1), o => Tripod(o, .5f).At((0, .48, 0), p => Drum(p, .17f, .16f)))
                .At((.62, 0, .35), o => Tripod(o, 1.1f).Cone(Gold.Glossy, (0, 1.08, 0), .22f, .035f)))
            .Add(SchoolProps.Stool, (0, 0, -.5)).WorkingSeat((0, 0, -.5)));
        // One rod mirrored both ways gives four legs, and running from x .35 to -.35 makes them
        // cross. The 27 black keys are evenly spaced, but those with i % 7 equal to 2 or 6 are
        // only .001 high and read as gaps, which leaves raised groups of two and three: 0 and 1,
        // then 3, 4 and 5.
        Stand(Synthe, "电子琴", m => m.Mirror(n => n.MirrorZ(o => o.Rod(Black, (.35, 0, .15), (-.35, .8, .1), .015f)))
            .Block(Crimson, (0, .8, 0), (1.05, .07, .34)).Block(White, (0, .86, .08), (.96, .02, .16), 0)
            .Patch(Aqua.Glowing, (0, .872, -.09), (.2, .07))
            .Row(27, (.035, 0, 0), (n, i) => n.Block(Black, (0, .88, .05), (.018, i % 7 is 2 or 6 ? .001 : .012, .1), 0)));
        // The platters sit at .95, the .9 of the table plus the .05 of the deck. Only the one at x
        // -.4 is a Spinning part; the other is built straight into the model, turned by 35 degrees
        // so that the marks differ.
        Stand(DJSet, "打碟台", m => m.Block(Indigo, default, (1.3, .9, .55)).Text("DJ", Aqua, (0, .5, .28), (.6, .4))
            .Mirror(n => n.Block(Silver, (.4, .9, 0), (.42, .05, .42)))
            .Part(Spinning, Platter, (-.4, .95, 0)).At((.4, .95, 0), 35, n => n.Add(Platter))
            .Block(Black, (0, .9, 0), (.28, .06, .4)).Bits(Lime, (0, .97, 0), .11f, 10, .02f), Spins(1.5f));
        Stand(SpeakerSmall, "小音箱", m => Speaker(m, .35f, 1));
        Stand(SpeakerLarge, "大音箱", m => Speaker(m, .7f, 2));
        Stand(SteelFrame1, "桁架柱", m => Truss(m));
        // Odd-numbered figures are moved .35 in z, which staggers the line, and i also picks the
        // shirt, hair and glow stick colours.
        Stand(LiveHouseMobs, "观众", m => m.Row(5, (.6, 0, 0), (n, i) => n.At((-1.2, 0, i % 2 * .35), o => Fan(o, ShopGoodsColour(i), i))));
        // The upright truss is 3 long, so after the quarter turn a shift of 1.5 centres it on x,
        // and .17 lifts it by about half its width to lie on the floor.
        Stand(SteelFrame2, "桁架梁", m => m.At((1.5, .17, 0), (0, 0, 90), n => Truss(n)));
        foreach (var (ware, light, beam) in new[] { (Ware.SpotLight, Lemon, SpotBeam), (BeamLight, Aqua, 0) })
        {
            // Builds the lamp without its beam, so that the same function can serve both Stand and
            // Pictured. The head is a separate part because it has to turn, and its name is what
            // ThrowsBeam searches for.
            void Lamp(Model m) => m.Block(Charcoal, default, (.3, .05, .3))
                .Mirror(n => n.Block(Charcoal, (.14, 0, 0), (.02, .3, .06))).Part("Head", new Model()
                    .Cylinder(Black, (0, -.12, 0), .1f, .28f, .125f).Cylinder(light.Glowing, (0, .16, 0), .11f, .005f), (0, .26, 0), (50, 0, 0));
            Stand(ware, ware == Ware.SpotLight ? "聚光灯" : "光束灯", Lamp, lamp => ThrowsBeam(lamp, light, beam));

            // Its beam reaches five metres, which would leave the lamp a dot in its picture.
            Pictured(ware, Lamp);
        }
        Add(Obj_PsylliumLight, "荧光棒", Hold.Fist, m => m.Rod(White, default, (0, .1, 0), .015f)
            .Rod(Rose.Glowing, (0, .1, 0), (0, .28, 0), .014f));
        // Successive cones tilt 4.3 degrees further, from 0 to 167.7, while turning 137 degrees
        // about the ball, which spreads the forty tufts over it instead of lining them up.
        Add(Pompom, "啦啦球", Hold.Fist, m => m.Blob(Gold, (0, .08, 0), (.16, .16, .16), .3f).Repeat(40, (n, i) => n
            .At((0, .08, 0), (i * 4.3, i * 137, 0), o => o.Cone(i % 2 == 0 ? Yellow : Rose, (0, .05, 0), .022f, .09f, sides: 4))));
        // The lens barrel is turned to point along z. It starts at .16, half the body's depth, and
        // is .12 long, so the glass belongs at .28.
        Add(TVcamera, "摄像机", Hold.Aim, m => m.Block(Charcoal, (0, .03, 0), (.12, .17, .32))
            .Cylinder(Black, (0, .11, .16), .05f, .12f, .07f, (90, 0, 0))
            .Disc(Sky.Glossy, (0, .11, .28), .058f, .004f).Pipe(Black, .01f, (0, .2, -.1), (0, .25, -.1), (0, .25, .1), (0, .2, .1))
            .Ball(Red.Glowing, (.04, .19, .16), .01f));

        Add(Pistol, "玩具手枪", Hold.Aim, m => Blaster(m, Sky, .16f, .016f));
        Add(AssaultRifle, "玩具步枪", Hold.Aim, m => Stock(Blaster(m, Lime, .5f, .016f))
            .Box(Navy, (0, -.02, .13), (.025, .13, .05), turn: (-15, 0, 0)));
        Add(SniperRifle, "玩具狙击枪", Hold.Aim, m => Stock(Blaster(m, Teal, .8f, .011f)).Rod(Navy, (0, .125, -.02), (0, .125, .2), .016f, .024f));
        Add(Shotgun, "玩具霰弹枪", Hold.Aim, m => Stock(Blaster(m, Amber, .55f, .022f)).Rod(Walnut, (0, .025, .2), (0, .025, .38), .022f));
        // The extra tube and the nose cone are set at y .07, the barrel height fixed in Blaster.
        // The tube widens from .05 to .07 towards the rear, and the cone at .42 overlaps the
        // orange tip, which ends at .425.
        Add(RocketLauncher, "玩具火箭筒", Hold.Aim, m => Blaster(m, Olive, .4f, .05f).Rod(Olive, (0, .07, 0), (0, .07, -.4), .05f, .07f)
            .Cone(Red, (0, .07, .42), .065f, .16f, (90, 0, 0)));
        Add(BeamLauncher, "玩具光束炮", Hold.Aim, m => Blaster(m, White, .5f, .035f)
            .Row(4, (0, 0, .06), (n, _) => n.Ring(Aqua.Glowing, .052f, (0, .07, .34), .016f, (90, 0, 0))));
        Add(Katana, "武士刀", Hold.Fist, m => m.Rod(Navy, default, (0, .22, 0), .015f).Cylinder(Gold, (0, .22, 0), .04f, .008f)
            .Extrude(Silver.Glossy, [(-.015, .22), (.015, .22), (.005, .6), (-.02, .86), (-.05, .92), (-.025, .6)], .006f));
        // The arc from 180 to 360 degrees is the lower half of a circle of radius .11, the same as
        // the spacing of the prongs, so the outer two stand on its ends. The middle one starts .06
        // higher, near the top of the shaft.
        Add(DevilTrident, "三叉戟", Hold.Fist, m => m.Rod(Black, default, (0, 1.25, 0), .012f).Arc(Red, .11f, (0, 1.16, 0), .022f, 180, 360)
            .Row(3, (.11, 0, 0), (n, i) => n.Cone(Red, (0, i == 1 ? 1.22 : 1.16, 0), .03f, .12f)).Mark(Grip, (0, .6, 0)));
        Add(SuikawariBou, "打瓜棒", Hold.Fist, m => m.Rod(Bamboo, default, (0, 1, 0), .018f)
            .Row(5, (0, .19, 0), (n, _) => n.Ring(Moss, .018f, (0, .52, 0), .008f)));
    }

    /// <summary>The spot light's wide, bright and slowly fading pool of light; a beam light starts narrow and can be changed.</summary>
    const int SpotBeam = 5;

    /// <summary>Lens of the lamp's head, in the head's space, where its beam begins.</summary>
    static readonly Vector3 LensAt = new(0, .166f, 0);

    /// <summary>The head turns about its x axis, and the beam, its cover part, shines from its lens.</summary>
    static void ThrowsBeam(SceneObject lamp, Color light, int type)
    {
        // The name must match the part made in Lamp. The ! only silences the nullable check, so
        // renaming one side alone would leave no head to work on.
        var head = lamp.Find("Head")!;
        head.Add(new RotateHeadScript { mJiku = RotateHeadScript.Jiku.x });
        // Adopted by the head, not the lamp, so that the beam follows as the head turns. LensAt is
        // .166, just past the lens disc that Lamp ends at .165, so the two must be changed
        // together.
        var beam = head.Adopt(StageBeams.Beam(light, type, LensAt));
        lamp.Require<ItemSub>().CoverObj = beam;
    }

    /// <summary>A record on a turntable, with a white mark by which its turning shows. One deck plays while the other waits its turn.</summary>
    static Model Platter => new Model().Cylinder(Black, default, .17f, .012f).Cylinder(Red, default, .05f, .016f)
        .Block(White, (.12, .012, 0), (.025, .003, .012), 0);

    static Color ShopGoodsColour(int i) => Town.ShopGoods.Bright(i);

    /// <summary>Someone in the crowd with a glow stick held up: a plain figure seen from the stage.</summary>
    static Model Fan(Model m, Color shirt, int i) => m.Cushion(Navy, (0, .4, 0), (.3, .8, .22), .4f).Cushion(shirt, (0, 1.1, 0), (.42, .6, .26), .4f)
        .Ball(Peach, (0, 1.55, 0), .14f).Dome(i % 3 == 0 ? Brown : i % 3 == 1 ? Black : Oak, (0, 1.55, -.01), .15f, .16f)
        .Rod(shirt, (-.18, 1.3, 0), (-.26, .9, .04), .05f).Rod(shirt, (.18, 1.3, 0), (.28, 1.75, .08), .05f)
        .Rod(FairyLights[i % FairyLights.Length].Glowing, (.28, 1.75, .08), (.3, 2.05, .14), .018f);

    static Model Microphone(Model m) => m.Cylinder(Black, default, .011f, .15f, .017f).Ball(Silver, (0, .17, 0), .028f)
        .Ring(Rose, .028f, (0, .17, 0), .005f);

    static Model MicPole(Model m) => m.Rod(Steel, default, (0, 1.3, 0), .01f).At((0, 1.28, -.05), (60, 0, 0), n => Microphone(n));

    /// <summary>
    /// The height is where the pole ends, not its length, as the pole starts at .2. It overlaps the
    /// leg tops at .25, which joins them.
    /// </summary>
    static Model Tripod(Model m, float height) => m.Rod(Steel, (0, .2, 0), (0, height, 0), .01f)
        .Around(3, (n, _) => n.Rod(Steel, (0, .25, 0), (.22, 0, 0), .008f));

    /// <summary>
    /// The drum rises from zero to its depth. Row spreads the two ivory bands about their middle,
    /// so with depth .4 they start at -.008 and .392 and, being .016 thick, straddle the two ends.
    /// </summary>
    static Model Drum(Model m, float radius, float depth) => m.Cylinder(Red.Glossy, default, radius, depth)
        .Row(2, (0, depth, 0), (n, _) => n.Cylinder(Ivory, (0, depth / 2 - .008, 0), radius * 1.03f, .016f));

    /// <summary>
    /// The length is the overall height. For .95 the neck runs from .4 to .83 and the head from .82
    /// to .95, overlapping by .01 so that no gap opens. The neck is length - .52 long, so the
    /// length must exceed .52. Front details sit at depth / 2, while the grip mark stays at .65 for
    /// any length.
    /// </summary>
    static Model Guitar(Model m, Color body, float depth, float length) => m
        .Disc(body.Glossy, (0, .18, 0), .18f, depth).Disc(body.Glossy, (0, .37, 0), .13f, depth)
        .Block(Walnut, (0, .4, depth / 2), (.048, length - .52, .02)).Block(body, (0, length - .13, depth / 2), (.075, .13, .02))
        .Box(Black, (0, .15, depth / 2), (.12, .025, .02)).Mark(Grip, (0, .65, 0))
        .Row(4, (.01, 0, 0), (n, _) => n.Block(Ivory, (0, .15, depth / 2 + .012), (.002, length - .24, .002), 0));

    /// <summary>A strap from the tail of the body round behind the wearer to the heel of the neck.</summary>
    static Model Strapped(Model m, float depth) => m
        .Tube(Charcoal, .012f, (0, .02, -depth / 2), (.1, -.08, -.2), (.05, .2, -.34), (-.12, .5, -.28), (-.03, .55, -depth / 2));

    /// <summary>
    /// The pickups are fixed at z .02, the front face of a body .04 deep, which is what the callers
    /// pass; on a body .09 deep they would be buried.
    /// </summary>
    static Model Horns(Model m, Color body) => m.Mirror(n => n.Horn(body, .028f, .01f, (.1, .4, 0), (.125, .49, 0), (.1, .57, 0)))
        .Row(2, (0, .07, 0), (n, _) => n.Box(White, (0, .27, .02), (.08, .028, .012)));

    /// <summary>
    /// All sizes scale with width. For width .7 and two woofers the cabinet is 1.68 tall, with the
    /// woofers centred at .364 and 1.008 and the small silver disc above them at 1.505. The front
    /// face is at width * .4, half the cabinet's depth.
    /// </summary>
    static Model Speaker(Model m, float width, int woofers) => m.Block(Charcoal, default, (width, width * (woofers + .4), width * .8))
        .Repeat(woofers, (n, i) => n.Disc(Grey, (0, width * (.52 + i * .92), width * .4), width * .4f, .02f)
            .Disc(Black, (0, width * (.52 + i * .92), width * .4), width * .33f, .03f)
            .Ball(Steel, (0, width * (.52 + i * .92), width * .4), width * .1f))
        .Disc(Silver, (0, width * (woofers + .15), width * .4), width * .12f, .02f);

    /// <summary>
    /// Ten braces rising .3 each fill the height of 3. The parity of i swaps the ends, so each
    /// brace starts where the last one stopped: 0 goes from x -.15 to .15, and 1 goes back from .15
    /// to -.15.
    /// </summary>
    static Model Truss(Model m) => m.Around(4, (n, _) => n.Rod(Silver, (.15, 0, .15), (.15, 3, .15), .022f)
        .Repeat(10, (o, i) => o.Beam(Silver, (i % 2 * .3 - .15, i * .3, .15), (.15 - i % 2 * .3, i * .3 + .3, .15), .018f)));

    /// <summary>
    /// The barrel runs along z at y .07 from zero to length, and the orange tip adds .025 beyond
    /// it. Callers place their own tubes and rings against those numbers, so moving the barrel here
    /// shifts it away from them.
    /// </summary>
    static Model Blaster(Model m, Color body, float length, float bore) => m.Box(Navy, default, (.028, .11, .042), turn: (15, 0, 0))
        .Box(body.Glossy, (0, .065, length * .22), (.04, .055, length * .5 + .06)).Rod(body, (0, .07, 0), (0, .07, length), bore)
        .Rod(Orange, (0, .07, length), (0, .07, length + .025), bore * 1.2f).Ring(Navy, .02f, (0, .025, .04), .005f, (0, 0, 90));

    /// <summary>
    /// The stock has fixed measurements, so it does not grow with the length given to Blaster.
    /// </summary>
    static Model Stock(Model m) => m.Profile(Navy, [(-.02, .09), (-.28, .08), (-.28, -.04), (-.02, .05)], .034f);
}
