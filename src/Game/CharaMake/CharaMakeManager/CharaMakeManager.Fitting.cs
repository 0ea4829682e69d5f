namespace Chimetown.Game.CharaMake;

// Seats parts on their wearer. Faces, hair and head parts are all modelled round one standard skull, and wings and tails on the back of one
// standard trunk, so a fit is read from the wearer's rig and holds for every costume, child and animal alike.
public sealed partial class CharaMakeManager
{
    const float StandardSkull = .135f, StandardBelly = .118f;

    static readonly Vector3 StandardSkullCentre = new(0, .105f, -.005f);

    /// <summary>Seats the face, which a body named "NoHead" does not show.</summary>
    public static void SetFacePos(SceneObject mface, string clname)
    {
        mface.Active = !clname.Contains("NoHead");
        SeatOnHead(mface);
        MatchSkin(mface);
    }

    /// <summary>Seats the hair, and shows it unless the costume's headpiece covers it.</summary>
    public static void SetHairPos(SceneObject? mHair)
    {
        if (mHair is null) return;
        SeatOnHead(mHair);
        if (mHair.GetInParents<Rig>(true) is { } wearer) ShowRenderers(mHair, !CoversHair(wearer.Owner) || !WearsOwnHat(wearer.Owner));
    }

    /// <summary>Seats <paramref name="Hacce"/>, or else the accessory under the face, and hides the hair if it asks for that.</summary>
    public static void SetHairAccePos(SceneObject mface, HairAcceScript? Hacce = null)
    {
        if ((Hacce ?? mface.GetInChildren<HairAcceScript>()) is not { } accessory) return;
        var hair = mface.GetInChildren<HairScript>(true);
        SeatAccessory(accessory, hair);
        if (accessory.HideHair) hair?.Owner.Active = false;
    }

    /// <summary>Seats the hat, mask and ears that come with a costume.</summary>
    public static void SetClothOptionPos(SceneObject gobj)
    {
        if (gobj.Get<MaterialChangeColorInfo>() is not { } own) return;
        var hair = gobj.GetInChildren<HairScript>(true);
        if (own.HairAcce.OrNull()?.Get<HairAcceScript>() is { } hat) SeatAccessory(hat, hair);
        SeatOnHead(own.Mask.OrNull());
        SeatOnHead(own.Ears.OrNull());
        SetHairPos(hair?.Owner);
    }

    public static void SetGlassesPos(SceneObject? gobj) => SeatOnHead(gobj);

    public static void SetMaskPos(SceneObject? gobj) => SeatOnHead(gobj);

    public static void SetEarsPos(SceneObject? gobj) => SeatOnHead(gobj);

    public static void SetWingsPos(SceneObject? gobj) => SeatOnBack(gobj, .08f);

    public static void SetTailPos(SceneObject? gobj) => SeatOnBack(gobj, -.11f);

    /// <summary>Gives the neck and hands the face's complexion.</summary>
    static void MatchSkin(SceneObject face)
    {
        if (face.Get<Renderer>()?.Material is not { } skin
            || face.GetInParents<Rig>(true)?.Owner.Find("Mesh/Body")?.Get<Renderer>() is not { } body) return;
        var slot = Array.FindIndex(body.Materials, material => material?.Name == skin.Name && material.Color != skin.Color);
        if (slot >= 0) body.SetMaterial(slot, body.Materials[slot]!.Copy().SetColor(Material.ColorProperty, skin.Color));
    }

    static bool WearsOwnHat(SceneObject body) => body.Get<MaterialChangeColorInfo>()?.HairAcce.OrNull() is { Active: true };

    static void SeatAccessory(HairAcceScript accessory, HairScript? hair)
    {
        SeatOnHead(accessory.Owner);
        if (hair is null)
        {
            accessory.Hair?.Active = false;
            return;
        }

        if (accessory.RestsOnHair) accessory.Transform.LocalPosition += Vector3.Up * hair.Rise * accessory.Transform.LocalScale.Y;
        if (accessory.Hair is not { } fringe) return;
        fringe.Active = !hair.NoFrontHair;
        if (hair.Get<MaterialChangeColorInfo>()?.OwnMaterials() is [var colour, ..]) fringe.Require<Renderer>().Material = colour;
    }

    /// <summary>Under a face a part is already in the standard skull's space; on a bare head bone it is scaled to that head.</summary>
    static void SeatOnHead(SceneObject? part)
    {
        if (part is null) return;
        var rig = part.Parent is { Name: not FaceName } head ? head.GetInParents<Rig>(true) : null;
        var scale = rig is null ? 1 : rig.SkullRadius / StandardSkull;
        Seat(part, rig is null ? Vector3.Zero : rig.SkullCentre - StandardSkullCentre * scale, scale);
    }

    static void SeatOnBack(SceneObject? part, float rise)
    {
        if (part is null) return;
        var rig = part.GetInParents<Rig>(true);
        var scale = rig is null ? 1 : Math.Clamp(rig.Rest[HumanBone.Head].Y / 1.38f, .45f, 1.1f);
        Seat(part, new(0, rise * scale, -.72f * (rig?.BellyRadius ?? StandardBelly)), scale);
    }

    static void Seat(SceneObject part, Vector3 position, float scale)
    {
        part.Transform.SetLocalPose(position, Quaternion.Identity);
        part.Transform.LocalScale = new(scale);
    }
}
