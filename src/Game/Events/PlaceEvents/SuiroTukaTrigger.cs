namespace Chimetown.Game.Events;

/// <summary>
/// A checkpoint of the waterway: whatever goes through it counts, a walker, a swimmer or a boat. Zones do not: the ring by which a
/// character notices others reaches far ahead of it, and would pass every checkpoint before its owner came near.
/// </summary>
public sealed class SuiroTukaTrigger : Component
{
    /// <summary>Its number along the waterway, from 1 at the south stairs to 4 at the north end.</summary>
    public int num;

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.IsZone) SuiroManager.Instance?.SuiroEnter(num);
    }
}
