/*
 * Starts the sharing services on a temporary folder, fills them over HTTP through Seeded, then
 * times a fixed mix of calls round after round. Seeding happens in the constructor of Seeded,
 * before the first timing, and the ids, passwords and tokens it gathers are what the timed calls
 * send. Calls run one at a time, so the figures are the delay of single requests and not the
 * throughput under load. The results are the 99th percentiles, in milliseconds, of ordinary
 * replies and of the posts that the game waits on.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Chimetown.Content.Screens;
using Chimetown.Services;
using Chimetown.Services.Sharing;

namespace Chimetown.Workbench;

/// <summary>
/// How fast the sharing servers answer once they hold 1,000 layouts, 500 models and 500 textures: lists, downloads, logins and
/// uploads, and the posts that the game waits on (the platform's content post and the thumbnail's put).
/// </summary>
static class ShareBench
{
    /// <summary>
    /// Each round adds six replies and two posts, so 200 rounds give 1,200 and 400 times. Each
    /// round also uploads a layout, so the store grows from 1,000 to 1,200 while it is measured.
    /// </summary>
    const int Layouts = 1000, Models = 500, Textures = 500, Rounds = 200;

    public static (double Replies, double Posts) Measure()
    {
        // The client and the services are disposed at the end of the try block, before the finally
        // block deletes the folder they work in. The folder also goes when a request fails.
        var folder = Directory.CreateTempSubdirectory("chimetown-share-bench-");
        var key = LocalServices.NewKey();
        try
        {
            using LocalServices services = new(folder.FullName, LegalScreens.Pages, key);
            using HttpClient client = new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new(services.Address) };
            // Set as a default header before seeding, so that each request of this client carries
            // the key.
            client.DefaultRequestHeaders.Add(LocalServices.KeyHeader, key);
            Seeded seeded = new(client);
            List<double> replies = [], posts = [];
            for (var round = 0; round < Rounds; round++)
            {
                // The offset walks 30 pages of 30 and starts over: round 29 asks from 870, round
                // 30 from 0. It stays within the 1,000 seeded layouts, so no page comes back short
                // for want of entries.
                replies.Add(Time(() => seeded.Form("Props/", "showopenlist", ("sort", $"{round % 3}"), ("offset", $"{round % 30 * 30}"), ("glength", "30"))));
                replies.Add(Time(() => seeded.Form("Props/", "download", ("type", "file"), ("pid", seeded.Pid(round)))));
                replies.Add(Time(() => seeded.Form("uid/", "login", ("uid", seeded.Account(round).Id), ("pword", seeded.Account(round).Password))));
                replies.Add(Time(() => seeded.UploadLayout(round)));
                // Offsets run from 0 to 380 in steps of 20, inside the 500 models, and likewise
                // for the textures below.
                replies.Add(Time(() => seeded.Content("prefab/publishSearch", ("beginIndex", $"{round % 20 * 20}"), ("length", "20"))));
                replies.Add(Time(() => seeded.Content("texture/publishSearch", ("beginIndex", $"{round % 20 * 20}"), ("length", "20"))));
                posts.Add(Time(() => seeded.Audit()));
                posts.Add(Time(() => seeded.PutThumbnail(round)));
            }

            return (Percentile(replies), Percentile(posts));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Takes the sorted time at 99 hundredths of the count: index 1188 of 1,200, which leaves
    /// eleven times above it, or 396 of 400, which leaves three. An empty list throws.
    /// </summary>
    static double Percentile(List<double> times) => times.Order().ElementAt(times.Count * 99 / 100);

    /// <summary>
    /// Times the whole call as the client sees it, including building the body and reading the
    /// reply.
    /// </summary>
    static double Time(Action call)
    {
        var watch = Stopwatch.StartNew();
        call();
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>Accounts (four unless asked for more) and what they shared, sent as a game would send it.</summary>
    internal sealed class Seeded
    {
        readonly HttpClient client;
        readonly List<(string Id, string Password, string Token)> accounts = [];
        readonly List<string> pids = [], modelPublishIds = [];
        readonly string sessionUser, session;

        /// <summary>
        /// Order matters: uploads pick their owner from the accounts, so these come first, and at
        /// least one is needed because the index is taken modulo their number.
        /// </summary>
        public Seeded(HttpClient client, int accountCount = 4)
        {
            this.client = client;
            for (var i = 0; i < accountCount; i++)
            {
                // The reply is text split by commas, with the id in field 1 and the password in
                // field 3; the id is then exchanged for the token that the content calls send.
                var fields = Form("uid/", "makeid", ("name", $"铃音{i}"), ("language", "ChineseSimplified")).Split(',');
                var token = (string)JsonNode.Parse(Post("/vorane-lobby/account/voraneVerify", null, [("accountId", fields[1])]))!["data"]!["token"]!;
                accounts.Add((fields[1], fields[3], token));
            }

            // The first field of an upload's reply is the layout's id. With four accounts, each
            // comes to own 250 layouts.
            for (var i = 0; i < Layouts; i++) pids.Add(UploadLayout(i).Split(',')[0]);
            for (var i = 0; i < Models; i++)
            {
                var owner = Account(i);
                var reply = UploadModel(i);
                // Publishing needs the id from the upload's reply and answers with another one;
                // that publish id is what is kept.
                var published = Post(ContentServer.Lobby + "prefab/publish", owner.Token, [("prefabId", $"{JsonNode.Parse(reply)!["data"]!["prefabId"]}"), ("publishId", "0")]);
                modelPublishIds.Add($"{JsonNode.Parse(published)!["data"]!["prefabPublish"]!["publishId"]}");
            }

            for (var i = 0; i < Textures; i++)
            {
                var owner = Account(i);
                var reply = Post(ContentServer.Upload + "uploadTexture", owner.Token, [("name", $"贴图{i}")], ("file", Png(128, 128)), ("image", Png(32, 32)));
                Post(ContentServer.Lobby + "texture/publish", owner.Token, [("textureId", $"{JsonNode.Parse(reply)!["data"]!["textureId"]}")]);
            }

            using HttpRequestMessage open = new(HttpMethod.Post, "/account/v1/session");
            // Opens the session whose user and id Audit sends, so Audit works only on a fully
            // built object.
            open.Headers.Add("gameKey", "482913");
            var opened = JsonNode.Parse(client.Send(open).Content.ReadAsStringAsync().Result)!["data"]!;
            (sessionUser, session) = ((string)opened["uid"]!, (string)opened["sessionId"]!);
        }

        public (string Id, string Password, string Token) Account(int i) => accounts[i % accounts.Count];

        /// <summary>
        /// Steps by 7 so that neighbouring rounds ask for layouts far apart. As 7 and 1,000 share
        /// no factor, 1,000 rounds in a row would reach each layout once; round 143 wraps round to
        /// index 1.
        /// </summary>
        public string Pid(int i) => pids[i * 7 % pids.Count];

        public string ModelPublishId(int i) => modelPublishIds[i * 7 % modelPublishIds.Count];

        public string UploadModel(int i) => Post(ContentServer.Upload + "uploadPrefab", Account(i).Token,
            [("userName", Account(i).Id), ("fileName", $"模型{i}"), ("prefabId", "0")], ("files", Model(i)), ("image", Png(128, 128)));

        /// <summary>
        /// Titles differ with i, but the file name and the packed contents repeat every 100
        /// layouts.
        /// </summary>
        public string UploadLayout(int i) => Form("Props/", "upload", [("visible", "1"), ("title", $"布置{i}"), ("ver", "104200"), ("uid", Account(i).Id),
            ("pword", Account(i).Password), ("ptype", "1"), ("canedit", "1"), ("language", "ChineseSimplified"), ("PropsCnt", "40"), ("openlist", "1"),
            ("filename", $"ItemProps{i % 100}")], Gzip(i));

        public string Form(string path, string mode, params (string, string)[] fields) => Form(path, mode, fields, null);

        string Form(string path, string mode, (string, string)[] fields, byte[]? data)
        {
            (string, string)[] common = [("filename", "SaveStore"), ("tag", ""), ("gname", "chimetown"), ("username", ShareSettings.DefaultWebUser),
                ("password", Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(ShareSettings.DefaultWebPassword)))), ("mode", mode)];
            // The caller's fields follow the common ones and do not replace them, so an upload
            // sends "filename" twice. With data the body becomes multipart, otherwise it is
            // URL-encoded.
            return data is null ? Post(FormServer.Path + path, null, [.. common, .. fields]) : Post(FormServer.Path + path, null, [.. common, .. fields], ("data", data!));
        }

        public string Content(string path, params (string, string)[] fields) => Post(ContentServer.Lobby + path, Account(0).Token, fields);

        public string Content(int account, string path, params (string, string)[] fields) => Post(ContentServer.Lobby + path, Account(account).Token, fields);

        public int AccountCount => accounts.Count;

        public void Audit()
        {
            using HttpRequestMessage post = new(HttpMethod.Post, "/ugc/game/audit/create/save")
            {
                Content = new StringContent(new JsonObject { ["userUuid"] = sessionUser, ["sessionId"] = session, ["bizId"] = pids[0] }.ToJsonString(), Encoding.UTF8, "application/json"),
            };
            Check(client.Send(post));
        }

        /// <summary>
        /// Two requests count as one timed post: fetching a grant, then the signed put made with
        /// it.
        /// </summary>
        public void PutThumbnail(int i)
        {
            var grant = JsonNode.Parse(client.GetStringAsync($"{ObjectStorage.TokenPath}?bizCode=bench&prefix={Account(i).Id}&suffix=.png").Result)!["data"]!;
            var picture = Png(1024, 576);
            var path = $"/{grant["bucket"]}/{grant["key"]}";
            using HttpRequestMessage put = new(HttpMethod.Put, path) { Content = new ByteArrayContent(picture) };
            // The signature is computed over the path and the picture, so the put must send
            // exactly these; changing either afterwards would no longer match it.
            put.Headers.TryAddWithoutValidation(ObjectStorage.SignatureHeader,
                $"{ObjectStorage.SignatureScheme} Credential={grant["accessKeyId"]}, Signature={ObjectStorage.Signature((string)grant["accessKeySecret"]!, path, picture)}");
            put.Headers.Add(ObjectStorage.SecurityTokenHeader, (string)grant["securityToken"]!);
            Check(client.Send(put));
        }

        string Post(string path, string? token, IEnumerable<(string Name, string Value)> fields, params (string Name, byte[] Bytes)[] files)
        {
            HttpContent body;
            if (files.Length == 0)
            {
                body = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
            }
            else
            {
                MultipartFormDataContent parts = [];
                foreach (var (name, value) in fields) parts.Add(new StringContent(value), name);
                foreach (var (name, bytes) in files) parts.Add(new ByteArrayContent(bytes) { Headers = { ContentType = new MediaTypeHeaderValue("application/octet-stream") } }, name, name);
                body = parts;
            }

            using HttpRequestMessage request = new(HttpMethod.Post, path) { Content = body };
            // The token goes out bare, without a scheme before it, so the client's check of the
            // header's form is skipped.
            if (token is not null) request.Headers.TryAddWithoutValidation("Authorization", token);
            using var reply = Check(client.Send(request));
            return reply.Content.ReadAsStringAsync().Result;
        }

        /// <summary>
        /// Throws on a refusal, so that a quick error is never timed as a quick answer and seeding
        /// never goes on with missing entries.
        /// </summary>
        static HttpResponseMessage Check(HttpResponseMessage reply) =>
            reply.IsSuccessStatusCode ? reply : throw new WorkbenchFailure($"The sharing servers refused a seeded request: {(int)reply.StatusCode} {reply.RequestMessage?.RequestUri}");

        static byte[] Gzip(int i)
        {
            using MemoryStream packed = new();
            // The gzip stream must be closed before the bytes are taken, since closing writes its
            // last block and trailer.
            using (GZipStream gzip = new(packed, CompressionLevel.Fastest)) gzip.Write(Encoding.UTF8.GetBytes($"ItemProps{i % 100}Transform " + new string('x', 20_000)));
            return packed.ToArray();
        }

        static byte[] Model(int i)
        {
            // With two dollar signs, single braces are plain JSON and only doubled ones insert a
            // value. Model 13 puts its cube at x = 3, and the same part is repeated 40 times.
            var part = $$"""{"mResName":"Cube","mLocalPosition":{"x":{{i % 10}},"y":0,"z":0},"mLocalEulerAngles":{"x":0,"y":0,"z":0},"mLocalScale":{"x":1,"y":1,"z":1},"mTextureType":0,"mId":0}""";
            return Encoding.UTF8.GetBytes($$"""{"mItemName":"模型{{i}}","mModelMessage":[{{string.Join(',', Enumerable.Repeat(part, 40))}}]}""");
        }

        static byte[] Png(int width, int height)
        {
            // Holds just the PNG signature and the start of the header chunk, with the width at
            // byte 16 and the height at byte 20, high byte first: 1,024 is written 00 00 04 00.
            // The result is 64 bytes whatever the size it declares, so a put's time says little
            // about sending large pictures.
            var png = new byte[64];
            byte[] head = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
            head.CopyTo(png, 0);
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
            return png;
        }
    }
}
