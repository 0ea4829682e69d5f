namespace Chimetown.Game.EditMode;

// Choosing placed props, one or several in the order they were tapped, and marking them.
public sealed partial class CanvasCharaEditManager
{
    const string EquippedRefusal = "You cannot edit the equipped props";
    const float RefusalSeconds = 5, ListRefreshSeconds = .1f;

    /// <summary>Indexes into <see cref="PropslistObjs"/>: element 0 is the primary selection, and -1 there means none. Never empty.</summary>
    public List<short> SelectedPropsNum = [-1];

    /// <summary>Several props are selected; they hang from <see cref="MultiParent"/> so that they move as one.</summary>
    public bool NowMultiSelect;

    /// <summary>Edits reach every prop at once.</summary>
    public bool PropsAllEdit;

    public Transform? PropsParent, SharePropsParent, MultiParent;

    /// <summary>The selected prop is outlined; and the outline stays, rather than going after a moment.</summary>
    public static bool PropsSelectEffectShow = true, PropsSelectEffectLoop = true;

    public Toggle? TogglePropsAllEdit, toggleMultiSwitch, togglePhysics, AvoidCamera;

    /// <summary>The list of placed props, which the list panel shows.</summary>
    public PropsList? PropsListView;

    public Button? ButtonColor;

    public void PropsListAdd(SceneObject pobj)
    {
        PropslistObjs.Add(pobj);
        if (!NowLoadingFlag) SetSelectedProps(PropslistObjs.Count - 1, false, true, false);
    }

    /// <summary>Selects prop <paramref name="num"/>, or deselects it when it is already selected.</summary>
    public void SetSelectedProps(int num, bool RefreshScroll, bool ReSelect, bool ResetPositionMulti)
    {
        if (num < 0 || num >= PropslistObjs.Count || PropslistObjs[num].OrNull() is not { } prop) return;
        if (SelectedPropsNum.Count == 0) SelectedPropsNum.Add(-1);
        var movable = prop.Get<FloatUkiwa>() is not { } ring || !IsWorn(ring);
        var index = (short)num;
        if (SelectedPropsNum.Contains(index))
        {
            if (movable)
            {
                if (PropsParent is not null && prop.Transform.Parent == MultiParent) prop.Transform.SetParent(PropsParent);
                SelectedPropsNum.Remove(index);
            }

            Unmark(prop);
            if (NowMultiSelect || RefreshScroll) RefreshPropsListScroll();
            After(0, RefreshPropsDetailPanels);
            return;
        }

        if (!ReSelect) return;
        if (NowMultiSelect)
        {
            if (!movable)
            {
                ButtonSetting.PlayButtonSoundBu();
                World?.AddSystemMessage(Localize.FindMessage(EquippedRefusal), RefusalSeconds);
                return;
            }

            if (MultiParent is not null) prop.Transform.SetParent(MultiParent);
            if (SelectedPropsNum[0] == -1) SelectedPropsNum[0] = index;
            else SelectedPropsNum.Add(index);
            if (ResetPositionMulti) MultiParentTrmSetPos();
        }
        else
        {
            if (SelectedPropsNum[0] >= 0 && SelectedPropsNum[0] < PropslistObjs.Count && PropslistObjs[SelectedPropsNum[0]].OrNull() is { } before)
                Unmark(before);
            SelectedPropsNum[0] = index;
        }

        if (NowLoadingFlag) return;
        MarkSelected(num);
        ShowPhysicsOf(prop);
        ButtonColor?.Interactable = IsColourable(prop);
        After(0, RefreshPropsDetailPanels);
        if (RefreshScroll) After(ListRefreshSeconds, RefreshPropsListScroll);
        if (TogglePropsAllEdit is { IsOn: true } all) all.IsOn = false;
    }

    static bool IsWorn(FloatUkiwa ring) => ring.Owner.GetInParents<CharacterStatus>(true) is not null;

    /// <summary>The outline and the puff of a newly selected prop.</summary>
    void MarkSelected(int num)
    {
        if (num < 0 || num >= PropslistObjs.Count || PropslistObjs[num].OrNull() is not { } prop) return;
        if (PropsSelectEffectShow)
        {
            prop.GetOrAdd<SelectionOutline>();
            if (!PropsSelectEffectLoop && prop.Get<DeleteHighlightEffect>() is null) prop.Add<DeleteHighlightEffect>();
        }

        ParticleManager.Instance?.MakeParticle(prop, ParticleManager.Ptype.Sphere1, true, false);
    }

    /// <summary>Takes every prop's selection outline away, as when the build mode that drew it is left; the selection stays.</summary>
    public void ClearSelectionOutlines()
    {
        if (PropsParent is null) return;
        foreach (var outline in PropsParent.Owner.GetAllInChildren<SelectionOutline>(true)) outline.DestroyNow();
        foreach (var fading in PropsParent.Owner.GetAllInChildren<DeleteHighlightEffect>(true)) fading.DestroyNow();
    }

    static void Unmark(SceneObject prop)
    {
        foreach (var outline in prop.GetAllInChildren<SelectionOutline>(true)) outline.DestroyNow();
        prop.Get<DeleteHighlightEffect>()?.DestroyNow();
    }

    /// <summary>The physics and avoid-camera switches show how the selected prop's body is set.</summary>
    void ShowPhysicsOf(SceneObject prop)
    {
        if (prop.Get<Body>() is not { } body)
        {
            var cloth = prop.GetInChildren<Sway>();
            togglePhysics?.Owner.Active = cloth is not null;
            if (cloth is not null) togglePhysics?.SetSilently(cloth.Enabled);
            AvoidCamera?.Owner.Active = false;
            return;
        }

        if ((body.Frozen & Freeze.Rotation) != 0)
        {
            togglePhysics?.Owner.Active = false;
            return;
        }

        togglePhysics?.Owner.Active = true;
        togglePhysics?.SetSilently(!body.Kinematic);
        body.Continuous = true;
        AvoidCamera?.Owner.Active = prop.Layer != Layers.IgnoreRaycast;
        AvoidCamera?.IsOn = body.Owner.Layer != Layers.DestroyObject;
    }

    /// <summary>Something with no surface of its own is coloured only when it is fire or steam.</summary>
    static bool IsColourable(SceneObject prop)
    {
        if (prop.GetInChildren<Renderer>(true) is not null || prop.GetInChildren<Label>(true) is not null) return true;
        return prop.Get<ItemSub>()?.objType is DeskObjManager.Type.Obj_Fire or DeskObjManager.Type.Obj_Steam;
    }

    /// <summary>Ends a multi-selection, or starts one, which begins empty.</summary>
    public void ResetMultiSelectProps(bool Reselect, bool Multi)
    {
        NowMultiSelect = Multi;
        var last = 0;
        if (SelectedPropsNum.Count > 0)
        {
            if (PropsParent is not null)
            {
                foreach (var outline in PropsParent.Owner.GetAllInChildren<SelectionOutline>(true)) outline.DestroyNow();
                if (MultiParent is not null)
                {
                    foreach (var child in MultiParent.Children.ToArray()) child.SetParent(PropsParent);
                }
            }

            last = Math.Max((int)SelectedPropsNum[^1], 0);
        }

        SelectedPropsNum.Clear();
        if (Reselect)
        {
            SelectedPropsNum.Add(-1);
            SetSelectedProps(last, false, true, true);
        }
        else
        {
            SelectedPropsNum.Add(-1);
        }

        MultiSelectPropsToggleONOFF(Multi);
        toggleMultiSwitch?.SetSilently(Multi);
    }

    public void MultiSelectPropsToggleONOFF(bool multi)
    {
        NowMultiSelect = multi;
        PropsListView?.SetMulti(multi);
        RefreshPropsListScroll();
    }

    /// <summary>Centres the group's parent on the selected props again, keeping each where it stands.</summary>
    public void MultiParentTrmSetPos()
    {
        if (MultiParent is null || MultiParent.ChildCount == 0) return;
        var children = MultiParent.Children.ToArray();
        var centre = Vector3.Zero;
        foreach (var child in children)
        {
            centre += child.Position;
            child.SetParent(null);
        }

        MultiParent.Position = centre / children.Length;
        foreach (var child in children) child.SetParent(MultiParent);
    }

    public void RefreshPropsListScroll() => PropsListView?.Refresh();

    /// <summary>Selects the prop whose transform has that identity, as a tap in the world does.</summary>
    public void SelectPropsByInstanceID(int gid)
    {
        var index = SearchPropsByInstanceID(gid);
        if (index >= 0) SetSelectedProps(index, true, true, true);
    }

    public int SearchPropsByInstanceID(int gid)
    {
        for (var i = 0; i < PropslistObjs.Count; i++)
        {
            if (PropslistObjs[i].OrNull() is { } prop && prop.InstanceId == gid) return i;
        }

        return -1;
    }

    public Transform? GetPropsParent() => PropsParent;

    /// <summary>A prop that was carried about goes back among the placed props where it now stands.</summary>
    public void SetParentPropsParent(Transform prop)
    {
        if (PropsParent is not null) prop.SetParent(PropsParent);
    }

    /// <summary>Selects the first selected prop again, and refreshes the list and the panels.</summary>
    public void ItemPropsReSelectInvoke()
    {
        if (SelectedPropsNum.Count == 0) SelectedPropsNum.Add(-1);
        if (!NowMultiSelect && SelectedPropsNum[0] >= 0 && PropslistObjs.Count > 0)
        {
            SetSelectedProps(SelectedPropsNum[0], false, true, true);
            RefreshPropsDetailPanels();
        }

        RefreshPropsListScroll();
        RefreshPropsDetailPanels();
    }

    /// <summary>Shows the layout's teleport point as a sign standing there, or takes the sign away.</summary>
    public void ShowPropsTeleportPoint(bool bl, bool ChangeFlag, bool SphereEffect)
    {
        if (ChangeFlag) PropsTeleportShowPointFlag = bl;
        if (!bl)
        {
            PropsTeleportPointObj.OrNull()?.Destroy();
            PropsTeleportPointObj = null;
            return;
        }

        if (!PropsTeleportShowPointFlag && !ChangeFlag && !PropsTeleportPointSetFlag) return;
        if (!PropsTeleportPointSetFlag) return;
        if (!PropsTeleportPointObj.Exists() && DeskObjManager.Instance is { } catalogue &&
            catalogue.GetObj(null, DeskObjManager.Type.Obj_Text, false, 0, null, null, false, true) is { } sign)
        {
            if (sign.GetInChildren<Label>(true) is { } text) text.Text = Localize.FindButton("TELEPORT POINT");
            PropsTeleportPointObj = sign;
        }

        if (PropsTeleportPointObj.OrNull() is { } marker)
        {
            marker.Transform.Position = PropsTeleportStartPos;
            marker.Transform.Rotation = Quaternion.Euler(0, PropsTeleportStartRotate.EulerAngles.Y, 0);
        }

        if (SphereEffect) ParticleManager.Instance?.MakeParticle(PropsTeleportStartPos, PropsTeleportStartRotate, ParticleManager.Ptype.Sphere1);
    }
}
