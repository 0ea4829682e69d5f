using SkiaSharp;

namespace Chimetown.Engine;

/// <summary>A rounded rectangle of any size: filled, an outline, or the soft shadow of one. A large radius gives a pill or a disc.</summary>
public sealed class RoundedSprite(float radius) : Sprite
{
    const int LargestRadius = 400;
    const int MiddleTexels = 2;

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

    void PaintSlices(UiPainter painter, in Stamp stamp, in Rect box, int corner, Color color)
    {
        var inset = corner / painter.Density;
        var texel = stamp.Uv.Width / stamp.Size.X;
        ReadOnlySpan<Vector2> cuts = [box.Min, box.Min + new Vector2(inset), box.Max - new Vector2(inset), box.Max];

        // The stretched slices read the line between the two middle texels, so no neighbour bleeds in.
        ReadOnlySpan<float> starts = [0, corner + 1, corner + MiddleTexels];
        for (var slice = 0; slice < 9; slice++)
        {
            var (row, column) = Math.DivRem(slice, 3);
            if (slice == 4 && (Outline > 0 || Blur > 0))
                continue;
            var area = Rect.Between(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
            var uv = stamp.Uv.Min + new Vector2(starts[column], starts[row]) * texel;
            var span = new Vector2(column == 1 ? 0 : corner, row == 1 ? 0 : corner) * texel;
            painter.Quad(stamp.Page, area, Rect.Between(uv, uv + span), color);
        }
    }

    Stamp Render(long variant, int corner, int blur, float line, float round)
    {
        var side = 2 * corner + MiddleTexels;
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
