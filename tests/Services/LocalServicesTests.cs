/*
 * Runs the local services on a data folder and sends them real HTTP requests, checking both the
 * answer and what was written. xUnit builds a new instance for each test, so each has its own
 * services and key, and Dispose closes them. Send shapes a request by its key, host and origin,
 * while Reports and Written read back the records, so a refusal can be checked by its status and
 * by the absence of a trace. The client is shared between tests, which is why the key goes on the
 * request and not on the client.
 */
using System.Net;
using System.Text;
using Chimetown.Services;

namespace Chimetown.Tests;

/// <summary>The services as any program on the machine meets them: only a request with the game's key and address is heard.</summary>
public sealed class LocalServicesTests : EngineTest
{
    const string Report = "/reduzezavad.php?gname=chimetown";

    /// <summary>
    /// Without a proxy the loopback requests go straight to the services, and without cookies
    /// nothing carries over from one test to the next on this shared client.
    /// </summary>
    static readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false, UseCookies = false });

    /// <summary>
    /// Field initialisers run before the constructor body, so the key exists when the services are
    /// built with it.
    /// </summary>
    readonly string key = LocalServices.NewKey();
    readonly LocalServices services;

    /// <summary>
    /// The last argument, 65,536 bytes, is the room for records that
    /// ReportsStopWhenTheRecordsAreFull fills up.
    /// </summary>
    public LocalServicesTests() => services = new(Records, new Dictionary<string, string> { ["agreement"] = "条款" }, key, 64 << 10);

    static string Records => DataFolder.PathOf("Services");

    /// <summary>
    /// A missing file reads as empty text, so a comparison with "" passes whether the file was
    /// never made or holds nothing.
    /// </summary>
    static string Written(string file) => File.Exists(Path.Combine(Records, file)) ? File.ReadAllText(Path.Combine(Records, file)) : "";

    string[] Reports() => [.. services.Database.Rows("SELECT text FROM problem_reports ORDER BY created, report_id").Select(row => (string)row[0]!)];

    public override void Dispose()
    {
        services.Dispose();
        base.Dispose();
    }

    async Task<HttpStatusCode> Send(HttpMethod method, string path, HttpContent? body = null, bool signed = true, string? host = null,
        string? origin = null)
    {
        using HttpRequestMessage request = new(method, services.Address + path) { Content = body };
        if (signed) request.Headers.Add(LocalServices.KeyHeader, key);
        // This changes only the Host header; the connection still goes to the services' own
        // address, as it would if a foreign name resolved to this machine.
        if (host is not null) request.Headers.Host = host;
        if (origin is not null) request.Headers.Add("Origin", origin);
        using var reply = await client.SendAsync(request);
        return reply.StatusCode;
    }

    static FormUrlEncodedContent Form(string text) => new([KeyValuePair.Create("kaki", text)]);

    [Fact]
    public async Task AReportWithTheKeyIsKeptAndOneWithoutItOrFromElsewhereIsRefusedUnwritten()
    {
        Assert.Equal(HttpStatusCode.Unauthorized, await Send(HttpMethod.Post, Report, Form("无钥匙"), signed: false));
        using HttpRequestMessage forged = new(HttpMethod.Post, services.Address + Report) { Content = Form("错的钥匙") };
        // Only the last character differs, and the length stays the same: a final '0' becomes '1'
        // and anything else becomes '0'.
        forged.Headers.Add(LocalServices.KeyHeader, key[..^1] + (key[^1] == '0' ? '1' : '0'));
        Assert.Equal(HttpStatusCode.Unauthorized, (await client.SendAsync(forged)).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, await Send(HttpMethod.Post, Report, Form("别的主机"), host: "evil.example"));
        // Even localhost with the right port is refused, because the Host has to match the numeric
        // address the services give out.
        Assert.Equal(HttpStatusCode.BadRequest, await Send(HttpMethod.Post, Report, Form("别的名字"), host: "localhost:" + new Uri(services.Address).Port));
        Assert.Equal(HttpStatusCode.Forbidden, await Send(HttpMethod.Post, Report, Form("别的网页"), origin: "https://evil.example"));
        Assert.Equal(HttpStatusCode.UnsupportedMediaType,
            await Send(HttpMethod.Post, Report, new StringContent("{\"kaki\": \"JSON\"}", Encoding.UTF8, "application/json")));
        // Each of the 2000 characters takes three bytes in UTF-8 and nine once percent-encoded, so
        // the body is about 18,000 bytes.
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, await Send(HttpMethod.Post, Report, Form(new string('长', 2000))));
        Assert.Empty(Reports());

        // An Origin equal to the services' own address is accepted, and the line break in the text
        // survives the round trip.
        Assert.Equal(HttpStatusCode.OK, await Send(HttpMethod.Post, Report, Form("游戏卡住了\n第二行"), origin: services.Address));
        Assert.Equal(["游戏卡住了\n第二行"], Reports());
    }

    [Fact]
    public void TheGamesOwnRequestsCarryTheKeyToTheseServicesAndToNoOther()
    {
        using LocalServices other = new(DataFolder.PathOf("Other"), new Dictionary<string, string>(), key);
        // Both services were built with the same key, so a 401 from the other one shows that the
        // key was not sent to it, not that it was the wrong key.
        ServiceKey.Give(() => services.Address, LocalServices.KeyHeader, key);
        try
        {
            var (ours, theirs) = (WebCall.Post(services.Address + Report, new WebForm().Add("kaki", "卡住了")),
                WebCall.Post(other.Address + Report, new WebForm().Add("kaki", "卡住了")));
            foreach (var call in new[] { ours, theirs })
            {
                call.Send();
                // Each call gets about five seconds, 500 waits of 10 ms; one that never finishes
                // fails the status check below.
                for (var i = 0; i < 500 && !call.IsDone; i++) Thread.Sleep(10);
            }

            Assert.Equal((200, 401), (ours.Status, theirs.Status));
        }
        finally
        {
            // The key's registration is static and would otherwise outlive this test and reach the
            // calls of later ones.
            ServiceKey.Forget();
        }
    }

    [Fact]
    public async Task AReportSentInPiecesIsCutOffAtTheSameSize()
    {
        var big = Encoding.UTF8.GetBytes("kaki=" + new string('x', 40_000));
        StreamContent chunked = new(new MemoryStream(big));
        chunked.Headers.ContentType = new("application/x-www-form-urlencoded");
        // An explicit null keeps the length from being worked out from the stream, so the body
        // goes out chunked and the server has to count the bytes as they come.
        chunked.Headers.ContentLength = null;
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, await Send(HttpMethod.Post, Report, chunked));
        Assert.Empty(Reports());
    }

    [Fact]
    public async Task ReportsStopWhenTheRecordsAreFull()
    {
        var codes = new List<HttpStatusCode>();
        for (var i = 0; i < 12; i++) codes.Add(await Send(HttpMethod.Post, Report, Form(new string('r', 8000))));
        // Eight reports of 8000 characters make about 64,000 bytes and fit in 65,536; a ninth
        // would reach 72,000. The three sent after it are not compared.
        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, 8).Append(HttpStatusCode.InsufficientStorage), codes.Take(9));
        Assert.True(services.Database.Value<long>("SELECT SUM(bytes) FROM problem_reports") <= 64 << 10);
    }

    [Fact]
    public async Task NoSessionOrGiftIsHadWithoutTheKeyButThePagesAreOpenToABrowser()
    {
        Assert.Equal(HttpStatusCode.Unauthorized, await Send(HttpMethod.Post, "/account/v1/session", signed: false));
        var exchange = new StringContent("{\"cdKey\": \"SPRING01\"}", Encoding.UTF8, "application/json");
        Assert.Equal(HttpStatusCode.Unauthorized, await Send(HttpMethod.Post, "/mardune/cdkey/v1/exchange", exchange, signed: false));
        Assert.Equal("", Written("redeemed.txt"));

        Assert.Equal(HttpStatusCode.OK, await Send(HttpMethod.Get, "/pages/agreement", signed: false));
        // The page needs no key, but the check of the Host applies to it all the same.
        Assert.Equal(HttpStatusCode.BadRequest, await Send(HttpMethod.Get, "/pages/agreement", signed: false, host: "evil.example"));
    }

    [Fact]
    public void ServicesRunAloneTakeTheirKeyFromTheirEnvironmentOrDoNotStart()
    {
        // The environment belongs to the whole process, so the earlier value is kept here and put
        // back in the finally block.
        var before = Environment.GetEnvironmentVariable(LocalServices.KeySetting);
        try
        {
            Environment.SetEnvironmentVariable(LocalServices.KeySetting, null);
            Assert.Throws<InvalidOperationException>(() => new LocalServices(Records, new Dictionary<string, string>()));
            Environment.SetEnvironmentVariable(LocalServices.KeySetting, "from the environment");
            using LocalServices alone = new(Records, new Dictionary<string, string>());
            Assert.StartsWith("http://127.0.0.1:", alone.Address);
        }
        finally
        {
            Environment.SetEnvironmentVariable(LocalServices.KeySetting, before);
        }
    }
}
