using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class WindowPicture
{
    /// <summary>
    /// The window shows the frame as it was drawn: the right way up, in its own colours and in place, against a capture of the
    /// same moment. The capture smooths its edges and shadows and the window does not, so the two differ a little at edges.
    /// </summary>
    [Scenario("window-picture")]
    static void Play(Player player)
    {
        StandAtTheGate(player);
        Compare(player, "", shared: true);

        // A larger window needs a larger picture shared with the display.
        var (width, height) = (Screen.Width, Screen.Height);
        Resize(player, width + 320, height + 180);
        Compare(player, "-larger", shared: true);
        TooLarge(player, width);
        Screen.Requested = (width, height);
        Stage.Window.FollowSize();
    }

    /// <summary>
    /// The player drags the window larger than the driver makes a frame: the window is taken back to the largest size that it
    /// draws, and once it is made smaller again, every frame shows the game, where before the frames drawn too large were black.
    /// </summary>
    static void TooLarge(Player player, int width)
    {
        const int FarTooWide = 40_000;
        using var manager = WindowManagerStandIn.Open();
        if (manager is null) return;
        var window = Stage.Window;

        // Low, so that the frames drawn at the largest size take no more memory than they must.
        const int Low = 360;
        Resize(player, width, Low);
        manager.Resize(FarTooWide, Low);
        WaitForSize(window, () => Screen.Width != width && Raylib_cs.Raylib.GetRenderWidth() == Screen.Width);
        player.Expect(Screen.Width < FarTooWide && Raylib_cs.Raylib.GetRenderWidth() == Screen.Width,
            $"the window is taken back to a size that the driver draws ({Screen.Width} wide, the window {Raylib_cs.Raylib.GetRenderWidth()})");
        Stage.DrawsEveryFrame = true;
        player.Frames(4);
        manager.Resize(width, Low);
        WaitForSize(window, () => Screen.Width == width);
        ExpectTheGameOnEveryFrame(player, "once the window is made smaller again");
        Compare(player, "-after-too-large", shared: true);
    }

    /// <summary>
    /// A display that refuses the picture for a larger window, shared or sent: the game goes on showing its frames, drawn into
    /// the window itself. With the setting LargestPicture given from the start, the display refuses the first picture too.
    /// </summary>
    [Scenario("window-refused")]
    static void Refused(Player player)
    {
        const string Largest = "CHIMETOWN_LARGESTPICTURE";
        var fromTheStart = Environment.GetEnvironmentVariable(Largest) is { Length: > 0 };
        StandAtTheGate(player);
        Compare(player, "", shared: !fromTheStart);
        Environment.SetEnvironmentVariable(Largest, $"{Screen.Width * Screen.Height}");
        try
        {
            var (width, height) = (Screen.Width, Screen.Height);
            Resize(player, width + 320, height + 180);
            ExpectTheGameOnEveryFrame(player, "once the display refuses the larger picture");
            Compare(player, "-larger", shared: false);
            Resize(player, width + 160, height + 90);
            Compare(player, "-smaller", shared: false);
        }
        finally
        {
            Environment.SetEnvironmentVariable(Largest, null);
        }
    }

    public static void StandAtTheGate(Player player)
    {
        player.EnterWorld();
        player.PlaceAt(Landmarks.SchoolGate);
        player.SetTime(10, 0);
        player.Wait(1);
    }

    /// <summary>
    /// Draws a few frames one by one, and expects the window to show the game after each, not a black frame: in the stretch
    /// where the window has a new size, the last frame at the old size, with a margin not yet drawn, is fair.
    /// </summary>
    static void ExpectTheGameOnEveryFrame(Player player, string when)
    {
        const float MostBlack = .5f;
        Stage.DrawsEveryFrame = true;
        for (var i = 0; i < 6; i++)
        {
            player.Frames();
            if (Stage.Window.ReadShown() is not { } shown) return;
            var black = shown.Pixels.Count(static pixel => pixel.R + pixel.G + pixel.B < 8) / (float)shown.Pixels.Length;
            player.Expect(black < MostBlack, $"the window shows the game on every frame {when} (frame {i + 1} was {black:P0} black)");
        }

        Stage.DrawsEveryFrame = false;
    }

    static void WaitForSize(Desktop.GameWindow window, Func<bool> done)
    {
        for (var tries = 0; tries < 100 && !done(); tries++)
        {
            Thread.Sleep(10);
            window.Listen();
            window.FollowSize();
        }
    }

    static void Resize(Player player, int width, int height)
    {
        Screen.Requested = (width, height);
        WaitForSize(Stage.Window, () => Screen.Width == width);
        player.ExpectEqual(width, Screen.Width, "the window's width after it was made another size");
    }

    /// <summary>Compares the window with a capture; in software, frames reach it through shared memory only where asked.</summary>
    static void Compare(Player player, string shot, bool shared)
    {
        Stage.DrawsEveryFrame = true;
        player.Frames(4);
        Stage.DrawsEveryFrame = false;
        ExpectShown(player, shot, shared);
    }

    /// <summary>Expects the window to show what a capture draws now; in software, through shared memory only where asked.</summary>
    public static void ExpectShown(Player player, string shot, bool shared)
    {
        // Off by more than this on average, a picture is upside down, in the wrong colours or out of place.
        const float MostDifference = 8;
        var window = Stage.Window;
        player.Expect(!window.DrawsInSoftware || window.CopiesFrames == shared,
            shared ? "frames reach the window through memory shared with the display" : "frames are drawn into the window once its picture is refused");
        var shown = window.ReadShown();
        if (shown is null)
        {
            player.Expect(!window.DrawsInSoftware, "the window's picture can be read back");
            return;
        }

        var drawn = window.Capture();
        player.Shot("shown" + shot, shown);
        player.Shot("drawn" + shot, drawn);
        var (same, flipped) = (Difference(shown, drawn, flip: false), Difference(shown, drawn, flip: true));
        player.Expect(same < MostDifference, $"the window shows the frame drawn (off by {same:0.0} of 255 on average)");
        player.Expect(flipped > 2 * same, $"the test tells a picture from its mirror image ({flipped:0.0} against {same:0.0})");
    }

    /// <summary>The mean difference of the two pictures' colours, in steps of 255, the second one upside down if asked.</summary>
    static float Difference(Texture one, Texture other, bool flip)
    {
        var (width, height) = (one.Width, one.Height);
        double sum = 0;
        for (var y = 0; y < height; y++)
        {
            var row = flip ? height - 1 - y : y;
            for (var x = 0; x < width; x++)
            {
                var (a, b) = (one.Pixels[y * width + x], other.Pixels[row * width + x]);
                sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            }
        }

        return (float)(sum / (3.0 * width * height));
    }
}
