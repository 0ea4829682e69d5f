/*
 * Checks that the overlay's group buttons reach the people who like the player and pass over one
 * who does not. Arrange sets four pupils round the player and fixes their liking, the last being
 * the stranger. Play then presses the buttons one after another, checking the three friends after
 * each, with SameFace, SameWords and Follow taking the longer ones. The stranger's pose, walk and
 * heading are checked after all of these, so a wrong effect from any button would still show.
 * OwnBubble comes last and concerns the player alone.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// Three townspeople who like the player, within the group's ten metres, join in with the pose, the face and its marks, the
/// direction, the words and the walk; a fourth, whose liking is 0, is left as it was. Then the player's own bubble is switched off
/// and on.
/// </summary>
static class PoseFriends
{
    /// <summary>
    /// Offsets from the player in metres, the last one for the stranger. They lie about 2.8, 3.2, 6
    /// and 2.9 m away, all well inside ten, so it is liking and not distance that leaves the
    /// stranger out.
    /// </summary>
    static readonly Vector3[] Places = [new(2, 0, 2), new(-2, 0, 2.5f), new(0, 0, 6), new(2.5f, 0, -1.5f)];

    [Scenario("pose-friends")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.PlaceAt(Landmarks.BuildingGround.Position, 0);
        var people = Arrange(player);
        var (friends, stranger) = (people[..3], people[3]);
        // Kept before the overlay opens, to compare with the heading after all the group buttons.
        var strangerTurn = stranger.Transform.Rotation;

        player.Press(Key.Escape);
        player.Click("编辑角色");
        player.WaitUntil(() => CanvasCharaEditManager.isActive, "the overlay opens");
        player.Click("动作");
        player.ScrollToAndClick("站着别动");
        player.ScrollToAndClick("舞蹈");
        player.ScrollToAndClick("一起摆");
        player.Frames(3);
        var pose = CanvasCharaEditManager.Instance!.GetPoseAnimeBase(1);
        foreach (var friend in friends)
        {
            var gesture = friend.Require<GenericAnime>();
            player.Expect(friend.PoseMode && gesture.IsActive && gesture.m_BaseStateName == pose, $"{friend.Owner.Name} takes the pose");
        }
        player.Shot("same-pose");

        SameFace(player, friends);
        player.ScrollToAndClick("面向我");
        player.Frames(2);
        foreach (var friend in friends)
        {
            // Both directions are laid flat so that height plays no part. A product above .95
            // means within about 18 degrees.
            var toPlayer = Vector3.Normalize((player.Position - friend.Transform.Position).Flat);
            player.Expect(Vector3.Dot(friend.Transform.Forward.Flat, toPlayer) > .95f, $"{friend.Owner.Name} turns to the player");
        }

        SameWords(player, friends, stranger);
        Follow(player, friends);

        // The last condition holds for a stranger with no GenericAnime as well as for one whose
        // gesture is not running.
        player.Expect(!stranger.PoseMode && !stranger.PoseModeFace && stranger.Get<GenericAnime>() is not { IsActive: true }, "the one at liking 0 neither poses nor pulls a face");
        player.Expect(stranger.Require<CharacterAI>().isMoveMode != CharacterAI.MoveMode.Defend, "the one at liking 0 does not follow");
        // A rotation and its negative are the same turn, so a product near 1 or near -1 will do;
        // .99 allows about 16 degrees. A stranger whose CharacterAI is enabled may turn by itself,
        // so its heading is not held against it.
        player.Expect(Quaternion.Dot(strangerTurn, stranger.Transform.Rotation) is > .99f or < -.99f || stranger.Require<CharacterAI>().Enabled, "the one at liking 0 keeps its own heading");
        OwnBubble(player);
    }

    /// <summary>Four pupils round the player: three who like the player, and one who does not yet.</summary>
    static CharacterStatus[] Arrange(Player player)
    {
        var me = player.Status;
        var pupils = Scenes.FindAll<CharacterAI>()
            .Select(brain => brain.Require<CharacterStatus>())
            .Where(who => who != me && who.ID is > 0 and <= 96 && who.Owner.Tag != "Player" && !player.World.ChangeCharacter.Contains(who.Owner))
            // Bubbles are kept by the speaker's name, so namesakes would share one.
            .DistinctBy(StatusManager.GetName)
            .Take(Places.Length).ToArray();
        // Take gives four at most, so a shortage is caught here; Zip below would quietly stop at
        // the shorter list.
        player.Expect(pupils.Length == Places.Length, "four pupils are about");
        foreach (var (pupil, place) in pupils.Zip(Places))
        {
            // At yaw 90 none of them faces the player yet: the nearest, at (-2, 2.5), has a
            // product of about .62, short of the .95 that the turning check asks for.
            pupil.Require<CharacterMotor>().Place(player.Position + place, Quaternion.Euler(0, 90, 0));
            // The last place marks the stranger. The liking is the pupil's for the player, stored
            // under the player's ID.
            pupil.Likability[me.ID] = place == Places[^1] ? (short)0 : (short)30;
        }

        player.Wait(.5f);
        return pupils;
    }

    static void SameFace(Player player, CharacterStatus[] friends)
    {
        // The player's own face and sweat, which the appearance panel sets, are arranged here.
        var me = player.Status;
        me.PoseModeFace = me.PoseMouthSmile = me.PoseEyeSmile = true;
        me.SetShapeMouthSmilePose(0);
        // A player without a CharacterAI makes no sweat, so the friends' sweat is checked only if
        // the player's head has some.
        me.Get<CharacterAI>()?.MakeSweat();
        player.Frames(2);

        player.ScrollToAndClick("同样表情");
        player.Frames(3);
        foreach (var friend in friends)
        {
            player.Expect(friend.PoseModeFace && friend.PoseMouthSmile && friend.PoseEyeSmile, $"{friend.Owner.Name} smiles as the player does");
            if (me.Headtrm?.Owner.GetInChildren<SweatScript>(includeInactive: true) is not null)
                player.Expect(friend.Headtrm?.Owner.GetInChildren<SweatScript>(includeInactive: true) is not null, $"{friend.Owner.Name} sweats too");
        }
        player.Shot("same-face");
    }

    static void Follow(Player player, CharacterStatus[] friends)
    {
        player.ScrollToAndClick("跟我走");
        foreach (var friend in friends)
            player.Expect(friend.Require<CharacterAI>().isMoveMode == CharacterAI.MoveMode.Defend, $"{friend.Owner.Name} follows the player");
    }

    const string GroupWords = "一起加油！";

    /// <summary>
    /// Matches the speaker and the group's words, so a bubble with other words does not count. Null
    /// means that this person is not showing them.
    /// </summary>
    static ChatHP_UI? BubbleOf(Player player, CharacterStatus who) =>
        player.World.chatUI.FirstOrDefault(bubble => bubble.Owner.Active && bubble.m_Character == who.Owner && bubble.ChatText.Text == GroupWords);

    // Each bubble starts at its full time in its own frame, so their times left stand a frame apart.
    static void SameWords(Player player, CharacterStatus[] friends, CharacterStatus stranger)
    {
        ((TextField)player.ScrollToAndClick("GroupWords")).SetSilently("");
        player.Type(GroupWords);
        player.Press(Key.Enter);
        player.ScrollToAndClick("一起说");
        // One frame for each of the three friends and one to spare.
        player.Frames(friends.Length + 1);
        var bubbles = friends.Select(friend => BubbleOf(player, friend)).ToArray();
        // Used only in the failure message, to show which bubbles were up.
        var seen = string.Join("; ", player.World.chatUI.Where(bubble => bubble.Owner.Active).Select(bubble => $"{bubble.m_Character?.Name} \"{bubble.ChatText.Text}\" {bubble.distance} m {bubble.ChatVisibleTime:0.00} s"));
        player.Expect(bubbles.All(bubble => bubble is { distance: 30, ChatVisibleTime: > 990 }), $"each friend says the words \"{SystemSettingManager.CharaEditChatStr}\", seen from 30 m, for a long while ({seen})");
        player.Expect(BubbleOf(player, stranger) is null, "the one at liking 0 says nothing");
        // Sorted by time left, so the gaps below come out positive whichever friend spoke first.
        float[] left = [.. bubbles.Select(bubble => bubble!.ChatVisibleTime).Order()];
        // Neighbours must differ by one frame's length, give or take 4 ms. Had all three spoken in
        // the same frame, the gaps would be 0.
        for (var i = 1; i < left.Length; i++)
            player.Expect(MathF.Abs(left[i] - left[i - 1] - Stage.FrameSeconds) < .004f, $"the words reach one more friend each frame ({string.Join(", ", left)})");
        player.Shot("same-words");

        ((TextField)player.ScrollToAndClick("GroupWords")).SetSilently("");
        // Enter is pressed on the emptied field, so the words said next are none.
        player.Press(Key.Enter);
        player.ScrollToAndClick("一起说");
        player.Frames(friends.Length + 2);
        player.Expect(friends.All(friend => BubbleOf(player, friend) is null), "saying empty words together clears the bubbles");
    }

    // The appearance panel's switch hides the edited character's bubble and brings it back while its time lasts.
    static void OwnBubble(Player player)
    {
        const string Line = "看这边！";
        player.Click("外观");
        ((TextField)player.ScrollToAndClick("InputChat")).SetSilently("");
        player.Type(Line);
        player.Press(Key.Enter);
        player.ScrollToAndClick("说出来");
        // Looks through the bubbles anew at each call, so it serves both the waits and the check
        // that the bubble is gone.
        bool Shown() => player.World.chatUI.Any(bubble => bubble.Owner.Active && bubble._isVisible && bubble.m_Character == player.Status.Owner && bubble.ChatText.Text == Line);
        player.WaitUntil(Shown, "the player's line shows over the player");
        player.Frames(3);
        var own = player.World.chatUI.First(bubble => bubble.m_Character == player.Status.Owner).Require<Widget>();
        var window = CanvasCharaEditManager.CoveredLeft;
        // A width above 0 shows that the window does cover the left side, without which the second
        // half would prove little. One pixel is allowed for rounding.
        player.Expect(window > 0 && own.ScreenRect.X >= window - 1, $"the bubble stands clear of the edit window ({own.ScreenRect.X:0} px, the window to {window:0} px)");
        player.Shot("own-bubble");
        var bubbles = (Toggle)player.ScrollToAndClick("显示对话气泡");
        player.Frames(2);
        // The switch, the player's own flag and the bubble on screen must all agree.
        player.Expect(!bubbles.IsOn && !player.Status.FukidashiON && !Shown(), "switched off, the bubble goes");
        player.Shot("own-bubble-off");
        player.ScrollToAndClick("显示对话气泡");
        // Nothing is typed or said again, so what returns is the line from before.
        player.WaitUntil(Shown, "switched on, the bubble comes back");
    }
}
