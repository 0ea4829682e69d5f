namespace Chimetown.Game.TexturePainter;

/// <summary>A stroke's two snapshots of the draw texture, before and after, which its undo and redo records share.</summary>
public abstract class TextureDrawRecord : GameUndo
{
    public Texture? mTexture2D;
    public PackedColor[] mStartColors = [], mEndColors = [];

    public void setData(Texture tex, PackedColor[] startColors, PackedColor[] endColors) =>
        (mTexture2D, mStartColors, mEndColors) = (tex, startColors, endColors);

    public override void destroy()
    {
    }
}

/// <summary>
/// A painter stroke as two whole snapshots of the draw texture, before and after. Running it writes the earlier one back and
/// files a <see cref="RedoTextureDraw"/>. The snapshots are shared by every record made from them, and never written to.
/// </summary>
public sealed class UndoTextureDraw : TextureDrawRecord
{
    public override void undo() =>
        new CmdTextureDrawRedo { mTexture2D = mTexture2D!, mColors = mStartColors, mStartColors = mStartColors, mEndColors = mEndColors }.execute();
}

/// <summary>The inverse of <see cref="UndoTextureDraw"/>: running it writes the later snapshot back.</summary>
public sealed class RedoTextureDraw : TextureDrawRecord
{
    public override void undo() =>
        new CmdTextureDrawUndo { mTexture2D = mTexture2D!, mColors = mEndColors, mStartColors = mStartColors, mEndColors = mEndColors }.execute();
}

/// <summary>Files a record of the kind given, then writes the pixels back that the command carries.</summary>
public abstract class CmdTextureDraw<TRecord> where TRecord : TextureDrawRecord, new()
{
    public required Texture mTexture2D;
    public required PackedColor[] mColors, mStartColors, mEndColors;

    public void execute()
    {
        TRecord record = new();
        record.setData(mTexture2D, mStartColors, mEndColors);
        UndoSystem.getInstance().addUndo(record);
        PaintUndo.Write(mTexture2D, mColors);
    }
}

/// <summary>Files a redo record, then writes the earlier pixels back.</summary>
public sealed class CmdTextureDrawRedo : CmdTextureDraw<RedoTextureDraw>;

/// <summary>Files an undo record, then writes the later pixels back.</summary>
public sealed class CmdTextureDrawUndo : CmdTextureDraw<UndoTextureDraw>;

static class PaintUndo
{
    public static void Write(Texture texture, PackedColor[] colors)
    {
        colors.AsSpan().CopyTo(texture.Pixels);
        texture.Apply();
    }
}
