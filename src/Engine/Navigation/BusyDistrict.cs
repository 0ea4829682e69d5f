namespace Chimetown.Engine;

/// <summary>An area where many walk. Its mesh is prepared in one go as soon as there is an agent, and kept for the next run.</summary>
public sealed class BusyDistrict : Component
{
    bool isPrepared;

    public Bounds Area { get; set; }

    protected override void OnUpdate()
    {
        if (isPrepared || Crowd.Agents.Count == 0) return;
        isPrepared = true;
        Navigation.Prepare(Area);
    }

    // The tiles that were cut later, further out, are worth keeping too.
    protected override void OnQuit()
    {
        if (isPrepared) TileCache.Save();
    }
}
