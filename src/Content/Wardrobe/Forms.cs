/*
 * Measures the trunk, the right leg and the right arm of a body, so that clothes can be shaped
 * round them and follow their bones. Each constructor turns a Physique into cross-sections in
 * rising order of level, which Form searches and blends to find a place. WeightsAt then shares
 * that place among the bones, with ranges that agree where they meet so that cloth does not tear.
 * LegForm borrows the trunk for its upper part, so the TrunkForm must be built first and from the
 * same body.
 */
using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

/// <summary>The trunk from the neck down, carried on to the ankles as one tube round both legs for skirts and coats.</summary>
sealed class TrunkForm : Form
{
    readonly Physique body;

    public TrunkForm(Physique body)
    {
        // Set before the sections, because Cut reads the body's heights.
        this.body = body;
        (Breadth, Repeats, RepeatLength) = (body.ChestWidth, 8, body.HipWidth * .75f);
        // The belly is the depth scaled by waist over chest, up to 1.1: a waist of .2 on a chest
        // of .16 would give 1.25 and is held at 1.1.
        float hip = body.HipWidth, waist = body.WaistWidth, chest = body.ChestWidth, depth = body.Depth, neck = body.NeckRadius;
        var belly = depth * Math.Min(waist / chest, 1.1f);
        Sections =
        [
            Cut(Level.Ankle, hip, depth, depth),
            Cut(Level.Calf, hip, depth, depth),
            Cut(Level.Knee, hip, depth, depth, far: true),
            Cut(-.6f, hip * 1.02f, depth, depth * 1.04f),
            Cut(-.25f, hip * 1.03f, depth, depth * 1.06f),
            Cut(Level.Hip, hip, depth * .98f, depth * 1.04f, far: true),
            Cut(.17f, float.Lerp(hip, waist, .5f), float.Lerp(depth, belly, .6f), depth * .94f),
            Cut(Level.Waist, waist, belly * 1.04f, belly * float.Lerp(.8f, 1, body.Plumpness), far: true),
            Cut(.52f, float.Lerp(waist, chest, .55f), float.Lerp(belly, depth, .8f), depth * .88f),
            Cut(Level.Chest, chest, depth * 1.06f, depth * .96f),
            Cut(Level.Shoulder, float.Lerp(chest, body.ShoulderX, .9f), depth * .86f, depth * .9f, far: true),
            Cut(.915f, body.ShoulderX * .9f, depth * .68f, depth * .76f, .45f),
            Cut(.975f, float.Lerp(neck, body.ShoulderX, .27f), float.Lerp(neck, depth, .24f), float.Lerp(neck, depth, .36f), .6f),
            Cut(Level.Neck, neck, neck * .92f, neck * 1.1f, .6f),
        ];
    }

    /// <summary>
    /// The tube already goes all the way round, so a copy on the left would double it.
    /// </summary>
    public override bool Paired => false;

    /// <summary>
    /// An exponent of 2 gives an ellipse; 2.3 makes the trunk a little boxier.
    /// </summary>
    protected override float Squareness => 2.3f;

    public override int Sides(Sculpt sculpt) => sculpt.Far ? 6 : sculpt.Close ? 16 : 12;

    /// <summary>Below the waist a skirt or a coat follows the thighs through its hem's bones, which the wind swings a little.</summary>
    public override Weights WeightsAt(float level, Vector3 position) => WeightsAt(level, position, BodyBones.HemRight);

    /// <param name="thigh">The right thigh's bone: the hem's, or for trousers, which do not sway, the thigh itself.</param>
    public Weights WeightsAt(float level, Vector3 position, BodyBone thigh)
    {
        // At .3 Seat has reached the spine and the thighs have no share yet, so both sides of this
        // test agree there.
        if (level > .3f)
            return Weights.Between(BodyBone.Spine, BodyBone.Chest, Curve.Smooth(.34f, .72f, level));

        // Half the width over which cloth passes from one thigh to the other: 1.2 times HipX at
        // the hip, narrowing to .55 at -.6 as the legs part.
        var split = body.HipX * float.Lerp(1.2f, .55f, Curve.Smooth(Level.Hip, -.6f, level));
        // This is 0 on the left, 1 on the right and a half at X = 0, where both legs pull equally.
        var right = Curve.Smooth(-split, split, position.X);
        var thighs = Weights.Between(thigh.Mirror(), thigh, right);
        // By -.55 the thighs have the whole share, at the front and at the back, so the part below
        // can start from them alone.
        if (level > -.55f) return Seat(level).Toward(thighs, ThighShare(level, position));

        // The front of a hem bends with the knees, and so drapes over them when sitting.
        var drape = .55f * Curve.Smooth(-.55f, Level.Knee, level) * Curve.Smooth(0, body.Depth, position.Z);
        // The larger pull wins: at most .55 from the drape, at the front only, or up to .9 by -1.5
        // all round.
        return thighs.Toward(Weights.Between(BodyBone.Knee.Mirror(), BodyBone.Knee, right),
            Math.Max(drape, Curve.Smooth(-.95f, -1.5f, level) * .9f));
    }

    static Weights Seat(float level) => Weights.Between(BodyBone.Hips, BodyBone.Spine, Curve.Smooth(.05f, .3f, level));

    /// <summary>The front follows a lifted thigh sooner than the seat does, which keeps the seat round when sitting.</summary>
    public float ThighShare(float level, Vector3 position)
    {
        // Runs from 0 at the back to 1 at the front. The front starts to follow at .2 and is
        // wholly the thigh's at -.24; the back starts at .1 and gets there at -.4.
        var front = Maths.Fraction(-body.Depth, body.Depth, position.Z);
        return Curve.Smooth(float.Lerp(.1f, .2f, front), float.Lerp(-.4f, -.24f, front), level);
    }

    Section Cut(float level, float width, float front, float back, float rise = 0, bool far = false) =>
        new(level, new(0, body.HeightAt(level), 0), width, front, back, rise, far);
}

/// <summary>The right leg. Above the thigh it widens into the right half of the trunk, so that two of them make a pair of trousers.</summary>
sealed class LegForm : Form
{
    /// <summary>
    /// Below this level the leg stands alone; above it the shape passes into the trunk's.
    /// </summary>
    const float Fork = -.26f;

    readonly TrunkForm trunk;

    public LegForm(Physique body, TrunkForm trunk)
    {
        // Taking the trunk's repeat length keeps a weave the same size on legs and top.
        this.trunk = trunk;
        (Breadth, Repeats, RepeatLength) = (body.LegRadius, 4, trunk.RepeatLength);
        Section Cut(float level, float girth, float front = 1, float back = 1, bool far = false)
        {
            // Plumpness evens out the shape: the back of the calf is .66 × 1.26 = .83 of the leg's
            // radius at 0, and the full radius at 1.
            float Girth(float share) => body.LegRadius * float.Lerp(girth * share, 1, body.Plumpness);
            return new(level, new(body.HipX, body.HeightAt(level), 0), Girth(1), Girth(front), Girth(back), Far: far);
        }

        // The levels from the hip up repeat some of the trunk's, which gives trousers rings of
        // vertices there; the trunk supplies the shape.
        Sections =
        [
            Cut(Level.Ankle - .12f, .39f),
            Cut(-1.84f, .41f),
            Cut(Level.Calf, .66f, .86f, 1.26f),
            Cut(-1.14f, .65f, .98f, 1.08f),
            Cut(Level.Knee, .67f, 1.2f, .94f, far: true),
            Cut(-.86f, .74f, 1.1f, .96f),
            Cut(Fork, .98f, 1.1f, 1.1f, far: true),
            Cut(Level.Hip, 1, far: true),
            Cut(.17f, 1),
            Cut(Level.Waist, 1),
            Cut(Level.Chest, 1),
        ];
    }

    public override int Sides(Sculpt sculpt) => sculpt.Far ? 4 : sculpt.Close ? 12 : 8;

    public override Vector3 At(float level, float angle, float ease)
    {
        if (level <= Fork)
            return base.At(level, angle, ease);

        // Places on the left half of the trunk are pressed onto the middle plane, where the
        // mirrored leg meets them. The blend starts at Fork and is the trunk's alone at the hip.
        var half = trunk.At(level, angle, ease);
        half.X = Math.Max(half.X, 0);
        return Vector3.Lerp(base.At(level, angle, ease), half, Maths.Fraction(Fork, Level.Hip, level));
    }

    /// <summary>
    /// Along the middle seam the normal points straight forward or back, so that it is the same on
    /// both legs and no crease shows.
    /// </summary>
    public override Vector3 Soften(Vector3 normal, float level, Vector3 position) =>
        level > Fork / 2 && position.X < 1e-3f ? new(0, 0, position.Z < 0 ? -1 : 1) : normal;

    /// <summary>
    /// Above -.13 trousers share the trunk's weights, but with the thigh bones in place of the
    /// hem's. Each later range starts with the bone that the one before ends on: Leg at -.6, Knee
    /// at -1.5.
    /// </summary>
    public override Weights WeightsAt(float level, Vector3 position) => level switch
    {
        > Fork / 2 => trunk.WeightsAt(level, position, BodyBone.Leg),
        > -.6f => Weights.Between(BodyBone.Hips, BodyBone.Leg, trunk.ThighShare(level, position)),
        > -1.5f => Weights.Between(BodyBone.Leg, BodyBone.Knee, Curve.Smooth(-.84f, -1.16f, level)),
        _ => Weights.Between(BodyBone.Knee, BodyBone.Ankle, Curve.Smooth(-1.86f, -2.1f, level)),
    };
}

/// <summary>The right arm, held out. It starts as a dome on the joint, which becomes the round of the shoulder when the arm hangs.</summary>
sealed class ArmForm : Form
{
    /// <summary>
    /// The level of the dome's tip; from here up to 0 the sections lie behind the joint.
    /// </summary>
    public const float Dome = -.2f;

    public ArmForm(Physique body)
    {
        (Breadth, Repeats, RepeatLength) = (body.ArmRadius, 3, body.HipWidth * .7f);
        Section Cut(float level, float girth, float rise = 0, bool far = false)
        {
            // Level -.2 lies .9 of a radius behind the joint. From there on, 0 to 1 is the upper
            // arm and 1 to 2 the forearm, so 1.5 is halfway down the forearm.
            var along = level < 0
                ? -level / Dome * body.ArmRadius * .9f
                : Math.Min(level, 1) * body.UpperArm + Math.Max(level - 1, 0) * body.Forearm;
            // Plumpness is left out of the dome, as it would open the tip, whose girth is 0.
            var radius = body.ArmRadius * (level < 0 ? girth : float.Lerp(girth, 1, body.Plumpness));
            return new(level, body.RestPosition(BodyBone.Arm) + Vector3.UnitX * along, radius, radius * 1.05f, radius * 1.05f, rise, far);
        }

        // A rise of -1 turns all looseness at the tip into a push along the arm, so the dome stays
        // closed in a loose sleeve.
        Sections =
        [
            Cut(Dome, 0, -1),
            Cut(-.176f, .5f, -.5f),
            Cut(-.1f, .85f, -.2f, far: true),
            Cut(.06f, 1.02f),
            Cut(.82f, .84f),
            Cut(Reach.Elbow, .8f, far: true),
            Cut(1.2f, .83f),
            Cut(1.86f, .57f),
            Cut(Reach.Wrist + .1f, .55f),
        ];
    }

    /// <summary>
    /// The arm is held out along X, so 90 degrees is its upper side, which becomes the outer one
    /// when it hangs.
    /// </summary>
    protected override Vector3 Outer => Vector3.UnitY;

    public override int Sides(Sculpt sculpt) => sculpt.Far ? 4 : sculpt.Close ? 10 : 6;

    /// <summary>
    /// The dome follows the arm bone alone. The elbow's bend is spread evenly about level 1, from
    /// .82 to 1.18.
    /// </summary>
    public override Weights WeightsAt(float level, Vector3 position) => level switch
    {
        < .5f => BodyBone.Arm,
        < 1.5f => Weights.Between(BodyBone.Arm, BodyBone.Elbow, Curve.Smooth(.82f, 1.18f, level)),
        _ => Weights.Between(BodyBone.Elbow, BodyBone.Wrist, Curve.Smooth(1.86f, 2.1f, level)),
    };
}
