namespace Chimetown.Game.Character;

/// <summary>Flies wherever the camera points, by jet pack, wings, broom or plain magic, with a button to rise and a short boost.</summary>
public sealed partial class Fly : Ability
{
    // Metres a step.
    const float Rise = .06f, GiantRise = .26f, GiantLiftOff = .25f, BoostLift = .2f, BoostLiftDecay = .005f;
    const float FullBoost = 2, BoostDecay = .05f, BoostStick = 2.5f;
    const float BoostStartClearance = 1.5f, BoostClearance = 3, HipClearance = .5f;

    public Fly() => (InputName, StartType, StopType) = (Buttons.Fly, AbilityStartType.Press, AbilityStopType.PressAgain);

    public float m_FlySpeed { get; set; } = 3;
    public float OriginalSpeed { get; set; }
    public float OriginalColRadius { get; set; } = .3f;
    public bool BigFlag { get; set; }
    public bool m_Flying => IsActive;

    /// <summary>The rise button is held.</summary>
    [NotCopied] public bool JumpON { get; private set; }

    /// <summary>It has touched the ground, so its next step in flight lifts it clear.</summary>
    [NotCopied] public bool JumpUP { get; private set; }

    /// <summary>What the boost multiplies the speed by.</summary>
    [NotCopied] public float BoostBai { get; private set; } = 1;

    /// <summary>What the boost adds to the height in a step.</summary>
    [NotCopied] public float BoostY { get; private set; }

    bool IsShrunk => Owner.Status is { isSmall: true };

    public void Jump() => JumpON = true;

    public void JumpOFF() => JumpON = false;

    /// <summary>A tiny flier gets a wider capsule, or it would slip through every crack.</summary>
    public void ChangeColSize(bool bl) => Motor.Capsule.Radius = !bl ? OriginalColRadius
        : Owner.Status is { isSmall: true } status && Transform.LocalScale.Y < status.OriginalSize + .1f ? 1 : 2;

    /// <summary>Without the stick the boost goes straight up.</summary>
    public void Boost(bool bl)
    {
        if (bl && Owner.Ragdoll is not { isRagDoll: true })
        {
            SoundManager.Instance?.PlaySe("fireboo1");
            if (!WallAhead(BoostStartClearance))
            {
                (BoostBai, BoostY) = (FullBoost, Steering ? 0 : BoostLift);
                Motor.Capsule.Radius = (OriginalColRadius * 3) + (IsShrunk ? 5 : 0);
                ShowBoost(true);
                return;
            }
        }
        (BoostBai, BoostY) = (1, 0);
        ChangeColSize(IsShrunk);
        ShowBoost(false);
    }

    public override bool CanStartAbility(Ability other) => other is not (Kits.Jump or Dive);

    public override bool CanUseIK(int layer) => layer != AnimatorLayers.Base;

    public override string GetDestinationState(int layer) => WholeBody(layer, MajoFlag ? "FlyWitch.Fly Start" : "Fly.Fly Start");

    public override bool SenseGround()
    {
        steering = Motor.Moving;
        if (BoostBai > 1)
        {
            BoostBai = WallAhead(BoostClearance) ? 1 : MathF.Round(BoostBai - BoostDecay, 2);
            BoostY = Math.Max(0, BoostY - BoostLiftDecay);
            Motor.InputVector = Vector3.Clamp(Motor.InputVector * BoostStick, new Vector3(-BoostStick), new Vector3(BoostStick));
            if (BoostBai <= 1)
            {
                Boost(false);
            }
        }
        return false;
    }

    public override bool SenseObstacles()
    {
        if (IsShrunk)
        {
            Get<RigidbodyCharacterController>()?.CheckMovementFly();
        }
        return false;
    }

    public override bool Travel()
    {
        var step = Motor.LookRotation * Motor.InputVector * (m_FlySpeed * BoostBai * Clock.StepSeconds);
        step.Y += BoostY + (!JumpON ? 0 : BigFlag ? GiantRise : Rise);
        if (JumpUP)
        {
            step.Y += (m_FlySpeed / 24) + (BigFlag ? GiantLiftOff : 0);
            JumpUP = false;
        }
        if (step != Vector3.Zero && Motor.Probe(Motor.Centre, step.Normalized, HipClearance, out _))
        {
            step *= .1f;
        }

        // As a velocity rather than a new position, so that walls and roofs stop it.
        Motor.Velocity = step / Clock.StepSeconds;
        Motor.ShowGait(Motor.Velocity.Flat);
        ShowThrust(step);
        return false;
    }

    // The boost button is read between steps, when the motor's input has been used up.
    bool steering;

    bool Steering => steering || Motor.Moving;

    protected override void OnCreate()
    {
        base.OnCreate();
        OriginalColRadius = Motor.Capsule.Radius;
        OriginalSpeed = OriginalSpeed == 0 ? m_FlySpeed : OriginalSpeed;
        Owner.Listen<bool>(CharacterEvents.Grounded, OnGrounded);
        FindGear();
    }

    protected override void AbilityStarted()
    {
        Owner.StopDoing<Kits.Jump>();
        Owner.StopDoing<Fall>();
        JumpUP |= Motor.Grounded;
        base.AbilityStarted();
        Motor.Body.HasGravity = false;
        if (!Owner.IsPlayer)
        {
            Owner.Brain?.UseGravity = false;
        }
        if (Owner.Status is { isSmall: true } status && status.OriginalSize > Transform.LocalScale.Y)
        {
            ChangeColSize(true);
        }
        StartGear();
    }

    protected override void AbilityStopped()
    {
        base.AbilityStopped();
        Motor.Body.HasGravity = true;
        Motor.StopMovement();
        if (!Owner.IsPlayer)
        {
            Owner.Brain?.UseGravity = true;
        }
        JumpON = JumpUP = steering = false;
        Boost(false);
        StopGear();
    }

    void OnGrounded(bool grounded) => JumpUP = grounded;

    bool WallAhead(float distance) => Steering && Motor.Probe(Motor.Position + Vector3.Up, Transform.Forward, distance, out _);
}
