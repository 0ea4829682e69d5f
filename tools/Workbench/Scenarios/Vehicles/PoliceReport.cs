/*
 * Plays the police's whole answer to a fight: a struck townsperson reports the player, nearby
 * officers give chase, a later report brings officers and patrol cars, one car is wrecked and sent
 * again, and the budget is emptied and refilled. Report is a single long sequence in which
 * PoliceManager's budget, PoliceCnt, carries over from step to step, so moving a step changes the
 * numbers that later ones expect. Townsperson builds the people who do the reporting. The first
 * one is really punched and runs by herself, while the second is put into flight by hand and her
 * report is made directly on the trigger.
 */
using Chimetown.Content.People;
using Chimetown.Content.Town;
using Chimetown.Content.Vehicles;

namespace Chimetown.Workbench;

/// <summary>
/// A play-fight before the police box: the one struck runs in and reports the player, the officers come after her, reinforcements
/// arrive, a second report straight after is the same report, and a new day brings the police's budget back.
/// </summary>
static class PoliceReport
{
    [Scenario("police-report")]
    static void Report(Player player)
    {
        player.EnterWorld();
        player.SetTime(10);
        var police = PoliceManager.Instance!;
        var settings = SettingManager.Instance;
        (SaveGameManager.FriendlyFire, settings.FunnyMode) = (true, false);
        var spot = Landmarks.PoliceBoxDoor.Beside((0, 0, 16), 180);
        player.Expect(Navigation.FindNearest(spot.Position, 2, out var ground), "there is a street before the police box");
        // R is pressed until the bare fist is in hand; an empty hand compares as null, which is
        // not "Fist", so the pressing goes on then too.
        var inventory = player.World.m_Character.Require<Inventory>();
        while (inventory.CurrentItem?.Owner.Name != "Fist") player.Press(Key.R);
        // Starts the budget low, so that the refill to PoliceCntMax after the first report can be
        // seen.
        police.PoliceCnt = 1;

        // Two in three of those struck run for the police box; the others hide elsewhere, so strike another.
        var policeBox = AI_MovePointManager.Instance!.RunawayPoint[1]!;
        // Each round uses a new townsperson. With one in three hiding elsewhere, ten misses in a
        // row come about once in 59,000 runs, so the tenth miss counts as a failure.
        for (var attempt = 1; ; attempt++)
        {
            player.PlaceAt(ground + new Vector3(0, 0, 1.2f), 180);
            var timid = Townsperson("Timid", ground);
            player.Wait(.5f);
            player.WalkTo(timid.Transform.Position, within: 1);
            player.LookAt(timid.Transform.Position + Vector3.Up);
            player.Press(Key.Q);
            var mind = timid.Require<CharacterAI>();
            // Waits for the target as well as the mode, because the next line compares the target
            // and a null there would pass for a hiding place.
            player.WaitUntil(() => mind.isMoveMode == CharacterAI.MoveMode.Runaway && mind.Agent_Target is not null, "she runs", 4);
            if (mind.Agent_Target != policeBox)
            {
                // The next one is built on this same spot, so this one has to go first.
                timid.Destroy();
                player.Expect(attempt < 10, "someone runs for the police box");
                continue;
            }
            player.Shot("play-fight");
            // Leaving the Runaway mode stands for arriving; that the report was really made shows
            // in the budget and the message checked below.
            player.WaitUntil(() => mind.isMoveMode != CharacterAI.MoveMode.Runaway, "she reaches the police box and reports the player", 30);
            timid.Destroy();
            break;
        }
        var trigger = police.Owner.GetInChildren<PoliceRunawayKobanTrigger>()!;
        player.ExpectEqual(police.PoliceCntMax, police.PoliceCnt, "the report refills the day's budget");
        player.WaitToSee(Localize.FindKey(PoliceManager.ReportMessage), 2);
        // Only officers who still exist and whose attacker is the player count as chasing.
        var chasing = StudentManager.Instance!.Polices.Where(officer => officer.Exists() && officer.Get<CharacterAI>()?.GetAttacker() == player.World.m_Character).ToList();
        player.Expect(chasing.Count > 0, "the officers near the police box come after the player");
        player.LookAt(chasing[0]!.Transform.Position);
        player.Shot("officers-come");

        // Further off, with nobody near to send, the next report brings reinforcements.
        player.Wait(3.5f);
        player.Expect(Navigation.FindNearest(new Vector3(113, 0, -122), 4, out var away), "there is ground at the end of the police box's street");
        player.PlaceAt(away, 270);
        var runner = Townsperson("Runner", away + new Vector3(2, 0, 2));
        var runnerMind = runner.Require<CharacterAI>();
        // Instead of being struck, this runner gets the player as her attacker and is switched to
        // Runaway, the mode in which the first one made her report, so Report can be called
        // without the run.
        runnerMind.AttackerAdd(player.World.m_Character);
        runnerMind.ChangeMoveMode(CharacterAI.MoveMode.Runaway, true, true);
        // Reports closer than three seconds together are refused; the 3.5 s wait above clears that
        // limit.
        player.Expect(trigger.Report(runnerMind), "the second runner's report, three seconds on, is taken");
        player.Expect(police.PoliceCnt == police.PoliceCntMax - 1, $"the reinforcements spend one of the day's budget ({police.PoliceCnt})");
        // No wait comes between the two calls, so this one falls inside the three seconds. The
        // budget is compared again afterwards, since a refused report must not cost anything
        // either.
        player.Expect(!trigger.Report(runnerMind), "a report within three seconds of the last is not taken");
        player.ExpectEqual(police.PoliceCntMax - 1, police.PoliceCnt, "the budget after the report that was not taken");
        runner.Destroy();
        player.WaitToSee(Localize.FindKey(PoliceManager.ReinforcementMessage), 2);
        // The two officers do not come at once, so the count is awaited before the loop below
        // looks at each of them.
        player.WaitUntil(() => police.PoliceObjs.Count == 2, "the policewoman follows the policeman", 2.5f);
        foreach (var officer in police.PoliceObjs)
        {
            player.Expect(officer.Require<CharacterAI>().GetAttacker() == player.World.m_Character, $"{officer.Name} is after the player");
            player.Expect(officer.GetAllInChildren<ShootableWeapon>(true).Any(), $"{officer.Name} carries a toy pistol");
        }
        // Counted now and compared further down with PatrolCars.Count, which only agrees if none
        // was busy elsewhere.
        var cars = police.PatoCars.Count(car => car.Exists() && car.Active);
        Console.WriteLine($"police-report: {police.PoliceObjs.Count} officers and {cars} patrol cars sent, budget {police.PoliceCnt}");
        player.Wait(2);
        player.LookAt(police.PoliceObjs[0].Transform.Position);
        player.Shot("reinforcements");
        player.Expect(cars == PatrolCars.Count, "every idle patrol car is sent");
        var first = police.PatoCars[0]!;
        // The distance driven is measured from the arrival point, not from where the car is now,
        // as it has already been under way for more than two seconds.
        var start = police.SpawnPointKoban[0]!.Position;
        player.Wait(4);
        Console.WriteLine($"police-report: the first patrol car is {Vector3.Distance(player.Position, first.Transform.Position):F1} m from the player, siren {first.Get<AgentPolice>()!.audioPlayer?.IsPlaying}");
        player.Expect(Vector3.Distance(start, first.Transform.Position) > 10, "the first patrol car has driven from its arrival after the player");
        player.Expect(Vector3.Distance(player.Position, first.Transform.Position) < 15, "the first patrol car has come up to the player");
        player.Expect(first.Get<AgentPolice>()!.audioPlayer is { IsPlaying: true }, "its siren sounds");
        player.PlaceAt(first.Transform.Position - first.Transform.Forward * 10 + first.Transform.Right * 4, first.Transform.EulerAngles.Y);
        player.LookAt(first.Transform.Position);
        player.Shot("patrol-cars");

        // A wrecked patrol car stops, falls silent and lets its officer out; it is put away 30 s later and comes back mended when next sent.
        var officerAtTheWheel = first.Require<DriverAtTheWheel>();
        player.Expect(officerAtTheWheel.IsSeated, "an officer sits at the first patrol car's wheel");
        var wreck = first.Require<CarHealth>();
        // Ten times its full health in one blow, so that a single hit is enough to wreck it.
        wreck.Damage(new Blow(wreck.m_MaxHealth * 10, Attacker: player.World.m_Character));
        player.Wait(.5f);
        player.Expect(wreck.m_CurrentHealth <= 0 && !first.Require<AgentController>().Enabled, "the wrecked patrol car stops driving");
        player.Expect(first.Get<AgentPolice>()!.audioPlayer is not { IsPlaying: true }, "its siren falls silent");
        player.Expect(!officerAtTheWheel.IsSeated, "its officer gets out");
        player.Shot("patrol-car-wrecked");
        // Leaves two seconds over the 30 s after which a wreck is put away.
        player.WaitUntil(() => !first.Active, "the wreck is put away", 32);
        // Called straight on the manager, without a report. The checks that follow look at the
        // same car object, so it must be this car that returns, not just any.
        player.Expect(police.PatoCarMake(player.World.m_Character, police.SpawnPointKoban[0], police.SpawnPointKoban[1]), "the next call sends it again");
        player.Expect(first.Active && wreck.m_CurrentHealth > 0, "it comes back mended");
        player.WaitUntil(() => officerAtTheWheel.IsSeated, "with its officer at the wheel again", 2);

        // The day's budget runs out, and comes back with the next day.
        while (police.PoliceCnt > 0) police.PoliceDie(player.World.m_Character);
        // Keeps the day within 1 to 7: 3 becomes 4, and 7 becomes 1.
        player.World.week = player.World.week % 7 + 1;
        player.WaitUntil(() => police.PoliceCnt == police.PoliceCntMax, "a new day refills the police's budget", 2);
        Console.WriteLine($"police-report: next day's budget {police.PoliceCnt}");
        (SaveGameManager.FriendlyFire, settings.FunnyMode) = (false, true);
    }

    /// <summary>
    /// Builds a woman who can be hit, talk and flee, and spawns her at the given point. The pose is
    /// set and the NavAgent enabled before Spawn, so she enters the world already in place. The
    /// caller destroys her.
    /// </summary>
    static SceneObject Townsperson(string name, Vector3 at)
    {
        var figure = Figure.Build(Looks.Typical(FigureKind.Woman));
        figure.Name = name;
        figure.Tag = SystemManager.RestingPlayerTag;
        // Timid, and with no armour, so that a single punch sends her running.
        figure.Add(new CharacterStatus { ID = -1, Age = 30, isMood = 10, Sex = 1, Name = name, SieldMax = 0, isPersonality = CharacterStatus.Personality.Otonasii });
        figure.Add(new ChatEvent());
        figure.Add(new CharacterAI { isPurposeMode = CharacterAI.PurposeMode.People });
        CharacterKit.Equip(figure).Transform.SetPose(at, Quaternion.Euler(0, 0, 0));
        figure.Require<NavAgent>().Enabled = true;
        return figure.Spawn();
    }
}
