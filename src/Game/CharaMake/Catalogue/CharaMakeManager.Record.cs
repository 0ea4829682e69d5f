namespace Chimetown.Game.CharaMake;

// What each main character wears, by BodyKind. It is static so that it outlives the maker's scene.
public sealed partial class CharaMakeManager
{
    const int KindSlots = 6, GirlsFirstHair = 21;

    /// <summary>A colour that has not been chosen, so that the item keeps its own.</summary>
    public const int NoColor = -1;

    public static int[] ClothNum = new int[KindSlots], FaceNum = new int[KindSlots], HairNum = [0, GirlsFirstHair, 0, 0, 0, 0];
    public static int[] HairColor = Uncoloured(), HairColor2 = Uncoloured(), EyeColorNum = new int[KindSlots];
    public static int[] GlassesNum = new int[KindSlots], HairAcceNum = new int[KindSlots], MaskNum = new int[KindSlots];
    public static int[] WingsNum = new int[KindSlots], TailNum = new int[KindSlots], EarsNum = new int[KindSlots];

    static int[] Uncoloured() => [.. Enumerable.Repeat(NoColor, KindSlots)];
}
