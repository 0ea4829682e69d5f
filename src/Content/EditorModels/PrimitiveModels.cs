/*
 * Supplies the shapes as asset templates, and their icons as pictures of those same builds.
 * Register hands over functions that call Build, which takes a mesh from the table of makers, adds
 * a toon material and picks a collider. Each maker fills a ShapeMesh face by face and turns it
 * into a Mesh. Round shapes are made twice, the second time with farDetail set, which S reads to
 * cut the segment counts; WithFar must put it back to 0 afterwards.
 */
namespace Chimetown.Content.EditorModels;

/// <summary>
/// The twelve shapes that models are built from and that the painter's preview wears, each about a metre across, with the
/// whole picture on every face and a collider of its own; and their icons, pictures of the shapes themselves.
/// </summary>
public static class PrimitiveModels
{
    const float Half = .5f;
    static readonly Color Clay = Color.Hex(0xF2E6D4);

    /// <summary>
    /// A type without an entry here throws KeyNotFoundException when it is built. The makers return
    /// a new mesh at each call, so WithFar can write to the result without touching another
    /// object's mesh.
    /// </summary>
    static readonly Dictionary<EDITOR_MODEL_TYPE, Func<Mesh>> meshes = new()
    {
        [EDITOR_MODEL_TYPE.CUBE] = Cube, [EDITOR_MODEL_TYPE.CONE] = Cone, [EDITOR_MODEL_TYPE.CYLINDER] = Cylinder,
        [EDITOR_MODEL_TYPE.SPHERE] = Sphere, [EDITOR_MODEL_TYPE.CAPSULE] = Capsule, [EDITOR_MODEL_TYPE.TETRAHEDRON] = Tetrahedron,
        [EDITOR_MODEL_TYPE.TORUS] = Torus, [EDITOR_MODEL_TYPE.HEMISPHERE] = Hemisphere, [EDITOR_MODEL_TYPE.CHAMFERBOX] = ChamferBox,
        [EDITOR_MODEL_TYPE.TRIANGLE_PLANE] = TrianglePlane, [EDITOR_MODEL_TYPE.SQUARE_PLANE] = SquarePlane,
        [EDITOR_MODEL_TYPE.CIRCULAR_PLANE] = CircularPlane,
    };

    static readonly Framing iconFraming = new() { Width = 128, Height = 128, Yaw = 30, Pitch = 22, Background = Color.Clear };

    public static void Register()
    {
        foreach (var (type, path) in GameDefine.MODEL_PATH_DIC)
        {
            // An empty path marks a type without a model, which gets neither template nor icon.
            if (path.Length == 0) continue;
            var shape = type;
            Assets.RegisterTemplate(path, () => Build(shape));
            Assets.Register(GameDefine.MODEL_ICON_PATH_DIC[type], () => Icon(shape));
        }

        // A model file names the chamfer box with a small b.
        Assets.RegisterTemplate(GameDefine.EDITOR_SYSTEM_MODEL_PATH + "Chamferbox", static () => Build(EDITOR_MODEL_TYPE.CHAMFERBOX));
        Assets.Register(GameDefine.EDITOR_TEXTURE_MODEL_MATERIAL_PATH, static () => new Material(Shaders.Toon) { Name = "scale4x", Color = Color.White });
    }

    /// <summary>The share of the segments kept while a round shape's far stand-in is built; 0 for the near mesh.</summary>
    [ThreadStatic] static float farDetail;

    /// <summary>Metres beyond which a placed model's round shapes are drawn plainer.</summary>
    const float FarMetres = 8;

    /// <summary>
    /// While farDetail is set, a count is cut to 34 per cent and rounded down, with a floor of 6:
    /// 40 gives 13, 20 gives 6, and 8 would give 2 but gets 6.
    /// </summary>
    static int S(int segments) => farDetail > 0 ? Math.Max(6, (int)(segments * farDetail)) : segments;

    /// <summary>
    /// A shape listed here must take its counts through S, or its far mesh would be as dense as the
    /// near one. The circular plane is not listed and keeps Disc's default of 40 segments.
    /// </summary>
    static readonly HashSet<EDITOR_MODEL_TYPE> round =
    [
        EDITOR_MODEL_TYPE.CONE, EDITOR_MODEL_TYPE.CYLINDER, EDITOR_MODEL_TYPE.SPHERE, EDITOR_MODEL_TYPE.CAPSULE, EDITOR_MODEL_TYPE.TORUS,
        EDITOR_MODEL_TYPE.HEMISPHERE,
    ];

    /// <summary>A shape's mesh with, for a round one, a stand-in of about a third of its segments for the far.</summary>
    static Mesh WithFar(EDITOR_MODEL_TYPE type)
    {
        var mesh = meshes[type]();
        if (!round.Contains(type)) return mesh;
        farDetail = .34f;
        try
        {
            mesh.Far = meshes[type]();
        }
        finally
        {
            // Reset even if the maker throws, or later near meshes on this thread would come out
            // coarse as well.
            farDetail = 0;
        }

        mesh.FarDistance = FarMetres;
        return mesh;
    }

    /// <summary>A new copy of a shape's mesh.</summary>
    public static Mesh MeshOf(EDITOR_MODEL_TYPE type) => meshes[type]();

    public static SceneObject Build(EDITOR_MODEL_TYPE type)
    {
        var name = Assets.LastPart(GameDefine.MODEL_PATH_DIC[type]);
        var mesh = WithFar(type);
        var shape = new SceneObject(name);
        shape.Add(new MeshRenderer { Mesh = mesh, Material = new Material(Shaders.Toon) { Color = Clay } });
        shape.Add(Collider(type, mesh));
        return shape;
    }

    /// <summary>
    /// Simple colliders are used where they fit: the capsule's height of 1 is a straight part of .5
    /// plus two caps of .25. The planes share one thin box over the full square. The rest use their
    /// own mesh, as a convex hull except for the torus, whose hole a hull would fill.
    /// </summary>
    static Collider Collider(EDITOR_MODEL_TYPE type, Mesh mesh) => type switch
    {
        EDITOR_MODEL_TYPE.CUBE or EDITOR_MODEL_TYPE.CHAMFERBOX => new BoxCollider { Size = Vector3.One },
        EDITOR_MODEL_TYPE.SPHERE => new SphereCollider { Radius = Half },
        EDITOR_MODEL_TYPE.CAPSULE => new CapsuleCollider { Radius = .25f, Height = 1 },
        EDITOR_MODEL_TYPE.TRIANGLE_PLANE or EDITOR_MODEL_TYPE.SQUARE_PLANE or EDITOR_MODEL_TYPE.CIRCULAR_PLANE =>
            new BoxCollider { Size = new(1, 1, .02f) },
        _ => new MeshCollider { Mesh = mesh, Convex = type != EDITOR_MODEL_TYPE.TORUS },
    };

    static Texture Icon(EDITOR_MODEL_TYPE type) => Pictures.Of("EditorModelIcon/" + type, () => Build(type), iconFraming);

    static Mesh Cube()
    {
        ShapeMesh mesh = new();
        Boxed(mesh, Half);
        return mesh.Build("Cube");
    }

    // Six faces of a box of half-size h, each facing out with the picture upright on it.
    static void Boxed(ShapeMesh mesh, float h)
    {
        foreach (var normal in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            // Top and bottom take Z as up, since Y is parallel to their normal and would make the
            // cross product zero. For the face at -Z, right comes out as +X.
            var up = MathF.Abs(normal.Y) > .5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(up, -normal);
            // The faces stay at Half from the centre whatever h is; h sets only their extent. The
            // cube passes .5 and its edges meet, the chamfer box passes .37 and leaves gaps for
            // its bevels.
            mesh.Quad(normal * Half, right * h, up * h, normal);
        }
    }

    static Mesh ChamferBox()
    {
        const float Bevel = .13f, Inner = Half - Bevel;
        ShapeMesh mesh = new();
        Boxed(mesh, Inner);
        Span<float> signs = [-1, 1];
        // The twelve slanted strips along the edges, and the eight corner facets.
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var a in signs)
            {
                foreach (var b in signs)
                {
                    var (n1, n2) = (Axis((axis + 1) % 3) * a, Axis((axis + 2) % 3) * b);
                    var along = Axis(axis) * Inner;
                    // The strip joins the rims of two neighbouring faces: with axis 0 and both
                    // signs 1, p1 is (0, .5, .37) and p2 is (0, .37, .5).
                    Vector3 p1 = n1 * Half + n2 * Inner, p2 = n1 * Inner + n2 * Half;
                    var normal = n1 + n2;
                    // Swapping the long sides keeps the picture from reading mirrored. In the
                    // example above the cross product points outward, so they are swapped.
                    if (ShapeMesh.Mirrored(p2 - p1, along, normal)) (p1, p2) = (p2, p1);
                    var i = mesh.Corner(p1 - along, normal, new(0, 0));
                    var j = mesh.Corner(p1 + along, normal, new(0, 1));
                    var k = mesh.Corner(p2 + along, normal, new(1, 1));
                    var l = mesh.Corner(p2 - along, normal, new(1, 0));
                    mesh.Triangle(i, j, k, normal);
                    mesh.Triangle(i, k, l, normal);
                }
            }
        }

        foreach (var x in signs)
            foreach (var y in signs)
                foreach (var z in signs)
                {
                    // Each facet takes one corner from each of the three faces that meet there.
                    // Flat settles the order of the base corners, so the signs need no care here.
                    mesh.Flat(new(x * Half, y * Inner, z * Inner), new(x * Inner, y * Half, z * Inner), new(x * Inner, y * Inner, z * Half), new(x, y, z));
                }

        return mesh.Build("ChamferBox");

        static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
    }

    /// <summary>
    /// A point on a ring about the Y axis, or a normal when the radius is 1. u 0 lies at -Z, .25 at
    /// +X and .5 at +Z, so the picture's seam is at -Z.
    /// </summary>
    static Vector3 Round(float u, float radius, float y) => new(MathF.Sin(u * MathF.Tau) * radius, y, -MathF.Cos(u * MathF.Tau) * radius);

    static Mesh Cylinder()
    {
        ShapeMesh mesh = new();
        mesh.Sheet(S(40), 1, static (u, v) => (Round(u, Half, v - Half), Round(u, 1, 0)));
        mesh.Disc(new(0, Half, 0), Half, Vector3.UnitY, Vector3.UnitX, S(40));
        mesh.Disc(new(0, -Half, 0), Half, -Vector3.UnitY, Vector3.UnitX, S(40));
        return mesh.Build("Cylinder");
    }

    static Mesh Cone()
    {
        ShapeMesh mesh = new();
        // The side moves in by .5 while it climbs 1, so a normal of 1 outward and .5 up is at
        // right angles to it: -.5 × 1 + 1 × .5 = 0.
        mesh.Sheet(S(40), S(8), static (u, v) => (Round(u, Half * (1 - v), v - Half), Vector3.Normalize(Round(u, 1, Half))));
        mesh.Disc(new(0, -Half, 0), Half, -Vector3.UnitY, Vector3.UnitX, S(40));
        return mesh.Build("Cone");
    }

    /// <summary>
    /// v runs from the bottom pole at 0 through the equator at .5 to the top pole at 1. The normal
    /// already has length 1, since sin² + cos² = 1.
    /// </summary>
    static (Vector3, Vector3) OnBall(float u, float v, float radius, Vector3 centre)
    {
        var (ring, height) = (MathF.Sin(v * MathF.PI), -MathF.Cos(v * MathF.PI));
        var normal = Round(u, ring, height);
        return (centre + normal * radius, normal);
    }

    static Mesh Sphere()
    {
        ShapeMesh mesh = new();
        mesh.Sheet(S(40), S(20), static (u, v) => OnBall(u, v, Half, Vector3.Zero));
        return mesh.Build("Sphere");
    }

    static Mesh Hemisphere()
    {
        ShapeMesh mesh = new();
        const float Base = -.25f;
        // v maps to .5 to 1 on the ball, its upper half. Lowering the centre by .25 leaves the
        // shape centred, from -.25 to .25.
        mesh.Sheet(S(40), S(10), static (u, v) => OnBall(u, .5f + v / 2, Half, new(0, Base, 0)));
        mesh.Disc(new(0, Base, 0), Half, -Vector3.UnitY, Vector3.UnitX, S(40));
        return mesh.Build("Hemisphere");
    }

    static Mesh Capsule()
    {
        const float Radius = .25f, Straight = .25f;
        ShapeMesh mesh = new();
        // One sheet from the bottom pole to the top: a quarter of the way is the lower cap, then the straight part, then the upper cap.
        mesh.Sheet(S(40), S(24), static (u, v) =>
        {
            // Each cap has a third of v, which 1.5 stretches to the half that OnBall needs for
            // half a ball.
            if (v < 1f / 3) return OnBall(u, v * 1.5f, Radius, new(0, -Straight, 0));
            if (v > 2f / 3) return OnBall(u, .5f + (v - 2f / 3) * 1.5f, Radius, new(0, Straight, 0));
            // Height goes from -.25 at v 1/3 to .25 at v 2/3, since 1/3 × 6 × .25 = .5, and so
            // meets both caps.
            return (Round(u, Radius, -Straight + (v - 1f / 3) * 6 * Straight), Round(u, 1, 0));
        });
        return mesh.Build("Capsule");
    }

    static Mesh Tetrahedron()
    {
        ShapeMesh mesh = new();
        var s = .55f;
        Vector3[] corners = [new(0, s, 0), new(0, -s / 3, s * .943f), new(s * .816f, -s / 3, -s * .471f), new(-s * .816f, -s / 3, -s * .471f)];
        ReadOnlySpan<(int, int, int)> faces = [(1, 2, 0), (2, 3, 0), (3, 1, 0), (1, 3, 2)];
        foreach (var (a, b, apex) in faces)
        {
            // The corners are centred on the origin, so three of them add up to the opposite of
            // the fourth, which points out of their face: (1, 3, 2) gives about (0, -.55, 0).
            var normal = corners[a] + corners[b] + corners[apex];
            mesh.Flat(corners[a], corners[b], corners[apex], normal);
        }

        return mesh.Build("Tetrahedron");
    }

    static Mesh Torus()
    {
        const float Major = .35f, Minor = .15f;
        ShapeMesh mesh = new();
        mesh.Sheet(S(48), S(20), static (u, v) =>
        {
            // v 0 is the inner side of the tube at radius .2, .25 the underside, .5 the outer rim
            // at radius .5, and .75 the top. Seen from outside, v therefore climbs.
            var round = Round(u, 1, 0);
            var (cos, sin) = (MathF.Cos(v * MathF.Tau), MathF.Sin(v * MathF.Tau));
            // Round the tube from the inside over the top, so that the picture reads the right way round from outside.
            var normal = round * -cos - Vector3.UnitY * sin;
            return (round * Major + normal * Minor, normal);
        });
        return mesh.Build("Torus");
    }

    // The flat shapes stand upright facing the viewer, with the picture on both sides.
    static Mesh SquarePlane()
    {
        ShapeMesh mesh = new();
        mesh.Quad(Vector3.Zero, Vector3.UnitX * Half, Vector3.UnitY * Half, -Vector3.UnitZ);
        mesh.Quad(Vector3.Zero, -Vector3.UnitX * Half, Vector3.UnitY * Half, Vector3.UnitZ);
        return mesh.Build("SquarePlane");
    }

    static Mesh TrianglePlane()
    {
        ShapeMesh mesh = new();
        mesh.Flat(new(-Half, -.43f, 0), new(Half, -.43f, 0), new(0, .43f, 0), -Vector3.UnitZ);
        mesh.Flat(new(Half, -.43f, 0), new(-Half, -.43f, 0), new(0, .43f, 0), Vector3.UnitZ);
        return mesh.Build("TrianglePlane");
    }

    static Mesh CircularPlane()
    {
        ShapeMesh mesh = new();
        // Disc takes up as right × normal. X with -Z and -X with Z both give +Y, so the picture
        // stands upright on both sides.
        mesh.Disc(Vector3.Zero, Half, -Vector3.UnitZ, Vector3.UnitX);
        mesh.Disc(Vector3.Zero, Half, Vector3.UnitZ, -Vector3.UnitX);
        return mesh.Build("CircularPlane");
    }
}
