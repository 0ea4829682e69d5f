namespace Chimetown.Game.Save;

// A shared layout named when the game was started, fetched once the overlay is ready.
public partial class SettingManager
{
    /// <summary>The id given with "--props" on the command line; it outlives the settings object that the title replaces.</summary>
    public static long LaunchProps;

    /// <summary>The id of a shared layout to download at start; 0 for none. It is used once.</summary>
    public long mPramas { get => LaunchProps; set => LaunchProps = value; }
}
