using System.Globalization;

namespace Chimetown.Workbench;

/// <summary>
/// Random keys and clicks on whatever is in reach, across the title, the maker and the town. A seed replays a run. It fails on
/// any logged error, on a position, camera or screen rect that is no number, and when the player has lost control for good.
/// </summary>
static class MonkeyScenario
{
    /// <summary>A run without a length given is short: this long in each of the three parts of the game, one process each.</summary>
    const float LegSeconds = 10;

    /// <summary>
    /// The run goes in three legs, from the start of the program, from the maker and from the town, so that every seed plays in
    /// all three however its clicks fall; each leg is free to wander on from where it starts.
    /// </summary>
    const int Legs = 3;

    [Scenario("monkey")]
    static void Play(Player player)
    {
        player.StartProgram();
        new Monkey(player, player.Seed, 0, Leg(player)).Run();
        player.Restart(InTheMaker);
    }

    /// <summary>Goes on after a quit that the monkey clicked: the note holds the first seed, the quits so far and the seconds left.</summary>
    internal static void AfterQuit(Player player)
    {
        var parts = player.Note.Split(' ');
        player.StartProgram();
        new Monkey(player, int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture),
            float.Parse(parts[2], CultureInfo.InvariantCulture)).Run();
    }

    static float Leg(Player player) => player.Minutes is { } minutes ? minutes * 60 / Legs : LegSeconds;

    static void InTheMaker(Player player)
    {
        player.OpenTitle();
        player.Click("装扮角色");
        player.WaitUntil(() => Scenes.Active.Name == SceneNames.CharaMake && !FadeManager.Instance.isFading, "the maker has opened");
        new Monkey(player, player.Seed, 0, Leg(player)).Run();
        player.Restart(InTheTown);
    }

    static void InTheTown(Player player)
    {
        player.StartNewGame();
        new Monkey(player, player.Seed, 0, Leg(player)).Run();
    }
}
