namespace Chimetown.Game.Settings;

// The edit overlay's switches.
public sealed partial class ToggleSetting
{
    /// <summary>A panel tab of the overlay: <see cref="num"/> is the panel.</summary>
    public void CharaEditChangePanel(bool on)
    {
        if (!on) return;
        PlayButtonSound();
        CanvasCharaEditManager.Instance?.CharaEditChangePanel(num);
    }

    /// <summary>A pose category: <see cref="num"/> is the category.</summary>
    public void ChangePoseCategory(bool on)
    {
        if (on) CanvasCharaEditManager.Instance?.PoseCateSet(num);
    }

    public void SamePoseLover(bool on)
    {
        if (CanvasCharaEditManager.Instance is not { } overlay) return;
        overlay.SamePoseLoverON = on;
        overlay.SamePoseLovers(on);
    }

    /// <summary>The group no longer pushes the player about.</summary>
    public void PoseModeIgnoreCollision(bool on)
    {
        if (CanvasCharaEditManager.Instance is not { } overlay) return;
        overlay.IgnoreON = on;
        overlay.IgnoreCollision(on);
    }

    public void SyncPoseNPC(bool on) => CanvasCharaEditManager.Instance?.SyncPoseNPC = on;

    /// <summary>停住: the world stands still while posing.</summary>
    public void FreezeTime(bool on) => CanvasCharaEditManager.Instance?.FreezeTime(on);
}
