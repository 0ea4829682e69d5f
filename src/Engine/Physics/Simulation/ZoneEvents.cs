namespace Chimetown.Engine;

/// <summary>
/// Keeps track of what is in which zone, testing only colliders that changed. A zone notices other zones and anything on a body;
/// a zone on a body notices the fixed world too.
/// </summary>
internal static class ZoneEvents
{
    /// <summary>Metres. Boxes further apart than this hold shapes that cannot overlap.</summary>
    const float Touching = 1e-3f;

    static readonly List<Collider> changed = [], nearby = [];
    static readonly List<(Hook Hook, Collider A, Collider B)> news = [];
    /// <summary>The pairs of which someone wants to hear every step.</summary>
    static readonly List<(Collider A, Collider B)> staying = [];

    /// <summary>Counts the passes of <see cref="Raise"/>, so that a pair both of whose sides moved is tested once.</summary>
    static int pass;
    /// <summary>Counts the tests, so that a collider's partners are known without searching its list.</summary>
    static int test;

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
        pass++;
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

    // A pair whose other side was tested earlier in the same pass already has its answer: the test is symmetric, so
    // whatever that side found, joining or parting, holds for this side too.
    static void Test(Collider collider)
    {
        collider.ZonePass = pass;
        test++;
        for (var i = (collider.ZonePartners?.Count ?? 0) - 1; i >= 0; i--)
        {
            var partner = collider.ZonePartners![i];
            partner.ZoneTest = test;
            if (partner.ZonePass == pass || Overlap(collider, partner)) continue;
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
            if (other.ZoneTest != test && other.ZonePass != pass && Overlap(collider, other)) Join(collider, other);
        }
    }

    static bool Overlap(Collider a, Collider b) =>
        (a.IsZone || b.IsZone) && ((a.IsZone && b.IsZone) || a.Carrier is not null || b.Carrier is not null)
        && a.Meets(b) && a.Extent.Grown(Touching).Overlaps(b.Extent)
        && (Encloses(a, b.Extent) || Encloses(b, a.Extent) || Physics.Overlaps(a, b));

    /// <summary>
    /// Whether a box lies wholly inside a convex collider's box or ball, so that whatever is in the box overlaps it. Rides that
    /// turn inside a big zone, and people well within a sense zone, are settled by this alone.
    /// </summary>
    static bool Encloses(Collider collider, in Bounds box)
    {
        if (!collider.IsConvex) return false;
        ref readonly var shape = ref collider.Shape;
        var offset = box.Center - shape.Origin;
        var half = box.HalfSize;
        switch (shape.Kind)
        {
            case ConvexKind.Round when shape.U == Vector3.Zero:
                return offset.Length() + half.Length() < shape.Radius - Touching;
            case ConvexKind.Box:
                var centre = Vector3.Abs(shape.ToLocal(offset));
                var reach = new Vector3(
                    Vector3.Dot(Vector3.Abs(shape.U), half), Vector3.Dot(Vector3.Abs(shape.V), half), Vector3.Dot(Vector3.Abs(shape.W), half));
                return Vector3.LessThanAll(centre + reach, shape.HalfSize - new Vector3(Touching));
            default:
                return false;
        }
    }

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
