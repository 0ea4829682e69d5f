using System.Globalization;
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Vehicles;

/// <summary>
/// The circuit's race cars and its two pace cars: low coupés in racing colours with their numbers on the doors, a rear wing and a
/// front splitter, each driven by a steering agent and a car driver on the town cars' own wheels and body.
/// </summary>
public static class RaceCars
{
    /// <summary>The race cars' names on the sign-up screen, in the order of their looks.</summary>
    public static readonly string[] Titles = ["红色闪电", "蓝色海浪", "黄色蜜蜂", "绿色青蛙", "白色樱花"];

    static CarLook Racer(int number, Color paint, Color trim) =>
        new($"RaceCar{number}", CarStyle.Sports, paint, 4.5f, 1.9f, 2.7f, .34f)
        {
            Belt = .74f, RoofHeight = 1.18f, GlassFront = .5f, GlassBack = -1.15f, RoofFront = -.2f, RoofBack = -1, TopKmh = 200,
            MotorTorque = 5200, Mass = 1200, Seat = VehicleTireEffects.SeatType.Sports, Livery = number.ToString(CultureInfo.InvariantCulture),
            Trim = trim, Path = $"Race/RaceCar{number}", DarkGlass = true,
        };

    public static readonly CarLook[] Looks =
    [
        Racer(1, Palette.Red, Palette.White), Racer(2, Palette.Blue, Palette.Yellow), Racer(3, Palette.Yellow, Palette.Black),
        Racer(4, Palette.Lime, Palette.Charcoal), Racer(5, Palette.White, Palette.Red),
    ];

    public static readonly CarLook PaceCar = CarLooks.PoliceCoupe with { Name = "PaceCar(AI)", Path = "Race/PaceCar", Livery = "先导车", DarkGlass = true };

    /// <summary>km/h, the race cars' top speed.</summary>
    const float TopKmh = 150;

    public static void Register()
    {
        foreach (var look in Looks) Assets.RegisterTemplate(look.Path, () => Build(look, pace: false));
        Assets.RegisterTemplate(PaceCar.Path, () => Build(PaceCar, pace: true));
    }

    public static SceneObject Build(CarLook look, bool pace)
    {
        var car = CarTemplates.Build(look);
        car.Name = look.Name;
        // Each is placed by its grid place, never by a parking space's heading.
        car.Transform.Rotation = Quaternion.Identity;
        // Race cars are sat in from the sign-up stand, never from the door, and belong to the race, not to the town's lists of cars,
        // which would keep them after the race has gone.
        car.Find("DriveTrigger")?.Destroy();
        if (car.Get<CarHealth>() is { } health) (health.cartype, health.wtype) = (CarManager.CarType.None, CarManager.WaypointType.None);
        if (!pace) Extras(look).ToObject("RaceTrim").Transform.SetParent(car.Find(CarModels.BodyPart)!.Transform, false);

        var agent = car.Add(new AgentController
        {
            reverseControl = new() { canReverse = true, reverseTimeOutIn = 1.5f },
            strengths = new() { seperationDistance = 6 },
            showDebugRays = false,
        });
        agent.sensors = [Sensor(car, look, 0), Sensor(car, look, -20), Sensor(car, look, 20)];

        // Every wheel drives and brakes, so that no pair of them locks or spins alone and sends the car round.
        var driver = new AICarDriver
        {
            maxTorque = 260, maxSpeed = TopKmh, maxReverseSpeed = 25, handBrakeTorque = 550, maxSteerAngle = 30, steerResponsiveness = 8, flipSteerOnReverse = true,
            steerStabilityThreshold = .03f, centerOfMass = new(0, .4f, 0), centerOfMassAdditiveY = -.1f,
            gears = [new() { tillWhatRPM = 250, maxTorqueMultiplier = 2 }, new() { tillWhatRPM = 550, maxTorqueMultiplier = 1.6f }, new() { tillWhatRPM = 900, maxTorqueMultiplier = 1.3f }, new() { tillWhatRPM = 1400, maxTorqueMultiplier = 1.1f }],
        };
        List<WheelCollider> rear = [];
        foreach (var wheel in car.GetAllInChildren<WheelCollider>(true))
        {
            var role = wheel.Get<WheelDrive>();
            driver.wheels.Add(new() { wheelCol = wheel, isAMotorWheel = true, isASteeringWheel = role is { Steers: true } });
            if (role is { Steers: false }) rear.Add(wheel);
        }
        driver.wheelsForSpeedCalculation = [.. rear];
        // The driver pitches the engine of the car's own source.
        car.Add(new AudioSource { Clip = Assets.Require<AudioClip>($"Sound_SE/{CarSounds.Engine}"), Loop = true, PlayOnEnable = true, Spatial = 1, Volume = .3f, FarDistance = 60 });
        car.Add(driver);
        var wheels = car.GetAllInChildren<WheelCollider>(true);
        if (wheels.Count == 4)
        {
            car.Add(new AntiRoll { WheelL = wheels[1], WheelR = wheels[0], antiRoll = 9000 });
            car.Add(new AntiRoll { WheelL = wheels[3], WheelR = wheels[2], antiRoll = 9000 });
        }
        // A pace car leads quietly, its siren sound left off.
        if (pace) car.Add(new AgentPolice { patrolSpeed = 90 });
        return car;
    }

    /// <summary>A ray ahead from the nose, turned by <paramref name="yaw"/>.</summary>
    static Transform Sensor(SceneObject car, CarLook look, float yaw)
    {
        var sensor = car.Child($"Sensor{yaw:+0;-0;0}", new Vector3(MathF.Sin(yaw * Maths.ToRadians) * look.Width / 3, .6f, look.HalfLength + .1f));
        sensor.Transform.LocalRotation = Quaternion.Euler(0, yaw, 0);
        sensor.Layer = Layers.AICollisionIgnored;
        return sensor.Transform;
    }

    /// <summary>The wing on two struts at the tail, the splitter under the nose and a stripe over the bonnet and roof.</summary>
    static Model Extras(CarLook look)
    {
        var (h, w) = (look.HalfLength, look.Width);
        return new Model()
            .Mirror(m => m.Beam(Palette.Charcoal, (w / 2 - .45, look.Belt + .02, -h + .35), (w / 2 - .45, look.Belt + .38, -h + .3), .07f, .22f))
            .Box(look.Trim, (0, look.Belt + .42, -h + .28), (w - .25, .05, .42), .02f)
            .Mirror(m => m.Box(Palette.Charcoal, (w / 2 - .14, look.Belt + .34, -h + .28), (.04, .2, .5), .01f))
            .Box(Palette.Charcoal, (0, .2, h - .05), (w - .1, .05, .35), .02f)
            .Box(look.Trim, (0, .6, h - .55), (.42, .02, 1.1), .01f)
            .Box(look.Trim, (0, look.RoofHeight + .005, (look.RoofFront + look.RoofBack) / 2), (.42, .02, look.RoofFront - look.RoofBack - .05), .01f);
    }
}
