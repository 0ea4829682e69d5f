namespace Chimetown.Game.Character;

/// <summary>Marks an object that the edit overlay, or a townsperson's routine, has put on a body.</summary>
public class ItemEquipPosemode : Component
{
    /// <summary>The object's local scale when it was attached.</summary>
    public Vector3 OriginalSize;

    /// <summary>It is a free prop, and goes back among the props when released.</summary>
    public bool ByProps;

    /// <summary>Set just before it is destroyed, so that searches in the same frame pass over it.</summary>
    public bool Destroyed;
}

public sealed class ItemEquipHead : ItemEquipPosemode;

public sealed class ItemEquipHandL : ItemEquipPosemode;

public sealed class ItemEquipHandR : ItemEquipPosemode;

public sealed class ItemEquipTable : ItemEquipPosemode;

public sealed class ItemEquipUpperBody : ItemEquipPosemode
{
    public DeskObjManager.Type otype = DeskObjManager.Type.None;
}

/// <summary>Marks what a townsperson carries on the chest.</summary>
public sealed class ItemEquipChest : Component
{
    public DeskObjManager.Type otype = DeskObjManager.Type.None;
}

public sealed class ItemEquipLowerBody : Component
{
    public DeskObjManager.Type otype = DeskObjManager.Type.None;
}

/// <summary>Marks an object equipped from the player's item list.</summary>
public class ItemEquipGame : Component;

public sealed class ItemEquipHandL_Game : ItemEquipGame;

public sealed class ItemEquipHandR_Game : ItemEquipGame;

public sealed class ItemEquipHead_Game : ItemEquipGame;

public sealed class ItemEquipUpperBody_Game : ItemEquipGame;

/// <summary>Marks the object that shows a character's skill.</summary>
public sealed class SkillScript : Component;
