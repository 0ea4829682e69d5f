namespace Chimetown.Game.Vehicles;

/// <summary>A point of a town car's road: the points a car may drive on to from here, and whether a town car is on it now.</summary>
public sealed class USR_Waypoint : Component
{
    public List<USR_Waypoint> NextWaypoints = [];

    public bool aiCarDetected;

    /// <summary>A point of a corner across a junction or of a turning loop, too tight for a car to take at more than walking pace.</summary>
    public bool turning;

    protected override void OnZoneEnter(Collider other) => See(other, true);

    protected override void OnZoneStay(Collider other) => See(other, true);

    protected override void OnZoneExit(Collider other) => See(other, false);

    // Cars live under the registry's groups, so the car is whatever holds the collider, not the top of its tree.
    void See(Collider other, bool inside)
    {
        if (other.Owner.GetInParents<USR_AICar>() is not null) aiCarDetected = inside;
    }
}
