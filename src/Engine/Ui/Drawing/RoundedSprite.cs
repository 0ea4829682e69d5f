using SkiaSharp;

namespace Chimetown.Engine;

/// <summary>A rounded rectangle of any size: filled, an outline, or the soft shadow of one. A large radius gives a pill or a disc.</summary>
public sealed class RoundedSprite(float radius) : Sprite
{
    const int LargestRadius = 400;

    /// <summary>Draws only a line of this width along the inside of the edge.</summary>
    public float Outline { get; init; }

    /// <summary>Blurs the edge this far each way. The middle of a shadow is left out, because a panel covers it.</summary>
    public float Blur { get; init; }

    /// <summary>Keeps the lower corners square, for title bars.</summary>
    public bool TopOnly { get; init; }

    protected internal override void Paint(UiPainter painter, in Rect rect, Color color)
    {
        var density = painter.Density;
        var blur = (int)MathF.Round(Blur * density);
        var box = painter.Snap(rect).Grown(blur / density);
        var room = MathF.Min(box.Width, box.Height) * density / 2 + .01f;
        var corner = (int)MathF.Min(MathF.Min(room, LargestRadius), MathF.Max(radius * density, Outline * density + 1) + 2 * blur);
        if (corner < 1)
        {
            painter.Solid(rect, color);
            return;
        }

        var line = (int)MathF.Ceiling(Outline * density * 4);
        var variant = corner + ((long)blur << 16) + ((long)line << 32);
        if (!UiAtlas.TryGet(this, variant, out var stamp))
            stamp = Render(variant, corner, blur, line / 4f, radius * density);
        PaintSlices(painter, stamp, box, corner, color);
    }

    /// <summary>
    /// Nine slices, or fewer: where the box is no longer than two corners, as a disc or a pill's ends, the slices on either
    /// side of the empty middle are one quad, so a button is blended once instead of four times over.
    /// </summary>
    void PaintSlices(UiPainter painter, in Stamp stamp, in Rect box, int corner, Color color)
    {
        var inset = corner / painter.Density;
        var texel = stamp.Uv.Width / stamp.Size.X;
        var (near, far) = (box.Min + new Vector2(inset), box.Max - new Vector2(inset));
        Span<(float From, float To, float Uv, float Span, bool Middle)> columns = stackalloc (float, float, float, float, bool)[3];
        Span<(float From, float To, float Uv, float Span, bool Middle)> rows = stackalloc (float, float, float, float, bool)[3];
        columns = Spans(columns, box.Min.X, near.X, far.X, box.Max.X, corner, painter.Density);
        rows = Spans(rows, box.Min.Y, near.Y, far.Y, box.Max.Y, corner, painter.Density);
        foreach (var row in rows)
        {
            foreach (var column in columns)
            {
                if (row.Middle && column.Middle && (Outline > 0 || Blur > 0))
                    continue;
                var area = Rect.Between(new Vector2(column.From, row.From), new Vector2(column.To, row.To));
                var uv = stamp.Uv.Min + new Vector2(column.Uv, row.Uv) * texel;
                painter.Quad(stamp.Page, area, Rect.Between(uv, uv + new Vector2(column.Span, row.Span) * texel), color);
            }
        }
    }

    /// <summary>
    /// The stretches along one side, in texels of the stamp. The stamp is symmetric, so its two middle texels are alike and the
    /// stretched middle reads the line between them.
    /// </summary>
    static Span<(float From, float To, float Uv, float Span, bool Middle)> Spans(
        Span<(float From, float To, float Uv, float Span, bool Middle)> spans, float start, float near, float far, float end, int corner,
        float density)
    {
        if ((far - near) * density < .01f)
        {
            spans[0] = (start, end, 0, 2 * corner, false);
            return spans[..1];
        }

        spans[0] = (start, near, 0, corner, false);
        spans[1] = (near, far, corner, 0, true);
        spans[2] = (far, end, corner, corner, false);
        return spans;
    }

    Stamp Render(long variant, int corner, int blur, float line, float round)
    {
        var side = 2 * corner;
        return UiAtlas.Add(this, variant, side, side, canvas =>
        {
            using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2.5f) : null;
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, IsStroke = line > 0, StrokeWidth = line };
            paint.MaskFilter = softness;
            var shape = SKRect.Create(side, TopOnly ? 2 * side : side);
            shape.Inflate(-blur - line / 2, -blur - line / 2);
            var bend = MathF.Min(round, corner - blur) - line / 2;
            canvas.DrawRoundRect(shape, bend, bend, paint);
        });
    }
}
