namespace Chimetown.Game.Vehicles;

/// <summary>What the town's traffic is made of: the waypoints of its roads and the kinds of car on them. The cars themselves are the registry's.</summary>
public sealed class USR_AITrafficManager : Component
{
    public List<USR_Waypoint> waypoints = [];
    public int maxCarSpawned = 5;
    public int carSpawned;
    public List<Template> cars = [];
}
