/*
 * Turns a breed's measurements into a skinned mesh, from a recipe chosen by kind. A recipe starts
 * with Body, which creates the Pelt with trunk and neck, then chains helpers that draw legs,
 * collar and face and hand back the same pelt or model. Helpers on a Pelt choose the body part and
 * so the bones, while those on a Model draw in whatever space and unit the caller has set up.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.People;

/// <summary>The shapes that the animals share. The recipes are in the other parts of this class.</summary>
static partial class AnimalLooks
{
    const int Round = 14, Plain = 8, Tiny = 6;

    /// <summary>
    /// These share one mesh surface with the coat: Pelt.Draw takes Surfaces.Single(), which throws
    /// if a paint opens a second one.
    /// </summary>
    static readonly Color Dark = Color.Hex(0x3A2C30), Blush = Color.Hex(0xF7A3A6), Snow = Color.Hex(0xFFF8EC);

    /// <summary>
    /// A kind without a case of its own comes out as a lamb, with no error.
    /// </summary>
    public static Mesh Model(Breed breed) => (breed.Kind switch
    {
        AnimalKind.Cat => Cat(breed),
        AnimalKind.Dog => Dog(breed),
        AnimalKind.Horse => Horse(breed),
        AnimalKind.Pig => Pig(breed),
        AnimalKind.Cow => Cow(breed),
        AnimalKind.Chicken => Chicken(breed),
        _ => Lamb(breed),
    }).ToMesh();

    /// <summary>A barrel of a trunk with a neck; the colour is asked for by place, in girths from its middle.</summary>
    static Pelt Body(Breed breed, float neckRadius, Func<Vector3, Color>? colourAt = null)
    {
        // Half the trunk's length in girths, the unit OnTrunk draws in. With a Back of four girths
        // it is 2, and the rounded ends carry the trunk from -2.85 to 2.87.
        var half = breed.Back / 2 / breed.Girth;
        Xy[] profile =
        [
            (0, -half - .85), (.45, -half - .74), (.8, -half - .42), (.98, -half), (1, -half * .5), (.98, 0),
            (1, half * .5), (.98, half), (.8, half + .44), (.45, half + .76), (0, half + .87),
        ];
        // The lathe is turned 90 degrees so that its axis runs along z. Subtracting TrunkY and
        // dividing by Girth brings a point back to girths before colourAt sees it; without a
        // colourAt the coat stays. The neck is drawn in the animal's own space, so neckRadius is
        // not in girths, and it ends inside the skull, which hides its open end.
        return new Pelt(breed)
            .OnTrunk(m => m.Lathe(breed.Coat, default, profile, (90, 0, 0), Round)
                .Recolour((at, coat) => colourAt?.Invoke((at - Vector3.Up * breed.TrunkY) / breed.Girth) ?? coat))
            .OnNeck(m => m.Sweep(breed.Coat, Line(NeckBase(breed), breed[HumanBone.Head] + breed.SkullCentre * .5f, 4),
                t => float.Lerp(breed.Girth * .8f, neckRadius, t), 10));
    }

    /// <summary>An oval marking that hugs the trunk, so many degrees round from the spine. Its size is in girths: round, and along.</summary>
    static Model Marking(this Model trunk, Color colour, float degrees, float along, Xy size, float wobble = 0)
    {
        // The rim lies .06 below radius 1 and the middle .022 above it, so the edge sinks into the
        // trunk's flat facets and leaves no gap. This fits only where the trunk's profile is .98
        // to 1 wide, between -half and half.
        var patch = new Model().Lathe(colour, default, [(1, -.06), (.95, .012), (.72, .022), (.48, .022), (.24, .022), (0, .022)], sides: Round);
        var corners = patch.Surfaces[0].Corners;
        for (var index = 0; index < corners.Count; index++)
        {
            var flat = corners[index].Position;
            // Three lobes round the edge, shifted by degrees so that patches in different places
            // differ in outline. A wobble of 0 leaves a plain oval.
            var swell = 1 + wobble * Maths.SinDegrees(flat.Yaw * 3 + degrees);
            // X becomes an angle: on radius 1 a length in girths equals radians, so a size.X of
            // 1.25 reaches about 72 degrees to either side. Positive degrees go towards +x.
            var outward = Quaternion.Euler(0, 0, -degrees - flat.X * size.X * swell * Maths.ToDegrees) * Vector3.Up;
            var position = outward * (1 + flat.Y) + Vector3.Forward * (along + flat.Z * size.Y * swell);
            corners[index] = corners[index] with { Position = position, Normal = outward };
        }
        return trunk.Add(patch);
    }

    /// <summary>
    /// The front end of the trunk's middle line, inside the trunk so that the neck grows out of it.
    /// The Neck bone sits higher and further forward.
    /// </summary>
    static Vector3 NeckBase(Breed breed) => new(0, breed.TrunkY, breed.Back / 2);

    /// <summary>
    /// Both ends are included, so 4 steps give 5 points; steps must be above 0.
    /// </summary>
    static Vector3[] Line(Vector3 from, Vector3 to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(step => Vector3.Lerp(from, to, (float)step / steps))];

    /// <summary>Four legs, fuller at the top; the hind ones have haunches.</summary>
    static Pelt Legs(this Pelt pelt, Breed breed, Color colour, Action<Model> foot, float ankle = .8f)
    {
        return pelt.OnForelegs(m => Leg(m, 1.3f).With(foot)).OnHindLegs(m => Leg(m, 1.62f).With(foot));

        Model Leg(Model m, float top)
        {
            var (radius, height) = (breed.LegRadius, breed.Leg);
            // Heights must climb from point to point, which needs a Foot below half the leg's
            // height. The profile starts inside the foot and closes above the hip, within the
            // trunk, so neither end shows.
            return m.Lathe(colour, default,
            [
                (radius * ankle, breed.Foot * .6), (radius * ankle * .95, height * .3),
                (radius * (ankle + 1) / 2, height * .45), (radius * 1.02, height * .6),
                (radius * top * .92, height * .82), (radius * top, height),
                (radius * top * .7, height + radius * top * .8), (0, height + radius * top * 1.1),
            ], sides: Plain);
        }
    }

    /// <summary>
    /// Centred at Foot and twice that high, so the paw rests on the ground.
    /// </summary>
    static Action<Model> Paw(Breed breed) => m =>
        m.Ball(breed.Feet, (0, breed.Foot, breed.LegRadius * .3), (breed.LegRadius * 2.15, breed.Foot * 2, breed.LegRadius * 2.7), sides: Plain);

    static Action<Model> Hoof(Breed breed, float width = .95f) => m =>
        m.Cylinder(breed.Feet, default, breed.LegRadius * width, breed.Foot * 1.15f, top: breed.LegRadius * width * .86f, sides: Plain);

    /// <summary>A pair of bright button eyes, each lying on the skull at a point and facing away from its middle.</summary>
    static Model Eyes(this Model head, Xyz at, float size) => head.Mirror(m => m.At(at, at.V.Yaw, eye => eye
        .Ball(Dark, default, (size, size * 1.25, size * .45), sides: 10)
        .Ball(Color.White, (-size * .12, size * .24, size * .17), (size * .36, size * .4, size * .14), sides: Tiny)));

    /// <summary>
    /// The point's own yaw turns the thin side outwards, so the blush lies flat on the skull.
    /// </summary>
    static Model Cheeks(this Model head, Xyz at) => head.Mirror(m => m.Ball(Blush, at, (.3, .18, .08), (0, at.V.Yaw, 0), Tiny));

    /// <summary>A pair of pointed ears, flat from front to back, with a lining.</summary>
    static Model PointedEars(this Model head, Color fur, Color lining, Xyz at, Xyz turn, float width, float height) => head.Mirror(m => m
        .At(at, turn, ear => ear.Scaled((1, 1, .55), flat => flat
            .Lathe(fur, default, [(width, 0), (width * .85, height * .45), (width * .3, height * .92), (0, height)], sides: Plain)
            .Cone(lining, (0, height * .12, width * .5), width * .62f, height * .72f, (-5, 0, 0), Tiny))));

    /// <summary>A pair of leaf-shaped ears that stick out sideways.</summary>
    static Model LeafEars(this Model head, Color fur, Xyz at, float droop, float length) => head.Mirror(m => m
        .At(at, (0, -10, -droop), ear => ear
            .Ball(fur, (length / 2, 0, 0), (length, length * .52, .2), sides: Plain)
            .Ball(Blush, (length * .55, 0, .07), (length * .62, length * .3, .1), sides: Tiny)));

    static Model Nostrils(this Model head, Color colour, Xyz at, float size) =>
        head.Mirror(m => m.Ball(colour, at, (size, size * 1.35, size * .6), sides: Tiny));

    static Pelt Collar(this Pelt pelt, Breed breed, Color strap, float radius, float along)
    {
        var way = breed[HumanBone.Head] - NeckBase(breed);
        // The angle has no sign, so the tilt suits a neck that leans forward, with NeckReach above
        // 0. Equal rise and reach give 45 degrees.
        var lean = Vector3.Angle(Vector3.Up, way);
        return pelt.OnNeck(m => m.At(NeckBase(breed) + way * along, (lean, 0, 0), collar => collar
            .Ring(strap, radius, default, radius * .15f, sides: 12)
            .Ball(Palette.Yellow, (0, -radius * .08, radius * 1.25), radius * .27f, Plain)));
    }
}
