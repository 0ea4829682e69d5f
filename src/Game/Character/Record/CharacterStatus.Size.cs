namespace Chimetown.Game.Character;

// Shrinking, growing into a giant, and the swollen head.
public sealed partial class CharacterStatus
{
    const float SmallScale = .2f, GiantScale = 4, ForcedGrowth = 1.4f, ScaleTolerance = .1f, FirstBigHead = 4, SecondBigHead = 12;
    const float SizeTick = .01f, ShrinkPerSecond = 1, GrowthPerSecond = 2;
    const float NormalRadius = .3f, SmallRadius = 1;
    const float GiantFlySpeed = 15, GiantJump = 15, GiantGroundSpeed = 4, GiantMass = 5000;

    /// <summary>Shrinks the character, or brings a giant back to normal.</summary>
    public void ChangeSizeSmall()
    {
        var isGiant = Transform.LocalScale.Y > OriginalSize + ScaleTolerance;
        if (SmallFlag || (isSmall && !isGiant)) return;
        (SmallFlag, BigFlag, ChangeSizeScale) = (true, false, isGiant ? OriginalSize : SmallScale);
        if (isGiant)
        {
            m_RigidbodyCC?.UseRootMotion = true;
            RestoreFlySpeed();
        }

        RestartSizeChange(ChangeSizeSmallInvoke);
        Owner.PlayersWorld?.m_CameraController.SetAnchorUpperBody(true);
    }

    /// <summary>Makes the character a giant, or brings a small one back to normal.</summary>
    /// <param name="Kyosei">By force: it grows by a share of its size, however large it is already.</param>
    public void ChangeSizeBig(bool Kyosei)
    {
        var scale = Transform.LocalScale.Y;
        if (BigFlag || (isBig && !Kyosei && scale > OriginalSize - ScaleTolerance)) return;
        (SmallFlag, BigFlag) = (false, true);
        ChangeSizeScale = scale < OriginalSize ? OriginalSize : Kyosei ? scale * ForcedGrowth : GiantScale;
        RestartSizeChange(ChangeSizeBigInvoke);
        Owner.PlayersWorld?.m_CameraController.SetAnchorNeck(true);
    }

    /// <summary>Swells the head, in two stages. It never goes down again.</summary>
    public void BigFaceStart()
    {
        if (isBigFace2 || (Headtrm ??= BoneOf(HumanBone.Head)) is null) return;
        (ChangeFaceScale, isBigFace2, isBigFace1) = (isBigFace1 ? SecondBigHead : FirstBigHead, isBigFace1, true);
        Cancel(BigFaceInvoke);
        BigFaceInvoke();
    }

    /// <summary>Tunes the character for being small, or else for being no giant any more.</summary>
    /// <param name="ScaleSet">Back at normal size, the scale is set exactly.</param>
    public void SmallCompleted(bool beSmall, bool ScaleSet)
    {
        if (!beSmall && ScaleSet) Transform.LocalScale = new(OriginalSize);
        SetGiant(false);
        if (beSmall) SetSmall(true);
        Owner.PlayersWorld?.CameraStateReset();
    }

    /// <summary>Tunes the character for being a giant, or else for being small no more.</summary>
    public void BigCompleted(bool beBig, bool ScaleSet)
    {
        if (!beBig && ScaleSet) Transform.LocalScale = new(OriginalSize);
        SetSmall(false);
        if (beBig) SetGiant(true);
        m_CharacterAI?.VisibleAlways = beBig;
        Owner.PlayersWorld?.CameraStateReset();
    }

    /// <summary>Moves a scale toward its target by a frame's worth, and tells whether it has arrived.</summary>
    static bool StepScale(Transform part, float target, float perSecond)
    {
        var most = perSecond * Math.Max(Clock.Delta, SizeTick);
        var gap = target - part.LocalScale.X;
        part.LocalScale += new Vector3(Math.Clamp(gap, -most, most));
        return Math.Abs(gap) <= most;
    }

    CharacterStatus? Carried => Get<Carry>() is { IsActive: true } carry ? carry.m_CarryObject.OrNull()?.Status : null;

    void RestartSizeChange(Action step)
    {
        Cancel(ChangeSizeSmallInvoke);
        Cancel(ChangeSizeBigInvoke);
        step();
    }

    void ChangeSizeSmallInvoke()
    {
        if (!SmallFlag || !StepBody(ShrinkPerSecond, ChangeSizeSmallInvoke)) return;
        SmallCompleted(ChangeSizeScale != OriginalSize, true);
        if (Carried is { } carried) carried.SmallCompleted(!carried.isBig, !carried.isBig);
        SmallFlag = false;
    }

    void ChangeSizeBigInvoke()
    {
        if (!BigFlag || !StepBody(GrowthPerSecond, ChangeSizeBigInvoke)) return;
        BigCompleted(ChangeSizeScale != OriginalSize, true);
        if (Carried is { } carried) carried.BigCompleted(!carried.isSmall, !carried.isSmall);
        BigFlag = false;
    }

    bool StepBody(float perSecond, Action again)
    {
        var arrived = StepScale(Transform, ChangeSizeScale, perSecond);

        // A small body needs a stout capsule. It widens only as the body shrinks, so that it never bursts through a wall.
        m_CapsuleCollider?.Radius = Math.Clamp(NormalRadius * OriginalSize / Transform.LocalScale.Y, NormalRadius, SmallRadius);
        if (!arrived) After(SizeTick, again);
        return arrived;
    }

    void BigFaceInvoke()
    {
        BigFaceFlag = Headtrm is { } head && !StepScale(head, ChangeFaceScale, GrowthPerSecond);
        if (BigFaceFlag) After(SizeTick, BigFaceInvoke);
    }

    void SetSmall(bool small)
    {
        if (small != isSmall) Get<Sit>()?.SetSmall(small);
        isSmall = small;
        Get<CharacterIK>()?.FootIKON = !small;
        m_CapsuleCollider?.Radius = small ? SmallRadius : NormalRadius;
        m_RigidbodyCC?.SetMaxStepHeight(small ? .05f : .4f);
        m_RigidbodyCC?.SetStepOffsetZ(small ? -.8f : .1f);
        if (Get<Fly>() is { IsActive: true } flight) flight.ChangeColSize(small);

        if (small) NoteNewSize(Trophy.ID.AliceSmall);
    }

    void SetGiant(bool giant)
    {
        isBig = giant;
        Get<CharacterHealth>()?.BigFlag = giant;
        Get<Fall>()?.BigFlag = giant;
        Get<Fly>()?.BigFlag = giant;
        m_Rigidbody?.Mass = giant ? GiantMass : 1;
        if (Get<Jump>() is { } jump) (jump.Force, jump.BigFlag) = (giant ? GiantJump : jump.OriginalForce, giant);
        if (m_RigidbodyCC is { } motor)
        {
            (motor.BigFlag, motor.UseRootMotion) = (giant, !giant);
            motor.AirSpeed = new Vector3(1, 0, 1) * (giant ? 2 : .5f);
            motor.SetGroundSpeed(giant ? GiantGroundSpeed : 1);
        }

        if (!giant)
        {
            RestoreFlySpeed();
            Get<ImpulseCollider>()?.Destroy();
            return;
        }

        Get<Fly>()?.m_FlySpeed = GiantFlySpeed;
        Owner.GetOrAdd<ImpulseCollider>();
        NoteNewSize(Trophy.ID.AliceLarge);
    }

    void RestoreFlySpeed()
    {
        if (Get<Fly>() is { } flight) flight.m_FlySpeed = flight.OriginalSpeed;
    }

    void NoteNewSize(Trophy.ID trophy)
    {
        if (Owner.IsPlayer) TrophyManager.Instance?.MissionClear(trophy);
        World?.ChangeClothFlagOFF();
    }
}
