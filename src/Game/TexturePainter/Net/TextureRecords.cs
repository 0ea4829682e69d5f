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
