using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// Three townspeople who like the player, within the group's ten metres, join in with the pose, the face and its marks, the
/// direction and the walk; a fourth, whose liking is 0, is left as it was.
/// </summary>
static class PoseFriends
{
    static readonly Vector3[] Places = [new(2, 0, 2), new(-2, 0, 2.5f), new(0, 0, 6), new(2.5f, 0, -1.5f)];

    [Scenario("pose-friends")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.PlaceAt(Landmarks.BuildingGround.Position, 0);
        var people = Arrange(player);
        var (friends, stranger) = (people[..3], people[3]);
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
            var toPlayer = Vector3.Normalize((player.Position - friend.Transform.Position).Flat);
            player.Expect(Vector3.Dot(friend.Transform.Forward.Flat, toPlayer) > .95f, $"{friend.Owner.Name} turns to the player");
        }

        Follow(player, friends);

        player.Expect(!stranger.PoseMode && !stranger.PoseModeFace && stranger.Get<GenericAnime>() is not { IsActive: true }, "the one at liking 0 neither poses nor pulls a face");
        player.Expect(stranger.Require<CharacterAI>().isMoveMode != CharacterAI.MoveMode.Defend, "the one at liking 0 does not follow");
        player.Expect(Quaternion.Dot(strangerTurn, stranger.Transform.Rotation) is > .99f or < -.99f || stranger.Require<CharacterAI>().Enabled, "the one at liking 0 keeps its own heading");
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
        player.Expect(pupils.Length == Places.Length, "four pupils are about");
        foreach (var (pupil, place) in pupils.Zip(Places))
        {
            pupil.Require<CharacterMotor>().Place(player.Position + place, Quaternion.Euler(0, 90, 0));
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
}
