/*
 * Tests cars on small hand-built scene objects: saved paint, parking spaces, wrecks and repairs,
 * the siren's lamps and the test for a harmful crash. Each test builds the components it needs,
 * spawns the object, then calls the manager or component directly. Where an effect takes time, the
 * engine is stepped with Frames or Seconds before the result is read.
 */
namespace Chimetown.Tests;

/// <summary>
/// Drives CarManager with cars that carry just the components it works on. Car names matter here,
/// because parking spaces are found by name.
/// </summary>
public sealed class CarRegistryTests : EngineTest
{
    /// <summary>
    /// Gives a scene with a sound manager and a car manager. A test calls it before it damages or
    /// repairs a car.
    /// </summary>
    static CarManager Registry()
    {
        new SceneObject("Sounds").Spawn().Add<SoundManager>();
        return new SceneObject("CarManager").Spawn().Add<CarManager>();
    }

    /// <summary>A bare vehicle: a body, a controller and health, with a paint of its own.</summary>
    static SceneObject Vehicle(string name, Color paint, bool mine = false)
    {
        var car = new SceneObject(name);
        // Each car has a material of its own, so painting one leaves the others as they were.
        var material = new Material { Color = paint };
        car.Add(new MaterialChangeColorInfo { m_mate = [material] });
        car.Add(new Body { Kinematic = false, HasGravity = false });
        car.Add(new VehicleController());
        car.Add(new CarHealth { m_MaxHealth = 300, m_CurrentHealth = 300, DamagedEffectON = true });
        car.Add(new CarAttack());
        // The marker must be on the car before it spawns; it is what sets the player's own car
        // apart from town traffic.
        if (mine) car.Add<IsMyCar>();
        return car.Spawn();
    }

    static Color PaintOf(SceneObject car) => car.Require<MaterialChangeColorInfo>().m_mate[0].Color;

    [Fact]
    public void ColoursAreSavedOnlyAfterThePaintShopAndComeBackOnLoad()
    {
        var registry = Registry();
        var car = Vehicle("Car_SportsCar1(Clone)", Color.Hex(0xE05050));
        registry.AddCar(CarManager.CarType.MyCar, car);

        // SaveFlag is still off, so the call writes nothing and no key appears in the store.
        registry.SaveColor(false);
        Assert.False(SaveStore.Exists(CarManager.ColorKey(car)));

        registry.SaveFlag = true;
        car.Require<MaterialChangeColorInfo>().m_mate[0].Color = Color.Hex(0x3070E0);
        registry.SaveColor(false);
        // White is never saved. If it were still there after loading, the load would have done
        // nothing.
        car.Require<MaterialChangeColorInfo>().m_mate[0].Color = Color.White;
        registry.LoadColorAll();
        Assert.Equal(Color.Hex(0x3070E0), PaintOf(car));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ANonFiniteSavedColourLeavesTheCarsOwnAndIsKeptAside(float bad)
    {
        var registry = Registry();
        var car = Vehicle("CompactCar (White(Clone)", Color.Hex(0xF0F0F0));
        // One bad channel is enough: the other three are ordinary numbers, and the whole colour
        // must still be refused.
        SaveStore.Save(CarManager.ColorKey(car), new Color(bad, .5f, .5f, 1));

        registry.LoadColor(car);

        Assert.Equal(Color.Hex(0xF0F0F0), PaintOf(car));
        // The bad value is gone from its key, so the next load does not meet it again, while a
        // .damaged file keeps the old contents.
        Assert.False(SaveStore.Open(CarManager.ColorKey(car)).Has(CarManager.ColorKey(car)));
        Assert.Contains(Directory.GetFiles(DataFolder.Root, "*", SearchOption.AllDirectories), path => path.Contains(".damaged", StringComparison.Ordinal));
        Errors.Clear();
    }

    [Fact]
    public void AnUnreadableColourFileLeavesTheCarsOwn()
    {
        var registry = Registry();
        var car = Vehicle("Car_SUV(Clone)", Color.Hex(0x40A040));
        var key = CarManager.ColorKey(car);
        SaveStore.Save(key, Color.Hex(0x102030));
        // Single throws unless exactly one file starts with the key, so the bytes below cannot
        // land in the wrong file.
        var path = Directory.GetFiles(DataFolder.Root, key + "*", SearchOption.AllDirectories).Single();
        File.WriteAllBytes(path, [1, 2, 3, 250, 251]);

        registry.LoadColor(car);

        Assert.Equal(Color.Hex(0x40A040), PaintOf(car));
        Errors.Clear();
    }

    [Theory]
    [InlineData("SedanCar1(Patrol)(Clone)", 288.2f, 4.3f, -90f)]
    [InlineData("CompactCar (Blue)(Patrol)(Clone)", 236.65f, -229.42f, -90f)]
    [InlineData("Car_SUV(Clone)", 99.61f, -100.66f, 90f)]
    public void AMendedCarGoesToTheLastSpaceItsNameMatches(string name, float x, float z, float yaw)
    {
        var space = CarManager.ParkingSpaceOf(name)!.Value;
        // The floats can be compared exactly because the values are read back as stored, with no
        // arithmetic on them.
        Assert.Equal((x, z, yaw), (space.At.X, space.At.Z, space.Yaw));
    }

    [Fact]
    public void ACarNoSpaceNamesIsMendedWhereItStands()
    {
        var registry = Registry();
        var car = Vehicle("MobCarDuck(Clone)", Color.Hex(0xF0D040));
        car.Transform.Position = new(5, 0, 7);
        Assert.Null(CarManager.ParkingSpaceOf(car.Name));

        // The same repair call leaves the car in place when its name matches no space.
        registry.CarRepair(car, true);

        AssertNear(new(5, 0, 7), car.Transform.Position);
    }

    [Fact]
    public void ResettingAnOwnCarPastTheListDoesNothing()
    {
        var registry = Registry();
        var car = Vehicle("Car_SportsCar1(Clone)", Color.Hex(0xE05050), mine: true);
        registry.AddCar(CarManager.CarType.MyCar, car);
        var health = car.Require<CarHealth>();
        // At 10 of 300, any reset that did reach the car would show in its health.
        health.SetHealthAmount(10);

        // Both 3 and -1 fall outside a list of one car and must be ignored without throwing. Index
        // 0 is the car itself and brings it back to 300.
        registry.ResetMyCars(3);
        registry.ResetMyCars(-1);
        Assert.Equal(10, health.m_CurrentHealth);

        registry.ResetMyCars(0);
        Assert.Equal(300, health.m_CurrentHealth);
    }

    [Fact]
    public void AWreckIsSwitchedOffAndComesBackWhole()
    {
        var registry = Registry();
        var car = Vehicle("SedanCar (2)(Clone)", Color.Hex(0x3E7A5C));
        var (health, drive, body) = (car.Require<CarHealth>(), car.Require<VehicleController>(), car.Require<Body>());

        // A blow of 1000 against 300 health wrecks the car at once. Being a wreck shows in four
        // places, the flag, the controller, the body and the attack, and a repair must undo all of
        // them.
        health.Damage(new Blow(1000));
        Assert.True(drive.BrokenFlag);
        Assert.False(drive.Enabled);
        Assert.True(body.Kinematic);
        Assert.False(car.Require<CarAttack>().Enabled);

        registry.CarRepair(car, false);
        // Time is stepped before the checks, so a repair that finishes over several frames has
        // room to do so.
        Seconds(.5f);
        Assert.Equal(300, health.m_CurrentHealth);
        Assert.False(drive.BrokenFlag);
        Assert.True(drive.Enabled);
        Assert.False(body.Kinematic);
        Assert.True(car.Require<CarAttack>().Enabled);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ATownWreckIsPutAwayAMinuteOnUnlessItIsMineOrMended(bool mine, bool mendedMeanwhile)
    {
        var registry = Registry();
        var car = Vehicle("SedanCar (yakuza)(Clone)", Color.Hex(0x2C2F3A), mine);
        car.Require<CarHealth>().Damage(new Blow(1000));
        Seconds(30);
        Assert.True(car.Active);
        if (mendedMeanwhile) registry.CarRepair(car, false);
        // 30 + 31 = 61 seconds, just past the minute. In the second case the removal must not
        // strike a car that was repaired at 30 seconds.
        Seconds(31);
        Assert.Equal(mine || mendedMeanwhile, car.Active);
    }
}

/// <summary>
/// Follows the siren's lamps frame by frame, from switching on to switching off.
/// </summary>
public sealed class CarLampTests : EngineTest
{
    [Fact]
    public void TheSirensRowLightsOneLampAtATimeMovingOnOnceAFifthOfASecondHasPassed()
    {
        new SceneObject("Sounds").Spawn().Add<SoundManager>();
        var car = new SceneObject("Car_GTR_PatoCar(Clone)");
        car.Add(new VehicleController());
        var lamps = new SceneObject[4];
        for (var i = 0; i < lamps.Length; i++)
        {
            // The lamps start inactive, so finding them active later shows that the siren switched
            // them on.
            lamps[i] = car.Child($"SirenLamp{i}");
            lamps[i].Add(new MeshRenderer());
            lamps[i].Active = false;
        }
        var head = car.Child("HeadLamp");
        head.Active = false;
        var siren = car.Add(new VehicleTireEffects { SirenLamp = lamps, SirenSound = car.Child("Siren").Add(new AudioSource()), HeadLamp = head });
        car.Spawn();
        Frames();

        siren.SireONOFF();
        Assert.True(siren.Siren && head.Active && lamps.All(lamp => lamp.Active));
        List<int> lit = [];
        for (var frame = 0; frame < 42; frame++)
        {
            Frames();
            // Gives the first lamp whose renderer is on, or -1 if none is. An active lamp can
            // still be dark, since the blinking works on the renderer and not on the object.
            var now = Array.FindIndex(lamps, lamp => lamp.Require<MeshRenderer>().Enabled);
            // Keeps only changes, so a lamp that stays lit for several frames is listed once.
            if (lit.Count == 0 || lit[^1] != now) lit.Add(now);
        }
        // The row starts dark. The position moves on before a lamp is lit, so lamp 1 comes first,
        // and after lamp 3 it wraps round to 0.
        Assert.Equal([-1, 1, 2, 3, 0, 1], lit);

        siren.SireONOFF();
        Assert.False(siren.Siren);
        Assert.All(lamps, lamp => Assert.False(lamp.Active));
    }
}

/// <summary>
/// Checks when a car's ram counts as harmless, from throttle, speed and strength of the knock
/// together.
/// </summary>
public sealed class CarKnockTests : EngineTest
{
    /// <summary>
    /// Strength alone does not decide: a knock of 9 is harmless with the throttle off at 3 metres a
    /// second, while a knock of 4 hurts with the throttle on. 12 metres a second is 43.2 km/h.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 9, false)] // rolling at walking pace with the throttle off: a nudge
    [InlineData(0, 12, 144, true)] // coasting at over 40 km/h: a crash, throttle or not
    [InlineData(1, 1, 4, true)] // a slow touch on the throttle counts
    [InlineData(1, 1, 2, false)] // but not one too soft to measure
    public void ACarHurtsWhenItTrulyCrashesNotWhenItNudges(float throttle, float metresASecond, float knock, bool hurts)
    {
        var car = new SceneObject("Car");
        car.Add(new Body { HasGravity = false });
        var drive = car.Add(new VehicleController());
        var ram = car.Add(new CarAttack());
        car.Spawn();
        Frames();
        (drive.throttleInput, drive.m_speed, ram.m_DamageAmount) = (throttle, metresASecond, knock);
        // The values are set after the last frame and read at once, so no update of the car can
        // change them in between.
        Assert.Equal(!hurts, ram.IsHarmless());
    }
}
