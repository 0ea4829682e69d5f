namespace Chimetown.Engine;

/// <summary>Something drawn in a widget's rectangle, which the pointer can hit.</summary>
public abstract class Visual : UiPart
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here. A fully transparent visual draws nothing but still stops it.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>A special shader, such as a hue shift or a wipe.</summary>
    public Material? Material { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    protected internal abstract void Paint(UiPainter painter, in Rect rect, Color color);
}
