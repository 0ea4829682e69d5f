/*
 * Builds the texture painter's scene from separate screens that are then tied together. Build
 * makes the preview camera and its texture, then calls Tips, PixelPad, Painter and
 * TextureListScreen.Build, which return a screen and hand out its component. EditorTextureScene is
 * given those components, and is then written back into their mScene, so the links run both ways.
 * Doodle comes after that because it needs the list window and the list screen, and the finished
 * objects are added to the scene last.
 */
using Chimetown.Content.EditorModels;

namespace Chimetown.Content.Screens;

/// <summary>
/// The texture painter's scene: the turning preview with its own camera, the painting screen, the message box and save window,
/// and pixel mode's pad. The layout stands in a box of the reference size in the middle of the window.
/// </summary>
public static partial class PainterScreen
{
    /// <summary>
    /// The canvas side is also what the brush rim is sized from, at 512 / 32 = 16 units to a cell.
    /// </summary>
    const float CanvasSide = 512, PreviewWidth = 468, PreviewHeight = 300;

    /// <summary>
    /// Inside this class the plain name Backdrop means this colour, which is why the cameras write
    /// Engine.Backdrop.Color in full for the backdrop's kind.
    /// </summary>
    static readonly Color Backdrop = Color.Hex(0xEAF1F6);

    public static void Register()
    {
        // ModelEditorScene.Register makes the same call, so registering the models has to bear
        // being done twice when both scenes are registered.
        PrimitiveModels.Register();
        Scenes.Register(EditorTextureScene.mEditorTextureSceneName, Build);
    }

    static void Build(Scene scene)
    {
        var root = new SceneObject("3D_Root");
        var modelRoot = root.Child("EditorTextureModelRoot");
        var picture = new RenderTexture((int)PreviewWidth * 2, (int)PreviewHeight * 2) { Name = "PainterPreview", Smooth = true };
        // Looking a little down and from the left, so that a box shows three faces while it stands unturned.
        var look = Quaternion.Euler(22, 28, 0);
        // Set back 4.1 along its own line of sight, so it looks straight at the model root, which
        // stands at the scene root's origin. The rotation set below must be the same look, or the
        // model would slip out of the middle.
        var eye = root.Child("PreviewCamera", -(look * Vector3.UnitZ) * 4.1f);
        eye.Add(new Camera
        {
            FieldOfView = 36, Near = .5f, Far = 20, Mask = 1 << Layers.FarClipHomeDestroy, Target = picture, Backdrop = Engine.Backdrop.Color,
            BackdropColor = Backdrop, StudioLight = true, Order = 20,
        });
        eye.Transform.LocalRotation = look;

        var tips = Tips(out var tip);
        var pixel = PixelPad(out var pad);
        var ui = Painter(picture, out var layout);
        var front = TextureListScreen.Build(out var list, out var second);
        // The layout and the tips were made with mScene null, because the painter needs them
        // before it can be made itself. The assignment that follows closes the circle; nothing may
        // use their mScene before then.
        var painter = root.Add(new EditorTextureScene
        {
            mModelRoot = modelRoot.Transform, mEditorTextureLayout = layout, mEditorTexturePixelMove = pad, mTip = tip, mEditorTextureHttpLayout = list,
        });
        (layout.mScene, tip.mScene, list.mScene, second.mScene) = (painter, painter, painter, painter);
        painter.mEditorTextureFrontLayout = second;

        // Has to follow TextureListScreen.Build, since it searches the front screen for its
        // button. The doodle's stage goes under root and enters the scene with it, so the screen
        // alone is added below.
        var doodle = Doodle(root, list.mTextureListWindow, front);
        scene.Add(root);
        scene.Add(ui);
        scene.Add(front);
        scene.Add(doodle);
        scene.Add(tips);
        scene.Add(pixel);
    }

    static SceneObject Painter(RenderTexture preview, out EditorTextureLayout layout)
    {
        var screen = Kit.Screen("UIEditorTexture", ScreenOrder.Editor);
        screen.Shape(null, Theme.Sand, "Backdrop").Fill();
        // The three columns share the 1280 width: 16 to 230, 242 to 790 and 802 to 1264, with gaps
        // of 12 and margins of 16. They start at 108 and are 596 high, ending 16 above the bottom.
        // Widening one means moving its neighbours.
        var stage = screen.Box("Stage").CentredAt(Anchor.Centre).Sized(1280, 720);

        // Along the top: leave, the palette, the colour in use, transparent and clear, pixel mode and save.
        var top = stage.Box("TopToolArea").At(Anchor.TopLeft, 16, -12).Sized(1248, 84);
        top.Shape(Theme.Panel, Theme.Cream, "Plate").Fill();
        var bar = top.Row(8, "Bar").Fill((14, 10, 14, 10));
        var exit = bar.Button("返回", null, Icons.Back).Named("ExitTextureModel").WithKey(Key.Escape);
        var palette = bar.Box("ColorView").Sized(424, 62);
        var colours = palette.Box("ColorViewPort").Fill().Box("ColorContent").Fill().AsGrid(13, 28, 6);
        // Hidden so that the template does not show among the swatches; the layout receives it as
        // ColorTemplate. The tool, brush and shape templates are treated the same way.
        var swatch = colours.Pressable("ColorTemplate", Theme.RoundButton, Theme.Paper).Sized(28, 28).Hidden();
        swatch.Shape(Theme.Pill, Color.White, "Image").Fill((3, 3, 3, 3));
        var current = bar.Box("ShowCurrentColorFrame").Sized(56, 56);
        // The squares lie under the colour in use, so a transparent colour can be told from a
        // white one.
        current.Shape(Checker, Color.White, "Checker").Fill();
        var shown = current.Shape(Theme.Rounded, Color.Black, "ShowCurrentColor").Fill();
        var transparent = bar.Button("透明", null, Icons.Eraser).Named("TransparentImage");
        var warning = transparent.Text("透明只能用方形笔刷", Theme.SmallText).Named("TransparentWarning").At(Anchor.Bottom, 0, -22).Hidden();
        var clean = bar.Button("清空", null, Icons.Trash).Named("Clean");
        var pixelOn = bar.Button("像素模式", null, Icons.Grid).Named("PixelModel");
        // Takes turns with the pixel mode button beside it. This one starts hidden, so the bar
        // opens as it should look in free mode.
        var pixelOff = bar.Button("自由模式", null, Icons.Pencil).Named("FreeModel").Hidden();
        var save = bar.Button("保存", null, Icons.Save).Named("OpenSave").Primary();

        // The tools and the brushes down the left.
        var tools = stage.Box("EditToolRoot").At(Anchor.TopLeft, 16, -108).Sized(214, 596);
        tools.Shape(Theme.Panel, Theme.Cream, "Plate").Fill();
        var toolColumn = tools.Column(6, "Column").Fill((12, 12, 12, 12));
        var toolName = toolColumn.Box("CurrentTool").Tall(34).Text("", Theme.HeadingText).Bold().Centred().Named("Text").Fill();
        var toolButtons = toolColumn.Column(6, "Content");
        var toolTemplate = toolButtons.Button("工具", null, Icons.Pencil).Named("ButtonPrefab").Tall(44).Wired().Hidden();
        // Relies on the button having a child named Icon that carries a Picture. If either were
        // gone, building the scene would fail here and not later.
        toolTemplate.Owner.Find("Icon")!.Require<Picture>().Colored(Theme.Accent);
        // The height is the sum of what stands inside: the preview strip with its gap takes 30 and
        // the brush view 206. Three columns of 38 with gaps of 4 make five full rows in that 206.
        var brushRoot = toolColumn.Box("BrushRoot").Tall(236);
        var brushPreview = brushRoot.Box("BrushPreviewFrame").At(Anchor.TopLeft, 0, 0).Sized(190, 26);
        brushPreview.Text("笔刷", Theme.SmallText).Colored(Theme.Muted).At(Anchor.Left, 2, 0);
        var brushPicture = brushPreview.Image(null, 24, 24).Named("BrushPreview").At(Anchor.Right, -4, 0);
        var brushContent = brushRoot.Box("BrushView").At(Anchor.TopLeft, 0, -30).Sized(190, 206).Box("BrushViewPort").Fill()
            .Box("BrushContent").Fill().AsGrid(3, 38, 4);
        var brushTemplate = brushContent.Pressable("BrushTemplate", Theme.Tile, Theme.Paper).Hidden();
        brushTemplate.Image(null, 30, 30).Named("RawImage").CentredAt(Anchor.Centre);
        brushTemplate.Icon(Icons.Warning, 20).Named("WarningImage").Colored(Theme.Accent).At(Anchor.TopRight, -2, -2).Hidden();

        // The picture, with its grid and overlay, and undo, redo and the mirrors beneath.
        var board = stage.Box("DrawAreaBG").At(Anchor.TopLeft, 242, -108).Sized(548, 596);
        board.Shape(Theme.Panel, Theme.Cream, "Plate").Fill();
        // The middle is 18 + 256 = 274 below the board's top, leaving 18 above and at both sides.
        // The canvas ends at 530 and the row of buttons beneath begins at 596 - 64 = 532, so there
        // is no room to enlarge it. The picture uses the same place and must move with it.
        board.Shape(Checker, Color.White, "Checker").CentredAt(Anchor.Top, 0, -18 - CanvasSide / 2).Sized(CanvasSide, CanvasSide);
        var drawArea = board.Image(null, CanvasSide, CanvasSide).Named("DrawAreaImage").CentredAt(Anchor.Top, 0, -18 - CanvasSide / 2);
        drawArea.TakesPointer = false;
        var grid = drawArea.Image(null, CanvasSide, CanvasSide).Named("DrawAreaGrid").Fill();
        grid.TakesPointer = false;
        // Topmost of the three layers, and the one that takes the pointer; the picture and its
        // grid let presses by so that strokes begin here.
        var overlay = drawArea.Image(null, CanvasSide, CanvasSide).Named("TemporaryArea").Fill();
        overlay.TakesPointer = true;
        var pressArea = overlay.Owner.Add(new TemporaryArea());
        // One cell of a 32-wide picture is 16 units, and the added 4 sets the outline 2 outside it
        // on each side. It lies above the overlay, so it must not take the pointer or it would
        // block painting beneath it.
        var rim = board.Shape(new RoundedSprite(3) { Outline = 3 }, Theme.Accent, "Rim").CentredAt(Anchor.Top, 0, 0).Sized(CanvasSide / 32 + 4, CanvasSide / 32 + 4);
        rim.TakesPointer = false;
        rim.Shape(Icons.Bucket, Theme.Accent, "Bucket").At(Anchor.TopRight, 14, 14).Sized(16, 16);
        var under = board.Row(10, "Under").At(Anchor.Bottom, 0, 14).Tall(50);
        var undo = under.IconButton("UndoBtn", Icons.Undo, null, 50).Wired();
        var redo = under.IconButton("RedoBtn", Icons.Redo, null, 50).Wired();
        var mirrors = under.Row(4, "Mirrors");
        var mirrorGroup = mirrors.Owner.Add<ToggleGroup>();
        // Starts chosen, before it has a group or a handler, so the first choice sets off no
        // change of symmetry. The group joined below then holds the three as alternatives.
        var noMirror = mirrors.Choice("不对称", null, true).Named("NoSymmetryBtn");
        var upDown = mirrors.Choice("上下对称", null).Named("VerticalSymmetryBtn");
        var leftRight = mirrors.Choice("左右对称", null).Named("HorizontalSymmetryBtn");
        foreach (var toggle in (ReadOnlySpan<Toggle>)[noMirror, upDown, leftRight]) toggle.Group = mirrorGroup;

        // The turning preview on the right, and the twelve shapes to show it on.
        var side = stage.Box("PreviewRoot").At(Anchor.TopLeft, 802, -108).Sized(462, 596);
        side.Shape(Theme.Panel, Theme.Cream, "Plate").Fill();
        side.Text("预览", Theme.HeadingText).Bold().At(Anchor.TopLeft, 22, -14);
        var view = side.Image(preview, PreviewWidth - 36, PreviewHeight).Named("PreviewPicture").At(Anchor.TopLeft, 18, -52);
        view.Sprite = new TextureSprite(preview);
        var drag = view.Box("DragMouseArea").Fill();
        drag.Owner.Add(new Picture { Color = Color.Clear, TakesPointer = true });
        var dragArea = drag.Owner.Add(new DragMouseArea());
        // Made after the drag area and therefore above it, so pressing it resets the view and does
        // not begin a drag.
        var reset = view.IconButton("ResetRotate", Icons.Refresh, null, 44).At(Anchor.TopRight, -8, -8);
        // Six columns of 64 with gaps of 8 take 424 of the 426, and two rows take 136 of the 140,
        // which is just enough for twelve shapes.
        var shapes = side.Box("PreviewView").At(Anchor.TopLeft, 18, -364).Sized(426, 140).Box("PreviewViewport").Fill()
            .Box("PreviewContent").Fill().AsGrid(6, 64, 8);
        var shapeTemplate = shapes.Pressable("PreviewItem", Theme.Tile, Theme.Paper).Hidden();
        shapeTemplate.Image(null, 52, 52).Named("Image").CentredAt(Anchor.Centre);
        // Under the shapes, clear of the list buttons that share the title's row.
        side.Note("拖动预览可以转动它，点下面的形状换一个").At(Anchor.Bottom, 0, 26);
        var lists = side.Row(8, "ListButtons").At(Anchor.TopRight, -18, -6);
        var textures = lists.Button("贴图列表", null, Icons.Grid).Named("TextureList");
        var mine = lists.Button("我的贴图", null, Icons.Folder).Named("FrontTextureList");

        // Made after the widgets because it is given references to them. mScene is null until
        // Build fills it in, so no handler may run before that.
        layout = screen.Owner.Add(new EditorTextureLayout
        {
            mScene = null!, mDrawAreaImage = drawArea, mTemporaryAreaImage = overlay, mGridImage = grid, mRim = rim.Widget, mUndoBtnObj = undo.Owner,
            mRedoBtnObj = redo.Owner, mShowCurrentColor = shown, mBrushPreview = brushPicture, mTransparentImage = transparent.Owner.Require<Picture>(),
            mTransparentWarning = warning.Owner, mToolTypeName = toolName, mPixelModelBtn = pixelOn.Owner, mFreeModelBtn = pixelOff.Owner,
            mBrushRoot = brushRoot.Owner, ToolTemplate = toolTemplate.Owner, BrushTemplate = brushTemplate.Owner, ColorTemplate = swatch.Owner,
            PreviewTemplate = shapeTemplate.Owner, ToolIcons = [Icons.Pencil, RectangleIcon, Icons.Bucket, LineIcon, EllipseIcon, Icons.Move],
            ShapeIcon = ShapeIcon,
        });
        // The two pointer areas were added while their widgets were being built, before the layout
        // existed, and are given it here.
        pressArea.setEditorTexture(layout);
        dragArea.setEditorTexture(layout);
        // Takes the layout directly, so it must come after it. Its three handlers, like the
        // layout's own below, are tied by hand to the toggles, with one method for each choice.
        var symmetry = screen.Owner.Add(new EditorTextureSymmetryCtrl { mTextureLayout = layout });
        (noMirror.Changed, upDown.Changed, leftRight.Changed) = (symmetry.OnNoSymmetry, symmetry.OnVerticalSymmetry, symmetry.OnHorizontalSymmetry);
        (exit.Clicked, clean.Clicked, transparent.Clicked, save.Clicked) = (layout.onClickExit, layout.onCleanClick, layout.onTransparentImageClick, layout.openSaveWindow);
        (pixelOn.Clicked, pixelOff.Clicked, reset.Clicked) = (layout.onClickPixelModelBtn, layout.onClickFreeModelBtn, layout.onClickResetRotateBtn);
        (textures.Clicked, mine.Clicked) = (layout.onClickTextureList, layout.onClickMyTextures);
        return screen.Owner;
    }

    static readonly VectorSprite RectangleIcon = Icons.Draw(Icons.Box(4, 5.5f, 16, 13, 1));
    static readonly VectorSprite LineIcon = Icons.Draw("M5 19L19 5", Icons.Ring(5, 19, 1.8f) + Icons.Ring(19, 5, 1.8f));
    static readonly VectorSprite EllipseIcon = Icons.Draw(Icons.Ring(12, 12, 8.5f));

    /// <summary>
    /// The type needs an entry in the path table. A path whose texture cannot be loaded gives null,
    /// so a caller must cope with a shape that has no icon.
    /// </summary>
    static Sprite? ShapeIcon(EDITOR_MODEL_TYPE type) =>
        Assets.Load<Texture>(GameDefine.MODEL_ICON_PATH_DIC[type]) is { } icon ? new TextureSprite(icon, keepShape: true) : null;

    /// <summary>Grey and white squares, one to a pixel of the picture, that show through where it is transparent.</summary>
    static readonly Sprite Checker = new TextureSprite(CheckerTexture());

    static Texture CheckerTexture()
    {
        // The place runs from 0 to 1 across the picture and is cut down to whole cells, and an
        // even sum gives grey. At (.05, .05) both cells are 1 and the sum 2 is grey; at (.05, .01)
        // the sum is 1 and the square is white.
        var texture = Texture.Compute("PainterChecker", 32, static at => ((int)(at.X * 32) + (int)(at.Y * 32)) % 2 == 0 ? Color.Hex(0xE6E6E6) : Color.White);
        // Without this the 32 pixels would blur into one another when stretched over 512 units.
        texture.Smooth = false;
        texture.Apply();
        return texture;
    }

    /// <summary>A pressable plate with the skin's looks, to put pictures in.</summary>
    static Widget Pressable(this Widget parent, string name, ControlSkin skin, Color colour)
    {
        // The picture comes first to give the button a face to be seen and pressed. The box is
        // returned so that callers can lay icons and images over it.
        var box = parent.Box(name);
        box.Owner.Add(new Picture { Color = colour });
        box.Owner.Add(new Button()).Skinned(skin).Wired();
        return box;
    }

    /// <summary>
    /// Builds the message box and the save window under one shared shade. The buttons are not tied
    /// to anything here; they are handed to the component together with the texts and the name
    /// field.
    /// </summary>
    static SceneObject Tips(out EditorTextureTips tips)
    {
        var screen = Kit.Screen("TipCanvas", ScreenOrder.Dialog);
        var shade = screen.Modal();
        var box = shade.Window("提示", Icons.Info, 520, 0).Named("TipWindow");
        var text = box.Text().Named("TipsText");
        var boxFooter = box.Footer();
        // Escape answers a question with 取消, as it closes the save window, rather than reaching the screen below.
        var close = boxFooter.Button("取消", null).Named("CloseButton").WithKey(Key.Escape).Wired();
        var ok = boxFooter.Button("确定", null, Icons.Check).Named("OKButton").Primary().Wired();

        var saving = shade.Window("保存贴图", Icons.Save, 560, 0).Named("SaveWindow");
        saving.Text("给这张贴图起个名字：");
        var input = saving.Field("贴图的名字", null).Named("NameInput").Wired();
        var inputTip = saving.Note().Named("NameInputTip").Colored(Theme.Accent);
        var saveFooter = saving.Footer();
        var closeSave = saveFooter.Button("取消", null).Named("CloseSave").WithKey(Key.Escape).Wired();
        var saveTexture = saveFooter.Button("保存", null, Icons.Save).Named("SaveTexture").Primary().Wired();
        // The frame is what is switched off, not the content box inside it, and the same frame
        // objects are passed on as mTipWindow and mSaveWindow. Showing a window means switching on
        // that object.
        box.Frame.Owner.Active = false;
        saving.Frame.Owner.Active = false;

        tips = screen.Owner.Add(new EditorTextureTips
        {
            mScene = null!, mTipWindow = box.Frame.Owner, mTipText = text, mSaveWindow = saving.Frame.Owner, mSaveNameInput = input,
            mNameInputTip = inputTip, OkButton = ok, CloseButton = close, SaveTexture = saveTexture, CloseSave = closeSave,
        });
        return screen.Owner;
    }

    static SceneObject PixelPad(out EditorTexturePixelMove pad)
    {
        // One step above the painting screen, so the pad lies over it. The stage has the same 1280
        // × 720 box, which keeps the pad lined up with the painter's layout.
        var screen = Kit.Screen("PixelCanvas", ScreenOrder.Editor + 1);
        var stage = screen.Box("Stage").CentredAt(Anchor.Centre).Sized(1280, 720);
        var panel = stage.Box("PixelCtrlPanel").At(Anchor.BottomRight, -30, 28).Sized(408, 78);
        panel.Shape(Theme.Rounded, Theme.Sand, "Plate").Fill();
        // Four buttons of 58 with gaps of 8 take 256, so with the margin of 10 they end at 266 of
        // the panel's 408. What is left holds the draw button.
        var arrows = panel.Row(8, "MoveCameraBtnGroup").At(Anchor.Left, 10, 0);
        var left = arrows.IconButton("LeftBtn", Icons.Left, null, 58).WithKey(Key.A).Wired();
        var up = arrows.IconButton("UpBtn", Icons.Up, null, 58).WithKey(Key.W).Wired();
        var down = arrows.IconButton("DownBtn", Icons.Down, null, 58).WithKey(Key.S).Wired();
        var right = arrows.IconButton("RightBtn", Icons.Right, null, 58).WithKey(Key.D).Wired();
        var draw = panel.Button("画", null, Icons.Brush).Named("DrawButton").WithKey(Key.Space).Primary().Wired().At(Anchor.Right, -10, 0);
        // The panel is handed over apart from the screen that carries this component, so the pad
        // can be hidden without switching off the component itself.
        pad = screen.Owner.Add(new EditorTexturePixelMove
        {
            mPixelCtrlPanel = panel.Owner, DrawButton = draw, UpBtn = up, DownBtn = down, LeftBtn = left, RightBtn = right,
        });
        return screen.Owner;
    }
}
