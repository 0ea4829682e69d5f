using System.Globalization;

namespace Chimetown.Workbench;

/// <summary>
/// Random keys and clicks on whatever is in reach, across the title, the maker and the town. A seed replays a run. It fails on
/// any logged error, on a position, camera or screen rect that is no number, and when the player has lost control for good.
/// </summary>
static class MonkeyScenario
{
    const float DefaultMinutes = .5f;

    [Scenario("monkey")]
    static void Play(Player player)
    {
        player.StartProgram();
        new Monkey(player, player.Seed, 0, (player.Minutes ?? DefaultMinutes) * 60).Run();
    }

    /// <summary>Goes on after a quit that the monkey clicked: the note holds the first seed, the quits so far and the seconds left.</summary>
    internal static void AfterQuit(Player player)
    {
        var parts = player.Note.Split(' ');
        player.StartProgram();
        new Monkey(player, int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture),
            float.Parse(parts[2], CultureInfo.InvariantCulture)).Run();
    }
}
