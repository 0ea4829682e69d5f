namespace Chimetown.Workbench;

/// <summary>Costume names are keys from a table, which the check of texts in the code cannot see.</summary>
static class WardrobeChecks
{
    [Check]
    static IEnumerable<string> EveryCostumeHasItsChineseName() =>
        from name in Enumerable.Range(0, BodyKind.CatButler).SelectMany(CharaMakeManager.CostumeNamesOf).Distinct()
        where name != "" && !Localize.FindCloth(name).All(letter => char.IsAsciiDigit(letter) || letter is >= '\u4E00' and <= '\u9FFF')
        select $"the costume \"{name}\" is shown as \"{Localize.FindCloth(name)}\"";
}
