/*
 * Copies the selected props into a buffer and pastes them as new entries at the end of
 * PropslistObjs. The buffer, CopyPropsObj, holds references to the source props, so a paste takes
 * the state they have at that moment, not when they were copied. PutPropsCopy calls PasteOne for
 * each source, which makes a prop by number, poses and selects it, then hands it to CopyLooks,
 * CopySwitches and CopyParts. Several copies are gathered under MultiParent, which is placed
 * before them and may be moved before the player afterwards.
 */
using System.Globalization;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Game.EditMode;

// Copying the selected props and pasting them as new props that look and behave like them; the save window.
public sealed partial class CanvasCharaEditManager
{
    const float PasteFrontSeconds = .1f;

    /// <summary>Opens the save window on the current slot, making it the first time.</summary>
    public PropsSaveWindowManager? OpenPropsSaveWindow()
    {
        // The window is made again if it no longer exists; if the template cannot be loaded,
        // nothing is shown and the result is null.
        if (!PropsSaveWindow.Exists() && Assets.Load<Template>(PropsSaveWindowManager.Path) is { } template)
            PropsSaveWindow = template.Copy(Transform).Require<PropsSaveWindowManager>();
        PropsSaveWindow?.Show();
        return PropsSaveWindow;
    }

    /// <summary>The selected props go into the copy buffer, in the order they were selected, and the paste button names them.</summary>
    public void DuplicatePropsItem()
    {
        // The selection list keeps at least one entry, with -1 meaning nothing selected. Returning
        // here, before the clear, leaves an earlier copy buffer as it was.
        if (SelectedPropsNum.Count == 0) SelectedPropsNum.Add(-1);
        if (SelectedPropsNum[0] < 0) return;
        CopyPropsObj.Clear();
        foreach (var index in SelectedPropsNum)
        {
            if (index >= 0 && index < PropslistObjs.Count && PropslistObjs[index].OrNull() is { } prop) CopyPropsObj.Add(prop);
        }

        if (CopyPropsObj.Count == 0 || ButtonPutCopy is not { } button) return;
        var name = CopyPropsObj[0].Get<ItemSub>()?.Name ?? "";
        if (button.GetInChildren<Label>(true) is { } label)
            label.Text = Localize.FindKey(name) + "\n (Clone) " + SelectedPropsNum.Count.ToString(CultureInfo.InvariantCulture);
        button.Active = true;
    }

    /// <summary>
    /// Pastes the copy buffer: one copy where a new prop goes, unless copies keep their places; several keep their arrangement and,
    /// unless they keep their places, stand 1 m before the player a moment later as a group.
    /// </summary>
    public void PutPropsCopy()
    {
        // Props destroyed since they were copied drop out here, so the choice between one and
        // several counts only those still standing.
        var sources = new List<SceneObject>();
        foreach (var source in CopyPropsObj)
        {
            if (source.OrNull() is { } prop) sources.Add(prop);
        }

        if (sources.Count == 0) return;
        // This comes before the group's root is moved below, which would carry along members still
        // under it.
        if (NowMultiSelect) ResetMultiSelectProps(false, true);
        var several = sources.Count > 1;
        if (several && MultiParent is { } group)
        {
            // The root goes to the mean of the sources' positions before any copy joins it.
            // Sources at x = 2 and x = 6 put it at 4, so the copies sit 2 to either side and keep
            // that spacing when the root moves.
            var centre = Vector3.Zero;
            foreach (var source in sources) centre += source.Transform.Position;
            group.SetParent(PropsParent);
            (group.Position, group.Rotation, group.LocalScale) = (centre / sources.Count, Quaternion.Identity, Vector3.One);
        }

        var made = new List<int>();
        foreach (var source in sources)
        {
            // The first source that cannot be copied ends the paste; copies already made stay and
            // are still grouped and selected.
            if (PasteOne(source, several) is not { } index) break;
            made.Add(index);
        }

        NavigationBuilder.instance.OrNull()?.Refresh();
        if (several && made.Count > 0)
        {
            // PasteOne left the last copy's index in the first entry, so the selection starts
            // afresh before the new copies are added to it.
            SelectedPropsNum.Clear();
            SelectedPropsNum.Add(-1);
            foreach (var index in made) SetSelectedProps(index, false, true, true);
            if (!CopyPropsSamePosition) After(PasteFrontSeconds, MultiParentPositionToCharacterFront);
        }

        RefreshPropsListScroll();
        PropsListScrollRect?.VerticalPosition = 0;
    }

    /// <summary>One copy of <paramref name="source"/>; null when no more props may be placed.</summary>
    int? PasteOne(SceneObject source, bool several)
    {
        var item = source.Get<ItemSub>();
        if (PropslistObjs.Count > PropsMax)
        {
            World?.AddSystemMessage(Localize.FindKey(LimitText), LimitSeconds);
            ButtonSetting.PlayButtonSoundBu();
            return null;
        }

        if (item is null || MakeFreeProp(item.value, false) is not { } copy) return null;
        // This relies on MakeFreeProp having added the copy at the end of the list.
        var index = PropslistObjs.Count - 1;
        var marker = copy.GetOrAdd<ItemEquipPosemode>();
        marker.ByProps = true;
        copy.Get<Collider>()?.Enabled = true;
        PlaceAtStart(copy, item.value);
        // Only a single copy that does not keep its place stays where PlaceAtStart put it, yet it
        // too takes the source's turn and size. The world scale is read because the source may
        // stand in a scaled group: local size 1 in a group scaled by 2 gives a copy of size 2.
        var at = several || CopyPropsSamePosition ? source.Transform.Position : copy.Transform.Position;
        (copy.Transform.Position, copy.Transform.Rotation, copy.Transform.LocalScale) = (at, source.Transform.Rotation, source.Transform.WorldScale);
        marker.OriginalSize = copy.Transform.LocalScale;
        if (SelectedPropsNum.Count == 0) SelectedPropsNum.Add(-1);
        // CopyLooks needs this first, as the material calls there are not told which prop to
        // change.
        SelectedPropsNum[0] = (short)index;
        CopyLooks(source, copy);
        CopySwitches(source, copy);
        CopyParts(source, copy, index);
        // Joining the group comes last, since the pose and size above are set as world values.
        if (several && MultiParent is { } group) copy.Transform.SetParent(group);
        return index;
    }

    void CopyLooks(SceneObject source, SceneObject copy)
    {
        var paint = copy.GetOrAdd<ColorChanged2Script>();
        if (source.Get<ColorChangedScript>() is { MateChanged: true } mate)
        {
            (paint.MateChanged, paint.mateType) = (true, mate.mateType);
            ChangeMaterial(mate.mateType, !mate.Changed, false);
            if (source.GetInChildren<MeshRenderer>(true) is not null)
            {
                ChangeMaterialUV(null, mate.mateUV.X, mate.mateUV.Y, false);
                ChangeMaterialUVoffset(null, mate.mateOffset.X, mate.mateOffset.Y, false);
            }
        }

        if (source.Get<ColorChanged2Script>() is { Changed: true } colours)
        {
            (paint.Changed, paint.color, paint.hasColor2, paint.color2) = (true, colours.color, colours.hasColor2, colours.color2);
            SetItemColor(copy, colours.color, false, false);
        }

        // RecordOf compares a body's layer with Layers.DestroyObject when it saves, so a copy on
        // another layer could be saved differently from its source.
        copy.Layer = source.Layer;
    }

    void CopySwitches(SceneObject source, SceneObject copy)
    {
        if (source.Get<Body>() is { } body)
        {
            copy.Get<Body>()?.Kinematic = body.Kinematic;
            SetItemPropsPhysics(!body.Kinematic, copy);
            // Each kind counts as off only if the source has such colliders and none is enabled;
            // with one of two solid colliders on, collision is switched on for the copy.
            var (solidOff, zonesOff) = SwitchedOff(source);
            SetItemPropsCollision(!solidOff, copy);
            SetItemPropsActionTriggerONOFF(!zonesOff, copy);
        }
        else if (source.GetInChildren<Sway>(true) is { } cloth)
        {
            SetItemPropsPhysics(cloth.Enabled, copy);
        }

        // Written after the switch calls, so the source's value stands whatever they leave there.
        copy.GetOrAdd<ItemSub>().Amount = source.Get<ItemSub>()?.Amount ?? 0;
    }

    void CopyParts(SceneObject source, SceneObject copy, int index)
    {
        // The source's ItemSub cannot be null here, because PasteOne turns back without one.
        var (from, to) = (source.Get<ItemSub>()!, copy.GetOrAdd<ItemSub>());
        var kind = from.objType;
        if (kind == Ware.Obj_Text && source.GetInChildren<Label>(true) is { } words)
        {
            foreach (var label in copy.GetAllInChildren<Label>(true)) label.Text = words.Text;
            if (source.GetInChildren<TextOutline>(true) is not null) copy.GetOrAdd<TextOutline>();
        }

        if (kind == Ware.UtilityPole && source.GetInChildren<SkinnedRenderer>(true) is { Mesh: { } mesh } bent &&
            copy.GetInChildren<SkinnedRenderer>(true) is { } pole)
        {
            for (var j = 0; j < mesh.Shapes.Count; j++) pole.SetShapeWeight(j, bent.GetShapeWeight(j));
            // Called once the weights are set, in the same order as RestoreParts.
            LeaningSolid.FollowIn(copy);
        }

        if (kind is Ware.SpotLight or Ware.BeamLight && source.GetInChildren<RotateHeadScript>(true) is { } head &&
            copy.GetInChildren<RotateHeadScript>(true) is { } copiedHead)
        {
            copiedHead.mJiku = head.mJiku;
            copiedHead.Transform.LocalRotation = head.Transform.LocalRotation;
            if (kind == Ware.BeamLight)
            {
                // Recovery is in place before ChangeItemPropsObjType, as it is when a layout is
                // loaded.
                to.Recovery = from.Recovery;
                ChangeItemPropsObjType(0, index);
            }
        }

        if (from.CoverObj is { } cover) to.CoverObj?.Active = cover.Active;
        if (from.CoverObj2 is { } cover2) to.CoverObj2?.Active = cover2.Active;
        if (source.GetInChildren<AnimeRotate>(true) is { } spinner && copy.GetInChildren<AnimeRotate>(true) is { } copiedSpinner)
            copiedSpinner.speed = spinner.speed;
    }

    /// <summary>The group's root goes 1 m before the player, turned as the player is, and its members with it.</summary>
    public void MultiParentPositionToCharacterFront()
    {
        // This may run after a delay, so the player is looked up anew, and nothing moves without
        // one.
        if (MultiParent is not { } group || World?.m_Character.OrNull() is not { } player) return;
        // Under the player, a zero pose plus forward means 1 m ahead in the player's own
        // direction. Going back under PropsParent afterwards stops the group from following the
        // player.
        group.SetParent(player.Transform);
        (group.LocalPosition, group.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        group.LocalPosition += Vector3.Forward;
        group.SetParent(PropsParent);
    }
}
