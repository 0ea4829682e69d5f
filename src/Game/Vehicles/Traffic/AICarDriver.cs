namespace Chimetown.Game.Vehicles;

/// <summary>
/// Drives a car on its wheel colliders from a steering direction and a throttle: the car's <see cref="AgentController"/> steers a car
/// the computer drives, and <see cref="inputAxis"/> one the player drives. It also measures the speed, pitches the engine, lights the
/// brake lights, blinks the siren lamps and keeps to the speed zones it is in. A car that also has a <see cref="VehicleController"/>
/// keeps it to carry the body on the wheels; the torques and the steering are this driver's.
/// </summary>
public partial class AICarDriver : Component
{
    [Serializable]
    public sealed class WheelInfo
    {
        public WheelCollider? wheelCol;
        public Transform? wheelTrans;
        public bool isAMotorWheel, isASteeringWheel;
        public Renderer? skidRenderer;
        public float skidMarkWidth;
        public List<Vector3> skidVertexHolder = [];
    }

    [Serializable]
    public sealed class GearInfo
    {
        /// <summary>The gear serves while the wheels turn slower than this, in turns a minute.</summary>
        public float tillWhatRPM;

        public float maxTorqueMultiplier;
    }

    public enum ControlTypes
    {
        Keyboard = 0,
        UI_Tap_and_Acc_Control = 1,
        UI_SteerWheel_BTNS = 2,
    }

    public const string InputTypePreference = "InputType";

    public AgentController? myAgentController;
    public List<WheelInfo> wheels = [];
    public bool controlledByPlayer;
    public ControlTypes controlType = ControlTypes.Keyboard;
    public WheelCollider?[] wheelsForSpeedCalculation = [];
    public float wheelRadius = 1;
    public float currentRPM;
    public Vector3 centerOfMass;
    public float centerOfMassAdditiveY = -.99f;
    public Vector3 currentCenterOfMass;
    public float maxTorque = 200;
    public float handBrakeTorque = 1000;
    public float brakeSenstivity = .75f;
    public float maxSteerAngle = 30;
    public bool speedRelativeSteer;
    public float steerStabilityThreshold = .15f;
    public float currentSteer;
    public bool flipSteerOnReverse;
    public float steerResponsiveness = 20;
    public float pressureOnClimbs = .15f;
    public Body? myRigidBody;
    public GearInfo[] gears = [];

    /// <summary>km/h when measured from the speed wheels.</summary>
    public float currentSpeed;

    /// <summary>km/h.</summary>
    public float maxSpeed = 120, maxReverseSpeed = 50;

    public int currentGear;

    // Tyre-mark and screech settings: the driver keeps them for the car's look but draws no marks and plays no screech.
    public float skidVertexDistance = .15f;
    public int maxSkidVerticies = 10;
    public float slideAfterSlip = .002f;
    public Material? skidMaterial;
    public Template? skidSmoke, spark;
    public AudioClip? skidSound;
    public AudioSource? skidSource;
    public bool isScreeching;
    public ParticleEmitter?[] allSmokes = [];
    public bool canFlip = true;
    public float flipTimeOut = 1, flipCounter;
    public AudioSource? mySource;
    public SceneObject? skidmarkKeeper;

    public SceneObject? rearLights;
    public bool isBraking;
    public Color brakeColor = new(1, 0, 0, 1), idleColor = new(0, 0, 0, 1), reverseColor = new(1, 1, 1, 1), currentColor = new(0, 0, 0, 1);
    public bool limitSpeed;
    public float limitedSpeed;
    public bool isPlayerReversing;
    public bool grounded;
    public bool engineOn = true;

    /// <summary>The player's steer (x) and throttle (y), each -1 to 1.</summary>
    public Vector2 inputAxis;

    public SceneObject?[] SirenLamp = [];
    public List<Renderer> sirenMeshRender = [];
    public SceneObject? HeadLamp;
    public bool Siren;
    public float SirenWait = .2f, SirenCnt;
    public int SirenAnime, SirenLength;

    bool prepared;

    protected override void OnEnable()
    {
        if (!prepared) Prepare();
        if (Get<VehicleController>() is { } car) car.DrivenElsewhere = true;
    }

    protected override void OnDisable()
    {
        if (Get<VehicleController>() is { } car) car.DrivenElsewhere = false;
    }

    void Prepare()
    {
        prepared = true;
        foreach (var lamp in SirenLamp)
        {
            if (lamp?.Get<Renderer>() is { } renderer) sirenMeshRender.Add(renderer);
        }
        SirenLength = sirenMeshRender.Count;

        myRigidBody = Get<Body>();
        if (myRigidBody is null) Log.Warning("No Rigidbody Found");
        else myRigidBody.CenterOfMass = centerOfMass;
        currentCenterOfMass = centerOfMass;

        myAgentController = Get<AgentController>();
        mySource = Get<AudioSource>();

        if (skidSmoke is not null)
        {
            allSmokes = new ParticleEmitter?[wheels.Count];
            for (var i = 0; i < wheels.Count; i++)
            {
                if (wheels[i].wheelCol is not { } col) continue;
                var at = col.Transform.Position - col.Transform.Up * col.Radius;
                var smoke = skidSmoke.Copy(at, col.Transform.Rotation, Transform).Get<ParticleEmitter>();
                smoke?.Stop();
                allSmokes[i] = smoke;
            }
        }

        var skid = Owner.Child("SkidSource");
        skidSource = skid.Add(new AudioSource { Spatial = 1, PlayOnEnable = false });
        if (mySource is not null) (skidSource.NearDistance, skidSource.FarDistance) = (mySource.NearDistance, mySource.FarDistance);
    }

    public void SetInputX(float to) => inputAxis.X = to;
    public void SetInputY(float to) => inputAxis.Y = to;

    /// <summary>Takes the player's chosen controls; a stored value that is no control at all leaves the keyboard.</summary>
    public void SetNewControls()
    {
        var chosen = Preferences.GetInt(InputTypePreference, 0);
        controlType = chosen is >= 0 and <= 2 ? (ControlTypes)chosen : ControlTypes.Keyboard;
    }

    public void SetEngine(bool recVal) => engineOn = recVal;
    public float GetCurrentSpeed() => currentSpeed;
    public float GetClampedVelocity() => maxSpeed == 0 ? 0 : Maths.Clamp01(currentSpeed / maxSpeed);
    public float CurrentCalculatedSteer() => currentSteer;
    public bool GetGround() => grounded;

    public bool IsReversing() => controlledByPlayer ? isPlayerReversing : myAgentController?.isReversing() ?? false;

    /// <summary>The drawn wheel follows its collider, which poses it where the suspension holds it each step.</summary>
    public static void ApplyLocalPositionToVisuals(WheelCollider col, Transform visualTransform) => col.Visual = visualTransform;

    /// <summary>Where the player's tilt stands in: the pointer's place across the window, -1 at the left edge to 1 at the right.</summary>
    public static float Tilt => Screen.Width <= 0 ? 0 : Maths.Clamp(Input.Pointer.X / Screen.Width * 2 - 1, -1, 1);

    protected override void OnUpdate()
    {
        MeasureSpeed();
        PitchEngine();
        BlinkSiren();
    }

    void MeasureSpeed()
    {
        if (wheelsForSpeedCalculation.Length == 0)
        {
            if (myAgentController is not null) currentSpeed = myAgentController.velocity.Length();
            return;
        }
        var (sum, count) = (0f, 0);
        foreach (var wheel in wheelsForSpeedCalculation)
        {
            if (wheel is null) continue;
            if (count == 0) wheelRadius = wheel.Radius;
            sum += wheel.Rpm;
            count++;
        }
        // With no speed wheel left there is nothing to measure: the last speed stands.
        if (count == 0) return;
        currentRPM = sum / count;
        currentSpeed = MathF.Round(MathF.Abs(currentRPM * wheelRadius * MathF.Tau * 60 / 1000), MidpointRounding.ToEven);
    }

    float GearTopKmh(int gear) => gear < 0 || gear >= gears.Length
        ? 0
        : MathF.Round(MathF.Abs(wheelRadius * 6.28f * gears[gear].tillWhatRPM * 60 / 1000), MidpointRounding.ToEven);

    void PitchEngine()
    {
        if (mySource is null) return;
        // A paused frame leaves the pitch where it is; a car standing still moves it the whole way.
        var seconds = Clock.Delta;
        if (seconds <= 0) return;
        var (top, bottom) = (GearTopKmh(currentGear), currentGear == 0 ? 0 : GearTopKmh(currentGear - 1));
        if (top == bottom) return;
        var wanted = 1 + (currentSpeed - bottom) / (top - bottom);
        var share = currentSpeed == 0 ? 1 : Maths.Clamp01(seconds * (maxSpeed / currentSpeed * 2));
        var pitch = Maths.Lerp(mySource.Pitch, wanted, share);
        pitch = pitch < .85f ? .85f : pitch + .05f;
        mySource.Pitch = Maths.Clamp(MathF.Abs(pitch), -3, 3);
    }

    void BlinkSiren()
    {
        if (!Siren) return;
        if (SirenCnt > SirenWait)
        {
            SirenCnt = 0;
            SirenAnime = SirenLength == 0 || SirenAnime + 1 >= SirenLength ? 0 : SirenAnime + 1;
            for (var i = 0; i < sirenMeshRender.Count; i++) sirenMeshRender[i].Enabled = i == SirenAnime;
        }
        else SirenCnt += Clock.Delta;
    }

    protected override void OnStep()
    {
        if (myRigidBody is not { } body || myAgentController is not { } agent) return;

        if (controlledByPlayer)
        {
            if (controlType == ControlTypes.Keyboard) inputAxis = new(TouchInput.Axis(TouchInput.Horizontal), TouchInput.Axis(TouchInput.Vertical));
            else if (controlType == ControlTypes.UI_Tap_and_Acc_Control) inputAxis.X = Tilt;
        }

        var speed = body.Velocity.Length();
        var lift = maxSpeed <= 0 ? 1 : Maths.Clamp01(speed / (maxSpeed * .27f));
        currentCenterOfMass = centerOfMass + new Vector3(0, lift * centerOfMassAdditiveY, 0);
        body.CenterOfMass = currentCenterOfMass;

        var climb = body.Velocity.Y;
        if (climb > 0) body.AddForce(-Vector3.UnitY * MathF.Abs(climb * body.Mass * pressureOnClimbs));

        var steer = Steer(agent, speed, out var limit);
        var reversing = controlledByPlayer ? isPlayerReversing : agent.isReversing();
        var speedLimit = maxSpeed;
        if (reversing)
        {
            speedLimit = maxReverseSpeed;
            if (flipSteerOnReverse) steer = -steer;
        }

        var drive = engineOn && agent.target is not null && currentSpeed < speedLimit && (!limitSpeed || currentSpeed <= limitedSpeed);
        foreach (var wheel in wheels)
        {
            if (wheel.wheelCol is not { } col) continue;
            if (wheel.isAMotorWheel)
            {
                if (!drive) (col.MotorTorque, col.BrakeTorque) = (0, handBrakeTorque);
                else if (controlledByPlayer) DriveByPlayer(col);
                else if (agent.isReversing()) Reverse(col);
                else Forward(col, agent);
            }
            if (wheel.isASteeringWheel)
            {
                col.SteerAngle = controlledByPlayer
                    ? limit * inputAxis.X
                    : Maths.LerpAngle(col.SteerAngle, steer, Clock.StepSeconds * steerResponsiveness);
            }
            if (wheel.wheelTrans is { } visual && col.Visual != visual) ApplyLocalPositionToVisuals(col, visual);
        }

        if (Get<VehicleController>() is not { Enabled: true }) StepWheels(body);
        grounded = false;
        if (rearLights is not null && rearLights.Active != isBraking) rearLights.Active = isBraking;
    }

    /// <summary>The angle to steer by, from the agent's direction; <paramref name="limit"/> is how far the wheels may turn now.</summary>
    float Steer(AgentController agent, float speed, out float limit)
    {
        var direction = agent.steerVector.Normalized;
        currentSteer = direction == Vector3.Zero ? 0 : Vectors.SignedAngle(Transform.Forward, direction, Transform.Up);
        limit = maxSteerAngle;
        // Narrowed with speed down to straight ahead, never past it into steering the other way.
        if (speedRelativeSteer && maxSpeed > 0) limit *= MathF.Max(0, 1 + speed / (maxSpeed * -.277778f));
        var steer = Maths.Clamp(currentSteer, -limit, limit);
        if (!controlledByPlayer && MathF.Abs(steer) < maxSteerAngle * steerStabilityThreshold) steer = 0;
        return steer;
    }

    void DriveByPlayer(WheelCollider col)
    {
        var rpm = MathF.Round(currentRPM, MidpointRounding.ToEven);
        var throttle = inputAxis.Y;
        var (brake, motor, reversed) = (false, 0f, false);
        if (throttle > 0)
        {
            if (rpm < 0) brake = true;
            else motor = throttle * GetCurrentTorque(col.Rpm);
        }
        else if (throttle == 0) brake = true;
        else if (rpm > 0) brake = true;
        else
        {
            motor = throttle * (gears.Length > 0 ? gears[0].maxTorqueMultiplier : 0) * maxTorque;
            reversed = true;
        }

        if (brake || TouchInput.Held("Jump")) (col.BrakeTorque, col.MotorTorque) = (handBrakeTorque, 0);
        else (col.BrakeTorque, col.MotorTorque) = (0, motor);

        if (brake && !isBraking && !isPlayerReversing) isBraking = true;
        else if (!brake && isBraking && !isPlayerReversing) isBraking = false;
        isPlayerReversing = reversed;
    }

    void Reverse(WheelCollider col)
    {
        isBraking = true;
        if (col.MotorTorque > 0) (col.BrakeTorque, col.MotorTorque) = (handBrakeTorque, 0);
        else if (gears.Length > 0)
        {
            col.BrakeTorque = MathF.Abs(currentSteer) < brakeSenstivity * 90 ? handBrakeTorque : 0;
            col.MotorTorque = -(maxTorque * gears[0].maxTorqueMultiplier);
        }
    }

    void Forward(WheelCollider col, AgentController agent)
    {
        if (MathF.Abs(currentSteer) > 90 * (2 - brakeSenstivity) && agent.SomethingDetected())
        {
            isBraking = true;
            (col.MotorTorque, col.BrakeTorque) = (0, handBrakeTorque);
        }
        else
        {
            isBraking = false;
            (col.MotorTorque, col.BrakeTorque) = (GetCurrentTorque(col.Rpm), 0);
        }
    }

    /// <summary>The torque of the first gear that still serves at <paramref name="RPM"/>; past the table, the bare torque.</summary>
    public float GetCurrentTorque(float RPM)
    {
        for (var i = 0; i < gears.Length; i++)
        {
            if (gears[i].tillWhatRPM <= RPM) continue;
            currentGear = i;
            return maxTorque * gears[i].maxTorqueMultiplier;
        }
        return maxTorque;
    }

    /// <summary>Carries the body on its wheels when no car controller does.</summary>
    void StepWheels(Body body)
    {
        if (body.Kinematic || wheels.Count == 0) return;
        var share = body.Mass / wheels.Count;
        foreach (var wheel in wheels)
        {
            if (wheel.wheelCol is { } col) col.Step(body, share, Clock.StepSeconds, Transform);
        }
        body.Wake();
    }

    protected override void OnContactEnter(Contact contact)
    {
        spark?.Copy(contact.Point, Quaternion.Identity);
    }

    protected override void OnZoneStay(Collider other)
    {
        if (other.Owner.Get<LimitedSpeedZone>() is not { } zone) return;
        (limitSpeed, limitedSpeed) = (true, zone.maxSpeed);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.Owner.Get<LimitedSpeedZone>() is not null) limitSpeed = false;
    }
}
