namespace Chimetown.Game.CharaMake;

/// <summary>On a costume, hair or part: the materials that the player may colour, and the parts that come with a costume.</summary>
public sealed class MaterialChangeColorInfo : Component
{
    /// <summary>The first and the second colour.</summary>
    public Material[] m_mate = [];

    public SceneObject? HairAcce, Glasses, Mask, BodyAcce, Wings, Tail, Ears;

    /// <summary>The texture offsets of a costume that comes in several designs instead of colours.</summary>
    public Vector2[] Offsets = [];

    bool hasOwnMaterials;

    /// <summary>The colourable materials of this copy alone, so that colouring one wearer leaves the others as they are.</summary>
    public Material[] OwnMaterials()
    {
        if (!hasOwnMaterials) TakeOwnMaterials();
        hasOwnMaterials = true;
        return m_mate;
    }

    /// <summary>Destroys the parts that came with the costume.</summary>
    public void DestroyOptions()
    {
        foreach (var part in new[] { HairAcce, Glasses, Mask, Wings, Tail, Ears, BodyAcce }) part.OrNull()?.Destroy();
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
