namespace Chimetown.Game.Save;

// A shared layout named when the game was started, fetched once the overlay is ready.
public partial class SettingManager
{
    /// <summary>The id of a shared layout to download at start; 0 for none, -1 to be placed as a new player of the build panel is.</summary>
    public long mPramas;
}
