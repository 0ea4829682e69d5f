namespace Chimetown.Game.Platform;

/// <summary>The addresses of the platform's services. Hosts and keys are settings; by default they lead to the local stand-ins.</summary>
public static class URLManager
{
    /// <summary>The setting for the host of all environments. Adding "Test", "Pre" or "Online" to its name sets just one.</summary>
    public const string HostSetting = "PlatformHost";

    public const string AgreementPage = "agreement", PrivacyPage = "privacy", SdkListPage = "sdks", ReviewPage = "review", ChatGroupPage = "chat";

    static readonly (string Name, string GameKey)[] environments = [("Test", "482913"), ("Pre", "573862"), ("Online", "639524")];

    /// <summary>The server that takes props layouts, accounts and bug reports.</summary>
    public static string BaseURL => Config.Get("FormHost", Config.Get(HostSetting)) + "/vorane/";

    /// <summary>The form server's paths: accounts, shared layouts and bug data, each after <see cref="BaseURL"/>.</summary>
    public static string LoginBaseURL => BaseURL;

    public static string SharePropsBaseURL => BaseURL;

    public static string BugReportDataBase => BaseURL;

    public const string LoginURL = "uid/", SharePropsURL = "Props/", SharePropsUploadURL = "Props/", BugReportDataStatus = "bugdata/",
        BugReportDataCostume = "bugdata/", BugReportDataProps = "bugdata/";

    public static string ReviewAndroidURL => PageAddress(ReviewPage);

    public static string GameZarn_Ads => Address("/apollo/v1/publisher/config/query");

    /// <summary>Empty in an unknown environment, as are the addresses.</summary>
    public static string GetZarnGameKey() => Environment is var (name, key) ? Config.Get($"GameKey{name}", key) : "";

    public static string GetSessionZarn() => Address("/account/v1/session");

    public static string GetGameSaveZarn() => Address("/ugc/game/audit/create/save");

    public static string GetGameDeleteZarn() => Address("/ugc/game/audit/delete/apk");

    public static string GetGameRequestKeyZarn() =>
        Address("/storage/getToken?bizCode=" + Config.Get("BusinessCode", "9e2f6c0a4d8b1f37e6a2c9d0b4f81e5c"));

    public static string GetGameRedeemCodeZarn() => Address("/mardune/cdkey/v1/exchange");

    public static string GetGameQueryRedeemCodeZarn() => Address("/mardune/cdkey/v1/record");

    public static string GetNewClothShowZarn() => Address("/mardune/prop/v1/ctrl/refresh");

    public static string GetNoticeZarn() => Address("/mardune/notices/v1/current");

    /// <summary>A bare path is one of the platform's own pages.</summary>
    public static void OpenURL(string url) => Host.OpenLink(url.StartsWith('/') ? Address(url) : url);

    public static void OpenPage(string page) => OpenURL(PageAddress(page));

    public static bool JoinChatGroup() => Host.OpenLink(PageAddress(ChatGroupPage));

    static (string Name, string GameKey)? Environment => Sdks.Platform.Environment is >= 0 and <= 2 and var index ? environments[index] : null;

    static string PageAddress(string page) => Address($"/pages/{page}");

    static string Address(string path) =>
        Environment is var (name, _) && Config.Get(HostSetting + name, Config.Get(HostSetting)) is not "" and var host ? host + path : "";
}
