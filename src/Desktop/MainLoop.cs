using System.Diagnostics;

namespace Chimetown.Desktop;

/// <summary>Runs and draws frames at the game's pace until the player or the game ends it.</summary>
public static class MainLoop
{
    /// <summary>
    /// How long the loop sleeps between looks at a minimised window: no frame is due, and a restore is taken up within this
    /// time. Between frames it sleeps a millisecond at a time, to catch short clicks.
    /// </summary>
    static readonly TimeSpan MinimisedRest = TimeSpan.FromMilliseconds(50);

    /// <summary>Whether the game is paused because the window is minimised; kept between runs, as the game is.</summary>
    static bool paused;

    public static void Run(GameWindow window)
    {
        Run(window, static () => true);
        GameLoop.Quit();
    }

    /// <summary>Runs the game as <see cref="Run(GameWindow)"/> does, for as long as the condition holds, and leaves it running.</summary>
    public static void Run(GameWindow window, Func<bool> goesOn)
    {
        var clock = Stopwatch.StartNew();
        double lastFrame = 0, due = 0;
        while (goesOn() && !window.CloseRequested && !GameLoop.QuitRequested)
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
            while (paused ? RestMinimised() : Rest(due - clock.Elapsed.TotalSeconds));
        }
    }

    static void RunFrame(GameWindow window, float seconds)
    {
        window.FollowSize();
        GameLoop.RunFrame(window.TakeInput(), seconds);
        window.Draw();
        GameLoop.EndFrame();
    }

    /// <summary>Sleeps once, for longer than between frames, and ends the rest.</summary>
    static bool RestMinimised()
    {
        Thread.Sleep(MinimisedRest);
        return false;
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
