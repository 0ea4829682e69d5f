namespace Chimetown.Game.Effects;

// Snow that lies on the town.
public sealed partial class MaterialManager
{
    public enum SnowCategory { Room, Concrete, Road, Sand, TileBlock, Grass, Line }

    static readonly float[] SnowLevels = [.001f, .01f, .03f, .1f, .2f, .3f, .4f];

    /// <summary>The materials that snow covers, by <see cref="SnowCategory"/>.</summary>
    public Material[][] SnowMaterials = [];

    /// <summary>Hedges: snow settles on them whatever the switches say, and lies a little deeper there.</summary>
    public Material[] SnowHedges = [];

    /// <summary>How much deeper the snow lies on a hedge, in the snow shader's units.</summary>
    const float HedgeExtraSnow = .1f;

    /// <summary>By category: whether snow settles there.</summary>
    public bool[] Snows = [false, true, true, true, true, true, false];

    public int SnowLevelNum = 5;

    /// <summary>The materials under snow, each with the shader it had before.</summary>
    readonly Dictionary<Material, string> covered = [];

    public void ChangeSnow(bool ON)
    {
        foreach (var (material, shader) in covered) material.Shader = shader;
        covered.Clear();
        if (ON)
        {
            foreach (var material in SnowMaterials.Where((_, category) => Snows[category]).SelectMany(materials => materials)) Cover(material, 0);
            foreach (var hedge in SnowHedges) Cover(hedge, HedgeExtraSnow);
        }

        CanvasWeatherManager.Instance?.SnowCoverToggle.SetSilently(ON);
    }

    void Cover(Material material, float extra)
    {
        if (!covered.TryAdd(material, material.Shader)) return;
        material.SetFloat(MaterialProperty.SnowLevel, SnowLevels[SnowLevelNum] + extra).Shader = Shaders.Snow;
    }

    /// <summary>Deepens the snow a step, and from the deepest goes back to a dusting.</summary>
    public void ChangeSnowLevel()
    {
        SnowLevelNum = (SnowLevelNum + 1) % SnowLevels.Length;
        CanvasWeatherManager.Instance?.SnowLevelText.Text = $"{SnowLevelNum}";
        ChangeSnow(true);
    }
}
