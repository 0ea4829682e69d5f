namespace Chimetown.Game.Character;

/// <summary>Lets the player walk hand in hand with one partner.</summary>
public sealed class LimbIKManager : Component
{
    const float UsualRadius = .3f, LedRadius = .1f, LedStopDistance = .65f;

    /// <summary>The gap between the two shoulders, as a share of both arms.</summary>
    const float Gap = .38f;

    public static LimbIKManager? Instance;

    public HoldingHands HandsTarget = null!;

    /// <summary>The point beside the player that the partner hangs on.</summary>
    public SceneObject HoldHands_MoveTarget = null!;

    /// <summary>The partner's own scale.</summary>
    public Vector3 scaleBU = Vector3.One;

    /// <summary>The size that the partner shows, which hanging it on the leader must keep.</summary>
    public Vector3 scaleLossyBU = Vector3.One;

    public HandHoldIK InitLimbIK(SceneObject chara) => chara.GetOrAdd<HandHoldIK>();

    /// <summary>Links the right hand of <paramref name="charaA"/> with the left of <paramref name="charaB"/>, wherever they stand.</summary>
    public void SetHoldHands(SceneObject charaA, SceneObject charaB)
    {
        (HandsTarget.rightHandChar, HandsTarget.leftHandChar) = (InitLimbIK(charaA), InitLimbIK(charaB));
        scaleBU = charaB.Transform.WorldScale;
        HandsTarget.InitHand();
        HandsTarget.Owner.Active = true;
        charaB.Visibility?.StopBecame();
        charaA.Listen<Ability>(CharacterEvents.AbilitySwitched, LetGoInTheAir);
    }

    /// <summary>Links the hands, and hangs the partner beside the leader to be walked along.</summary>
    public void Lead(SceneObject leader, SceneObject partner)
    {
        EndHoldHands();
        partner.Get<DanceGeneric>()?.ChangeHumanoid();
        SetHoldHands(leader, partner);
        var motor = partner.Require<CharacterMotor>();
        motor.TryStopAllAbilities();
        if (partner.Brain is { } brain)
        {
            brain.ResetAI(true);
            brain.NavMeshOFF();
            brain.SetStopDistance(LedStopDistance);
            (brain.Enabled, brain.isHoldHands) = (false, true);
        }
        leader.Brain?.isHoldHands = true;
        (motor.Body.Kinematic, motor.Capsule.Radius) = (true, LedRadius);
        var beside = HoldHands_MoveTarget.Transform;
        beside.SetParent(leader.Transform);
        beside.SetPose(leader.Transform.Position + (leader.Transform.Right * (Room(leader) + Room(partner))), leader.Transform.Rotation);
        partner.Transform.SetParent(beside);
        partner.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        partner.GetOrAdd<HoldHandsMobMove>().SetTarget(leader);
    }

    /// <summary>Harmless when no hands are held.</summary>
    public void EndHoldHands()
    {
        if (HandsTarget.leftHandChar?.Owner.OrNull() is { } partner) Release(partner);
        HandsTarget.rightHandChar?.Owner.Unlisten<Ability>(CharacterEvents.AbilitySwitched, LetGoInTheAir);
        foreach (var arm in (HandHoldIK?[])[HandsTarget.leftHandChar, HandsTarget.rightHandChar])
        {
            arm?.Owner.Brain?.isHoldHands = false;
            arm?.Get<HoldHandsMobMove>()?.DestroyNow();
            arm.OrNull()?.DestroyNow();
        }
        (HandsTarget.leftHandChar, HandsTarget.rightHandChar, HandsTarget.Owner.Active) = (null, null, false);

        // The point goes down with a leader that is destroyed.
        if (!HoldHands_MoveTarget.Exists()) HoldHands_MoveTarget = Owner.Child("HoldHandsMoveTarget");
        HoldHands_MoveTarget.Transform.SetParent(Transform);
        HoldHands_MoveTarget.Transform.LocalScale = Vector3.One;
    }

    protected override void OnCreate()
    {
        Instance = this;
        HoldHands_MoveTarget = Owner.Child("HoldHandsMoveTarget");
        var link = Owner.Child("HandsTarget");
        link.Active = false;
        HandsTarget = link.Add(new HoldingHands { rightHandTarget = link.Child("Right").Transform, leftHandTarget = link.Child("Left").Transform });
    }

    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;

    static float Room(SceneObject who)
    {
        var rest = who.Require<Rig>().Rest;
        return ((rest.Span(HumanBone.LeftUpperArm, HumanBone.RightUpperArm) / 2) + (rest.ArmLength * Gap) + .03f) * who.Transform.WorldScale.X;
    }

    void LetGoInTheAir(Ability ability)
    {
        if (ability is (Jump or Fall or Fly or Die) and { IsActive: true }) EndHoldHands();
    }

    void Release(SceneObject partner)
    {
        partner.Transform.SetParent(null);
        partner.Transform.LocalScale = scaleBU;
        if (partner.IsPlayer) return;
        partner.SetEnabled<CharacterAI>(true);
        partner.Brain?.StopMove(true);
        var motor = partner.Require<CharacterMotor>();
        (motor.Capsule.Radius, motor.Body.Kinematic) = (UsualRadius, false);
        if (partner.Get<DanceGeneric>() is { } animal && animal.CheckHumanoid()) animal.ChangeHumanoidCol();
        partner.Visibility?.StartBecame();
    }
}
