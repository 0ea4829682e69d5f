namespace Chimetown.Game.Settings;

// The items panel's edits of the selected prop or held item: moving, turning, scaling and mirroring it, its material and the
// tiling of its texture, a lamp's head, a bending pole and the speed of what spins.
public sealed partial class ButtonSetting
{
    public void ItemSetScale(bool bl) => ItemScaleStep(-1, bl);

    public void ItemSetScaleX(bool bl) => ItemScaleStep(0, bl);

    public void ItemSetScaleY(bool bl) => ItemScaleStep(1, bl);

    public void ItemSetScaleZ(bool bl) => ItemScaleStep(2, bl);

    static void ItemScaleStep(int axis, bool bl)
    {
        PlayButtonSound();
        Overlay?.SetItemScaleXYZ(axis, bl, false, null);
    }

    /// <summary>Swaps the buttons that scale all three axes for those that scale one at a time, or back.</summary>
    public void ItemScaleXYZChange()
    {
        PlayButtonSound();
        if (Overlay is { } overlay) Flip(overlay.ButtonItemScaleAll, overlay.ButtonItemScaleXYZ);
    }

    static void Flip(SceneObject[] first, SceneObject[] second)
    {
        foreach (var part in first) part.OrNull()?.Active = !part.Active;
        foreach (var part in second) part.OrNull()?.Active = !part.Active;
    }

    public void ItemSetPosX(bool bl) => ItemPosStep(0, bl);

    public void ItemSetPosY(bool bl) => ItemPosStep(1, bl);

    public void ItemSetPosZ(bool bl) => ItemPosStep(2, bl);

    static void ItemPosStep(int axis, bool bl)
    {
        PlayButtonSound();
        if (Overlay is not { } overlay) return;
        var step = Along(axis, bl, overlay.ItemPosSpd);
        overlay.SetItemPosAdd(step.X, step.Y, step.Z);
    }

    public void ItemSetRotateX(bool bl) => ItemRotateStep(0, bl);

    public void ItemSetRotateY(bool bl) => ItemRotateStep(1, bl);

    public void ItemSetRotateZ(bool bl) => ItemRotateStep(2, bl);

    static void ItemRotateStep(int axis, bool bl)
    {
        PlayButtonSound();
        if (Overlay is not { } overlay) return;
        var turn = Along(axis, bl, overlay.ItemRotationSpd);
        overlay.SetItemRotateAdd(turn.X, turn.Y, turn.Z);
    }

    /// <summary>Mirrors the selected prop, or each prop of a multi-selection in the order it was chosen.</summary>
    public void ItemSetMirror(bool bl)
    {
        PlayButtonSound();
        if (Overlay is not { } overlay) return;
        foreach (var prop in overlay.PropsOfSelectionRule()) overlay.SetItemMirror(bl, prop);
    }

    /// <summary>Selects the placed prop nearest the player.</summary>
    public void ItemAutoSelect()
    {
        PlayButtonSound();
        Overlay?.AutoSelectProps();
    }

    public void ShowMaterialListPanel()
    {
        RecordCharacterEdit();
        Overlay?.PanelMaterialList?.Active = true;
    }

    /// <summary>Material <paramref name="m"/> for each selected prop: 1 to 28, or 0 for their own.</summary>
    public void ChangeMaterial(int m)
    {
        PlayButtonSound();
        Overlay?.ChangeMaterial(m, true, true);
    }

    public void MaterialUVScaleXYZChange()
    {
        PlayButtonSound();
        if (Overlay is { } overlay) Flip(overlay.ButtonMaterialScaleAll, overlay.ButtonMaterialScaleXYZ);
    }

    public void ChangeMaterialUV_XY(float p) => TextureStep(p, p, p, offset: false);

    public void ChangeMaterialUV_X(float p) => TextureStep(p, p, 0, offset: false);

    public void ChangeMaterialUV_Y(float p) => TextureStep(p, 0, p, offset: false);

    public void ChangeMaterialUVoffset_X(float p) => TextureStep(p, p, 0, offset: true);

    public void ChangeMaterialUVoffset_Y(float p) => TextureStep(p, 0, p, offset: true);

    /// <summary>One step of the texture's tiling or offset, ten times as large while its switch is on.</summary>
    static void TextureStep(float p, float x, float y, bool offset)
    {
        PlayButtonSound();
        if (Overlay is not { } overlay) return;
        var times = (offset ? overlay.UVoffsetSpd10 : overlay.UVscaleSpd10) ? 10 : 1;
        (x, y) = (x * times, y * times);
        foreach (var prop in overlay.PropsOfSelectionRule())
        {
            if (offset) overlay.ChangeMaterialUVoffset(prop, x, y, true);
            else overlay.ChangeMaterialUV(prop, x, y, true);
        }
    }

    public void ChangeHeadAngle(bool bl) => Overlay?.ChangeItemHeadAngle(bl);

    public void ChangeDeformationAmount(bool bl) => Overlay?.ChangeDeformationAmount(bl);

    public void ChangeRotateSpeedItem(bool bl)
    {
        if (Overlay is not { } overlay) return;
        overlay.ChangeRotateSpeedItem(bl);
        overlay.RefreshItemRotateSpeedNum();
    }
}
