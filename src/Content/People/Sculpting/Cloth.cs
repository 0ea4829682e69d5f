namespace Chimetown.Content.People;

/// <summary>Which of a model's materials draws a surface.</summary>
public enum Slot
{
    /// <summary>The first colour the player can change.</summary>
    Main,

    /// <summary>The second colour the player can change.</summary>
    Second,

    /// <summary>Surfaces that keep the colour they were given.</summary>
    Fixed,

    Skin,
}

/// <summary>What a surface is made of: a material slot and the tint multiplied into it. A plain colour converts to a fixed cloth.</summary>
public readonly record struct Cloth(Slot Slot, Vector3 Tint)
{
    public static readonly Cloth Main = new(Slot.Main, Vector3.One);
    public static readonly Cloth Second = new(Slot.Second, Vector3.One);
    public static readonly Cloth Skin = new(Slot.Skin, Vector3.One);

    public static implicit operator Cloth(Color color) => new(Slot.Fixed, color.Rgb);

    public static implicit operator Cloth(uint rgb) => Color.Hex(rgb);

    /// <summary>The same cloth with only this much of its light left. Blue fades slowest, so that folds stay cool.</summary>
    public Cloth Shaded(float light) => this with { Tint = Tint * new Vector3(light, light, light + (1 - light) * .2f) };
}
