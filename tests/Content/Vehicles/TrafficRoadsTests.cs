/*
 * Builds the car lanes under a bare scene object and follows them as a graph from the root
 * waypoint of each network, so a lane that is cut off or ends in nothing shows as a point not
 * reached or without a successor.
 */
using Chimetown.Content.Vehicles;

namespace Chimetown.Tests;

public sealed class TrafficRoadsTests : EngineTest
{
    [Fact]
    public void EachNetworkRunsFromItsRootOverEveryDrivenLaneAndNoWaypointIsADeadEnd()
    {
        var root = new SceneObject("Cars");
        var registry = root.Child("CarManager").Add(new CarManager());
        var manager = TrafficRoads.Add(root, registry);

        Transform?[] roots = [registry.Waypoint_SedanCar, registry.Waypoint_Keitora, registry.Waypoint_MiniBan, registry.Waypoint_Compact];
        // All networks are held to one size: an equal share of the manager's waypoints.
        var perNetwork = manager.waypoints.Count / roots.Length;
        foreach (var start in roots)
        {
            var first = start!.Owner.Get<USR_Waypoint>()!;
            HashSet<USR_Waypoint> reached = [first];
            Queue<USR_Waypoint> next = new([first]);
            while (next.TryDequeue(out var point))
            {
                Assert.NotEmpty(point.NextWaypoints);
                // Add is true only for a point not met before, so the search ends although the
                // lanes run in loops.
                foreach (var on in point.NextWaypoints.Where(reached.Add)) next.Enqueue(on);
            }
            // Every point of the network can be driven to from its root, so no lane is left without cars.
            Assert.Equal(perNetwork, reached.Count);
        }

        Assert.Equal(TrafficRoads.TownCarCount, registry.TownCarSpots.Count);
        Assert.All(registry.TownCarSpots, spot => Assert.True(Vector3.Distance(manager.Nearest(spot.Spot.Position)!.Transform.Position, spot.Spot.Position) < 1));
    }
}
