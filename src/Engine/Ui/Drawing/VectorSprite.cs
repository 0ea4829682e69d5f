using SkiaSharp;

namespace Chimetown.Engine;

/// <summary>A drawing that keeps its shape and is redrawn sharp at whatever size it is shown. Draw it in white to tint it freely.</summary>
/// <param name="size">The drawing's own width and height.</param>
/// <param name="draw">Draws it, with y down.</param>
public sealed class VectorSprite(Vector2 size, Action<SKCanvas> draw) : Sprite
{
    protected internal override void Paint(UiPainter painter, in Rect rect, Color color)
    {
        var area = UiGeometry.FitInside(rect, size);
        var wanted = area.Size * painter.Density;
        if (!(wanted.X >= 1 && wanted.Y >= 1))
            return;
        var shrink = MathF.Min(1, UiAtlas.LargestStamp / MathF.Max(wanted.X, wanted.Y));
        var (width, height) = ((int)MathF.Round(wanted.X * shrink), (int)MathF.Round(wanted.Y * shrink));
        if (!UiAtlas.TryGet(this, width, out var stamp))
            stamp = Render(width, height);
        var min = painter.Snap(area.Min);
        painter.Quad(stamp.Page, Rect.Between(min, min + stamp.Size / painter.Density / shrink), stamp.Uv, color);
    }

    /// <summary>Draws it into a painted texture, such as a shop sign, filling a box.</summary>
    public void DrawOn(SKCanvas canvas, SKRect box)
    {
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / size.X, box.Height / size.Y);
        draw(canvas);
        canvas.Restore();
    }

    Stamp Render(int width, int height) => UiAtlas.Add(this, width, width, height, canvas => DrawOn(canvas, SKRect.Create(width, height)));
}
