namespace Chimetown.Game.World;

/// <summary>Enters a character that arrives with a loaded area in its event's table of members.</summary>
public sealed class ResourceCharaEventRegist : Component
{
    public enum Etype { KickBoxing }

    public Etype etype;
    public int ArrayNum;

    protected override void OnStart()
    {
        if (etype == Etype.KickBoxing && KickBoxingManager.Instance is { } club) club.Members[ArrayNum] = Owner;
    }
}
