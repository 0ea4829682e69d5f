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

    /// <summary>Each renderer's own mesh, whose painted colours would tint a material laid over it; null for none.</summary>
    public List<Mesh?> OriginalMeshes = [];

    /// <summary>Notes a renderer's own materials and mesh the first time any of them is replaced.</summary>
    public void RememberOriginal(Renderer renderer)
    {
        if (OriginalRenderers.Contains(renderer)) return;
        OriginalRenderers.Add(renderer);
        OriginalMaterials.Add((Material?[])renderer.Materials.Clone());
        OriginalMeshes.Add(renderer is MeshRenderer and not SkinnedRenderer ? ((MeshRenderer)renderer).Mesh : null);
        OriginalMate ??= renderer.Material;
    }

    /// <summary>The renderer draws its own mesh again, or a copy without its painted colours, so that a material shows as it is.</summary>
    public void Bleach(Renderer renderer, bool on)
    {
        var index = OriginalRenderers.IndexOf(renderer);
        if (index < 0 || OriginalMeshes[index] is not { } own || renderer is not MeshRenderer drawn) return;
        drawn.Mesh = on ? Bleached(own) : own;
    }

    static Mesh Bleached(Mesh own)
    {
        var colours = new PackedColor[own.Colors.Length];
        for (var i = 0; i < colours.Length; i++) colours[i] = new(255, 255, 255, own.Colors[i].A);
        return new Mesh
        {
            Name = own.Name + " (Plain)", Positions = own.Positions, Normals = own.Normals, Uvs = own.Uvs, Colors = colours, Indices = own.Indices,
            Sections = own.Sections, Far = own.Far is { } far ? Bleached(far) : null, FarDistance = own.FarDistance,
        };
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
