namespace Chimetown.Game.EditMode;

/// <summary>
/// What the player changed of a held item's or a prop's looks: its first colour and its material, with the materials each
/// slot had before, which material 0 puts back. A layout saves and replays it.
/// </summary>
public partial class ColorChangedScript : Component
{
    public bool Changed;
    public Color color = Color.White;

    /// <summary>The material, or its texture's tiling or offset, has been changed.</summary>
    public bool MateChanged;

    /// <summary>The material chosen, a <see cref="MaterialManager.PropsMateType"/>; 0 for the item's own.</summary>
    public int mateType;

    /// <summary>The first slot's own material, before any change.</summary>
    public Material? OriginalMate;

    /// <summary>The tiling and the offset of the chosen material's texture, as they now are.</summary>
    public Vector2 mateUV = Vector2.One, mateOffset;

    /// <summary>Each renderer whose materials were replaced, beside the materials it had first.</summary>
    public List<Renderer> OriginalRenderers = [];
    public List<Material?[]> OriginalMaterials = [];

    /// <summary>Notes a renderer's own materials the first time any of them is replaced.</summary>
    public void RememberOriginal(Renderer renderer)
    {
        if (OriginalRenderers.Contains(renderer)) return;
        OriginalRenderers.Add(renderer);
        OriginalMaterials.Add((Material?[])renderer.Materials.Clone());
        OriginalMate ??= renderer.Material;
    }

    /// <summary>The material slot <paramref name="slot"/> of <paramref name="renderer"/> had before any change, or null when none was made.</summary>
    public Material? OriginalOf(Renderer renderer, int slot)
    {
        var index = OriginalRenderers.IndexOf(renderer);
        return index >= 0 && slot < OriginalMaterials[index].Length ? OriginalMaterials[index][slot] : null;
    }
}

/// <summary>The record of a two-colour item: its second colour besides the first.</summary>
public partial class ColorChanged2Script : ColorChangedScript
{
    public bool hasColor2;
    public Color color2 = Color.White;
}
