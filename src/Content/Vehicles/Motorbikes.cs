/*
 * Builds the street and police bikes, and the wheel dust they throw up, as templates. Model draws
 * a leaning body that carries fork, rear wheel and lamps as named parts; Build finds those parts
 * again, adds the front wheel, seats, sounds and emitters, and gathers the references in a
 * BikeControl. What should lean is a child of the main body, while the collider and the mounting
 * zone hang on the bike itself and stay upright. The police flag decides between siren and turret.
 * The control starts disabled, so a new bike stands parked.
 */
using Chimetown.Content.Modelling;
using static Chimetown.Content.Modelling.Palette;

namespace Chimetown.Content.Vehicles;

/// <summary>
/// The town's two motorbikes: a red street bike with a toy turret behind its seat, and the white police bike with its light bar
/// and siren. Each leans on a body of its own over two sprung wheels; the nose faces +z and the wheels stand on the origin.
/// </summary>
public static class Motorbikes
{
    public const string StreetPath = "Car/Motorbike3 Original2", PolicePath = "Car/Motorbike Police";

    /// <summary>
    /// WheelRadius and WheelBase place the axles, the fork's foot, the body's shift and the
    /// collider, so a change to either carries through. The fork's head, at .84 high and 1.16
    /// ahead, is a fixed number and has to be moved by hand if the wheel base changes.
    /// </summary>
    const float WheelRadius = .3f, WheelBase = 1.4f, Mass = 220, HealthPoints = 200;
    /// <summary>
    /// Model names the parts with these and Build looks them up by the same names.
    /// </summary>
    const string MainBodyPart = "MainBody", SteerPart = "Steer", HeadLampPart = "HeadLamp", BrakeLampPart = "BrakeLamp";

    static readonly Color Tyre = Color.Hex(0x33363F), Chrome = Color.Hex(0xC9CED6), Seat = Color.Hex(0x3A3D48);

    /// <summary>The puff a wheel throws up: grass bits off a lawn, or tyre smoke off a braking wheel.</summary>
    public const string WheelDustPath = "Particle/BikeWheelDust";

    public static void Register()
    {
        // Goes first, because building a bike requires this template.
        Assets.RegisterTemplate(WheelDustPath, WheelDust);
        // The lambda carries the name, paint and kind, as the registry takes a builder without
        // arguments.
        Assets.RegisterTemplate(StreetPath, () => Build("Motorbike3 Original2", Red, police: false));
        Assets.RegisterTemplate(PolicePath, () => Build("Motorbike Police", White, police: true));
    }

    /// <summary>The bike as a model: the body that leans, and inside it the steered fork with the front wheel, and the rear wheel.</summary>
    public static Model Model(bool police)
    {
        // The body is drawn from the rear axle forward, the front axle at the wheel base.
        var body = new Model()
            .Tube(Steel, .032f, (0, .4, .45), (0, .8, .55), (0, .86, 1.1))
            .Tube(Steel, .028f, (0, .84, 1.08), (0, .4, .92), (0, .34, .62))
            .Box(Charcoal, (0, .44, .72), (.26, .28, .36), .05f)
            .Mirror(m => m.Disc(Chrome, (.135, .44, .72), .1f, .02f, (0, 90, 0), sides: 14)
                .Rod(Steel, (.09, .4, .45), (.09, WheelRadius, 0), .022f)
                .Tube(Chrome, .035f, (.1, .32, .66), (.18, .3, .36), (.2, .4, .08))
                .Rod(Chrome, (.2, .4, .1), (.22, .5, -.2), .055f, .045f)
                .Box(Steel, (.17, .36, .55), (.1, .02, .1), .01f)
                .Box(CarModels.BodyPaint, (.14, .64, .6), (.02, .2, .3), .03f))
            .Cushion(CarModels.BodyPaint, (0, .92, .86), (.3, .22, .46), .5f)
            .Cushion(Seat, (0, .87, .42), (.28, .09, .52), .5f)
            .Cushion(CarModels.BodyPaint, (0, .85, .06), (.24, .13, .3), .5f, (-10, 0, 0))
            .Box(Steel, (0, .93, -.02), (.2, .02, .2), .01f)
            .Arc(CarModels.BodyPaint, WheelRadius + .06f, (0, WheelRadius, 0), .05f, 20, 130, (0, 90, 0))
            .SolidBox((0, .65, .7), (.4, .5, 1.5));
        // Drawn about its own steering head, so that turning the part steers. The legs end at y =
        // .3 - .84 = -.54 and z = .24; with the head placed at (0, .84, 1.16) their foot is at .3
        // high and 1.4 ahead, which is the wheel radius and the wheel base.
        var fork = new Model()
            .Mirror(m => m.Rod(Chrome, (.09, 0, 0), (.09, WheelRadius - .84, .24), .024f))
            .Arc(CarModels.BodyPaint, WheelRadius + .05f, (0, WheelRadius - .84, .24), .04f, 30, 150, (0, 90, 0))
            .Rod(Steel, (0, -.05, 0), (0, .12, -.04), .026f)
            .Sweep(Steel, [new(-.34f, .16f, -.18f), new(-.2f, .14f, -.1f), new(.2f, .14f, -.1f), new(.34f, .16f, -.18f)], _ => .016f, sides: 6)
            .Mirror(m => m.Rod(Charcoal, (.3, .155, -.16), (.37, .16, -.2), .024f)
                .Rod(Charcoal, (.2, .15, -.1), (.24, .28, -.12), .006f).Disc(Chrome, (.25, .3, -.12), .035f, .01f))
            .Box(Charcoal, (0, .16, .02), (.14, .06, .08), .02f);
        var lean = new Model().Add(body);
        lean.Part(SteerPart, fork, (0, .84, 1.16));
        // The wheel is a part inside the axle, so the wheel can spin while the axle moves
        // separately. The control is given both.
        lean.Part("AxleBack", new Model().Part("WheelBack", Wheel()), (0, WheelRadius, 0));
        foreach (var (name, lamp) in Lamps(police)) lean.Part(name, lamp);
        if (police)
        {
            // The lettering stands at .152, a hair outside the side panel's face at .15, so the
            // two surfaces don't flicker through each other. The bar's top, at 1.265, carries the
            // two siren lamps from Lamps.
            lean.Box(Chrome, (0, 1.08, -.05), (.04, .3, .04), .01f).Box(Charcoal, (0, 1.24, -.05), (.36, .05, .1), .02f)
                .Text("警察", Navy, (.152, .64, .6), (.24, .1), (0, 90, 0))
                .Text("警察", Navy, (-.152, .64, .6), (.24, .1), (0, -90, 0));
        }
        // The body was drawn with the rear axle at z = 0. Moving it back by half the wheel base,
        // .7, puts the axles at -.7 and +.7 and the bike's origin midway.
        return new Model().Part(MainBodyPart, lean, (0, 0, -WheelBase / 2));
    }

    /// <summary>The lamps, each its own part so that it lights alone: head, brake and, on the police bike, the two-colour bar.</summary>
    static (string Name, Model Lamp)[] Lamps(bool police)
    {
        (string, Model)[] lamps =
        [
            (HeadLampPart, new Model().Disc(Lemon.Glowing, (0, .98, 1.26), .075f, .03f, sides: 14)),
            (BrakeLampPart, new Model().Box(Red.Glowing, (0, .86, -.11), (.16, .06, .025f), .01f)),
        ];
        if (!police) return lamps;
        // The numbers in these names count from zero, as Build's loop over the siren lamps
        // expects.
        return [.. lamps, ("SirenLamp0", new Model().Box(Red.Glowing, (-.1, 1.29, -.05), (.14, .06, .08), .02f)),
            ("SirenLamp1", new Model().Box(Blue.Glowing, (.1, 1.29, -.05), (.14, .06, .08), .02f))];
    }

    /// <summary>A spoked wheel with a fat tyre and a brake disc, about the x axis.</summary>
    static Model Wheel() => new Model().At(default, (0, 0, 90), m => m
        .Ring(Tyre, WheelRadius - .04f, default, .055f, sides: 20)
        .Cylinder(Steel, (0, -.05, 0), .05f, .1f, sides: 10)
        .Disc(Chrome, (0, .04, 0), .12f, .01f, (90, 0, 0), sides: 14)
        .Around(6, (n, _) => n.Beam(Charcoal, default, (WheelRadius - .07f, 0, 0), .02f, .012f)));

    /// <summary>
    /// Assembles one bike. The order matters: the front wheel must exist before the control looks
    /// for it, and the control is filled in completely before it is added.
    /// </summary>
    static SceneObject Build(string name, Color paint, bool police)
    {
        var bike = Model(police).ToObject(name);
        (bike.Tag, bike.Layer) = ("Car", Layers.CarCol);
        // A deep search, since these parts lie inside one another and not directly under the bike.
        var main = bike.FindDeep(MainBodyPart)!;
        var steer = bike.FindDeep(SteerPart)!;
        // The front axle turns with the fork, at the foot of its legs.
        var frontAxle = steer.Child("AxleFront");
        // Set in world space, because the parent is the raised fork and a local position would
        // have to undo its offset. With the new bike unturned at the origin, the result is (0, .3,
        // .7), right at the foot of the legs.
        frontAxle.Transform.Position = main.Transform.Position + new Vector3(0, WheelRadius, WheelBase);
        var frontWheel = new Model().Part("WheelFront", Wheel()).ToObject("AxleFrontParts");
        frontAxle.Adopt(frontWheel);
        // Puts the holder exactly on the axle, whatever pose adopting it left behind; an offset
        // here would make the wheel wobble as it steers.
        frontWheel.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        // Under the main body, so that the rider leans with the bike. The pillion seat and the
        // camera point below hang there for the same reason.
        var seat = main.Child("Rider", new Vector3(0, .86f, .46f));
        var pillion = bike.Add(new SitObjGroup());
        // The group is made first because the seat refers to it. At z = 0 in the body's space the
        // passenger sits above the rear axle.
        pillion.sitObjs = [CarTemplates.PassengerSeat(main, "Pillion", new Vector3(0, .9f, 0), pillion)];
        var eye = main.Child("CameraView", new Vector3(0, 1.6f, .75f));

        // Spans .4 to 1.1 in height, leaving the lower wheels free, and 1.6 in length, which is .1
        // past each axle.
        bike.Add(new BoxCollider { Center = new(0, .75f, 0), Size = new(.45f, .7f, WheelBase + .2f) });
        // Kinematic, so a parked bike doesn't topple over on its two wheels.
        bike.Add(new Body { Mass = Mass, Kinematic = true });
        var sounds = bike.Child("Sounds");
        // One source per call, all on the Sounds object. Engine and nitro sounds loop, with the
        // high engine and nitro starting at volume zero, so they can be blended by volume; crash
        // and gear sounds play once.
        AudioSource Sound(string clip, float volume, bool loop) => sounds.Add(new AudioSource
        {
            Clip = Clip(clip), Volume = volume, Loop = loop, Spatial = 1, FarDistance = 60,
        });
        var lamps = (string[])[HeadLampPart, BrakeLampPart];
        // Created loose, so that the siren fields can still be set below before the bike receives
        // it. The hitGround entries pair a ground tag with its sounds and dust colour: grey on the
        // street, leaf green on grass.
        var control = new BikeControl
        {
            bikeWheels = new()
            {
                wheels = new()
                {
                    wheelFront = bike.FindDeep("WheelFront")!.Transform, wheelBack = bike.FindDeep("WheelBack")!.Transform,
                    AxleFront = frontAxle.Transform, AxleBack = bike.FindDeep("AxleBack")!.Transform,
                },
            },
            bikeSetting = new()
            {
                MainBody = main.Transform, bikeSteer = steer.Transform, bikerMan = seat.Transform, cameraSwitchView = [eye.Transform],
                hitGround =
                [
                    new() { tag = "Street", brakeSound = Clip(CarSounds.Skid), brakeColor = new Color(.82f, .82f, .85f, .7f) },
                    new() { tag = "Grass", grounded = true, brakeSound = Clip(CarSounds.Grass), groundSound = Clip(CarSounds.Grass), brakeColor = Leaf },
                ],
            },
            bikeSounds = new()
            {
                IdleEngine = Sound(CarSounds.BikeIdle, .5f, true), LowEngine = Sound(CarSounds.BikeLow, .2f, true), HighEngine = Sound(CarSounds.BikeHigh, 0, true),
                lowCrash = Sound(CarSounds.Impact, .8f, false), nitro = Sound(CarSounds.Nitro, 0, true), switchGear = Sound(CarSounds.Gear, .6f, false),
            },
            brakeLightMesh = [bike.FindDeep(BrakeLampPart)!.Require<MeshRenderer>()],
            headLightMesh = [bike.FindDeep(HeadLampPart)!.Require<MeshRenderer>()],
            bikeParticles = new()
            {
                brakeParticlePrefab = Assets.Require<Template>(WheelDustPath), shiftParticle1 = Flame(main, .22f), shiftParticle2 = Flame(main, -.22f),
                exhaust = Puffs(main),
            },
            AttackButtonON = !police,
            Enabled = false,
        };
        // Only the renderers are switched off; the control holds the head and brake renderers and
        // lights them by switching them on.
        foreach (var part in lamps) bike.FindDeep(part)!.Require<MeshRenderer>().Enabled = false;
        if (police)
        {
            // Done for the police bike alone, as the street bike has no such parts and the lookup
            // would fail. They start dark.
            control.SirenLamps = [.. Enumerable.Range(0, 2).Select(i => bike.FindDeep($"SirenLamp{i}")!.Require<MeshRenderer>())];
            foreach (var lamp in control.SirenLamps) lamp.Enabled = false;
            control.SirenSound = Sound(CarSounds.Siren, .6f, true);
        }
        else
        {
            // Only this bike gets a turret, in step with AttackButtonON, which is set from the
            // same flag.
            Turret(bike, main);
        }
        bike.Add(control);
        bike.Add(new TyreMarks { MarkingSlip = 1.5f, MarksWheelspin = false });
        // The tank, tail and mudguards take the paint that the spray shop changes.
        var coat = Finishes.Of(Finish.Gloss).Copy($"BikePaint {name}");
        // Colours the copy, so the shared gloss finish keeps its own colour for other models.
        coat.Color = paint;
        foreach (var renderer in bike.GetAllInChildren<MeshRenderer>(true))
        {
            for (var slot = 0; slot < renderer.Materials.Length; slot++)
            {
                // Compares with the shared gloss, so tyres, chrome and lamps of another material
                // are left alone. The front wheel and turret are already attached at this point,
                // so their slots are checked as well.
                if (renderer.Materials[slot] == Finishes.Of(Finish.Gloss)) renderer.SetMaterial(slot, coat);
            }
        }
        // The spray shop needs just this one material, because the swapped slots share it.
        bike.Add(new MaterialChangeColorInfo { m_mate = [coat] });
        bike.Add(new CarHealth { m_MaxHealth = HealthPoints, m_CurrentHealth = HealthPoints, DamagedEffectON = true, cartype = CarManager.CarType.MobBike });
        bike.Add(new CarAttack { m_DefaultImpactSound = Assets.Require<AudioClip>($"Sound_SE/{CarSounds.Impact}") });
        main.FindDeep("Body")?.Add(new IsRendered { isCar = true, AnimatorStop = false });

        // The zone lies on the +x side only: 1.1 wide about .8, it runs from .25 to 1.35, starting
        // just outside the bike's own box, which ends at .225. It reaches from the ground to 1.6.
        var zone = bike.Child("BikeTrigger", new Vector3(.8f, .8f, 0));
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(new BoxCollider { Size = new(1.1f, 1.6f, 1.8f), IsZone = true });
        zone.Add(new BikeTrigger());
        return bike;
    }

    static AudioClip Clip(string name) => Assets.Require<AudioClip>($"Sound_SE/{name}");

    /// <summary>
    /// Smoke and its sound share one object, so one copy serves a wheel for both. The emitter has
    /// its rate ready but Emits off, and the sound loops at volume zero; whoever uses the copy
    /// turns them up and sets colour and clip for the ground.
    /// </summary>
    static SceneObject WheelDust()
    {
        var dust = new SceneObject("WheelParticle");
        dust.Add(new ParticleEmitter
        {
            Material = ParticleLooks.Puff, Rate = 24, Emits = false, Life = (.4f, .8f), Speed = (.4f, 1.2f), Size = (.12f, .26f),
            Shape = EmitterShape.Ball, Radius = .08f, Gravity = -.3f, Drag = 2, SizeOverLife = [.6f, 1.4f, 2], AlphaOverLife = [.8f, .5f, 0],
        });
        dust.Add(new AudioSource { Loop = true, Spatial = 1, FarDistance = 40, Volume = 0 });
        return dust;
    }

    /// <summary>Grey puffs out of the right-hand silencer, drifting up and spreading as they fade.</summary>
    static ParticleEmitter Puffs(SceneObject main)
    {
        // Sits .04 behind the silencer's end, which is at z = -.2.
        var at = main.Child("Exhaust", new Vector3(.22f, .5f, -.24f));
        // Tilts the emitter to ten degrees short of upright, so the puffs rise instead of shooting
        // out level.
        at.Transform.LocalRotation = Quaternion.Euler(-80, 0, 0);
        // Negative gravity lifts the puffs and drag slows them. The rate of zero means none appear
        // until the control raises it.
        return at.Add(new ParticleEmitter
        {
            Material = ParticleLooks.Puff, Rate = 0, Life = (.5f, .9f), Speed = (.6f, 1.1f), Size = (.06f, .1f), Shape = EmitterShape.Cone,
            ConeAngle = 12, Radius = .02f, Gravity = -.4f, Drag = 1.5f, StartColor = new Color(.75f, .75f, .78f, .6f),
            SizeOverLife = [1, 2.2f, 3.2f], AlphaOverLife = [.6f, .35f, 0],
        });
    }

    /// <summary>A nitro flame out of an exhaust, which burns only while nitro does.</summary>
    static ParticleEmitter Flame(SceneObject main, float side)
    {
        // The sign of side picks both the name and the place: .22 gives NitroR, -.22 gives NitroL,
        // each at the end of its silencer.
        var at = main.Child(side > 0 ? "NitroR" : "NitroL", new Vector3(side, .5f, -.22f));
        // Half a turn about y, so the flame shoots backwards, away from the nose.
        at.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        // Starts at rate zero, so the pipe stays cold until the rate is raised; the shrinking size
        // tapers the flame to a point.
        return at.Add(new ParticleEmitter
        {
            Material = ParticleLooks.Dot, Rate = 0, Life = (.15f, .25f), Speed = (2.5f, 3.5f), Size = (.08f, .14f), Shape = EmitterShape.Cone,
            ConeAngle = 10, Radius = .03f, Palette = [Orange, Yellow, Sky], SizeOverLife = [1, .6f, .2f],
        });
    }

    /// <summary>A toy turret behind the seat that puffs soft water balls ahead over the bars.</summary>
    static void Turret(SceneObject bike, SceneObject main)
    {
        // Stands on the rack behind the seat, whose top is at .94, and leans with the body. The
        // police bike has its light bar there instead.
        var turret = main.Child("Turret", new Vector3(0, .94f, -.02f));
        // Fit is given the whole bike as well as the turret's mount. The last point is .04 beyond
        // the barrel's end at .3.
        VehicleTurrets.Fit(bike, turret, new Model().Cylinder(Charcoal, default, .08f, .06f).Rod(Orange, (0, .05, 0), (0, .05, .3), .03f), (0, .05, .34));
    }
}
