namespace Chimetown.Game.Sharing;

/// <summary>A model offered as a prop under the picker's 我的模型: one of the player's uploads or a model they collected.</summary>
public sealed class PropCustomItemSelect
{
    public int mId;

    /// <summary>The server's id: an upload's prefab id, a collected model's publish id.</summary>
    public int mPrefabId;
    public string mName = "";
    public string? mUrl;
    public string? mImageUrl;

    /// <summary>Whether it is a collected model; an upload and a published model may share a number.</summary>
    public bool mCollected;

    /// <summary>
    /// The name its file is kept under, by kind and server id, so that two models of one name stay two models and no server name
    /// becomes a path.
    /// </summary>
    public string FileName => (mCollected ? "Public-" : "Private-") + mPrefabId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>
/// The build mode's client for the player's models: a token of its own, the lists of uploaded and collected models, and the
/// download of a model's file when it is placed. The token is the account's: a change of account makes it fetch another.
/// </summary>
public sealed class PropsItemNet
{
    /// <summary>Where the build mode keeps the files of the models it places, apart from the model editor's.</summary>
    public static readonly string PropModelPath = GameDefine.MODEL_DOWNLOAD_PATH + "Props/";

    public string? mToken;
    string? tokenAccount;

    public static bool checkLogin() => !string.IsNullOrEmpty(SettingManager.yuaidhi);

    public bool checkToken() => !string.IsNullOrEmpty(mToken) && tokenAccount == (SettingManager.yuaidhi ?? "");

    /// <summary>The token while it belongs to the account signed in now; none after a change of account.</summary>
    public string? getToken() => checkToken() ? mToken : null;

    public IEnumerator<Wait> requestToken()
    {
        var account = SettingManager.yuaidhi ?? "";
        var call = WebCall.Post(EditorNet.Address(EditorNet.VerifyPath), new WebForm().Add("accountId", account));
        yield return call.Send();
        if (call.Outcome == WebOutcome.ConnectionFailure)
        {
            Log.Warning($"The props list got no token: {call.Error}");
            yield break;
        }

        if (EditorNet.Read<SCHttpVerify>(call.Text)?.data?.token is { Length: > 0 } token) (mToken, tokenAccount) = (token, account);
    }

    WebCall Request(string path)
    {
        var call = WebCall.Post(EditorNet.Address(path), EditorModelNet.creatWWWForm());
        call.Headers[GameDefine.TOKEN_NAME] = mToken ?? "";
        return call;
    }

    public IEnumerator<Wait> getCollectionData(List<EditorModelPublicData> modelDataList)
    {
        var call = Request("/vorane-lobby/lobby/prefab/getCollectList");
        yield return call.Send();
        if (call.Outcome != WebOutcome.Success)
        {
            Log.Warning($"收藏列表数据拉取失败{call.Status} {call.Error}");
            yield break;
        }

        modelDataList.Clear();
        modelDataList.AddRange(analysisGetCollectionDataMsg(call.Text) ?? []);
    }

    public IEnumerator<Wait> getPrivateMenuData(List<EditorModelPrivateData> modelDataList)
    {
        var call = Request("/vorane-lobby/lobby/prefab/userSearch");
        yield return call.Send();
        if (call.Outcome != WebOutcome.Success)
        {
            Log.Warning($"个人上传列表数据拉取失败{call.Status} {call.Error}");
            yield break;
        }

        modelDataList.Clear();
        modelDataList.AddRange(analysisGetPrivateMenuDataMsg(call.Text) ?? []);
    }

    /// <summary>Fetches a model's file under its entry's file name; only a whole model is written, so an older copy stays otherwise.</summary>
    public IEnumerator<Wait> downloadFile(string? url, string name)
    {
        if (string.IsNullOrEmpty(url) || !TextureNames.IsUsable(name)) yield break;
        var call = WebCall.Get(url);
        yield return call.Send();
        if (call.Outcome != WebOutcome.Success || !EditorModelNet.IsWhole(call.Bytes, GameDefine.JSON))
        {
            Log.Warning($"The model at {url} could not be fetched: {call.Outcome} {call.Status}");
            yield break;
        }

        DataFolder.Write(PropModelPath + name + GameDefine.JSON, call.Bytes);
    }

    public static List<EditorModelPublicData>? analysisGetCollectionDataMsg(string text) => EditorModelNetUtility.analysisGetCollectionDataMsg(text);

    public static List<EditorModelPrivateData>? analysisGetPrivateMenuDataMsg(string text) => EditorModelNetUtility.analysisGetPrivateMenuDataMsg(text);
}
