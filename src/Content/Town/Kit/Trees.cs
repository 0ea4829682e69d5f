using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

public enum TreeKind { Blossom, Broadleaf, Ginkgo, Cedar, Pine, Palm }

/// <summary>Trees about six metres tall, and smaller plants. Each tree has a plain stand-in for the distance.</summary>
public static class Trees
{
    const int Variants = 4;

    static readonly Model[,] grown = new Model[Enum.GetValues<TreeKind>().Length, Variants];

    /// <summary>The material of every blossom tree's crown, for effects that recolour them.</summary>
    public static Material BlossomMaterial => Finishes.Of(Finish.Matte, Pattern.Petals.Texture);

    /// <summary>A tree with a solid trunk. Its shape and turn follow from where it stands, unless a seed is given.</summary>
    public static Model Tree(this Model model, TreeKind kind, Xyz at, float scale = 1, int? seed = null)
    {
        var luck = Maths.Hash(seed ?? (int)(at.X * 7), (int)(at.Z * 7));
        if (model.Unseen) return model.SolidBox((at.X, at.Y + 1.2 * scale, at.Z), (.36 * scale, 3 * scale, .36 * scale));
        var variant = (int)(luck * 97) % Variants;
        return model.Add(grown[(int)kind, variant] ??= Grow(kind, variant), at, luck * 360, scale);
    }

    /// <summary>A round shrub, in flower if a colour is given.</summary>
    public static Model Bush(this Model model, Xyz at, float size = 1.2f, Color? flowers = null) => model.Unseen ? model : model.Near(_ => model.At(at, m =>
    {
        Variety variety = new((int)(at.X * 13 + at.Z * 31));
        m.Blob(variety.Pick(Palette.Leaf, Palette.Green).With(Pattern.Leaves), (0, size * .3, 0), (size, size * .8, size), seed: variety.Below(9), sides: 7);
        if (flowers is not { } colour) return;
        m.Around(9, (_, i) => m.At((0, size * .3, 0), (-15 - i % 3 * 26, 0, 0), _ => Bloom(m, colour, (0, 0, size * (.53 - i % 3 * .04)), size * .09f)));
    }));

    /// <summary>A patch of flowers about a point on the ground.</summary>
    public static Model Flowers(this Model model, Xyz at, Xy size, params Color[] colours) => model.Unseen ? model : model.Near(_ => model.At(at, m =>
    {
        Variety variety = new((int)(at.X * 17 + at.Z * 5));
        m.Taper(Palette.Leaf.With(Pattern.Leaves), default, size, (size.X - .15, size.Y - .15), .2f);
        for (var i = 0; i < Math.Min(60, size.X * size.Y * 12); i++)
        {
            Xyz spot = (variety.Range(-.46f, .46f) * size.X, variety.Range(.25f, .36f), variety.Range(-.42f, .42f) * size.Y);
            m.At(spot, (-55, variety.Range(0, 360), 0), _ => Bloom(m, colours[i % colours.Length], default, .085f));
        }
    }));

    static void Bloom(Model model, Color colour, Xyz at, float radius) =>
        model.Sheet(colour, [.. Outline.Circle(radius, 5).Select(p => (Xyz)(at.V + new Vector3(p.V, 0)))]);

    static Model Grow(TreeKind kind, int variant) => kind switch
    {
        TreeKind.Blossom => Spreading(Color.Lerp(Palette.Blossom, Palette.Pink, variant * .1f).With(Pattern.Petals), variant, spread: 2.1f, top: 5),
        TreeKind.Broadleaf => Spreading(Color.Lerp(Palette.Leaf, variant < 2 ? Palette.Grass : Palette.Green, .2f + variant % 2 * .5f), variant, 1.5f, 5.6f),
        TreeKind.Ginkgo => Spreading(Color.Lerp(Palette.Lime, Palette.Grass, variant * .2f), variant, spread: .85f, top: 6.4f),
        TreeKind.Cedar => Cedar(Color.Lerp(Palette.Pine, Palette.Green, variant * .2f)),
        TreeKind.Pine => Pine(variant),
        _ => Palm(variant),
    };

    static Model Spreading(Paint leaves, int seed, float spread, float top)
    {
        Variety variety = new(seed);
        var (close, puff) = (leaves with { Pattern = leaves.Pattern ?? Pattern.Leaves }, 1.7f + spread * .6f);
        return new Model()
            .Near(m => m
                .Lathe(Palette.Bark, default, [(.33, -.5), (.21, .35), (.17, 2.2), (.08, top - 1)], sides: 6)
                .Blob(close with { Colour = leaves.Colour.Lightened(.12f) }, (0, top - .3, 0), (puff * 1.15, puff * .8, puff * 1.15), .2f, seed, sides: 9)
                .Around(5, (_, i) =>
                {
                    Xyz end = (spread * variety.Range(.8f, 1.1f), top - variety.Range(1.1f, 1.9f), 0);
                    m.Sweep(Palette.Bark, [new(0, 1.5f + i * .15f, 0), new(end.X * .55f, end.Y * .75f, 0), end], along => .11f - along * .06f, sides: 3);
                    m.Blob(close, end, (puff, puff * .72, puff), .22f, seed * 5 + i);
                }))
            .Far(m => m
                .Lathe(Palette.Bark, default, [(.28, -.6), (.16, 3)], sides: 3)
                .Blob(leaves, (0, top - 1, 0), (spread * 1.9 + puff, 3.7, spread * 1.9 + puff), .18f, seed, sides: 6));
    }

    static Model Cedar(Color needles) => new Model()
        .Lathe(Palette.Bark, default, [(.28, -.6), (.16, 2)], sides: 4)
        .Near(m => m.Repeat(4, (_, i) => m.At((0, 1.3 + i * 1.35, 0), i * 25, _ =>
            m.Lathe(needles.Lightened(i * .04f), default, [(0, .3), (2.1 - i * .42, 0), (1.05 - i * .22, 1), (0, 2.6)], sides: 8))))
        .Far(m => m.Lathe(needles, default, [(0, 1.3), (2.1, 1.3), (0, 8)], sides: 5));

    /// <summary>A garden pine, trained into flat clouds.</summary>
    static Model Pine(int seed) => new Model()
        .Sweep(Palette.Bark, Model.Curve([(0, -.4, 0), (.35, 1.4, .1), (-.25, 2.8, 0), (.1, 4.3, 0)], steps: 2), along => .24f - along * .15f, sides: 5)
        .Blob(Palette.Pine, (.1, 4.5, 0), (2.3, 1, 2.3), .2f, seed, sides: 7)
        .Around(3, (m, i) => m
            .Near(_ => m.Beam(Palette.Bark, (0, 2 + i * .55, 0), (1.3, 2.3 + i * .55, 0), .1f))
            .Blob(Palette.Pine, (1.45 - i * .12, 2.5 + i * .55, 0), (2, .8, 1.8), .2f, seed + i, sides: 6));

    static Model Palm(int seed) => new Model()
        .Sweep(Palette.Wood, Model.Curve([(0, -.4, 0), (.1, 2.2, 0), (.5, 4.4, 0), (.9, 6, 0)], steps: 1), along => .22f - along * .09f, sides: 5)
        .At((.9, 6, 0), m => m.Ball(Palette.Oak, default, .3f, sides: 5).Around(9, (_, i) =>
            m.Drape(i % 2 == 0 ? Palette.Leaf : Palette.Green, 2, 3, (u, v) =>
                ((u - .5) * MathF.Sin((v * .85f + .13f) * MathF.PI), v * (1.5 + (i + seed) % 3 * .5) - v * v * 2.3 - MathF.Abs(u - .5f) * .4, v * 2.7))));
}
