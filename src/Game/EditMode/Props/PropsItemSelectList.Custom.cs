namespace Chimetown.Game.EditMode;

/// <summary>
/// The player's own models as props: their uploads, numbered from 2000, then the models they collected, fetched each time the
/// picker's 我的模型 opens, with the previews their cells show.
/// </summary>
public sealed partial class PropsItemSelectList
{
    public const int FirstCustomId = 2000;

    public readonly Dictionary<int, PropCustomItemSelect> mCustomItemMap = [];
    public readonly EditorModelParser mEditorModelParser = MakeParser();
    public readonly PropsItemNet mPropsItemNet = new();
    public readonly List<EditorModelPublicData> mPublicModelData = [];
    public readonly List<EditorModelPrivateData> mPrivateUploadData = [];

    /// <summary>The previews of the listed models, by their file names; fetched once while the world lives.</summary>
    readonly Dictionary<string, Texture> customPictures = [];

    bool refreshing;

    static EditorModelParser MakeParser()
    {
        EditorModelParser parser = new();
        parser.init(PropsItemNet.PropModelPath);
        return parser;
    }

    public PropsItemNet getPropsItemNet() => mPropsItemNet;

    public Dictionary<int, PropCustomItemSelect> getCustomItemMap() => mCustomItemMap;

    public PropCustomItemSelect? getCustomPropItem(int id) => mCustomItemMap.GetValueOrDefault(id);

    public static bool IsCustomId(int id) => id >= FirstCustomId && id < FirstCustomId + 1000;

    /// <summary>The model kept for an entry, or none when it is not on this machine yet (or its file was damaged and put aside).</summary>
    public EditorModeData? getModelData(int id) => getCustomPropItem(id) is { } entry ? getModelData(entry.FileName) : null;

    public EditorModeData? getModelData(string name) => mEditorModelParser.getEditorModel(name);

    /// <summary>Refreshes the models from the server, then calls back; one refresh at a time.</summary>
    public void updateCustomItemData(Action? callBack)
    {
        if (refreshing) return;
        Run(getPropItemInfo(callBack));
    }

    public const string NoAccountHint = "还没有登录分享账号，所以这里没有你的模型。\n登录方法：按 Esc 打开菜单，点「系统设置」，再点「分享账号」。",
        NoServerHint = "连不上服务器，暂时拿不到你的模型。请稍后再打开这一页试试。",
        FetchingHint = "正在取你的模型……",
        NoModelsHint = "还没有上传或收藏的模型。在捏模型（F6）里做一个，上传后就会出现在这里。";

    /// <summary>What the 我的模型 tab says in place of models: no account, no server, still fetching or none yet; null when it lists some.</summary>
    public string? CustomHint => !PropsItemNet.checkLogin() ? NoAccountHint
        : refreshing ? FetchingHint
        : !mPropsItemNet.checkToken() ? NoServerHint
        : mCustomItemMap.Count == 0 ? NoModelsHint
        : null;

    IEnumerator<Wait> getPropItemInfo(Action? callBack)
    {
        if (!PropsItemNet.checkLogin())
        {
            mCustomItemMap.Clear();
            callBack?.Invoke();
            yield break;
        }

        refreshing = true;
        if (!mPropsItemNet.checkToken()) yield return Wait.For(mPropsItemNet.requestToken());
        if (!mPropsItemNet.checkToken())
        {
            refreshing = false;
            mCustomItemMap.Clear();
            callBack?.Invoke();
            yield break;
        }

        yield return Wait.For(mPropsItemNet.getCollectionData(mPublicModelData));
        yield return Wait.For(mPropsItemNet.getPrivateMenuData(mPrivateUploadData));
        mCustomItemMap.Clear();
        var id = FirstCustomId;
        foreach (var upload in mPrivateUploadData)
            mCustomItemMap[id] = new() { mId = id++, mPrefabId = upload.prefabId, mName = upload.name ?? "", mUrl = upload.url, mImageUrl = upload.imageUrl };
        foreach (var collected in mPublicModelData)
        {
            mCustomItemMap[id] = new()
            {
                mId = id++, mPrefabId = collected.publishId, mName = collected.name ?? "", mUrl = collected.url, mImageUrl = collected.imageUrl, mCollected = true,
            };
        }

        refreshing = false;
        callBack?.Invoke();
        foreach (var entry in mCustomItemMap.Values) yield return Wait.For(FetchPicture(entry, callBack));
    }

    IEnumerator<Wait> FetchPicture(PropCustomItemSelect entry, Action? shown)
    {
        if (customPictures.ContainsKey(entry.FileName) || string.IsNullOrEmpty(entry.mImageUrl)) yield break;
        var call = WebCall.GetImage(entry.mImageUrl);
        yield return call.Send();
        if (call.Outcome != WebOutcome.Success || call.Image is not { } picture) yield break;
        picture.Smooth = false;
        customPictures[entry.FileName] = picture;
        shown?.Invoke();
    }

    public Texture? CustomPicture(int id) => getCustomPropItem(id) is { } entry ? customPictures.GetValueOrDefault(entry.FileName) : null;
}
