/*
 * Checks how an NPC's mind takes on, passes on and drops attackers, and how it reacts to hits,
 * leaders, seats and foes in reach. Mind builds a spawned character from a position, tag, ID and
 * name, and Arm makes one ready for revenge. A test then either calls a single step of
 * CharacterAI, such as Attack or AttackerCheck, or lets time run with Seconds and Frames. The
 * outcome is mostly read from slot 0 of m_Attacker, from Speed or from Agent_Target, where null
 * means that the NPC took no one on.
 */
using Chimetown.Content.Combat;
using Chimetown.Game.Vehicles;

namespace Chimetown.Tests;

public sealed class FightTests : CharacterTest
{
    /// <summary>
    /// Arm puts this one instance both on the weapon and in the inventory, so that the two refer to
    /// the same item type.
    /// </summary>
    static readonly ItemType Baton = new() { Name = "Baton", Capacity = 1 };

    /// <summary>
    /// Counts up over the tests of this class, so that each unnamed person gets a name of its own:
    /// Person1, Person2 and so on.
    /// </summary>
    static int made;

    /// <summary>Pupils of a class walk at paces 0.01 apart: the 20th pupil at 0.5 + 0.01 × (20 ÷ 2).</summary>
    const float PupilTwentysPace = .6f;

    /// <summary>A townsperson, or of another tag; names must differ, as nobody may attack itself.</summary>
    static CharacterAI Mind(Vector3 at = default, string tag = "Character 1", int id = -1, string name = "")
    {
        var person = Person(at, new CharacterStatus { SieldMax = 0, ID = id }, tag);
        person.Owner.Name = name == "" ? $"Person{++made}" : name;
        // The layer depends on the exact tag "Enemy"; "Character 1", "Character 2" and "Player"
        // all share Layers.Player, so tests that tell those apart rest on the tag.
        person.Owner.Layer = tag == "Enemy" ? Layers.Enemy : Layers.Player;
        return person.Require<CharacterAI>();
    }

    /// <summary>Gives a fighter a weapon, so that it may take revenge.</summary>
    static void Arm(CharacterAI mind, bool quarrelsome = true)
    {
        mind.Owner.Child("Baton").Add(new MeleeWeapon { Type = Baton });
        mind.Require<Inventory>().PickupItem(Baton, 1);
        mind.HasWeapon = true;
        if (quarrelsome) mind.Require<CharacterStatus>().isPersonality = CharacterStatus.Personality.Kougeki;
    }

    /// <summary>
    /// HasWeaponCheck is what finds the barrier: it sets HasBarrier and stores the barrier's scene
    /// object, not the script, in m_BarrierScript. BarrierLife then goes 0, 1 after BarrierStart,
    /// and 0 again after LifeMinus.
    /// </summary>
    [Fact]
    public void AnNpcWithTheBarrierSpellKnowsWhetherItsBarrierStands()
    {
        var mind = Mind(name: "Officer");
        CoinBarrier.Arm(mind.Owner);
        Frames(2);
        mind.HasWeaponCheck();
        // The search takes in inactive objects because the barrier has not been started yet.
        var barrier = mind.Owner.GetInChildren<BarrierScript>(includeInactive: true)!;
        Assert.True(mind.HasBarrier);
        Assert.Same(barrier.Owner, mind.m_BarrierScript);
        Assert.Equal(0, mind.BarrierLife);

        barrier.BarrierStart();
        Assert.Equal(1, mind.BarrierLife);
        barrier.LifeMinus();
        Assert.Equal(0, mind.BarrierLife);
    }

    /// <summary>
    /// Five attackers meet four slots: after adding 0 to 4 the list reads 4, 3, 2, 1, and attacker
    /// 0 has dropped off the end.
    /// </summary>
    [Fact]
    public void TheAttackerListKeepsTheNewestFourFirstAndNeverTheNpcItself()
    {
        var mind = Mind(name: "Taro");
        var attackers = Enumerable.Range(0, 5).Select(i => new SceneObject($"Attacker{i}").Spawn()).ToArray();
        foreach (var attacker in attackers) mind.AttackerAdd(attacker);
        // This is a different object that merely shares the name "Taro". It must leave the list
        // unchanged, which shows that the NPC recognises itself by name and not by reference.
        mind.AttackerAdd(new SceneObject("Taro").Spawn());
        Assert.Equal(attackers.Skip(1).Reverse(), mind.m_Attacker);
        Assert.Same(attackers[4], mind.GetAttacker());

        mind.AttackerReset(false);
        Assert.All(mind.m_Attacker, Assert.Null);
        Assert.Null(mind.GetAttacker());
    }

    /// <summary>
    /// The fallen one holds slot 0 and the living one slot 1. The check copies the living one
    /// forward without clearing its old slot, so it is expected twice, followed by two nulls.
    /// </summary>
    [Fact]
    public void AttackerCheckDropsTheFallenAndPutsTheLivingFirst()
    {
        var mind = Mind();
        var (fallen, standing) = (Mind(new(3, 0, 0), "Enemy"), Mind(new(-3, 0, 0)));
        fallen.Require<Vitals>().SetHealthAmount(0);
        mind.m_Attacker[0] = fallen.Owner;
        mind.m_Attacker[1] = standing.Owner;
        Assert.True(mind.AttackerCheck());
        Assert.Equal([standing.Owner, standing.Owner, null, null], mind.m_Attacker);

        // A destroyed object counts as fallen too. With no one else listed the check returns false
        // and leaves true nulls in the slots, not references to dead objects.
        var gone = new SceneObject("Gone").Spawn();
        mind.m_Attacker = [gone, null, null, null];
        gone.DestroyNow();
        Assert.False(mind.AttackerCheck());
        Assert.All(mind.m_Attacker, Assert.Null);
    }

    /// <summary>
    /// The limit lies between 24 metres, heard, and 26, not heard. A listener tagged "Player" takes
    /// no attacker even at 10 metres. For a gang of 1 or 2 the sender is an "Enemy" of
    /// YakuzaHimawari and the number is cast to the listener's EnemyType: 1 hears the alert, 2 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(24, "Character 1", 0, true)]
    [InlineData(26, "Character 1", 0, false)]
    [InlineData(10, "Player", 0, false)]
    [InlineData(10, "Enemy", 1, true)]
    [InlineData(10, "Enemy", 2, false)]
    public void AnAlertReachesTownspeopleAndGangMatesWithinTwentyFiveMetres(float metres, string tag, int gang, bool heard)
    {
        var attacker = Mind(new(0, 0, -2), name: "Attacker");
        var sender = Mind(tag: gang == 0 ? "Character 1" : "Enemy");
        sender.m_EnemyType = gang == 0 ? CharacterAI.EnemyType.None : CharacterAI.EnemyType.YakuzaHimawari;
        var listener = Mind(new(metres, 0, 0), tag);
        listener.m_EnemyType = (CharacterAI.EnemyType)gang;
        // An "Enemy" listener needs a weapon before it will take revenge; without it the gang row
        // would fail for a reason that has nothing to do with the alert.
        if (tag == "Enemy") Arm(listener);
        sender.AttackerAdd(attacker.Owner);
        // Cries of one NPC must lie half a second apart, so this wait leaves the direct call below
        // free to sound.
        Seconds(.6f);

        sender.AlertColInvoke();
        Assert.Equal(heard ? attacker.Owner : null, listener.m_Attacker[0]);
    }

    /// <summary>
    /// Counted from the first cry, the call after .3 seconds is swallowed and the one after .6
    /// seconds gets through.
    /// </summary>
    [Fact]
    public void OneNpcCriesOutAtMostTwiceASecond()
    {
        var (attacker, sender, listener) = (Mind(new(0, 0, -2)), Mind(), Mind(new(5, 0, 0)));
        sender.AttackerAdd(attacker.Owner);
        Seconds(.6f);
        sender.AlertColInvoke();
        // The first cry has already reached the listener. Unless its slots and its mode are put
        // back, the null check below would see the attacker left from that cry.
        listener.AttackerReset(false);
        listener.ChangeMoveMode(CharacterAI.MoveMode.Idle, true, true);
        Seconds(.3f);
        sender.AlertColInvoke();
        Assert.Null(listener.m_Attacker[0]);
        Seconds(.3f);
        sender.AlertColInvoke();
        Assert.Same(attacker.Owner, listener.m_Attacker[0]);
    }

    /// <summary>
    /// Without funny mode, a liking of 10 forgives at 85% health but not at 95%, while a liking of
    /// 30 forgives at 95% as well. In funny mode the bound is AngryLikeFunny, set here to -11: a
    /// townsperson forgives at -11 and not at -12, and an "Enemy" does not forgive at -11 either.
    /// </summary>
    [Theory]
    [InlineData(0, .95f, false, "Character 1", false)]
    [InlineData(10, .95f, false, "Character 1", false)]
    [InlineData(10, .85f, false, "Character 1", true)]
    [InlineData(30, .95f, false, "Character 1", true)]
    [InlineData(-11, .95f, true, "Character 1", true)]
    [InlineData(-12, .95f, true, "Character 1", false)]
    [InlineData(-11, .95f, true, "Enemy", false)]
    public void AHitIsForgivenWhenItHurtAFriendOrInFunnyModeAlmostAlways(short liking, float healthLeft, bool funny, string tag, bool forgiven)
    {
        (SettingManager.Instance.FunnyMode, CharacterAI.AngryLikeFunny) = (funny, -11);
        // Likability is indexed by the other's ID, hence the fixed 21 for the attacker. The
        // victim's 20 gives the walking pace that the speed checks expect.
        var (victim, attacker) = (Mind(id: 20, tag: tag), Mind(new(0, 0, -1), id: 21));
        victim.Require<CharacterStatus>().Likability[21] = liking;
        victim.Require<Vitals>().SetHealthAmount(healthLeft * victim.Require<Vitals>().m_MaxHealth);
        victim.OnDamage(attacker.Owner, true);
        Assert.Equal(forgiven ? null : attacker.Owner, victim.m_Attacker[0]);

        // Unarmed, an unforgiving victim runs for it a second later.
        Seconds(.9f);
        Assert.Equal(PupilTwentysPace, victim.Speed);
        Seconds(.2f);
        // 1.1 seconds after the hit, the unforgiving victim runs at 3 and the forgiving one still
        // walks at .6.
        Assert.Equal(forgiven ? PupilTwentysPace : 3, victim.Speed);
    }

    /// <summary>
    /// A standing victim runs about one second after a hit. This one still has its walking pace of
    /// .5 after 3.8 seconds and runs after 4.2.
    /// </summary>
    [Fact]
    public void AVictimLyingLimpReactsOnlyAfterFourSeconds()
    {
        var (victim, attacker) = (Mind(), Mind(new(0, 0, -1)));
        victim.Require<RagdollGenerater>().RagdollON(10, false, false);
        // The ragdoll gets two frames to take hold, so that the hit lands on a body that is
        // already limp.
        Frames(2);
        victim.OnDamage(attacker.Owner, true);
        Seconds(3.8f);
        Assert.Equal(.5f, victim.Speed);
        Seconds(.4f);
        Assert.Equal(3, victim.Speed);
    }

    /// <summary>
    /// The hit is ignored if the attacker is a baby or belongs to the victim's own gang.
    /// </summary>
    [Theory]
    [InlineData("baby")]
    [InlineData("gang mate")]
    public void SomeHitsDrawNoReactionAtAll(string who)
    {
        var (victim, attacker, bystander) = (Mind(id: 20, tag: "Enemy"), Mind(new(0, 0, -1), id: 21), Mind(new(4, 0, 0)));
        if (who == "baby") attacker.Require<CharacterStatus>().isBaby = true;
        else victim.m_EnemyType = attacker.m_EnemyType = CharacterAI.EnemyType.YakuzaMomo;
        // The victim could take revenge, so an empty slot 0 comes from who struck it and not from
        // a missing weapon.
        Arm(victim);
        victim.OnDamage(attacker.Owner, true);
        // Longer than the one second after which an ordinary victim starts to run, so an unchanged
        // pace means that no reaction is on its way.
        Seconds(1.5f);
        Assert.Equal((null, null, PupilTwentysPace), (victim.m_Attacker[0], bystander.m_Attacker[0], victim.Speed));
    }

    /// <summary>
    /// The alert goes out within .3 seconds, well before the victim itself would run. It reaches
    /// the neighbour at 10 metres and not the one at 40, in line with the range of 25.
    /// </summary>
    [Fact]
    public void AStruckStrangerAlertsThoseAround()
    {
        var (victim, attacker, near, far) = (Mind(), Mind(new(0, 0, -1)), Mind(new(10, 0, 0)), Mind(new(40, 0, 0)));
        Seconds(.6f);
        victim.OnDamage(attacker.Owner, true);
        Seconds(.3f);
        Assert.Equal((attacker.Owner, null), (near.m_Attacker[0], far.m_Attacker[0]));
    }

    /// <summary>
    /// In a Gyoretu queue the first follower walks after the leader and each later one after the
    /// follower before it.
    /// </summary>
    [Fact]
    public void AQueueFollowsEachOneBeforeAndDropsAFollowerWhoFollowsSomebodyElse()
    {
        SettingManager.Instance.followType = SettingManager.FollowType.Gyoretu;
        var (leader, stranger) = (Mind(), Mind(new(5, 0, 5)));
        var followers = Enumerable.Range(0, 3).Select(i => Mind(new(i, 0, -2))).ToList();
        // Everybody starts out aimed at the stranger, so the expected targets can come only from
        // FollowerCheck.
        foreach (var follower in followers)
        {
            (follower.isMoveMode, follower.DefendCharacter, follower.Agent_Target) = (CharacterAI.MoveMode.Defend, leader.Owner, stranger.Transform);
            leader.Followers.Add(follower);
        }
        leader.FollowerCheck(false);
        Assert.Equal([leader.Transform, followers[0].Transform, followers[1].Transform], followers.Select(follower => follower.Agent_Target));

        // The head of the queue now defends the stranger. The check must take it off the list and
        // close the gap: the second follower moves up to the leader, and the third stays behind
        // the second.
        followers[0].DefendCharacter = stranger.Owner;
        followers[0].Agent_Target = stranger.Transform;
        leader.FollowerCheck(false);
        Assert.Equal(followers.Skip(1), leader.Followers);
        Assert.Equal([leader.Transform, followers[1].Transform], leader.Followers.Select(follower => follower.Agent_Target));
    }

    /// <summary>
    /// The agent gets the metres as given, while stopDistance holds a squared distance: 2 metres
    /// give 4 for a person. With 1 metre a horse gets 4 and a lamb 2.5 in place of 1.
    /// </summary>
    [Theory]
    [InlineData("horse", 1, 4)]
    [InlineData("lamb", 1, 2.5f)]
    [InlineData("person", 2, 4)]
    public void BigAnimalsStopFurtherOff(string kind, float metres, float squared)
    {
        var mind = Mind();
        var record = mind.Require<CharacterStatus>();
        (record.isHorse, record.isSheepBaby) = (kind == "horse", kind == "lamb");
        mind.SetStopDistance(metres);
        Assert.Equal((squared, metres), (mind.stopDistance, mind.Require<NavAgent>().StoppingDistance));
    }

    /// <summary>
    /// The bound itself still counts as near: at 7 metres the follower stays seated, at 7.1 it gets
    /// up.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(7.1f, false)]
    public void ASeatedFollowerGetsUpOnceTheLeaderIsMoreThanSevenMetresAway(float metres, bool seated)
    {
        var chair = Block(new(0, .2f, 0), new(.5f, .4f, .5f), Layers.Sit);
        var seat = chair.Add(new SitObject { SitPosition = chair.Child("Point", new(0, -.2f, 0)).Transform, MoveInstant = true });
        var (follower, leader) = (Mind(new(0, 0, -1)), Mind(new(0, 0, 20)));
        var sit = follower.Require<Sit>();
        sit.SetSitObject(seat);
        follower.Require<RigidbodyCharacterController>().TryStartAbility(sit);
        Seconds(1);
        // Makes sure that the follower really sat down; otherwise the 7.1 metre row would pass
        // without testing anything.
        Assert.True(sit.IsActive);

        (follower.DefendHuman, follower.DefendCharacter, follower.isMoveMode) = (true, leader.Owner, CharacterAI.MoveMode.Defend);
        // Measured from where the follower is now, since sitting down has moved it from its
        // starting point.
        leader.Transform.Position = follower.Transform.Position + new Vector3(metres, 0, 0);
        follower.AllMove();
        Frames(2);
        Assert.Equal(seated, sit.IsActive);
    }

    /// <summary>
    /// An "Enemy" fights townspeople and the player alike, whereas a townsperson with the same
    /// Attacker purpose fights an "Enemy" but leaves the player alone.
    /// </summary>
    [Theory]
    [InlineData("Enemy", "Character 2", true)]
    [InlineData("Enemy", "Player", true)]
    [InlineData("Character 1", "Enemy", true)]
    [InlineData("Character 1", "Player", false)]
    public void FightersSetUponTheOtherSideAtATouch(string tag, string touching, bool fights)
    {
        var mind = Mind(tag: tag);
        mind.isPurposeMode = CharacterAI.PurposeMode.Attacker;
        var other = Mind(new(0, 0, 1), touching);
        // The handler is called directly with the other's collider, so the result does not hang on
        // a physics overlap.
        mind.OnTriggerEnterSmall(other.Require<CapsuleCollider>());
        Assert.Equal(fights ? other.Owner : null, mind.m_Attacker[0]);
    }

    [Fact]
    public void AStudentTouchedByThePlayerNeverFights()
    {
        var (student, player) = (Mind(), Mind(new(0, 0, 1), "Player"));
        student.isPurposeMode = CharacterAI.PurposeMode.Student;
        student.OnTriggerEnterSmall(player.Require<CapsuleCollider>());
        Assert.Null(student.m_Attacker[0]);
    }

    /// <summary>
    /// Sight is stricter than touch: an "Enemy" fights a "Character 2" that touches it, but seeing
    /// one 8 metres away gives it no target.
    /// </summary>
    [Theory]
    [InlineData("Player", true)]
    [InlineData("Character 2", false)]
    public void AnEnemyIsProvokedBySightOfThePlayerButNotOfEveryone(string seen, bool provoked)
    {
        var enemy = Mind(tag: "Enemy");
        enemy.isPurposeMode = CharacterAI.PurposeMode.Attacker;
        var other = Mind(new(0, 0, 8), seen);
        enemy.ChaseTriggerEnter(other.Require<CapsuleCollider>());
        Assert.Equal(provoked ? other.Transform : null, enemy.Agent_Target);
    }

    /// <summary>
    /// The range ends between 22 and 24 metres for an ordinary gunman and between 60 and 71 for a
    /// sniper.
    /// </summary>
    [Theory]
    [InlineData(false, 22, true)]
    [InlineData(false, 24, false)]
    [InlineData(true, 60, true)]
    [InlineData(true, 71, false)]
    public void AGunmanShootsWithinItsRangeAndChasesBeyondIt(bool sniper, float metres, bool shoots)
    {
        var (gunman, foe) = (Mind(), Mind(new(0, 0, metres)));
        var pistol = new ItemType { Name = "Pistol", Capacity = 1 };
        gunman.Owner.Child("Pistol").Add(new ShootableWeapon { Type = pistol });
        var inventory = gunman.Require<Inventory>();
        inventory.PickupItem(pistol, 1, equip: true);
        inventory.SetCounts(pistol, 12, 0);
        (gunman.isSniper, gunman.waitcnt) = (sniper, gunman.AttackWait);
        gunman.AttackerAdd(foe.Owner);
        Frames();

        // Until the pause between actions is over, the step only counts time.
        gunman.Attack(false);
        Assert.Equal((12, null), (inventory.LoadedCount(pistol), gunman.Agent_Target));

        // The second step acts. In range it fires, leaving 11 of 12 rounds and no target; out of
        // range it keeps all 12 and makes the foe its target.
        gunman.Attack(false);
        Assert.Equal((shoots ? 11 : 12, shoots ? null : foe.Transform), (inventory.LoadedCount(pistol), gunman.Agent_Target));
    }

    /// <summary>
    /// With GoutouAttackCnt at 3 the robber still has speed .5 before each of the three steps. The
    /// third makes it run at 3 and forget its attacker, while its purpose is Goutou.
    /// </summary>
    [Fact]
    public void ARobberFleesAtItsThirdAttackStep()
    {
        var (robber, victim) = (Mind(), Mind(new(0, 0, 1)));
        (robber.PurposeModeOriginal, robber.GoutouAttackCnt, robber.waitcnt) = (CharacterAI.PurposeMode.Goutou, 3, 1);
        robber.AttackerAdd(victim.Owner);
        for (var step = 1; step <= 3; step++)
        {
            Assert.Equal(.5f, robber.Speed);
            // Put back before each call, so that all three steps start from the same count.
            robber.waitcnt = 1;
            robber.Attack(false);
        }
        Assert.Equal((3f, CharacterAI.PurposeMode.Goutou, null), (robber.Speed, robber.isPurposeMode, robber.m_Attacker[0]));
    }
}
