/*
 * Drives the overlay's camera tab by its buttons and checks what comes of it in the live world:
 * the controller's offsets, Clock.Scale and the camera's filter list. CameraPart needs the overlay
 * closed and time running when it starts; it opens the overlay, runs the three checks in turn and
 * closes it. CameraSteps and CameraFreeze both finish with the camera reset, and CameraFreeze also
 * releases time first, so the check that follows starts from the untouched framing in a running
 * world.
 */
namespace Chimetown.Workbench;

// The camera panel: steps of the edit camera, fine steps, frozen time, the close-up and the reset, and a filter with its steps.
static partial class PoseMode
{
    const int GlowFilter = 44;

    static void CameraPart(Player player)
    {
        player.Press(Key.Escape);
        player.Click("编辑角色");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens for the camera");
        player.Click("镜头");
        player.WaitToSee("镜头位置");
        var camera = player.World.m_CameraController;
        CameraSteps(player, camera);
        CameraFreeze(player, camera);
        Filter(player);
        player.Press(Key.Escape);
        player.WaitUntil(() => !CanvasCharaEditManager.isActive, "Escape closes the overlay");
    }

    static void CameraSteps(Player player, CameraController camera)
    {
        // Taken before any click, since each later expectation is an offset from these three
        // values and the reset must return to them.
        var (side, depth, height) = (camera.GetCameraDistanceX(), camera.GetCameraDistanceZ(), camera.GetCameraVerticalOffset());
        player.Click("左右/More");
        player.Click("远近/More");
        player.Click("高低/Less");
        player.Frames(2);
        Near(player, side + .1f, camera.GetCameraDistanceX(), "one step to the side moves 0.1");
        Near(player, depth + .5f, camera.GetCameraDistanceZ(), "one step in moves 0.5");
        Near(player, height - .1f, camera.GetCameraVerticalOffset(), "one step down moves 0.1");
        player.Expect(player.World.PoseModeCamera, "the edit camera holds the view");
        player.Expect(player.Sees(CanvasCharaEditManager.Hundredths(depth + .5f)), "the depth label shows the new distance with a point");

        player.Click("微调（每次十分之一）");
        // Depth is 0.5 past its start here. Ten fine steps of 0.05 undo that, and the second click
        // on the switch restores full-size steps.
        var fine = camera.GetCameraDistanceZ();
        for (var i = 0; i < 10; i++) player.Click("远近/Less");
        Near(player, fine - .5f, camera.GetCameraDistanceZ(), "ten fine steps move as far as one");
        player.Click("微调（每次十分之一）");
        player.Shot("camera-stepped");

        player.Click("近景");
        player.Frames(10);
        // Depth is negative and grows towards zero as the camera comes in, so Min stops the 4 m
        // approach at CloseUpNearest from the character.
        Near(player, MathF.Min(depth + 4, -CanvasCharaEditManager.CloseUpNearest), camera.GetCameraDistanceZ(),
            "the close-up comes in from the default framing, not from the edited one");
        // The side is still 0.1 off its start, so a close-up measured from the edited framing
        // would end at side - 0.2 and miss.
        Near(player, side - .3f, camera.GetCameraDistanceX(), "the close-up stands a little to the left");
        player.Shot("camera-close-up");
        player.Click("镜头复原");
        player.Frames(10);
        player.ExpectEqual((side, depth, height), (camera.GetCameraDistanceX(), camera.GetCameraDistanceZ(), camera.GetCameraVerticalOffset()),
            "the reset gives the framing back as it was made");
        player.Expect(!player.World.PoseModeCamera, "the world's camera has the view again");
    }

    static void CameraFreeze(Player player, CameraController camera)
    {
        player.ScrollToAndClick("停住");
        player.Frames(2);
        player.Expect(Clock.Scale == 0, "the camera panel's switch freezes the world too");
        player.ScrollToAndClick("远近/Less");
        // Read straight after the click, with no frames between, because the step lets time run
        // for only about a second.
        player.Expect(Clock.Scale == 1, "a camera step plays");
        var played = player.WaitUntil(() => Clock.Scale == 0, "time freezes again after the step", 3);
        player.Expect(played is > .8f and < 1.4f, $"about one second plays ({played:0.00} s)");
        player.ScrollToAndClick("停住");
        player.Expect(Clock.Scale == 1, "unfreezing lets the world run");
        player.ScrollToAndClick("镜头复原");
    }

    static void Filter(Player player)
    {
        var view = player.World.m_Camera;
        player.ScrollToAndClick("发光");
        player.Frames(2);
        var glow = CameraFilters.EffectOf(GlowFilter);
        // The camera may hold other filters, so only shaders under "Filter/" with a '#' are
        // counted, and the one found has to be the glow itself.
        player.Expect(glow is not null && view.Filters.Count(filter => filter.Shader.StartsWith("Filter/", StringComparison.Ordinal) && filter.Shader.Contains('#')) == 1
            && view.Filters.Contains(glow), "the glow is the one filter on the camera");
        player.Shot("filter-glow");
        var intensity = CameraFilter.Get(glow!, 1);
        player.Click("强度/More");
        Near(player, intensity + .1f, CameraFilter.Get(glow!, 1), "the glow grows a step");
        player.Click("强度/More");
        player.Click("强度/More");
        // Three clicks add only 0.2 because a step is taken only while the value is below 1: a
        // start of 0.85 would go to 0.95, then 1.05, and stay there.
        Near(player, intensity + .2f, CameraFilter.Get(glow!, 1), "it grows while below 1, and then no further");
        player.Click("门槛/Less");
        Near(player, .4f, CameraFilter.Get(glow!, 0), "the threshold comes down a step");
        player.Shot("filter-glow-stepped");
        player.ScrollToAndClick("发光");
        player.Frames(2);
        player.Expect(!view.Filters.Contains(glow!) && CameraFilters.EffectOf(GlowFilter) is null, "clicking the chosen filter again takes it off");
    }

    /// <summary>
    /// Steps add up as floats, so values within 0.001 count as equal; that is still far below the
    /// smallest step of 0.05.
    /// </summary>
    static void Near(Player player, float expected, float actual, string what) =>
        player.Expect(MathF.Abs(expected - actual) < .001f, $"{what}: {expected:0.###} wanted, {actual:0.###} found");
}
