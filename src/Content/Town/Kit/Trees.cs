using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

public enum TreeKind { Blossom, Broadleaf, Ginkgo, Cedar, Pine, Palm }

/// <summary>Trees about six metres tall, and smaller plants. Each tree has a plain stand-in for the distance.</summary>
public static class Trees
{
    const int Variants = 4;

    static readonly Model[,] grown = new Model[Enum.GetValues<TreeKind>().Length, Variants];
    static readonly Model[] distant = new Model[Enum.GetValues<TreeKind>().Length];

    /// <summary>The material of every blossom tree's crown, for effects that recolour them.</summary>
    public static Material BlossomMaterial => Finishes.Of(Finish.Blossom);

    /// <summary>The material of the leafy crowns, those of the woods on the hills among them.</summary>
    public static Material FoliageMaterial => Finishes.Of(Finish.Foliage);

    /// <summary>A tree with a solid trunk. Its shape and turn follow from where it stands, unless a seed is given.</summary>
    public static Model Tree(this Model model, TreeKind kind, Xyz at, float scale = 1, int? seed = null)
    {
        var luck = Maths.Hash(seed ?? (int)(at.X * 7), (int)(at.Z * 7));
        if (model.Unseen) return model.SolidPost(at, .2f * scale, 2.8f * scale);
        var variant = (int)(luck * 97) % Variants;
        return model.Add(grown[(int)kind, variant] ??= Grow(kind, variant), at, luck * 360, scale);
    }

    /// <summary>The height of the middle of a grown tree's crown over its foot, and the reach of its leaves from there, in metres.</summary>
    public static (float Height, float Radius) CrownOf(TreeKind kind) => kind switch
    {
        TreeKind.Blossom => (4.1f, 2.9f),
        TreeKind.Broadleaf => (4.4f, 2.6f),
        TreeKind.Ginkgo => (5.1f, 2.1f),
        TreeKind.Cedar => (4.6f, 2),
        TreeKind.Pine => (5, 2.3f),
        _ => (6, 2.2f),
    };

    /// <summary>A tree of the woods in a couple of dozen triangles, for where it covers a few pixels.</summary>
    internal static Model DistantTree(this Model model, TreeKind kind, Xyz at, float scale) =>
        model.Add(distant[(int)kind] ??= Sketch(kind), at, at.X * 50, scale);

    /// <summary>A round shrub, in flower if a colour is given.</summary>
    public static Model Bush(this Model model, Xyz at, float size = 1.2f, Color? flowers = null) =>
        model.Unseen ? model : model.Near(_ => model.At(at, m =>
    {
        Variety variety = new((int)(at.X * 13 + at.Z * 31));
        m.Blob(variety.Pick(Palette.Leaf, Palette.Green)
            .With(Pattern.Leaves), (0, size * .3, 0), (size, size * .8, size), .08f, variety.Below(9), sides: 10);
        if (flowers is not { } colour) return;
        m.Around(9, (_, i) =>
            m.At((0, size * .3, 0), (-15 - i % 3 * 26, 0, 0), _ => Bloom(m, colour, (0, 0, size * (.5 - i % 3 * .04)), size * .09f)));
    }));

    /// <summary>A solid boulder with two smaller stones at its foot.</summary>
    public static Model Rocks(this Model model, Xyz at, float size, int seed = 0) => model.At(at, m => m
        .Blob(Palette.Rock.Lightened(.15f), (0, size * .15, 0), (size, size * .8, size * .85), .3f, seed, sides: 6)
        .SolidBox((0, size * .15, 0), (size * .65, size * .6, size * .55))
        .Near(_ => m.Mirror(_ =>
            m.Blob(Palette.Stone, (size * .55, 0, size * .3), (size * .4, size * .35, size * .4), .3f, seed + 1, sides: 5))));

    /// <summary>A patch of flowers about a point on the ground.</summary>
    public static Model Flowers(this Model model, Xyz at, Xy size, params Color[] colours) =>
        model.Unseen ? model : model.Near(_ => model.At(at, m =>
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
        TreeKind.Blossom => Spreading(new(Palette.Blossom.Lightened(.3f - variant * .1f), Finish.Blossom), Palette.Pink.Lightened(.15f),
            variant, 2.1f, 5.2f),
        TreeKind.Broadleaf => Spreading(Leaves(Palette.Leaf, Palette.Lime, .1f + variant * .12f), Palette.Green, variant, 1.5f, 5.6f),
        TreeKind.Ginkgo => Spreading(Leaves(Palette.Lime, Palette.Grass, variant * .2f), Palette.Leaf, variant, .8f, 6.4f),
        TreeKind.Cedar => Cedar(Leaves(Palette.Pine, Palette.Green, variant * .2f)),
        TreeKind.Pine => Pine(variant),
        _ => Palm(variant),
    };

    static Model Sketch(TreeKind kind)
    {
        if (kind == TreeKind.Cedar) return new Model().Lathe(Leaves(Palette.Pine, Palette.Green, .3f), default, [(2.3, .7), (0, 8)], sides: 5);
        var (leaves, radius) = kind == TreeKind.Blossom
            ? (new Paint(Palette.Blossom.Lightened(.15f), Finish.Blossom), 3.3)
            : (Leaves(Palette.Leaf, Palette.Lime, .2f), 2.6);

        // The trunk takes the crown's finish, so that it needs no draw of its own.
        return new Model().Post(leaves with { Colour = Palette.Bark }, (0, -.6, 0), .35f, 3.6f, sides: 3)
            .Lathe(leaves, default, [(0, 2.5), (radius, 3.7), (radius * .7, 5.5), (0, 6.4)], sides: 5);
    }

    static Paint Leaves(Color a, Color b, float mix) => new(Color.Lerp(a, b, mix), Finish.Foliage);

    /// <summary>A crown of puffs on forked branches, deepening in colour toward its underside.</summary>
    static Model Spreading(Paint leaves, Color underside, int seed, float spread, float top)
    {
        Variety variety = new(seed);
        var (puff, crown, wood) = (1.55f + spread * .45f, new Model(), new Model());
        Puff(crown, leaves, new(0, top, 0), puff * 1.1f, variety);
        for (var i = 0; i < 8; i++)
        {
            var isLow = i < 5;
            var end = Vector3.FromYaw(isLow ? i * 72 : i * 120 + 36) * spread * (isLow ? variety.Range(.9f, 1.15f) : .6f)
                + Vector3.Up * (top - (isLow ? variety.Range(1.4f, 2) : variety.Range(.5f, .9f)));
            Puff(crown, leaves, end, puff * variety.Range(.88f, 1.08f), variety);
            if (isLow)
            {
                wood.Sweep(Palette.Bark, [new(0, 1.5f + i * .14f, 0), end * new Vector3(.5f, .76f, .5f), end], along =>
                    .1f - along * .06f, sides: 3);
            }
        }

        var far = Fused([
            new Model().Blob(leaves, (0, top - .5, 0), (puff + spread * .7, 2.9, puff + spread * .7), .1f, seed, sides: 6),
            .. Enumerable.Range(0, 3).Select(i => new Model().At(default, i * 120f, m => m.Blob(leaves, (spread * .7, top - 1.6, 0),
                (puff + spread * .5, 2.3, puff + spread), .1f, seed + i, sides: 5))),
        ]);
        return new Model()
            .Near(m => m.Lathe(Palette.Bark, default, [(.33, -.5), (.2, .35), (.16, 2.2), (.08, top - 1)], sides: 6).Add(wood)
                .Add(crown.Recolour(Shade)))
            .Far(m => m.Lathe(Palette.Bark, default, [(.28, -.6), (.16, 3)], sides: 3).Add(far.Recolour(Shade)));

        Color Shade(Vector3 at, Color own) =>
            Color.Lerp(Color.Lerp(underside, leaves.Colour.Lightened(.14f), Maths.Fraction(top - 3, top + .3f, at.Y)), own, .3f);
    }

    /// <summary>
    /// Closed shapes joined into one, without the triangles that lie wholly inside another of them: from outside nothing can see
    /// those, so the look is the same with fewer triangles.
    /// </summary>
    internal static Model Fused(Model[] solids)
    {
        var fused = new Model();
        foreach (var (i, solid) in solids.Index())
        {
            var others = solids.Where((_, k) => k != i).ToArray();
            LeaveOut(solid, (a, b, c) => others.Any(other => Encloses(other, a, b, c)));
            fused.Add(solid);
        }

        return fused;
    }

    /// <summary>
    /// The shapes without their triangles that lie wholly inside one of the closed solids, such as the backs of things set into
    /// a board: nobody sees those from either side. The solids themselves are not added.
    /// </summary>
    internal static Model Unburied(Model shapes, params Model[] solids)
    {
        LeaveOut(shapes, (a, b, c) => solids.Any(solid => Encloses(solid, a, b, c)));
        return shapes;
    }

    static void LeaveOut(Model shapes, Func<Vector3, Vector3, Vector3, bool> hidden)
    {
        foreach (var surface in shapes.Surfaces)
        {
            var (corners, kept) = (surface.Corners, new List<int>());
            for (var t = 0; t < surface.Indices.Count; t += 3)
            {
                var (a, b, c) = (corners[surface.Indices[t]].Position, corners[surface.Indices[t + 1]].Position,
                    corners[surface.Indices[t + 2]].Position);
                if (!hidden(a, b, c)) kept.AddRange(surface.Indices.Skip(t).Take(3));
            }

            surface.Indices.Clear();
            surface.Indices.AddRange(kept);
        }
    }

    // Whether points spread over the triangle all lie inside the closed shape; its faces are flat and gently curved, so
    // points a sixth of an edge apart leave nothing of the triangle that could show.
    static bool Encloses(Model solid, Vector3 a, Vector3 b, Vector3 c)
    {
        const int Steps = 6;
        for (var u = 0; u <= Steps; u++)
        {
            for (var v = 0; u + v <= Steps; v++)
            {
                var point = a + (b - a) * u / Steps + (c - a) * v / Steps;
                if (!Contains(solid, point)) return false;
            }
        }

        return true;
    }

    /// <summary>Whether a point lies inside a closed shape, by how many of its faces a ray from the point crosses.</summary>
    static bool Contains(Model solid, Vector3 point)
    {
        var ray = Vector3.Normalize(new Vector3(.31f, .87f, .38f));
        var crossings = 0;
        foreach (var surface in solid.Surfaces)
        {
            for (var t = 0; t < surface.Indices.Count; t += 3)
            {
                var a = surface.Corners[surface.Indices[t]].Position;
                var (ab, ac) = (surface.Corners[surface.Indices[t + 1]].Position - a, surface.Corners[surface.Indices[t + 2]].Position - a);
                var p = Vector3.Cross(ray, ac);
                var det = Vector3.Dot(ab, p);
                if (MathF.Abs(det) < 1e-9f) continue;
                var s = point - a;
                var (u, q) = (Vector3.Dot(s, p) / det, Vector3.Cross(s, ab));
                var v = Vector3.Dot(ray, q) / det;
                if (u >= 0 && v >= 0 && u + v <= 1 && Vector3.Dot(ac, q) / det > 0) crossings++;
            }
        }

        return crossings % 2 == 1;
    }

    /// <summary>A ball of leaves, with loose sprigs that break up its outline.</summary>
    static void Puff(Model crown, Paint leaves, Vector3 at, float size, Variety variety)
    {
        crown.Blob(leaves with { Colour = leaves.Colour.Darker(variety.Range(0, .12f)) }, at, (size, size * .78, size), .14f,
            variety.Below(50));
        for (var i = 0; i < 6; i++)
        {
            Xyz turn = (variety.Range(-60, 60), variety.Range(0, 360), variety.Range(0, 360));
            var sprig = leaves with { Colour = leaves.Colour.Lightened(variety.Range(.1f, .7f)) };
            var offset = Quaternion.Euler(turn) * Vector3.Forward * new Vector3(.52f, .42f, .52f) * size;
            crown.At(at + offset, turn, m => m.Sheet(sprig, (-.16, -.12, -.06), (.16, -.12, -.02), (0, .2, .14)));
        }
    }

    static Model Cedar(Paint needles) => new Model()
        .Lathe(Palette.Bark, default, [(.28, -.6), (.16, 2)], sides: 4)
        .Near(m => m.Repeat(4, (_, i) => m.At((0, 1.3 + i * 1.35, 0), i * 25, _ =>
            m.Lathe(needles with { Colour = needles.Colour.Lightened(i * .04f) }, default,
                [(0, .3), (2.1 - i * .42, 0), (1.05 - i * .22, 1), (0, 2.6)], sides: 8))))
        .Far(m => m.Lathe(needles, default, [(0, 1.3), (2.1, 1.3), (0, 8)], sides: 5));

    /// <summary>A garden pine, trained into flat clouds. From afar its trunk bends in fewer steps, and what the clouds bury is left out.</summary>
    static Model Pine(int seed)
    {
        var needles = Leaves(Palette.Pine, Palette.Leaf, .3f);
        return new Model()
            .Near(m => m.Add(Trunk(2)).Add(Top()).Around(3, (_, i) => m
                .Beam(Palette.Bark, (0, 2 + i * .55, 0), (1.3, 2.3 + i * .55, 0), .1f)
                .Blob(needles, (1.45 - i * .12, 2.5 + i * .55, 0), (2, .8, 1.8), .15f, seed + i, sides: 7)))
            .Far(m => m.Add(Fused([Trunk(1), .. Clouds()])));

        static Model Trunk(int steps) => new Model().Sweep(Palette.Bark,
            Model.Curve([(0, -.4, 0), (.35, 1.4, .1), (-.25, 2.8, 0), (.1, 4.3, 0)], steps), along => .24f - along * .15f, sides: 5);

        Model Top() => new Model().Blob(needles, (.1, 4.5, 0), (2.3, 1, 2.3), .2f, seed, sides: 7);

        Model[] Clouds() =>
        [
            Top(),
            .. Enumerable.Range(0, 3).Select(i => new Model().At(default, i * 120f, m =>
                m.Blob(needles, (1.45 - i * .12, 2.5 + i * .55, 0), (2, .8, 1.8), .15f, seed + i, sides: 7))),
        ];
    }

    /// <summary>A palm, its fronds drooping from a knot at the top. From afar the trunk's end, buried in the knot, is left out.</summary>
    static Model Palm(int seed)
    {
        var top = new Vector3(.9f, 6, 0);
        return new Model()
            .Near(m => m.Add(Trunk()).Add(Knot()).Add(Fronds()))
            .Far(m => m.Add(Fused([Trunk(), Knot()])).Add(Fronds()));

        static Model Trunk() => new Model().Sweep(Palette.Wood, Model.Curve([(0, -.4, 0), (.1, 2.2, 0), (.5, 4.4, 0), (.9, 6, 0)], steps: 1),
            along => .22f - along * .09f, sides: 5);

        Model Knot() => new Model().Ball(Palette.Oak, top, .3f, sides: 5);

        Model Fronds() => new Model().At(top, m => m.Around(9, (_, i) =>
            m.Drape(Leaves(Palette.Leaf, Palette.Green, i % 2), 1, 3, (u, v) =>
                ((u - .5) * MathF.Sin((v * .85f + .13f) * MathF.PI), v * (1.5 + (i + seed) % 3 * .5) - v * v * 2.3, v * 2.7))));
    }
}
