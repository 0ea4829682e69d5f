namespace Chimetown.Game.Effects;

/// <summary>
/// Shows meshes only where the drawing interface is known to draw them well, and their plain ground in their place elsewhere,
/// which here is always.
/// </summary>
public sealed class OpenGLCheck : Component
{
    public Renderer[] renderers = [];

    /// <summary>The plain ground that stands in for the meshes.</summary>
    public Renderer[] terrains = [];

    protected override void OnStart()
    {
        if (KeepsMeshes(GraphicsDevice.Type, GraphicsDevice.Version, renderers.FirstOrDefault()?.Material)) return;
        foreach (var mesh in renderers) mesh.Enabled = false;
        foreach (var ground in terrains) ground.Enabled = true;
    }

    /// <summary>Only the interfaces that shade the meshes' top colour keep them, and only when that colour is set.</summary>
    public static bool KeepsMeshes(string type, string version, Material? first)
    {
        var able = type.Contains("Metal", StringComparison.Ordinal) || version.Contains("Vulkan", StringComparison.Ordinal)
            || version.Contains("Direct", StringComparison.Ordinal);
        return able && first is not null && first.GetColor("_TopColor") != default;
    }
}

/// <summary>Asks its camera for the depth-and-normals picture that screen effects read; without a material it has nothing to ask for.</summary>
public sealed class PostEffect : Component
{
    public Material? PostEffectMaterial;

    protected override void OnStart()
    {
        if (PostEffectMaterial is null) Enabled = false;
        Get<Camera>()?.DepthNormals = true;
    }
}

/// <summary>How a label in the editor looks: colours, font and alignment. Nothing in the game reads it.</summary>
public sealed class PrettyObject : Component
{
    public Color backgroundColor = Color.White, textColor = Color.White;
    public string font = "";
    public int fontSize = 12;
    public string fontStyle = "Normal", alignment = "UpperLeft";
    public bool textDropShadow;
}
