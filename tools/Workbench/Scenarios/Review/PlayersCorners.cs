using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// Small things a new player meets on the first day, each in a picture: the weapon counter as the town opens, a talk with a
/// wall at the player's back or side, outdoors and in a classroom, with its list of phrases, the phone with nobody to call yet,
/// and the first moments of the morning after a night's sleep.
/// </summary>
static class PlayersCorners
{
    [Scenario("players-corners")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.WaitUntil(() => player.IsPlaying, "play begins", 20);
        WeaponCounter(player);

        var store = Shops.Convenience.Door;
        var outward = Vector3.FromYaw(store.Yaw);
        foreach (var (label, side) in (ReadOnlySpan<(string, float)>)[("wall-left", 90), ("wall-right", -90)])
            TalkBeside(player, label, store.Position + outward * .6f, store.Yaw + side);
        var board = Landmarks.AtSchool(SchoolArea.Class1_1)["KyodanC"];
        TalkBeside(player, "classroom", board.Position, board.Yaw + 180);
        var (wall, away) = BackToAWall(board.Position + Vector3.Up * 1.2f, board.Yaw + 90);
        TalkBeside(player, "classroom-back-to-wall", wall with { Y = board.Position.Y }, away);

        Phone(player);
        Morning(player);
    }

    /// <summary>Before the first hint has run, the clerk and the card that says she is away must not both be at the counter.</summary>
    static void WeaponCounter(Player player)
    {
        var shop = Shops.WeaponShop;
        player.PlaceAt(shop.Door.Position, shop.Door.Yaw + 180);
        player.WalkTo(shop.Counter.Position);
        player.Wait(.5f);
        player.Shot("weapon-counter");
        var school = StudentManager.Instance!;
        player.Expect(school.Clerks[4]!.Active != school.WeaponCounterNotice!.Active, "the clerk and the away card agree");
    }

    /// <summary>Half a metre out from the wall that a look along a heading meets, facing away from it.</summary>
    static (Vector3 At, float Yaw) BackToAWall(Vector3 from, float yaw)
    {
        if (!Physics.CastRay(from, Vector3.FromYaw(yaw), out var hit, 12, Layers.FloorMask)) throw new WorkbenchFailure("no wall is that way");
        var away = hit.Normal.Flat.Normalized;
        return (hit.Point + away * .5f, away.Yaw);
    }

    /// <summary>Brings the nearest pupil to stand before the player, and opens the talk and its phrases.</summary>
    static void TalkBeside(Player player, string label, Vector3 at, float yaw)
    {
        player.PlaceAt(at, yaw);
        var ahead = Vector3.FromYaw(yaw);
        var partner = Scenes.FindAll<CharacterStatus>()
            .Where(one => one.Owner.Active && one.Owner != player.World.m_Character && one.ID > 0 && one.Age is >= 11 and < 19
                && one.Owner.GetInChildren<Sit>() is not { isSat: true })
            .MinBy(one => Vector3.Distance(one.Transform.Position, player.Position))
            ?? throw new WorkbenchFailure("no pupil is about");
        partner.Require<CharacterMotor>().Place(player.Position + ahead * .9f, Quaternion.Euler(0, yaw + 180, 0));
        player.Frames(3);
        player.OpenTalk();
        player.Shot($"talk-{label}");
        player.Click("聊天");
        player.Wait(1);
        player.Shot($"talk-{label}-chat");
        player.Press(Key.Escape);
        player.WaitUntil(() => player.IsPlaying, "the talk ends");
    }

    static void Phone(Player player)
    {
        player.Press(Key.Escape);
        player.Click("呼叫朋友");
        player.Wait(.5f);
        player.Shot("phone-nobody");
        player.Expect(!player.Sees("点一下名字，对方就会赶过来。"), "the hint stands aside while there is nobody to call");
        player.Press(Key.Escape);
        player.Wait(.5f);
        for (var tries = 0; tries < 3 && !player.IsPlaying; tries++)
        {
            player.Press(Key.Escape);
            player.Wait(.5f);
        }
    }

    /// <summary>Sleeps in her own bed at ten, and looks at the bedroom as the wipe opens on the morning and a few seconds on.</summary>
    static void Morning(Player player)
    {
        player.PlaceAt(Landmarks.GirlBedside);
        player.SetTime(22);
        HomeAtNight.LieDown(player);
        player.WaitUntil(() => player.World.day == 1, "the night passes in her sleep", 10);
        player.WaitUntil(() => !FadeManager.Instance.isRunning, "the wipe opens", 5);
        player.Shot("morning-at-once");
        var light = player.World.m_light.Color;
        player.Wait(3);
        player.Shot("morning-later");
        player.Expect(light == player.World.m_light.Color && Atmosphere.NightGlow == 0, "the morning light does not change after the wipe");
    }
}
