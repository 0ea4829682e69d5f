using System.CommandLine;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>One picture of the running world, with the played character standing at a point.</summary>
static class ShotCommand
{
    public static Command Create()
    {
        Option<string?> at = new("--at") { Description = "X,Y,Z or the name of a landmark; by default, where a new game begins." };
        Option<float?> yaw = new("--yaw") { Description = "The heading in degrees: 0 is north (z), 90 east (x)." };
        Option<float?> pitch = new("--pitch") { Description = "Degrees that the camera looks down." };
        Option<TimeOnly?> time = new("--time") { Description = "HH:MM." };
        Option<bool> bare = new("--bare") { Description = "The world alone: no HUD, pop-up, hint, message or bubble." };
        Option<string> file = new("--out") { Description = "The PNG file.", Required = true };

        Command command = new("shot", "Take one picture of the running world.") { at, yaw, pitch, time, bare, file };
        command.SetAction(parsed =>
        {
            Stage.Open();
            Player player = new(new("shot"));
            player.EnterWorld();
            var place = parsed.GetValue(at) is { } where ? Find(where) : new(player.Position, player.World.m_Charactertransform.Forward.Yaw);
            player.PlaceAt(place.Position, parsed.GetValue(yaw) ?? place.Yaw);
            if (parsed.GetValue(pitch) is { } degrees) player.World.m_CameraController.Pitch = degrees;
            if (parsed.GetValue(time) is { } clock) player.SetTime(clock.Hour, clock.Minute);
            if (parsed.GetValue(bare)) player.World.HideUI(true);
            player.Wait(4);
            if (parsed.GetValue(bare)) HideScreens();
            Stage.Save(Stage.Window.Capture(), parsed.GetRequiredValue(file));
        });
        return command;
    }

    /// <summary>
    /// Whatever the game has put up by now goes, for the frame that is taken: every canvas over the screen, and those in the world
    /// that are drawn over everything, as bubbles and marks are.
    /// </summary>
    static void HideScreens()
    {
        foreach (var canvas in Ui.Canvases.Where(canvas => !canvas.InWorld || canvas.OnTop).ToList()) canvas.Enabled = false;
        Stage.Frames();
    }

    static Landmark Find(string where)
    {
        var parts = where.Split(',');
        if (parts is [var x, var y, var z] && parts.All(part => float.TryParse(part, out _)))
            return new((float.Parse(x), float.Parse(y), float.Parse(z)));
        return Landmarks.All().FirstOrDefault(entry => entry.Name == where) is { Name: not null } found
            ? found.Landmark
            : throw new WorkbenchFailure($"\"{where}\" is neither X,Y,Z nor a landmark.");
    }
}
