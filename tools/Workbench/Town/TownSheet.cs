/*
 * Lays the town out in the active scene and photographs it through a single camera, which Open
 * creates and hands back. Both sheet methods then repeat one cycle: pose the camera, let the stage
 * run frames, capture the window, add the picture to a sheet. Views keeps the perspective camera
 * and varies pose, range and sky, while FromAbove flattens the projection and sends its captures
 * through Labelled, which draws plot outlines and names on top.
 */
using System.Diagnostics;
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using SkiaSharp;

namespace Chimetown.Workbench;

/// <summary>Maps of the town, and a picture for each row of the tables whose names start with "TownViews"; each table is a sheet.</summary>
static class TownSheet
{
    const string TablePrefix = "TownViews";
    const float DrawDistance = 140, AerialDrawDistance = 420;

    static readonly (string Name, Rect Area)[] Maps =
    [
        ("map-country", new(-640, -560, 2160, 2340)), ("map-town", new(-300, -330, 800, 760)), ("map-streets", new(-70, -260, 400, 300)),
    ];

    [Sheet("town")]
    static void Views(Studio studio)
    {
        var camera = Open();
        camera.Horizon = 3000;
        foreach (var table in DataTable.Files(typeof(TownSheet), TablePrefix))
        {
            // The sheet is named by what follows the prefix, in lower case: a table called
            // TownViewsPark would fill the sheet "park".
            using var sheet = studio.Sheet(Path.GetFileNameWithoutExtension(table)[TablePrefix.Length..].ToLowerInvariant(), 660, 371);
            foreach (var view in DataTable.Read(typeof(TownSheet), table).Where(view => sheet.Wants(view["Name"])))
            {
                camera.Transform.Position = view.Vector("Eye");
                camera.Transform.LookAt(view.Vector("Target"));
                var eye = camera.Transform.Position;
                // Height is measured from the terrain under the eye, not from zero, so a street
                // view on a hill keeps the short range of 140.
                camera.Far = eye.Y - Ground.TerrainAt(eye.X, eye.Z) > 20 ? AerialDrawDistance : DrawDistance;
                Atmosphere.Pose(view["Sky"] is "" ? "Day" : view["Sky"]);
                Stage.Frames();
                var picture = Stage.Window.Capture();
                sheet.Add($"{view["Name"]} ({Stage.Window.Triangles / 1000}k triangles)", picture);
            }
        }
    }

    [Sheet("town")]
    static void FromAbove(Studio studio)
    {
        const int Width = 1900;
        // Leaves before Open, so the town is not laid out when no map was asked for.
        if (!Maps.Any(map => studio.Wants(map.Name, ""))) return;
        var camera = Open();
        Scenes.Active.GetAll<TownStreamer>()[0].ShowAll();
        (camera.IsFlat, Atmosphere.HazeDistance) = (true, 1e6f);
        foreach (var (name, area) in Maps.Where(map => studio.Wants(map.Name, "")))
        {
            // The picture takes the proportions of the area, so one scale serves both axes:
            // map-streets, 400 by 300, becomes 1900 by 1425 pixels.
            using var sheet = studio.Sheet(name, Width, (int)(Width * area.Height / area.Width));
            camera.FlatHalfHeight = area.Height / 2;
            camera.Transform.SetPose(area.Center.AtHeight(300), Quaternion.Euler(90, 0, 0));
            Stage.Frames();
            sheet.Add($"x {area.X} to {area.Max.X}, z {area.Y} to {area.Max.Y}; north is up", Labelled(Stage.Window.Capture(), area));
        }
    }

    static Camera Open()
    {
        var watch = Stopwatch.StartNew();
        TownScene.AddTo(Scenes.Active);
        Console.WriteLine($"the town was laid out in {watch.Elapsed.TotalSeconds:0.0} s");
        var eye = Scenes.Active.Add("Camera");
        eye.Tag = Camera.MainTag;
        return eye.Add(new Camera());
    }

    static Texture Labelled(Texture map, Rect area) => Texture.Paint(map.Width, map.Height, canvas =>
    {
        using var bitmap = map.ToBitmap();
        using var image = SKImage.FromBitmap(bitmap);
        using SKPaint outline = Painting.Brush(Palette.Navy.WithAlpha(.6f), 1), tab = Painting.Brush(Palette.White.WithAlpha(.75f));
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        var scale = map.Width / area.Width;
        // Plots whose diagonal is 42 pixels or less stay unlabelled; on map-streets, at 4.75
        // pixels a unit, that is about 8.8 units.
        foreach (var (name, plot) in Plots.All.Where(entry => entry.Plot.Area.Size.Length() * scale > 42))
        {
            // Pixels count down from the top while z grows northward, so the top edge is the
            // distance from the area's northern limit.
            var box = SKRect.Create((plot.West - area.X) * scale, (area.Max.Y - plot.North) * scale, plot.Area.Width * scale,
                plot.Area.Height * scale);
            var y = box.Height > 200 ? box.Top + 10 : box.MidY;
            canvas.DrawRect(box, outline);
            // The tab's width is estimated at 7.2 pixels a letter plus 3 at either end, so ten
            // letters get 78. A change of font size needs new factors.
            canvas.DrawRoundRect(box.MidX - name.Length * 3.6f - 3, y - 7, name.Length * 7.2f + 6, 15, 4, 4, tab);
            Painting.Write(canvas, name, (box.MidX, y), 12, Palette.Navy);
        }
    });
}
