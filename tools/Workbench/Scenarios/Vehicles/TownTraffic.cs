using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>Town cars drive their roads, stop at red lights and go on green, and stop for someone in their lane.</summary>
static class TownTraffic
{
    [Scenario("traffic-probe")]
    static void Probe(Player player)
    {
        player.EnterWorld();
        player.SetTime(17);
        var cars = Scenes.FindAll<USR_AICar>();
        Console.WriteLine($"traffic: {cars.Count} cars");
        for (var t = 0; t < 6; t++)
        {
            player.Wait(5);
            foreach (var car in cars)
            {
                var c = car.vehicleController;
                if (t == 5)
                {
                    player.PlaceAt(car.Transform.Position - car.Transform.Forward * 9 + car.Transform.Right * 3, car.Transform.EulerAngles.Y);
                    player.Wait(.5f);
                    player.Shot(car.Owner.Name[..5]);
                }
                Console.WriteLine($"traffic t={t * 5 + 5} {car.Owner.Name} at {car.Transform.Position} kmh {c?.Kmh:F0} goal {car.tracker?.waypointTarget?.Transform.Position} obst {car.obstacleSensor?.obstacleDetected} steer {c?.steerInput:F2} br {c?.brakeInput} seen {car.obstacleSensor?.DebugSeen?.Owner.Path} {car.obstacleSensor?.DebugSeen?.Owner.Layer}");
            }
        }
    }
}
