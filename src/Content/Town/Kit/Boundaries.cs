using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Solid railings, fences, hedges and garden walls, each between two points on the ground.</summary>
public static class Boundaries
{
    /// <summary>Posts and two rails; it may climb.</summary>
    public static Model Railing(this Model model, Color colour, Xyz from, Xyz to, float height = 1, float thickness = .06f)
    {
        var up = Vector3.Up * height;
        model.Barrier(from, to, height).Beam(colour, from.V + up, to.V + up, thickness * 1.3f, thickness);
        return model.Unseen ? model : model.Near(m => m
            .Beam(colour, from.V + up / 2, to.V + up / 2, thickness * .6f)
            .Along(from, to, 2, (_, _) => m.Post(colour, default, thickness, height)));
    }

    /// <summary>Pointed pickets on two rails.</summary>
    public static Model PicketFence(this Model model, Color colour, Xyz from, Xyz to, float height = .95f) =>
        Run(model, from, to, height, .1f, (m, length) => m
        .Repeat(2, (_, i) => m.Beam(colour.Darker(.1f), (0, height * (.25 + i * .4), 0), (0, height * (.25 + i * .4), length), .04f, .08f))
        .Near(_ => m.Along((.03, 0, .06), (.03, 0, length - .06), .26f, (_, _) =>
            m.Sheet(colour, (0, 0, -.065), (0, height - .08, -.065), (0, height, 0), (0, height - .08, .065), (0, 0, .065)))));

    /// <summary>A clipped hedge with a soft, uneven top.</summary>
    public static Model Hedge(this Model model, Xyz from, Xyz to, float height = 1.1f, float width = .8f, Color? colour = null) =>
        Run(model, from, to, height, width, (m, length) =>
        {
            Xy[] section = [(.42, 0), (.52, .6), (.3, 1), (-.3, 1), (-.52, .6), (-.42, 0)];
            var (rings, leaf) = (Math.Max(2, (int)(length / 1.1f)) + 3, colour ?? Palette.Leaf);
            m.Far(_ => m.Taper(leaf.Darker(.15f), (0, 0, length / 2), (width, length), (width * .7, length - .2), height));
            m.Near(_ => m.Skin(leaf.With(Pattern.Leaves), rings, section.Length, closed: false, (ring, i) =>
            {
                var isEnd = ring == 0 || ring == rings - 1;
                var swell = .92f + .16f * Maths.Hash(ring + (int)from.X, i + (int)from.Z);
                var (p, z) = (section[^(i + 1)], Maths.Clamp01((ring - 1f) / (rings - 3)) * (length - .3f) + .15f);
                return isEnd ? new Vector3(0, p.Y * height * .7f, ring == 0 ? 0 : length)
                    : new Vector3(p.X * width * swell, p.Y * height * swell, z);
            }, p => leaf.Darker(.25f * (1 - p.Y / height))));
        });

    /// <summary>A wall with a coping; it reaches a little into the ground.</summary>
    public static Model GardenWall(this Model model, Paint paint, Xyz from, Xyz to, float height = 1.1f, Color? coping = null) =>
        Run(model, from, to, height, .2f, (m, length) => m
            .Far(_ => m.Sheet(paint.Colour, (0, -.2, 0), (0, height, 0), (0, height, length), (0, -.2, length)))
            .Near(_ => m
                .Slab(paint, (-.09, -.2, 0), (.09, height - .07, length))
                .Slab(coping ?? paint.Colour.Darker(.15f), (-.13, height - .07, -.03), (.13, height, length + .03)))
            .With(_ => HidesBeyond(m, paint, length, height - .07f)));

    /// <summary>A solid wall's middle, from its foot to a height, hides what is beyond it from either side, if it is long enough to.</summary>
    static void HidesBeyond(Model model, Paint paint, float length, float height)
    {
        const float LeastHiding = 3;
        if (Model.IsOpaque(paint) && length * height >= LeastHiding) model.TwoSidedOccluder((0, 0, 0), (0, height, 0), (0, height, length), (0, 0, length));
    }

    /// <summary>Tall netting on posts, for courts and school fields.</summary>
    public static Model NetFence(this Model model, Color colour, Xyz from, Xyz to, float height = 3) => model
        .Barrier(from, to, height)
        .Beam(colour, from.V + Vector3.Up * height, to.V + Vector3.Up * height, .06f)
        .Along(from, to, 4, (m, _) => m.Post(colour, default, .09f, height))
        .Near(m => m.Sheet(colour.SeeThrough(.2f), from, from.V + Vector3.Up * height, to.V + Vector3.Up * height, to));

    /// <summary>Draws at even steps of about <paramref name="spacing"/> between two points, both included.</summary>
    public static Model Along(this Model model, Xyz from, Xyz to, float spacing, Action<Model, int> draw)
    {
        var gaps = Math.Max(1, (int)MathF.Round(Vector3.Distance(from, to) / spacing));
        return model.Repeat(gaps + 1, (m, i) => m.At(Vector3.Lerp(from, to, (float)i / gaps), _ => draw(m, i)));
    }

    /// <summary>The cheapest upright there is: four sides and no ends.</summary>
    public static Model Post(this Model model, Paint paint, Xyz foot, float width, float height, int sides = 4) =>
        model.Unseen ? model : model.Lathe(paint, foot, [(width * .62, 0), (width * .62, height)], sides: sides);

    /// <summary>An unseen thin wall.</summary>
    public static Model Barrier(this Model model, Xyz from, Xyz to, float height) => from.Y == to.Y
        ? Run(model, from, to, height, .1f, (_, _) => { })
        : model.SolidFace(from, from.V + Vector3.Up * height, to.V + Vector3.Up * height, to);

    static Model Run(Model model, Xyz from, Xyz to, float height, float width, Action<Model, float> draw)
    {
        var length = (to.V - from.V).Flat.Length();
        return length < .05f ? model : model.At(from, (to.V - from.V).Yaw, m =>
        {
            m.SolidBox((0, height / 2, length / 2), (width, height, length));
            if (!m.Unseen) draw(m, length);
        });
    }
}
