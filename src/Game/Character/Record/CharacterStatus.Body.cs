namespace Chimetown.Game.Character;

// What kind of body the character has, its size, and the links to its parts.
public sealed partial class CharacterStatus
{
    /// <summary>The rig family; a boneless character has no hands to look up.</summary>
    public enum BoneType { Normal, NormalHandBig, NormalHandS, NormalHipUp, NormalSlim, NewBoneTekubi, NewBone2020, Boneless }

    /// <summary>The view the world camera takes of this character.</summary>
    public enum CameraMode { Main, Zoom, Swim, Dive, Car, JetCoaster }

    public BoneType mBoneType;
    public CameraMode m_CameraMode;

    // Kind, as authored on the template
    public bool isChild, isBaby, isInfant, isPregnant, isBattleCostume;
    public bool isCatB, isCat, isDog, isHorse, isPig, isCow, isChicken, isSheepBaby, isTeddy, isAnimal;
    public bool isNPCboneMale, isNPCboneFemale, isNewGirlsBone202209, isUseRootMotionChara;

    /// <summary>Any other figure that is not a person: a skeleton, a statue, an alien.</summary>
    public bool isMascot;

    /// <summary>The child form is on.</summary>
    public bool beChild;
    public bool becameHuman;

    // The attached parts that the worn costume rules out
    public bool Costume_NoHair, Costume_NoHead, Costume_NoGlasses, Costume_NoHairAcce;
    public bool Costume_NoWings, Costume_NoTail, Costume_NoEars, Costume_NoMask;

    // Size: the state, the change under way, the scales it heads for and the normal ones
    public bool isSmall, isBig, isBigFace1, isBigFace2;
    public bool SmallFlag, BigFlag, BigFaceFlag;
    public float ChangeSizeScale = 1, ChangeFaceScale = 1;
    public float OriginalSize = 1, OriginalFaceSize = 1;

    /// <summary>The normal size came with a copied record and must not be measured again.</summary>
    public bool DeepCopiedSize;

    // Bones
    public Transform? HandRtrm, HandLtrm, Headtrm, Chesttrm, LowerBodytrm;

    // Sibling components
    public RigidbodyCharacterController? m_RigidbodyCC;
    public Body? m_Rigidbody;
    public CapsuleCollider? m_CapsuleCollider;
    public Animator? m_Animator;
    public NavAgent? m_NavMeshAgent;
    public Health? m_Health;
    public CharacterAI? m_CharacterAI;
    public ChatEvent? m_ChatEvent;
    public RagdollGenerater? m_RagdollG;
    public IsRendered? m_IsRendered;
    public MaterialChangeColorInfo? minfo;

    /// <summary>The name of the body object, which carries its kind and costume; empty for a record without a body.</summary>
    public string BodyName => HasOwner ? Owner.Name : "";

    /// <summary>What the body that carries this record was built as; unknown for a record without one.</summary>
    public AllAges.Form Form => HasOwner && Owner.Get<BodyForm>() is { } body ? body.Form : AllAges.Form.Unknown;

    public bool IsKnockedOut => m_Health is { m_CurrentHealth: <= 0 };

    public bool IsLimp => m_RagdollG is { isRagDoll: true };

    public bool IsAsleep => HasOwner && Owner.Get<Sleep>() is { IsActive: true };
}
