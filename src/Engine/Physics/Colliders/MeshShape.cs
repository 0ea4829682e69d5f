/*
 * Turns a mesh into the box, triangle tree and convex hull that collision needs, and files the
 * result per mesh. Callers go through Of, which hands back the filed shape while the mesh is
 * unchanged and otherwise makes a new one. The tree and the hull are built at their first use and
 * then kept.
 */
using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

/// <summary>What collision needs of one mesh, worked out on demand and shared by all its colliders.</summary>
internal sealed class MeshShape
{
    const int HullDirections = 96;

    static readonly ConditionalWeakTable<Mesh, MeshShape> known = [];

    readonly Vector3[] positions;
    readonly int[] indices;
    readonly int version;
    Vector3[]? hull;
    Vector3 hullMiddle;

    MeshShape(Mesh mesh)
    {
        (positions, indices, version) = (mesh.Positions, mesh.Indices, mesh.Version);
        Bounds = HasTriangles ? mesh.Bounds : default;
        if (Bounds.Size.IsValid) return;
        Log.Error("A mesh with a position that is not a number was refused as a collider.");
        (indices, Bounds) = ([], default);
    }

    public static MeshShape None { get; } = new(new Mesh());

    public Bounds Bounds { get; }

    public bool HasTriangles => indices.Length > 0;

    public TriangleTree Triangles => field ??= new TriangleTree(positions, indices);

    public static MeshShape Of(Mesh? mesh)
    {
        if (mesh is null) return None;
        // A changed version or a replaced positions array makes the filed shape stale.
        if (known.TryGetValue(mesh, out var shape) && shape.version == mesh.Version && shape.positions == mesh.Positions) return shape;
        known.AddOrUpdate(mesh, shape = new MeshShape(mesh));
        return shape;
    }

    /// <summary>
    /// Arguments are evaluated left to right, so FindHull sets hullMiddle before it is read; the
    /// other way round, the first call would pass zero.
    /// </summary>
    public Convex Hull(in Matrix4x4 toWorld) => Convex.Hull(hull ??= FindHull(), hullMiddle, toWorld);

    /// <summary>The outermost vertices in directions spread evenly over a sphere that is stretched to the mesh's proportions.</summary>
    Vector3[] FindHull()
    {
        const float GoldenAngle = 2.399963f;
        var size = Vector3.Max(Bounds.Size, new Vector3(Physics.SmallestSize));
        List<Vector3> points = [];
        for (var i = 0; i < HullDirections; i++)
        {
            var y = 1 - 2f * i / (HullDirections - 1);
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            var ring = MathF.Sqrt(MathF.Max(0, 1 - y * y));
            // Dividing the direction by the size gives the same winner as scaling the mesh to a
            // unit cube first.
            var point = Convex.FurthestOf(positions, new Vector3(cos * ring, y, sin * ring) / size);
            if (!points.Contains(point)) points.Add(point);
        }

        // The mean of hull points lies within the hull, which Convex needs of its origin.
        hullMiddle = points.Aggregate(Vector3.Add) / points.Count;
        return [.. points.Select(point => point - hullMiddle)];
    }
}
