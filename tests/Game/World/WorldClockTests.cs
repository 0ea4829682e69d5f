/*
 * Checks what the world's clock governs: jumps to the next fixed time, pauses, lesson notices,
 * light, and the music after a battle, along with the places and heavy areas that depend on
 * position and flags. GameTime counts seconds from midnight, so 27000 is 7:30. Where the hour
 * matters, SetTime sets the clock and runs enough frames for each frame slot to react before the
 * result is read.
 */
using static Chimetown.Game.World.SystemManager;

namespace Chimetown.Tests;

public class WorldClockTests : WorldTest
{
    /// <summary>
    /// A time that is already a fixed one moves on to the next: 27000 (7:30) gives 31200 (8:40).
    /// From 23:00 the jump crosses midnight and adds a day, while 86400 stays where it is.
    /// </summary>
    [Theory]
    [InlineData(26500, 27000, 0)]
    [InlineData(27000, 31200, 0)]
    [InlineData(82800, 0, 1)]
    [InlineData(86400, 86400, 0)]
    public void NextTimeStopsAtTheNextFixedTime(float from, float to, int days)
    {
        (World.GameTime, World.week) = (from, 6);
        World.NextTime();
        // Day 6 is the last of the week, so a new day wraps it to 0.
        Assert.Equal((to, days, days == 0 ? 6 : 0), (World.GameTime, World.day, World.week));
    }

    [Fact]
    public void PausingAndTheStopOptionHoldTheClock()
    {
        var start = World.GameTime;
        Clock.Scale = 0;
        Frames(10);
        (Clock.Scale, SettingManager.Instance.StopTheClock) = (1, true);
        Frames(10);
        // The pause and the option each hold the clock for ten frames in turn, so this one
        // comparison covers both.
        Assert.Equal(start, World.GameTime);
    }

    [Theory]
    [InlineData(BodyKind.Boy)]
    [InlineData(BodyKind.Girl)]
    public void TheFirstLessonIsAnnouncedOnceWithItsOwnHours(int character)
    {
        World.ChangeSelectCharacter(character, true);
        SetTime(8, 40);
        Assert.True(World.m_CanvasEventNotice.Active);
        Assert.EndsWith("8:40-9:30", World.m_EventNoticeText.Text);

        // Gives the notice time to go away; setting the same minute again must then not bring it
        // back.
        Seconds(6);
        SetTime(8, 40);
        Assert.False(World.m_CanvasEventNotice.Active);
    }

    [Fact]
    public void LeavingALitRoomInTheSmallHoursGivesNight()
    {
        World.m_CharacterController.SetPosition(new(100, .1f, -25));
        SetTime(2);
        // At 2:00 the lamps' colour still wins indoors; outside, the night keeps the colours of
        // 19:00.
        Assert.Equal(ColorLightLamps, World.LightChangeColor);

        World.m_CharacterController.SetPosition(Vector3.Zero);
        Frames(2);
        Assert.Equal((ColorLight1900, SkyboxColor1900), (World.LightChangeColor, World.GetSkyboxTimeColor()));
    }

    /// <summary>
    /// The rows sit close to the edges: x 20.04 is inside the school and 20.03 outside, and height
    /// 18 is the fourth floor while 17 is not. The last two differ only in the detail flag.
    /// </summary>
    [Theory]
    [InlineData(20.04f, 0, 90, false, PlaceID.SchoolIn)]
    [InlineData(20.03f, 0, 90, false, PlaceID.SchoolOut)]
    [InlineData(150, 0, 208, false, PlaceID.SchoolGround)]
    [InlineData(140, 18, -100, false, PlaceID.Zeimusyo4F)]
    [InlineData(140, 17, -100, false, PlaceID.Zeimusyo)]
    [InlineData(-10, 0, -20, false, PlaceID.Jutaku)]
    [InlineData(-10, 0, -20, true, PlaceID.Convenience)]
    public void TheFirstBoxThatSurroundsAPointNamesItsPlace(float x, float y, float z, bool detail, PlaceID place) =>
        Assert.Equal(place, NowPlace(new(x, y, z), detail));

    [Fact]
    public void HeavyAreasFollowTheirFlagsAndTheStoreWakesOneItemAFrame()
    {
        var (desks, floor) = (new SceneObject { Active = false }, new SceneObject().Spawn());
        World.Mesh_SchlTukueIsuSet2_1 = desks;
        World.Obj_ConSyohinsA = [floor.Child("a"), floor.Child("b"), floor.Child("c")];
        Frames(3);

        // The argument is an assignment, so the flag and the area's visibility are set to the same
        // value in one go.
        VisibleArea("SchlTukueIsuSet2_1", Visible_ConvenienceSyohinCollHit2 = true);
        Frames();
        // The desks appear together, but only one of the three goods has its body after the first
        // frame.
        Assert.Equal((true, 1), (desks.Active, floor.GetAllInChildren<Body>().Count));
        Frames(3);
        VisibleArea("SchlTukueIsuSet2_1", Visible_ConvenienceSyohinCollHit2 = false);
        Frames(4);
        Assert.False(desks.Active);
        Assert.Null(floor.Find("b")!.Get<Body>());
    }

    [Fact]
    public void ABattleTakesTheMusicUntilItsLastEnemyIsGone()
    {
        var (first, second) = (World.ChangeCharacter[0], World.ChangeCharacter[2]);
        // The first enemy is added twice and must count once, hence 2 and not 3.
        foreach (var enemy in new[] { first, first, second }) World.BattleCntAdd(enemy, true);
        SetTime(12, 30);
        Assert.Equal((2, BGM_MainID.Battle1), (World.BattleCnt[World.m_CharaNum], World.Sound_BGM_MainID));

        // This enemy never reports that it has left the battle; its destruction alone must take it
        // out of the count.
        first.Destroy();
        Frames();
        World.BattleCntAdd(second, false);
        Assert.Equal((0, BGM_MainID.main_Afternoon), (World.BattleCnt[World.m_CharaNum], World.Sound_BGM_MainID));
    }
}
