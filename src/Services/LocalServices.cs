using System.Net;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Chimetown.Services;

/// <summary>Ways to make the services misbehave, so that the game's error paths can be tried.</summary>
public enum ServiceFault { None, Fail, Garble, Stall }

/// <summary>Stands in for the remote servers, on a free loopback port. It starts in the background.</summary>
public sealed class LocalServices : IDisposable
{
    readonly Task<WebApplication> running;

    /// <param name="folder">Where the services keep their own records.</param>
    /// <param name="pages">Plain texts to serve as web pages under "/pages/", by name.</param>
    public LocalServices(string folder, IReadOnlyDictionary<string, string> pages) => running = Task.Run(() => Start(new(folder), pages));

    /// <summary>Waits until the server listens.</summary>
    public string Address => running.Result.Urls.Single();

    public ServiceFault Fault { get; set; }

    public void Dispose()
    {
        if (running.IsCompletedSuccessfully) running.Result.StopAsync(new CancellationToken(canceled: true)).Wait();
    }

    internal static string Resource(string name)
    {
        using StreamReader reader = new(typeof(LocalServices).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    async Task<WebApplication> Start(RecordFolder records, IReadOnlyDictionary<string, string> pages)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server => server.Listen(IPAddress.Loopback, 0));
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, SilentLifetime>();

        var app = builder.Build();
        app.Use(Misbehave);
        new PlatformWeb(records).Map(app);
        app.MapPost("/reduzezavad.php", async context => records.Append("reports.txt", $"{(await context.Request.ReadFormAsync())["kaki"]}"));
        app.MapGet("/pages/{name}", context => ShowPage(context, pages.GetValueOrDefault($"{context.Request.RouteValues["name"]}")));
        await app.StartAsync();
        return app;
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
