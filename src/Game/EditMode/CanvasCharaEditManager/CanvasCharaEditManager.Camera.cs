using System.Globalization;

namespace Chimetown.Game.EditMode;

// The edit camera: small steps of the world's follow camera sideways, up and in depth, a close-up preset and a reset. Each step
// plays a second of frozen time so that the view settles.
public sealed partial class CanvasCharaEditManager
{
    const float SideStep = .1f, RiseStep = .1f, DepthStep = .5f, FineShare = .1f;

    /// <summary>What the close-up preset adds to the default framing, and the height that it looks at.</summary>
    static readonly Vector3 CloseUpShift = new(-.3f, 0, 4);

    const float CloseUpRise = .6f;

    /// <summary>
    /// Metres behind the point looked at that the close-up keeps at least. Our framings stand nearer than the shift assumes, and
    /// the whole of it would put the camera inside the body, looking past the face at the ground.
    /// </summary>
    public const float CloseUpNearest = 1.1f;

    public Label? CameraDistanceXText, CameraDistanceYText, CameraDistanceZText;

    /// <summary>The steps are a tenth of their size.</summary>
    public bool CameraDistanceSpdDown;

    // The camera's framings are shared, so an edit changes the framing itself: each one edited keeps its first values here, for
    // the reset and the preset to put back. Without that, each preset would add to the last.
    readonly Dictionary<CameraState, (Vector3 Offset, float VerticalOffset)> framingsAsMade = [];

    static CameraController? Controller => World?.m_CameraController.OrNull();

    public void SetDistanceCameraX(bool bl) => StepCamera(0, bl ? SideStep : -SideStep);

    public void SetDistanceCameraY(bool bl) => StepCamera(1, bl ? RiseStep : -RiseStep);

    public void SetDistanceCameraZ(bool bl) => StepCamera(2, bl ? DepthStep : -DepthStep);

    /// <summary>A step along x (0), up (1) or in depth (2): the eye itself in a helicopter's first-person view, else the framing.</summary>
    void StepCamera(int axis, float step)
    {
        if (World is not { } world || Controller is not { } camera) return;
        if (CameraDistanceSpdDown) step *= FineShare;
        var along = axis switch { 0 => new Vector3(step, 0, 0), 1 => new Vector3(0, step, 0), _ => new Vector3(0, 0, step) };
        if (!camera.HeliFPSMode && IntoTheBody(camera.GetCameraOffset().Z, along.Z))
        {
            ButtonSetting.PlayButtonSoundBu();
            return;
        }
        if (camera.HeliFPSMode)
        {
            camera.CameraTargetFPS.OrNull()?.LocalPosition += along;
        }
        else
        {
            camera.CameraDefaultPosition.OrNull()?.LocalPosition += along;
            KeepFraming(camera.State);
            if (axis == 1) camera.AddCameraVerticalOffset(step);
            else camera.AddCameraOffset(along.X, 0, along.Z);
            world.PoseModeCamera = true;
        }

        RefreshCameraPosText();
        TimePlayInstant();
    }

    /// <summary>
    /// A step in that would bring the camera nearer behind the point looked at than the close-up may come: there it rises over
    /// the head and looks down past the body at the ground, and a little nearer it stands inside the body.
    /// </summary>
    public static bool IntoTheBody(float depth, float step) => step > 0 && depth + step <= 0 && depth + step > -CloseUpNearest + .001f;

    /// <summary>The close-up: the default framing for the player's body, moved in and aside, looking at chest height.</summary>
    public void SetCameraPresetFPS()
    {
        if (World is not { } world || Controller is not { } camera) return;
        world.PoseModeCamera = false;
        RestoreFramings();
        world.CameraStateReset();
        RefreshCameraPosText();
        KeepFraming(camera.State);
        var closer = camera.State.Offset + CloseUpShift;
        camera.State.Offset = closer with { Z = MathF.Min(closer.Z, -CloseUpNearest) };
        camera.SetCameraVerticalOffset(CloseUpRise);
        world.PoseModeCamera = true;
        RefreshCameraPosText();
        TimePlayInstant();
    }

    /// <summary>The default framing for the player's body again, as it was made.</summary>
    public void ResetDistanceCamera()
    {
        if (World is not { } world) return;
        world.PoseModeCamera = false;
        RestoreFramings();
        world.CameraStateReset();
        RefreshCameraPosText();
    }

    /// <summary>The three labels: the eye's place in a helicopter's first-person view, else the framing's x, depth and height.</summary>
    public void RefreshCameraPosText()
    {
        if (Controller is not { } camera) return;
        Vector3 shown;
        if (camera.HeliFPSMode && camera.CameraTargetFPS.OrNull() is { } eye)
        {
            var at = eye.Position;
            shown = new(at.X, at.Z, at.Y);
        }
        else
        {
            shown = new(camera.GetCameraDistanceX(), camera.GetCameraDistanceZ(), camera.GetCameraVerticalOffset());
        }

        CameraDistanceXText?.Text = Hundredths(shown.X);
        CameraDistanceZText?.Text = Hundredths(shown.Y);
        CameraDistanceYText?.Text = Hundredths(shown.Z);
    }

    /// <summary>A value rounded to hundredths, half to even, with a point.</summary>
    public static string Hundredths(float value) =>
        (MathF.Round(value * 100, MidpointRounding.ToEven) / 100).ToString("0.##", CultureInfo.InvariantCulture);

    void KeepFraming(CameraState framing) => framingsAsMade.TryAdd(framing, (framing.Offset, framing.VerticalOffset));

    void RestoreFramings()
    {
        foreach (var (framing, (offset, vertical)) in framingsAsMade) (framing.Offset, framing.VerticalOffset) = (offset, vertical);
        framingsAsMade.Clear();
    }

    partial void ShownCamera()
    {
        RefreshCameraPosText();
        ShownFilters();
        ShownScenery();
    }

    partial void EnabledCamera() => RefreshCameraPosText();

    partial void DisabledCamera() => ShowTownMesh(true);
}
