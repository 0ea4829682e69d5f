using Chimetown.Content.Town;
using Chimetown.Desktop;

namespace Chimetown.Workbench;

// A race at the circuit: the grid while the lights count down, drawn; then frames without drawing while the eight cars race.
static partial class BenchCommand
{
    const double RaceSimBudget = 2;

    static double raceSimulation = double.NaN;

    /// <summary>The race view joins the others, after a run of empty frames of its own, and the race's frames are timed after it.</summary>
    static void MeasureRace(Player player, Dictionary<string, (double, FrameCounts)> views, List<double> empties)
    {
        const int Untimed = 10, Empty = 60, RacingFrames = 300;
        player.PlaceAt(Landmarks.RaceSignUp);
        player.SetTime(14);
        player.Wait(1);
        player.Press(Key.E);
        player.Click("开始比赛");
        player.WaitUntil(() => Scenes.Find<AgentRaceStarter>()?.PlayerCar is not null, "the cars stand on the grid", 10);
        // The fade that brings the set in has gone.
        player.Wait(.6f);
        _ = Time(Untimed, Stage.Window.DrawEmpty);
        empties.AddRange(Time(Empty, Stage.Window.DrawEmpty));
        views["race"] = MeasureView(player, "race", Landmarks.RaceSignUp, 14, 0, staysPut: true);

        var race = Scenes.Find<AgentRaceManager>()!;
        player.WaitUntil(() => race.raceManagerInitiated, "the race starts", 6);
        player.Wait(8);
        raceSimulation = Time(RacingFrames, () => player.Frames()).Average();
        player.Press(Key.Escape);
        player.WaitUntil(() => !RaceSignUp.IsRacing, "the race set goes", 5);
        player.Wait(1);
    }

    static (string Key, double Value, double Budget)[] RaceFigures() => [("race_sim_ms", raceSimulation, RaceSimBudget)];
}
