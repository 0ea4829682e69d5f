/*
 * Plays through what the game does with its platform services: consent and analytics, gift codes,
 * rewarded videos, cloud saves, the real-name check, revives and locked outfits. The scenarios
 * press the game's own buttons, and steer the local service objects through switches such as
 * FailureCode and Fails, which must be set before the click that asks for the service. Where
 * something has to outlast the program, a scenario ends in player.Restart, which names the method
 * that goes on in the next run and can hand it a string, read there as player.Note. A method
 * without a Scenario attribute is such a later run or a shared helper.
 */
namespace Chimetown.Workbench;

static class PlatformScenarios
{
    /// <summary>
    /// The casts give access to the failure switches and the file name that the local classes add,
    /// and throw if other services are installed.
    /// </summary>
    static LocalPhoneMakerSdk PhoneMaker => (LocalPhoneMakerSdk)Sdks.PhoneMaker;
    static LocalPlatformSdk Platform => (LocalPlatformSdk)Sdks.Platform;
    /// <summary>
    /// Reads the file again at each use, so a check sees what has been recorded up to that moment;
    /// a missing text counts as nothing recorded.
    /// </summary>
    static string Analytics => DataFolder.ReadText(LocalPlatformSdk.AnalyticsFile) ?? "";

    [Scenario("first-run")]
    static void Refuse(Player player)
    {
        player.StartProgram();
        player.Shot("agreement");
        player.Expect(!player.CanClick("新的游戏"), "the agreement comes first");
        player.Click("不同意并退出");
        player.Expect(GameLoop.QuitRequested && Analytics == "", "refusing quits, with nothing recorded");
        // A refusal must not be remembered as an answer: the next run has to offer the agreement
        // again for its button to be clicked.
        player.Restart(Agree);
    }

    static void Agree(Player player)
    {
        player.StartProgram();
        player.Click("AgreeButton");
        player.WaitToSee("欢迎来到铃音小镇");
        player.Shot("notice");
        player.Click("Button_Avator");
        player.Expect(Analytics.Contains("vo_update_click"), "analytics start with consent");

        // No control leads to the gift-code page in this edition.
        Scenes.Find("Canvas")!.Find("Panel/Button-RedeemCode")!.Active = true;
        player.Click("兑换码");
        player.Click("Field");
        player.Type("spring01");
        player.Click("兑换");
        player.Shot("gift-code");
        // The wait returns the seconds it took, so this checks both ends: a hint gone after 2
        // seconds fails, and so does one still there after 3.1.
        player.Expect(player.WaitUntil(() => !player.Sees("兑换成功"), "the hint goes") is > 2.5f and < 3.1f, "success shows for three seconds");
        player.ExpectEqual("MobGirl_NewBody03", PlatformWeb.QueryRedeemCode().Single(), "the redeemed outfit");
        // This run, which showed the notice, counts as the first, so the note numbers the next one
        // 2.
        player.Restart(CountNotices, "2");
    }

    /// <summary>
    /// Restarts itself with the run's number in the note. Runs 2 and 3 must show the notice and
    /// hand on 3 and 4; run 4 must not show it, and goes on past the branch to quit through the
    /// exit prompt.
    /// </summary>
    static void CountNotices(Player player)
    {
        var run = int.Parse(player.Note);
        player.StartProgram();
        player.Expect(!player.CanClick("AgreeButton"), "the agreement is remembered");
        player.ExpectEqual(run <= 3, player.Sees("小镇公告"), $"whether the notice shows on run {run}");
        if (run <= 3)
        {
            player.Restart(CountNotices, $"{run + 1}");
            return;
        }

        player.Press(Key.Escape);
        player.Shot("exit");
        player.Click("确定退出");
        player.WaitUntil(() => GameLoop.QuitRequested, "the game quits");
    }

    /// <summary>
    /// Asks for three characters with three outcomes: a failed video, one left early and one
    /// watched to its end. Only the last may unlock anything.
    /// </summary>
    [Scenario("reward-unlock")]
    static void RewardUnlock(Player player)
    {
        player.StartNewGame();
        player.Press(Key.Escape);

        PhoneMaker.FailureCode = 40217;
        AskFor(player, "小男孩");
        player.WaitToSee("操作频繁");
        player.Shot("failed");
        player.Expect(player.WaitUntil(() => !player.Sees("操作频繁"), "the message goes") > 4.5f, "a failure shows for five seconds");

        // The failure has to be switched off before the next request, or no video would start that
        // could be left early.
        PhoneMaker.FailureCode = null;
        AskFor(player, "小女孩");
        player.Wait(1.5f);
        player.Shot("video");
        player.Press(Key.Escape);

        AskFor(player, "猫管家");
        player.WatchVideo();
        player.Shot("unlocked");
        // The pattern checks the first five flags, the two that stay false included, and leaves
        // later ones open.
        player.Expect(SaveGameManager.Unlock_Chara is [true, true, false, false, true, ..], "only the video that was watched to its end unlocked anyone");
        player.Restart(PlayTheCat);
    }

    /// <summary>
    /// No game was saved before the restart and a new one is started here, so the unlock must be
    /// kept apart from the saved games. A click on the character now plays him at once, with no
    /// offer of a video.
    /// </summary>
    static void PlayTheCat(Player player)
    {
        player.StartNewGame();
        player.Press(Key.Escape);
        player.Expect(!CanvasGameSettingManager.Instance!.AdsMark_Cat.GetPlayMarkActive(), "the cat's mark is gone");
        player.Click("猫管家");
        player.WaitUntil(() => player.World.m_CharaNum == BodyKind.CatButler, "the cat butler is played");
    }

    /// <summary>The real-name check and the cloud load have no control of their own to start them, so they are started directly.</summary>
    [Scenario("cloud-and-real-name")]
    static void CloudAndRealName(Player player)
    {
        player.StartNewGame();
        // These entries are what the prompt counts below: two outfits and one hairstyle, few
        // enough for its warning about fewer than 40.
        foreach (var name in new[] { "清梦", "月影", nameof(HAIR.WEN_GIRL) }) ButtonSetting.setPlayedCount(name, 0);
        player.Press(Key.Escape);
        player.Click("云存档");
        player.Expect(player.Sees("服装: 2 个") && player.Sees("发型: 1 个") && player.Sees("小于40个"), "the prompt counts and warns");
        player.Shot("prompt");
        player.Click("前往上传");
        player.WaitToSee("已经存好了");
        player.Click("继续游戏");

        // Local progress is wiped first, so that the outfits found afterwards can only have come
        // from the cloud save.
        Customdress.ForgetProgress();
        RealNameSystem.Instance!.DoLoadNewCloudSaveData(LocalPlatformSdk.LatestSave);
        player.WaitToSee("存档载入成功");
        Customdress.UnlockedCloths();
        // Joining the names into one string checks their order and that there are no extra ones,
        // as well as their presence.
        player.ExpectEqual("清梦 月影", string.Join(' ', Customdress.UnlockedClothList), "the restored outfits");

        // The switch is set before the check starts and cleared before the retry is clicked, so
        // the first attempt fails and the second passes.
        Platform.Fails = true;
        RealNameSystem.Instance.doRealNameCheck();
        player.WaitUntil(() => player.CanClick("实名奖励"), "a failed check offers another");
        Platform.Fails = false;
        player.Click("实名奖励");
        player.WaitUntil(() => RealNameSystem.Instance.mRealName && !player.CanClick("实名奖励"), "a check has passed");
    }

    /// <summary>
    /// Knocks the player out three times, to revive with a video that plays, to revive with one
    /// that fails, and to give up and return to the title.
    /// </summary>
    [Scenario("revive")]
    static void Revive(Player player)
    {
        player.StartNewGame();
        KnockOut(player);
        player.Shot("offer");
        player.Click("马上复活");
        // This has to be checked before WatchVideo, since afterwards it could not tell whether the
        // revive had waited for the video.
        player.Expect(!player.Status.IsKnockedOut, "the player is up before the video ends");
        player.WatchVideo();
        // Taken after the video, so that the distance covered in the next second shows that the
        // controls work again.
        var start = player.Position;
        player.Hold(1, Key.W);
        player.Expect(Vector3.Distance(start, player.Position) > 1 && !player.CanClick("马上复活"), "play goes on");
        player.Shot("up-again");

        PhoneMaker.FailureCode = 40213;
        player.Wait(5);
        KnockOut(player);
        player.Click("马上复活");
        player.WaitToSee("请检查网络");
        player.Expect(!player.Status.IsKnockedOut, "a failed video revives all the same");

        player.Wait(5);
        KnockOut(player);
        player.Click("回到标题");
        player.WaitUntil(() => player.IsOnTitle, "the title shows");
    }

    /// <summary>No box stands in the town, so the reward is handed out directly.</summary>
    [Scenario("treasure-box")]
    static void TreasureBox(Player player)
    {
        player.StartNewGame();
        var before = LockedThings().Count;
        // Odd boxes are worn at once and even ones just accepted. Either answer must unlock
        // exactly one thing, so box 3 leaves three fewer locked than before.
        for (var box = 1; box <= 4; box++)
        {
            DestroyManager.Instance!.TreasureChestUnlockAppearance();
            player.Wait(.5f);
            player.Shot($"prize-{box}");
            player.Click(box % 2 == 0 ? "收下" : "马上穿上");
            player.Wait(1);
            player.ExpectEqual(before - box, LockedThings().Count, "the number of locked things");
        }

        // Picks a girl's costume that is still locked and shows the panel for it directly, so that
        // the outfit to look for on her is known.
        var costume = LockedThings().First(thing => thing.Type == AppearanceInfo.AppearanceType.LockClothingGirl && thing.Num > 10);
        TreasureBoxUnlockAppearancePanel.Instance!.Show(costume);
        player.Shot("costume");
        player.Click("马上穿上");
        player.WaitUntil(() => player.World.m_Character.Name.StartsWith(Path.GetFileName(CharaMakeManager.ClothStrGirl[costume.Num])), "she wears it");
        player.Wait(1);
        player.Shot("dressed");
        // Four boxes and the chosen costume make five unlocks, which the next run must still find.
        player.Restart(CountLockedThings, $"{before - 5}");
    }

    /// <summary>
    /// Only the title is opened, and no game was saved, so the count shows that unlocks do not
    /// depend on a save slot.
    /// </summary>
    static void CountLockedThings(Player player)
    {
        player.OpenTitle();
        player.ExpectEqual(player.Note, $"{LockedThings().Count}", "the number of locked things after a restart");
    }

    static List<AppearanceInfo> LockedThings() => AppearanceInfoManager.instance!.AppearanceInfos.FindAll(thing => thing.isLock);

    /// <summary>
    /// Warps to the castle, stays there 4.2 seconds and warps home. The stay must be recorded in
    /// whole seconds, as 4.
    /// </summary>
    [Scenario("place-stay")]
    static void PlaceStay(Player player)
    {
        player.StartNewGame();
        foreach (var place in new[] { "城堡", "回家" })
        {
            player.Press(Key.Escape);
            player.Click(place);
            player.Wait(4.2f);
        }

        // Splitting at the record gives one piece more than it occurs: two pieces mean exactly one
        // record, while one piece would mean none and three a duplicate.
        player.Expect(Analytics.Split("locationname=铃音城,locatetime=4\n").Length == 2, $"one stay of four seconds is recorded in {Analytics}");
    }

    /// <summary>
    /// Returns only once the revive button can be clicked, so callers can choose an answer straight
    /// away.
    /// </summary>
    static void KnockOut(Player player)
    {
        player.World.m_Character.Require<Vitals>().Damage(new Blow(10_000));
        player.WaitUntil(() => player.CanClick("马上复活"), "the revive is offered");
    }

    /// <summary>
    /// The menu must already be open and the character still locked, because an unlocked one is
    /// played at once and offers no video.
    /// </summary>
    static void AskFor(Player player, string character)
    {
        player.Click(character);
        player.Click("看短片解锁");
    }
}
