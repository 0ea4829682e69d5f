/*
 * Plays a first day in one run of the game and checks in a second run that the save kept it. Play
 * calls the steps in a fixed order, and each step relies on the screen, place or time at which the
 * one before left off, so none can be moved or dropped alone. A step acts through the Player,
 * waits for a state to show and then checks it. Shot and Figure report along the way, and Shot
 * empties the list of sounds that the mixer's event fills. At the end Play hands Restart the
 * method Continue and a short note, the second run's only knowledge of the first.
 */
using System.Diagnostics;
using Chimetown.Content.Timetables;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// A new player's first day, from an empty data folder to the next morning's continue, through keys and clicks alone:
/// agree, make a character, walk to school, sit a lesson, eat lunch with a friend, shop, change clothes, switch character,
/// go home, sleep, save, quit and continue. It prints how long each part took, and the memory held after it.
/// </summary>
static class WholeDay
{
    /// <summary>
    /// Typed in the maker, then looked for on the played character, in the menu's cast and in the
    /// welcome line after continuing.
    /// </summary>
    const string NewName = "小铃";

    /// <summary>A free haircut's number, and a red from the maker's palette.</summary>
    const int HairColour = 14;

    /// <summary>By a quarter of an hour into lunch, the class sits eating at its desks.</summary>
    const int LunchSettled = 15 * 60;

    /// <summary>
    /// Compared with the world's GameTime, which counts seconds, as TimeOfDay's division by 3600
    /// shows.
    /// </summary>
    static readonly int BedTime = SystemManager.At(22);

    /// <summary>
    /// Started once in Play and not reset, so Figure's times add up from the start, and a part's
    /// own time is the difference between two of its lines.
    /// </summary>
    static readonly Stopwatch watch = new();

    /// <summary>
    /// The ID of the pupil chosen at lunch, kept until Play writes it into the note for the second
    /// run.
    /// </summary>
    static int lunchFriend;

    /// <summary>
    /// Names of the clips started since the last Shot, repeats included, as Shot removes those only
    /// when it prints.
    /// </summary>
    static readonly List<string> heard = [];

    /// <summary>The pictures after a step of clicks alone, each of which sounds: agreeing, the notice, a chat, the shop, the quit.</summary>
    static readonly string[] AfterClicks = ["02-notice", "03-title", "14-lunch", "18-shop-menu", "28-quit"];

    [Scenario("whole-day")]
    static void Play(Player player)
    {
        watch.Start();
        // Listens before Arrive starts the program, because the click on the agreement must
        // already have sounded by the picture "02-notice".
        AudioMixer.Started += clip => heard.Add(clip.Name);
        Arrive(player);
        MakeACharacter(player);
        SetOff(player);
        Figure(player, "title to town");
        WalkToSchool(player);
        Figure(player, "at the gate");
        SitALesson(player);
        Figure(player, "lesson");
        LunchWithAFriend(player);
        Figure(player, "lunch");
        Shop(player);
        Figure(player, "shop");
        // No Figure follows this step, so its time is counted in the line "asleep".
        SwitchCharacter(player);
        GoHomeAndSleep(player);
        Figure(player, "asleep");
        SaveAndQuit(player);
        Figure(player, "saved and quit");
        // Every one of the five keeps a purse of their own, and the game goes on as the girl.
        var girlsMoney = player.World.ChangeCharacter[BodyKind.Girl].Require<CharacterStatus>().Money;
        // The note is three whole numbers in the order Parse reads them: day, money, friend. A
        // note of "1 850 7" means day 1, 850 in the girl's purse and pupil 7.
        player.Restart(Continue, $"{player.World.day} {girlsMoney} {lunchFriend}");
    }

    static void Arrive(Player player)
    {
        player.StartProgram();
        Shot(player, "01-agreement");
        player.Click("同意");
        player.WaitToSee("欢迎来到铃音小镇");
        Shot(player, "02-notice");
        player.Click("Button_Avator");
        player.WaitUntil(() => player.CanClick("新的游戏"), "the title's ways on show");
        Shot(player, "03-title");
    }

    static void MakeACharacter(Player player)
    {
        player.Click("装扮角色");
        // A preview alone is not enough, as the screen may still be fading, which would spoil the
        // picture and the clicks that follow.
        player.WaitUntil(() => CharaMakeManager.Instance?.Preview is not null && !FadeManager.Instance.isFading, "the maker has opened");
        player.Wait(.5f);
        Shot(player, "04-maker");
        player.Click("发型");
        player.Click("Hair 1");
        player.Click($"Colour {HairColour}");
        var maker = CharaMakeCanvasManager.Instance!;
        var (well, first) = (maker.ScrollViewColor.Require<Widget>().ScreenRect,
            maker.Owner.FindDeep($"Colour {CharaMakeManager.PaletteNumbers.First()}")!.Require<Widget>().ScreenRect);
        // The allowance of 20 is meant for a screen 720 high and grows with it: at a height of
        // 1080 it is 30.
        player.Expect(first.Min.X - well.Min.X < 20 * Screen.Height / 720f, "a one-coloured haircut's palette starts at the edge of its well, with no empty strip");
        var cut = CharaMakeCanvasManager.Instance!.Grid.Owner.FindDeep("Hair 3")!.FindDeep("Image")!.Require<Picture>();
        // The colour is read off the name of the picture's texture, which must end in "/14.-1" for
        // colour 14. A sprite of another kind gives null, which is not true, so the check fails
        // instead of throwing.
        player.Expect((cut.Sprite as TextureSprite)?.Texture.Name.EndsWith($"/{HairColour}.-1") == true,
            "the other haircuts are pictured in the colour just chosen");
        player.Expect(CharaMakeCanvasManager.Instance.Owner.FindDeep($"Colour {HairColour}")!.Find("Chosen")!.Active, "the chosen colour's swatch is ringed");
        player.Click("Name");
        // Control and A select the name already in the field, so that typing replaces it rather
        // than adding to it.
        player.Hold(2 * Stage.FrameSeconds, Key.Control, Key.A);
        player.Type(NewName);
        player.Wait(1);
        Shot(player, "05-made");
        player.Click("完成");
        player.WaitUntil(() => player.IsOnTitle, "the title is back");
        player.Wait(1);
        player.Expect(!player.CanClick("继续游戏") && player.Sees(SettingManager.EmptySlotText), "a character made is no game to continue yet");
    }

    static void SetOff(Player player)
    {
        player.Click("新的游戏");
        Shot(player, "06-start-offer");
        player.Expect(!player.Sees("盖掉那里的进度"), "a first game warns of no progress to lose");
        player.Click("出发");
        player.WaitUntil(() => player.Sees("正在布置小镇"), "the town is being laid out", 30);
        // This must come before WaitForWorld, while the bar is still there to be pictured. Until
        // the loader exists, Find's null does not match the pattern and the wait goes on.
        player.WaitUntil(() => Scenes.Find<LaunchLoad>() is { slider.Fill: > .5f } && !FadeManager.Instance.isFading, "the loading bar shows", 30);
        Shot(player, "07-loading");
        player.WaitForWorld();
        Shot(player, "08-town");
        player.Wait(1);
        player.Expect(!IsBusy, "the busy mark stays down while the pupils get their day, which keeps no one waiting");
        player.ExpectEqual(NewName, player.Status.Name, "the name given in the maker");
        player.WaitUntil(() => player.World.Tpad_ButtonSave.Active, "the save button is offered", 4);
    }

    static void WalkToSchool(Player player)
    {
        player.WalkTo(Landmarks.SchoolGate.Position);
        Shot(player, "09-gate");
        player.Expect(!IsBusy, "the busy mark is gone once every class has its day");
    }

    static bool IsBusy => CanvasInfoManager.Instance.MessageProcessing.Active;

    /// <summary>Sits at her own desk and waits for the first lesson's teacher to begin.</summary>
    static void SitALesson(Player player)
    {
        var desk = ChairManager.Instance!.IDCheck(player.Status.ID, CharacterAI.Room.Classroom)!;
        // The offset is along the chair's own x axis, so the spot is right whichever way the desk
        // is turned. This first stop lies further out, for the view between the desks; the second,
        // at .55 and held to a closer tolerance, brings her near enough to sit.
        var before = desk.Transform.ToWorldPoint(new(.85f, 0, 0));
        player.WalkTo(before, within: .3f);
        player.LookAt(desk.Transform.Position);
        player.Wait(.5f);
        IndoorViews.ExpectRoomyView(player, "between the desks");
        Shot(player, "10-classroom");
        player.WalkTo(desk.Transform.ToWorldPoint(new(.55f, 0, 0)), within: .2f);
        player.Face(desk.Transform.Position);
        // Asks for this very desk, since a neighbour's chair on offer would also take the key and
        // seat her in the wrong place.
        player.WaitUntil(() => player.World.m_Sit?.m_SitObject == desk, "her seat is on offer", 2);
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Sit is { isSat: true }, "she sits down", 4);
        player.WaitToSee("站起来", 2);
        player.Expect(player.Sees(GenericAction.DeskActionPrompts[0]), "the key's prompt at a desk says what it does");
        // Ten minutes in game seconds: for a lesson beginning at 32400, which is 9:00, it waits
        // until 33000, which is 9:10.
        var lesson = SchoolWeek.Periods[0].Begin + (10 * 60);
        player.WaitUntil(() => player.World.GameTime >= lesson, "the first lesson is under way", 600);
        player.Wait(2);
        Shot(player, "11-lesson");
        var cleared = TrophyManager.Instance!.trophys.Where(trophy => trophy.Clear).Select(trophy => trophy.tID);
        // Printed before the check below, so that the output of a failed run still tells which
        // trophies were earned.
        Console.WriteLine($"whole-day: trophies after the lesson: {string.Join(", ", cleared)}");
        player.Expect(TrophyManager.Instance.MissionCheck(Trophy.ID.Jugyou_Kokugo), "sitting through the lesson earns its trophy");
        ObjectScenarios.GetUp(player);
    }

    /// <summary>
    /// Skips to lunch by the menu and chats with a classmate who eats at her desk, then takes her along to the canteen, where the
    /// two sit side by side at a table and eat the curry laid at their places.
    /// </summary>
    static void LunchWithAFriend(Player player)
    {
        player.Press(Key.Escape);
        // The number of clicks depends on the hour at which the lesson was left, so the clock
        // decides when to stop. The three frames let the game act on a click before the time is
        // read again.
        while (player.World.GameTime < SchoolWeek.LunchBegins)
        {
            player.Click("下一时段");
            player.Frames(3);
        }

        player.Expect(player.World.mTimeCanvas.Require<Canvas>().Order > player.World.m_CanvasGameSetting!.Require<Canvas>().Order,
            "the clock lies over the menu, so that skipping to lunch shows");
        Shot(player, "12-menu");
        player.Click("继续游戏");
        player.WaitUntil(() => player.IsPlaying, "play goes on");
        // Skipping leads only to the lunch period, and the rest of the quarter of an hour is
        // played out. Classmate finds only pupils who already sit, and returns null if there are
        // none.
        player.WaitUntil(() => player.World.GameTime >= SchoolWeek.LunchBegins + LunchSettled, "the class sits down to lunch", 120);
        var friend = Classmate(player)!;
        player.WalkTo(friend.Transform.Position, within: 1.2f);
        player.Face(friend.Transform.Position);
        player.OpenTalk();
        Shot(player, "13-talk");
        player.Click("聊天");
        player.WaitUntil(() => player.World.m_CanvasCommand!.Active, "the phrases show");
        player.Click("Answer1");
        player.WaitUntil(() => player.IsPlaying, "the chat ends");
        player.Wait(1);
        Shot(player, "14-chat");
        Console.WriteLine($"whole-day: lunch with {friend.Name}, who likes her {friend.Likability[player.Status.ID]}");
        lunchFriend = friend.ID;

        player.Face(friend.Transform.Position);
        player.OpenTalk();
        player.Click("跟我来");
        var brain = friend.Require<CharacterAI>();
        // MoveMode.Defend is the state in which a pupil follows another. The goodbye is checked by
        // the same brain, whose DefendCharacter must be null again.
        player.WaitUntil(() => brain.isMoveMode == CharacterAI.MoveMode.Defend, "the friend comes along", 3);
        // Only seats with an EatTrigger beneath them count, and of these the one nearest the
        // canteen's first "Diner" mark is taken.
        var seat = Scenes.FindAll<SitObject>().Where(seat => seat.GetInChildren<EatTrigger>() is not null)
            .MinBy(seat => Vector3.Distance(seat.Transform.Position, Landmarks.AtSchool(SchoolArea.Canteen).All("Diner")[0].Position))!;
        player.WalkTo(seat.Transform.ToWorldPoint(new(0, 0, -.75f)), within: .25f);
        player.Face(seat.Transform.Position);
        player.WaitUntil(() => player.World.m_Sit?.m_SitObject == seat, "the canteen chair is on offer", 2);
        player.Press(Key.E);
        player.WaitUntil(() => player.World.m_Sit is { isSat: true }, "she sits down at the table", 4);
        var friendsSeat = friend.Require<Sit>();
        player.WaitUntil(() => friendsSeat is { IsActive: true, isSat: true }, "the friend sits down beside her", 20);
        var meal = player.World.m_Character.Require<GenericAction>();
        // E is also the key that sat her down, so it is pressed again only once the action on
        // offer is eating.
        player.WaitUntil(() => meal.type == GenericAction.Type.EatSpoon, "the curry at her place is offered", 2);
        player.Press(Key.E);
        player.WaitUntil(() => player.World.IsPlayer<GenericAction>() && friend.Require<GenericAnime>().IsActive, "both eat", 6);
        player.Wait(2);
        // "The same table" is judged by distance: the friend's seat must have a meal of its own
        // and lie less than 2 from the player's.
        player.Expect(friendsSeat.m_SitObject!.GetInChildren<EatTrigger>() is not null
            && Vector3.Distance(friendsSeat.m_SitObject.Transform.Position, seat.Transform.Position) < 2, "the friend eats at the same table");
        // This picture does not go through Shot, so the sounds of the meal stay in the list and
        // are printed before "16-street".
        player.ShotFromSide(player.World.m_CameraController, "15-lunch", 140);

        player.WaitUntil(() => !player.World.IsPlayer<GenericAction>(), "she has eaten", 15);
        ObjectScenarios.GetUp(player);
        player.WalkTo(friend.Transform.Position, within: 1.1f);
        player.OpenTalk();
        player.Click("再见");
        player.WaitUntil(() => brain.DefendCharacter is null, "the friend goes back to her own day", 8);
        player.WaitUntil(() => player.IsPlaying, "play goes on after the goodbye", 8);
    }

    /// <summary>After lunch, by the menu's warp to the shopping street: a rice ball from the corner shop, eaten on the spot.</summary>
    static void Shop(Player player)
    {
        player.Press(Key.Escape);
        player.Click("下一时段");
        player.Click("商店街");
        player.WaitUntil(() => player.IsPlaying && !FadeManager.Instance.isFading, "she is in the shopping street");
        player.Wait(.5f);
        Shot(player, "16-street");
        player.WaitUntil(() => !IsBusy && !FadeManager.Instance.isRunning, "the busy mark and the wipe are done soon after the skip", 4);
        player.WalkTo(Shops.Convenience.Counter.Position, sprint: true);
        player.WaitToSee("购买");
        Shot(player, "17-shop");
        // Taken before the purchase, so the check needs no price: the purse must have shrunk and
        // the item must be among her things.
        var money = player.Money;
        player.Press(Key.B);
        player.WaitToSee("￥");
        Shot(player, "18-shop-menu");
        player.Click("Answer1");
        player.WaitUntil(() => player.IsPlaying, "the shop's menu closes");
        player.Expect(player.Money < money && player.Status.items.Exists(item => item.Name == "Rice ball"), "a rice ball is bought");
        player.Click("Button-Item");
        // The item is stored under its English name but its button shows the translated text, so
        // the click needs the translation.
        player.Click(Localize.FindKey("Rice ball"));
        player.Wait(1.5f);
        Shot(player, "19-snack");
    }

    /// <summary>Plays the boy from here on, by the menu's cast.</summary>
    static void SwitchCharacter(Player player)
    {
        // Shop ends without waiting for the snack to be finished, and the menu is opened only from
        // play.
        player.WaitUntil(() => player.IsPlaying, "play goes on", 10);
        player.Press(Key.Escape);
        player.Frames(2);
        player.Expect(player.Sees(NewName) && player.Sees($"￥{player.Money}"), "the menu shows whose purse goes with whom");
        player.Click("男生");
        // From here on the Player's money is the boy's, which is why Play looks up the girl's
        // purse by her BodyKind.
        player.WaitUntil(() => player.World.m_CharaNum == BodyKind.Boy && player.IsPlaying, "the boy is played");
        player.Wait(1);
        Shot(player, "20-switched");
    }

    /// <summary>Goes home by the menu, puts on pyjamas from his wardrobe, and sleeps the night away, to wake in bed the next morning.</summary>
    static void GoHomeAndSleep(Player player)
    {
        player.Press(Key.Escape);
        player.Click("回家");
        player.WaitUntil(() => player.IsPlaying && !FadeManager.Instance.isFading, "he is home");
        player.Wait(1);
        Shot(player, "21-home");
        player.WalkTo(Landmarks.BoyWardrobe.Position);
        player.WaitToSee(Localize.FindKey("着替える"));
        player.Press(Key.E);
        player.Wait(.5f);
        Shot(player, "22-wardrobe");
        player.Click("Cloth 8");
        player.Wait(.5f);
        player.Press(Key.Escape);
        // Escape closes the wardrobe but opens the menu during play, so the next Escape must wait
        // until play is back.
        player.WaitUntil(() => player.IsPlaying, "the wardrobe closes");
        player.Wait(1);
        Shot(player, "23-pyjamas");

        // The menu stays open while the periods are skipped, and no click is made if it is already
        // bedtime.
        player.Press(Key.Escape);
        while (player.World.GameTime < BedTime) player.Click("下一时段");
        player.Click("继续游戏");
        player.WaitUntil(() => player.IsPlaying, "play goes on");
        player.WalkTo(Landmarks.BoyBedside.Position, within: .3f);
        HomeAtNight.LieDown(player, "he");
        IndoorViews.ExpectBedView(player, "his bed");
        player.Expect(player.Sees("起床"), "the bed tells him how to get up");
        Shot(player, "24-asleep");

        // The first night takes the day counter to 1, the value that Continue expects of the save.
        player.WaitUntil(() => player.World.day == 1 && !FadeManager.Instance.isRunning, "the night passes in his sleep", 10);
        // Still being in Sleep shows that he was not put beside the bed, and the hour's margin
        // that the clock was set to the morning.
        player.Expect(player.World.IsPlayer<Sleep>() && player.World.GameTime < SystemManager.WakingTime + SystemManager.Hour,
            "he wakes in his bed on the next morning");
        player.Wait(1);
        Shot(player, "25-morning");
    }

    /// <summary>Saves with the HUD's button, and quits by the menu.</summary>
    static void SaveAndQuit(Player player)
    {
        player.Press(Key.F5);
        player.Click("存档 0");
        // Play began with an empty data folder, so slots without a save must be named as empty in
        // the window.
        player.Expect(player.Sees(SettingManager.EmptySlotText), "the save window tells the empty slots");
        Shot(player, "26-save");
        player.Click("保存");
        player.WaitToSee(Localize.FindKey("セーブ完了"));
        Shot(player, "27-saved");
        player.Wait(11);
        player.Press(Key.Escape);
        player.Click("退出游戏");
        Shot(player, "28-quit");
        player.Click("确定退出");
        // Waits only for the request to quit. The world can still be read after it, and Play takes
        // the day and the purse from it for the note.
        player.WaitUntil(() => GameLoop.QuitRequested, "the game quits");
    }

    static void Continue(Player player)
    {
        // The listener added in Play belongs to the run that has ended, so this run adds its own
        // before the program starts.
        AudioMixer.Started += clip => heard.Add(clip.Name);
        player.StartProgram();
        // The notice may or may not come up a second time, and the title is reached either way.
        if (player.CanClick("Button_Avator")) player.Click("Button_Avator");
        player.WaitUntil(() => player.CanClick("继续游戏"), "the title offers to continue");
        // Parse wants exactly three numbers and throws a WorkbenchFailure for any other count.
        var (day, money, friendId) = Parse(player.Note);
        player.WaitToSee(SettingManager.DayText(day), 2);
        Shot(player, "29-title-again");
        player.Click("继续游戏");
        player.Click("出发");
        player.WaitForWorld();
        // An empty log would make the reading of its first line throw, so the wait comes first.
        player.WaitUntil(() => player.World.messtr.Count > 0, "the log's first line", 5);
        player.ExpectEqual(SaveGameManager.WelcomeText(NewName), player.World.messtr[0], "the first line on continuing");
        player.Wait(1);
        Shot(player, "30-continued");
        var friend = Scenes.FindAll<CharacterStatus>().First(who => who.ID == friendId);
        // Two checks in one: the noted day must be 1, and the purse now in play must equal the
        // noted one. With the note "1 850 7" the continued game must show 850, though the boy was
        // being played at the save.
        player.ExpectEqual((1, money), (day, player.Money), "the save holds the morning after the night slept, and the girl's money");
        player.ExpectEqual(day, player.World.day, "continuing goes on from the saved day");
        player.Expect(player.World.GameTime < SchoolWeek.Periods[0].Begin, "continuing begins before the first lesson of the morning");
        // Liking is kept by the ID of the one who is liked, so the girl's entry is read from the
        // friend's side.
        player.Expect(friend.Likability[SettingManager.MainGirlId] > 0, "the friend from lunch remembers her");
        player.Expect(TrophyManager.Instance!.MissionCheck(Trophy.ID.Jugyou_Kokugo), "the lesson's trophy is kept");
        player.Expect(player.Sees(SaveGameManager.ContinueNotice(day)), "continuing says where the day begins again");
        Console.WriteLine($"whole-day: continued on day {player.World.day} at {TimeOfDay(player)} with {player.Money}");
    }

    /// <summary>The nearest pupil of her class who sits at a desk.</summary>
    static (int Day, int Money, int Friend) Parse(string note) => note.Split(' ').Select(int.Parse).ToArray() is [var day, var money, var friend]
        ? (day, money, friend) : throw new WorkbenchFailure($"the note \"{note}\" is not a day, money and a friend.");

    /// <summary>
    /// Takes IDs from 1 up to the class size as her class, so in a class of 30 pupil 30 counts and
    /// 31 does not. The player is left out both by ID and by object, and a pupil with no Sit, or
    /// not yet seated, is passed over. The result is null when nobody is left.
    /// </summary>
    static CharacterStatus? Classmate(Player player)
    {
        return Scenes.FindAll<CharacterStatus>().Where(who => who.ID is > 0 and <= SchoolWeek.PupilsPerClass && who.ID != player.Status.ID
                && who.Owner.Active && who.Owner != player.World.m_Character
                && who.Owner.GetInChildren<Sit>() is { isSat: true })
            .MinBy(who => Vector3.Distance(who.Transform.Position, player.Position));
    }

    /// <summary>Takes a picture, and says which sounds were heard since the last one.</summary>
    static void Shot(Player player, string name)
    {
        Console.WriteLine($"whole-day: heard before {name}: {string.Join(", ", heard.Distinct())}");
        // Silence fails only for the names listed in AfterClicks: with nothing heard, "02-notice"
        // fails while "04-maker" passes.
        player.Expect(heard.Count > 0 || !AfterClicks.Contains(name), $"the clicks before {name} sound");
        // Emptied before the picture is taken, so a sound that starts during it counts towards the
        // next one.
        heard.Clear();
        player.Shot(name);
    }

    static void Figure(Player player, string what)
    {
        Console.WriteLine($"whole-day: {what} after {watch.Elapsed.TotalSeconds:0} s real, {Clock.Frame} frames, game time {TimeOfDay(player)}");
        Console.WriteLine($"  {MemoryMark.Glance()}");
    }

    /// <summary>
    /// The cast comes before the division, so parts of a minute are dropped: 45296.7 becomes 45296,
    /// which gives 12 hours and 754 % 60 = 34 minutes, printed as "12:34".
    /// </summary>
    static string TimeOfDay(Player player) => $"{(int)player.World.GameTime / 3600:00}:{(int)player.World.GameTime / 60 % 60:00}";
}
