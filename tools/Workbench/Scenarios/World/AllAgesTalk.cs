using Chimetown.Content.Town;
using Model = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Workbench;

/// <summary>
/// Neither the talk menu, nor presents, nor the make-everyone-a-sweetheart aid makes a couple of a pupil and a child or an adult; and each
/// of the five who can be played, talking to a child, a pupil, a grown-up and an elder of the town, is offered the peck on the cheek
/// only as a pupil with a pupil.
/// </summary>
static class AllAgesTalk
{
    const int Presents = 4;


    /// <summary>The five of the cast by their names on the menu, and whether each is a pupil.</summary>
    static readonly (string Name, int Kind, bool Pupil)[] Cast =
    [
        ("男生", BodyKind.Boy, true), ("女生", BodyKind.Girl, true), ("小男孩", BodyKind.ChildBoy, false), ("小女孩", BodyKind.ChildGirl, false),
        ("猫管家", BodyKind.CatButler, false),
    ];

    /// <summary>A townsperson of each kind: the small girl and the old man who potter about the park, a pupil on the way to school, and one of the street crowd.</summary>
    static readonly (string Label, Func<CharacterStatus> Find, bool Pupil)[] Townsfolk =
    [
        ("child", () => Named("Idler5"), false), ("pupil", AnyPupil, true), ("adult", () => Named("Mob02"), false), ("elder", () => Named("Idler1"), false),
    ];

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

        foreach (var (name, kind, isPupil) in Cast)
        {
            PlayAs(player, name, kind);
            foreach (var (label, find, partnerIsPupil) in Townsfolk) OffersPeckOnlyToAPupil(player, $"{name}-{label}", find(), isPupil && partnerIsPupil);
        }
    }

    static void PlayAs(Player player, string name, int kind)
    {
        player.WaitUntil(() => player.IsPlaying, "play goes on");
        player.Press(Key.Escape);
        player.Click(name);
        player.Frames(2);
        if (player.CanClick("看短片解锁"))
        {
            // The little ones and the cat are unlocked by a short video the first time.
            player.Click("看短片解锁");
            player.WatchVideo();
            if (player.World.m_CharaNum != kind && player.CanClick(name)) player.Click(name);
        }
        player.WaitUntil(() => player.World.m_CharaNum == kind && player.IsPlaying && !FadeManager.Instance.isFading, $"{name} is played");
    }

    /// <summary>Walks up to the townsperson, opens the talk menu on them and reads whether it offers the peck on the cheek.</summary>
    static void OffersPeckOnlyToAPupil(Player player, string pair, CharacterStatus partner, bool offered)
    {
        Approach(player, partner);
        player.Press(Key.F);
        player.WaitToSee("打招呼");
        player.Expect(player.Status.GiveChara == partner.Owner, $"the talk menu of {pair} is on {partner.Owner.Name}");
        player.Frames(2);
        player.Shot($"talk-{pair}");
        player.Expect(player.Sees("亲亲脸颊") == offered, $"the talk menu of {pair} ({partner.Age}) {(offered ? "offers" : "offers no")} peck on the cheek");
        player.Press(Key.Escape);
        player.WaitUntil(() => player.IsPlaying, "the talk menu closes");
    }

    /// <summary>Arranges the case: puts the player a step in front of the townsperson, facing them, again if they have walked on.</summary>
    static void Approach(Player player, CharacterStatus partner)
    {
        const int Tries = 5;
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var facing = partner.Transform.Forward.Flat.Normalized;
            player.PlaceAt(partner.Transform.Position + facing, (-facing).Yaw);
            for (var frame = 0; frame < 30 && !(player.Sees("交谈") && player.Status.GiveChara == partner.Owner); frame++) player.Frames();
            if (player.Sees("交谈") && player.Status.GiveChara == partner.Owner) return;
        }
        throw new WorkbenchFailure($"{partner.Owner.Name} never stood still in front of the player");
    }

    static CharacterStatus Named(string name) =>
        Scenes.Find(name)?.Get<CharacterStatus>() ?? throw new WorkbenchFailure($"there is no {name} in town");

    /// <summary>A pupil of the school who is about and on their feet.</summary>
    static CharacterStatus AnyPupil() =>
        Scenes.FindAll<CharacterStatus>().FirstOrDefault(one => one is { ID: >= 1 and <= 96 } && one.Owner.Active
            && one.Owner.GetInChildren<Sit>() is not { isSat: true } && !one.BodyName.Contains(SystemManager.PlayerMark))
        ?? throw new WorkbenchFailure("no pupil is about");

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
