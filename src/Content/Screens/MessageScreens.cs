/*
 * Builds the three ways of showing a message: a modal window for long text, a popup and a toast.
 * AddTo puts the window and the popup into a scene, while Register only records how to build a
 * toast under its template path. Each builder ends by adding a manager that holds the labels to
 * fill, and the previews show messages through those managers.
 */
namespace Chimetown.Content.Screens;

/// <summary>The long message window, the timed popup and the toast.</summary>
public static class MessageScreens
{
    /// <summary>
    /// The method itself is passed and not its result, so no toast is built here.
    /// </summary>
    public static void Register() => Assets.RegisterTemplate("UI/Toast", Toast);

    /// <summary>Every scene that can show a message or an error needs these.</summary>
    public static void AddTo(Scene scene)
    {
        scene.Add(LongWindow());
        scene.Add(Popup());
    }

    static SceneObject LongWindow()
    {
        var screen = Kit.Screen("CanvasSerihuLongWindow", ScreenOrder.Message).Modal();
        // One object does the hiding for both the window's close button and the footer's 知道了
        // button.
        var closer = screen.Owner.Add(new ButtonHideObj { obj = screen.Owner });
        var window = screen.Window("", Icons.Info, 820, close: closer.HideObj);
        var text = window.Scroll().Padded((4, 12)).Text();
        text.View().FitsHeightUpTo = 420;
        var footer = window.Footer();
        var action = footer.Button("", null, Icons.Send).Named("ButtonCopy");
        footer.Button("知道了", closer.HideObj).Primary().WithKey(Key.Enter);

        var manager = new CanvasSerihuLongManager { Sname = window.Title, Schat = text, ButtonText = action.Caption(), ButtonCopy = action.Owner };
        // The button and the manager need each other: the manager takes the button's caption and
        // object, so the button is made without a handler and gets Copy once the manager exists.
        action.Clicked = screen.Owner.Add(manager).Copy;
        return screen.Owner;
    }

    static SceneObject Popup()
    {
        var screen = Kit.Screen("CanvasSystemMassage", ScreenOrder.Popup);
        // The popup lies over the game, so it lets the pointer through to what is beneath.
        screen.IgnoresPointer = true;
        var stack = screen.Column(16).Wide(900).Aligned(Anchor.Top).At(Anchor.Top, 0, -130);
        var card = stack.Panel(0).AsRow(14).Padded((18, 14, 28, 14));
        card.Medal(Icons.Bell, Theme.Accent, 44);
        var message = card.Text(size: 24).Bold();
        message.MaxWidth = 760;

        // The explanation about saving starts hidden below the message. It is shown through
        // SetumeiObj, as the preview does.
        var explanation = stack.Panel(620, "Setumei").Hidden();
        explanation.Section("关于存档");
        explanation.Text("存档会记下天数、金钱、物品、成就和大家的友好度。\n继续游戏时，会从那一天的早上开始，先由女生出发。\n保存的时候请不要关闭游戏。", 20);
        screen.Owner.Add(new CanvasSystemMassageManager { textMes = message, SetumeiObj = explanation.Owner });
        return screen.Owner;
    }

    static SceneObject Toast()
    {
        var screen = Kit.Screen("Toast", ScreenOrder.Toast);
        var message = screen.HudPlate().Colored(Theme.Smoke.WithAlpha(.88f)).Padded((26, 10)).At(Anchor.Bottom, 0, 90).Text().OnDark().Verbatim();
        message.MaxWidth = 800;
        return screen.Owner.Add(new ToastManager { Message = message }).Owner;
    }

    [Preview]
    static SceneObject ShowingError()
    {
        var window = LongWindow().Spawn();
        // The manager is reached through its static Instance, so the window is spawned first. If
        // there were no instance, the window would stay without a message.
        CanvasSerihuLongManager.Instance?.ShowFailure(" TitleM 3", new IOException("存档文件无法读取。").ToString());
        return window;
    }

    [Preview]
    static SceneObject ShowingPopupAndToast()
    {
        var popup = Popup().Spawn().Require<CanvasSystemMassageManager>();
        popup.Show("保存完成！", 5);
        popup.SetumeiObj.Active = true;
        ToastManager.ShowToast("网络连接失败，请稍后再试。");
        return popup.Owner;
    }
}
