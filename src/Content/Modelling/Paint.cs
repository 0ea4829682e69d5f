namespace Chimetown.Content.Modelling;

/// <summary>How a surface takes the light.</summary>
public enum Finish
{
    Matte,
    Gloss,

    /// <summary>Soft and bright in the shade, as leaves that the light comes through.</summary>
    Foliage,

    /// <summary>Like foliage, with a warm shade that keeps pink from turning grey.</summary>
    Blossom,

    /// <summary>Shines at all hours.</summary>
    Glow,

    /// <summary>Shines warm white at night.</summary>
    Lamp,

    /// <summary>Shines warm yellow at night.</summary>
    Pane,

    /// <summary>Blended by the colour's alpha.</summary>
    Glass,

    /// <summary>Absent wherever its picture is transparent.</summary>
    CutOut,

    /// <summary>Ripples; foam laps where the colour's alpha falls below a half.</summary>
    Water,

    /// <summary>Blended by the colour's alpha, with the warmth of a lit room in it at night.</summary>
    LitGlass,
}

/// <summary>What a shape is covered with. A plain colour converts to one; <see cref="Palette"/> makes the other kinds.</summary>
public readonly record struct Paint(Color Colour, Finish Finish = Finish.Matte, Pattern? Pattern = null)
{
    public static implicit operator Paint(Color colour) => new(colour);

    public Paint Darker(float amount = .2f) => this with { Colour = Colour.Darker(amount) };
}
