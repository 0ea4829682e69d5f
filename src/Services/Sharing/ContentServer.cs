/*
 * Serves players' models and textures over HTTP: Map ties paths to handlers, and each POST runs
 * through Serve, which checks maintenance, token and form in that order and writes the handler's
 * Answer as JSON. GiveToken hands out tokens, and Holder turns one back into its account. File
 * bytes lie in the files table under random keys from Keep; Call.Address turns a key into an
 * address, which ServeFile answers outside Serve. Publish makes the rows that Search, Marked and
 * OnePublished read through Published, and Mark keeps their counts in step with the marks table.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Chimetown.Services.Sharing;

/// <summary>
/// The user-content server: models and textures that players upload, publish, find, like, collect and download. Every reply
/// is one JSON object {status, message, data}. An account trades its id once for a token, which every later call carries in
/// "Authorization"; the files themselves are fetched by their unguessable addresses, without one.
/// </summary>
sealed partial class ContentServer(ShareDatabase database, ShareSettings settings, Func<bool> maintenance)
{
    public const string Lobby = "/vorane-lobby/lobby/", Upload = "/vorane-upload/upload/", Verify = "/vorane-lobby/account/voraneVerify";
    /// <summary>
    /// Map serves GETs under this path and Address builds links with it, so links already handed
    /// out stop working if it changes.
    /// </summary>
    public const string FilesPath = "/share-files/";

    /// <summary>
    /// The kinds are path segments and also stored in publishes.kind, the marks in marks.mark, so
    /// changing a value cuts off the rows already written with it.
    /// </summary>
    const string Prefab = "prefab", Texture = "texture", LikeMark = "like", CollectMark = "collect";
    /// <summary>
    /// 4096 bytes, the cap for calls that send nothing but short fields.
    /// </summary>
    const int SmallForm = 4 << 10;

    /// <summary>One call: its request, its form, and the account whose token it carries.</summary>
    readonly record struct Call(HttpContext Context, IFormCollection Form, string Account)
    {
        public string Text(string name) => Form.Text(name);

        public long? Number(string name) => Form.Number(name);

        /// <summary>
        /// Scheme and host come from the request, so the same stored key gives another address when
        /// the client reaches the server by another host name.
        /// </summary>
        public string Address(string key) => $"{Context.Request.Scheme}://{Context.Request.Host}{FilesPath}{key}";
    }

    /// <summary>What a call answers: its data, or a refusal with its status.</summary>
    readonly record struct Answer(JsonObject? Data, int Status = 200, string Message = "")
    {
        /// <summary>
        /// Lets a handler return its data object directly as a 200 with an empty message.
        /// </summary>
        public static implicit operator Answer(JsonObject data) => new(data);
    }

    public void Map(WebApplication app)
    {
        app.MapPost(Verify, ServeVerify);
        // The cap is for the whole form, so it adds up the allowances of the model and its
        // preview.
        Route(app, Upload + "uploadPrefab", ShareRules.MostModelBytes + ShareRules.MostPreviewBytes, UploadModel);
        Route(app, Upload + "uploadTexture", 2 * ShareRules.MostTextureBytes, UploadTexture);
        // The last three names are the JSON keys of the collect list, the like list and the record
        // inside a collect answer; they follow no common pattern, so they are passed in rather
        // than built from the kind.
        LobbyRoutes(app, Prefab, PublishModel, OwnModels, "prefabCollectList", "prefabPublishList", "prefabPublish");
        LobbyRoutes(app, Texture, PublishTexture, OwnTextures, "textureCollectList", "texturePublishList", "scenePublish");
        // Any player's token fetches any texture: a placed model shows the textures of whoever made it.
        Route(app, Lobby + "texture/getTexture", OneTexture);
        Route(app, Lobby + "texture/getTexturePublish", OneTexturePublish);
        app.MapGet(FilesPath + "{key}", ServeFile);
    }

    /// <summary>The lobby's calls that models and textures both have, each under its own kind's path and list names.</summary>
    void LobbyRoutes(WebApplication app, string kind, Func<Call, Answer> publish, Func<Call, Answer> own, string collectList, string likeList,
        string collectRecord)
    {
        var path = Lobby + kind + "/";
        Route(app, path + "publish", publish);
        Route(app, path + "publishSearch", call => Search(kind, call));
        Route(app, path + "userSearch", own);
        Route(app, path + "getCollectList", call => Marked(kind, CollectMark, collectList, call));
        Route(app, path + "getLikeList", call => Marked(kind, LikeMark, likeList, call));
        Route(app, path + "like", call => Like(kind, call));
        Route(app, path + "collect", call => Collect(kind, collectRecord, call));
    }

    long Now => settings.Time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Needs no token, as this is where a token comes from; the Call then carries an empty account,
    /// which Verified does not use.
    /// </summary>
    Task ServeVerify(HttpContext context) => Serve(context, SmallForm, needsToken: false, Verified);

    Task<Answer> Verified(Call call) => Task.FromResult(GiveToken(call.Text("accountId")));

    static Answer Refuse(int status, string message) => new(null, status, message);

    void Route(WebApplication app, string path, int mostBytes, Func<Call, Task<Answer>> serve) =>
        app.MapPost(path, context => Serve(context, mostBytes, needsToken: true, serve));

    /// <summary>
    /// For handlers that wait for nothing: wraps their answer in a finished task and applies the
    /// small form cap.
    /// </summary>
    void Route(WebApplication app, string path, Func<Call, Answer> serve) =>
        Route(app, path, SmallForm, call => Task.FromResult(serve(call)));

    /// <summary>
    /// The order matters: a call without a known token is refused before its body is read, so large
    /// uploads are taken in for token holders alone. When ReadForm gives null, the method ends
    /// without writing an answer of its own.
    /// </summary>
    async Task Serve(HttpContext context, int mostBytes, bool needsToken, Func<Call, Task<Answer>> serve)
    {
        Answer answer;
        string? account = null;
        if (maintenance()) answer = Refuse(503, "isMente");
        else if (needsToken && (account = Holder(context.Request.Headers.Authorization)) is null) answer = Refuse(401, "token");
        else if (await ReadForm(context, mostBytes) is not { } form) return;
        else answer = await serve(new(context, form, account ?? ""));

        // The HTTP status repeats the one inside the JSON. The data object gets a parent here, and
        // a JsonNode can have just one, so a handler must build a new object for each answer.
        context.Response.StatusCode = answer.Status;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(new JsonObject { ["status"] = answer.Status, ["message"] = answer.Message, ["data"] = answer.Data }.ToJsonString());
    }

    // A call with no fields at all may come with an empty body.
    static async Task<IFormCollection?> ReadForm(HttpContext context, int mostBytes) =>
        context.Request.ContentLength is 0 or null && !context.Request.HasFormContentType ? FormCollection.Empty : await Forms.Read(context, mostBytes);

    /// <summary>
    /// The whole header value is the token, with no scheme word before it. The table holds digests,
    /// so the token is digested before the lookup; a missing, empty or overlong header gives null
    /// without a query.
    /// </summary>
    string? Holder(string? token) => token is { Length: > 0 and <= 128 }
        ? database.Value<string>("SELECT account FROM tokens WHERE digest = @a", ShareRules.Digest(token))
        : null;

    Answer GiveToken(string accountId)
    {
        if (accountId.Length is 0 or > 64 || database.Value<long>("SELECT COUNT(*) FROM accounts WHERE id = @a", accountId) == 0)
        {
            // This refusal is built by hand because Refuse would send null data, and here the
            // reply still holds all three fields.
            return new(new JsonObject { ["success"] = false, ["firstLogin"] = false, ["token"] = "" }, 401, "account");
        }

        // Must be counted before the insert below, or it would find the new row and never be true.
        var first = database.Value<long>("SELECT COUNT(*) FROM tokens WHERE account = @a", accountId) == 0;
        var token = ShareRules.RandomHex(32);
        // Just the digest is stored, so the reply is the one place the token itself appears.
        // Earlier tokens of the account keep their rows and go on working.
        database.Run("INSERT INTO tokens (digest, account, created) VALUES (@a, @b, @c)", ShareRules.Digest(token), accountId, Now);
        return new JsonObject { ["success"] = true, ["firstLogin"] = first, ["token"] = token };
    }

    /// <summary>
    /// Stores the bytes under a new key and returns it for an item's row to hold. The ending is
    /// part of the key, and the whole must stay within the 64 characters that ServeFile looks up.
    /// </summary>
    string Keep(byte[] bytes, string media, string ending)
    {
        var key = ShareRules.RandomHex(24) + ending;
        database.Run("INSERT INTO files (file_key, media, data) VALUES (@a, @b, @c)", key, media, bytes);
        return key;
    }

    /// <summary>
    /// A key that has no row deletes nothing and raises no error here.
    /// </summary>
    void Forget(params string[] keys)
    {
        foreach (var key in keys) database.Run("DELETE FROM files WHERE file_key = @a", key);
    }

    /// <summary>
    /// Mapped directly and not through Serve, so files are still answered during maintenance and
    /// without a token.
    /// </summary>
    async Task ServeFile(HttpContext context)
    {
        var key = $"{context.Request.RouteValues["key"]}";
        var rows = key.Length <= 64 ? database.Rows("SELECT media, data FROM files WHERE file_key = @a", key) : [];
        // An overlong key becomes an empty list without a query, and so ends in the same 404 as an
        // unknown one.
        if (rows is not [var row])
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.ContentType = (string)row[0]!;
        await context.Response.Body.WriteAsync((byte[])row[1]!);
    }

    /// <summary>
    /// Database values arrive boxed, and Convert takes any integer type where a direct cast would
    /// demand the exact one.
    /// </summary>
    static long Long(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    /// <summary>The owner of an item of a kind, or nothing when there is no such item.</summary>
    string? OwnerOf(string kind, long id) =>
        database.Value<string>(kind == Prefab ? "SELECT owner FROM models WHERE prefab_id = @a" : "SELECT owner FROM textures WHERE texture_id = @a", id);

    /// <summary>Publishes an item of the caller's, or brings its earlier publication up to date.</summary>
    Answer Publish(string kind, long itemId, long publishId, string title, string account)
    {
        if (OwnerOf(kind, itemId) is not { } owner) return Refuse(404, kind);
        if (owner != account) return Refuse(403, "owner");
        var existing = database.Value<long?>("SELECT publish_id FROM publishes WHERE kind = @a AND item_id = @b", kind, itemId);
        // A publishId of 0 or less makes no claim; a positive one must be the item's own
        // publication. For an item published as 7, both 0 and 7 update it, while 8 gets 404, as
        // does any positive id for an unpublished item.
        if (publishId > 0 && existing != publishId) return Refuse(404, "publish");
        if (existing is { } id)
        {
            // Likes and collects stay as they are, while the new time moves the item to the front
            // of the lists, which sort by updated.
            database.Run("UPDATE publishes SET title = @a, updated = @b WHERE publish_id = @c", title, Now, id);
            return new(new JsonObject { ["publishId"] = id });
        }

        id = ShareRules.RandomId();
        database.Run("INSERT INTO publishes (publish_id, kind, item_id, owner, title, likes, collects, created, updated) VALUES (@a, @b, @c, @d, @e, 0, 0, @f, @f)",
            id, kind, itemId, account, title, Now);
        return new(new JsonObject { ["publishId"] = id });
    }

    /// <summary>A like or a collection counts once per account; a second, or taking back one never given, answers false.</summary>
    Answer Mark(string kind, string mark, long? publishId, bool on, string account)
    {
        // Also refuses a texture's publication under the model path, and the reverse, since the
        // stored kind must equal the path's.
        if (publishId is null || database.Value<string>("SELECT kind FROM publishes WHERE publish_id = @a", publishId) != kind) return Refuse(404, "publish");
        // A column name cannot be a parameter, so it is put into the SQL text, and it comes from
        // these two literals.
        var column = mark == LikeMark ? "likes" : "collects";
        var changed = false;
        try
        {
            database.Together(run =>
            {
                // Changed is true when a row was really added or removed, and only then does the
                // count move. With 4 likes, a first like makes 5; a repeated one throws in the
                // insert before the count is reached and leaves 5. This relies on the marks table
                // rejecting a second equal row.
                changed = on
                    ? run("INSERT INTO marks (publish_id, account, mark) VALUES (@a, @b, @c)", [publishId, account, mark]) == 1
                    : run("DELETE FROM marks WHERE publish_id = @a AND account = @b AND mark = @c", [publishId, account, mark]) == 1;
                if (changed) run($"UPDATE publishes SET {column} = {column} + @a WHERE publish_id = @b", [on ? 1 : -1, publishId]);
            });
        }
        catch (Exception error) when (ShareDatabase.IsDuplicate(error))
        {
            changed = false;
        }

        return new(new JsonObject { ["status"] = changed });
    }

    Answer Like(string kind, Call call)
    {
        // "LikeEnum" wins whenever it is present, even when empty; "likeEnum" is read otherwise.
        var choice = call.Form.ContainsKey("LikeEnum") ? call.Text("LikeEnum") : call.Text("likeEnum");
        if (choice is not ("LIKE" or "CANCEL")) return Refuse(400, "likeEnum");
        return Mark(kind, LikeMark, call.Number("publishId"), choice == "LIKE", call.Account);
    }

    Answer Collect(string kind, string recordName, Call call)
    {
        // 0 collects and 1 takes back, the reverse of what the numbers suggest.
        if (call.Number("collectType") is not ((0 or 1) and var choice)) return Refuse(400, "collectType");
        var answer = Mark(kind, CollectMark, call.Number("publishId"), choice == 0, call.Account);
        // Read after Mark so that the record shows the new count. Data is null on a refusal, and
        // Mark refuses a missing publishId, so the value is there when this runs.
        if (answer.Data is { } data) data[recordName] = OnePublished(kind, call.Number("publishId")!.Value, call);
        return answer;
    }

    /// <summary>
    /// Missing fields mean the first 20 items. A length above MostPage is cut down to it, which
    /// also makes the cast to int fit, while a negative offset or a length below 1 gives null.
    /// </summary>
    static (long Offset, int Length)? Page(Call call)
    {
        var (offset, length) = (call.Number("beginIndex") ?? 0, call.Number("length") ?? 20);
        return offset < 0 || length < 1 ? null : (offset, (int)Math.Min(length, ShareRules.MostPage));
    }

    Answer Search(string kind, Call call)
    {
        if (Page(call) is not var (offset, length)) return Refuse(400, "page");
        var title = call.Text("title");
        var rows = Published(kind, "p.kind = @a AND (@b = '' OR p.title LIKE @c ESCAPE '!')", "p.updated DESC, p.publish_id DESC LIMIT @d OFFSET @e",
            kind, title, "%" + Escape(title) + "%", length, offset);
        return new JsonObject { [kind == Prefab ? "prefabPublishList" : "texturePublishList"] = List(kind, rows, call) };
    }

    /// <summary>
    /// The escape sign must be doubled first, or the signs added for % and _ would be doubled too:
    /// "50%_!" becomes "50!%!_!!".
    /// </summary>
    static string Escape(string text) => text.Replace("!", "!!").Replace("%", "!%").Replace("_", "!_");

    Answer Marked(string kind, string mark, string listName, Call call)
    {
        // Sorted by when the publication was last updated, not by when it was marked, and cut at
        // 500 without paging.
        var rows = Published(kind, "p.kind = @a AND p.publish_id IN (SELECT publish_id FROM marks WHERE account = @b AND mark = @c)",
            "p.updated DESC, p.publish_id DESC LIMIT 500", kind, call.Account, mark);
        return new JsonObject { [listName] = List(kind, rows, call) };
    }

    JsonArray List(string kind, List<object?[]> rows, Call call)
    {
        JsonArray list = [];
        foreach (var row in rows) list.Add(kind == Prefab ? PublicModel(row, call) : PublicTexture(row, call));
        return list;
    }

    /// <summary>Published items with what their records show, in the order of <see cref="PublicModel"/> and <see cref="PublicTexture"/>.</summary>
    List<object?[]> Published(string kind, string where, string order, params object?[] values)
    {
        var (table, id, files) = kind == Prefab ? ("models", "prefab_id", "i.json_key, i.image_key") : ("textures", "texture_id", "i.large_key, i.normal_key");
        // The inner joins drop a publication whose item or owner is gone. Owners go out as open_id
        // and must not be swapped for p.owner, the id that GiveToken trades for a token. The where
        // and order texts come from this class; call data belongs in values.
        return database.Rows(
            $"""
            SELECT p.publish_id, a.open_id, p.title, p.likes, p.collects, p.updated, p.created, i.name, {files}
            FROM publishes p JOIN {table} i ON i.{id} = p.item_id JOIN accounts a ON a.id = p.owner
            WHERE {where} ORDER BY {order}
            """,
            values);
    }

    JsonObject? OnePublished(string kind, long publishId, Call call) =>
        Published(kind, "p.kind = @a AND p.publish_id = @b", "p.publish_id", kind, publishId) is [var row]
            ? kind == Prefab ? PublicModel(row, call) : PublicTexture(row, call)
            : null;

    /// <summary>
    /// The indexes follow the column order of the SELECT in Published, with the file keys last at 8
    /// and 9. Both counts are sent as strings here.
    /// </summary>
    static JsonObject PublicModel(object?[] row, Call call) => new()
    {
        ["name"] = (string)row[7]!, ["url"] = call.Address((string)row[8]!), ["imageUrl"] = call.Address((string)row[9]!),
        ["publishId"] = Long(row[0]), ["ownerType"] = 0, ["framerId"] = (string)row[1]!, ["type"] = 0, ["title"] = (string)row[2]!,
        ["likeNumber"] = $"{row[3]}", ["collectNumber"] = $"{row[4]}", ["open"] = true, ["updateTime"] = Long(row[5]), ["createTime"] = Long(row[6]),
    };

    /// <summary>
    /// Uses the same column order as PublicModel, but sends the counts as numbers.
    /// </summary>
    static JsonObject PublicTexture(object?[] row, Call call) => new()
    {
        ["publishId"] = Long(row[0]), ["ownerType"] = 0, ["framerId"] = (string)row[1]!, ["type"] = 0, ["title"] = (string)row[2]!,
        ["likeNumber"] = Long(row[3]), ["collectNumber"] = Long(row[4]), ["name"] = (string)row[7]!, ["url"] = call.Address((string)row[8]!),
        ["imageUrl"] = call.Address((string)row[9]!), ["open"] = true, ["updateTime"] = Long(row[5]), ["createTime"] = Long(row[6]),
    };
}
