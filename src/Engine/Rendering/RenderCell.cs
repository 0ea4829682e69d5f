using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>What a cell of the grid holds: things of up to its size, larger ones, or lasting scenery of any size.</summary>
internal enum CellKind { Small, Large, Lasting }

/// <summary>
/// The renderers of one layer in one square of the grid. What it derives from them is made when it is next in view; a square of
/// lasting scenery is merged on a thread of its own as soon as a view comes near, and again after a change, while the meshes
/// merged before go on being drawn. Any other square is merged at once when first seen and when it loses a member; what it
/// gains later is drawn alone until a merge on a worker takes it in, once the square has stopped gaining members for a moment,
/// so that props put down one after another, as a layout loads, do not have the square merged again and again.
/// </summary>
internal sealed class RenderCell(int layer, CellKind kind)
{
    /// <summary>Larger meshes gain little from merging, and would be kept in memory twice.</summary>
    const int MostTrianglesToMerge = 1500;

    /// <summary>Metres from a view within which lasting scenery out of sight is merged ahead, to be ready when the view turns to it.</summary>
    const float MergeAhead = 3 * RenderGrid.LastingCellSize;

    readonly List<(Renderer Renderer, Bounds Bounds)> singles = [];
    readonly List<MeshRenderer> mergeable = [];
    List<StaticBatch> batches = [];
    Bounds bounds = Bounds.Empty;
    bool boundsStale, contentStale, batchesStale;

    /// <summary>Whether a member left that the batches being drawn still hold.</summary>
    bool lostMerged;

    /// <summary>
    /// Drawn frames that a square which gains members waits, after the last of them came, before it is merged again: a layout
    /// loading three props a frame had each of its squares merged anew some eighty times, allocating 240 MB on the way.
    /// </summary>
    const int SettleFrames = 15;

    /// <summary>The drawn frame in which the square last gained a member.</summary>
    int gainedAt = int.MinValue / 2;

    /// <summary>A merge running on a worker, with the renderers it was gathered from.</summary>
    Task<(List<StaticBatch> Batches, List<MeshRenderer> Merged)>? merging;

    /// <summary>The mergeable members that the batches being drawn lack, drawn alone until a merge takes them in.</summary>
    readonly List<MeshRenderer> unmerged = [];

    /// <summary>What the batches being drawn were merged from: null before the first merge.</summary>
    HashSet<MeshRenderer>? merged;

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
        gainedAt = DrawList.Stamp;
    }

    public void Remove(Renderer renderer)
    {
        var last = Members[^1];
        Members[last.Slot = renderer.Slot] = last;
        Members.RemoveAt(Members.Count - 1);
        renderer.Cell = null;
        boundsStale = contentStale = true;
        if (renderer is MeshRenderer { IsMerged: true } meshRenderer)
        {
            batchesStale = lostMerged = true;
            meshRenderer.IsMerged = false;
        }
    }

    public void Collect(DrawList list)
    {
        if (boundsStale) Measure();
        if (!list.View.Sees(bounds, layer, float.PositiveInfinity, out _) || list.View.Hides(bounds))
        {
            if (contentStale && kind == CellKind.Lasting && bounds.DistanceSquared(list.View.Observer) < AheadSquared(list.View)) Sort();
            return;
        }

        if (contentStale) Sort(inView: true);
        if (merging is not null && RenderGrid.CompletesMerges) TakeMerged(wait: true);

        // Merged ahead of being seen, but not soon enough: nothing has been drawn of the square yet.
        if (merged is null && merging is not null && TakeMerged()) Remerge(inView: true);
        foreach (var batch in batches) list.Consider(batch, layer);
        foreach (ref var single in CollectionsMarshal.AsSpan(singles)) list.Consider(single.Renderer, single.Bounds);
        foreach (var renderer in unmerged) list.Consider(renderer, renderer.Bounds);
    }

    static float AheadSquared(Viewpoint view) => MathF.Min(MergeAhead, view.Far) * MathF.Min(MergeAhead, view.Far);

    /// <summary>Takes the batches of a finished merge in place of those drawn until now.</summary>
    /// <returns>Whether a merge is still running.</returns>
    public bool TakeMerged(bool wait = false)
    {
        if (merging is null) return false;
        if (!merging.IsCompleted && !wait) return true;
        var (made, from) = merging.Result;
        merging = null;
        Retire();
        (batches, merged) = (made, [.. from]);
        FindUnmerged();
        return false;
    }

    void Measure()
    {
        boundsStale = false;
        bounds = Bounds.Empty;
        foreach (var renderer in Members) bounds = bounds.Including(renderer.Bounds);
        if (Members.Count == 0) Sort();
    }

    /// <summary>Divides the members into those drawn alone and those merged, and merges again only if the latter changed.</summary>
    /// <param name="inView">A square seen before it was ever merged is merged at once, rather than leave a hole in the picture.</param>
    void Sort(bool inView = false)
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

        // A square that must wait for the merge under way to end stays stale, and tries again when next in view.
        contentStale = batchesStale && !Remerge(inView);
        batchesStale = contentStale;
        FindUnmerged();
    }

    /// <returns>False when the merge has to wait for the one under way.</returns>
    bool Remerge(bool inView)
    {
        var lasting = kind == CellKind.Lasting;
        // A merge still running was gathered from what has since changed; its result is never taken.
        if (lasting ? merged is null && inView : merged is null || lostMerged)
        {
            Retire();
            batches = StaticBatch.Merge(mergeable, sharesBounds: !lasting);
            (merging, merged, lostMerged) = (null, [.. mergeable], false);
            return true;
        }

        if (!lasting && merging is { IsCompleted: false }) return false;
        if (!lasting && !RenderGrid.CompletesMerges && DrawList.Stamp - gainedAt < SettleFrames) return false;
        var (plan, from) = (StaticBatch.Gather(mergeable, sharesBounds: !lasting), new List<MeshRenderer>(mergeable));
        merging = Merger.Run(() => (StaticBatch.Build(plan, sortsIntoPatches: true), from));
        RenderGrid.Merging(this);
        return true;
    }

    void FindUnmerged()
    {
        unmerged.Clear();
        if (merged is null) return;
        foreach (var renderer in mergeable)
        {
            if (!merged.Contains(renderer)) unmerged.Add(renderer);
        }
    }

    // The merged meshes belong to this cell alone.
    void Retire()
    {
        foreach (var batch in batches)
        {
            batch.Mesh.Retire();
            batch.Mesh.Far?.Retire();
        }
    }

    bool CanMerge(MeshRenderer renderer, in Bounds box) =>
        renderer is { Static: true, Mesh.Far: null or { Far: null }, TextureOverride: null, Highlight: null } && renderer.Tint == Color.White
        && (kind == CellKind.Lasting || (renderer.Mesh.TriangleCount <= MostTrianglesToMerge && box.Size.XZ.Length() < RenderGrid.CellSize / 2));
}
