using Chimetown.Content.Modelling;
using Chimetown.Content.Screens;
using Chimetown.Content.Town;

namespace Chimetown.Content.Vehicles;

/// <summary>
/// The kart corner at the south end of the pits: a painted pad with tyre stacks and a sign, an arcade kart that leaves fading tyre
/// marks and lights its brake lamp, and a little test buggy pushed along by its motor and steered by its front wheels. E sits in.
/// </summary>
public static class KartCorner
{
    public const string KartPath = "Race/Kart", TestCarPath = "Race/TestCar";

    /// <summary>The pad's middle; the cars stand side by side on it, facing north up the pit lane.</summary>
    static readonly Vector3 Pad = new(608, 0, 163);

    /// <summary>Kilograms; metres of a kart wheel's radius and of its spring's travel.</summary>
    const float KartMass = 160, KartWheelRadius = .16f, KartTravel = .1f;

    const float BuggyMass = 220, BuggyWheelRadius = .3f, BuggyTravel = .15f;

    static readonly Color Tyre = Color.Hex(0x33363F);

    public static void Register()
    {
        Assets.RegisterTemplate(KartPath, Kart);
        Assets.RegisterTemplate(TestCarPath, TestCar);
    }

    public static void Add(SceneObject root)
    {
        var pad = PadModel().ToObject("KartCorner");
        pad.Transform.SetParent(root.Transform, false);
        pad.Transform.Position = Pad;
        Assets.Require<Template>(KartPath).Copy(Pad + new Vector3(-2.5f, .25f, 0), Quaternion.Identity, root.Transform);
        Assets.Require<Template>(TestCarPath).Copy(Pad + new Vector3(2.5f, .45f, 0), Quaternion.Identity, root.Transform);
    }

    /// <summary>
    /// The arcade kart: a low tray on four small wheels with a bucket seat, a wheel on a column, side pods, a bumper and an engine
    /// behind the seat. It is pushed and turned by its car part and held up by four ray wheels, two plain ones over the front axle.
    /// </summary>
    static SceneObject Kart()
    {
        var kart = KartModel().ToObject("Kart");
        kart.Tag = "Car";
        kart.Add(new BoxCollider { Center = new(0, .32f, 0), Size = new(1.2f, .34f, 1.9f), Friction = 0 });
        kart.Add(new Body { Mass = KartMass, Drag = .15f, AngularDrag = 2.5f });

        var car = new PlayCar.PlayerCar { power = 300, maxSpeed = 17, carGrip = 60, turnSpeed = .15f, maxSpeedToTurn = .2f };
        var wheels = new RaycastWheel[4];
        var tyres = new Transform[4];
        Xyz[] corners = [(-.6, .15, .66), (-.6, .15, -.62), (.6, .15, .66), (.6, .15, -.62)];
        for (var i = 0; i < 4; i++)
        {
            var (x, y, z) = corners[i];
            var mount = kart.Child($"Wheel{i}", new Vector3(x, y, z));
            var front = z > 0;
            // The car part pushes, turns and grips the kart at its low centre; the wheels mostly spring it, since a strong grip this
            // far above the centre would tip it.
            wheels[i] = mount.Add(new RaycastWheel
            {
                wheelRadius = KartWheelRadius, suspensionRange = KartTravel, suspensionForce = KartMass * 9.81f * Load(front) / .45f, suspensionDamp = 900,
                compressionFrictionFactor = .3f, sidewaysFriction = 60, sidewaysDamp = 0, sidewaysSlipVelocity = 4, sidewaysSlipForce = 400,
                sidewaysSlipFriction = 25, sidewaysStiffnessFactor = .5f, forwardSlipVelocity = 6, forwardSlipForce = 600, forwardStiffnessFactor = .5f,
                frictionSmoothing = .2f, driven = !front,
            });
            var tyre = KartWheel(x > 0 ? 1 : -1).ToObject($"Tyre{i}");
            tyre.Transform.SetParent(kart.Transform, false);
            tyre.Transform.LocalPosition = new(x, KartWheelRadius, z);
            tyres[i] = tyre.Transform;
        }
        (car.frontLeftWheel, car.rearLeftWheel, car.frontRightWheel, car.rearRightWheel) = (tyres[0], tyres[1], tyres[2], tyres[3]);
        (car.LFWheelTransform, car.RFWheelTransform) = (tyres[0], tyres[2]);
        // The plain wheels over the front axle keep the nose off the ground when it dips under the brake.
        foreach (var x in (float[])[-.45f, .45f])
        {
            kart.Child($"NoseWheel{(x < 0 ? "L" : "R")}", new Vector3(x, .3f, .8f)).Add(new RaycastWheelSimple { radius = .2f, maxSuspension = .08f, spring = 500, damper = 60 });
        }
        var engine = kart.Add(new AudioSource
        {
            Clip = Assets.Require<AudioClip>($"Sound_SE/{CarSounds.Engine}"), Loop = true, Spatial = 1, Volume = .22f, FarDistance = 40, PlayOnEnable = false,
        });
        kart.Add(car);
        kart.Add(new KartSkids { car = car, wheels = [wheels[1], wheels[3]] });

        var lamp = new Model().Box(Palette.Red.Glowing, default, (.34, .07, .03), .01f).ToObject("BrakeLight");
        lamp.Transform.SetParent(kart.Transform, false);
        lamp.Transform.LocalPosition = new(0, .62f, -.93f);
        lamp.Add(new BrakeLight1 { car = car });

        Seat(kart, new Vector3(0, .3f, -.25f), car, engine, new(0, 1.25f, 0));
        return kart;
    }

    /// <summary>
    /// The test buggy: a tube frame over a flat floor on four sprung wheels, a roll hoop and a number board. Its motor pushes the
    /// floor along, and the front wheels, turned by the steering, grip the road sideways and so steer it.
    /// </summary>
    static SceneObject TestCar()
    {
        var buggy = BuggyModel().ToObject("TestCar");
        buggy.Tag = "Car";
        buggy.Add(new BoxCollider { Center = new(0, .55f, 0), Size = new(1.5f, .5f, 2.4f), Friction = 0 });
        buggy.Add(new Body { Mass = BuggyMass, Drag = .2f, AngularDrag = 1.5f });
        var drive = new Controller { torque = 1300, maxAngle = 28 };
        Xyz[] corners = [(-.72, .27, .85), (.72, .27, .85), (-.72, .27, -.8), (.72, .27, -.8)];
        var mounts = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            var (x, y, z) = corners[i];
            var mount = buggy.Child($"Wheel{i}", new Vector3(x, y, z));
            var tyre = BuggyWheel(x > 0 ? 1 : -1).ToObject("Tyre");
            tyre.Transform.SetParent(mount.Transform, false);
            mount.Add(new RaycastWheel
            {
                graphic = tyre.Transform, wheelRadius = BuggyWheelRadius, suspensionRange = BuggyTravel, suspensionForce = BuggyMass * 9.81f / 4 / .4f,
                suspensionDamp = 1100, sidewaysFriction = 420, sidewaysSlipVelocity = 5, sidewaysSlipForce = 1600, sidewaysSlipFriction = 160,
                sidewaysStiffnessFactor = .5f, forwardSlipVelocity = 6, forwardSlipForce = 800, forwardStiffnessFactor = .5f, frictionSmoothing = .2f,
            });
            mounts[i] = mount.Transform;
        }
        (drive.FL, drive.FR, drive.BL, drive.BR) = (mounts[0], mounts[1], mounts[2], mounts[3]);
        var engine = buggy.Add(new AudioSource
        {
            Clip = Assets.Require<AudioClip>($"Sound_SE/{CarSounds.Engine}"), Loop = true, Spatial = 1, Volume = .18f, FarDistance = 40, Pitch = .8f, PlayOnEnable = false,
        });
        buggy.Add(drive);
        Seat(buggy, new Vector3(0, .5f, -.2f), drive, engine, new(0, 1.7f, 0));
        return buggy;
    }

    /// <summary>
    /// The share of the kart's weight on one front or rear wheel: its car part sets the centre of mass well forward of the middle
    /// of the axles, so the front springs are the stiffer and the kart stands level.
    /// </summary>
    static float Load(bool front)
    {
        const float CentreZ = .35f, FrontZ = .66f, RearZ = -.62f;
        var frontShare = (CentreZ - RearZ) / (FrontZ - RearZ);
        return (front ? frontShare : 1 - frontShare) / 2;
    }

    /// <summary>The driver's seat, the zone beside the car where E works, and the "E" prompt over it.</summary>
    static void Seat(SceneObject car, Vector3 seatAt, Component drive, AudioSource engine, Vector3 promptAt)
    {
        var seat = car.Child("DriverSeat", seatAt);
        car.Add(new CarSitPoint { m_SitPosR = seat.Transform });
        var zone = car.Child("SeatZone", new Vector3(0, .8f, 0));
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(new BoxCollider { Size = new(3.6f, 2, 3.6f), IsZone = true });

        var prompt = car.WorldCanvas("Prompt", 220, 56, metresWide: 1.1f);
        prompt.Transform.LocalPosition = promptAt;
        prompt.Owner.Add(new BillboardController { minFadeDist = 6, maxfadeDist = 14 });
        var plate = prompt.HudPlate().CentredAt(Anchor.Centre);
        plate.KeyCap(Key.E);
        plate.Text("上车 / 下车", 24).OnDark().OneLine();
        zone.Add(new KartSeat { Car = car, Drive = drive, Engine = engine, Prompt = prompt.Owner });
    }

    static Model KartModel() => new Model()
        // The tray and its side pods, nose cone and rear bumper.
        .Box(Palette.Charcoal, (0, .2, 0), (.9, .06, 1.75), .02f)
        .Mirror(m => m.Box(Palette.Orange, (.5, .3, .05), (.24, .18, .8), .06f))
        .Box(Palette.Orange, (0, .3, .88), (.8, .16, .3), .07f)
        .Box(Palette.White, (0, .39, .9), (.34, .02, .2), .01f)
        .Text("7", Palette.Charcoal, (0, .401, .9), (.16, .16), (-90, 0, 0))
        .Tube(Palette.Steel, .03f, (-.55, .28, -.92), (0, .3, -.98), (.55, .28, -.92))
        // The bucket seat, the column and wheel, the engine and its exhaust.
        .Box(Palette.Navy, (0, .34, -.25), (.42, .12, .42), .05f)
        .Box(Palette.Navy, (0, .55, -.46), (.42, .42, .08), .05f)
        .Tube(Palette.Steel, .025f, (0, .26, .5), (0, .52, .22))
        .Ring(Palette.Charcoal, .14f, (0, .54, .2), .03f, (60, 0, 0), 12)
        .Box(Palette.Silver, (.32, .36, -.6), (.26, .24, .3), .04f)
        .Cylinder(Palette.Steel, (.45, .34, -.7), .04f, .25f, turn: (90, 0, 0), sides: 8)
        .Box(Palette.Charcoal, (0, .62, -.92), (.5, .14, .05), .02f);

    static Model KartWheel(float outward) => new Model()
        .Disc(Tyre, default, KartWheelRadius, .16f, (0, 90, 0), 12)
        .Disc(Palette.Yellow, (outward * .082, 0, 0), KartWheelRadius * .55f, .02f, (0, 90, 0), 8)
        .Box(Palette.Charcoal, (outward * .09, 0, 0), (.015, KartWheelRadius * 1.2, .04), 0);

    static Model BuggyModel() => new Model()
        .Box(Palette.Steel, (0, .48, 0), (1.1, .06, 2.2), .02f)
        .Mirror(m => m.Tube(Palette.Lime, .04f, (.5, .5, 1.1), (.55, .85, .5), (.55, .9, -.6), (.5, .55, -1.1)))
        .Tube(Palette.Lime, .045f, (-.55, .9, -.45), (-.5, 1.55, -.45), (.5, 1.55, -.45), (.55, .9, -.45))
        .Box(Palette.Charcoal, (0, .62, -.2), (.5, .16, .5), .05f)
        .Box(Palette.Charcoal, (0, .85, -.43), (.5, .5, .08), .05f)
        .Tube(Palette.Steel, .025f, (0, .55, .55), (0, .85, .3))
        .Ring(Palette.Charcoal, .15f, (0, .88, .27), .03f, (60, 0, 0), 12)
        .Box(Palette.Yellow, (0, .75, 1.08), (.7, .4, .04), .02f)
        .Sign("测试车", Palette.Charcoal, Palette.Yellow, (0, .75, 1.105), (.6, .22))
        .Box(Palette.Silver, (0, .7, -.85), (.6, .35, .4), .05f);

    static Model BuggyWheel(float outward) => new Model()
        .Disc(Tyre, default, BuggyWheelRadius, .24f, (0, 90, 0), 14)
        .Disc(Palette.Lime, (outward * .122, 0, 0), BuggyWheelRadius * .5f, .02f, (0, 90, 0), 8)
        .Box(Palette.Charcoal, (outward * .13, 0, 0), (.015, BuggyWheelRadius * 1.1, .05), 0)
        .Box(Palette.Charcoal, (outward * .13, 0, 0), (.015, .05, BuggyWheelRadius * 1.1), 0);

    /// <summary>A grey pad with white bays, tyre stacks at its corners and a sign on two posts.</summary>
    static Model PadModel() => new Model()
        .Patch(Palette.Concrete.With(Pattern.Grit), (0, .03, 0), (12, 14))
        .Mirror(m => m.Patch(Palette.White, (5, .035, 0), (.15, 6)))
        .Patch(Palette.White, (0, .035, 0), (.15, 6))
        .Patch(Palette.White, (0, .035, -3), (10, .15))
        .Mirror(m => m.Cylinder(Tyre, (5.4, 0, 6.3), .4f, .9f, sides: 10).Cylinder(Palette.Red, (5.4, .89, 6.3), .41f, .04f, sides: 10))
        .Mirror(m => m.Post(Palette.Steel, (1.1, 0, -5.5), .05f, 2.3f))
        .Sign("卡丁车角", Palette.White, Palette.Orange, (0, 2.05, -5.5), (2.4, .55), bothSides: true);
}
