namespace Chimetown.Content.Screens;

/// <summary>The choice list and the shops' menu, which are one window in two shapes.</summary>
public static class ChoiceScreens
{
    public const int MostWares = 24;

    /// <summary>Enough for the longest list the game asks: the office tower's lift stops at eighteen floors.</summary>
    const int MostAnswers = 20;
    const float TallestList = 440;

    public static void Add(Scene scene, SystemManager world)
    {
        scene.Add(nameof(SentakuManager)).Add<SentakuManager>();
        scene.Add(world.m_CanvasCommand = Choices());
        scene.Add(ShopMenu().Add<ShoppingSentakuManager>().Owner);
    }

    [Preview]
    public static SceneObject ChoicePreview()
    {
        var list = Choices().Require<SentakusiCommandManager>();
        list.SetText("想做点什么？", ["聊聊天", "一起散步", "下次再说"]);
        list.HideTitleCheck();
        return list.Owner;
    }

    static SceneObject Choices()
    {
        var (list, rows) = Frame("CanvasCommand", "请选择", Icons.Chat, 480);
        for (var number = 1; number <= MostAnswers; number++) AddAnswer(list, rows, Theme.ControlHeight + 4);
        return list.Owner;
    }

    static SceneObject ShopMenu()
    {
        const float CellHeight = 78;
        var (list, rows) = Frame("CanvasShopping", "欢迎光临", Icons.Cart, 780);
        var grid = rows.Grid(3, CellHeight, 10);
        for (var number = 1; number <= MostWares; number++) AddAnswer(list, grid, CellHeight);
        return list.Owner;
    }

    static (SentakusiCommandManager List, Widget Rows) Frame(string name, string caption, Sprite icon, float width)
    {
        var screen = Kit.Screen(name, ScreenOrder.Dialog).Modal();
        var window = screen.Window(caption, icon, width, close: CharacterScreens.Dismiss);
        var title = window.Heading("").Verbatim().Centred().Named("Question").Hidden();

        // The left margin matches the room kept for the scroll bar on the right.
        var rows = window.Scroll().Padded((Kit.ScrollBarRoom, 2, 0, 2));
        rows.View().FitsHeightUpTo = TallestList;
        return (screen.Owner.Add(new SentakusiCommandManager { Title = title, TitleObj = title.Owner }), rows);
    }

    static void AddAnswer(SentakusiCommandManager list, Widget parent, float height)
    {
        var number = list.Sentakusi.Count + 1;
        var button = parent.ListItem(Handlers.Bind(ButtonSentakuSi.OnSentakuPress, number), height, $"Answer{number}").Hidden();
        button.Text().Bold().Verbatim().Centred().Grow();
        list.Sentakusi.Add(button);
    }
}
