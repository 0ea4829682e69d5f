namespace Chimetown.Engine;

/// <summary>Several sprites as one, such as a shadow, a face and a rim; the first is at the back.</summary>
public sealed class LayeredSprite(params LayeredSprite.Layer[] layers) : Sprite
{
    /// <param name="Sprite">What the layer shows.</param>
    /// <param name="Color">Multiplies the picture's colour, or replaces it when <paramref name="Tinted"/> is off.</param>
    /// <param name="Inset">From the picture's edges; negative reaches outside.</param>
    /// <param name="Tinted">Whether the layer takes the picture's colour.</param>
    public readonly record struct Layer(Sprite Sprite, Color Color, Edges Inset = default, bool Tinted = true);

    protected internal override void Paint(UiPainter painter, in Rect rect, Color color)
    {
        foreach (var layer in layers)
            layer.Sprite.Paint(painter, layer.Inset.Shrink(rect), layer.Color * (layer.Tinted ? color : Color.White.WithAlpha(color.A)));
    }
}
