namespace Chimetown.Game.Settings;

// The items panel's switches: what items go on, the props list, selecting by tap, and a prop's physics.
public sealed partial class ToggleSetting
{
    const string TouchSelectNotice = "当たり判定がないものは選択できません。";
    const float NoticeSeconds = 5;

    static CanvasCharaEditManager? Items => CanvasCharaEditManager.Instance;

    /// <summary>A target of the items panel: <see cref="num"/> is the target.</summary>
    public void ChangeItemParent(bool on)
    {
        if (!on || Items is not { } overlay) return;
        overlay.ChangeItemParent(num);
        if (num == (int)CanvasCharaEditManager.ItemParentType.Props) overlay.RefreshSharePropsUIs();
        Get<Toggle>()?.Group?.AllowsNone = false;
    }

    /// <summary>A row of the props list: <see cref="num"/> is the prop's index.</summary>
    public void SetSelectedPropsItem(bool on)
    {
        if (Items is not { } overlay) return;
        overlay.SetSelectedProps(num, false, on, true);
        overlay.RefreshPropsListScroll();
    }

    public void MultipleSelectPropsItem(bool on)
    {
        if (Items is not { } overlay) return;
        if (on)
        {
            overlay.ResetMultiSelectProps(false, true);
            return;
        }

        overlay.ResetMultiSelectProps(true, false);
        overlay.RefreshPropsDetailPanels();
    }

    public void TouchSelectProps(bool on)
    {
        CanvasCharaEditManager.TouchSelectMode = on;
        if (on) World?.AddSystemMessage(Localize.FindMessage(TouchSelectNotice), NoticeSeconds);
    }

    public void PropsSelectEffectON(bool on) => CanvasCharaEditManager.PropsSelectEffectShow = on;

    public void PropsSelectEffectLoop(bool on) => CanvasCharaEditManager.PropsSelectEffectLoop = on;

    /// <summary>Physics on needs collision; collision off ends physics. In multi-selection each selected prop is switched.</summary>
    public void SetItemPropsPhysics(bool on)
    {
        foreach (var prop in SelectedOrNone())
        {
            Items!.SetItemPropsPhysics(on, prop);
            if (on) Items.SetItemPropsCollision(true, prop);
        }

        if (on) Items?.toggleCollision?.SetSilently(true);
    }

    public void SetItemPropsCollision(bool on)
    {
        foreach (var prop in SelectedOrNone())
        {
            Items!.SetItemPropsCollision(on, prop);
            if (!on) Items.SetItemPropsPhysics(false, prop);
        }

        if (!on) Items?.togglePhysics?.SetSilently(false);
    }

    public void SetItemPropsHitCamera(bool on)
    {
        foreach (var prop in SelectedOrNone()) Items!.SetItemPropsHitCamera(on, prop);
    }

    public void SharePropsTeleportShowPoint(bool on) => Items?.ShowPropsTeleportPoint(on, true, false);

    public void SharePropsTeleportSetPos(bool on) => Items?.PropsTeleportNowPositionFlag_ONOFF(on);

    /// <summary>
    /// The props an edit of the props panel reaches: in multi-selection each selected one in turn, otherwise once with none, which
    /// the overlay takes for its selection. Empty without an overlay.
    /// </summary>
    static IEnumerable<SceneObject?> SelectedOrNone()
    {
        if (Items is not { } overlay) yield break;
        if (overlay.itemParentType != CanvasCharaEditManager.ItemParentType.Props || !overlay.NowMultiSelect || overlay.SelectedPropsNum.Count == 0)
        {
            yield return null;
            yield break;
        }

        foreach (var index in overlay.SelectedPropsNum.ToArray())
        {
            if (index >= 0 && index < overlay.PropslistObjs.Count) yield return overlay.PropslistObjs[index];
        }
    }

    /// <summary>A prop's seats and the actions it offers.</summary>
    public void SetItemPropsActionTrigger(bool on)
    {
        foreach (var prop in SelectedOrNone()) Items!.SetItemPropsActionTriggerONOFF(on, prop);
    }

    const float UsualTurn = 2;

    /// <summary>The figure a speed switch sets while it is on.</summary>
    public float snum = UsualTurn;

    public void ItemSetRotateSpd(bool on) => Items?.ItemRotationSpd = on ? snum : UsualTurn;

    public void ItemSetLocalMove(bool on) => Items?.PropsLocalMove = on;

    /// <summary>The transform window's turn step: <see cref="snum"/> degrees with the switch on, 2 off.</summary>
    public void oSetRotateSpd(bool on) => CanvasPosScale.Instance?.ItemRotationSpd = on ? snum : UsualTurn;

    /// <summary>The transform window's steps go along the target's own axes, or else along the camera's.</summary>
    public void oSetLocalMove(bool on) => CanvasPosScale.Instance?.LocalMove = on;

    public void SetPropsCopySamePosition(bool on) => Items?.CopyPropsSamePosition = on;

    public void SharePropsTeleportForce(bool on) => Items?.PropsAutoTeleportForce = on;
}
