/*
 * Checks that trophies and picked-up money are earned under the right conditions and kept with a
 * saved game. Each scenario starts a new game, puts the player next to a landmark, plays the last
 * stretch with real keys, then saves and restarts into a method that continues the game and looks
 * at what was kept. Outfits matter to the sports trophies, so Wear comes before the attempt it
 * belongs to.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

static class ProgressScenarios
{
    static TrophyManager Trophies => TrophyManager.Instance!;

    [Scenario("trophies")]
    static void EarnTrophies(Player player)
    {
        player.StartNewGame();
        RunTheTrack(player);

        Wear(player, "Hakutyo");
        var studio = Landmarks.AtSchool(SchoolArea.Ballet);
        player.PlaceAt(studio["Teacher"]);
        player.HoldUntil(() => Trophies.MissionCheck(Trophy.ID.Jugyou_Taiiku_Ballet), "the dance floor is reached", 3, Key.W);
        player.Wait(.5f);
        player.Shot("ballet");
        player.Expect(player.World.IsPlayer<GenericAnime>(), "she twirls");
        // The twirl is still playing as a generic animation, so it is ended before she changes and
        // is moved to the pool.
        player.World.m_CharacterController.TryStopGenericAnime();

        Wear(player, "swim");
        player.PlaceAt(Landmarks.AtSchool(SchoolArea.Pool).All("LaneStart")[2].Beside((0, -1, 12)));
        player.HoldUntil(() => Trophies.MissionCheck(Trophy.ID.Jugyou_Taiiku_Swim), "the lane is swum", 20, Key.W);

        ShootAnArrow(player);
        player.PlaceAt(Landmarks.SchoolGate);
        player.Wait(3.5f);
        player.SaveGame();
        player.Restart(ReadTheList);
    }

    /// <summary>
    /// Takes three of the town's pick-ups, checks the purse after each, and leaves the game saved
    /// for the next run to compare.
    /// </summary>
    [Scenario("money-pick-ups")]
    static void PickUpMoney(Player player)
    {
        player.StartNewGame();
        foreach (var index in (int[])[0, 1, 5])
        {
            var ((place, amount), before) = (Landmarks.Moneys[index], player.Money);
            // She is put two units to the side so that the coin is still there for the picture and
            // is taken by walking onto it.
            player.PlaceAt(place.Position + Vector3.Left * 2, 55);
            player.Wait(1.1f);
            player.Shot($"coin-{index}");
            player.WalkTo(place, within: .3f);
            player.ExpectEqual(before + amount, player.Money, "the money");
        }

        player.Shot("taken");
        player.PlaceAt(Landmarks.AtSchool(SchoolArea.Roof)["RampHead"]);
        // Standing on the spot must not be enough for the car's trophy.
        player.Expect(!Trophies.MissionCheck(Trophy.ID.CarSchoolRoof), "reaching the ramp's head on foot earns nothing");
        player.SaveGame();
        player.Restart(FindMoneyGone);
    }

    /// <summary>
    /// Continues the save first and starts a new game afterwards in the same run, so pick-ups that
    /// stayed hidden from the continued game would show up as an error.
    /// </summary>
    static void FindMoneyGone(Player player)
    {
        // Lists the positions of the inactive pick-ups in the manager's list, which must match the
        // indices taken from Landmarks.Moneys before the save.
        static string Gone() => string.Join(' ', MoneyActiveManager.Instance!.Moneys.Index().Where(money => !money.Item.Active).Select(money => money.Index));
        player.ContinueGame();
        player.ExpectEqual("0 1 5", Gone(), "the pick-ups that are gone on continuing");
        player.ReturnToTitle();
        player.StartNewGame();
        player.ExpectEqual("", Gone(), "the pick-ups that are gone in a new game");
    }

    /// <summary>
    /// Crosses the starting line twice, in uniform and in gym clothes, so that the outfit is the
    /// only difference between the run that fails and the one that counts.
    /// </summary>
    static void RunTheTrack(Player player)
    {
        var start = Landmarks.AtSchool(SchoolArea.Ground).All("Start")[2];
        // Starts five units off the line each time, so that both runs cross it in the same way.
        void CrossTheLine()
        {
            player.PlaceAt(start.Beside((0, 0, -5)));
            player.Hold(1.8f, Key.W);
        }

        player.SetTime(9);
        CrossTheLine();
        player.Expect(!Trophies.MissionCheck(Trophy.ID.Jugyou_Taiiku_Marathon), "a run in uniform does not count");
        Wear(player, "Gym");
        // Read after the failed run and the change of clothes, so that the gain of 5 belongs to
        // the second run alone.
        var legs = player.Status.LegStrength;
        CrossTheLine();
        player.ExpectEqual(legs + 5, player.Status.LegStrength, "the strength of her legs");
        var title = Localize.FindKey(nameof(Trophy.ID.Jugyou_Taiiku_Marathon));
        player.Expect(player.Sees(title), "the banner shows");
        player.Shot("banner");
        player.WaitUntil(() => !player.Sees(title), "the banner goes", 3);
    }

    /// <summary>
    /// Builds an arrow by hand and lets it fly at the target. Without gravity it keeps its line,
    /// and 4 units at a speed of 15 take about 0.27 seconds, well within the one second allowed.
    /// </summary>
    static void ShootAnArrow(Player player)
    {
        var target = Landmarks.AtSchool(SchoolArea.Archery)["Target"];
        SceneObject arrow = new("Arrow") { Tag = "Arrow" };
        arrow.Transform.Position = target.Beside((0, 0, 4));
        arrow.Add(new SphereCollider { Radius = .05f });
        arrow.Add(new Body { HasGravity = false });
        arrow.Spawn().Require<Body>().Velocity = target.Rotation * Vector3.Back * 15;
        player.WaitUntil(() => Trophies.MissionCheck(Trophy.ID.KyudoMato), "the arrow hits", 1);
    }

    static void ReadTheList(Player player)
    {
        player.ContinueGame();
        player.Press(Key.T);
        player.Shot("list");
        // The arrow's trophy is kept but off the list, as nothing in the town shoots arrows yet.
        player.Expect(player.Sees("3 / "), "the three sports trophies are still cleared");
    }

    /// <summary>Arranges a case: changes the girl into the first costume with this word in its name.</summary>
    static void Wear(Player player, string word)
    {
        var number = CharaMakeManager.GetClothNum_FromClothName(BodyKind.Girl, word);
        new AppearanceInfo(AppearanceInfo.AppearanceType.LockClothingGirl, number, word).PutOn();
        // The change is not finished when PutOn returns, so the wait keeps callers from acting in
        // the old outfit.
        player.WaitUntil(() => player.World.m_Character.Name.Contains(word), $"she has changed into {word}");
        player.Wait(.5f);
    }
}
