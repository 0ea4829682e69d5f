/*
 * Checks the swarm of moths that comes to the store in the afternoon: its hours, its arrival one
 * by one, its leaving, and the clear with its trophy and the clerk's thanks. Swarm builds the
 * event around one moth that belongs to the shop and puts the player in the store; SetTime then
 * starts or ends the event. GaS holds the moths that came, while m_Health also holds the shop's
 * own at index 0.
 */
using Chimetown.Content.People;

namespace Chimetown.Tests;

public sealed class StoreMothTests : WorldTest
{
    static readonly Vector3 InStore = new(-10, 0, -20);

    static TrophyManager Trophies => TrophyManager.Instance!;

    GaAI_GotoPoints Swarm(SceneObject? clerk = null)
    {
        var root = new SceneObject("GaAI_GotoPoints");
        // Built disabled. The event enables it while moths are still due and disables it again
        // when the swarm is hidden.
        var swarm = root.Add(new GaAI_GotoPoints { Enabled = false, Clerk = clerk });
        swarm.GaParentTrm = root.Child("Swarm").Transform;
        swarm.PosTen = [root.Child("Point", InStore + new Vector3(0, 1.4f, 2)).Transform];
        var moth = root.Adopt(Moth.Build("Ga"));
        moth.Transform.Position = InStore + new Vector3(1, 1.4f, 0);
        swarm.GaObj = moth;
        root.Spawn();
        World.m_CharacterController.Place(InStore, Quaternion.Identity);
        Frames();
        return swarm;
    }

    /// <summary>
    /// Includes the shop's own moth, so 1 means that the swarm has gone.
    /// </summary>
    static int MothsOut() => Scenes.Active.GetAll<GaAI_Conveni>().Count;

    /// <summary>
    /// Both ends are excluded: 15:30:00 and 17:00:00 are outside, 15:30:01 and 16:59:59 inside.
    /// </summary>
    [Theory]
    [InlineData(15, 30, 0, false)]
    [InlineData(15, 30, 1, true)]
    [InlineData(16, 59, 59, true)]
    [InlineData(17, 0, 0, false)]
    public void TheSwarmComesOnlyStrictlyBetweenHalfPastThreeAndFive(int hour, int minute, int second, bool inside) =>
        Assert.Equal(inside, GaAI_GotoPoints.IsInWindow(SystemManager.At(hour, minute) + second));

    [Fact]
    public void TenMothsComeOneASecondAndStayWhileThePlayerIsAwayThenGoAfterFive()
    {
        var swarm = Swarm();
        SetTime(15, 31);
        Assert.True(swarm.Showed);
        Assert.Single(swarm.GaS);
        // The first moth came at once, so after 9.5 seconds there are ten; with the shop's own
        // that makes eleven healths.
        Seconds(9.5f);
        Assert.Equal((10, 11, true), (swarm.GaS.Count, swarm.m_Health.Count, swarm.Enabled));

        World.m_CharacterController.Place(new(60, 0, 60), Quaternion.Identity);
        SetTime(17, 5);
        Assert.True(swarm.Showed, "nobody is there to see them go");

        // With the player back in the store, the hour that has already passed takes effect within
        // 31 frames, without another change of time.
        World.m_CharacterController.Place(InStore, Quaternion.Identity);
        Frames(31);
        Assert.Equal((false, 0, 1), (swarm.Showed, swarm.GaS.Count, MothsOut()));
    }

    /// <summary>
    /// After three seconds some moths are still due. Ten more seconds must add none, which shows
    /// that hiding also cancels those to come.
    /// </summary>
    [Fact]
    public void HidingTheSwarmWhileItIsComingStopsItComing()
    {
        var swarm = Swarm();
        SetTime(15, 31);
        Seconds(3);
        Assert.InRange(swarm.GaS.Count, 3, 5);

        SetTime(17, 5);
        Assert.False(swarm.Showed);
        Seconds(10);
        Assert.Equal((0, 1, false), (swarm.GaS.Count, MothsOut(), swarm.Enabled));
    }

    /// <summary>
    /// The swarm has no clerk here, so the clear must get through its thanks without one.
    /// </summary>
    [Fact]
    public void WithoutAClerkTheClearStillWinsTheTrophy()
    {
        var swarm = Swarm();
        SetTime(15, 31);
        Seconds(10.5f);
        foreach (var health in swarm.m_Health) health!.Damage(100);
        Frames(31);
        Assert.True(swarm.GameClear);
        Assert.True(Trophies.MissionCheck(Trophy.ID.Event_Ga));
    }

    /// <summary>
    /// Ten moths down with the shop's own still alive is no clear; the eleventh completes it. The
    /// clerk's liking then rises by ClerkThanks, and the greeting returns to the clerk's usual
    /// words about three seconds later.
    /// </summary>
    [Fact]
    public void SwattingAllButTheShopsOwnMothIsNoClearAndSwattingItTooThanksThePlayer()
    {
        var clerk = new SceneObject("Clerk");
        var record = clerk.Add(new CharacterStatus { SieldMax = 0, ID = 120 });
        var chat = clerk.Add(new ChatEvent { str_Aisatu = "いらっしゃいませ。" });
        clerk.Add<CharacterAI>();
        clerk.Spawn();
        var swarm = Swarm(clerk);
        // Read before the event, so that the rise is measured against the clerk's starting value.
        var liking = record.Likability[Player.ID];

        SetTime(15, 31);
        Assert.Equal("ガがいっぱいで大変！", chat.str_Aisatu);
        Seconds(10.5f);
        foreach (var health in swarm.m_Health.Skip(1)) health!.Damage(100);
        Frames(31);
        Assert.False(swarm.GameClear);

        swarm.m_Health[0]!.Damage(100);
        Frames(31);
        Assert.True(swarm.GameClear);
        Assert.Equal(liking + GaAI_GotoPoints.ClerkThanks, record.Likability[Player.ID]);
        Assert.Equal("ガがいっぱいで大変！", chat.str_Aisatu);
        Seconds(3.1f);
        Assert.Equal("いらっしゃいませ。", chat.str_Aisatu);
        // Checked again after the wait, because the thanks must be counted once and not once per
        // check.
        Assert.Equal(liking + GaAI_GotoPoints.ClerkThanks, record.Likability[Player.ID]);
    }

    /// <summary>
    /// The hit switches gravity on and kinematic off at once, but the frozen body holds the moth in
    /// the air: still frozen after .3 seconds, free after .7.
    /// </summary>
    [Fact]
    public void AStruckMothIsLetGoToFallHalfASecondLater()
    {
        var swarm = Swarm();
        var (moth, body) = (swarm.GaObj!.Require<GaAI_Conveni>(), swarm.GaObj!.Require<Body>());
        swarm.GaObj!.Require<Vitals>().Damage(Moth.Health);
        Assert.Equal((true, false, Freeze.All), (body.HasGravity, body.Kinematic, body.Frozen));
        Seconds(.3f);
        Assert.True(moth.isDie);
        Assert.Equal(Freeze.All, body.Frozen);
        Seconds(.4f);
        Assert.Equal(Freeze.None, body.Frozen);
    }

    /// <summary>
    /// The floor's top lies level with InStore, so the points are 1.3 and 2.6 metres above it. The
    /// low one is kept, while the high one and the null are dropped.
    /// </summary>
    [Fact]
    public void MothsGoOnlyWhereThePlayerCanSwatThem()
    {
        var floor = new SceneObject("ShopFloor");
        floor.Transform.Position = InStore + new Vector3(0, -.5f, 0);
        floor.Add(new BoxCollider { Size = new(8, 1, 8) });
        floor.Spawn();
        var root = new SceneObject("Points");
        var (low, high) = (root.Child("Low", InStore + new Vector3(1, 1.3f, 1)).Transform, root.Child("High", InStore + new Vector3(-1, 2.6f, 1)).Transform);
        root.Spawn();
        Frames();

        Assert.Equal([low], GaAI_GotoPoints.Reachable([low, high, null]));
    }
}
