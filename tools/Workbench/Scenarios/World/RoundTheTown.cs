/*
 * Tries the menu's effects on a running world, one group after another in a single game. The
 * helpers share that game's state: Settings, for instance, plays on as a different character. Each
 * helper has to close what it opened, because the next one begins with a key press that expects
 * ordinary play.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class RoundTheTown
{
    /// <summary>
    /// Null while the music source has no clip, so comparing it with a track name simply fails
    /// then.
    /// </summary>
    static string? Track => SoundManager.Instance.bgmSource.Clip?.Name;

    /// <summary>What the menu does to the world: warps with their wipe and music, the next period, and the group switches.</summary>
    [Scenario("round-the-town")]
    static void Play(Player player)
    {
        player.StartNewGame();
        Warps(player);
        NextPeriod(player);
        CountersAndMarks(player);
        Settings(player);
        Messages(player);
    }

    static void Warps(Player player)
    {
        foreach (var (place, track) in new[] { ("游乐园", "track_04s"), ("湖畔", "track_08"), ("回家", "track_01s") })
        {
            player.Press(Key.Escape);
            player.Click(place);
            player.Frames(10);
            player.Shot($"wipe-{track}");
            // The time waited is divided by the length of a frame to give a frame count. Ten
            // frames have already passed for the picture, so 28 to 32 more make a wipe of about
            // forty.
            var rest = player.WaitUntil(() => !FadeManager.Instance.isRunning, "the circle has opened") / Stage.FrameSeconds;
            player.Expect(rest is > 27 and < 33, "the wipe takes forty frames");
            player.ExpectEqual(track, Track, $"the music after {place}");
        }

        player.PlaceAt(Landmarks.AmusementParkGate);
        player.WaitUntil(() => Track == "track_04s", "the park is heard");
        // The music must also change on foot, without a warp: backing away from the gate has to
        // bring the home track back within the limit.
        player.HoldUntil(() => Track == "track_01s", "the park is out of earshot", 8, Key.S);
    }

    static void NextPeriod(Player player)
    {
        player.Press(Key.Escape);
        player.Click("下一时段");
        player.WaitToSee("07:30");
        // No Escape is needed first, since the menu stays open after the previous click.
        player.Click("下一时段");
        player.Click("回家");
        player.WaitToSee("8:40-9:30");
    }

    static void CountersAndMarks(Player player)
    {
        var (world, counters) = (player.World, CanvasInfoManager.Instance);
        var cast = world.ChangeCharacter.Select(member => member.Require<CharacterStatus>()).ToList();
        // The values sit around the limits: 70 makes a sweetheart, 30 is just enough for a friend
        // and 29 is not. Hence one of each is expected.
        cast[BodyKind.Boy].Likability[player.Status.ID] = 70;
        cast[BodyKind.ChildGirl].Likability[player.Status.ID] = 30;
        cast[BodyKind.CatButler].Likability[player.Status.ID] = 29;
        world.PopCalcBegin();
        // The count is not ready when PopCalcBegin returns; the counters and map marks are read
        // only after its flag falls.
        player.WaitUntil(() => !world.PopularityCalcFlag, "the town is counted");
        player.ExpectEqual(("1", "1"), (counters.Text_Friend.Text, counters.Text_Lover.Text), "friends and sweethearts");

        player.Press(Key.M);
        // Two marks mean that the friend at 30 gets none.
        player.Expect(MapCamera.Instance.MarkParent.ChildCount == 2, "the map marks the player and the sweetheart");
        player.Shot("marks");
        player.Press(Key.M);
        player.Expect(player.IsPlaying, "the map's own key closes it too");
    }

    static void Settings(Player player)
    {
        var world = player.World;
        world.ChangeSelectCharacter(BodyKind.Boy, true);
        OpenResidents(player);
        player.Click("女生：开");
        player.Click("车辆：开");
        player.Click("让所有人都休息");
        player.Expect(!world.CharacterGirls.Active && !world.CarObjs.Active && world.m_Character.Active, "all but the player are gone");
        player.Press(Key.Escape);

        OpenResidents(player);
        player.Shot("residents");
        // The label shows the present state and a click reverses it. Finding the girls still off
        // after the menu was closed and reopened shows that the switch was kept.
        player.Click("女生：关");
        player.Expect(world.CharacterGirls.Active && player.Sees("女生：开"), "the girls are back");
        player.Click("声音与语言");
        player.Click("语言：简体中文");
        player.Click("继续游戏");
        player.WaitToSee("第1天");
    }

    static void OpenResidents(Player player)
    {
        player.Press(Key.Escape);
        player.Click("系统设置");
        player.Click("居民");
    }

    static void Messages(Player player)
    {
        player.Press(Key.H);
        CanvasSystemMassageManager.Instance!.Show("转眼就消失", 1);
        // The popup is shown for 1 second and allowed 1.2, so its time has to run although the
        // game is paused.
        player.WaitUntil(() => !player.Sees("转眼就消失"), "the popup expires in the pause", 1.2f);
        player.Press(Key.Escape);

        ErrorWindow.Show("Save 3", new IOException("写不进去。"));
        player.Click("发送给开发者");
        player.Expect(!player.CanClick("发送给开发者"), "a report is sent only once");
        // The report is sent off the main thread, so its answer is awaited with WaitForThreads
        // instead of WaitUntil.
        player.WaitForThreads(() => player.Sees(Localize.FindEvent("送信ありがとうございました。")), "the report has arrived");
        player.Shot("reported");
        player.Press(Key.Escape);
        player.Expect(player.IsPlaying, "closing the window opens no menu");
    }
}
