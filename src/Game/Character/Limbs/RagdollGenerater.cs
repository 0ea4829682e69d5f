namespace Chimetown.Game.Character;

/// <summary>Lets a character fall limp and get up again, switching off all else that moves it meanwhile. The parts are sized from its own rig.</summary>
public sealed partial class RagdollGenerater : Component
{
    /// <summary>A <see cref="RagdollCount"/> of this much counts as long knocked out.</summary>
    public const float LongEnough = 5;

    const float CarriedExtraSeconds = 1.5f, MeshMetres = 30, BonesMetres = 15;

    /// <summary>Falls only when knocked out.</summary>
    public bool OnDeathOnly;

    /// <summary>Limp; stiffened where it lies; and kept limp until something wakes it.</summary>
    public bool isRagDoll, isRagDollDestroy, isRagdollMode;

    /// <summary>Time spent knocked out, counted on two frames in 31.</summary>
    public float RagdollCount;

    bool hasFallen, CharacterIKBU, lookedAround;

    public IReadOnlyList<Body> m_Rigidbodies => Limbs.Bodies;

    Ragdoll Limbs => Owner.GetOrAdd<Ragdoll>();

    bool IsKnockedOut => Get<Vitals>() is { m_CurrentHealth: <= 0 };

    /// <param name="OffTimer">Seconds until it gets up; 0 is never.</param>
    /// <param name="CarryArmON">The trunk stays where it is held.</param>
    /// <param name="RagdollMode">It is given a shove and stays limp.</param>
    public void RagdollON(float OffTimer, bool CarryArmON, bool RagdollMode)
    {
        if (OnDeathOnly && !IsKnockedOut) return;
        if (Get<Ride>() is { IsActive: true } ride)
        {
            ride.ResetRideID();
            ride.StopAbility();
        }
        isRagdollMode = RagdollMode;
        if (isRagdollCheck()) return;
        FistColOFF();
        if (!Limbs.GoLimp(CarryArmON)) return;
        (isRagDoll, isRagDollDestroy, hasFallen) = (true, false, true);

        // On this layer the limbs are neither floor to walk on nor walls to the camera.
        foreach (var limb in m_Rigidbodies) limb.Owner.Layer = Layers.Ragdoll;
        Cancel(RagdollOFF);
        if (OffTimer > 0 && !RagdollMode) After(OffTimer, RagdollOFF);
        SurrenderControl();
        if (RagdollMode) AddExplosionForceRigidbodies(50, Transform.Position + new Vector3(Dice.Range(0, 2f), 0, Dice.Range(0, 2f)), 100, 0);
        Get<ItemHandler>()?.TryStopUse();
    }

    /// <summary>Gets up where the hips lie. The knocked-out stay down.</summary>
    public void RagdollOFF()
    {
        if (IsKnockedOut || !hasFallen) return;
        Cancel(RagdollOFF);
        Limbs.StandUp();
        var wasLimp = isRagDoll;
        (isRagDoll, isRagdollMode, isRagDollDestroy, hasFallen, RagdollCount) = (false, false, false, false, 0);
        RegainControl();
        if (wasLimp && !Owner.IsPlayer) Get<RigidbodyCharacterController>()?.TryStartGenericAnime("getup_A2", "getup_A2", false, false, true);
    }

    public IEnumerator<Wait> RagdollONtimer(float StartTime, float EndTime, bool RagdollMode)
    {
        yield return Wait.Seconds(StartTime);
        if (this.Exists()) RagdollON(EndTime, false, RagdollMode);
    }

    public IEnumerator<Wait> RagdollOFFTimer(float OFFtimer, bool CarryCheck)
    {
        yield return Wait.Seconds(OFFtimer);
        if (this.Exists() && CarryCheck && isCarriedCheck()) yield return Wait.Seconds(CarriedExtraSeconds);
        if (this.Exists()) RagdollOFF();
    }

    public void RagdollOnStart(float ftime) => After(ftime, RagdollONInvoke);

    public void RagdollONInvoke() => RagdollON(0, false, false);

    public void RagdollFreeze() => isRagDollDestroy |= RagdollDestroy();

    /// <summary>Removes the physics parts and leaves the body as it lies. False if it has not fallen.</summary>
    public bool RagdollDestroy()
    {
        Limbs.Stiffen();
        return hasFallen;
    }

    public bool isRagdollCheck() => Limbs.IsLimp;

    /// <summary>Whether someone holds this character; a carrier is made to put it down.</summary>
    public bool isCarriedCheck()
    {
        if (Owner.Parent?.GetInParents<CharacterStatus>() is not { } carrier) return false;
        carrier.Owner.StopDoing<Carry>();
        return true;
    }

    public void AddExplosionForceRigidbodies(float Impact, Vector3 Pos, float Radius, float upmod)
    {
        Limbs.AddBlast(Impact, Pos, Radius, upmod);
        Get<Body>()?.AddBlast(Impact, Pos, Radius, upmod);
    }

    public void ResetVelocity() => Limbs.SetVelocity(Vector3.Zero);

    /// <summary>Pins the trunk where it is, and with the flags the head and the limbs too.</summary>
    public void FreezeRigidbody(bool BodyOnly, bool HeadFreeze, bool All)
    {
        foreach (var limb in m_Rigidbodies)
        {
            var isHead = limb.Transform == Head_T;
            if (isHead ? HeadFreeze : All || limb.Transform == Hip_T || limb.Transform == UpperBody_T)
                (limb.Kinematic, limb.Frozen) = (true, isHead ? Freeze.Position : Freeze.All);
        }
    }

    public void UnFreezeRigidbody()
    {
        foreach (var limb in m_Rigidbodies) (limb.Kinematic, limb.Frozen) = (false, Freeze.None);
    }

    public void HeadRB_ONOFF(bool bl) => Head_T?.Owner.Get<Body>()?.Kinematic = bl;

    /// <summary>Disarms the fist, the kick and the sword.</summary>
    public void FistColOFF()
    {
        if (Owner.Status is not { } status) return;
        status.m_MeleeWeapon.OrNull()?.EndUse();
        status.KickColliderR.OrNull()?.Enabled = false;
        status.m_KatanaWeapon.OrNull()?.Owner.SetEnabled<Collider>(false);
    }

    protected override void OnCreate() => RagdollSetFromType();

    protected override void OnUpdate()
    {
        if (!isRagDoll || SystemManager.FrameCnt is not (0 or 15) || !IsKnockedOut) return;
        if (RagdollCount < LongEnough) RagdollCount += Clock.Delta;
        else HideIfFar();
    }

    void HideIfFar()
    {
        if (Owner.Brain is not { Root: { } bones } brain || CharacterParts.TheWorld is not { } world || Owner.IsPlayer) return;
        var apart = Vector3.Abs(Hip_T!.Position - world.m_Charactertransform.Position);
        brain.Mesh?.Active = MathF.Max(apart.X, apart.Z) <= MeshMetres;
        bones.Active = MathF.Max(apart.X, apart.Z) <= BonesMetres;
    }

    void SurrenderControl()
    {
        Get<CharacterMotor>()?.Capsule.Enabled = false;
        Get<Body>()?.Frozen = Freeze.All;

        // A body that falls again while it is down must not forget what was on when it last stood.
        CharacterIKBU |= Get<CharacterIK>() is { Enabled: true };
        lookedAround |= Get<LookAtIK>() is { Enabled: true };
        Owner.SetEnabled<CharacterIK>(false);
        Owner.SetEnabled<LookAtIK>(false);
        Owner.SetEnabled<CharacterAI>(false);
        Owner.PlayersWorld?.m_CameraController.SetAnchorNeck(true);
        Owner.PlayersWorld?.ActionCancel();
        if (!Owner.IsPlayer) Owner.SetEnabled<CharacterMotor>(false);
    }

    void RegainControl()
    {
        Owner.Brain?.Root?.Active = true;
        Owner.Brain?.Mesh?.Active = true;
        Owner.SetEnabled<Animator>(true);
        Owner.SetEnabled<MotionDriver>(true);
        if (Get<CharacterMotor>() is { } motor)
        {
            (motor.Body.Kinematic, motor.Body.Frozen, motor.Body.Velocity) = (false, Freeze.Rotation, Vector3.Zero);
            motor.Capsule.Enabled = motor.Enabled = true;
            motor.Place(Transform.Position, Transform.Rotation);
        }
        Owner.PlayersWorld?.CameraStateReset();
        if (!Owner.IsPlayer) Owner.SetEnabled<CharacterAI>(true);
        Owner.StopDoing<DamageVisualization>();
        Owner.SetEnabled<CharacterIK>(CharacterIKBU);
        Owner.SetEnabled<LookAtIK>(lookedAround);
        CharacterIKBU = lookedAround = false;
    }
}
