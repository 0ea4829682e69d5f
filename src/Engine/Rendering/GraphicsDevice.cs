namespace Chimetown.Engine;

/// <summary>What draws the pictures, as the window reports it once it is open; a run without a window keeps the defaults.</summary>
public static class GraphicsDevice
{
    /// <summary>The family of the drawing interface: "OpenGLCore", or "Null" when nothing draws.</summary>
    public static string Type { get; set; } = "Null";

    /// <summary>The interface and its version, as "OpenGL 3.3".</summary>
    public static string Version { get; set; } = "";
}
