namespace Chimetown.Game.Vehicles;

// Each physics step: lift, thrust, tilt and turn, the power bands, lift-off and the stick; and the ground contacts.
public sealed partial class HelicopterController
{
    /// <summary>The share of forward thrust that also lifts.</summary>
    const float ForwardLift = .28f;

    protected override void OnStep()
    {
        if (rigidb is not { Kinematic: false } body) return;
        var mass = body.Mass;
        var step = Clock.StepSeconds;
        body.AddLocalForce(Vector3.Up * (engineForce * mass));

        var side = Maths.Lerp(hMove.X, hMove.X * (turnTiltForcePercent - MathF.Abs(hMove.Y)), MathF.Max(0, hMove.Y));
        hTurn = Maths.Lerp(hTurn, TurnForce * side, step * TurnForce);
        body.AddLocalTorque(new Vector3(0, hTurn * mass, 0));
        if (hMove.Y > 0)
        {
            body.AddLocalForce(Vector3.Forward * MathF.Max(0, hMove.Y * ForwardForce * mass) + Vector3.Up * (MathF.Max(0, ForwardForce * hMove.Y * mass) * ForwardLift));
        }
        else
        {
            body.AddLocalForce(Vector3.Forward * (hMove.Y * .5f * ForwardForce * mass));
        }

        hTilt.X = Maths.Lerp(hTilt.X, hMove.X * TurnTiltForce, Clock.Delta);
        hTilt.Y = Maths.Lerp(hTilt.Y, hMove.Y * ForwardTiltForce, Clock.Delta);
        if (!BrokenFlag) body.TurnTo(Quaternion.Euler(hTilt.Y, Transform.LocalEulerAngles.Y, -hTilt.X));

        Controls(body, step);
        if (HasUpForceBurner && BurnerCnt == 3) Burn();
    }

    void Controls(Body body, float step)
    {
        // Let go, the stick drifts back to the middle by a step; held, it moves toward where it is held by the same step.
        var forwardStep = -MathF.Sign(hMove.Y) * MathF.Min(step, MathF.Abs(hMove.Y));
        var sideStep = -MathF.Sign(hMove.X) * MathF.Min(step, MathF.Abs(hMove.X));
        if (!activeControl)
        {
            hMove += new Vector2(sideStep, forwardStep);
            return;
        }
        PowerBands(body);
        if (engineForce < 0) engineForce = 0;

        var forward = TouchInput.Axis(steerVAxis);
        var sideways = TouchInput.Axis(steerHAxis);
        if (IsOnGround)
        {
            if (forward != 0 && (engineForce >= LiftOffPower || !GroundBelow())) ResetGround();
            if (IsOnGround && sideways != 0 && (engineForce >= LiftOffPower || !GroundBelow())) ResetGround();
            if (IsOnGround) return;
        }
        if (forward != 0) forwardStep = step * Math.Clamp(forward, -1, 1);
        if (sideways != 0) sideStep = step * Math.Clamp(sideways, -1, 1);
        hMove.X = Math.Clamp(hMove.X + sideStep, -1, 1);
        hMove.Y = Math.Clamp(hMove.Y + forwardStep, -1, 1);
        if (cnt > 0) cnt--;
    }

    /// <summary>Drag and the rotor's look by power: still and held at idle, blurred and spinning at flying power.</summary>
    void PowerBands(Body body)
    {
        var v = engineForce;
        if (v < 2)
        {
            (body.Drag, body.AngularDrag) = (0, 999);
            if (properaBlend < 100) properaBlend += 3;
            SwitchRotorColliders(false);
        }
        else if (v < 4)
        {
            (body.Drag, body.AngularDrag) = (.1f, angularDrag);
            if (properaBlend < 100) properaBlend += 2;
        }
        else if (v < 6)
        {
            body.Drag = .2f;
            if (properaBlend < 100) properaBlend += 1.5f;
        }
        else if (v < 8)
        {
            body.Drag = .5f;
            if (properaBlend is > 0 and < 70) properaBlend += 1;
            SwitchRotorColliders(true);
        }
        else if (v < 9)
        {
            body.Drag = .7f;
            if (properaBlend is > 0 and < 50) properaBlend += 1;
        }
        else if (v < 15)
        {
            body.Drag = .9f;
            if (properaBlend > 0) properaBlend -= 2;
        }
        else
        {
            body.Drag = 1;
        }
        ShowRotor();
    }

    /// <summary>The still blades while the rotor shows them more than half, the blur otherwise.</summary>
    void ShowRotor()
    {
        if (!hasPropera) return;
        var still = properaBlend > 50;
        if (properaMesh is { } blades && blades.Enabled != still) blades.Enabled = still;
        if (properaBlur is { } blur && blur.Enabled == still) blur.Enabled = !still;
    }

    /// <summary>Whether anything solid lies within reach below.</summary>
    bool GroundBelow() =>
        Physics.CastSphere(Transform.ToWorldPoint(GroundCheckFrom), GroundCheckRadius, -Transform.Up, out _, GroundCheckLength, GroundMask, except: Transform);

    /// <summary>The cabin's middle, from which the ground is looked for: the helicopter's own origin is at the foot of its skids.</summary>
    static readonly Vector3 GroundCheckFrom = new(0, 1.3f, 0);

    void Burn()
    {
        if (BurnerParticle is not { } flame) return;
        if (!flame.IsPlaying)
        {
            flame.Play();
            BurnerSound?.Play();
            After(.25f, BurnerStopInvoke);
        }
    }

    void BurnerStopInvoke()
    {
        if (BurnerCnt == 3)
        {
            BurnerCnt = 2;
            After(.2f, BurnerStopInvoke);
            return;
        }
        BurnerParticle?.Stop();
        BurnerSound?.Stop();
    }

    /// <summary>Ground is the untagged, the streets and the grass, or anything that moves freely; never people.</summary>
    static bool IsGround(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.Tag is SystemManager.PlayerTag or SystemManager.RestingPlayerTag or "Enemy") return false;
        return other.Tag is "Untagged" or "" or "Street" or "Grass" || contact.Other.Body is { Kinematic: false };
    }

    /// <summary>
    /// The contacts that it counts as standing on. A contact's end lowers the count only if its start raised it, and never below
    /// none, so that a brush with the ground that was not counted cannot leave it standing in the air.
    /// </summary>
    readonly HashSet<Collider> counted = [];

    protected override void OnContactEnter(Contact contact)
    {
        if (!IsGround(contact) || !GroundBelow() || !counted.Add(contact.Other)) return;
        IsOnGround = true;
        GroundCnt++;
        StopRigidbody();
        if (cnt == 0 && contact.RelativeVelocity.LengthSquared() > HardLanding)
        {
            cnt = 1;
            SoundManager.Instance?.PlaySe("don2");
        }
    }

    protected override void OnContactExit(Contact contact)
    {
        if (!IsGround(contact) || !counted.Remove(contact.Other)) return;
        GroundCnt = Math.Max(0, GroundCnt - 1);
        if (GroundCnt == 0) IsOnGround = false;
    }
}
