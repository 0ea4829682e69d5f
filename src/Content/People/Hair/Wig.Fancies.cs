/*
 * Adds showy features to a wig, each method returning the wig so that calls can be chained. Some
 * methods place balls and tubes through the sculptor, and the rest lay free strands through
 * Strand. Ringlets and Plait also call Swing, which appends to the shared list of swaying parts,
 * so the order of calls decides the bone numbers. Strand and Curls both draw on the shared Wobble
 * counter, so an added call changes the shades of later ones.
 */
namespace Chimetown.Content.People;

// The showier things that hair can be made to do.
public sealed partial class Wig
{
    /// <summary>Hair drawn tight to the skull behind, ready to be tied.</summary>
    public Wig Gathered() => Cropped(flick: -.004f, ragged: 0);

    /// <summary>A corkscrew curl on either side.</summary>
    public Wig Ringlets(float y, float length, float bearing = 100, float girth = .04f) => Plain(() =>
    {
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var top = Scalp.At(side * bearing, Scalp.FallAt(y), girth, 1);
            var swing = Swing(top, top - Vector3.UnitY * length);
            // A length of .18 at girth .04 gives 4 coils; a length below the girth gives none and
            // leaves only the tie.
            var coils = sculpt.Far ? 2 : (int)(length / girth);
            for (var i = 0; i < coils; i++)
            {
                // Takes the middle of each coil, so 4 coils sit at .125, .375, .625 and .875 and
                // narrow from .043 to .025.
                var t = (i + .5f) / coils;
                var radius = girth * (1.15f - t * .6f);
                // The upright radius is .8 of the spacing, so neighbouring coils overlap and no
                // gap shows.
                sculpt.Ball(Cloth.Main.Shaded(1 - i % 2 * .12f), top + new Vector3(side * .025f * t, -length * t, 0),
                    new(radius, length / coils * .8f, radius), Weights.Between(Still, swing, t), new(0, 0, side * 18));
            }

            sculpt.Ball(Cloth.Second, top, new(girth * .6f), Still, sides: 6);
        }
    });

    /// <summary>One plait down the back.</summary>
    public Wig Plait(float length, float y = .06f) => Plain(() =>
    {
        var top = Scalp.At(180, Scalp.FallAt(y), .02f, 1);
        var end = top - new Vector3(0, length, .03f);
        var swing = Swing(top, end);
        var knots = sculpt.Far ? 2 : (int)(length / .04f);
        for (var i = 0; i < knots; i++)
        {
            // The lean alternates between -1 and 1, tilting and shading neighbouring knots
            // differently so that they read as crossing strands.
            var (t, lean) = ((i + .5f) / knots, i % 2 * 2 - 1);
            var girth = .032f - t * .014f;
            sculpt.Ball(Cloth.Main.Shaded(lean > 0 ? 1 : .86f), Vector3.Lerp(top, end, t), new(girth, length / knots, girth),
                Weights.Between(Still, swing, t), new(0, 0, lean * 24), 6);
        }

        sculpt.Bow(Cloth.Second, end, -Vector3.UnitZ, .04f, swing);
    });

    /// <summary>A ring of hair standing out on either side.</summary>
    public Wig Loops(float y, float radius = .055f, float lift = 0) => Plain(() => sculpt.BothSides(() =>
    {
        var root = Scalp.At(92, Scalp.FallAt(y), .016f, 1);
        // Only the sign of the lift counts: above zero the ring stands over its root, otherwise it
        // hangs below.
        var middle = root + new Vector3(radius * .55f, lift > 0 ? radius : -radius * 1.1f, 0);
        // Eleven points 36 degrees apart bring the last back onto the first, which closes the
        // ring.
        Vector3[] path = [.. Enumerable.Range(0, 11).Select(i => middle + new Vector3(Curve.Ring(i * 36) * new Vector2(radius * .7f,
            radius * 1.2f), 0))];
        sculpt.Tube(Cloth.Main, path, [.016f], Still);
        sculpt.Ball(Cloth.Second, root, new(.022f), Still, sides: 6);
    }));

    /// <summary>Tight curls all over, each <paramref name="size"/> in radius.</summary>
    public Wig Curls(float size) => Plain(() =>
    {
        foreach (var (count, fall) in (ReadOnlySpan<(int, float)>)[(1, 0), (6, .065f), (10, .125f), (12, .185f), (10, .245f)])
        {
            for (var i = 0; i < count; i += sculpt.Far ? 2 : 1)
            {
                // Turns each row by its depth: the row of six starts at 31.2 degrees, about half a
                // step round.
                var bearing = 360f * (i + fall * 8) / count;
                // Leaves the face open: the lowest row starts 100 degrees from the front, the one
                // above at 62, and higher rows go all round.
                if (MathF.Abs(Maths.AngleDelta(0, bearing)) < (fall > .2f ? 100 : fall > .15f ? 62 : 0)) continue;
                sculpt.Ball(Cloth.Main.Shaded(1 - .14f * MathF.Abs(Wobble())), Scalp.At(bearing, fall, size * .3f - .006f, 1), new(size), Still);
            }
        }
    });

    /// <summary>A roll of hair that juts out over the forehead.</summary>
    public Wig Pompadour(float reach = .22f)
    {
        // The three strands start .05 apart but share one tip, so they close into a single roll.
        for (var i = -1; i <= 1; i++)
            Strand(new(i * .05f, .21f, -.04f), new(i * .05f, .25f, .05f), new(i * .035f, .2f, reach * .7f), new(0, .215f, reach), .1f,
                Vector3.UnitY, .9f);
        return this;
    }

    /// <summary>A row of spikes from the forehead to the nape.</summary>
    public Wig Crest(float length)
    {
        for (var i = -3; i <= 3; i++)
        {
            // Negative steps run down the forehead to .12, zero is the crown, and positive steps
            // run down the back to .165.
            var (bearing, fall) = (i < 0 ? 0 : 180, i < 0 ? -i * .04f : i * .055f);
            // The root is sunk .01 below the scalp so that the spike's base stays hidden.
            Vector3 root = Scalp.At(bearing, fall, -.01f), up = Scalp.Normal(bearing, fall) * length;
            Strand(root, root + up * .4f, root + up * .7f, root + up - Vector3.UnitZ * .02f, .085f, Vector3.UnitX, .6f, tuft: true);
        }

        return this;
    }

    /// <summary>Two tufts that stand up like an animal's ears.</summary>
    public Wig Tufts(float length = .08f)
    {
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            Vector3 root = new(side * .08f, .2f, .01f), up = new Vector3(side * .45f, 1, 0) * (length + .02f);
            Strand(root, root + up * .4f, root + up * .7f, root + up, .1f, Vector3.UnitZ, .5f, tuft: true);
        }

        return this;
    }

    /// <summary>A long pin through the hair at the back, with a bead at each end.</summary>
    public Wig Pin(float y, float slant = .03f) => Plain(() =>
    {
        var middle = Scalp.At(180, Scalp.FallAt(y), .045f, 1);
        // This is half the pin, so it spans .3 across and twice the slant in height.
        Vector3 reach = new(.15f, slant, 0);
        sculpt.Tube(0xF2C458, [middle - reach, middle + reach], [.004f], Still, 4);
        sculpt.Ball(Cloth.Second, middle + reach, new(.014f), Still, sides: 6);
        sculpt.Ball(Cloth.Second, middle - reach, new(.009f), Still, sides: 6);
    });

    /// <summary>A five-petalled flower tucked into the hair.</summary>
    public Wig Blossom(float bearing, float y) => Plain(() =>
    {
        Vector3 heart = Scalp.At(bearing, Scalp.FallAt(y), .03f), outward = Scalp.Normal(bearing, Scalp.FallAt(y));
        // Side and up are square to the outward direction, so the petals lie flat to the head at
        // any bearing.
        var (side, up) = Sculpt.Frames([heart, heart + outward], Vector3.UnitY)[0];
        for (var i = 0; i < 5; i++)
            sculpt.Ball(Cloth.Second, heart + (side * Curve.Ring(i * 72).X + up * Curve.Ring(i * 72).Y) * .021f, new(.014f), Still, sides: 6);
        sculpt.Ball(0xF2C458, heart + outward * .008f, new(.01f), Still, sides: 6);
    });
}
