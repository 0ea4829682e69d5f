namespace Chimetown.Content.Modelling;

/// <summary>The colours everything in the game is painted with: bright, soft, and never pure black or white.</summary>
public static class Palette
{
    // Neutrals
    public static readonly Color White = Color.Hex(0xFBFAF5);
    public static readonly Color Cream = Color.Hex(0xFBF0D5);
    public static readonly Color Ivory = Color.Hex(0xF3E9D8);
    public static readonly Color Paper = Color.Hex(0xF7F3E8);
    public static readonly Color Beige = Color.Hex(0xE6D3B1);
    public static readonly Color Silver = Color.Hex(0xCFD5DC);
    public static readonly Color LightGrey = Color.Hex(0xD9DBDD);
    public static readonly Color Grey = Color.Hex(0xA3A8AF);
    public static readonly Color Slate = Color.Hex(0x6E7887);
    public static readonly Color Charcoal = Color.Hex(0x484D59);
    public static readonly Color Black = Color.Hex(0x2E303B);

    // Reds and pinks
    public static readonly Color Red = Color.Hex(0xE2504C);
    public static readonly Color Crimson = Color.Hex(0xB8343F);
    public static readonly Color Vermilion = Color.Hex(0xE85C38);
    public static readonly Color Wine = Color.Hex(0x853447);
    public static readonly Color Coral = Color.Hex(0xF58B77);
    public static readonly Color Pink = Color.Hex(0xF7A1BB);
    public static readonly Color Blossom = Color.Hex(0xFBCBDA);
    public static readonly Color Rose = Color.Hex(0xE8668F);
    public static readonly Color Peach = Color.Hex(0xFBCBA7);

    // Oranges and yellows
    public static readonly Color Orange = Color.Hex(0xF59A3C);
    public static readonly Color Amber = Color.Hex(0xF2B544);
    public static readonly Color Yellow = Color.Hex(0xF9DA55);
    public static readonly Color Lemon = Color.Hex(0xFAEE9B);
    public static readonly Color Mustard = Color.Hex(0xCFA53E);

    // Greens
    public static readonly Color Lime = Color.Hex(0xB5DB62);
    public static readonly Color Grass = Color.Hex(0x8FC764);
    public static readonly Color Leaf = Color.Hex(0x62AE58);
    public static readonly Color Green = Color.Hex(0x45A066);
    public static readonly Color Pine = Color.Hex(0x3B7F59);
    public static readonly Color Moss = Color.Hex(0x7C9A54);
    public static readonly Color Olive = Color.Hex(0x858B4E);
    public static readonly Color Mint = Color.Hex(0xA9E2C8);
    public static readonly Color Celadon = Color.Hex(0xA5CDB8);
    public static readonly Color Teal = Color.Hex(0x3BA6A0);

    // Blues and purples
    public static readonly Color Aqua = Color.Hex(0x7FD9E0);
    public static readonly Color Sky = Color.Hex(0x93CCF2);
    public static readonly Color Ice = Color.Hex(0xD6ECF7);
    public static readonly Color Blue = Color.Hex(0x4A8BDB);
    public static readonly Color Denim = Color.Hex(0x53719F);
    public static readonly Color Navy = Color.Hex(0x34426E);
    public static readonly Color Indigo = Color.Hex(0x4B4E9B);
    public static readonly Color Lavender = Color.Hex(0xC1AEE8);
    public static readonly Color Purple = Color.Hex(0x8D62C0);
    public static readonly Color Plum = Color.Hex(0x75457A);

    // Woods and earths
    public static readonly Color Birch = Color.Hex(0xE8CD9D);
    public static readonly Color Wood = Color.Hex(0xCF9F66);
    public static readonly Color Oak = Color.Hex(0xB07C4C);
    public static readonly Color Brown = Color.Hex(0x8B5E3F);
    public static readonly Color Walnut = Color.Hex(0x654534);
    public static readonly Color Chocolate = Color.Hex(0x4F352C);
    public static readonly Color Bark = Color.Hex(0x7D5F4C);
    public static readonly Color Bamboo = Color.Hex(0xC9C175);
    public static readonly Color Straw = Color.Hex(0xE3C878);
    public static readonly Color Tatami = Color.Hex(0xC5C88A);
    public static readonly Color Sand = Color.Hex(0xF1E0B0);
    public static readonly Color Earth = Color.Hex(0xC9A574);
    public static readonly Color Soil = Color.Hex(0x8A6748);

    // Building stuff
    public static readonly Color Plaster = Color.Hex(0xF2EBDD);
    public static readonly Color Concrete = Color.Hex(0xCBC9C2);
    public static readonly Color Stone = Color.Hex(0xAFADA6);
    public static readonly Color Rock = Color.Hex(0x97948F);
    public static readonly Color Brick = Color.Hex(0xBC6A52);
    public static readonly Color Terracotta = Color.Hex(0xD5805A);
    public static readonly Color RoofTile = Color.Hex(0x66748C);
    public static readonly Color Asphalt = Color.Hex(0x888D99);
    public static readonly Color Pavement = Color.Hex(0xD8D0C3);

    // Metals
    public static readonly Color Steel = Color.Hex(0xAAB4C0);
    public static readonly Color Iron = Color.Hex(0x5B616E);
    public static readonly Color Gold = Color.Hex(0xEDBE4B);
    public static readonly Color Brass = Color.Hex(0xC9A24F);
    public static readonly Color Copper = Color.Hex(0xC67B4E);
    public static readonly Color Bronze = Color.Hex(0x8C7450);
    public static readonly Color Verdigris = Color.Hex(0x6FB5A0);

    // Light and water
    public static readonly Color Glass = Color.Hex(0xBFE3F2);
    public static readonly Color Water = Color.Hex(0x5FBBE0);
    public static readonly Color Lamplight = Color.Hex(0xFFE3A1);
    public static readonly Color Flame = Color.Hex(0xFF9D3B);

    /// <summary>Six cheerful colours for bunting, sweets, books and anything else that comes assorted.</summary>
    public static readonly Color[] Assorted = [Red, Orange, Yellow, Leaf, Blue, Pink];

    extension(Color colour)
    {
        /// <summary>The colour moved toward a cool shade.</summary>
        public Color Darker(float amount = .2f) =>
            new(colour.R * (1 - amount), colour.G * (1 - amount * .95f), colour.B * (1 - amount * .8f), colour.A);

        /// <summary>With a highlight and a hint of the sky: polished metal, glaze, car paint.</summary>
        public Paint Glossy => new(colour, Finish.Gloss);

        /// <summary>Shines by itself at all hours: screens, flames, ceiling lights.</summary>
        public Paint Glowing => new(colour, Finish.Glow);

        /// <summary>Plain by day, shining warm white at night: street and porch lamps.</summary>
        public Paint LitAtNight => new(colour, Finish.Lamp);

        /// <summary>An opaque window pane that turns warm yellow at night.</summary>
        public Paint Pane => new(colour, Finish.Pane);

        /// <summary>Can be seen through.</summary>
        public Paint SeeThrough(float opacity = .35f) => new(colour.WithAlpha(opacity), Finish.Glass);

        /// <summary>A window that can be seen through, warm at night as a window with the lamps lit behind it.</summary>
        public Paint LitGlass(float opacity = .35f) => new(colour.WithAlpha(opacity), Finish.LitGlass);

        /// <summary>The colour under a repeating pattern such as bricks or planks.</summary>
        public Paint With(Pattern pattern) => new(colour, Finish.Matte, pattern);
    }
}
