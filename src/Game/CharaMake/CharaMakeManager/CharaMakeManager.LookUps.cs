namespace Chimetown.Game.CharaMake;

// Questions about a dressed character, and the switches that show or hide its hair.
public sealed partial class CharaMakeManager
{
    const string FaceName = "face";

    /// <summary>The bodies whose headpiece leaves no room for hair.</summary>
    static readonly string[] HairlessCostumes = ["Sentai", "sentai", "Syujutsu", "Kamishimo"];

    /// <summary>The character's "face", or its head when it has none.</summary>
    public static Transform? GetFaceTrm(CharacterStatus cStatus) =>
        cStatus.Headtrm is { } head ? head.Find(FaceName) ?? head : FaceAnchor(cStatus.Owner);

    public static int GetFaceType(CharacterStatus cStatus) => cStatus.BodyName switch
    {
        _ when GetFaceTrm(cStatus)?.Owner.Get<FaceNum>() is { } face => face.num,
        var name when name.Contains("facenum1") => 1,
        var name when name.Contains("facenum2") || name.Contains("Ikemen") => 2,
        _ => cStatus.FaceNum_,
    };

    public static int GetFaceType(SceneObject gobj) =>
        gobj.GetInChildren<FaceNum>(true)?.num ?? (gobj.GetInParents<CharacterStatus>(true) is { } record ? GetFaceType(record) : 0);

    public static bool isHairMaterialColorInfo(MaterialChangeColorInfo minfo) => minfo.Get<HairScript>() is not null;

    public static void VisibleHair(SceneObject gobj, bool bl)
    {
        if (gobj.GetInChildren<HairScript>(true) is { } hair) ShowRenderers(hair.Owner, bl);
    }

    /// <summary>The hat switch: <paramref name="bl"/> takes the costume's headpiece off and lets out the hair that it covered.</summary>
    public static void VisibleHairSentai(SceneObject gobj, bool bl)
    {
        gobj.Get<MaterialChangeColorInfo>()?.HairAcce.OrNull()?.Active = !bl;
        if (CoversHair(gobj)) VisibleHair(gobj, bl);
    }

    /// <summary>Destroys the costume's own hat, mask and ears.</summary>
    public static void DestroyColorInfoAccesorry(SceneObject gobj)
    {
        if (gobj.Get<MaterialChangeColorInfo>() is not { } own) return;
        foreach (var part in new[] { own.HairAcce, own.Mask, own.Ears }) part.OrNull()?.Destroy();
    }

    static bool CoversHair(SceneObject body) =>
        HairlessCostumes.Any(body.Name.Contains) || body.Get<MaterialChangeColorInfo>()?.HairAcce.OrNull()?.Get<HairAcceScript>() is { HideHair: true };

    static Transform? Bone(SceneObject body, HumanBone bone) => body.Get<Rig>()?[bone];

    static Transform? FaceAnchor(SceneObject body) => Bone(body, HumanBone.Head) is { } head ? head.Find(FaceName) ?? head : null;

    static void ShowRenderers(SceneObject part, bool shown)
    {
        foreach (var renderer in part.GetAllInChildren<Renderer>(true)) renderer.Enabled = shown;
    }
}
