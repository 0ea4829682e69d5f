namespace Chimetown.Game.EditMode;

/// <summary>
/// The build panel: the props picker, the props in use, the three handles, "Save", which leaves for the layout slots, and "Exit".
/// Made on first use from "UI/CanvasBuild", then only shown and hidden.
/// </summary>
public sealed partial class CanvasBuild : Component
{
    public const string TemplatePath = "UI/" + nameof(CanvasBuild);

    /// <summary>Metres before the camera that a prop picked here stands, when the ground is not nearer.</summary>
    const float PlaceAhead = 3;

    public static CanvasBuild? Instance;

    public Button? mSave, mExit;
    public GridSimulation.Controller? mAllItemScrollController;
    public PropsList? mUsedItemList;

    /// <summary>The buttons of the move, turn and scale handles, lit while theirs shows.</summary>
    public Toggle[] ModeButtons = [];

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Makes the panel when there is none, and shows it.</summary>
    public static void show() => Make().Owner.Active = true;

    public static void hide() => Instance.OrNull()?.Owner.Active = false;

    static CanvasBuild Make()
    {
        if (Instance.Exists()) return Instance!;
        var made = Assets.Require<Template>(TemplatePath).Copy();
        made.Name = nameof(CanvasBuild);
        return made.Spawn().Require<CanvasBuild>();
    }

    public void showPropsType(CanvasCharaEditManager.PropsType type)
    {
        if (mAllItemScrollController is not { } picker) return;
        picker.ReloadAll(CanvasCharaEditManager.ItemParentType.Props);
        picker.ChangeVisiblePropsData(type);
        shownType = type;

        // The player's models are fetched afresh each time their tab opens, and listed again when they arrive.
        if (type == CanvasCharaEditManager.PropsType.Custom) PropsItemSelectList.Instance?.updateCustomItemData(RelistCustom);
        ShowCustomHint();
    }

    /// <summary>Says, on the 我的模型 tab, why it lists no models: no account, no server, still fetching, or none made yet.</summary>
    public Label? mCustomHint;

    void ShowCustomHint()
    {
        if (mCustomHint is null) return;
        var hint = shownType == CanvasCharaEditManager.PropsType.Custom ? PropsItemSelectList.Instance?.CustomHint : null;
        mCustomHint.Owner.Active = hint is not null;
        mCustomHint.Text = hint ?? "";
    }

    CanvasCharaEditManager.PropsType shownType = CanvasCharaEditManager.PropsType.All;

    void RelistCustom()
    {
        if (shownType == CanvasCharaEditManager.PropsType.Custom && Owner.Active) mAllItemScrollController?.ChangeVisiblePropsData(shownType);
        ShowCustomHint();
    }

    public void refreshInuseList() => mUsedItemList?.Refresh();

    /// <summary>Leaves the build mode for the layout slots and their save window, where the build is saved.</summary>
    public void onSaveClick()
    {
        onExitClick();
        SystemManager.Instance.OrNull()?.OnSaveBuildBtnClick();
        CanvasCharaEditManager.Instance.OrNull()?.OpenPropsSaveWindow();
    }

    /// <summary>The build mode is open: its panel shows.</summary>
    public static bool IsOpen => Instance.OrNull() is { Owner.Active: true };

    /// <summary>Back to the world as it was: the HUD, the player and the camera that follows them.</summary>
    public void onExitClick() => Leave();

    /// <summary>
    /// Every way out of the build mode, by Exit, Escape, Save or a jump of the player, ends here and alike: the panels and the gizmo go,
    /// with its target and any drag, and the follow camera stands behind the player.
    /// </summary>
    public static void Leave()
    {
        if (!IsOpen) return;
        hide();
        SceneEditorManager.Instance.OrNull()?.setEnable(false);
        CanvasEditorCamera.hide();
        CanvasCharaEditManager.Instance.OrNull()?.ClearSelectionOutlines();
        SystemManager.Instance.OrNull()?.CloseBuildMode();
    }

    /// <summary>Chooses the handle that shows on the target.</summary>
    public void ChooseHandle(EDITOR_TYPE type)
    {
        SceneEditorManager.getInstance().activeEditor(type);
        foreach (var button in ModeButtons) button.SetSilently(button.Get<ToggleSetting>()?.num == (int)type);
    }

    /// <summary>A prop picked here stands where the camera looks, on the ground when that is near, and becomes the target.</summary>
    public void PutProp(int num)
    {
        if (CanvasCharaEditManager.Instance.OrNull() is not { } overlay || SystemManager.Instance.OrNull()?.mainCamera is not { } camera) return;
        overlay.itemParentType = CanvasCharaEditManager.ItemParentType.Props;
        if (PropsItemSelectList.Instance?.getCustomPropItem(num) is not null)
        {
            PutCustomProp(overlay, num);
            return;
        }

        var before = overlay.PropslistObjs.Count;
        overlay.SetItemObj(num, false);
        if (overlay.PropslistObjs.Count == before) return;
        var prop = overlay.PropslistObjs[^1];
        var eye = camera.Transform;
        var at = Physics.CastRay(eye.Position, eye.Forward, out var ground, PlaceAhead, Layers.FloorMask, except: prop.Transform)
            ? ground.Point
            : eye.Position + (eye.Forward * PlaceAhead);
        prop.Transform.Position = at;
        NavigationBuilder.instance.OrNull()?.Refresh();
        Selected(prop);
        SceneEditorManager.getInstance().setTarget(prop);
    }

    /// <summary>A model of the player's own, built 2 m before the player and 1 m up, once its file is here.</summary>
    void PutCustomProp(CanvasCharaEditManager overlay, int num)
    {
        if (overlay.PropslistObjs.Count > overlay.PropsMax || overlay.PropsParent is not { } parent || DeskObjManager.Instance is not { } catalogue) return;
        catalogue.loadObj(parent, num, CustomPropMade);
    }

    void CustomPropMade(SceneObject made, int num)
    {
        if (CanvasCharaEditManager.Instance.OrNull() is not { } overlay) return;
        overlay.setCustomPropCallBack(made, num);
        NavigationBuilder.instance.OrNull()?.Refresh();
        if (!Owner.Active) return;
        Selected(made);
        SceneEditorManager.getInstance().setTarget(made);
    }

    /// <summary>The target shows in the list of props in use, and is outlined as the items panel outlines it.</summary>
    public void Selected(SceneObject prop)
    {
        if (CanvasCharaEditManager.Instance.OrNull() is not { } overlay) return;
        var index = overlay.PropslistObjs.IndexOf(prop);
        if (index >= 0 && (overlay.SelectedPropsNum.Count == 0 || overlay.SelectedPropsNum[0] != index)) overlay.SetSelectedProps(index, false, true, false);
        refreshInuseList();
    }

    /// <summary>A row of the list of props in use makes its prop the target.</summary>
    public void SelectRow(int index)
    {
        if (CanvasCharaEditManager.Instance.OrNull() is not { } overlay || index < 0 || index >= overlay.PropslistObjs.Count) return;
        var prop = overlay.PropslistObjs[index];
        Selected(prop);
        SceneEditorManager.getInstance().setTarget(prop);
    }
}
