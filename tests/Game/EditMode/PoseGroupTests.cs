/*
 * Runs the overlay's group commands on real characters of the world and checks who answers them.
 * Place wakes a character, puts it at an offset from the player and sets its liking, the value
 * that decides whether it joins in. Open shows the overlay, and a few frames let placements and
 * commands take effect before the state is read. The later tests watch Clock.Scale, which the
 * overlay sets to 0 for frozen time and to 1 while a pose plays, and the button that reopens a
 * hidden overlay.
 */
namespace Chimetown.Tests;

/// <summary>The edit overlay in the world: the group that joins in with a pose, and frozen time.</summary>
public sealed class PoseGroupTests : WorldTest
{
    const int Dance = 2;

    static CanvasCharaEditManager Overlay => CanvasCharaEditManager.Instance!;

    /// <summary>
    /// Uses the character the world already has for this kind and does not make a new one, so a
    /// second call with the same kind moves the same character. Liking is stored under the player's
    /// ID.
    /// </summary>
    CharacterStatus Place(int kind, Vector3 offset, short liking)
    {
        var who = World.ChangeCharacter[kind].Require<CharacterStatus>();
        who.Owner.Active = true;
        who.Require<CharacterMotor>().Place(Player.Transform.Position + offset, Quaternion.Identity);
        who.Likability[Player.ID] = liking;
        return who;
    }

    void Open()
    {
        Overlay.Show(true);
        Frames(2);
    }

    [Fact]
    public void OnlyThoseWhoLikeThePlayerWithinReachTakeThePoseButAllInTheSphereAreReleased()
    {
        Open();
        var liked = Place(BodyKind.ChildGirl, new(2, 0, 0), 1);
        var cold = Place(BodyKind.ChildBoy, new(-2, 0, 0), 0);
        // At 10.1 with high liking, this one lies beyond the reach for joining in but within the
        // sphere that releasing uses, so distance alone decides.
        var far = Place(BodyKind.Boy, new(0, 0, 10.1f), 30);
        Frames(2);

        Overlay.SamePoseLovers(true);
        Assert.False(liked.PoseMode, "with no pose chosen, nobody poses");

        Overlay.PoseCateSet(Dance);
        Overlay.SamePoseLovers(true);
        Frames(2);
        // Read after PoseCateSet, as the layer's animation name comes from the chosen category and
        // pose.
        var pose = Overlay.GetPoseAnimeBase(1);
        Assert.True(liked.PoseMode && liked.Require<GenericAnime>() is { IsActive: true } gesture && gesture.m_BaseStateName == pose);
        Assert.False(cold.PoseMode || cold.Get<GenericAnime>() is { IsActive: true }, "liking 0 is never touched");
        Assert.False(far.PoseMode, "beyond the reach from the player, nobody joins in");

        // Set by hand because this one never joined in; releasing must reach it all the same.
        far.PoseMode = true;
        Overlay.SamePoseLovers(false);
        Frames(2);
        Assert.False(liked.PoseMode || far.PoseMode, "clearing reaches the whole sphere");
        Assert.False(liked.Require<GenericAnime>().IsActive);
    }

    /// <summary>
    /// A bubble counts only while it is active, belongs to this character and holds more than
    /// blanks, so hiding it and emptying it both count as cleared.
    /// </summary>
    ChatHP_UI? BubbleOf(CharacterStatus who) => Array.Find(World.chatUI, bubble => bubble.Owner.Active && bubble.m_Character == who.Owner && bubble.ChatText.Text.Trim().Length > 0);

    [Fact]
    public void TheWordsReachOneFriendAFrameAndEmptyWordsClearThem()
    {
        Open();
        CharacterStatus[] friends = [Place(BodyKind.ChildGirl, new(2, 0, 0), 1), Place(BodyKind.Boy, new(-2, 0, 0), 5)];
        var cold = Place(BodyKind.ChildBoy, new(0, 0, 2), 0);
        Frames(2);
        SystemSettingManager.CharaEditChatStr = "一起加油！";

        Overlay.SetSameWords(true);
        // Checked with no frame in between: the call itself serves one friend, and the next frame
        // serves the second.
        Assert.Single(friends, friend => BubbleOf(friend) is not null);
        Frames();
        // The words must carry across a distance of 30 and have more than 990 left on their timer,
        // so they do not fade like ordinary talk.
        Assert.All(friends, friend => Assert.True(BubbleOf(friend) is { distance: 30, ChatVisibleTime: > 990 }, friend.Owner.Name));
        Assert.Null(BubbleOf(cold));

        SystemSettingManager.CharaEditChatStr = "";
        Overlay.SetSameWords(true);
        // Clearing goes through the friends in the same way as setting, so two friends need more
        // than one frame.
        Frames(3);
        Assert.All(friends, friend => Assert.Null(BubbleOf(friend)));
    }

    [Fact]
    public void TheReachNeverShrinksBelowAMetreAndTurningTheSameWayReachesTheWholeSphere()
    {
        Open();
        var far = Place(BodyKind.Boy, new(0, 0, 10.1f), 30);
        // Place left the other character without a turn, so a quarter turn of the player makes a
        // difference that the command must remove.
        Player.Owner.Require<CharacterMotor>().Place(Player.Transform.Position, Quaternion.Euler(0, 90, 0));
        Frames(2);
        Overlay.SameDirectionFriends(1);
        // The dot product of two rotations is the cosine of half the angle between them, so .999
        // allows about five degrees.
        Assert.True(Quaternion.Dot(Player.Transform.Rotation, far.Transform.Rotation) > .999f);

        // Enough steps to run into the lower limit; both texts must show the same clamped value.
        for (var i = 0; i < 15; i++) Overlay.SetDistancePoseModeSamePoseLover(false);
        Assert.Equal(1, Overlay.SamePoseLoverDistance);
        Assert.Equal("1 米", Overlay.PoseLoverDistanceText!.Text);
        Assert.Equal("1 米", Overlay.PoseLoverDistanceText2!.Text);
    }

    [Fact]
    public void AStepPlaysOneSecondOfFrozenTimeAndClosingLeavesTheWorldRunning()
    {
        Open();
        Overlay.FreezeTime(true);
        Assert.Equal(0, Clock.Scale);
        // Choosing a pose while time is frozen lets it run for a second so that the pose can be
        // taken: after .6 it still runs, after 1.2 it stands again.
        Overlay.PoseCateSet(Dance);
        Assert.Equal(1, Clock.Scale);
        Seconds(.6f);
        Assert.Equal(1, Clock.Scale);
        Seconds(.6f);
        Assert.Equal(0, Clock.Scale);

        // The reset's brief play used to freeze the world again after the overlay had closed.
        var button = new SceneObject("Button").Spawn().Add(new ButtonSetting());
        // Starts another brief play, and the overlay closes while it is under way. The second that
        // follows covers the moment when the freeze would have returned.
        button.ResetPose();
        Assert.Equal(1, Clock.Scale);
        button.CloseCharaEdit();
        Seconds(1);
        Assert.Equal(1, Clock.Scale);
        Assert.False(Player.PoseMode || CanvasCharaEditManager.isActive);
    }

    [Fact]
    public void HidingLeavesTheReopenButtonAndClosingTakesItAway()
    {
        Open();
        var button = new SceneObject("Button").Spawn().Add(new ButtonSetting());
        // Hiding and closing both end the overlay's active state; they differ in the reopen
        // button, which only hiding leaves.
        button.HideCharaEditWindow();
        Assert.True(World.Tpad_PoseMode.Active && !CanvasCharaEditManager.isActive);
        Open();
        button.CloseCharaEdit();
        Assert.False(World.Tpad_PoseMode.Active || CanvasCharaEditManager.isActive);
    }
}
