using System.Text.Json;
using System.Text.Json.Serialization;

namespace Chimetown.Game.Sharing;

/// <summary>
/// The common ground of the clients of the user-content server: its paths, the shared access token and the request every
/// call but the first sends. The token belongs to one account: when the account changes it is dropped, and so are the
/// tokens of the other clients, which listen to <see cref="AccountChanged"/>.
/// </summary>
public class EditorNet
{
    public const string VerifyPath = "/vorane-lobby/account/voraneVerify";

    /// <summary>The access token, shared by every client of both editors.</summary>
    public static string? mToken;

    static string? tokenAccount;

    /// <summary>Raised when the sharing account changes, so that every token of the old one goes.</summary>
    public static event Action? AccountChanged;

    public static string Address(string path) => ShareConfig.ContentHost + path;

    /// <summary>Drops every token, for the account id has changed.</summary>
    public static void ForgetTokens()
    {
        (mToken, tokenAccount) = (null, null);
        AccountChanged?.Invoke();
    }

    /// <summary>Trades the account id for a token, unless one is held for it. A reply without a token is a failure.</summary>
    public IEnumerator<Wait> getToken(Action successCallback, Action<string> failCallBack)
    {
        var account = SettingManager.yuaidhi ?? "";
        if (!string.IsNullOrEmpty(mToken) && tokenAccount == account)
        {
            successCallback();
            yield break;
        }

        var call = WebCall.Post(Address(VerifyPath), new WebForm().Add("accountId", account));
        yield return call.Send();
        if (call.Outcome != WebOutcome.Success)
        {
            Log.Warning($"The user-content server gave no token: {call.Error}");
            failCallBack(Localize.FindMessage("Unable to connect to the server."));
            yield break;
        }

        var token = Read<SCHttpVerify>(call.Text)?.data?.token;
        if (string.IsNullOrEmpty(token) || (SettingManager.yuaidhi ?? "") != account)
        {
            failCallBack(Localize.FindMessage("データが異常です。"));
            yield break;
        }

        (mToken, tokenAccount) = (token, account);
        successCallback();
    }

    /// <summary>A POST of the form with the token, as every call but the verify one sends it.</summary>
    public WebCall creatWebRequest(string url, WebForm form)
    {
        var call = WebCall.Post(url, form);
        call.Headers["Authorization"] = mToken ?? "";
        return call;
    }

    /// <summary>A reply read as its record, or nothing when it is no JSON of that shape.</summary>
    public static T? Read<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static readonly JsonSerializerOptions options = new() { NumberHandling = JsonNumberHandling.AllowReadingFromString, IncludeFields = true };
}

/// <summary>The reply of the verify call.</summary>
public sealed class SCHttpVerify
{
    public int status;
    public string? message;
    public SCHttpVerifyData? data;
}

public sealed class SCHttpVerifyData
{
    public bool success;
    public bool firstLogin;
    public string? token;
}
