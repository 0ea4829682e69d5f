/*
 * Checks the gestures and timed actions a character plays through GenericAnime and GenericAction.
 * The tests make a Person, start a motion through the Try methods, drive it with Push, Seconds or
 * Frames, and read the playing state with Playing. Upper-body motions are read from the Upper
 * animator layer. The action tests share Act, which runs one action from start to stop so that
 * repeated sessions can be counted.
 */
namespace Chimetown.Tests;

public sealed class GestureTests : CharacterTest
{
    [Fact]
    public void AnUpperBodyGesturePlaysThroughWhileWalkingAndAWholeBodyOneHoldsTheCharacter()
    {
        var person = Person();
        Seconds(4);
        person.TryStartGenericAnime("", "Waving", true, CanMove: true, AutoStop: true);
        Push(person, 0, .5f, 1.5f);
        // The two layers are read together: the legs stay in Locomotion while the upper body
        // waves, and the distance covered shows the walk was not held up.
        Assert.Equal((States.Locomotion, "Waving"), (Playing(person), Playing(person, AnimatorLayers.Upper)));
        Assert.True(person.Position.Z > 1.8f);
        Seconds(1);
        Assert.False(person.IsDoing<GenericAnime>());

        var before = person.Position;
        person.TryStartGenericAnime("Bon dance", "Bon dance", false, CanMove: false, AutoStop: false);
        Push(person, 0, 1, 1);
        AssertNear(before, person.Position);

        // In pose mode a stop with argument 1 leaves the motion running, while a stop with 0 ends
        // it.
        person.Require<CharacterStatus>().PoseMode = true;
        person.TryStopGenericAnime(1);
        Assert.True(person.IsDoing<GenericAnime>());
        person.TryStopGenericAnime(0);
        Assert.False(person.IsDoing<GenericAnime>());
    }

    [Fact]
    public void ALoadedPoseWaitsForItsOwnClipAndGivesUpOnOneThatNeverComes()
    {
        var person = Person();
        var (gesture, animator) = (person.Require<GenericAnime>(), person.Require<Animator>());
        // "Yawn" comes twice in a row, so a clip already loaded once must also fill the slot again
        // after a stop.
        foreach (var pose in (string[])["Cheers", "Yawn", "Yawn"])
        {
            person.TryStartGenericAnime($"loada_{pose}", "", false, false, false, LoadAnime: true);
            Frames(2);
            Assert.Equal(("EmptyIK", Assets.Load<Clip>(PoseNameManager.ClipPath($"loada_{pose}"))), (Playing(person), animator.GetSlot("EmptyIK")));
            person.TryStopGenericAnime();
        }

        person.TryStartGenericAnime("loada_Nothing", "", false, false, false, LoadAnime: true);
        // With no clip to find, the gesture is still waiting at 100 frames and has given up by
        // 125, so the limit lies between the two. It is not active while it waits.
        Frames(100);
        Assert.True(gesture.NowLoading && !gesture.IsActive);
        Frames(25);
        Assert.False(gesture.NowLoading || gesture.IsActive);
    }

    [Fact]
    public void DeskWorkTakesFiveMotionsInTurn()
    {
        var person = Person();
        // Select is lazy, so the six actions run while Assert.Equal walks the sequence. The sixth
        // gives "desk_write" again, which closes the cycle of five.
        var played = Enumerable.Range(0, 6).Select(_ => Act(person, GenericAction.Type.DeskAction));
        Assert.Equal(["desk_write", "desk_sleep", "desk_sit_03", "desk_sit_04", "desk_smapho", "desk_write"], played);
    }

    [Theory]
    [InlineData(100, 3, 100)]
    [InlineData(100, 7, 20)]
    [InlineData(15, 4, 9)]
    [InlineData(21, 5, 21)]
    public void TrainingCostsHealthFromTheFourthSession(float before, int sessions, float after)
    {
        var person = Person();
        person.Require<Vitals>().SetHealthAmount(before);
        for (var i = 0; i < sessions; i++) Act(person, GenericAction.Type.Danberu);
        Assert.Equal(after, person.Require<Vitals>().m_CurrentHealth);
    }

    [Fact]
    public void AMealNeedsADishHealsAndIsLeftOnlyBySteppingAside()
    {
        var person = Person();
        var action = person.Require<GenericAction>();
        // No dish is set in DisableObject yet, so the meal must refuse to start.
        action.type = GenericAction.Type.EatHasi;
        person.TryStartAbility(action);
        Assert.False(action.IsActive);

        var dish = new SceneObject().Spawn().Add(new ItemSub { Recovery = 30 });
        person.Require<Vitals>().SetHealthAmount(50);
        (action.type, action.DisableObject) = (GenericAction.Type.EatHasi, dish.Owner);
        person.TryStartAbility(action);
        // A forward push leaves the meal running and the dish gives 50 + 30 = 80 health; the
        // sideways push below ends it, destroys the dish and clears the type.
        Push(person, 0, .3f, 1);
        Assert.Equal((true, 80), (action.IsActive, person.Require<Vitals>().m_CurrentHealth));
        Push(person, 1, 0, .1f);
        Assert.False(action.IsActive || dish.Exists() || action.type != GenericAction.Type.None);
    }

    /// <summary>
    /// Sets the type anew on each call, starts the action, reads the upper-layer motion at once,
    /// then stops it so the next call can start. The training test ignores the returned name and
    /// uses the call for its effect on health.
    /// </summary>
    static string Act(CharacterMotor person, GenericAction.Type type)
    {
        var action = person.Require<GenericAction>();
        action.type = type;
        person.TryStartAbility(action);
        var played = Playing(person, AnimatorLayers.Upper);
        action.StopGenericAction();
        return played;
    }
}
