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

    public bool UseGravity = true;
    public bool VisibleAlways, ColliderOFF_Freeze, UnderCheckRaycastON;
    public bool isDied, Disabled, isPlayerChara;

    // Parts of the body that culling switches
    public SceneObject? Mesh, Root;
    public Transform? CharacterChestT, KabanTrm;

    // Mood marks
    public SceneObject? m_ParticleHeart, m_ParticleAnger, m_ParticleFun;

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
}
