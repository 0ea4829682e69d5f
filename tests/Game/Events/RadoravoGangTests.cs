/*
 * Drives two managers through the test world: one that keeps a gang's numbers up with waves of
 * helpers, and one that builds, peoples and pulls down a hideout. Gang and Hideout give each test
 * a manager in a spawned scene, and Beat fells a character with a single blow. Between steps the
 * tests let time pass with Seconds or Frames, then compare the managers' counters and lists with
 * the number of spawn points they were given.
 */
namespace Chimetown.Tests;

public sealed class RadoravoGangTests : WorldTest
{
    static readonly Vector3 Yard = new(40, 0, 40);

    /// <summary>
    /// Two first points and three added ones, so a count tells which set was used. The points are
    /// assigned before root.Spawn, so the manager already has them when its object enters the
    /// scene.
    /// </summary>
    static BuildingBreakManager Gang()
    {
        var root = new SceneObject("Gang");
        root.Transform.Position = Yard;
        var gang = root.Add<BuildingBreakManager>();
        gang.YakuzaParent = World.CharacterEnemy.Child("Radoravo").Transform;
        gang.RadoravoPoints = [.. Enumerable.Range(0, 2).Select(i => root.Child($"Wave{i}", new(i * 2, 0, 4)).Transform)];
        gang.RadoravoAddPoints = [.. Enumerable.Range(0, 3).Select(i => root.Child($"More{i}", new(i * 2, 0, -4)).Transform)];
        gang.KumityouMomoPoints = root.Child("Tower", new(0, 0, 8)).Transform;
        root.Spawn();
        return gang;
    }

    static RadoravoDungeonManager Hideout() => new SceneObject("Hideout").Spawn().Add<RadoravoDungeonManager>();

    static void Beat(SceneObject? someone) =>
        someone!.Require<Health>().Damage(100000, someone.Transform.Position, Vector3.Zero, World.m_Character);

    [Fact]
    public void HelpComesOnceAndTheBossSendsWavesWhileFewerThanTwentyStand()
    {
        var gang = Gang();
        gang.RadoravoVisible();
        // Calling twice in a row must not double the gang: the count below is 2, one for each of
        // RadoravoPoints, and not 4.
        gang.RadoravoVisible();
        Seconds(2.5f);
        Assert.Equal(2, gang.RadoravoCnt);
        Assert.StartsWith("KumityoRadoravo", gang.KumityoObj!.Name);
        Assert.Equal(Trophy.ID.Event_Radoravo, gang.KumityoObj.Require<Die>().TrophyID);

        // Counted at the limit, no wave comes; once some fall, waves come again.
        gang.RadoravoCnt = gang.RadoravoMax;
        // Only the counter was raised, not the number of bodies, so this shows that the limit is
        // judged by RadoravoCnt. The 21 seconds leave room for two waves at the pace seen below.
        Seconds(21);
        // The two first members and the boss: DestroyObj holds him, while RadoravoCnt, 2 when he
        // already stood, leaves him out.
        Assert.Equal(3, gang.DestroyObj.Count);
        gang.RadoravoCnt = 2;
        // Long enough for one wave and too short for a second: 2 + 3 = 5, where two waves would
        // give 8.
        Seconds(10.5f);
        Assert.Equal(2 + gang.RadoravoAddPoints.Length, gang.RadoravoCnt);

        // A beaten member counts down; with the boss beaten the waves stop for good.
        Beat(gang.DestroyObj[0]);
        // The fall is counted as time runs: 5 - 1 = 4, which is 1 + 3.
        Seconds(1);
        Assert.Equal(1 + gang.RadoravoAddPoints.Length, gang.RadoravoCnt);
        Beat(gang.KumityoObj);
        var made = gang.DestroyObj.Count;
        Seconds(21);
        Assert.Equal(made, gang.DestroyObj.Count);
        gang.DestroyMob();
        Assert.Empty(gang.DestroyObj);
    }

    [Fact]
    public void LeavingTheHideoutPullsItDownAndBringsTheCarsBackAsTheyWere()
    {
        var hideout = Hideout();
        // The cars are switched on first because ResetBuilding must restore the state they had
        // before CarONOFF(false), not simply switch them on.
        World.CarObjs.Active = true;
        hideout.MakeBuilding();
        hideout.CarONOFF(false);
        // Kept in a local so that the old object can still be asked whether it exists after the
        // reset.
        var inside = hideout.RadoravoInsideObj!;
        Frames(2);
        Assert.True(World.BGM_DungeonON);
        Assert.False(World.CarObjs.Active);

        // A second way in builds no second hideout.
        hideout.MakeBuilding();
        Assert.Same(inside, hideout.RadoravoInsideObj);

        // Of these two only the one made with 5 becomes a boss: Bosses has a single entry, and
        // beating that one is enough for CheckAllBossDefeat to turn true, with no frame in
        // between.
        var special = hideout.MakeMob(null, inside.Transform, true, 5)!;
        var tire = hideout.MakeMob(null, inside.Transform, true, 4)!;
        Assert.Equal(1.5f, tire.Transform.LocalScale.X, 3);
        Assert.Single(hideout.Bosses);
        Assert.False(hideout.CheckAllBossDefeat());
        Beat(special);
        Assert.True(hideout.CheckAllBossDefeat());

        hideout.ResetBuilding();
        Frames(2);
        Assert.False(inside.Exists());
        Assert.Empty(hideout.Enemies);
        // After a reset the list holds one null entry and is not empty, so code that walks Bosses
        // must allow for null.
        Assert.Equal([null], hideout.Bosses);
        Assert.True(World.CarObjs.Active);
        Assert.False(World.BGM_DungeonON);
        // Resetting with nothing built must do no harm, and the manager must still be able to
        // build again below.
        hideout.ResetBuilding();

        // Cars that were off before going in stay off after.
        World.CarObjs.Active = false;
        hideout.MakeBuilding();
        hideout.CarONOFF(false);
        hideout.ResetBuilding();
        Assert.False(World.CarObjs.Active);
    }

    [Fact]
    public void ARoomFiresOnceAndTheBossesHelpComesWhileFewStand()
    {
        var hideout = Hideout();
        hideout.MakeBuilding();
        var inside = hideout.RadoravoInsideObj!;
        Frames(2);
        // The help trigger is not Enabled at this point, yet the search has to find it along with
        // the others.
        var rooms = inside.GetAllInChildren<RadoravoDungeonEventTrigger>(true);
        var workers = rooms.First(room => room.eventType == RadoravoDungeonManager.EventType.Event1_MakeSagyoin);
        var help = rooms.First(room => room.AddToManager);
        Assert.Same(help, hideout.momoTrigger);
        Assert.False(help.Enabled);

        World.m_Character.Require<CharacterMotor>().Place(workers.Transform.Position, Quaternion.Identity);
        Seconds(.5f);
        // One enemy for each entry of TargetTrm. The same number after leaving and coming back
        // shows that SwitchON keeps the room from firing again.
        Assert.Equal(workers.TargetTrm.Length, hideout.Enemies.Count);
        Assert.True(workers.SwitchON);
        // Out of the room onto the roof, still within the hideout, and back.
        World.m_Character.Require<CharacterMotor>().Place(workers.Transform.Position + new Vector3(0, 9, 0), Quaternion.Identity);
        Seconds(.5f);
        World.m_Character.Require<CharacterMotor>().Place(workers.Transform.Position, Quaternion.Identity);
        Seconds(.5f);
        Assert.Equal(workers.TargetTrm.Length, hideout.Enemies.Count);

        // The special boss calls his help every ten seconds while five or fewer stand, whether or not it has come before.
        hideout.MakeMob(null, inside.Transform, true, 5);
        Seconds(3.5f);
        var afterFirst = hideout.Enemies.Count;
        // The workers, the boss himself (the 1) and his first help, which has come within 3.5
        // seconds.
        Assert.Equal(workers.TargetTrm.Length + 1 + help.TargetTrm.Length, afterFirst);
        Seconds(10);
        Assert.Equal(afterFirst + help.TargetTrm.Length, hideout.Enemies.Count);
        hideout.ResetBuilding();
    }
}
