using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

/// <summary>
/// The nodes that a search has yet to visit, by their slots, least estimate first: a heap of four children a node, which
/// hands out nodes of the same estimate in the same order as the framework's priority queue would, so that the ways found
/// stay as they are. A priority that is not a number comes first, as it does there.
/// </summary>
internal sealed class OpenList
{
    (int Slot, float Estimate)[] nodes = new (int, float)[1024];
    int count;

    public void Clear() => count = 0;

    public void Enqueue(int slot, float estimate)
    {
        if (count == nodes.Length) Array.Resize(ref nodes, 2 * nodes.Length);
        var (all, at) = (nodes, count++);
        while (at > 0)
        {
            var parent = (at - 1) >> 2;
            if (!Before(estimate, all[parent].Estimate)) break;
            all[at] = all[parent];
            at = parent;
        }
        all[at] = (slot, estimate);
    }

    public bool TryDequeue(out int slot, out float estimate)
    {
        if (count == 0)
        {
            (slot, estimate) = (0, 0);
            return false;
        }
        var all = nodes;
        (slot, estimate) = all[0];
        if (--count > 0) SiftDown(all, all[count], count);
        return true;
    }

    /// <summary>Puts a node in at the root, and moves it down past every child that comes before it.</summary>
    static void SiftDown((int Slot, float Estimate)[] all, (int Slot, float Estimate) node, int count)
    {
        var at = 0;
        for (int child; (child = (at << 2) + 1) < count;)
        {
            var (least, end) = (child, Math.Min(child + 4, count));
            var leastEstimate = all[child].Estimate;
            while (++child < end)
            {
                if (Before(all[child].Estimate, leastEstimate)) (least, leastEstimate) = (child, all[child].Estimate);
            }
            if (!Before(leastEstimate, node.Estimate)) break;
            all[at] = all[least];
            at = least;
        }
        all[at] = node;
    }

    /// <summary>Whether one estimate is taken strictly before another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Before(float estimate, float other) => estimate.CompareTo(other) < 0;
}
