namespace Chimetown.Engine;

/// <summary>
/// A tree of boxes built in one go from the top down, for colliders that seldom change. It is much tighter than one grown a collider
/// at a time, which for a town filed street by street nests boxes the size of districts many levels deep. Those that leave are only
/// crossed out; <see cref="ColliderTree"/> builds it afresh once enough have come or gone.
/// </summary>
internal sealed class PackedTree
{
    /// <summary>At most this many colliders share a leaf.</summary>
    const int LeafSize = 4;
    const int Bins = 12;
    const int StackDepth = 64;
    /// <summary>Below this depth the items are simply halved, which keeps the tree shallow whatever they are like.</summary>
    const int DeepestChoice = 40;

    /// <summary>A leaf holds <see cref="Count"/> items from <see cref="First"/>; otherwise its first child follows it and the second is at <see cref="First"/>.</summary>
    struct Node
    {
        public Vector3 Min;
        public int First;
        public Vector3 Max;
        public int Count;
    }

    Node[] nodes = [];
    Bounds[] boxes = [];
    ColliderTree.Entry?[] entries = [];
    int nodeCount, itemCount;

    // Kept between builds, so that building afresh seldom allocates.
    Vector3[] centres = [];
    int[] order = [];
    Bounds[] sortedBoxes = [];
    ColliderTree.Entry?[] sortedEntries = [];
    readonly (Bounds Box, int Count)[] bins = new (Bounds, int)[Bins];

    public int Live { get; private set; }

    public int Crossed => itemCount - Live;

    public void CrossOut(ColliderTree.Entry entry)
    {
        entries[entry.Index] = null;
        Live--;
    }

    /// <summary>Adds the colliders still here to a list, and empties the tree.</summary>
    public void Empty(List<ColliderTree.Entry> into)
    {
        for (var i = 0; i < itemCount; i++)
        {
            if (entries[i] is { } entry) into.Add(entry);
            entries[i] = null;
        }
        (itemCount, nodeCount, Live) = (0, 0, 0);
    }

    /// <summary>Builds the tree from these colliders, each with the box it is filed under, and tells each its place.</summary>
    public void Build(List<ColliderTree.Entry> filed)
    {
        var count = filed.Count;
        if (boxes.Length < count)
        {
            var size = Math.Max(64, (int)BitOperations.RoundUpToPowerOf2((uint)count));
            (boxes, entries, centres, order, sortedBoxes, sortedEntries) =
                (new Bounds[size], new ColliderTree.Entry?[size], new Vector3[size], new int[size], new Bounds[size], new ColliderTree.Entry?[size]);
            nodes = new Node[2 * size];
        }

        for (var i = 0; i < count; i++)
        {
            var entry = filed[i];
            (boxes[i], entries[i], centres[i], order[i]) = (entry.Filed, entry, entry.Filed.Center, i);
        }

        (itemCount, Live, nodeCount) = (count, count, 0);
        if (count > 0) Split(0, count, 0);

        // Leaves refer to their items in order, so the items are put in that order.
        for (var i = 0; i < count; i++) (sortedBoxes[i], sortedEntries[i]) = (boxes[order[i]], entries[order[i]]);
        (boxes, sortedBoxes, entries, sortedEntries) = (sortedBoxes, boxes, sortedEntries, entries);
        for (var i = 0; i < count; i++) entries[i]!.Index = i;
        Array.Clear(sortedEntries, 0, count);
    }

    /// <summary>Adds a node for the items order[first..first+count), and below it their nodes; returns its index.</summary>
    int Split(int first, int count, int depth)
    {
        var index = nodeCount++;
        Bounds box = boxes[order[first]], spread = new(centres[order[first]], centres[order[first]]);
        for (var i = first + 1; i < first + count; i++)
        {
            box = box.Including(boxes[order[i]]);
            spread = spread.Including(centres[order[i]]);
        }

        var middle = count <= LeafSize ? -1 : depth < DeepestChoice ? Divide(first, count, spread) : Halve(first, count, spread);
        if (middle < 0)
        {
            nodes[index] = new Node { Min = box.Min, Max = box.Max, First = first, Count = count };
            return index;
        }

        nodes[index] = new Node { Min = box.Min, Max = box.Max };
        Split(first, middle - first, depth + 1);
        nodes[index].First = Split(middle, first + count - middle, depth + 1);
        return index;
    }

    /// <summary>
    /// Parts the items along the longest spread of their centres where the two halves' surfaces, each weighed by its count, are least;
    /// returns where the second half begins, or -1 if they are best left together.
    /// </summary>
    int Divide(int first, int count, in Bounds spread)
    {
        var size = spread.Max - spread.Min;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        var (low, width) = (spread.Min[axis], size[axis]);
        if (width <= 1e-6f) return Halve(first, count, spread);

        Array.Fill(bins, (Bounds.Empty, 0));
        for (var i = first; i < first + count; i++)
        {
            var bin = BinOf(centres[order[i]][axis], low, width);
            bins[bin] = (bins[bin].Box.Including(boxes[order[i]]), bins[bin].Count + 1);
        }

        // What lies above each bin, summed from the far end.
        Span<float> after = stackalloc float[Bins];
        var (right, rightCount) = (Bounds.Empty, 0);
        for (var bin = Bins - 1; bin > 0; bin--)
        {
            (right, rightCount) = (right.Including(bins[bin].Box), rightCount + bins[bin].Count);
            after[bin] = rightCount == 0 ? 0 : Area(right) * rightCount;
        }

        var (best, bestCost) = (-1, float.PositiveInfinity);
        var (left, leftCount) = (Bounds.Empty, 0);
        for (var bin = 0; bin < Bins - 1; bin++)
        {
            (left, leftCount) = (left.Including(bins[bin].Box), leftCount + bins[bin].Count);
            if (leftCount == 0 || leftCount == count) continue;
            var cost = Area(left) * leftCount + after[bin + 1];
            if (cost < bestCost) (best, bestCost) = (bin, cost);
        }
        if (best < 0) return first + count / 2;

        // Those at or below the chosen bin go first.
        int head = first, tail = first + count - 1;
        while (head <= tail)
        {
            if (BinOf(centres[order[head]][axis], low, width) <= best) head++;
            else
            {
                (order[head], order[tail]) = (order[tail], order[head]);
                tail--;
            }
        }
        return head;
    }

    /// <summary>Parts the items into halves of equal count along the longest spread of their centres.</summary>
    int Halve(int first, int count, in Bounds spread)
    {
        var size = spread.Max - spread.Min;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        var centres = this.centres;
        order.AsSpan(first, count).Sort((a, b) => centres[a][axis].CompareTo(centres[b][axis]));
        return first + count / 2;
    }

    static int BinOf(float value, float low, float width) => Math.Clamp((int)((value - low) / width * Bins), 0, Bins - 1);

    static float Area(in Bounds box)
    {
        var size = box.Max - box.Min;
        return size.X * size.Y + size.Y * size.Z + size.Z * size.X;
    }

    public void Find(in Region region, int mask, List<Collider> found)
    {
        if (nodeCount == 0) return;
        Span<int> stack = stackalloc int[StackDepth];
        var (depth, index) = (0, 0);
        while (true)
        {
            ref readonly var node = ref nodes[index];
            if (region.Meets(node.Min, node.Max))
            {
                if (node.Count > 0) FindInLeaf(node.First, node.Count, region, mask, found);
                else
                {
                    if (depth < StackDepth) stack[depth++] = node.First;
                    else Find(node.First, region, mask, found);
                    index++;
                    continue;
                }
            }

            if (depth == 0) return;
            index = stack[--depth];
        }
    }

    /// <summary>Walks from a node, for the rare tree deeper than the stack.</summary>
    void Find(int index, in Region region, int mask, List<Collider> found)
    {
        ref readonly var node = ref nodes[index];
        if (!region.Meets(node.Min, node.Max)) return;
        if (node.Count > 0)
        {
            FindInLeaf(node.First, node.Count, region, mask, found);
            return;
        }
        Find(index + 1, region, mask, found);
        Find(node.First, region, mask, found);
    }

    void FindInLeaf(int first, int count, in Region region, int mask, List<Collider> found)
    {
        for (var i = first; i < first + count; i++)
        {
            if (entries[i] is not { } entry || !region.Meets(boxes[i].Min, boxes[i].Max)) continue;
            if (region.Meets(entry.Extent.Min, entry.Extent.Max) && (mask == Layers.AllMask || Layers.InMask(entry.Collider.Owner.Layer, mask)))
                found.Add(entry.Collider);
        }
    }
}
