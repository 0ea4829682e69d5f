using Kind = Chimetown.Game.Save.AppearanceInfo.AppearanceType;
using Table = Chimetown.Game.Foundation.Localize.LocalizeDataType;

namespace Chimetown.Content.Screens;

/// <summary>What treasure boxes can hold: everything in the wardrobe that a lock table guards.</summary>
static class TreasureCatalogue
{
    /// <summary>What lies in this folder is opened by its own count of videos or by a gift code, whatever the lock tables say.</summary>
    const string CountedFolder = "NimbraApp/";

    static readonly Framing framing = new() { Width = 256, Height = 256, Yaw = 20, Pitch = 10 };

    public static List<AppearanceInfo> Build() =>
    [
        .. Things(Kind.LockClothingBoy, "男生的服装", CharaMakeManager.ClothStrBoy, CharaMakeManager.ClothNameBoy),
        .. Things(Kind.LockClothingGirl, "女生的服装", CharaMakeManager.ClothStrGirl, CharaMakeManager.ClothNameGirl),
        .. Things(Kind.LockClothingChildBoy, "童装", CharaMakeManager.ClothStrChildBoy, CharaMakeManager.ClothNameChildBoy),
        .. Things(Kind.LockClothingChildGirl, "童装", CharaMakeManager.ClothStrChildGirl, CharaMakeManager.ClothNameChildGirl),
        .. Things(Kind.LockHairBoy, "新发型", Hairs(BodyKind.Boy)),
        .. Things(Kind.LockHairGirl, "新发型", Hairs(BodyKind.Girl)),
        .. Things(Kind.LockGlasses, "眼镜", CharaMakeManager.GlassesResStrs, CharaMakeManager.GlassesNames),
        .. Things(Kind.LockHairAcce, "头饰", CharaMakeManager.HairAcceStr, CharaMakeManager.HairAcceNames),
        .. Things(Kind.LockMask, "面具", CharaMakeManager.MaskResStrs, CharaMakeManager.MaskNames),
        .. Things(Kind.LockWings, "翅膀", CharaMakeManager.WingsResStrs),
        .. Things(Kind.LockTail, "尾巴", CharaMakeManager.TailResStrs),
        .. Things(Kind.LockEars, "耳朵", CharaMakeManager.EarsResStrs),
    ];

    static IEnumerable<string> Hairs(int kind) =>
        Enumerable.Range(0, CharaMakeManager.HairResStrs.GetLength(1)).Select(number => CharaMakeManager.HairResStrs[kind, number]);

    /// <param name="sort">What to call a thing that has no name of its own.</param>
    /// <param name="names">Where given, only as many things are on offer as it has places.</param>
    static IEnumerable<AppearanceInfo> Things(Kind kind, string sort, IEnumerable<string> paths, string[]? names = null) =>
        from entry in paths.Take(names?.Length ?? int.MaxValue).Index()
        where Assets.Has<Template>(entry.Item) && !entry.Item.StartsWith(CountedFolder, StringComparison.Ordinal)
        let name = names?[entry.Index] is { Length: > 0 } own ? own : sort
        select new AppearanceInfo(kind, entry.Index, name, Table.Cloth, PictureOf(entry.Item));

    static TextureSprite PictureOf(string path) =>
        new(Pictures.Of($"Treasure/{path}", () => Assets.Require<Template>(path).CopyDetached(), framing), keepShape: true);
}
