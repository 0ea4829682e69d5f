/*
 * Reuses one mesh for changing quads: Begin makes room and rewinds, AddCorner and AddQuad write
 * corners in turn, and End sets how many indices count and returns that same mesh, which later
 * rounds overwrite.
 */
namespace Chimetown.Engine;

/// <summary>A mesh of quads that is filled afresh each frame, without allocating once it has grown.</summary>
public sealed class QuadMesh
{
    int vertices;

    public Mesh Mesh { get; } = new() { Sections = [default] };

    /// <summary>Two triangles for each run of four corners.</summary>
    public static int[] IndicesFor(int quads)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new int[quads * 6];
        // The second quad, i from 6 to 11, gets 4, 5, 6, 4, 6, 7.
        for (var i = 0; i < indices.Length; i++) indices[i] = i / 6 * 4 + corners[i % 6];
        return indices;
    }

    /// <summary>
    /// Adding corners never grows the arrays, so mostQuads must cover the quads to come.
    /// </summary>
    public void Begin(int mostQuads)
    {
        vertices = 0;
        if (mostQuads * 4 <= Mesh.Positions.Length) return;
        // Rounding up, as from 5 quads to 8, spares reallocating at each small rise.
        var quads = (int)BitOperations.RoundUpToPowerOf2((uint)mostQuads);
        (Mesh.Positions, Mesh.Normals) = (new Vector3[quads * 4], new Vector3[quads * 4]);
        (Mesh.Uvs, Mesh.Colors) = (new Vector2[quads * 4], new PackedColor[quads * 4]);
        Mesh.Indices = IndicesFor(quads);
        // Filled only on growth, since AddCorner leaves normals alone.
        Array.Fill(Mesh.Normals, Vector3.Up);
    }

    /// <summary>Four of these make a quad: bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddCorner(Vector3 position, Vector2 uv, PackedColor color)
    {
        (Mesh.Positions[vertices], Mesh.Uvs[vertices], Mesh.Colors[vertices]) = (position, uv, color);
        vertices++;
    }

    public void AddQuad(Vector3 centre, Vector3 halfRight, Vector3 halfUp, PackedColor color)
    {
        AddCorner(centre - halfRight - halfUp, new(0, 0), color);
        AddCorner(centre - halfRight + halfUp, new(0, 1), color);
        AddCorner(centre + halfRight + halfUp, new(1, 1), color);
        AddCorner(centre + halfRight - halfUp, new(1, 0), color);
    }

    public Mesh End()
    {
        // Eight corners give 12 indices; stale quads beyond them are left out.
        Mesh.Sections[0] = new(0, vertices / 4 * 6);
        Mesh.Changed();
        return Mesh;
    }
}
