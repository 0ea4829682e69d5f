using System.Globalization;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Game.EditMode;

// Moving, turning, resizing and mirroring what the items panel edits: a held item, the item on the table, one prop, a
// multi-selection or every prop at once; and the props root that carries them all.
public sealed partial class CanvasCharaEditManager
{
    /// <summary>No edit shrinks an axis nearer nothing than this, nor lets a mirrored one cross it.</summary>
    public const float SmallestScale = .0001f;

    /// <summary>Words on a sign are sized in such small units that they scale this much more slowly than other props.</summary>
    const float TextScaleShare = .001f;

    /// <summary>Steps on the whole of the props, or on a multi-selection, are this share of a single prop's.</summary>
    const float FrameShare = .1f;

    /// <summary>Added to a prop's depth when it would be flat, so that it never vanishes edge on.</summary>
    const float FlatGuard = .001f;

    const float AutoSelectReach = 3;

    /// <summary>The buttons that scale all three axes at once, and those that scale one; a button swaps which show.</summary>
    public SceneObject[] ButtonItemScaleAll = [], ButtonItemScaleXYZ = [];

    /// <summary>The same pair for a texture's tiling.</summary>
    public SceneObject[] ButtonMaterialScaleAll = [], ButtonMaterialScaleXYZ = [];

    /// <summary>The 28 materials to choose from.</summary>
    public SceneObject? PanelMaterialList;

    /// <summary>
    /// The transform that an edit works on: the selected bone, the seat for the table, the first selected prop, or the props root
    /// or the multi-selection's parent. Null when there is nothing to edit.
    /// </summary>
    Transform? EditedTransform()
    {
        switch (itemParentType)
        {
            case ItemParentType.Table:
                return World?.m_Character.OrNull()?.Get<Sit>()?.m_SitObject?.Transform;
            case ItemParentType.Props:
                if (SelectedPropsNum.Count == 0 || SelectedPropsNum[0] < 0 || SelectedPropsNum[0] >= PropslistObjs.Count) return null;
                if (NowMultiSelect) return MultiParent;
                if (PropsAllEdit) return PropsParent;
                return PropslistObjs[SelectedPropsNum[0]].OrNull()?.Transform;
            default:
                if (EditChara.OrNull() is not { } chara) return null;
                var rig = chara.Get<Rig>() ?? chara.GetInChildren<Rig>();
                if (rig?[(HumanBone)SelectedBone] is { } bone) return bone;
                return SelectedBone == HeadBone ? EditCharaStatus?.Headtrm : null;
        }
    }

    bool MovesFrame => itemParentType == ItemParentType.Props && (NowMultiSelect || PropsAllEdit);

    /// <summary>The item under a transform that an edit changes: the first item marker, or the table's for the table.</summary>
    SceneObject? EditedItem(Transform trm) => itemParentType == ItemParentType.Table
        ? trm.Owner.GetInChildren<ItemEquipTable>(true)?.Owner
        : trm.Owner.GetInChildren<ItemEquipPosemode>(true)?.Owner;

    bool CanEdit => EditChara.OrNull()?.Get<Animator>() is not null;

    void RefreshNavigation()
    {
        if (itemParentType == ItemParentType.Props && !NowLoadingFlag) NavigationBuilder.instance.OrNull()?.Refresh();
    }

    /// <summary>Moves by (x, y, z) metres: along the thing's own axes, or else along the camera's level forward and right and straight up.</summary>
    public void SetItemPosAdd(float x, float y, float z)
    {
        if (!CanEdit || EditedTransform() is not { } trm) return;
        RefreshNavigation();
        var moved = MovesFrame ? trm : EditedItem(trm)?.Transform;
        if (moved is null) return;
        if (PropsLocalMove)
        {
            moved.MoveLocal(new(x, y, z));
            return;
        }

        var (forward, right) = CameraLevelAxes();
        moved.Position += (forward * z) + (right * x) + (Vector3.Up * y);
    }

    (Vector3 Forward, Vector3 Right) CameraLevelAxes()
    {
        if (World?.mainCamera is not { } camera) return (Vector3.Forward, Vector3.Right);
        var forward = camera.Transform.Forward with { Y = 0 };
        forward = forward.LengthSquared() > 0 ? Vector3.Normalize(forward) : Vector3.Forward;
        return (forward, camera.Transform.Right);
    }

    /// <summary>Turns by (x, y, z) degrees about the thing's own axes; every prop at once turns a tenth as far, round the props root.</summary>
    public void SetItemRotateAdd(float x, float y, float z)
    {
        if (!CanEdit || EditedTransform() is not { } trm) return;
        if (itemParentType == ItemParentType.Props && !NowLoadingFlag)
        {
            RefreshNavigation();
            if (PropslistObjs[SelectedPropsNum[0]].OrNull() is { } first && first.Get<ItemSub>() is { NeedResetPhysics: true }) StopBodies(first);
        }

        if (itemParentType == ItemParentType.Props && NowMultiSelect) trm.Rotate(x, y, z);
        else if (itemParentType == ItemParentType.Props && PropsAllEdit) trm.Rotate(x * FrameShare, y * FrameShare, z * FrameShare);
        else EditedItem(trm)?.Transform.Rotate(x, y, z);
    }

    static void StopBodies(SceneObject prop)
    {
        foreach (var body in prop.GetAllInChildren<Body>(true)) (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    /// <summary>
    /// Grows or shrinks one axis (0 to 2) or all three (-1) by <see cref="ItemScaleSpd"/>; a prop given as
    /// <paramref name="FitObject"/> is edited even with nothing selected. <paramref name="FitOnly"/> leaves
    /// <paramref name="FitObject"/>'s size as it is and only fits its flames and steam to it, as a loaded layout does: a size
    /// added there would grow a fire by a step at each save and load.
    /// </summary>
    public void SetItemScaleXYZ(int axis, bool grow, bool FitOnly, SceneObject? FitObject)
    {
        if (!CanEdit) return;
        var step = grow ? ItemScaleSpd : -ItemScaleSpd;
        var steps = new Vector3(axis is -1 or 0 ? step : 0, axis is -1 or 1 ? step : 0, axis is -1 or 2 ? step : 0);
        Transform? trm;
        if (itemParentType == ItemParentType.Props)
        {
            var selected = SelectedPropsNum.Count > 0 && SelectedPropsNum[0] >= 0 && SelectedPropsNum[0] < PropslistObjs.Count;
            if (!selected && FitObject.OrNull() is null) return;
            trm = FitObject.OrNull()?.Transform ?? PropslistObjs[SelectedPropsNum[0]].OrNull()?.Transform;
            if (NowMultiSelect) trm = MultiParent;
            else if (PropsAllEdit) trm = PropsParent;
            if (FitOnly) trm = FitObject.OrNull()?.Transform;
            if (trm is null) return;
            if (!FitOnly && trm.Owner.Get<ItemSub>() is { } record)
            {
                if (record.objType == Ware.Obj_Text) steps *= TextScaleShare;
                if (record.NeedResetPhysics) StopBodies(trm.Owner);
            }

            RefreshNavigation();
            if (!FitOnly && MovesFrame)
            {
                ScaleFrame(trm, steps, grow);
                return;
            }
        }
        else
        {
            trm = EditedTransform();
        }

        var item = trm is null ? null : itemParentType == ItemParentType.Props ? trm.Owner : EditedItem(trm);
        if (item is null) return;
        var size = item.Transform;
        if (!FitOnly)
        {
            if (size.LocalScale.X < 0) steps.X = -steps.X;
            if (grow || StaysAboveNothing(size.LocalScale, steps)) size.LocalScale += steps;
        }

        item.Get<YureManager>()?.RefreshAll();
        EffectScaleSet(item, FitOnly, steps);
        if (!FitOnly && item.Get<ColorChangedScript>() is { MateChanged: true }) ChangeMaterialUV(itemParentType == ItemParentType.Props ? null : item, steps.X, steps.Y, true);
        if (MathF.Abs(size.WorldScale.Z) <= SmallestScale) size.LocalScale += new Vector3(0, 0, FlatGuard);
    }

    /// <summary>Every prop at once or a multi-selection grows by a tenth of the step, and never shrinks to nothing.</summary>
    static void ScaleFrame(Transform frame, Vector3 steps, bool grow)
    {
        steps *= FrameShare;
        if (frame.LocalScale.X < 0) steps.X = -steps.X;
        if (grow || StaysAboveNothing(frame.LocalScale, steps)) frame.LocalScale += steps;
    }

    /// <summary>
    /// Whether a shrinking step leaves every axis it changes at least <see cref="SmallestScale"/> from nothing on its own side, so
    /// that no axis vanishes or turns inside out: a mirrored axis shrinks towards zero from below.
    /// </summary>
    public static bool StaysAboveNothing(Vector3 scale, Vector3 steps)
    {
        for (var i = 0; i < 3; i++)
        {
            if (steps[i] == 0) continue;
            var next = scale[i] + steps[i];
            if (scale[i] < 0 ? !(next < -SmallestScale) : !(next > SmallestScale)) return false;
        }

        return true;
    }

    /// <summary>Keeps the steam of a kettle and the flames of a fire in step with its size.</summary>
    public void EffectScaleSet(SceneObject item, bool FitOnly, Vector3 change)
    {
        if (!FitOnly && item.GetInChildren<YugePos>(true) is not null && item.GetInChildren<ParticleEmitter>(true) is { } steam)
            steam.Transform.LocalScale += change;
        if (item.GetInChildren<FirePos>(true) is { Smoke: false } && item.GetInChildren<ParticleEmitter>(true) is { } flames)
        {
            var height = item.Transform.LocalScale.Y;
            flames.Gravity = height < 1 ? -.2f * height : -.2f;
        }
    }

    /// <summary>Mirrors the item, or the given prop, on its own x axis.</summary>
    public void SetItemMirror(bool flag, SceneObject? gobj)
    {
        if (!CanEdit) return;
        SceneObject? item;
        if (itemParentType == ItemParentType.Props)
        {
            item = gobj.OrNull() ?? PropTarget(null);
            if (SelectedPropsNum.Count == 0 || (SelectedPropsNum[0] < 0 && gobj.OrNull() is null)) return;
        }
        else
        {
            item = EditedTransform() is { } trm ? EditedItem(trm) : null;
        }

        if (item is null) return;
        var scale = item.Transform.LocalScale;
        item.Transform.LocalScale = scale with { X = -scale.X };
        RefreshNavigation();
    }

    /// <summary>Selects the placed prop nearest the player, among those within its size and three metres.</summary>
    public void AutoSelectProps()
    {
        if (World is not { } world) return;
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < PropslistObjs.Count; i++)
        {
            if (PropslistObjs[i].OrNull() is not { } prop) continue;
            var distance = world.GetDistancePlayer(prop.Transform.Position);
            if (distance >= prop.Transform.LocalScale.X + AutoSelectReach) continue;
            if (best < 0 || distance < bestDistance) (best, bestDistance) = (i, distance);
        }

        if (best < 0) return;
        SetSelectedProps(best, false, true, true);
        RefreshPropsListScroll();
        PropsListScrollRect?.VerticalPosition = PropslistObjs.Count <= 1 ? 1 : 1 - (best / (float)(PropslistObjs.Count - 1));
    }

    /// <summary>The props root moves to the player, unturned, with every prop kept where it stands: all-props edits then turn round you.</summary>
    public void PropsParentTrmSetPlayerPos()
    {
        if (PropsParent is null || World?.m_Character.OrNull() is not { } player) return;
        RehangProps(PropsParent, player.Transform.Position);
    }

    /// <summary>
    /// The props root goes back to the origin, unturned and at full size, with every prop kept where it stands and as large as it
    /// looks. A multi-selection's parent is straightened the same way, so that a prop's pose under either is its place in the world
    /// less only that parent's position. Saving a layout starts with this.
    /// </summary>
    public void PropsParentTrmReset()
    {
        var step = 0;
        try
        {
            if (PropsParent is null) return;
            step = 1;
            RehangProps(PropsParent, Vector3.Zero);
            step = 2;
            if (MultiParent is { } group && (group.LocalRotation != Quaternion.Identity || group.LocalScale != Vector3.One))
            {
                var members = group.Children.ToArray();
                foreach (var member in members) member.SetParent(null);
                (group.LocalRotation, group.LocalScale) = (Quaternion.Identity, Vector3.One);
                foreach (var member in members) member.SetParent(group);
            }
        }
        catch (Exception error)
        {
            CanvasSerihuLongManager.Instance?.Show(Localize.FindEvent("Error") + step.ToString(CultureInfo.InvariantCulture), error.Message, true);
        }
    }

    void RehangProps(Transform root, Vector3 at)
    {
        var props = root.Children.ToArray();
        foreach (var prop in props) prop.SetParent(null);
        (root.Position, root.Rotation, root.LocalScale) = (at, Quaternion.Identity, Vector3.One);
        foreach (var prop in props) prop.SetParent(root);
    }

    /// <summary>Where a placed prop stands, how it is turned and how large it is in the world: what a layout keeps of it.</summary>
    public static (Vector3 Position, Quaternion Rotation, Vector3 Scale) LayoutPose(Transform prop) => (prop.Position, prop.Rotation, prop.WorldScale);

    /// <summary>
    /// The props an edit of the props panel reaches: in multi-selection each selected one in turn, otherwise once with none, which
    /// stands for the selection or the held item.
    /// </summary>
    public List<SceneObject?> PropsOfSelectionRule()
    {
        var reached = new List<SceneObject?>();
        if (itemParentType != ItemParentType.Props || !NowMultiSelect || SelectedPropsNum.Count == 0)
        {
            reached.Add(null);
            return reached;
        }

        foreach (var index in SelectedPropsNum)
        {
            if (index >= 0 && index < PropslistObjs.Count) reached.Add(PropslistObjs[index]);
        }

        return reached;
    }
}
