namespace Chimetown.Content.Modelling;

// Boxes, beams and extrusions.
public sealed partial class Model
{
    const float WidestOwnBevel = .02f;

    /// <summary>A box about its centre. Left alone, the bevel suits the size; 0 gives sharp edges and a quarter of the triangles.</summary>
    public Model Box(Paint paint, Xyz at, Xyz size, float? bevel = null, Xyz turn = default)
    {
        var half = Vector3.Abs(size) / 2;
        var least = MathF.Min(half.X, MathF.Min(half.Y, half.Z));
        var cut = MathF.Min(bevel ?? MathF.Min(least * .3f, WidestOwnBevel), least * .98f);
        var outer = Enter(Placement.Pose(at, turn));
        Outlined(SolidShape.Box, default, half * 2);
        if (cut < .001f)
        {
            SharpBox(paint, -half, half);
        }
        else
        {
            BevelledBox(paint, half, cut);
        }

        return Leave(outer);
    }

    /// <summary>A box standing on the point given.</summary>
    public Model Block(Paint paint, Xyz foot, Xyz size, float? bevel = null, float yaw = 0) =>
        Box(paint, (foot.X, foot.Y + size.Y / 2, foot.Z), size, bevel, (0, yaw, 0));

    /// <summary>A sharp box between two opposite corners: walls, floors, boards.</summary>
    /// <param name="open">Leaves out the top, for one that lies under another face and would only be painted over.</param>
    public Model Slab(Paint paint, Xyz from, Xyz to, bool open = false)
    {
        var (min, max) = (Vector3.Min(from, to), Vector3.Max(from, to));
        Outlined(SolidShape.Box, (min + max) / 2, max - min);
        SharpBox(paint, min, max, !open);
        return this;
    }

    /// <summary>A sharp square bar from one point to another: a rafter, a rail, a ramp.</summary>
    public Model Beam(Paint paint, Xyz from, Xyz to, float width, float? height = null)
    {
        var outer = Enter(Placement.Aim(from, to.V - from.V));
        var (x, y) = (width / 2, (height ?? width) / 2);
        return Slab(paint, (-x, -y, 0), (x, y, Vector3.Distance(from, to))).Leave(outer);
    }

    /// <summary>A box whose top is another size than its foot: a plinth, a car's cabin, a lampshade, a pyramid.</summary>
    public Model Taper(Paint paint, Xyz foot, Xy bottom, Xy top, float height, Xy lean = default)
    {
        Outlined(SolidShape.Box, foot.V + new Vector3(0, height / 2, 0), new Vector3((bottom.X + top.X) / 2, height, (bottom.Y + top.Y) / 2));
        var (low, high) = (Ring(foot, bottom), Ring(foot.V + new Vector3(lean.X, height, lean.Y), top));
        for (var i = 0; i < 4; i++)
        {
            Face(paint, low[i], high[i], high[(i + 1) % 4], low[(i + 1) % 4]);
        }

        return Face(paint, low).Face(paint, high[3], high[2], high[1], high[0]);

        static Xyz[] Ring(Vector3 at, Xy size) => [.. Outline.Rectangle(size.X, size.Y).Select(p => (Xyz)(at + new Vector3(p.X, 0, p.Y)))];
    }

    /// <summary>An outline in x and y, which may be concave, given thickness along z about <paramref name="at"/>.</summary>
    public Model Extrude(Paint paint, Xy[] outline, float depth, Xyz at = default, Xyz turn = default, float bevel = 0)
    {
        var points = Outline.Anticlockwise(outline);
        var cap = bevel > 0 ? Outline.Inset(points, bevel) : points;
        var (z, rim) = (depth / 2, MathF.Max(0, depth / 2 - bevel));
        var (min, max) = (points.Select(p => p.V).Aggregate(Vector2.Min), points.Select(p => p.V).Aggregate(Vector2.Max));
        var outer = Enter(Placement.Pose(at, turn));
        Outlined(SolidShape.Box, new Vector3((min + max) / 2, 0), new Vector3(max - min, depth));
        if (!Keeps(sight)) return Leave(outer);
        foreach (var (a, b, c) in Outline.Triangles(cap))
        {
            Face(paint, (a.X, a.Y, z), (b.X, b.Y, z), (c.X, c.Y, z)).Face(paint, (a.X, a.Y, -z), (c.X, c.Y, -z), (b.X, b.Y, -z));
        }

        Band(points, -rim, points, rim);
        if (bevel > 0)
        {
            Band(points, rim, cap, z);
            Band(cap, -z, points, -rim);
        }

        return Leave(outer);

        void Band(Xy[] back, float backZ, Xy[] front, float frontZ)
        {
            for (var i = 0; i < back.Length; i++)
            {
                var j = (i + 1) % back.Length;
                Face(paint, new(back[i].X, back[i].Y, backZ), new(back[j].X, back[j].Y, backZ),
                    new(front[j].X, front[j].Y, frontZ), new(front[i].X, front[i].Y, frontZ));
            }
        }
    }

    /// <summary>A plan in x and z raised between two heights: a table top, a pond's rim, a stage.</summary>
    public Model Prism(Paint paint, Xy[] plan, float bottom, float top, float bevel = 0) =>
        Extrude(paint, plan, top - bottom, (0, (top + bottom) / 2, 0), (90, 0, 0), bevel);

    /// <summary>A side view in z and y given width along x: a chair's side, a wedge, a car's body.</summary>
    public Model Profile(Paint paint, Xy[] side, float width, float x = 0, float bevel = 0) =>
        Extrude(paint, side, width, (x, 0, 0), (0, -90, 0), bevel);

    void SharpBox(Paint paint, Vector3 a, Vector3 b, bool top = true)
    {
        Face(paint, new(b.X, a.Y, b.Z), new(b.X, b.Y, b.Z), new(a.X, b.Y, b.Z), new(a.X, a.Y, b.Z))
            .Face(paint, new(a.X, a.Y, a.Z), new(a.X, b.Y, a.Z), new(b.X, b.Y, a.Z), new(b.X, a.Y, a.Z))
            .Face(paint, new(b.X, a.Y, a.Z), new(b.X, b.Y, a.Z), new(b.X, b.Y, b.Z), new(b.X, a.Y, b.Z))
            .Face(paint, new(a.X, a.Y, b.Z), new(a.X, b.Y, b.Z), new(a.X, b.Y, a.Z), new(a.X, a.Y, a.Z))
            .Face(paint, new(a.X, a.Y, b.Z), new(a.X, a.Y, a.Z), new(b.X, a.Y, a.Z), new(b.X, a.Y, b.Z));
        if (top) Face(paint, new(a.X, b.Y, a.Z), new(a.X, b.Y, b.Z), new(b.X, b.Y, b.Z), new(b.X, b.Y, a.Z));
    }

    // Three vertices at each of the eight corners, one for each face that meets there. They keep their face's normal,
    // so the faces stay flat and the bevels between them shade as if round.
    void BevelledBox(Paint paint, Vector3 half, float cut)
    {
        if (!Keeps(sight)) return;
        var surface = SurfaceFor(paint);
        var first = surface.Corners.Count;
        for (var corner = 0; corner < 8; corner++)
        {
            for (var axis = 0; axis < 3; axis++)
            {
                var normal = Vector3.Zero;
                normal[axis] = CornerSigns(corner)[axis];
                Put(surface, paint, CornerSigns(corner) * (half - new Vector3(cut)) + normal * cut, normal);
            }
        }

        foreach (var (a, b, c) in BevelledBoxTriangles)
        {
            surface.Triangle(first + a, first + b, first + c, placement.Mirrors);
        }
    }

    static Vector3 CornerSigns(int corner) => new((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);

    static readonly (int, int, int)[] BevelledBoxTriangles = [.. JoinBevelledBox()];

    static IEnumerable<(int, int, int)> JoinBevelledBox()
    {
        for (var corner = 0; corner < 8; corner++)
        {
            yield return Outward(corner * 3, corner * 3 + 1, corner * 3 + 2);
            for (var axis = 0; axis < 3; axis++)
            {
                var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
                if ((corner & 1 << axis) == 0)
                {
                    var next = corner | 1 << axis;
                    yield return Outward(corner * 3 + u, next * 3 + u, next * 3 + v);
                    yield return Outward(corner * 3 + u, next * 3 + v, corner * 3 + v);
                }

                if ((corner & ~(1 << axis)) == 0)
                {
                    var opposite = (corner | 1 << u | 1 << v) * 3 + axis;
                    yield return Outward(corner * 3 + axis, (corner | 1 << u) * 3 + axis, opposite);
                    yield return Outward(corner * 3 + axis, (corner | 1 << v) * 3 + axis, opposite);
                }
            }
        }

        static (int, int, int) Outward(int a, int b, int c) =>
            Vector3.Dot(Vector3.Cross(Sample(b) - Sample(a), Sample(c) - Sample(a)), Sample(a)) > 0 ? (a, b, c) : (a, c, b);

        static Vector3 Sample(int vertex)
        {
            var point = CornerSigns(vertex / 3);
            point[vertex % 3] *= 2;
            return point;
        }
    }
}
