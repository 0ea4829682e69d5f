namespace Chimetown.Game.ModelEditor;

/// <summary>
/// The model editor's client of the user-content server: uploads a local model and publishes it, lists the published models a
/// page at a time, the player's uploads, collected and liked models, sends likes and collects, downloads shared files and
/// pictures, and fetches the player's textures for the texture window. Every call is a routine that the main layout runs; what
/// the player should read goes to the layout's message window. A reply counts only with HTTP success; a downloaded model or
/// picture only when it reads as one.
/// </summary>
public sealed class EditorModelNet(EditorModelLayoutEditorModel layout) : EditorNet
{
    public const string UploadFailed = "上传失败", Uploaded = "上传成功", UploadFirst = "请先上传再发布", PublishFailed = "发布失败", Published = "发布成功";
    public const string ListFailed = "拉取失败", AlreadyLiked = "已经点过赞了~~~", AlreadyCollected = "已经点过收藏了~~~";

    public EditorModelLayoutEditorModel mEditorModelLayout = layout;

    const string Lobby = "/vorane-lobby/lobby/";

    void Tip(string text) => mEditorModelLayout.getTipWindow()?.showTip(text, true);

    public static bool checkLogin() => !string.IsNullOrEmpty(SettingManager.yuaidhi);

    public static WebForm creatWWWForm() => new WebForm().Add("aaa", "aaa");

    WebCall Request(string path, WebForm form) => creatWebRequest(Address(path), form);

    static bool Succeeded(WebCall call, string what)
    {
        if (call.Outcome == WebOutcome.Success) return true;
        Log.Warning($"{what}{call.Status} {call.Error}");
        return false;
    }

    /// <summary>
    /// Sends a local model's file and preview; on success both move to the download folder under "0$id$name" and the model is
    /// published. A name from the server is used for the files only when it is a plain name; otherwise the local one is kept.
    /// </summary>
    public IEnumerator<Wait> uploadFiles(string fileName, Action<EditorModelPrivateData>? uploadCallBack, Action<SCHttpPublishModelData>? publishCallBack)
    {
        var (jsonPath, pngPath) = (GameDefine.MODEL_LOCAL_PATH + fileName + GameDefine.JSON, GameDefine.MODEL_LOCAL_PATH + fileName + GameDefine.PNG);
        EditorModelParser.FinishCutOffPairs(GameDefine.MODEL_LOCAL_PATH);
        var json = EditorModelParser.NameProblem(fileName) is null ? DataFolder.Read(jsonPath) : null;
        var png = json is null ? null : DataFolder.Read(pngPath);
        if (json is null || png is null)
        {
            Log.Warning($"The model \"{fileName}\" has no file or no preview to upload.");
            Tip(UploadFailed);
            yield break;
        }

        var form = creatWWWForm().Add("userName", SettingManager.yuaidhi ?? "").Add("fileName", fileName).Add("prefabId", 0)
            .AddFile("files", json, fileName + GameDefine.JSON, "application/json").AddFile("image", png, fileName + GameDefine.PNG, "image/png");
        var call = Request("/vorane-upload/upload/uploadPrefab", form);
        yield return call.Send();
        var data = Succeeded(call, "上传失败: ") ? EditorModelNetUtility.analysisUploadMsg(call.Text) : null;
        if (data is null || data.prefabId <= 0)
        {
            Tip(UploadFailed);
            yield break;
        }

        Tip(Uploaded);
        var name = PlainName(data.name) ?? fileName;
        data.name = name;
        EditorModelFileDataJson jsonData = new(GameDefine.INVALID_ID, data.prefabId, name);
        EditorModelFileDataPNG pngData = new(GameDefine.INVALID_ID, data.prefabId, name);
        mEditorModelLayout.moveFileToDownloadFile(jsonPath, jsonData);
        mEditorModelLayout.moveFileToDownloadFile(pngPath, pngData);
        uploadCallBack?.Invoke(data);
        mEditorModelLayout.publishFiles(jsonData, pngData, publishCallBack);
    }

    /// <summary>A name that may stand in a shared model's file name: a plain name without "$", or none.</summary>
    public static string? PlainName(string? name) => name is not null && EditorModelParser.NameProblem(name) is null ? name : null;

    public IEnumerator<Wait> publishFiles(EditorModelFileDataBase jsonData, EditorModelFileDataBase pngData, Action<SCHttpPublishModelData>? callBack)
    {
        if (jsonData.mPrefabId == GameDefine.INVALID_ID)
        {
            Tip(UploadFirst);
            yield break;
        }

        var call = Request(Lobby + "prefab/publish", creatWWWForm().Add("prefabId", jsonData.mPrefabId).Add("publishId", 0));
        yield return call.Send();
        if (!Succeeded(call, "发布失败: "))
        {
            Tip(PublishFailed);
            yield break;
        }

        if (EditorModelNetUtility.analysisPublishMsg(call.Text) is not { } data) yield break;
        if (data.prefabPublish is not { publishId: > 0 } publish)
        {
            Tip(PublishFailed);
            yield break;
        }

        Tip(Published);
        var name = PlainName(publish.name) ?? jsonData.mName;
        var prefabId = data.prefabId > 0 ? data.prefabId : jsonData.mPrefabId;
        mEditorModelLayout.renameFileAtDownloadFile(jsonData, new EditorModelFileDataJson(publish.publishId, prefabId, name));
        mEditorModelLayout.renameFileAtDownloadFile(pngData, new EditorModelFileDataPNG(publish.publishId, prefabId, name));
        callBack?.Invoke(data);
    }

    public IEnumerator<Wait> getPublishList(int beginIndex, int length, Action<List<EditorModelPublicData>> succeedCallBack, Action? loadingCallBack)
    {
        var call = Request(Lobby + "prefab/publishSearch", creatWWWForm().Add("title", "").Add("beginIndex", beginIndex).Add("length", length));
        loadingCallBack?.Invoke();
        yield return call.Send();
        List<EditorModelPublicData> list = [];
        if (Succeeded(call, "拉取失败: ")) list.AddRange(EditorModelNetUtility.analysisGetPublicDataMsg(call.Text) ?? []);
        else Tip(ListFailed);
        succeedCallBack(list);
    }

    public IEnumerator<Wait> getPrivateMenuData(List<EditorModelPrivateData> modelDataList, Action<List<EditorModelPrivateData>>? callBack, Action? loadingCallBack)
    {
        var call = Request(Lobby + "prefab/userSearch", creatWWWForm());
        loadingCallBack?.Invoke();
        yield return call.Send();
        if (Succeeded(call, "个人上传列表数据拉取失败"))
        {
            modelDataList.Clear();
            modelDataList.AddRange(EditorModelNetUtility.analysisGetPrivateMenuDataMsg(call.Text) ?? []);
        }

        callBack?.Invoke(modelDataList);
    }

    public IEnumerator<Wait> getCollectionData(Action<List<EditorModelPublicData>>? callBack, Action? loadingCallBack) =>
        MarkedList("prefab/getCollectList", "收藏列表数据拉取失败", EditorModelNetUtility.analysisGetCollectionDataMsg, callBack, loadingCallBack);

    public IEnumerator<Wait> getLikeDataList(Action<List<EditorModelPublicData>>? callBack, Action? loadingCallBack) =>
        MarkedList("prefab/getLikeList", "点赞列表数据拉取失败", EditorModelNetUtility.analysisGetLikeDataMsg, callBack, loadingCallBack);

    IEnumerator<Wait> MarkedList(string path, string failure, Func<string, List<EditorModelPublicData>?> parse, Action<List<EditorModelPublicData>>? callBack,
        Action? loadingCallBack)
    {
        var call = Request(Lobby + path, creatWWWForm());
        loadingCallBack?.Invoke();
        yield return call.Send();
        List<EditorModelPublicData> list = [];
        if (Succeeded(call, failure)) list.AddRange(parse(call.Text) ?? []);
        callBack?.Invoke(list);
    }

    public IEnumerator<Wait> likeFile(int publishId, bool like)
    {
        var call = Request(Lobby + "prefab/like", creatWWWForm().Add("publishId", publishId).Add("LikeEnum", like ? "LIKE" : "CANCEL"));
        yield return call.Send();
        if (Succeeded(call, "点赞失败") && !EditorModelNetUtility.analysisLikeMsg(call.Text)) Tip(AlreadyLiked);
    }

    public IEnumerator<Wait> collectFile(int publishId, bool collected)
    {
        var call = Request(Lobby + "prefab/collect", creatWWWForm().Add("publishId", publishId).Add("collectType", collected ? 0 : 1));
        yield return call.Send();
        if (Succeeded(call, "收藏失败") && !EditorModelNetUtility.analysisCollectMsg(call.Text)) Tip(AlreadyCollected);
    }

    public IEnumerator<Wait> loadSelfUploadList(Action<SCHttpUserSearch?> callBack)
    {
        var call = Request(Lobby + "texture/userSearch", creatWWWForm());
        yield return call.Send();
        if (call.Outcome == WebOutcome.ConnectionFailure) Log.Warning($"texture userSearch: {call.Error}");
        else callBack(call.Outcome == WebOutcome.Success ? EditorModelNetUtility.analysisGetTextureUploadDataMsg(call.Text) : null);
    }

    public IEnumerator<Wait> loadCollectList(Action<SCHttpCollectList?> callBack)
    {
        var call = Request(Lobby + "texture/getCollectList", new WebForm());
        yield return call.Send();
        if (call.Outcome == WebOutcome.ConnectionFailure) Log.Warning($"texture getCollectList: {call.Error}");
        else callBack(call.Outcome == WebOutcome.Success ? EditorModelNetUtility.analysisGetTexturePublishesDataMsg(call.Text) : null);
    }

    /// <summary>
    /// Fetches a shared file into a folder under its record's name. A model must read as a whole model and a picture must decode;
    /// otherwise nothing is written, so an older file of that name stays as it was.
    /// </summary>
    public static IEnumerator<Wait> downloadFile(string url, string headPath, EditorModelFileDataBase fileNameData, Action? succeedCallBack)
    {
        var call = WebCall.Get(url);
        yield return call.Send();
        if (!Succeeded(call, "下载失败: ") || !IsWhole(call.Bytes, fileNameData.mFormat)) yield break;
        DataFolder.Write(EditorModelUtility.createFilPath(headPath, fileNameData.mFullFileName), call.Bytes);
        succeedCallBack?.Invoke();
    }

    /// <summary>Whether downloaded bytes are what their file is meant to hold.</summary>
    public static bool IsWhole(byte[] bytes, string format)
    {
        if (format == GameDefine.PNG) return new Texture(1, 1).TryDecode(bytes);
        if (EditorModelParser.Parse(System.Text.Encoding.UTF8.GetString(bytes), out var problem) is not null) return true;
        Log.Warning($"A downloaded model was refused: {problem}");
        return false;
    }

    /// <summary>A 128 × 128 picture from the server; an error page or a picture of another size is refused.</summary>
    public static IEnumerator<Wait> downloadTexture(string url, Action<Texture> callBack)
    {
        var call = WebCall.GetImage(url);
        yield return call.Send();
        if (call.Outcome == WebOutcome.Success && call.Image is { } image && (image.Width, image.Height) == GameDefine.TEXTURE_SIZE_LARGE)
        {
            image.Smooth = false;
            callBack(image);
        }
        else
        {
            Log.Warning($"{url} gave no texture: {call.Outcome} {call.Error}");
        }
    }

    /// <summary>A picture from the data folder or the server, shown whole in the image; a failure leaves the image as it was.</summary>
    public static IEnumerator<Wait> loadPreviewImageByWWW(string? path, Picture? image)
    {
        if (string.IsNullOrEmpty(path) || image is null) yield break;
        Texture? picture = null;
        if (path.StartsWith("http", StringComparison.Ordinal))
        {
            var call = WebCall.GetImage(path);
            yield return call.Send();
            if (call.Outcome == WebOutcome.Success) picture = call.Image;
        }
        else if (DataFolder.Read(path) is { } bytes)
        {
            // A picture of the data folder that does not decode is damaged: it is reported and kept aside, and the row shows none.
            Texture read = new(1, 1);
            if (read.TryDecode(bytes)) picture = read;
            else DataFolder.KeepAside(path, "it is no picture.");
        }

        if (picture is null)
        {
            Log.Warning("加载预览图片失败");
            yield break;
        }

        if (!image.Exists()) yield break;
        picture.Smooth = false;
        image.Sprite = new TextureSprite(picture, keepShape: true);
        image.Color = Color.White;
    }
}
