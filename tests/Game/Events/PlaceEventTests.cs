/*
 * Tests the events that appear at a place during certain hours: the table's time windows and
 * boxes, the rule for a beaten list, and the life of one event from notice to trophy. Dummies is a
 * small event on a real table row; Event puts it in the scene, At sets the clock and the player,
 * and Turn runs the check that shows or hides it. Since a check goes by the world's present time
 * and place, At must come before Turn.
 */
namespace Chimetown.Tests;

public sealed class PlaceEventTests : WorldTest
{
    static PlaceEventRow Row(string manager) => PlaceEventTable.Of(manager);

    /// <summary>
    /// The edges themselves are outside: 19:00:00 is not in but one second later is. The UFO's
    /// window starts at 20:00 and ends at 3:00, so 23:00 and 2:59:59 are in while 3:00 and noon are
    /// out.
    /// </summary>
    [Theory]
    [InlineData("HoneoManager", 19, 0, 0, false)]
    [InlineData("HoneoManager", 19, 0, 1, true)]
    [InlineData("HoneoManager", 23, 59, 59, true)]
    [InlineData("HoneoManager", 0, 0, 30, false)]
    [InlineData("UFOManager", 20, 0, 0, false)]
    [InlineData("UFOManager", 23, 0, 0, true)]
    [InlineData("UFOManager", 2, 59, 59, true)]
    [InlineData("UFOManager", 3, 0, 0, false)]
    [InlineData("UFOManager", 12, 0, 0, false)]
    [InlineData("BeachBBQManager", 17, 30, 1, true)]
    [InlineData("BeachBBQManager", 21, 0, 0, false)]
    [InlineData("SuiroGaikotuManager", 12, 0, 0, true)]
    public void WindowsAreStrictAndTheNightOneRunsOverMidnight(string manager, int hour, int minute, int second, bool inside) =>
        Assert.Equal(inside, Row(manager).InWindow(SystemManager.At(hour, minute) + second));

    /// <summary>
    /// A side the table leaves empty sets no bound: the chapel has a floor but no ceiling, so
    /// height 500 is in, and SuiroGaikotu has a ceiling but no floor, so -3 is in.
    /// </summary>
    [Theory]
    [InlineData("ChapelEventManager", 280, 9, -190, true)]
    [InlineData("ChapelEventManager", 250, 9, -190, false)]
    [InlineData("ChapelEventManager", 280, 5.9f, -190, false)]
    [InlineData("ChapelEventManager", 280, 500, -190, true)]
    [InlineData("SuiroGaikotuManager", 290, -3, 60, true)]
    [InlineData("SuiroGaikotuManager", 290, 1.4f, 60, false)]
    [InlineData("SentaiManager", 0, 0, 0, true)]
    [InlineData("SentaiManager", 0, 0, 93, false)]
    public void BoxesAreStrictAndOpenWhereTheTableLeavesASideEmpty(string manager, float x, float y, float z, bool inside) =>
        Assert.Equal(inside, Row(manager).InBox(new(x, y, z)));

    [Fact]
    public void AListIsBeatenOnlyWhenItHasEntriesAndNoneStands()
    {
        static Vitals Standing(float health) => new() { m_CurrentHealth = health };
        Assert.False(PlaceEvent.AllBeaten([]));
        Assert.False(PlaceEvent.AllBeaten([Standing(0), Standing(5), Standing(0)]));
        // A missing entry does not stand in the way of a win, and health below zero counts as
        // beaten like zero.
        Assert.True(PlaceEvent.AllBeaten([Standing(0), null, Standing(-3)]));
    }

    /// <summary>An event that shows three dummies at the chapel, one every tenth of a second.</summary>
    sealed class Dummies : PlaceEvent
    {
        public string Table = "ChapelEventManager";
        public readonly List<SceneObject> Made = [];

        protected override string RowName => Table;

        public override IEnumerator<Wait> CharacterShow()
        {
            // Set before the first wait, so a check that comes while the show is still running
            // finds the event shown: it starts no second show and can hide this one.
            Showed = true;
            for (var i = 0; i < 3; i++)
            {
                var dummy = new SceneObject($"Dummy{i}").Spawn();
                // Each dummy is listed before the wait that follows it, so a hide in mid-show
                // finds the ones made so far.
                m_EnemyHealth.Add(dummy.Add(new Vitals { m_MaxHealth = 10, m_CurrentHealth = 10 }));
                Made.Add(dummy);
                yield return Wait.Seconds(.1f);
            }
            // Reached only when the show runs to its end. The check for a win needs the event
            // enabled, so it cannot judge a half-made list.
            Enabled = true;
        }

        public override void CharacterHide()
        {
            foreach (var dummy in Made) Remove(dummy);
            Made.Clear();
            HideDone();
        }

        public void Turn() => CharacterBeginCheck();
    }

    Dummies Event(string table = "ChapelEventManager")
    {
        // Table is set before Spawn, so the row is known when the event enters the scene. It
        // starts disabled and is enabled by its own show.
        var dummies = new SceneObject("Dummies").Add(new Dummies { Table = table, Enabled = false });
        dummies.Owner.Spawn();
        Frames();
        return dummies;
    }

    void At(float hour, Vector3 where)
    {
        // The clock runs in seconds, so 20.9 hours is 20:54. The frame at the end lets the world
        // take in the new position before the next Turn.
        World.GameTime = hour * 3600;
        World.m_CharacterController.Place(where, Quaternion.Identity);
        Frames();
    }

    /// <summary>
    /// A notice is either waiting in the list or on the screen, so both are counted.
    /// </summary>
    static int Notices(string hours) =>
        World.EventNoticeTxt.Count(text => text.EndsWith(hours)) + (World.m_CanvasEventNotice.Active && World.m_EventNoticeText.Text.EndsWith(hours) ? 1 : 0);

    static readonly Vector3 InChapel = new(280, 9, -190), Away = new(0, 0, 0);

    [Fact]
    public void AnEventShowsInItsHoursInItsBoxStaysWhenThePlayerLeavesAndGoesWhenItsHoursEnd()
    {
        var dummies = Event();
        // The hour is right but the player is elsewhere: the notice comes and the show does not.
        At(19, Away);
        dummies.Turn();
        Assert.False(dummies.Showed);
        Assert.Equal(1, Notices("18:00-21:00"));

        At(19, InChapel);
        dummies.Turn();
        // The second check comes during the show and must not add to the three dummies.
        dummies.Turn();
        Seconds(.5f);
        Assert.Equal((true, 3), (dummies.Showed, dummies.Made.Count));

        At(20.9f, Away);
        dummies.Turn();
        Assert.True(dummies.Showed);

        At(21.1f, Away);
        dummies.Turn();
        Frames();
        // The scene itself is searched, since an emptied list would not prove that the objects are
        // gone.
        Assert.Equal((false, 0), (dummies.Showed, Scenes.Active.GetAll<Vitals>().Count(v => v.Owner.Name.StartsWith("Dummy"))));
    }

    [Fact]
    public void AHideInTheMiddleOfAShowStopsItMaking()
    {
        var dummies = Event();
        At(19, InChapel);
        dummies.Turn();
        // One frame has passed, so the show is in its first wait with one dummy made. The half
        // second below would be enough for the other two if it were still running.
        At(22, InChapel);
        dummies.Turn();
        Seconds(.5f);
        Assert.Equal((false, 0, false), (dummies.Showed, dummies.Made.Count, dummies.Enabled));
    }

    [Fact]
    public void NoticesComeOnceInAWorldOrAtEveryShowAndNotOnceTheTrophyIsWon()
    {
        var once = Event();
        // The hours are entered, left and entered again, with the player away throughout. The
        // second day adds no notice.
        for (var day = 0; day < 2; day++)
        {
            At(19, Away);
            once.Turn();
            At(22, Away);
            once.Turn();
        }
        Assert.Equal(1, Notices("18:00-21:00"));

        TrophyManager.Instance!.MissionClear(Trophy.ID.Event_Wedding1);
        // A new event has no notice behind it, so the count staying at 1 is due to the trophy.
        var again = Event();
        At(19, Away);
        again.Turn();
        Assert.Equal(1, Notices("18:00-21:00"));
    }

    [Fact]
    public void TheTrophyIsWonOnAClearSlotAfterTheShowEndsAndOnlyOnce()
    {
        var dummies = Event();
        At(19, InChapel);
        dummies.Turn();
        // Turn runs the show as far as its first wait, so the first dummy is already there to be
        // hit.
        dummies.m_EnemyHealth[0]!.Damage(100);
        Assert.False(dummies.Enabled, "the check waits for the show to end");

        // Long enough for the show to end and a check to come round; two dummies still stand, so
        // there is no win.
        Frames(31);
        Assert.False(dummies.Clear);
        foreach (var health in dummies.m_EnemyHealth) health!.Damage(100);
        Frames(31);
        // Winning disables the event again, which stops further checks.
        Assert.Equal((true, false), (dummies.Clear, dummies.Enabled));
        Assert.True(TrophyManager.Instance!.MissionCheck(Trophy.ID.Event_Wedding1));
    }
}
