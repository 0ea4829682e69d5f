/*
 * Checks damage, healing, knock-outs, punches, guns and the object pool by acting on spawned
 * objects, letting simulated time pass and comparing the health, counts or states that result. The
 * shield, knock-out and pool tests use bare scene objects, while the punch and gun tests use whole
 * people from Person. The steps within a test build on one another, as timers and counts carry
 * over.
 */
namespace Chimetown.Tests;

public sealed class CombatTests : CharacterTest
{
    [Fact]
    public void TheShieldTakesHitsFirstGrowsBackAndTakesWhatHealingLeavesOver()
    {
        var vitals = new SceneObject().Spawn().Add(new Vitals { m_MaxShield = 20, m_ShieldRegenerativeInitialWait = 1, ShieldPerSecond = 40 });
        // Of the 30, the shield takes its 20 and health the other 10, leaving 90 and 0. Healing 15
        // then fills health with 10 and puts the 5 left over into the shield.
        vitals.Damage(30);
        Assert.Equal((90, 0), (vitals.m_CurrentHealth, vitals.m_CurrentShield));
        vitals.Heal(15);
        Assert.Equal((100, 5), (vitals.m_CurrentHealth, vitals.m_CurrentShield));
        Seconds(.9f);
        Assert.Equal(5, vitals.m_CurrentShield);
        // This makes 1.9 s since the hit: past the wait of 1 s, .9 s at 40 a second would give 36,
        // but the shield stops at its maximum of 20.
        Seconds(1);
        Assert.Equal(20, vitals.m_CurrentShield);
    }

    [Fact]
    public void AKnockOutIsAnnouncedOnceAndATimedRespawnUndoesIt()
    {
        var crate = new SceneObject().Spawn();
        var vitals = crate.Add(new Vitals { m_DeactivateOnDeath = true, m_DeathLayer = Layers.Debris });
        crate.Add(new Respawner { Delay = 1 });
        var knockOuts = 0;
        crate.Listen(CharacterEvents.Death, () => knockOuts++);
        vitals.Damage(500);
        // A second blow to something already knocked out must not raise Death again, so the count
        // stays at 1.
        vitals.Damage(500);
        Frames(2);
        Assert.Equal((1, false), (knockOuts, crate.Active));
        // The respawn delay has to run on while the crate itself is inactive, and the crate must
        // get its old layer back in place of m_DeathLayer.
        Seconds(1);
        Assert.Equal((100, true, Layers.Default), (vitals.m_CurrentHealth, crate.Active, crate.Layer));
    }

    [Fact]
    public void PunchesChainAndStrikeOnlyWhatIsAheadOnce()
    {
        var (boxer, ahead, behind) = (Person(), Person(new(0, 0, 1), tag: "Enemy"), Person(new(0, 0, -1), tag: "Enemy"));
        Frames(2);
        foreach (var state in (string[])["Fist.Attack Left", "Fist.Attack Right"])
        {
            Assert.True(boxer.Require<ItemHandler>().TryUseItem());
            // A second use during a swing is refused, and the .55 s wait below lets the next one
            // through as the other fist.
            Assert.False(boxer.Require<ItemHandler>().TryUseItem());
            Assert.Equal(state, Playing(boxer, AnimatorLayers.Upper));
            Seconds(.55f);
        }
        // Two punches cost the one ahead 20 in all, so a swing that struck twice would show here.
        Assert.Equal([100, 80, 100], ((CharacterMotor[])[boxer, ahead, behind]).Select(person => person.Require<Vitals>().m_CurrentHealth));
    }

    [Fact]
    public void AGunLoadsFromItsSpareRoundsAndIsStowedWhileTheHandsAreBusy()
    {
        var (shooter, target) = (Person(), Person(new(4, 0, 6), tag: "Enemy"));
        var corks = new ItemType();
        var popGun = new ItemType { Ammunition = corks };
        var gun = shooter.Owner.Child("PopGun", new(0, 1.2f, .3f)).Add(new ShootableWeapon { Type = popGun, ClipSize = 2, ReloadSeconds = .2f });
        var inventory = shooter.Require<Inventory>();
        inventory.PickupItem(popGun, 1, equip: true);
        inventory.PickupItem(corks, 3);
        shooter.Require<AimAgent>().Target = target.Owner;
        // Eight pulls are more than the three corks and the reloads need: .5 s between pulls
        // outlasts the .2 s reload, and the pulls left over find both clip and spares empty.
        for (var pull = 0; pull < 8; pull++)
        {
            shooter.Require<ItemHandler>().TryUseItem();
            Seconds(.5f);
        }
        Assert.Equal((70, 0, 0), (target.Require<Vitals>().m_CurrentHealth, inventory.LoadedCount(popGun), inventory.Count(corks)));

        shooter.TryStartGenericAnime("", "Waving", CanHaveItem: false, true, false);
        Assert.False(gun.Owner.Active);
        shooter.TryStopGenericAnime();
        Assert.True(gun.Owner.Active);

        inventory.PickupItem(corks, int.MaxValue);
        // The count is already at int.MaxValue, so adding more would overflow; the pickup is
        // refused and the count left as it was.
        Assert.False(inventory.PickupItem(corks, int.MaxValue));
        Assert.Equal(int.MaxValue, inventory.Count(corks));
    }

    [Fact]
    public void ThePoolReusesACopyButNeverLendsItTwice()
    {
        var spark = new SceneObject("Spark");
        var first = ObjectPool.Instantiate(spark, default, Quaternion.Identity);
        ObjectPool.Destroy(first, 1);
        ObjectPool.Destroy(first);
        // Returning the same copy twice must not put it in the pool twice, or the two loans below
        // would share one object.
        ObjectPool.Destroy(first);

        Assert.Same(first, ObjectPool.Instantiate(spark, Vector3.One, Quaternion.Identity));
        Assert.NotSame(first, ObjectPool.Instantiate(spark, default, Quaternion.Identity));
        // The delayed return asked for at the start falls due in this time, and must not take back
        // the copy that has since been lent out again.
        Seconds(2);
        Assert.True(first.Active);
    }
}
