/*
 * Runs the town's clock through a day and checks that chimes, music, lamps, fog, light and sky
 * follow it. One scenario moves the clock with Reach, which sets it just before a moment and lets
 * play cross it; the other jumps over whole phases from the menu with SkipTo. Colours fade in
 * slowly, so the checks after a phase change first wait FadeSeconds.
 */
using Chimetown.Content.Town;
using static Chimetown.Game.World.SystemManager;

namespace Chimetown.Workbench;

static class DayAndNight
{
    /// <summary>Long enough for the slowest fade of the light to all but arrive.</summary>
    const float FadeSeconds = 30;

    /// <summary>
    /// The three parts play on in one game and depend on this order: Evening needs the lamps still
    /// out, Night needs clear air before 20:00, and its second day counts from this first one.
    /// </summary>
    [Scenario("day-and-night")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.Expect(player.World.TimeStr.StartsWith("第1天") && player.World.TimeStr.Contains("07:21"), "the first day begins at 07:21");
        player.PlaceAt(Landmarks.ShoppingStreet);
        player.Shot("0721");

        SchoolDay(player);
        Evening(player);
        Night(player);
    }

    static void SchoolDay(Player player)
    {
        var world = player.World;
        player.WaitUntil(() => world.TimeStr.Contains("07:22"), "a minute begins");
        // Timed from the moment 07:22 shows, so a part-gone minute does not count. The seconds
        // waited, over ten, give one minute's length: 38.5 to 41.5 seconds in total pass.
        var minute = player.WaitUntil(() => world.TimeStr.Contains("07:32"), "ten minutes pass", 60) / 10;
        player.Expect(MathF.Abs(minute - 4) < .15f, "a minute lasts four seconds");

        (int Hour, int Minute)[] chimes =
            [(8, 30), (8, 40), (9, 40), (10, 30), (10, 40), (11, 30), (11, 40), (12, 30), (13, 10), (14, 0), (14, 10), (15, 0)];
        // A chime's place in the list is the chimeFlag expected once its time has passed: 0 after
        // 8:30, 1 after 8:40, up to 11 after 15:00. Inserting a time shifts the numbers behind it.
        foreach (var (number, (hour, atMinute)) in chimes.Index())
        {
            Reach(player, hour, atMinute);
            player.ExpectEqual(number, world.chimeFlag, $"the chime of {hour}:{atMinute:00}");
            var track = hour < 12 ? "track_01s" : hour < 15 ? "track_02s" : "track_03s";
            player.ExpectEqual(track, SoundManager.Instance.bgmSource.Clip?.Name, "the music");
            if (number != 1) continue;
            player.WaitToSee("8:40-9:30");
            player.Shot("0840");
        }
    }

    static void Evening(Player player)
    {
        var world = player.World;
        foreach (var (phase, (hour, minute)) in new[] { (16, 0), (16, 30), (17, 0), (18, 0), (19, 0) }.Index())
        {
            // Checked before the clock moves, so it tells what the step before left behind: lamps
            // still out ahead of 18:00, but lit ahead of 19:00.
            player.ExpectEqual(hour > 18, world.LightsObj.Exists(), $"the lamps before {hour}:{minute:00}");
            Reach(player, hour, minute);
            player.Wait(FadeSeconds);
            // PhaseColors runs one ahead of this list: 16:00 compares entry 1, and 19:00 entry 5.
            player.Expect(IsLight(player, PhaseColors[phase + 1].Light), $"the light of {hour}:{minute:00} has come");
            player.Shot($"{hour}{minute:00}");
        }
    }

    static void Night(Player player)
    {
        var world = player.World;
        player.Expect(!Atmosphere.Fog, "the evening is clear");
        Reach(player, 20, 0);
        player.Expect(Atmosphere.Fog && Atmosphere.FogEnd == 70, "the night fog falls");
        player.Shot("2000");

        player.SetTime(23, 58);
        player.Press(Key.N);
        player.WaitUntil(() => world.TimeStr.StartsWith("第2天") && world.TimeStr.Contains("00:00"), "the second day begins", 6);
        player.Expect(world.week == 2 && IsLight(player, ColorLight1900), "it is Tuesday, and still dark");

        Reach(player, 4, 0);
        player.Expect(!Atmosphere.Fog && !world.LightsObj.Exists() && !world.YuenchiKanranLight.Active, "fog and lamps end");
        // Begins with 4:00 again: Reach sets the clock back a little and crosses the hour once
        // more, now with time for the light to fade.
        foreach (var (hour, minute) in new[] { (4, 0), (5, 0), (5, 30), (6, 0), (7, 0) })
        {
            Reach(player, hour, minute);
            player.Wait(FadeSeconds);
            player.Shot($"{hour:00}{minute:00}");
        }
        player.Expect(IsLight(player, ColorLight0700) && world.Sound_BGM_MainID == BGM_MainID.main_Morning, "morning is back");
    }

    /// <summary>The menu's next-time button jumps over whole phases; the sky and the lamps still come to the new hour.</summary>
    [Scenario("sky-after-skip")]
    static void SkyAfterSkip(Player player)
    {
        player.StartNewGame();
        var world = player.World;
        player.PlaceAt(Landmarks.ShoppingStreet);
        player.SetTime(12);
        player.Shot("1200");

        SkipTo(player, 19);
        player.Shot("skipped-to-night");
        player.Wait(FadeSeconds);
        player.Expect(IsSky(SkyboxColor1900) && IsLight(player, ColorLight1900), "the night sky and light have come");
        player.Expect(world.YuenchiKanranLight.Active && world.LightsObj.Exists(), "the lamps are lit");
        player.Shot("night");

        SkipTo(player, 7, 30);
        player.Shot("skipped-to-morning");
        player.Wait(FadeSeconds);
        player.Expect(IsSky(SkyboxColor0700) && IsLight(player, ColorLight0700), "the morning sky and light have come");
        player.Expect(!world.YuenchiKanranLight.Active && !world.LightsObj.Exists(), "the lamps are out");
        player.Shot("morning");
    }

    static void SkipTo(Player player, int hour, int minute = 0)
    {
        player.Press(Key.Escape);
        var goal = At(hour, minute);
        // Ends once the clock is within a minute of the goal, so the goal must be a time at which
        // the button lands.
        while (MathF.Abs(player.World.GameTime - goal) > Minute)
        {
            player.Click("下一时段");
            player.Frames(3);
        }

        player.Click("继续游戏");
        player.WaitUntil(() => player.IsPlaying, "play goes on");
        player.Wait(2);
    }

    /// <summary>
    /// Measures red, green and blue as one distance: a single channel .03 off passes, but .03 off
    /// in all three makes about .05 and fails.
    /// </summary>
    static bool IsSky(Color expected) => Vector3.Distance(Atmosphere.Sky.GetColor(Atmosphere.SkyTint).Rgb, expected.Rgb) < .04f;

    /// <summary>Sets the clock to shortly before a time, and lets it run past.</summary>
    static void Reach(Player player, int hour, int minute)
    {
        player.World.GameTime = At(hour, minute) - 20;
        player.WaitUntil(() => player.World.GameTime > At(hour, minute) + 25, $"it is {hour}:{minute:00}");
    }

    static bool IsLight(Player player, Color expected) => Vector3.Distance(player.World.m_light.Color.Rgb, expected.Rgb) < .04f;
}
