/*
 * Checks what happens to the people of the world: switching the played character, popularity, the
 * talk prompt, warps on foot and on horseback, the child form, and the buttons that certain bodies
 * bring. Each test starts in the yard that the base class loads, changes the shared World state or
 * a character's record, lets frames pass where the world needs them to react, and then reads the
 * result. Tests that touch process-wide state, such as the culture or the mission manager's
 * instance, put it back in a finally block.
 */
using System.Globalization;
using Chimetown.Content.People;

namespace Chimetown.Tests;

public class WorldCharacterTests : WorldTest
{
    static CharacterStatus Record(int kind) => World.ChangeCharacter[kind].Require<CharacterStatus>();

    [Fact]
    public void EachMainCharacterTestsAsItsOwnKind() =>
        Assert.Equal([0, 1, 2, 3, 4], World.ChangeCharacter.Select(character => SystemManager.GetCharaNum(character, true)));

    [Fact]
    public void AfterASwitchOnlyTheNewCharacterAnswersTheKeys()
    {
        // Both transforms are taken before the switch, because World.m_Character refers to someone
        // else afterwards.
        var (girl, child) = (World.m_Character.Transform, World.ChangeCharacter[BodyKind.ChildBoy].Transform);
        Seconds(1);
        var (girlAt, childAt) = (girl.Position, child.Position);
        World.MessageAdd("饭团\n-￥120", 3);
        World.ChangeSelectCharacter(BodyKind.ChildBoy, true);
        // The switch must take the line given just before it out of the log.
        Assert.DoesNotContain("饭团\n-￥120", World.messtr);
        Keyboard[Key.W] = true;
        Seconds(1);

        // One held key serves both checks: the girl may drift .05 at most while the child has to
        // cover more than 1.
        AssertNear(girlAt, girl.Position, .05f);
        Assert.True(Vector3.Distance(childAt, child.Position) > 1);
        Assert.Equal(("Character 1", "Player", "Default_Child"), (girl.Owner.Tag, child.Owner.Tag, World.m_CameraController.State.Name));
    }

    /// <summary>Runs in a language that writes a decimal comma and a true minus sign, as several do.</summary>
    static void InALanguageOfCommas(Action run)
    {
        // The invariant culture is read-only, so a clone is changed instead.
        var (language, commas) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        (commas.NumberFormat.NumberDecimalSeparator, commas.NumberFormat.NegativeSign) = (",", "\u2212");
        CultureInfo.CurrentCulture = commas;
        try
        {
            run();
        }
        finally
        {
            // Runs even when an assertion inside the action throws, so that a failing test does
            // not leave its commas to the next one.
            CultureInfo.CurrentCulture = language;
        }
    }

    [Fact]
    public void PopularityCountsEveryoneButOnlyAPupilCanLoveAPupil()
    {
        Record(BodyKind.Boy).Likability[Player.ID] = 70;
        Record(BodyKind.ChildBoy).Likability[Player.ID] = 500;
        Record(BodyKind.ChildGirl).Likability[Player.ID] = 29;
        Record(BodyKind.CatButler).StoredLikability[Player.ID] = 900;
        World.PopCalcBegin();
        // PopCalcBegin only sets the count going. The 31 frames, as many as SetTime runs, let
        // every frame slot do its share, and the text is written under the foreign culture.
        InALanguageOfCommas(() => Frames(31));
        // Three values reach 70 or more, yet only one lover is expected: the boy's 70 is enough,
        // while the 500 and the 900 come from characters who cannot be lovers.
        Assert.Equal((1, 2, 23.7f), (World.LoversCnt, World.FriendsCnt, World.PopLike));
        Assert.Equal("23", CanvasInfoManager.Instance!.Text_Pop.Text);

        // The player turns into a child here, and PopCalcDelete must then empty the list that held
        // a lover a moment ago.
        World.ChangeBodySize(World.m_Character, 0);
        World.PopCalcDelete();
        Assert.Empty(World.LoverObj[World.m_CharaNum].List);
    }

    /// <summary>Popularity shows in whole points toward zero, as its trophies count; a stat's change in its shortest form.</summary>
    [Theory]
    [InlineData(23.7f, "23", .5f, "脚力0.5 UP!!")]
    [InlineData(-100.5f, "-100", -1, "脚力-1 DOWN!!")]
    [InlineData(-.3f, "0", 5, "脚力5 UP!!")]
    public void NumbersOnTheHudReadTheSameInEveryLanguage(float popularity, string shown, float growth, string line)
    {
        // The comparison sits inside the action because the texts have to be formatted while the
        // foreign culture is in force.
        InALanguageOfCommas(() =>
            Assert.Equal((shown, line), (SystemManager.PopularityText(popularity), CharacterStatus.GrowthText("Leg strength", growth))));
    }

    [Fact]
    public void TheTalkButtonShowsWhileSomeoneStandsAhead()
    {
        var boy = World.ChangeCharacter[BodyKind.Boy];
        // Places the boy 1.2 ahead along the player's own forward direction; the later move to 20
        // at the side must withdraw both the button and GiveChara.
        boy.Require<CharacterMotor>().SetPosition(World.cPos + World.m_Charactertransform.Forward * 1.2f);
        Seconds(1);
        Assert.True(World.Tpad_ButtonTalk.Active);
        Assert.Same(boy, Player.GiveChara);

        boy.Require<CharacterMotor>().SetPosition(World.cPos + Vector3.Right * 20);
        Seconds(1.5f);
        Assert.False(World.Tpad_ButtonTalk.Active);
        Assert.Null(Player.GiveChara);
    }

    [Fact]
    public void AWarpEndsThePromptAndTheParksMusicAndLeavesThePlayerFreeToWalk()
    {
        // Puts the player in the middle of several things at once: attached to a ride, kinematic,
        // with a prompt open and the park's music playing. The one warp must undo all four.
        var ride = new SceneObject("Ride").Spawn();
        World.m_Charactertransform.SetParent(ride.Transform);
        World.m_CharacterController.Body.Kinematic = World.Action_SaisenON = true;
        BGM_Trigger_Yuenchi.count = 1;
        World.Play_BGM_Yuenchi();

        World.Warp(World.WarpPointHome);
        Frames(2);
        AssertNear(World.WarpPointHome.Position, World.cPos, .2f);
        Assert.Equal((SystemManager.BGM_MainID.main_Morning, false), (World.Sound_BGM_MainID, World.Action_SaisenON));
        Assert.True(World.m_Character.Parent is null && !World.m_CharacterController.Body.Kinematic);
    }

    [Fact]
    public void AWarpLeavesTheHorseBehind()
    {
        var horse = Animal.Build(AnimalKind.Horse);
        // The chained assignment keeps the horse's starting place, against which its position is
        // compared after the warp.
        var stall = horse.Transform.Position = World.cPos + World.m_Charactertransform.Forward * 1.5f;
        CharacterKit.Saddle(CharacterKit.Equip(horse).Spawn());
        Seconds(1);
        Assert.True(World.m_CharacterController.TryStartAbility(World.m_Ride));
        Seconds(3);

        World.Warp(World.WarpPointCarRepairShop);
        Seconds(3);
        // The ride is recorded on both sides, as the player's ability and as the horse's own flag,
        // and the warp has to end both.
        Assert.False(World.IsPlayer<Ride>() || horse.Require<RideableObject>().isRiding);
        AssertNear(World.WarpPointCarRepairShop.Position.Flat, World.cPos.Flat, .2f);
        AssertNear(stall.Flat, horse.Transform.Position.Flat, .5f);
        Assert.Equal("Default", World.m_CameraController.State.Name);
    }

    [Fact]
    public void TheChildFormComesOffAgain()
    {
        var head = World.m_Character.Require<Rig>()[HumanBone.Head]!;
        World.ChangeBodySize(World.m_Character, 0);
        Frames(2);
        // The head is enlarged within the shrunken body, so it appears at .7 × 1.2 = .84 of its
        // usual size.
        Assert.Equal((.7f, 1.2f), (World.m_Charactertransform.LocalScale.Y, head.LocalScale.Y));
        // The same call with the same arguments works as a toggle and restores both scales.
        World.ChangeBodySize(World.m_Character, 0);
        Assert.Equal((Vector3.One, Vector3.One), (World.m_Charactertransform.LocalScale, head.LocalScale));
    }

    [Theory]
    [InlineData("Boku_Body_Keikan(Player", true, true)]
    [InlineData("Boku_Body_Keikan(Player", false, false)]
    [InlineData("Boku_Body_Seihuku(Player", true, false)]
    public void ThePoliceUniformOffersTheMissionOnlyWhileThereIsOneToStart(string body, bool missionHere, bool offered)
    {
        World.m_Character.Name = body;
        // Starts the button in the opposite state to the expected one, so that a call that changes
        // nothing fails the test.
        World.Tpad_Mission.Active = !offered;
        GoutouManager.Instance = missionHere ? new SceneObject(nameof(GoutouManager)).Spawn().Add<GoutouManager>() : null;
        try
        {
            World.PoliceButtonVisible();
            Assert.Equal(offered, World.Tpad_Mission.Active);
        }
        finally
        {
            GoutouManager.Instance = null;
        }
    }

    [Fact]
    public void TheNinjaMakesAndDismissesAPennilessDouble()
    {
        World.m_Character.Name = "selvinItokoNinja(Player";
        World.BunshinButtonVisible();
        // Press holds the key for two frames and then lets go, so the first press makes the double
        // and the second is a fresh press that dismisses it.
        Press(Key.Digit1);
        var clone = World.BunshinObj!;
        // The double carries the ID -1 and an empty purse, and the player's own 500 must not be
        // shared out or spent.
        Assert.Equal((-1, 0, 500), (clone.Require<CharacterStatus>().ID, clone.Require<CharacterStatus>().Money, Player.Money));
        Press(Key.Digit1);
        Assert.False(clone.Exists());
    }
}
