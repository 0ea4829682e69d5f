namespace Chimetown.Game.Character;

// The record's life on its body: finding its siblings, loading itself, the late step, and what it leaves behind.
public sealed partial class CharacterStatus
{
    const int CharmSlot = 7, RecoverySlot = 8;
    const float AutoRecovery = 2, PositionFixSeconds = .02f;

    static readonly string[] SwimsuitBodies = ["CorveChild1_Swim", "GirlChild1_Swim", "Boku_Body_Swim", "selvinItoko_Mizugi"];

    /// <summary>Null outside the world scene.</summary>
    static SystemManager? World => CharacterParts.TheWorld;

    static SettingManager Settings => SettingManager.Instance;

    bool IsBusy => TimeCharmON || isAutoRecover || KutiPakuFlag || PoseModeFace || PoseModeFaceResetForce;

    /// <summary>What the character hangs under, unless that is someone who has already picked it up.</summary>
    Transform? OwnGroup => Owner.Parent?.GetInParents<CharacterStatus>() is null ? Transform.Parent : null;

    public Transform? GetChestTrm() => Chesttrm ??= BoneOf(HumanBone.Chest) ?? BoneOf(HumanBone.Spine);

    public Transform? GetLowerBodyTrm() => LowerBodytrm ??= BoneOf(HumanBone.Hips);

    public bool IsCat() => BodyKind.IsKitten(BodyName);

    public bool isSwimCloth() => SwimsuitBodies.Any(BodyName.Contains);

    /// <summary>Makes the body invincible (muteki) or not, leaving <see cref="Muteki"/> as it is.</summary>
    public void SetMuteki(bool bl) => Get<Health>()?.m_Muteki = bl;

    /// <summary>Puts the character there in a moment, when a new body's physics has settled.</summary>
    public void SetPosH(Vector3 pos)
    {
        PosH = pos;
        After(PositionFixSeconds, PosHosei);
    }

    /// <summary>Ends the late step, unless it has work. Whoever gives it work enables the record again.</summary>
    public void EnableFalse(bool Force)
    {
        if (Force || !IsBusy) Enabled = false;
    }

    protected override void OnCreate()
    {
        // A copy of an idle character arrives disabled, and must still get its start.
        Enabled = !NowCharaMaking.Instance.Exists();
        if (!Enabled) return;
        (m_CapsuleCollider, m_Rigidbody) = (Get<CapsuleCollider>(), Get<Body>());
        if (m_Rigidbody is null) return;

        isAnimal |= isCat || isDog || isHorse || isPig || isCow || isChicken || isSheepBaby;
        FindSiblings();
        if (!isAnimal) FindHandsAndFace();
        if (StoredLikability.Length < SystemManager.MaxCharacter) StoredLikability = new short[SystemManager.MaxCharacter];
        if (shopCharaType == CafeOrder.ShopCharaType.BeautySalon) StudentManager.Instance?.BeautySalon = Owner;
        if (!AddListNoneSaveResChara) return;
        Owner.Name = Owner.Name.Replace("(Clone)", "");
        StudentManager.Instance?.AddLoadedMob(Owner);
    }

    protected override void OnStart()
    {
        if (!DeepCopiedSize) OriginalSize = Transform.LocalScale.Y;
        ProtectTheVulnerable();
        isCat |= IsCat();
        if (!Owner.IsPlayer) MarkOwnPlace();
        else if (m_CharacterAI?.DefendCharacter.OrNull()?.Get<Rig>()?[HumanBone.Head] is { } charge) Get<LookAtIK>()?.Target = charge;

        m_IsRendered ??= Owner.Visibility;
        m_MeleeWeapon ??= GetInChildren<MeleeWeapon>(includeInactive: true);
        RecordRestFace();
        EquipSubItemShoulderL = EquipSubItemShoulderR = EquipSubItemHead = EquipSubItemFace = EquipSubItemBack = DeskObjManager.Type.None;
        DefaultParent = m_CharacterAI is { isCarDrive: true } ? null : Surviving(DefaultParent) ?? OwnGroup;
        if (LoadStatusOnInstantiate && ID >= 0) LoadOwnRecord();
        if (HideDistance && World?.HideDistanceCharas is { } hidden && !hidden.Contains(this)) hidden.Add(this);
    }

    protected override void OnLateUpdate()
    {
        if (TimeCharmON && SystemManager.FrameCnt == CharmSlot) TimeMinusCharm();
        EnableFalse(Force: false);
        ApplyPoseFace();
        if (!isAutoRecover || SystemManager.FrameCnt != RecoverySlot) return;
        if (m_Health is { m_CurrentHealth: > 0 } health && health.m_CurrentHealth < health.m_MaxHealth) health.Heal(AutoRecovery);
        else isAutoRecover = false;
    }

    protected override void OnDestroy()
    {
        Surviving(DefaultPoint)?.Owner.Destroy();
        DefaultPoint = null;
        if (LoadStatusOnInstantiate && World is { NowBackToTheTitle: false }) LeavePlaceholder();
    }

    Transform? BoneOf(HumanBone bone) => Get<Rig>()?[bone];

    void FindSiblings()
    {
        (m_Health, m_Animator, m_ChatEvent) = (Get<Health>(), Get<Animator>(), Get<ChatEvent>());
        (m_NavMeshAgent, m_CharacterAI, m_RigidbodyCC) = (Get<NavAgent>(), Get<CharacterAI>(), Get<RigidbodyCharacterController>());
        isUseRootMotionChara = m_RigidbodyCC is { UseRootMotion: true };
        minfo = Get<MaterialChangeColorInfo>();
    }

    void FindHandsAndFace()
    {
        if (mBoneType != BoneType.Boneless) (HandRtrm, HandLtrm) = (BoneOf(HumanBone.RightHand), BoneOf(HumanBone.LeftHand));
        GetShape();
        if (HPMax > 0) Owner.Listen<Blow>(CharacterEvents.DeathDetails, HandleDeathNotification);
    }

    void ProtectTheVulnerable()
    {
        if (Muteki || (BodyKind.IsChild(BodyName) && !Owner.IsPlayer)) SetMuteki(true);
        if (!isBaby && !isInfant && !isPregnant) return;
        Get<CharacterHealth>()?.m_Invincible = true;
        if (GetInChildren<MeleeWeapon>() is { } fists) fists.m_DamageAmount = fists.m_ImpactForce = fists.OriginalImpact = 0;
    }

    /// <summary>A townsperson with no timetable has the spot where it was put to come back to.</summary>
    void MarkOwnPlace()
    {
        if (m_CharacterAI is not { isCarDrive: false } || Owner.Tag != CharacterParts.TownTag || Surviving(DefaultPoint) is not null) return;
        if (Get<CharacterAI_Time>() is { } timetable && (timetable.nextMove.Length > 0 || Get<CharacterAI_Set>() is not null)) return;
        DefaultPoint = new SceneObject(Owner.Name + "_Trm").Spawn().Transform;
        DefaultPoint.SetPose(Transform.Position, Transform.Rotation);
    }

    void LoadOwnRecord()
    {
        Settings.LoadStatusAll([this], Settings.Slot);
        Settings.HoseiChara(this);
        QueueSave();
        if (StudentManager.Instance?.MobResources is not { } loaded) return;
        if (loaded.Find(other => other != Owner && other.OrNull()?.Status?.ID == ID) is { } earlier)
        {
            // It must leave no placeholder, which would push this record out of the save.
            earlier.Status!.LoadStatusOnInstantiate = false;
            SaveGameManager.Instance?.ChangeMobSaveStatus(this);
            loaded.Remove(earlier);
            earlier.Destroy();
        }

        if (!loaded.Contains(Owner)) loaded.Add(Owner);
    }

    /// <summary>Keeps the character in the save while it is away.</summary>
    void LeavePlaceholder()
    {
        var placeholder = SaveRecords.Blank();
        placeholder.DeepCopy(this, FaceCopyON: true, LoadON: false, kyousei: false, HideDistanceCopy: false, MutekiCopy: true);
        placeholder.Owner.Name = Owner.Name + "(Dummy";
        SaveGameManager.Instance?.DeleteSaveStatus(this);
        placeholder.QueueSave();
    }

    void QueueSave() => SaveGameManager.Instance?.AddWaitSaveStatus(this);

    void PosHosei()
    {
        if (m_RigidbodyCC is { } motor) motor.SetPosition(PosH);
        else Transform.Position = PosH;
        After(PositionFixSeconds, CheckPosLogInvoke);
    }

    void CheckPosLogInvoke()
    {
        if (Transform.Position == Vector3.Zero && PosH != Vector3.Zero) PosHosei();
    }
}

/// <summary>On a worn item that opens and closes, such as an umbrella: lets the wearer's clips work it.</summary>
public sealed class SetToCharacterStatus : Component
{
    protected override void OnStart()
    {
        if (Get<Animator>() is { } animator) GetInParents<CharacterStatus>()?.ItemObjAnimator = animator;
    }
}
