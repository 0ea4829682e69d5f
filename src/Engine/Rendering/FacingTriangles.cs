using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

/// <summary>
/// Gathers the triangles of a figure that a pass can show, into an index list of their own: those that may face the eye for the
/// surface, or those that may face away for its outline, once their corners are pushed out as the outline pushes them. The rest
/// would be set up only to be culled. A figure bends from frame to frame, so nothing of this can be sorted beforehand. Triangles
/// nearly edge-on or crossing the eye's plane are kept for both passes, and only what lies wholly off screen is left out, so the
/// picture is the same as if all were sent.
/// </summary>
public sealed class FacingTriangles
{
    /// <summary>Square pixels of area within which a triangle counts as facing either way, far above any rounding.</summary>
    const float EdgeOnPixels = .5f;

    /// <summary>In clip space, nearer than this to the eye's plane a corner's place on the screen is not trusted.</summary>
    const float NearestW = 1e-3f;

    /// <summary>A corner that no ring counted has reached.</summary>
    const byte Unmarked = byte.MaxValue;

    static readonly ConditionalWeakTable<Mesh, Seams> seamsOf = new();

    // Corners placed this frame, for each mesh, place and pen, so that a figure's sections and the two passes share them.
    readonly Dictionary<(Mesh, Matrix4x4, Vector4), Vector4[]> placed = [];
    readonly List<Vector4[]> spare = [];

    // How many rings of triangles each welded corner lies from a face that shows, this frame, for each mesh and place.
    readonly Dictionary<(Mesh, Matrix4x4, int), byte[]> ringsPlaced = [];
    readonly List<byte[]> spareRings = [];
    int placedFrame = -1;
    int[] chosen = new int[3 * 256];

    /// <summary>The indices gathered by the last <see cref="Choose"/>, three to a triangle, in the mesh's own order.</summary>
    public int[] Indices => chosen;

    /// <summary>How many of <see cref="Indices"/> the last <see cref="Choose"/> filled.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Gathers the triangles of the section that the pass may show. <paramref name="pen"/> is the outline's: x, y a pixel's size in
    /// clip space, z its width in pixels at one metre, w its widest; null for the surface itself.
    /// </summary>
    /// <param name="frame">Changes whenever the picture does, so that corners placed for one section serve the next.</param>
    /// <param name="rings">
    /// For the outline of a closed, one-sided surface seen from outside: keeps only the back faces within this many rings of
    /// triangles (sharing a corner, welded by place) of one that faces the eye or lies on an open edge. One further in is covered
    /// by the figure's own front, and would only be set up. 0 keeps them all.
    /// </param>
    public void Choose(Mesh mesh, MeshSection section, in Matrix4x4 matrix, bool mirrored, in Matrix4x4 viewProjection, Vector2 size,
        Vector4? pen, int frame, int rings = 0)
    {
        Count = 0;
        var clip = Place(mesh, matrix, viewProjection, pen ?? Vector4.Zero, frame);
        var indices = mesh.Indices;
        var (end, outline) = (Math.Min(section.FirstIndex + section.IndexCount, indices.Length), pen is not null);
        var halves = size / 2;
        var (ringOf, corners) = outline && rings > 0 ? Rings(mesh, matrix, viewProjection, halves, mirrored, frame, rings) : (null, null);
        if (chosen.Length < section.IndexCount) chosen = new int[section.IndexCount];
        for (var i = section.FirstIndex; i + 2 < end; i += 3)
        {
            Vector4 a = clip[indices[i]], b = clip[indices[i + 1]], c = clip[indices[i + 2]];
            if ((Outside(a) & Outside(b) & Outside(c)) != 0) continue;
            var turn = Turn(a, b, c, halves, mirrored);
            if (outline ? turn <= -2 * EdgeOnPixels : turn >= 2 * EdgeOnPixels) continue;
            if (ringOf is not null && corners is not null
                && Math.Min(ringOf[corners[indices[i]]], Math.Min(ringOf[corners[indices[i + 1]]], ringOf[corners[indices[i + 2]]])) >= rings)
                continue;
            (chosen[Count], chosen[Count + 1], chosen[Count + 2]) = (indices[i], indices[i + 1], indices[i + 2]);
            Count += 3;
        }
    }

    /// <summary>
    /// Twice the area on the screen in square pixels, positive where the triangle faces away: fronts wind clockwise on a screen
    /// whose y rises, unless the mesh is mirrored. 0 where a corner lies too near the eye's plane to tell.
    /// </summary>
    static float Turn(Vector4 a, Vector4 b, Vector4 c, Vector2 halves, bool mirrored)
    {
        if (a.W < NearestW || b.W < NearestW || c.W < NearestW) return 0;
        Vector2 pa = new Vector2(a.X, a.Y) / a.W * halves, pb = new Vector2(b.X, b.Y) / b.W * halves, pc = new Vector2(c.X, c.Y) / c.W * halves;
        var area = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        return mirrored ? -area : area;
    }

    /// <summary>
    /// For each welded corner of the mesh, the fewest rings of triangles between it and a face the surface shows or one on an open
    /// edge, counted up to <paramref name="rings"/>, and which welded corner each vertex is.
    /// </summary>
    (byte[], int[]) Rings(Mesh mesh, in Matrix4x4 matrix, in Matrix4x4 viewProjection, Vector2 halves, bool mirrored, int frame, int rings)
    {
        var seams = seamsOf.GetValue(mesh, static mesh => new(mesh));
        if (seams.LayoutVersion != mesh.LayoutVersion) seamsOf.AddOrUpdate(mesh, seams = new(mesh));
        if (ringsPlaced.TryGetValue((mesh, matrix, rings), out var known)) return (known, seams.CornerOf);

        var clip = Place(mesh, matrix, viewProjection, Vector4.Zero, frame);
        var ringOf = ReuseRings(seams.Corners);
        ringsPlaced[(mesh, matrix, rings)] = ringOf;
        var (indices, corners, open) = (mesh.Indices, seams.CornerOf, seams.OnOpenEdge);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            if (!open[i / 3] && Turn(clip[indices[i]], clip[indices[i + 1]], clip[indices[i + 2]], halves, mirrored) >= 2 * EdgeOnPixels) continue;
            ringOf[corners[indices[i]]] = ringOf[corners[indices[i + 1]]] = ringOf[corners[indices[i + 2]]] = 0;
        }

        // Each sweep marks the corners of triangles that touch the ring before it, and no further.
        for (var ring = 1; ring < rings; ring++)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                int a = corners[indices[i]], b = corners[indices[i + 1]], c = corners[indices[i + 2]];
                if (Math.Min(ringOf[a], Math.Min(ringOf[b], ringOf[c])) != ring - 1) continue;
                ringOf[a] = Math.Min(ringOf[a], (byte)ring);
                ringOf[b] = Math.Min(ringOf[b], (byte)ring);
                ringOf[c] = Math.Min(ringOf[c], (byte)ring);
            }
        }

        return (ringOf, corners);
    }

    /// <summary>Each corner in clip space, pushed out along its normal on the screen as the outline's vertex program does.</summary>
    /// <remarks>A mesh is posed once a frame, and a frame is seen from one eye.</remarks>
    Vector4[] Place(Mesh mesh, in Matrix4x4 matrix, in Matrix4x4 viewProjection, Vector4 pen, int frame)
    {
        if (frame != placedFrame)
        {
            spare.AddRange(placed.Values);
            placed.Clear();
            spareRings.AddRange(ringsPlaced.Values);
            ringsPlaced.Clear();
            placedFrame = frame;
        }

        if (placed.TryGetValue((mesh, matrix, pen), out var known)) return known;
        var (positions, normals) = (mesh.Positions, mesh.Normals);
        var clip = Reuse(spare, positions.Length);
        placed[(mesh, matrix, pen)] = clip;
        var toClip = matrix * viewProjection;
        var turn = DrawItem.NormalMatrixOf(matrix);
        var pushes = pen != Vector4.Zero;
        for (var i = 0; i < positions.Length; i++)
        {
            var at = Vector4.Transform(new Vector4(positions[i], 1), toClip);
            if (pushes && i < normals.Length)
            {
                var normal = Vector4.Transform(new Vector4(Vector3.TransformNormal(normals[i], turn), 0), viewProjection);
                var outward = new Vector2(normal.X / pen.X, normal.Y / pen.Y);
                outward *= 1 / MathF.Sqrt(MathF.Max(Vector2.Dot(outward, outward), 1e-20f));
                var pixels = MathF.Min(pen.Z / MathF.Max(at.W, .01f), pen.W);
                at.X += outward.X * pen.X * pixels * at.W;
                at.Y += outward.Y * pen.Y * pixels * at.W;
            }

            clip[i] = at;
        }

        return clip;
    }

    byte[] ReuseRings(int length)
    {
        var rings = Reuse(spareRings, length);
        rings.AsSpan(0, length).Fill(Unmarked);
        return rings;
    }

    static T[] Reuse<T>(List<T[]> spares, int length)
    {
        for (var i = spares.Count - 1; i >= 0; i--)
        {
            if (spares[i].Length < length) continue;
            var found = spares[i];
            spares.RemoveAt(i);
            return found;
        }

        return new T[length];
    }

    static int Outside(Vector4 at) =>
        (at.X < -at.W ? 1 : 0) | (at.X > at.W ? 2 : 0) | (at.Y < -at.W ? 4 : 0) | (at.Y > at.W ? 8 : 0)
        | (at.Z < -at.W ? 16 : 0) | (at.Z > at.W ? 32 : 0);

    /// <summary>
    /// A mesh's corners welded by place, across the seams where its vertices are doubled for colour or texture, and its triangles
    /// that lie on an open edge: a hem, a lock of hair, or a seam whose corners part as it bends.
    /// </summary>
    sealed class Seams
    {
        public Seams(Mesh mesh)
        {
            LayoutVersion = mesh.LayoutVersion;
            var (positions, indices) = (mesh.Positions, mesh.Indices);
            CornerOf = new int[positions.Length];
            Dictionary<Vector3, int> welded = [];
            for (var i = 0; i < positions.Length; i++)
            {
                if (!welded.TryGetValue(positions[i], out var corner)) welded[positions[i]] = corner = welded.Count;
                CornerOf[i] = corner;
            }

            Corners = welded.Count;
            Dictionary<(int, int), int> edges = [];
            var length = indices.Length / 3 * 3;
            for (var i = 0; i < length; i++)
            {
                var key = EdgeAt(indices, i);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }

            // An edge that two triangles do not share, once or three times, is open or folded: what lies beyond it is not covered.
            OnOpenEdge = new bool[indices.Length / 3];
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                for (var side = 0; side < 3; side++) OnOpenEdge[i / 3] |= edges[EdgeAt(indices, i + side)] != 2;
            }

            (int, int) EdgeAt(int[] indices, int i)
            {
                var next = i % 3 == 2 ? i - 2 : i + 1;
                var (a, b) = (CornerOf[indices[i]], CornerOf[indices[next]]);
                return a < b ? (a, b) : (b, a);
            }
        }

        public int LayoutVersion { get; }

        public int[] CornerOf { get; }

        public int Corners { get; }

        public bool[] OnOpenEdge { get; }
    }
}
