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
        Screen.Requested = (width, height);
        Stage.Window.FollowSize();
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
            Compare(player, "-larger", shared: false);
            Resize(player, width + 160, height + 90);
            Compare(player, "-smaller", shared: false);
        }
        finally
        {
            Environment.SetEnvironmentVariable(Largest, null);
        }
    }

    static void StandAtTheGate(Player player)
    {
        player.EnterWorld();
        player.PlaceAt(Landmarks.SchoolGate);
        player.SetTime(10, 0);
        player.Wait(1);
    }

    static void Resize(Player player, int width, int height)
    {
        var window = Stage.Window;
        Screen.Requested = (width, height);
        for (var tries = 0; tries < 100 && Screen.Width != width; tries++)
        {
            Thread.Sleep(10);
            window.Listen();
            window.FollowSize();
        }

        player.ExpectEqual(width, Screen.Width, "the window's width after it was made another size");
    }

    /// <summary>Compares the window with a capture; in software, frames reach it through shared memory only where asked.</summary>
    static void Compare(Player player, string shot, bool shared)
    {
        // Off by more than this on average, a picture is upside down, in the wrong colours or out of place.
        const float MostDifference = 8;
        Stage.DrawsEveryFrame = true;
        player.Frames(4);
        Stage.DrawsEveryFrame = false;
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
