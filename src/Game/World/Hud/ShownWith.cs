namespace Chimetown.Game.World;

/// <summary>Shows one object exactly while another is shown.</summary>
public sealed class ShownWith : Component
{
    public required SceneObject Leader { get; set; }
    public required SceneObject Follower { get; set; }

    protected override void OnLateUpdate() => Follower.Active = Leader.Active;
}
