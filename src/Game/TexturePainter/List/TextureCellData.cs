namespace Chimetown.Game.TexturePainter;

/// <summary>One cell of a texture list: a name, a picture once there is one, and the server's record of it if it has one.</summary>
public sealed class TextureCellData
{
    public string mFileName = "";
    public Texture? mTexture;
    public SCHttpTextureResources? mTextureResources;
    public SCHttpTexturePublishes? mTexturePublishes;
    public TEXTURECELLDATATYPE mEnum;
    public Action<bool>? selectedChanged;
    bool _selected;

    public bool Selected
    {
        get => _selected;
        set
        {
            if (_selected == value) return;
            _selected = value;
            selectedChanged?.Invoke(value);
        }
    }

    public int PublishId => mTexturePublishes?.publishId ?? 0;
}
