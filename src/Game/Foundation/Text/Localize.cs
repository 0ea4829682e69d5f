namespace Chimetown.Game.Foundation;

/// <summary>Turns the Japanese or English source text that code passes into the Simplified Chinese that the player reads.</summary>
public sealed partial class Localize : Component
{
    const string LanguageKey = "CurrentLanguageKey";

    public enum LanguageType { English, Japanese, ChineseS, ChineseT }

    /// <summary>Never null: until the persistent object is made, a stand-in without an object.</summary>
    public static Localize Instance { get; private set; } = new();

    /// <summary>Only Simplified Chinese is shipped, so this is the language at all times.</summary>
    public LanguageType CurrentLanguageKey => LanguageType.ChineseS;

    public static List<LocalizeUI> ChangedLocalizeUIs { get; } = [];

    public static List<LocalizeDic> ChangedLocalizeDics { get; } = [];

    public static List<LocalizeString> ChangedLocalizeStrs { get; } = [];

    public static void SaveCurrentLanguage() => SaveStore.Save(LanguageKey, Instance.CurrentLanguageKey);

    /// <summary>Whatever is asked for, the language stays Simplified Chinese; the choice is saved.</summary>
    public static void ChangeLanguage(string langstr) => SaveCurrentLanguage();

    public static void RefreshLocalizeUIs() => Redraw(ChangedLocalizeUIs, static part => part.ChangeImage());

    public static void RefreshLocalizeDics() => Redraw(ChangedLocalizeDics, static part => part.ChangeText());

    public static void RefreshLocalizeStrs() => ChangedLocalizeStrs.ForEach(static holder => holder.ChangeText());

    protected override void OnCreate() => Instance = this;

    static void Redraw<T>(List<T> registry, Action<T> apply) where T : Component
    {
        registry.RemoveAll(static part => !part.Exists());
        for (var i = registry.Count - 1; i >= 0; i--)
            apply(registry[i]);
    }

    /// <summary>A text outside any screen, translated whenever the holders are refreshed.</summary>
    [Shared]
    public sealed class LocalizeString
    {
        public LocalizeString(string key)
        {
            Key = key;
            ChangedLocalizeStrs.Add(this);
        }

        public string Key { get; set; }

        public string Data { get; set; } = "";

        public void ChangeText() => Data = FindKey(Key);
    }
}
