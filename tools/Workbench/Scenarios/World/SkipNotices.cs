/*
 * Opens the menu in a new game, clicks on to lunch, then resumes play and samples the event notice
 * frame by frame for the two closing checks.
 */
using Chimetown.Content.Timetables;

namespace Chimetown.Workbench;

static class SkipNotices
{
    const string Opens = "开门啦";

    /// <summary>Skipping the morning by the menu, the shops that opened meanwhile get one notice between them, and no queue after it.</summary>
    [Scenario("skip-notices")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.Wait(1);
        player.Press(Key.Escape);
        // Only the clicks are relied on to move GameTime, so the menu must already be open here.
        while (player.World.GameTime < SchoolWeek.LunchBegins)
        {
            player.Click("下一时段");
            player.Frames(3);
        }

        player.Click("继续游戏");
        player.WaitUntil(() => player.IsPlaying, "play goes on");
        List<string> shown = [];
        for (var frame = 0; frame < (int)(20 / Stage.FrameSeconds); frame++)
        {
            player.Frames();
            // A notice stays up for many frames, so each distinct text is kept once; identical
            // repeats would also count as one.
            if (player.World.m_CanvasEventNotice.Active && !shown.Contains(player.World.m_EventNoticeText.Text)) shown.Add(player.World.m_EventNoticeText.Text);
            if (frame == (int)(2 / Stage.FrameSeconds)) player.Shot("after-the-skip");
        }

        player.Expect(shown.Count(text => text.Contains(Opens)) == 1, $"one notice tells of the shops that opened: {string.Join(" / ", shown)}");
        // Catches a notice still queued when the 20 seconds of sampling end.
        player.Expect(!player.World.EventNoticeTxt.Exists(text => text.Contains(Opens)), "no opening notice still waits");
    }
}
