namespace Chimetown.Game.TexturePainter;

/// <summary>
/// The painter's client of the user-content server: uploads and publishes a texture, lists the published ones a page at a time,
/// the player's own, collected and liked ones, likes and collects, and fetches pictures. Each call is a routine that the painter
/// runs; what the player should read goes to the tip callback. A reply counts only with HTTP success and its <c>data</c>, and
/// a picture only with HTTP success and the size it should have; anything else takes the call's failure path.
/// </summary>
public sealed class EditorTextureNet : EditorNet
{
    public const string NoTokenTip = "请联网后重新打开页面";
    public const string UploadedTip = "上传成功";
    public const string BadReplyTip = "服务器的回复有误，请稍后再试";

    public Action<string>? mTextureListTipAC;

    public void setTextureListTipAC(Action<string> callBack) => mTextureListTipAC = callBack;

    void Tip(string text) => mTextureListTipAC?.Invoke(text);

    bool HasToken()
    {
        if (!string.IsNullOrEmpty(mToken)) return true;
        Tip(NoTokenTip);
        return false;
    }

    static string ConnectionTip => Localize.FindMessage("Unable to connect to the server.");

    /// <summary>Posts a form and reads the answer's data; null, with a tip or a log line, when there is none to read.</summary>
    IEnumerator<Wait> Post<TReply, TData>(string path, WebForm form, Action<TReply, TData> done, bool quiet = false)
        where TReply : SCHttpReply<TData> where TData : class
    {
        var call = creatWebRequest(Address(path), form);
        yield return call.Send();
        if (call.Outcome == WebOutcome.ConnectionFailure)
        {
            Log.Warning($"{path}: {call.Error}");
            if (!quiet) Tip(ConnectionTip);
            yield break;
        }

        if (call.Outcome != WebOutcome.Success || Read<TReply>(call.Text) is not { data: { } data } reply)
        {
            Log.Warning($"{path} answered {call.Status}: {call.Error ?? call.Text}");
            if (!quiet) Tip(BadReplyTip);
            yield break;
        }

        done(reply, data);
    }

    /// <summary>Sends the texture's 4× copy and its 32 × 32 picture; both must be on disk.</summary>
    public IEnumerator<Wait> uploadTexture(string fileName, int textureId, Action<SCHttpUploadTextureData> callBack)
    {
        if (!HasToken()) yield break;
        var large = DataFolder.Read(GameDefine.TEXTURE_SAVE_PATH_LARGE + fileName + GameDefine.PNG);
        var normal = DataFolder.Read(GameDefine.TEXTURE_SAVE_PATH + fileName + GameDefine.PNG);
        if (large is null || normal is null)
        {
            Log.Warning("没有找到相对应的图片");
            yield break;
        }

        var form = new WebForm().AddFile("file", large, fileName + GameDefine.PNG, "image/png").AddFile("image", normal, fileName + GameDefine.PNG, "image/png")
            .Add("name", fileName);
        if (textureId > 0) form.Add("textureId", textureId);
        var uploaded = false;
        yield return Wait.For(Post<SCHttpUploadTexture, SCHttpUploadTextureData>("/vorane-upload/upload/uploadTexture", form, (_, data) =>
        {
            if (data.textureId <= 0) return;
            uploaded = true;
            callBack(data);
        }));
        if (uploaded) Tip(UploadedTip);
    }

    public IEnumerator<Wait> publishTexture(int textureId, int publishId, Action<SCHttpPublishTexture> callBack)
    {
        if (!HasToken()) yield break;
        var form = new WebForm().Add("textureId", textureId);
        if (publishId > 0) form.Add("publishId", publishId);
        yield return Wait.For(Post<SCHttpPublishTexture, SCHttpPublishTextureData>("/vorane-lobby/lobby/texture/publish", form, (reply, _) => callBack(reply)));
    }

    public IEnumerator<Wait> requestPublishList(int beginIndex, int length, Action<SCHttpPublishSearch> callBack)
    {
        if (!HasToken()) yield break;
        var form = new WebForm().Add("beginIndex", beginIndex).Add("length", length);
        yield return Wait.For(Post<SCHttpPublishSearch, SCHttpPublishSearchData>("/vorane-lobby/lobby/texture/publishSearch", form, (reply, _) => callBack(reply)));
    }

    public IEnumerator<Wait> requestSelfUploadFileList(Action<SCHttpUserSearch> callBack)
    {
        if (!HasToken()) yield break;
        yield return Wait.For(Post<SCHttpUserSearch, SCHttpUserSearchData>("/vorane-lobby/lobby/texture/userSearch", new WebForm().Add("aaa", "aaa"),
            (reply, _) => callBack(reply)));
    }

    public IEnumerator<Wait> getCollectList(Action<SCHttpCollectList> callBack) =>
        Post<SCHttpCollectList, SCHttpCollectListData>("/vorane-lobby/lobby/texture/getCollectList", new WebForm(), (reply, _) => callBack(reply), quiet: true);

    public IEnumerator<Wait> getLikeList(Action<SCHttpLikeList> callBack) =>
        Post<SCHttpLikeList, SCHttpPublishSearchData>("/vorane-lobby/lobby/texture/getLikeList", new WebForm(), (reply, _) => callBack(reply), quiet: true);

    public IEnumerator<Wait> like(int publishId, LIKE_TYPE type, Action<int, LIKE_TYPE, bool> callBack)
    {
        if (!HasToken()) yield break;
        var form = new WebForm().Add("publishId", publishId).Add("likeEnum", type == LIKE_TYPE.LIKE ? "LIKE" : "CANCEL");
        yield return Wait.For(Post<SCHttpLike, SCHttpMarkData>("/vorane-lobby/lobby/texture/like", form, (_, data) =>
        {
            if (data.status) callBack(publishId, type, true);
            else Log.Info(FormattableString.Invariant($"点赞失败,publishId:{publishId}"));
        }));
    }

    public IEnumerator<Wait> collect(int publishId, COLLECT_TYPE type, Action<COLLECT_TYPE, SCHttpCollect> callBack)
    {
        if (!HasToken()) yield break;
        var form = new WebForm().Add("publishId", publishId).Add("collectType", (int)type);
        yield return Wait.For(Post<SCHttpCollect, SCHttpMarkData>("/vorane-lobby/lobby/texture/collect", form, (reply, _) => callBack(type, reply)));
    }

    /// <summary>A picture from the server, of the size asked for; an error page or a picture of another size is refused.</summary>
    public IEnumerator<Wait> downloadTexture(string url, (int x, int y) size, Action<Texture> callBack)
    {
        var call = WebCall.GetImage(url);
        yield return call.Send();
        if (Picture(call, size) is { } picture) callBack(picture);
    }

    Texture? Picture(WebCall call, (int x, int y) size)
    {
        if (call.Outcome == WebOutcome.Success && call.Image is { } image && image.Width == size.x && image.Height == size.y)
        {
            image.Smooth = false;
            return image;
        }

        Log.Warning($"{call.Address} gave no picture of {size.x} x {size.y}: {call.Outcome} {call.Error}");
        Tip(call.Outcome == WebOutcome.ConnectionFailure ? ConnectionTip : BadReplyTip);
        return null;
    }

    /// <summary>The large picture's file as it is, then the 32 × 32 picture, for a download to keep.</summary>
    public IEnumerator<Wait> downloadTextureSave(string url, string imageUrl, Action<byte[], Texture> callBack)
    {
        var large = WebCall.GetImage(url);
        yield return large.Send();
        if (Picture(large, GameDefine.TEXTURE_SIZE_LARGE) is null) yield break;
        var normal = WebCall.GetImage(imageUrl);
        yield return normal.Send();
        if (Picture(normal, GameDefine.TEXTURE_SIZE) is { } picture) callBack(large.Bytes, picture);
    }
}
