namespace Chimetown.Game.World;

/// <summary>Shows a sun beside the clock by day and a moon by night.</summary>
public sealed class DayNightIcon : Component
{
    static readonly int FirstLight = SystemManager.At(5, 30);

    public required SceneObject Sun { get; set; }
    public required SceneObject Moon { get; set; }

    protected override void OnLateUpdate()
    {
        Moon.Active = SystemManager.Instance.isNight() || SystemManager.Instance.GameTime < FirstLight;
        Sun.Active = !Moon.Active;
    }
}
