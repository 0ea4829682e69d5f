namespace Chimetown.Game.Character;

public sealed partial class StatusManager : Component
{
    /// <summary>The name to show for a character: the one the player gave, or else its entry in the name list.</summary>
    public static string GetName(CharacterStatus cStatus) =>
        cStatus.NameChange ? cStatus.Name : ListedName(cStatus.ID) ?? Localize.FindName(cStatus.Name);

    /// <summary>The name of whoever has that id, present or not.</summary>
    public static string GetPlayerNameFromIDnum(int cnum) =>
        CharacterParts.TheWorld?.GetCharacterObjFromID(cnum)?.Status is { NameChange: true } main ? main.Name : ListedName(cnum) ?? "";

    static string? ListedName(int id) => TSVReader.tsvDatas.ElementAtOrDefault(id - 1)?[(int)Localize.Instance.CurrentLanguageKey];
}
