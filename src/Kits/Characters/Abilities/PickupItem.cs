namespace Chimetown.Kits;

/// <summary>
/// Taking what lies about into the inventory. A body that only the town's brain moves has it switched off, and while the hands are
/// busy with something else (a vehicle's controls, someone carried, a swim) nothing is taken.
/// </summary>
public sealed class PickupItem : Ability
{
    /// <summary>Whether it would take something now.</summary>
    public bool CanPickUp => Enabled && Owner.Active && Owner.Get<Inventory>() is not null && Motor.CanUseItem;

    public override bool IsConcurrentAbility() => true;

    /// <summary>Adds an amount of a kind to the inventory, drawing it at once when asked; false when it cannot take anything now.</summary>
    public bool PickUp(ItemType type, int amount, bool equip)
    {
        if (!CanPickUp) return false;
        Owner.Get<Inventory>()!.PickupItem(type, amount, equip);
        return true;
    }
}
