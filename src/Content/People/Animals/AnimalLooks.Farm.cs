/*
 * Models the horse, pig, cow, chicken and lamb. Each method starts from Body, which takes the
 * breed's measures, and chains calls that add shapes to the trunk, legs, tail and head, ending in
 * the Pelt it returns. Shared measures come from the breed, while the literal numbers place
 * details by hand, so neighbouring shapes have to be moved together.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.People;

static partial class AnimalLooks
{
    static Pelt Horse(Breed breed)
    {
        var mane = Color.Hex(0x5A3A2E);
        // The two ends of the mane, at the base of the neck and behind the head. They follow the
        // breed's own joints, so the mane still fits if the neck changes.
        var (withers, poll) = (NeckBase(breed) + new Vector3(0, .24f, -.12f), breed[HumanBone.Head] + new Vector3(0, .2f, -.1f));
        // The six locks divide by 5 so that the first lands on the withers and the last on the
        // poll; a new count needs a new divisor. The cloth is widened by 5% across but not
        // lengthwise, which makes it stand off the coat. The tail's radius swells from .1 to about
        // .36 near t = .5 and narrows to about .14 at t = 1.
        return Body(breed, breed.Skull * .72f)
            .OnNeck(m => m.Repeat(6, (locks, i) => locks.Ball(mane, Vector3.Lerp(withers, poll, i / 5f), (.12, .22, .28), (-25, 0, 0), Plain)))
            .OnTrunk(m => m
                .Scaled((1.05, 1.05, 1), cloth => cloth.Marking(Palette.Blue, 0, 0, (1.55, .9)))
                .Ball(Palette.Beige, (0, .94, 0), (1.25, .46, 1.3), sides: 12))
            .Legs(breed, breed.Coat, m => m
                .With(Hoof(breed, .9f))
                .Cylinder(Snow, (0, breed.Foot, 0), .076f, .12f, top: .06f, sides: Plain), ankle: .6f)
            .OnTail(m => m.Sweep(mane, Modelling.Model.Curve([(0, 0, .1), (0, .1, -.45), (0, -.7, -.8), (0, -2.1, -.7)], 3),
                t => .1f + .26f * MathF.Sin(t * 3), Plain))
            .OnHead(m => m
                .Ball(breed.Coat, default, (1.75, 1.85, 2), sides: Round)
                .Ball(breed.Coat, (0, -.42, .9), (1.3, 1.3, 2.3), (28, 0, 0), 12)
                .Ball(Color.Hex(0xEBCDB0), (0, -.8, 1.58), (1.24, 1.08, 1.15), (28, 0, 0), 12)
                .Ball(Snow, (0, .22, .98), (.36, .2, 1.1), (40, 0, 0), Plain)
                .Ball(mane, (0, .8, .42), (.66, .45, .95), (28, 0, 0), Plain)
                .Nostrils(mane, (.28, -.72, 2.08), .16f)
                .PointedEars(breed.Coat, mane, (.46, .66, -.25), (0, 20, -12), .26f, .85f)
                .Eyes((.66, .18, .6), .34f));
    }

    /// <summary>
    /// The order of the tail's points makes the curl: it climbs to .42, swings from one side to the
    /// other and comes back down. The nostrils at z 1.19 sit on the front of the snout, which ends
    /// at .95 + .5 / 2 = 1.2, so move both together.
    /// </summary>
    static Pelt Pig(Breed breed) => Body(breed, breed.Skull * .85f)
        .Legs(breed, breed.Coat, Hoof(breed, .85f))
        .OnTail(m => m.Tube(breed.Coat, .06f, (0, 0, .1), (0, .1, -.25), (.14, .3, -.32), (.02, .42, -.22), (-.1, .26, -.34), (.04, .2, -.55)))
        .OnHead(m => m
            .Ball(breed.Coat, default, (2.1, 1.9, 1.85), sides: 16)
            .Cushion(Color.Hex(0xF4959F), (0, -.22, .95), (.82, .6, .5), .7f)
            .Nostrils(Color.Hex(0xA5505E), (.15, -.22, 1.19), .13f)
            .PointedEars(breed.Coat, Blush, (.6, .56, .1), (32, 20, -30), .38f, .72f)
            .Eyes((.46, .2, .8), .22f)
            .Cheeks((.72, -.2, .65)));

    static Pelt Cow(Breed breed)
    {
        var patch = Color.Hex(0x45414B);
        // The dark ball on the head is nearly as round as the head itself but off centre by about
        // .53. It therefore breaks through the surface on one side only and reads as a patch. The
        // horn is written for one side and mirrored.
        return Body(breed, breed.Skull * .8f)
            .OnTrunk(m => m
                .Marking(patch, 58, -.55f, (.6, .5), .14f).Marking(patch, 88, .45f, (.36, .32), .16f)
                .Marking(patch, -62, .25f, (.66, .55), .14f).Marking(patch, -70, -.75f, (.34, .28), .16f)
                .Marking(patch, 8, .55f, (.32, .36), .16f))
            .Legs(breed, breed.Coat, Hoof(breed))
            .Collar(breed, Palette.Red, breed.Girth * .72f, .62f)
            .OnTail(m => m
                .Tube(breed.Coat, .06f, (0, 0, .1), (0, 0, -.25), (0, -.9, -.36))
                .Ball(patch, (0, -1.05, -.36), (.24, .46, .24), sides: Plain))
            .OnHead(m => m
                .Ball(breed.Coat, default, (1.9, 1.9, 1.85), sides: Round)
                .Ball(patch, (-.36, .3, .26), (1.1, 1.15, 1.16), sides: Round)
                .Cushion(Color.Hex(0xF7BDB4), (0, -.48, .78), (1.55, .98, 1.05), .75f)
                .Nostrils(Color.Hex(0xB06A6C), (.32, -.36, 1.28), .17f)
                .LeafEars(patch, (.8, .38, -.1), 12, .85f)
                .Mirror(side => side.Horn(Palette.Beige, .16f, .04f, (.42, .72, 0), (.66, 1, 0), (.6, 1.32, .05)))
                .Eyes((.46, .24, .8), .27f));
    }

    /// <summary>
    /// Leg and wing sizes are far smaller numbers than those of head and tail: a wing feather is
    /// about .13 long, a tail feather 1.3, so shapes cannot be moved between them unscaled. The
    /// front toes stand at x -.034, 0 and .034 with the middle one longest, and a fourth rod points
    /// back. The tail fans from -34 to 34 degrees, its outer feathers tipped to -46 against -28 in
    /// the middle.
    /// </summary>
    static Pelt Chicken(Breed breed) => Body(breed, breed.Skull * .8f)
        .OnHindLegs(m => m
            .Sweep(breed.Feet, Line(Vector3.Up * breed.Foot * .5f, Vector3.Up * breed.Leg, 6), _ => breed.LegRadius, Tiny)
            .Ball(breed.Coat, (0, .115, 0), (.07, .1, .08), sides: Plain)
            .Row(3, default, (toes, i) => toes.Rod(breed.Feet, (0, .008, 0), (i * .034 - .034, .006, i == 1 ? .055 : .043), .008f, .004f, 5))
            .Rod(breed.Feet, (0, .008, 0), (0, .006, -.03), .008f, .004f, 5))
        .OnForelegs(m => m.Repeat(3, (wing, i) => wing
            .Ball(Color.Hex(0xF3E4C8), (.008 - i * .003, .205 - i * .008, -.012 - i * .032),
                (.04, .135 - i * .012, .075), (22 + i * 18, 0, 0), Plain)))
        .OnTail(m => m.Repeat(5, (fan, i) => fan.At(default, (-28 - Math.Abs(i - 2) * 9, 0, (i - 2) * 17), feather => feather
            .Ball(i % 2 == 0 ? breed.Coat : Color.Hex(0xF3E4C8), (0, .45, 0), (.36, 1.3, .42), sides: Plain))))
        .OnHead(m => m
            .Ball(breed.Coat, default, 1, Round)
            .Cone(breed.Feet, (0, -.12, .85), .3f, .62f, (95, 0, 0), Plain)
            .Row(3, (0, 0, .4), (comb, i) => comb.Ball(Palette.Red, (0, i == 1 ? 1.15 : 1, .1), (.26, .75, .5), ((i - 1) * 22, 0, 0), Plain))
            .Mirror(side => side.Ball(Palette.Red, (.1, -.62, .8), (.22, .5, .28), sides: Tiny))
            .Eyes((.58, .16, .77), .28f));

    static Pelt Lamb(Breed breed)
    {
        var face = Color.Hex(0xF3D7C0);
        // Three rings of six curls wrap the trunk. The half step turns the middle ring by 30
        // degrees, so its curls fill the gaps of its neighbours, and its radius of .56 against .48
        // rounds the fleece. On the head, the curls at yaw 0, 60 and 300 sit at .7 instead of .5,
        // which keeps the wool clear of the face.
        return Body(breed, breed.Skull * .7f)
            .OnTrunk(m => m.Row(3, (0, 0, 1.05), (ring, row) => ring.Repeat(6, (curl, i) => curl.Ball(breed.Coat,
                Quaternion.Euler(0, 0, (i + row * .5f) * 60) * Vector3.Up * (row == 1 ? .56f : .48f), .68f, 12))))
            .Legs(breed, face, Hoof(breed))
            .OnTail(m => m.Ball(breed.Coat, (0, -.05, -.38), (.55, .62, .6), sides: Plain))
            .OnHead(m => m
                .Ball(face, (0, -.05, .1), (1.8, 1.8, 1.85), sides: Round)
                .Ball(face, (0, -.36, .66), (1.05, .85, 1), sides: 10)
                .Ball(Blush, (0, -.22, 1.14), (.24, .14, .12), sides: Tiny)
                .Repeat(6, (fleece, i) => fleece.Ball(breed.Coat,
                    Vector3.FromYaw(i * 60) * .48f + new Vector3(0, i is 0 or 1 or 5 ? .7f : .5f, -.05f), .46f, 10))
                .LeafEars(face, (.76, .2, 0), 24, .9f)
                .Eyes((.44, .06, .88), .26f)
                .Cheeks((.66, -.28, .68)));
    }
}
