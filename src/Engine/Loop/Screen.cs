namespace Chimetown.Engine;

/// <summary>The size of the picture, in pixels. The window keeps it current.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;
    public static int Height { get; set; } = 720;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The size of the whole display.</summary>
    public static (int Width, int Height) Display { get; set; } = (1920, 1080);

    /// <summary>A size that the game has asked for and the window has yet to take.</summary>
    public static (int Width, int Height)? Requested { get; set; }

    internal static void Reset() => (Width, Height, Requested) = (1280, 720, null);
}
