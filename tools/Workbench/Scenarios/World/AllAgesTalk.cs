using Chimetown.Content.Town;
using Model = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Workbench;

/// <summary>Neither the talk menu, nor presents, nor the make-everyone-a-sweetheart aid makes a couple of a pupil and a child or an adult.</summary>
static class AllAgesTalk
{
    const int Presents = 4;

    static Vector3 Spot => Landmarks.BuildingGround.Position;

    [Scenario("all-ages")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.PlaceAt(Spot);
        MakeEveryoneASweetheart(player);

        var pupil = player.Status;
        var classmate = MainOf(player, player.World.m_CharaNum == BodyKind.Boy ? BodyKind.Girl : BodyKind.Boy);
        player.Expect(Liking(classmate, pupil) >= SystemManager.LikeLover, "two pupils may be sweethearts");
        foreach (var other in Outsiders(player)) ExpectFriendsAtMost(player, pupil, other);

        var child = MainOf(player, BodyKind.ChildGirl);
        Meet(player, child);
        for (var present = 0; present < Presents; present++) Give(player, child);
        Choose(player, "聊天");
        player.Click("Answer1");
        player.WaitUntil(() => player.IsPlaying, "the dialog closes");
        player.WaitToSee("交谈");
        player.Press(Key.F);
        player.WaitToSee("聊天");
        player.Expect(!player.Sees("亲亲脸颊"), "the talk menu offers no peck on the cheek to a child");
        player.Press(Key.Escape);
        player.WaitUntil(() => player.IsPlaying, "the talk menu closes");
        player.Expect(!child.Require<GenericAnime>().IsActive && !player.World.IsPlayer<GenericAnime>(), "nobody kisses a child");
        ExpectFriendsAtMost(player, pupil, child);

        Meet(player, classmate);
        Choose(player, "亲亲脸颊");
        player.WaitUntil(() => classmate.Require<GenericAnime>().IsActive, "two pupils who are sweethearts share a peck on the cheek");
        player.Wait(1);
        player.ShotFromSide(player.World.m_CameraController, "peck-on-the-cheek", 90);
        player.WaitUntil(() => player.IsPlaying && player.World.m_Character.Get<ControllerHandler>()!.Enabled, "the player may move again", 8);
    }

    /// <summary>Arranges the case: the developer's aid that makes everybody the player's sweetheart.</summary>
    static void MakeEveryoneASweetheart(Player player)
    {
        var aid = new SceneObject("TestAllFriend") { Active = false };
        aid.Add(new TestAllFriend { Lover = true, tcnt = .5f });
        player.World.Owner.Scene!.Add(aid);
        aid.Active = true;
        player.Wait(1);
    }

    /// <summary>Children, the cat butler and, once the school has them, the teachers.</summary>
    static IEnumerable<CharacterStatus> Outsiders(Player player)
    {
        foreach (var kind in new[] { BodyKind.ChildBoy, BodyKind.ChildGirl, BodyKind.CatButler }) yield return MainOf(player, kind);
        if (StudentManager.Instance is not { } school) yield break;
        foreach (var teacher in new[] { school.Teacher_Kokugo, school.Teacher_Eigo, school.Teacher_Sugaku, school.Teacher_Rika })
        {
            if (teacher.OrNull()?.Get<CharacterStatus>() is { } record) yield return record;
        }
    }

    static void ExpectFriendsAtMost(Player player, CharacterStatus pupil, CharacterStatus other) =>
        player.Expect(Liking(other, pupil) <= AllAges.FriendshipCap && Liking(pupil, other) <= AllAges.FriendshipCap,
            $"{other.Name} and the pupil stay friends: {Liking(other, pupil)} and {Liking(pupil, other)}");

    static int Liking(CharacterStatus who, CharacterStatus toward) => who.Likability[toward.ID];

    static CharacterStatus MainOf(Player player, int kind) => player.World.ChangeCharacter[kind].Require<CharacterStatus>();

    static void Meet(Player player, CharacterStatus partner)
    {
        partner.Require<CharacterMotor>().Place(player.Position + (player.World.m_Charactertransform.Forward * .9f),
            Quaternion.Look(-player.World.m_Charactertransform.Forward));
        player.Wait(1);
    }

    static void Choose(Player player, string command)
    {
        player.WaitToSee("交谈");
        player.Press(Key.F);
        player.Click(command);
        player.Frames(3);
    }

    static void Give(Player player, CharacterStatus partner)
    {
        player.Status.AddItem(ItemManager.Instance!.GetItemSubFromType(Model.BentouNew)!);
        partner.Hungry = 60;
        Choose(player, "送礼物");
        player.Click("便当");
        player.Wait(1);
        player.WaitUntil(() => !partner.Require<GenericAnime>().IsActive && !player.World.IsPlayer<GenericAnime>(), "both are free again");
        player.WaitUntil(() => player.IsPlaying, "the bag closes");
    }
}
