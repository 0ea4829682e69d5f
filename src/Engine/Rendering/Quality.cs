namespace Chimetown.Engine;

/// <summary>What the picture may cost.</summary>
public static class Quality
{
    /// <summary>Whether the sun's shadow map is drawn.</summary>
    public static bool Shadows { get; set; } = true;

    /// <summary>Whether the edges of shapes and shadows are smoothed. Null smooths on a graphics card and not on a software renderer.</summary>
    public static bool? SmoothEdges { get; set; }

    /// <summary>Outlines thin out toward this distance, in metres, and are not drawn beyond it.</summary>
    public static float OutlineDistance { get; set; } = 12;

    /// <summary>How many outlined triangles a picture may have; the nearest things get them.</summary>
    public static int OutlineTriangles { get; set; } = 12_000;

    /// <summary>Leaves out of the picture what stands wholly behind walls, floors and closed blocks.</summary>
    public static bool Occlusion { get; set; } = true;

    /// <summary>Draws the world's textures at half their size. Screens and pixel art are left alone.</summary>
    public static bool HalfTextures { get; set; }
}
