/*
 * Pins down single combat rules with small scenes: armour and healing, tumbling, clones, charms,
 * toy weapons, kicks, pickups, coin punches, target lists and alerts. Some tests call a static
 * rule directly with plain values, while others build people, let a few frames pass so that their
 * components are ready, and then call Damage or a similar method and read the fields it changed.
 * FriendlyFire is static and shared between tests, so Dispose puts it back.
 */
using Chimetown.Content.Combat;

namespace Chimetown.Tests;

public sealed class CombatRuleTests : CharacterTest
{
    /// <summary>
    /// A static flag outlives the test object, so it is cleared before the base class tears the
    /// scene down.
    /// </summary>
    public override void Dispose()
    {
        SaveGameManager.FriendlyFire = false;
        base.Dispose();
    }

    static CharacterHealth HealthOf(CharacterMotor person) => person.Require<CharacterHealth>();

    [Fact]
    public void ArmourTakesAHitBeforeHealthAndInvulnerabilityBooksNothing()
    {
        var (fighter, dummy) = (Person(), Person(new(3, 0, 0), tag: "Enemy"));
        Frames(2);
        var health = HealthOf(dummy);
        (health.m_MaxShield, health.m_ShieldRegenerativeInitialWait) = (20, 60);
        health.SetShieldAmount(20);

        health.Damage(30, dummy.Centre, Vector3.Zero, fighter.Owner);
        // The 20 points of armour go first and the remaining 10 come off health, 100 - 10 = 90.
        Assert.Equal((0f, 90f), (health.m_CurrentShield, health.m_CurrentHealth));

        health.m_Muteki = true;
        health.Damage(30, dummy.Centre, Vector3.Zero, fighter.Owner);
        Assert.Equal(90, health.m_CurrentHealth);

        health.Heal(50);
        // Healing 50 from 90 stops at the limit of 100, and the armour is back at its maximum of
        // 20. No frame runs between the calls, so this comes from Heal and not from regeneration
        // over time.
        Assert.Equal((100f, 20f), (health.m_CurrentHealth, health.m_CurrentShield));
    }

    [Fact]
    public void AStrongHitTumblesSomeoneWhomTheSameShoveOnlyPushesWhenItIsThePlayer()
    {
        var (townsperson, player) = (Person(tag: "Enemy"), Person(new(4, 0, 0), tag: "Player"));
        Frames(2);
        // The shove has a squared length of 45, enough to turn the townsperson into a ragdoll but
        // not the player.
        var shove = new Vector3(0, 0, MathF.Sqrt(45));
        HealthOf(townsperson).Damage(1, townsperson.Centre, shove, null);
        HealthOf(player).Damage(1, player.Centre, shove, null);
        Assert.Equal((true, false), (townsperson.Require<RagdollGenerater>().isRagDoll, player.Require<RagdollGenerater>().isRagDoll));

        var before = HealthOf(townsperson).m_CurrentHealth;
        HealthOf(townsperson).Damage(50, townsperson.Centre, Vector3.Zero, null);
        // Someone already tumbling takes no further damage, so even a hit of 50 leaves health as
        // it was.
        Assert.Equal(before, HealthOf(townsperson).m_CurrentHealth);
    }

    /// <summary>
    /// The rule works in both directions between player and clone, and an enemy's blow at the
    /// player falls outside it.
    /// </summary>
    [Theory]
    [InlineData("Bunshin", "Player", true)]
    [InlineData("Player", "Bunshin", true)]
    [InlineData("Enemy", "Player", false)]
    public void ThePlayerAndItsClonesNeverHurtEachOther(string victim, string attacker, bool spared) =>
        Assert.Equal(spared, CharacterHealth.AreClones(victim, attacker));

    [Fact]
    public void CharmsSoftenAHitAndTheBarrierPaysForIt()
    {
        var record = new CharacterStatus { TimeCharmON = true, TimeCharmDamageDown = 1, TimeCharmBarrier = 300 };
        // The call returns the softened damage, .1 for a hit of 4.5, and also writes to the
        // record: the barrier drops by 200 in the same step.
        Assert.Equal(.1f, CharacterHealth.ApplyCharms(record, 4.5f));
        Assert.Equal(300 - 200, record.TimeCharmBarrier);
    }

    [Fact]
    public void SwitchingToysOnAgainAddsNoSecondToyAndOffTakesThemAll()
    {
        var hero = Person(tag: "Player");
        Arsenal.Arm(hero.Owner);
        var arsenal = new SceneObject("Weapons").Spawn().Add(new WeaponManager { Pistol = Arsenal.Pistol });
        Frames(2);
        int Toys() => hero.Owner.GetAllInChildren<FunnyModeWeapon>(includeInactive: true).Count();
        // Inactive weapons count as well, since those not in hand may be hidden. The beam launcher
        // is left out because it gets no toy.
        var guns = hero.Owner.GetAllInChildren<ShootableWeapon>(includeInactive: true).Count(gun => gun.Owner.Name != "BeamLauncher");

        arsenal.ChangeFunnyModeWeapon(true, hero.Owner);
        arsenal.ChangeFunnyModeWeapon(true, hero.Owner);
        // One toy for each counted gun and one more, still the same number after the second call.
        Assert.Equal(guns + 1, Toys());
        Assert.Equal("Fist.hone01", hero.Require<Inventory>().BareHands is MeleeWeapon fists ? fists.Swings[0].State : "");

        arsenal.ChangeFunnyModeWeapon(false, hero.Owner);
        // No frame passes before the count, so the toys must be gone at once and not merely marked
        // for removal.
        Assert.Equal(0, Toys());
        arsenal.ChangeFunnyModeWeapon(true, hero.Owner);
        Assert.Equal(guns + 1, Toys());
    }

    /// <summary>
    /// The boxing states depend on how many swings there are: a list of one or two ends in the
    /// punch, while a list of three has left, right and combo.
    /// </summary>
    [Theory]
    [InlineData(1, "Fist.Punch")]
    [InlineData(2, "Fist.Attack Left,Fist.Punch")]
    [InlineData(3, "Fist.Attack Left,Fist.Attack Right,Fist.Attack Combo")]
    public void FistsBoxAgainAfterFunnyMode(int count, string states)
    {
        // The starting state is a dummy, which shows that the way back picks states by position
        // and count and does not restore remembered ones.
        var swings = Enumerable.Range(0, count).Select(_ => new MeleeWeapon.Swing { State = "x" }).ToList();
        WeaponManager.SwitchFistStates(swings, funny: true);
        Assert.All(swings, swing => Assert.Equal(("Fist.hone01", false), (swing.State, swing.WholeBody)));
        WeaponManager.SwitchFistStates(swings, funny: false);
        Assert.Equal(states, string.Join(',', swings.Select(swing => swing.State)));
    }

    [Fact]
    public void EveryEndOfAKickDisarmsIt()
    {
        var kicker = Person();
        Frames(2);
        var (record, animator) = (kicker.Require<CharacterStatus>(), kicker.Require<Animator>());
        // The second round makes sure that the disarming still works after it has happened once.
        for (var kick = 0; kick < 2; kick++)
        {
            animator.Play("Fist.Attack Combo", AnimatorLayers.Upper);
            (record.isKickAttack, record.isKickHit) = (true, true);
            // Changing the state on the same layer ends the kick early; one frame later both flags
            // must be down, or the next blow would count as a kick.
            animator.Play("Fist.Attack Left", AnimatorLayers.Upper);
            Frames(1);
            Assert.Equal((false, false), (record.isKickAttack, record.isKickHit));
        }
    }

    [Fact]
    public void ArmourIsPutOnOnceAndAPickupRefillsOnlyAmmunition()
    {
        var player = Person(tag: "Player");
        var armour = new SceneObject("ShieldUp").Spawn();
        armour.Transform.Position = new(0, 0, 5);
        armour.Add(new SphereCollider { Radius = .6f, Center = Vector3.Up * .7f, IsZone = true });
        armour.Add(new ShieldUpTrigger());
        Frames(2);
        // The player is moved into the zone only after the first frames, so the trigger sees
        // someone enter rather than someone already inside.
        player.Transform.Position = new(0, 0, 5);
        Frames(4);
        var health = HealthOf(player);
        // The armour fills the shield to 100 under a maximum of 101 and then removes itself from
        // the scene.
        Assert.Equal((100f, 101f, false), (health.m_CurrentShield, health.m_MaxShield, armour.Exists()));

        var pickup = new SceneObject("Pickup_Pistol").Add(new ItemPickup
        {
            m_ItemList = [new() { Type = Arsenal.Pistol }, new() { Type = Arsenal.PistolBullet, Amount = 12 }],
        });
        pickup.SetAmount(40);
        // The new amount replaces the 12 rounds instead of adding to them, and the pistol's own
        // entry stays at 1.
        Assert.Equal([1, 40], pickup.m_ItemList.Select(entry => entry.Amount));
    }

    /// <summary>
    /// Only whole lots of 500 count: 1499 holds two, so strength 0 takes 2, and 1500 holds three,
    /// so strength 2 takes 3 * 2 = 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1499, 2)]
    [InlineData(0, 499, 0)]
    [InlineData(2, 1500, 6)]
    public void ACoinPunchTakesAShareOfEveryWhole500(float strength, int money, int taken) =>
        Assert.Equal(taken, AttackCoin.TakenBy(strength, money));

    [Fact]
    public void EnemiesCrowdFriendsOutOfThePlayersTargets()
    {
        var list = new SceneObject().Spawn().Add<EnemyHitTrigger>();
        SceneObject Someone(string tag) => new SceneObject { Tag = tag }.Spawn();
        list.Add(Someone("Character 1"));
        list.Add(Someone("Character 2"));
        var enemy = Someone("Enemy");
        list.Add(enemy);
        // The first enemy pushes out both friends and takes the first place itself.
        Assert.Equal((1, enemy), (list.hits, list.Enemy[0]));

        for (var i = 0; i < 6; i++) list.Add(Someone("Enemy"));
        // Seven enemies have now been offered, but the list holds no more than six.
        Assert.Equal((6, true), (list.hits, list.Enter));
        list.DeleteAll();
        Assert.Equal((0, false, false), (list.hits, list.Enter, list.FriendTarget));
    }

    [Fact]
    public void ASecondAlertFindsTheWaveAlreadyCalled()
    {
        var (leader, member) = (Person(tag: "Enemy"), Person(new(2, 0, 0), tag: "Enemy"));
        var alert = leader.Owner.Add(new AttackStartAlertOnDamage { Objs = [member.Owner] });
        Frames(2);
        alert.AlertInvoke();
        alert.AlertInvoke();
        // The first alert calls the wave and drops the list, so the second one meets null and must
        // pass without an error.
        Assert.Null(alert.Objs);
        Assert.Empty(Errors);
    }
}
