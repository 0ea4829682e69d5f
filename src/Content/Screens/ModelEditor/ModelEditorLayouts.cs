/*
 * Builds the model editor's screens as trees of named widgets. Register ties a template path to
 * each builder, and a builder runs when its template is wanted. Most builders start from a Sheet
 * over the whole canvas, place panels at its edges and add the component that runs the layout as
 * their last step, when the children are in place. Buttons are made without handlers, so the
 * component has the names to go by: treat each name as a key, not as a label.
 */
namespace Chimetown.Content.Screens;

/// <summary>
/// The model editor's layouts, each a template that the editor copies onto its canvas and wires itself: the camera's six
/// buttons, the main layout with the object list and the edit buttons, the shapes and modes, the buttons that need an account,
/// the message window, and the practice layout. Cream panels keep to the edges, leaving the middle to the model.
/// </summary>
public static class ModelEditorLayouts
{
    /// <summary>
    /// EditWidth is shared by the object list, the edit buttons and the material window, which has
    /// to cover the other two exactly.
    /// </summary>
    const float ShapesWidth = 276, EditWidth = 290, PadButton = 54, RowHeight = 38;

    public static void Register()
    {
        // These paths are keys, so they must match what the editor asks for letter by letter. The
        // material window's path comes from its own class, which leaves one place to change it.
        Assets.RegisterTemplate(GameDefine.LAYPUT_PATH + "LayoutCameraController", CameraController);
        Assets.RegisterTemplate(GameDefine.LAYPUT_PATH + "LayoutEditorModel", MainLayout);
        Assets.RegisterTemplate(GameDefine.LAYPUT_PATH + "LayoutPractice", PracticeLayout);
        Assets.RegisterTemplate(GameDefine.BUTTON_GROUP_PATH + "ButtonGroupEditorModel", ShapesAndModes);
        Assets.RegisterTemplate(GameDefine.BUTTON_GROUP_PATH + "ButtonGroupOpreation", Operations);
        Assets.RegisterTemplate(GameDefine.WINDOW_PATH + "WindowTip", TipWindow);
        Assets.RegisterTemplate(EditorModelMaterialWindow.TemplatePath, MaterialWindow);
    }

    /// <summary>A widget over the whole canvas, to hold a layout.</summary>
    static Widget Sheet(string name) => new SceneObject(name).Add(new Widget()).Fill();

    /// <summary>A cream panel with its plate behind what it holds.</summary>
    static Widget Panel(this Widget parent, string name)
    {
        var panel = parent.Box(name);
        // The plate takes the pointer, so a press between two buttons stops at the panel and
        // doesn't reach the view behind it.
        panel.Shape(Theme.Panel, Theme.Cream, "Plate").Fill().TakesPointer = true;
        return panel;
    }

    static SceneObject CameraController()
    {
        var sheet = Sheet("LayoutCameraController");
        // With buttons of 54 the pad is 190 by 130. The lower row then spans 8 to 62, 68 to 122
        // and 128 to 182, which leaves 8 at the sides and 6 between buttons.
        var pad = sheet.Panel("MoveCameraBtnGroup").Sized((PadButton * 3) + 28, (PadButton * 2) + 22).At(Anchor.BottomLeft, 16, 16);
        Hold(pad, "ForwardBtn", Icons.Up, "W").CentredAt(Anchor.Top, 0, -(PadButton / 2) - 6);
        Hold(pad, "BackBtn", Icons.Down, "S").CentredAt(Anchor.Bottom, 0, (PadButton / 2) + 6);
        Hold(pad, "LeftBtn", Icons.Left, "A").CentredAt(Anchor.BottomLeft, (PadButton / 2) + 8, (PadButton / 2) + 6);
        Hold(pad, "RightBtn", Icons.Right, "D").CentredAt(Anchor.BottomRight, -(PadButton / 2) - 8, (PadButton / 2) + 6);
        // The pad ends at 16 + 190 = 206 and this panel starts at 162 + 54 = 216, a gap of 10.
        var lift = sheet.Panel("RightCameraBtnGroup").Sized(PadButton + 16, (PadButton * 2) + 22).At(Anchor.BottomLeft, (PadButton * 3) + 54, 16);
        Hold(lift, "UpBtn", Icons.Up, "Q").CentredAt(Anchor.Top, 0, -(PadButton / 2) - 6);
        Hold(lift, "DownBtn", Icons.Down, "E").CentredAt(Anchor.Bottom, 0, (PadButton / 2) + 6);
        // Placed at 108 + 48 = 156 from the bottom, 10 above the top of the pad at 146.
        sheet.Note("拖动空白处或按住右键拖动，转动视角").Named("TurnHint").At(Anchor.BottomLeft, 20, (PadButton * 2) + 48);
        sheet.Owner.Add<EditorModelLayoutCameraController>();
        return sheet.Owner;
    }

    /// <summary>A button that works while it is held, showing its key.</summary>
    static Widget Hold(Widget parent, string name, Sprite icon, string key)
    {
        // Made from a plain box with a PointerRelay and not from a Button, since a camera move
        // must know when the press begins and when it ends.
        var button = parent.Box(name).Sized(PadButton, PadButton);
        button.Shape(Theme.Rounded, Theme.Paper, "Face").Fill().TakesPointer = true;
        button.Icon(icon, 24).Colored(Theme.Accent).CentredAt(Anchor.Centre, 0, 7);
        button.KeyCap(key).CentredAt(Anchor.Bottom, 0, 12);
        button.Owner.Add<PointerRelay>();
        return button;
    }

    static SceneObject MainLayout()
    {
        var sheet = Sheet("LayoutEditorModel");
        var top = sheet.Row(10, "TopLeft").At(Anchor.TopLeft, 16, -14).Tall(Theme.ControlHeight);
        top.Button("返回", null, Icons.Back).Named("Exit").WithKey(Key.Escape).Wired();
        top.Button("练习模式", null, Icons.Play).Named("Practice").Wired();

        // Starts 76 down and is 300 tall, so it ends at 376; the edit buttons start at 388.
        // Changing this height means moving that panel too.
        var side = sheet.Panel("ModelSelect").Sized(EditWidth, 300).At(Anchor.TopRight, -16, -76);
        side.Text("物体", Theme.HeadingText).Bold().At(Anchor.TopLeft, 18, -12);
        side.Note("点一行选中它").At(Anchor.TopRight, -18, -16);
        var content = side.Scroll(4, "View");
        // The insets run left, top, right, bottom: 48 at the top clears the heading and the note.
        content.View().Widget.Fill((12, 48, 12, 12));
        content.Owner.Name = "SelectModelContent";
        // The only row made here, a pattern for the objects in the model. It holds the Select
        // button, the ring for the chosen state and the name.
        var row = content.Box("SelectModelItem").Tall(RowHeight);
        row.Pressable("Select", Theme.Ghost, Color.Clear).Fill().Wired();
        var mark = row.Shape(Theme.Chosen, Theme.Accent, "Mark").Fill();
        // The ring lies over the Select button, as does the name below, so both must let the
        // pointer through or the row couldn't be pressed.
        mark.TakesPointer = false;
        var name = row.Text("", Theme.BodyText).Named("Name").Fill((14, 0, 8, 0)).Aligned(Anchor.Left);
        name.TakesPointer = false;

        var edits = sheet.Panel("EditButtons").Sized(EditWidth, 278).At(Anchor.TopRight, -16, -388);
        // The bottom inset of 66 leaves 278 - 12 - 66 = 200, just enough for eight buttons in four
        // rows of 44 with three gaps of 8. A ninth button would run into the combine strip.
        var grid = edits.Box("Grid").Fill((12, 12, 12, 66)).AsGrid(2, 44, 8);
        Edit(grid, "复制", "Copy", Icons.Copy);
        Edit(grid, "删除", "Delete", Icons.Trash);
        Edit(grid, "放到地面", "AlignGround", Icons.Down);
        Edit(grid, "重置缩放", "ResetScale", Icons.Shrink);
        Edit(grid, "重置旋转", "ResetRotation", Icons.Refresh);
        Edit(grid, "组合", "CombineModel", Icons.Layers);
        Edit(grid, "材质", "SelectMaterial", Icons.Palette);
        Edit(grid, "贴图", "SelectTexture", Icons.Brush);
        // A strip 278 - 222 - 12 = 44 tall under the grid. Confirm and cancel take 129 each of its
        // 266 width, leaving a gap of 8.
        var combine = edits.Box("CombineGroup").Fill((12, 222, 12, 12));
        combine.Button("确定组合", null, Icons.Check).Named("CombineConfirm").Primary().Wired().At(Anchor.Left).Sized(129, 44);
        combine.Button("取消", null, Icons.Close).Named("CombineCancel").Wired().At(Anchor.Right).Sized(129, 44);
        // Fills the same strip as the two buttons above, so it can be shown in place of them but
        // not beside them.
        combine.Button("拆开组合", null, Icons.Layers).Named("CombineRemove").Wired().Fill();
        sheet.Owner.Add<EditorModelLayoutEditorModel>();
        return sheet.Owner;
    }

    /// <summary>A button with the skin's looks and no text of its own, to put pictures and names in.</summary>
    static Button Pressable(this Widget parent, string name, ControlSkin skin, Color colour)
    {
        var box = parent.Box(name);
        // The picture carries the colour. The object list passes Color.Clear, which leaves the
        // row's button without a visible face of its own.
        box.Owner.Add(new Picture { Color = colour });
        return box.Owner.Add(new Button()).Skinned(skin);
    }

    static void Edit(Widget grid, string text, string name, Sprite icon) => grid.Button(text, null, icon).Named(name).Wired();

    static SceneObject ShapesAndModes()
    {
        var sheet = Sheet("ButtonGroupEditorModel");
        var shapes = sheet.Panel("Shapes").Sized(ShapesWidth, 396).At(Anchor.TopLeft, 16, -76);
        shapes.Text("形状", Theme.HeadingText).Bold().At(Anchor.TopLeft, 18, -12);
        shapes.Note("点一个放到镜头前").At(Anchor.TopRight, -18, -16);
        // The space inside is 396 - 48 - 12 = 336 tall, which holds four rows of 78 with gaps of 6
        // (330), so twelve shapes.
        var list = shapes.Box("ModelList").Fill((12, 48, 12, 12)).AsGrid(3, 78, 6);
        // One tile, as a pattern for the shapes. Its icon and name let the pointer through, so a
        // press anywhere on the tile reaches the button.
        var item = list.Pressable("ModelItem", Theme.Tile, Theme.Paper).Wired();
        item.Shape(null, Color.White, "Icon").Sized(46, 46).At(Anchor.Top, 0, -4).TakesPointer = false;
        // The label keeps to the tile, so that a long name such as 正方形平面 shrinks to fit rather than spill over.
        item.Text("", Theme.SmallText).Bold().OneLine().Named("Name").Sized(70, 22).At(Anchor.Bottom, 0, 4).TakesPointer = false;

        var modes = sheet.Panel("Modes").Sized(560, 64).At(Anchor.Bottom, 0, 30);
        var row = modes.Row(8, "ModeType").Fill((10, 8, 10, 8));
        Mode(row, "本地移动", "LocalMove", Icons.Move);
        Mode(row, "世界移动", "GlobalMove", Icons.Globe);
        Mode(row, "旋转", "Rotate", Icons.Rotate);
        Mode(row, "缩放", "Scale", Icons.Enlarge);
        sheet.Owner.Add<EditorModelBtnGroupEditorModel>();
        return sheet.Owner;
    }

    static void Mode(Widget row, string text, string name, Sprite icon)
    {
        var button = row.Button(text, null, icon).Named(name).Wired().Grow();
        // The ring's name is built from the button's, so LocalMove has LocalMoveSelected. Renaming
        // a mode renames both.
        var mark = button.Shape(Theme.Chosen, Theme.Accent, name + "Selected").Fill();
        mark.TakesPointer = false;
    }

    static SceneObject Operations()
    {
        var sheet = Sheet("ButtonGroupOpreation");
        var row = sheet.Row(8, "Bar").At(Anchor.TopRight, -16, -14).Tall(Theme.ControlHeight);
        row.Button("撤销", null, Icons.Undo).Named("UndoBtn").Wired().KeyCap("Ctrl+Z");
        row.Button("重做", null, Icons.Redo).Named("RedoBtn").Wired().KeyCap("Ctrl+Y");
        row.Button("模型广场", null, Icons.Globe).Named("OpenPublicWindow").Wired();
        row.Button("我的模型", null, Icons.Folder).Named("OpenPrivateWindow").Wired();
        row.Button("保存", null, Icons.Save).Named("OpenSave").Primary().Wired();

        // Added after the bar and filling the sheet, so it lies over the bar, and its shade stops
        // presses from reaching what is below.
        var save = sheet.Box("SaveWindow").Fill();
        save.Shape(null, Theme.Smoke, "Shade").Fill().TakesPointer = true;
        var panel = save.Box("WindowBG").Sized(540, 250).CentredAt(Anchor.Centre);
        panel.Shape(Theme.Panel, Theme.Cream, "Plate").Fill().TakesPointer = true;
        panel.Text("保存模型", Theme.TitleText).Bold().At(Anchor.TopLeft, 28, -22);
        panel.Text("给这个模型起个名字：").At(Anchor.TopLeft, 28, -74);
        panel.Field("模型的名字", null).Named("NameInput").Wired().At(Anchor.TopLeft, 28, -110).Sized(484, 48);
        panel.Button("保存", null, Icons.Save).Named("Save").Primary().Wired().At(Anchor.BottomRight, -28, 22);
        // The button belongs to the whole save window and not to the panel, so it is placed from
        // the centre. Half of 540 by 250 is 270 by 125, which puts it 36 in from the panel's right
        // edge and 34 below its top.
        save.IconButton("CloseWindow", Icons.Close, null, 46).Wired().CentredAt(Anchor.Centre, 270 - 36, 125 - 34).Shortcut = Key.Escape;
        save.Owner.Add<EditorModelWindowSave>();
        // The list windows go onto the same sheet before its component is added, so they are there
        // when it starts.
        ModelEditorLists.AddWindows(sheet);
        sheet.Owner.Add<EditorModelBtnGroupWindow>();
        return sheet.Owner;
    }

    static SceneObject TipWindow()
    {
        var root = Sheet("WindowTip");
        root.Shape(null, Theme.Smoke, "Shade").Fill().TakesPointer = true;
        var main = root.Box("Main").Sized(580, 270).CentredAt(Anchor.Centre);
        main.Shape(Theme.Panel, Theme.Cream, "Plate").Fill().TakesPointer = true;
        main.Icon(Icons.Info, 30).Colored(Theme.Accent).At(Anchor.TopLeft, 26, -22);
        main.Text("提示", Theme.TitleText).Bold().At(Anchor.TopLeft, 66, -20);
        // The insets leave 270 - 72 - 78 = 120 of height for the message, between the title and
        // the buttons.
        main.Text().Named("TipText").Fill((28, 72, 28, 78)).Aligned(Anchor.TopLeft).TakesPointer = false;
        // Escape answers no, or closes a plain message.
        main.Button("知道了", null, Icons.Check).Named("CloseWindow").Primary().WithKey(Key.Escape).Wired().At(Anchor.BottomRight, -26, 20);
        // Stands on the same spot as CloseWindow above: a plain message needs that one button, a
        // question needs this one with TipChoiceNo beside it.
        main.Button("确定", null, Icons.Check).Named("TipChoiceYes").Primary().Wired().At(Anchor.BottomRight, -26, 20);
        main.Button("取消", null, Icons.Close).Named("TipChoiceNo").WithKey(Key.Escape).Wired().At(Anchor.BottomRight, -166, 20);
        root.Owner.Add<EditorModelWindowTip>();
        return root.Owner;
    }

    /// <summary>
    /// The material window, standing over the object list and the edit buttons: the picked surface large, the 22 to pick from,
    /// and close and submit.
    /// </summary>
    static SceneObject MaterialWindow()
    {
        // Placed like the object list and 590 tall, it ends at 666, where the edit buttons end too
        // (388 + 278), so neither panel shows past it.
        var window = new SceneObject("ModelMaterialWindow").Add(new Widget()).Sized(EditWidth, 590).At(Anchor.TopRight, -16, -76);
        window.Shape(Theme.Panel, Theme.Cream, "Plate").Fill().TakesPointer = true;
        window.Text("材质", Theme.HeadingText).Bold().At(Anchor.TopLeft, 18, -12);
        window.Note("点一个先看看").At(Anchor.TopRight, -62, -16);
        // Escape closes it too; a key cap would not fit on the small round button.
        window.IconButton("CloseButton", Icons.Close, null, 40).Wired().At(Anchor.TopRight, -10, -8).Shortcut = Key.Escape;
        var show = window.Box("ShowImage").Sized(EditWidth - 24, 72).At(Anchor.Top, 0, -50);
        show.Shape(Theme.Rounded, Theme.Paper, "Frame").Fill();
        show.Shape(null, Color.White, "ShowMaterialImage").Sized(62, 62).CentredAt(Anchor.Centre).TakesPointer = false;
        var content = window.Scroll(6, "MaterialView").AsGrid(4, 58, 6);
        // The top inset of 130 clears the picked surface, which ends at 50 + 72 = 122, and the
        // bottom one of 70 clears the submit button, which ends at 60. The 390 left holds six rows
        // of 58 with gaps of 6 (378), enough for 22 surfaces in fours.
        content.View().Widget.Fill((12, 130, 12, 70));
        // Scroll makes the viewport itself, so it is named here through the content's parent.
        content.Owner.Transform.Parent!.Owner.Name = "MaterialViewport";
        content.Owner.Name = "MaterialContent";
        // One tile, as a pattern for the surfaces. Its icon lets the pointer through to the
        // button.
        var item = content.Pressable("MaterialTemplateItem", Theme.Tile, Theme.Paper).Wired();
        item.Shape(null, Color.White, "Icon").Fill((5, 5, 5, 5)).TakesPointer = false;
        window.Button("就用这个", null, Icons.Check).Named("SubmitButton").Primary().Wired().At(Anchor.Bottom, 0, 14).Sized(EditWidth - 24, 46);
        window.Owner.Add<EditorModelMaterialWindow>();
        return window.Owner;
    }

    static SceneObject PracticeLayout()
    {
        var sheet = Sheet("LayoutPractice");
        sheet.Button("退出练习", null, Icons.Back).Named("Exit").WithKey(Key.Escape).Wired().At(Anchor.TopLeft, 16, -14);
        sheet.Button("保存", null, Icons.Save).Named("OpenSave").Wired().At(Anchor.TopRight, -16, -14);
        var badge = sheet.Panel("Title").Sized(300, 56).At(Anchor.Top, 0, -12);
        badge.Text("练习模式 · 不会保存", Theme.HeadingText).Bold().Centred().Fill();

        var shapes = sheet.Panel("Shapes").Sized(180, 360).At(Anchor.TopLeft, 16, -76);
        var column = shapes.Column(8, "ModelType").Fill((12, 12, 12, 12));
        // The shown text and the object's name are kept apart, so the wording can change without
        // touching the name. Five buttons of 56 with gaps of 8 take 312 of the 336 inside the
        // panel.
        foreach (var (text, name) in (ReadOnlySpan<(string, string)>)[("方块", "Cube"), ("圆锥", "Cone"), ("圆柱", "Cylinder"), ("球", "Sphere"), ("胶囊", "Capsule")])
            column.Button(text, null, Icons.Cube).Named(name).Wired().Tall(56);

        var modes = sheet.Panel("Modes").Sized(180, 232).At(Anchor.TopRight, -16, -76);
        var modeColumn = modes.Column(8, "ModeType").Fill((12, 12, 12, 12));
        modeColumn.Button("移动", null, Icons.Move).Named("Move").Wired().Tall(60);
        modeColumn.Button("旋转", null, Icons.Rotate).Named("Rotate").Wired().Tall(60);
        modeColumn.Button("缩放", null, Icons.Enlarge).Named("Scale").Wired().Tall(60);

        // This layout carries a save window of its own. Its shade covers the whole sheet and takes
        // the pointer, so the shapes and modes can't be pressed while it is open.
        var save = sheet.Box("SaveWindow").Fill();
        save.Shape(null, Theme.Smoke, "Shade").Fill().TakesPointer = true;
        var main = save.Box("Main").Sized(540, 280).CentredAt(Anchor.Centre);
        main.Shape(Theme.Panel, Theme.Cream, "Plate").Fill().TakesPointer = true;
        main.Text("保存模型", Theme.TitleText).Bold().At(Anchor.TopLeft, 28, -22);
        main.Field("模型的名字", null).Named("NameInput").Wired().At(Anchor.TopLeft, 28, -74).Sized(484, 48);
        // Starts empty, as a line for remarks on the name. It begins 136 down, 14 below the field,
        // which ends at 74 + 48 = 122.
        main.Text("", Theme.SmallText).Colored(Theme.Accent).Named("NameInputTip").Fill((28, 136, 28, 84)).Aligned(Anchor.TopLeft);
        main.Button("保存", null, Icons.Save).Named("SaveModel").Primary().Wired().At(Anchor.BottomRight, -28, 22);
        // Its right edge is 160 from the panel's and the save button's is 28, so the save button
        // must stay narrower than 132 or the two would overlap.
        main.Button("取消", null, Icons.Close).Named("CloseSave").WithKey(Key.Escape).Wired().At(Anchor.BottomRight, -160, 22);
        sheet.Owner.Add<EditorModelLayout>();
        return sheet.Owner;
    }
}
