namespace Chimetown.Engine;

/// <summary>
/// Chooses the runs of a figure's triangles that a pass can show: those that may face the eye for the surface, or those that may
/// face away for its outline, once their corners are pushed out as the outline pushes them. The rest would be set up only to be
/// culled. A figure bends from frame to frame, so nothing of this can be sorted beforehand. Triangles nearly edge-on or crossing
/// the eye's plane are kept for both passes, and only what lies wholly off screen is left out, so the picture is the same as if
/// all were sent.
/// </summary>
public sealed class FacingRuns
{
    /// <summary>Square pixels of area within which a triangle counts as facing either way, far above any rounding.</summary>
    const float EdgeOnPixels = .5f;

    /// <summary>Triangles that a run takes in, sooner than start another: each run is one more draw for the driver.</summary>
    const int LongestGap = 4;

    /// <summary>In clip space, nearer than this to the eye's plane a corner's place on the screen is not trusted.</summary>
    const float NearestW = 1e-3f;

    // Corners placed this frame, for each mesh, place and pen, so that a figure's sections and the two passes share them.
    readonly Dictionary<(Mesh, Matrix4x4, Vector4), Vector4[]> placed = [];
    readonly List<Vector4[]> spare = [];
    int placedFrame = -1;

    /// <summary>
    /// Fills <paramref name="runs"/>. <paramref name="pen"/> is the outline's: x, y a pixel's size in clip space, z its width in
    /// pixels at one metre, w its widest; null for the surface itself.
    /// </summary>
    /// <param name="frame">Changes whenever the picture does, so that corners placed for one section serve the next.</param>
    public void Choose(Mesh mesh, MeshSection section, in Matrix4x4 matrix, bool mirrored, in Matrix4x4 viewProjection, Vector2 size,
        Vector4? pen, int frame, List<MeshSection> runs)
    {
        runs.Clear();
        var clip = Place(mesh, matrix, viewProjection, pen ?? Vector4.Zero, frame);
        var indices = mesh.Indices;
        var (end, outline) = (Math.Min(section.FirstIndex + section.IndexCount, indices.Length), pen is not null);
        var (halfWidth, halfHeight) = (size.X / 2, size.Y / 2);
        int start = -1, last = -1;
        for (var i = section.FirstIndex; i + 2 < end; i += 3)
        {
            if (!Shows(clip[indices[i]], clip[indices[i + 1]], clip[indices[i + 2]])) continue;
            if (start < 0 || i - last > 3 * (LongestGap + 1))
            {
                if (start >= 0) runs.Add(new(start, last + 3 - start));
                start = i;
            }

            last = i;
        }

        if (start >= 0) runs.Add(new(start, last + 3 - start));

        bool Shows(Vector4 a, Vector4 b, Vector4 c)
        {
            if ((Outside(a) & Outside(b) & Outside(c)) != 0) return false;
            if (a.W < NearestW || b.W < NearestW || c.W < NearestW) return true;
            Vector2 pa = new(a.X / a.W * halfWidth, a.Y / a.W * halfHeight), pb = new(b.X / b.W * halfWidth, b.Y / b.W * halfHeight);
            Vector2 pc = new(c.X / c.W * halfWidth, c.Y / c.W * halfHeight);

            // Twice the area; fronts wind clockwise on a screen whose y rises, unless the mesh is mirrored.
            var area = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
            if (mirrored) area = -area;
            return outline ? area > -2 * EdgeOnPixels : area < 2 * EdgeOnPixels;
        }
    }

    /// <summary>Each corner in clip space, pushed out along its normal on the screen as the outline's vertex program does.</summary>
    /// <remarks>A mesh is posed once a frame, and a frame is seen from one eye.</remarks>
    Vector4[] Place(Mesh mesh, in Matrix4x4 matrix, in Matrix4x4 viewProjection, Vector4 pen, int frame)
    {
        if (frame != placedFrame)
        {
            spare.AddRange(placed.Values);
            placed.Clear();
            placedFrame = frame;
        }

        if (placed.TryGetValue((mesh, matrix, pen), out var known)) return known;
        var (positions, normals) = (mesh.Positions, mesh.Normals);
        var clip = Reuse(positions.Length);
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

    Vector4[] Reuse(int length)
    {
        for (var i = spare.Count - 1; i >= 0; i--)
        {
            if (spare[i].Length < length) continue;
            var found = spare[i];
            spare.RemoveAt(i);
            return found;
        }

        return new Vector4[length];
    }

    static int Outside(Vector4 at) =>
        (at.X < -at.W ? 1 : 0) | (at.X > at.W ? 2 : 0) | (at.Y < -at.W ? 4 : 0) | (at.Y > at.W ? 8 : 0)
        | (at.Z < -at.W ? 16 : 0) | (at.Z > at.W ? 32 : 0);
}
