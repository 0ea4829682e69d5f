/*
 * Gives the model client typed shapes for the server's replies, parsers that unwrap them, and a
 * store for the texture window. EditorModelNet hands a body to a parser after HTTP success; the
 * parser reads it into a reply type and takes out the part the caller wants. A body or inner
 * record that is missing comes out as null, or as false for the like and collect marks, so callers
 * need only one check. The texture store is separate from this path: it keeps the last lists
 * handed to it and the pictures by id.
 */
namespace Chimetown.Game.ModelEditor;

/// <summary>One of the player's uploaded models: its server id, its name and where its two files live.</summary>
public sealed class EditorModelPrivateData
{
    /// <summary>
    /// May be null or unfit for a file name; uploadFiles replaces it with a checked name before
    /// passing the record to its callback.
    /// </summary>
    public string? name;
    public string? url;
    public string? imageUrl;
    /// <summary>
    /// uploadFiles accepts only a value above zero, so a reply that leaves the id at its default 0
    /// counts as a failed upload.
    /// </summary>
    public int prefabId;
}

/// <summary>A published model as the lists show it; the counts come as decimal text.</summary>
public sealed class EditorModelPublicData
{
    public string? name;
    public string? url;
    public string? imageUrl;
    public int publishId;
    public int ownerType;
    public string? framerId;
    public int type;
    public string? title;
    public string? likeNumber;
    public string? collectNumber;
    public bool open;
    public long updateTime;
    public long createTime;
}

public sealed class SCHttpUserGetUploadModelData : SCHttpReply<EditorModelPrivateData>;

public sealed class SCHttpPublishModelData
{
    /// <summary>
    /// When this is zero or less, publishFiles keeps the id the local file record already carried.
    /// </summary>
    public int prefabId;
    /// <summary>
    /// publishFiles treats null, or a publishId of zero or less, as a failed publish and renames
    /// nothing.
    /// </summary>
    public EditorModelPublicData? prefabPublish;
}

public sealed class SCHttpUserGetPublishModelData : SCHttpReply<SCHttpPublishModelData>;

public sealed class SCHttpPublicModelListData
{
    public List<EditorModelPublicData>? prefabPublishList;
}

public sealed class SCHttpUserGetPublicModelData : SCHttpReply<SCHttpPublicModelListData>;

public sealed class SCHttpPrivateMenuData
{
    public List<EditorModelPrivateData>? prefabResourceVOList;
}

public sealed class SCHttpUserGetPrivateMenuModelData : SCHttpReply<SCHttpPrivateMenuData>;

public sealed class SCHttpCollectModelListData
{
    public List<EditorModelPublicData>? prefabCollectList;
}

public sealed class SCHttpUserGetCollectModelDataList : SCHttpReply<SCHttpCollectModelListData>;

/// <summary>
/// Liked models arrive under prefabPublishList, the same wrapper as the published list, while
/// collected models have a wrapper of their own with prefabCollectList.
/// </summary>
public sealed class SCHttpUserGetLikeModelDataList : SCHttpReply<SCHttpPublicModelListData>;

public sealed class SCHttpModelMarkData
{
    public bool status;
}

public sealed class SCHttpUserGetLikeModelData : SCHttpReply<SCHttpModelMarkData>;

public sealed class SCHttpUserGetCollectModelData : SCHttpReply<SCHttpModelMarkData>;

/// <summary>The reply parsers of the model client: each reads a body and gives what the caller wants of it, or none.</summary>
public static class EditorModelNetUtility
{
    public static EditorModelPrivateData? analysisUploadMsg(string text) => EditorNet.Read<SCHttpUserGetUploadModelData>(text)?.data;

    public static SCHttpPublishModelData? analysisPublishMsg(string text) => EditorNet.Read<SCHttpUserGetPublishModelData>(text)?.data;

    /// <summary>
    /// Null if the body, its data or the list is missing; getPublishList turns that into an empty
    /// list, so its callback always gets a list.
    /// </summary>
    public static List<EditorModelPublicData>? analysisGetPublicDataMsg(string text) => EditorNet.Read<SCHttpUserGetPublicModelData>(text)?.data?.prefabPublishList;

    public static List<EditorModelPrivateData>? analysisGetPrivateMenuDataMsg(string text) =>
        EditorNet.Read<SCHttpUserGetPrivateMenuModelData>(text)?.data?.prefabResourceVOList;

    public static List<EditorModelPublicData>? analysisGetCollectionDataMsg(string text) =>
        EditorNet.Read<SCHttpUserGetCollectModelDataList>(text)?.data?.prefabCollectList;

    public static List<EditorModelPublicData>? analysisGetLikeDataMsg(string text) => EditorNet.Read<SCHttpUserGetLikeModelDataList>(text)?.data?.prefabPublishList;

    /// <summary>
    /// A reply without data counts as false, just like a status of false, and likeFile then shows
    /// the AlreadyLiked tip.
    /// </summary>
    public static bool analysisLikeMsg(string text) => EditorNet.Read<SCHttpUserGetLikeModelData>(text)?.data?.status ?? false;

    public static bool analysisCollectMsg(string text) => EditorNet.Read<SCHttpUserGetCollectModelData>(text)?.data?.status ?? false;

    /// <summary>
    /// Hands back the whole reply, not its data, because the texture window's store keeps replies;
    /// one without data becomes null, so a non-null result has data.
    /// </summary>
    public static SCHttpUserSearch? analysisGetTextureUploadDataMsg(string text) => EditorNet.Read<SCHttpUserSearch>(text) is { data: not null } reply ? reply : null;

    public static SCHttpCollectList? analysisGetTexturePublishesDataMsg(string text) => EditorNet.Read<SCHttpCollectList>(text) is { data: not null } reply ? reply : null;
}

/// <summary>The texture window's lists and the pictures already fetched for it, while the editor is open.</summary>
public sealed class EditorModelDataManager(EditorModelLayoutEditorModel layout)
{
    public EditorModelLayoutEditorModel mEditorModelLayout = layout;
    public SCHttpUserSearch? mUploadData;
    public SCHttpCollectList? mCollectData;
    /// <summary>
    /// Keyed by texture id, while the collected pictures are keyed by publish id; two dictionaries
    /// keep equal numbers of the two kinds apart.
    /// </summary>
    public readonly Dictionary<int, Texture> mUploadTextureDic = [];
    public readonly Dictionary<int, Texture> mCollectTextureDic = [];

    public void generateSelfUploadList(SCHttpUserSearch? reply) => mUploadData = reply;

    public SCHttpUserSearch? getUploadData() => mUploadData;

    public void generateSelfCollectList(SCHttpCollectList? reply) => mCollectData = reply;

    public SCHttpCollectList? getCollectData() => mCollectData;

    /// <summary>
    /// The first picture for an id stays: adding id 7 twice keeps the first texture and ignores the
    /// second.
    /// </summary>
    public void addUploadTextureDic(int textureId, Texture texture) => mUploadTextureDic.TryAdd(textureId, texture);

    public void addCollectTextureDic(int publishId, Texture texture) => mCollectTextureDic.TryAdd(publishId, texture);

    /// <summary>
    /// Null means no picture has been stored under that id yet.
    /// </summary>
    public Texture? getUploadTexture(int textureId) => mUploadTextureDic.GetValueOrDefault(textureId);

    public Texture? getCollectTexture(int publishId) => mCollectTextureDic.GetValueOrDefault(publishId);
}
