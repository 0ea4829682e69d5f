/*
 * Plays four missions through a simulated player and checks the game's state after each step. Only
 * Invasions carries the scenario attribute; it hands over to Robbers, Robbers to Scrubs and Scrubs
 * to Tag, through player.Restart as the last statement of the part. Within a part the order
 * matters, since later steps build on what earlier ones won, such as the second robbers' level
 * after the first. The private helpers below the parts put the player in place, press the keys or
 * deal the damage, then wait for or check the outcome, so a part can go on from a known state.
 * Progress is read from the mission managers' lists and from the running flags and trophies of
 * TrophyManager.
 */
using Chimetown.Content.Town;

namespace Chimetown.Workbench;

/// <summary>
/// The missions: both invasions from the trophy window, the robbers from the police uniform, the scrub creatures and the game of
/// tag. Each part starts in a fresh game.
/// </summary>
static class MissionsScenario
{
    /// <summary>
    /// Reads the instance anew at each use, so a part running after a restart does not hold on to a
    /// manager from the game before.
    /// </summary>
    static TrophyManager Trophies => TrophyManager.Instance!;

    /// <summary>
    /// Runs the first stage, lets the robbers cut it off, runs it again to its timed end, and only
    /// then plays the second stage. The interrupted run must come straight after the first clear,
    /// while that clear's twelve-second ending is still pending.
    /// </summary>
    [Scenario("missions")]
    static void Invasions(Player player)
    {
        player.EnterWorld();
        player.SetTime(12);
        var invasion = UFOMissionManager.Instance!;
        var arrival = invasion.EventPoints[0].Position;
        // Far enough off that the saucer, high over the field, is in the view.
        var watch = arrival with { Y = 0 } + new Vector3(0, 0, 40);
        // The yaw is taken from the watching place towards the arrival point, so the player looks
        // back along the 40 units just added.
        player.PlaceAt(watch, (arrival - watch).Yaw);
        player.Wait(1);

        StartInvasion(player, "飞碟任务");
        // The running flag is already up while Enemies is still empty, so an empty list does not
        // mean the mission is over. The waits for the end therefore look at the flag.
        player.Expect(Trophies.UFOmission2Running && invasion.Enemies.Count == 0, "the golden saucer is not there yet");
        player.WaitUntil(() => invasion.Enemies.Count == 1, "three seconds later the golden saucer arrives", 4);
        var saucer = invasion.Enemies[0]!;
        player.Expect(Vector3.Distance(saucer.Transform.Position, arrival) < .5f, "at the first arrival point");
        player.WaitToSee(Localize.FindKey("未確認飛行物体が現れた！"), 1);
        player.LookUpAt(saucer.Transform.Position);
        player.Wait(.5f);
        player.Shot("golden-saucer");
        player.WaitUntil(() => invasion.Makers.Count > 0, "the saucer's waves drop invaders", 20);
        player.Wait(2);
        player.LookUpAt(saucer.Transform.Position);
        player.Wait(.5f);
        player.Shot("saucer-waves");
        Bring(player, saucer);
        player.Expect(Trophies.MissionCheck(Trophy.ID.UFOmissionStage1), "shooting the saucer down wins the first stage");

        // Straight after the clear the robbers start, which ends what is left of the invasion at once...
        player.Wait(1);
        // Changes the clothes here for the first time; the uniform is what brings up the mission
        // button that the robbers are started from.
        Police(player);
        player.Press(Key.Digit1);
        player.Click(Localize.FindKey("Level1"));
        // Both flags are tested together, because starting one mission has to stop the other.
        player.WaitUntil(() => Trophies.GoutouRunning && !Trophies.UFOmission2Running, "the robbers' start ends the invasion");
        player.Expect(invasion.Makers.Count == 0 && invasion.Enemies.Count == 0, "and removes its invaders");

        // ...and the invasion started again, which ends the robbers, is not cut short when the first clear's end would have come.
        StartInvasion(player, "飞碟任务");
        player.Expect(!Trophies.GoutouRunning, "starting the invasion ends the robbers");
        player.WaitUntil(() => invasion.Enemies.Count == 1, "a new saucer comes", 4);
        // The first clear lies at least 1.5 seconds back: half a second at the end of Bring and
        // one second before the uniform. Twelve more make at least 13.5, which is past the moment
        // when that clear's ending was due, so a leftover timer would show here.
        player.Wait(12);
        // The pattern needs exactly one enemy, present and active; an empty list, a null entry or
        // a second saucer fails it.
        player.Expect(Trophies.UFOmission2Running && invasion.Enemies is [{ Active: true }], "twelve seconds on, the new run goes on");

        Bring(player, invasion.Enemies[0]!);
        // The stage's trophy was already seen won after the first saucer, so this second clear is
        // recognised by its message instead.
        player.WaitToSee(Localize.FindKey(nameof(Trophy.ID.UFOmissionStage1)) + " Clear!", 1);
        player.Shot("cleared-again");
        // The limit is just above the twelve seconds being tested, and part of those has already
        // gone by in Bring and in waiting for the message.
        player.WaitUntil(() => !Trophies.UFOmission2Running, "twelve seconds after the second clear the invasion is over", 13);

        StartInvasion(player, "章鱼任务");
        // In this stage the sphere itself sits in Makers, at index 0, and Enemies stays free for
        // the boss. The counts below therefore include the sphere.
        player.WaitUntil(() => invasion.Makers.Count == 1, "a second and a half later the spawner sphere lands", 2);
        var sphere = invasion.Makers[0]!;
        player.Expect(Vector3.Distance(sphere.Transform.Position, invasion.EventPoints[1].Position) < .5f, "at the second arrival point");
        // Down the street between the houses, which runs east and west under the sphere.
        var street = sphere.Transform.Position with { Y = 0 } + new Vector3(20, 0, 2);
        player.PlaceAt(street, (sphere.Transform.Position - street).Yaw);
        // Four is the sphere plus its three octopuses.
        player.WaitUntil(() => invasion.Makers.Count == 4, "the sphere lets three octopuses out", 10);
        player.LookUpAt(sphere.Transform.Position);
        player.Wait(1);
        player.Shot("octopus-sphere");
        // The range skips the sphere at index 0, which must outlive the octopuses to send out its
        // next wave. The loop goes over a copy because Bring lets frames run, and the game may
        // change Makers meanwhile.
        foreach (var octopus in invasion.Makers[1..].ToList()) Bring(player, octopus!);
        // More than four entries means something new was added, even if the beaten octopuses are
        // still listed. The state in the message is put together before the wait starts, so it
        // shows the sphere as it was then.
        player.WaitUntil(() => invasion.Makers.Count > 4, $"with the three beaten, the sphere sends out pots ({State(sphere)})", 10);
        player.Wait(2);
        player.LookUpAt(sphere.Transform.Position);
        player.Wait(.5f);
        player.Shot("octopus-pots");
        player.Expect(!invasion.ClearCheck(), "nothing is won before the boss");
        Bring(player, sphere);
        // The boss turns up in Enemies rather than Makers, so one entry there is enough to tell it
        // from what the sphere sent out earlier.
        player.WaitUntil(() => invasion.Enemies.Count == 1, "the sphere's last wave is the boss", 15);
        var boss = invasion.Enemies[0]!;
        player.Expect(boss.Get<UFO_AI>() is { isBoss: true }, "a boss");
        player.LookUpAt(boss.Transform.Position);
        player.Wait(1);
        player.Shot("octopus-boss");
        Bring(player, boss);
        player.Expect(Trophies.MissionCheck(Trophy.ID.UFOmissionStage2),
            $"beating the boss wins the second stage ({invasion.Cleared} {string.Join(", ", invasion.Enemies.Select(one => $"{one?.Name} {one?.Get<Vitals>()?.m_CurrentHealth}"))})");
        player.Wait(1.5f);
        // Spawned ones may still be listed at this point; being destroyed or inactive is enough.
        // The list itself is only required to be empty at the mission's end, in the next check.
        player.Expect(invasion.Makers.TrueForAll(made => !made.Exists() || !made.Active), "a second on, the spawned ones are gone");
        player.WaitUntil(() => !Trophies.UFOmission2Running && invasion.Makers.Count == 0, "and twelve seconds on, all of it", 12);
        player.Restart(Robbers);
    }

    /// <summary>
    /// Needs a game in which the first level has not been won, because it checks that the second is
    /// not offered yet. It wins level one with seven robbers, then lets a robber of level two get
    /// away.
    /// </summary>
    static void Robbers(Player player)
    {
        player.EnterWorld();
        player.SetTime(12);
        var robbery = GoutouManager.Instance!;
        // Passers-by in the way of a punch would turn on the player.
        NightSchoolAndWaterway.Residents(player, "Passerby");
        // Has to come before the change of clothes, since Police waits for this very button to
        // appear.
        player.Expect(!player.CanClick("任务"), "out of uniform there is no mission button");

        Police(player);
        player.Shot("police-button");
        player.Press(Key.Digit1);
        player.WaitToSee(Localize.FindKey("Level1"));
        player.Expect(!player.CanClick(Localize.FindKey("Level2")), "only the first level is offered at first");
        player.Click(Localize.FindKey("Level1"));
        player.WaitUntil(() => Trophies.GoutouRunning, "the robbers' mission starts");
        player.Expect(player.Sees("/7"), "the counter reads 0/7");
        for (var i = 0; i < 7; i++)
        {
            // Robbers are taken by index, so the beaten ones are expected to keep their places in
            // the list: with i at 2, the wait is for a third entry, not for one that is still
            // standing.
            player.WaitUntil(() => robbery.Enemies.Count > i, $"robber {i + 1} turns up", 16);
            var robber = robbery.Enemies[i]!;
            // Two units ahead of the robber and facing it, so the first robber's cry and picture
            // are taken from the front.
            player.PlaceAt(robber.Transform.Position + robber.Transform.Forward * 2, (-robber.Transform.Forward).Yaw);
            if (i == 0)
            {
                player.WaitToSee(Localize.FindChat("Heeelp!!"), 2);
                player.Shot("robber");
            }
            CatchAndBeat(player, robber);
            // The trophy is accepted in place of the count, so the seventh robber passes even if
            // winning changes the counter before it is read.
            player.WaitUntil(() => robbery.KilledCnt == i + 1 || Trophies.MissionCheck(Trophy.ID.GoutouLV1), $"robber {i + 1} counts", 3);
        }
        player.Expect(Trophies.MissionCheck(Trophy.ID.GoutouLV1), "seven robbers beaten win the first level");
        player.WaitUntil(() => !Trophies.GoutouRunning, "two seconds later the mission ends", 4);
        // Returns at once if she is still in uniform; otherwise it puts her back in it for the
        // second level.
        Police(player);

        player.Press(Key.Digit1);
        player.Click(Localize.FindKey("Level2"));
        player.WaitUntil(() => robbery.Enemies.Count > 0, "a robber of the second level turns up", 5);
        // Nobody gives chase this time. The wait lasts up to 300 seconds because the robber has to
        // get away by itself.
        player.WaitToSee(Localize.FindKey("The robber ran away!"), 300);
        player.Shot("robber-escaped");
        player.WaitUntil(() => !Trophies.GoutouRunning && robbery.Enemies.Count == 0, "the failed mission ends", 4);
        player.Expect(!Trophies.MissionCheck(Trophy.ID.GoutouLV2), "and wins nothing");
        player.Restart(Scrubs);
    }

    /// <summary>
    /// The owner is spoken to three times, and the order counts: the first talk is the
    /// introduction, the second gives out the search, and the third, after all ten are collected,
    /// brings the trophy and the money.
    /// </summary>
    static void Scrubs(Player player)
    {
        player.EnterWorld();
        player.SetTime(12);
        var scrubs = ScrubManager.Instance!;
        // The owner is found by a part of the object's name; First throws if no such object is in
        // the scene.
        var owner = Scenes.FindAll<ChatLongSetting>().First(one => one.Owner.Name.Contains("Riduv")).Owner;
        TalkTo(player, owner);
        player.WaitToSee(Localize.FindChat("You found me!I'm Zuvid Ozud."));
        player.Shot("scrub-owner");
        player.Click("知道了");
        player.WaitUntil(() => player.IsPlaying, "the owner's story is closed", 5);
        TalkTo(player, owner);
        player.WaitToSee(Localize.FindChat("I'm missing my scrub-chan"));
        player.Click(Localize.FindButton("OK"));
        player.WaitUntil(() => scrubs.Sobjs.Count == 10, "ten creatures go to hide", 3);
        player.Expect(player.Sees("/10") && Trophies.ScrubCollectRunning, "the counter reads 0/10");

        var fridge = scrubs.Sobjs[3]!;
        // Starts four units in front of the hiding place, then walks up to 1.5 units from it, so
        // the creature's reaction is tied to the approach. Sobjs and SpawnPoints are read with the
        // same index, 3.
        player.PlaceAt(scrubs.SpawnPoints[3].Position + scrubs.SpawnPoints[3].Forward * 4, (-scrubs.SpawnPoints[3].Forward).Yaw);
        player.Wait(1);
        player.WalkTo(scrubs.SpawnPoints[3].Position + scrubs.SpawnPoints[3].Forward * 1.5f, within: .4f);
        player.WaitUntil(() => fridge.Get<CharaMove>() is { WalkForward: true }, "the one in the fridge walks out as the player nears", 3);
        player.Wait(1);
        player.Shot("scrub-fridge");
        // The one from the fridge is included although it has walked off by now, because Touch
        // goes by where a creature currently is.
        for (var i = 0; i < 10; i++)
        {
            var creature = scrubs.Sobjs[i]!;
            if (i is 4) player.Shot("scrub-asleep");
            Touch(player, creature, $"creature {i + 1}");
        }
        player.ExpectEqual(10, scrubs.CollectedScrub, "all ten are collected");
        player.Wait(2);
        // The two seconds before this give a wrongly early win time to show; the trophy must
        // depend on the talk below.
        player.Expect(!Trophies.MissionCheck(Trophy.ID.ScrubCollect), "ten collected win nothing before the talk");

        // Taken just before the last talk, so that money from anything earlier does not enter the
        // sum.
        var before = player.Money;
        TalkTo(player, owner);
        player.WaitUntil(() => Trophies.MissionCheck(Trophy.ID.ScrubCollect), "talking to the owner wins the trophy", 3);
        player.ExpectEqual(before + 10000, player.Money, "and pays 10000 yen");
        player.WaitUntil(() => scrubs.Sobjs.Count == 10, "the ten hop about the owner", 3);
        player.PlaceAt(owner.Transform.Position + owner.Transform.Forward * 4, (-owner.Transform.Forward).Yaw);
        player.Wait(1.5f);
        player.Shot("scrubs-home");
        player.Restart(Tag);
    }

    /// <summary>
    /// Both levels are played in one game without a restart, so the first must be fully cleared
    /// away before the second begins.
    /// </summary>
    static void Tag(Player player)
    {
        player.EnterWorld();
        player.SetTime(12);
        var game = KinkaiManager.Instance!;
        var host = Scenes.FindAll<ChatLongSetting>().First(one => one.Owner.Name.Contains("_Oni(TPC(Green")).Owner;
        // Each row holds the level, the button that picks it and the number of bars it puts out.
        // Level 2 is picked by its own button and has 12 bars instead of 8.
        foreach (var (level, answer, bars) in ((int, string, int)[])[(1, "OK", 8), (2, "Level 2", 12)])
        {
            TalkTo(player, host);
            player.WaitToSee(Localize.FindChat("Let's play \"TAG\"!!"));
            player.Click(Localize.FindButton(answer));
            player.WaitUntil(() => game.Level == level && player.IsPlaying, $"level {level} is chosen", 5);
            // The answer only chooses the level; the game is expected to run once the player has
            // walked onto the start, so she is placed short of it first.
            player.PlaceAt(Landmarks.TagStart.Beside((0, 0, -3)));
            player.WalkTo(Landmarks.TagStart.Position, within: .5f);
            player.WaitUntil(() => Trophies.OnigokoRunning && game.Sobjs.Count == bars, $"{bars} gold bars come out", 3);
            player.Expect(MapCameraEvent.Instance!.MapCanvas.Active && player.Sees($"/{bars}"), "with the event map and the counter");
            // The expected number is worked out from the game's own constant, so the check follows
            // if that ratio is changed.
            player.WaitUntil(() => game.Chasers.Count == bars / KinkaiManager.BarsPerChaser, "and red teddies give chase", 3);
            player.Wait(2);
            player.Shot($"tag-level{level}");
            // A copy again, as collecting bars may change the list during the loop.
            foreach (var bar in game.Sobjs.ToList())
            {
                Touch(player, bar!, "a bar");
            }
            var trophy = level == 1 ? Trophy.ID.OnigokoLV1 : Trophy.ID.OnigokoLV2;
            player.Expect(Trophies.MissionCheck(trophy), $"every bar wins level {level}'s own trophy");
            // All three must hold before the next turn of the loop, or leftover chasers would be
            // counted among those of level 2.
            player.WaitUntil(() => !Trophies.OnigokoRunning && !MapCameraEvent.Instance!.MapCanvas.Active && game.Chasers.Count == 0,
                "the game ends, the map closes and the chasers go", 3);
        }
    }

    /// <summary>
    /// Text for a failed wait only: the wave, movement and spawn figures of an object's UFO_AI, or
    /// "no brain" if it has none.
    /// </summary>
    static string State(SceneObject one) => one.Get<UFO_AI>() is { } ai
        ? $"wave {ai.WaveCnt} of {ai.WaveMax}, {ai.isMoveMode}, on {ai.Enabled}/{one.Active}, spawned {ai.SpawnedObj.Count}, clock {ai.CntTime}" : "no brain";

    /// <summary>Opens the trophy window and starts one of its missions.</summary>
    static void StartInvasion(Player player, string button)
    {
        player.Press(Key.T);
        player.Click(button);
        player.Click(Localize.FindButton("START"));
        // Waits for play to resume as well as for the flag, so callers can check the mission or
        // move the player straight away.
        player.WaitUntil(() => Trophies.UFOmission2Running && player.IsPlaying, "the invasion starts", 3);
    }

    /// <summary>Arranges a case: the girl changes into the police uniform.</summary>
    static void Police(Player player)
    {
        if (player.World.m_Character.Name.Contains("Keikan")) return;
        const string Word = "Keikan";
        // The same word finds the garment's number and, below, confirms the change in the
        // character's name.
        var number = CharaMakeManager.GetClothNum_FromClothName(BodyKind.Girl, Word);
        new AppearanceInfo(AppearanceInfo.AppearanceType.LockClothingGirl, number, Word).PutOn();
        // The character is looked up again on each test, so the check also holds if changing
        // clothes puts another object in its place.
        player.WaitUntil(() => player.World.m_Character.Name.Contains(Word) && player.CanClick("任务"), "she is in uniform, with the mission button", 5);
    }

    /// <summary>Arranges a case: the player is put a couple of steps off, and walks into it.</summary>
    static void Touch(Player player, SceneObject thing, string what)
    {
        var at = thing.Transform.Position;
        var from = thing.Transform.Forward with { Y = 0 };
        // Height is dropped from the facing first. A thing facing straight up or down leaves a
        // length near 0, which gives no usable direction when normalised, so a fixed one is used
        // instead.
        from = from.Length() > .01f ? Vector3.Normalize(from) : Vector3.Forward;
        player.PlaceAt(at + from * 2.5f, (-from).Yaw);
        player.Wait(.3f);
        // Being collected shows as the thing turning inactive. Up to eight walks are made, each to
        // where it is now, so one that moves is followed; one already picked up on the way to
        // another needs no walk and passes.
        for (var step = 0; step < 8 && thing.Active; step++)
        {
            // The target takes the player's own height, so a thing floating above the ground does
            // not keep the walk from arriving.
            player.WalkTo(thing.Transform.Position with { Y = player.Position.Y }, within: .25f);
            player.Wait(.2f);
        }
        player.Expect(!thing.Active, $"{what} is collected");
    }

    static void TalkTo(Player player, SceneObject someone)
    {
        // Stands 1.2 units in front of the person, facing them; the key is pressed only once the
        // talk prompt is seen.
        player.PlaceAt(someone.Transform.Position + someone.Transform.Forward * 1.2f, (-someone.Transform.Forward).Yaw);
        player.Wait(.5f);
        player.WaitToSee("交谈");
        player.Press(Key.F);
    }

    /// <summary>Punches a running robber down; whenever it pulls ahead the player is put at its heels again, as a sprint would.</summary>
    static void CatchAndBeat(Player player, SceneObject robber)
    {
        // Arranges a case: the officer is not knocked out by whoever she bumps into on the chase.
        player.World.m_Character.Require<Vitals>().m_Invincible = true;
        var health = robber.Require<Vitals>();
        // Ends after 60 blows, when the robber's health is gone, or when it turns inactive. A
        // robber that escapes with health left therefore fails the check below.
        for (var blow = 0; blow < 60 && health.m_CurrentHealth > 0 && robber.Active; blow++)
        {
            if (player.CanClick("马上复活"))
            {
                player.Click("马上复活");
                player.WaitUntil(() => player.IsPlaying, "the player is back on their feet", 10);
            }
            var at = robber.Transform.Position;
            var away = (at - player.Position) with { Y = 0 };
            // Only a gap over 1.2 units, measured flat, moves the player. With the robber 3 units
            // off, she is put .9 behind it on the same line, 2.1 further on, facing the way it
            // lies.
            if (away.Length() > 1.2f)
            {
                var heading = away.Length() > .01f ? Vector3.Normalize(away) : Vector3.Forward;
                player.PlaceAt(at - heading * .9f, heading.Yaw);
            }
            player.Press(Key.Q);
            player.Wait(.3f);
        }
        player.Expect(health.m_CurrentHealth <= 0, $"{robber.Name} is knocked out (active {robber.Active}, player's health {player.World.m_Character.Require<Vitals>().m_CurrentHealth})");
    }

    /// <summary>
    /// Arranges a case: a flyer out of reach of the fists takes the player's hits until it is down, as a water gun would give them.
    /// </summary>
    static void Bring(Player player, SceneObject target)
    {
        var health = target.Require<Vitals>();
        // At 10 a hit, 400 hits can take off 4000 health at most; a target with more fails the
        // check below. The two frames after each hit let the game respond before the next one.
        for (var shot = 0; shot < 400 && health.m_CurrentHealth > 0; shot++)
        {
            target.Require<Health>().Damage(10, target.Transform.Position, Vector3.Zero, player.World.m_Character);
            player.Frames(2);
        }
        player.Expect(health.m_CurrentHealth <= 0, $"{target.Name} is shot down");
        // Half a second for what follows a defeat, such as a clear or a next wave, before the
        // caller looks at the result.
        player.Wait(.5f);
    }
}
