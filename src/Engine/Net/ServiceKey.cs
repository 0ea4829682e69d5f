namespace Chimetown.Engine;

/// <summary>
/// The key that the services the game runs itself ask of every request. It goes on requests to those services alone, and is
/// never stored or logged.
/// </summary>
public static class ServiceKey
{
    static (Func<string> Server, string Header, string Key)[] held = [];

    /// <param name="server">The services' address, asked for only when a request is sent.</param>
    public static void Give(Func<string> server, string header, string key) => held = [(server, header, key)];

    /// <summary>Adds the key of services run on their own, which a setting points the game at.</summary>
    public static void Also(Func<string> server, string header, string key) => held = [.. held, (server, header, key)];

    public static void Forget() => held = [];

    /// <summary>Puts the key on a request that goes to the services.</summary>
    public static void Sign(HttpRequestMessage request)
    {
        if (request.RequestUri is not { IsAbsoluteUri: true } address) return;
        foreach (var (server, header, key) in held)
        {
            if (Uri.TryCreate(Address(server), UriKind.Absolute, out var own) && Uri.Compare(address, own, UriComponents.SchemeAndServer,
                UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0)
            {
                request.Headers.TryAddWithoutValidation(header, key);
                return;
            }
        }
    }

    // Services that failed to start have no address, and a request to them fails by itself.
    static string Address(Func<string> server)
    {
        try
        {
            return server();
        }
        catch (Exception error) when (error is AggregateException or InvalidOperationException)
        {
            return "";
        }
    }
}
