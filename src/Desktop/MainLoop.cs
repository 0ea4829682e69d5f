using System.Diagnostics;

namespace Chimetown.Desktop;

/// <summary>Runs and draws frames at the game's pace until the player or the game ends it.</summary>
static class MainLoop
{
    public static void Run(GameWindow window)
    {
        var clock = Stopwatch.StartNew();
        double lastFrame = 0, due = 0;
        var paused = false;
        while (!window.CloseRequested && !GameLoop.QuitRequested)
        {
            if (paused != window.IsMinimised) GameLoop.Pause(paused = !paused);
            var now = clock.Elapsed.TotalSeconds;
            if (!paused) RunFrame(window, (float)(now - lastFrame));
            lastFrame = now;

            // A late frame is not made up for, or the game would race after a hitch. A frame in time is shown now, and read for
            // the window during the rest; a late one after the next frame's step, which runs while the driver finishes it.
            due += Clock.FrameCap > 0 ? 1.0 / Clock.FrameCap : 0;
            if (clock.Elapsed.TotalSeconds < due) window.ShowPainted();
            due = Math.Max(due, clock.Elapsed.TotalSeconds);
            do
            {
                window.Listen();
                window.Rest();
            }
            while (Rest(due - clock.Elapsed.TotalSeconds));
        }

        GameLoop.Quit();
    }

    static void RunFrame(GameWindow window, float seconds)
    {
        window.FollowSize();
        GameLoop.RunFrame(window.TakeInput(), seconds);
        window.Draw();
        GameLoop.EndFrame();
    }

    /// <summary>Sleeps a moment if there is time to.</summary>
    static bool Rest(double secondsLeft)
    {
        const double Moment = .001;
        if (secondsLeft < Moment) return false;
        Thread.Sleep(TimeSpan.FromSeconds(Moment));
        return true;
    }
}
