/*
 * Tests the alien invasion with its wave spawners, the robbery mission, the swan boats and the
 * night UFO. Invasion, Spawner and Robbery build the mission objects; a test then starts a run or
 * sets counters by hand, lets time pass and reads the enemy lists, wave count or trophies. The
 * running flags of both missions sit on the shared TrophyManager, which is how starting one can be
 * seen to end the other.
 */
using Kind = Chimetown.Game.Events.UFOMissionManager.EnemyType;

namespace Chimetown.Tests;

public sealed class MissionTests : WorldTest
{
    static TrophyManager Trophies => TrophyManager.Instance!;

    /// <summary>
    /// The level counts from 1, so level 2 gives the trophy one after the first. Levels 0 and 6 lie
    /// outside 1 to 5 and fall back to the first trophy.
    /// </summary>
    [Theory]
    [InlineData(1, Trophy.ID.GoutouLV1)]
    [InlineData(2, Trophy.ID.GoutouLV2)]
    [InlineData(5, Trophy.ID.GoutouLV5)]
    [InlineData(0, Trophy.ID.GoutouLV1)]
    [InlineData(6, Trophy.ID.GoutouLV1)]
    public void ALevelWinsItsNeighbourOfTheFirstTrophyOrElseTheFirst(int level, Trophy.ID won) =>
        Assert.Equal(won, MissionRules.LevelTrophy(Trophy.ID.GoutouLV1, level));

    static UFOMissionManager Invasion()
    {
        var mission = new SceneObject("Invasion").Spawn().Add(new UFOMissionManager { EventPoints = [new SceneObject("P1").Spawn().Transform] });
        return mission;
    }

    /// <summary>A spawner whose one wave lists the given kinds, with its clock run past the interval at every step.</summary>
    UFO_AI Spawner(UFO_AI.WaveEndType end, bool loop, Kind[] kinds, int limit = 0)
    {
        var spawner = new SceneObject("Spawner").Spawn();
        spawner.Add(new Health { m_MaxHealth = 10, m_CurrentHealth = 10 });
        var wave = new UFO_AI.Waves { WaveEndType = end, SpawnLoop = loop, enemyTypes = kinds, SpawnInterval = .05f, wmovemode = UFO_AI.MoveMode.Stop };
        // The wave under test needs a follower, so that its end shows as WaveCnt going from 0 to
        // 1. This one lists no enemies and adds nothing to the spawned count.
        var next = new UFO_AI.Waves { WaveEndType = UFO_AI.WaveEndType.Time60, wmovemode = UFO_AI.MoveMode.Stop };
        var ai = spawner.Add(new UFO_AI { waves = [wave, next], SpawnLimit = limit });
        Frames(2);
        return ai;
    }

    /// <summary>
    /// Copies are named after their template with "(Clone)" behind, and the cut leaves the
    /// template's name. A name without that ending makes IndexOf return -1 and the range throw, so
    /// this works for copies alone.
    /// </summary>
    static string[] Spawned(UFO_AI ai) => [.. ai.SpawnedObj.Select(child => child!.Name[..child.Name.IndexOf("(Clone)", StringComparison.Ordinal)])];

    [Fact]
    public void ALoopingListStartsAgainBeforeItsLastKindAndAPlainOneStopsAtItsEnd()
    {
        Invasion();
        var looping = Spawner(UFO_AI.WaveEndType.Time60, true, [Kind.TakoZako, Kind.TakoSpeed, Kind.UFOminiA]);
        var plain = Spawner(UFO_AI.WaveEndType.Time60, false, [Kind.TakoZako, Kind.TakoSpeed, Kind.UFOminiA]);
        Seconds(1.5f);
        // With three kinds listed, the loop goes back after the second, so the third never turns
        // up. The plain spawner below gets through the same list once and stops at three.
        Assert.Equal(["TekiTako", "TekiTakoBlack", "TekiTako", "TekiTakoBlack"], Spawned(looping)[..4]);
        Assert.DoesNotContain("UFOminiA", Spawned(looping));
        Assert.Equal(["TekiTako", "TekiTakoBlack", "UFOminiA"], Spawned(plain));
    }

    [Fact]
    public void AHasSpawnWaveEndsRightAfterItsSecondToLastKindAndALimitHoldsSpawningBack()
    {
        Invasion();
        // Two of the three kinds are made before the wave gives way to the next, hence wave 1 with
        // two objects.
        var wave = Spawner(UFO_AI.WaveEndType.HasSpawn, false, [Kind.TakoZako, Kind.TakoSpeed, Kind.UFOminiA]);
        var held = Spawner(UFO_AI.WaveEndType.Time60, true, [Kind.TakoZako, Kind.TakoZako], limit: 2);
        Seconds(1);
        Assert.Equal((1, 2), (wave.WaveCnt, wave.SpawnedObj.Count));
        Assert.Equal(2, held.SpawnedObj.Count);
        // Destroying one of the two makes room under the limit. The check counts objects that
        // still exist, because a destroyed one may keep its entry in the list.
        held.SpawnedObj[0]!.DestroyNow();
        Seconds(.5f);
        Assert.Equal(2, held.SpawnedObj.Count(child => child.Exists()));
    }

    /// <summary>
    /// Of a brood of five, two beaten end the wave and one does not, so half is rounded down. A
    /// brood of two ends it with none beaten, so a small brood does not have to lose half.
    /// </summary>
    [Theory]
    [InlineData(5, 2, true)]
    [InlineData(5, 1, false)]
    [InlineData(2, 0, true)]
    public void AHalfWaveEndsOnceEnoughOfItsBroodIsBeaten(int brood, int beaten, bool ends)
    {
        var ai = new SceneObject("Mother").Spawn().Add(new UFO_AI
        {
            waves = [new() { WaveEndType = UFO_AI.WaveEndType.DefeatEnemiesHalf, wmovemode = UFO_AI.MoveMode.Stop }, new() { wmovemode = UFO_AI.MoveMode.Stop }],
        });
        for (var i = 0; i < brood; i++)
        {
            // The brood is put into the list by hand and no kinds are given to the wave, so the
            // number beaten is exactly what the row says.
            var child = new SceneObject($"Child{i}").Spawn().Add(new Vitals { m_MaxHealth = 5 });
            child.SetHealthAmount(i < beaten ? 0 : 5);
            ai.SpawnedObj.Add(child.Owner);
        }
        Frames(3);
        Assert.Equal(ends ? 1 : 0, ai.WaveCnt);
    }

    [Fact]
    public void AGuardedEnemyShrugsOffItsCountedHitsAndAnInvincibleOneIgnoresThemAll()
    {
        var guarded = new SceneObject("Guarded").Spawn();
        var health = guarded.Add(new Health { m_MaxHealth = 10, m_CurrentHealth = 10 });
        // One counted hit is shrugged off: the first 4 points do nothing and the second take
        // health from 10 to 6.
        guarded.Add(new UFO_AI { DamageCntON = true, DamageCnt = 1, waves = [new() { Muteki = true, WaveEndType = UFO_AI.WaveEndType.Time60 }] });
        Frames(2);
        health.Damage(4);
        health.Damage(4);
        Assert.Equal(6, health.m_CurrentHealth);

        var wall = new SceneObject("Wall").Spawn();
        var wallHealth = wall.Add(new Health { m_MaxHealth = 10, m_CurrentHealth = 10 });
        // This wave would end on being attacked, and a second wave is there to move on to. WaveCnt
        // staying at 0 shows that the hit was ignored as a trigger as well as for damage.
        var ai = wall.Add(new UFO_AI { waves = [new() { InvincibleWave = true, WaveEndType = UFO_AI.WaveEndType.AttackMe }, new()] });
        Frames(2);
        wallHealth.Damage(4);
        Assert.Equal((10f, 0), (wallHealth.m_CurrentHealth, ai.WaveCnt));
    }

    [Fact]
    public void TheInvasionIsWonOnlyWhenItsListHasEntriesAndAllAreBeaten()
    {
        var mission = Invasion();
        // The level picks the trophy checked below.
        mission.Level = 2;
        Assert.False(mission.ClearCheck());
        var boss = new SceneObject("Boss").Spawn().Add(new Vitals { m_MaxHealth = 5, m_CurrentHealth = 5 });
        var wreck = new SceneObject("Wreck").Spawn().Add(new Vitals { m_MaxHealth = 5 });
        wreck.SetHealthAmount(0);
        mission.Enemies.AddRange([wreck.Owner, boss.Owner]);
        // The wreck is down but the boss stands, so the list is not beaten yet.
        Assert.False(mission.ClearCheck());
        boss.SetHealthAmount(0);
        Assert.True(mission.ClearCheck());
        Assert.True(Trophies.MissionCheck(Trophy.ID.UFOmissionStage2));
        // The list still holds the same beaten enemies, but a mission already won does not report
        // a second clear.
        Assert.False(mission.ClearCheck());
    }

    [Fact]
    public void TheSpheresBossOutlivesTheSphereThatReleasesIt()
    {
        var mission = Invasion();
        var sphere = Assets.Require<Template>(UFOMissionManager.TakoMakeSphere_Res).Copy();
        sphere.Active = true;
        // The sphere gets time to run before it is shot, and twice its full health makes sure the
        // one hit finishes it.
        Seconds(2.5f);
        var health = sphere.Require<Health>();
        health.Damage(health.m_MaxHealth * 2, sphere.Transform.Position, Vector3.Zero, null);
        Seconds(1);
        // The released boss must be in the mission's own list, since ClearCheck judges by that
        // list. Were it missing or dead along with the sphere, the invasion could not be held open
        // by it.
        var boss = Assert.Single(mission.Enemies);
        Assert.True(boss!.Get<UFO_AI>()!.isBoss);
        Assert.True(boss.Require<Vitals>().m_CurrentHealth > 0);
        Assert.False(mission.ClearCheck());
    }

    [Fact]
    public void ASecondRobberGettingAwayDoesNotFailTheRunAgain()
    {
        var robbery = Robbery();
        robbery.EventStart(1);
        robbery.MissionFailed();
        robbery.MissionFailed();
        // The message box gathers lines of text, so the test counts how many equal the translated
        // line. Two would mean that the second call failed the run again.
        var ranAway = Localize.FindKey("The robber ran away!");
        Assert.Single(SystemManager.Instance.m_MessageText.Text.Split('\n'), line => line == ranAway);
    }

    static GoutouManager Robbery()
    {
        var points = Enumerable.Range(0, 7).Select(i => new SceneObject($"Shop{i}").Spawn().Transform).ToArray();
        return new SceneObject("Robbery").Spawn().Add(new GoutouManager { EventPoints = points });
    }

    [Fact]
    public void ARestartRightAfterAClearIsNotEndedByTheClearsPendingHide()
    {
        var robbery = Robbery();
        robbery.EventStart(1);
        // One kill short of the full pattern, so the single AddKilled below clears the mission
        // without playing it through.
        robbery.KilledCnt = robbery.WavePattern.Length - 1;
        robbery.AddKilled();
        Seconds(.5f);
        // The restart falls between the clear and its delayed hide. The run must still be on three
        // seconds later, and its first robber must be out after four.
        robbery.EventStart(1);
        Seconds(3);
        Assert.True(Trophies.GoutouRunning);
        Seconds(1);
        Assert.Single(robbery.Enemies);
    }

    [Fact]
    public void StartingTheRobbersEndsTheInvasionAndAnEndedWaveStepMakesNothing()
    {
        var mission = Invasion();
        var robbery = Robbery();
        mission.EventStart(1);
        Assert.True(Trophies.UFOmission2Running);
        // No time passes between the two starts, so the invasion still has its first wave step
        // pending when it is ended. The wait of 3.7 seconds gives that step time to come due and
        // the robbers time to send their first enemy.
        robbery.EventStart(2);
        Assert.False(Trophies.UFOmission2Running);
        Seconds(3.7f);
        Assert.Empty(mission.Enemies);
        Assert.Single(robbery.Enemies);
        Assert.Equal(9, robbery.WavePattern.Length);
    }

    [Fact]
    public void TheWaveStepNeverReadsPastItsPattern()
    {
        var robbery = Robbery();
        robbery.EventStart(1);
        // One past the last index: the step has to notice this and return before it reads the
        // pattern.
        robbery.WaveCnt = robbery.WavePattern.Length;
        robbery.MakeEnemy();
        Assert.Empty(robbery.Enemies);
    }

    [Fact]
    public void AnyBoatAwayBringsTheRestBackAndOnlyEmptyBoatsGo()
    {
        var boats = Enumerable.Range(0, 3).Select(i =>
        {
            var boat = new SceneObject($"Swan{i}").Spawn();
            boat.Add(new SitObject());
            return boat;
        }).ToArray();
        var swans = new SceneObject("Swans").Spawn().Add(new SwanManager { SwanS = boats });
        // Somebody sits in the third boat, so hiding must leave it out. Showing then starts with
        // two boats away and one present.
        boats[2].Require<SitObject>().Sitting[0] = true;
        swans.SwanHide();
        Assert.Equal([false, false, true], boats.Select(boat => boat.Active));
        swans.SwanShow();
        Seconds(.5f);
        Assert.All(boats, boat => Assert.True(boat.Active));
    }

    [Fact]
    public void TheUfoComesBackWholeAfterBeingShotDown()
    {
        var sky = new SceneObject("Sky").Spawn();
        var ufo = sky.Child("UFO");
        var health = ufo.Add(new Health { m_MaxHealth = 50, m_CurrentHealth = 50 });
        ufo.Add(new UFO_AI());
        ufo.Active = false;
        // The sighting starts disabled and the UFO switched off, so what appears comes from the
        // check called below.
        var sighting = sky.Add(new UFOManager { UFOObj = ufo, UFO_RandomPoint = [sky.Child("Point").Transform], Enabled = false });
        SetTime(22);
        sighting.CharacterBeginCheck();
        Frames(5);
        Assert.True(sighting.Showed);
        health.SetHealthAmount(0);
        // Four in the morning is outside the UFO's hours, so this check hides it. Its health must
        // go back from 0 to 50 then, or the next sighting would start with a wreck.
        SetTime(4);
        sighting.CharacterBeginCheck();
        Assert.Equal((false, 50f), (sighting.Showed, health.m_CurrentHealth));
    }
}
