namespace Chimetown.Content.Screens;

// Screens may be written in Chinese directly. These are for texts that the game also looks up by key.
public static partial class Kit
{
    /// <summary>Takes the label's text as a key of a word table.</summary>
    public static Label Translated(this Label label, Localize.LocalizeDataType table = Localize.LocalizeDataType.Word)
    {
        label.Owner.Add(new LocalizeDic { Lctype = table });
        return label;
    }
}
