using System.Text.Json;
using System.Text.Json.Nodes;

namespace Chimetown.Game.Platform;

/// <summary>One entry of the list of newly released clothes.</summary>
public sealed record NCDate(string name, string type);

/// <summary>
/// The requests to the platform's web services. Each blocks until it is answered, so they are only made on entering a scene
/// or on a click. A reply that cannot be read counts as none.
/// </summary>
public static class PlatformWeb
{
    public const string NewClothKey = "NewClothInfo";

    const string Json = "application/json";

    public static int GetAppVersionCode() => int.Parse(Host.Version.Replace(".", ""));

    /// <summary>The list as the service has it now, or else as it last had it.</summary>
    public static List<NCDate> GetNewClothInfo()
    {
        var reply = Get(URLManager.GetNewClothShowZarn(), Headers());
        if (reply?["data"] is JsonObject) Preferences.SetString(NewClothKey, reply.ToJsonString());
        else reply = Parse(Preferences.GetString(NewClothKey));
        return [.. ListOf(reply, "propList").OfType<JsonObject>().Select(item => new NCDate($"{item["name"]}", $"{item["type"]}"))];
    }

    /// <summary>The model names of the outfits that the player's gift codes have given.</summary>
    public static List<string> QueryRedeemCode() => AccountHeaders() is { } headers
        ? [.. ListOf(Get(URLManager.GetGameQueryRedeemCodeZarn(), headers), "propTags").Select(tag => $"{tag}")]
        : [];

    /// <summary>Exchanges a gift code, and gives what to tell the player.</summary>
    public static (bool Success, string Message) Exchangeprops(string code)
    {
        if (AccountHeaders() is not { } headers) return (false, "账号验证错误");
        var reply = Post(URLManager.GetGameRedeemCodeZarn(), new() { ["cdKey"] = code }, headers);
        if ($"{reply?["code"]}" == "200") return (true, "兑换成功");
        return (false, $"{reply?["message"]}" is not "" and var message ? message : "兑换失败");
    }

    public static (string Title, string Html)? GetNotice() =>
        Get(URLManager.GetNoticeZarn(), Headers(("version", $"{GetAppVersionCode()}"), ("iosAndroid", "a")))?["data"] is JsonObject notice
            ? ($"{notice["title"]}", $"{notice["content"]}")
            : null;

    /// <summary>The seconds that must pass between two videos, if the publisher has set them.</summary>
    public static float? getAdRuleConfig()
    {
        var rules = Get(URLManager.GameZarn_Ads, Headers(("channelId", "Zarnko"), ("versionName", "1.039.76")))?["data"] as JsonObject;
        return float.TryParse($"{(rules?["2"] as JsonObject)?["showAdDelaySec"]}", out var seconds) ? seconds : null;
    }

    internal static Dictionary<string, string> Headers(params (string Name, string Value)[] more) =>
        more.Append((Name: "gameKey", Value: URLManager.GetZarnGameKey())).ToDictionary(header => header.Name, header => header.Value);

    internal static JsonObject? Post(string url, JsonObject body, Dictionary<string, string> headers) =>
        CanAsk(url) ? Parse(HttpUtility.post(url, body.ToJsonString(), Json, headers)?.mInfo) : null;

    static JsonObject? Get(string url, Dictionary<string, string> headers) =>
        CanAsk(url) ? Parse(HttpUtility.get(url, null, headers, Json)?.mInfo) : null;

    static bool CanAsk(string url) => url is not "" && WebCall.NetworkReachable;

    static Dictionary<string, string>? AccountHeaders() => RealNameSystem.Instance is { } account && account.getUUID() is { } user
        ? Headers(("uid", user), ("token", account.getSessionID()!), ("channelId", "Zarn"), ("gameVersionCode", $"{GetAppVersionCode()}"))
        : null;

    static JsonArray ListOf(JsonObject? reply, string name) => (reply?["data"] as JsonObject)?[name] as JsonArray ?? [];

    static JsonObject? Parse(string? text)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : JsonNode.Parse(text,
                documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
