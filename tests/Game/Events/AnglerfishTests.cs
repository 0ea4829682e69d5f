/*
 * Checks the cooking lesson's fight with the anglerfish: laying the fish out, resetting them, and
 * clearing the lesson with its trophy once the last is beaten. Kitchen builds the room and its
 * fish, and the tests then set health or position directly and run frames for the manager to
 * notice.
 */
namespace Chimetown.Tests;

public sealed class AnglerfishTests : WorldTest
{
    /// <summary>
    /// Fish i stands at (i * 3, 1, 0), which the tests use as its home place; neverOut is the index
    /// of a fish switched off before the room is spawned, and -1 leaves them all on.
    /// </summary>
    static (KateikaManager, SceneObject[]) Kitchen(int fish, int neverOut = -1)
    {
        var room = new SceneObject("Kitchen");
        var kitchen = room.Add<KateikaManager>();
        var all = Enumerable.Range(0, fish).Select(i =>
        {
            var one = room.Child($"Ankou{i}", new(i * 3, 1, 0));
            one.Add(new Body { HasGravity = false, Frozen = Freeze.All });
            one.Add(new Health { m_MaxHealth = 10 });
            one.Add<AnkouAI>();
            if (i == neverOut) one.Active = false;
            return one;
        }).ToArray();
        kitchen.Ankous = all;
        room.Spawn();
        return (kitchen, all);
    }

    static bool Won => TrophyManager.Instance!.MissionCheck(Trophy.ID.Event_Ankou);

    [Fact]
    public void LayingTheFishOutWinsNothingAndOnlyTheLastBeatenOneClearsTheLesson()
    {
        var (kitchen, fish) = Kitchen(3);
        Frames(2);
        // Moved away first, so that the reset has something to undo: fish 1 must return to (3, 1,
        // 0).
        fish[1].Transform.Position = new(8, 4, 8);
        kitchen.AnkouLifeReset();
        Assert.Equal(new Vector3(3, 1, 0), fish[1].Transform.Position);
        Assert.All(fish, one => Assert.Equal(10, one.Require<Vitals>().m_CurrentHealth));

        kitchen.AnkouCookSet();
        Frames(3);
        Assert.False(Won || kitchen.AnkouClearFlag);

        kitchen.AnkouLifeReset();
        fish[0].Require<Vitals>().m_CurrentHealth = 0;
        fish[2].Require<Vitals>().m_CurrentHealth = 0;
        Frames(3);
        Assert.False(kitchen.AnkouClearFlag);
        fish[1].Require<Vitals>().m_CurrentHealth = 0;
        Frames(3);
        Assert.True(kitchen.AnkouClearFlag && Won);
        // Beaten, each drops and then lies still, turned over.
        Seconds(1);
        Assert.All(fish, one => Assert.False(one.Require<AnkouAI>().Moving));
    }

    [Fact]
    public void AFishNeverOutStopsTheLayingThere()
    {
        var (kitchen, fish) = Kitchen(3, neverOut: 1);
        Frames(2);
        // Fish 0 is laid back at its home, but the laying stops at the inactive fish 1, so fish 2
        // stays where it was put.
        fish[0].Transform.Position = fish[2].Transform.Position = new(8, 4, 8);
        kitchen.AnkouCookSet();
        Assert.Equal((new Vector3(0, 1, 0), new Vector3(8, 4, 8)), (fish[0].Transform.Position, fish[2].Transform.Position));
    }
}
