/*
 * Holds two scenarios that run on a freshly built yard. Tour plays it by key and mouse: crates,
 * ball, bell, then the panel, which it closes again before the shots in two moods. Cost drops the
 * crates, then times frames before and after adding many idle objects and checks the difference.
 * Measure does the timing, and DropCrates serves both scenarios.
 */
using System.Diagnostics;

namespace Chimetown.Workbench;

/// <summary>Works the <see cref="Yard"/> by real input, and measures what the engine costs.</summary>
static class YardScenarios
{
    [Scenario("yard", Window = true)]
    static void Tour(Player player)
    {
        var yard = Yard.Build();
        DropCrates(player, yard);
        RollBall(player, yard);
        RingBell(player, yard.Bell);
        WorkPanel(player, yard);
        foreach (var mood in (string[])["Sunset", "Night"])
        {
            Atmosphere.Pose(mood);
            player.Shot(mood.ToLowerInvariant());
        }
    }

    /// <summary>Prints median frame times. The drawn ones need --window.</summary>
    [Scenario("yard-cost")]
    static void Cost(Player player)
    {
        const int IdleCount = 20_000, PerRow = 140;
        const double MostIdleMilliseconds = .5;
        var yard = Yard.Build();
        DropCrates(player, yard);
        // The old value also tells whether drawn frames can be measured at all. With the setting
        // off, Frames is timed without drawing, and RunAndDraw asks for the drawing itself.
        var draws = Stage.DrawsEveryFrame;
        Stage.DrawsEveryFrame = false;
        if (draws) Measure("empty frame", Stage.Window.DrawEmpty);
        if (draws) Measure("yard, drawn", RunAndDraw);
        var before = Measure("yard, not drawn", () => player.Frames());

        var pebble = YardScenery.BeachBall().ToObject("Pebble");
        pebble.Add(new SphereCollider { Radius = .3f });
        // Lays the copies in rows of 140, 4 apart, starting at z -20, behind the camera at z -6.8.
        // Copy 0 lands at (-280, 0, -20) and copy 141 at (-276, 0, -24), since 141 / 140 is 1 in
        // whole numbers.
        for (var i = 0; i < IdleCount; i++) pebble.Copy(new((i % PerRow - PerRow / 2) * 4, 0, -20 - i / PerRow * 4), Quaternion.Identity);
        var after = Measure("with 20,000 idle objects behind the camera, not drawn", () => player.Frames());
        if (draws) Measure("with 20,000 idle objects behind the camera, drawn", RunAndDraw);
        if (draws) Measure("empty frame again", Stage.Window.DrawEmpty);
        // Both medians come from frames without drawing, so this limits the cost of running the
        // objects, not of showing them.
        player.Expect(after - before < MostIdleMilliseconds, "idle objects cost next to nothing");

        void RunAndDraw()
        {
            player.Frames();
            Stage.Window.Draw();
        }
    }

    static void DropCrates(Player player, Yard yard)
    {
        player.Press(Key.Space);
        player.Wait(.5f);
        player.Shot("falling");
        player.WaitUntil(() => yard.Crates.TrueForAll(crate => crate.Velocity.Length() < .05f), "the crates come to rest");
        // TrueForAll holds for an empty list, so the count is checked as well. A .6 crate lies
        // with its centre near .3, and the fourth in a stack near 2.1, so heaps pass too.
        player.Expect(yard.Crates.Count > 0 && yard.Crates.TrueForAll(crate => crate.Position.Y is > .25f and < 2.2f), "the crates lie on the ground");
    }

    static void RollBall(Player player, Yard yard)
    {
        var jet = yard.Pad.Effects[0];
        player.Expect(!jet.IsPlaying, "the fountain is dry until the ball arrives");
        player.HoldUntil(() => jet.IsEmitting, "the ball rolls onto the pad", 10, Key.W);
        player.Wait(.6f);
        player.Expect(jet is { Count: > 20, OnScreen: true }, "the fountain plays in view");
        player.Shot("zone");
        player.HoldUntil(() => !jet.IsEmitting, "the ball rolls off the pad", 10, Key.S);
    }

    static void RingBell(Player player, YardBell bell)
    {
        var sound = bell.Require<AudioSource>();
        player.Expect(!sound.IsPlaying, "the bell is silent while it hangs still");
        player.Press(Key.B);
        player.WaitUntil(() => sound.IsPlaying, "the bell swings out and rings");
        player.Shot("bell");
        player.Expect(Vector3.Distance(bell.Transform.Position, YardBell.Pin) < .03f, "its hinge holds");
        // A second ring needs another turn beyond the ringing angle, so this shows that the bell
        // came back and did not just stop.
        player.WaitUntil(() => bell.Rings > 1 && !sound.IsPlaying, "it swings back, rings again and falls silent");
    }

    static void WorkPanel(Player player, Yard yard)
    {
        player.Press(Key.Tab);
        // Each pair is a control to click and the text that must then be on screen.
        foreach (var (control, report) in ((string, string)[])[("显示影子", "影子：关"), ("秋", "季节：秋"), ("自动保存", "自动保存已切换"), ("重置", "已重置")])
        {
            player.Click(control);
            player.WaitToSee(report);
        }

        player.Expect(UiQuery.TryReach(yard.Panel.GetInChildren<Slider>()!.Owner, out var knob), "the slider can be reached");
        // Drags a whole screen width to the right, more than the slider can take, so the knob ends
        // at its maximum wherever it began.
        player.Drag(knob, knob + new Vector2(Screen.Width, 0));
        player.WaitToSee("音量：100");

        player.Click("请输入名字");
        player.Type("小铃");
        player.Press(Key.Enter);
        player.WaitToSee("小铃");

        player.ScrollToAndClick("奖杯");
        player.WaitToSee("选了奖杯");
        player.Shot("panel");
        player.Click("朋友");
        player.Click("森田小葵");
        player.ExpectEqual("森田小葵", yard.Panel.Status!.Text, "the second tab's list answers");
        // Closes the panel again, so the mood shots that follow show the yard.
        player.Press(Key.Tab);
    }

    static double Measure(string what, Action frame)
    {
        const int WarmUp = 60, Counted = 90;
        var times = new double[WarmUp + Counted];
        // The loop variable is a reference into the array, so assigning to it stores the time.
        foreach (ref var time in times.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // Leaves out the 60 warm-up frames, sorts the other 90 and takes index 45, the upper of
        // the two middle values. A few slow frames hardly move it, as they would an average.
        var median = times[WarmUp..].Order().ElementAt(Counted / 2);
        Console.WriteLine($"{median,8:F3} ms  {what}");
        return median;
    }
}
