namespace Chimetown.Engine;

/// <summary>Static meshes of one cell that draw alike, joined into one mesh in world space.</summary>
internal sealed record StaticBatch(StaticBatch.Kind Style, Mesh Mesh, Bounds Bounds)
{
    /// <summary>What must be the same for two meshes to be joined. The far distance is 0 without a stand-in.</summary>
    public readonly record struct Kind(
        Material Material, bool CastsShadows, bool ReceivesShadows, float MaxDistance, float FarDistance, Bounds Interior, bool IsGround);

    /// <param name="InPatches">Whether the joined mesh is sorted into patches: see <see cref="MaterialLook.DrawsInAnyOrder"/>.</param>
    public readonly record struct Piece(Mesh Mesh, int Section, Matrix4x4 Matrix, bool InPatches);

    /// <summary>What a merge reads of the renderers, gathered on the game thread so that the joining can run on any.</summary>
    public sealed record Plan(List<(Kind Kind, List<Piece> Pieces, Bounds Extent)> Groups);

    /// <param name="sharesBounds">
    /// Batches that share a far distance share their bounds too, so that all the sections of a model switch together. Without,
    /// each batch has the bounds of its own pieces, which suits scenery that switches as a whole.
    /// </param>
    public static List<StaticBatch> Merge(List<MeshRenderer> renderers, bool sharesBounds = true) =>
        Build(Gather(renderers, sharesBounds), sortsIntoPatches: false);

    /// <inheritdoc cref="Merge"/>
    public static Plan Gather(List<MeshRenderer> renderers, bool sharesBounds = true)
    {
        Dictionary<Kind, List<Piece>> groups = [];
        Dictionary<(float, float, Material?), Bounds> extents = [];
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh!;
            var farDistance = mesh.Far is null ? 0 : mesh.FarDistance;
            var range = (renderer.MaxDistance, farDistance);
            if (sharesBounds) extents[(range.MaxDistance, farDistance, null)] = ExtentOf(range, null).Including(renderer.Bounds);
            for (var section = 0; section < Math.Min(mesh.SectionCount, renderer.Materials.Length); section++)
            {
                if (renderer.Materials[section] is not { } material) continue;
                Kind kind = new(material, renderer.CastsShadows, renderer.ReceivesShadows, renderer.MaxDistance, farDistance, renderer.Interior,
                    renderer.IsGround);
                if (!groups.TryGetValue(kind, out var pieces)) groups[kind] = pieces = [];
                pieces.Add(new(mesh, section, renderer.Transform.Matrix, material.Look.DrawsInAnyOrder));
                if (!sharesBounds) extents[(range.MaxDistance, farDistance, material)] = ExtentOf(range, material).Including(renderer.Bounds);
            }
        }

        return new([.. groups.Select(group => (group.Key, group.Value, ExtentOf((group.Key.MaxDistance, group.Key.FarDistance), sharesBounds ? null : group.Key.Material)))]);

        Bounds ExtentOf((float MaxDistance, float FarDistance) range, Material? material) =>
            extents.GetValueOrDefault((range.MaxDistance, range.FarDistance, material), Bounds.Empty);
    }

    /// <summary>Joins the meshes of a plan. It touches no renderer, so it may run off the game thread.</summary>
    /// <param name="sortsIntoPatches">
    /// Off the game thread, sort each mesh into patches now. On it, leave that to the first frame that draws the mesh: a mesh
    /// or its stand-in may never be drawn near enough to need it.
    /// </param>
    public static List<StaticBatch> Build(Plan plan, bool sortsIntoPatches) =>
        [.. plan.Groups.Select(group => Build(group.Kind, group.Pieces, group.Extent, sortsIntoPatches))];

    static StaticBatch Build(Kind kind, List<Piece> pieces, Bounds extent, bool sortsIntoPatches)
    {
        var inPatches = sortsIntoPatches && pieces[0].InPatches;
        var mesh = Join(pieces, inPatches);
        if (kind.FarDistance == 0) return new(kind, mesh, extent);
        mesh.Far = Join(pieces.Select(piece => piece with { Mesh = piece.Mesh.Far! }).Where(piece => piece.Section < piece.Mesh.SectionCount), inPatches);
        mesh.FarDistance = kind.FarDistance;
        return new(kind, mesh, extent);
    }

    static Mesh Join(IEnumerable<Piece> pieces, bool inPatches)
    {
        List<Vector3> positions = [], normals = [];
        List<Vector2> uvs = [];
        List<PackedColor> colors = [];
        List<int> indices = [];
        foreach (var (mesh, section, matrix, _) in pieces)
        {
            var (first, count) = mesh.Section(section);
            var normalMatrix = DrawItem.NormalMatrixOf(matrix);
            var renumbered = new int[mesh.Positions.Length];
            var start = indices.Count;
            foreach (var vertex in mesh.Indices.AsSpan(first, count))
            {
                if (renumbered[vertex] == 0)
                {
                    positions.Add(Vector3.Transform(mesh.Positions[vertex], matrix));
                    normals.Add(Vector3.TransformNormal(mesh.Normals.Length > 0 ? mesh.Normals[vertex] : Vector3.Up, normalMatrix));
                    uvs.Add(mesh.Uvs.Length > 0 ? mesh.Uvs[vertex] : default);
                    colors.Add(mesh.Colors.Length > 0 ? mesh.Colors[vertex] : Color.White);
                    renumbered[vertex] = positions.Count;
                }

                indices.Add(renumbered[vertex] - 1);
            }

            if (matrix.GetDeterminant() < 0) indices.Reverse(start, count);
        }

        Mesh joined = new() { Positions = [.. positions], Normals = [.. normals], Uvs = [.. uvs], Colors = [.. colors], Indices = [.. indices] };
        if (inPatches && joined.Indices.Length >= Patchwork.FewestTriangles * 3) joined.SortIntoPatches();
        return joined;
    }
}
