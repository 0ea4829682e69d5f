namespace Chimetown.Game.Sharing;

/// <summary>Where the sharing calls speak to the player: the long message window, the account window and its connecting line.</summary>
public static class ShareWindows
{
    /// <summary>Whether a request is out; the account window shows a line while it is.</summary>
    public static bool IsConnecting { get; private set; }

    /// <summary>Says so and refuses when there is no network; otherwise marks a request as out, or, with false, as back.</summary>
    public static bool Connecting(bool on)
    {
        if (on && !WebCall.NetworkReachable)
        {
            Say(Localize.FindMessage("Offline : Can't connect"));
            return false;
        }

        IsConnecting = on;
        return true;
    }

    public static void Say(string text, string title = "")
    {
        if (CanvasSerihuLongManager.Instance is { } window) window.Show(title, text);
        else Log.Info($"Sharing: {title} {text}");
    }

    /// <summary>
    /// Tells of a request that ended without a usable reply: a time-out, or a connection that failed, whose own words are
    /// logged but never shown. Server error codes are logged only.
    /// </summary>
    public static bool Failed(SaveStoreWeb web, bool showsConnection)
    {
        if (web.isTimeout)
        {
            Say(Localize.FindMessage("Timeout"));
            return true;
        }

        if (!web.isError) return false;
        Log.Warning($"{web.errorCode}:{web.error}");
        if (showsConnection && web.errorCode == "00") Say(Localize.FindMessage("Unable to connect to the server."));
        return true;
    }

    public static void CloseAccount() => FindObjManager.Instance?.LoginWindow?.Active = false;

    /// <summary>The account window on one of its panels.</summary>
    public static void OpenAccount(SceneObject? panel)
    {
        if (FindObjManager.Instance is not { LoginWindow: { } window } directory) return;
        foreach (var each in new[] { directory.PanelLogin, directory.PanelMakeLoginID, directory.PanelChangeNameLoginID }) each?.Active = each == panel;
        window.Active = true;
    }

    /// <summary>Shows what belongs to having an account, or to having none.</summary>
    public static void RefreshShareUIs() => AccountChanged?.Invoke();

    public static event Action? AccountChanged;
}
