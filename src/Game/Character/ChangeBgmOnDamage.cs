namespace Chimetown.Game.Character;

/// <summary>Names the music that starts when its object is hit, such as a boss's theme.</summary>
public sealed class ChangeBgmOnDamage : Component
{
    public SystemManager.BGM_MainID BgmID;
}
