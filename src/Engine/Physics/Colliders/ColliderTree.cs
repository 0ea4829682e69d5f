using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Chimetown.Engine;

/// <summary>
/// Finds colliders by place. Each is filed with some room to move, so most moves need no refiling. A tree kept by layer files each
/// layer apart, so that a search walks only the layers it asks for: zones that sense people never look through the other zones.
/// Otherwise what has settled is packed into a tree built in one go, and only what came since is filed one at a time.
/// </summary>
internal sealed class ColliderTree(float room, bool byLayer = false)
{
    /// <summary>Deeper than any tree gets; a walk that would go further carries on by recursion.</summary>
    const int StackDepth = 96;
    /// <summary>
    /// Metres. Colliders wider than this, such as the sea or the walls at the world's edge, are kept in a plain list beside the trees:
    /// filed in a tree, they would stretch the boxes of the nodes above them over the whole town, and every search would walk those.
    /// </summary>
    const float Wide = 512;
    const int InWide = -1, InPacked = -2;
    /// <summary>The packed tree is built afresh once this many have come since, besides an eighth of those in it.</summary>
    const int Unpacked = 64;

    /// <summary>One tree per layer when kept by layer, else the first alone.</summary>
    readonly DynamicTree?[] trees = new DynamicTree?[byLayer ? Layers.Count : 1];

    /// <summary>Every layer a collider in each tree has been on since the tree was made; a search for none of them passes it by.</summary>
    readonly int[] layers = new int[byLayer ? Layers.Count : 1];

    readonly List<Entry> wide = [];

    /// <summary>Without layers, what has settled; and what has come since, which is also in the first tree.</summary>
    readonly PackedTree? packed = byLayer ? null : new();
    readonly List<Entry> recent = [];

    /// <summary>Every layer any tree here has held.</summary>
    int allLayers;

    /// <summary>The slots that have a tree, a bit each.</summary>
    uint planted;

    public sealed class Entry(Collider collider) : IDynamicTreeProxy
    {
        public Collider Collider => collider;
        public ColliderTree? Tree { get; set; }
        public Bounds Filed { get; set; }
        /// <summary>The collider's own box as last filed, kept here so that a search reads it without going to the collider.</summary>
        public Bounds Extent;
        /// <summary>The tree it is filed in, <see cref="InWide"/> or <see cref="InPacked"/>; and its place in that list or packed tree.</summary>
        public int Slot, Index;
        public int SetIndex { get; set; } = -1;
        public int NodePtr { get; set; }
        public JVector Velocity => JVector.Zero;
        public JBoundingBox WorldBoundingBox => new(Filed.Min, Filed.Max);
    }

    public void File(Entry entry, in Bounds bounds)
    {
        var layer = entry.Collider.Owner.Layer;
        NoteLayer(layer);
        var slot = IsWide(bounds) ? InWide : byLayer ? layer : 0;
        var stays = entry.Tree == this && (entry.Slot == slot || (entry.Slot == InPacked && slot == 0))
            && entry.Filed.Contains(bounds.Min) && entry.Filed.Contains(bounds.Max);
        entry.Extent = entry.Collider.Extent;
        if (stays) return;
        entry.Tree?.Remove(entry);
        (entry.Tree, entry.Filed, entry.Slot) = (this, bounds.Grown(room), slot);
        Add(entry);
    }

    static bool IsWide(in Bounds bounds) => bounds.Max.X - bounds.Min.X > Wide || bounds.Max.Z - bounds.Min.Z > Wide;

    void Add(Entry entry)
    {
        if (entry.Slot == InWide)
        {
            Join(wide, entry);
            return;
        }
        if (trees[entry.Slot] is null)
        {
            trees[entry.Slot] = new DynamicTree(static (_, _) => false);
            planted |= 1u << entry.Slot;
        }
        trees[entry.Slot]!.AddProxy(entry, active: false);
        if (packed is not null) Join(recent, entry);
    }

    void Take(Entry entry)
    {
        if (entry.Slot == InPacked)
        {
            packed!.CrossOut(entry);
            return;
        }
        if (entry.Slot == InWide)
        {
            Leave(wide, entry);
            return;
        }
        trees[entry.Slot]!.RemoveProxy(entry);
        if (packed is not null) Leave(recent, entry);
    }

    static void Join(List<Entry> list, Entry entry)
    {
        entry.Index = list.Count;
        list.Add(entry);
    }

    /// <summary>The last one takes the place of the one that goes.</summary>
    static void Leave(List<Entry> list, Entry entry)
    {
        var last = list[^1];
        (list[entry.Index], last.Index) = (last, entry.Index);
        list.RemoveAt(list.Count - 1);
    }

    /// <summary>Packs what came since into the packed tree, if so many have come or gone that searches would gain.</summary>
    void Pack()
    {
        if (recent.Count <= Unpacked + packed!.Live / 8 && packed.Crossed <= Unpacked + packed.Live / 4) return;
        foreach (var entry in recent)
        {
            trees[0]!.RemoveProxy(entry);
            entry.Slot = InPacked;
        }
        packed.Empty(recent);
        packed.Build(recent);
        recent.Clear();
    }

    /// <summary>Files a collider again where its new layer is kept.</summary>
    public void Relayer(Entry entry)
    {
        var layer = entry.Collider.Owner.Layer;
        NoteLayer(layer);
        if (!byLayer || entry.Slot == layer || entry.Slot < 0) return;
        Take(entry);
        entry.Slot = layer;
        Add(entry);
    }

    void NoteLayer(int layer)
    {
        layers[byLayer ? layer : 0] |= 1 << layer;
        allLayers |= 1 << layer;
    }

    public void Remove(Entry entry)
    {
        Take(entry);
        entry.Tree = null;
    }

    public void Find(in Region region, int mask, List<Collider> found)
    {
        if ((allLayers & mask) == 0) return;
        foreach (var entry in wide)
        {
            if (region.Meets(entry.Extent.Min, entry.Extent.Max) && Layers.InMask(entry.Collider.Owner.Layer, mask)) found.Add(entry.Collider);
        }
        if (packed is not null && (layers[0] & mask) != 0)
        {
            Pack();
            packed.Find(region, (layers[0] & ~mask) == 0 ? Layers.AllMask : mask, found);
        }
        // Kept by layer, a tree's slot is its layer, so only the trees of the layers asked for are looked at: people and their
        // senses search thousands of times a step, and most of the slots are empty or not asked for.
        for (var slots = byLayer ? planted & (uint)mask : planted; slots != 0; slots &= slots - 1)
        {
            var slot = BitOperations.TrailingZeroCount(slots);
            var held = layers[slot];
            if ((held & mask) == 0 || trees[slot] is not { Root: not DynamicTree.NullNode } tree) continue;
            // A tree of one layer that the search asks for needs no look at each collider's layer.
            Find(tree.Nodes, tree.Root, region, (held & ~mask) == 0 ? Layers.AllMask : mask, found);
        }
    }

    static void Find(ReadOnlySpan<DynamicTree.Node> nodes, int root, in Region region, int mask, List<Collider> found)
    {
        Span<int> stack = stackalloc int[StackDepth];
        var (depth, index) = (0, root);
        while (true)
        {
            ref readonly var node = ref nodes[index];
            if (region.Meets(node.ExpandedBox.Min, node.ExpandedBox.Max))
            {
                if (node.Proxy is not null)
                {
                    var entry = Unsafe.As<Entry>(node.Proxy);
                    if (region.Meets(entry.Extent.Min, entry.Extent.Max) && (mask == Layers.AllMask || Layers.InMask(entry.Collider.Owner.Layer, mask)))
                        found.Add(entry.Collider);
                }
                else if (depth < StackDepth)
                {
                    stack[depth++] = node.Right;
                    index = node.Left;
                    continue;
                }
                else
                {
                    Find(nodes, node.Right, region, mask, found);
                    index = node.Left;
                    continue;
                }
            }

            if (depth == 0) return;
            index = stack[--depth];
        }
    }
}
