/*
 * Builds the widget trees for placing props and for flying the free camera, and registers their
 * builder methods under the template paths that CanvasBuild and CanvasEditorCamera name. Each
 * builder opens a screen, adds its part to the screen's owner, then stores in the part's fields
 * the widgets that the part will need. Most buttons are bound by a selector such as b =>
 * b.BuildSave, so their handlers live on a component and not here. Register has to run before
 * either path is asked for. BuildMode puts both panels under one screen and fills the picker
 * itself.
 */
using Category = Chimetown.Game.EditMode.CanvasCharaEditManager.PropsType;

namespace Chimetown.Content.Screens;

/// <summary>
/// The build mode's two panels: the build panel with the props picker, the props in use, the three handles, "Save" and "Exit";
/// and the free camera's six buttons with its speed.
/// </summary>
public static class BuildScreens
{
    const float PickerWidth = 420, SideWidth = 330, PickerHeight = 320, InUseHeight = 210, PadButton = 60;

    /// <summary>
    /// The order here is only the order of the buttons. What a press passes on is the enum value
    /// cast to int, so entries can be moved freely, while renumbering PropsType changes the
    /// argument that BuildPropsType receives.
    /// </summary>
    static readonly (string Text, Category Category)[] Categories =
    [
        ("全部", Category.All), ("其他", Category.Other), ("家具", Category.Funiture), ("厨具", Category.Cooking), ("食物", Category.Food),
        ("特效", Category.Effect), ("形状", Category.PrimitiveObj), ("花园", Category.Garden), ("建筑", Category.Building),
        ("房屋部件", Category.PartsOfHouse), ("车辆", Category.Vehicle), ("机关", Category.Enemy), ("我的模型", Category.Custom),
    ];

    public static void Register()
    {
        Assets.RegisterTemplate(CanvasBuild.TemplatePath, BuildPanel);
        Assets.RegisterTemplate(CanvasEditorCamera.TemplatePath, CameraPanel);
        GizmoAxis.Register();
    }

    static SceneObject BuildPanel()
    {
        var screen = Kit.Screen(nameof(CanvasBuild), ScreenOrder.Editor);
        var part = screen.Owner.Add<CanvasBuild>();

        var picker = screen.Window("建造", Icons.Hammer, PickerWidth);
        picker.Frame.At(Anchor.TopLeft, 16, -16).Named("Panel(ItemSelect)");
        var kinds = picker.Grid(4, 36, 4).Named("PanelPropType");
        foreach (var (text, category) in Categories)
            kinds.Button(text, null).Does(b => b.BuildPropsType, (int)category).Padded((2, 0, 2, Theme.Lip));
        // The column count and cell height come from the controller's own constants, so the layout
        // and the controller that fills it stay in step. Change them there, not here.
        var cells = picker.Scroll(6, "ScrollController").AsGrid(GridSimulation.Controller.numberOfCellsPerRow, GridSimulation.Controller.CellSizeH, 6)
            .Padded((2, 2));
        var grid = cells.View().Tall(PickerHeight);
        part.mAllItemScrollController = grid.Owner.Add(new GridSimulation.Controller { View = grid, Cell = CharaEditScreen.PickerCell(b => b.BuildPutProps) });
        part.mCustomHint = grid.Text("", Theme.BodyText).Colored(Theme.Muted).Centred().Named("CustomHint").Fill(24).Hidden();
        picker.Note("点一个就放在镜头前，再点它拖动箭头。");

        var side = screen.Window("在用的小道具", Icons.Cube, SideWidth);
        side.Frame.At(Anchor.TopRight, -16, -16).Named("Panel(PropsList)");
        var rows = side.Scroll(4, "Scroll View");
        var list = rows.View().Tall(InUseHeight);
        // The list gets one detached row from InUseRow to work from; no rows are added here.
        part.mUsedItemList = list.Owner.Add(new PropsList { View = list, Row = InUseRow() });

        side.Section("拖动");
        var modes = side.Tabs();
        modes.Owner.Name = "Handles";
        // Every tab carries its own EDITOR_TYPE, so a handle is told by that number. The array
        // still keeps the order move, rotate, scale for whoever indexes ModeButtons.
        part.ModeButtons =
        [
            HandleTab(modes, "移动", Icons.Move, EDITOR_TYPE.GLOBAL_MOVE), HandleTab(modes, "旋转", Icons.Refresh, EDITOR_TYPE.ROTATION),
            HandleTab(modes, "缩放", Icons.Enlarge, EDITOR_TYPE.SCALE),
        ];
        var footer = side.Grid(2, 48, 8);
        part.mSave = footer.Button("保存", null, Icons.Save).Named("Save").Does(b => b.BuildSave).Padded((4, 0, 4, Theme.Lip));
        part.mExit = footer.Button("退出", null, Icons.Close).Named("Exit").Does(b => b.BuildExit).WithKey(Key.Escape).Padded((4, 0, 4, Theme.Lip));
        return screen.Owner;
    }

    /// <summary>
    /// The tab is made without a callback because its handler sits on a ToggleSetting that can only
    /// be added once the tab's owner exists. The number is set in the initialiser, before Changed
    /// is assigned, so BuildHandle cannot run on a setting that lacks its handle type.
    /// </summary>
    static Toggle HandleTab(ToggleGroup strip, string text, Sprite icon, EDITOR_TYPE type)
    {
        var tab = strip.Tab(text, (Action<bool>?)null, icon);
        var setting = tab.Owner.Add(new ToggleSetting { num = (int)type });
        tab.Changed = setting.BuildHandle;
        return tab;
    }

    /// <summary>
    /// CheckBox needs a widget to build on, so a temporary host is made for it. Clearing the parent
    /// then frees the row from that host, and the caller gets a standalone object to use as a
    /// template.
    /// </summary>
    static Template InUseRow()
    {
        var row = new SceneObject().Add(new Widget()).CheckBox("", null).Tall(40);
        row.Transform.SetParent(null, false);
        row.Sets(t => t.BuildSelectProps);
        return row.Owner;
    }

    /// <summary>A cross of buttons that fly the camera level, two that raise and lower it, and its speed.</summary>
    static SceneObject CameraPanel()
    {
        var screen = Kit.Screen(nameof(CanvasEditorCamera), ScreenOrder.Hud);
        var part = screen.Owner.Add<CanvasEditorCamera>();
        // This box covers the whole screen, so it has to ignore the pointer or it could take
        // presses meant for what lies beneath it.
        var turn = screen.Box("CameraRotate").Fill();
        turn.IgnoresPointer = true;
        part.mCameraRotate = turn.Owner;

        // The side is 60 * 3 + 20 = 200. Each button's centre lies half a button, 30, inside its
        // own edge, so Left spans 0 to 60 and Right 140 to 200. Changing PadButton moves the
        // buttons and the box together.
        var pad = screen.Box("Pad").Sized(PadButton * 3 + 20, PadButton * 3 + 20).At(Anchor.Bottom, -90, 16);
        pad.TouchButton("Forward", Icons.Up, Key.W, PadButton, "前进").CentredAt(Anchor.Top, 0, -PadButton / 2);
        pad.TouchButton("Back", Icons.Down, Key.S, PadButton, "后退").CentredAt(Anchor.Bottom, 0, PadButton / 2);
        pad.TouchButton("Left", Icons.Left, Key.A, PadButton, "向左").CentredAt(Anchor.Left, PadButton / 2, 0);
        pad.TouchButton("Right", Icons.Right, Key.D, PadButton, "向右").CentredAt(Anchor.Right, -PadButton / 2, 0);

        // The height is 60 * 2 + 24 = 144, which leaves 24 between the two buttons.
        var lift = screen.Box("Lift").Sized(PadButton + 10, PadButton * 2 + 24).At(Anchor.Bottom, 80, 16);
        lift.TouchButton("Up", Icons.Up, Key.Q, PadButton, "上升").CentredAt(Anchor.Top, 0, -PadButton / 2);
        lift.TouchButton("Down", Icons.Down, Key.E, PadButton, "下降").CentredAt(Anchor.Bottom, 0, PadButton / 2);

        var speed = screen.Button("速度", null, Icons.Forward).Named("CameraSpeedBtn").Does(b => b.BuildCameraSpeed).At(Anchor.Bottom, 170, 24);
        part.mCameraSpeedBtn = speed.Owner;
        // The mask fills the screen and is itself a button that closes the speed window, so a
        // press outside the card dismisses it, just as the card's own button does.
        var mask = screen.Box("SliderMask").Fill();
        mask.Owner.Add(new Picture { Color = new Color(0, 0, 0, .25f) });
        mask.Owner.Add(new Button()).Does(b => b.BuildCameraSpeedClose);
        var card = mask.Window("镜头速度", Icons.Forward, 360);
        card.Frame.At(Anchor.Centre);
        card.Note("每一帧飞多远（米）");
        var row = card.Row(8, "SpeedRow");
        // The slider works in fractions, so the default speed is turned into its place between the
        // limits: 0 at the minimum, 1 at the maximum, 0.5 for a default halfway. The text beside
        // it is a literal and does not follow DEFAULT_MOVE_SPEED.
        part.mCameraMoveSpeedSlider = row.Slider(part.onSliderValueChanged, (CanvasEditorCamera.DEFAULT_MOVE_SPEED - CanvasEditorCamera.MIN_MOVE_SPEED)
            / (CanvasEditorCamera.MAX_MOVE_SPEED - CanvasEditorCamera.MIN_MOVE_SPEED)).Named("CameraMoveSpeedSlider");
        part.SpeedText = row.Text("0.20").Bold().OneLine().Sized(60, 40);
        card.Button("好了", null).Does(b => b.BuildCameraSpeedClose).Padded((4, 0, 4, Theme.Lip));
        // The card is a child of the mask, so this one flag hides both, and the part needs only
        // mSliderMask to bring them back.
        mask.Owner.Active = false;
        part.mSliderMask = mask.Owner;

        screen.Note("右键拖动，或从空地上拖动，可以转动镜头。").Named("TurnHint").At(Anchor.Top, 0, -84);
        return screen.Owner;
    }

    /// <summary>The build mode's two panels over an empty world, as the sheet of screens shows them.</summary>
    [Preview]
    static SceneObject BuildMode()
    {
        var screen = Kit.Screen("BuildPreview", ScreenOrder.Editor);
        var build = BuildPanel();
        build.Transform.SetParent(screen.Transform, false);
        // BuildPanel has just assigned this controller, which is what the null-forgiving mark
        // relies on. The catalogue is set before ReloadAll so that the reload has items to list.
        var picker = build.Require<CanvasBuild>().mAllItemScrollController!;
        picker.Catalogue = Content.Items.ItemTables.Fill(new PropsItemSelectList());
        picker.ReloadAll(CanvasCharaEditManager.ItemParentType.Props);
        CameraPanel().Transform.SetParent(screen.Transform, false);
        return screen.Owner;
    }
}
