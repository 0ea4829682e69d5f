/*
 * Builds the model of a car from the measurements in a CarLook. Build is the way in: it makes the
 * painted shell as a part, draws the cabin, trim and unlit lenses straight onto the root model,
 * then adds doors, wheels and any sliding roof as named parts with origins of their own, while
 * Lamps adds the shining ones. Doors and Wheels work out names and places, and Trim reads Wheels
 * again for the arches. In all of it x runs to the car's right, y up from the ground and z toward
 * the nose, with zero halfway along the car.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Vehicles;

/// <summary>
/// The shapes of a car, as a model with parts: the painted shell, the doors on their hinges, the roof of a convertible, the
/// wheels, the lamps that light and the siren's row. Everything drawn in <see cref="BodyPaint"/> takes the car's paint.
/// </summary>
public static class CarModels
{
    /// <summary>The stand-in colour of the panels that the car's own paint covers.</summary>
    public static readonly Paint BodyPaint = White.Glossy;

    public const string BodyPart = "Body", RoofPart = "Roof", HeadLampPart = "HeadLamp", TailLampPart = "TailLamp", BrakeLampPart = "BrakeLamp";
    /// <summary>
    /// Both are only the start of a part's name: Lamps adds 0 to 3 for the siren, and Wheels adds
    /// FR, FL, RR or RL.
    /// </summary>
    public const string SirenPart = "SirenLamp", WheelPart = "Wheel";

    static readonly Color Tyre = Color.Hex(0x33363F), Glass = Color.Hex(0x6E8FB0), Seat = Color.Hex(0x5A5F6E);

    /// <summary>The doors' names, their hinge's place and the length of each leaf, front doors first.</summary>
    public static (string Name, float Side, float HingeZ, float Length)[] Doors(CarLook look)
    {
        // The hinge normally sits .05 behind the windscreen's foot, but the kei truck's is
        // measured from its nose: 3.4 / 2 - .55 = 1.15. A car with rear doors gets a shorter front
        // leaf, to leave room for the second.
        var (front, length) = look.Style switch
        {
            CarStyle.Keitruck => (look.HalfLength - .55f, .95f),
            CarStyle.Ambulance or CarStyle.FireEngine => (look.GlassFront - .05f, 1),
            CarStyle.Duck => (0, 0),
            _ => (look.GlassFront - .05f, look.RearDoors ? 1.05f : 1.3f),
        };
        // A zero length marks a style without doors, the duck, so Build's loop adds no door parts
        // for it.
        if (length == 0) return [];
        (string, float, float, float)[] doors = [("DoorR", 1, front, length), ("DoorL", -1, front, length)];
        // The rear hinge lies one front leaf and a .05 gap further back. For SedanStreet the front
        // hinge is at .75 - .05 = .7 and the leaf is 1.05, so the rear hinge is at -.4 with a leaf
        // of about 1.
        return look.RearDoors ? [.. doors, ("DoorRR", 1, front - length - .05f, length * .95f), ("DoorRL", -1, front - length - .05f, length * .95f)] : doors;
    }

    /// <summary>The wheels' names and centres, front pair first, right before left in each.</summary>
    public static (string Name, Xyz At, bool Front)[] Wheels(CarLook look)
    {
        // The centre's height equals the radius, so the tyre just touches the ground at y = 0.
        // CompactMine's wheels come out at x = ±.63, y = .32, z = ±1.225.
        var (x, z, r) = (look.Width / 2 - .22f, look.WheelBase / 2, look.WheelRadius);
        return [($"{WheelPart}FR", (x, r, z), true), ($"{WheelPart}FL", (-x, r, z), true), ($"{WheelPart}RR", (x, r, -z), false), ($"{WheelPart}RL", (-x, r, -z), false)];
    }

    public static Model Build(CarLook look)
    {
        var model = new Model();
        var body = new Model();
        Shell(body, look);
        model.Part(BodyPart, body);
        Cabin(model, look);
        Trim(model, look);
        Lamps(model, look);
        // The part's place is the hinge, .005 outside the shell so that leaf and panel do not
        // share a plane. Door draws its leaf from that point, so turning the part swings the door
        // about its front edge.
        foreach (var (name, side, hinge, length) in Doors(look)) model.Part(name, Door(look, side, length), (side * (look.Width / 2 + .005f), .3, hinge));
        // The sign of x tells Wheel which way to face the hub, so that it shows on the outside of
        // both sides.
        foreach (var (name, at, _) in Wheels(look)) model.Part(name, Wheel(look.WheelRadius, at.X > 0 ? 1 : -1), at);
        // The part stands at sill height but at z = 0, so Hardtop measures heights from the sill
        // and still uses the car's own z values.
        if (look.Roof) model.Part(RoofPart, Hardtop(look), (0, look.Belt, 0));
        return model;
    }

    /// <summary>The painted shell below the windows, and the roof and pillars above them, by body style.</summary>
    static void Shell(Model body, CarLook look)
    {
        var (h, w, belt) = (look.HalfLength, look.Width, look.Belt);
        switch (look.Style)
        {
            case CarStyle.Sedan:
                body.Profile(BodyPaint, [(-h, .3), (-h, belt - .08), (-h + .3, belt), (h - .75, belt), (h - .15, belt - .2), (h, belt - .38), (h, .3)], w, bevel: .09f);
                break;
            case CarStyle.Sports or CarStyle.PoliceCoupe:
                body.Profile(BodyPaint, [(-h, .3), (-h, belt + .02), (-h + .4, belt + .05), (h - 1.1, belt), (h - .2, .58), (h, .42), (h, .3)], w, bevel: .1f)
                    .Block(BodyPaint, (0, belt + .05, -h + .15), (w - .2, .05, .3), .02f)
                    .Mirror(m => m.Beam(BodyPaint, (w / 2 - .3, belt, -h + .2), (w / 2 - .3, belt + .14, -h + .2), .06f));
                break;
            case CarStyle.Suv:
                body.Profile(BodyPaint, [(-h, .35), (-h, belt), (h - .6, belt), (h - .1, belt - .2), (h, belt - .45), (h, .35)], w, bevel: .1f)
                    .Mirror(m => m.Beam(Silver, (w / 2 - .2, look.RoofHeight + .02, look.RoofBack + .1), (w / 2 - .2, look.RoofHeight + .02, look.RoofFront - .1), .05f));
                break;
            case CarStyle.Keitruck:
                // The cab's outline ends at z = .45 whatever the length, while the bed is reckoned
                // from the tail: with h = 1.7 it runs from -1.65 to .35. Its floor block is .5
                // high from .3, which is why the side and end boards start at .8.
                body.Profile(BodyPaint, [(.45, .3), (.45, belt), (h - .05, belt), (h, belt - .25), (h, .3)], w, bevel: .06f)
                    .Block(BodyPaint, (0, .3, -h / 2 + .2), (w, .5, h + .3), .03f)
                    .Mirror(m => m.Block(BodyPaint, (w / 2 - .03, .8, -h / 2 + .2), (.06, .35, h + .3), .02f))
                    .Block(BodyPaint, (0, .8, -h + .08), (w, .35, .06), .02f).Block(BodyPaint, (0, .8, .42), (w, .35, .06), .02f);
                break;
            case CarStyle.Minivan:
                body.Profile(BodyPaint, [(-h, .3), (-h, belt), (h - .95, belt), (h - .2, .82), (h, .6), (h, .3)], w, bevel: .1f);
                break;
            case CarStyle.Ambulance:
                // The box behind the cab is centred so that it runs from the tail at -h forward to
                // 1.1, whatever the length. Its height takes it from .32 up to RoofHeight.
                body.Profile(BodyPaint, [(1.2f, .32), (1.2f, belt), (h - .3, belt), (h, belt - .4), (h, .32)], w, bevel: .08f)
                    .Block(BodyPaint, (0, .32, -h / 2 + .55), (w, look.RoofHeight - .32, h + 1.1), .1f);
                break;
            case CarStyle.FireEngine:
                body.Profile(BodyPaint, [(1.6f, .45), (1.6f, belt), (h - .2, belt), (h, belt - .4), (h, .45)], w, bevel: .08f)
                    .Block(BodyPaint, (0, .45, -h / 2 + .75), (w, 1.65, h + 1.5), .08f);
                break;
            case CarStyle.Duck:
                body.Cushion(BodyPaint, (0, .75, -.1), (w, .8, look.Length - .3), .5f)
                    .Ball(BodyPaint, (0, 1.75, h - .55), .36f, 14).Rod(BodyPaint, (0, 1.1, h - .75), (0, 1.6, h - .6), .2f, sides: 10)
                    .Cone(BodyPaint, (0, 1, -h + .2), .32f, .45f, (-60, 0, 0), 10);
                // The duck leaves here because it is open and must not get the roof panel below.
                return;
            default:
                body.Profile(BodyPaint, [(-h, .28), (-h, belt - .12), (-h + .15, belt), (h - .9, belt), (h - .15, belt - .18), (h, belt - .4), (h, .28)], w, bevel: .09f);
                break;
        }
        // A car with a sliding roof gets it from Hardtop as a part of its own; a panel here would
        // stay behind when that part moves.
        if (look.Roof) return;
        var roofLength = look.RoofFront - look.RoofBack;
        body.Block(BodyPaint, (0, look.RoofHeight - .07, (look.RoofFront + look.RoofBack) / 2), (w - .22, .08, roofLength + .1), .03f);
    }

    /// <summary>The glass between the sills and the roof, and what shows through it: seats, whoever sits there and the wheel on the right.</summary>
    static void Cabin(Model model, CarLook look)
    {
        var w = look.Width;
        if (look.Style == CarStyle.Duck)
        {
            model.Block(Seat, (0, .9, -.3), (1, .3, .8), .1f).Block(Seat, (0, 1.15, -.75), (1, .5, .15), .05f)
                .Ring(Charcoal, .17f, (.3, 1.3, .35), .03f, (60, 0, 0), 12);
            return;
        }
        var (glassLength, roofLength) = (look.GlassFront - look.GlassBack, look.RoofFront - look.RoofBack);
        var (glassMid, roofMid) = ((look.GlassFront + look.GlassBack) / 2, (look.RoofFront + look.RoofBack) / 2);
        // The glass stops .07 below RoofHeight, just where Shell and Hardtop set the roof panel,
        // so the three must change together. For SedanStreet that is 1.45 - .95 - .07 = .43.
        var height = look.RoofHeight - look.Belt - .07f;
        // The glass narrows from the sills to the roof, and the last pair shifts its top from the
        // middle of the glass to the middle of the roof: -.425 + .3 = -.125 for SedanStreet. The
        // top is kept at least .3 long, however short the roof is.
        model.Taper(look.DarkGlass ? Glass.Glossy : Glass.SeeThrough(.55f), (0, look.Belt, glassMid), (w - .12, glassLength), (w - .3, MathF.Max(roofLength, .3f)), height, (0, roofMid - glassMid));
        var seatZ = look.GlassFront - .95f;
        // Only the seats are inside the mirror; the steering wheel and its column come after it,
        // and so appear once, on the right.
        model.Mirror(m => m.Block(Seat, (.38, .35, seatZ), (.5, .35, .5), .06f).Block(Seat, (.38, .7, seatZ - .28), (.5, .55, .12), .05f))
            .Ring(Charcoal, .17f, (.38, look.Belt + .05, seatZ + .55), .03f, (60, 0, 0), 12)
            .Rod(Charcoal, (.38, look.Belt - .15, seatZ + .7), (.38, look.Belt + .02, seatZ + .6), .02f, sides: 5);
    }

    /// <summary>Bumpers, arches, mirrors, plates and the special kit of each kind.</summary>
    static void Trim(Model model, CarLook look)
    {
        var (h, w, r) = (look.HalfLength, look.Width, look.WheelRadius);
        model.MirrorZ(m => m.Box(look.Trim, (0, .34, h), (w - .05, .16, .14), .04f))
            .Box(Cream, (0, .5, h + .01), (.42, .12, .03), .01f).Box(Cream, (0, .5, -h - .01), (.42, .12, .03), .01f);
        // The arches are dark discs .08 wider than the wheels, set just proud of the shell's side.
        // They are drawn on the root, so they stay still while the wheel parts turn.
        foreach (var (_, at, _) in Wheels(look)) model.Disc(Charcoal.Darker(.3f), (MathF.Sign(at.X) * (w / 2 + .003f), r, at.Z), r + .08f, .02f, (0, 90, 0), 14);
        if (look.Style != CarStyle.Duck)
            model.Mirror(m => m.Box(look.Trim, (w / 2 + .06, look.Belt + .05, look.GlassFront - .15), (.12, .1, .06), .02f));

        switch (look.Style)
        {
            case CarStyle.Suv:
                // The spare takes the road wheels' radius. Its hub lies .11 behind its centre,
                // half the tyre's .22 width, and so shows on the rear face.
                model.Cylinder(Tyre, (0, .85, -h - .2), r, .22f, turn: (90, 0, 0), sides: 14).Disc(Silver, (0, .85, -h - .31), r * .5f, .03f, (90, 0, 0), 8);
                break;
            case CarStyle.Sports:
                model.Block(Charcoal, (0, look.Belt + .05, -h + .15), (w - .3, .02, .26), 0).Panel(Charcoal, (0, .55, h + .005), (.8, .12));
                break;
            case CarStyle.Keitruck:
                model.Row(3, (0, 0, -.7), (m, _) => m.Box(Wood, (0, .62, -.5), (w - .3, .1, .5), .02f));
                break;
            case CarStyle.Ambulance:
                // The stripe follows the box that Shell builds, with the same centre and nearly
                // the same length, so a change to one needs the other.
                model.Mirror(m => m.Box(Red, (w / 2 + .004, 1.15, -h / 2 + .55), (.01, .16, h + 1.05), 0))
                    .Box(Red, (0, 1.15, -h - .01), (w - .1, .16, .01), 0)
                    .Mirror(m => m.Sign(look.Livery, White, Red, (w / 2 + .008, 1.65, -.9), (1.4, .42), 90));
                break;
            case CarStyle.FireEngine:
                // Shell's body box tops out at .45 + 1.65 = 2.1, and the ladder and the turret
                // take their heights from that. The nine rungs span 8 × .5 = 4 m of rails that are
                // 4.3 m long at this length; a longer engine would need more rungs.
                model.Row(2, (0, 0, -1.9), (m, _) => m.Mirror(s => s.Box(Silver, (w / 2 + .005, 1.2, -.2), (.01, 1.1, 1.6), .02f)))
                    .Mirror(m => m.Rod(Silver, (.45, 2.18, 1.2), (.45, 2.18, -h + .2), .04f, sides: 6))
                    .Row(9, (0, 0, -.5), (m, _) => m.Rod(Silver, (-.45, 2.18, 1.1), (.45, 2.18, 1.1), .025f, sides: 5))
                    .Cylinder(Silver, (0, 2.1, 1.6), .22f, .35f, sides: 10).Rod(Brass, (0, 2.3, 1.6), (0, 2.3, 2.4), .06f, .04f, sides: 8)
                    .Mirror(m => m.Sign(look.Livery, White, Red.Darker(.2f), (w / 2 + .008, .95, 2.4), (.9, .34), 90));
                break;
            case CarStyle.PoliceCoupe:
                // The dark bar has the same z as the siren row in Lamps, and its 1.1 width holds
                // the four lamps, which span 1.
                model.Mirror(m => m.Sign(look.Livery, Navy, White, (w / 2 + .012, .7, look.GlassFront - .7), (.9, .3), 90))
                    .Box(Charcoal, (0, look.RoofHeight + .02, (look.RoofFront + look.RoofBack) / 2), (1.1, .08, .26), .03f);
                break;
            case CarStyle.Sedan when look.Livery != "":
                model.Mirror(m => m.Sign(look.Livery, White, Gold.Darker(.1f), (w / 2 + .01, .62, -.2), (1, .22), 90));
                break;
            case CarStyle.Duck:
                model.Cone(Orange, (0, 1.72, h - .22), .14f, .34f, (90, 0, 0), 10)
                    .Mirror(m => m.Ball(Charcoal, (.27, 1.86, h - .35), .06f, 8).Ball(White, (.3, 1.88, h - .33), .02f, 6))
                    .Mirror(m => m.Cushion(Yellow.Darker(.12f), (w / 2 - .05, .85, -.2), (.12, .35, 1.2), .5f));
                break;
        }
    }

    /// <summary>Unlit lenses on the body, and the parts that shine over them when the lamps are on.</summary>
    static void Lamps(Model model, CarLook look)
    {
        var (h, w) = (look.HalfLength, look.Width);
        var headY = look.Style switch { CarStyle.Sports or CarStyle.PoliceCoupe => .56f, CarStyle.Duck => .7f, CarStyle.FireEngine => .8f, _ => .66f };
        // Tail lamps hang .22 below the sills, but the ambulance and fire engine have sills so
        // high that theirs are set at .7 instead.
        var tailY = look.Style is CarStyle.Ambulance or CarStyle.FireEngine ? .7f : look.Belt - .22f;
        model.Mirror(m => m.Ball(Lemon, (w / 2 - .3, headY, h - .03), (.34, .14, .1), sides: 8).Box(Red.Darker(.25f), (w / 2 - .2, tailY, -h - .005), (.3, .14, .02), .01f));
        model.Part(HeadLampPart, new Model().Mirror(m => m.Ball(Lamplight.Lightened(.4f).Glowing, (w / 2 - .3, headY, h + .01), (.3, .12, .06), sides: 8)));
        model.Part(TailLampPart, new Model().Mirror(m => m.Box(Red.Glowing, (w / 2 - .2, tailY, -h - .02), (.26, .1, .02), .01f)));
        // The brake lamp is larger than the tail lamp and .01 further out, so it covers the tail
        // lamp and still shows when both are lit.
        model.Part(BrakeLampPart, new Model().Mirror(m => m.Box(Red.Lightened(.15f).Glowing, (w / 2 - .2, tailY, -h - .03), (.32, .16, .02), .01f)));
        if (!look.Siren) return;
        var (roofY, roofZ) = (look.RoofHeight + .03f, look.Style == CarStyle.FireEngine ? look.RoofFront - .35f : (look.RoofFront + look.RoofBack) / 2 + (look.Style == CarStyle.Ambulance ? 2.3f : 0));
        for (var i = 0; i < 4; i++)
        {
            // Four lamps centred on the car at x = -.39, -.13, .13 and .39; each is .22 wide,
            // which leaves .04 between them.
            var x = (i - 1.5f) * .26f;
            model.Box(Red.Darker(.3f), (x, roofY + .07, roofZ), (.22, .12, .2), .04f);
            // The shining box is .02 bigger each way than the dark one at the same place, so it
            // hides that one whenever it is shown.
            model.Part($"{SirenPart}{i}", new Model().Box(Red.Lightened(.2f).Glowing, default, (.24, .14, .22), .04f), (x, roofY + .07, roofZ));
        }
    }

    /// <summary>A door leaf in the body's paint, hinged at its front edge at the origin and running back along -z.</summary>
    static Model Door(CarLook look, float side, float length)
    {
        // Build sets the door at y = .3, so its top ends .04 below the sill: with a Belt of .95
        // the leaf is .61 high and reaches .91.
        var height = look.Belt - .34f;
        // The leaf is .03 shorter than its length and centred on it, which leaves a .015 gap at
        // each end. Multiplying x by side puts the handle on the outer face of either door.
        return new Model().Box(BodyPaint, (side * .01, height / 2, -length / 2), (.03, height, length - .03), .01f)
            .Box(Charcoal, (side * .03, height - .12, -length + .2), (.02, .04, .16), 0)
            .Box(Charcoal.Darker(.2f), (side * .027, height / 2, -.012), (.01, height - .04, .01), 0);
    }

    /// <summary>A hard top that slides back over the boot, in the body's paint, standing on the sills.</summary>
    static Model Hardtop(CarLook look)
    {
        var (w, height) = (look.Width, look.RoofHeight - look.Belt);
        var (roofLength, roofMid) = (look.RoofFront - look.RoofBack, (look.RoofFront + look.RoofBack) / 2);
        // The pillars lean from the sill near the rear window's foot up to the back of the roof
        // panel, and being in this part they slide with it.
        return new Model().Block(BodyPaint, (0, height - .07, roofMid), (w - .24, .08, roofLength + .1), .03f)
            .Mirror(m => m.Beam(BodyPaint, (w / 2 - .14, 0, look.GlassBack + .1), (w / 2 - .16, height - .05, look.RoofBack + .05), .08f));
    }

    /// <summary>A wheel about its own centre, its hub toward <paramref name="outward"/> x, with spokes so that it is seen to turn.</summary>
    static Model Wheel(float radius, float outward) => new Model()
        .Disc(Tyre, default, radius, .24f, (0, 90, 0), 14)
        .Disc(Silver, (outward * .12, 0, 0), radius * .58f, .03f, (0, 90, 0), 10)
        .Box(Silver.Darker(.2f), (outward * .135, 0, 0), (.02, radius * 1.05, .07), 0)
        .Box(Silver.Darker(.2f), (outward * .135, 0, 0), (.02, .07, radius * 1.05), 0)
        .Disc(Charcoal, (outward * .14, 0, 0), radius * .16f, .02f, (0, 90, 0), 6);
}
