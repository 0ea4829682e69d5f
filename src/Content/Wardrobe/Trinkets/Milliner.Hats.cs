using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using static Chimetown.Content.Wardrobe.Dyes;

namespace Chimetown.Content.Wardrobe;

// The shapes that many hats share.
public sealed partial class Milliner
{
    /// <summary>Where a hat meets the hair, and how wide the hair is there.</summary>
    public const double HatLine = .168, HatSize = .152;

    /// <summary>A round crown.</summary>
    public Milliner Dome(Cloth cloth, double top = .285, double wider = 0, double from = HatLine) =>
        Turn(cloth, (HatSize - .02, from), (HatSize + wider, from), (HatSize + wider, from + (top - from) * .3),
            (.128 + wider, from + (top - from) * .68), (.075 + wider, from + (top - from) * .93), (0, top));

    /// <summary>A crown with a flat top of its own width.</summary>
    public Milliner Drum(Cloth cloth, double top, double radius = HatSize) =>
        Turn(cloth, (HatSize - .02, HatLine), (HatSize, HatLine), (HatSize, HatLine + .02), (radius, top - .012), (radius - .008, top),
            (radius - .025, top + .003), (0, top + .006));

    /// <summary>A brim that droops, or with a negative <paramref name="droop"/> turns up.</summary>
    public Milliner Brim(Cloth cloth, double radius, double droop = 0, int waves = 0, double depth = 0) =>
        Turn(cloth, waves, depth, (HatSize - .02, HatLine - .004), (radius - .012, HatLine - droop - .004), (radius, HatLine - droop),
            (radius - .012, HatLine - droop + .005), (HatSize - .01, HatLine + .008));

    public Milliner HatBand(Cloth cloth, double height = .028, double from = HatLine) =>
        Turn(cloth, (HatSize, from), (HatSize + .005, from + .002), (HatSize + .004, from + height), (HatSize - .006, from + height + .002));

    public Milliner Peak(Cloth cloth, double length = .085) => Ball(cloth, (0, HatLine, .135), (.115, .009, length), (12, 0, 0));

    /// <summary>A soft cone whose point flops over to <paramref name="tip"/>.</summary>
    public Milliner Point(Cloth cloth, Xyz tip) =>
        Shaped(cloth, [.152f, .14f, .085f, .045f, .02f, .004f], 1, (0, HatLine, Axis), (0, .26, Axis),
            (tip.X * .3, Math.Max(tip.Y, .35), tip.Z * .3), tip);

    /// <summary>A thin band over the crown from ear to ear.</summary>
    public Milliner Alice(Cloth cloth, double thickness = .008) =>
        Tube(cloth, thickness, thickness, (-.142, .08, .02), (-.14, .17, .025), (-.08, .235, .03), (0, .256, .03), (.08, .235, .03), (.14, .17, .025),
            (.142, .08, .02));

    public Milliner PointedEars(Cloth outer, Cloth inner, double length = .085) => Both(m => m
        .Shaped(outer, [.05f, .036f, 0], .45f, (.078, .215, .02), (.088 + length * .35, .23 + length, .025))
        .Shaped(inner, [.03f, .021f, 0], .3f, (.08, .225, .038), (.086 + length * .3, .222 + length * .85, .032)));

    public Milliner RoundEars(Cloth outer, Cloth inner) => Both(m => m
        .Ball(outer, (.112, .262, .01), (.048, .048, .024)).Ball(inner, (.112, .264, .026), (.028, .028, .012)));

    public Milliner FloppyEars(Cloth cloth) => Both(m => m.Ball(cloth, (.18, .14, .01), (.028, .09, .052), (0, 0, 16)));

    /// <summary>A hood or helmet that wraps the head down to the neck and leaves the face open, with a rim round the opening.</summary>
    public Milliner Hood(Cloth cloth, Cloth rim)
    {
        (float Z, float Width, float Height, float Y)[] rings =
        [
            (.085f, .1f, .095f, .058f), (.105f, .12f, .112f, .06f), (.085f, .15f, .15f, .088f), (.03f, .166f, .178f, .1f),
            (-.05f, .165f, .178f, .102f), (-.12f, .128f, .145f, .105f), (-.165f, .065f, .075f, .11f), (-.175f, 0, 0, .11f),
        ];
        sculpt.Loft(cloth.Slot, rings.Length, sculpt.Far ? 8 : 16, (ring, angle) =>
        {
            var (round, slice) = (Curve.Ring(angle), rings[ring]);
            return new(new(round.X * slice.Width, slice.Y + round.Y * slice.Height, slice.Z + (ring < 3 ? round.Y * .022f : 0)), default, cloth.Tint);
        });
        return Hoop(rim, (0, .06, .105), (.12, .113), .011, (11, 0, 0));
    }

    /// <summary>A mascot's button eyes, on the brow of a hood.</summary>
    public Milliner HoodEyes() => Both(m => m.Ball(Ink, (.066, .212, .104), (.014, .016, .01), (-35, 20, 0)).Ball(White, (.069, .22, .111), .005));

    /// <summary>The body of a toy animal that lies on top of the head, to be given ears, horns or a beak.</summary>
    public Milliner Pet(Cloth coat, Cloth paws, Action<Milliner> features) => At((0, .25, .02), default, 1, m =>
    {
        Ball(coat, (0, .025, -.045), (.058, .04, .068)).Ball(coat, (0, .046, .035), (.056, .046, .046)).Ball(Pink, (0, .036, .081), .005);
        Both(_ => Ball(paws, (.042, -.012, .07), (.018, .014, .028), (25, 0, 0)).Ball(paws, (.058, -.002, -.075), (.018, .014, .026))
            .Ball(Ink, (.022, .05, .076), (.006, .008, .004)).Ball(Pink, (.036, .034, .068), (.009, .006, .004), (0, 35, 0)));
        features(m);
    });

    public Milliner Antlers(Cloth cloth, Xyz root, double scale) => Both(m => m.At(root, default, scale, _ => m
        .Tube(cloth, .012, .007, default, (.015, .05, 0), (.05, .11, -.01)).Tube(cloth, .009, .005, (.013, .045, 0), (-.018, .09, .005))
        .Tube(cloth, .008, .005, (.028, .072, 0), (.07, .075, .005))));

    /// <summary>A pair of things that hang from the ears, each made below the origin.</summary>
    public Milliner Earrings(Action<Milliner> drop) => Both(m => m.At((.128, .03, .03), default, 1, _ =>
    {
        Tube(Gold, .002, .002, default, (0, -.025, 0)).Ball(Gold, default, .005);
        At((0, -.025, 0), default, 1, drop);
    }));

    /// <summary>Spectacles: two rims of a size and squareness, the bridge and the arms, and lenses if they are tinted.</summary>
    public Milliner Spectacles(Cloth frame, Xy rim, float squareness = 2, Cloth? lens = null, double thickness = .0035, double tilt = 0) =>
        OnFace(.134, _ => Both(m =>
        {
            Hoop(frame, (.055, .06, 0), rim, thickness, (0, 0, tilt), squareness);
            Tube(frame, thickness, thickness, (0, .07, 0), (.057 - rim.X, .066, 0));
            Tube(frame, thickness, thickness, (.055 + rim.X, .07, 0), (.12, .072, -.012), (.124, .07, -.09));
            if (lens is not { } tint) return;
            At((.055, .06, 0), (0, 0, tilt), 1, _ => Plate(tint, 0, .003,
                [.. Enumerable.Range(0, 12).Select(i => (Xy)(Curve.Ring(i * 30, squareness) * rim.V))]));
            Tube(White, .002, .001, (.04, .066, .003), (.052, .076, .003));
        }));

    /// <summary>A festival mask that covers the face, with eyes cut to a slant.</summary>
    public Milliner FullMask(Cloth cloth, double slant, double eyeHeight = .007) =>
        Ball(cloth, (0, .055, .085), (.116, .112, .068)).Circlet(Red, .146, .1, .003)
            .Both(m => m.Ball(Ink, (.05, .068, .146), (.022, eyeHeight, .004), (0, 15, slant)));
}
