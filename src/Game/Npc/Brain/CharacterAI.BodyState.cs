namespace Chimetown.Game.Npc;

// The links to the NPC's body, and how finely it is stepped.
public sealed partial class CharacterAI
{
    /// <summary>Length of the countdown of coarse stepping, and by how much it lengthens each hidden move.</summary>
    public static int LoopControlMax = 150;

    /// <summary>Coarse stepping is on: the NPC is hidden and thinks only now and then.</summary>
    public bool LoopControl;
    public int LoopControlNum = 150, LoopControlBai = 150;

    /// <summary>The NPC's own step counter; it takes its full turn when this equals its id.</summary>
    public int frameCnt;

    /// <summary>Steps to skip; -1 freezes the NPC until its next move command.</summary>
    public int loopWait;

    /// <summary>A student's index within its class.</summary>
    public int idSpeed;

    /// <summary>The world's count of characters, which bounds <see cref="frameCnt"/>.</summary>
    public int m_MaxCharacter = SystemManager.MaxCharacter;

    /// <summary>Where the last culling test found the NPC.</summary>
    public Vector3 pos;

    /// <summary>Instance id of the character object.</summary>
    public int iID;

    public bool UseGravity = true;
    public bool VisibleAlways, ColliderOFF_Freeze, UnderCheckRaycastON;
    public bool isDied, Disabled, isPlayerChara;

    // Parts of the body that culling switches
    public SceneObject? Mesh, Root;
    public Transform? CharacterChestT, KabanTrm;
    public Transform m_Transform = null!;
    public HumanBone HeadBone = HumanBone.Head, ChestBone = HumanBone.Chest;

    /// <summary>The mask of the layer named "Default".</summary>
    public int m_DefaultLayer;

    // Mood marks
    public SceneObject? m_ParticleHeart, m_ParticleAnger, m_ParticleFun, m_ParticleZZZ, m_ParticleBlush;

    // Off-screen bookkeeping that a body swap carries over
    public float StopAnimatorCnt;
    public bool Initialized, BoneScriptAnimeAttached;

    // Sibling components
    public CharacterStatus m_CharacterStatus = null!;
    public RigidbodyCharacterController? m_RigidbodyCC;
    public Body? m_Rigidbody;
    public CapsuleCollider? m_CapsuleCollider;
    public Animator? m_Animator;
    public AnimatorMonitor? m_AnimatorMonitor;
    public NavAgent? m_Agent;
    public NavBridge? m_naveMeshAgentBridge;
    public AimAgent? m_AIAgent;
    public CharacterIK? m_CharacterIK;
    public Health? m_Health;
    public Inventory? m_Inventory;
    public ItemHandler? m_ItemHandler;
    public Sit? m_Sit;
    public Sleep? m_Sleep;
    public Fall? m_Fall;
    public GenericAnime? m_GenericAnime;
    public ChatEvent? m_chatEvent;
    public IsRendered? m_IsRendered;
    public RagdollGenerater? m_RagdollGenerater;
    public CharacterAI_Time? m_CharacterAI_Time;
    public PathMover? m_spmove;
    public LookAtIK? m_LookAtIK;
    public LimbIK? m_LimbIKControllerBridge;
    public BoneScriptAnimation? m_BoneScriptAnimation;

    /// <summary>Present only on the characters the player can take control of.</summary>
    public PlayerInput? m_tpadinput;
}
