/*
 * Gives a character back what going out of view took from it. Restore puts back shadows and the
 * agent's speed, then either hands a fallen character to StayDown or goes on to Thaw, which
 * re-enables animation and physics, and Wake, which sets its AI going. The frozen flags and saved
 * speed it reads are left by OnViewExit and Hurry, and are cleared once used.
 */
namespace Chimetown.Game.Effects;

// Coming back into view.
public sealed partial class IsRendered
{
    const float SpreadEverySeconds = 30, FallsAgainSeconds = 3;

    /// <summary>
    /// Clock time of the last spread; it starts at 0, so none happens in the clock's first 30
    /// seconds.
    /// </summary>
    float TrmHoseiTime;

    void Restore()
    {
        if (!Enabled && !isDancing) return;
        // Set before the init check, so that AnimatorStopAfterStart does not freeze a character
        // already seen.
        _isRendered = true;
        if (!init || isCar || character is not { } who) return;
        if (LookAtIKInitFlag) who.Status?.SetLookAtIKInit(false, false);
        LookAtIKInitFlag = false;
        Get<Renderer>()?.CastsShadows = true;
        if (SpdBU > 0) who.Get<NavAgent>()?.Speed = SpdBU;
        SpdBU = 0;
        // This path leaves isFrozen as it is, so a later restore can still thaw the character.
        if (who.Ragdoll is { isRagDoll: true } || who.Status is { IsKnockedOut: true })
        {
            StayDown(who);
            return;
        }
        if (isFrozen) Thaw(who);
        if (AnimatorStop && !who.IsPlayer && who.Brain is { } brain) Wake(brain);
    }

    static void StayDown(SceneObject who)
    {
        if (who.Ragdoll is not { } ragdoll || who.IsDoing<Sit>() || who.IsDoing<Sleep>() || ragdoll.isRagdollCheck()) return;
        if (who.Status is not { IsKnockedOut: true } && !ragdoll.isRagdollMode) ragdoll.RagdollON(FallsAgainSeconds, false, false);
        else if (!ragdoll.isRagDollDestroy) ragdoll.RagdollON(0, false, ragdoll.isRagdollMode);
    }

    void Thaw(SceneObject who)
    {
        who.SetEnabled<Animator>(true);
        if (lookedAround) who.SetEnabled<LookAtIK>(true);
        isFrozen = lookedAround = false;
        // OnViewExit leaves a Segway rider's motor alone, and so does this.
        if (who.Get<CharacterMotor>() is not { } motor || who.IsDoing<SegwayRide>()) return;
        motor.Enabled = true;
        if (who.IsDoing<Ride>() || who.IsDoing<Sleep>()) return;
        if (who.Get<NavAgent>() is { Enabled: true }) who.SetEnabled<NavBridge>(true);
        var seat = who.Get<Sit>() is { IsActive: true } sit ? sit.m_SitObject : null;
        // Only ever switches the capsule on; a seat without ColliderON leaves it as it was.
        motor.Capsule.Enabled |= seat is null or { ColliderON: true };
        motor.Capsule.IsZone = false;
        if (seat is not null) return;
        (motor.Body.Kinematic, motor.Body.Frozen) = (false, Freeze.Rotation);
        motor.Body.HasGravity |= who.Brain is { UseGravity: true };
    }

    void Wake(CharacterAI brain)
    {
        if (isHorse) brain.CharaView(true);
        if (brain.Root is null) brain.StartMethod();
        brain.Root?.Active = true;
        if (brain.Patrol && !brain.Owner.IsDoing<Sleep>())
        {
            // Unseen walkers pass through each other, so they are spread out before they turn solid.
            if (Clock.Time - TrmHoseiTime > SpreadEverySeconds)
            {
                brain.TrmHosei();
                TrmHoseiTime = Clock.Time;
            }
            brain.ZatudanStart();
        }
        (brain.LoopControl, brain.LoopControlBai) = (false, 1);
    }
}
