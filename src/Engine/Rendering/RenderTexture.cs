namespace Chimetown.Engine;

/// <summary>A texture that a <see cref="Camera"/> draws into. The picture stays on the graphics card unless <see cref="ReadsBack"/> is set.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>Copies each drawn picture into <see cref="Texture.Pixels"/>, which is slow.</summary>
    public bool ReadsBack { get; set; }
}
