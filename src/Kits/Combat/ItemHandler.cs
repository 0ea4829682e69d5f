/*
 * Passes a use on to the inventory's current item once both inventory and motor allow it: Follow
 * from the player's controls, TryUseItem for callers without them.
 */
namespace Chimetown.Kits;

/// <summary>Uses, aims and switches a character's items, for the player's buttons or for the AI.</summary>
public class ItemHandler : Component
{
    Inventory inventory = null!;
    CharacterMotor motor = null!;

    public virtual bool CanUseItem => inventory.Ready && motor.CanUseItem;

    public bool TryUseItem() => CanUseItem && inventory.CurrentItem!.TryUse();

    public void TryStopUse() => inventory.CurrentItem?.TryStopUse();

    protected override void OnCreate()
    {
        inventory = Owner.Get<Inventory>()!;
        motor = Owner.Get<CharacterMotor>()!;
    }

    internal void Follow(PlayerInput input)
    {
        if (input.Pressed(Buttons.NextItem) && motor.CanHoldItem)
        {
            inventory.EquipNext();
        }
        if (!CanUseItem || inventory.CurrentItem is not { } item)
        {
            // Without this, Aiming would keep its last value while the item is unavailable.
            motor.Aiming = false;
            return;
        }
        var firing = item.Repeats ? input.Held(Buttons.Fire) : input.Pressed(Buttons.Fire);
        // Set before TryUse, because BeginUse refreshes the motions, and that reads Aiming to
        // choose AimState over HoldState.
        motor.Aiming = item.m_CanAim && (firing || item.InUse || input.Held(Buttons.Aim));
        if (firing)
        {
            item.TryUse();
        }
    }
}
