namespace Chimetown.Game.CharaMake;

// The colour editor, which works on the item of the open page.
public sealed partial class CharaMakeManager
{
    public Type EdittingType = Type.Cloth;

    /// <summary>0 for the item's first colour, 1 for its second.</summary>
    public int EditMateNum;

    /// <summary>How many colours of the edited item the player can choose.</summary>
    public int EditableColours =>
        Worn(Preview, EdittingType) is { Offsets.Length: 0 } item ? Math.Min(item.m_mate.Length, ColourSlots(EdittingType)) : 0;

    /// <summary>The edited item is a costume that comes in designs instead of colours.</summary>
    public bool HasDesigns => Worn(Preview, EdittingType) is { Offsets.Length: > 0 };

    public void ChangeEditingMaterial(int mnum)
    {
        EditMateNum = mnum;
        CharaMakeCanvasManager.Instance?.ShowChoices();
    }

    /// <summary>Colours the edited item from the palette, and saves that at once.</summary>
    public void ChangeColor(int colornum)
    {
        if (colornum == NoColor || EditMateNum >= EditableColours) return;
        ColourOf(EdittingType, CharaNum, EditMateNum) = colornum;
        Paint(Preview, EdittingType, CharaNum);
        if (EdittingType == Type.Hair) CharaMakeCanvasManager.Instance?.Grid.Repicture();
        CharaMakeCanvasManager.Instance?.MarkChosenColour();
        SaveCostume(EdittingType == Type.Cloth ? CharaNum : BodyKind.Girl);
    }

    /// <summary>Hue, saturation and value, each 0..1, as the materials that are coloured by hue take them; the alpha is left out.</summary>
    public static Vector3 rgb2hsv(Color rgb) => rgb.ToHsv() is var (hue, saturation, value) ? new(hue, saturation, value) : default;

    /// <summary>The opaque colour of a hue, saturation and value, each 0..1.</summary>
    public static Color hsv2rgb(Vector3 hsv) => Color.FromHsv(hsv.X, hsv.Y, hsv.Z);

    /// <summary>Steps the costume to its next design, and from the last to the first.</summary>
    public void ChangeMaterialUVOffset()
    {
        if (OwnParts(Preview) is not { Offsets.Length: > 0 and var designs }) return;
        ref var design = ref MateUVOffsetNum[CharaNum, ClothNum[CharaNum]];
        design = design + 1 < designs ? design + 1 : 0;
        ClothUVOffsetApply(CharaNum, Preview);
    }
}

// The surgery costume's cap hides the hair but for a fringe, which must match the hair that it stands for.
public sealed partial class CharaMakeManager
{
    const string SurgeryWord = "Syujutsu", HairWord = "Hair";

    /// <summary>Gives the hair-coloured parts of a surgery costume's cap the colour of the hair under it.</summary>
    public static void ChangeHairColorSyujutsu(SceneObject mchara)
    {
        if (!mchara.Name.Contains(SurgeryWord, StringComparison.Ordinal)) return;
        if (mchara.GetInChildren<HairScript>(true)?.Get<MaterialChangeColorInfo>() is not { m_mate: [{ } first, ..] } hair) return;
        if (HairMaterial(hair, first.Name.Replace(OwnSuffix, "")) is not { } colour || mchara.GetInChildren<BoushiScript>(true) is not { } cap) return;
        foreach (var renderer in cap.Owner.GetAllInChildren<Renderer>(true))
        {
            for (var slot = 0; slot < renderer.Materials.Length; slot++)
            {
                if (renderer.Materials[slot]?.Name.Contains(HairWord, StringComparison.Ordinal) == true) renderer.OwnMaterial(slot).Color = colour.Color;
            }
        }
    }

    const string OwnSuffix = " (Instance)";

    static Material? HairMaterial(MaterialChangeColorInfo hair, string name)
    {
        foreach (var renderer in hair.Owner.GetAllInChildren<Renderer>(true))
        {
            if (Array.Find(renderer.Materials, material => material?.Name.Contains(name, StringComparison.Ordinal) == true) is { } found) return found;
        }
        return null;
    }
}
