using System.Diagnostics;

namespace Chimetown.Desktop;

/// <summary>Draws a whole frame (every camera, then the UI) and takes pictures.</summary>
sealed class FramePainter : IPhotographer
{
    /// <summary>Time in one frame for taking the pictures that the UI is waiting for.</summary>
    static readonly TimeSpan DevelopingTime = TimeSpan.FromMilliseconds(12);

    readonly ScenePass scene;
    readonly UiPass ui, worldUi;
    readonly FilterPass filters;
    readonly Lazy<ShadowMap> shadows;
    readonly DrawList list = new();
    readonly List<Camera> cameras = [];
    readonly PixelCounter pixels;

    /// <summary>The camera whose view <see cref="list"/> already holds, collected before the frame was drawn.</summary>
    Camera? collected;

    public FramePainter()
    {
        (scene, ui, worldUi, filters) = (new(Device), new(Device), new(Device), new(Device));
        shadows = new(() => new(Device));
        pixels = new(countsCorners: Device.Name.Contains("llvmpipe"));
    }

    public Device Device { get; } = new();

    /// <summary>Of the last frame's cameras, outlines included.</summary>
    public int Triangles => scene.Triangles;

    /// <summary>Makes the next frames count the pixels that pass the depth test. Counting waits for the drawing, so it slows the frame.</summary>
    public bool CountsPixels { get; set; }

    /// <summary>Where set, counts what becomes of the triangles of the pictures drawn.</summary>
    public TriangleCensus? Census { get => scene.Census; set => scene.Census = value; }

    /// <summary>What the last frame drawn on the screen cost.</summary>
    public FrameCounts Counts { get; private set; }

    /// <summary>
    /// The work of a frame that sends nothing to the screen: the UI's layout, pictures, and what the first camera sees. It may run
    /// while the driver still finishes the frame before, which <see cref="DrawFrame"/> then draws over.
    /// </summary>
    public void PrepareFrame()
    {
        var begun = FrameSpans.Begin();
        Prepare(DevelopingTime);
        FrameSpans.End(FrameSpan.Prepare, begun);
        CollectAhead();
    }

    /// <summary>Hands the frame to the driver, after <see cref="PrepareFrame"/>.</summary>
    public void DrawFrame(RenderTarget window)
    {
        Device.BeginFrameOnScreen();
        Draw(window, Quality.SmoothEdges ?? !Device.IsSoftware, withUi: true);
        Device.HandOverRest();
    }

    public Texture CaptureScreen(bool withUi = true)
    {
        Prepare(TimeSpan.MaxValue);
        Texture picture = new(Screen.Width, Screen.Height);
        var target = Device.Scratch(Screen.Width, Screen.Height, TargetPurpose.Result);
        Device.BeginCapture();
        Draw(target, Quality.SmoothEdges ?? true, withUi);
        Device.EndCapture();
        target.ReadInto(picture);
        return picture;
    }

    public void Photograph(SceneObject subject, Framing framing, Texture into)
    {
        var view = framing.ViewOf(subject);
        var (width, height) = (framing.Width * 2, framing.Height * 2);
        var (smoothed, large) = (Device.Scratch(width, height, TargetPurpose.Smoothed), Device.Scratch(width, height, TargetPurpose.Scene));
        var result = Device.Scratch(framing.Width, framing.Height, TargetPurpose.Filtered);
        scene.ForgetAhead();
        list.Collect(view, subject);
        collected = null;
        smoothed.Open(smoothed.Whole);
        RenderTarget.Clear(framing.Background);
        Device.BeginPicture();
        scene.Draw(list, smoothed.Whole.Size, Daylight.Studio(view.Rotation), null, withSky: false, evenLines: true);
        Device.EndPicture();
        smoothed.CopyTo(large, large.Whole);
        large.CopyTo(result, result.Whole);
        result.ReadInto(into);
        into.SpreadEdges();
        Device.NextFrame();
    }

    /// <param name="developingTime">Without limit for a capture, which also waits for scenery being merged.</param>
    void Prepare(TimeSpan developingTime)
    {
        Device.NextFrame();
        Ui.Paint();
        DevelopPictures(developingTime);
        DrawList.BeginFrame(complete: developingTime == TimeSpan.MaxValue);
        SortCameras();
        scene.ForgetAhead();
        collected = null;
    }

    void CollectAhead()
    {
        if (cameras.Count == 0 || cameras[0].PixelArea.IsEmpty) return;
        var begun = FrameSpans.Begin();
        list.Collect(cameras[0].Viewpoint);
        FrameSpans.End(FrameSpan.Collect, begun);
        collected = cameras[0];
        scene.ChooseAhead(list);
    }

    void Draw(RenderTarget screen, bool smooth, bool withUi)
    {
        if (withUi) ui.PrepareOnScreen(Ui.ScreenList, screen);
        (scene.Triangles, scene.SoftShadows) = (0, smooth);
        var daylight = Daylight.Now;
        scene.BeginFrame(daylight);
        var shadowed = Quality.Shadows && daylight.ShadowStrength > 0 ? Camera.Main ?? cameras.FindLast(static camera => !camera.IsFlat) : null;
        var start = Device.Sent;
        var begun = FrameSpans.Begin();
        if (shadowed is { StudioLight: false }) shadows.Value.Update(shadowed.Viewpoint, daylight.ToLight);
        FrameSpans.End(FrameSpan.Shadows, begun);
        var afterShadows = Device.Sent;
        pixels.Begin(CountsPixels);

        var cleared = false;
        foreach (var camera in cameras)
        {
            if (camera.Target is null && !cleared) cleared = ClearScreen(screen, withColor: !(DrawsSky(camera) && camera.PixelArea == screen.Whole));
            var output = camera.Target is null ? screen : Device.TargetOf(camera.Target);
            if (camera.StudioLight) DrawCamera(camera, output, StudioOf(camera), null, smooth);
            else DrawCamera(camera, output, daylight, camera == shadowed ? shadows.Value : null, smooth);
            if (camera.Target is { ReadsBack: true }) output.ReadInto(camera.Target);
        }

        if (!cleared) ClearScreen(screen, withColor: true);
        var (shaded, corners, taken) = pixels.End();
        var pictures = Device.Sent - afterShadows;
        Counts = new(pictures.Runs, pictures.Programs, pictures.Triangles, afterShadows.Triangles - start.Triangles, shaded, pictures.Calls,
            pictures.Uniforms, pictures.Textures, corners, taken);
        screen.Open(screen.Whole);
        begun = FrameSpans.Begin();
        if (withUi) ui.DrawOnScreen(Ui.ScreenList);
        FrameSpans.End(FrameSpan.Ui, begun);
    }

    /// <param name="withColor">
    /// Black where no camera paints. A camera that draws the sky over the whole screen paints every pixel, and a software
    /// renderer would pay for filling them all once more.
    /// </param>
    static bool ClearScreen(RenderTarget screen, bool withColor)
    {
        screen.Open(screen.Whole);
        RenderTarget.Clear(withColor ? Color.Black : null);
        return true;
    }

    /// <summary>The sky's dome and what stands before it cover every direction, so such a view clears only its depth.</summary>
    static Daylight StudioOf(Camera camera) =>
        camera.KeyAndFill ? Daylight.Modelling(camera.Transform.Rotation) : Daylight.Studio(camera.Transform.Rotation);

    static bool DrawsSky(Camera camera) => camera is { Backdrop: Backdrop.Sky, IsFlat: false };

    void DrawCamera(Camera camera, RenderTarget output, in Daylight daylight, ShadowMap? shadowMap, bool smooth)
    {
        var area = camera.PixelArea;
        if (area.IsEmpty) return;
        var begun = FrameSpans.Begin();
        if (collected != camera)
        {
            scene.ForgetAhead();
            list.Collect(camera.Viewpoint);
        }

        FrameSpans.End(FrameSpan.Collect, begun);
        collected = null;
        if (camera.Backdrop == Backdrop.Keep || (!smooth && camera.Filters.Count == 0))
        {
            DrawView(camera, output, area, daylight, shadowMap);
            return;
        }

        var plain = Device.Scratch((int)area.Width, (int)area.Height, TargetPurpose.Scene);
        var canvas = smooth ? Device.Scratch(plain.Width, plain.Height, TargetPurpose.Smoothed) : plain;
        DrawView(camera, canvas, canvas.Whole, daylight, shadowMap);
        if (smooth) canvas.CopyTo(plain, plain.Whole, withDepth: camera.Filters.Count > 0);
        if (camera.Filters.Count > 0) filters.Apply(camera.Filters, plain, output, area, new(camera.Near, camera.Viewpoint.Far, camera.IsFlat ? 1 : 0, 0));
        else plain.CopyTo(output, area);
    }

    void DrawView(Camera camera, RenderTarget target, Rect area, in Daylight daylight, ShadowMap? shadowMap)
    {
        var withSky = DrawsSky(camera);
        target.Open(area);
        RenderTarget.Clear(withSky ? null : camera.Backdrop switch { Backdrop.Sky => SkyDome.Below(daylight), Backdrop.Color => camera.BackdropColor, _ => null });
        scene.Draw(list, area.Size, daylight, shadowMap, withSky);
        worldUi.DrawInWorld(Ui.WorldList, list.View);
    }

    /// <summary>Those that draw into textures go first, since the others may show them. Equals keep their order.</summary>
    void SortCameras()
    {
        cameras.Clear();
        for (var i = 0; i < Camera.Running.Count; i++)
        {
            var (camera, place) = (Camera.Running[i], i);
            while (place > 0 && Rank(cameras[place - 1]).CompareTo(Rank(camera)) > 0) place--;
            cameras.Insert(place, camera);
        }

        static (bool, int) Rank(Camera camera) => (camera.Target is null, camera.Order);
    }

    static void DevelopPictures(TimeSpan allowance)
    {
        // All that shows is marked first, so that developing one picture never lets go of another on screen.
        foreach (var batch in Ui.ScreenList.Batches)
        {
            if (batch.Texture is { } texture) Pictures.Shown(texture);
        }

        var start = Stopwatch.GetTimestamp();
        foreach (var batch in Ui.ScreenList.Batches)
        {
            if (batch.Texture is { } texture && Stopwatch.GetElapsedTime(start) < allowance) Pictures.Develop(texture);
        }
    }
}
