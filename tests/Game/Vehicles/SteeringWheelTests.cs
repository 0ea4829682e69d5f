/*
 * Drags an on-screen steering wheel with a simulated mouse and checks its angle, its limit, its
 * spring back and its centre. Wheel places it on the page and runs a frame before handing it over,
 * and the tests then give mouse positions as offsets from its middle, with y upward. What counts
 * is the angle swept between one held position and the next, so the order of the Mouse calls is
 * part of each test.
 */
using Chimetown.Content.Screens;

namespace Chimetown.Tests;

public sealed class SteeringWheelTests : UiTest
{
    SteerWheelUI Wheel()
    {
        var image = Page.Shape(Theme.Pill, Theme.Ink, "Wheel").Sized(240, 240).CentredAt(Anchor.BottomRight, -200, 200);
        var wheel = image.Owner.Add(new SteerWheelUI());
        Frames();
        return wheel;
    }

    [Fact]
    public void DraggedOverTheTopTheWheelTurnsTheSameWayOnBothSidesAndStopsAtItsLimit()
    {
        var wheel = Wheel();
        var centre = Middle(wheel.UI_Element!);
        Mouse(centre + new Vector2(-60, 100), true);
        Mouse(centre + new Vector2(0, 110), true);
        // From (-60, 100) to (0, 110) is a sweep of about 31 degrees clockwise, and the next step
        // to (60, 100) adds as much again.
        var leftHalf = wheel.wheelAngle;
        Mouse(centre + new Vector2(60, 100), true);

        Assert.True(leftHalf > 20, $"left half {leftHalf}");
        Assert.True(wheel.wheelAngle > leftHalf + 20, $"right half {wheel.wheelAngle}");
        Assert.Equal(wheel.wheelAngle / 270, wheel.GetClampedValue(), .0001f);

        // Round and round clockwise: the wheel goes no further than its limit.
        for (var turn = 0; turn < 4; turn++)
        {
            // Eight short steps make one full turn, so four rounds sweep 1440 degrees, far beyond
            // the limit of 270.
            foreach (var step in (Vector2[])[new(100, 0), new(60, -100), new(0, -110), new(-60, -100), new(-100, 0), new(-60, 100), new(0, 110), new(60, 100)])
                Mouse(centre + step, true);
        }
        Assert.Equal(270, wheel.wheelAngle, .01f);
    }

    [Fact]
    public void LetGoAtFullLockItSpringsBackInAQuarterSecond()
    {
        var wheel = Wheel();
        wheel.wheelAngle = 270;
        Frames(8);
        // At most 5 of the 270 degrees may be left after eight frames, so the wheel loses about 33
        // a frame and the ninth must stop exactly at zero, not swing past it.
        Assert.InRange(wheel.wheelAngle, .1f, 5);
        Frames();
        Assert.Equal(0, wheel.wheelAngle);
        Assert.Equal(0, wheel.UI_Element!.Transform.LocalEulerAngles.Z, .01f);
    }

    [Fact]
    public void ADragNearTheCentreTurnsNothingButTheNextDragDoesNotJump()
    {
        var wheel = Wheel();
        var centre = Middle(wheel.UI_Element!);
        Mouse(centre + new Vector2(-60, 100), true);
        Mouse(centre + new Vector2(5, 10), true);
        Assert.Equal(0, wheel.wheelAngle);
        Mouse(centre + new Vector2(60, 100), true);
        // Measured from the first point the drag would be about 62 degrees; from the point near
        // the centre it is about 4. The bound of 40 tells the two apart.
        Assert.InRange(wheel.wheelAngle, 0, 40);
    }

    [Fact]
    public void AfterTheWindowIsResizedTheWheelSteersFromItsNewCentre()
    {
        var wheel = Wheel();
        // The screen size is shared by other tests, so it is kept here and put back even if the
        // assertion fails.
        var (width, height) = (Screen.Width, Screen.Height);
        try
        {
            (Screen.Width, Screen.Height) = (1920, 1080);
            Frames();
            AssertNear(new Vector3(Middle(wheel.UI_Element!), 0), new Vector3(wheel.centerPoint, 0), .5f);
        }
        finally
        {
            (Screen.Width, Screen.Height) = (width, height);
        }
    }
}
