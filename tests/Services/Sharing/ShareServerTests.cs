/*
 * Exercises accounts, layouts, bug data, models, textures and thumbnails over real HTTP, with the
 * same inherited tests run on two databases through the two sealed classes. The services start on
 * the first read of Services and belong to one test. Post encodes fields and files, Form puts the
 * game's common fields in front, and both end in Send, which adds the service key. Order matters:
 * MakeAccount yields the id and password that form calls need, and TokenOf turns the id into the
 * token for content calls. Time is a manual clock that moves only when a test moves it.
 */
using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Chimetown.Services;
using Chimetown.Services.Sharing;

namespace Chimetown.Tests;

/// <summary>
/// xUnit runs the inherited tests once for each concrete class, so a test added to the base runs on
/// both databases without further work.
/// </summary>
public sealed class SqliteShareServerTests : ShareServerTests
{
    protected override string? Database => null;
}

public sealed class PostgresShareServerTests : ShareServerTests
{
    /// <summary>
    /// The initialiser runs once per instance, so each test gets one new database and every read of
    /// the property gives the same one. Written as an expression body it would make another
    /// database at each read.
    /// </summary>
    protected override string? Database { get; } = ThrowawayPostgres.NewDatabase();
}

/// <summary>The sharing servers as a player's game or anyone else on the machine meets them, on each kind of database.</summary>
public abstract partial class ShareServerTests : EngineTest
{
    /// <summary>
    /// The timeout makes a server that stops answering fail the test after 20 seconds instead of
    /// holding up the run.
    /// </summary>
    static readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false, UseCookies = false }) { Timeout = TimeSpan.FromSeconds(20) };

    readonly string key = LocalServices.NewKey();
    readonly Lazy<LocalServices> services;

    /// <summary>
    /// Building waits until Services is first read, so the abstract Database is asked for only on a
    /// finished object, and a test can still set things up before the servers start.
    /// </summary>
    protected ShareServerTests() =>
        services = new(() => new(DataFolder.PathOf("Services"), new Dictionary<string, string>(), key, new ShareSettings { Database = Database, Time = Time }));

    protected abstract string? Database { get; }

    protected ManualTime Time { get; } = new();

    LocalServices Services => services.Value;

    public override void Dispose()
    {
        // Reading Value here without the check would start the services just to close them when a
        // test ended before using them.
        if (services.IsValueCreated) services.Value.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The clock stands still between assignments, so expiry and ordering by time can be tested
    /// without waiting.
    /// </summary>
    protected sealed class ManualTime : TimeProvider
    {
        /// <summary>
        /// The layout list test compares a printed date with this starting day, so the two have to
        /// change together.
        /// </summary>
        public DateTimeOffset Now { get; set; } = new(2026, 4, 1, 9, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// Holds the whole body as bytes, so it stays readable after the HTTP response is disposed, and
    /// downloads can be compared byte for byte.
    /// </summary>
    record Reply(HttpStatusCode Status, byte[] Bytes)
    {
        public string Text => Encoding.UTF8.GetString(Bytes);

        /// <summary>
        /// Throws when the body is not a JSON object, so it is only for the content, storage and
        /// session routes; the form server answers in plain text.
        /// </summary>
        public JsonObject Json => (JsonObject)JsonNode.Parse(Text)!;

        public JsonNode? Data => Json["data"];
    }

    /// <summary>
    /// The server answers an oversize body as soon as it sees the length and closes the connection, so a client still sending its
    /// body may instead find the pipe broken: either way nothing was taken.
    /// </summary>
    static async Task AssertTooLarge(Func<Task<Reply>> send)
    {
        // The filter lets through only a send that was cut off with an IOException beneath it. A
        // wrong status, a timeout or any other failure still fails the test.
        try
        {
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await send()).Status);
        }
        catch (HttpRequestException cut) when (cut.InnerException is IOException)
        {
        }
    }

    async Task<Reply> Send(HttpRequestMessage request)
    {
        // The header is added to the message itself, so each call needs a newly built request;
        // HttpClient also refuses to send the same message twice.
        request.Headers.Add(LocalServices.KeyHeader, key);
        using var reply = await client.SendAsync(request);
        return new(reply.StatusCode, await reply.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// Fields go out in the order given and repeated names are kept, which the tests of repeated
    /// fields rely on.
    /// </summary>
    Task<Reply> Post(string path, string? token, IEnumerable<(string Name, string Value)> fields, params (string Name, byte[] Bytes)[] files)
    {
        HttpContent body;
        // Without files the body is URL-encoded, as a plain form is; a single file turns the whole
        // body into multipart, with the fields as parts of their own.
        if (files.Length == 0)
        {
            body = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        }
        else
        {
            MultipartFormDataContent parts = [];
            foreach (var (name, value) in fields) parts.Add(new StringContent(value), name);
            // The file name is what marks a part as a file and not as an ordinary field.
            foreach (var (name, bytes) in files) parts.Add(new ByteArrayContent(bytes), name, name + ".bin");
            body = parts;
        }

        HttpRequestMessage request = new(HttpMethod.Post, Services.Address + path) { Content = body };
        // Null sends no header at all. Anything else is added without validation, so empty or odd
        // tokens reach the server exactly as the test wrote them.
        if (token is not null) request.Headers.TryAddWithoutValidation("Authorization", token);
        return Send(request);
    }

    /// <summary>A form to the form server, with the common fields that every game form starts with.</summary>
    Task<Reply> Form(string path, string mode, (string, string)[] fields, byte[]? data = null, string password = ShareSettings.DefaultWebPassword)
    {
        (string, string)[] common =
        [
            ("filename", "SaveStore"), ("tag", ""), ("gname", "chimetown"), ("username", ShareSettings.DefaultWebUser),
            ("password", Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(password)))), ("mode", mode),
        ];
        // The caller's fields follow the common ones, and the server keeps the last value of a
        // repeated name, so UploadLayout's "filename" takes the place of "SaveStore".
        return data is null ? Post(FormServer.Path + path, null, [.. common, .. fields]) : Post(FormServer.Path + path, null, [.. common, .. fields], ("data", data));
    }

    async Task<(string Id, string OpenId, string Password)> MakeAccount(string name = "小林")
    {
        var reply = await Form("uid/", "makeid", [("name", name), ("language", "ChineseSimplified")]);
        var fields = reply.Text.Split(',');
        // The answer is "OK,id,openId,password". Counting the parts first gives a clear failure
        // when the name was refused, before the indexing below.
        Assert.Equal(4, fields.Length);
        return (fields[1], fields[2], fields[3]);
    }

    static byte[] Gzip(string text)
    {
        using MemoryStream packed = new();
        // The inner using closes the gzip stream, which writes the end of the data, before the
        // packed bytes are copied out.
        using (GZipStream gzip = new(packed, CompressionLevel.Fastest)) gzip.Write(Encoding.UTF8.GetBytes(text));
        return packed.ToArray();
    }

    /// <summary>
    /// The defaults make a valid upload, so a test changes just the part it is about. The owner's
    /// password goes along, since the server checks it on each upload.
    /// </summary>
    Task<Reply> UploadLayout((string Id, string, string Password) owner, string title = "教室的布置", string file = "ItemProps3", byte[]? data = null,
        bool sample = false, string language = "ChineseSimplified", bool canEdit = true) =>
        Form("Props/", "upload",
        [
            ("visible", "1"), ("title", title), ("ver", "104200"), ("uid", owner.Id), ("pword", owner.Password), ("ptype", "1"),
            ("canedit", canEdit ? "1" : "0"), ("language", language), ("PropsCnt", "12"), ("openlist", "1"), ("gname", "chimetown"), ("filename", file),
        ], data ?? Gzip("ItemProps3Transform..."));

    /// <summary>
    /// The flag mine picks the mode: the account's own layouts, or the open list of everybody's.
    /// Offset and length choose the page, and sort its order.
    /// </summary>
    Task<Reply> List(string uid, bool mine = false, int offset = 0, int length = 30, int sort = 0, string sameLanguage = "", bool sample = false) =>
        Form("Props/", mine ? "showmypropslist" : "showopenlist",
        [
            ("ver", "104200"), ("uid", uid), ("ptype", "1"), ("canedit", "1"), ("language", "ChineseSimplified"), ("PropsCnt", "0"), ("openlist", "1"),
            ("gname", "chimetown"), ("sort", $"{sort}"), ("offset", $"{offset}"), ("glength", $"{length}"), ("samelanguage", sameLanguage),
            ("sample", sample ? "1" : "0"),
        ]);

    /// <summary>
    /// An empty list is an empty body. Splitting it would still give one empty piece, which is not
    /// JSON, so that case is answered first.
    /// </summary>
    static JsonObject[] Rows(Reply list) => list.Text == "" ? [] : [.. list.Text.Split("<split>").Select(row => (JsonObject)JsonNode.Parse(row)!)];

    [Fact]
    public async Task AnAccountIsMadeForAFitNameAndItsPasswordIsNeverKept()
    {
        var (id, openId, password) = await MakeAccount();
        Assert.Matches("^[0-9a-f]{16}$", id);
        Assert.True(password.Length >= 12);
        // The id is what an account logs in with, and the open id is what others see as the maker
        // of a model, so the two must differ.
        Assert.NotEqual(id, openId);

        Assert.Equal($"OK,{openId},小林", (await Form("uid/", "login", [("uid", id), ("pword", password)])).Text);
        Assert.Equal(FormServer.AccountRefused, (await Form("uid/", "login", [("uid", id), ("pword", password + "x")])).Text);
        // An unknown id gets the same answer as a wrong password, so the reply does not tell which
        // ids exist.
        Assert.Equal(FormServer.AccountRefused, (await Form("uid/", "login", [("uid", "0123456789abcdef"), ("pword", password)])).Text);

        // Replies are joined with commas and "<split>" and failures are spelt "Error", so a name
        // holding any of these, in any case, could be misread by the game. Blank, multi-line and
        // overlong names are refused too, both on making an account and on renaming it.
        foreach (var name in new[] { "", "  ", "Error", "我的error", "a<split>b", "甲,乙", "第一行\n第二行", new string('长', 30) })
        {
            Assert.Equal(FormServer.NameRefused, (await Form("uid/", "makeid", [("name", name), ("language", "x")])).Text);
            Assert.Equal(FormServer.NameRefused, (await Form("uid/", "changenameid", [("name", name), ("uid", id), ("pword", password)])).Text);
        }

        Assert.Equal(FormServer.AccountRefused, (await Form("uid/", "changenameid", [("name", "小明"), ("uid", id), ("pword", "wrong-password")])).Text);
        Assert.Equal("OK", (await Form("uid/", "changenameid", [("name", "小明"), ("uid", id), ("pword", password)])).Text);
        Assert.EndsWith(",小明", (await Form("uid/", "login", [("uid", id), ("pword", password)])).Text);

        // All columns are read, so one added to the table later is searched for the password as
        // well.
        foreach (var row in Services.Database.Rows("SELECT * FROM accounts"))
        {
            Assert.DoesNotContain(row, value => value is string text && text.Contains(password));
        }
    }

    [Fact]
    public async Task AFormWithoutTheWebPasswordIsRefusedAndARepeatedFieldKeepsItsLastValue()
    {
        Assert.Equal("02", (await Form("uid/", "makeid", [("name", "小林"), ("language", "x")], password: "guess")).Text);
        // This form carries no fields of its own and still gets "02", so the web password is
        // judged before the rest of the form.
        Assert.Equal("02", (await Form("Props/", "showopenlist", [], password: "guess")).Text);
        Assert.Equal(0, Services.Database.Value<long>("SELECT COUNT(*) FROM accounts"));

        // The game sends "gname" and "filename" twice; the name here is sent twice, and the second one counts.
        var reply = await Form("uid/", "makeid", [("name", "Error"), ("name", "小林"), ("language", "x")]);
        // Had the first value counted, the name "Error" would have been refused.
        Assert.StartsWith("OK,", reply.Text);
    }

    [Fact]
    public async Task LayoutsAreListedAPageAtATimeAndLikedOncePerAccount()
    {
        var (author, reader) = (await MakeAccount("作者"), await MakeAccount("读者"));
        var pids = new List<long>();
        for (var i = 0; i < 3; i++)
        {
            // Each upload is a minute later than the last, which gives the newest-first order
            // something to go by on a clock that otherwise stands still.
            Time.Now += TimeSpan.FromMinutes(1);
            // The last of the three is in English, so the search for the same language below finds
            // two.
            var reply = await UploadLayout(author, $"布置{i}", language: i == 2 ? "English" : "ChineseSimplified");
            Assert.Matches("^[0-9]{14},OK$", reply.Text);
            pids.Add(long.Parse(reply.Text.Split(',')[0]));
        }

        // One more row than asked for says that a further page exists.
        var first = Rows(await List(reader.Id, length: 2));
        // A length of 2 brings three rows, newest first: two for the page and one to say that more
        // follow.
        Assert.Equal([pids[2], pids[1], pids[0]], first.Select(row => (long)row["pid"]!));
        Assert.Equal("作者", (string)first[0]["name"]!);
        // Skipping two leaves a single row, fewer than asked for, which marks the last page.
        Assert.Equal([pids[0]], Rows(await List(reader.Id, offset: 2, length: 2)).Select(row => (long)row["pid"]!));
        // Sort 1 turns the order round, oldest first.
        Assert.Equal([pids[0], pids[1], pids[2]], Rows(await List(reader.Id, sort: 1)).Select(row => (long)row["pid"]!));
        Assert.Equal(2, Rows(await List(reader.Id, sameLanguage: "ChineseSimplified")).Length);
        Assert.Empty(Rows(await List(reader.Id, sample: true)));
        Assert.Equal(FormServer.BadForm, (await List(reader.Id, length: 51)).Text);

        var mine = Rows(await List(author.Id, mine: true));
        Assert.Equal(3, mine.Length);
        // In the account's own list the author's name is left blank, and the date is that of the
        // manual clock.
        Assert.All(mine, row => Assert.Equal(("", "2026/04/01"), ((string)row["name"]!, (string)row["date"]!)));
        Assert.Empty(Rows(await List(reader.Id, mine: true)));

        (string, string)[] like = [("pid", $"{pids[0]}"), ("uid", reader.Id), ("pword", reader.Password), ("gname", "chimetown")];
        Assert.Equal("OK", (await Form("Props/", "like", like)).Text);
        // A repeated like is answered with a word of its own, not with an error, and adds nothing.
        Assert.Equal("Duplicate", (await Form("Props/", "like", like)).Text);
        // The reader's id goes with the author's password here: a password that exists but belongs
        // to someone else does not pass.
        Assert.Equal(FormServer.AccountRefused, (await Form("Props/", "like", [("pid", $"{pids[1]}"), ("uid", reader.Id), ("pword", author.Password)])).Text);
        // Sort 2 puts the liked layout on top. It is the oldest of the three, so the newest-first
        // order could not have put it there.
        Assert.Equal(pids[0], (long)Rows(await List(reader.Id, sort: 2))[0]["pid"]!);
    }

    [Fact]
    public async Task OnlyTheOwnerDeletesALayoutAndADownloadGivesBackWhatWasSent()
    {
        var (author, other) = (await MakeAccount("作者"), await MakeAccount("路人"));
        var packed = Gzip("ItemProps3Transform 一张桌子");
        var pid = (await UploadLayout(author, "我的房间", data: packed)).Text.Split(',')[0];

        Assert.Equal($"OK<split>{pid}<split>我的房间<split>作者<split>1<split>104200<split>12", (await Form("Props/", "dlcheck", [("type", "tag"), ("pid", pid)])).Text);
        // The bytes come back just as they were packed, so the server keeps the upload itself and
        // does not pack it again. Another account may download it, and gives no password.
        Assert.Equal(packed, (await Form("Props/", "download", [("type", "file"), ("pid", pid), ("uid", other.Id)])).Bytes);
        // After one check and one download the count stands at 1, and the list sends it as text.
        Assert.Equal("1", (string)Rows(await List(other.Id))[0]["pop"]!);

        // The other account's password is right, so it is recognised and then turned away as not
        // the owner. On the next line the owner's id comes with the wrong password, and the
        // refusal is about the account instead.
        Assert.Equal(FormServer.NotOwner, (await Form("Props/", "delete", [("pid", pid), ("uid", other.Id), ("pword", other.Password)])).Text);
        Assert.Equal(FormServer.AccountRefused, (await Form("Props/", "delete", [("pid", pid), ("uid", author.Id), ("pword", other.Password)])).Text);
        // Only the absence of "Error" is required here, so the wording of a successful delete is
        // left open.
        Assert.DoesNotContain("Error", (await Form("Props/", "delete", [("pid", pid), ("uid", author.Id), ("pword", author.Password)])).Text);
        Assert.Equal(FormServer.NotFound, (await Form("Props/", "download", [("type", "file"), ("pid", pid)])).Text);
        // A pid that is not a number is answered like one that does not exist.
        Assert.Equal(FormServer.NotFound, (await Form("Props/", "dlcheck", [("type", "tag"), ("pid", "not a number")])).Text);
    }

    [Fact]
    public async Task AnUploadIsRefusedForABadTitleFileNameSenderOrGzip()
    {
        var author = await MakeAccount();
        // Titles follow much the same rules as names, since they travel in the same "<split>"
        // replies; the last one is 65 characters long.
        foreach (var title in new[] { "Error", "标题<split>", "两\n行", "", new string('长', 65) })
        {
            Assert.Equal(FormServer.TitleRefused, (await UploadLayout(author, title)).Text);
        }

        // Besides paths that climb out of a folder, the list has plain names that are simply not
        // layout files: "ItemProps" without its number, and a save file.
        foreach (var file in new[] { "../ItemProps3", "ItemProps3/../../x", "/etc/passwd", "ItemProps", "SystemSave.txt" })
        {
            Assert.Equal(FormServer.BadForm, (await UploadLayout(author, file: file)).Text);
        }

        Assert.Equal(FormServer.AccountRefused, (await UploadLayout(author with { Password = "not the password" })).Text);
        // The bytes are not gzip at all, so the upload is refused for its data although its title,
        // file name and sender are in order.
        Assert.Equal(FormServer.BadData, (await UploadLayout(author, data: "no gzip at all"u8.ToArray())).Text);

        // Nine megabytes of one letter pack small, but would inflate past the limit.
        Assert.Equal(FormServer.BadData, (await UploadLayout(author, data: Gzip(new string('a', 9 << 20)))).Text);
        // Random bytes are no gzip either, yet the answer is about size, so the body's length is
        // judged before its content.
        await AssertTooLarge(() => UploadLayout(author, data: RandomNumberGenerator.GetBytes(2 << 20)));
        Assert.Equal(0, Services.Database.Value<long>("SELECT COUNT(*) FROM layouts"));

        // The upload asks for an editable layout under the locked file name, and the list shows it
        // as not editable: the file name outweighs the sender's field.
        var locked = await UploadLayout(author, file: FormServer.LockedLayoutFile, canEdit: true);
        Assert.False((bool)Rows(await List(author.Id, mine: true))[0]["canedit"]!, locked.Text);
    }

    [Fact]
    public async Task BugDataIsKeptUnderATenDigitKeyAndReadBack()
    {
        (string, string)[] Fields(string file, string dtype) => [("ver", "123"), ("comment", "棚不见了:Slot3"), ("dtype", dtype), ("filename", file)];
        var packed = Gzip("ItemProps3Transform");
        var sent = await Form("bugdata/", "upload", Fields("ItemProps3", "2"), packed);
        Assert.Matches("^OK,[0-9]{10}$", sent.Text);
        // The ten digits after "OK," are the only way back to the data; a download sends them in
        // the field "date".
        var reportKey = sent.Text.Split(',')[1];
        Assert.Equal(packed, (await Form("bugdata/", "download", [("type", "file"), ("date", reportKey), ("dtype", "2")])).Bytes);
        Assert.Equal("05", (await Form("bugdata/", "download", [("type", "file"), ("date", "0000000000"), ("dtype", "2")])).Text);
        // Text meant to alter a query is treated as just another key that matches nothing.
        Assert.Equal("05", (await Form("bugdata/", "download", [("type", "file"), ("date", "' OR 1=1 --"), ("dtype", "2")])).Text);

        // The file name has to fit the data type: a costume goes with "1", a character file with
        // "0" and a layout with "2". The layout name sent as "0" further down is refused for that
        // reason.
        Assert.StartsWith("OK,", (await Form("bugdata/", "upload", Fields("_Chara2_Slot1Costume.txt", "1"), packed)).Text);
        Assert.StartsWith("OK,", (await Form("bugdata/", "upload", Fields("CharacterStatusAll_Slot0.txt", "0"), packed)).Text);
        Assert.Equal(FormServer.BadForm, (await Form("bugdata/", "upload", Fields("../SystemSave.txt", "0"), packed)).Text);
        Assert.Equal(FormServer.BadForm, (await Form("bugdata/", "upload", Fields("ItemProps3", "0"), packed)).Text);
        // Seventeen megabytes of one letter pack small but inflate past what a report may hold.
        Assert.Equal(FormServer.BadData, (await Form("bugdata/", "upload", Fields("ItemProps3", "2"), Gzip(new string('b', 17 << 20)))).Text);
    }

    [Fact]
    public async Task UnderMaintenanceEveryCallIsRefusedAndNothingChanges()
    {
        // The account is made before maintenance begins, because making one is refused while it
        // lasts.
        var author = await MakeAccount();
        Services.IsMente = true;
        Assert.Equal("isMente", (await Form("uid/", "makeid", [("name", "小林"), ("language", "x")])).Text);
        Assert.Equal(FormServer.Maintenance, (await UploadLayout(author)).Text);
        // The content server says it with a 503, whereas the form server answers the calls above
        // with a text.
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await Post(ContentServer.Verify, null, [("accountId", author.Id)])).Status);
        Services.IsMente = false;
        // One account is the one made beforehand, so the refused "makeid" left nothing behind.
        Assert.Equal(1, Services.Database.Value<long>("SELECT COUNT(*) FROM accounts"));
        Assert.Equal(0, Services.Database.Value<long>("SELECT COUNT(*) FROM layouts"));
    }

    [Theory]
    [InlineData(ServiceFault.Fail)]
    [InlineData(ServiceFault.Garble)]
    [InlineData(ServiceFault.Stall)]
    public async Task AFaultCoversTheSharingRoutesToo(ServiceFault fault)
    {
        // The account has to exist before the fault is switched on, since the fault would spoil
        // the call that makes it.
        var author = await MakeAccount();
        Services.Fault = fault;
        using HttpClient impatient = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(1) };
        // The three paths stand for the form server, the token call and the lobby. The requests
        // are built by hand because they go out on the client with the one-second timeout.
        foreach (var path in new[] { FormServer.Path + "uid/", ContentServer.Verify, ContentServer.Lobby + "prefab/publishSearch" })
        {
            using HttpRequestMessage request = new(HttpMethod.Post, Services.Address + path) { Content = new FormUrlEncodedContent([KeyValuePair.Create("accountId", author.Id)]) };
            request.Headers.Add(LocalServices.KeyHeader, key);
            if (fault == ServiceFault.Stall)
            {
                // HttpClient reports a timeout as TaskCanceledException, so a stalled route shows
                // itself by giving no answer within the second.
                await Assert.ThrowsAsync<TaskCanceledException>(() => impatient.SendAsync(request));
                continue;
            }

            using var reply = await impatient.SendAsync(request);
            var text = await reply.Content.ReadAsStringAsync();
            // A failing route must answer 503. A garbled one may have any status, so long as no
            // usable token field can be read in its text.
            Assert.True(fault == ServiceFault.Fail ? reply.StatusCode == HttpStatusCode.ServiceUnavailable : !text.Contains("token"), $"{path}: {text}");
        }

        Services.Fault = ServiceFault.None;
    }

    /// <summary>
    /// The account's id is enough to get a token, without the password. An unknown id comes back as
    /// empty text, so the account has to be made first.
    /// </summary>
    async Task<string> TokenOf(string accountId)
    {
        var reply = await Post(ContentServer.Verify, null, [("accountId", accountId)]);
        return (string)reply.Data!["token"]!;
    }

    /// <summary>
    /// Builds only the start of a PNG, the signature and the header chunk, and leaves the rest
    /// zero. That is enough for rules about picture size, and it is the same on every call, so
    /// downloads can be compared with a fresh one.
    /// </summary>
    static byte[] Png(int width, int height)
    {
        var png = new byte[45];
        byte[] head = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        head.CopyTo(png, 0);
        // The PNG header keeps width at byte 16 and height at byte 20, both big-endian.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    /// <summary>
    /// The number is pasted into the JSON as written, so a test can put an overflowing value or a
    /// quoted string where a number belongs.
    /// </summary>
    static byte[] Model(string primitive = "Cube", int count = 1, string number = "0.5")
    {
        // With two dollar signs, single braces are plain JSON and only double braces insert a
        // value.
        var part = $$"""{"mResName":"{{primitive}}","mLocalPosition":{"x":{{number}},"y":0,"z":0},"mLocalEulerAngles":{"x":0,"y":0,"z":0},"mLocalScale":{"x":1,"y":1,"z":1},"mTextureType":0,"mId":0}""";
        return Encoding.UTF8.GetBytes($$"""{"mItemName":"椅子","mModelMessage":[{{string.Join(',', Enumerable.Repeat(part, count))}}]}""");
    }

    /// <summary>
    /// A prefabId of 0 stores a new model and any other id overwrites that one. The field userName
    /// carries the account's id, which has to be the one the token was given to.
    /// </summary>
    Task<Reply> UploadModel(string token, string userName, byte[]? model = null, byte[]? image = null, string name = "椅子", long prefabId = 0) =>
        Post(ContentServer.Upload + "uploadPrefab", token, [("aaa", "aaa"), ("userName", userName), ("fileName", name), ("prefabId", $"{prefabId}")],
            ("files", model ?? Model()), ("image", image ?? Png(128, 128)));

    [Fact]
    public async Task OnlyAnExistingAccountGetsATokenAndEveryOtherCallNeedsOne()
    {
        var account = await MakeAccount();
        var refused = await Post(ContentServer.Verify, null, [("accountId", "0123456789abcdef")]);
        // A refusal still carries a data object with an empty token, so the game can read the same
        // shape in both cases.
        Assert.Equal((HttpStatusCode.Unauthorized, ""), (refused.Status, (string)refused.Data!["token"]!));

        var first = await Post(ContentServer.Verify, null, [("accountId", account.Id)]);
        Assert.Matches("^[0-9a-f]{64}$", (string)first.Data!["token"]!);
        Assert.True((bool)first.Data["firstLogin"]!);
        // Only the first token call of an account reports a first login.
        Assert.False((bool)(await Post(ContentServer.Verify, null, [("accountId", account.Id)])).Data!["firstLogin"]!);
        // The table keeps a digest of each token, so the token itself must not be found there.
        Assert.DoesNotContain(Services.Database.Rows("SELECT digest FROM tokens"), row => (string)row[0]! == (string)first.Data["token"]!);

        var given = (string)first.Data["token"]!;
        var forged = (given[0] == '0' ? "1" : "0") + given[1..];
        // Null leaves the header out, the empty text sends it without a value, and the forged
        // token differs in one digit only.
        foreach (var token in new[] { null, "", forged })
        {
            Assert.Equal(HttpStatusCode.Unauthorized, (await Post(ContentServer.Lobby + "prefab/userSearch", token, [("aaa", "aaa")])).Status);
        }

        // The account has asked for a second token by now, and the first one still works: a new
        // token does not end the earlier one.
        Assert.Equal(HttpStatusCode.OK, (await Post(ContentServer.Lobby + "prefab/userSearch", (string)first.Data["token"]!, [("aaa", "aaa")])).Status);
    }

    [Fact]
    public async Task AModelIsUploadedByItsOwnerPublishedLikedOnceAndFetchedWithoutAToken()
    {
        var (maker, fan) = (await MakeAccount("木匠"), await MakeAccount("粉丝"));
        var (makerToken, fanToken) = (await TokenOf(maker.Id), await TokenOf(fan.Id));

        Assert.Equal(HttpStatusCode.Forbidden, (await UploadModel(makerToken, fan.Id)).Status);
        var uploaded = await UploadModel(makerToken, maker.Id);
        var prefabId = (long)uploaded.Data!["prefabId"]!;
        // The fan's token and name agree here, so the refusal is about the model, which belongs to
        // the maker.
        Assert.Equal(HttpStatusCode.Forbidden, (await UploadModel(fanToken, fan.Id, prefabId: prefabId)).Status);
        Assert.Equal(HttpStatusCode.Forbidden, (await Post(ContentServer.Lobby + "prefab/publish", fanToken, [("aaa", "aaa"), ("prefabId", $"{prefabId}"), ("publishId", "0")])).Status);

        var published = await Post(ContentServer.Lobby + "prefab/publish", makerToken, [("aaa", "aaa"), ("prefabId", $"{prefabId}"), ("publishId", "0")]);
        var record = published.Data!["prefabPublish"]!;
        var publishId = (long)record["publishId"]!;
        // A published record names its maker by the open id, so readers of the list never get the
        // id that the maker logs in with.
        Assert.Equal(maker.OpenId, (string)record["framerId"]!);
        Assert.NotEqual(maker.Id, (string)record["framerId"]!);

        // The empty title filters nothing out, and a length of 500 is accepted, unlike in the
        // layout list, where 51 is refused.
        var page = await Post(ContentServer.Lobby + "prefab/publishSearch", fanToken, [("aaa", "aaa"), ("title", ""), ("beginIndex", "0"), ("length", "500")]);
        Assert.Equal([publishId], page.Data!["prefabPublishList"]!.AsArray().Select(item => (long)item!["publishId"]!));

        // The field is spelt "LikeEnum" here and "likeEnum" in the texture test, and both are
        // understood. The status tells whether the call changed anything, so the repeated like on
        // the next line gives false.
        Assert.True((bool)(await Post(ContentServer.Lobby + "prefab/like", fanToken, [("publishId", $"{publishId}"), ("LikeEnum", "LIKE")])).Data!["status"]!);
        Assert.False((bool)(await Post(ContentServer.Lobby + "prefab/like", fanToken, [("publishId", $"{publishId}"), ("likeEnum", "LIKE")])).Data!["status"]!);
        var collected = await Post(ContentServer.Lobby + "prefab/collect", fanToken, [("publishId", $"{publishId}"), ("collectType", "0")]);
        // The like count is still 1 after the repeated like, and it is sent as text, not as a
        // number.
        Assert.Equal("1", (string)collected.Data!["prefabPublish"]!["likeNumber"]!);
        Assert.Single((await Post(ContentServer.Lobby + "prefab/getCollectList", fanToken, [("aaa", "aaa")])).Data!["prefabCollectList"]!.AsArray());
        // The list holds what the asking account has liked, not the likes it has received, so the
        // maker's is empty.
        Assert.Empty((await Post(ContentServer.Lobby + "prefab/getLikeList", makerToken, [("aaa", "aaa")])).Data!["prefabPublishList"]!.AsArray());

        // The address is all a download needs: no token goes with it.
        using HttpRequestMessage fetch = new(HttpMethod.Get, (string)record["url"]!);
        // Send still adds the service key; what is missing is the player's token. Model builds the
        // same bytes on each call, so the download can be compared with a new copy.
        Assert.Equal(Model(), (await Send(fetch)).Bytes);
    }

    /// <summary>
    /// The cases are a part the server does not know, 501 parts, a number too large for a double,
    /// and a text where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("Teapot", 1, "0")]
    [InlineData("Cube", 501, "0")]
    [InlineData("Cube", 1, "1e999")]
    [InlineData("Cube", 1, "\"1\"")]
    public async Task AModelOfUnknownPartsTooManyPartsOrNoNumbersIsRefused(string primitive, int count, string number)
    {
        var maker = await MakeAccount();
        var token = await TokenOf(maker.Id);
        Assert.Equal(HttpStatusCode.BadRequest, (await UploadModel(token, maker.Id, Model(primitive, count, number))).Status);
        // The model itself is valid in this call and the next, so the refusals are owed to the
        // 256-pixel preview and to the path in the name.
        Assert.Equal(HttpStatusCode.BadRequest, (await UploadModel(token, maker.Id, image: Png(256, 256))).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await UploadModel(token, maker.Id, name: "../../椅子")).Status);
        Assert.Equal(0, Services.Database.Value<long>("SELECT COUNT(*) FROM models"));
    }

    [Fact]
    public async Task TexturesMustBeTheTwoSizesAndAnyTokenFetchesOne()
    {
        var (painter, viewer) = (await MakeAccount("画家"), await MakeAccount("观众"));
        var (painterToken, viewerToken) = (await TokenOf(painter.Id), await TokenOf(viewer.Id));
        Task<Reply> Upload(byte[] large, byte[] normal) => Post(ContentServer.Upload + "uploadTexture", painterToken, [("name", "砖墙")], ("file", large), ("image", normal));

        // The small picture is one pixel too wide, so the size has to be exact. The next line
        // swaps two proper sizes, which shows that each belongs to its own part.
        Assert.Equal(HttpStatusCode.BadRequest, (await Upload(Png(128, 128), Png(33, 32))).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Upload(Png(32, 32), Png(128, 128))).Status);
        var textureId = (long)(await Upload(Png(128, 128), Png(32, 32))).Data!["textureId"]!;

        // The texture has not been published yet, so its id and any account's token are enough to
        // fetch it.
        var got = await Post(ContentServer.Lobby + "texture/getTexture", viewerToken, [("textureId", $"{textureId}")]);
        Assert.Equal(painter.OpenId, (string)got.Data!["textureResource"]!["framerId"]!);
        Assert.Equal(HttpStatusCode.Forbidden, (await Post(ContentServer.Lobby + "texture/publish", viewerToken, [("textureId", $"{textureId}")])).Status);
        var publishId = (long)(await Post(ContentServer.Lobby + "texture/publish", painterToken, [("textureId", $"{textureId}")])).Data!["texturePublish"]!["publishId"]!;
        var own = await Post(ContentServer.Lobby + "texture/userSearch", painterToken, [("aaa", "aaa")]);
        // Publishing adds a separate record next to the texture, so the painter's search shows one
        // of each.
        Assert.Equal((1, 1), (own.Data!["textureResources"]!.AsArray().Count, own.Data["texturePublishes"]!.AsArray().Count));
        Assert.Equal(publishId, (long)(await Post(ContentServer.Lobby + "texture/getTexturePublish", viewerToken, [("publishId", $"{publishId}")])).Data!["texturePublish"]!["publishId"]!);
        Assert.True((bool)(await Post(ContentServer.Lobby + "texture/like", viewerToken, [("publishId", $"{publishId}"), ("likeEnum", "LIKE")])).Data!["status"]!);
        Assert.True((bool)(await Post(ContentServer.Lobby + "texture/like", viewerToken, [("publishId", $"{publishId}"), ("likeEnum", "CANCEL")])).Data!["status"]!);
        // Cancelling a like that is already gone changes nothing, so the status is false.
        Assert.False((bool)(await Post(ContentServer.Lobby + "texture/like", viewerToken, [("publishId", $"{publishId}"), ("likeEnum", "CANCEL")])).Data!["status"]!);
    }

    /// <summary>
    /// The grant is bound to the account through prefix: the key it allows starts with that id and
    /// ends with the suffix.
    /// </summary>
    async Task<JsonNode> Grant(string accountId)
    {
        using HttpRequestMessage request = new(HttpMethod.Get, $"{Services.Address}{ObjectStorage.TokenPath}?bizCode=9e2f&prefix={accountId}&suffix=.png");
        return (await Send(request)).Json["data"]!;
    }

    Task<Reply> Put(JsonNode grant, byte[] picture, string? secret = null)
    {
        // Address and signature are made from the same path, and the signature covers the picture
        // too, so a change to either calls for signing again.
        var path = $"/{grant["bucket"]}/{grant["key"]}";
        HttpRequestMessage put = new(HttpMethod.Put, $"{grant["protocol"]}{grant["endPointDomain"]}{path}") { Content = new ByteArrayContent(picture) };
        // Giving another secret makes a well-formed request whose only fault is its signature.
        var signature = ObjectStorage.Signature(secret ?? (string)grant["accessKeySecret"]!, path, picture);
        put.Headers.TryAddWithoutValidation(ObjectStorage.SignatureHeader, $"{ObjectStorage.SignatureScheme} Credential={grant["accessKeyId"]}, Signature={signature}");
        put.Headers.Add(ObjectStorage.SecurityTokenHeader, (string)grant["securityToken"]!);
        return Send(put);
    }

    [Fact]
    public async Task AThumbnailIsPutOnceWithinItsGrantAndSignedWithItsSecret()
    {
        var account = await MakeAccount();
        using (HttpRequestMessage stranger = new(HttpMethod.Get, $"{Services.Address}{ObjectStorage.TokenPath}?bizCode=9e2f&prefix=0123456789abcdef&suffix=.png"))
        {
            Assert.Equal(HttpStatusCode.Forbidden, (await Send(stranger)).Status);
        }

        var grant = await Grant(account.Id);
        Assert.StartsWith(account.Id, (string)grant["key"]!);
        Assert.EndsWith(".png", (string)grant["key"]!);
        // The refused attempts come first on purpose: the proper upload after them succeeds, so a
        // failed one does not use up the grant, while a second proper one is turned away.
        Assert.Equal(HttpStatusCode.Forbidden, (await Put(grant, Png(1024, 576), secret: "guessed")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Put(grant, "not a picture"u8.ToArray())).Status);
        await AssertTooLarge(() => Put(grant, [.. Png(1024, 576), .. new byte[2 << 20]]));
        Assert.Equal(HttpStatusCode.OK, (await Put(grant, Png(1024, 576))).Status);
        Assert.Equal(HttpStatusCode.Forbidden, (await Put(grant, Png(1024, 576))).Status);
        using (HttpRequestMessage fetch = new(HttpMethod.Get, (string)grant["url"]!)) Assert.Equal(Png(1024, 576), (await Send(fetch)).Bytes);

        var late = await Grant(account.Id);
        // The clock is set one second past the grant's lifetime. The signature is still right, so
        // only its age can be the reason for the refusal.
        Time.Now += TimeSpan.FromSeconds(ObjectStorage.ValidSeconds + 1);
        Assert.Equal(HttpStatusCode.Forbidden, (await Put(late, Png(1024, 576))).Status);
    }

    [Fact]
    public async Task TheContentPostsAnswerOnlyAKnownSession()
    {
        using HttpRequestMessage open = new(HttpMethod.Post, Services.Address + "/account/v1/session");
        open.Headers.Add("gameKey", "482913");
        // The session's own uid and sessionId are the pair that the posts below have to repeat.
        var session = (await Send(open)).Json["data"]!;
        async Task<HttpStatusCode> Audit(string user, string sessionId)
        {
            using HttpRequestMessage post = new(HttpMethod.Post, Services.Address + "/ugc/game/audit/create/save")
            {
                Content = new StringContent(new JsonObject { ["userUuid"] = user, ["sessionId"] = sessionId, ["bizId"] = "12345678" }.ToJsonString(), Encoding.UTF8, "application/json"),
            };
            return (await Send(post)).Status;
        }

        Assert.Equal(HttpStatusCode.OK, await Audit((string)session["uid"]!, (string)session["sessionId"]!));
        // Each of the last two posts gets one half of the pair right, so a known session with
        // another user, or a known user with another session, is not enough.
        Assert.Equal(HttpStatusCode.Unauthorized, await Audit("someone else", (string)session["sessionId"]!));
        Assert.Equal(HttpStatusCode.Unauthorized, await Audit((string)session["uid"]!, "made up"));
    }
}
