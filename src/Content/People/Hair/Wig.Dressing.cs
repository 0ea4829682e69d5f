/*
 * Adds the parts of a hairstyle that are tied, pinned or set on top of the cut. Each method finds
 * its place in head space, mostly through Scalp, adds geometry to the shared sculpt and returns
 * the wig, so that recipes can chain them. Ties and trimmings go through Plain, which moves their
 * texture coordinates to an unpainted spot. Tail and Braid also ask for a swing, whose weights let
 * the hair move; the rest is bound to the head with Still.
 */
namespace Chimetown.Content.People;

public sealed partial class Wig
{
    /// <summary>A bunch tied at a bearing and height, which springs out from the head and falls for <paramref name="length"/> metres.</summary>
    public Wig Tail(float bearing, float y, float length, float fullness = 1, float spring = .07f)
    {
        // FallAt turns the height into a fall, and the lift then raises the tie a little: y = .17
        // ends up near .179. At the brim the normal is level, so outward has no upward part.
        Vector3 tie = Scalp.At(bearing, Scalp.FallAt(y), .018f, 1), outward = Scalp.Normal(bearing, Scalp.Brim);
        var across = Vector3.Cross(Vector3.UnitY, outward);
        var end = tie + outward * spring * .75f - Vector3.UnitY * length;
        // One swing serves the whole tail and pivots at the tie, so the locks move together and
        // stay under the band, which is still.
        var swing = Swing(tie, end);
        var count = sculpt.Far ? 1 : 3;
        for (var i = 0; i < count; i++)
        {
            // Near locks stand a third of a turn apart round the tail; the single far lock runs
            // down the middle and is wider to make up for them.
            var round = sculpt.Far ? Vector2.Zero : Curve.Ring(i * 120);
            var spread = (across * round.X + outward * round.Y) * .019f * fullness;
            var rise = tie + outward * spring * 1.2f + spread + Vector3.UnitY * (spring * .75f + round.Y * .02f);
            var bend = tie + outward * spring * 1.1f + spread * 1.5f - Vector3.UnitY * length * .45f;
            // The first lock reaches the full length and the others stop at least a tenth short,
            // so the tail ends unevenly.
            var tip = end + spread * .9f + Vector3.UnitY * length * (i == 0 ? 0 : .1f + .1f * MathF.Abs(Wobble()));
            var face = sculpt.Far ? Vector3.UnitY : across * round.X + Vector3.UnitY * round.Y;
            Strand(tie - outward * .01f, rise, bend, tip, (sculpt.Far ? .11f : .076f) * fullness, face, sculpt.Far ? 1 : .6f, swing);
        }

        var axis = Vector3.Normalize(outward + Vector3.UnitY * .55f);
        return Plain(() => sculpt.Tube(Cloth.Second, [tie, tie + axis * .007f, tie + axis * .018f, tie + axis * .025f],
            [.014f, .03f, .03f, .014f], Still));
    }

    /// <summary>
    /// The second call negates only the bearing. Each tail gets its own swing.
    /// </summary>
    public Wig TwinTails(float y, float length, float fullness = 1, float bearing = 105, float spring = .06f) =>
        Tail(bearing, y, length, fullness, spring).Tail(-bearing, y, length, fullness, spring);

    /// <summary>A coiled knot with a band round its foot.</summary>
    public Wig Bun(float bearing, float y, float radius = .05f)
    {
        var fall = Scalp.FallAt(y);
        Vector3 foot = Scalp.At(bearing, fall, .008f, 1), axis = Scalp.Normal(bearing, fall);
        // Two points are enough for a frame: side and face span the plane across the bun's axis.
        var (side, face) = Sculpt.Frames([foot, foot + axis], Vector3.UnitY)[0];
        var (rings, sides) = sculpt.Far ? (4, 5) : (6, 12);
        sculpt.Loft(Slot.Main, rings, sides, (ring, angle) =>
        {
            var t = ring / (rings - 1f);
            // The profile starts at 27 degrees instead of 0, which leaves an open foot of about
            // .45 of the radius against the head. The last ring is forced to zero girth to close
            // the top.
            var (girth, height) = MathF.SinCos(MathF.PI * (.15f + .85f * t));
            var groove = (int)MathF.Round(angle * sides / 360) % 2;
            // Every other side is drawn in by 7%, and the 70-degree twist from foot to top turns
            // these grooves into a coil.
            var round = Curve.Ring(angle + t * 70) * radius * (ring == rings - 1 ? 0 : girth) * (1 - .07f * groove);
            // Grooves take the dark edge of the painted lock and ridges its middle. The painted
            // height passes the ring of light at .176, just over halfway up. This is why the loft
            // stays outside Plain.
            return new(foot + axis * radius * .85f * (.85f - height) + side * round.X + face * round.Y,
                default, Vector3.One, Still, HairPaint.Uv(groove, .1f + t * .14f));
        });
        return Plain(() => sculpt.Tube(Cloth.Second, [foot, foot + axis * .008f, foot + axis * .018f],
            [radius * .7f, radius * .88f, radius * .7f], Still, 8));
    }

    /// <summary>A plait from behind the ear down over the shoulder; <paramref name="side"/> is 1 for the right and -1 for the left.</summary>
    public Wig Braid(int side, float length = .26f)
    {
        Vector3 root = new(side * .095f, .04f, -.045f), end = new(side * .095f, .02f - length, .115f);
        var swing = Swing(root, end);
        Vector3 Along(float t) => Curve.Bezier(root, new(side * .125f, -.04f, -.01f), new(side * .1f, -.05f, .11f), end, t);
        // The default length gives (int)(.26 / .034) = 7 knots.
        var knots = sculpt.Far ? 3 : (int)(length / .034f);
        return Plain(() =>
        {
            for (var i = 0; i < knots; i++)
            {
                var (t, lean) = ((i + .5f) / knots, i % 2 * 2 - 1);
                // Each knot reaches .8 * 2 * .55 = .88 of the spacing to either side of its
                // centre, so neighbours overlap without gaps. The alternating lean crosses them
                // like a plait.
                var reach = (Along(t + .8f / knots) - Along(t - .8f / knots)) * .55f + Vector3.UnitX * lean * .009f;
                var girth = .025f - t * .007f;
                Vector3[] path = [Along(t) - reach, Along(t) - reach * .4f, Along(t) + reach * .4f, Along(t) + reach];
                // Plain removes the painted strands, so the darker shade on every other knot sets
                // them apart. The weights pass from the head to the swing down the braid, which
                // keeps the root attached.
                sculpt.Tube(Cloth.Main.Shaded(lean > 0 ? 1 : .86f), path, [0, girth, girth, 0], Weights.Between(Still, swing, t), 5);
            }

            sculpt.Ball(Cloth.Second, end, new(.019f, .011f, .019f), swing, sides: 6);
            sculpt.Tube(Cloth.Main, [end, end - Vector3.UnitY * .03f, end - Vector3.UnitY * .075f], [.008f, .021f, 0], swing, 5);
        });
    }

    /// <summary>A band over the top of the head from ear to ear.</summary>
    public Wig Headband() => Plain(() =>
    {
        // Index 0 is the crown, where the sign is 0. Index 6 has a fall of .21, which is past the
        // brim and ends beside the ear at a height of .094. The added z pushes the top furthest
        // forward.
        Vector3[] path = [.. Enumerable.Range(-6, 13).Select(i =>
            Scalp.At(Math.Sign(i) * 90, Math.Abs(i) * .035f, .019f - i * i * .0001f) + new Vector3(0, 0, .04f - i * i * .0007f))];
        sculpt.Tube(Cloth.Second, path, [.008f, .014f, .014f, .014f, .008f], Still, 4, 1.2f);
    });

    /// <summary>A ribbon bow on the hair, facing away from the head.</summary>
    public Wig Bow(float bearing, float y, float size = .06f) => Plain(() =>
        sculpt.Bow(Cloth.Second, Scalp.At(bearing, Scalp.FallAt(y), .03f), Scalp.Normal(bearing, Scalp.FallAt(y)), size, Still));

    /// <summary>Two slides that pin the fringe.</summary>
    public Wig Slides(float bearing = 44) => sculpt.Far ? this : Plain(() =>
    {
        // The lifts of .021 to .023 keep the slides above Fringe's locks, which stand off by .012
        // at most.
        foreach (var fall in (ReadOnlySpan<float>)[.152f, .168f])
        {
            Vector3[] path = [Scalp.At(bearing - 9, fall - .004f, .022f), Scalp.At(bearing, fall, .023f),
                Scalp.At(bearing + 9, fall + .006f, .021f)];
            sculpt.Tube(Cloth.Second, path, [.004f], Still, 4);
        }
    });

    public Wig Moustache()
    {
        // The halves meet at x = 0 and mirror each other; z drops from .121 to .107 so that the
        // tips bend back round the face.
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            Strand(new(0, .013f, .119f), new(side * .015f, .015f, .121f), new(side * .03f, .005f, .116f),
                new(side * .046f, .002f, .107f), .022f, Vector3.UnitZ, tuft: true);
        return this;
    }
}
