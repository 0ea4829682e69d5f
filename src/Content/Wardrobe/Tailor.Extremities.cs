/*
 * Builds the shoes, boots, gloves and the neck in the body's T-pose. Shoes and boots stack
 * outlines through Last and OnShoe, while hands are a Palm with Finger tubes set into it. Shoes
 * and Gloves set flags that Finish reads, so that it adds skin-coloured feet or hands only where
 * an outfit gave none; Finish also calls Neck. Boots adds a shaft, raises the shared sockTop and
 * leaves the foot to Shoes. Sculpt.Far and Sculpt.Close decide how much detail is made.
 */
using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

public sealed partial class Tailor
{
    /// <summary>Rounded shoes on a sole. A <paramref name="strap"/> crosses the instep: the saddle of a loafer, or laces.</summary>
    public Tailor Shoes(Cloth upper, Cloth sole, Cloth? strap = null, float chunky = 1)
    {
        shod = true;
        float length = Body.Foot, height = Body.AnkleY, ankle = Body.LegRadius * float.Lerp(.43f, 1, Body.Plumpness) + .004f;
        // The ankle sets a minimum, so a thick leg on a small foot doesn't bulge out over the
        // shoe.
        var width = Math.Max(length * .175f * chunky, ankle * 1.08f);
        var heel = Math.Max(length * .23f, ankle * 1.1f);
        // The sole's share of the ankle's height: .2 normally, .22 under boots. It must stay below
        // the vamp's .55, or the outlines would no longer rise in order.
        var tread = .2f * chunky;

        // Outlines seen from above, from the ground up: height, reach to the toe, to the heel and to the side.
        Vector4 ground = new(0, length * .72f, heel, width), welt = new(height * tread, length * .73f, heel + .002f, width + .002f);
        Vector4 vamp = new(height * .55f, length * .66f, heel + .002f, width * .94f),
            instep = new(height * .8f, length * .36f, heel * .95f, Math.Max(width * .9f, ankle));
        Vector4 collar = new(height * 1.1f, ankle * 1.25f, ankle * 1.1f, ankle);
        Sculpt.BothSides(() =>
        {
            // The zero outline shrinks to a point on the ground, which closes the shoe underneath.
            if (Sculpt.Far) Last(upper, Vector4.Zero, ground, vamp, collar);
            else
            {
                Last(sole, Vector4.Zero, ground, welt);
                // Starts at the outline where the sole ended, so no gap opens between them.
                Last(upper, welt, vamp, instep, collar);
                // Four fifths of the way from vamp to instep puts the strap at .75 of the ankle's
                // height.
                if (strap is { } band && Sculpt.Close) Strap(band, Vector4.Lerp(vamp, instep, .8f));
            }
        });
        return this;
    }

    /// <summary>Shoes with a shaft up to <paramref name="level"/>.</summary>
    public Tailor Boots(Cloth cloth, Cloth sole, float level = -1.5f, Cloth? cuff = null)
    {
        var shaft = new Garment(Sculpt, leg, cloth, Level.Ankle - .04f, level, at => .008f + .012f * Curve.Bump(at, -1.86f, .45f))
            .Weave().Close(level);
        if (cuff is { } roll) shaft.Roll(roll, level, .012f);
        // Bare shin or later socks start here, .02 inside the shaft, so no gap shows; the maximum
        // keeps socks that already reach higher.
        sockTop = Math.Max(sockTop, level - .02f);
        return Shoes(cloth, sole, chunky: 1.1f);
    }

    /// <summary>
    /// Hands in a cloth, with four fingers and a thumb; mittens for paws, for <paramref name="mittens"/> and in the distance.
    /// </summary>
    public Tailor Gloves(Cloth cloth, bool mittens = false)
    {
        gloved = true;
        mittens |= Body.HasPaws || !Sculpt.Close;
        Sculpt.BothSides(() =>
        {
            Palm(cloth, mittens);
            if (!Sculpt.Far) Finger(cloth, BodyBone.Thumb, 0, 1.05f, Body.HasPaws ? .15f : .074f);
            // Leaves only the lambda; the mitten's palm already includes the fingers.
            if (mittens) return;
            Finger(cloth, BodyBone.Index, 0, .95f, .06f);
            Finger(cloth, BodyBone.Middle, 0, .95f, .061f);
            // The last two fingers share one bone and are set apart to either side of it.
            Finger(cloth, BodyBone.Fingers, .055f, 1.12f, .059f);
            Finger(cloth, BodyBone.Fingers, -.055f, .72f, .054f);
        });
        return this;
    }

    void Neck()
    {
        Vector3[] path = [new(0, Body.HeightAt(.97f), -.002f), new(0, (Body.NeckY + Body.HeadY) / 2, -.004f),
            new(0, Body.HeadY + .02f, -.004f)];
        Weights[] weights = [BodyBone.Chest, BodyBone.Neck, BodyBone.Head];
        // Read before the tube adds its points, so that the shading below starts at the neck's
        // own.
        var first = Sculpt.Points.Count;
        Sculpt.Tube(Cloth.Skin, path, [Body.NeckRadius * 1.12f, Body.NeckRadius * .96f, Body.NeckRadius * 1.1f], ring => weights[ring], 8);

        // The chin's shadow.
        Sculpt.Rework(first, point => point with { Tint = point.Position.Y > Body.NeckY ? new(.9f, .77f, .76f) : new(.98f, .94f, .93f) });
    }

    void Palm(Cloth cloth, bool mitten)
    {
        // Divided by the hand's length because every ring is multiplied by it again below.
        var wrist = Body.ArmRadius * float.Lerp(.56f, 1, Body.Plumpness) / Body.Hand;

        // In hand lengths: distance from the wrist, half the breadth and half the thickness.
        Vector3[] rings = Body.HasPaws
            ? [new(0, wrist, wrist), new(.4f, wrist * 1.15f, wrist), new(.75f, wrist * .85f, wrist * .72f), new(.9f, 0, 0)]
            : Sculpt.Far ? [new(-.1f, wrist, wrist), new(.5f, .28f, .12f), new(.95f, .1f, .05f)]
            : mitten ? [new(0, wrist, wrist), new(.3f, .24f, .13f), new(.65f, .25f, .11f), new(.9f, .17f, .08f), new(.98f, 0, 0)]
            : [new(0, wrist * 1.08f, wrist), new(.24f, .225f, Math.Max(.105f, wrist * .7f)), new(.5f, .24f, .08f), new(.59f, .16f, .02f)];
        Sculpt.Loft(cloth.Slot, rings.Length, Sculpt.Far ? 4 : Sculpt.Close ? 8 : 6, (ring, angle) =>
        {
            var round = Curve.Ring(angle, ring == 0 || Body.HasPaws ? 2 : 2.8f);
            var at = new Vector3(rings[ring].X, round.X * rings[ring].Z, round.Y * rings[ring].Y) * Body.Hand;
            // The first ring bends as the arm does there, to stay joined to it. Rings past .6 lean
            // towards the fingers, so a mitten's ring at .65 curls while an open palm, ending at
            // .59, stays with the wrist.
            var weights = ring == 0
                ? arm.WeightsAt(Reach.Wrist, at)
                : Weights.Between(BodyBone.Wrist, BodyBone.Fingers, rings[ring].X > .6f ? .6f : 0);
            return new(Body.RestPosition(BodyBone.Wrist) + at, default, cloth.Tint, weights);
        });
    }

    void Finger(Cloth cloth, BodyBone knuckle, float aside, float tipLength, float girth)
    {
        var shift = Vector3.UnitZ * aside * Body.Hand;
        // Relies on each knuckle's next joint following it directly in BodyBone.
        Vector3 root = Body.RestPosition(knuckle) + shift, middle = Body.RestPosition(knuckle + 1) + shift * 1.1f;
        var onward = (middle - root) * tipLength - Vector3.UnitY * Body.Hand * .03f;
        Weights[] weights = [Weights.Between(BodyBone.Wrist, knuckle, .4f),
            Weights.Between(knuckle, knuckle + 1, .5f), knuckle + 1, knuckle + 1];
        var radius = girth * Body.Hand;
        // Starts a fifth of a segment behind the knuckle, to sink into the palm, and ends at
        // radius 0 to close the tip.
        Sculpt.Tube(cloth, [root - (middle - root) * .2f, middle, middle + onward * .82f, middle + onward],
            [radius * (knuckle == BodyBone.Thumb ? 1.45f : 1.12f), radius, radius * .82f, 0], ring => weights[ring], 5);
    }

    void Last(Cloth cloth, params Vector4[] outlines) =>
        Sculpt.Loft(cloth.Slot, outlines.Length, Sculpt.Far ? 5 : Sculpt.Close ? 12 : 7, (ring, angle) =>
        new(OnShoe(outlines[ring], angle), default, cloth.Tint, BodyBone.Ankle));

    void Strap(Cloth cloth, Vector4 outline) =>
        Sculpt.Tube(cloth, [.. new float[] { -75, -36, 0, 36, 75 }.Select(angle => OnShoe(outline, angle))],
            [.004f, .007f, .007f, .007f, .004f], BodyBone.Ankle, 3, 1.6f);

    Vector3 OnShoe(Vector4 outline, float angle)
    {
        var round = Curve.Ring(angle, 2.4f);
        // Toe and heel reach differ, so the ring's centre moves: .18 and .06 give a centre of .06
        // and a half length of .12, running from -.06 to .18.
        var z = (outline.Y - outline.Z) / 2 + round.Y * (outline.Y + outline.Z) / 2;
        return new(Body.HipX + round.X * outline.W * (1 + .05f * round.Y), outline.X, z);
    }
}
