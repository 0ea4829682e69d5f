namespace Chimetown.Game.Effects;

// Snow that lies on the town.
public sealed partial class MaterialManager
{
    public enum SnowCategory { Room, Concrete, Road, Sand, TileBlock, Grass, Line }

    static readonly float[] SnowLevels = [.001f, .01f, .03f, .1f, .2f, .3f, .4f];

    /// <summary>The materials that snow covers, by <see cref="SnowCategory"/>.</summary>
    public Material[][] SnowMaterials = [];

    /// <summary>By category: whether snow settles there.</summary>
    public bool[] Snows = [false, true, true, true, true, true, false];

    public int SnowLevelNum = 5;

    /// <summary>The materials under snow, each with the shader it had before.</summary>
    readonly Dictionary<Material, string> covered = [];

    public void ChangeSnow(bool ON)
    {
        foreach (var (material, shader) in covered) material.Shader = shader;
        covered.Clear();
        foreach (var material in SnowMaterials.Where((_, category) => ON && Snows[category]).SelectMany(materials => materials).Distinct())
        {
            covered[material] = material.Shader;
            material.SetFloat(MaterialProperty.SnowLevel, SnowLevels[SnowLevelNum]).Shader = Shaders.Snow;
        }

        CanvasWeatherManager.Instance?.SnowCoverToggle.SetSilently(ON);
    }

    /// <summary>Deepens the snow a step, and from the deepest goes back to a dusting.</summary>
    public void ChangeSnowLevel()
    {
        SnowLevelNum = (SnowLevelNum + 1) % SnowLevels.Length;
        CanvasWeatherManager.Instance?.SnowLevelText.Text = $"{SnowLevelNum}";
        ChangeSnow(true);
    }
}
