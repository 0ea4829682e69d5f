namespace Chimetown.Content.Screens;

/// <summary>The choice list and the shops' menu, which are one window in two shapes.</summary>
public static class ChoiceScreens
{
    public const int MostWares = 24;

    /// <summary>Enough for the longest list the game asks: the office tower's lift stops at eighteen floors.</summary>
    const int MostAnswers = 20;
    const float TallestList = 440;

    /// <summary>How much of a ware's picture shows through when the player cannot pay for it.</summary>
    const float TooDearAlpha = .45f;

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
        ShowWare(list.Sentakusi[2], new ItemSub { Name = "狐狸面具", value = 800, type = ItemSub.Type.Mask, objType = DeskObjManager.Type.MaskFox }, affordable: false);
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

    /// <summary>
    /// A ware's row shows a picture of its model, or the emblem of its kind. One that the player's money does not reach is paled, with
    /// its price kept and a word that says why; it can still be chosen, and the clerk then says so.
    /// </summary>
    static void ShowWare(Button row, ItemSub ware, bool affordable)
    {
        var picture = row.Owner.Find("Image")!.Require<Picture>();
        ItemPictures.Show(picture, row.Owner.FindDeep("Medal")!.Require<Picture>(), ware);
        picture.Alpha = affordable ? 1 : TooDearAlpha;
        row.Caption().Color = affordable ? Theme.Ink : Theme.Muted;
        row.Owner.Find("TooDear")!.Active = !affordable;
    }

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
        // Over the corner of the paled picture, clear of the name and the price.
        if (withPicture) button.Badge("钱不够", Theme.Muted).Owner.Parent!.Require<Picture>().At(Anchor.TopLeft, 2, -2).Hidden().Owner.Name = "TooDear";
        list.Sentakusi.Add(button);
        return button;
    }
}
