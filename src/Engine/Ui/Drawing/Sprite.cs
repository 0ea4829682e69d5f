namespace Chimetown.Engine;

/// <summary>What a <see cref="Picture"/> shows.</summary>
public abstract class Sprite : Asset
{
    protected internal abstract void Paint(UiPainter painter, in Rect rect, Color color);
}

/// <summary>A texture, stretched over the rectangle or fitted inside it.</summary>
public sealed class TextureSprite(Texture texture, bool keepShape = false) : Sprite
{
    public Texture Texture => texture;

    /// <summary>The part of the texture that shows.</summary>
    public Rect Uv { get; init; } = new(0, 0, 1, 1);

    protected internal override void Paint(UiPainter painter, in Rect rect, Color color)
    {
        var area = keepShape ? UiGeometry.FitInside(rect, new Vector2(texture.Width, texture.Height) * Uv.Size) : rect;
        painter.Quad(texture, painter.Snap(area), Uv, color);
    }
}
