namespace Chimetown.Game.Vehicles;

/// <summary>
/// A bicycle or anything else pedalled: the tyres and the crank turn with the distance travelled, the handlebar follows the turn,
/// the pedal boards stay level, the left foot goes down to the ground while it stands still, and it has a bell.
/// </summary>
public partial class BicycleController : VehicleBaseController
{
    /// <summary>Degrees a yaw change may seem to jump across 0 and 360 in one step.</summary>
    const float WrapDegrees = 330;

    const float HandleGain = 10, HandleLimit = 30;
    const float FootGlidePerSecond = 7;

    public Transform? TireFL, TireFR, TireRL, TireRR, PedalTrm;
    public bool TireReverse;
    public float TireRotateSpd = 1;

    /// <summary>Pedal boards kept aimed at their targets, both or neither.</summary>
    public Transform? PedalBoardLTrm, PedalBoardRTrm, PedalL_Target, PedalR_Target;

    public Transform? HandleTrm;

    /// <summary>Where the rider's left foot goes while the bicycle stands.</summary>
    public Transform? FootPointWhenStopTrm;

    /// <summary>Moves a girl's hands on the grips.</summary>
    public Vector3 WristIKGirlAddPos;

    public AudioClip? BellSound;

    /// <summary>The freewheel's tick, heard every half turn of the crank.</summary>
    public AudioClip? PedalSound;

    public bool TireRollingFlag, HandleON;
    public float HandleRotate, rnum;
    public Transform? FootLposTrm;

    /// <summary>Its z is the stop pose: 0 while the foot is on the pedal.</summary>
    public Vector3 FootLposBU;

    const float DegreesBetweenTicks = 180, TickVolume = .6f;

    Vector3 stopAt;
    float crankSinceTick;
    AudioSource? mAudioSource, tickSource;

    AudioSource Source => mAudioSource ??= Get<AudioSource>() ?? Owner.Add<AudioSource>();

    public bool HasBellSound() => BellSound is not null;

    public void PlayBellSound()
    {
        Source.Clip = BellSound;
        Source.Play();
    }

    public override void RideStart(bool bl)
    {
        if (RidingCharacter is { } rider && SystemManager.isGirl(rider))
        {
            var shift = bl ? WristIKGirlAddPos : -WristIKGirlAddPos;
            IKPoints.leftHand?.LocalPosition += shift;
            IKPoints.rightHand?.LocalPosition += shift;
        }
        if (!bl && FootLposBU.Z != 0) (IKPoints.leftFoot, FootLposBU) = (FootLposTrm, Vector3.Zero);
        base.RideStart(bl);
    }

    protected override void OnCreate()
    {
        TireRollingFlag = TireFL is not null || TireFR is not null || TireRL is not null || TireRR is not null || PedalTrm is not null;
        HandleON = HandleTrm is not null;
        FootLposTrm = IKPoints.leftFoot;
        if (FootPointWhenStopTrm is not null) stopAt = FootPointWhenStopTrm.LocalPosition;
    }

    protected override void OnStep()
    {
        var yawBefore = Transform.LocalEulerAngles.Y;
        Drive();
        if (RidingCharacter is null) return;
        if (HandleON) HandleRotate = HandleFor(Transform.LocalEulerAngles.Y - yawBefore);
        if (TireRollingFlag) Roll();
        if (HandleTrm is not null)
        {
            var turn = HandleTrm.LocalRotation;
            HandleTrm.LocalRotation = Quaternion.Normalize(new Quaternion(turn.X, HandleRotate / 100, turn.Z, turn.W));
        }
        if (PedalBoardLTrm is not null)
        {
            PedalBoardLTrm.LookAt(PedalL_Target!.Position);
            PedalBoardRTrm!.LookAt(PedalR_Target!.Position);
        }
        if (FootPointWhenStopTrm is not null) PlaceLeftFoot();
    }

    /// <summary>The handlebar's value for a step's change of heading, which may wrap past 0 or 360.</summary>
    public static float HandleFor(float degrees)
    {
        if (degrees < -WrapDegrees) degrees += 360;
        if (degrees > WrapDegrees) degrees -= 360;
        return Math.Clamp(degrees * HandleGain, -HandleLimit, HandleLimit);
    }

    void Roll()
    {
        rnum = TireRotateSpd * velocity.Length() * 100 * (TireReverse ? -1 : 1);
        if (rnum == 0) return;
        foreach (var tyre in (ReadOnlySpan<Transform?>)[TireFL, TireFR, TireRL, TireRR, PedalTrm]) tyre?.Rotate(rnum, 0, 0);
        if (PedalSound is null || (crankSinceTick += MathF.Abs(rnum)) < DegreesBetweenTicks) return;
        crankSinceTick -= DegreesBetweenTicks;

        // The bell keeps the first sound source; the tick has one of its own, so that neither cuts the other short.
        _ = Source;
        tickSource ??= Owner.Add(new AudioSource { Clip = PedalSound, Volume = TickVolume });
        tickSource.Play();
    }

    void PlaceLeftFoot()
    {
        if (velocity == Vector3.Zero)
        {
            if (FootLposBU.Z == 0)
            {
                // The pedal of the rider's own body kind, which is where the foot goes back to.
                var onPedal = FootLposTrm = IKPoints.leftFoot;
                FootLposBU = onPedal?.LocalPosition ?? Vector3.UnitZ;
                if (FootLposBU.Z == 0) FootLposBU.Z = float.Epsilon;
                if (onPedal is not null) FootPointWhenStopTrm!.Position = onPedal.Position;
                IKPoints.leftFoot = FootPointWhenStopTrm;
            }
            else if (IKPoints.leftFoot is { } foot)
            {
                foot.LocalPosition = Vector3.Lerp(foot.LocalPosition, stopAt, Maths.Clamp01(Clock.Delta * FootGlidePerSecond));
            }
        }
        else if (FootLposBU.Z != 0)
        {
            IKPoints.leftFoot = FootLposTrm;
            FootLposBU = Vector3.Zero;
        }
    }
}
