namespace Chimetown.Game.Character;

public sealed partial class AnimatorMonitor
{
    /// <summary>A weapon with a flash point is in the hand.</summary>
    public bool HasItemWeapon;
}
