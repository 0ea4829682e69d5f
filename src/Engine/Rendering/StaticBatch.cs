namespace Chimetown.Engine;

/// <summary>Static meshes of one cell that draw alike, joined into one mesh in world space.</summary>
internal sealed record StaticBatch(StaticBatch.Kind Style, Mesh Mesh, Bounds Bounds)
{
    /// <summary>What must be the same for two meshes to be joined. The far distances are 0 where there is no stand-in.</summary>
    public readonly record struct Kind(
        Material Material, bool CastsShadows, bool ReceivesShadows, float MaxDistance, FarDistances FarDistance, Bounds Interior, bool IsGround);

    /// <summary>The distances beyond which a mesh's stand-ins take over, one after another; 0 past the last.</summary>
    public readonly record struct FarDistances(float First, float Second, float Third, float Fourth)
    {
        /// <summary>The most stand-ins that meshes may have, one behind another, and still be merged.</summary>
        public const int Most = 4;

        public bool IsNone => First == 0;

        public static FarDistances Of(Mesh mesh)
        {
            Span<float> reach = stackalloc float[Most];
            var far = mesh;
            for (var i = 0; i < Most && far.Far is not null; i++, far = far.Far) reach[i] = far.FarDistance;
            return new(reach[0], reach[1], reach[2], reach[3]);
        }
    }

    /// <param name="InPatches">Whether the joined mesh is sorted into patches: what is blended must keep its order.</param>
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
        Dictionary<(float, FarDistances, Material?), Bounds> extents = [];
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh!;
            var farDistance = FarDistances.Of(mesh);
            var range = (renderer.MaxDistance, farDistance);
            if (sharesBounds) extents[(range.MaxDistance, farDistance, null)] = ExtentOf(range, null).Including(renderer.Bounds);
            for (var section = 0; section < Math.Min(mesh.SectionCount, renderer.Materials.Length); section++)
            {
                if (renderer.Materials[section] is not { } material) continue;
                Kind kind = new(material, renderer.CastsShadows, renderer.ReceivesShadows, renderer.MaxDistance, farDistance, renderer.Interior,
                    renderer.IsGround);
                if (!groups.TryGetValue(kind, out var pieces)) groups[kind] = pieces = [];
                pieces.Add(new(mesh, section, renderer.Transform.Matrix, !material.Look.Is(ShaderTraits.SeeThrough)));
                if (!sharesBounds) extents[(range.MaxDistance, farDistance, material)] = ExtentOf(range, material).Including(renderer.Bounds);
            }
        }

        return new([.. groups.Select(group => (group.Key, group.Value, ExtentOf((group.Key.MaxDistance, group.Key.FarDistance), sharesBounds ? null : group.Key.Material)))]);

        Bounds ExtentOf((float MaxDistance, FarDistances FarDistance) range, Material? material) =>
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
        for (var (joined, near) = (mesh, pieces); near.Count > 0 && near[0].Mesh.Far is not null; joined = joined.Far)
        {
            (joined.FarDistance, near) = (near[0].Mesh.FarDistance, [.. near.Select(piece => piece with { Mesh = piece.Mesh.Far! })
                .Where(piece => piece.Section < piece.Mesh.SectionCount)]);
            joined.Far = Join(near, inPatches);
        }

        return new(kind, mesh, extent);
    }

    /// <summary>Lets go of the joined mesh and its stand-ins.</summary>
    public void Retire()
    {
        for (var mesh = Mesh; mesh is not null; mesh = mesh.Far) mesh.Retire();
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
