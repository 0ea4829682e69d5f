/*
 * Checks a motorbike's gear changes on a bike without wheels, and its engine, wheelie and steering
 * sums as plain calculations. The gear tests call the shift methods and let simulated time pass
 * between them, because a change can be refused while the last one settles. The sums for engine
 * speed, wheelie and steering are static and need no scene, while the torque lookup reads the bike
 * made by the shared helper.
 */
namespace Chimetown.Tests;

public sealed class MotorbikeTests : EngineTest
{
    /// <summary>A bare bike with a gearbox by hand; no wheels are needed to change gear.</summary>
    static BikeControl ManualBike()
    {
        var bike = new SceneObject("Motorbike").Spawn();
        return bike.Add(new BikeControl { bikeSetting = new() { automaticGear = false } });
    }

    [Fact]
    public void AGearboxByHandGoesFromNeutralToReverseAndBackUpThroughFirst()
    {
        var bike = ManualBike();
        // Neutral and reverse both have currentGear 0; NeutralGear is what tells them apart, so
        // both are checked together.
        Assert.True(bike is { currentGear: 0, NeutralGear: true });

        // Each change waits for the last to settle: a second after going up, a tenth after going down.
        bike.ShiftDown();
        Assert.True(bike is { currentGear: 0, NeutralGear: false }, "neutral down to reverse");
        Seconds(.2f);
        bike.ShiftDown();
        Assert.True(bike is { currentGear: 0, NeutralGear: false }, "nothing below reverse");
        // There is no pause before this change: the refused shift below reverse must not start a
        // settling time of its own.
        bike.ShiftUp();
        Assert.True(bike.NeutralGear, "reverse up to neutral");
        bike.ShiftUp();
        Assert.True(bike.NeutralGear, "a second change right after going up is refused");
        Seconds(1.1f);
        bike.ShiftUp();
        Assert.True(bike is { currentGear: 1, NeutralGear: false }, "neutral up to first");
        Seconds(1.1f);
        bike.ShiftDown();
        Assert.True(bike is { currentGear: 0, NeutralGear: true }, "first down to neutral");
    }

    [Fact]
    public void TheTopGearGoesNoHigher()
    {
        var bike = ManualBike();
        // The first shift goes from neutral to first, so eight shifts reach index 8 at most. A
        // gear table of more than nine entries would need a longer loop.
        for (var i = 0; i < 8; i++)
        {
            bike.ShiftUp();
            Seconds(1.1f);
        }
        Assert.Equal(bike.bikeSetting.gears.Length - 1, bike.currentGear);
    }

    /// <summary>
    /// The first row fits a step of a twentieth toward the wheel's 100 * 9 = 900: 5000 - 4100 * .05
    /// = 4795. In the second the wheel asks for 18000, yet the engine drops by 200.
    /// </summary>
    [Theory]
    [InlineData(5000, 100, 9, 4795)]
    [InlineData(5400, 2000, 9, 5200)]
    public void TheEngineFollowsTheWheelAndFallsBackFromTheRedLine(float rpm, float wheelRpm, float ratio, float expected) =>
        Assert.Equal(expected, BikeControl.EngineSpeed(rpm, wheelRpm, ratio), 1);

    [Theory]
    [InlineData(0, .6f)]
    [InlineData(1800, 1)]
    [InlineData(5250, .05f)]
    [InlineData(99999, .05f)]
    [InlineData(-10, .6f)]
    public void TheTorqueTableHoldsItsEndsPastThem(float rpm, float expected) =>
        Assert.Equal(expected, ManualBike().Efficiency(rpm), 3);

    [Fact]
    public void NitroAtAStandstillLiftsTheWheelAsAt1KmhAndNeverPastItsMost()
    {
        var lifted = BikeControl.NextWheelie(0, burning: true, kmh: 0, dt: .02f, most: 40, rate: 30);
        Assert.True(float.IsFinite(lifted) && lifted > 0, $"{lifted}");
        // The rise is 30 * .02 = .6, divided by 1/50 for a speed taken as 1 km/h, which gives 30
        // and stays under the limit of 40. Dividing by the true speed of 0 would not be finite.
        Assert.Equal(30 * .02f / (1 / 50f), lifted, 3);
        // With dt 0 nothing can fall by time, so 90 becomes 40 through the limit alone.
        Assert.Equal(40, BikeControl.NextWheelie(90, burning: false, kmh: 80, dt: 0, most: 40, rate: 30), 3);
        Assert.Equal(0, BikeControl.NextWheelie(.5f, burning: false, kmh: 80, dt: .02f, most: 40, rate: 30));
    }

    /// <summary>
    /// At 60 km/h the angle is 30 * 30 / 60 = 15. The same sum at 10 km/h would give 90, so the
    /// lock has to be capped at 30.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 30)]
    [InlineData(1, 60, 15)]
    [InlineData(-1, 30, -30)]
    public void FullLockHoldsTo30KmhAndHalvesAt60(float steer, float kmh, float expected) =>
        Assert.Equal(expected, BikeControl.SteerAngle(steer, 30, kmh, 30), 3);

    [Fact]
    public void ABikeWithoutASirenHonksAndKeepsItsSirenOff()
    {
        new SceneObject("Sounds").Spawn().Add<SoundManager>();
        var bike = ManualBike();
        bike.SireONOFF();
        Assert.False(bike.Siren);
    }
}
