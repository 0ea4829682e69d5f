namespace Chimetown.Game.TexturePainter;

/// <summary>A published texture as the user-content server lists it.</summary>
public sealed class SCHttpTexturePublishes
{
    public int publishId;
    public int textureId;
    public string? framerId;
    public string? title;
    public string? name;
    public string? url;
    public string? imageUrl;
    public int likeNumber;
    public int collectNumber;
    public long updateTime;
    public long createTime;
}

/// <summary>One of the player's own uploads.</summary>
public sealed class SCHttpTextureResources
{
    public int textureId;
    public string? framerId;
    public string? name;
    public string? url;
    public string? imageUrl;
    public int likeNumber;
    public int collectNumber;
    public long updateTime;
    public long createTime;
}

/// <summary>The answer to an upload: the new texture's id and where its two pictures now live.</summary>
public sealed class SCHttpUploadTextureData
{
    public int textureId;
    public string? name;
    public string? url;
    public string? imageUrl;
}

/// <summary>The envelope every answer of the user-content server comes in.</summary>
public class SCHttpReply<T> where T : class
{
    public int status;
    public string? message;
    public T? data;
}

public sealed class SCHttpUploadTexture : SCHttpReply<SCHttpUploadTextureData>;

public sealed class SCHttpPublishTextureData
{
    public int textureId;
    public SCHttpTexturePublishes? texturePublish;
}

public sealed class SCHttpPublishTexture : SCHttpReply<SCHttpPublishTextureData>;

public sealed class SCHttpPublishSearchData
{
    public List<SCHttpTexturePublishes>? texturePublishList;
}

public sealed class SCHttpPublishSearch : SCHttpReply<SCHttpPublishSearchData>;

public sealed class SCHttpUserSearchData
{
    public List<SCHttpTextureResources>? textureResources;
    public List<SCHttpTexturePublishes>? texturePublishes;
}

public sealed class SCHttpUserSearch : SCHttpReply<SCHttpUserSearchData>;

public sealed class SCHttpCollectListData
{
    public List<SCHttpTexturePublishes>? textureCollectList;
}

public sealed class SCHttpCollectList : SCHttpReply<SCHttpCollectListData>;

/// <summary>The liked list comes in the same shape as a page of the published list.</summary>
public sealed class SCHttpLikeList : SCHttpReply<SCHttpPublishSearchData>;

public sealed class SCHttpMarkData
{
    public bool status;
    public SCHttpTexturePublishes? scenePublish;
}

public sealed class SCHttpLike : SCHttpReply<SCHttpMarkData>;

public sealed class SCHttpCollect : SCHttpReply<SCHttpMarkData>;
