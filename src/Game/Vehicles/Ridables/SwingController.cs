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

    /// <summary>The rider's motion while the legs kick, in place of the sitting one while the swing is pumped.</summary>
    public string? KickAnimeState;

    /// <summary>How far the legs must be kicked out for the kicking motion to show.</summary>
    const float KickFrom = .02f;

    string? sitAnimeState;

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
        var legs = forward > 0 ? forward : LegAnimeForward;
        animator?.SetFloat("Forward Input", legs);
        Kick(rider, legs > KickFrom);
    }

    /// <summary>The legs kick while the swing is pumped and hang still once the pumping has died away.</summary>
    void Kick(SceneObject rider, bool kicking)
    {
        if (KickAnimeState is null) return;
        sitAnimeState ??= AnimeState;
        var state = kicking ? KickAnimeState : sitAnimeState;
        if (AnimeState == state) return;
        AnimeState = state;
        rider.Get<MotionDriver>()?.Refresh();
    }

    float Input()
    {
        if (isPlayer) return TouchInput.Axis("Vertical");
        if (animator is not { Enabled: true } legs) return forward / MathF.Max(Speed * Clock.Delta, float.Epsilon);
        if (cAI is { DefendCharacter: { } leader }) return leader.Get<CharacterMotor>()?.InputVector.Z ?? 0;
        return legs.GetFloat("Forward Input");
    }
}
