namespace Chimetown.Tests;

public sealed class RacePaceTests
{
    const float Cornering = 5, Braking = 4, Reach = 9, Slowest = 40;

    /// <summary>A straight 100 m along x, then a right angle and 100 m along z, with a point every 5 m.</summary>
    static Vector3[] Corner() =>
        [.. Enumerable.Range(0, 21).Select(i => new Vector3(i * 5, 0, 0)), .. Enumerable.Range(1, 20).Select(i => new Vector3(100, 0, i * 5))];

    [Fact]
    public void ABendIsTakenSlowlyAndBrakedForWellBeforeIt()
    {
        var pace = RacePace.Plan(Corner(), circuit: false, Cornering, Braking, Reach, Slowest);
        var corner = pace[20];
        Assert.InRange(corner, Slowest, 60);
        // Braking at 4 m/s² from the corner's speed, 50 m back is still well under the open straight's speed.
        Assert.True(pace[10] > corner && pace[10] < pace[0], $"{pace[10]} between {corner} and {pace[0]}");
        for (var i = 1; i <= 20; i++) Assert.True(pace[i] <= pace[i - 1] + .001f, $"the pace rises again at point {i}");
        Assert.True(pace[^1] > 200, "past the bend the straight is open");
    }

    [Fact]
    public void OnACircuitTheBrakingForTheFirstBendReachesBackOverTheEnd()
    {
        // A square loop: the last side runs into the first corner.
        Vector3[] square =
        [
            .. Enumerable.Range(0, 20).Select(i => new Vector3(i * 5, 0, 0)), .. Enumerable.Range(0, 20).Select(i => new Vector3(100, 0, i * 5)),
            .. Enumerable.Range(0, 20).Select(i => new Vector3(100 - i * 5, 0, 100)), .. Enumerable.Range(0, 20).Select(i => new Vector3(0, 0, 100 - i * 5)),
        ];
        var open = RacePace.Plan(square, circuit: false, Cornering, Braking, Reach, Slowest);
        var loop = RacePace.Plan(square, circuit: true, Cornering, Braking, Reach, Slowest);
        Assert.True(loop[0] < 60 && open[0] > 100, $"the start is a corner on the loop ({loop[0]}) and the open end of a line ({open[0]})");
        Assert.True(loop[^2] < loop[^10], "the loop's last side brakes toward it");
    }
}
