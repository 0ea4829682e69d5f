namespace Chimetown.Game.CharaMake;

/// <summary>On a costume, hair or part: the materials that the player may colour, and the parts that come with a costume.</summary>
public sealed class MaterialChangeColorInfo : Component
{
    /// <summary>The first and the second colour.</summary>
    public Material[] m_mate = [];

    public SceneObject? HairAcce, Glasses, Mask, BodyAcce, Wings, Tail, Ears;

    public Color[] StartColor = [];

    /// <summary>The texture offsets of a costume that comes in several designs instead of colours.</summary>
    public Vector2[] Offsets = [];

    public bool SetStartColorFlag;

    /// <summary>Each copy gets materials of its own, so that colouring one wearer leaves the others alone.</summary>
    public bool MakeInstance;

    /// <summary>Paints the colourable materials in the last of the start colours. False when there are none.</summary>
    public bool SetStartColor()
    {
        if (StartColor.Length == 0) return false;
        foreach (var material in m_mate) material.Color = StartColor[^1];
        return true;
    }

    /// <summary>Destroys the parts that came with the costume.</summary>
    public void DestroyOptions()
    {
        foreach (var part in new[] { HairAcce, Glasses, Mask, Wings, Tail, Ears, BodyAcce }) part.OrNull()?.Destroy();
    }

    protected override void OnCreate()
    {
        if (MakeInstance) TakeOwnMaterials();
        if (SetStartColorFlag) SetStartColor();
    }

    // One copy serves every renderer that used the material, so a costume's hat is always coloured with it.
    void TakeOwnMaterials()
    {
        var shared = m_mate;
        m_mate = Array.ConvertAll(shared, material => material.Copy());
        foreach (var renderer in Owner.GetAllInChildren<Renderer>(true))
        {
            renderer.Materials = Array.ConvertAll(renderer.Materials, material =>
                Array.IndexOf(shared, material) is >= 0 and var slot ? m_mate[slot] : material);
        }
    }
}
