using Chimetown.Content.Town;
using Chimetown.Content.Vehicles;

namespace Chimetown.Tests;

public sealed class TrafficRoadsTests : EngineTest
{
    [Fact]
    public void Count()
    {
        var lanes = TrafficRoads.Lanes().ToList();
        var points = lanes.Sum(l => l.Points.Length);
        var dead = RoadGraph.Junctions.Where(j => j.Exits.Count(TrafficRoads.IsDriven) == 1).Select(j => j.Position).ToList();
        var sig = RoadGraph.Junctions.Count(j => j.Exits.Count > 2 && j.IsSignalled);
        Assert.Fail($"lanes {lanes.Count} points {points} dead {string.Join(" ", dead)} signalled {sig}");
    }
}
