/*
 * Gives out short-lived upload grants, accepts one signed PNG for each, and serves the stored
 * pictures over HTTP. Map ties the routes to their handlers: GiveGrant records a Grant under a
 * fresh key, Put hands the upload to Take, which checks it against that grant, and Fetch reads the
 * stored row back. The grants dictionary is shared by concurrent requests, so an upload must reach
 * the same running process that gave its grant. Accepted pictures go to the files table and
 * outlive both grant and process.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Chimetown.Services.Sharing;

/// <summary>
/// A small object store for the thumbnails of shared layouts. "/storage/getToken" hands an existing account one key and
/// credentials for it, good for ten minutes. The client then puts one PNG there, signed as <see cref="Signature"/> says, and
/// the picture is served from the address the grant named.
/// </summary>
sealed class ObjectStorage(ShareDatabase database, ShareSettings settings, Func<bool> maintenance)
{
    public const string Bucket = "thumbnails", TokenPath = "/storage/getToken";
    public const string SignatureHeader = "Authorization", SecurityTokenHeader = "X-Storage-Security-Token", ContentDigestHeader = "X-Storage-Content-Sha256";
    public const string SignatureScheme = "STORAGE-HMAC-SHA256";
    public const int ValidSeconds = 600;

    /// <summary>Grants live in memory only: they last minutes, and their secrets are never written down.</summary>
    readonly ConcurrentDictionary<string, Grant> grants = [];

    /// <summary>
    /// Secret holds the UTF-8 bytes of the hex text the client received, not the decoded bytes: 64
    /// bytes for a 32-byte secret. Expires is in Unix seconds.
    /// </summary>
    sealed record Grant(string AccessKeyId, byte[] Secret, string SecurityToken, long Expires);

    public void Map(WebApplication app)
    {
        app.MapGet(TokenPath, GiveGrant);
        // Doubled braces come out as single ones, so the route reads "/thumbnails/{key}".
        app.MapPut($"/{Bucket}/{{key}}", Put);
        app.MapGet($"/{Bucket}/{{key}}", Fetch);
    }

    long Now => settings.Time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The text a put signs: its method, its path and the SHA-256 of its body.</summary>
    public static string Signed(string path, string bodyDigest) => $"PUT\n{path}\n{bodyDigest}";

    /// <summary>
    /// Take repeats this computation with the grant's secret, so change both together. The path is
    /// "/thumbnails/" plus the key, without host or query, and both digests are lower-case hex.
    /// </summary>
    public static string Signature(string secret, string path, byte[] body) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(Signed(path, Convert.ToHexStringLower(SHA256.HashData(body))))));

    Task GiveGrant(HttpContext context)
    {
        var query = context.Request.Query;
        // Interpolation turns a missing query value into an empty string, which the checks below
        // then refuse.
        var (account, suffix) = ($"{query["prefix"]}", $"{query["suffix"]}");
        if (maintenance()) return Reply(context, 503, null, "isMente");
        if ($"{query["bizCode"]}" is not { Length: > 0 and <= 64 } || suffix != ".png" || account.Length is 0 or > 64
            || database.Value<long>("SELECT COUNT(*) FROM accounts WHERE id = @a", account) == 0)
        {
            return Reply(context, 403, null, "account");
        }

        // Grants that were never used leave the dictionary only here, when someone asks for the
        // next one. A ConcurrentDictionary allows removal while it is being enumerated.
        foreach (var (old, grant) in grants) if (grant.Expires < Now) grants.TryRemove(old, out _);
        // RandomHex counts bytes, so 16 gives 32 characters. The longest key is 64 + 32 + 4 = 100
        // characters, within the 128 that Fetch accepts.
        var key = account + ShareRules.RandomHex(16) + suffix;
        var (id, secret, token) = (ShareRules.RandomHex(10), ShareRules.RandomHex(32), ShareRules.RandomHex(32));
        var (start, expires) = (Now, Now + ValidSeconds);
        grants[key] = new(id, Encoding.UTF8.GetBytes(secret), token, expires);
        var domain = $"{context.Request.Host}";
        return Reply(context, 200, new JsonObject
        {
            ["securityToken"] = token, ["accessKeySecret"] = secret, ["accessKeyId"] = id, ["endPointDomain"] = domain, ["regionName"] = "local",
            ["bucket"] = Bucket, ["key"] = key, ["domain"] = domain, ["validDuration"] = ValidSeconds, ["startTime"] = start, ["expiration"] = expires,
            ["protocol"] = $"{context.Request.Scheme}://", ["url"] = $"{context.Request.Scheme}://{domain}/{Bucket}/{key}",
        });
    }

    static Task Reply(HttpContext context, int code, JsonObject? data, string message = "")
    {
        context.Response.StatusCode = code;
        context.Response.ContentType = "application/json; charset=utf-8";
        return context.Response.WriteAsync(new JsonObject { ["code"] = code, ["message"] = message, ["data"] = data }.ToJsonString());
    }

    async Task Put(HttpContext context)
    {
        var key = $"{context.Request.RouteValues["key"]}";
        var status = await Take(context, key);
        context.Response.StatusCode = status;
    }

    async Task<int> Take(HttpContext context, string key)
    {
        if (maintenance()) return StatusCodes.Status503ServiceUnavailable;
        // The last second still counts: a grant given at 1000 expires at 1600, works during 1600
        // and is refused from 1601.
        if (!grants.TryGetValue(key, out var grant) || grant.Expires < Now) return StatusCodes.Status403Forbidden;
        var request = context.Request;
        var credential = $"{request.Headers[SignatureHeader]}";
        var prefix = $"{SignatureScheme} Credential={grant.AccessKeyId}, Signature=";
        if (!credential.StartsWith(prefix, StringComparison.Ordinal) || !ShareRules.SameText($"{request.Headers[SecurityTokenHeader]}", grant.SecurityToken))
        {
            return StatusCodes.Status403Forbidden;
        }

        // A chunked request has no ContentLength, and comparing null gives false, so ReadAtMost
        // must enforce the limit as well.
        if (request.ContentLength > ShareRules.MostThumbnailBytes) return StatusCodes.Status413PayloadTooLarge;
        var body = await ReadAtMost(request.Body, ShareRules.MostThumbnailBytes, context.RequestAborted);
        if (body is null) return StatusCodes.Status413PayloadTooLarge;
        var path = $"/{Bucket}/{key}";
        var expected = Convert.ToHexStringLower(HMACSHA256.HashData(grant.Secret, Encoding.UTF8.GetBytes(Signed(path, Convert.ToHexStringLower(SHA256.HashData(body))))));
        if (!ShareRules.SameText(credential[prefix.Length..], expected)) return StatusCodes.Status403Forbidden;
        // Refusals up to this point keep the grant, so the client may retry with the same key
        // until it expires.
        if (ShareRules.PngSize(body) is null) return StatusCodes.Status400BadRequest;

        // One picture per grant.
        if (!grants.TryRemove(key, out _)) return StatusCodes.Status403Forbidden;
        // The grant is already removed, so of two simultaneous uploads only one gets here; if the
        // insert fails, the client needs a new grant. Fetch must use the same "storage/" prefix.
        database.Run("INSERT INTO files (file_key, media, data) VALUES (@a, 'image/png', @b)", "storage/" + key, body);
        return StatusCodes.Status200OK;
    }

    static async Task<byte[]?> ReadAtMost(Stream body, int most, CancellationToken abort)
    {
        using MemoryStream read = new();
        var buffer = new byte[81920];
        int count;
        while ((count = await body.ReadAsync(buffer, abort)) > 0)
        {
            // Checked before writing, so memory never holds more than the limit. At 2,097,152,
            // after 25 full buffers (2,048,000 bytes), another 49,152 just fit and 49,153 give
            // null.
            if (read.Length + count > most) return null;
            read.Write(buffer, 0, count);
        }

        return read.ToArray();
    }

    async Task Fetch(HttpContext context)
    {
        var key = $"{context.Request.RouteValues["key"]}";
        // Reading needs no grant and continues during maintenance. An overlong key is refused
        // without a query, and a missing row comes back as null.
        if (key.Length > 128 || database.Value<byte[]>("SELECT data FROM files WHERE file_key = @a", "storage/" + key) is not { } picture)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.ContentType = "image/png";
        await context.Response.Body.WriteAsync(picture);
    }
}
