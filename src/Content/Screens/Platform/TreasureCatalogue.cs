using Chimetown.Content.Wardrobe;
using static Chimetown.Game.CharaMake.CharaMakeManager;
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;
using Kind = Chimetown.Game.Save.AppearanceInfo.AppearanceType;

namespace Chimetown.Content.Screens;

/// <summary>What treasure boxes can hold: everything in the wardrobe that a lock table guards.</summary>
static class TreasureCatalogue
{
    /// <summary>What lies in this folder is opened by its own count of videos or by a gift code, whatever the lock tables say.</summary>
    const string CountedFolder = "NimbraApp/";

    public static List<AppearanceInfo> Build() =>
    [
        .. Things(Kind.LockClothingBoy, Item.Cloth, ClothStrBoy, ClothNameBoy, BodyKind.Boy),
        .. Things(Kind.LockClothingGirl, Item.Cloth, ClothStrGirl, ClothNameGirl),
        .. Things(Kind.LockClothingChildBoy, Item.Cloth, ClothStrChildBoy, ClothNameChildBoy, BodyKind.ChildBoy),
        .. Things(Kind.LockClothingChildGirl, Item.Cloth, ClothStrChildGirl, ClothNameChildGirl, BodyKind.ChildGirl),
        .. Things(Kind.LockHairBoy, Item.Hair, Hairs(BodyKind.Boy), wearer: BodyKind.Boy),
        .. Things(Kind.LockHairGirl, Item.Hair, Hairs(BodyKind.Girl)),
        .. Things(Kind.LockGlasses, Item.Glasses, GlassesResStrs, GlassesNames),
        .. Things(Kind.LockHairAcce, Item.HairAcce, HairAcceStr, HairAcceNames),
        .. Things(Kind.LockMask, Item.Mask, MaskResStrs, MaskNames),
        .. Things(Kind.LockWings, Item.Wings, WingsResStrs),
        .. Things(Kind.LockTail, Item.Tail, TailResStrs),
        .. Things(Kind.LockEars, Item.Ears, EarsResStrs),
    ];

    static IEnumerable<string> Hairs(int kind) => Enumerable.Range(0, HairResStrs.GetLength(1)).Select(number => HairResStrs[kind, number]);

    /// <param name="names">Where given, only as many things are on offer as it has places.</param>
    /// <param name="wearer">The kind of character who models them in their pictures.</param>
    static IEnumerable<AppearanceInfo> Things(Kind kind, Item item, IEnumerable<string> paths, string[]? names = null, int wearer = BodyKind.Girl) =>
        from entry in paths.Take(names?.Length ?? int.MaxValue).Index()
        where entry.Item is not "" && !entry.Item.StartsWith(CountedFolder, StringComparison.Ordinal)
        let picture = new TextureSprite(WardrobePictures.Of(item, wearer, entry.Index), keepShape: true)
        select new AppearanceInfo(kind, entry.Index, names?[entry.Index] ?? "", Localize.LocalizeDataType.Cloth, picture);
}
