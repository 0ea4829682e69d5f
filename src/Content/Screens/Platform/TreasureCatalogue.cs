using Kind = Chimetown.Game.Save.AppearanceInfo.AppearanceType;

namespace Chimetown.Content.Screens;

/// <summary>What treasure boxes can hold: every named costume of the wardrobe.</summary>
static class TreasureCatalogue
{
    public static List<AppearanceInfo> Build() =>
    [
        .. Costumes(Kind.LockClothingBoy, CharaMakeManager.ClothNameBoy),
        .. Costumes(Kind.LockClothingGirl, CharaMakeManager.ClothNameGirl),
        .. Costumes(Kind.LockClothingChildBoy, CharaMakeManager.ClothNameChildBoy),
        .. Costumes(Kind.LockClothingChildGirl, CharaMakeManager.ClothNameChildGirl),
    ];

    static IEnumerable<AppearanceInfo> Costumes(Kind kind, string?[] names) =>
        from entry in names.Index()
        where !string.IsNullOrEmpty(entry.Item)
        select new AppearanceInfo(kind, entry.Index, entry.Item, Localize.LocalizeDataType.Cloth);
}
