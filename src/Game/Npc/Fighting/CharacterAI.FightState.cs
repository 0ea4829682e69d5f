namespace Chimetown.Game.Npc;

// Whom the NPC fights, whom it guards, and with what.
public sealed partial class CharacterAI
{
    /// <summary>The gang of an enemy; members spare and alert only their own.</summary>
    public enum EnemyType { None, YakuzaHimawari, YakuzaMomo, YakuzaC, YakuzaD, ZeimuA, ZeimuB }

    /// <summary>In funny mode an NPC forgives a hit from anyone it likes at least this much.</summary>
    public static short AngryLikeFunny = -30000;

    /// <summary>The last four attackers, the current one first.</summary>
    public SceneObject?[] m_Attacker = new SceneObject?[4];
    public EnemyType m_EnemyType;

    // Hooks for events, raised only while their flag is set
    public Action<int>? m_Event, m_EventDeath;
    public bool EventOnDamage, EventOnDeath;

    // Manner of fighting
    public float AttackWait = .3f, MeleeDistance = 2, GoutouAttackMax = 3;
    public bool AttackMelee2Second = true, FriendlyFire = true;
    public bool MeleeRandomSelect, isSniper, isSnipePlayer, BecomeEnemyWhenAttacker, BiggerAIFlag, mRunToPolice;

    // The fight under way
    public float AttackTime, AttackOnMovingCnt, GoutouAttackCnt, waitcnt, AlertCnt;
    public bool AttackWaitMode, isLoopAttackAnime, isDucking, RunawayStartFlag, RunawayEndFlag;

    // Weapons
    public bool HasWeapon, HasWeaponChecked, HasHeal, HasBarrier, BarrierOnce;
    public bool ShootableWeaponNow, BarrierWeaponNow, MeleeWeaponFlag;
    public bool HealWeaponNow;
    public Item? m_Heal, m_Barrier;

    /// <summary>The shield that the barrier item raises.</summary>
    public SceneObject? m_BarrierScript;
    public Collider? MeleeWeaponCol;

    // One result buffer for every sphere query of this NPC, made on first use
    public const int MaxBuffer = 100;
    public Collider[]? Colbuffer;
    public Hit m_RaycastHit;
    public Collider? hitCol;

    // As a follower
    public bool DefendHuman, DefendReturned, DefendOtherTrmFlag;
    public SceneObject? DefendCharacter;
    public Transform? DefendPoint, DefendOtherTrm;
    public float FollowBeginDistance = 50;

    // What the leader is doing
    public bool isDefendCharaDrive, isDefendCharaRide, isDefendCharaVehicle;
    public bool isDefendCharaSit, isDefendCharaSleep, isDefendCharaOrder, isDefendCharaEat;

    // As a leader: the followers in joining order and their places in the formation
    public List<CharacterAI> Followers = [];
    public List<Transform> OtherTrm = [];
}
