/*
 * Checks the timing, places and ending of a fireworks show, and its restart from the festival.
 * StartFire enables a launcher that has switched itself off; shells then gather in Hanabis, are
 * sent up again from there, and the show's object is destroyed after 70 s. The tests run simulated
 * seconds and tell where a shell was launched by comparing its position with the fire points.
 */
namespace Chimetown.Tests;

public sealed class FireworksTests : WorldTest
{
    /// <summary>
    /// Points lie 10 apart, so a shell's position matches one of them at most. The frame at the end
    /// lets the launcher start and disable itself before StartFire.
    /// </summary>
    FireWorksManager Launcher(int points, bool festival = false)
    {
        var root = new SceneObject("FireWorks").Spawn();
        var launcher = root.Add(new FireWorksManager { MatsuriMode = festival });
        for (var i = 0; i < points; i++) launcher.FirePoints.Add(root.Child($"Point{i}", new(i * 10, 30, 0)).Transform);
        Frames();
        return launcher;
    }

    /// <summary>
    /// The match is exact; a shell that stands at no point gives -1.
    /// </summary>
    int PointOf(FireWorksManager launcher, SceneObject? shell) =>
        launcher.FirePoints.FindIndex(point => point.Position == shell!.Transform.Position);

    [Fact]
    public void TenShellsGoUpHalfASecondApartAtThePointsInTurn()
    {
        var launcher = Launcher(3);
        Assert.False(launcher.Enabled);
        launcher.StartFire(0);
        Seconds(4.9f);
        Assert.Empty(launcher.Hanabis);
        List<int> points = [];
        for (var shell = 0; shell < 10; shell++)
        {
            // Nothing flies before 5 s. The first look is at 5.1 s and the others follow every .5
            // s, about .1 s after each launch and so clear of its edge.
            Seconds(shell == 0 ? .2f : .5f);
            Assert.Equal(shell + 1, launcher.Hanabis.Count);
            points.Add(PointOf(launcher, launcher.Hanabis[^1]));
        }

        Assert.Equal([0, 1, 2, 0, 1, 2, 0, 1, 2, 0], points);
        // Waits until the first shell is sent up again, seen by its leaving point 0. The limit of
        // 150 frames keeps a launcher that does not relaunch from hanging the test.
        for (var frame = 0; frame < 150 && PointOf(launcher, launcher.Hanabis[0]) == 0; frame++) Frames();
        Assert.Equal(2, PointOf(launcher, launcher.Hanabis[0]));
        Assert.Equal(7, launcher.Hanabis.ConvertAll(shell => shell!.Name).Distinct().Count());
    }

    [Fact]
    public void AFestivalShowPutsOneShellAtEveryPointRoundTheListOfShells()
    {
        var launcher = Launcher(12, festival: true);
        launcher.StartFire(1);
        // 5 s of delay, twelve launches .2 s apart and half a second to spare, 7.9 s in all.
        Seconds(5 + 12 * .2f + .5f);
        Assert.Equal(12, launcher.Hanabis.Count);
        // Shells 10 and 11 repeat the names of 0 and 1, so the list of shells comes round after
        // ten.
        Assert.Equal(launcher.Hanabis[0]!.Name, launcher.Hanabis[10]!.Name);
        Assert.Equal(launcher.Hanabis[1]!.Name, launcher.Hanabis[11]!.Name);
        Assert.Equal(1, launcher.NextPoint);
    }

    /// <summary>Spent shells go up again until 65 s, are cleared after it, and at 70 s the show is gone.</summary>
    [Fact]
    public void TheShowRelaunchesThenClearsAndIsGoneAfterSeventySeconds()
    {
        var launcher = Launcher(3);
        var shows = launcher.Owner;
        launcher.StartFire(0);
        Seconds(30);
        // Relaunching replaces shells within the list, so the count stays at ten.
        Assert.Equal(10, launcher.Hanabis.Count);
        Assert.Contains(launcher.Hanabis, shell => shell.Exists() && shell.GetInChildren<ParticleEmitter>()!.IsAlive);
        var shells = launcher.Hanabis.ToArray();
        // At 68 s spent shells are being cleared but the show still stands; three seconds more
        // take it past 70.
        Seconds(38);
        Assert.Contains(shells, shell => !shell.Exists());
        Assert.True(shows.Exists());
        Seconds(3);
        Assert.False(shows.Exists());
        Assert.All(shells, shell => Assert.False(shell.Exists()));
    }

    [Fact]
    public void BuyingTheFestivalFireworksAgainEndsTheFirstShow()
    {
        var festival = new SceneObject("Matsuri").Spawn();
        var starter = festival.Add(new MatsuriManager { FireworksPoint = [festival.Child("Point", new(0, 40, 0)).Transform] });
        starter.StartFireWorks();
        Frames(2);
        var first = starter.fireobj!;
        Assert.True(first.Get<FireWorksManager>()!.Enabled);
        Seconds(6);
        starter.StartFireWorks();
        // One frame is enough for the old show to go, and the new one is checked a frame later, as
        // a different object at the same point.
        Frames();
        Assert.False(first.Exists());
        Frames();
        Assert.True(starter.fireobj.Exists() && starter.fireobj != first);
        Assert.Equal(festival.Transform.Find("Point")!.Position, starter.fireobj.Transform.Position);
    }
}
