/*
 * Exercises turrets, breakable and switchable objects, and the coin barrier spell. Turret
 * assembles a post that carries the health, a head that carries the gun, and a muzzle, with Shot
 * as the projectile to launch; Flying then counts the active shots in the scene. Tests call
 * CheckForAttack by hand or let time run, and the waiting times are chosen around the firing and
 * casting delays.
 */
using Chimetown.Content.Combat;

namespace Chimetown.Tests;

public sealed class TurretTests : CharacterTest
{
    /// <summary>
    /// The shot is returned without being spawned: it serves as a pattern for the turret, and
    /// Flying does not count it.
    /// </summary>
    static SceneObject Shot()
    {
        var shot = new SceneObject("Shot");
        shot.Add(new Body { HasGravity = false, Kinematic = true });
        shot.Add(new SphereCollider { Radius = .05f });
        shot.Add(new Projectile { m_Speed = 10, m_DamageAmount = 5 });
        return shot;
    }

    /// <summary>
    /// Health sits on the post and the gun on its child, so the turret has to look up its parents
    /// to find whom to credit. The muzzle lies at negative z because the gun fires from the back of
    /// the head. A burst list is optional; without one the single fire point is used.
    /// </summary>
    static SimpleTurret Turret(bool rangeOn, List<Transform>? burst = null)
    {
        var post = new SceneObject("Post");
        post.Add(new ObjHealth { m_MaxHealth = 10 });
        var head = post.Child("Head", new Vector3(0, 1, 0));
        var muzzle = head.Child("Muzzle", new Vector3(0, 0, -.5f));
        var turret = head.Add(new SimpleTurret
        {
            m_FirePoint = muzzle.Transform, m_Projectile = Shot(), m_FireRate = 2, FireRangeON = rangeOn, m_FireRange = 5, m_FirePoints = burst,
        });
        post.Spawn();
        return turret;
    }

    static int Flying() => Scenes.FindAll<Projectile>().Count(shot => shot.Owner.Active && shot.Enabled);

    [Fact]
    public void ASleepingTurretWakesOnATargetAndCreditsItsShotsToWhatCarriesItsHealth()
    {
        var turret = Turret(rangeOn: false);
        Frames(2);
        Assert.False(turret.Enabled);
        Assert.Equal("Post", turret.Originater?.Name);

        // Without a range check it fires along the back of its head even with nothing to aim at.
        turret.Enabled = true;
        turret.m_TargetTransform = null;
        turret.CheckForAttack();
        Assert.Equal(1, Flying());
        Assert.True(Scenes.FindAll<Projectile>().First(shot => shot.Owner.Active).m_MovementForce.Z < 0);

        // Within the delay of 1 / rate it holds fire.
        turret.CheckForAttack();
        // At a rate of 2 the delay is half a second, and no time has passed since the first shot.
        Assert.Equal(1, Flying());
    }

    [Fact]
    public void WithTheRangeCheckItFiresOnlyAtATargetInRangeAndTurnsItsBackToIt()
    {
        var turret = Turret(rangeOn: true);
        var target = new SceneObject("Target").Spawn();
        // The target is 20 away, far outside the range of 5; moved to 3 it comes within reach.
        target.Transform.Position = new Vector3(20, 1, 0);
        Frames(2);
        turret.AttackStart(null);
        turret.CheckForAttack();
        Assert.Equal(0, Flying());

        turret.AttackStart(target.Transform);
        Seconds(1);
        Assert.Equal(0, Flying());

        target.Transform.Position = new Vector3(3, 1, 0);
        Seconds(2);
        Assert.True(Flying() > 0);
        // A dot product above .9 allows the head to be about 25 degrees off.
        Assert.True(Vector3.Dot(-turret.Transform.Forward, Vector3.UnitX) > .9f, $"the head's back faces the target: {-turret.Transform.Forward}");
    }

    [Fact]
    public void ABurstRunsOverItsFirePointsAFiftiethApartAndDeathClearsTheTarget()
    {
        var points = Enumerable.Range(0, 4).Select(i => new SceneObject($"P{i}").Spawn().Transform).ToList();
        foreach (var (i, point) in points.Index()) point.Position = new Vector3(i, 3, 0);
        var turret = Turret(rangeOn: false, points);
        Frames(2);
        turret.Enabled = true;
        turret.CheckForAttack();
        // Four shots have three gaps of .02, or .06 seconds together. Waiting .3 covers that and
        // still ends before the half second after which a new burst could begin.
        Seconds(.3f);
        Assert.Equal(4, Flying());
        Assert.Equal(0, turret.FirePointCnt);

        turret.AttackStart(points[0]);
        // 50 is more than the post's 10 health, so it dies in this call, and the turret on its
        // child loses its target at once.
        turret.GetInParents<ObjHealth>()!.Damage(50, Vector3.Zero, Vector3.Zero, 0, null, null, true);
        Assert.Null(turret.m_TargetTransform);
    }

    [Fact]
    public void ASwitchObjectFlipsOnlyForThePlayersFirmHits()
    {
        var switched = new SceneObject("Board");
        var (on, off) = (switched.Child("On"), switched.Child("Off"));
        switched.Add(new SwitchSelectTrigger { Atype = SystemManager.ActionSwitchType.DoorObjChange, gobj = [on, off], SwitchSound = false });
        var health = switched.Add(new ObjHealth { objType = ObjHealth.ObjType.Switch, HealthON = false });
        switched.Spawn();
        // The on part starts hidden, so its becoming active is the sign that the switch has
        // flipped.
        on.Active = false;
        var (player, passer) = (Person(tag: "Player"), Person(new(3, 0, 0)));
        Frames(2);

        health.Damage(4, default, default, 0, player.Owner, null, true);
        // A hit of 4 is too weak even from the player, and 9 from someone else does not count
        // however strong; 4.5 from the player is enough.
        health.Damage(9, default, default, 0, passer.Owner, null, true);
        Assert.False(on.Active);
        health.Damage(4.5f, default, default, 0, player.Owner, null, true);
        Assert.True(on.Active);
        // With HealthON false the flipping hit leaves health at its maximum, so the switch does
        // not wear out.
        Assert.Equal(health.m_MaxHealth, health.m_CurrentHealth);
    }

    [Fact]
    public void ABrokenThingThatFallsStopsBeingKinematic()
    {
        var crate = new SceneObject("Crate");
        crate.Add(new BoxCollider { Size = Vector3.One });
        var body = crate.Add(new Body { Kinematic = true });
        var health = crate.Add(new ObjHealth { m_MaxHealth = 5, ObjGravityOnDeath = true });
        crate.Spawn().Transform.Position = new Vector3(0, 3, 0);
        Frames(2);
        health.Damage(3, default, default, 0, null, null, true);
        Assert.True(body.Kinematic);
        // The first 3 leave 2 of 5 health; the second 3 use them up, and only then is the body
        // released to fall.
        health.Damage(3, default, default, 0, null, null, true);
        Assert.False(body.Kinematic);
    }

    [Fact]
    public void TheSpellRaisesTheCoinTowersAndWaitsOutItsDelay()
    {
        var officer = Person(new(0, 0, 0));
        CoinBarrier.Arm(officer.Owner);
        Frames(2);
        var inventory = officer.Require<Inventory>();
        var spell = (MagicItem)inventory.ItemOf(CoinBarrier.Spell)!;
        var barrier = officer.Owner.GetInChildren<BarrierScript>(includeInactive: true)!;
        inventory.Equip(CoinBarrier.Spell);
        Frames(1);

        Assert.True(spell.TryUse());
        Assert.False(spell.TryUse());
        Seconds(1);
        Assert.Equal(1, barrier.BarrierLife);
        // All towers but one stand up.
        Assert.Equal(barrier.Objs.Length - 1, barrier.Objs.Count(tower => tower.Owner.Active));
        Assert.False(spell.TryUse());

        // Breaking one tower is enough to end the barrier, but the spell's delay goes on
        // regardless.
        barrier.Objs[0].Damage(10, default, default, null);
        Seconds(.1f);
        Assert.Equal(0, barrier.BarrierLife);
        Seconds(4);
        // By now 1 + .1 + 4 = 5.1 seconds have passed since the cast, which is past the delay.
        Assert.True(spell.TryUse());
    }

    [Fact]
    public void WithTooFewOfTheItemTheSpellTellsTheCasterItStopped()
    {
        var caster = Person();
        CoinBarrier.Arm(caster.Owner);
        Frames(2);
        var inventory = caster.Require<Inventory>();
        inventory.Equip(CoinBarrier.Spell);
        var spell = (MagicItem)inventory.ItemOf(CoinBarrier.Spell)!;
        // The caster holds fewer than two of the item, so a cost of 2 cannot be met.
        spell.m_CastAmount = 2;
        var stopped = 0;
        // The listener is attached before the attempt, because the event is raised during TryUse
        // itself.
        caster.Owner.Listen(CharacterEvents.ItemStopUse, () => stopped++);
        Assert.False(spell.TryUse());
        Assert.Equal(1, stopped);
    }
}
