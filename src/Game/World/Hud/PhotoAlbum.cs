namespace Chimetown.Game.World;

/// <summary>The pictures that the player takes, kept as PNG files in the data folder.</summary>
public static class PhotoAlbum
{
    public const string Folder = "Photos";

    /// <summary>Gives the full path, to tell the player where to look.</summary>
    public static bool TrySave(Texture picture, out string path)
    {
        var file = $"{Folder}/{Clock.Now:yyyy-MM-dd HH.mm.ss.fff}.png";
        path = DataFolder.PathOf(file);
        try
        {
            DataFolder.Write(file, picture.EncodePng());
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The photo could not be saved: {exception.Message}");
            return false;
        }
    }
}
