namespace Chimetown.Game.Character;

public sealed partial class StatusManager : Component
{
    /// <summary>The name to show for a character: the one the player gave, or else its entry in the name list.</summary>
    public static string GetName(CharacterStatus cStatus)
    {
        if (cStatus.NameChange) return cStatus.Name;
        var listed = TSVReader.tsvDatas.ElementAtOrDefault(cStatus.ID - 1)?[(int)Localize.Instance.CurrentLanguageKey];
        return listed ?? Localize.FindName(cStatus.Name);
    }
}
