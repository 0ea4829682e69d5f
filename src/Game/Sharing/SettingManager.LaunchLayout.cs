using System.Globalization;

namespace Chimetown.Game.Save;

// A shared layout named when the game was started, fetched once the overlay is ready.
public partial class SettingManager
{
    /// <summary>The id given with "--props" on the command line; it outlives the settings object that the title replaces.</summary>
    public static long LaunchProps;

    /// <summary>The id of a shared layout to download at start; 0 for none. It is used once.</summary>
    public long mPramas { get => LaunchProps; set => LaunchProps = value; }

    /// <summary>
    /// Takes "--props ID" from the command line into <see cref="LaunchProps"/>. Shared layouts are numbered from 1, so anything
    /// else after "--props" (nothing, a word, 0, a negative or too long a number) is refused: the game starts as if it were not
    /// given, and <paramref name="refusal"/> says why.
    /// </summary>
    public static bool TakeLaunchProps(IReadOnlyList<string> args, out string? refusal)
    {
        refusal = null;
        var named = -1;
        for (var i = 0; i < args.Count; i++) if (args[i] == "--props") named = i;
        if (named < 0) return false;
        if (named + 1 < args.Count && long.TryParse(args[named + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var layout) && layout > 0)
        {
            LaunchProps = layout;
            return true;
        }

        LaunchProps = 0;
        refusal = named + 1 < args.Count
            ? $"--props {args[named + 1]}: not a shared layout's number (1 or more); starting without one."
            : "--props needs a shared layout's number; starting without one.";
        return false;
    }
}
