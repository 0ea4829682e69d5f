/*
 * Builds the doodle screen and the small stage behind it, where a camera draws a cube into a
 * texture that the screen shows. Doodle makes the stage first, then the widgets, then the
 * UIEditorTexture component that receives them, and lastly ties buttons and pointer presses to
 * that component's methods. Camera and screen both start switched off; the list screen's
 * DoodleButton is set to call the component's open.
 */
using Chimetown.Content.EditorModels;

namespace Chimetown.Content.Screens;

/// <summary>The doodle cube: a 32 × 32 picture painted in black or erased, and the cube that wears it, turned by dragging.</summary>
public static partial class PainterScreen
{
    /// <summary>
    /// A side of 480 gives each of the picture's 32 cells 15 units.
    /// </summary>
    const float DoodleSide = 480, CubeViewWidth = 560, CubeViewHeight = 500;

    /// <summary>Well away from the painter's preview, so that each camera sees only its own shape.</summary>
    static readonly Vector3 DoodlePlace = new(0, -60, 0);

    static SceneObject Doodle(SceneObject root, SceneObject listWindow, SceneObject listScreen)
    {
        var stageRoot = root.Child("EditorTexture_Root", DoodlePlace);
        var cube = PrimitiveModels.Build(EDITOR_MODEL_TYPE.CUBE);
        cube.Name = "EditorTextureCube";
        stageRoot.Adopt(cube);
        cube.Transform.LocalScale = new(1.6f);
        // The camera's mask below names its layer as Layers.FarClipHomeDestroy. The two must come
        // to the same number, or the cube would not appear in the picture.
        cube.SetLayerWithChildren(Layers.Number(GameDefine.EDITOR_TEXTURE_MODEL_LAYER));
        cube.Get<Renderer>()!.Material = new Material(Shaders.Toon) { Name = "DoodleCube", Color = Color.White };
        // Twice the view's size each way, 1120 × 1000 for 560 × 500, so the picture is finer than
        // its frame but keeps the same proportions.
        var picture = new RenderTexture((int)CubeViewWidth * 2, (int)CubeViewHeight * 2) { Name = "DoodlePreview", Smooth = true };
        var look = Quaternion.Euler(24, 32, 0);
        // Steps 4.6 back from the stage's middle against the line of sight, so the cube stays
        // centred whatever angles look holds, as long as the camera is given the same rotation.
        // With Far at 20, the painter's stage 60 away is out of reach.
        var eye = stageRoot.Child("Camera", -(look * Vector3.UnitZ) * 4.6f);
        var camera = eye.Add(new Camera
        {
            FieldOfView = 40, Near = .5f, Far = 20, Mask = 1 << Layers.FarClipHomeDestroy, Target = picture, Backdrop = Engine.Backdrop.Color,
            BackdropColor = Color.Hex(0xE3F0F8), StudioLight = true, Order = 21,
        });
        eye.Transform.LocalRotation = look;
        // Nothing needs drawing while the doodle screen is closed, so the camera starts off; the
        // component holds it as mCamera.
        eye.Active = false;

        var screen = Kit.Screen("UIEditorTextureDoodle", ScreenOrder.Menu + 1);
        screen.Shape(null, Theme.Sand, "Backdrop").Fill().TakesPointer = true;
        var stage = screen.Box("Stage").CentredAt(Anchor.Centre).Sized(1280, 720);
        var top = stage.Box("TopToolArea").At(Anchor.TopLeft, 16, -12).Sized(1248, 84);
        top.Shape(Theme.Panel, Theme.Cream, "Plate").Fill();
        var bar = top.Row(10, "Bar").Fill((14, 10, 14, 10));
        var exit = bar.Button("返回", null, Icons.Back).Named("ExitTextureModel").WithKey(Key.Escape);
        bar.Text("涂鸦方块", Theme.TitleText).Bold();
        bar.Note("随便画画，不会保存");
        bar.Spacer();
        var current = bar.Box("ShowCurrentColorFrame").Sized(56, 56);
        current.Shape(Checker, Color.White, "Checker").Fill();
        var shown = current.Shape(Theme.Rounded, Color.Black, "ShowCurrentColor").Fill();
        var black = bar.Button("黑笔", null, Icons.Pencil).Named("BlackPen");
        var transparent = bar.Button("橡皮", null, Icons.Eraser).Named("TransparentImage");
        var clean = bar.Button("清空", null, Icons.Trash).Named("Clean");

        var board = stage.Box("DrawAreaBG").At(Anchor.TopLeft, 16, -108).Sized(DoodleSide + 40, 596);
        board.Shape(Theme.Panel, Theme.Cream, "Plate").Fill();
        // The middle lies 20 + 240 = 260 below the board's top, which leaves a margin of 20 above
        // and, in a board of 520, 20 on either side. The picture below uses the same sum and must
        // keep to it, or the squares would not line up.
        board.Shape(Checker, Color.White, "Checker").CentredAt(Anchor.Top, 0, -20 - (DoodleSide / 2)).Sized(DoodleSide, DoodleSide);
        var drawArea = board.Image(null, DoodleSide, DoodleSide).Named("DrawAreaImage").CentredAt(Anchor.Top, 0, -20 - (DoodleSide / 2));
        drawArea.TakesPointer = false;
        var grid = drawArea.Image(null, DoodleSide, DoodleSide).Named("DrawAreaGrid").Fill();
        grid.TakesPointer = false;
        // The grid and this overlay fill the picture as its children. The overlay is the one that
        // takes the pointer, so strokes start here and the other two must stay out of the way.
        var overlay = drawArea.Image(null, DoodleSide, DoodleSide).Named("TemporaryArea").Fill();
        overlay.TakesPointer = true;
        var warning = board.Text("橡皮：画过的格子会变透明", Theme.SmallText).Colored(Theme.Accent).Named("TransparentWarning").At(Anchor.Bottom, 0, 34);
        board.Note("按住拖动来画").At(Anchor.Bottom, 0, 12);

        var side = stage.Box("CubeRoot").At(Anchor.TopRight, -16, -108).Sized(CubeViewWidth + 36, 596);
        side.Shape(Theme.Panel, Theme.Cream, "Plate").Fill();
        side.Text("方块", Theme.HeadingText).Bold().At(Anchor.TopLeft, 22, -14);
        side.Note("拖动方块，转动它").At(Anchor.TopRight, -22, -18);
        var view = side.Image(picture, CubeViewWidth, CubeViewHeight).Named("CubeView").At(Anchor.TopLeft, 18, -60);
        view.Sprite = new TextureSprite(picture);
        var drag = view.Box("DragMouseArea").Fill();
        // A clear picture gives the drag area something to be pressed on without hiding the cube.
        drag.Owner.Add(new Picture { Color = Color.Clear, TakesPointer = true });

        var doodle = screen.Owner.Add(new UIEditorTexture
        {
            mCamera = camera, mShowCurrentColor = shown, mDrawAreaImage = drawArea, mTemporaryArea = overlay, mDrawAreaGrid = grid, mCubeT = cube.Transform,
            mTransparentWarning = warning.Owner, mListWindow = listWindow,
        });
        // The handlers are the component's own methods, so they can be tied only once it exists.
        exit.Clicked = doodle.onClickExit;
        black.Clicked = doodle.onBlackPenClick;
        transparent.Clicked = doodle.onTransparentImageClick;
        clean.Clicked = doodle.onCleanClick;
        // Press and release are all that is passed on; no movement is relayed between them.
        overlay.Owner.Add(new PointerRelay { Pressed = doodle.onDrawMouseDown, Released = doodle.onDrawMouseUp });
        drag.Owner.Add(new PointerRelay { Pressed = doodle.onTurnPress, Released = doodle.onTurnRelease });
        // Looks the button up by name. If the list screen has no DoodleButton, or it carries no
        // Button, this does nothing and raises no error, and the doodle screen is left without
        // this way in.
        if (listScreen.FindDeep("DoodleButton")?.Get<Button>() is { } open) open.Clicked = doodle.open;
        screen.Owner.Active = false;
        return screen.Owner;
    }
}
