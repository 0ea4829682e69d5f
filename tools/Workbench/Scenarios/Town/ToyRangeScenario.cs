using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The practice yard by the weapon shop: the toy rocket, the foam crates, the target and the water turret.</summary>
static class ToyRangeScenario
{
    static Vector3 BeforeShop(float across, float out_) => Plots.WeaponShop.ToWorld((across, 0, (Plots.WeaponShop.Depth / 2) + out_));

    static SceneObject Find(string name) => Scenes.FindAll<ObjHealth>().First(health => health.Owner.Name == name || health.Owner.Parent?.Name == name) is var part && part.Owner.Name == name ? part.Owner : part.Owner.Parent!;

    // The camera sits behind the player, so a picture of something looks a little past it.
    static void LookBeside(Player player, Vector3 point, float metres = 1.8f)
    {
        var towards = Vector3.Normalize(point - player.Position);
        player.LookAt(point + (Vector3.Cross(Vector3.Up, towards) * metres));
    }

    [Scenario("toy-range")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.SetTime(10);
        // A hit turns the young player into a robot, which is a new body with its own inventory().
        Inventory inventory() => player.World.m_Character.Require<Inventory>();

        player.PlaceAt(BeforeShop(0, 8), 0);
        player.Wait(1);
        player.Shot("practice-yard");
        player.WalkTo(BeforeShop(6.5f, 3), within: .3f);
        player.WaitUntil(() => inventory().CurrentItem?.Owner.Name == "RocketLauncher", "the toy rocket launcher is in hand");
        player.Expect(inventory().CurrentItem!.Owner.GetAllInChildren<FunnyModeWeapon>().Count() == 1, "one toy on the launcher");

        // A rocket into the crates: it flies as a toy rocket and bursts in puffs, and the crates tumble.
        var crates = Find("FoamCrates").GetAllInChildren<ObjHealth>().ToList();
        player.WalkTo(BeforeShop(6.5f, 5));
        player.WalkTo(BeforeShop(-12.5f, 6.5f));
        player.LookAt(crates[1].Transform.Position);
        bool RocketFlies() => Scenes.FindAll<Projectile>().Any(rocket => rocket.Owner.Active && rocket.Owner.Name.StartsWith("RocketFunny", StringComparison.Ordinal));
        for (var press = 0; press < 8 && !RocketFlies(); press++)
        {
            player.Press(Key.Q);
            for (var frame = 0; frame < 12 && !RocketFlies(); frame++) player.Frames();
        }
        player.Expect(RocketFlies(), "a toy rocket is in flight");
        player.Frames(3);
        player.Shot("toy-rocket");
        player.WaitUntil(() => crates.Any(crate => !crate.IsAlive), "a crate is broken", 4);
        player.Wait(.3f);
        player.Shot("rocket-burst");
        player.Wait(1.5f);
        player.Expect(crates.Any(crate => crate.Get<Body>() is { Kinematic: false }), "broken crates fall");
        LookBeside(player, crates[1].Transform.Position);
        player.Wait(.2f);
        player.Shot("crates-tumble");

        // The target cheers a firm hit from the pistol.
        player.WalkTo(BeforeShop(-3, 3), within: .3f);
        player.WaitUntil(() => inventory().CurrentItem?.Owner.Name == "Pistol", "the toy pistol is in hand");
        var target = Find("TargetBoard");
        var cheer = target.Transform.Find("Hit")!.Owner;
        player.WalkTo(BeforeShop(-3, 5));
        player.WalkTo(BeforeShop(-9.5f, 6));
        for (var shot = 0; shot < 8 && !cheer.Active; shot++)
        {
            player.LookAt(target.Transform.Position + (Vector3.Up * 1.3f));
            player.Hold(.3f, Key.Q);
            player.Wait(.3f);
        }
        player.Expect(cheer.Active, "the target shows a hit");
        LookBeside(player, target.Transform.Position);
        player.Wait(.2f);
        player.Shot("target-hit");

        // The turret wakes, turns and soaks the player, until it is shot down.
        var turret = Scenes.FindAll<SimpleTurret>().First(turret => turret.Owner.Name == "TurretHead");
        var before = player.World.m_Character.Require<CharacterHealth>();
        player.WalkTo(BeforeShop(9, 5));
        player.WalkTo(BeforeShop(10, 4.5f));
        player.WaitUntil(() => turret.Enabled, "the turret wakes", 3);
        player.WaitUntil(() => Scenes.FindAll<Projectile>().Any(ball => ball.Owner.Active && ball.Owner.Name.StartsWith("TurretWaterBall", StringComparison.Ordinal)),
            "the turret fires", 4);
        LookBeside(player, turret.Transform.Position);
        player.Frames(6);
        player.Shot("turret-fires");
        var turretHealth = turret.GetInParents<ObjHealth>()!;
        for (var shot = 0; shot < 30 && turretHealth.IsAlive; shot++)
        {
            player.LookAt(turret.Transform.Position);
            player.Hold(.3f, Key.Q);
            player.Wait(.2f);
        }
        player.Expect(!turretHealth.IsAlive, "the turret is shot down");
        player.Expect(before.m_CurrentHealth + before.m_CurrentShield < before.m_MaxHealth + before.m_MaxShield || player.World.m_Character.Require<CharacterHealth>().showedRobotMessage, "the water balls land");
        player.WalkTo(BeforeShop(7, 6.5f));
        LookBeside(player, turret.Transform.Position);
        player.Wait(.3f);
        player.Shot("turret-down");
    }
}
