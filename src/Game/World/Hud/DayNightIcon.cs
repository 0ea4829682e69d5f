namespace Chimetown.Game.World;

/// <summary>Shows a sun beside the clock by day and a moon by night.</summary>
public sealed class DayNightIcon : Component
{
    public required SceneObject Sun { get; set; }
    public required SceneObject Moon { get; set; }

    protected override void OnLateUpdate()
    {
        Moon.Active = SystemManager.Instance.isNight();
        Sun.Active = !Moon.Active;
    }
}
