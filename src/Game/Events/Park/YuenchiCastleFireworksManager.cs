namespace Chimetown.Game.Events;

/// <summary>The amusement park's castle (yuenchi: amusement park): lights the fireworks bought from its clerk, over its towers.</summary>
public sealed class YuenchiCastleFireworksManager : FireworksShow
{
    public static YuenchiCastleFireworksManager? Instance;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
