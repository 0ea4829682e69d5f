/*
 * Builds the first run's agreement window and the two document windows it leads to. Agreement
 * writes its documents' titles as links inside one text, while Privacy and Terms both go through
 * Document, which takes the body from Pages by the page name that URLManager holds. Pages is
 * parsed at first use and then kept: each "== " section gives its first line as the key and the
 * rest as the text.
 */
namespace Chimetown.Content.Screens;

/// <summary>The first run's agreement, and the documents behind it.</summary>
public static class LegalScreens
{
    /// <summary>The documents and other plain pages, by the names that their addresses end in.</summary>
    public static Dictionary<string, string> Pages => field ??= DataTable.ReadText(typeof(LegalScreens), "Pages.txt")
        .Split("== ", StringSplitOptions.RemoveEmptyEntries).Select(page => page.Split('\n', 2))
        .ToDictionary(page => page[0], page => page[1].Trim());

    [Preview]
    public static SceneObject Agreement()
    {
        static string Link(string title) => $"<link=\"{title}\"><color=#3A7BD5>《{title}》</color></link>";
        var documents = $"{Link("用户协议")}、{Link("隐私政策")}和{Link("第三方组件清单")}";

        var screen = Kit.Screen("PrivacyTCPPanel", ScreenOrder.Dialog + 2).Modal();
        // No close action is passed here, unlike in Document, so the footer's two buttons are the
        // answers on offer.
        var window = screen.Window("开始之前", Icons.Shield, 760);
        // The welcome is the notice's to give, straight after this; here each thing is said once.
        var text = window.Text($"请先看一看{documents}。\n\n" +
            "游戏会把存档、设置、照片和一份简短的游玩记录存在这台电脑上。它不会询问您的真实身份，默认也不会把任何东西发到别处。\n\n" +
            "点击“同意”，表示您已读过并接受这三份文件。", 21);
        // The label has to take the pointer for clicks on its links to reach the component added
        // next.
        text.TakesPointer = true;
        text.Owner.Add<LinkOpener>();

        var footer = window.Footer();
        footer.Button("不同意并退出", GameLoop.RequestQuit).Named("DisagreeButton");
        var agree = footer.Button("同意", VoranePrivacyHelper.Agree, Icons.Check).Named("AgreeButton").Primary().WithKey(Key.Enter);
        // Handlers run in the order they were added, after Agree. The sound is a static method, so
        // it needs nothing from the window destroyed just before it.
        agree.Clicked += screen.Owner.DestroyNow;
        agree.Clicked += ButtonSetting.PlayButtonSoundEnter;
        return screen.Owner;
    }

    [Preview]
    public static SceneObject Privacy() => Document("隐私政策", URLManager.PrivacyPage);

    [Preview]
    public static SceneObject Terms() => Document("用户协议", URLManager.AgreementPage);

    static SceneObject Document(string title, string page)
    {
        // One step above the agreement's order, so a document opened from there lies over it.
        var screen = Kit.Screen(title, ScreenOrder.Dialog + 3).Modal();
        var window = screen.Window(title, Icons.Book, 860, 600, screen.Owner.DestroyNow);
        // The lookup throws for an unknown name, so a page passed in needs its own section in
        // Pages.txt.
        window.Scroll().Text(Pages[page], 20).Verbatim();
        window.Footer().Button("在浏览器中打开", URLManager.OpenPage, page, Icons.Globe);
        return screen.Owner;
    }
}
