/*
 * Keeps a binary tree of bounding boxes over an indexed mesh, to gather the triangles whose boxes
 * meet a region. The constructor makes only the root; Find walks down from it, has Split divide a
 * large node that has no children yet, and tests single triangles at the leaves. Split reorders
 * the shared order array in place, so a search writes to the tree and two must not run at once.
 */
namespace Chimetown.Engine;

/// <summary>Finds a mesh's triangles by place. A branch is split when a search first enters it, so unvisited ground costs nothing.</summary>
internal sealed class TriangleTree
{
    const int LeafSize = 4;

    readonly Vector3[] vertices;
    readonly int[] indices;
    readonly int[] order;
    Node[] nodes = new Node[8];
    int nodeCount;

    /// <summary>A run of <see cref="order"/>; its two children are at <c>Children</c> and the next index, or not made yet (0).</summary>
    record struct Node(Vector3 Min, Vector3 Max, int Start, int Count, int Children);

    public TriangleTree(Vector3[] vertices, int[] indices)
    {
        (this.vertices, this.indices) = (vertices, indices);
        order = new int[indices.Length / 3];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        AddNode(0, order.Length);
    }

    public (Vector3 A, Vector3 B, Vector3 C) this[int triangle] =>
        (vertices[indices[triangle * 3]], vertices[indices[triangle * 3 + 1]], vertices[indices[triangle * 3 + 2]]);

    public void Find(in Region region, List<int> found) => Find(0, region, found);

    void Find(int index, in Region region, List<int> found)
    {
        var node = nodes[index];
        if (!region.Meets(node.Min, node.Max)) return;
        if (node.Count > LeafSize)
        {
            var children = node.Children != 0 ? node.Children : Split(index);
            Find(children, region, found);
            Find(children + 1, region, found);
            return;
        }
        foreach (var triangle in order.AsSpan(node.Start, node.Count))
        {
            var (min, max) = BoxOf(triangle);
            if (region.Meets(min, max)) found.Add(triangle);
        }
    }

    int Split(int index)
    {
        var node = nodes[index];
        var size = node.Max - node.Min;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Z >= size.Y ? 2 : 1;
        var run = order.AsSpan(node.Start, node.Count);
        var mean = 0d;
        foreach (var triangle in run) mean += Place(triangle, axis);
        mean /= run.Length;

        var below = 0;
        for (var i = 0; i < run.Length; i++)
        {
            if (Place(run[i], axis) >= mean) continue;
            (run[i], run[below]) = (run[below], run[i]);
            below++;
        }
        // When all places are equal, none lies below the mean, and one child would take the whole
        // run and be split again without end. Halving by count prevents that: 5 triangles become 2
        // and 3.
        if (below == 0 || below == run.Length) below = run.Length / 2;

        var children = AddNode(node.Start, below);
        AddNode(node.Start + below, run.Length - below);
        // Stored through the array because node is a copy and AddNode may have replaced the array.
        // 0 can stand for no children since index 0 is the root.
        return nodes[index].Children = children;
    }

    float Place(int triangle, int axis)
    {
        var (a, b, c) = this[triangle];
        // Three times the centroid; left undivided, as it is only compared with the mean of such
        // sums.
        return (a + b + c)[axis];
    }

    (Vector3 Min, Vector3 Max) BoxOf(int triangle)
    {
        var (a, b, c) = this[triangle];
        return (Vector3.MinNative(a, Vector3.MinNative(b, c)), Vector3.MaxNative(a, Vector3.MaxNative(b, c)));
    }

    int AddNode(int start, int count)
    {
        // Starts inside out, so the first triangle's box replaces both corners.
        Vector3 min = new(1e18f), max = new(-1e18f);
        foreach (var triangle in order.AsSpan(start, count))
        {
            var box = BoxOf(triangle);
            (min, max) = (Vector3.MinNative(min, box.Min), Vector3.MaxNative(max, box.Max));
        }
        if (nodeCount == nodes.Length) Array.Resize(ref nodes, nodeCount * 2);
        nodes[nodeCount] = new Node(min, max, start, count, 0);
        return nodeCount++;
    }
}
