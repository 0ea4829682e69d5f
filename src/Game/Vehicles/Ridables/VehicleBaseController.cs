namespace Chimetown.Game.Vehicles;

/// <summary>
/// Something small that one character rides and steers with the walking controls: a segway, a bicycle, a swing, a baby car,
/// a wheelchair. The rider hangs from <see cref="RidePoint"/>; each step the vehicle moves itself by the rider's input, keeps to
/// the ground, slows at walls and on slopes, turns toward its motion and stays upright. <see cref="SegwayRide"/> runs the ride.
/// </summary>
public partial class VehicleBaseController : Component
{
    public enum CameraType { None, VehicleObj, UpperBody, Neck, CameraBehind, Stage }

    public enum IKParts { All, ArmOnly, FootOnly }

    /// <summary>An axis that a subclass turns a part about.</summary>
    public enum XYZtype { X, Y, Z }

    const float WallRayRise = .1f, WallRayLength = 1.2f, WallSlowdown = .1f;
    const float GroundRayRise = .3f, GroundRayLength = .5f;
    const float SlopeRayRise = .4f, SlopeRayLength = .5f;

    /// <summary>Metres a step below which the gear ramp winds down.</summary>
    const float GearThreshold = .09f, GearStep = .01f;

    /// <summary>A squared step in metres under which a slope no longer stops the body first.</summary>
    const float SlopeStopSquared = .003f;

    const float FacingBlend = .3f;

    public Body? rb;
    public SystemManager.ActionSwitchType astype = SystemManager.ActionSwitchType.Segway;

    /// <summary>Metres a second at full input. At 0.01 or less an NPC rider waits.</summary>
    public float Speed = 3;

    public bool GearChange;
    public float MaxGearSpd = 4.5f, AddGearSpd;

    /// <summary>Off-screen freezing may carry the vehicle along with its rider.</summary>
    public bool MovableObject = true;

    public float BrakeInput { get; set; }

    public Transform? RidePoint;
    public SceneObject? RidingCharacter;

    /// <summary>The ground is looked for under the rider rather than under the vehicle.</summary>
    public bool isGroundCheckPointHumanFlag;

    public Transform? GroundCheckTrm;
    public Animator? ranime;
    public Body? crigidbody;

    /// <summary>This step's displacement in metres, in the world.</summary>
    public Vector3 velocity;

    public Hit m_RaycastHit;

    /// <summary>The rider's motion while riding; the ride ability plays it on the layers asked for.</summary>
    public string AnimeState = "Segway";

    public bool AnimeBase = true, AnimeUpper = true, ShowIndicatorAbility = true;
    public bool AllowCharacterWalk, AllowRotateX, AllowNPCNavmesh = true, AllowRemoveNPCFromVehicle, AnimatorONonInVisible;

    /// <summary>Hands and feet go to the points of the rider's body kind in <see cref="IKPointsC"/>.</summary>
    public bool CopyIKCharacter = true;

    public int Cnum;
    public IKParts IKCopyParts;

    /// <summary>The grips and pedals for each body kind (index = <see cref="BodyKind"/>).</summary>
    public VehicleBaseIK.IKPointsClass[] IKPointsC = [];

    /// <summary>The points in force, shared with the rider's <see cref="VehicleBaseIK"/>.</summary>
    public VehicleBaseIK.IKPointsClass IKPoints = new();

    public float forward, steer;
    public bool isPlayer = true;
    public Vector3 scaleBU;

    /// <summary>Slope assist, for the portable shrine (mikoshi).</summary>
    public bool SakamichiAddForce;

    public float DownForcePower = 1;
    public CameraType mCameraType;
    public Transform? GetOffPoint;
    public bool WithFriend, SitFriendIfIRide = true, SitCarryChara;

    /// <summary>A part resized to the rider's body, taller by <see cref="FitObjSizeY"/> for each body kind.</summary>
    public SceneObject? FitObj;

    public float[] FitObjSizeY = [];

    /// <summary>The same for its breadth and length; empty leaves those to the rider's size alone.</summary>
    public float[] FitObjSizeXZ = [];

    /// <summary>The rider's other motions, stepped through with the pose button.</summary>
    public string[] ChangeAnimeState = [];

    public byte ChangeAnimeStateCnt;
    public SceneObject? MoveParentObj;
    public Transform? MoveParentObjParentBU;
    public bool beingDestroy, LayerChangeToIgnore;

    bool IsMikoshi => astype == SystemManager.ActionSwitchType.Mikoshi;

    /// <summary>Hands the rider to this vehicle: hung from the ride point, held still, and its motions chosen anew.</summary>
    public virtual void SetRidingCharacter(SceneObject rider)
    {
        RidingCharacter = rider;
        ranime = rider.Get<Animator>();
        crigidbody = rider.Get<Body>();
        var point = RidePoint ?? Transform;

        // Something worn, such as a swim ring or a box in the arms, already hangs from its rider and carries nobody.
        if (point.IsWithin(rider.Transform)) return;
        rider.Transform.SetParent(point);
        rider.Transform.LocalPosition = Vector3.Zero;
        rider.Transform.Rotation = point.Rotation;
        crigidbody?.Frozen = Freeze.All;
        if (rider.Get<CharacterMotor>() is { } motor)
        {
            motor.StopMovement();
            motor.Motions?.Refresh();
        }
    }

    /// <summary>True as the rider gets on, false as it gets off.</summary>
    public virtual void RideStart(bool bl)
    {
        try
        {
            ResetRigidbodyVelocity();
        }
        catch (Exception)
        {
            // A vehicle whose body has gone still carries its rider on or off.
        }
        if (bl) Mounted();
        else Dismounted();
    }

    /// <summary>Gives the rider the grips and pedals of its body kind.</summary>
    public void SetIK(IKParts ikparts)
    {
        if (!HasAny(IKPoints) || RidingCharacter is not { } rider) return;
        if (IKPointsC.Length > 0)
        {
            Cnum = SystemManager.GetCharaNum(rider, false);
            if (CopyIKCharacter) CopyIKPoints(IKPointsC[Cnum < IKPointsC.Length ? Cnum : 1], ikparts);
        }
        var limbs = rider.GetOrAdd<VehicleBaseIK>();
        (limbs.IKPoints, limbs.ikActive) = (IKPoints, true);
        limbs.FootIKignore();
    }

    public void CopyIKPoints(VehicleBaseIK.IKPointsClass source, IKParts ikparts)
    {
        if (ikparts != IKParts.FootOnly) (IKPoints.rightHand, IKPoints.leftHand) = (source.rightHand, source.leftHand);
        if (ikparts != IKParts.ArmOnly) (IKPoints.rightFoot, IKPoints.leftFoot) = (source.rightFoot, source.leftFoot);
    }

    public virtual void ResetRigidbodyVelocity()
    {
        if (rb is null) return;
        (rb.Velocity, rb.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    protected override void OnStart()
    {
        rb = Get<Body>();
        if (!isGroundCheckPointHumanFlag) GroundCheckTrm = Transform;
    }

    protected override void OnStep() => Drive();

    /// <summary>One step of the ride: input, walls, ground and slopes, the move, facing and staying upright.</summary>
    protected void Drive()
    {
        if (RidingCharacter is not { } rider)
        {
            Enabled = false;
            return;
        }
        isPlayer = rider.Tag == SystemManager.PlayerTag;
        ReadInput(rider);
        var (ahead, side) = Basis(rider);
        velocity = (ahead * forward) + (side * steer);
        var sum = MathF.Abs(forward) + MathF.Abs(steer);
        if (sum > 1) (forward, steer) = (forward / sum, steer / sum);
        velocity *= Speed * Clock.Delta;

        var riderAt = rider.Transform.Position;
        var riderAhead = rider.Transform.Forward;
        var blocked = !IsMikoshi && Cast(riderAt + (Vector3.Up * WallRayRise), riderAhead, WallRayLength);
        if (blocked) velocity *= WallSlowdown;
        var groundFrom = (GroundCheckTrm ?? Transform).Position + (Vector3.Up * GroundRayRise);
        var grounded = Cast(groundFrom, Vector3.Down, GroundRayLength);
        var pitch = Transform.LocalEulerAngles.X;
        if (IsMikoshi && SakamichiAddForce) AssistUphill(rider, grounded, pitch);

        if (velocity.LengthSquared() == 0)
        {
            if (GearChange) AddGearSpd = 0;
        }
        else
        {
            Travel(grounded, blocked, pitch);
        }
        Face();
    }

    void ReadInput(SceneObject rider)
    {
        if (isPlayer)
        {
            (forward, steer) = (TouchInput.Axis("Vertical"), TouchInput.Axis("Horizontal"));
        }
        else if (ranime is { Enabled: true } legs)
        {
            (forward, steer) = (legs.GetFloat("Forward Input"), legs.GetFloat("Horizontal Input"));
        }
        (forward, steer) = (Math.Clamp(forward, -1, 1), Math.Clamp(steer, -1, 1));
    }

    (Vector3 Ahead, Vector3 Side) Basis(SceneObject rider)
    {
        if (isPlayer && SystemManager.Instance?.m_Camera is { } camera)
        {
            var view = camera.Transform;
            return (view.Forward.Flat.Normalized, view.Right);
        }
        return (rider.Transform.Forward, rider.Transform.Right);
    }

    bool Cast(Vector3 from, Vector3 direction, float length) =>
        Physics.CastRay(from, direction, out m_RaycastHit, length, Layers.FloorMask, zones: false, except: Transform);

    void AssistUphill(SceneObject rider, bool grounded, float pitch)
    {
        if (!(rider.Get<CharacterMotor>() is { Grounded: true } || grounded)) return;
        var from = rider.Transform.Position + (Vector3.Up * SlopeRayRise);
        if (Cast(from, rider.Transform.Forward, SlopeRayLength) || pitch < 340 || pitch >= 359) return;
        rb?.Velocity = Vector3.Zero;
        velocity = new Vector3(velocity.X * 1.2f, .05f, velocity.Z * 1.2f);
    }

    void Travel(bool grounded, bool blocked, float pitch)
    {
        if (GearChange)
        {
            var length = velocity.Length();
            if (length >= GearThreshold && MaxGearSpd > AddGearSpd) AddGearSpd += GearStep;
            if (length < GearThreshold && AddGearSpd > 0) AddGearSpd -= GearStep;
        }
        if (forward != 0 || steer != 0)
        {
            if (!IsMikoshi && pitch > 4 && pitch < 45 && grounded && !blocked) PullDownhill(pitch);
            if (pitch >= 300 && pitch < 359 && velocity.LengthSquared() > SlopeStopSquared) Climb(grounded, blocked, pitch);
        }
        if (rb is null) return;
        var target = Transform.Position + (velocity * (GearChange ? AddGearSpd + 1 : 1));
        Transform.Position = target;
        rb.MoveTo(target);
    }

    void PullDownhill(float pitch)
    {
        var squared = velocity.LengthSquared();
        if (squared > SlopeStopSquared) rb?.Velocity = Vector3.Zero;
        rb?.AddForce(Vector3.Down * .1f);
        velocity += Vector3.Down * (pitch / 45 * 20) * squared * DownForcePower;
    }

    void Climb(bool grounded, bool blocked, float pitch)
    {
        var lift = (360 - pitch) / 1000;
        if (IsMikoshi)
        {
            if (blocked || grounded) velocity.Y = lift;
            return;
        }
        velocity *= .8f;
        if (blocked)
        {
            AddGearSpd = 0;
            rb?.Velocity = Vector3.Zero;
            velocity = new Vector3(0, lift, 0);
        }
        else if (grounded)
        {
            velocity.Y = lift;
        }
    }

    void Face()
    {
        if (velocity.LengthSquared() > 0) Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.Look(velocity), FacingBlend);
        var angles = Transform.LocalEulerAngles;
        if (IsMikoshi)
        {
            if (angles.X == 0 && angles.Z == 0) return;
            Transform.LocalRotation = Quaternion.Euler(0, angles.Y, 0);
        }
        else
        {
            if (angles.Z == 0) return;
            Transform.LocalRotation = Quaternion.Euler(angles.X, angles.Y, 0);
        }
        if (velocity.Length() == 0 && rb is not null)
        {
            rb.Velocity = rb.Velocity with { Z = 0 };
            rb.AngularVelocity = rb.AngularVelocity with { Y = 0, Z = 0 };
        }
    }

    void Mounted()
    {
        if (RidingCharacter is not { } rider) return;
        if (AnimatorONonInVisible)
        {
            rider.GetInChildren<IsRendered>(true)?.AnimatorStop = false;
            rider.Get<Animator>()?.AnimatesOffScreen = true;
        }
        if (isGroundCheckPointHumanFlag) GroundCheckTrm = rider.Transform;
        if (FitObjSizeY.Length == 0 || FitObj is null) return;
        var kind = SystemManager.GetCharaNum(rider, true);
        var size = rider.Get<CharacterStatus>() switch
        {
            { beChild: true } => .74f,
            { isSmall: true } => .23f,
            { isBaby: true } => .17f,
            { isInfant: true } => .34f,
            _ => 1,
        };
        var across = FitObjSizeXZ.Length > kind ? FitObjSizeXZ[kind] : 1;
        FitObj.Transform.LocalScale = new Vector3(size * across, size * FitObjSizeY[kind], size * across);

        // A ride point inside the part keeps the rider its own size.
        if (RidePoint?.Parent == FitObj.Transform) RidePoint.LocalScale = Vector3.One / FitObj.Transform.LocalScale;
    }

    void Dismounted()
    {
        if (RidingCharacter is not { } rider) return;
        scaleBU = rider.Transform.WorldScale;
        if (rider.Transform.Parent?.IsWithin(Transform) == true)
        {
            if (GetOffPoint is not null) rider.Transform.Position = GetOffPoint.Position;
            rider.Transform.SetParent(null);
            rider.Transform.LocalScale = scaleBU;
        }
        RidingCharacter = null;
    }

    static bool HasAny(VehicleBaseIK.IKPointsClass points) =>
        points.rightHand is not null || points.leftHand is not null || points.rightFoot is not null || points.leftFoot is not null;

    protected override void OnDestroy()
    {
        if (RidingCharacter is not { } rider || !rider.Exists()) return;
        beingDestroy = true;
        rider.Get<SegwayRide>()?.StopAbility();
    }
}
