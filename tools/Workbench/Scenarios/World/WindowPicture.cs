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
        player.EnterWorld();
        player.PlaceAt(Landmarks.SchoolGate);
        player.SetTime(10, 0);
        player.Wait(1);
        Compare(player, "");

        // A larger window needs a larger picture shared with the display.
        var window = Stage.Window;
        var (width, height) = (Screen.Width, Screen.Height);
        Screen.Requested = (width + 320, height + 180);
        for (var tries = 0; tries < 100 && Screen.Width == width; tries++)
        {
            Thread.Sleep(10);
            window.Listen();
            window.FollowSize();
        }

        player.ExpectEqual(width + 320, Screen.Width, "the window's width after it was made larger");
        Compare(player, "-larger");
        Screen.Requested = (width, height);
        window.FollowSize();
    }

    static void Compare(Player player, string shot)
    {
        // Off by more than this on average, a picture is upside down, in the wrong colours or out of place.
        const float MostDifference = 8;
        Stage.DrawsEveryFrame = true;
        player.Frames(4);
        Stage.DrawsEveryFrame = false;
        var window = Stage.Window;
        player.Expect(!window.DrawsInSoftware || window.CopiesFrames, "frames reach the window through memory shared with the display");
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
