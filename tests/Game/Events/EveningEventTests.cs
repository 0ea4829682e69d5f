/*
 * Checks two evening events: the park show, which appears and is cleared by hour and by the
 * player's place, and the chapel bell, which falls when its health runs out. The show is decided
 * in CharacterBeginCheck, which the tests call by hand after At has set the clock and moved the
 * player.
 */
namespace Chimetown.Tests;

public sealed class EveningEventTests : WorldTest
{
    static readonly Vector3 InPark = new(-20, 0, -100), Away = new(120, 0, 120);

    /// <summary>
    /// GameTime is in seconds, so hour 17.5 becomes 63000. The frame afterwards lets the new hour
    /// and place take effect before the check.
    /// </summary>
    void At(float hour, Vector3 where)
    {
        World.GameTime = hour * 3600;
        World.m_CharacterController.Place(where, Quaternion.Identity);
        Frames();
    }

    SentaiManager Park()
    {
        var root = new SceneObject("SentaiManager");
        root.Transform.Position = InPark;
        var park = root.Add(new SentaiManager());
        park.EnemyTrms = [root.Child("Villain", new(2, 0, 0)).Transform];
        root.Spawn();
        Frames();
        return park;
    }

    /// <summary>Read as it stands, the park's turn would hide a show inside its hours, and bring it back at the next turn.</summary>
    [Fact]
    public void TheParkShowIsNotHiddenWithinItsHoursAndOnlyInTheParkAfterThem()
    {
        var park = Park();
        At(17.5f, InPark);
        park.CharacterBeginCheck();
        Seconds(1);
        var (white, villain) = (park.RangerWhite, park.Enemy[0]);
        Assert.True(park.Showed && white.Exists() && villain.Exists());

        At(20, InPark);
        // Repeated turns must keep the very same objects, neither hiding them nor spawning others.
        for (var turn = 0; turn < 3; turn++) park.CharacterBeginCheck();
        Assert.Equal((true, white, villain), (park.Showed, park.RangerWhite, park.Enemy[0]));

        // The hour alone does not clear the show: with the player away the villain stays, and the
        // same hour in the park removes it.
        At(21.5f, Away);
        park.CharacterBeginCheck();
        Assert.Single(park.Enemy);

        At(21.5f, InPark);
        park.CharacterBeginCheck();
        Frames();
        Assert.Empty(park.Enemy);
        Assert.False(villain.Exists());
    }

    [Fact]
    public void TheBellFallsOnlyOnceItsHealthIsSpent()
    {
        var bell = new SceneObject("Bell").Spawn();
        bell.Transform.Position = new(0, 6, 0);
        bell.Add(new SphereCollider { Radius = .5f });
        var body = bell.Add(new Body { Kinematic = true, Frozen = Freeze.All });
        var health = bell.Add(new ChapelBellFallTriger { m_MaxHealth = 100, m_CurrentHealth = 100 });
        // 40 of 100 leaves 60, so the body stays kinematic and hangs; the next blow of 80 exceeds
        // what is left.
        health.Damage(new Blow(40));
        Frames(10);
        Assert.Equal((false, true), (health.Fall, body.Kinematic));

        health.Damage(new Blow(80));
        Seconds(1);
        Assert.True(health.Fall);
        Assert.True(bell.Transform.Position.Y < 5, $"the bell has come down to {bell.Transform.Position.Y}");
    }
}
