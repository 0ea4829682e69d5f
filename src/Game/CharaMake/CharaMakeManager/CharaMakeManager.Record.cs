namespace Chimetown.Game.CharaMake;

// What each main character wears, by BodyKind. It is static so that it outlives the maker's scene.
public sealed partial class CharaMakeManager
{
    const int KindSlots = 6, GirlsFirstHair = 21, CostumeColourSlots = 3, DesignRows = 10;

    /// <summary>The kinds of item. Those ending in 2 name an item's second colour.</summary>
    public enum Type { None, Cloth, Face, Hair, Glasses, HairAcce, Eye, Cloth2, Car = 8, EquipItem = 9, Mask = 10, Trees = 11, Chara = 12, Wings = 13, Tail, Ears, HairAcce2, CameraFilter = 17, EquipItem2 = 18, Hair2 = 20 }

    /// <summary>A colour that has not been chosen, so that the item keeps its own.</summary>
    public const int NoColor = -1;

    public static int[] ClothNum = new int[KindSlots], FaceNum = new int[KindSlots], HairNum = [0, GirlsFirstHair, 0, 0, 0, 0];
    public static int[] HairColor = Uncoloured(), HairColor2 = Uncoloured(), EyeColorNum = new int[KindSlots];
    public static int[] GlassesNum = new int[KindSlots], HairAcceNum = new int[KindSlots], MaskNum = new int[KindSlots];
    public static int[] WingsNum = new int[KindSlots], TailNum = new int[KindSlots], EarsNum = new int[KindSlots];

    /// <summary>By costume number and material slot: the palette colour chosen.</summary>
    public static int[,] ClothMateColorBoy = UncolouredCostumes(), ClothMateColorGirl = UncolouredCostumes();

    /// <summary>By kind and costume number: the design chosen, for costumes that come in several.</summary>
    public static int[,] MateUVOffsetNum = new int[DesignRows, SettingManager.LockArrayNum];

    static SettingManager Settings => SettingManager.Instance;

    /// <summary>The numbers worn of one kind of item, by <see cref="BodyKind"/>.</summary>
    public static int[] NumbersOf(Type type) => type switch
    {
        Type.Cloth => ClothNum,
        Type.Face => FaceNum,
        Type.Hair => HairNum,
        Type.Eye => EyeColorNum,
        Type.Glasses => GlassesNum,
        Type.HairAcce => HairAcceNum,
        Type.Mask => MaskNum,
        Type.Wings => WingsNum,
        Type.Tail => TailNum,
        Type.Ears => EarsNum,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>How many colours are kept for one kind of item.</summary>
    public static int ColourSlots(Type type) => type switch
    {
        Type.Cloth or Type.Hair or Type.HairAcce => 2,
        Type.Glasses or Type.Mask or Type.Wings or Type.Tail => 1,
        _ => 0,
    };

    /// <summary>Where the palette number of an item's first or second colour is kept.</summary>
    public static ref int ColourOf(Type type, int kind, int slot)
    {
        if (type == Type.Cloth) return ref (kind == BodyKind.Boy ? ClothMateColorBoy : ClothMateColorGirl)[ClothNum[kind], slot];
        return ref (type switch
        {
            Type.Hair => slot == 0 ? HairColor : HairColor2,
            Type.HairAcce => slot == 0 ? Settings.PlayerHairAcceC : Settings.PlayerHairAcceC2,
            Type.Glasses => Settings.PlayerGlassesC,
            Type.Mask => Settings.PlayerMaskC,
            Type.Wings => Settings.PlayerWingsC,
            _ => Settings.PlayerTailC,
        })[kind];
    }

    /// <summary>The looks of a fresh game.</summary>
    public static void ResetRecord()
    {
        foreach (var (_, numbers) in NumberTags) Array.Clear(NumbersOf(numbers));
        foreach (var (_, colours) in ColourTags()) Array.Fill(colours, NoColor);
        HairNum[BodyKind.Girl] = GirlsFirstHair;
        (ClothMateColorBoy, ClothMateColorGirl) = (UncolouredCostumes(), UncolouredCostumes());
        Array.Clear(MateUVOffsetNum);
    }

    static int[] Uncoloured() => [.. Enumerable.Repeat(NoColor, KindSlots)];

    static int[,] UncolouredCostumes()
    {
        var grid = new int[SettingManager.LockArrayNum, CostumeColourSlots];
        for (var i = 0; i < grid.Length; i++) grid[i / CostumeColourSlots, i % CostumeColourSlots] = NoColor;
        return grid;
    }
}
