/*
 * Builds the sharing account window, which holds three alternative panels, and the problem-report
 * form. Both builders lay out their widgets first and add the controlling component last, because
 * its initializer needs references to them all. In both, the screen object stays active while a
 * box inside it starts hidden, and that box is what opens and closes. The preview methods build
 * the real screens and then switch on the part to be shown.
 */
namespace Chimetown.Content.Screens;

/// <summary>The sharing account window, and the problem-report form that sends a save file with what went wrong.</summary>
public static class ShareScreens
{
    // The two main characters whose costumes are kept in files, by their body kind.
    static readonly string[] characters = ["男孩", "女孩"];

    [Preview]
    static SceneObject AccountMake() => Showing(Account(), "PanelMakeLoginID");

    [Preview]
    static SceneObject AccountLogin() => Showing(Account(), "PanelLogin");

    [Preview]
    static SceneObject AccountRename() => Showing(Account(), "PanelChangeNameLoginID");

    /// <summary>The account window open on one panel, as the sheet shows it.</summary>
    static SceneObject Showing(SceneObject screen, string panel)
    {
        // The name must match the box made in Account. A mismatch gives null, and the next line
        // throws.
        var window = screen.Find("LoginWindow")!;
        window.Active = true;
        // Each panel is set on or off, so the one Account leaves visible is also switched off when
        // another is wanted: "PanelLogin" gives off, on, off. A new panel has to be listed here
        // too.
        foreach (var each in (string[])["PanelMakeLoginID", "PanelLogin", "PanelChangeNameLoginID"])
        {
            window.FindDeep(each)!.Active = each == panel;
        }

        return screen;
    }

    public static SceneObject Account()
    {
        var screen = Kit.Screen("CanvasShareAccount", ScreenOrder.Dialog);
        var login = screen.Box("LoginWindow").Fill().Hidden();
        // The close action needs a ButtonSetting instance at once, so one is added to the box for
        // it. The buttons below name their methods through Does instead.
        var window = login.Modal().Window("分享账号", Icons.Person, 620, 0, login.Owner.Add<ButtonSetting>().CloseThisAccountWindow);

        // The one column that is not hidden, so it is what an opened window shows until another
        // panel is chosen.
        var make = window.Column(name: "PanelMakeLoginID");
        make.Text("起一个昵称，就能得到分享小道具布置、模型和贴图用的账号。别人会看到这个昵称。");
        var newName = make.Labelled("昵称", 90).Field("最多 24 个字", null).Wired();
        var makeRow = make.Footer();
        makeRow.Button("已有账号，去登录", null, Icons.Exit).Does(b => b.ShowLoginID);
        makeRow.Button("创建账号", null, Icons.Check).Does(b => b.MakeLoginID).Primary();

        var enter = window.Column(name: "PanelLogin").Hidden();
        enter.Text("输入在别的设备上复制的账号 ID 和密码。");
        var id = enter.Labelled("账号 ID", 90).Field("16 位", null).Wired();
        var password = enter.Labelled("密码", 90).Field("密码", null, TextField.Kind.Password).Wired();
        var enterRow = enter.Footer();
        enterRow.Button("粘贴 ID 和密码", null, Icons.Paste).Does(b => b.PasteIDpass);
        enterRow.Button("创建新账号", null, Icons.Plus).Does(b => b.ShowMakeLoginID);
        enterRow.Button("登录", null, Icons.Check).Does(b => b.Login).Primary();

        var rename = window.Column(name: "PanelChangeNameLoginID").Hidden();
        var shownId = rename.Labelled("账号 ID", 90).Text().Verbatim().OneLine();
        var shownPassword = rename.Labelled("密码", 90).Text().OneLine();
        var handle = rename.Labelled("昵称", 90).Field("最多 24 个字", null).Wired();
        rename.Note("复制 ID 和密码，就能在别的设备上登录同一个账号。请别告诉别人。");
        var forgetRow = rename.Row();
        // The spacer takes the free room in the row and keeps the forget button apart from the
        // ordinary actions in the footer.
        forgetRow.Spacer();
        var forget = forgetRow.Button("在这台设备上忘掉账号", null, Icons.Trash).Does(b => b.ResetID);
        var renameRow = rename.Footer();
        renameRow.Button("复制 ID 和密码", null, Icons.Copy).Does(b => b.CopyIDpass);
        renameRow.Button("登录其他账号", null, Icons.Exit).Does(b => b.ShowLoginID);
        renameRow.Button("改名", null, Icons.Pencil).Does(b => b.ChangeNameLoginID).Primary();

        // A child of the window and not of a panel, so it can be shown whichever of the three is
        // open.
        var connecting = window.Note("正在连接……").Hidden().Owner;
        // Two pairs are easy to swap: InputHandleNameF is the nickname field for a new account and
        // InputHandleName the one for renaming, while IDInput and PassInput are typed into and the
        // two CheckText labels only display.
        screen.Owner.Add(new ShareAccountScreen
        {
            LoginWindow = login.Owner, PanelMakeLoginID = make.Owner, PanelLogin = enter.Owner, PanelChangeNameLoginID = rename.Owner,
            InputHandleNameF = newName, InputHandleName = handle, IDInput = id, PassInput = password, IDCheckText = shownId,
            PassCheckText = shownPassword, Connecting = connecting, ResetButton = forget.Owner,
        });
        return screen.Owner;
    }

    [Preview]
    static SceneObject BugReportOpen()
    {
        var screen = BugReport();
        // BugReport leaves its form hidden, so the preview has to open it, by the name given to
        // the box there.
        screen.Find("BugReportForm")!.Active = true;
        return screen;
    }

    /// <summary>The screen stays on, so that its form is found from the start; only the form inside it opens and closes.</summary>
    public static SceneObject BugReport()
    {
        var screen = Kit.Screen("CanvasBugReportData", ScreenOrder.Dialog);
        var form = screen.Box("BugReportForm").Fill().Hidden();
        var window = form.Modal().Window("问题反馈", Icons.Warning, 660, 0, form.Owner.Add<ButtonSetting>().CloseBugReport);
        window.Text("把出问题的存档和你遇到的情况一起发给开发者，帮我们找到原因。");

        var kinds = window.Labelled("存档种类", 130).Row(8);
        var kindGroup = kinds.Owner.Add<ToggleGroup>();
        Toggle Kind(string text, CanvasBugReportDataManager.DataType type)
        {
            // The character state starts chosen, as the one type for which the comparison is true.
            // The handler receives the enum's number, so the enum and ChangeBugReportType must
            // agree on it.
            var toggle = kinds.Choice(text, null, type == CanvasBugReportDataManager.DataType.Cstatus).Sets(t => t.ChangeBugReportType, num: (int)type);
            // Sharing one group is what makes the choices exclude each other.
            toggle.Group = kindGroup;
            return toggle;
        }

        // The elements are evaluated from left to right, so this order is both the order on screen
        // and the order in TypeToggles.
        Toggle[] typeToggles = [Kind("角色状态", CanvasBugReportDataManager.DataType.Cstatus), Kind("服装", CanvasBugReportDataManager.DataType.Costume),
            Kind("小道具布置", CanvasBugReportDataManager.DataType.Props)];

        // One handler serves both directions and is told them apart by the false or true passed to
        // it.
        var slot = window.Adjuster("存档位", "0", b => b.ChangeSlotBug, false, true);
        var who = window.Labelled("哪个角色", 130).Row(6, "CharaNumToggles");
        // A group of its own, so that picking a character does not undo the choice of save type.
        var whoGroup = who.Owner.Add<ToggleGroup>();
        var charaToggles = new Toggle[characters.Length];
        for (var i = 0; i < characters.Length; i++)
        {
            // The index doubles as the body kind sent to the handler, so the order of the names
            // matters. Index 1, the second name, starts chosen.
            charaToggles[i] = who.Choice(characters[i], null, i == 1).Sets(t => t.ChangeCharaNumBugReport, num: i);
            charaToggles[i].Group = whoGroup;
        }

        var comment = window.Field("遇到了什么问题？写得越详细越好（至少 5 个字）", null, TextField.Kind.Lines).Wired();
        var footer = window.Footer();
        footer.Button("取消", null).Does(b => b.CloseBugReport);
        footer.Button("发送", null, Icons.Send).Does(b => b.SendBugData).Primary();

        // CharaNumToggles is given the parent of the toggle row, the labelled line, so that the
        // caption goes with the toggles when it is switched.
        screen.Owner.Add(new CanvasBugReportDataManager
        {
            Form = form.Owner, InputObj = comment, SlotNumText = slot, CharaNumToggles = who.Owner.Parent, TypeToggles = typeToggles, CharaToggles = charaToggles,
        });
        return screen.Owner;
    }
}
