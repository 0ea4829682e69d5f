/*
 * Checks two fights won by beating everyone: the gang on the dance floor and the kick boxing
 * match. DanceFloor builds a zone with spawn points, Put walks the player in, and Beat empties
 * health directly; the managers notice on later frames, so each step is followed by some. Winning
 * is read from the trophy manager.
 */
namespace Chimetown.Tests;

public sealed class GangFightTests : WorldTest
{
    static readonly Vector3 Floor = new(30, 0, 30);

    /// <summary>
    /// Points and parent are assigned before the root is spawned, so the gang has them when it
    /// starts. Black points lie at z -3 and red ones at z 3.
    /// </summary>
    static BlackSheckersManager DanceFloor(int blacks, int reds)
    {
        var root = new SceneObject("Floor");
        root.Transform.Position = Floor;
        root.Add(new BoxCollider { Size = new(4, 4, 4), IsZone = true });
        var gang = root.Add<BlackSheckersManager>();
        gang.EnemyParent = root.Child("Members").Transform;
        gang.BlackTrm = [.. Enumerable.Range(0, blacks).Select(i => root.Child($"Black{i}", new(i * 2, 0, -3)).Transform)];
        gang.RedTrm = [.. Enumerable.Range(0, reds).Select(i => root.Child($"Red{i}", new(i * 2, 0, 3)).Transform)];
        root.Spawn();
        return gang;
    }

    static void Put(Vector3 at) => World.m_Character.Require<CharacterMotor>().Place(at, Quaternion.Identity);

    static void Beat(IEnumerable<SceneObject?> members)
    {
        foreach (var member in members) member!.Require<Vitals>().m_CurrentHealth = 0;
    }

    static bool Won => TrophyManager.Instance!.MissionCheck(Trophy.ID.BlackSheckerLV1);

    [Fact]
    public void FiveDanceThenTheWholeGangDropsInAndBeatingItWinsOnce()
    {
        var gang = DanceFloor(2, 6);
        Put(Floor);
        Seconds(1);
        Assert.Equal(5, gang.EnemyObj.Count);
        Assert.All(gang.EnemyObj, member => Assert.Equal(BlackSheckersManager.DanceState, member!.Get<GenericAnime>()!.m_BaseStateName));
        Assert.StartsWith("BlackTaitsu", gang.EnemyObj[0]!.Name);

        var first = gang.EnemyObj.ToArray();
        // Four of the five are beaten, which must not start the next wave; it waits for the last
        // one.
        Beat(first.Skip(1));
        Seconds(1);
        Assert.Equal(0, gang.WaveCnt);
        Beat(first.Take(1));
        // Stops as soon as all 2 + 6 have appeared, since the height check below needs them still
        // in the air; the limit of 120 frames ends the wait if they do not come.
        for (var frame = 0; frame < 120 && gang.EnemyObj.Count < 8; frame++) Frames();
        Assert.Equal(1, gang.WaveCnt);
        Assert.Equal(8, gang.EnemyObj.Count);
        Assert.All(first, member => Assert.False(member.Exists() && member!.Active));
        // Members are paired with the points in spawn order, blacks before reds, and each must
        // still be more than 5 above its own.
        Assert.All(gang.EnemyObj.Zip(gang.BlackTrm.Concat(gang.RedTrm)), pair => Assert.True(pair.First!.Transform.Position.Y > pair.Second!.Position.Y + 5));
        Assert.False(Won);

        Beat(gang.EnemyObj);
        Seconds(1);
        Assert.True(Won);
        Assert.Empty(gang.EnemyObj);
        Assert.False(gang.Enabled);

        // Once beaten, the floor stays quiet while the town is loaded.
        Put(Vector3.Zero);
        Seconds(.5f);
        Put(Floor);
        Seconds(1);
        Assert.Empty(gang.EnemyObj);
    }

    [Fact]
    public void TheMatchWaitsForBothFightersAndIsWonWhenBothAreDown()
    {
        var gym = new SceneObject("Gym").Spawn().Add<KickBoxingManager>();
        var fighters = Enumerable.Range(0, 2).Select(i =>
        {
            var fighter = new SceneObject($"Fighter{i}");
            fighter.Add(new Health { m_MaxHealth = 10 });
            // Each fighter reports itself to the match under its own ArrayNum, 0 or 1, so it
            // counts only after it has been spawned.
            fighter.Add(new ResourceCharaEventRegist { etype = ResourceCharaEventRegist.Etype.KickBoxing, ArrayNum = i });
            return fighter;
        }).ToArray();
        fighters[0].Spawn();
        Frames(2);
        // With one fighter present the start is refused without harm, and the same call succeeds
        // once the second has joined.
        gym.EventStart();
        Assert.False(gym.EventBegined);
        fighters[1].Spawn();
        Frames(2);
        gym.EventStart();
        Assert.True(gym.EventBegined);

        // One fighter down is not enough; the match is cleared, and the trophy given, when the
        // second falls too.
        fighters[0].Require<Vitals>().m_CurrentHealth = 0;
        Frames(2);
        Assert.False(gym.Clear);
        fighters[1].Require<Vitals>().m_CurrentHealth = 0;
        Frames(2);
        Assert.True(gym.Clear);
        Assert.True(TrophyManager.Instance!.MissionCheck(Trophy.ID.KickBox));
    }
}
