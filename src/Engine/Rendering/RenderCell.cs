using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>What a cell of the grid holds: things of up to its size, larger ones, or lasting scenery of any size.</summary>
internal enum CellKind { Small, Large, Lasting }

/// <summary>The renderers of one layer in one square of the grid. What it derives from them is made when it is next in view.</summary>
internal sealed class RenderCell(int layer, CellKind kind)
{
    /// <summary>Larger meshes gain little from merging, and would be kept in memory twice.</summary>
    const int MostTrianglesToMerge = 1500;

    readonly List<(Renderer Renderer, Bounds Bounds)> singles = [];
    readonly List<MeshRenderer> mergeable = [];
    List<StaticBatch> batches = [];
    Bounds bounds = Bounds.Empty;
    bool boundsStale, contentStale, batchesStale;

    public List<Renderer> Members { get; } = [];

    public IReadOnlyList<StaticBatch> Batches => batches;

    /// <summary>Land and sea that span many squares are one draw for each material already.</summary>
    public static CellKind KindOf(Renderer renderer, in Bounds box)
    {
        var width = MathF.Max(box.Size.X, box.Size.Z);
        return renderer is MeshRenderer { Static: true, Lasting: true } && width <= RenderGrid.LastingCellSize ? CellKind.Lasting
            : width > RenderGrid.CellSize ? CellKind.Large : CellKind.Small;
    }

    public void Add(Renderer renderer)
    {
        (renderer.Cell, renderer.Slot) = (this, Members.Count);
        Members.Add(renderer);
        boundsStale = contentStale = true;
    }

    public void Remove(Renderer renderer)
    {
        var last = Members[^1];
        Members[last.Slot = renderer.Slot] = last;
        Members.RemoveAt(Members.Count - 1);
        renderer.Cell = null;
        boundsStale = contentStale = true;
        batchesStale |= renderer is MeshRenderer { IsMerged: true };
        if (renderer is MeshRenderer meshRenderer) meshRenderer.IsMerged = false;
    }

    public void Collect(DrawList list)
    {
        if (boundsStale) Measure();
        if (!list.View.Sees(bounds, layer, float.PositiveInfinity, out _) || list.View.Hides(bounds)) return;
        if (contentStale) Sort();
        foreach (var batch in batches) list.Consider(batch, layer);
        foreach (ref var single in CollectionsMarshal.AsSpan(singles)) list.Consider(single.Renderer, single.Bounds);
    }

    void Measure()
    {
        boundsStale = false;
        bounds = Bounds.Empty;
        foreach (var renderer in Members) bounds = bounds.Including(renderer.Bounds);
        if (Members.Count == 0) Sort();
    }

    /// <summary>Divides the members into those drawn alone and those merged, and merges again only if the latter changed.</summary>
    void Sort()
    {
        singles.Clear();
        mergeable.Clear();
        foreach (var renderer in Members)
        {
            var box = renderer.Bounds;
            if (renderer is MeshRenderer meshRenderer && CanMerge(meshRenderer, box)) mergeable.Add(meshRenderer);
            else singles.Add((renderer, box));
        }

        foreach (var renderer in mergeable)
        {
            batchesStale |= !renderer.IsMerged;
            renderer.IsMerged = true;
        }

        if (batchesStale) Remerge();
        contentStale = batchesStale = false;
    }

    // The merged meshes belong to this cell alone.
    void Remerge()
    {
        foreach (var batch in batches)
        {
            batch.Mesh.Retire();
            batch.Mesh.Far?.Retire();
        }

        batches = StaticBatch.Merge(mergeable, sharesBounds: kind != CellKind.Lasting);
    }

    bool CanMerge(MeshRenderer renderer, in Bounds box) =>
        renderer is { Static: true, Mesh.Far: null or { Far: null }, TextureOverride: null, Highlight: null } && renderer.Tint == Color.White
        && (kind == CellKind.Lasting || (renderer.Mesh.TriangleCount <= MostTrianglesToMerge && box.Size.XZ.Length() < RenderGrid.CellSize / 2));
}
