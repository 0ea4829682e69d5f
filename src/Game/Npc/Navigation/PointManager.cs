namespace Chimetown.Game.Npc;

/// <summary>Named destinations in the town.</summary>
public sealed class PointManager : Component
{
    public static PointManager? Instance;

    /// <summary>The tunnel to the neighbouring town (tonarimachi), where robbers flee.</summary>
    public Transform? Tonneru_Tonarimachi;

    /// <summary>Where the two runners of the kindergarten (youchien) go.</summary>
    public Transform?[] YouchienRun2guys = [];

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
