/*
 * Plays two of the town's events through a scripted player and checks the managers behind them
 * after each move. The night scenario jumps the clock over the opening and closing hours and
 * watches the school's objects appear, wake and go back. The waterway scenario walks past numbered
 * checkpoints and reads the signed count that the passage keeps, northward first, then southward
 * in a restarted game through Southward. Residents works the settings menu in both directions, so
 * that townspeople do not disturb the count.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>The school after dark, and the waterway's skeletons and passage.</summary>
static class NightSchoolAndWaterway
{
    [Scenario("night-school")]
    static void NightSchool(Player player)
    {
        player.EnterWorld();
        var school = HoneoManager.Instance!;
        var science = Landmarks.AtSchool(SchoolArea.Science);
        player.SetTime(18, 50);
        player.PlaceAt(science["Skeleton"].Beside((0, 0, 3), 180));
        // The two seconds give the new hour time to take effect; without them the check below
        // would pass before a wrongly started night could show.
        player.Wait(2);
        player.Expect(!school.Showed, "before seven the school is quiet");

        player.SetTime(19, 10);
        // Asking for a non-empty ObjPoint matters: 0 skeletons for 0 seats would count as equal,
        // and the TrueForAll that follows is true for an empty list.
        player.WaitUntil(() => school.Enabled && school.HoneoS.Count == school.ObjPoint.Length && school.ObjPoint.Length > 0,
            "a skeleton comes to every seat of the science room", 15);
        player.WaitUntil(() => school.HoneoS.TrueForAll(copy => copy.Get<Sit>() is { isSat: true }), "and sits", 10);
        player.Expect(player.World.m_EventNoticeText.Text.Contains("19:00-0:00") || player.World.EventNoticeTxt.Exists(text => text.Contains("19:00-0:00")),
            "the night is announced with its hours");
        player.Shot("skeletons");

        var frozen = school.HoneoFreezeObj!;
        player.WalkTo(frozen.Transform.Position, within: 1.2f);
        player.WaitUntil(() => school.HoneoObj is { Active: true } && !frozen.Active, "touching the frozen skeleton wakes it", 3);
        player.Shot("awake");

        player.Expect(school.BronzeObj?.Get<CharacterAI>() is { Enabled: true }, "the bronze statue is awake too");
        player.SetTime(23, 50);
        player.Wait(2);
        player.Expect(school.Showed, "the night goes on until midnight");
        player.SetTime(0, 30);
        player.WaitUntil(() => !school.Showed && school.HoneoS.Count == 0, "after midnight everything is put back", 5);
        player.Expect(frozen.Active && !school.HoneoObj!.Active, "the frozen skeleton stands in its place again");
        player.Shot("put-back");
    }

    [Scenario("waterway")]
    static void Waterway(Player player)
    {
        player.EnterWorld();
        var passage = SuiroManager.Instance!;
        var skeletons = SuiroGaikotuManager.Instance!;
        player.SetTime(14);

        // Anyone who walks the towpath goes through the checkpoints too, so the passage is walked alone.
        Residents(player, "Enemy", "Passerby");
        player.PlaceAt(new Vector3(286.4f, .2f, 44), 0);
        player.Wait(2);
        player.Expect(!skeletons.Showed && passage.SuiroTuka == 0, "with the troublemakers switched off, no skeleton comes");

        // Northward: 1, then 3 out of turn, then 2, 3 and 4.
        player.WalkTo(new(286.4f, .2f, 56));
        player.ExpectEqual(1, passage.SuiroTuka, "the first checkpoint counts");
        // Placing the player at z 70 jumps over the second checkpoint, so the walk to 78 meets the
        // third while the count is still 1. Going back to 56 and walking to 92 then passes two,
        // three and four in turn, for a count of 4.
        player.PlaceAt(new Vector3(286.4f, .2f, 70), 0);
        player.WalkTo(new(286.4f, .2f, 78));
        player.ExpectEqual(1, passage.SuiroTuka, "the third checkpoint out of turn is ignored");
        player.PlaceAt(new Vector3(286.4f, .2f, 56), 0);
        player.WalkTo(new(286.4f, .2f, 92));
        player.ExpectEqual(4, passage.SuiroTuka, "then two, three and four make the passage");
        player.Expect(TrophyManager.Instance!.MissionCheck(Trophy.ID.Suiro), "the passage wins the trophy");
        player.Shot("passage");

        // A second click on the same button turns Enemy back on, while Passerby stays off from the
        // first call.
        Residents(player, "Enemy");
        player.WaitUntil(() => skeletons.HoneoObj.Count == 2 && skeletons.Enabled, "switched on again, a silver and a gold skeleton come", 10);
        player.LookAt(skeletons.HoneoObj[0].Transform.Position);
        player.Wait(1);
        player.Shot("skeletons");

        player.Restart(Southward, "the other way in a new game");
    }

    static void Southward(Player player)
    {
        player.EnterWorld();
        var passage = SuiroManager.Instance!;
        player.SetTime(14);
        Residents(player, "Enemy", "Passerby");
        // The walk starts beyond the fourth checkpoint, and the count goes below zero in this
        // direction, from 0 down to -4.
        player.PlaceAt(new Vector3(286.4f, .2f, 92), 180);
        player.WalkTo(new(286.4f, .2f, 46));
        player.ExpectEqual(-4, passage.SuiroTuka, "four, three, two and one make the passage the other way");
    }

    /// <summary>Switches groups of the town's people on or off in the settings, as a player does.</summary>
    internal static void Residents(Player player, params string[] groups)
    {
        player.Press(Key.Escape);
        player.Click("系统设置");
        player.Click("居民");
        foreach (var group in groups) player.Click($"Button_Chara_OFF ({group})");
        player.Press(Key.Escape);
        player.WaitUntil(() => player.IsPlaying, "back to play", 5);
        if (!player.IsPlaying) player.Press(Key.Escape);
    }
}
