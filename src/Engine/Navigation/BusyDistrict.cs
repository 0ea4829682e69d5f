namespace Chimetown.Engine;

/// <summary>
/// An area where many walk. Its mesh is prepared in one go as soon as there is an agent; then, a little each frame, the
/// country round it is readied for the first ways into it, and all is kept for the next run.
/// </summary>
public sealed class BusyDistrict : Component
{
    bool isPrepared, isSurrounded;

    public Bounds Area { get; set; }

    /// <summary>The wider land round the area, where fewer go; empty for none.</summary>
    public Bounds Surroundings { get; set; } = Bounds.Empty;

    protected override void OnUpdate()
    {
        if (isSurrounded || Crowd.Agents.Count == 0) return;
        if (isPrepared) isSurrounded = Navigation.PrepareAhead(Surroundings, Area.Center);
        else Navigation.Prepare(Area);
        isPrepared = true;
    }

    // The tiles that were cut later, further out, are worth keeping too.
    protected override void OnQuit()
    {
        if (isPrepared) TileCache.Save();
    }
}
