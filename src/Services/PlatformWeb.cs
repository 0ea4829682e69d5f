/*
 * Answers the platform's web calls under fixed paths that Map registers on the app. A game first
 * opens a session, whose token lives in memory; the gift code calls then prove it through headers
 * checked by ForUser, while the content posts carry it in their JSON body, which Audit checks
 * itself. The other answers go out through Answer, which wraps the data in one envelope of code,
 * message and data. Outfits already redeemed are kept in the record folder, so they outlast the
 * sessions.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Chimetown.Services;

/// <summary>The distribution platform's web services: sessions, the notice, new clothes, gift codes and the rules for videos.</summary>
sealed class PlatformWeb(RecordFolder records)
{
    /// <summary>
    /// Holds one outfit a line, not the codes; Exchange adds to it and Redeemed reads it back.
    /// </summary>
    const string RedeemedFile = "redeemed.txt";

    /// <summary>One player shares this machine's services, so there is one account.</summary>
    const string UserId = "local";

    static readonly string[] newClothes = ["莉莉丝", "乔斯林", "维克托"];

    /// <summary>The outfit that each gift code gives.</summary>
    static readonly Dictionary<string, string> gifts = LocalServices.Resource("GiftCodes.txt")
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(line => line.Split(' '))
        .ToDictionary(pair => pair[0], pair => pair[1], StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Session token to user id. Requests run side by side, hence the concurrent dictionary;
    /// entries are added and not removed, so a token holds as long as this object does.
    /// </summary>
    readonly ConcurrentDictionary<string, string> sessions = [];

    public void Map(WebApplication app)
    {
        app.MapPost("/account/v1/session", context => Answer(context, OpenSession()));
        app.MapGet("/mardune/notices/v1/current", context => Answer(context, Notice(context)));
        app.MapGet("/mardune/prop/v1/ctrl/refresh", context => Answer(context, NewClothes()));
        app.MapGet("/apollo/v1/publisher/config/query", context => Answer(context, new() { ["2"] = new JsonObject { ["showAdDelaySec"] = 60 } }));
        // The two gift code calls touch the player's record, so they go through ForUser, which
        // answers for them when the session does not fit.
        app.MapGet("/mardune/cdkey/v1/record", ForUser(context => Answer(context, Redeemed())));
        app.MapPost("/mardune/cdkey/v1/exchange", ForUser(Exchange));
        app.MapPost("/ugc/game/audit/create/save", Audit);
        app.MapPost("/ugc/game/audit/delete/apk", Audit);
    }

    /// <summary>
    /// The content posts that announce a shared layout or take one back. The game waits on them, so they answer as soon as
    /// the session is known; the platform looks at the content later.
    /// </summary>
    async Task Audit(HttpContext context)
    {
        // The limit can be set just until the body starts to be read, so this must come before the
        // parse. It allows 16 << 10 = 16384 bytes; a longer body throws in the parse, is caught
        // below and leaves the post null.
        if (context.Features.Get<Microsoft.AspNetCore.Http.Features.IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit) limit.MaxRequestBodySize = 16 << 10;
        JsonObject? post = null;
        try
        {
            post = await JsonNode.ParseAsync(context.Request.Body) as JsonObject;
        }
        catch (Exception error) when (error is JsonException or BadHttpRequestException)
        {
        }

        // Each link must hold, and a null post fails at the first. TryGetValue turns away a value
        // that is not a string without throwing, so a sessionId of 5 ends in 401 like a missing
        // one. A known token with "userUuid": "local" passes.
        var known = post?["sessionId"] is JsonValue session && session.TryGetValue<string>(out var id) && sessions.TryGetValue(id, out var user)
            && post["userUuid"] is JsonValue uuid && uuid.TryGetValue<string>(out var given) && given == user;
        // Unlike Answer, this puts the result in the HTTP status as well as in the body's code.
        context.Response.StatusCode = known ? 200 : 401;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(new JsonObject { ["code"] = known ? 200 : 401, ["message"] = known ? "" : "账号验证错误" }.ToJsonString());
    }

    /// <summary>
    /// The code travels in the body, and the HTTP status is left alone. A request without a gameKey
    /// header gets 400 in place of whatever the caller worked out. The data becomes a child of the
    /// envelope, and a JSON node can have one parent only, so callers must build a new object for
    /// each request.
    /// </summary>
    static Task Answer(HttpContext context, JsonObject? data, int code = 200, string message = "")
    {
        if (!context.Request.Headers.ContainsKey("gameKey")) (data, code, message) = (null, 400, "缺少游戏标识");
        context.Response.ContentType = "application/json; charset=utf-8";
        return context.Response.WriteAsync(new JsonObject { ["code"] = code, ["message"] = message, ["data"] = data }.ToJsonString());
    }

    static JsonObject Notice(HttpContext context) => new()
    {
        ["id"] = 1,
        ["gameKey"] = $"{context.Request.Headers["gameKey"]}",
        ["title"] = "小镇公告",
        ["content"] = LocalServices.Resource("Notice.html").ReplaceLineEndings(""),
    };

    static JsonObject NewClothes() =>
        new() { ["propList"] = new JsonArray([.. newClothes.Select(name => new JsonObject { ["name"] = name, ["type"] = "cloth" })]) };

    /// <summary>
    /// The token is 32 hex digits, which is 16 random bytes; it is stored before it is sent, so the
    /// next call can already use it.
    /// </summary>
    JsonObject OpenSession()
    {
        var token = RandomNumberGenerator.GetHexString(32);
        sessions[token] = UserId;
        return new() { ["uid"] = UserId, ["sessionId"] = token };
    }

    /// <summary>
    /// Both headers must fit: the token must be a known session and uid the user it was opened for.
    /// A missing token reads as an empty string, which is no session's key.
    /// </summary>
    RequestDelegate ForUser(RequestDelegate serve) => context =>
        sessions.TryGetValue($"{context.Request.Headers["token"]}", out var user) && user == context.Request.Headers["uid"]
            ? serve(context)
            : Answer(context, null, 401, "账号验证错误");

    JsonObject Redeemed() => new() { ["propTags"] = new JsonArray([.. records.Lines(RedeemedFile).Select(tag => JsonValue.Create(tag))]) };

    async Task Exchange(HttpContext context)
    {
        // The lookup ignores case, and an unreadable body gives an empty code, which finds no
        // outfit and so gets the answer for an unknown code.
        var outfit = gifts.GetValueOrDefault(await CodeOf(context.Request));
        // The record is checked by outfit, so of two codes for the same outfit the second is
        // refused once the first is used.
        if (outfit is null || records.Lines(RedeemedFile).Contains(outfit))
        {
            await Answer(context, null, 400, outfit is null ? "没有这个兑换码" : "这个兑换码已经用过了");
            return;
        }

        // The outfit is recorded before success is told. When the folder has no room nothing is
        // written, so the code stays unused and can be tried again.
        if (!records.Append(RedeemedFile, outfit))
        {
            await Answer(context, null, StatusCodes.Status507InsufficientStorage, "兑换记录已满");
            return;
        }

        await Answer(context, new() { ["propTag"] = outfit, ["status"] = 1 });
    }

    /// <summary>
    /// A body that is not JSON, or is JSON but no object, gives an empty string, as does an object
    /// without cdKey. Blanks around the code are cut off.
    /// </summary>
    static async Task<string> CodeOf(HttpRequest request)
    {
        try
        {
            return await JsonNode.ParseAsync(request.Body) is JsonObject body ? $"{body["cdKey"]}".Trim() : "";
        }
        catch (JsonException)
        {
            return "";
        }
    }
}
