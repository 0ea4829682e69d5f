using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Chimetown.Engine;

/// <summary>Finds colliders by place. Each is filed with some room to move, so most moves need no refiling.</summary>
internal sealed class ColliderTree(float room)
{
    readonly DynamicTree tree = new(static (_, _) => false);

    /// <summary>Every layer a collider here has been on since the tree was made; a search for none of them is over at once.</summary>
    int layers;

    public sealed class Entry(Collider collider) : IDynamicTreeProxy
    {
        public Collider Collider => collider;
        public ColliderTree? Tree { get; set; }
        public Bounds Filed { get; set; }
        public int SetIndex { get; set; } = -1;
        public int NodePtr { get; set; }
        public JVector Velocity => JVector.Zero;
        public JBoundingBox WorldBoundingBox => new(Filed.Min, Filed.Max);
    }

    public void File(Entry entry, in Bounds bounds)
    {
        NoteLayer(entry.Collider.Owner.Layer);
        if (entry.Tree == this && entry.Filed.Contains(bounds.Min) && entry.Filed.Contains(bounds.Max)) return;
        entry.Tree?.Remove(entry);
        (entry.Tree, entry.Filed) = (this, bounds.Grown(room));
        tree.AddProxy(entry, active: false);
    }

    public void NoteLayer(int layer) => layers |= 1 << layer;

    public void Remove(Entry entry)
    {
        tree.RemoveProxy(entry);
        entry.Tree = null;
    }

    public void Find(in Region region, int mask, List<Collider> found)
    {
        if (tree.Root != DynamicTree.NullNode && (layers & mask) != 0) Find(tree.Nodes, tree.Root, region, mask, found);
    }

    static void Find(ReadOnlySpan<DynamicTree.Node> nodes, int index, in Region region, int mask, List<Collider> found)
    {
        while (true)
        {
            ref readonly var node = ref nodes[index];
            if (!region.Meets(node.ExpandedBox.Min, node.ExpandedBox.Max)) return;
            if (node.Proxy is Entry { Collider: var collider })
            {
                if (region.Meets(collider.Extent.Min, collider.Extent.Max) && Layers.InMask(collider.Owner.Layer, mask)) found.Add(collider);
                return;
            }

            Find(nodes, node.Left, region, mask, found);
            index = node.Right;
        }
    }
}
