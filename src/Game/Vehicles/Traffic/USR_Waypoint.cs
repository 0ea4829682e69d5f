namespace Chimetown.Game.Vehicles;

/// <summary>A point of a town car's road: the points a car may drive on to from here.</summary>
public sealed class USR_Waypoint : Component
{
    public List<USR_Waypoint> NextWaypoints = [];

    /// <summary>A point of a corner across a junction or of a turning loop, too tight for a car to take at more than walking pace.</summary>
    public bool turning;
}
