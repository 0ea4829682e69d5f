/*
 * Builds the widgets for saving, loading and sharing prop layouts: the buttons under the slot
 * number and three modal windows. RegisterLayouts hands the window builders to Assets under their
 * paths, so it has to run before one of those windows is asked for. LayoutButtons is called while
 * the items panel is built and fills the shared CharaEditPanels. The windows instead carry a
 * component of their own that holds their labels, toggles and panels for the code that runs them.
 * They are built inactive, and whoever creates one must activate it, as the previews at the end
 * do.
 */
using Chimetown.Game.EditMode;
using static Chimetown.Game.EditMode.SharedListScroller;

namespace Chimetown.Content.Screens;

// The layout slot's buttons and the panel of a shown shared layout in the items panel; the save window; the shared layouts' window.
public static partial class CharaEditScreen
{
    /// <summary>
    /// SaveWindowWidth serves both the save window and the upload window, so changing it resizes
    /// the two together.
    /// </summary>
    const float SaveWindowWidth = 460, ShareWindowWidth = 760, ShareWindowHeight = 690, ShareListHeight = 300;

    /// <summary>
    /// Used both to register the templates and to tell CanvasCharaEditManager where to find them;
    /// one constant keeps the two sides in step.
    /// </summary>
    const string SharePropsWindowPath = "UI/SharePropsListWindow", ShareUploadWindowPath = "UI/SharePropsUploadWindow";

    static void RegisterLayouts()
    {
        Assets.RegisterTemplate(PropsSaveWindowManager.Path, SaveWindow);
        // The builders of the two sharing windows return their parts, which the previews need,
        // whereas a template is a scene object, hence Owner. SaveWindow returns its scene object
        // and is passed as it is.
        Assets.RegisterTemplate(SharePropsWindowPath, () => ShareWindow().Owner);
        Assets.RegisterTemplate(ShareUploadWindowPath, () => ShareUploadWindow().Owner);
        CanvasCharaEditManager.SharePropsWindowPath = SharePropsWindowPath;
        CanvasCharaEditManager.SharePropsUploadWindowPath = ShareUploadWindowPath;
        // The layout file code gets its area from the town here, so a change to Landform.Walled
        // reaches it through this assignment.
        PropsLayoutFile.WorldArea = Town.Landform.Walled;
    }

    /// <summary>Beneath the slot's number: its title, save and load, the shared layouts, and the panels of a shared layout being shown.</summary>
    static void LayoutButtons(Widget group, CharaEditPanels panels)
    {
        // The dashes stand in until a slot's title is written over them.
        panels.NowPropsTitleText = group.Text("---").Bold().OneLine().Centred().Named("NowPropsTitleText");
        var buttons = group.Grid(2, 46, 6);
        // Keeps the caption rather than the button, so that the text on it can be changed later.
        // Save and load share one handler, where true saves and false loads.
        panels.SaveBText = buttons.Button("保存", null, Icons.Save).Does(b => b.ItemPropsSaveLoad, true).Padded((4, 0, 4, Theme.Lip)).Caption();
        panels.LoadBText = buttons.Button("读取", null, Icons.Folder).Does(b => b.ItemPropsSaveLoad, false).Padded((4, 0, 4, Theme.Lip)).Caption();
        var copies = group.Grid(2, 46, 6);
        copies.Button("复制选中", null, Icons.Copy).Does(b => b.ItemDuplicate).Padded((4, 0, 4, Theme.Lip));
        var paste = copies.Button("粘贴", null, Icons.Paste).Does(b => b.ItemPutPropsCopy).Padded((4, 0, 4, Theme.Lip)).Named("ButtonPutCopy");
        paste.Caption().FontSize = Theme.SmallText;
        panels.ButtonPutCopy = paste.Owner;
        group.Option("粘贴在原来的位置", t => t.SetPropsCopySamePosition);
        var sharing = group.Grid(2, 46, 6).Named("SharePropsButtons");
        sharing.Button("分享的布置", null, Icons.Globe).Does(b => b.ShowSharePropsPanel, CanvasCharaEditManager.PanelOpenList)
            .Padded((4, 0, 4, Theme.Lip)).Named("SharePropsButton");
        sharing.Button("发布这个布置", null, Icons.Upload).Does(b => b.ShowShareUploadWindow).Padded((4, 0, 4, Theme.Lip)).Named("ShareUploadButton");
        // Holds the whole grid, so the browse and publish buttons appear and disappear together.
        panels.SharePropsLogindUIs = [sharing.Owner];
        panels.DLSharePropsPanels = ShownLayout(group, panels);
        // Paste starts hidden, and panels.ButtonPutCopy lets other code bring it up. Only the
        // button is hidden; the option to paste in the same place stays in view.
        paste.Owner.Active = false;
    }

    /// <summary>The shared layout that is shown: its title and author, and what can be done with it.</summary>
    static SceneObject[] ShownLayout(Widget group, CharaEditPanels panels)
    {
        var about = group.Card("DLSharePropsInfo").AsColumn(4).Padded((10, 8));
        about.Section("正在看的分享布置");
        panels.NowDLPropsTitleText = about.Text("").Bold().OneLine().Named("NowDLPropsTitleText");
        panels.NowDLPropsAuthorText = about.Note("").OneLine().Named("NowDLPropsAuthorText");
        var actions = group.Grid(2, 46, 6).Named("DLSharePropsActions");
        // The like button and the put-away button are kept one by one in panels, so they can be
        // switched apart from the rest. The bookmark and location buttons are reached only by way
        // of the whole grid.
        panels.PropsLikeButton = actions.Button("点赞", null, Icons.Heart).Does(b => b.SharePropsLike).Padded((4, 0, 4, Theme.Lip)).Owner;
        actions.Button("收藏", null, Icons.Star).Does(b => b.AddToBookmark).Padded((4, 0, 4, Theme.Lip));
        actions.Button("在哪里", null, Icons.Pin).Does(b => b.SharePropsShowPosition).Padded((4, 0, 4, Theme.Lip));
        panels.ResetNonEditableSharePropsButtonObj = actions.Button("收起", null, Icons.Trash).Does(b => b.SharePropsLockReset)
            .Padded((4, 0, 4, Theme.Lip)).Owner;
        // The facts and the actions are hidden together, as no shared layout is shown at first,
        // and returned as one array so that they can also be shown together.
        about.Owner.Active = actions.Owner.Active = false;
        return [about.Owner, actions.Owner];
    }

    /// <summary>The save window: the slot, its title, and the two ways to save.</summary>
    static SceneObject SaveWindow()
    {
        // The full-size root is what gets hidden: the window's own close control and the cancel
        // button both use a Hider of this root, so neither saves anything.
        var screen = new SceneObject("Panel (Save)Window (1)").Add(new Widget()).Fill();
        var window = screen.Modal().Window("保存布置", Icons.Save, SaveWindowWidth, 0, screen.Hider());
        window.Frame.At(Anchor.Centre);
        window.Text("给这个存档位的布置起个名字：");
        var field = window.Field("布置的名字", null).Named("InputPropsTitle").Wired();
        // The manager below is given this InputManager and not the field, so the typed title is
        // reached through mInputManager.inputField.
        var input = field.Owner.Add(new InputManager { inputField = field });
        var notice = window.Note("这个存档位已经有布置了，保存会把它替换掉。").Colored(Theme.Accent).Named("MessageText");
        var tip = window.Note("这是启动时带来的布置，也可以保存下来。").Named("AppLogTip");
        // The tip and the publish button start hidden, while the warning about replacing a layout
        // starts visible. Code that opens the window over an empty slot has to take that into
        // account.
        tip.Owner.Active = false;
        var footer = window.Footer();
        footer.Button("取消", screen.Hider());
        var save = footer.Button("保存", null, Icons.Save).Primary().Named("SaveBtn");
        var publish = footer.Button("保存并发布", null, Icons.Globe).Named("SaveAndPublishBtn");
        publish.Owner.Active = false;
        var manager = screen.Owner.Add(new PropsSaveWindowManager { mInputManager = input, SaveBtn = save, SaveAndPublishBtn = publish, AppLogTip = tip.Owner, mMessageText = notice });
        (save.Clicked, publish.Clicked) = (manager.Save, manager.SaveAndPublish);
        screen.Owner.Active = false;
        return screen.Owner;
    }

    /// <summary>
    /// The window that publishes the current slot: what the slot holds, whether others may edit it and find it in the open list,
    /// and the agreement to the sharing rules, without which nothing is sent.
    /// </summary>
    static SharePropsUploadParts ShareUploadWindow()
    {
        // Returns the parts rather than the scene object, so that a caller can fill in the labels
        // without searching for them; the scene object is still at hand as Owner.
        var screen = new SceneObject("SharePropsUploadWindow").Add(new Widget()).Fill();
        var window = screen.Modal().Window("发布布置", Icons.Upload, SaveWindowWidth, 0, screen.Hider());
        window.Frame.At(Anchor.Centre);
        var card = window.Card("SlotFacts").AsColumn(4).Padded((12, 8));
        // Adds one row of caption and value to the card and returns the value's label, empty for
        // now. The row and the label carry the same name, which matters to a lookup by name.
        Label Fact(string caption, string name)
        {
            var row = card.Row(8, name);
            row.Note(caption).Wide(70);
            return row.Text("").Bold().OneLine().Named(name).Grow();
        }

        var title = Fact("名字", "SharePropsTitleText");
        var slot = Fact("存档位", "SharePropsSlotNumText");
        var count = Fact("道具数", "SharePropsCntText");
        var language = Fact("语言", "SharePropsLanguageText");
        // Editing and listing both start switched on, so a player who touches neither publishes a
        // layout that others may edit and find in the list.
        var canEdit = window.Switch("下载的人可以编辑", null, on: true).Named("SharePropsCanEditToggle").Wired();
        var openList = window.Switch("放进“大家的”列表", null, on: true).Named("SharePropsOpenListToggle").Wired();
        window.Note("不放进列表的布置，别人输入编号也能找到。");
        // Unlike the two switches above, this one starts off, so agreeing takes a deliberate tick.
        var agree = window.CheckBox("我同意分享规则：布置里没有别人的隐私，也没有会让人难过的东西。", null).Named("SharePropsAgreeToggle").Wired();
        var footer = window.Footer();
        footer.Button("取消", screen.Hider());
        footer.Button("发布", null, Icons.Upload).Does(b => b.SendShareProps).Primary().Named("SendSharePropsButton");
        // Gathers the four labels and three toggles in one component. The send button passes no
        // argument, so the choices are not handed over by the click itself.
        var parts = screen.Owner.Add(new SharePropsUploadParts
        {
            Window = screen.Owner, Count = count, Slot = slot, Title = title, Language = language, CanEdit = canEdit, OpenList = openList, Agree = agree,
        });
        screen.Owner.Active = false;
        return parts;
    }

    /// <summary>The shared layouts' window, with its four panels: the open list, an id, one's own, and bookmarks.</summary>
    static SharePropsWindowParts ShareWindow()
    {
        // Four tabs share two bodies. The number entry has its own column, while the open list,
        // the player's own layouts and the bookmarks all use the one list column, which is why it
        // has three titles.
        var screen = new SceneObject("SharePropsListWindow").Add(new Widget()).Fill();
        var window = screen.Modal().Window("分享的布置", Icons.Globe, ShareWindowWidth, ShareWindowHeight, screen.Hider());
        window.Frame.At(Anchor.Centre);
        var tabs = window.Grid(4, 44, 6).Named("SharePropsPanelButtons");
        (string Text, int Panel)[] panelButtons = [("大家的", 0), ("输入编号", 1), ("我分享的", 2), ("收藏", 3)];
        // The panel number is the only thing that tells the tabs apart, and ShowSharePropsPanel
        // also receives PanelOpenList from the button in the items panel. Renumbering the table
        // means changing that handler's meaning too.
        foreach (var (text, panel) in panelButtons) tabs.Button(text, null).Does(b => b.ShowSharePropsPanel, panel).Padded((2, 0, 2, Theme.Lip));

        var titles = window.Row(6, "Titles");
        // All three titles are created visible; showing only the one that fits the panel is left
        // to the code that switches panels, and the preview does it by hand.
        var openTitle = titles.Heading("大家分享的布置").Named("SharePropsWindowTitleText");
        var mineTitle = titles.Heading("我分享的布置").Named("SharePropsWindowTitleMyPropsText");
        var bookmarkTitle = titles.Heading("收藏的布置").Named("SharePropsWindowTitleBookmarkText");

        var list = window.Column(6, "SharePropsOpenListPanel").Grow();
        var sorts = list.Column(4, "PropsSortUIs");
        var sortGroup = sorts.Row(4, "Sorts");
        (string Text, int Sort)[] sortChoices = [("最新", 0), ("最早", 1), ("最多赞", 2), ("最多下载", 3)];
        var sortToggles = new List<SceneObject>();
        // The newest-first choice, sort 0, starts selected. The owners are collected because
        // SortUIs needs them below.
        foreach (var (text, sort) in sortChoices) sortToggles.Add(sortGroup.Choice(text, null, sort == 0).Sets(t => t.SharePropsListChangeSort, num: sort).Owner);
        var filters = sorts.Row(12, "Filters");
        var sample = filters.Switch("只看示例", null).Sets(t => t.SharePropsShowSample);
        var language = filters.Switch("同一种语言", null).Sets(t => t.SharePropsSameLanguageOnly);
        // Created without a bind function, since the adapter that fills the rows needs the list
        // first. The adapter is then made with the list as its scroller, and its FillCell is set
        // as Bind, which closes the circle.
        var rows = list.LongList(ShareRow, null);
        // The row takes its height from the adapter's constant, so the drawn row and the height
        // SimpleDemo works with can't drift apart.
        rows.Row.Tall(SimpleDemo.CellHeight);
        rows.View.Widget.Tall(ShareListHeight);
        var adapter = rows.Owner.Add(new SimpleDemo { scroller = rows });
        rows.Bind = adapter.FillCell;
        var pages = list.Row(6, "Pages");
        // One handler turns the pages both ways: false goes back, true goes on. The owners of both
        // buttons go into the parts, so either can be hidden at an end of the list.
        var left = pages.Button("上一页", null, Icons.Left).Does(b => b.SharePropsListNextPrev, false);
        pages.Spacer();
        var right = pages.Button("下一页", null, Icons.Right).Does(b => b.SharePropsListNextPrev, true);

        var enter = window.Column(8, "SharePropsEnterPropsNumPanel");
        enter.Text("输入布置的编号（8 位以上的数字），或者粘贴复制来的“PID:”。");
        var idRow = enter.Row(6, "IdRow");
        // The field is kept in no variable and is not among the window's parts, so other code can
        // reach it only through the scene. Treat the name InputPID as fixed.
        idRow.Field("布置编号", null, TextField.Kind.Number).Named("InputPID").Wired().Grow();
        idRow.Button("粘贴", null, Icons.Paste).Does(b => b.PastePID);
        idRow.Button("查看", null, Icons.Download).Does(b => b.SharePropsDownloadNum).Primary();

        var connecting = window.Note("正在连接服务器……").Named("SharePropsNowConnectingWindow");
        // Hidden until a request is under way; the parts expose it as Connecting.
        connecting.Owner.Active = false;
        // SortUIs ends up with six objects: four sort choices and two filters. The sample switch
        // is also stored by itself, so it can be treated apart from the others.
        var parts = screen.Owner.Add(new SharePropsWindowParts
        {
            Window = screen.Owner, List = adapter, Left = left.Owner, Right = right.Owner, OpenListPanel = list.Owner, EnterNumberPanel = enter.Owner,
            OpenTitle = openTitle, MineTitle = mineTitle, BookmarkTitle = bookmarkTitle, SampleToggle = sample.Owner,
            SortUIs = [.. sortToggles, sample.Owner, language.Owner], Connecting = connecting.Owner,
        });
        screen.Owner.Active = false;
        return parts;
    }

    /// <summary>A row: title and author, count, category and date, likes, whether it may be edited, and the buttons of its kind.</summary>
    static UiPart ShareRow(Widget parent)
    {
        // Makes an empty row that suits a layout of any kind: all four buttons and all labels are
        // always built, and the CellView keeps hold of them so that filling a row can show, hide
        // or rewrite them. A new label needs a matching entry in the CellView below, or it can't
        // be filled that way.
        var row = parent.Card("Row").AsRow(8).Padded((10, 6));
        var words = row.Column(2, "Words").Grow();
        var title = words.Text("").Bold().OneLine().Named("TitleText");
        var name = words.Note("").OneLine().Named("NameText");
        var facts = words.Row(8, "Facts");
        facts.Note("道具数");
        var count = facts.Note("").Named("PropsCntText");
        var category = facts.Note("").Named("CateText");
        var date = facts.Note("").Named("DateText");
        var listed = words.Note("公开中").Colored(Theme.Accent).Named("PubliclistText");
        var side = row.Column(2, "Side").Wide(90);
        var popRow = side.Row(2, "Pop");
        // The heart is kept apart from the number beside it, as PopImage and popText, so a row
        // without likes to show has to deal with both.
        var heart = popRow.Icon(Icons.Heart, 20).Colored(Theme.Accent);
        var pop = popRow.Text("0").Bold().Named("PopText");
        var editRow = side.Row(2, "Editable");
        editRow.Note("可编辑");
        // Starts with CellView's own text for yes, so the wording stays in one place with the code
        // that fills the row.
        var editable = editRow.Text(CellView.OKstr).Bold().Named("EditOKNGText");
        var buttons = row.Grid(2, 40, 4).Wide(280);
        var download = buttons.Button("下载", null, Icons.Download).Does(b => b.SharePropsDownload).Primary();
        var copy = buttons.Button("复制编号", null, Icons.Copy).Does(b => b.CopyPID);
        var delete = buttons.Button("删除", null, Icons.Trash).Does(b => b.SharePropsDeleteMyProps);
        var unmark = buttons.Button("取消收藏", null, Icons.Trash).Does(b => b.SharePropsDeleteBookmark);
        // Two columns share a width of 280, which leaves each button less than 140 for an icon and
        // its caption, so the captions are made smaller.
        foreach (var button in new[] { download, copy, delete, unmark }) button.Caption().FontSize = Theme.SmallText;

        // Beneath the buttons it disables, for the row's words have no line to spare.
        var update = buttons.Note("需更新游戏").Colored(Theme.Accent).Centred().Named("PleaseUpdateText");
        // Without this component the row is only a picture: FillCell is given rows to fill, and
        // these references are what tie its texts and buttons to a layout's data.
        row.Owner.Add(new CellView
        {
            titleText = title, nameText = name, PropsCntText = count, CateText = category, popText = pop, dateText = date, PubliclistText = listed,
            EditOKNGText = editable, PleaseUpdateTextObj = update.Owner, PopImage = heart.Owner, DeleteB = delete, CopyPIDB = copy, DLB = download,
            DelBookmark = unmark, longs = row.Owner.Add<longScript>(),
        });
        return row;
    }

    /// <summary>The window that publishes a slot, filled in as it opens over a layout of 42 props.</summary>
    [Preview]
    static SceneObject ShareUploadWindowPreview()
    {
        var screen = Kit.Screen("ShareUploadWindow", ScreenOrder.Editor);
        var parts = ShareUploadWindow();
        parts.Transform.SetParent(screen.Transform, false);
        // The builder leaves the window inactive, so it has to be switched on here to be seen. The
        // labels are filled directly, with no slot read.
        parts.Owner.Active = true;
        (parts.Title.Text, parts.Slot.Text, parts.Count.Text, parts.Language.Text) = ("我的樱花小院", "7", "42", "简体中文");
        return screen.Owner;
    }

    /// <summary>The save window over a slot that holds a layout already.</summary>
    [Preview]
    static SceneObject SaveWindowPreview()
    {
        var screen = Kit.Screen("SaveWindow", ScreenOrder.Editor);
        var window = SaveWindow();
        window.Transform.SetParent(screen.Transform, false);
        window.Active = true;
        var part = window.Require<PropsSaveWindowManager>();
        // Goes through the manager and its InputManager to the field, the same chain by which the
        // title is reached in play.
        part.mInputManager!.inputField!.Text = "公园里的小舞台";
        return screen.Owner;
    }

    /// <summary>
    /// The shared layouts' window with a row of each kind in view: one's own upload, another's that is too new for this game to
    /// fetch, and a bookmark; another's that can be fetched follows below.
    /// </summary>
    [Preview]
    static SceneObject ShareWindowPreview()
    {
        var screen = Kit.Screen("ShareWindow", ScreenOrder.Editor);
        var parts = ShareWindow();
        parts.Transform.SetParent(screen.Transform, false);
        parts.Owner.Active = true;
        // Puts the window in the state of the open list by hand: the number entry and the two
        // other titles are hidden, and the connecting note is hidden already.
        parts.EnterNumberPanel.Active = false;
        (parts.MineTitle.Owner.Active, parts.BookmarkTitle.Owner.Active) = (false, false);
        // The entries differ in the fields that set a row's kind. The first has an empty name and
        // openlist set; the second has ver 999999 against the first one's 104200; the third leaves
        // out date, filename, ptype and pop; the fourth has those but may not be edited. The ids
        // have 14 digits, far beyond an int's limit of 2,147,483,647, so pid needs a wider type.
        parts.List.LoadItemListData(
        [
            new() { pid = 52814407719263, title = "我的樱花小院", name = "", date = "2026/12/30", filename = "ItemProps7", PropsCnt = "42", ptype = "1", pop = "12", canedit = true, openlist = true, ver = 104200 },
            new() { pid = 91200473865512, title = "未来的新道具展", name = "星星", date = "2026/12/31", filename = "ItemProps1", PropsCnt = "20", ptype = "1", pop = "3", canedit = true, ver = 999999 },
            new() { pid = 40718822310955, title = "放学后的秘密基地", name = "阿树", PropsCnt = "64", canedit = true },
            new() { pid = 83161485707610, title = "海边的夏日祭", name = "小圆", date = "2026/12/28", filename = "ItemProps3", PropsCnt = "128", ptype = "1", pop = "87", canedit = false },
        ]);
        return screen.Owner;
    }
}
