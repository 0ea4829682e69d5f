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
                if (t == 1 && cars.IndexOf(car) == 9)
                {
                    player.PlaceAt(car.Transform.Position - car.Transform.Forward * 9 + car.Transform.Right * 3, car.Transform.EulerAngles.Y);
                    player.Wait(.5f);
                    player.LookAt(car.Transform.Position);
                    player.Shot($"car{cars.IndexOf(car)}");
                }
                var p = car.Transform.Position; var g = car.tracker?.waypointTarget?.Transform.Position ?? default;
                Console.WriteLine($"traffic {cars.IndexOf(car)} t={t * 5 + 5} {car.Owner.Name[..8]} at {p.X:F0},{p.Z:F0} kmh {c?.Kmh:F0} goal {g.X:F0},{g.Z:F0} obst {car.obstacleSensor?.obstacleDetected} steer {c?.steerInput:F2} br {c?.brakeInput} seen {car.obstacleSensor?.SeenCar?.Owner.Name}");
            }
        }
    }
}
