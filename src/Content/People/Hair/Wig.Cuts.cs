namespace Chimetown.Content.People;

public sealed partial class Wig
{
    /// <summary>Pointed locks over the forehead, uneven in length and fanning from the middle; <paramref name="sweep"/> combs them to the right.</summary>
    public Wig Fringe(float tipY = Tip.Brow, float sweep = 0, float ragged = .008f, float curl = -.005f)
    {
        ReadOnlySpan<(float Bearing, float Drop, float Width, float Lift)> locks =
            [(-52, .022f, 27, .006f), (52, .022f, 27, .006f), (-31, 0, 27, .009f), (33, 0, 27, .009f), (-13, .002f, 20, .005f), (16, .002f, 22, .006f), (1, .014f, 25, .012f)];
        foreach (var (bearing, drop, width, lift) in locks)
        {
            var slope = sweep * bearing * -.000012f;
            Add(new(bearing + sweep * .25f, tipY - drop + slope + Wobble() * ragged, width) { Sweep = sweep + bearing * .08f, Lift = lift, Curl = curl, Taper = .075f });
        }

        return this;
    }

    /// <summary>A fringe cut straight across.</summary>
    public Wig BluntFringe(float tipY = Tip.Brow)
    {
        for (var i = -3; i <= 3; i++)
            Add(new(i * 17, tipY - i * i * .0009f, 21) { Blunt = .62f, Taper = .05f, Curl = -.007f, Lift = i % 2 == 0 ? .01f : .007f });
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
        Pair(new(68, tipY, 24) { Sweep = -6, Lift = .009f, Curl = curl, Blunt = blunt, Wave = wave, Tuck = tipY > Tip.Chin ? .35f : .15f, Taper = .11f })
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
                Lift = volume + i % 2 * .006f, Curl = curl, Blunt = blunt, Wave = wave, Taper = tipY < Tip.Shoulder ? .14f : .1f, Tuck = .06f,
            }, swing);
        }

        return this;
    }

    /// <summary>Short hair that follows the skull to the nape and leaves the ears free.</summary>
    public Wig Cropped(float tipY = Tip.Nape, float flick = .006f, float ragged = .008f)
    {
        for (var i = -3; i <= 3; i++)
            Add(new(180 + i * 23, tipY + i * i * .003f + Wobble() * ragged, 33) { Tuck = 1, Curl = flick, Taper = .06f, Lift = i % 2 == 0 ? .008f : .004f });
        return this;
    }

    /// <summary>A shorter layer on top of the rest, from temple to temple round the back; its tips give the head a tousled outline.</summary>
    public Wig Layer(float tipY = .1f, float flick = .014f, float ragged = .016f)
    {
        const int Count = 8;
        for (var i = 0; i < Count; i++)
            Add(new(74 + 212f * i / (Count - 1), tipY + Wobble() * ragged, 36) { Lift = .014f, Curl = flick, Sweep = Wobble() * 14, Tuck = .5f });
        return this;
    }

    /// <summary>Hair combed up and back from the forehead.</summary>
    public Wig SweptBack(float height = .02f, float sweep = 0)
    {
        for (var i = -2; i <= 2; i++)
        {
            var (bearing, fall) = (i * 24f, Scalp.FallAt(.165f - i * i * .006f));
            Vector3 root = Scalp.At(bearing, fall, -.008f), up = Scalp.Normal(bearing, fall * .7f);
            var tip = Scalp.At(180 - i * 36 - sweep, .05f + Math.Abs(i) * .035f, .012f);
            Strand(root, root + up * height + new Vector3(0, .05f, .012f), Scalp.At(bearing * 1.6f + sweep, .02f + Math.Abs(i) * .04f, .022f + height), tip, .085f, up, .4f);
        }

        return this;
    }

    /// <summary>Tufts that stand up all over the top of the head, leaning back.</summary>
    public Wig Spikes(float length = .07f, int count = 11)
    {
        const float GoldenAngle = 137.5f;
        for (var i = 0; i < count; i++)
        {
            var (bearing, fall) = (i * GoldenAngle + 10, .025f + .115f * MathF.Sqrt(i / (float)count));
            Vector3 root = Scalp.At(bearing, fall, -.005f), up = Scalp.Normal(bearing, fall);
            var lean = Vector3.Normalize(up + new Vector3(up.X * .3f, .1f, -.25f)) * length * (1 + .2f * Wobble());
            var droop = Scalp.Normal(bearing, Scalp.Brim) * length * .35f;
            Strand(root, root + lean * .4f, root + lean * .75f + droop * .3f, root + lean + droop, .075f, Scalp.Normal(bearing, Scalp.Brim) - Vector3.UnitY, .62f);
        }

        return this;
    }

    /// <summary>The one strand that will not lie down.</summary>
    public Wig Cowlick(float size = 1)
    {
        Vector3 root = new(0, .245f, .01f);
        Vector3 At(float x, float y, float z) => root + new Vector3(x, y, z) * size;
        Vector3[] path = [.. Enumerable.Range(0, 6).Select(i => Curve.Bezier(root, At(-.012f, .06f, 0), At(.035f, .09f, .03f), At(.06f, .045f, .05f), i / 5f))];
        return sculpt.Far ? this : Plain(() => sculpt.Tube(Cloth.Main, path, [.003f, .006f, .008f, .006f, 0], Still, 4));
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
