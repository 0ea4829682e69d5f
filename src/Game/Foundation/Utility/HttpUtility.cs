using System.Text;
using Pairs = System.Collections.Generic.IEnumerable<System.Collections.Generic.KeyValuePair<string, string>>;

namespace Chimetown.Game.Foundation;

/// <summary>A reply's body and status code.</summary>
public sealed record ResponseInfo(string mInfo, int mCode);

/// <summary>HTTP requests that block for up to ten seconds. Any failure, a status of 400 or more included, is logged and gives null.</summary>
public static class HttpUtility
{
    const string FormType = "application/x-www-form-urlencoded";

    static readonly HttpClient fetching = Client(redirects: 2);
    static readonly HttpClient posting = Client(redirects: 50);

    public static ResponseInfo? get(string url, string contentType) => get(url, null, null, contentType);

    public static ResponseInfo? get(string url, Pairs? paramList = null, Pairs? header = null, string contentType = FormType) =>
        Exchange(fetching, HttpMethod.Get, url + generateGetParams(paramList), default, contentType, header);

    public static ResponseInfo? delete(string url, Pairs? paramList, Pairs? header, string contentType) =>
        Exchange(fetching, HttpMethod.Delete, url + generateGetParams(paramList), default, contentType, header);

    /// <summary>Sends the first <paramref name="dataLength"/> bytes, or all of them if that is negative.</summary>
    public static ResponseInfo? post(string url, byte[]? data, int dataLength, string contentType = FormType, Pairs? header = null) =>
        Exchange(posting, HttpMethod.Post, url, dataLength < 0 || data is null ? data : data.AsMemory(0, dataLength), contentType, header);

    public static ResponseInfo? post(string url, string param, string contentType = FormType, Pairs? header = null) =>
        post(url, Encoding.UTF8.GetBytes(param), -1, contentType, header);

    public static ResponseInfo? post(string url, string contentType, Pairs? header) => post(url, null, -1, contentType, header);

    public static ResponseInfo? post(string url, Pairs? header) => post(url, FormType, header);

    /// <summary>"?key=value&amp;…", percent-encoded; empty without entries.</summary>
    public static string generateGetParams(Pairs? paramList)
    {
        var query = string.Join('&', (paramList ?? []).Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}"));
        return query is "" ? "" : "?" + query;
    }

    // No credentials, cookies or proxy: a request carries only what its caller put on it.
    static HttpClient Client(int redirects) =>
        new(new SocketsHttpHandler
        {
            MaxAutomaticRedirections = redirects, UseCookies = false,
            UseProxy = false
        })
        { Timeout = TimeSpan.FromSeconds(10) };

    static ResponseInfo? Exchange(HttpClient client, HttpMethod method, string url, ReadOnlyMemory<byte> body, string contentType, Pairs? header)
    {
        try
        {
            if (!WebCall.NetworkReachable)
                throw new HttpRequestException("There is no network.");
            using HttpRequestMessage request = new(method, url) { Content = new ReadOnlyMemoryContent(body) };
            request.Content.Headers.Add("Content-Type", contentType);
            foreach (var (name, value) in header ?? [])
            {
                if (value.AsSpan().ContainsAny('\r', '\n'))
                    throw new FormatException($"The header {name} holds a line break.");
                request.Headers.TryAddWithoutValidation(name, value);
            }

            ServiceKey.Sign(request);
            using var reply = client.Send(request);
            using StreamReader reader = new(reply.EnsureSuccessStatusCode().Content.ReadAsStream(), Encoding.UTF8);
            return new ResponseInfo(reader.ReadToEnd(), (int)reply.StatusCode);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or FormatException
            or InvalidOperationException or NotSupportedException or IOException)
        {
            // The query may hold ids and signatures.
            Log.Warning($"http request exception:{error.Message}, url:{url.Split('?')[0]}");
            return null;
        }
    }
}

/// <summary>A GET that is polled each frame until it ends or some real time has passed.</summary>
public sealed class ConnectionManager : Component
{
    public float timeOut = 10;

    /// <summary>The last request; one that timed out is left running.</summary>
    [NotCopied]
    public WebCall? result { get; private set; }

    public bool isTimeOut { get; private set; }

    public IEnumerator<Wait> Request(string url)
    {
        var call = WebCall.Get(url);
        var deadline = Clock.RealTime + timeOut;
        call.Send();
        while (!call.IsDone && Clock.RealTime < deadline)
            yield return Wait.Frame;
        (isTimeOut, result) = (!call.IsDone, call);
    }
}

/// <summary>What a phone's system would be asked for, as a desktop answers it.</summary>
public static class EngineHelper
{
    /// <summary>The window and the game share one thread, so the work runs at once.</summary>
    public static void RunOnUiThread(Action work) => work();

    public static string GetSDCardPath() => DataFolder.Root;
}
