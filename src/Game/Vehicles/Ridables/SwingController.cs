namespace Chimetown.Game.Vehicles;

/// <summary>
/// A swing seat hung from its frame. The rider pumps it to and fro with the forward input and kicks its legs as it goes; a
/// townsperson who follows someone pumps along with them.
/// </summary>
public partial class SwingController : VehicleBaseController
{
    public Animator? animator;
    public Body? charaRigidbody;

    /// <summary>How far the legs are kicked out, easing back once the pumping stops.</summary>
    public float LegAnimeForward;

    public CharacterAI? cAI;

    public override void RideStart(bool bl)
    {
        var rider = RidingCharacter;
        if (bl && rider is not null)
        {
            SetIK(IKParts.ArmOnly);
            (animator, charaRigidbody) = (rider.Get<Animator>(), rider.Get<Body>());
        }
        if (rider?.Get<CapsuleCollider>() is { } capsule) capsule.IsZone = bl;
        cAI = rider?.Get<CharacterAI>();
        base.RideStart(bl);
        charaRigidbody?.Kinematic = bl;
    }

    protected override void OnStart()
    {
        base.OnStart();
        rb?.Wake();
    }

    protected override void OnStep()
    {
        if (RidingCharacter is not { } rider)
        {
            Enabled = false;
            return;
        }
        isPlayer = rider.Tag == SystemManager.PlayerTag;
        forward = Math.Clamp(Input() * Speed * Clock.Delta, -1, 1);
        velocity = Transform.ToWorldDirection(new Vector3(0, 0, -forward));
        rb?.AddForce(velocity);
        rb?.Wake();

        if (forward > 0) LegAnimeForward = forward;
        else if (LegAnimeForward > 0) LegAnimeForward -= Clock.Delta - (.1f * forward);
        animator?.SetFloat("Forward Input", forward > 0 ? forward : LegAnimeForward);
    }

    float Input()
    {
        if (isPlayer) return TouchInput.Axis("Vertical");
        if (animator is not { Enabled: true } legs) return forward / MathF.Max(Speed * Clock.Delta, float.Epsilon);
        if (cAI is { DefendCharacter: { } leader }) return leader.Get<CharacterMotor>()?.InputVector.Z ?? 0;
        return legs.GetFloat("Forward Input");
    }
}
