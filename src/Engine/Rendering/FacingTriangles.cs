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

    // Corners placed this frame, for each mesh, place and pen, so that a figure's sections and the two passes share them.
    readonly Dictionary<(Mesh, Matrix4x4, Vector4, Vector2), Corner[]> placed = [];
    readonly List<Corner[]> spare = [];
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
    public void Choose(Mesh mesh, MeshSection section, in Matrix4x4 matrix, bool mirrored, in Matrix4x4 viewProjection, Vector2 size,
        Vector4? pen, int frame)
    {
        Count = 0;
        var corners = Place(mesh, matrix, viewProjection, pen ?? Vector4.Zero, size, frame);
        var indices = mesh.Indices;
        var (end, outline) = (Math.Min(section.FirstIndex + section.IndexCount, indices.Length), pen is not null);
        if (chosen.Length < section.IndexCount) chosen = new int[section.IndexCount];
        for (var i = section.FirstIndex; i + 2 < end; i += 3)
        {
            int ia = indices[i], ib = indices[i + 1], ic = indices[i + 2];
            ref readonly var a = ref corners[ia];
            ref readonly var b = ref corners[ib];
            ref readonly var c = ref corners[ic];
            if ((a.Outside & b.Outside & c.Outside) != 0) continue;
            var turn = Turn(a, b, c, mirrored);
            if (outline ? turn <= -2 * EdgeOnPixels : turn >= 2 * EdgeOnPixels) continue;
            (chosen[Count], chosen[Count + 1], chosen[Count + 2]) = (ia, ib, ic);
            Count += 3;
        }
    }

    /// <summary>
    /// Twice the area on the screen in square pixels, positive where the triangle faces away: fronts wind clockwise on a screen
    /// whose y rises, unless the mesh is mirrored. 0 where a corner lies too near the eye's plane to tell.
    /// </summary>
    static float Turn(in Corner a, in Corner b, in Corner c, bool mirrored)
    {
        if (a.TooNear | b.TooNear | c.TooNear) return 0;
        Vector2 pa = a.Screen, pb = b.Screen, pc = c.Screen;
        var area = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        return mirrored ? -area : area;
    }

    /// <summary>
    /// Each corner in clip space, pushed out along its normal on the screen as the outline's vertex program does, and what the
    /// triangles ask of it: which sides of the view it lies beyond, and its place on the screen. A corner is shared by about six
    /// triangles, so this is worked out once a corner rather than once a triangle.
    /// </summary>
    /// <remarks>A mesh is posed once a frame, and a frame is seen from one eye.</remarks>
    Corner[] Place(Mesh mesh, in Matrix4x4 matrix, in Matrix4x4 viewProjection, Vector4 pen, Vector2 size, int frame)
    {
        if (frame != placedFrame)
        {
            spare.AddRange(placed.Values);
            placed.Clear();
            placedFrame = frame;
        }

        if (placed.TryGetValue((mesh, matrix, pen, size), out var known)) return known;
        var (positions, normals) = (mesh.Positions, mesh.Normals);
        var corners = Reuse(positions.Length);
        placed[(mesh, matrix, pen, size)] = corners;
        var toClip = matrix * viewProjection;
        var turn = DrawItem.NormalMatrixOf(matrix);
        var pushes = pen != Vector4.Zero;
        var halves = size / 2;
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

            var tooNear = at.W < NearestW;
            corners[i] = new(Outside(at), tooNear, tooNear ? default : new Vector2(at.X, at.Y) / at.W * halves);
        }

        return corners;
    }

    Corner[] Reuse(int length)
    {
        for (var i = spare.Count - 1; i >= 0; i--)
        {
            if (spare[i].Length < length) continue;
            var found = spare[i];
            spare.RemoveAt(i);
            return found;
        }

        return new Corner[length];
    }

    static int Outside(Vector4 at) =>
        (at.X < -at.W ? 1 : 0) | (at.X > at.W ? 2 : 0) | (at.Y < -at.W ? 4 : 0) | (at.Y > at.W ? 8 : 0)
        | (at.Z < -at.W ? 16 : 0) | (at.Z > at.W ? 32 : 0);

    /// <param name="Outside">The sides of the view beyond which it lies, a bit each.</param>
    /// <param name="TooNear">So near the eye's plane that its place on the screen is not trusted.</param>
    /// <param name="Screen">Its place on the screen in pixels from the middle, unless too near.</param>
    readonly record struct Corner(int Outside, bool TooNear, Vector2 Screen);
}
