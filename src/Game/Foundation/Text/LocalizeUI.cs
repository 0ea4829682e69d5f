using Language = Chimetown.Game.Foundation.Localize.LanguageType;

namespace Chimetown.Game.Foundation;

/// <summary>Shows the current language's variant of a button, a picture, a text or a set of objects.</summary>
public sealed class LocalizeUI : Component
{
    public enum UiType { Button, Image, Text, SceneObject }

    public UiType uiType = UiType.Text;

    /// <summary>A button's face or a picture. A touch button's face is its picture, so it follows too.</summary>
    public Dictionary<Language, Sprite> Sprites { get; } = [];

    public Dictionary<Language, SpriteStates> ButtonStates { get; } = [];

    public Dictionary<Language, string> Texts { get; } = [];

    public Dictionary<Language, SceneObject> Objects { get; } = [];

    public static Language GetLanguage() => Localize.Instance.CurrentLanguageKey;

    public void ChangeImage()
    {
        var language = GetLanguage();
        switch (uiType)
        {
            case UiType.Button when Get<Button>() is { } button:
                button.Face?.Sprite = Sprites.GetValueOrDefault(language);
                button.States = ButtonStates.GetValueOrDefault(language);
                break;
            case UiType.Image when Get<Picture>() is { } picture:
                picture.Sprite = Sprites.GetValueOrDefault(language) ?? Sprites.GetValueOrDefault(Language.English) ?? picture.Sprite;
                break;
            case UiType.Text:
                Get<Label>()?.Text = Texts.GetValueOrDefault(language, "");
                break;
            case UiType.SceneObject:
                foreach (var (itsLanguage, variant) in Objects)
                    variant.Active = itsLanguage == language;
                break;
        }
    }

    public void Refresh() => ChangeImage();

    protected override void OnCreate()
    {
        Localize.ChangedLocalizeUIs.Add(this);
        ChangeImage();
    }

    protected override void OnEnable() => ChangeImage();
}

/// <summary>Redraws every localised element after the language button is pressed.</summary>
public sealed class CanvasUIRedrawManager : Component
{
    public static CanvasUIRedrawManager? Instance { get => field.OrNull(); private set; }

    /// <summary>Elements that may never have been shown, and so are not registered.</summary>
    public LocalizeUI[] LocalizeUI { get; set; } = [];

    public void RedrawUILocalize()
    {
        foreach (var element in LocalizeUI)
            element.OrNull()?.ChangeImage();
        Localize.RefreshLocalizeUIs();
        Localize.RefreshLocalizeStrs();
        Localize.RefreshLocalizeDics();
    }

    protected override void OnCreate() => Instance = this;

    // A redraw also drops the elements of the last scene, which would otherwise keep it in memory.
    protected override void OnStart() => RedrawUILocalize();
}
