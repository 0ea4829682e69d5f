using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Chimetown.Services.Sharing;

namespace Chimetown.Services;

/// <summary>Ways to make the services misbehave, so that the game's error paths can be tried.</summary>
public enum ServiceFault { None, Fail, Garble, Stall }

/// <summary>
/// Stands in for the remote servers, on a free loopback port. It starts in the background. Other programs on the machine can
/// reach the port too, so every request must carry the key that the game and its services share, and name the services' own
/// address as its host and any origin; only the plain pages, which a browser opens, need no key.
/// </summary>
public sealed class LocalServices : IDisposable
{
    /// <summary>The request header that carries the key.</summary>
    public const string KeyHeader = "X-Chimetown-Key";

    /// <summary>The environment variable that gives the key to services run without the game.</summary>
    public const string KeySetting = "CHIMETOWN_SERVICES_KEY";

    /// <summary>Bytes of one problem report's form, and of all the records together.</summary>
    const int LongestReport = 16 << 10;
    const long MostRecords = 4 << 20;

    readonly Task<WebApplication> running;
    readonly byte[] key;

    /// <param name="folder">Where the services keep their own records.</param>
    /// <param name="pages">Plain texts to serve as web pages under "/pages/", by name.</param>
    /// <param name="key">What every request must carry; without it, the one in <see cref="KeySetting"/>.</param>
    /// <param name="sharing">What the sharing servers and the game agree on, and where their database is.</param>
    /// <param name="port">The loopback port to listen on; 0 takes a free one.</param>
    public LocalServices(string folder, IReadOnlyDictionary<string, string> pages, string? key = null, ShareSettings? sharing = null, int port = 0)
        : this(folder, pages, key, MostRecords, sharing, port)
    {
    }

    internal LocalServices(string folder, IReadOnlyDictionary<string, string> pages, string? key, long mostRecordBytes, ShareSettings? sharing = null,
        int port = 0)
    {
        key ??= Environment.GetEnvironmentVariable(KeySetting);
        if (string.IsNullOrEmpty(key)) throw new InvalidOperationException($"The services need a key: set {KeySetting}.");
        this.key = Encoding.UTF8.GetBytes(key);
        this.sharing = sharing ?? new();
        this.mostRecordBytes = mostRecordBytes;
        running = Task.Run(() => Start(folder, new(folder, mostRecordBytes), pages, port));
    }

    readonly long mostRecordBytes;

    readonly ShareSettings sharing;

    /// <summary>A key for one run of the game, to be kept in memory only.</summary>
    public static string NewKey() => RandomNumberGenerator.GetHexString(64);

    /// <summary>Waits until the server listens.</summary>
    public string Address => running.Result.Urls.Single();

    public ServiceFault Fault { get; set; }

    /// <summary>While on, the sharing servers refuse everything as being under maintenance.</summary>
    public bool IsMente { get; set; }

    /// <summary>The sharing servers' database, once they listen.</summary>
    internal ShareDatabase Database => running.Result.Services.GetRequiredService<ShareDatabase>();

    /// <summary>Stops the servers; a second call does nothing.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref stopped, 1) == 0 && running.IsCompletedSuccessfully) running.Result.StopAsync(new CancellationToken(canceled: true)).Wait();
    }

    int stopped;

    internal static string Resource(string name)
    {
        using StreamReader reader = new(typeof(LocalServices).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    async Task<WebApplication> Start(string folder, RecordFolder records, IReadOnlyDictionary<string, string> pages, int port)
    {
        // In a folder of its own, since the records count the size of theirs.
        var database = ShareDatabase.Open(Path.Combine(folder, "Sharing"), sharing.Database);
        if (sharing.Seed is { } seed) ShareSeed.Plant(database, seed, sharing.Time.GetUtcNow().ToUnixTimeSeconds());
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server => server.Listen(IPAddress.Loopback, port));
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, SilentLifetime>().AddSingleton(database);

        var app = builder.Build();
        app.Use(Guard);
        app.Use(Misbehave);
        new PlatformWeb(records).Map(app);
        new FormServer(database, sharing, () => IsMente).Map(app);
        new ContentServer(database, sharing, () => IsMente).Map(app);
        new ObjectStorage(database, sharing, () => IsMente).Map(app);
        app.MapPost("/reduzezavad.php", context => TakeReport(context, database, mostRecordBytes));
        app.MapGet(PagesPath + "{name}", context => ShowPage(context, pages.GetValueOrDefault($"{context.Request.RouteValues["name"]}")));
        await app.StartAsync();
        return app;
    }

    const string PagesPath = "/pages/";

    Task Guard(HttpContext context, RequestDelegate next)
    {
        var status = Refusal(context.Request, context.Connection.LocalPort);
        if (status == 0) return next(context);
        context.Response.StatusCode = status;
        return Task.CompletedTask;
    }

    /// <summary>Why a request is refused, as its status; 0 when it may go on.</summary>
    int Refusal(HttpRequest request, int port)
    {
        // A name that leads here from outside, as a web page's rebound one does, is not the services' own.
        var own = $"127.0.0.1:{port}";
        if (!string.Equals(request.Host.Value, own, StringComparison.OrdinalIgnoreCase)) return StatusCodes.Status400BadRequest;
        var origins = request.Headers.Origin;
        if (origins.Count > 1 || origins.Count == 1 && !string.Equals(origins[0], "http://" + own, StringComparison.OrdinalIgnoreCase))
        {
            return StatusCodes.Status403Forbidden;
        }

        if (HttpMethods.IsGet(request.Method) && request.Path.StartsWithSegments(PagesPath.TrimEnd('/'))) return 0;
        var given = request.Headers[KeyHeader];
        return given.Count == 1 && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given[0] ?? ""), key)
            ? 0
            : StatusCodes.Status401Unauthorized;
    }

    /// <summary>Keeps a problem report sent as a form, if it is small enough and there is room for it.</summary>
    static async Task TakeReport(HttpContext context, ShareDatabase database, long mostBytes)
    {
        var request = context.Request;
        if (!request.HasFormContentType)
        {
            context.Response.StatusCode = StatusCodes.Status415UnsupportedMediaType;
            return;
        }

        // A body longer than a report, whether or not it says its length first, is cut off as soon as it passes it.
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit) limit.MaxRequestBodySize = LongestReport;
        IFormCollection form;
        try
        {
            form = await request.ReadFormAsync(context.RequestAborted);
        }
        catch (BadHttpRequestException error)
        {
            context.Response.StatusCode = error.StatusCode;
            return;
        }
        catch (InvalidDataException)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        var text = $"{form["kaki"]}";
        var bytes = Encoding.UTF8.GetByteCount(text);
        if (database.Value<long>("SELECT COALESCE(SUM(bytes), 0) FROM problem_reports") + bytes > mostBytes)
        {
            context.Response.StatusCode = StatusCodes.Status507InsufficientStorage;
            return;
        }

        database.Run("INSERT INTO problem_reports (report_id, text, bytes, created) VALUES (@a, @b, @c, @d)", ShareRules.RandomNumber(15), text, bytes,
            TimeProvider.System.GetUtcNow().ToUnixTimeSeconds());
    }

    Task Misbehave(HttpContext context, RequestDelegate next) => Fault switch
    {
        ServiceFault.Fail => Task.FromResult(context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable),
        ServiceFault.Garble => context.Response.WriteAsync("{\"code\": 200, \"da"),
        ServiceFault.Stall => Task.Delay(Timeout.Infinite, context.RequestAborted),
        _ => next(context),
    };

    static Task ShowPage(HttpContext context, string? text)
    {
        (context.Response.StatusCode, context.Response.ContentType) = (text is null ? 404 : 200, "text/html; charset=utf-8");
        return context.Response.WriteAsync($"<body style='max-width:40em;margin:3em auto;white-space:pre-wrap;line-height:1.7'>{WebUtility.HtmlEncode(text)}");
    }

    /// <summary>Leaves Ctrl+C and the like to the program that hosts the services.</summary>
    sealed class SilentLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
