using Chimetown.Content.Modelling;
using Chimetown.Content.Sounds;

namespace Chimetown.Content.Vehicles;

/// <summary>
/// The cars as templates: the model, the body that the wheels hold up, the drive, the lamps and siren, health, bumps, the paint,
/// the seats, the doors, the driver's door zone and the name the town rules know each by.
/// </summary>
public static class CarTemplates
{
    /// <summary>Health of a car: a toy's hit takes a few points, a sinking all of them.</summary>
    const float CarHealthPoints = 300;

    /// <summary>Metres between a wheel's centre at rest and the top of its suspension.</summary>
    const float RestTravel = .12f;

    public static void Register()
    {
        CarSounds.Register();
        foreach (var look in CarLooks.All) Assets.RegisterTemplate(look.Path, () => Build(look));
        PatrolCars.Register();
    }

    /// <summary>One car, detached and ready to copy; its nose toward +z, its wheels on the ground at the origin.</summary>
    public static SceneObject Build(CarLook look)
    {
        var car = CarModels.Build(look).ToObject(look.Name);
        (car.Tag, car.Layer) = ("Car", Layers.CarCol);
        // A car is placed with its template's heading, which is that of its own parking space.
        car.Transform.Rotation = Quaternion.Euler(0, CarManager.ParkingSpaceOf(look.Name)?.Yaw ?? look.ParkYaw, 0);
        var paint = Finishes.Of(Finish.Gloss).Copy($"CarPaint {look.Name}");
        paint.Color = look.Paint;
        List<MeshRenderer> panels = [];
        foreach (var name in (string[])[CarModels.BodyPart, CarModels.RoofPart, .. CarModels.Doors(look).Select(door => door.Name)])
        {
            if (car.Find(name)?.Get<MeshRenderer>() is not { } renderer) continue;
            for (var slot = 0; slot < renderer.Materials.Length; slot++)
            {
                if (renderer.Materials[slot] == Finishes.Of(Finish.Gloss)) renderer.SetMaterial(slot, paint);
            }
            panels.Add(renderer);
        }
        car.Add(new MaterialChangeColorInfo { m_mate = [paint] });
        car.Find(CarModels.BodyPart)!.Add(new IsRendered { isCar = true, AnimatorStop = false });

        var floor = look.Style is CarStyle.FireEngine or CarStyle.Ambulance ? .45f : .32f;
        var top = look.Style == CarStyle.Duck ? 1.3f : look.RoofHeight;
        car.Add(new BoxCollider { Center = new(0, (floor + top) / 2, 0), Size = new(look.Width, top - floor, look.Length) });
        car.Add(new Body { Mass = look.Mass });
        var drive = car.Add(new VehicleController
        {
            MaxSpeedKmh = look.TopKmh, MaxMotorTorque = look.MotorTorque * look.Mass / 1200, MaxBrakeTorque = 3000 * look.Mass / 1200,
            HandBrakeTorque = 5000 * look.Mass / 1200, IdleBrakeTorque = 250 * look.Mass / 1200, CentreOfMass = new(0, floor + .1f, 0),
            isUkiwa = look.Style == CarStyle.Duck,
        });
        Wheels(car, look);
        car.Add(new VehicleStandardInput { Enabled = false });
        car.Add(new VehicleAudio { EngineClip = Assets.Require<AudioClip>($"Sound_SE/{CarSounds.Engine}"), Enabled = false });
        car.Add(new VehicleDamage { Panels = [.. panels] });
        car.Add(new TyreMarks());
        Lamps(car, look);
        car.Add(new CarHealth
        {
            m_MaxHealth = CarHealthPoints, m_CurrentHealth = CarHealthPoints, DamagedEffectON = true, DamageMaterialMetalic = true,
            cartype = look.Role, wtype = look.Traffic, LoadResObjFlag = look.LoadsOwnColour,
        });
        car.Add(new CarAttack { m_DefaultImpactSound = Assets.Require<AudioClip>($"Sound_SE/{CarSounds.Impact}"), DamageMaxON = true });
        if (look.Mine) car.Add<IsMyCar>();
        Seats(car, look);
        Doors(car, look);
        if (look.Roof) drive.RoofAnimator = Roof(car, look);
        if (look.WaterJet) WaterJet(car, look);
        if (look.Style == CarStyle.Duck) car.Add(new VehicleFloatUkiwa());
        if (look.DrivesItself) TrafficCars.Equip(car, look);
        return car;
    }

    static void Wheels(SceneObject car, CarLook look)
    {
        var travel = look.WheelRadius * .6f;
        foreach (var (name, at, front) in CarModels.Wheels(look))
        {
            var mount = car.Child(name + "Mount", new Vector3(at.X, at.Y + RestTravel * look.Mass / 1200 * .7f + .03f, at.Z));
            var springs = 35000 * look.Mass / 1200;
            mount.Add(new WheelCollider
            {
                Radius = look.WheelRadius, SuspensionDistance = MathF.Max(.2f, travel), Spring = springs, Damper = 4500 * look.Mass / 1200,
                Visual = car.Find(name)!.Transform,
            });
            mount.Add(new WheelDrive { Steers = front, Driven = !front || look.Style is CarStyle.Suv or CarStyle.Duck, HandBrake = !front });
        }
    }

    static void Lamps(SceneObject car, CarLook look)
    {
        var lamps = new VehicleTireEffects
        {
            HeadLamp = car.Find(CarModels.HeadLampPart), TailLamp = car.Find(CarModels.TailLampPart), BrakeLamp = car.Find(CarModels.BrakeLampPart),
            seatType = look.Seat, AutoHeadLampNight = false,
        };
        foreach (var part in (SceneObject?[])[lamps.HeadLamp, lamps.TailLamp, lamps.BrakeLamp]) part?.Active = false;
        if (look.Siren)
        {
            lamps.SirenLamp = [.. Enumerable.Range(0, 4).Select(i => car.Find($"{CarModels.SirenPart}{i}")!)];
            foreach (var lamp in lamps.SirenLamp) lamp.Active = false;
            lamps.SirenSound = car.Child("Siren").Add(new AudioSource
            {
                Clip = Assets.Require<AudioClip>($"Sound_SE/{CarSounds.Siren}"), Loop = true, Spatial = 1, Volume = .6f, FarDistance = 120,
            });
        }
        car.Add(lamps);
    }

    /// <summary>The driver's seat for each body, the passenger's, the steps, the tail and the way out, with the driver's door zone.</summary>
    static void Seats(SceneObject car, CarLook look)
    {
        var seatZ = look.Style == CarStyle.Duck ? -.2f : look.GlassFront - .95f;
        var seatY = look.Style switch
        {
            CarStyle.FireEngine => .8f,
            CarStyle.Ambulance => .55f,
            CarStyle.Duck => .6f,
            CarStyle.Suv or CarStyle.Minivan or CarStyle.Keitruck => .4f,
            CarStyle.Sports or CarStyle.PoliceCoupe => .1f,
            _ => .2f,
        };
        var side = look.Width / 2;
        var driverX = look.Style == CarStyle.Duck ? 0 : .38f;
        var seats = car.Child("Seats");
        Transform Point(string name, Vector3 at) => seats.Child(name, at).Transform;
        var driver = Point("SitPosR", new(driverX, seatY, seatZ));
        var points = new CarSitPoint
        {
            m_SitPosR = driver, m_SitPosR_Girl = Point("SitPosR_Girl", new(driverX, seatY, seatZ + .04f)),
            m_SitPosR_Child = Point("SitPosR_Child", new(driverX, seatY + .08f, seatZ + .12f)),
            m_SitPosR_CatButler = Point("SitPosR_CatButler", new(driverX, seatY + .1f, seatZ + .15f)),
            m_SitPosL = Point("SitPosL", new(-driverX, seatY, seatZ)), m_MountParent = seats.Transform,
            m_SitStepR = Point("SitStepR", new(side + .5f, 0, seatZ)), m_SitStepL = Point("SitStepL", new(-side - .5f, 0, seatZ)),
            m_SitTail = Point("SitTail", new(0, seatY, -look.HalfLength + .6f)), m_GetOutPoint = Point("GetOutPoint", new(side + 1, 0, seatZ)),
        };
        car.Add(points);
        PassengerSeats(car, seats, look, seatY, seatZ, driverX);
        // High enough over the wheel for the road to fill the view from the seat, and still under the roof.
        seats.Child(CarCameraController.EyePointName, new Vector3(driverX, MathF.Min(seatY + 1.12f, look.RoofHeight - .13f), seatZ + .1f));

        var door = car.Child("DriveTrigger", new Vector3(side + .55f, .9f, seatZ));
        // Only the player gets in by it: on the layer that meets nobody else, it costs a moving car nothing against the town.
        door.Layer = Layers.AICollisionIgnored;
        door.Add(new BoxCollider { Size = new(1.3f, 1.8f, 1.8f), IsZone = true });
        door.Add(new DriveTrigger());
    }

    /// <summary>
    /// The seats beside the driver and, on a car with rear doors, behind, offered together: a friend who follows the driver takes the
    /// nearest free one and rides along.
    /// </summary>
    static void PassengerSeats(SceneObject car, SceneObject seats, CarLook look, float seatY, float seatZ, float driverX)
    {
        List<Vector3> places = look.Style == CarStyle.Duck ? [new(0, seatY, seatZ - .7f)] : [new(-driverX, seatY, seatZ)];
        if (look.RearDoors) places.AddRange([new(-driverX, seatY + .05f, seatZ - 1), new(driverX, seatY + .05f, seatZ - 1)]);
        var group = car.Add(new SitObjGroup());
        group.sitObjs = [.. places.Index().Select(place => PassengerSeat(seats, $"PassengerSeat{place.Index + 1}", place.Item, group))];
    }

    /// <summary>One passenger's place in a vehicle: the sitter is held there, inside, and rides along.</summary>
    public static SitObject PassengerSeat(SceneObject parent, string name, Vector3 at, SitObjGroup group)
    {
        var place = parent.Child(name, at);
        return place.Add(new SitObject
        {
            sitObjType = SitObject.SitObjType.CarPassengerSeat, SitPosition = place.Transform, sitObjGroup = group, ParentSet = true,
            IsKinematicON = true, ColliderON = false, FallON = false, MoveInstant = true, ShowIndicator = false,
        });
    }

    static void Doors(SceneObject car, CarLook look)
    {
        foreach (var (name, side, _, _) in CarModels.Doors(look))
        {
            var leaf = car.Find(name)!;
            car.Add(new DoorOpen
            {
                DoorL = leaf, openType = DoorLeaves.OpenType.Rotate, moveXYZ = DoorLeaves.XYZ.Y, RotateLimit = side * 62, TriggerON = false,
                AutoClose = false, SoundFileName = "door_latch", SoundFileNameClose = "door_latch",
            });
        }
    }

    /// <summary>The hard top slides back and down over the boot, and comes forward again.</summary>
    static Animator Roof(SceneObject car, CarLook look)
    {
        // Far enough back to lie on the boot, above the tail lamps.
        var back = -look.HalfLength + .65f - (look.RoofFront + look.RoofBack) / 2;
        var motions = new MotionSet { DefaultState = "Close" }
            .Add(new Clip { Name = "Open", Length = 1.2f, Tracks = { Track.Position("", (0, new(0, look.Belt, 0)), (1, new(0, look.Belt - .3f, back))), Track.Scale("", (0, Vector3.One), (1, new(1, .3f, .8f))) } })
            .Add(new Clip { Name = "Close", Length = 1.2f, Tracks = { Track.Position("", (0, new(0, look.Belt - .3f, back)), (1, new(0, look.Belt, 0))), Track.Scale("", (0, new(1, .3f, .8f)), (1, Vector3.One)) } });
        return car.Find(CarModels.RoofPart)!.Add(new Animator { Motions = motions, AnimatesOffScreen = true, Enabled = false });
    }

    /// <summary>The fire engine's monitor: a jet that pushes away what it hits, off until its button turns it on.</summary>
    static void WaterJet(SceneObject car, CarLook look)
    {
        var jet = car.Child("WaterJet", new Vector3(0, 2.3f, look.HalfLength + 3));
        jet.Active = false;
        jet.Layer = Layers.IgnoreRaycast;
        jet.Add(new BoxCollider { Size = new(1.2f, 1.2f, 6), IsZone = true });
        jet.Add(new ImpulseTrigger { power = new(0, 80, 400), radius = 4, DamageAmount = 0, DontAttackMe = true, Attacker = car });
        jet.Adopt(new Model().Rod(Palette.Water.SeeThrough(.5f), (0, 0, -3), (0, -.4, 3), .12f, .35f, sides: 8).ToObject("Spray"));
    }
}
