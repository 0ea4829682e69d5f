namespace Chimetown.Engine;

/// <summary>
/// Every running renderer. Those at rest are filed by place and layer, so that whole cells are passed over at once; the rest
/// are looked at one by one. Filing happens only when a frame is drawn, so a game without a window pays nothing for it.
/// </summary>
internal static class RenderGrid
{
    public const float CellSize = 32;

    /// <summary>Lasting scenery is merged across squares this wide: fewer draws, each of which a view still culls in patches.</summary>
    public const float LastingCellSize = 128;

    const int FramesToSettle = 20;

    static readonly RenderCell restless = new(0, CellKind.Small);
    static readonly Dictionary<(int X, int Z, int Layer, CellKind Kind), RenderCell> cellAt = [];
    static readonly List<RenderCell> cells = [];
    static readonly List<RenderCell> merging = [];

    /// <summary>Whether this frame's pictures wait for merges under way, as a captured picture should.</summary>
    public static bool CompletesMerges { get; set; }

    /// <summary>Enters a renderer, or takes note that it has moved or changed.</summary>
    public static void Add(Renderer renderer)
    {
        renderer.FramesAtRest = 0;
        if (renderer.Cell == restless) return;
        renderer.Cell?.Remove(renderer);
        restless.Add(renderer);
    }

    public static bool IsFiled(RenderCell cell) => cell != restless;

    /// <summary>Notes a cell whose merge runs on a worker, to take the result at the start of a frame.</summary>
    public static void Merging(RenderCell cell)
    {
        if (!merging.Contains(cell)) merging.Add(cell);
    }

    public static void Settle()
    {
        for (var i = merging.Count - 1; i >= 0; i--)
        {
            if (!merging[i].TakeMerged(wait: CompletesMerges)) merging.RemoveAt(i);
        }

        for (var i = restless.Members.Count - 1; i >= 0; i--)
        {
            var renderer = restless.Members[i];
            if (!renderer.CanSettle) continue;

            // Reading the pose arms the transform's watch again, so that a move resets the count.
            _ = renderer.Transform.Matrix;
            var isNewScenery = renderer is MeshRenderer { Static: true, HasSettledBefore: false };
            if (++renderer.FramesAtRest > FramesToSettle || isNewScenery) File(renderer);
        }
    }

    public static void Collect(DrawList list)
    {
        foreach (var renderer in restless.Members) list.Consider(renderer, renderer.Bounds);
        foreach (var cell in cells) cell.Collect(list);
    }

    /// <summary>How many cells there are, and how many merged batches they hold with how many vertices.</summary>
    public static (int Cells, int Batches, long Vertices) Census()
    {
        var (batches, vertices) = (0, 0L);
        foreach (var cell in cells)
        {
            foreach (var batch in cell.Batches)
            {
                batches++;
                vertices += batch.Mesh.Positions.Length + (batch.Mesh.Far?.Positions.Length ?? 0);
            }
        }

        return (cells.Count, batches, vertices);
    }

    public static void Reset()
    {
        cellAt.Clear();
        cells.Clear();
        merging.Clear();
    }

    static void File(Renderer renderer)
    {
        var bounds = renderer.Bounds;
        var kind = RenderCell.KindOf(renderer, bounds);
        var place = bounds.Center / (kind == CellKind.Lasting ? LastingCellSize : CellSize);
        var key = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Z), renderer.Owner.Layer, kind);
        if (!cellAt.TryGetValue(key, out var cell)) cells.Add(cellAt[key] = cell = new(key.Layer, kind));
        restless.Remove(renderer);
        renderer.HasSettledBefore = true;
        cell.Add(renderer);
    }
}
