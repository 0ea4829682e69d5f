namespace Chimetown.Game.Settings;

// The edit overlay's camera and scenery switches.
public sealed partial class ToggleSetting
{
    /// <summary>The edit camera's steps shrink to a tenth.</summary>
    public void SetDistanceCameraSpdDown(bool on) => CanvasCharaEditManager.Instance?.CameraDistanceSpdDown = on;

    /// <summary>A filter's toggle: <see cref="num"/> is the filter. Switching the chosen one off takes every filter away.</summary>
    public void ChangeCameraFilter(bool on)
    {
        PlayButtonSound();
        if (CanvasCharaEditManager.Instance is not { } overlay || (!on && overlay.SelectedCameraFilter != num)) return;
        overlay.ChangeCameraFilter(on ? num : 0);
    }

    /// <summary>Hides the town's shapes while on.</summary>
    public void TestMeshMachi(bool on) => CanvasCharaEditManager.Instance?.ShowTownMesh(!on);
}
