/*
 * Plays the settings windows as a player would and compares the messages with the stored account
 * or the files sent. The account scenario runs over three launches: MakeAccount restarts into
 * KeepsAccount, which restarts into LogsBackIn, and the player's Note carries what the next launch
 * must check. The report scenario goes from refused forms to a sent file that is read back byte
 * for byte. The trouble scenario sets one fault at a time on the shared services and ends by
 * stopping them.
 */
using Chimetown.Services;

namespace Chimetown.Workbench;

/// <summary>The sharing account and problem reports, through the settings, against the servers the game hosts.</summary>
static class SharingScenarios
{
    /// <summary>
    /// Returns at once when the settings page is showing; otherwise Escape is pressed, and the
    /// settings tab clicked only if the page did not come up by itself.
    /// </summary>
    static void OpenSettings(Player player)
    {
        if (player.CanClick("问题反馈")) return;
        player.Press(Key.Escape);
        if (!player.CanClick("问题反馈")) player.Click("系统设置");
    }

    /// <summary>
    /// Goes through the settings only when the account button is out of reach, so it also works
    /// right after a message is dismissed.
    /// </summary>
    static void OpenAccount(Player player)
    {
        if (!player.CanClick("分享账号")) OpenSettings(player);
        player.Click("分享账号");
    }


    /// <summary>Waits for what the servers answer, which the frames do not hurry.</summary>
    static void Answer(Player player, string text, float withinSeconds = 30) =>
        player.WaitForThreads(() => player.Sees(text), $"the screen shows \"{text}\"", withinSeconds);

    static void Dismiss(Player player)
    {
        player.Click("知道了");
        player.Frames(2);
    }

    /// <summary>
    /// Tries a blank name, then a blocked one, then a good one. The id must stay empty after each
    /// refusal, or the later creation would prove nothing.
    /// </summary>
    [Scenario("share-account")]
    static void MakeAccount(Player player)
    {
        player.StartNewGame();
        OpenAccount(player);
        player.WaitToSee("起一个昵称");
        player.Shot("make");

        player.Click("创建账号");
        player.WaitToSee("还没有填写昵称。");
        player.Expect(string.IsNullOrEmpty(SettingManager.yuaidhi), "a blank name makes no account");

        player.TypeInto("Field", "赌博大王");
        player.Click("创建账号");
        player.WaitToSee("敏感词汇");
        Dismiss(player);
        player.Expect(string.IsNullOrEmpty(SettingManager.yuaidhi), "a blocked word makes no account");

        player.TypeInto("Field", "小林同学");
        player.Click("创建账号");
        Answer(player, "账号创建好了！");
        player.Shot("made");
        Dismiss(player);
        // The patterns also fail on null, so a missing id or password is caught along with one of
        // the wrong length.
        player.Expect(SettingManager.yuaidhi is { Length: 16 } && SettingManager.pasu is { Length: >= 12 }, "the server gave an id and a password");
        // The id travels as the Note, giving the next launch something to compare its loaded
        // settings with.
        player.Restart(KeepsAccount, SettingManager.yuaidhi!);
    }

    /// <summary>
    /// Second launch: the Note holds the id from before the restart, so the comparison does not
    /// rest on the settings alone.
    /// </summary>
    static void KeepsAccount(Player player)
    {
        player.StartNewGame();
        player.ExpectEqual(player.Note, SettingManager.yuaidhi, "the account after a restart");
        player.ExpectEqual("小林同学", SettingManager.handlename, "the handle name after a restart");
        OpenAccount(player);
        player.WaitToSee(player.Note);
        player.Expect(!player.Sees(SettingManager.pasu!), "the password is masked");

        player.TypeInto("Field", "小林二号");
        player.Click("改名");
        Answer(player, "昵称改好了！");
        Dismiss(player);
        player.ExpectEqual("小林二号", SettingManager.handlename, "the new handle name");

        OpenAccount(player);
        // Comes straight after a successful rename, which is what makes the server refuse this one
        // as too frequent.
        player.Click("改名");
        player.WaitToSee("操作太频繁了");
        player.Shot("rename-refused");
        Dismiss(player);

        // A refusal leaves the window open.
        player.Click("复制 ID 和密码");
        var copied = Host.ReadClipboard();
        player.ExpectEqual($"ID&PASS:{SettingManager.yuaidhi},{SettingManager.pasu},", copied, "the copied id and password");
        // Kept in locals because forgetting the account clears both settings before the restart
        // needs them.
        var (id, password) = (SettingManager.yuaidhi, SettingManager.pasu);

        player.Click("在这台设备上忘掉账号");
        player.Expect(string.IsNullOrEmpty(SettingManager.yuaidhi) && SettingManager.pasu is null, "the account is forgotten");
        player.Shot("forgotten");
        // Joined by a comma, at which LogsBackIn splits them again, so neither value may contain
        // one.
        player.Restart(LogsBackIn, $"{id},{password}");
    }

    /// <summary>
    /// Third launch: tries a shortened id by hand, then pastes the full pair in the format that the
    /// copy button produced.
    /// </summary>
    static void LogsBackIn(Player player)
    {
        var (id, password) = (player.Note.Split(',')[0], player.Note.Split(',')[1]);
        player.StartNewGame();
        player.Expect(string.IsNullOrEmpty(SettingManager.yuaidhi), "a forgotten account stays forgotten after a restart");
        Host.WriteClipboard($"ID&PASS:{id},{password},");
        OpenAccount(player);
        player.Shot("login");
        player.Click("已有账号，去登录");

        // The first seven of the id's sixteen characters, with the right password, so that only
        // the length can be at fault.
        player.TypeInto("16 位", id[..7]);
        player.TypeInto("密码", password);
        player.Click("登录");
        player.WaitToSee("填写的内容不对");
        Dismiss(player);
        player.Expect(string.IsNullOrEmpty(SettingManager.yuaidhi), "a seven-character id is refused");

        player.Click("粘贴 ID 和密码");
        player.Shot("pasted");
        player.Click("登录");
        Answer(player, "登录成功！");
        Dismiss(player);
        // The handle name must be the one given by the rename, not the one the account was made
        // with.
        player.Expect(SettingManager.yuaidhi == id && SettingManager.pasu == password && SettingManager.handlename == "小林二号", "logged in as before");
    }

    /// <summary>
    /// Starts at the title with no save made, so the form can be refused first for its text and
    /// then for a missing file.
    /// </summary>
    [Scenario("problem-report")]
    static void ProblemReport(Player player)
    {
        player.OpenTitle();
        player.Click("设置");
        player.Click("问题反馈");
        player.WaitToSee("存档种类");
        player.Click("Field");
        // Three characters are treated as no description at all, and the form answers with the
        // same message as for an empty one.
        player.Type("卡住了");
        player.Click("发送");
        player.WaitToSee("还没有写问题的内容。");
        player.Shot("short");
        Dismiss(player);

        player.Click("小道具布置");
        player.Click("Field");
        // Typed after the text already in the field, hence the leading comma; the comment is now
        // long enough and the refusal comes from the missing file.
        player.Type("，放好的书架读档后不见了");
        player.Click("发送");
        player.WaitToSee("找不到文件");
        player.Shot("missing");
        Dismiss(player);
        player.Click("取消");
        player.Press(Key.Escape);

        player.StartNewGame();
        // Writes the slot's files, among them the character status that the report sends and the
        // checks below read.
        player.SaveGame(0);
        OpenSettings(player);
        player.Click("问题反馈");
        player.Click("角色状态");
        player.TypeInto("Field", "和同学说完话后好感度变回去了");
        player.Click("发送");
        Answer(player, "已发送，感谢你的反馈！");
        player.Shot("sent");
        var key = CanvasBugReportDataManager.Instance!.LastKey;
        player.Expect(key.Length == 10, "the server kept the report under a ten-digit key");
        player.Expect(player.CanClick("发送给开发者"), "the thanks offer to write to the developer too");
        Dismiss(player);

        // The callback steps the game's frames while the fetch waits for its reply.
        var sent = BugDataDecode.Fetch(key, CanvasBugReportDataManager.DataType.Cstatus, () => player.Frames());
        player.Expect(sent is not null && sent.AsSpan().SequenceEqual(SaveStore.ReadBytes("CharacterStatusAll_Slot0.txt")), "the viewer reads back the file that was sent");

        // Sends slot 0 again without the form; a key equal to the first would mean that the two
        // reports were not kept apart.
        var again = SendBugData.Send("开发者自己发的存档", () => player.Frames());
        player.Expect(again.Length == 10 && again != key, "the developer's sender gets a key of its own");
        sent = BugDataDecode.Fetch(again, CanvasBugReportDataManager.DataType.Cstatus, () => player.Frames());
        player.Expect(sent is not null && sent.AsSpan().SequenceEqual(SaveStore.ReadBytes("CharacterStatusAll_Slot0.txt")), "the developer's sender sends the slot's file");
    }

    [Scenario("share-trouble")]
    static void Trouble(Player player)
    {
        player.StartNewGame();
        player.SaveGame(0);
        var services = Stage.Services!;
        // One attempt at an account under the fault now set. It checks the message and that no id
        // was stored, so the next attempt meets the creation form again.
        void TryToMake(string expected, string shot)
        {
            OpenAccount(player);
            player.TypeInto("Field", "小林同学");
            player.Click("创建账号");
            Answer(player, expected);
            player.Shot(shot);
            Dismiss(player);
            player.Expect(string.IsNullOrEmpty(SettingManager.yuaidhi), $"no account after \"{expected}\"");
        }

        services.Fault = ServiceFault.Stall;
        var started = Clock.RealTime;
        TryToMake("连接超时", "stall");
        // Half a second of leeway is left below the seven; the span also includes opening the
        // window and typing.
        player.Expect(Clock.RealTime - started >= 6.5f, "the stalled server is waited for seven seconds");
        services.Fault = ServiceFault.Garble;
        TryToMake("收到的数据有问题", "garble");
        // Cleared before the network is switched off, so that each message has a single cause.
        services.Fault = ServiceFault.None;

        WebCall.NetworkReachable = false;
        TryToMake("没有网络，无法连接", "offline");
        // The switch is static and would otherwise keep the attempts that follow offline.
        WebCall.NetworkReachable = true;

        services.IsMente = true;
        TryToMake("服务器正在维护", "maintenance");
        services.IsMente = false;

        // The report goes to the same server; a stopped one says so, and nothing is lost.
        services.Dispose();
        if (!player.CanClick("问题反馈")) OpenSettings(player);
        player.Click("问题反馈");
        player.TypeInto("Field", "服务器停了也要能告诉我");
        player.Click("发送");
        Answer(player, "无法连接到服务器。");
        player.Shot("stopped");
        Dismiss(player);
        player.Expect(player.CanClick("发送"), "the form stays open with its comment");
        // Comes last because the services are disposed by now and no later step could reach them.
        TryToMake("无法连接到服务器。", "stopped-account");
    }
}
