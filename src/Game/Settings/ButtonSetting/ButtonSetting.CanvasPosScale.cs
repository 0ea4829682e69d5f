using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Game.Settings;

// The edit overlay's transform window: opening it on a target, its steps, and its window of typed numbers.
public sealed partial class ButtonSetting
{
    static CanvasPosScale? PosScale => CanvasPosScale.Instance;

    /// <summary>Opens the window on the edited character or a kind of part it wears, by <see cref="CharaMakeManager.Type"/>.</summary>
    public void oSetPosShow(int typenum)
    {
        RecordCharacterEdit();
        PosScale?.Show((Item)typenum);
    }

    public void ShowNumWindow()
    {
        if (PosScale is not { } window) return;
        window.UpdateNumText();
        window.ShowNumWindow();
    }

    public void oSetScale(bool bl) => ScaleStep(-1, bl);

    public void oSetScaleX(bool bl) => ScaleStep(0, bl);

    public void oSetScaleY(bool bl) => ScaleStep(1, bl);

    public void oSetScaleZ(bool bl) => ScaleStep(2, bl);

    static void ScaleStep(int axis, bool bl)
    {
        PlayButtonSound();
        PosScale?.SetItemScaleXYZ(axis, bl);
    }

    public void oSetPosX(bool bl) => PosStep(0, bl);

    public void oSetPosY(bool bl) => PosStep(1, bl);

    public void oSetPosZ(bool bl) => PosStep(2, bl);

    static void PosStep(int axis, bool bl)
    {
        PlayButtonSound();
        if (PosScale is { } window) window.SetItemPosAdd(Along(axis, bl, window.ItemPosSpd));
    }

    public void oSetRotateX(bool bl) => RotateStep(0, bl);

    public void oSetRotateY(bool bl) => RotateStep(1, bl);

    public void oSetRotateZ(bool bl) => RotateStep(2, bl);

    static void RotateStep(int axis, bool bl)
    {
        PlayButtonSound();
        if (PosScale is { } window) window.SetItemRotateAdd(Along(axis, bl, window.ItemRotationSpd));
    }

    /// <summary>Swaps the window's one button for all three sizes with its three per axis.</summary>
    public void oScaleXYZChange()
    {
        PlayButtonSound();
        if (PosScale is not { } window) return;
        window.ButtonItemScaleAll.OrNull()?.Active = !window.ButtonItemScaleAll!.Active;
        window.ButtonItemScaleXYZ.OrNull()?.Active = !window.ButtonItemScaleXYZ!.Active;
    }

    /// <summary>The window's position step: 0.1 with its switch on, 0.01 off (a part moves a tenth of it).</summary>
    public void oSetPosSpd()
    {
        PlayButtonSound();
        PosScale?.ItemPosSpd = IsOn() ? WindowFastMove : WindowSlowMove;
    }

    /// <summary>The window's size step: 0.5 with its switch on, 0.1 off.</summary>
    public void oSetScaleSpd()
    {
        PlayButtonSound();
        PosScale?.ItemScaleSpd = IsOn() ? WindowFastScale : WindowUsualScale;
    }

    const float WindowFastMove = .1f, WindowSlowMove = .01f, WindowFastScale = .5f, WindowUsualScale = .1f;
}
