namespace Chimetown.Game.Vehicles;

/// <summary>What the town's traffic is made of: the waypoints of its roads and the kinds of car on them. The cars themselves are the registry's, which starts its own town cars at the waypoint nearest each.</summary>
public sealed class USR_AITrafficManager : Component
{
    public List<USR_Waypoint> waypoints = [];
    public int maxCarSpawned = 5;
    public int carSpawned;
    public List<Template> cars = [];

    /// <summary>The waypoint nearest a place, on the ground's plane.</summary>
    public USR_Waypoint? Nearest(Vector3 to) => waypoints.MinBy(point => Vector3.DistanceSquared(point.Transform.Position.Flat, to.Flat));
}
