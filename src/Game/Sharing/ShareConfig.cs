namespace Chimetown.Game.Sharing;

/// <summary>
/// The settings of the sharing servers. Hosts default to the stand-ins that the game runs itself; the web user and password
/// are those the form server expects, the same defaults as the servers'.
/// </summary>
public static class ShareConfig
{
    public const string ContentHostSetting = "ContentHost", FormHostSetting = "FormHost", WebUserSetting = "ShareWebUser",
        WebPasswordSetting = "ShareWebPassword", WebFileSetting = "ShareWebFile", DatabaseSetting = "ShareDatabase", DefaultAccountSetting = "ShareDefaultAccount";

    /// <summary>The user-content server: scheme, host and port, to which every path is appended.</summary>
    public static string ContentHost => Config.Get(ContentHostSetting, Config.Get(URLManager.HostSetting));

    public static string WebUser => Config.Get(WebUserSetting, "chimetown");

    public static string WebPassword => Config.Get(WebPasswordSetting, "Tq7Kp2Vm9Xr4Lw8");

    public static string WebFile => Config.Get(WebFileSetting, "SaveStore");

    /// <summary>The account id that a list asks with before the player has one.</summary>
    public static string DefaultAccount => Config.Get(DefaultAccountSetting, "00000000c0ffee00");
}
