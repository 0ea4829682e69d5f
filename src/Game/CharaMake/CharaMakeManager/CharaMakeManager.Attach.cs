namespace Chimetown.Game.CharaMake;

// Puts one part, chosen by its catalogue number, on any character. Number 0 takes the worn part off, Reset replaces it, and otherwise the
// new part is added to it. What belongs to the costume is never destroyed. Each returns the new part, or null.
public sealed partial class CharaMakeManager
{
    public static SceneObject MakeFaceObj(int cnum, int fnum)
    {
        var face = Assets.Require<Template>(FaceRes[cnum, fnum]).CopyDetached();
        face.Name = FaceName;
        return face;
    }

    public static SceneObject MakeHairObj(int cnum, int hnum) => Assets.Require<Template>(HairResStrs[cnum, hnum]).CopyDetached();

    /// <param name="cnum">Boy or girl, or -1 for the wearer's own sex. Hair 0 is a haircut like any other.</param>
    public static SceneObject ChangeHair(SceneObject cobj, int gnum, int cnum = -1, bool keepsColour = false)
    {
        var hair = MakeHairObj(cnum < 0 ? cobj.Require<CharacterStatus>().Sex : cnum, gnum);
        var old = cobj.GetInChildren<HairScript>(true);
        foreach (var (colour, worn) in hair.Require<MaterialChangeColorInfo>().OwnMaterials()
            .Zip(keepsColour ? old?.Get<Renderer>()?.Materials ?? [] : []))
            colour.Color = worn!.Color;
        TakeOff(old);
        hair.Transform.SetParent(FaceAnchor(cobj), false);
        SetHairPos(hair);
        foreach (var accessory in cobj.GetAllInChildren<HairAcceScript>().Where(worn => worn.Get<BoushiScript>() is null))
            SetHairAccePos(cobj, accessory);
        SetClothOptionPos(cobj);
        return hair;
    }

    public static SceneObject? ChangeGlasses(SceneObject cobj, int gnum, bool Reset) =>
        Change<GlassesScript>(cobj, GlassesResStrs[gnum], Reset, OwnParts(cobj)?.Glasses, FaceAnchor(cobj), SetGlassesPos);

    public static SceneObject? ChangeMask(SceneObject cobj, int gnum, bool Reset) =>
        Change<MaskScript>(cobj, MaskResStrs[gnum], Reset, OwnParts(cobj)?.Mask, FaceAnchor(cobj), SetMaskPos);

    public static SceneObject? ChangeWings(SceneObject cobj, int gnum, bool Reset) =>
        Change<WingsScript>(cobj, WingsResStrs[gnum], Reset, OwnParts(cobj)?.Wings, Bone(cobj, HumanBone.Chest), SetWingsPos);

    public static SceneObject? ChangeTail(SceneObject cobj, int gnum, bool Reset) =>
        Change<TailScript>(cobj, TailResStrs[gnum], Reset, OwnParts(cobj)?.Tail, Bone(cobj, HumanBone.Spine), SetTailPos);

    public static SceneObject? ChangeEars(SceneObject cobj, int gnum, bool Reset) =>
        Change<EarsScript>(cobj, EarsResStrs[gnum], Reset, OwnParts(cobj)?.Ears, Bone(cobj, HumanBone.Head), SetEarsPos);

    /// <summary>The costume's own hat is put away to make room, and hair that either of them hid comes out again.</summary>
    public static SceneObject? ChangeHairAcce(SceneObject cobj, int gnum, bool Reset)
    {
        if (OwnParts(cobj)?.HairAcce.Exists() == true) VisibleHairSentai(cobj, true);
        if (cobj.GetInChildren<HairAcceScript>() is { HideHair: true } && (Reset || gnum == 0))
            cobj.GetInChildren<HairScript>(true)?.Owner.Active = true;
        return Change<HairAcceScript>(cobj, HairAcceStr[gnum], Reset, OwnParts(cobj)?.HairAcce, FaceAnchor(cobj),
            part => SetHairAccePos(cobj, part.Require<HairAcceScript>()));
    }

    static MaterialChangeColorInfo? OwnParts(SceneObject body) => body.Get<MaterialChangeColorInfo>();

    static SceneObject? Change<TMarker>(SceneObject wearer, string path, bool replace, SceneObject? own, Transform? anchor, Action<SceneObject> fit)
        where TMarker : Component
    {
        if (replace || path == "") TakeOff(wearer.GetAllInChildren<TMarker>(true).Find(worn => worn.Owner != own));
        if (path == "") return null;
        var part = Assets.Require<Template>(path).CopyDetached();
        part.Transform.SetParent(anchor, false);
        fit(part);
        return part;
    }

    // Destruction waits for the end of the frame, and no search may find the part meanwhile.
    static void TakeOff(Component? worn)
    {
        if (worn is null) return;
        worn.Transform.SetParent(null);
        worn.Owner.Active = false;
        worn.Owner.Destroy();
    }
}
