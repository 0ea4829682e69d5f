using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

/// <summary>
/// The nodes that a search has yet to visit, by their slots, least estimate first: a heap of four children a node, which
/// hands out nodes of the same estimate in the same order as the framework's priority queue would, so that the ways found
/// stay as they are. A priority that is not a number comes first, as it does there.
/// </summary>
internal sealed class OpenList
{
    /// <summary>Each node's slot, and its estimate as a whole number that orders as the estimates do.</summary>
    (int Slot, int Key)[] nodes = new (int, int)[1024];
    int count;

    public void Clear() => count = 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Enqueue(int slot, float estimate)
    {
        if (count == nodes.Length) Array.Resize(ref nodes, 2 * nodes.Length);
        var (all, at, key) = (nodes, count++, KeyOf(estimate));
        while (at > 0)
        {
            var parent = (at - 1) >> 2;
            if (key >= all[parent].Key) break;
            all[at] = all[parent];
            at = parent;
        }
        all[at] = (slot, key);
    }

    /// <summary>Gives the node with the least estimate; one that was not a number comes out as one, and a zero as plain zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryDequeue(out int slot, out float estimate)
    {
        if (count == 0)
        {
            (slot, estimate) = (0, 0);
            return false;
        }
        var all = nodes;
        (slot, estimate) = (all[0].Slot, EstimateOf(all[0].Key));
        if (--count > 0) SiftDown(all, all[count], count);
        return true;
    }

    /// <summary>
    /// Puts a node in at the root, and moves it down past every child that comes before it. The first of the least children
    /// is picked without a branch, since which it is can hardly be foreseen.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void SiftDown((int Slot, int Key)[] all, (int Slot, int Key) node, int count)
    {
        var at = 0;
        for (int child; (child = (at << 2) + 1) < count;)
        {
            var (least, leastKey) = (child, all[child].Key);
            if (child + 3 < count)
            {
                Pick(child + 1, all[child + 1].Key, ref least, ref leastKey);
                Pick(child + 2, all[child + 2].Key, ref least, ref leastKey);
                Pick(child + 3, all[child + 3].Key, ref least, ref leastKey);
            }
            else
            {
                for (var other = child + 1; other < count; other++) Pick(other, all[other].Key, ref least, ref leastKey);
            }
            if (leastKey >= node.Key) break;
            all[at] = all[least];
            at = least;
        }
        all[at] = node;
    }

    /// <summary>Takes a child for the least if it comes strictly before it, by a mask of all ones for yes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Pick(int child, int key, ref int least, ref int leastKey)
    {
        var isLess = (int)(((long)key - leastKey) >> 63);
        least = (child & isLess) | (least & ~isLess);
        leastKey = (key & isLess) | (leastKey & ~isLess);
    }

    /// <summary>
    /// A whole number that orders as the estimates compare: not a number before all, and the two zeros alike. A positive
    /// number's bits already order so, and a negative one's run the other way.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int KeyOf(float estimate)
    {
        var bits = BitConverter.SingleToInt32Bits(estimate);
        return float.IsNaN(estimate) ? int.MinValue : bits >= 0 ? bits : -(bits & int.MaxValue);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float EstimateOf(int key) => key switch
    {
        int.MinValue => float.NaN,
        >= 0 => BitConverter.Int32BitsToSingle(key),
        _ => -BitConverter.Int32BitsToSingle(-key),
    };
}
