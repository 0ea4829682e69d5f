using System.Diagnostics;
using System.Globalization;

namespace Chimetown.Workbench;

/// <summary>
/// Kills the game during a save, again and again on one data folder: at each write step of the save in turn, and now and
/// then at a random moment. Each round changes the whole slot (records, day, trophies, pick-ups, weapons and names), and the
/// next start must continue exactly the save before or the one being made, never a mix of the two.
/// </summary>
static partial class CrashSaves
{
    const int DefaultKills = 4, Earned = 100;

    /// <summary>One round in this many kills at a random moment instead of at the next step; such a kill may come too late.</summary>
    const int TimedKillEvery = 5;

    /// <summary>A timed kill lands anywhere up to this much past the save's measured length, so some saves get through.</summary>
    const double Overshoot = 1.2;

    /// <summary>The exit code of a process that was killed outright (128 + SIGKILL).</summary>
    const int Killed = 137;

    /// <summary>Trophies whose clearing changes the world on continuing; the rounds leave them alone.</summary>
    static readonly Trophy.ID[] busyTrophies = [Trophy.ID.Event_Radoravo, Trophy.ID.RadoravoInside, Trophy.ID.Car230kmh, Trophy.ID.ZeimusyoBoss];

    /// <summary>A round is one start of the game and one save; a machine busy with others' work has taken over three minutes.</summary>
    static readonly TimeSpan longestRound = TimeSpan.FromMinutes(8);

    /// <summary>Set once the save is over, when a timed kill that has not yet come is called off.</summary>
    static volatile bool saveIsOver;

    [Scenario("crash-saves")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.SaveGame();
        GameLoop.Quit();
        Stage.FailOnErrors();

        DiceCup dice = new(player.Seed);
        var measured = Round(player, new Plan("none", 0), null);
        var (steps, microseconds) = (measured.Steps, measured.Microseconds);
        player.Expect(steps > 3, "a save writes some files");
        List<string> allowed = [measured.Made];

        var asked = player.Count ?? DefaultKills;
        var wanted = asked - asked / 2;
        var (kills, wholeSaves, stepKills, rounds) = (0, 0, 0, 0);
        while (kills < wanted)
        {
            player.Expect(++rounds <= 2 * wanted + 10, $"{wanted} kills come within {rounds} rounds");

            // Spread a few kills over the whole save; given many, visit every step in turn.
            Plan plan = rounds % TimedKillEvery == 0 ? new("time", (int)(dice.Range(0f, 1f) * microseconds * Overshoot))
                : new("step", 1 + (wanted <= steps ? stepKills * steps / wanted : stepKills % steps));
            var result = Round(player, plan, allowed);
            if (result.WasKilled)
            {
                kills++;
                if (plan.Kind == "step") stepKills++;
            }
            else
            {
                wholeSaves++;
            }

            allowed = result.WasKilled ? [result.Loaded, result.Made] : [result.Made];
            Console.WriteLine($"crash-saves: round {rounds}, {plan}: {(result.WasKilled ? "killed" : "saved")}, continued {result.Loaded}");
        }

        Round(player, new Plan("none", 0), allowed);
        player.ExpectEqual(0, DataFolder.List("Saves", "*.tmp").Count, "the number of drafts left by cut-off writes after a whole save");
        player.ExpectEqual(0, DataFolder.List("Saves", "*.journal").Count, "the number of journals left after a whole save");
        Console.WriteLine($"crash-saves: {kills} saves killed ({stepKills} at a write step, of {steps}), {wholeSaves} got through, every start "
            + $"continued one whole save (a save takes {steps} write steps in {microseconds} µs)");
        KillTheThingsSaves(player, asked / 2, dice);
    }

    /// <summary>
    /// One run of the game in a new process: continue, check that the slot is one of the allowed saves, change all of it, save,
    /// and die as planned.
    /// </summary>
    static RoundResult Round(Player player, Plan plan, List<string>? allowed, string child = nameof(SaveAndDie), int round = 0)
    {
        var note = $"{plan.Kind} {plan.At} {round}";
        string[] arguments = ["play", "crash-saves", "--seed", $"{player.Seed}", "--resume", DataFolder.Root, typeof(CrashSaves).FullName!,
            child, $">{note}"];
        var (exitCode, output) = PlayCommand.RunChild(arguments, longestRound);
        var said = output.Split('\n').Where(line => line.StartsWith("crash-round ", StringComparison.Ordinal)).ToList();
        string Said(string what) => said.Find(line => line.StartsWith($"crash-round {what} ", StringComparison.Ordinal))?.Split(' ')[^1]
            ?? throw new WorkbenchFailure($"the game did not continue after a kill ({plan}):\n{output}");

        var loaded = Said("loaded");
        if (allowed is not null && !(child == nameof(SaveAndDie) ? allowed.Contains(loaded) : EachPartAllowed(loaded, allowed))) throw new WorkbenchFailure(
            $"after {plan}, the slot continued as {loaded}, which is neither {string.Join(" nor ", allowed)}:\n{output}");
        if (exitCode == Killed) return new(true, loaded, Said("made"), 0, 0);
        if (exitCode != 0) throw new WorkbenchFailure($"the round ({plan}) failed:\n{output}");
        var measure = Said("steps").Split('/');
        return new(false, loaded, Said("made"), int.Parse(measure[0], CultureInfo.InvariantCulture),
            long.Parse(measure[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Things saved one after another are each whole on their own: each part of what was found, as "layout=…", must be that part
    /// of one of the allowed.
    /// </summary>
    static bool EachPartAllowed(string loaded, List<string> allowed) =>
        loaded.Split(';').All(part => allowed.Exists(one => one.Split(';').Contains(part)));

    static void SaveAndDie(Player player)
    {
        var parts = player.Note.Split(' ');
        Plan plan = new(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture));

        player.ContinueGame();
        var saves = SaveGameManager.Instance!;
        player.WaitUntil(() => saves.LoadedWeapon, "the saved weapons are back");
        player.Frames(10);
        Console.WriteLine($"crash-round loaded {Slot(player)}");
        player.Expect(DataFolder.List("Saves", "*.damaged*").Count == 0, "no file was found damaged");

        ChangeAll(player);
        Console.WriteLine($"crash-round made {Slot(player, beingSaved: true)}");
        player.WaitUntil(() => player.World.Tpad_ButtonSave.Active, "saving is offered");
        player.Press(Key.F5);
        player.Click("存档 0");

        var (steps, clock, lasted) = (0, new Stopwatch(), TimeSpan.Zero);
        AtomicFile.AfterStep = _ =>
        {
            if (steps++ == 0)
            {
                clock.Start();
                if (plan.Kind == "time") KillAfter(plan.At);
            }

            lasted = clock.Elapsed;

            if (plan.Kind == "step" && steps == plan.At) Process.GetCurrentProcess().Kill();
        };
        player.Click("保存");
        player.WaitToSee(Localize.FindKey("セーブ完了"));
        saveIsOver = true;
        AtomicFile.AfterStep = null;
        Console.WriteLine($"crash-round steps {steps}/{lasted.Ticks / (TimeSpan.TicksPerMillisecond / 1000)}");
    }

    /// <summary>
    /// Arranges the next save to differ from the last in every file that it writes: the girl's money and name, the day, one more
    /// trophy and one more of each kind of pick-up taken (or, when all are, one given back), and her pistol's ammunition.
    /// </summary>
    static void ChangeAll(Player player)
    {
        var (world, saves) = (player.World, SaveGameManager.Instance!);
        var round = ++world.day;
        world.MoneyAddPay(Earned, false, world.ChangeCharacter[BodyKind.Girl]);

        var girl = world.ChangeCharacter[BodyKind.Girl].Require<CharacterStatus>();
        girl.Name = $"crash{round}";
        saves.ChangedNameSaveFlag[BodyKind.Girl] = true;

        // There are fewer trophies and pick-ups than rounds: once all are taken, one is given back, so each file still changes.
        var trophies = TrophyManager.Instance!.trophys.Where(trophy => !busyTrophies.Contains(trophy.tID)).ToList();
        if (trophies.Find(trophy => !trophy.Clear) is { } trophy) trophy.Clear = true;
        else if (trophies.Count > 0) trophies[0].Clear = false;
        TakeOneOrGiveOneBack(MoneyActiveManager.Instance!.Moneys);
        TakeOneOrGiveOneBack(PickupItemActiveManager.Instance!.Items);

        var (inventory, pistol) = (girl.Require<Inventory>(), WeaponManager.Instance!.Pistol);
        if (inventory.Count(pistol) <= 0) inventory.PickupItem(pistol, 1);
        inventory.SetCounts(pistol, loaded: 0, spare: round);
    }

    static void TakeOneOrGiveOneBack(IEnumerable<SceneObject?> pickUps)
    {
        var there = pickUps.Where(pickUp => pickUp.Exists()).Select(pickUp => pickUp!).ToList();
        if (there.Find(pickUp => pickUp.Active) is { } left) left.Active = false;
        else if (there.Count > 0) there[0].Active = true;
    }

    /// <summary>
    /// What the slot holds, in one word: what the game has now, and the name as the slot's file of names keeps it, or, for a
    /// save being made, will keep it.
    /// </summary>
    static string Slot(Player player, bool beingSaved = false)
    {
        var (world, settings) = (player.World, SettingManager.Instance);
        var girl = world.ChangeCharacter[BodyKind.Girl].Require<CharacterStatus>();
        var inventory = girl.Require<Inventory>();
        var pistol = WeaponManager.Instance!.Pistol;
        var trophies = TrophyManager.Instance!.trophys.Count(trophy => trophy.Clear);
        var moneys = MoneyActiveManager.Instance!.Moneys.Count(money => !money.Exists() || !money.Active);
        var items = PickupItemActiveManager.Instance!.Items.Count(item => !item.Exists() || !item.Active);
        var ammunition = inventory.Count(pistol) > 0 ? inventory.LoadedCount(pistol) + inventory.SpareCount(pistol) : -1;
        var storedName = beingSaved ? girl.Name : SaveStore.Load(settings.GetKeyOption(BodyKind.Girl) + "Cname", "-");
        return string.Create(CultureInfo.InvariantCulture,
            $"money={girl.Money};day={world.day};trophies={trophies};moneys={moneys};items={items};pistol={ammunition};name={girl.Name};stored={storedName}");
    }

    static void KillAfter(int microseconds)
    {
        var due = Stopwatch.GetTimestamp() + microseconds * Stopwatch.Frequency / 1_000_000;
        new Thread(() =>
        {
            while (Stopwatch.GetTimestamp() < due) Thread.SpinWait(20);
            if (!saveIsOver) Process.GetCurrentProcess().Kill();
        })
        { IsBackground = true, Priority = ThreadPriority.Highest }.Start();
    }

    sealed record Plan(string Kind, int At)
    {
        public override string ToString() => Kind switch
        {
            "step" => $"a kill at write step {At}",
            "time" => $"a kill {At} µs into the save",
            _ => "a whole save",
        };
    }

    sealed record RoundResult(bool WasKilled, string Loaded, string Made, int Steps, long Microseconds);
}
