namespace Chimetown.Game.Objects;

/// <summary>
/// Models that players built in the model editor, placed as props: built of the editor's shapes from the model's file, fetched
/// first when it is not on this machine, with the shapes' user textures arriving in the background from one downloader a world.
/// </summary>
public sealed partial class DeskObjManager
{
    public const string LoadFailed = "Load failed";

    public DownloadModelTexture? mDownloadModelTexture;

    /// <summary>Places user model <paramref name="id"/> under a parent, now when its file is here, else after fetching it.</summary>
    public void loadObj(Transform parentTrm, int id, Action<SceneObject, int>? callback)
    {
        if (PropsItemSelectList.Instance?.getModelData(id) is { } data)
        {
            var made = createModel(data, parentTrm);
            callback?.Invoke(made, id);
            return;
        }

        Run(loadNetPropModel(parentTrm, id, callback));
    }

    public IEnumerator<Wait> loadNetPropModel(Transform parentTrm, int id, Action<SceneObject, int>? callback)
    {
        if (PropsItemSelectList.Instance is not { } list || list.getCustomPropItem(id) is not { } entry) yield break;
        yield return Wait.For(list.mPropsItemNet.downloadFile(entry.mUrl, entry.FileName));
        if (list.getModelData(id) is not { } data || !parentTrm.Owner.Exists())
        {
            SystemManager.Instance.OrNull()?.AddSystemMessage(Localize.FindMessage(LoadFailed), 3);
            yield break;
        }

        var made = createModel(data, parentTrm);
        callback?.Invoke(made, id);
    }

    /// <summary>
    /// Builds a model 2 m before the player and 1 m up, facing their way: a root named after the model with one shape for each
    /// part of a known shape, posed as the file says; a part of an unknown shape is left out.
    /// </summary>
    public SceneObject createModel(EditorModeData data, Transform parent)
    {
        if (mDownloadModelTexture is null)
        {
            var props = PropsItemSelectList.Instance?.mPropsItemNet;
            mDownloadModelTexture = new();
            mDownloadModelTexture.init(() => props?.getToken());
            Run(mDownloadModelTexture.startDownload());
        }

        SceneObject root = new(data.mItemName);
        foreach (var part in data.mModelMessage)
        {
            var path = GameDefine.ModelPathByName(part.mResName);
            if (path.Length == 0 || Assets.Load<Template>(path) is not { } template)
            {
                Log.Warning($"The model \"{data.mItemName}\" has a part of no known shape, \"{part.mResName}\", which is left out.");
                continue;
            }

            var shape = template.Copy(root.Transform);
            (shape.Transform.LocalPosition, shape.Transform.LocalEulerAngles, shape.Transform.LocalScale) = (part.mLocalPosition, part.mLocalEulerAngles, part.mLocalScale);
            if (shape.Get<Renderer>() is { } renderer) mDownloadModelTexture.addDownloadData(renderer, part.mTextureType, part.mId);
        }

        parent.Owner.Adopt(root);
        if (SystemManager.Instance.OrNull()?.m_Charactertransform is { } player)
        {
            root.Transform.Position = player.Position + (2 * player.Forward) + Vector3.Up;
            root.Transform.Rotation = player.Rotation;
        }

        return root;
    }
}
