namespace Chimetown.Game.World;

/// <summary>Shows a sun beside the clock by day and a moon by night, and the weather instead while it rains, snows or is overcast.</summary>
public sealed class DayNightIcon : Component
{
    static readonly int FirstLight = SystemManager.At(5, 30);

    public required SceneObject Sun { get; set; }
    public required SceneObject Moon { get; set; }

    /// <summary>The marks of an overcast sky, of rain and of snow.</summary>
    public SceneObject? Cloud { get; set; }

    public SceneObject? Rain { get; set; }
    public SceneObject? Snow { get; set; }

    protected override void OnLateUpdate()
    {
        var sky = CanvasWeatherManager.Instance?.Sky ?? CanvasWeatherManager.Look.Clear;
        var night = SystemManager.Instance.isNight() || SystemManager.Instance.GameTime < FirstLight;
        Show(Snow, sky == CanvasWeatherManager.Look.Snow);
        Show(Rain, sky == CanvasWeatherManager.Look.Rain);
        Show(Cloud, sky == CanvasWeatherManager.Look.Cloudy);
        Show(Moon, night && sky == CanvasWeatherManager.Look.Clear);
        Show(Sun, !night && sky == CanvasWeatherManager.Look.Clear);
    }

    static void Show(SceneObject? mark, bool shown)
    {
        if (mark is not null && mark.Active != shown) mark.Active = shown;
    }
}
