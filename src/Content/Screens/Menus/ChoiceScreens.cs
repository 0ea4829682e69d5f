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
        scene.Add(ShopMenu().Add(new ShoppingSentakuManager { ShowWare = ShowWare }).Owner);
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

    [Preview]
    public static SceneObject ShopPreview()
    {
        var menu = ShopMenu();
        var list = menu.Require<SentakusiCommandManager>();
        list.SetText("", ["饭团\n ￥120", "罐装咖啡\n ￥130", "狐狸面具\n ￥800"]);
        return menu;
    }

    static SceneObject ShopMenu()
    {
        const float CellHeight = 88;
        var (list, rows) = Frame("CanvasShopping", "欢迎光临", Icons.Cart, 780, low: true);
        var grid = rows.Grid(3, CellHeight, 10);
        for (var number = 1; number <= MostWares; number++) AddAnswer(list, grid, CellHeight, withPicture: true).Padded((8, 4, 10, 4));

        return list.Owner;
    }

    /// <summary>A ware's row shows a picture of its model, or the emblem of its kind.</summary>
    static void ShowWare(Button row, ItemSub ware) =>
        ItemPictures.Show(row.Owner.Find("Image")!.Require<Picture>(), row.Owner.FindDeep("Medal")!.Require<Picture>(), ware);

    /// <param name="low">Sits the window near the foot of the screen, so that the clerk at a counter shows above it.</param>
    static (SentakusiCommandManager List, Widget Rows) Frame(string name, string caption, Sprite icon, float width, bool low = false)
    {
        const float FootMargin = 36;
        var screen = Kit.Screen(name, ScreenOrder.Dialog).Modal();
        var window = screen.Window(caption, icon, width, close: CharacterScreens.Dismiss);
        if (low) window.Frame.At(Anchor.Bottom, FootMargin);
        var title = window.Heading("").Verbatim().Centred().Named("Question").Hidden();

        // The left margin matches the room kept for the scroll bar on the right.
        var rows = window.Scroll().Padded((Kit.ScrollBarRoom, 2, 0, 2));
        rows.View().FitsHeightUpTo = TallestList;
        return (screen.Owner.Add(new SentakusiCommandManager { Title = title, TitleObj = title.Owner, Frame = window.Frame }), rows);
    }

    static Button AddAnswer(SentakusiCommandManager list, Widget parent, float height, bool withPicture = false)
    {
        var number = list.Sentakusi.Count + 1;
        var button = parent.ListItem(Handlers.Bind(ButtonSentakuSi.OnSentakuPress, number), height, $"Answer{number}").Hidden();
        if (withPicture) button.Shape(Theme.Ghost.Rest, Color.White).Sized(height - 12, height - 12).Medal(Icons.Gift, Theme.Accent, 52).CentredAt(Anchor.Centre, 0, 0);
        button.Text().Bold().Verbatim().Centred().Grow();
        list.Sentakusi.Add(button);
        return button;
    }
}
