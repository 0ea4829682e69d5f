namespace Chimetown.Kits;

/// <summary>Lets a character and its seat, bed or mount pass through each other for a while. Zones go on noticing.</summary>
public sealed class CollisionTruce
{
    readonly List<(Collider Own, Collider Other)> pairs = [];

    public void Begin(SceneObject character, SceneObject furniture)
    {
        var others = furniture.GetAllInChildren<Collider>(includeInactive: true);
        foreach (var own in character.GetAllInChildren<Collider>())
        {
            foreach (var other in others)
            {
                if (own.Enabled && other is { Enabled: true, IsZone: false } && !own.Ignores(other))
                {
                    own.Ignore(other);
                    pairs.Add((own, other));
                }
            }
        }
    }

    public void End()
    {
        foreach (var (own, other) in pairs)
        {
            own.Ignore(other, false);
        }
        pairs.Clear();
    }
}
