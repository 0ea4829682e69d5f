/*
 * Runs one HTTP request on the thread pool while the game polls for its end. A factory method
 * fixes the verb, address and body; headers and the time limit must be set before Send, which
 * starts Exchange. That gets the bytes, decodes them if an image is wanted, and turns a thrown
 * error or a bad status into an outcome. An instance serves one Send, since its content is
 * disposed with the request and its outcome does not go back to Pending.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Chimetown.Engine;

public enum WebOutcome { Pending, Success, ConnectionFailure, HttpError, ProcessingFailure }

/// <summary>An HTTP request that runs in the background while the game polls it: <c>yield return call.Send();</c></summary>
public sealed class WebCall
{
    /// <summary>
    /// 64 &lt;&lt; 20 is 67,108,864 bytes. A longer reply makes SendAsync throw, so the call ends
    /// as a ConnectionFailure.
    /// </summary>
    const int MostReplyBytes = 64 << 20;

    // No credentials, cookies or proxy: a request carries only what its caller put on it.
    static readonly HttpClient client = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false, MaxAutomaticRedirections = 5 })
    {
        // The client is shared, so the limit comes from each call's own token; the default of 100
        // seconds would cut short a longer TimeoutSeconds.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MostReplyBytes,
    };

    readonly HttpMethod method;
    readonly HttpContent? content;
    readonly bool wantsImage;
    readonly CancellationTokenSource abort = new();
    /// <summary>
    /// Written last, after Bytes, Status, Error and Image, so a thread that sees IsDone turn true
    /// also sees their final values.
    /// </summary>
    volatile WebOutcome outcome;

    WebCall(HttpMethod method, string address, HttpContent? content = null, bool wantsImage = false) =>
        (this.method, Address, this.content, this.wantsImage) = (method, address, content, wantsImage);

    /// <summary>While false, every request fails as if there were no network.</summary>
    public static bool NetworkReachable { get; set; } = true;

    public string Address { get; }
    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>In real time.</summary>
    public float TimeoutSeconds { get; set; } = 30;

    public WebOutcome Outcome => outcome;
    public bool IsDone => outcome != WebOutcome.Pending;
    public bool TimedOut { get; private set; }
    public int Status { get; private set; }
    public string? Error { get; private set; }
    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes);
    public Texture? Image { get; private set; }

    public static WebCall Get(string address) => new(HttpMethod.Get, address);

    /// <summary>Also reads a "file:" address, if it lies in the data folder.</summary>
    public static WebCall GetImage(string address) => new(HttpMethod.Get, address, wantsImage: true);

    public static WebCall Post(string address, WebForm form) => new(HttpMethod.Post, address, form.ToContent());

    public static WebCall Post(string address, byte[] body, string mediaType) => new(HttpMethod.Post, address, Raw(body, mediaType));

    public static WebCall Put(string address, byte[] body, string mediaType) => new(HttpMethod.Put, address, Raw(body, mediaType));

    /// <summary>Starts the request, and returns the wait for its end.</summary>
    public Wait Send()
    {
        abort.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));
        Task.Run(async () => outcome = await Exchange());
        return Wait.Until(() => IsDone);
    }

    public void Abort() => abort.Cancel();

    static ByteArrayContent Raw(byte[] body, string mediaType) => new(body) { Headers = { ContentType = MediaTypeHeaderValue.Parse(mediaType) } };

    async Task<WebOutcome> Exchange()
    {
        try
        {
            Uri address = new(Address);
            if (wantsImage && address.IsFile) Bytes = await ReadLocal(address);
            else await Fetch(address);
        }
        catch (Exception error)
        {
            // The time limit and Abort cancel the same source, so either one ends here with
            // TimedOut set. Other errors, such as a malformed address, keep their own message.
            TimedOut = error is OperationCanceledException;
            return Fail(WebOutcome.ConnectionFailure, TimedOut ? "Request timeout" : error.Message);
        }

        // A local file leaves Status at 0 and passes. Redirects already followed do not show; a
        // 3xx that remains counts as a failure, with its body still in Bytes.
        if (Status >= 300) return Fail(WebOutcome.HttpError, $"HTTP {Status}");
        if (!wantsImage) return WebOutcome.Success;
        Texture image = new(0, 0);
        if (!image.TryDecode(Bytes)) return Fail(WebOutcome.ProcessingFailure, "The reply is no image.");
        Image = image;
        return WebOutcome.Success;
    }

    async Task Fetch(Uri address)
    {
        // Checked here and not in Exchange, so that local images still load without a network.
        if (!NetworkReachable) throw new HttpRequestException("There is no network.");
        using HttpRequestMessage request = new(method, address) { Content = content };
        foreach (var (name, value) in Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n')) throw new FormatException($"The header {name} holds a line break.");
            request.Headers.TryAddWithoutValidation(name, value);
        }

        ServiceKey.Sign(request);
        using var reply = await client.SendAsync(request, abort.Token);
        Status = (int)reply.StatusCode;
        Bytes = await reply.Content.ReadAsByteArrayAsync(abort.Token);
    }

    /// <summary>
    /// The path is made relative to the data folder before PathOf resolves it: pics/a.png under the
    /// root is passed on as "pics/a.png".
    /// </summary>
    Task<byte[]> ReadLocal(Uri address) =>
        File.ReadAllBytesAsync(DataFolder.PathOf(Path.GetRelativePath(DataFolder.Root, address.LocalPath).Replace('\\', '/')), abort.Token);

    WebOutcome Fail(WebOutcome failure, string error)
    {
        Error = error;
        return failure;
    }
}
