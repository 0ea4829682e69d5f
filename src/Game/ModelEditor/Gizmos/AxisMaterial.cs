namespace Chimetown.Game.ModelEditor;

/// <summary>One material of a handle's mesh with the colours it takes at rest, while dragged and while another axis is.</summary>
public sealed class AxisMaterial(Material material)
{
    public static readonly Color Highlight = new(1, .92f, .016f), Disabled = new(.5f, .5f, .5f);

    public Material mMaterial = material;
    public Color mNormalColor = material.Color, mHighlightColor = Highlight, mDisableColor = Disabled with { A = material.Color.A };

    public void changeNormal() => mMaterial.Color = mNormalColor;

    public void changeHighlight() => mMaterial.Color = mHighlightColor;

    public void changeDisable() => mMaterial.Color = mDisableColor;
}
