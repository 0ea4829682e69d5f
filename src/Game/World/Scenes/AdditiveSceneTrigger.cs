namespace Chimetown.Game.World;

/// <summary>Keeps a scene loaded beside the world while the main camera is inside this zone.</summary>
public sealed class AdditiveSceneTrigger : Component
{
    SceneLoad? load;

    public required string SceneName { get; set; }

    /// <summary>Unload the scene again when the camera leaves.</summary>
    public bool Exit = true;

    public bool loaded => Scenes.IsLoaded(SceneName);

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.Tag == Camera.MainTag && !loaded && load is not { IsDone: false }) load = Scenes.LoadInBackground(SceneName, additive: true);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.IsZone && other.Owner.Tag == Camera.MainTag && Exit) Scenes.Unload(SceneName);
    }
}
