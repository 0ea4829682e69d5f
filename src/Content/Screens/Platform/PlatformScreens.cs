/*
 * Builds the windows for notices, gift codes, cloud saves, leaving the game and deleting
 * downloads. Most put a component on the screen first, bind the buttons to its methods and then
 * hand it the labels it works with; RemoveDownloads instead names ButtonSetting methods through
 * Does. Notice gives its buttons no handlers beyond hiding the screen, and its WebLinks component
 * turns a click on a link into an opened address.
 */
namespace Chimetown.Content.Screens;

/// <summary>The windows of the platform's services.</summary>
public static class PlatformScreens
{
    [Preview]
    public static SceneObject Notice()
    {
        var screen = Kit.Screen("NoticePanel", ScreenOrder.Dialog + 1).Modal();
        var window = screen.Window("小镇公告", Icons.Bell, 780, 360);
        window.Title.Verbatim();
        var notice = window.Scroll().Text("", 20).Named("Notice");
        // Without the pointer the label would get no clicks, and WebLinks acts on nothing else.
        notice.TakesPointer = true;
        notice.Owner.Add<WebLinks>();
        // Both only close the notice, so one is the usual close mark in the corner and the other the answer at its foot.
        window.Bar.CloseButton(screen.Hider()).Named("BackButton").Wired();
        window.Footer().Button("知道了", null, Icons.Check).Named("Button_Avator").Primary().WithKey(Key.Enter).Wired();
        return screen.Owner;
    }

    [Preview]
    public static SceneObject GiftCode()
    {
        var screen = Kit.Screen("RedeemCodePanel", ScreenOrder.Dialog).Modal();
        // The component comes before the window because the close action is one of its methods.
        // Its field and hints are filled in below, as they are made, so none of its methods should
        // run before this builder returns.
        var page = screen.Owner.Add<RedeemCode>();
        var window = screen.Window("兑换码", Icons.Gift, 580, close: page.onClickClosePanel);
        var entry = window.Row();
        page.mRedeemCode = entry.Field("请输入兑换码", null).Wired();
        entry.Button("兑换", page.onClickConversion).Primary();
        // Success and failure have a label each in one centred row, so each keeps its own colour
        // and both start without text.
        var hints = window.Row().Centred().Tall(32);
        page.mSucceedHint = hints.Text().Bold().Colored(Theme.Good);
        page.mFailHint = hints.Text().Verbatim().Bold().Colored(Theme.Accent);
        return screen.Owner;
    }

    [Preview]
    public static SceneObject CloudSave()
    {
        var screen = Kit.Screen("CloudSAVESPanel", ScreenOrder.Dialog).Modal();
        var prompt = screen.Owner.Add<CloudSAVESManager>();
        var window = screen.Window("云存档", Icons.Cloud, 640, close: prompt.Close);
        // Count adds a card to this grid and gives back its label alone. The tuple below calls it
        // from left to right, so clothes come before hair.
        var counts = window.Grid(2, 76);
        Label Count(Sprite icon)
        {
            var card = counts.Card().AsRow();
            card.Medal(icon, Theme.Accent, 44);
            return card.Text().Bold();
        }

        (prompt.ClothNum, prompt.HairNum) = (Count(Icons.Shirt), Count(Icons.Hair));
        // MinNum holds the label of the question, whatever its name suggests.
        prompt.MinNum = window.Text("要把已解锁的服装和发型存到云端吗？");
        var footer = window.Footer();
        footer.Button("取消", prompt.Close);
        footer.Button("前往上传", prompt.Upload, Icons.Upload).Primary();
        return screen.Owner;
    }

    [Preview]
    public static SceneObject ExitQuestion()
    {
        var screen = Kit.Screen("BackGamePanel", ScreenOrder.Popup + 1).Modal();
        var prompt = screen.Owner.Add<SdkPrompt>();
        // Closing the window gives the same answer, false, as the button for staying, so leaving
        // takes the confirm button.
        var window = screen.Window("退出游戏", Icons.Exit, 520, close: Handlers.Bind(prompt.Answer, false));
        window.Text("要离开铃音小镇了吗？\n没有保存的进度会丢失。");
        var footer = window.Footer();
        footer.Button("再待一会儿", prompt.Answer, false).Clicked += ButtonSetting.PlayButtonSound;
        footer.Button("确定退出", prompt.Answer, true).Primary().Clicked += ButtonSetting.PlayButtonSound;
        return screen.Owner;
    }

    [Preview]
    public static SceneObject RemoveDownloads()
    {
        var screen = Kit.Screen("CanvasRemoveDLAssets", ScreenOrder.Dialog).Hidden();
        var window = screen.Dialog("删除下载的内容", Icons.Trash, 680, b => b.CloseThisWindow);
        var groups = window.Grid(2);
        // Each row of the table makes one button: title is what it shows and group is what it
        // passes to RemoveDLDatas. A new group therefore needs just a new row with both columns.
        foreach (var row in DataTable.Read<ButtonSetting>("DownloadGroups.csv")) groups.Button(row["title"], null)
            .Does(b => b.RemoveDLDatas, row["group"]);
        // Outside the loop, so this button is added once, after the groups.
        groups.Button("全部删除", null, Icons.Trash).Does(b => b.RemoveAllDLData).Primary();
        return screen.Owner;
    }

    /// <summary>Opens the address of a clicked link.</summary>
    sealed class WebLinks : Component, IClickable
    {
        public void OnClick(PointerEvent pointer)
        {
            var label = Require<Label>();
            // LinkAt gives an index into Links, and a negative one means that the click missed
            // every link. The target may still carry the quotes of its tag, so "page" in either
            // kind of quotes becomes page before it is opened.
            if (label.LinkAt(pointer.Position) is >= 0 and var link) URLManager.OpenURL(label.Links[link].Trim('"', '\''));
        }
    }
}
