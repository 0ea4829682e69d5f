namespace Chimetown.Engine;

/// <summary>Shows a sprite, or a plain rectangle of its colour when it has none.</summary>
public sealed class Picture : Visual
{
    public Sprite? Sprite { get; set; }

    /// <summary>How much shows, from the left (or from the bottom): for bars and gauges.</summary>
    public float Fill { get; set; } = 1;

    public bool FillsUpward { get; set; }

    /// <summary>What a control shows instead while it is hovered or pressed.</summary>
    internal Sprite? StateSprite { get; set; }

    protected internal override void Paint(UiPainter painter, in Rect rect, Color color)
    {
        var clip = painter.Clip;
        if (Fill < 1)
        {
            var filled = rect.Size * (FillsUpward ? new Vector2(1, Fill) : new Vector2(Fill, 1));
            painter.ClipTo(Rect.Between(rect.Min, rect.Min + filled));
        }

        if ((StateSprite ?? Sprite) is { } shown)
            shown.Paint(painter, rect, color);
        else
            painter.Solid(rect, color);
        painter.Clip = clip;
    }
}
