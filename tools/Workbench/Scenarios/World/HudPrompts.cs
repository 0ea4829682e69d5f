/*
 * Plays one new game from bare hands to a toy pistol and back to fists, checking at each stage
 * that the HUD's buttons can be clicked. The keys G and R are then pressed to see that flying and
 * the change of toy really happen, read from the player's state and the inventory's current item.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The HUD offers flying, aiming and the next toy on foot, and each offered key does what it says.</summary>
static class HudPrompts
{
    [Scenario("hud-prompts")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.WaitUntil(() => player.CanClick("Button-Save"), "the HUD has settled");
        player.Expect(player.CanClick("Button-Zoom") && player.CanClick("Button-WeaponR"), "on foot the HUD offers aiming and the next toy");
        player.Shot("bare-hands");

        player.Expect(player.CanClick("Button-Fly"), "flying is offered");
        player.Press(Key.G);
        player.WaitUntil(() => player.World.IsPlayer<Fly>(), "the key lifts her off", 2);
        player.Press(Key.G);
        // She must be back on the ground first, as the rest is done on foot.
        player.WaitUntil(() => player.World.m_CharacterController.Grounded, "she comes down");

        var inventory = player.World.m_Character.Require<Inventory>();
        var shop = Plots.WeaponShop;
        // Starts four units short of the goal, so that she walks up to the pistol; no key is
        // pressed to take it.
        player.PlaceAt(shop.ToWorld((-3, 0, (shop.Depth / 2) + 7)), 180);
        player.WalkTo(shop.ToWorld((-3, 0, (shop.Depth / 2) + 3)), within: .3f);
        player.WaitUntil(() => inventory.CurrentItem?.Owner.Name == "Pistol", "the toy pistol is in hand");
        // Gives the HUD two frames to follow the change of item before its buttons are read.
        player.Frames(2);
        player.Expect(player.CanClick("Button-Zoom") && player.CanClick("Button-WeaponR"), "with a toy in hand both are still offered");
        player.Shot("toy-in-hand");

        player.Press(Key.R);
        player.WaitUntil(() => inventory.CurrentItem?.Owner.Name == "Fist", "the fists are back");
        player.Frames(2);
        player.Expect(player.CanClick("Button-WeaponR"), "the pistol is one key away");
    }
}
