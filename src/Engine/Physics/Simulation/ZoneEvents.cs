namespace Chimetown.Engine;

/// <summary>
/// Keeps track of what is in which zone, testing only colliders that changed. A zone notices other zones and anything on a body;
/// a zone on a body notices the fixed world too.
/// </summary>
internal static class ZoneEvents
{
    static readonly List<Collider> changed = [], nearby = [];
    static readonly List<(Hook Hook, Collider A, Collider B)> news = [];
    /// <summary>The pairs of which someone wants to hear every step.</summary>
    static readonly List<(Collider A, Collider B)> staying = [];

    public static void Retest(Collider collider)
    {
        if (collider.AwaitsZoneTest) return;
        collider.AwaitsZoneTest = true;
        changed.Add(collider);
    }

    /// <summary>Ends a collider's overlaps without an event.</summary>
    public static void Forget(Collider collider)
    {
        while (collider.ZonePartners is [.., var partner]) Part(collider, partner);
    }

    public static void Raise()
    {
        foreach (var collider in changed)
        {
            collider.AwaitsZoneTest = false;
            if (collider.IsRunning) Test(collider);
        }
        changed.Clear();
        foreach (var (a, b) in staying) news.Add((Hook.ZoneStay, a, b));

        for (var i = 0; i < news.Count; i++)
        {
            // An earlier hook may have switched one of the two off.
            var (hook, a, b) = news[i];
            if (!a.IsRunning || !b.IsRunning) continue;
            ContactEvents.Tell(a, hook, b);
            ContactEvents.Tell(b, hook, a);
        }
        news.Clear();
    }

    public static void Reset()
    {
        changed.Clear();
        news.Clear();
        staying.Clear();
    }

    static void Test(Collider collider)
    {
        for (var i = (collider.ZonePartners?.Count ?? 0) - 1; i >= 0; i--)
        {
            var partner = collider.ZonePartners![i];
            if (Overlap(collider, partner)) continue;
            Part(collider, partner);
            if (collider.IsZone || partner.IsZone) news.Add((Hook.ZoneExit, collider, partner));
        }

        nearby.Clear();
        var (region, mask) = (new Region(collider.Extent), Layers.MetBy(collider.Owner.Layer));
        ColliderIndex.Zones.Find(region, mask, nearby);
        if (collider.IsZone) ColliderIndex.Carried.Find(region, mask, nearby);
        if (collider.IsZone && collider.Carrier is not null) ColliderIndex.Fixed.Find(region, mask, nearby);
        foreach (var other in nearby)
        {
            if (collider.ZonePartners?.Contains(other) != true && Overlap(collider, other)) Join(collider, other);
        }
    }

    static bool Overlap(Collider a, Collider b) =>
        (a.IsZone || b.IsZone) && ((a.IsZone && b.IsZone) || a.Carrier is not null || b.Carrier is not null)
        && a.Meets(b) && Physics.Penetrates(a, b, out _);

    static void Join(Collider a, Collider b)
    {
        (a.ZonePartners ??= []).Add(b);
        (b.ZonePartners ??= []).Add(a);
        if (HearsStay(a) || HearsStay(b)) staying.Add((a, b));
        news.Add((Hook.ZoneEnter, a, b));
    }

    static void Part(Collider a, Collider b)
    {
        a.ZonePartners!.Remove(b);
        b.ZonePartners!.Remove(a);
        if (!staying.Remove((a, b))) staying.Remove((b, a));
    }

    static bool HearsStay(Collider collider) => collider.Owner.Listens(Hook.ZoneStay) || (collider.Carrier?.Owner.Listens(Hook.ZoneStay) ?? false);
}
