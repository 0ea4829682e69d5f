/*
 * Registers the start-up managers, the risk notice and a builder for each of the four scenes from
 * the title to the town; Register must run before any of them is loaded. The title and character
 * maker are built by their own classes, while the avatar and launch scenes are built here on a
 * shared Backdrop. Fades makes the object that carries both screen transitions.
 */
namespace Chimetown.Content.Screens;

/// <summary>The start-up objects, and the scenes that lead from the title to the town.</summary>
public static class SceneRoad
{
    static readonly string[] tips =
    [
        "八点半响上课铃，可别迟到哦。",
        "游戏不会自动保存，按 F5 就能存档。",
        "把好吃的送给肚子饿的人，对方会很高兴。",
        "天黑以后，游乐园的摩天轮会亮起来。",
        "迷路了就打开菜单，一下就能回到家。",
    ];

    public static void Register()
    {
        Persistent<SoundManager>();
        Persistent<LoadGameManager>();
        Persistent<SettingManager>();
        Assets.RegisterTemplate("UI/risk", SmallScreens.RiskNotice);

        Scenes.Register(SceneNames.Title, TitleScene.Build);
        Scenes.Register(SceneNames.CharaMake, MakerScene.Build);
        Scenes.Register(SceneNames.LoadGameLaunch, BuildAvatarScene);
        Scenes.Register(SceneNames.Launch, scene =>
        {
            scene.Add(Loading());
            MessageScreens.AddTo(scene);
        });
    }

    /// <summary>The circle wipe closes in the dusk of the palette's shadows, with a warm ring round its opening.</summary>
    static readonly Color WipeColour = Color.Hex(0x24213A), WipeRim = Theme.Gold.WithAlpha(.85f);

    /// <summary>The title and the world each bring one, and the first one stays for good.</summary>
    public static SceneObject Fades()
    {
        SceneObject fades = new(nameof(FadeManager));
        // The wipe lies one step below the plain fade, so the fade covers it when both are
        // visible.
        var wipe = Kit.Screen("CanvasCircle", ScreenOrder.Fade - 1).Hidden();
        // An assignment yields the value assigned, so circle is the new material and not the
        // shape. FadeManager gets that same instance, and what it changes there shows on the wipe.
        var circle = wipe.Shape(null, WipeColour).Fill().Material = new Material(Shaders.UiIris).SetColor(MaterialProperty.RimColor, WipeRim);
        var overlay = Kit.Screen("CanvasFade", ScreenOrder.Fade).Hidden().Owner.Add<Picture>();
        fades.Adopt(overlay.Owner);
        fades.Add(new FadeManager { Overlay = overlay, CanvasObj = fades.Adopt(wipe.Owner), TransitionCirclMaterial = circle });
        return fades;
    }

    /// <summary>
    /// The type's name is the template's key, so renaming a manager changes the name it must be
    /// asked for by. Nothing is created until then.
    /// </summary>
    static void Persistent<T>() where T : Component, new() => Assets.RegisterTemplate(typeof(T).Name, () => new SceneObject().Add<T>().Owner);

    static void BuildAvatarScene(Scene scene)
    {
        var screen = Backdrop("Canvas");
        // Backdrop has already added the logo, so without this the label would be the canvas's
        // second child and not its first.
        screen.Text("", Theme.HeadingText).Bold().CentredAt(Anchor.Centre, 0, -110).Transform.SiblingIndex = 0;
        scene.Add(screen.Owner).Add<LoadGameLaunch>();
        MessageScreens.AddTo(scene);
    }

    [Preview]
    static SceneObject Loading()
    {
        var screen = Backdrop("Canvas");
        var progress = screen.Column(14, "LoadUI").Wide(560).CentredAt(Anchor.Centre, 0, -130);
        // Initializers run in the order written, and two of them add to the column: the text comes
        // above the bar because NowLoadText stands before slider. The tip is added afterwards and
        // ends up below both.
        screen.Owner.Add(new LaunchLoad
        {
            loadUI = progress.Owner,
            NowLoadText = progress.Text("", Theme.HeadingText).Bold().Centred(),
            slider = progress.Bar(height: 22),
            VerText = screen.Note().At(Anchor.BottomRight, -24, 16),
        });
        // Picked anew each time the screen is built.
        progress.Note(Dice.Pick(tips)).Centred();
        return screen.Owner;
    }

    static Widget Backdrop(string name)
    {
        var screen = Kit.Screen(name);
        screen.Owner.Add(new Picture { Color = Theme.Cream });
        TitleLogo.AddTo(screen).CentredAt(Anchor.Centre, 0, 70);
        return screen;
    }
}
