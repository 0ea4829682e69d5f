/*
 * Joins the partner to the player for walking hand in hand. HoldHands first deals with the
 * refusals, then frees both characters from poses, weapons and gaze, and hangs the partner's
 * transform under a point that is itself a child of the player. From there the partner is carried
 * along by its parent, so its own AI is shut down and its body made kinematic, while
 * HoldHandsMobMove is given the player as its target. The sideways distance comes from
 * RightOffsetOf, which works only on the facts that Describe gathers.
 */
namespace Chimetown.Game.Talk;

// Walking hand in hand: the partner hangs on a point at the player's right and copies the player's steps.
public sealed partial class TalkManager
{
    const float LedCapsuleRadius = .1f, LedStopDistance = .65f, BigPigHeight = 1.5f;

    /// <summary>Who walks hand in hand, as far as the room between them goes.</summary>
    public readonly record struct HandInHand(bool LeaderIsMale, bool LeaderIsSmall, bool LeaderIsCatButler, bool PartnerIsSmall,
        bool PartnerIsCatButler, bool PartnerIsHoofed, bool PartnerIsBigPig);

    public void HoldHandsInvoke() => HoldHands();

    /// <summary>
    /// Refuses when the liking is below 1 or the partner is riding.
    /// </summary>
    public void HoldHands()
    {
        if (L < 1)
        {
            Say(Partner, ChatRandomKidding());
            return;
        }
        if (Partner.m_CharacterAI is { isRiding: true })
        {
            Say(Partner, "No, Thank you.");
            return;
        }
        // Checked before anything is changed, so without the manager both characters stay as they
        // were.
        if (LimbIKManager.Instance is not { } hands) return;

        var (leader, partner) = (Me.Owner, g_chara!);
        // An animal on all fours is switched to its humanoid form before hands are joined.
        if (partner.Get<DanceGeneric>() is { } animal && !animal.CheckHumanoid()) animal.ChangeHumanoid();
        if (SettingManager.Instance.ChatGreeting) Say(Partner, "OK.", ShortLineSeconds);
        StandUp(Partner);
        Disarm(leader);
        Disarm(partner);
        foreach (var who in (ReadOnlySpan<SceneObject>)[leader, partner]) who.SetEnabled<CharacterIK>(false);
        Partner.lookatIK?.Enabled = false;
        Me.lookatIK?.Enabled = false;
        hands.SetHoldHands(leader, partner);
        HangBeside(hands, leader, partner, RightOffsetOf(Describe(Me, Partner)));

        if (Partner.m_CharacterAI is { } brain)
        {
            // The AI is reset and its navigation stopped before the component is disabled; a path
            // still being followed would pull the partner away from the point it hangs on.
            brain.ResetAI(true);
            brain.NavMeshOFF();
            (brain.Enabled, brain.isHoldHands) = (false, true);
            brain.SetStopDistance(LedStopDistance);
        }
        // A kinematic body is not pushed by forces or gravity, so the partner's place follows from
        // its parent alone.
        partner.Get<Body>()?.Kinematic = true;
        Me.m_CharacterAI?.isHoldHands = true;
        partner.GetOrAdd<HoldHandsMobMove>().SetTarget(leader);
    }

    /// <summary>Metres to the leader's right at which the partner walks; each later rule that applies wins.</summary>
    public static float RightOffsetOf(HandInHand pair)
    {
        // The order of the rules matters. Two cat butlers, who also count as small, go from .55 to
        // .7, then .4, .7 and finally .5. A male leader with a small partner gets .56, but .4 if
        // he is small too.
        var x = .55f;
        if (pair.LeaderIsMale && pair.PartnerIsSmall) x = .56f;
        if (pair.LeaderIsCatButler || pair.PartnerIsCatButler) x = .7f;
        if (pair.LeaderIsSmall && pair.PartnerIsSmall)
        {
            x = .4f;
            if (pair.LeaderIsCatButler) x = .7f;
            if (pair.PartnerIsCatButler) x = .5f;
        }
        // Replaces whatever the size rules gave; only a big pig overrides it in turn.
        if (pair.PartnerIsHoofed) x = pair.LeaderIsCatButler ? .9f : .8f;
        if (pair.PartnerIsBigPig) x = .7f;
        return x;
    }

    static HandInHand Describe(CharacterStatus leader, CharacterStatus partner)
    {
        bool IsCat(CharacterStatus who) => SystemManager.isCatButler(who.Owner);
        // A cat butler counts as small as well, which is why the rules for small pairs in
        // RightOffsetOf test for cats again.
        bool IsSmall(CharacterStatus who) => IsCat(who) || SystemManager.isChild(who.Owner);
        return new(leader.Sex == 0, IsSmall(leader), IsCat(leader), IsSmall(partner), IsCat(partner), partner.isCow || partner.isHorse,
            partner.isPig && partner.Transform.WorldScale.Y >= BigPigHeight);
    }

    /// <summary>Hangs the partner on the point beside the leader, each keeping the size it shows.</summary>
    static void HangBeside(LimbIKManager hands, SceneObject leader, SceneObject partner, float right)
    {
        // The manager has one such point, so it serves a single pair at a time and moves to
        // whoever leads now.
        var beside = hands.HoldHands_MoveTarget.Transform;
        beside.SetParent(leader.Transform);
        KeepWorldScale(beside, Vector3.One);
        beside.SetLocalPose(new Vector3(right, 0, 0), Quaternion.Identity);

        (hands.scaleBU, hands.scaleLossyBU) = (partner.Transform.LocalScale, partner.Transform.WorldScale);
        partner.Get<Body>()?.Kinematic = true;
        partner.Get<CapsuleCollider>()?.Radius = LedCapsuleRadius;
        partner.Transform.SetParent(beside);
        // The pose is relative to the new parent, so it is set after SetParent; zero puts the
        // partner right on the point, facing the same way as the leader.
        partner.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        KeepWorldScale(partner.Transform, hands.scaleLossyBU);
    }

    static void KeepWorldScale(Transform transform, Vector3 wanted)
    {
        var world = transform.WorldScale;
        if (world != wanted) transform.LocalScale += (wanted - world) * transform.LocalScale;
    }
}
