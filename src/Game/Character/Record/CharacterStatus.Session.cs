namespace Chimetown.Game.Character;

// What a character is up to in this session; none of it is saved.
public sealed partial class CharacterStatus
{
    /// <summary>The charms that last for a time.</summary>
    public enum CharmType { RecoverUp, DamageDown, LikabilityUp, Barrier }

    /// <summary>Index among the switchable main characters; -1 for everyone else.</summary>
    public short CharaNum = -1;

    // Roster, as authored on the template
    public bool HideDistance, HideDistanceLong, LoadStatusOnInstantiate, AddListNoneSaveResChara, ByebyeEndON;
    public CafeOrder.ShopCharaType shopCharaType;

    /// <summary>Has left its own place, say to follow someone, and is no longer hidden by distance.</summary>
    public bool MovedFlag;

    /// <summary>Has been in the save queue.</summary>
    public bool AddedSaveTarget;

    // Places
    public SitObject? MySeat;
    public Transform? HomePoint, DefaultPoint, DefaultParent;

    /// <summary>A position to take after a body swap.</summary>
    public Vector3 PosH;

    /// <summary>The talk partner, who is also whom this character gives to or dresses.</summary>
    public SceneObject? GiveChara;

    /// <summary>The limp character lying in front of this one.</summary>
    public SceneObject? RagdollChara;

    /// <summary>Those who follow and guard this character.</summary>
    public List<SceneObject?> DefenderChara = [];

    /// <summary>Speech bubbles (fukidashi) are shown.</summary>
    public bool FukidashiON = true;
    public bool LookAt_BodyRotate;

    /// <summary>The item being handed over; on the receiver, the one last received.</summary>
    public ItemSub? GiveItem;

    /// <summary>Objects in the hands that will be consumed or dropped, newest last.</summary>
    public List<SceneObject> DeleteItem = [];

    /// <summary>Objects received from others, oldest first.</summary>
    public List<SceneObject> GetItem = [];

    // Worn objects; the right shoulder holds a bag
    public DeskObjManager.Type EquipSubItemShoulderL = DeskObjManager.Type.None, EquipSubItemShoulderR = DeskObjManager.Type.None;
    public DeskObjManager.Type EquipSubItemHead = DeskObjManager.Type.None, EquipSubItemFace = DeskObjManager.Type.None;
    public DeskObjManager.Type EquipSubItemBack = DeskObjManager.Type.None;
    public Animator? ItemObjAnimator;

    // Meals
    public bool EatChatEnd, DrinkChatEnd;

    /// <summary>Head-butts (zutuki) taken in the sushi shop's event.</summary>
    public int Event_SusiyaZutuki;

    /// <summary>Play time in whole seconds at which each charm ends; 0 while it is off.</summary>
    public int TimeCharmRecoverUp, TimeCharmDamageDown, TimeCharmLikabilityUp, TimeCharmBarrier;
    public bool TimeCharmON;

    /// <summary>Invincible.</summary>
    public bool Muteki;

    // Fights
    public bool AutoRecoverON, isAutoRecover, DamageOnFriendlyFireMode, DamageOnFriendlyFireModeOnlyBattleCostume;
    public bool isKickAttack, isKickHit;
    public Collider? KickColliderL, KickColliderR;
    public MeleeWeapon? m_KatanaWeapon, m_MeleeWeapon, m_MeleeWeaponImpact;

    // Marks over the head
    public SceneObject? m_ParticleArrowUp, m_ParticleArrowDown, m_ParticleMarkFaceSmile, m_ParticleMarkFaceAngry;

    /// <summary>The type of the fitted face.</summary>
    public int FaceNum_;

    /// <summary>The face goes along when the character changes body.</summary>
    public bool FaceMeshCopy = true;

    /// <summary>The record of the character with that id, if the world has one.</summary>
    public static CharacterStatus? Find(int id)
    {
        if (SystemManager.Instance.Exists() && SystemManager.Instance.GetCharacterObjFromID(id) is { } main)
            return main.Get<CharacterStatus>();
        return SaveGameManager.Instance?.GetCharacterStatusFromID(id, false);
    }
}
