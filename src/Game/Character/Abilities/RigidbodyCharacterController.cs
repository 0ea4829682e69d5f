namespace Chimetown.Game.Character;

/// <summary>The motor of every character in town, with walk mode, the playground slide and the tuning that a change of size needs.</summary>
public sealed partial class RigidbodyCharacterController : CharacterMotor
{
    const float SlideStartSeconds = .5f, SlideSeconds = 2.5f;

    /// <summary>"Slide": it is going down a slide, and neither its driver nor a stop can hold it.</summary>
    public bool Suberi { get => Coasting; set => Coasting = value; }

    public bool BigFlag { get; set; }

    public override void Move(float horizontalMovement, float forwardMovement, Quaternion lookRotation)
    {
        if (Suberi)
        {
            return;
        }
        var stick = new Vector2(horizontalMovement, forwardMovement);
        if (Owner.IsPlayer && SettingManager.Instance.WalkMode)
        {
            stick = LimitToWalk(stick);
        }
        base.Move(stick.X, stick.Y, lookRotation);
    }

    public override void StopMovement()
    {
        if (Suberi)
        {
            ShowSliding();
        }
        else
        {
            base.StopMovement();
        }
    }

    /// <summary>Lets it grip the ground again, unless a slide is under way.</summary>
    public void SetPhysicMaterialMaxFriction()
    {
        if (!Suberi)
        {
            Brake();
        }
    }

    /// <summary>Starts a slide.</summary>
    public void SetPhysicMaterialFrictionless()
    {
        Suberi = true;
        After(SlideStartSeconds, SuberiStartInvoke);
        After(SlideSeconds, SuberiInvoke);
    }

    public void SetGroundSpeed(float spd) => GroundSpeed = new Vector3(spd, 0, spd);

    public void SetStepOffsetZ(float fl) => StepReach = fl;

    public void SetMaxStepHeight(float fl) => MaxStepHeight = fl;

    public void SetAirSpeed(Vector3 spd) => AirSpeed = AirSpeed with { Z = spd.Z };

    /// <summary>For a small flier: something solid just ahead halves the stick and ends the boost.</summary>
    public void CheckMovementFly()
    {
        var heading = WorldInput.LengthSquared() > Velocity.Flat.LengthSquared() ? WorldInput : Velocity.Flat;
        var reach = (Capsule.Radius + StepReach) * Scale;
        if (heading.LengthSquared() > .001f && Probe(Centre, heading.Normalized, reach, out var hit, Layers.QueryMask) && !CanShove(hit.Collider))
        {
            InputVector *= .5f;
            Get<Fly>()?.Boost(false);
        }
    }

    internal void ShowSliding() => Motions?.SetInputs(0, 1, 0);

    static Vector2 LimitToWalk(Vector2 stick)
    {
        stick = Vector2.Clamp(stick, new Vector2(-WalkInput), new Vector2(WalkInput));
        var sum = Math.Abs(stick.X) + Math.Abs(stick.Y);
        return sum > WalkInput ? stick * (1 - (.5f * (sum - WalkInput) / sum)) : stick;
    }

    void SuberiStartInvoke()
    {
        Owner.SetEnabled<Animator>(true);
        ShowSliding();
        Get<CharacterIK>()?.FootIKON = false;
    }

    void SuberiInvoke()
    {
        Suberi = false;
        if (Get<GenericAnime>() is { Suberi: true } sliding)
        {
            sliding.Suberi = false;
            sliding.StopAbility();
        }
        if (!Owner.IsPlayer)
        {
            Owner.SetEnabled<CharacterAI>(true);
        }
        Get<CharacterIK>()?.FootIKON = Owner.Status is not { isSmall: true };
    }
}
