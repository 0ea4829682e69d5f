namespace Chimetown.Game.Vehicles;

/// <summary>
/// A motorbike on two wheels of its own making: the rider's stick steers, throttles and brakes it, the body leans into turns, a
/// five-speed box (automatic, or by hand with neutral) turns the engine's speed into torque, and nitro lifts the front wheel.
/// It sounds its engine, gear changes and nitro, lights its brake and head lamps, sounds a siren or a horn, and takes damage in
/// hard knocks. It reads no input until a rider takes it (<see cref="activeControl"/>).
/// </summary>
public sealed partial class BikeControl : Component
{
    public enum ControlMode { simple = 1, touch = 2 }

    public ControlMode controlMode = ControlMode.simple;

    /// <summary>A rider has it: input is read only then.</summary>
    public bool activeControl;

    /// <summary>Wrecked; the health sets it and a mend clears it. The bike itself does not read it.</summary>
    public bool BrokenFlag;

    public bool NitroFlag;

    /// <summary>It has a toy turret for the attack button.</summary>
    public bool AttackButtonON;

    /// <summary>The siren's loop; a bike without one honks instead.</summary>
    public AudioSource? SirenSound;

    public bool Siren;
    public BikeWheels bikeWheels = new();
    public List<Renderer> SirenLamps = [], brakeLightMesh = [];
    public List<Renderer>? headLightMesh;
    public BikeSounds bikeSounds = new();
    public BikeParticles bikeParticles = new();

    /// <summary>One surface puff per wheel, made on the wheel's first touch of the ground.</summary>
    public SceneObject?[] Particle = new SceneObject?[4];

    public bool shiftParticleON = true;
    public BikeSetting bikeSetting = new();

    public Quaternion SteerRotation = Quaternion.Identity;
    public bool grounded = true;

    /// <summary>Degrees the body leans.</summary>
    public float MotorRotation;

    /// <summary>The rider has been thrown off; the rider's motion sets and clears it.</summary>
    public bool crash;

    public float steer;
    public bool brake;

    /// <summary>The rear wheel's grip is its stiffness over this.</summary>
    public float slip;

    public float SteerPower;
    public bool Backward;
    public float steer2, accel;
    public bool shifmotor;
    public float curTorque = 100;

    /// <summary>The nitro left, 0 to 100.</summary>
    public float powerShift = 100;

    public bool shift;
    public float flipRotate;

    /// <summary>Kilometres an hour.</summary>
    public float speed;

    public float[] efficiencyTable = [.6f, .65f, .7f, .75f, .8f, .85f, .9f, 1, 1, .95f, .8f, .7f, .6f, .5f, .45f, .4f, .36f, .33f, .3f, .2f, .1f, .05f];

    /// <summary>Turns a minute of the engine that one entry of the table covers.</summary>
    public float efficiencyTableStep = 250;

    /// <summary>Game time before which no gear change is taken.</summary>
    public float shiftDelay;

    public float Pitch, PitchDelay, shiftTime;

    /// <summary>Into <see cref="BikeSetting.gears"/>; 0 is reverse, or neutral by hand.</summary>
    public int currentGear;

    public bool NeutralGear = true;
    public float motorRPM, wantedRPM, w_rotate;
    public Body? myRigidbody;

    /// <summary>Nitro burns this step.</summary>
    public bool shifting;

    /// <summary>Degrees the front wheel is lifted.</summary>
    public float Wheelie;

    public Quaternion deltaRotation1 = Quaternion.Identity, deltaRotation2 = Quaternion.Identity;
    public CarHealth? m_CarHealth;
    public Collider[] m_colliders = [];
    public int[] m_colLayers = [];
    public bool RearTireWcolSmall;

    // The inputs of the touch layout, written by its controls.
    public float accelFwd, accelBack, steerAmount;

    /// <summary>Seconds each phase of the siren's blink lasts.</summary>
    public float SirenWait = .2f;

    public float SirenCnt;
    public int SirenAnime;

    /// <summary>Front, then rear.</summary>
    public WheelComponent[] wheels = [];

    /// <summary>Where the engine sounds, by what drives it.</summary>
    public sealed class BikeSounds
    {
        public AudioSource? IdleEngine, LowEngine, HighEngine, lowCrash, nitro, switchGear;
    }

    public sealed class BikeWheels
    {
        public ConnectWheel wheels = new();
        public WheelSetting setting = new();
    }

    /// <summary>The wheels that spin, and the axles that ride on the springs.</summary>
    public sealed class ConnectWheel
    {
        public Transform? wheelFront, wheelBack, AxleFront, AxleBack;
    }

    public sealed class WheelSetting
    {
        public float Radius = .3f, Weight = 1000;

        /// <summary>Metres of suspension travel.</summary>
        public float Distance = .2f;
    }

    public sealed class BikeParticles
    {
        public Template? brakeParticlePrefab;
        public ParticleEmitter? shiftParticle1, shiftParticle2;

        /// <summary>The exhaust's puffs, which follow the throttle.</summary>
        public ParticleEmitter? exhaust;
    }

    /// <summary>What one kind of ground sounds and throws up under a wheel.</summary>
    public sealed class HitGround
    {
        public string tag = "street";

        /// <summary>The ground's puff and sound go on while riding normally too, as on grass.</summary>
        public bool grounded;

        public AudioClip? brakeSound, groundSound;
        public Color brakeColor = Color.White;
    }

    public sealed class BikeSetting
    {
        public bool showNormalGizmos;
        public HitGround[] hitGround = [];
        public Transform? bikerMan;
        public List<Transform> cameraSwitchView = [];
        public Transform? MainBody, bikeSteer;
        public bool SteerRotationZ;
        public float maxWheelie = 40, speedWheelie = 30, slipBrake = 3, springs = 35000, dampers = 4000;
        public float bikePower = 120, shiftPower = 150, brakePower = 8000;
        public Vector3 shiftCentre = new(0, -.6f, 0);
        public float maxSteerAngle = 30, maxTurn = 1.5f, shiftDownRPM = 1500, shiftUpRPM = 4000, idleRPM = 700, stiffness = 1;
        public bool automaticGear = true;
        public float[] gears = [-10, 9, 6, 4.5f, 3, 2.5f];
        public float LimitBackwardSpeed = 60, LimitForwardSpeed = 220;
    }

    public sealed class WheelComponent
    {
        public Transform wheel = null!, axle = null!;
        public WheelCollider collider = null!;
        public Vector3 startPos;

        /// <summary>Degrees the wheel has spun.</summary>
        public float rotation;

        public float maxSteer;
        public bool drive;
        public float pos_y;

        /// <summary>The torque of the last step, which the next one builds on.</summary>
        public float motorTorque;
    }

    /// <summary>Fires the toy turret, for a bike that has one.</summary>
    public void Attack()
    {
        if (!AttackButtonON || GetInChildren<SimpleTurret>(true) is not { } turret) return;
        turret.Enabled = true;
        turret.CheckForAttack();
    }

    /// <summary>The siren on or off, or, on a bike without one, the horn.</summary>
    public void SireONOFF()
    {
        if (SirenSound is null)
        {
            SoundManager.Instance?.PlaySe("car_horn1");
            return;
        }
        Siren = !Siren;
        if (!Siren)
        {
            SirenOFF();
            return;
        }
        SirenSound.Play();
        foreach (var lamp in SirenLamps) lamp.Enabled = true;
    }

    public void SirenOFF()
    {
        if (SirenSound is null) return;
        Siren = false;
        SirenSound.Stop();
        foreach (var lamp in SirenLamps) lamp.Enabled = false;
        if (SystemManager.Instance.OrNull() is not { skyboxID: > LastDaySkyPhase }) HeadLampONOFF(false);
    }

    /// <summary>The last sky phase before the night's, which runs from seven in the evening to four in the morning.</summary>
    const int LastDaySkyPhase = 4;

    public void HeadLampONOFF(bool bl)
    {
        if (headLightMesh is null) return;
        foreach (var lamp in headLightMesh) lamp.Enabled = bl;
    }

    public void PlaySound()
    {
        foreach (var engine in (AudioSource?[])[bikeSounds.IdleEngine, bikeSounds.LowEngine, bikeSounds.HighEngine]) engine?.Play();
    }

    public void StopSound()
    {
        foreach (var engine in (AudioSource?[])[bikeSounds.IdleEngine, bikeSounds.LowEngine, bikeSounds.HighEngine]) engine?.Stop();
    }

    /// <summary>Stands the bike still, as the paint shop does.</summary>
    public void StopVehicle()
    {
        if (myRigidbody is { } body)
        {
            body.Frozen = UprightFreeze;
            body.CenterOfMass = bikeSetting.shiftCentre;
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        }
        (accel, steer, shift, brake) = (0, 0, false, false);
    }

    /// <summary>
    /// What holds the bike up while it is ridden: it does not roll or pitch, and turns only as it is steered, so that it neither
    /// falls over at rest nor flips on a kerb; its body's lean and wheelie are drawn on <see cref="BikeSetting.MainBody"/>.
    /// </summary>
    const Freeze UprightFreeze = Freeze.RotationX | Freeze.RotationZ;

    /// <summary>The point where a ray from one point toward another first meets anything but the bike, or the far point.</summary>
    public Vector3 RaycastOthers(Vector3 from, Vector3 to, int layerMask)
    {
        var way = to - from;
        var length = way.Length();
        if (length <= 0) return to;
        return Physics.CastRay(from, way / length, out var hit, length, layerMask, except: Transform) ? hit.Point : to;
    }

    /// <summary>How far a ball can travel before it meets anything but the bike.</summary>
    public float SphereRaycastOthers(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask) =>
        Physics.CastSphere(origin, radius, direction, out var hit, maxDistance, layerMask, except: Transform) ? hit.Distance : maxDistance;

    public void FindColliders()
    {
        List<Collider> solid = [];
        foreach (var collider in Owner.GetAllInChildren<Collider>(true))
        {
            if (!collider.IsZone) solid.Add(collider);
        }
        m_colliders = [.. solid];
        m_colLayers = new int[m_colliders.Length];
    }

    public void DisableCollidersRaycast()
    {
        for (var i = 0; i < m_colliders.Length; i++)
        {
            m_colLayers[i] = m_colliders[i].Owner.Layer;
            m_colliders[i].Owner.Layer = Layers.IgnoreRaycast;
        }
    }

    public void EnableCollidersRaycast()
    {
        for (var i = 0; i < m_colliders.Length; i++) m_colliders[i].Owner.Layer = m_colLayers[i];
    }

    /// <summary>A wheel's collider on a node of its own, at the wheel, turned as the bike is.</summary>
    public WheelComponent SetWheelComponent(Transform wheel, Transform axle, bool drive, float maxSteer)
    {
        var node = Owner.Child(wheel.Owner.Name + "WheelCollider");
        // The top of the spring stands most of its travel above the wheel, so that at rest the wheel sits where it is drawn.
        node.Transform.SetPose(wheel.Position + Transform.Up * (bikeWheels.setting.Distance * RestRise), Transform.Rotation);
        var collider = node.Add(new WheelCollider());
        return new WheelComponent
        {
            wheel = wheel, axle = axle, collider = collider, startPos = axle.LocalPosition, maxSteer = maxSteer, drive = drive,
            pos_y = node.Transform.LocalPosition.Y,
        };
    }

    /// <summary>The share of its travel that a wheel's spring stands above the wheel at rest.</summary>
    const float RestRise = .85f;

    protected override void OnCreate()
    {
        var setting = bikeSetting;
        if (setting.automaticGear) NeutralGear = false;
        myRigidbody = Get<Body>();
        if (setting.bikeSteer is { } bar) SteerRotation = bar.LocalRotation;
        var parts = bikeWheels.wheels;
        if (parts.wheelFront is null || parts.wheelBack is null || parts.AxleFront is null || parts.AxleBack is null) return;
        wheels = [SetWheelComponent(parts.wheelFront, parts.AxleFront, false, setting.maxSteerAngle), SetWheelComponent(parts.wheelBack, parts.AxleBack, true, 0)];
        foreach (var wheel in wheels)
        {
            var node = wheel.collider.Transform;
            node.LocalPosition = node.LocalPosition with { X = 0 };
        }
        if (RearTireWcolSmall) wheels[1].collider.Transform.LocalScale *= .96f;
        if (Get<TyreMarks>() is { } marks) (marks.Marking, marks.Driver) = ([.. wheels.Select(wheel => wheel.collider)], this);
        foreach (var wheel in wheels)
        {
            var collider = wheel.collider;
            (collider.SuspensionDistance, collider.Spring, collider.Damper, collider.Radius) =
                (bikeWheels.setting.Distance, setting.springs, setting.dampers, bikeWheels.setting.Radius);
            collider.ForwardFriction = ForwardCurve.Scaled(setting.stiffness);
            collider.SidewaysFriction = SidewaysCurve.Scaled(setting.stiffness);
            collider.GroundMask = Layers.FloorMask & ~(1 << Layers.Vehicle | 1 << Layers.Player);
        }
        if (bikeParticles.shiftParticle1 is null || bikeParticles.shiftParticle2 is null) shiftParticleON = false;
        NitroFlag = bikeSounds.nitro is not null;
        m_CarHealth = Get<CarHealth>();
        FindColliders();
    }

    static readonly SlipCurve ForwardCurve = new(.4f, 1, .8f, .5f), SidewaysCurve = new(.2f, 1, .5f, .75f);

    protected override void OnUpdate()
    {
        if (activeControl && !bikeSetting.automaticGear)
        {
            if (Input.Pressed(Key.PageUp) || TouchInput.Pressed(GearUpButton)) ShiftUp();
            if (Input.Pressed(Key.PageDown) || TouchInput.Pressed(GearDownButton)) ShiftDown();
        }
        if (!Siren) return;
        if (SirenCnt > SirenWait)
        {
            SirenCnt = 0;
            SirenAnime = SirenAnime + 1 >= 2 ? 0 : SirenAnime + 1;
            foreach (var lamp in SirenLamps) lamp.Enabled = SirenAnime == 0;
        }
        else
        {
            SirenCnt += Clock.Delta;
        }
    }

    /// <summary>The HUD's gear buttons, which Page Up and Page Down also press.</summary>
    public const string GearUpButton = "GearUp", GearDownButton = "GearDown";

    /// <summary>Squared metres a second, over 5, of a knock that hurts the bike.</summary>
    const float CrashKnock = 200;

    const float CrashDamage = 200;

    protected override void OnContactEnter(Contact contact)
    {
        if (m_CarHealth is { } health && contact.RelativeVelocity.LengthSquared() / 5 > CrashKnock)
            health.Damage(new Blow(CrashDamage, contact.Point));
        bikeSounds.lowCrash?.Play();
        if (activeControl && !crash && BikeAnimation.Throws(contact, Transform.Forward) && GetInChildren<BikeAnimation>() is { } rider) rider.ThrowOff();
    }
}
