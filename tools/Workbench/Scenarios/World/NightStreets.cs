using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// The shopping street and the café at nine at night, as the picture shows them: the lanterns glow, the paving at their feet is
/// lit warm with the dark of the night between them and no brighter than at noon, and the café's window shows a warm room.
/// </summary>
static class NightStreets
{
    /// <summary>Pixels on each side of a sampled point.</summary>
    const int Patch = 3;

    [Scenario("night-streets")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.SetTime(21);
        player.PlaceAt(Landmarks.ShoppingStreet);
        player.Wait(1);
        var (lamp, next, roadMiddle) = LanternPair();
        // On the paving behind the lanterns: the asphalt, a cool paint, keeps its own hue under any light.
        var behind = Vector3.UnitZ * 1.2f * MathF.Sign(lamp.Z - roadMiddle);
        var foot = lamp with { Y = Plots.Street } + behind;
        var between = Vector3.Lerp(lamp, next, .5f) with { Y = Plots.Street } + behind;
        var eye = new Landmark(new Vector3(lamp.X - 9, Plots.Street, roadMiddle), 90);

        player.PlaceAt(eye);
        player.Wait(3);
        var night = Stage.Window.Capture();
        player.Shot("street", night);
        var (pool, dark, glow) = (Sample(night, foot), Sample(night, between), Sample(night, lamp + Vector3.Up * .13f));
        player.Expect(Luma(pool) > Luma(dark) * 1.4f, $"the lantern's foot ({pool}) stands out of the dark between lanterns ({dark})");
        player.Expect(pool.X - pool.Z > dark.X - dark.Z + .03f, $"the lantern's light ({pool}) is warmer than the night ({dark})");
        player.Expect(Luma(glow) > .7f && glow.X > glow.Z, $"the lantern glows ({glow})");

        player.SetTime(12);
        player.PlaceAt(eye);
        player.Wait(3);
        var noon = Stage.Window.Capture();
        player.Shot("street-at-noon", noon);
        var day = Sample(noon, foot);
        player.Expect(Luma(pool) < Luma(day) * .85f, $"the lantern's foot at night ({pool}) is darker than at noon ({day})");

        player.SetTime(21);
        Café(player);
    }

    /// <summary>From across the road, the café's window shows its room lit warm, nearly as bright as by day.</summary>
    static void Café(Player player)
    {
        var cafe = Shops.Cafe;
        var front = cafe.Mark((0, 0, 0)).Position;
        var outward = (cafe.Mark((0, 0, 1)).Position - front).Normalized;
        var night = Window(player, front + outward * 14, -outward, "cafe");
        player.SetTime(12);
        var day = Window(player, front + outward * 14, -outward, "cafe-at-noon");
        player.Expect(Luma(night) > Luma(day) * .6f && night.X > night.Z + .05f, $"the café's window at night ({night}) is warm and near the day's ({day})");
    }

    /// <summary>The colour of the café's window that the chalk board does not stand before, seen from a place.</summary>
    static Vector3 Window(Player player, Vector3 from, Vector3 facing, string shot)
    {
        player.PlaceAt(from, facing.Yaw);
        player.Wait(3);
        var picture = Stage.Window.Capture();
        player.Shot(shot, picture);
        var panes = new[] { -3.4f, 3.4f }.Select(across => Shops.Cafe.Mark((across, 1.5, 0)).Position);
        return Sample(picture, panes.MaxBy(at => Camera.Main!.ToScreen(at).X));
    }

    /// <summary>Two lanterns on one kerb of the shopping street, next to each other near its meeting place, and the z of the road's middle.</summary>
    static (Vector3, Vector3, float) LanternPair()
    {
        var middle = Landmarks.ShoppingStreet.Position;
        var lanterns = Light.Running.Where(light => light is { NightOnly: true, Kind: LightKind.Lamp })
            .Select(light => light.Transform.Position)
            .Where(at => MathF.Abs(at.Y - (Plots.Street + StreetFurniture.LampLight.Y)) < .05f && Vector2.Distance(at.XZ, middle.XZ) < 40).ToList();
        var lamp = lanterns.MinBy(at => Vector2.Distance(at.XZ, middle.XZ));
        var next = lanterns.Where(at => MathF.Abs(at.Z - lamp.Z) < .5f && at.X > lamp.X + 1).MinBy(at => at.X);
        var opposite = lanterns.Where(at => MathF.Abs(at.X - lamp.X) < .5f && MathF.Abs(at.Z - lamp.Z) > 3).MinBy(at => MathF.Abs(at.Z - lamp.Z));
        if (next == default || opposite == default) throw new WorkbenchFailure($"The lantern at {lamp} has no neighbour along its kerb or across the road.");
        return (lamp, next, (lamp.Z + opposite.Z) / 2);
    }

    /// <summary>The mean colour, 0 to 1, of the few pixels round the point where a place is drawn.</summary>
    static Vector3 Sample(Texture picture, Vector3 place)
    {
        var at = Camera.Main!.ToScreen(place);
        var (x, y) = ((int)at.X, (int)at.Y);
        var sum = Vector3.Zero;
        for (var dy = -Patch; dy <= Patch; dy++)
        {
            for (var dx = -Patch; dx <= Patch; dx++)
            {
                var pixel = picture[x + dx, y + dy];
                sum += new Vector3(pixel.R, pixel.G, pixel.B) / 255;
            }
        }

        return sum / ((2 * Patch + 1) * (2 * Patch + 1));
    }

    static float Luma(Vector3 colour) => Vector3.Dot(colour, new(.3f, .59f, .11f));
}
