/*
 * Takes form posts at three paths, for accounts, layouts and bug data, and picks the action by the
 * form's "mode" field. Serve reads the form, checks the web user and password, the mode and
 * maintenance in that order, then writes the handler's Reply as text or as stored bytes. Like,
 * Delete, Upload and Rename check the player's own id and password through Account on each call,
 * as no session is kept. Uploaded data is test-unpacked, then stored and sent back still packed.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Chimetown.Services.Sharing;

/// <summary>
/// The form server of shared props layouts, the sharing accounts and bug data. It answers plain text: a reply holding "Error"
/// is a refusal, whose whole text is a message key of the game; "02" is a form without the web user and password, "05" data
/// that is not there.
/// </summary>
/// <remarks>
/// Lists, by their "sort" field: 0 newest first, 1 oldest first, 2 most liked first, 3 most downloaded first. "ptype" is the
/// layout's category, and a list of category 0 (or none) holds every category. "sample" 1 lists only the starter layouts that
/// come with the server, and 0 only the players' own. A list sends one row more than asked for when a further page exists.
/// </remarks>
sealed partial class FormServer(ShareDatabase database, ShareSettings settings, Func<bool> maintenance)
{
    public const string Path = "/vorane/";

    /// <summary>The key under which a layout that may not be edited after download is kept.</summary>
    public const string LockedLayoutFile = "ItemProps10000000";

    // Refusals, each a message key of the game.
    public const string NameRefused = "ErrorShareName", TitleRefused = "ErrorShareTitle", AccountRefused = "ErrorShareAccount",
        NotOwner = "ErrorShareNotOwner", NotFound = "ErrorShareNotFound", BadData = "ErrorShareBadData", BadForm = "ErrorShareForm",
        Maintenance = "ErrorShareMaintenance";

    /// <summary>
    /// The form's "password" field is compared with this MD5 digest, not with the password itself;
    /// settings do not change it after construction.
    /// </summary>
    readonly string passwordDigest = ShareRules.Md5(settings.WebPassword);

    public void Map(WebApplication app)
    {
        // 16 << 10 is 16,384 bytes, ample for a form of a few short text fields.
        app.MapPost(Path + "uid/", context => Serve(context, 16 << 10, Accounts));
        app.MapPost(Path + "Props/", context => Serve(context, ShareRules.MostLayoutBytes, Layouts));
        app.MapPost(Path + "bugdata/", context => Serve(context, ShareRules.MostBugDataBytes, BugData));
    }

    /// <summary>
    /// Unix seconds, the unit of the created columns that Row turns back into a date.
    /// </summary>
    long Now => settings.Time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// No status code is set here, so refusals go out with the default 200 and the client has to
    /// tell them by their text.
    /// </summary>
    async Task Serve(HttpContext context, int mostBytes, Func<IFormCollection, Task<Reply>> serve)
    {
        if (await Forms.Read(context, mostBytes) is not { } form) return;
        Reply reply;
        // The single | runs both comparisons even when the first has failed, so neither is
        // skipped. During maintenance "makeid" gets "isMente" where other modes get the usual key,
        // and that check comes after the password, so a wrong password is still answered "02".
        if (!ShareRules.SameText(form.Text("username"), settings.WebUser) | !ShareRules.SameText(form.Text("password"), passwordDigest)) reply = "02";
        else if (form.Text("mode") == "") reply = "03";
        else if (maintenance()) reply = form.Text("mode") == "makeid" ? "isMente" : Maintenance;
        else reply = await serve(form);

        // Bytes decide the kind of reply: when they are set, the text is ignored.
        context.Response.ContentType = reply.Bytes is null ? "text/plain; charset=utf-8" : "application/gzip";
        await context.Response.Body.WriteAsync(reply.Bytes ?? Encoding.UTF8.GetBytes(reply.Text ?? ""));
    }

    /// <summary>
    /// Holds either a text or packed bytes, with the other left null.
    /// </summary>
    readonly record struct Reply(string? Text, byte[]? Bytes)
    {
        public static implicit operator Reply(string text) => new(text, null);
    }

    Task<Reply> Accounts(IFormCollection form) => Task.FromResult(form.Text("mode") switch
    {
        "makeid" => MakeAccount(form.Text("name"), form.Text("language")),
        "login" => LogIn(form.Text("uid"), form.Text("pword")),
        "changenameid" => Rename(form.Text("uid"), form.Text("pword"), form.Text("name")),
        _ => (Reply)BadForm,
    });

    Reply MakeAccount(string name, string language)
    {
        if (!ShareRules.IsFitHandle(name)) return NameRefused;
        // The server picks the password, and just its salt and hash are stored, so the reply below
        // is the one time it can be read.
        var (id, openId, password) = (ShareRules.RandomHex(8), ShareRules.RandomHex(8), ShareRules.RandomPassword());
        var (salt, hash) = ShareRules.HashPassword(password);
        // An overlong language is cut to 32 characters here, while Upload refuses one.
        database.Run("INSERT INTO accounts (id, open_id, handle, language, salt, hash, created) VALUES (@a, @b, @c, @d, @e, @f, @g)",
            id, openId, name, Shorten(language, 32), salt, hash, Now);
        return $"OK,{id},{openId},{password}";
    }

    /// <summary>
    /// The pattern does not match a null result, so a failed check falls through to the refusal.
    /// </summary>
    Reply LogIn(string id, string password) =>
        Account(id, password) is var (openId, handle) ? $"OK,{openId},{handle}" : AccountRefused;

    Reply Rename(string id, string password, string name)
    {
        // Checked before the name, so a caller with a wrong password learns nothing about whether
        // the name would do.
        if (Account(id, password) is null) return AccountRefused;
        if (!ShareRules.IsFitHandle(name)) return NameRefused;
        // Lists join the handle from accounts, so the new name also shows on layouts uploaded
        // earlier.
        database.Run("UPDATE accounts SET handle = @a WHERE id = @b", name, id);
        return "OK";
    }

    /// <summary>The open id and handle of the account that the id and password name, or nothing when they name none.</summary>
    (string OpenId, string Handle)? Account(string id, string password)
    {
        // The length limits come first, so that empty or overlong input costs neither a query nor
        // a hash.
        if (id.Length is 0 or > 64 || password.Length is 0 or > 128) return null;
        var rows = database.Rows("SELECT open_id, handle, salt, hash FROM accounts WHERE id = @a", id);
        // An unknown id and a wrong password both end in null, so callers give the same refusal
        // for either.
        if (rows is not [var row]) return null;
        return ShareRules.IsPassword(password, (byte[])row[2]!, (byte[])row[3]!) ? ((string)row[0]!, (string)row[1]!) : null;
    }

    bool HasAccount(string id) => id.Length is > 0 and <= 64 && database.Value<long>("SELECT COUNT(*) FROM accounts WHERE id = @a", id) > 0;

    async Task<Reply> Layouts(IFormCollection form) => form.Text("mode") switch
    {
        "showopenlist" => List(form, mine: false),
        "showmypropslist" => List(form, mine: true),
        "like" => Like(form.Number("pid"), form.Text("uid"), form.Text("pword")),
        "delete" => Delete(form.Number("pid"), form.Text("uid"), form.Text("pword")),
        "upload" => await Upload(form),
        "download" => Download(form.Number("pid")),
        "dlcheck" => Check(form.Number("pid")),
        _ => BadForm,
    };

    Reply List(IFormCollection form, bool mine)
    {
        // Without fields this is the first 30 rows. A length outside 1 to MostPage is refused, not
        // cut down.
        var (offset, length) = (form.Number("offset") ?? 0, form.Number("glength") ?? 30);
        if (offset < 0 || length is < 1 or > ShareRules.MostPage) return BadForm;
        // A missing or unknown sort falls to newest first. The pid settles ties, so that rows keep
        // their place from one page to the next.
        var order = form.Number("sort") switch
        {
            1 => "l.created ASC, l.pid ASC",
            2 => "l.likes DESC, l.created DESC, l.pid DESC",
            3 => "l.downloads DESC, l.created DESC, l.pid DESC",
            _ => "l.created DESC, l.pid DESC",
        };
        var category = form.Text("ptype") is "" or "0" ? "" : form.Text("ptype");
        var language = form.Text("samelanguage");
        var rows = database.Rows(
            $"""
            SELECT l.pid, l.title, a.handle, l.ver, l.canedit, l.ptype, l.created, l.props_cnt, l.language, l.likes + l.downloads,
                l.filename, l.openlist
            FROM layouts l JOIN accounts a ON a.id = l.owner
            WHERE {(mine ? "l.owner = @a" : "l.openlist = 1 AND l.visible = 1 AND l.sample = @b")}
                AND (@c = '' OR l.ptype = @c) AND (@d = '' OR l.language = @d)
            ORDER BY {order} LIMIT @e OFFSET @f
            """,
            form.Text("uid"), form.Flag("sample"), category, language, length + 1, offset);

        StringBuilder reply = new();
        foreach (var row in rows)
        {
            // The separator goes between rows, not after the last, and a list without rows is an
            // empty reply.
            if (reply.Length > 0) reply.Append("<split>");
            reply.Append(Row(row, mine));
        }

        return reply.ToString();
    }

    // Texts are escaped as JSON writes them, which also leaves no "<" for a row to split at.
    static string Row(object?[] row, bool mine)
    {
        using MemoryStream text = new();
        // The writer must be disposed before the stream is read below, as it may still hold
        // buffered text until then.
        using (Utf8JsonWriter json = new(text))
        {
            json.WriteStartObject();
            json.WriteNumber("pid", Convert.ToInt64(row[0], CultureInfo.InvariantCulture));
            json.WriteString("title", (string)row[1]!);
            // The player's own list leaves the author's name empty.
            json.WriteString("name", mine ? "" : (string)row[2]!);
            json.WriteNumber("ver", Convert.ToInt32(row[3], CultureInfo.InvariantCulture));
            json.WriteBoolean("canedit", Convert.ToInt64(row[4], CultureInfo.InvariantCulture) == 1);
            json.WriteString("ptype", (string)row[5]!);
            // The day is counted in UTC, so it can differ from the player's local one. The
            // invariant culture keeps the slashes, which other cultures may replace with their own
            // date separator.
            json.WriteString("date", DateTimeOffset.FromUnixTimeSeconds(Convert.ToInt64(row[6], CultureInfo.InvariantCulture)).ToString("yyyy/MM/dd", CultureInfo.InvariantCulture));
            json.WriteString("PropsCnt", $"{row[7]}");
            json.WriteString("language", (string)row[8]!);
            // Likes and downloads added up by the query: 3 likes and 12 downloads give "15".
            json.WriteString("pop", $"{row[9]}");
            json.WriteString("filename", (string)row[10]!);
            json.WriteBoolean("openlist", Convert.ToInt64(row[11], CultureInfo.InvariantCulture) == 1);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(text.ToArray());
    }

    Reply Like(long? pid, string id, string password)
    {
        if (Account(id, password) is null) return AccountRefused;
        if (pid is null || database.Value<long>("SELECT COUNT(*) FROM layouts WHERE pid = @a", pid) == 0) return NotFound;
        try
        {
            // The insert comes first: when the account has already liked the layout it throws, and
            // the count is not raised. This relies on layout_likes rejecting a second row of the
            // same pid and account.
            database.Together(run =>
            {
                run("INSERT INTO layout_likes (pid, account) VALUES (@a, @b)", [pid, id]);
                run("UPDATE layouts SET likes = likes + 1 WHERE pid = @a", [pid]);
            });
        }
        catch (Exception error) when (ShareDatabase.IsDuplicate(error))
        {
            // Holds no "Error", so by the protocol this is not a refusal.
            return "Duplicate";
        }

        return "OK";
    }

    Reply Delete(long? pid, string id, string password)
    {
        if (Account(id, password) is null) return AccountRefused;
        // Null covers both a missing pid and a layout that does not exist, and both are answered
        // NotFound before ownership is looked at.
        var owner = pid is null ? null : database.Value<string>("SELECT owner FROM layouts WHERE pid = @a", pid);
        if (owner is null) return NotFound;
        if (owner != id) return NotOwner;
        // The likes go with the layout, or they would outlast it and count against a later layout
        // that drew the same random pid.
        database.Together(run =>
        {
            run("DELETE FROM layout_likes WHERE pid = @a", [pid]);
            run("DELETE FROM layouts WHERE pid = @a", [pid]);
        });
        return $"(ID {pid})";
    }

    async Task<Reply> Upload(IFormCollection form)
    {
        // The form names its sender, and the sender's password shows that it is theirs.
        var owner = form.Text("uid");
        if (Account(owner, form.Text("pword")) is null) return AccountRefused;
        var title = form.Text("title");
        if (!ShareRules.IsFitTitle(title)) return TitleRefused;
        var (ver, count, file) = (form.Number("ver"), form.Number("PropsCnt"), form.Text("filename"));
        var (category, language) = (form.Text("ptype"), form.Text("language"));
        // The upper bound on ver matters later: Row reads it with Convert.ToInt32, which throws on
        // anything larger, and one such layout would break each list that holds it. Control
        // characters are refused in the language.
        if (ver is null or < 0 or > int.MaxValue || count is null or < 0 or > 100_000 || !LayoutFile().IsMatch(file)
            || !Number().IsMatch(category) || language.Length > 32 || language.Any(char.IsControl))
        {
            return BadForm;
        }

        // Comes after the cheap field checks because unpacking costs the most. The unpacked result
        // is thrown away; it shows that the data unpacks within the limit, and the packed bytes
        // are what is stored.
        if (await form.File("data", ShareRules.MostLayoutBytes) is not { } packed || ShareRules.Inflate(packed, ShareRules.MostLayoutInflated) is null)
        {
            return BadData;
        }

        // A pid already taken is answered with a new draw. Tries 0, 1 and 2 are caught; at 3 the
        // filter lets the error out, so there are at most four inserts.
        for (var tries = 0; ; tries++)
        {
            var pid = ShareRules.RandomNumber(14);
            try
            {
                // The locked file name overrides the form's canedit. Sample is fixed at 0, so an
                // upload never becomes a starter layout. Visible is off just for an explicit 0,
                // since a null number also differs from 0.
                database.Run(
                    """
                    INSERT INTO layouts (pid, owner, title, ver, canedit, ptype, language, props_cnt, openlist, visible, sample, filename, data,
                        likes, downloads, created)
                    VALUES (@a, @b, @c, @d, @e, @f, @g, @h, @i, @j, 0, @k, @l, 0, 0, @m)
                    """,
                    pid, owner, title, ver, form.Flag("canedit") && file != LockedLayoutFile, category, language, count, form.Flag("openlist"),
                    form.Number("visible") != 0, file, packed, Now);
                // The pid stands before "OK" here, unlike the account and bug data replies, which
                // start with it.
                return $"{pid},OK";
            }
            catch (Exception error) when (ShareDatabase.IsDuplicate(error) && tries < 3)
            {
            }
        }
    }

    Reply Download(long? pid)
    {
        // The data is fetched before the count is raised, so an unknown pid changes nothing.
        if (pid is null || database.Value<byte[]>("SELECT data FROM layouts WHERE pid = @a", pid) is not { } packed) return NotFound;
        // Counts each download, including repeats by the same player.
        database.Run("UPDATE layouts SET downloads = downloads + 1 WHERE pid = @a", pid);
        return new Reply(null, packed);
    }

    /// <summary>Fields 2 and 3 are what the game shows before a download: the title and the author.</summary>
    Reply Check(long? pid)
    {
        var rows = pid is null ? [] : database.Rows(
            "SELECT l.title, a.handle, l.canedit, l.ver, l.props_cnt FROM layouts l JOIN accounts a ON a.id = l.owner WHERE l.pid = @a", pid);
        // Field 0 is "OK" and field 1 the pid; after the title and author come canedit, ver and
        // props_cnt. Unlike Download, this leaves the download count alone.
        return rows is [var row] ? $"OK<split>{pid}<split>{row[0]}<split>{row[1]}<split>{row[2]}<split>{row[3]}<split>{row[4]}" : NotFound;
    }

    async Task<Reply> BugData(IFormCollection form)
    {
        if (form.Text("mode") == "download")
        {
            // Despite its name, the "date" field carries the report key that an upload answered
            // with.
            var key = form.Text("date");
            // A malformed key is turned away without a query and gets the same "05" as an unknown
            // one.
            return ReportKey().IsMatch(key) && database.Value<byte[]>("SELECT data FROM bug_data WHERE report_key = @a", key) is { } packed
                ? new Reply(null, packed)
                : "05";
        }

        if (form.Text("mode") != "upload") return BadForm;
        var (dtype, file, comment) = (form.Number("dtype"), form.Text("filename"), form.Text("comment"));
        // The dtype test must stand before BugFile, since it also rules out null and so makes
        // dtype.Value valid.
        if (form.Number("ver") is not { } ver || dtype is not (0 or 1 or 2) || !BugFile(dtype.Value).IsMatch(file) || comment.Length > ShareRules.MostComment)
        {
            return BadForm;
        }

        if (await form.File("data", ShareRules.MostBugDataBytes) is not { } data || ShareRules.Inflate(data, ShareRules.MostBugDataInflated) is null)
        {
            return BadData;
        }

        // Retries as Upload does, with at most four inserts.
        for (var tries = 0; ; tries++)
        {
            // Must come out as exactly ten digits, or ReportKey would refuse the key when the
            // report is fetched.
            var key = $"{ShareRules.RandomNumber(10)}";
            try
            {
                database.Run("INSERT INTO bug_data (report_key, ver, comment, dtype, filename, data, created) VALUES (@a, @b, @c, @d, @e, @f, @g)",
                    key, ver, comment, dtype, file, data, Now);
                return $"OK,{key}";
            }
            catch (Exception error) when (ShareDatabase.IsDuplicate(error) && tries < 3)
            {
            }
        }
    }

    /// <summary>
    /// The last arm stands for 2, as BugData has already refused other numbers; such a report holds
    /// a layout file.
    /// </summary>
    static Regex BugFile(long dtype) => dtype switch
    {
        0 => StatusFile(),
        1 => CostumeFile(),
        _ => LayoutFile(),
    };

    static string Shorten(string text, int most) => text.Length > most ? text[..most] : text;

    /// <summary>
    /// \z ends the match at the very end, where $ would also accept a trailing line break.
    /// LockedLayoutFile, with its eight digits, just fits.
    /// </summary>
    [GeneratedRegex(@"^ItemProps[0-9]{1,8}\z")]
    private static partial Regex LayoutFile();

    [GeneratedRegex(@"^CharacterStatusAll_Slot[0-9]{1,3}\.txt\z")]
    private static partial Regex StatusFile();

    /// <summary>
    /// The leading underscore is part of the name, as in "_Chara0_Slot3Costume.txt".
    /// </summary>
    [GeneratedRegex(@"^_Chara[0-9]{1,3}_Slot[0-9]{1,3}Costume\.txt\z")]
    private static partial Regex CostumeFile();

    /// <summary>
    /// Accepts "0" to "9999". Categories are kept and compared as text, so "7" and "07" are two
    /// different ones.
    /// </summary>
    [GeneratedRegex(@"^[0-9]{1,4}\z")]
    private static partial Regex Number();

    [GeneratedRegex(@"^[0-9]{10}\z")]
    private static partial Regex ReportKey();
}
