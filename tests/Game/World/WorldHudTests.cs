/*
 * Checks what the player sees on screen: the message log, touch buttons, settings menu, event
 * notices, speech bubbles, money and action prompts. The tests call World or the menu as the game
 * would, let time pass, and read the labels and the Active flags. Log lines come in two kinds:
 * ordinary ones stay in the log after it hides and return with the next line, while passing ones
 * are dropped at that moment. Several tests change static settings or the clock's scale, so the
 * order of their steps matters.
 */
namespace Chimetown.Tests;

public class WorldHudTests : WorldTest
{
    [Fact]
    public void TheLogKeepsFourLinesAndStopsGainingTimeAtTenSeconds()
    {
        foreach (var line in "12345") World.MessageAdd($"{line}", 3);
        // The lines add three seconds each, 3, 6, 9, 12; the fifth finds the time already past ten
        // and adds none. The log therefore still shows after 11.5 seconds and is gone after 12.5.
        Assert.Equal(("2\n3\n4\n5", 12), (World.m_MessageText.Text, World.mesTime));
        Seconds(11.5f);
        Assert.True(World.m_Message.Active);
        Seconds(1);
        Assert.False(World.m_Message.Active);
    }

    /// <summary>A hint, or what an empty counter says, is not shown again with a later line of the day, far from where it was meant.</summary>
    [Fact]
    public void APassingLineLeavesTheLogWhenItHidesAndTheOthersStay()
    {
        World.MessageAdd("获得了 1200 日元", 3);
        World.MessageAddPassing("店员外出中", 3);
        Assert.Equal("获得了 1200 日元\n店员外出中", World.m_MessageText.Text);
        // Two lines of three seconds make six, so the log has hidden itself by now.
        Seconds(7);
        Assert.False(World.m_Message.Active);

        World.MessageAdd("饭团\n-￥120", 3);
        // The ordinary line returns with the new one and the passing line does not. A line may
        // contain a break of its own and still counts as one.
        Assert.Equal("获得了 1200 日元\n饭团\n-￥120", World.m_MessageText.Text);
        World.MessageAddPassing("店员外出中", 3);
        // Closing the log by hand must drop the passing line just as running out of time does.
        World.MessageClose();
        World.MessageAdd("钱不够", 3);
        Assert.Equal("获得了 1200 日元\n饭团\n-￥120\n钱不够", World.m_MessageText.Text);
    }

    /// <summary>A line given while the settings are open waits for them to close, and is then the kind of line it was given as.</summary>
    [Fact]
    public void ALineHeldBackByTheSettingsKeepsItsKind()
    {
        // Creates a bare settings canvas if the scene has none, since its Active flag is what
        // holds lines back.
        World.m_CanvasGameSetting ??= new SceneObject().Spawn();
        foreach (var (passing, after) in new[] { (true, "钱不够"), (false, "店员外出中\n钱不够") })
        {
            // Empties the log between the two rounds, or the ordinary line of one would show up in
            // the other.
            World.MessageClear();
            World.m_CanvasGameSetting.Active = true;
            if (passing) World.MessageAddPassing("店员外出中", 3);
            else World.MessageAdd("店员外出中", 3);
            Assert.Equal("", World.m_MessageText.Text);

            // Leaving the settings releases the held line, whose three seconds start only now.
            World.SettingBack();
            Assert.Equal("店员外出中", World.m_MessageText.Text);
            Seconds(4);
            Assert.False(World.m_Message.Active);
            World.MessageAdd("钱不够", 3);
            Assert.Equal(after, World.m_MessageText.Text);
        }
    }

    /// <summary>A first line whose turn is cut short, such as the welcome, does not come back hours later with the next line.</summary>
    [Fact]
    public void TheWelcomeLeavesTheLogWhenItHidesEvenIfItsTurnIsCutShort()
    {
        var saves = SaveGameManager.Instance!;
        saves.WelcomeBack();
        Assert.StartsWith("欢迎回来", World.m_MessageText.Text);
        // Cancels the scheduled end of the welcome, so that only the hiding of the log can remove
        // the line.
        saves.Cancel(saves.WelcomeBackEnds);
        Seconds(6);
        Assert.False(World.m_Message.Active);
        World.MessageAdd("饭团", 3);
        Assert.Equal("饭团", World.m_MessageText.Text);
    }

    [Fact]
    public void TheLogShowsEachLineApartAndLetsTheOldestGoBeforeItGrowsTooTall()
    {
        // Reads the labels from the object tree on every call, because the log adds and removes
        // them as lines come and go.
        string[] Shown() => [.. World.m_Message.GetAllInChildren<Label>().Select(label => label.Text)];
        var (first, second, tall) = ("饭团\n-￥120", "钱不够", new string('长', 150));
        World.MessageAdd(first, 3);
        World.MessageAdd(second, 3);
        Frames();
        Assert.Equal([first, second], Shown());

        World.MessageAdd(tall, 3);
        Frames();
        // The tall line pushes out both earlier ones, although three lines would be within the
        // limit of four. It stays itself, however tall, until the next line arrives.
        Assert.Equal([tall], Shown());
        World.MessageAdd(first, 3);
        Frames();
        Assert.Equal([first], Shown());
    }

    [Fact]
    public void AimingAndTheNextToyAreOfferedOnFootAndPutAwayInTheWater()
    {
        (bool Aim, bool NextToy) Offered() => (World.Tpad_ButtonZoom.Active, World.Tpad_ButtonWeaponR.Active);
        World.Tpad_ChangeButtonVisible_Adventure();
        Assert.Equal((true, true), Offered());
        World.Tpad_ChangeButtonVisible_Swim();
        Assert.Equal((false, false), Offered());
        // Going back on foot shows that swimming only hides the buttons and does not take them
        // away for good.
        World.Tpad_ChangeButtonVisible_Adventure();
        Assert.Equal((true, true), Offered());
    }

    [Fact]
    public void TheMenuShowsEachMainCharactersOwnNameAndPurse()
    {
        var (girl, boy) = (World.ChangeCharacter[BodyKind.Girl].Require<CharacterStatus>(), World.ChangeCharacter[BodyKind.Boy].Require<CharacterStatus>());
        (girl.Name, girl.NameChange, girl.Money, boy.Money) = ("阿花", true, 123, 4_560);
        var menu = CanvasGameSettingManager.Instance!;
        // Redraws the menu from the characters' records; the values set above show only after
        // this.
        menu.UnlockRedraw();
        // Each purse comes from its own record, and 4560 is written without a thousands separator.
        Assert.Equal(("阿花", "￥123", "￥4560"), (menu.CastNames[BodyKind.Girl].Text, menu.CastPurses[BodyKind.Girl].Text, menu.CastPurses[BodyKind.Boy].Text));
        Assert.StartsWith("RAM ", menu.MemoryText.Text);
    }

    [Fact]
    public void ACastMemberUnlockedByTheCardIsPlayedAtOnceAndTheMenuMarksWhoIsPlayed()
    {
        SaveGameManager.Unlock_Chara[BodyKind.ChildGirl] = false;
        var menu = CanvasGameSettingManager.Instance!;
        bool Marked(int kind) => menu.PlayingMarks[kind].Active;
        menu.UnlockRedraw();
        Assert.Equal((true, false), (Marked(BodyKind.Girl), Marked(BodyKind.ChildGirl)));

        ButtonSetting.Instance!.ButtonShowUnlockCharaChange(BodyKind.ChildGirl);
        // Showing the card must not switch characters yet; that happens only once the card's
        // button is handled.
        Assert.Equal(BodyKind.Girl, World.m_CharaNum);
        ButtonSetting.ButtonPlayMovieAndUnLockHandle();
        Seconds(2);
        menu.UnlockRedraw();
        Assert.Equal((true, BodyKind.ChildGirl), (SaveGameManager.Unlock_Chara[BodyKind.ChildGirl], World.m_CharaNum));
        Assert.Equal((false, true), (Marked(BodyKind.Girl), Marked(BodyKind.ChildGirl)));
    }

    [Fact]
    public void NoticesWaitThroughAPauseAndThenComeInOrder()
    {
        Clock.Scale = 0;
        World.ShowEventNotice("first");
        // With the clock stopped the notice is held back, not lost: it comes first once time runs
        // again, ahead of the one added later.
        Assert.False(World.m_CanvasEventNotice.Active);

        Clock.Scale = 1;
        World.ShowEventNotice("next");
        Assert.Equal("first", World.m_EventNoticeText.Text);
        // The first notice gives way to the waiting one within 3.1 seconds, and that one is gone
        // 2.1 seconds later.
        Seconds(3.1f);
        Assert.Equal("next", World.m_EventNoticeText.Text);
        Seconds(2.1f);
        Assert.False(World.m_CanvasEventNotice.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEditorLeavesTheNoticeOptionAsItFoundIt(bool option)
    {
        SaveGameManager.EventNotice = option;
        World.setEditorSceneActive(false);
        // The second call finds notices already switched off and must not remember that as the
        // player's choice, or a true option would come back as false.
        World.setEditorSceneActive(false);
        Assert.False(SaveGameManager.EventNotice);
        World.setEditorSceneActive(true);
        Assert.Equal(option, SaveGameManager.EventNotice);
        // The option is static, so it is set back to true for the tests that follow.
        SaveGameManager.EventNotice = true;
    }

    [Fact]
    public void ASpeakerKeepsItsBubbleUntilItsTimeIsOver()
    {
        World.ChatNewText(World.m_Character, "one", .3f, 10, 1);
        World.ChatNewText(World.m_Character, "two", .3f, 10, 1);
        Frames(2);
        // The second text takes over the speaker's bubble, so a single active one is left and
        // shows "two".
        var bubble = Assert.Single(World.chatUI, one => one.Owner.Active);
        Assert.Equal(("two", true), (bubble.ChatText.Text, bubble._isVisible));
        Seconds(1.1f);
        Assert.Equal("", bubble.NameText.Text);
    }

    /// <summary>
    /// In the second row the plain sum, 3,147,482,647, does not fit an int and would wrap to a
    /// negative number, so the cap has to hold against overflow too. A debt is allowed: 10 - 30
    /// gives -20.
    /// </summary>
    [Theory]
    [InlineData(999_999_000, 5_000, 999_999_999)]
    [InlineData(999_999_000, int.MaxValue, 999_999_999)]
    [InlineData(10, -30, -20)]
    public void MoneyIsCappedAndShownAtOnce(int before, int amount, int after)
    {
        Player.Money = before;
        World.MoneyAddPay(amount, false);
        Frames();
        Assert.EndsWith($" ￥ {after}", World.m_CanvasTimeText.Text);
    }

    [Fact]
    public void AnItemThatDoesNotFitStaysInTheWorld()
    {
        // Ten items fill the bag, so the apple has no place to go.
        Player.items.AddRange(Enumerable.Range(0, 10).Select(_ => new ItemSub()));
        var apple = new SceneObject("Apple").Spawn().Add(new ItemSub { type = ItemSub.Type.Eat }).Owner;
        (World.Action_GetItemON, World.GetItemObj) = (true, apple);
        Press(Key.E);
        // The prompt stays along with the apple, so the player can try again after making room.
        Assert.True(apple.Exists() && apple.Active && World.AbilityIndicatorShare.Active);
    }

    [Fact]
    public void AMissingLetterOfTheParksSignStopsNothingElse()
    {
        Scenes.Register("Vandalised", scene =>
        {
            // The yard is built in steps, and asking for the last one runs them all; the manager
            // looked up next exists only then.
            _ = Content.World.WorldScene.BuildYard(scene).Last();
            scene.GetAll<SystemManager>()[0].ParkSignLetters = [null, scene.Add("Letter")];
        });
        Scenes.Load("Vandalised");
        Frames(3);
        // The letter after the missing one is still placed, and the camera and the clock text work
        // as well, so the gap has not cut the set-up short.
        Assert.Equal((13.7f, World.m_Character), (World.ParkSignLetters[1]!.Transform.LocalPosition.X, World.m_CameraController.Character));
        Assert.Contains("07:21", World.TimeStr);
    }

    [Fact]
    public void APromptWhoseSourceHasGoneIsWithdrawn()
    {
        (World.Action_SwitchSelectON, World.actionSwitchType) = (true, SystemManager.ActionSwitchType.DoorOpen);
        // The prompt is switched on without any door behind it. It shows at first, and the key
        // press must withdraw it instead of failing.
        Frames();
        Assert.True(World.AbilityIndicatorShare.Active);
        Press(Key.E);
        Assert.False(World.Action_SwitchSelectON || World.AbilityIndicatorShare.Active);
    }
}
