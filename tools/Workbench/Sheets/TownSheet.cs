/*
 * Photographs the town from the viewpoints listed in data tables and draws labelled maps of it
 * from above. Both sheets call Open, which lays out the whole town and adds the main camera to the
 * active scene. Views then moves that camera from row to row, while FromAbove makes it flat,
 * points it down and passes each capture to Labelled, which writes the place names over it.
 */
using System.Diagnostics;
using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using SkiaSharp;

namespace Chimetown.Workbench;

/// <summary>Maps of the town, and a picture for each row of the tables whose names start with "TownViews"; each table is a sheet.</summary>
static class TownSheet
{
    /// <summary>
    /// Selects the tables and is then cut from the file name, so that the lower-cased rest names
    /// the sheet.
    /// </summary>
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
            using var sheet = studio.Sheet(Path.GetFileNameWithoutExtension(table)[TablePrefix.Length..].ToLowerInvariant(), 660, 371);
            foreach (var view in DataTable.Read(typeof(TownSheet), table).Where(view => sheet.Wants(view["Name"])))
            {
                camera.Transform.Position = view.Vector("Eye");
                camera.Transform.LookAt(view.Vector("Target"));
                var eye = camera.Transform.Position;
                // Measured from the ground below the eye, not from sea level. An eye 25 above the
                // terrain sees 420 far; one exactly 20 above still gets 140.
                camera.Far = eye.Y - Ground.TerrainAt(eye.X, eye.Z) > 20 ? AerialDrawDistance : DrawDistance;
                Atmosphere.Pose(view["Sky"] is "" ? "Day" : view["Sky"]);
                // The new position, sky and draw distance only reach the window once a frame has
                // run, so this must precede the capture.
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
        // Checked first, because laying out the town is slow. The label is left empty here, so a
        // pattern is matched against the map's name and a slash only.
        if (!Maps.Any(map => studio.Wants(map.Name, ""))) return;
        var camera = Open();
        // A map needs the whole town at once, not just what the streamer would show around the
        // camera.
        Scenes.Active.GetAll<TownStreamer>()[0].ShowAll();
        (camera.IsFlat, Atmosphere.HazeDistance) = (true, 1e6f);
        foreach (var (name, area) in Maps.Where(map => studio.Wants(map.Name, "")))
        {
            // Keeps the area's proportions: map-town, 800 by 760, becomes 1900 by 1805 pixels.
            using var sheet = studio.Sheet(name, Width, (int)(Width * area.Height / area.Width));
            // Half the area's depth, so that the flat view spans it exactly and Labelled can turn
            // world positions into pixels with one scale.
            camera.FlatHalfHeight = area.Height / 2;
            camera.Transform.SetPose(area.Center.AtHeight(300), Quaternion.Euler(90, 0, 0));
            Stage.Frames();
            sheet.Add($"x {area.X} to {area.Max.X}, z {area.Y} to {area.Max.Y}; north is up", Labelled(Stage.Window.Capture(), area));
        }
    }

    /// <summary>
    /// Adds to whatever the active scene holds, so it should be called once per sheet method, after
    /// the reset that precedes each.
    /// </summary>
    static Camera Open()
    {
        var watch = Stopwatch.StartNew();
        Fittings.AddMarked(Scenes.Active, TownScene.AddTo(Scenes.Active));
        Console.WriteLine($"the town was laid out in {watch.Elapsed.TotalSeconds:0.0} s");
        var eye = Scenes.Active.Add("Camera");
        eye.Tag = Camera.MainTag;
        return eye.Add(new Camera());
    }

    /// <summary>Each place's name on the map, crowded ones smaller or set beside their place with a line back to it.</summary>
    static Texture Labelled(Texture map, Rect area) => Texture.Paint(map.Width, map.Height, canvas =>
    {
        const float Small = 42;
        using var bitmap = map.ToBitmap();
        using var image = SKImage.FromBitmap(bitmap);
        using SKPaint outline = Painting.Brush(Palette.Navy.WithAlpha(.6f), 1), tab = Painting.Brush(Palette.White.WithAlpha(.8f)),
            lead = Painting.Brush(Palette.Navy.WithAlpha(.8f), 1.2f), dot = Painting.Brush(Palette.Navy);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        // Pixels per world unit, 1900 / 800 = 2.375 for map-town.
        var scale = map.Width / area.Width;
        // Plots whose diagonal is 42 pixels or less get no name; on map-town that is about 17.7
        // units. The vertical axis is flipped, as pixels count downwards and z grows northwards:
        // with the area's top at 430, a north edge at 400 lies 30 * 2.375 = 71.25 pixels down.
        var places = Plots.All.Where(entry => entry.Plot.Area.Size.Length() * scale > Small).Select(entry => new MapLabels.Request(entry.Name,
            new((entry.Plot.West - area.X) * scale, (area.Max.Y - entry.Plot.North) * scale, entry.Plot.Area.Width * scale,
                entry.Plot.Area.Height * scale))).ToList();
        foreach (var place in places) canvas.DrawRect(SKRect.Create(place.Area.X, place.Area.Y, place.Area.Width, place.Area.Height), outline);
        var labels = MapLabels.Place(places, new(map.Width, map.Height), Painting.WidthOf, 12, 10.5f, 9);

        // The lines first, so that no tab is crossed by another's.
        foreach (var (box, end) in labels.Where(label => label.Lead is not null).Select(label => (label.Tab, label.Lead!.Value)))
        {
            // The point of the tab nearest to the place, so the line starts at the tab's edge and
            // does not run beneath its text.
            var from = Vector2.Clamp(end, box.Min, box.Max);
            canvas.DrawLine(from.X, from.Y, end.X, end.Y, lead);
            canvas.DrawCircle(end.X, end.Y, 2, dot);
        }

        // Tabs are drawn over the lines, and each text over its own tab, in the size that the
        // placing chose.
        foreach (var label in labels)
        {
            var box = label.Tab;
            canvas.DrawRoundRect(box.X, box.Y, box.Width, box.Height, 4, 4, tab);
            Painting.Write(canvas, label.Text, (box.Center.X, box.Center.Y), label.Size, Palette.Navy);
        }
    });
}
