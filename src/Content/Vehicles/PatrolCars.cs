using Chimetown.Content.Modelling;

namespace Chimetown.Content.Vehicles;

/// <summary>
/// The police's own patrol cars, which drive themselves after a troublemaker: the police coupe's body on its wheels, steered by its
/// agent's sensors and driven by its driver at patrol speed, its siren going and its roof lamps blinking, with an anti-roll bar on
/// each axle. They wait out of sight at the police box until they are sent.
/// </summary>
public static class PatrolCars
{
    public const int Count = 3;

    public static readonly CarLook Look = CarLooks.PoliceCoupe with
    {
        Name = "PatoCar(AI)",
        Path = "Car/PatoCar(AI)",
        Switch = -1,
        Role = CarManager.CarType.None,
        TopKmh = 120,
    };

    /// <summary>Layers of what a patrol car steers round as walls: the town's buildings, fences and kerbs.</summary>
    const int Walls = 1 << Layers.Default | 1 << Layers.FarClip70 | 1 << Layers.FarClipShort | 1 << Layers.FarClip30 | 1 << Layers.FarClipHome;

    /// <summary>Degrees either side of the nose that the outer sensors look.</summary>
    const float SensorSpread = 25;

    public static void Register() => Assets.RegisterTemplate(Look.Path, Build);

    public static SceneObject Build()
    {
        var car = CarTemplates.Build(Look);
        car.Transform.Rotation = Quaternion.Identity;
        var agent = car.Add(new AgentController
        {
            whatIsaWall = Walls, reverseControl = new() { canReverse = true },
            sensors = [.. new[] { -SensorSpread, 0, SensorSpread }.Select(yaw =>
            {
                var sensor = car.Child("Sensor", new Vector3(0, .6f, Look.HalfLength + .1f));
                sensor.Transform.LocalRotation = Quaternion.Euler(0, yaw, 0);
                return sensor.Transform;
            })],
        });
        var wheels = car.GetAllInChildren<WheelCollider>(true);
        var driver = new AICarDriver
        {
            maxTorque = 1400, handBrakeTorque = 3500, maxSteerAngle = 35, centerOfMass = new(0, .42f, 0), centerOfMassAdditiveY = -.3f,
            gears = [new() { tillWhatRPM = 200, maxTorqueMultiplier = 2 }, new() { tillWhatRPM = 450, maxTorqueMultiplier = 1.4f }, new() { tillWhatRPM = 900, maxTorqueMultiplier = 1 }],
            // Free-rolling wheels tell the speed: a driven wheel held by the brake reports its skid as speed.
            wheelsForSpeedCalculation = [.. wheels.Where(wheel => wheel.Get<WheelDrive>() is { Driven: false })],
            Siren = true, SirenLamp = [.. Enumerable.Range(0, 4).Select(i => car.Find($"{CarModels.SirenPart}{i}"))],
            HeadLamp = car.Find(CarModels.HeadLampPart), rearLights = car.Find(CarModels.BrakeLampPart),
        };
        foreach (var wheel in wheels)
        {
            var role = wheel.Get<WheelDrive>();
            driver.wheels.Add(new() { wheelCol = wheel, isAMotorWheel = role is { Driven: true }, isASteeringWheel = role is { Steers: true } });
        }
        foreach (var lamp in driver.SirenLamp) lamp?.Active = true;
        car.Add(driver);
        // The siren sounds whenever the car is out, from the moment it is sent.
        var siren = car.Get<VehicleTireEffects>()!.SirenSound!;
        siren.PlayOnEnable = true;
        car.Add(new AgentPolice { audioPlayer = siren });
        car.Add(new SirenAnimator { myFlares = [Flare(car, -.35f, Palette.Red), Flare(car, .35f, Palette.Sky)] });
        car.Add(new DriverAtTheWheel());
        foreach (var (left, right) in new[] { ("FL", "FR"), ("RL", "RR") })
        {
            car.Add(new AntiRoll { WheelL = Wheel(car, left), WheelR = Wheel(car, right) });
        }
        return car;
    }

    static WheelCollider? Wheel(SceneObject car, string corner) => car.Find($"{CarModels.WheelPart}{corner}Mount")?.Get<WheelCollider>();

    static Halo Flare(SceneObject car, float x, Color colour)
    {
        var flare = car.Child("SirenFlare", new Vector3(x, Look.RoofHeight + .2f, (Look.RoofFront + Look.RoofBack) / 2));
        return flare.Add(new Halo { Radius = .5f, Color = colour, Enabled = false });
    }

    /// <summary>Where the idle cars wait, out of the game until sent: in line on Hospital Street behind the police box's arrivals, heading east.</summary>
    static Vector3 Waiting(int i) => new(66 - 12 * i, 0, -129.5f + 1.75f);

    /// <summary>The pool of patrol cars, idle, for the police to send.</summary>
    public static SceneObject[] Pool(SceneObject parent)
    {
        var template = Assets.Require<Template>(Look.Path);
        return [.. Enumerable.Range(0, Count).Select(i =>
        {
            var car = template.Copy(Waiting(i), Quaternion.Euler(0, 90, 0), parent.Transform);
            car.Name = $"PatoCar(AI) {i + 1}";
            car.Active = false;
            return car;
        })];
    }
}
