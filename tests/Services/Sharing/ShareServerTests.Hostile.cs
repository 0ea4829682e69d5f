/*
 * Sends the sharing servers forged, malformed and oversize requests and checks that they leave no
 * trace. A valid layout, model and texture are stored first, so that attempts on another's work
 * have a real target. Stored then takes a row count of each table, and after every request in the
 * list the counts are compared and the owner logs in again. Raw builds bodies that the ordinary
 * helpers cannot form; like them it ends in Send, which adds the service key, so a refusal is owed
 * to the request itself and not to a missing key.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using Chimetown.Services.Sharing;

namespace Chimetown.Tests;

// Requests that no game sends, from someone else on the machine: each is refused, nothing of it is kept, and the servers go on.
public abstract partial class ShareServerTests
{
    /// <summary>
    /// Only the tables named here are watched, so a new table that keeps something a player sends
    /// belongs in this list.
    /// </summary>
    static readonly string[] storedTables = ["accounts", "files", "layouts", "layout_likes", "bug_data", "models", "textures", "publishes", "marks"];

    /// <summary>
    /// Zeros pack to roughly a thousandth of their size, so 64 MiB becomes about 65 KB: small
    /// enough to send, and large only once inflated.
    /// </summary>
    static byte[] Bomb(int inflatedBytes)
    {
        using MemoryStream packed = new();
        // The gzip stream has to be closed before the bytes are taken, since its last block and
        // trailer are written on closing. ToArray still works on the closed memory stream.
        using (GZipStream gzip = new(packed, CompressionLevel.SmallestSize)) gzip.Write(new byte[inflatedBytes]);
        return packed.ToArray();
    }

    Task<Reply> Raw(string path, string contentType, byte[] body, string? token = null, string? encoding = null)
    {
        ByteArrayContent content = new(body);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        // This only labels the body; the caller passes bytes that are already packed.
        if (encoding is not null) content.Headers.ContentEncoding.Add(encoding);
        HttpRequestMessage request = new(HttpMethod.Post, Services.Address + path) { Content = content };
        if (token is not null) request.Headers.TryAddWithoutValidation("Authorization", token);
        return Send(request);
    }

    /// <summary>
    /// The form server refuses with status 200 and an error text or a short code, the content
    /// server with a 4xx status, so both count. A 5xx does not: a request that makes a server fall
    /// over fails the test.
    /// </summary>
    static bool IsRefusal(Reply reply) => (int)reply.Status is >= 400 and < 500
        || reply.Status == HttpStatusCode.OK && (reply.Text.StartsWith("Error", StringComparison.Ordinal) || reply.Text is "02" or "03" or "05");

    /// <summary>
    /// Table names cannot be sent as SQL parameters, so they are written into the query; they come
    /// only from the fixed array above.
    /// </summary>
    Dictionary<string, long> Stored() => storedTables.ToDictionary(table => table, table => Services.Database.Value<long>($"SELECT COUNT(*) FROM {table}"));

    [Fact]
    public async Task EveryHostileRequestIsRefusedKeepsNothingAndLeavesTheServersAnswering()
    {
        var (owner, stranger) = (await MakeAccount("主人"), await MakeAccount("外人"));
        var (ownerToken, strangerToken) = (await TokenOf(owner.Id), await TokenOf(stranger.Id));
        // An upload answers "pid,OK", so the part before the comma is the new layout's number.
        var pid = (await UploadLayout(owner)).Text.Split(',')[0];
        var prefabId = (long)(await UploadModel(ownerToken, owner.Id)).Data!["prefabId"]!;
        var textureId = (long)(await Post(ContentServer.Upload + "uploadTexture", ownerToken, [("name", "砖墙")], ("file", Png(128, 128)), ("image", Png(32, 32)))).Data!["textureId"]!;
        // Swapping the first digit keeps the token's length and alphabet, so it can only fail
        // because it is unknown.
        var forged = (ownerToken[0] == '0' ? "1" : "0") + ownerToken[1..];
        Task<Reply> Texture(string token, string name, byte[] large, byte[] normal) =>
            Post(ContentServer.Upload + "uploadTexture", token, [("name", name)], ("file", large), ("image", normal));
        // The counts are taken after the valid uploads and before any hostile request, so any
        // later difference comes from the list below.
        var before = Stored();

        (string Case, Func<Task<Reply>> Send)[] hostile =
        [
            ("a model sent in another's name", () => UploadModel(strangerToken, owner.Id)),
            ("another's model overwritten", () => UploadModel(strangerToken, stranger.Id, prefabId: prefabId)),
            ("another's model published", () => Post(ContentServer.Lobby + "prefab/publish", strangerToken, [("prefabId", $"{prefabId}"), ("publishId", "0")])),
            ("another's texture published", () => Post(ContentServer.Lobby + "texture/publish", strangerToken, [("textureId", $"{textureId}")])),
            ("another's layout deleted", () => Form("Props/", "delete", [("pid", pid), ("uid", stranger.Id), ("pword", stranger.Password)])),
            ("a layout under another's account", () => UploadLayout(owner with { Password = stranger.Password })),
            ("a forged token", () => Texture(forged, "砖墙", Png(128, 128), Png(32, 32))),
            ("a token as the account's name", () => Texture(owner.Id, "砖墙", Png(128, 128), Png(32, 32))),
            ("a gzip bomb as a layout", () => UploadLayout(owner, data: Bomb(64 << 20))),
            ("a gzip bomb as a model", () => UploadModel(ownerToken, owner.Id, model: Bomb(64 << 20))),
            ("a gzip bomb as a report", () => Form("bugdata/", "upload", [("ver", "1"), ("comment", "x"), ("dtype", "2"), ("filename", "ItemProps3")], Bomb(64 << 20))),
            ("a form packed as gzip", () => Raw(FormServer.Path + "uid/", "application/x-www-form-urlencoded", Bomb(16 << 20), encoding: "gzip")),
            ("a model named Error", () => UploadModel(ownerToken, owner.Id, name: "Error")),
            ("a model named like a path", () => UploadModel(ownerToken, owner.Id, name: "..\\..\\椅子")),
            ("a texture named Error", () => Texture(ownerToken, "Error", Png(128, 128), Png(32, 32))),
            ("a texture named like a path", () => Texture(ownerToken, "../../贴图", Png(128, 128), Png(32, 32))),
            ("a layout file named like a path", () => UploadLayout(owner, file: "..\\ItemProps3")),
            ("a layout titled Error", () => UploadLayout(owner, title: "error")),
            ("a texture that is no picture", () => Texture(ownerToken, "砖墙", RandomNumberGenerator.GetBytes(4096), Png(32, 32))),
            ("a model cut short", () => UploadModel(ownerToken, owner.Id, model: Model()[..40])),
            ("a model of garbled bytes", () => UploadModel(ownerToken, owner.Id, model: RandomNumberGenerator.GetBytes(2048))),
            ("a multipart body cut short", () => Raw(ContentServer.Upload + "uploadPrefab", "multipart/form-data; boundary=cut",
                Encoding.UTF8.GetBytes("--cut\r\nContent-Disposition: form-data; name=\"files\"; filename=\"a.bin\"\r\n\r\n{\"mItemName\""), ownerToken)),
            ("a multipart body of random bytes", () => Raw(ContentServer.Upload + "uploadTexture", "multipart/form-data; boundary=x", RandomNumberGenerator.GetBytes(4096), ownerToken)),
            ("a form of random bytes", () => Raw(FormServer.Path + "Props/", "application/x-www-form-urlencoded", RandomNumberGenerator.GetBytes(4096))),
            ("a form that is no form", () => Raw(FormServer.Path + "uid/", "application/json", "{\"mode\":\"makeid\",\"name\":\"小林\"}"u8.ToArray())),
            ("a lobby call of garbled bytes", () => Raw(ContentServer.Lobby + "prefab/like", "application/x-www-form-urlencoded", [0xff, 0xfe, (byte)'%', (byte)'z', 0x00], ownerToken)),
            ("garbled content post", () => Raw("/ugc/game/audit/create/save", "application/json", "{\"userUuid\":[1,2"u8.ToArray())),
        ];

        // The list holds functions, not running requests, so each is sent only when its turn comes
        // and the counts after it belong to that one alone.
        foreach (var (name, send) in hostile)
        {
            var reply = await send();
            Assert.True(IsRefusal(reply), $"{name}: {(int)reply.Status} {reply.Text[..Math.Min(reply.Text.Length, 200)]}");
            Assert.Equal(before, Stored());
            // A login by the owner shows both that the server still answers and that the account's
            // password was left alone.
            Assert.StartsWith("OK,", (await Form("uid/", "login", [("uid", owner.Id), ("pword", owner.Password)])).Text);
        }

        // The two oversize bodies stand outside the list because the connection may break while
        // they are being sent, which AssertTooLarge accepts and IsRefusal could not judge.
        await AssertTooLarge(() => UploadModel(ownerToken, owner.Id, model: RandomNumberGenerator.GetBytes(ShareRules.MostModelBytes * 3)));
        // The picture begins with a proper header of the right size, so its length is the only
        // thing wrong with it.
        await AssertTooLarge(() => Texture(ownerToken, "砖墙", [.. Png(128, 128), .. new byte[ShareRules.MostTextureBytes * 3]], Png(32, 32)));
        Assert.Equal(before, Stored());
        Assert.Equal(HttpStatusCode.OK, (await Post(ContentServer.Lobby + "prefab/userSearch", ownerToken, [("aaa", "aaa")])).Status);
    }
}
