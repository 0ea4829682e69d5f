/*
 * Plays one long fight with the toys sold before the weapon shop, from picking them up to being
 * beaten and revived. The steps build on each other: the pistol and armour are collected first,
 * and the later checks on the shield start from that armour. Named finds the people to fight by
 * the start of their object names, and Left gives the strength that hits are measured by. The
 * player changes weapon by pressing R until the wanted item is in hand.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class ToyFightScenario
{
    /// <summary>
    /// Half the plot's depth reaches its front edge and out_ goes on from there: with a depth of 10
    /// and out_ of 3, the point is 8 from the plot's middle.
    /// </summary>
    static Vector3 BeforeShop(float across, float out_) => Plots.WeaponShop.ToWorld((across, 0, (Plots.WeaponShop.Depth / 2) + out_));

    static SceneObject Named(string name) => Scenes.FindAll<CharacterStatus>().First(status => status.Owner.Name.StartsWith(name, StringComparison.Ordinal)).Owner;

    /// <summary>
    /// Shield and health are added so that a hit on armour alone still shows: 100 health and 50
    /// shield losing 10 gives 140.
    /// </summary>
    static float Left(Health health) => health.m_CurrentHealth + health.m_CurrentShield;

    [Scenario("toy-fight")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.SetTime(10);
        var inventory = player.World.m_Character.Require<Inventory>();

        player.PlaceAt(BeforeShop(-3, 7), 180);
        player.Wait(1);
        player.Shot("toys-on-offer");
        player.WalkTo(BeforeShop(-3, 3), within: .3f);
        player.WaitUntil(() => inventory.CurrentItem?.Owner.Name == "Pistol", "the toy pistol is in hand");
        var pistol = inventory.CurrentItem!.Owner;
        player.ExpectEqual(1, pistol.GetAllInChildren<FunnyModeWeapon>().Count(), "toys on the pistol");
        player.WalkTo(BeforeShop(-3, 5));
        player.WalkTo(BeforeShop(5, 5));
        player.WalkTo(BeforeShop(5, 3), within: .3f);
        player.WaitUntil(() => player.World.m_Character.Require<CharacterHealth>().m_CurrentShield >= 100, "the armour is on");

        while (inventory.CurrentItem?.Owner.Name != "Fist") player.Press(Key.R);
        var pupil = Named("Passer_Pupil");
        // The name is kept before the punch because the robot is looked up by it afterwards, not
        // through the pupil's old object.
        var pupilsName = pupil.Require<CharacterStatus>().Name;
        player.WalkTo(pupil.Transform.Position, within: 1);
        player.LookAt(pupil.Transform.Position + Vector3.Up);
        player.Press(Key.Q);
        // Either sign will do: the old body has lost its health component, or that component has
        // recorded the change.
        player.WaitUntil(() => pupil.Get<CharacterHealth>() is not { } health || health.showedRobotMessage, "the pupil turns into a robot");
        player.Wait(.3f);
        player.Shot("robot-puff");
        player.Wait(1.5f);
        var robot = Scenes.FindAll<CharacterStatus>().First(status => status.Name == pupilsName).Owner;
        var away = robot.Transform.Position + (Vector3.Normalize(player.Position - robot.Transform.Position) * 3.5f);
        player.PlaceAt(away, (robot.Transform.Position - away).Yaw);
        player.Wait(.5f);
        player.Shot("robot");

        var passer = Named("Passer_Townswoman");
        var passerHealth = passer.Require<CharacterHealth>();
        player.WalkTo(passer.Transform.Position, within: 1);
        player.LookAt(passer.Transform.Position + Vector3.Up);
        player.Press(Key.Q);
        player.Wait(1);
        // A punch must leave a passer-by at full health, unlike the pupil, who turns into a robot.
        player.ExpectEqual(passerHealth.m_MaxHealth, passerHealth.m_CurrentHealth, "the passer-by's health");
        player.Shot("passer-by");

        var tough = Named("Enemy_YakuzaMomo0");
        var toughHealth = tough.Require<CharacterHealth>();
        while (inventory.CurrentItem?.Owner.Name != "Pistol") player.Press(Key.R);
        player.WalkTo(tough.Transform.Position, within: 3.5f);
        player.LookAt(tough.Transform.Position + Vector3.Up);
        var before = Left(toughHealth);
        // Stops at the first loss of strength or after six tries. The aim is taken again for every
        // shot, as the target may have moved.
        for (var shot = 0; shot < 6 && Left(toughHealth) == before; shot++)
        {
            player.LookAt(tough.Transform.Position + Vector3.Up);
            player.Hold(.4f, Key.Q);
            player.Wait(.2f);
        }
        player.Shot("water-splash");
        player.Expect(Left(toughHealth) < before, $"the tough is soaked, armour first ({toughHealth.m_CurrentShield} + {toughHealth.m_CurrentHealth})");

        while (inventory.CurrentItem?.Owner.Name != "Fist") player.Press(Key.R);
        // Measured afresh after the water shots, so that only the punches can satisfy the check
        // below.
        var punched = Left(toughHealth);
        player.WalkTo(tough.Transform.Position, within: 1);
        player.LookAt(tough.Transform.Position + Vector3.Up);
        for (var punch = 0; punch < 3 && toughHealth.IsAlive; punch++)
        {
            player.Press(Key.Q);
            player.Wait(.25f);
            // Only the first punch is pictured, shortly after the key press, while its sparks
            // should still be visible.
            if (punch == 0) player.Shot("star-sparks");
            player.Wait(.6f);
        }
        player.Expect(Left(toughHealth) < punched, "the fists land");



        var health = player.World.m_Character.Require<CharacterHealth>();
        // The armour was at least 100 when it was put on, so falling below that means a hit has
        // landed.
        player.WaitUntil(() => health.m_CurrentShield < 100, "the toughs hit back", 60);
        // Health may be down only once the shield is gone: a shield of 40 with health at 90 of 100
        // would fail.
        player.Expect(health.m_CurrentHealth == health.m_MaxHealth || health.m_CurrentShield <= 0, "the armour goes before health");
        player.Shot("hit-back");
        player.WaitUntil(() => player.CanClick("马上复活"), "the player is beaten", 120);
        player.Shot("beaten");
        player.Click("马上复活");
        // The video comes between the click and the revival, so it has to be watched before
        // waiting for the player to be up.
        player.WatchVideo();
        player.WaitUntil(() => !player.Status.IsKnockedOut && health.IsAlive, "the player is up again");
        player.Wait(1);
        player.Shot("revived");
    }
}
