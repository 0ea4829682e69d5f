using System.Diagnostics;
using System.Globalization;

namespace Chimetown.Workbench;

/// <summary>
/// Kills the game at random moments of a save, again and again on one data folder. After each kill every file must be
/// either as it was or a whole new one, and the next start must continue the game with the money of before or after.
/// </summary>
static class CrashSaves
{
    const int DefaultKills = 4, Earned = 100;

    /// <summary>A timed kill lands anywhere up to this much past the save's measured length, so some saves get through.</summary>
    const double Overshoot = 1.2;

    /// <summary>The exit code of a process that was killed outright (128 + SIGKILL).</summary>
    const int Killed = 137;

    static readonly TimeSpan longestRound = TimeSpan.FromMinutes(3);

    /// <summary>Set once the save is over, when a timed kill that has not yet come is called off.</summary>
    static volatile bool saveIsOver;

    [Scenario("crash-saves")]
    static void Play(Player player)
    {
        player.StartNewGame();
        player.SaveGame();
        var money = player.Money;
        GameLoop.Quit();
        Stage.FailOnErrors();

        DiceCup dice = new(player.Seed);
        var measured = Round(player, new Plan("none", 0), [money]);
        var (steps, microseconds) = (measured.Steps, measured.Microseconds);
        player.Expect(steps > 3, "a save writes some files");
        List<int> allowed = [measured.Money, measured.Money + Earned];

        var (kills, wholeSaves) = (0, 0);
        var rounds = player.Count ?? DefaultKills;
        for (var round = 0; round < rounds; round++)
        {
            Plan plan = dice.Chance(.5f) ? new("step", dice.Range(1, steps + 1)) : new("time", (int)(dice.Range(0f, 1f) * microseconds * Overshoot));
            var before = SaveFiles();
            var result = Round(player, plan, allowed);
            if (result.WasKilled) kills++;
            else wholeSaves++;

            ExpectOldOrNew(player, before, $"round {round + 1}, killed by {plan}");
            allowed = [result.Money, result.Money + Earned];
        }

        Round(player, new Plan("none", 0), allowed);
        player.ExpectEqual(0, DataFolder.List("Saves", "*.tmp").Count, "the number of drafts left by cut-off writes after a whole save");
        Console.WriteLine($"crash-saves: {kills} saves killed, {wholeSaves} got through, every start continued (a save takes {steps} write steps in {microseconds} µs)");
    }

    /// <summary>One run of the game in a new process: continue, check the money, earn some, save, and die as planned.</summary>
    static RoundResult Round(Player player, Plan plan, List<int> allowed)
    {
        var note = $"{plan.Kind} {plan.At} {string.Join(',', allowed)}";
        string[] arguments = ["play", "crash-saves", "--seed", $"{player.Seed}", "--resume", DataFolder.Root, typeof(CrashSaves).FullName!,
            nameof(SaveAndDie), $">{note}"];
        var (exitCode, output) = PlayCommand.RunChild(arguments, longestRound);
        var said = output.Split('\n').Where(line => line.StartsWith("crash-round ", StringComparison.Ordinal)).ToList();
        var money = said.Find(line => line.StartsWith("crash-round money ", StringComparison.Ordinal)) is { } line ? int.Parse(line.Split(' ')[^1],
            CultureInfo.InvariantCulture) : throw new WorkbenchFailure($"the game did not continue after a kill ({note}):\n{output}");

        if (exitCode == Killed) return new(true, money, 0, 0);
        if (exitCode != 0) throw new WorkbenchFailure($"the round ({note}) failed:\n{output}");
        var measure = said.Find(line => line.StartsWith("crash-round steps ", StringComparison.Ordinal))!.Split(' ');
        return new(false, money, int.Parse(measure[2], CultureInfo.InvariantCulture), long.Parse(measure[3], CultureInfo.InvariantCulture));
    }

    static void SaveAndDie(Player player)
    {
        var parts = player.Note.Split(' ');
        Plan plan = new(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture));
        var allowed = parts[2].Split(',').Select(text => int.Parse(text, CultureInfo.InvariantCulture)).ToList();

        player.ContinueGame();
        player.Frames(10);
        Console.WriteLine($"crash-round money {player.Money}");
        player.Expect(allowed.Contains(player.Money), $"the money is one of {string.Join(" or ", allowed)}, not {player.Money}");
        player.Expect(DataFolder.List("Saves", "*.damaged*").Count == 0, "no file was found damaged");

        player.World.MoneyAddPay(Earned, false);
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
        Console.WriteLine($"crash-round steps {steps} {lasted.Ticks / (TimeSpan.TicksPerMillisecond / 1000)}");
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

    /// <summary>The files of the save folder, without drafts and kept-aside copies.</summary>
    static Dictionary<string, byte[]> SaveFiles() => DataFolder.List("Saves")
        .Where(name => !name.EndsWith(".tmp", StringComparison.Ordinal) && !name.Contains(".damaged", StringComparison.Ordinal))
        .ToDictionary(name => name, name => DataFolder.Read($"Saves/{name}")!);

    static void ExpectOldOrNew(Player player, Dictionary<string, byte[]> before, string when)
    {
        var after = SaveFiles();
        foreach (var (name, old) in before) player.Expect(after.ContainsKey(name), $"\"{name}\" is still there after {when}");
        foreach (var (name, bytes) in after)
        {
            if (before.TryGetValue(name, out var old) && old.AsSpan().SequenceEqual(bytes)) continue;
            try
            {
                StoreFile.FromBytes(bytes, name);
            }
            catch (DamagedFileException damage)
            {
                throw new WorkbenchFailure($"\"{name}\" is neither old nor new after {when}: {damage.Reason}");
            }
        }
    }

    sealed record Plan(string Kind, int At)
    {
        public override string ToString() => Kind == "step" ? $"a kill at write step {At}" : $"a kill {At} µs into the save";
    }

    sealed record RoundResult(bool WasKilled, int Money, int Steps, long Microseconds);
}
