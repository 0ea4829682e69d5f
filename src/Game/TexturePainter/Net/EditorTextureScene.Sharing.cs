namespace Chimetown.Game.TexturePainter;

// The painter's calls to the user-content server. Without an account the painter works offline and asks nothing.
public sealed partial class EditorTextureScene
{
    void StartSharing()
    {
        if (!checkLogin()) return;
    }
}
