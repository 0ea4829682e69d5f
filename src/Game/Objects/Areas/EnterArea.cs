namespace Chimetown.Game.Objects;

/// <summary>A zone that asks for a heavy area of the town to be shown while the main camera is inside it.</summary>
public sealed class EnterArea : Component
{
    /// <summary>One of the names that <see cref="SystemManager.VisibleArea"/> knows.</summary>
    public string AreaName = "";

    protected override void OnZoneEnter(Collider other) => Show(other, true);

    protected override void OnZoneExit(Collider other) => Show(other, false);

    void Show(Collider other, bool visible)
    {
        if (other.Owner.Tag == Camera.MainTag) SystemManager.VisibleArea(AreaName, visible);
    }
}
