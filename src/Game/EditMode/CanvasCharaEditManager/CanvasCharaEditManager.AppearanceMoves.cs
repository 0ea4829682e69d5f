using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Game.EditMode;

// Nudging what the edited character wears, and the character itself; hiding it or its jet pack.
public sealed partial class CanvasCharaEditManager
{
    /// <summary>Moves the worn hair accessory, else the hat, else the mask, along its own axes.</summary>
    public void SetHairAccePosAdd(float x, float y, float z)
    {
        var part = (Component?)FirstWorn<HairAcceScript>(EditChara.OrNull()) ?? (Component?)FirstWorn<BoushiScript>(EditChara.OrNull())
            ?? FirstWorn<MaskScript>(EditChara.OrNull());
        part?.Transform.LocalPosition += new Vector3(x, y, z);
    }

    /// <summary>Moves the worn masks, left and right ones as mirror images.</summary>
    public void SetMaskPosAdd(float x, float y, float z) => SetObjPosAdd(x, y, z, Item.Mask);

    /// <summary>
    /// Moves the worn parts of a kind, skipping those placed as items. Each takes the step with x reversed, and x changes side
    /// from one part to the next, so that a left and a right part move as each other's mirror image. Any other kind moves the
    /// character itself.
    /// </summary>
    public void SetObjPosAdd(float x, float y, float z, Item otype)
    {
        if (EditChara.OrNull() is not { } chara) return;
        var side = -x;
        foreach (var part in WornParts(chara, otype))
        {
            part.LocalPosition += new Vector3(side, y, z);
            side = -side;
        }
    }

    /// <summary>
    /// Moves the edited character along its own axes, or the seat that carries it, or, on a ride, the point of the vehicle it is
    /// held at: moving the rider alone would part it from the saddle it is fixed to.
    /// </summary>
    public void SetCharaPosAdd(float x, float y, float z)
    {
        if (EditChara.OrNull() is not { } chara) return;
        var seated = chara.Get<Sit>() is { IsActive: true, m_SitObject: { ParentSet: true } or { ParentSet_SitPosition: true } };
        var riding = chara.Get<SegwayRide>() is { Vehicle: { } vehicle } && vehicle.RidingCharacter == chara;
        var moved = (seated || riding) && chara.Transform.Parent is { } carrier ? carrier : chara.Transform;
        moved.MoveLocal(new Vector3(x, y, z));
    }

    /// <summary>Turns the edited character about its own axes.</summary>
    public void SetCharaRotateAdd(float x, float y, float z) => EditCharaTrm?.Rotate(x, y, z);

    /// <summary>Turns every worn mask about its own axes.</summary>
    public void SetMaskRotateAdd(float x, float y, float z)
    {
        if (EditChara.OrNull() is not { } chara) return;
        foreach (var mask in WornParts(chara, Item.Mask)) mask.Rotate(x, y, z);
    }

    /// <summary>Grows or shrinks the first worn mask by a tenth; false without one.</summary>
    public bool SetMaskScale(bool bl)
    {
        if (FirstWorn<MaskScript>(EditChara.OrNull()) is not { } mask) return false;
        mask.Transform.LocalScale *= bl ? 1.1f : .9f;
        return true;
    }

    /// <summary>Shows or hides the edited character, its jet pack and, where real shadows are off, its blob shadow.</summary>
    public void VisibleChara(bool visible)
    {
        if (EditChara.OrNull() is not { } chara) return;
        foreach (var renderer in chara.GetAllInChildren<Renderer>()) renderer.Enabled = visible;
        JetpackVisibleONOFF(visible);
        chara.GetInChildren<BlobShadow>(true)?.Enabled = visible && !SettingManager.Instance.Shadow;
    }

    /// <summary>Shows or hides the edited character's jet pack.</summary>
    public void JetpackVisibleONOFF(bool bl)
    {
        if (EditChara?.GetInChildren<JetPackOpenClose>(true) is not { } pack) return;
        foreach (var renderer in pack.Owner.GetAllInChildren<Renderer>(true)) renderer.Enabled = bl;
        pack.Visible = bl;
    }

    static List<Transform> WornParts(SceneObject chara, Item kind)
    {
        List<Transform> parts = [];
        switch (kind)
        {
            case Item.Glasses: Collect<GlassesScript>(); break;
            case Item.HairAcce: Collect<HairAcceScript>(); break;
            case Item.Mask: Collect<MaskScript>(); break;
            case Item.Wings: Collect<WingsScript>(); break;
            case Item.Tail: Collect<TailScript>(); break;
            default: parts.Add(chara.Transform); break;
        }

        return parts;

        void Collect<T>() where T : Component
        {
            foreach (var part in chara.GetAllInChildren<T>())
            {
                if (part.Get<ItemEquipPosemode>() is null) parts.Add(part.Transform);
            }
        }
    }
}
