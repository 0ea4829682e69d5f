using Chimetown.Content.Town;

namespace Chimetown.Tests;

public class WallClockTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(8 * 60 + 10, 245, 60)]
    [InlineData(12 * 60, 0, 0)]
    [InlineData(15 * 60 + 45, 112.5f, 270)]
    [InlineData(23 * 60 + 59, 359.5f, 354)]
    [InlineData(24 * 60 + 30, 15, 180)]
    [InlineData(-1, 359.5f, 354)]
    public void HandsReadTheTimeOnATwelveHourDial(int minuteOfDay, float hour, float minute) =>
        Assert.Equal((hour, minute), WallClocks.Angles(minuteOfDay));

    // A clock's face looks along +z, so its viewer looks along -z and has -x on the right: three o'clock is toward -x.
    [Fact]
    public void AQuarterTurnFromTwelvePointsToThree()
    {
        var tip = Quaternion.Euler(0, 0, WallClocks.Angles(15 * 60).Hour) * Vector3.Up;
        Assert.True(Vector3.Distance(tip, Vector3.Left) < 1e-4f, $"{tip}");
    }
}
