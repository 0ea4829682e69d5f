namespace Chimetown.Game.Sharing;

/// <summary>
/// Puts the user textures that a placed model's shapes wear onto them: it queues the shapes, serves them from the cache of
/// downloaded textures (kept on disk from one launch to the next, shared with the texture painter's downloads), and otherwise asks
/// the server for the texture's addresses, downloads it, keeps it and applies it. One request is out at a time.
/// </summary>
public sealed class DownloadModelTexture
{
    public readonly Queue<ModelTextureRenderData> mDownQueue = [];
    public readonly Dictionary<string, ModelTextureSaveData> mTextureDic = [];

    /// <summary>Gives the token to send with each request: the props client's current one, which changes with the account.</summary>
    public Func<string?> mToken = () => null;

    bool started;

    /// <summary>Requests that went to the server; a cached texture never adds one.</summary>
    public int RequestsSent { get; private set; }

    public void init(Func<string?> token) => mToken = token;

    public static string KeyOf(TEXTURECELLDATATYPE type, int id) =>
        (type == TEXTURECELLDATATYPE.COLLECT ? "Public-" : "Private-") + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-";

    public void addDownloadData(Renderer render, TEXTURECELLDATATYPE type, int id)
    {
        if (type is not (TEXTURECELLDATATYPE.COLLECT or TEXTURECELLDATATYPE.LOCALUPLOAD)) return;
        mDownQueue.Enqueue(new(render, KeyOf(type, id), type, id));
    }

    /// <summary>Lists the cache: each large file's key is its name up to its second "-"; a second file of a key is left out.</summary>
    public void LoadCacheList()
    {
        mTextureDic.Clear();
        foreach (var file in DataFolder.List(GameDefine.TEXTURE_DOWNLOAD_PATH_LARGE, "*" + GameDefine.PNG))
        {
            var name = Path.GetFileName(file);
            var first = name.IndexOf('-', StringComparison.Ordinal);
            var second = first < 0 ? -1 : name.IndexOf('-', first + 1);
            if (second < 0) continue;
            mTextureDic.TryAdd(name[..(second + 1)], new(GameDefine.TEXTURE_DOWNLOAD_PATH_LARGE + name));
        }
    }

    public IEnumerator<Wait> startDownload()
    {
        if (started) yield break;
        started = true;
        LoadCacheList();
        while (true)
        {
            while (mDownQueue.TryDequeue(out var request))
            {
                if (!request.mRender.Exists()) continue;
                if (getCachedTexture(request.mFileNamePrefix) is { } texture)
                {
                    request.mRender.TextureOverride = texture;
                    continue;
                }

                yield return Wait.For(request.mTextureType == TEXTURECELLDATATYPE.COLLECT ? requestCollectData(request) : requestUploadData(request));
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>The texture of a key, read from its file the first time; a file that no longer decodes drops its entry.</summary>
    public Texture? getCachedTexture(string key)
    {
        if (!mTextureDic.TryGetValue(key, out var entry)) return null;
        if (entry.mTexture is null && entry.mPath is not null)
        {
            if (DataFolder.Read(entry.mPath) is { } bytes && Decoded(bytes) is { } texture) entry.mTexture = texture;
            else mTextureDic.Remove(key);
        }

        return entry.mTexture;
    }

    /// <summary>A large copy: a PNG of 128 × 128, or nothing.</summary>
    static Texture? Decoded(byte[] bytes)
    {
        Texture texture = new(1, 1) { Smooth = false };
        return texture.TryDecode(bytes) && (texture.Width, texture.Height) == GameDefine.TEXTURE_SIZE_LARGE ? texture : null;
    }

    WebCall Request(string path, string field, int id)
    {
        RequestsSent++;
        var call = WebCall.Post(EditorNet.Address(path), new WebForm().Add(field, id));
        call.Headers[GameDefine.TOKEN_NAME] = mToken() ?? "";
        return call;
    }

    public IEnumerator<Wait> requestCollectData(ModelTextureRenderData request)
    {
        var call = Request("/vorane-lobby/lobby/texture/getTexturePublish", "publishId", request.mId);
        yield return call.Send();
        if (call.Outcome != WebOutcome.Success || EditorNet.Read<SCHttpGetTexturePublish>(call.Text)?.data?.texturePublish is not { } record)
        {
            Log.Warning($"getTexturePublish {request.mId}: {call.Outcome} {call.Status} {call.Error}");
            yield break;
        }

        yield return Wait.For(downloadFile(request, record.url, record.imageUrl, request.mTextureType, record.publishId, record.name));
    }

    public IEnumerator<Wait> requestUploadData(ModelTextureRenderData request)
    {
        var call = Request("/vorane-lobby/lobby/texture/getTexture", "textureId", request.mId);
        yield return call.Send();
        if (call.Outcome != WebOutcome.Success || EditorNet.Read<SCHttpGetTexture>(call.Text)?.data?.textureResource is not { } record)
        {
            Log.Warning($"getTexture {request.mId}: {call.Outcome} {call.Status} {call.Error}");
            yield break;
        }

        yield return Wait.For(downloadFile(request, record.url, record.imageUrl, request.mTextureType, record.textureId, record.name));
    }

    /// <summary>
    /// Fetches both pictures; only a large copy that decodes at its size is kept and applied. Its files are written only under a
    /// plain name; the texture is applied either way.
    /// </summary>
    public IEnumerator<Wait> downloadFile(ModelTextureRenderData request, string? url, string? imageUrl, TEXTURECELLDATATYPE type, int id, string? fileName)
    {
        if (string.IsNullOrEmpty(url) || string.IsNullOrEmpty(imageUrl)) yield break;
        var key = KeyOf(type, id);
        var large = WebCall.Get(url);
        yield return large.Send();
        if (large.Outcome != WebOutcome.Success || Decoded(large.Bytes) is not { } texture)
        {
            Log.Warning($"The texture at {url} was refused: {large.Outcome} {large.Status}");
            yield break;
        }

        var normal = WebCall.GetImage(imageUrl);
        yield return normal.Send();
        if (normal.Outcome != WebOutcome.Success || normal.Image is not { } image)
        {
            Log.Warning($"The texture at {imageUrl} was refused: {normal.Outcome} {normal.Status}");
            yield break;
        }

        if (fileName is not null && TextureNames.IsUsable(fileName)) createDownloadFile(key + fileName, large.Bytes, image);
        mTextureDic[key] = new(null) { mTexture = texture };
        if (request.mRender.Exists()) request.mRender.TextureOverride = texture;
    }

    public static void createDownloadFile(string fileName, byte[] urlBytes, Texture imageTexture) =>
        EditorTextureManager.WriteDownload(fileName, urlBytes, imageTexture);
}

/// <summary>One shape waiting for its texture.</summary>
public sealed record ModelTextureRenderData(Renderer mRender, string mFileNamePrefix, TEXTURECELLDATATYPE mTextureType, int mId);

/// <summary>A cached texture: the file it is read from, and the texture once read.</summary>
public sealed class ModelTextureSaveData(string? path)
{
    public string? mPath = path;
    public Texture? mTexture;
}

public sealed class SCHttpGetTextureData
{
    public SCHttpTextureResources? textureResource;
}

public sealed class SCHttpGetTexture : SCHttpReply<SCHttpGetTextureData>;

public sealed class SCHttpGetTexturePublishData
{
    public SCHttpTexturePublishes? texturePublish;
}

public sealed class SCHttpGetTexturePublish : SCHttpReply<SCHttpGetTexturePublishData>;
