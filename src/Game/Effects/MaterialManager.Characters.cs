/*
 * Applies two player settings, face shading and character outlines, to the main characters'
 * materials, and registers the manager as Instance. Both public switches first store the setting,
 * then walk MainRenderers and change what they find. ApplyCharacterSettings runs them once from
 * the stored values, shortly after creation. Outlines are turned on and off by exchanging a
 * material's shader for its partner, and NeedsSwitch decides whether a material takes part.
 */
namespace Chimetown.Game.Effects;

/// <summary>Switches materials at run time. This file has the main characters' outlines and the shading of their faces.</summary>
public sealed partial class MaterialManager : Component
{
    const float OrdinaryOutline = .001f, CrispEdge = .05f, SmoothEdge = .7f;

    public static MaterialManager? Instance;

    static readonly string[] UnlinedShaders = ["Particle", "Additive", "Alpha", "Transparent", "Unlit"];
    static readonly string[] UnlinedMaterials = ["pupil", "Eye", "toumei", "Water", "bougo03", "Toumei", "glass"];

    /// <summary>Shared costume materials that follow the outline setting.</summary>
    readonly List<Material> ShouldChangeMaterialList = [];

    /// <summary>
    /// Searched afresh at each use, so a changed character is picked up. Inactive parts count too,
    /// and so have the right look when they are shown later.
    /// </summary>
    static IEnumerable<Renderer> MainRenderers =>
        (CharacterParts.TheWorld?.ChangeCharacter ?? []).Where(each => each.Exists()).SelectMany(each => each.GetAllInChildren<Renderer>(true));

    /// <summary>Keeps shade off a face, for a hair accessory that would otherwise hide it in the dark.</summary>
    public static void ChangeFaceNoShadow(Renderer renderer, bool bl) => renderer.ReceivesShadows = !bl;

    /// <summary>0 is the crisp two-tone edge and 1 a smooth one.</summary>
    public void ChangeFaceShadowType(int fsnum)
    {
        SettingManager.Instance.FaceShadeTypeNum = (byte)fsnum;
        // Any other number is still stored above, but leaves the materials as they are.
        if (fsnum is not (0 or 1)) return;
        var skins = MainRenderers.Where(part => part.Owner.Name.Contains("face")).SelectMany(face => face.Materials);
        foreach (var skin in skins.Where(material => material?.Name.StartsWith("Skin", StringComparison.Ordinal) == true))
            skin!.SetFloat(MaterialProperty.Softness, fsnum == 1 ? SmoothEdge : CrispEdge);
    }

    public void AddOutlineMaterial(Material mate)
    {
        if (!ShouldChangeMaterialList.Contains(mate)) ShouldChangeMaterialList.Add(mate);
    }

    public void OutlineCharaONOFF(bool bl, bool Add)
    {
        SettingManager.Instance.CharaOutline = bl;
        ShouldChangeMaterialList.ForEach(material => SetOutline(material, bl));
        foreach (var renderer in MainRenderers.Where(part => !part.Owner.Name.Contains("NoOutline")))
        {
            // Parts with "Mant" in their name lose their lines even when the setting is on.
            var wanted = bl && !renderer.Owner.Name.Contains("Mant");
            for (var slot = 0; slot < renderer.Materials.Length; slot++)
            {
                // Townspeople share some of these materials, and keep their lines.
                if (renderer.Materials[slot] is { } material && NeedsSwitch(material, wanted)) SetOutline(renderer.OwnMaterial(slot), wanted);
            }
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        After(.1f, ApplyCharacterSettings);
    }

    protected override void OnDestroy()
    {
        ChangeSnow(false);
        ResetSceneryColors();
        // Clears the field only if it still points here, so that a manager created since then
        // stays registered.
        Instance = Instance == this ? null : Instance;
    }

    /// <summary>
    /// False when the shader is already in the wanted state, which makes repeated calls harmless,
    /// and for materials with an outline of 0 or a name on the unlined lists.
    /// </summary>
    static bool NeedsSwitch(Material material, bool on) => material.Shader.Contains("Outline") != on
        && material.GetFloat(MaterialProperty.Outline, OrdinaryOutline) > 0
        && !UnlinedShaders.Any(material.Shader.Contains) && !UnlinedMaterials.Any(material.Name.Contains);

    static void SetOutline(Material material, bool on)
    {
        if (!NeedsSwitch(material, on)) return;
        // The four named cases swap without looking at the wanted state, so they rely on the check
        // above: without it, a second call with the same value would undo the first. Any other
        // shader is replaced by the two-sided pair.
        material.Shader = material.Shader switch
        {
            Shaders.Toon => Shaders.ToonOutlined,
            Shaders.ToonOutlined => Shaders.Toon,
            Shaders.Dyed => Shaders.DyedOutlined,
            Shaders.DyedOutlined => Shaders.Dyed,
            _ => on ? Shaders.TwoSidedOutlined : Shaders.TwoSided,
        };
    }

    void ApplyCharacterSettings()
    {
        ChangeFaceShadowType(SettingManager.Instance.FaceShadeTypeNum);
        OutlineCharaONOFF(SettingManager.Instance.CharaOutline, true);
    }
}
