namespace Chimetown.Kits;

/// <summary>
/// Walks a character. Its body is an upright capsule held one step's height clear of the ground, so that kerbs and stairs pass
/// underneath; the motor sets the body's velocity every step and leaves walls and other people to the physics.
/// Whoever drives it calls <see cref="Move"/> once a step, and without a call it stands still.
/// </summary>
public partial class CharacterMotor : Component
{
    /// <summary>What weapons can hit.</summary>
    public const int Strikeable = Layers.FloorMask | Layers.CharacterMask;

    /// <summary>The stick deflection that gives a walk; anything more shades into a run.</summary>
    public const float WalkInput = .5f;

    // After every driver, so that input takes effect in the step it was given for.
    const int AfterDrivers = 100;
    const float Acceleration = 22, Braking = 28, AirAcceleration = 20;
    const float TurnSharpness = 14, FastestTurn = 900;

    /// <summary>Metres a second at normal size.</summary>
    public float WalkSpeed { get; set; } = 1.4f;

    /// <inheritdoc cref="WalkSpeed"/>
    public float RunSpeed { get; set; } = 3.8f;

    /// <summary>Set by abilities that speed the character up or slow it down.</summary>
    [NotCopied]
    public float Pace { get; set; } = 1;

    /// <summary>Whether speed follows the length of the stride, and so the body's scale, rather than <see cref="GroundSpeed"/>.</summary>
    public bool UseRootMotion { get; set; } = true;

    public Vector3 GroundSpeed { get; set; } = Vector3.One;

    /// <summary>How firmly it steers in the air.</summary>
    public Vector3 AirSpeed { get; set; } = new(.5f, 0, .5f);

    /// <summary>Its standing height in its own space.</summary>
    public float Height { get; set; } = 1.65f;

    /// <summary>An aiming character faces where it looks and side-steps.</summary>
    public bool Aiming { get; set; }

    /// <summary>The stick: x to the right and z ahead, as seen along <see cref="LookRotation"/>.</summary>
    [NotCopied]
    public Vector3 InputVector { get; set; }

    public Quaternion LookRotation { get; set; } = Quaternion.Identity;

    /// <summary>What the body is given at the end of the step.</summary>
    [NotCopied]
    public Vector3 Velocity { get; set; }

    public Body Body => body ??= Owner.Require<Body>();
    public CapsuleCollider Capsule => capsule ??= Owner.Require<CapsuleCollider>();
    public MotionDriver? Motions => motions ??= Owner.Get<MotionDriver>();

    public float Scale => Math.Abs(Transform.WorldScale.Y);

    /// <summary>Where its feet are as of the last step; the transform shows a pose between steps.</summary>
    public Vector3 Position => Body.Position;

    public Vector3 Centre => Position + (Vector3.Up * (Height * Scale / 2));
    public bool Moving => InputVector.LengthSquared() > .0001f;

    /// <summary>The stick in world space, level with the ground.</summary>
    public Vector3 WorldInput => Quaternion.Euler(0, LookYaw, 0) * InputVector;

    /// <summary>The stick as seen by the character.</summary>
    public Vector3 RelativeInput => Quaternion.Euler(0, LookYaw - Yaw, 0) * InputVector;

    public float Yaw => (Body.Rotation * Vector3.Forward).Yaw;

    float LookYaw => (LookRotation * Vector3.Right).Yaw - 90;

    Body? body;
    CapsuleCollider? capsule;
    MotionDriver? motions;
    Vector3 walk;
    Vector3? gait;
    float turnRate;

    /// <summary>Gives the input for this step.</summary>
    public virtual void Move(float horizontalMovement, float forwardMovement, Quaternion lookRotation)
    {
        if (Enabled)
        {
            InputVector = new Vector3(horizontalMovement, 0, forwardMovement);
            LookRotation = lookRotation;
        }
    }

    /// <summary>Heads in a world direction, with a stick deflection of 0 to 1.</summary>
    public void MoveAlong(Vector3 direction, float effort) => Move(0, effort, Quaternion.Euler(0, direction.Yaw, 0));

    public virtual void StopMovement()
    {
        walk = Velocity = Vector3.Zero;
        Body.Velocity = Body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Drops the speed it has built up on foot.</summary>
    protected void Brake() => walk = Vector3.Zero;

    public void SetPosition(Vector3 position)
    {
        Transform.Position = position;
        ForgetGround();
    }

    public void SetRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>Puts the character somewhere else, at rest.</summary>
    public void Place(Vector3 position, Quaternion rotation)
    {
        approach = null;
        SetPosition(position);
        SetRotation(rotation);
        StopMovement();
    }

    /// <summary>Takes out any pitch and roll, keeping the heading.</summary>
    public void StandUpright() => Transform.LocalRotation = Quaternion.Euler(0, Transform.LocalEulerAngles.Y, 0);

    /// <summary>The speed that a stick deflection asks for.</summary>
    public float SpeedFor(float effort)
    {
        var speed = effort <= WalkInput
            ? WalkSpeed * effort / WalkInput
            : Maths.Lerp(WalkSpeed, RunSpeed, Maths.Fraction(WalkInput, 1, effort));
        return speed * Pace * (UseRootMotion ? Scale : GroundSpeed.Z);
    }

    /// <summary>The stick deflection that gives a speed, as nearly as it can.</summary>
    public float EffortFor(float speed)
    {
        var (walking, fastest) = (SpeedFor(WalkInput), SpeedFor(1));
        return speed <= walking ? WalkInput * speed / walking : Maths.Lerp(WalkInput, 1, Maths.Fraction(walking, fastest, speed));
    }

    /// <summary>What the character would hit if it shot now: its AI's target, or whatever it is looking at.</summary>
    public Vector3 AimPoint(float range)
    {
        if (Owner.Get<AimAgent>() is { Enabled: true, Target: var target } && target.Exists())
        {
            return target.Get<CharacterMotor>()?.Centre ?? target.Transform.Position;
        }
        var sight = LookRotation * Vector3.Forward;
        var eye = Position + (Vector3.Up * (Height * Scale * .8f));
        return Probe(eye, sight, range, out var hit, Strikeable) ? hit.Point : eye + (sight * range);
    }

    /// <summary>A ray that passes through zones and through the character itself.</summary>
    public bool Probe(Vector3 from, Vector3 direction, float length, out Hit hit, int mask = Layers.FloorMask) =>
        Physics.CastRay(from, direction, out hit, length, mask, zones: false, except: Transform);

    /// <summary>For an ability that does its own travelling: the velocity that this step's motion should keep pace with.</summary>
    public void ShowGait(Vector3 velocity) => gait = velocity;

    /// <summary>Turns smoothly toward a heading.</summary>
    public void TurnToward(float heading, float sharpness = TurnSharpness)
    {
        var yaw = Yaw;
        var limit = FastestTurn * Clock.StepSeconds;
        var turn = Maths.Clamp(Maths.AngleDelta(yaw, heading) * Maths.Damp(sharpness, Clock.StepSeconds), -limit, limit);
        turnRate = turn / Clock.StepSeconds;
        if (Math.Abs(turn) > .01f)
        {
            Body.TurnTo(Quaternion.Euler(0, yaw + turn, 0));
        }
    }

    /// <summary>Whether the physics moves the body, rather than a seat, a carrier or a ragdoll.</summary>
    public bool IsFree => !Body.Kinematic && !Body.Frozen.HasFlag(Freeze.Position);

    protected override int UpdateOrder => AfterDrivers;

    protected override void OnEnable()
    {
        ForgetGround();
        FitCapsule();
    }

    // With nothing holding it up, the capsule must reach the ground by itself.
    protected override void OnDisable()
    {
        Arrive();
        InputVector = walk = Vector3.Zero;
        Body.GravityScale = 1;
        Capsule.Clearance = 0;
    }

    protected override void OnStep()
    {
        Velocity = Body.Velocity;
        turnRate = 0;
        StartAndStopAutomaticAbilities();
        if (Enabled && !StepTowardTarget())
        {
            if (!AllAgree(static ability => ability.Move()))
            {
                InputVector = walk = Vector3.Zero;
            }
            RunStages();
        }
        Motions?.Show(gait ?? walk, turnRate);
        gait = null;
        InputVector = Vector3.Zero;
    }

    void RunStages()
    {
        var onFoot = AllAgree(static ability => ability.SenseGround()) && IsFree;
        if (onFoot)
        {
            SenseGround();
        }
        else
        {
            Hover();
        }
        var stopsAtWalls = AllAgree(static ability => ability.SenseObstacles());
        if (!AllAgree(static ability => ability.Travel()) || !onFoot)
        {
            walk = Vector3.Zero;
        }
        else
        {
            Travel(stopsAtWalls);
        }
        if (AllAgree(static ability => ability.Turn()) && IsFree && (Aiming || Moving))
        {
            TurnToward(Aiming ? LookYaw : WorldInput.Yaw);
        }
        FitCapsule();
        if (IsFree && Velocity != Body.Velocity)
        {
            Body.Velocity = Velocity;
        }
    }

    void Travel(bool stopsAtWalls)
    {
        var wanted = Moving ? WorldInput.Normalized * SpeedFor(InputVector.Length()) : Vector3.Zero;
        if (Coasting)
        {
            walk = Coast();
        }
        else if (Grounded)
        {
            var rate = (Moving ? Acceleration : Braking) * SpeedFor(1) / RunSpeed;
            walk = Vector3.MoveTowards(walk, wanted, rate * Clock.StepSeconds);
        }
        else
        {
            // Without steering it keeps its momentum.
            walk = Vector3.MoveTowards(Velocity.Flat, wanted, Moving ? AirAcceleration * AirSpeed.Z * Clock.StepSeconds : 0);
        }
        if (stopsAtWalls)
        {
            walk = SlideAlongWalls(walk);
        }
        Velocity = walk + (Vector3.Up * (Grounded ? ClimbRate(walk) : Velocity.Y));
    }

    void FitCapsule()
    {
        var height = Height;
        foreach (var ability in running)
        {
            height += ability.GetColliderHeightAdjustment();
        }
        height = Math.Max(height, 2 * Capsule.Radius);
        Capsule.Height = height;
        Capsule.Center = Vector3.Up * (height / 2);
        Capsule.Clearance = hovering ? 0 : StepClearance;
    }
}
