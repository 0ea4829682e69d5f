namespace Chimetown.Game.World;

// The switchable main characters, and handles to the parts of the one being played.
public sealed partial class SystemManager
{
    public const string PlayerTag = "Player", RestingPlayerTag = "Character 1";

    /// <summary>In the name of every body that belongs to a main character.</summary>
    public const string PlayerMark = "(Player";

    /// <summary>The length of the per-character lists: five main characters, and a last place for everyone else.</summary>
    public const int CharacterSlots = 6;

    /// <summary>The main characters, each at the index of its <see cref="BodyKind"/>, and their ids.</summary>
    public SceneObject[] ChangeCharacter = [];
    public int[] pid = [];

    /// <summary>The index of the played character.</summary>
    public int m_CharaNum = BodyKind.Girl;

    public SceneObject m_Character = null!;
    public Transform m_Charactertransform = null!;
    public CharacterStatus m_CharacterStatus = null!;
    public CharacterAI m_CharacterAI = null!;
    public RigidbodyCharacterController m_CharacterController = null!;
    public AnimatorMonitor m_CharacterAnimatorMonitor = null!;
    public Inventory? m_CharacterInventory;
    public Fly? m_Fly;
    public Sleep? m_Sleep;
    public Sit? m_Sit;
    public Ride? m_Ride;

    public bool isCharacterSitting, isCharacterSat;

    /// <summary>The index of a main character, told by its name; 5 for anyone else.</summary>
    public int GetPlayerNum(SceneObject? character = null)
    {
        var name = (character ?? m_Character).Name;
        for (var i = 0; i < ChangeCharacter.Length; i++)
        {
            if (ChangeCharacter[i].Exists() && ChangeCharacter[i].Name == name) return i;
        }
        return CharacterSlots - 1;
    }

    /// <summary>The main character with that id.</summary>
    public SceneObject? GetCharacterObjFromID(int id)
    {
        foreach (var character in ChangeCharacter)
        {
            if (character.OrNull()?.Get<CharacterStatus>()?.ID == id) return character;
        }
        return null;
    }

    public void RespawnPlayer()
    {
        m_Character.Get<CharacterRespawner>()?.Spawn();
        m_CameraController.m_CharacterHasDied = false;
        Tpad_ChangeButtonVisible_Adventure();
    }

    public void UnEquipInvoke() => m_CharacterInventory?.UnequipCurrentItem();

    /// <summary>Makes a body the played one and takes the handles to its parts.</summary>
    public void BindPlayer(SceneObject character)
    {
        m_Character = character;
        m_Charactertransform = character.Transform;
        m_CharacterStatus = character.Require<CharacterStatus>();
        m_CharacterAI = character.Require<CharacterAI>();
        m_CharacterController = character.Require<RigidbodyCharacterController>();
        m_CharacterAnimatorMonitor = character.Require<AnimatorMonitor>();
        m_CharacterInventory = character.Get<Inventory>();
        (m_Fly, m_Sleep, m_Sit, m_Ride) = (character.Get<Fly>(), character.Get<Sleep>(), character.Get<Sit>(), character.Get<Ride>());
    }

    /// <summary>Whether that ability of the player is active.</summary>
    public bool IsPlayer<T>() where T : Ability => Is<T>(m_Character);

    static bool Is<T>(SceneObject character) where T : Ability => character.Get<T>() is { IsActive: true };

    static void Stop<T>(SceneObject? character) where T : Ability
    {
        if (character?.Get<T>() is { IsActive: true } ability) ability.Motor.TryStopAbility(ability, force: true);
    }

    /// <summary>That ability of the player, added if the body came without it.</summary>
    T PlayerAbility<T>() where T : Ability, new() => m_Character.Get<T>() ?? m_CharacterController.AddAbility(new T { InputName = "Action" });

    static bool IsAlive(SceneObject? character) => character.OrNull()?.Get<Health>() is { IsAlive: true };

    public static SceneObject? CarriedBy(SceneObject carrier) => carrier.Get<Carry>() is { IsActive: true } carry ? carry.m_CarryObject.OrNull() : null;

    static Transform BoneOf(SceneObject character, HumanBone bone) => character.Get<Rig>()?[bone] ?? character.Transform;

    static void SetNavigation(SceneObject character, bool on)
    {
        SetEnabled(character.Get<NavAgent>(), on);
        SetEnabled(character.Get<NavBridge>(), on);
    }
}
