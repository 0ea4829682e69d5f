namespace Chimetown.Game.Platform;

/// <summary>No SDK starts until the player has agreed to the privacy terms.</summary>
public static class VoranePrivacyHelper
{
    public const string AgreedKey = "P-TCP-Show";

    public static void ShowPrivacyAgreementDialog()
    {
        if (Preferences.Has(AgreedKey)) PavikDemo.instance?.InitSDK();
        else TitleUIManager.ShowPrivacyTCPPanel();
    }

    public static void Agree()
    {
        Preferences.SetInt(AgreedKey, 1);
        PavikDemo.instance?.InitSDK();
    }
}

/// <summary>Opens the document behind a link of the agreement's text, which names the three documents twice over.</summary>
public sealed class LinkOpener : Component, IClickable
{
    static readonly string[] documents = [URLManager.AgreementPage, URLManager.PrivacyPage, URLManager.SdkListPage];

    public void OnClick(PointerEvent pointer)
    {
        if (Require<Label>().LinkAt(pointer.Position) is >= 0 and <= 5 and var link) URLManager.OpenPage(documents[link % documents.Length]);
    }
}
