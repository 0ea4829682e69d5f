using Chimetown.Engine;

namespace Chimetown.Workbench;

/// <summary>
/// A view's occlusion buffer laid over its picture: each filled cell tinted by how far off its face is, from red near the eye
/// through yellow and green to blue at 300 m, and the rest of the picture grey, so that what hides nothing shows at a glance.
/// </summary>
static class OcclusionShots
{
    const float FarthestTinted = 300, Tint = .55f;
    const int Across = OcclusionBuffer.Width - 2, Down = OcclusionBuffer.Height - 2;

    public static void Save(string view, string folder)
    {
        if (Camera.Main is not { } camera) return;
        Directory.CreateDirectory(folder);
        var (picture, faces, filled) = Overlay(camera, Stage.Window.Capture());
        Stage.Save(picture, Path.Combine(folder, $"occlusion-{view}.png"));
        Console.WriteLine($"{view}: {faces} occluder faces fill {filled} of {Across * Down} cells ({100.0 * filled / (Across * Down):0.0} %)");
    }

    /// <summary>Lays the buffer that the camera's occluders fill over a picture taken from it, in place.</summary>
    public static (Texture Picture, int Faces, int Filled) Overlay(Camera camera, Texture picture)
    {
        OcclusionBuffer buffer = new();
        Occlusion.Draw(buffer, camera.Viewpoint);
        var filled = 0;
        for (var y = 0; y < Down; y++)
        {
            for (var x = 0; x < Across; x++) filled += float.IsFinite(buffer.DepthAt(x, y)) ? 1 : 0;
        }

        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var depth = buffer.DepthAt(x * Across / picture.Width, y * Down / picture.Height);
                Color seen = picture.Pixels[y * picture.Width + x];
                var grey = (seen.R + seen.G + seen.B) / 3 * .6f;
                picture.Pixels[y * picture.Width + x] = float.IsFinite(depth) ? Color.Lerp(seen, Shade(depth), Tint) : new Color(grey, grey, grey);
            }
        }

        return (picture, buffer.Faces, filled);
    }

    /// <summary>Red at the eye, then yellow, green, cyan and blue as the face lies farther, evenly by the distance's logarithm.</summary>
    static Color Shade(float depth)
    {
        var t = Math.Clamp(MathF.Log(1 + depth) / MathF.Log(1 + FarthestTinted), 0, 1) * 4;
        Color[] stops = [Color.Red, new(1, 1, 0), Color.Green, Color.Cyan, Color.Blue];
        var step = Math.Min(3, (int)t);
        return Color.Lerp(stops[step], stops[step + 1], t - step);
    }
}
