using System.Globalization;

namespace Chimetown.Game.World;

/// <summary>Measures the frame rate about once a second, for the world's culling and for the display.</summary>
public sealed class FrameRateCounter : Component
{
    int frames;
    float seconds;

    protected override void OnUpdate()
    {
        frames++;
        seconds += Clock.RealDelta;
        if (seconds <= 1) return;
        SystemManager.NowFPS = frames / seconds;
        (frames, seconds) = (0, 0);
        if (CanvasInfoManager.Instance?.FPS is { Active: true } display) display.GetInChildren<Label>()?.Text = string.Create(CultureInfo.InvariantCulture, $"{SystemManager.NowFPS:0} 帧/秒");
    }
}
