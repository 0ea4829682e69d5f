namespace Chimetown.Content.People;

public sealed partial class Wig
{
    /// <summary>
    /// Pointed locks over the forehead, uneven in length and fanning from the middle; <paramref name="sweep"/> combs them to the right.
    /// </summary>
    public Wig Fringe(float tipY = Tip.Brow, float sweep = 0, float ragged = .008f, float curl = -.005f)
    {
        ReadOnlySpan<(float Bearing, float Drop, float Width, float Lift)> locks =
            [(-53, .026f, 25, .012f), (53, .026f, 25, .012f), (-35, -.002f, 24, .003f), (36, -.004f, 24, .003f),
                (-17, .004f, 23, .011f), (19, 0, 22, .011f), (1, .016f, 22, .004f)];
        foreach (var (bearing, drop, width, lift) in locks)
        {
            var slope = sweep * bearing * -.000012f;
            Add(new(bearing + sweep * .25f, tipY - drop + slope + Wobble() * ragged,
                width)
            { Sweep = sweep + bearing * .08f, Lift = lift, Curl = curl, Taper = .075f });
        }

        return this;
    }

    /// <summary>A fringe cut straight across.</summary>
    public Wig BluntFringe(float tipY = Tip.Brow)
    {
        for (var i = -3; i <= 3; i++)
            Add(new(i * 17, tipY - i * i * .0009f, 20) { Blunt = .55f, Taper = .05f, Curl = -.007f, Lift = i % 2 == 0 ? .011f : .005f });
        return this;
    }

    /// <summary>A fringe combed away on both sides of a parting at <paramref name="bearing"/>.</summary>
    public Wig Parting(float bearing = 0, float tipY = Tip.Eye)
    {
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var span = 64 - side * bearing;
            var count = Math.Max(2, (int)MathF.Round(span / 19));
            for (var i = 0; i < count; i++)
            {
                var share = (i + 1f) / count;
                var (root, tip) = (bearing + side * span * (share - .85f / count), bearing + side * (14 + (span - 10) * share));
                Add(new(tip, tipY + .045f * (1 - share), 30) { Sweep = tip - root, Lift = .016f - .009f * share, Curl = -.007f, Taper = .09f });
            }
        }

        return this;
    }

    /// <summary>The locks that frame the face in front of the ears, and those that cover the head above them.</summary>
    public Wig Sides(float tipY = Tip.Ear, float curl = -.008f, float blunt = 0, float wave = 0) =>
        Pair(new(70, tipY, tipY > Tip.Nape ? 24
            : 30)
        { Sweep = -4, Lift = .006f, Curl = curl, Blunt = blunt, Wave = wave, Tuck = tipY > Tip.Chin ? .35f : .15f, Taper = .11f })
            .Pair(new(88, Tip.Eye, 32) { Tuck = 1, Lift = .004f, Taper = .05f });

    /// <summary>Hair that hangs round the back from ear to ear. Below the shoulders it sways.</summary>
    public Wig Back(float tipY, float curl = -.02f, float blunt = 0, float wave = 0, float ragged = .012f, float volume = .012f)
    {
        const int Count = 9;
        var swing = tipY < Tip.Shoulder ? Swing(new(0, .06f, -.11f), new(0, tipY, -.13f)) : Still;
        for (var i = 0; i < Count; i++)
        {
            var bearing = 92 + 176f * i / (Count - 1);
            var shorter = MathF.Abs(bearing - 180) / 88 * Math.Max(-tipY, 0) * (blunt > 0 ? 0 : .18f);
            Add(new(bearing, tipY + shorter + Wobble() * ragged, 31)
            {
                Lift = volume + i % 2 * .007f, Curl = curl, Blunt = blunt, Wave = wave, Taper = tipY < Tip.Shoulder ? .14f : .1f, Tuck = .06f,
            }, swing);
        }

        return this;
    }

    /// <summary>Short hair that follows the skull to the nape and leaves the ears free.</summary>
    public Wig Cropped(float tipY = Tip.Nape, float flick = .006f, float ragged = .008f)
    {
        for (var i = -3; i <= 3; i++)
            Add(new(180 + i * 23, tipY - .012f + i * i * .003f + Wobble() * ragged, 29)
            {
                Tuck = 1,
                Curl = flick, Taper = .06f, Lift = i % 2 == 0 ? .01f : .003f
            });
        return this;
    }

    /// <summary>A shorter layer on top of the rest, from temple to temple round the back; its tips give the head a tousled outline.</summary>
    public Wig Layer(float tipY = .1f, float flick = .014f, float ragged = .016f)
    {
        const int Count = 8;
        for (var i = 0; i < Count; i++)
            Add(new(74 + 212f * i / (Count - 1), tipY + Wobble() * ragged, 35)
            {
                Lift = .015f + i % 2 * .005f,
                Curl = flick, Sweep = Wobble() * 22, Tuck = .7f, Taper = .075f
            });
        return this;
    }

    /// <summary>Hair combed up and back from the forehead.</summary>
    public Wig SweptBack(float height = .02f, float sweep = 0)
    {
        var rings = sculpt.Far ? 3 : sculpt.Close ? 9 : 6;
        for (var i = -3; i <= 3; i++)
        {
            var path = new Vector3[rings];
            for (var ring = 0; ring < rings; ring++)
            {
                // Each strand is an arc over the head, at its own distance from the middle.
                var t = ring / (rings - 1f);
                var arc = Curve.Ring(float.Lerp(18 - i * i * 1.2f, 150, MathF.Pow(t, 1.5f)));
                var aside = Curve.Ring(i * (15 + t * 3) + sweep * MathF.Sin(t * MathF.PI) * .7f);
                var lift = ring == 0 ? -.004f : .004f + (i % 2 == 0 ? .005f : 0) + height * (1 - t) * (1 - i * i * .09f) + .012f * t;
                var bearing = MathF.Atan2(aside.X, arc.Y * aside.Y) * Maths.ToDegrees;
                path[ring] = Scalp.At(bearing, MathF.Acos(arc.X * aside.Y) / MathF.PI * 2 * Scalp.Brim, lift);
            }

            Strand(path, [.72f, .95f, 1, 1, .95f, .7f, 0], sculpt.Far ? .07f : .054f, Scalp.Normal(i * 15, Scalp.Brim), .36f);
        }

        return this;
    }

    /// <summary>Thick tufts that stand up on top of the head and lean back.</summary>
    public Wig Spikes(float length = .085f)
    {
        foreach (var (count, fall, first) in (ReadOnlySpan<(int, float, float)>)[(3, .025f, 0), (7, .082f, 25)])
        {
            for (var i = 0; i < count; i += sculpt.Far ? 2 : 1)
            {
                var bearing = first + 360f * i / count;
                Vector3 root = Scalp.At(bearing, fall, -.012f), up = Scalp.Normal(bearing, fall), outward = Scalp.Normal(bearing, Scalp.Brim);
                var reach = Vector3.Normalize(up + outward * .25f + new Vector3(.12f, 0, -.15f)) * (length * (1 + .15f * Wobble()) + .012f);
                Strand(root, root + up * length * .4f, root + reach * .7f, root + reach + outward * .012f, .09f, outward, .8f, tuft: true);
            }
        }

        return this;
    }

    /// <summary>Two tufts that stick up at the back of the crown.</summary>
    public Wig Bedhead()
    {
        var root = Scalp.At(180, .035f, .008f);
        foreach (var lean in (ReadOnlySpan<Vector3>)[new(.065f, .034f, -.02f), new(.03f, .056f, -.035f)])
            Strand(root, root + lean * new Vector3(.1f, .5f, .1f), root + lean * new Vector3(.5f, .9f, .5f),
                root + lean, .028f, Vector3.UnitZ, tuft: true);
        return this;
    }

    /// <summary>The one strand that will not lie down.</summary>
    public Wig Cowlick(float size = 1)
    {
        Vector3 root = new(0, .24f, .01f);
        Vector3 At(float x, float y, float z) => root + new Vector3(x, y, z) * size;
        Vector3[] path = [.. Enumerable.Range(0, 7)
            .Select(i => Curve.Bezier(root, At(-.004f, .05f, 0), At(.04f, .07f, .02f), At(.065f, .03f, .035f), i / 6f))];
        return sculpt.Far ? this : Plain(() => sculpt.Tube(Cloth.Main, path, [.002f, .004f, .0065f, .006f, 0], Still, 4));
    }

    /// <summary>Adds solids, which have no locks painted on them.</summary>
    public Wig Plain(Action shape)
    {
        var first = sculpt.Points.Count;
        shape();
        sculpt.Rework(first, point => point with { Uv = HairPaint.Plain });
        return this;
    }
}
