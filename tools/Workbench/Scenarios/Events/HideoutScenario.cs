/*
 * Plays the gang's story in one run, from the yard to both ways out. BuildingBreakManager holds
 * the state of the yard and RadoravoDungeonManager that of the interior, and each stage opens the
 * next: the broken shed brings the boss, and his defeat opens the door that Enter needs. Room
 * steps through the interior's zones in order, and Leave takes an exit. The interior is built anew
 * at each entry, so a reference to it is good for one visit.
 */
using Chimetown.Content.Events;
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// The Radoravo gang: a shed in their yard broken open, the workers and members it lets out, their help and the boss on the roof by
/// the tower, a wave while he stands, his trophy opening the tower's door, the hideout's rooms one by one up to the special boss,
/// and both ways out, each pulling the hideout down and bringing the town's cars back.
/// </summary>
static class HideoutScenario
{
    /// <summary>
    /// The order is binding throughout, as later checks rest on counts and objects left by earlier
    /// steps. The player is made invincible at the start and stays so.
    /// </summary>
    [Scenario("hideout")]
    static void Hideout(Player player)
    {
        player.EnterWorld();
        player.SetTime(11);
        var world = player.World;
        world.m_Character.Require<Vitals>().m_Invincible = true;
        var gang = BuildingBreakManager.Instance!;
        var hideout = RadoravoDungeonManager.Instance!;
        // The door's object is inactive until the boss falls, so the search has to include
        // inactive ones. The reference is kept to check it again after the fight.
        var entry = Scenes.FindAll<EventWarpTrigger>(includeInactive: true).First(zone => zone.etype == EventWarpTrigger.eType.RadoravoDungeonEnter).Owner;
        player.Expect(!entry.Active, "the tower's door is shut before the boss is beaten");

        var shed = Scenes.FindAll<HouseBreak>().First(part => part.RadoravoShow);
        player.PlaceAt(Plots.Hideout.Mark((-20, 0, 21.5), 180));
        player.Wait(1);
        player.LookAt(shed.Transform.Position + Vector3.Up * 2);
        player.Shot("hideout-yard");

        // Something heavy and fast, as a car would be.
        var wrecker = new SceneObject("Wrecker");
        wrecker.Add(new SphereCollider { Radius = 1 });
        // Without gravity it flies level, 2 units up, straight at the shed.
        var body = wrecker.Add(new Body { HasGravity = false, Mass = 800 });
        wrecker.Spawn();
        var towards = Plots.Hideout.Mark(default).Rotation * Vector3.Back;
        // Starts 6 units back along the yard's direction; at 14 units a second it arrives in less
        // than half a second, well within the wait of 2 s. The velocity is given once it is in
        // place.
        wrecker.Transform.Position = shed.Transform.Position + Vector3.Up * 2 - towards * 6;
        body.Velocity = towards * 14;
        player.WaitUntil(() => shed.hasBreak, "the shed gives way to something hard", 2);
        // Removed once the shed is broken, so that it does not fly on through the yard.
        wrecker.Destroy();
        player.WaitUntil(() => gang.SagyoinObj.Count == 2 && gang.DestroyObj.Count >= 2, "its workers and members come out a little later", 7);
        player.WaitUntil(() => gang.RadoravoShowed && gang.KumityoObj.Exists(), "the gang's help comes, and the boss stands on the roof", 6);
        player.Wait(1);
        player.Shot("hideout-break");
        var boss = gang.KumityoObj!;
        player.PlaceAt(Plots.Hideout.Mark((2, 21.35, 0), 270));
        player.Wait(.5f);
        player.LookAt(boss.Transform.Position + Vector3.Up);
        player.Shot("hideout-tower-boss");

        // Any rise above this number is a new wave, whatever its size.
        var counted = gang.RadoravoCnt;
        player.WaitUntil(() => gang.RadoravoCnt > counted, "a wave comes while the boss stands", 26);
        player.Shot("hideout-wave");

        var health = boss.Require<Health>();
        // At most 400 × 10 = 4000 damage, so the loop ends even if the boss loses no health; the
        // trophy wait below then reports it.
        for (var hit = 0; hit < 400 && health.m_CurrentHealth > 0; hit++)
        {
            health.Damage(10, boss.Transform.Position, Vector3.Zero, world.m_Character);
            player.Frames(2);
        }
        player.WaitUntil(() => TrophyManager.Instance!.MissionCheck(Trophy.ID.Event_Radoravo), "beating the boss wins the gang's trophy", 3);
        player.Expect(entry.Active, "and opens the tower's door");

        player.PlaceAt(Landmarks.HideoutEntrance);
        // Both are needed: the flag says that something is offered, the type that it is this door.
        player.WaitUntil(() => world.Action_SwitchSelectON && world.actionSwitchType == SystemManager.ActionSwitchType.RadoravoDungeonEnter,
            "at the door the player is offered the way in", 3);
        player.Shot("hideout-door");
        // Taken before entering, since going in puts the cars away. Both ways out are measured
        // against this value, not against a plain true.
        var carsWere = world.CarObjs.Active;
        Enter(player, hideout);
        player.Expect(!world.CarObjs.Active, "the town's cars are put away while the player is inside");
        player.Wait(1);
        player.Shot("hideout-inside");

        var inside = hideout.RadoravoInsideObj!;
        // The enemy counts are running totals over the visit: 2 workers, 3 rocket members make 5,
        // 2 tire robots 7, 2 sword members 9. A zone skipped or taken out of order would spoil the
        // counts after it.
        Room(player, inside, "BackHall", () => hideout.Enemies.Count == 2, "the back hall lets out two workers", "hideout-workers");
        Room(player, inside, "LongHallDoor", () => hideout.Enemies.Count == 5, "the long hall three toy-rocket members", "hideout-rockets");
        // The fire and the targets add no enemies, so these two zones are judged by the interior's
        // own objects.
        Room(player, inside, "LongHallFire", () => inside.Find("FireDrums/Drum0/Fire")!.Active,
            "its drums catch fire", "hideout-fire");
        Room(player, inside, "LongHallTargets", () => inside.Find("Targets")!.Find("Target0")!.Active, "and its targets come up", "hideout-targets");
        Room(player, inside, "LongHallTires", () => hideout.Enemies.Count == 7, "tire robots roll in, half as big again", "hideout-tires");
        // The last two in the list are the robots just added, so this has to come before the next
        // room adds more. Half as big again is 1.5, and 1.4 leaves a margin.
        player.Expect(hideout.Enemies.TakeLast(2).All(tire => tire!.Transform.LocalScale.X > 1.4f), "the tire robots are scaled up");
        Room(player, inside, "BossHallDoor", () => hideout.Enemies.Count == 9, "sword members guard the boss's hall", "hideout-swords");
        Room(player, inside, "BossHallBoss", () => hideout.Bosses.Count == 1, "the special boss comes out", "hideout-special-boss");
        player.Expect(world.Sound_BGM_MainID == SystemManager.BGM_MainID.RadoravoInsideBoss, "to the boss track");

        // With few left standing, the boss's help comes through the side door.
        foreach (var enemy in hideout.Enemies.ToArray()) enemy!.Require<Health>().Damage(500, enemy.Transform.Position, Vector3.Zero, world.m_Character);
        player.WaitUntil(() => hideout.CheckAllEnemiesDefeat() >= 2, "the boss's help comes while few stand", 12);
        player.Shot("hideout-help");
        var special = hideout.Bosses[0]!;
        var hp = special.Require<Health>();
        // The special boss is allowed up to 600 × 10 = 6000 damage before the loop gives up.
        for (var hit = 0; hit < 600 && hp.m_CurrentHealth > 0; hit++)
        {
            hp.Damage(10, special.Transform.Position, Vector3.Zero, world.m_Character);
            player.Frames(2);
        }
        player.WaitUntil(() => TrophyManager.Instance!.MissionCheck(Trophy.ID.RadoravoInside), "beating the special boss wins the hideout's trophy", 3);
        player.Wait(1);
        player.Shot("hideout-special-beaten");

        // The back door: out at the foot of the fortress, and the camera leaving takes the hideout down.
        Leave(player, inside, "BackDoor", Landmarks.HideoutExits[0].Position);
        player.WaitUntil(() => !hideout.RadoravoInsideObj.Exists() && hideout.Enemies.Count == 0, "leaving by the back door takes the hideout down", 3);
        player.Expect(world.CarObjs.Active == carsWere, "and brings the cars back as they were");
        player.Shot("hideout-back-door");

        // Again, and out by the roof.
        player.PlaceAt(Landmarks.HideoutEntrance);
        player.Wait(.5f);
        Enter(player, hideout);
        // The beaten boss keeps a place in the list, but an empty one: the count is 1 and the
        // entry null, while the enemies start again from none.
        player.Expect(hideout.Enemies.Count == 0 && hideout.Bosses.Count == 1 && hideout.Bosses[0] is null, "a fresh hideout, the boss remembered");
        // The interior is read from the manager again, because the variable from the first visit
        // refers to the one already taken down.
        Leave(player, hideout.RadoravoInsideObj!, "RoofStairs", Landmarks.HideoutExits[1].Position);
        player.WaitUntil(() => !hideout.RadoravoInsideObj.Exists(), "the way up to the roof takes the hideout down", 2);
        player.Expect(world.CarObjs.Active == carsWere && !world.BGM_DungeonON, "and brings the cars and the town's music back");
        player.Wait(.5f);
        player.Shot("hideout-roof-exit");
    }

    /// <summary>
    /// The menu entry's text as shown on screen, used both to wait for it and to click it.
    /// </summary>
    const string Way = "进入拉多帮据点";

    /// <summary>
    /// Expects the player at the tower's door with the way in already offered. E opens a menu, the
    /// entry is clicked, and the interior must exist with the player within 1.5 units of the
    /// arrival point.
    /// </summary>
    static void Enter(Player player, RadoravoDungeonManager hideout)
    {
        player.Press(Key.E);
        player.WaitToSee(Way, 3);
        player.Click(Way);
        player.WaitUntil(() => hideout.RadoravoInsideObj.Exists(), "choosing it builds the hideout", 3);
        player.Expect(Vector3.Distance(player.Position, RadoravoGang.Arrival.Position) < 1.5f, "and takes the player into its back hall");
    }

    /// <summary>
    /// Puts the player into a named zone of the interior and gives its effect 3 s to show. The zone
    /// must exist under that name, as the result of Find is used unchecked. The extra 0.6 s lets
    /// newcomers get into view for the picture.
    /// </summary>
    static void Room(Player player, SceneObject inside, string zone, Func<bool> done, string what, string shot)
    {
        player.PlaceAt(inside.Find(zone)!.Transform.Position, 90);
        player.WaitUntil(done, what, 3);
        player.Wait(.6f);
        player.Shot(shot);
    }

    /// <summary>
    /// Unlike Enter, E alone is enough here, with no menu to click. It ends when the player is
    /// within 2 units of the given point outside; whether the interior is taken down is for the
    /// caller to check.
    /// </summary>
    static void Leave(Player player, SceneObject inside, string door, Vector3 outside)
    {
        player.PlaceAt(inside.Find(door)!.Transform.Position, 90);
        player.Wait(.5f);
        player.Shot($"hideout-{door}");
        player.WaitUntil(() => player.World.Action_SwitchSelectON, $"the way out is offered ({player.Position} {inside.Find(door)!.Transform.Position})", 3);
        player.Press(Key.E);
        player.WaitUntil(() => Vector3.Distance(player.Position, outside) < 2, "and takes the player out", 3);
    }
}
