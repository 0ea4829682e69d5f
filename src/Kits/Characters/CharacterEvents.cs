namespace Chimetown.Kits;

/// <summary>The events raised on a character, each with the value it carries.</summary>
public static class CharacterEvents
{
    /// <summary>bool: whether the player's controls reach this character.</summary>
    public const string AllowInput = "OnAllowGameplayInput";

    /// <summary>bool: the character touched down or left the ground.</summary>
    public const string Grounded = "OnGrounded";

    /// <summary>float: the height just fallen, in metres.</summary>
    public const string Landed = "OnLanded";

    /// <summary><see cref="Ability"/>: it started or stopped.</summary>
    public const string AbilitySwitched = "OnAbilitySwitch";

    /// <summary><see cref="Ability"/>: its prompt appeared or went away.</summary>
    public const string PromptChanged = "OnAbilityChange";

    /// <summary><see cref="Blow"/>, with the amount that got past the shield.</summary>
    public const string Damaged = "OnHealthDamageDetails";

    /// <summary>float: the new health.</summary>
    public const string HealthChanged = "OnHealthAmountChange";

    /// <summary>float: the new shield.</summary>
    public const string ShieldChanged = "OnHealthShieldAmountChange";

    public const string Death = "OnDeath";

    /// <summary><see cref="Blow"/>: the one that knocked the character out.</summary>
    public const string DeathDetails = "OnDeathDetails";

    public const string Respawn = "OnRespawn";
    public const string Mounted = "OnAnimatorMounted";
    public const string Dismounted = "OnAnimatorDismounted";
    public const string StartFly = "OnAnimatorStartFly";
    public const string StopGeneric = "OnGenericAbilityStop";

    /// <summary>int: the id of the ability to stop, or -1 for any.</summary>
    public const string StopGenericById = "OnGenericAbilityStopID";

    public const string ItemUse = "OnItemUse";
    public const string ItemStopUse = "OnItemStopUse";

    /// <summary><see cref="SceneObject"/>: a swing or a punch of the character's landed on someone.</summary>
    public const string MeleeStruck = "OnMeleeStruck";

    /// <summary><see cref="MagicItem"/>: a spell's wind-up is over and its effect rises.</summary>
    public const string MagicCast = "OnItemCast";

    /// <summary>Something was picked up, spent, drawn or put away.</summary>
    public const string InventoryChanged = "OnInventoryChange";
}
