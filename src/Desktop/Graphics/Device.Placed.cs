using System.Runtime.InteropServices;

namespace Chimetown.Desktop;

/// <summary>
/// Where the surface program puts a mesh: its matrix and the matrix that turns its normals, read as corner attributes rather
/// than uniforms. A single draw sets them as values that every corner shares; many copies of one mesh in one paint, such as a
/// garden of the same props, go as one instanced call, each copy's pair read from a buffer.
/// </summary>
sealed unsafe partial class Device
{
    /// <summary>The first of the seven attribute slots: four for the matrix's rows, three for the normals' matrix.</summary>
    public const uint PlacementSlot = 5;

    const uint PlacementSlots = 7;

    /// <summary>The placement every corner now shares, or null when it is not known, as after an instanced draw.</summary>
    static Matrix4x4? placed;

    static uint placementBuffer;
    static Placement[] placements = new Placement[64];

    /// <summary>The pose of the next single draw of the surface program.</summary>
    public static void Place(in Matrix4x4 matrix)
    {
        if (placed == matrix) return;
        Settle();
        placed = matrix;
        var normals = DrawItem.NormalMatrixOf(matrix);
        SetRow(0, matrix.X);
        SetRow(1, matrix.Y);
        SetRow(2, matrix.Z);
        SetRow(3, matrix.W);
        SetRow(4, normals.X);
        SetRow(5, normals.Y);
        SetRow(6, normals.Z);
        sent.Uniforms++;
    }

    static void SetRow(uint slot, Vector4 row) => Gl.VertexAttrib4f(PlacementSlot + slot, row.X, row.Y, row.Z, row.W);

    /// <summary>Someone else may have set the shared values since: the next single draw sets them again.</summary>
    public static void ForgetPlacement() => placed = null;

    /// <summary>
    /// Draws a section of a mesh, or only these runs of it, once for each matrix, in one call a run, and says how many triangles
    /// that was.
    /// </summary>
    public int DrawPlaced(Mesh mesh, MeshSection section, List<MeshSection>? runs, ReadOnlySpan<Matrix4x4> matrices, bool unchanging = false)
    {
        if (placements.Length < matrices.Length) placements = new Placement[Math.Max(matrices.Length, placements.Length * 2)];
        for (var i = 0; i < matrices.Length; i++) placements[i] = new(matrices[i]);
        var copy = CopyOf(mesh, unchanging);
        var (triangles, calls) = (0, 1);
        if (runs is null)
        {
            copy.DrawPlaced(mesh, section, matrices.Length);
            triangles = section.IndexCount / 3;
        }
        else
        {
            copy.DrawPlaced(mesh, runs, matrices.Length);
            foreach (var run in runs) triangles += run.IndexCount / 3;
            calls = runs.Count;
        }

        triangles *= matrices.Length;
        HandOver(triangles, calls);
        return triangles;
    }

    /// <summary>
    /// Fills the placement buffer with the copies' placements and points the bound vertex array's placement slots at it, one
    /// placement a copy. <see cref="StopPlacing"/> must follow the draw.
    /// </summary>
    public static void PointAtPlacements(int count)
    {
        if (placementBuffer == 0) placementBuffer = Gl.Make(Gl.GenBuffers);
        GpuMesh.Fill<Placement>(Gl.ArrayBuffer, placementBuffer, placements.AsSpan(0, count), Gl.StreamDraw);
        var stride = sizeof(Placement);
        for (var slot = 0u; slot < PlacementSlots; slot++)
        {
            Gl.EnableVertexAttribArray(PlacementSlot + slot);
            Gl.VertexAttribPointer(PlacementSlot + slot, 4, Gl.Float, 0, stride, (nint)(slot * 16));
            Gl.VertexAttribDivisor(PlacementSlot + slot, 1);
        }
    }

    /// <summary>Leaves the bound vertex array as single draws expect it: with the placement slots reading the shared values.</summary>
    public static void StopPlacing()
    {
        for (var slot = 0u; slot < PlacementSlots; slot++) Gl.DisableVertexAttribArray(PlacementSlot + slot);

        // An enabled array leaves its attribute's shared value undefined once drawn.
        placed = null;
    }

    /// <summary>One copy's rows as the slots read them: the matrix, then the normals' matrix.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    struct Placement
    {
        public Matrix4x4 Matrix;
        public Vector4 NormalX, NormalY, NormalZ;

        public Placement(in Matrix4x4 matrix)
        {
            Matrix = matrix;
            var normals = DrawItem.NormalMatrixOf(matrix);
            (NormalX, NormalY, NormalZ) = (normals.X, normals.Y, normals.Z);
        }
    }
}
