namespace Chimetown.Engine;

/// <summary>Every running collider, filed by place. Only those that changed are looked at, and only when someone is about to search.</summary>
internal static class ColliderIndex
{
    const float RoomToMove = .5f;
    /// <summary>Colliders are filed as if they ended here, which keeps the trees' sums finite.</summary>
    const float WorldReach = 1e6f;

    static readonly List<Collider> changed = [];

    /// <summary>Solids without a body.</summary>
    public static ColliderTree Fixed { get; private set; } = new(0);

    /// <summary>Solids on a body.</summary>
    public static ColliderTree Carried { get; private set; } = Moving();

    public static ColliderTree Zones { get; private set; } = Moving();

    /// <summary>What moves is searched for by layer: most of it is people and their senses, which meet few layers.</summary>
    static ColliderTree Moving() => new(RoomToMove, byLayer: true);

    public static void Queue(Collider collider) => changed.Add(collider);

    public static void Sync()
    {
        if (changed.Count == 0) return;
        foreach (var collider in changed) collider.Place();
        changed.Clear();
    }

    public static void File(Collider collider)
    {
        var tree = collider.IsZone ? Zones : collider.Carrier is null ? Fixed : Carried;
        var world = new Bounds(new Vector3(-WorldReach), new Vector3(WorldReach));
        tree.File(collider.Entry ??= new(collider), new Bounds(world.Nearest(collider.Extent.Min), world.Nearest(collider.Extent.Max)));
    }

    public static void Remove(Collider collider)
    {
        collider.Entry?.Tree?.Remove(collider.Entry);
        collider.Entry = null;
    }

    /// <summary>Replaces the list's content.</summary>
    public static void Find(in Region region, int mask, bool zones, List<Collider> found)
    {
        found.Clear();
        Fixed.Find(region, mask, found);
        Carried.Find(region, mask, found);
        if (zones) Zones.Find(region, mask, found);
    }

    public static void Reset()
    {
        Sync();
        (Fixed, Carried, Zones) = (new(0), Moving(), Moving());
    }
}
