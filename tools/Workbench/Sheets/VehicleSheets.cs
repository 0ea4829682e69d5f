using Chimetown.Content.Vehicles;

namespace Chimetown.Workbench;

/// <summary>Every car and motorbike from the front corner, the side and the back corner, its lamps lit and, where it has one, its siren's row.</summary>
static class VehicleSheets
{
    [Sheet("vehicles")]
    static void Cars(Studio studio)
    {
        using var sheet = studio.Sheet("vehicles-cars", 260, 190);
        foreach (var look in CarLooks.All.Append(PatrolCars.Look).Where(look => sheet.Wants(look.Name)))
        {
            foreach (var (view, yaw) in (ReadOnlySpan<(string, float)>)[("front", 35), ("side", 90), ("back", 215)])
            {
                var car = Assets.Require<Template>(look.Path).CopyDetached();
                foreach (var name in (string[])[CarModels.HeadLampPart, CarModels.TailLampPart, CarModels.SirenPart + "1"]) car.FindDeep(name)?.Active = true;
                var framing = new Framing { Width = 260, Height = 190, Yaw = yaw, Pitch = 14, Background = Color.Hex(0xB9CFDC) };
                sheet.Add($"{look.Name} {view}", Pictures.Take(car, framing));
            }
        }
    }

    /// <summary>The two motorbikes and the helicopter from three sides, their lamps lit.</summary>
    [Sheet("vehicles")]
    static void Bikes(Studio studio)
    {
        using var sheet = studio.Sheet("vehicles-bikes", 260, 190);
        foreach (var path in (string[])[Motorbikes.StreetPath, Motorbikes.PolicePath, Helicopter.Path])
        {
            var name = path["Car/".Length..];
            if (!sheet.Wants(name)) continue;
            foreach (var (view, yaw) in (ReadOnlySpan<(string, float)>)[("front", 35), ("side", 90), ("back", 215)])
            {
                var bike = Assets.Require<Template>(path).CopyDetached();
                foreach (var lamp in bike.GetAllInChildren<MeshRenderer>(true)) lamp.Enabled = lamp.Owner.Name != "Blur";
                foreach (var part in (string[])["HeadLamp", "SearchLight"]) bike.FindDeep(part)?.Active = true;
                var framing = new Framing { Width = 260, Height = 190, Yaw = yaw, Pitch = 14, Background = Color.Hex(0xB9CFDC) };
                sheet.Add($"{name} {view}", Pictures.Take(bike, framing));
            }
        }
    }

    /// <summary>The circuit's race cars and pace car, the kart with its brake lamp lit, and the test buggy, from three sides.</summary>
    [Sheet("vehicles")]
    static void RaceCars(Studio studio)
    {
        using var sheet = studio.Sheet("vehicles-race", 260, 190);
        string[] paths = [.. Content.Vehicles.RaceCars.Looks.Select(look => look.Path), Content.Vehicles.RaceCars.PaceCar.Path, KartCorner.KartPath, KartCorner.TestCarPath];
        foreach (var path in paths)
        {
            var name = path["Race/".Length..];
            if (!sheet.Wants(name)) continue;
            foreach (var (view, yaw) in (ReadOnlySpan<(string, float)>)[("front", 35), ("side", 90), ("back", 215)])
            {
                var car = Assets.Require<Template>(path).CopyDetached();
                foreach (var part in (string[])[CarModels.HeadLampPart, CarModels.TailLampPart, "BrakeLight"]) car.FindDeep(part)?.Active = true;
                // The zone's prompt is for the town, not the picture.
                car.FindDeep("Prompt")?.Active = false;
                var framing = new Framing { Width = 260, Height = 190, Yaw = yaw, Pitch = 14, Background = Color.Hex(0xB9CFDC) };
                sheet.Add($"{name} {view}", Pictures.Take(car, framing));
            }
        }
    }
}
