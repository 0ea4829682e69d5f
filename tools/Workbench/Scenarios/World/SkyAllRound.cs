namespace Chimetown.Workbench;

/// <summary>
/// A view with the sky behind it clears only its depth, for the sky and what stands before it paint every pixel. With nothing
/// else in the scene the sky alone must fill the picture whichever way the camera looks, straight down and straight up too.
/// </summary>
static class SkyAllRound
{
    static readonly float[] Pitches = [-89.5f, -60, -20, -2, 0, 3, 45, 89.5f];
    static readonly float[] Yaws = [0, 22.5f, 100, 205, 290];

    [Scenario("sky-all-round")]
    static void Play(Player player)
    {
        var eye = new SceneObject("Camera") { Tag = Camera.MainTag }.Spawn().Add(new Camera()).Transform;

        // Drawn first, it leaves its colour on the screen and in the buffers the pictures are drawn in: a pixel that the sky
        // missed keeps it.
        _ = new SceneObject("Marker").Spawn().Add(new Camera { Backdrop = Backdrop.Color, BackdropColor = Color.Magenta, Order = -1 });
        eye.Position = new(0, 30, 0);
        foreach (var pitch in Pitches)
        {
            foreach (var yaw in Yaws)
            {
                var direction = Vector3.FromYaw(yaw) * Maths.CosDegrees(pitch) + Vector3.Up * Maths.SinDegrees(pitch);
                eye.LookAt(eye.Position + direction);
                Stage.DrawsEveryFrame = true;
                player.Frames(3);
                Stage.DrawsEveryFrame = false;
                var label = $"pitch {pitch}, yaw {yaw}";
                if (Stage.Window.ReadShown() is { } shown) ExpectPainted(player, shown, $"the window's frame at {label}");
                var drawn = Stage.Window.Capture();
                ExpectPainted(player, drawn, $"a capture at {label}");
                player.Shot($"{pitch}-{yaw}", drawn);
            }
        }
    }

    static void ExpectPainted(Player player, Texture picture, string what)
    {
        var left = 0;
        foreach (var pixel in picture.Pixels) left += pixel is { R: > 235, G: < 20, B: > 235 } ? 1 : 0;
        player.Expect(left == 0, $"the sky paints every pixel of {what} ({left} left)");
    }
}
