namespace Chimetown.Game.TexturePainter;

/// <summary>
/// The player's painted textures, on disk and in memory: each is a 32 × 32 PNG with its 128 × 128 copy of the same name, and
/// nothing else. Also keeps what the list windows had from the server: collected and liked textures and the pictures fetched.
/// </summary>
public sealed class EditorTextureManager
{
    public readonly Dictionary<string, Texture?[]> mTextureDic = [];

    /// <summary>The names in the order the folder lists them, which is the order of the list window.</summary>
    readonly List<string> order = [];

    public List<SCHttpTexturePublishes>? mCollectList;
    public List<int>? mLikeList;
    public readonly Dictionary<int, Texture> mPublishTexDic = [];
    public readonly Dictionary<int, Texture> mUploadTexDic = [];

    static string NormalPath(string name) => GameDefine.TEXTURE_SAVE_PATH + name + GameDefine.PNG;

    static string LargePath(string name) => GameDefine.TEXTURE_SAVE_PATH_LARGE + name + GameDefine.PNG;

    /// <summary>A name that is one plain file name; anything else touches no file.</summary>
    static bool Plain(string name) => name is not ("" or "." or "..") && !name.Contains('/') && !name.Contains('\\') && DataFolder.IsSafeName(name);

    /// <summary>
    /// Loads every texture of the folder. A file that is damaged, cut short, of another size or no PNG at all is reported and kept
    /// aside; the others load.
    /// </summary>
    public void loadAllTextureFile()
    {
        foreach (var file in DataFolder.List(GameDefine.TEXTURE_SAVE_PATH, "*" + GameDefine.PNG))
        {
            var name = file[..^GameDefine.PNG.Length];
            if (!Plain(name) || mTextureDic.ContainsKey(name)) continue;
            var size = GameDefine.TEXTURE_SIZE;
            if (GameUtility.getTextureFromFile(NormalPath(name), size.x, size.y) is not { } normal) continue;
            mTextureDic[name] = [normal, null];
            order.Add(name);
        }

        foreach (var file in DataFolder.List(GameDefine.TEXTURE_SAVE_PATH_LARGE, "*" + GameDefine.PNG))
        {
            var name = file[..^GameDefine.PNG.Length];
            if (!mTextureDic.TryGetValue(name, out var entry)) continue;
            var size = GameDefine.TEXTURE_SIZE_LARGE;
            entry[1] = GameUtility.getTextureFromFile(LargePath(name), size.x, size.y);
        }

        foreach (var name in order) MatchLargeCopy(name);
    }

    /// <summary>
    /// The 4× copy is made from the picture, and a save writes the picture first: a game stopped between the two files, or a copy
    /// lost or kept aside, leaves a copy that is missing or shows the picture before. It is made again from the picture.
    /// </summary>
    void MatchLargeCopy(string name)
    {
        var entry = mTextureDic[name];
        if (entry[0] is not { } normal) return;
        var large = ImageScale4.convertImage(normal, 4);
        if (entry[1] is { } kept && kept.Pixels.AsSpan().SequenceEqual(large.Pixels)) return;
        Log.Info($"The 4× copy of the texture {name} did not match its picture; it is made again.");
        DataFolder.Write(LargePath(name), large.EncodePng());
        entry[1] = large;
    }

    public Texture? getTextureNormal(string fileName) => Slot(fileName, 0);

    public Texture? getTextureLarge(string fileName) => Slot(fileName, 1);

    Texture? Slot(string fileName, int slot)
    {
        if (mTextureDic.TryGetValue(fileName, out var entry)) return entry[slot];
        Log.Info("没有找到图片");
        return null;
    }

    public void removeTextureDic(string fileName)
    {
        if (mTextureDic.Remove(fileName)) order.Remove(fileName);
    }

    public void deleteTextureFile(string fileName)
    {
        if (!Plain(fileName)) return;
        DataFolder.Delete(NormalPath(fileName));
        DataFolder.Delete(LargePath(fileName));
    }

    /// <summary>
    /// Saves a picture under a name: the 32 × 32 file first, then its 4× copy, each written whole beside the old one and then put
    /// in its place, so that a failure leaves the old files as they were. False, with nothing written, for a name it refuses.
    /// </summary>
    public bool createTextureFile(string fileName, Texture texture)
    {
        if (!Plain(fileName) || !TextureNames.IsUsable(fileName)) return false;
        var large = ImageScale4.convertImage(texture, 4);
        DataFolder.Write(NormalPath(fileName), texture.EncodePng());
        DataFolder.Write(LargePath(fileName), large.EncodePng());
        if (!mTextureDic.ContainsKey(fileName)) order.Add(fileName);
        mTextureDic[fileName] = [GameUtility.copyTexture(texture), GameUtility.copyTexture(texture)];
        return true;
    }

    public bool createNormalTextureFile(string fileName, Texture texture)
    {
        if (!Plain(fileName)) return false;
        DataFolder.Write(NormalPath(fileName), texture.EncodePng());
        return true;
    }

    public bool createLargeTextureFile(string fileName, Texture texture)
    {
        if (!Plain(fileName)) return false;
        DataFolder.Write(LargePath(fileName), ImageScale4.convertImage(texture, 4).EncodePng());
        return true;
    }

    /// <summary>Writes a downloaded texture: its 32 × 32 picture as PNG and the large file's bytes as they came.</summary>
    public bool createDownloadFile(string fileName, byte[] urlBytes, Texture imageTexture)
    {
        if (!Plain(fileName)) return false;
        WriteDownload(fileName, urlBytes, imageTexture);
        return true;
    }

    /// <summary>The two files of a downloaded texture, written together so that the cache never holds one without the other.</summary>
    public static void WriteDownload(string fileName, byte[] urlBytes, Texture imageTexture) => FilesTogether.Write(
    [
        (GameDefine.TEXTURE_DOWNLOAD_PATH + fileName + GameDefine.PNG, imageTexture.EncodePng()),
        (GameDefine.TEXTURE_DOWNLOAD_PATH_LARGE + fileName + GameDefine.PNG, urlBytes),
    ]);

    public Dictionary<string, Texture?[]> getTextureDic() => mTextureDic;

    /// <summary>The local textures' names in the list's order.</summary>
    public IReadOnlyList<string> Names => order;

    public void generateCollectList(List<SCHttpTexturePublishes> list) => mCollectList = list;

    public List<SCHttpTexturePublishes>? getCollectList() => mCollectList;

    public int hasCollectData(SCHttpTexturePublishes data) => mCollectList?.FindIndex(each => each.publishId == data.publishId) ?? -1;

    public void addCollectList(SCHttpTexturePublishes data)
    {
        mCollectList ??= [];
        if (hasCollectData(data) < 0) mCollectList.Add(data);
    }

    public void removeCollectList(SCHttpTexturePublishes data)
    {
        var at = hasCollectData(data);
        if (at >= 0) mCollectList!.RemoveAt(at);
    }

    public void generateLikeList(List<SCHttpTexturePublishes> list)
    {
        mLikeList = new(list.Count);
        foreach (var record in list) mLikeList.Add(record.publishId);
    }

    public int hasLikeData(int publishId) => mLikeList?.IndexOf(publishId) ?? -1;

    public void addLikeList(int publishId)
    {
        mLikeList ??= [];
        if (hasLikeData(publishId) < 0) mLikeList.Add(publishId);
    }

    public void removeLikeList(int publishId) => mLikeList?.Remove(publishId);

    public void cleanPublishTexDic() => mPublishTexDic.Clear();

    public void addPublishTexDic(int publishId, Texture tex) => mPublishTexDic.TryAdd(publishId, tex);

    public void addUploadTexDic(int textureId, Texture tex) => mUploadTexDic.TryAdd(textureId, tex);

    public Texture? getTexture(TEXTURECELLDATATYPE type, int id) => type switch
    {
        TEXTURECELLDATATYPE.COLLECT or TEXTURECELLDATATYPE.WORLD => mPublishTexDic.GetValueOrDefault(id),
        TEXTURECELLDATATYPE.LOCALUPLOAD => mUploadTexDic.GetValueOrDefault(id),
        _ => null,
    };
}
