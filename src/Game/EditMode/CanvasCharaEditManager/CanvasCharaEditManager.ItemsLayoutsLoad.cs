using System.Globalization;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Game.EditMode;

// Loading a layout: read and checked whole first, then three props a frame with the world paused, then the scenery saved with it.
public sealed partial class CanvasCharaEditManager
{
    /// <summary>Upward probes from the approach point before it is taken as open sky.</summary>
    const int SkyTries = 20;

    public const string DamagedSlotText = "This layout file is damaged. It was set aside, and the props placed are as they were:",
        DamagedDownloadText = "This shared layout is damaged, and the props placed are as they were:";

    /// <summary>
    /// Loads the layout under <paramref name="key"/>: the store's file of that name, or the shared layout's <paramref name="mdata"/>.
    /// Nothing is taken away or placed before the whole layout has been read and found sound; a slot with no file still empties
    /// the world of props when it replaces them.
    /// </summary>
    public IEnumerator<Wait> LoadCor(string key, byte[]? mdata, bool waitFirst, bool ResetAll)
    {
        isLoading = true;
        if (NowLoadingFlag) yield break;
        if (waitFirst) yield return Wait.RealSeconds(.1f);
        var fromFile = mdata is null;
        if (fromFile && !SaveStore.Exists(key))
        {
            if (ResetAll) ClearForLoad(false);
            isLoading = false;
            yield break;
        }

        NowLoadingFlag = true;
        World?.AddSystemMessage(Localize.FindMessage(LoadingText), LoadingLineSeconds);
        yield return Wait.Frame;
        if (ReadLayout(key, mdata) is not { } layout)
        {
            NowLoadingFlag = isLoading = false;
            yield break;
        }

        var editable = PropsLayoutFile.IsEditable(key);
        if (ResetAll) ClearForLoad(!fromFile);
        NowCanEdit = editable;
        TakeScenery(layout, fromFile);
        var first = PropslistObjs.Count;
        var count = layout.Props.Count;
        var skipped = 0;
        missingModels = 0;
        var savedScale = Clock.Scale;
        Clock.Scale = 0;
        for (var i = 0; i < count; i++)
        {
            var failure = (Exception?)null;
            try
            {
                if (!RestoreProp(layout.Props[i], !editable)) skipped++;
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                failure = error;
            }

            if (failure is not null)
            {
                CanvasSerihuLongManager.Instance?.Show(Localize.FindEvent("Error"), " LoadProps i=" + i.ToString(CultureInfo.InvariantCulture) + " " +
                    failure.Message + " " + key + " " + layout.Props[i].Number.ToString(CultureInfo.InvariantCulture) + " F " +
                    first.ToString(CultureInfo.InvariantCulture), true);
                NowLoadingFlag = isLoading = false;
                World?.MessageClose();
                Clock.Scale = savedScale;
                if (!editable) SharedPropsLock();
                yield break;
            }

            if ((i + 1) % PropsPerFrame != 0 || i + 1 == count) continue;
            World?.AddSystemMessage(Localize.FindMessage(LoadingText) + (i + 1).ToString(CultureInfo.InvariantCulture) + " / " +
                count.ToString(CultureInfo.InvariantCulture), LoadingLineSeconds);
            yield return Wait.Frame;
        }

        FinishLoad(layout, editable, savedScale, skipped + layout.Dropped);
    }

    /// <summary>The whole layout, checked; or null after telling the player that it could not be used. A damaged slot is kept aside.</summary>
    PropsLayout? ReadLayout(string key, byte[]? bytes)
    {
        string problem;
        try
        {
            var file = bytes is null ? SaveStore.Open(key) : StoreFile.FromBytes(bytes, key);
            if (PropsLayoutFile.Read(file, key) is { } layout) return layout;
            problem = "it holds no props.";
        }
        catch (DamagedFileException damage)
        {
            problem = damage.Reason;
        }
        catch (LayoutDamagedException damage)
        {
            problem = damage.Message;
            if (bytes is null) SaveStore.KeepAside(key, problem);
        }

        Log.Warning($"The props layout \"{key}\" was not loaded: {problem}");
        if (bytes is null) ErrorWindow.AlreadyTold(SaveStore.PathOf(key));
        CanvasSerihuLongManager.Instance?.Show(Localize.FindMessage(DamagedText),
            Localize.FindMessage(bytes is null ? DamagedSlotText : DamagedDownloadText) + ShownName(key));
        ButtonSetting.PlayButtonSoundBu();
        return null;
    }

    /// <summary>A slot's file as the player knows it, by the slot's number; any other by its key.</summary>
    static string ShownName(string key) =>
        key.StartsWith(PropsLayoutFile.Prefix, StringComparison.Ordinal) && int.TryParse(key.AsSpan(PropsLayoutFile.Prefix.Length), NumberStyles.None,
            CultureInfo.InvariantCulture, out var slot) && slot <= LastSaveSlot && PropsLayoutFile.SlotKey(slot) == key
            ? Localize.FindMessage("Slot") + " " + slot.ToString(CultureInfo.InvariantCulture)
            : key;

    /// <summary>Takes away the placed props, and a locked shared layout, before a replacing load.</summary>
    void ClearForLoad(bool forDownload)
    {
        DestroyItemProps(true, true, forDownload);
        RemoveLockedProps();
    }

    /// <summary>The title, the author of a shared layout, the sun and the teleport point that came with the layout.</summary>
    void TakeScenery(PropsLayout layout, bool fromFile)
    {
        if (fromFile)
        {
            if (layout.Title is { } title) PropsTitles[SaveSlotNum] = title;
            CheckHasPropsSaveData(false, true, false);
        }
        else
        {
            NowDLPropsTitleText?.Text = layout.Title ?? "";
            if (layout.Author is { } author) NowDLPropsAuthorText?.Text = author;
            NowDLPropsCnt = layout.Props.Count;
        }

        if (layout.ShadowAngle is { } sun)
        {
            SettingManager.Instance.CurrentSunAngle = sun;
            World?.m_light.OrNull()?.Transform.LocalRotation = Quaternion.Euler(sun);
        }

        (PropsTeleportPointSetFlag, PropsTeleportStartPos, PropsTeleportStartRotate) = (layout.HasTeleportPoint, layout.TeleportPosition, layout.TeleportRotation);
    }

    /// <summary>Makes one prop of the layout by its number alone, whatever the items panel is set to; false when it could not be made.</summary>
    bool RestoreProp(PropRecord record, bool locked)
    {
        if (record.Number == 0 || PropslistObjs.Count > PropsMax) return false;
        var made = PropsItemSelectList.IsCustomId(record.Number) ? MakeUserModelProp(record, locked) : MakeFreeProp(record.Number, locked);
        if (made is null) return false;
        var index = PropslistObjs.Count - 1;
        var marker = made.GetOrAdd<ItemEquipPosemode>();
        marker.ByProps = true;
        made.Get<Collider>()?.Enabled = true;
        if (SelectedPropsNum.Count == 0) SelectedPropsNum.Add(-1);
        SelectedPropsNum[0] = (short)index;

        var prop = made.Transform;
        (prop.Position, prop.Rotation, prop.LocalScale) = (record.Pose.Position, record.Pose.Rotation, record.Pose.Scale);
        marker.OriginalSize = prop.LocalScale;
        var item = made.GetOrAdd<ItemSub>();
        var kind = item.objType;
        var tags = record.Tags;
        item.Amount = record.Amount;
        item.Recovery = record.Recovery;

        var paint = made.GetOrAdd<ColorChanged2Script>();
        if (tags.Material is { } mate)
        {
            (paint.MateChanged, paint.mateType) = (true, mate.Type);
            ChangeMaterial(mate.Type, true, true);
            ChangeMaterialUV(null, mate.Tiling.X, mate.Tiling.Y, false);
            ChangeMaterialUVoffset(null, mate.Offset.X, mate.Offset.Y, false);
        }

        if (record.Coloured)
        {
            (paint.Changed, paint.color, paint.hasColor2, paint.color2) = (true, record.Colour, record.HasColour2, record.Colour2);
            if (kind is not (Ware.Obj_Fire or Ware.Obj_Steam))
            {
                EdittingType = CharaMakeManager.Type.EquipItem;
                SetItemColor(made, record.Colour, true, false);
                if (record.HasColour2)
                {
                    EdittingType = CharaMakeManager.Type.EquipItem2;
                    SetItemColor(made, record.Colour2, true, false);
                }

                EdittingType = CharaMakeManager.Type.None;
            }
        }

        RestoreSwitches(made, item, record);
        RestoreParts(made, item, index, record);
        return true;
    }

    /// <summary>Physics, collision, zones, the camera, a flag's cloth and a switch, as the layout kept them.</summary>
    void RestoreSwitches(SceneObject made, ItemSub item, PropRecord record)
    {
        var kind = item.objType;
        var body = made.Get<Body>() ?? (item.hasPhysics ? made.GetInChildren<Body>() : null);
        if (body is not null && kind != Ware.Obj_BreakCampFire && (body.Frozen & Freeze.Rotation) == 0)
        {
            body.Kinematic = !AmountDigits.Falls(record.Amount);
            SetItemPropsHitCamera(AmountDigits.StopsCamera(record.Amount), made);
        }

        if (body is not null || kind == Ware.Obj_BreakCampFire)
        {
            if (record.Tags.CollisionOff) SetItemPropsCollision(false, made);
            if (record.Tags.TriggerOff) SetItemPropsActionTriggerONOFF(false, made);
        }

        if (kind == Ware.Obj_Hata && made.GetInChildren<Sway>(true) is { } cloth && !AmountDigits.ClothWaves(record.Amount)) cloth.Enabled = false;
        if (item.NeedSaveSwitch && record.Tags.SwitchOn && made.GetInChildren<SwitchSelectTrigger>(true) is { } trigger)
        {
            trigger.ON = true;
            trigger.ChangeSwitch(true);
        }
    }

    /// <summary>Curtains, the words on a sign, effects, covers, spinners, turnable heads and a pole's bends.</summary>
    void RestoreParts(SceneObject made, ItemSub item, int index, PropRecord record)
    {
        var (kind, tags) = (item.objType, record.Tags);
        if (kind is Ware.Obj_CurtainL or Ware.Obj_CurtainR && tags.CurtainClosed) made.GetInChildren<CurtainOpen>(true)?.CloseInstant();
        if (kind == Ware.Obj_Text)
        {
            if (tags.OutlineOn) made.GetOrAdd<TextOutline>();
            var words = PropNameTags.SignWords(record.Name);
            if (words.Length > 0)
            {
                foreach (var label in made.GetAllInChildren<Label>(true)) label.Text = words;
            }
        }

        if (kind is Ware.Obj_Fire or Ware.Obj_Steam)
        {
            made.Name += index.ToString(CultureInfo.InvariantCulture);
            SetItemColorInvokeObjs.Add(made);
        }

        if (kind == Ware.Obj_Torche) SetItemEffectSizeInvokeObjs.Add(made);
        if (tags.CoverOff) item.CoverObj?.Active = false;
        if (tags.Cover2Off) item.CoverObj2?.Active = false;
        if (tags.SpinSpeed is { } spin && made.GetInChildren<AnimeRotate>(true) is { } spinner) spinner.speed = spin;
        if (tags.AnimeSpeed is { } pace && made.Get<Animator>() is { } animator) animator.Speed = pace;
        if (kind is Ware.SpotLight or Ware.BeamLight && tags.HeadAngle is { } angle) SetItemHeadAngle(angle);

        if (kind == Ware.BeamLight) ChangeItemPropsObjType(0, index);
        if (kind == Ware.UtilityPole && made.GetInChildren<SkinnedRenderer>(true) is { } pole)
        {
            foreach (var (shape, weight) in tags.Deform) pole.SetShapeWeight(shape, weight);
            LeaningSolid.FollowIn(made);
        }
    }

    void FinishLoad(PropsLayout layout, bool editable, float savedScale, int leftOut)
    {
        After(.09f, SetItemEffectSizeStartInvoke);
        After(.1f, SetItemColorStartInvoke);
        NowLoadingFlag = isLoading = false;
        LastLoadSkipped = leftOut;
        World?.MessageClose();
        Clock.Scale = savedScale;
        NavigationBuilder.instance.OrNull()?.Refresh();
        if (SelectedPropsNum.Count == 0) SelectedPropsNum.Add(-1);
        SelectedPropsNum[0] = -1;
        if (editable) RefreshPropsListScroll();
        PropsListScrollRect?.VerticalPosition = 0;
        if (SharePropsListCloseFlag)
        {
            SharePropsListCloseFlag = false;
            SharePropsListWindow?.Active = false;
        }

        if (!editable) World?.AddSystemMessage(Localize.FindMessage(NonEditableText), NonEditableSeconds);
        else if (leftOut > 0) World?.AddSystemMessage(LeftOutNotice(leftOut, missingModels), NonEditableSeconds);
        RefreshPropsDetailPanels();
        var markerSeconds = ApproachLayout(layout) ? MarkerSecondsApproach : MarkerSeconds;

        // The arrow of an earlier load points at props that are gone: this layout gets an arrow of its own.
        Yaji.OrNull()?.Destroy();
        Yaji = null;
        SharePropsShowPosition(true, markerSeconds);
        if (PropsTeleportPointSetFlag) World?.Teleport(PropsTeleportStartPos, PropsTeleportStartRotate);
        toggleSetTeleportPoint?.Interactable = editable;
        toggleSetTeleportPoint?.SetSilently(PropsTeleportPointSetFlag);
        toggleShowTeleportPoint?.Interactable = PropsTeleportPointSetFlag;
    }

    /// <summary>
    /// Without a teleport point, a layout standing more than 50 m away brings the player to 50 m from it, on the side of the town's
    /// middle and 30 m up, out of anything overhead. True when this rule applied, whether or not the player had to move.
    /// </summary>
    bool ApproachLayout(PropsLayout layout)
    {
        if (!PropsAutoTeleportForce || PropsTeleportPointSetFlag || PropslistObjs.Count == 0) return false;
        if (PropslistObjs[0].OrNull() is not { } first || PropslistObjs[^1].OrNull() is not { } last) return false;
        if (World is not { } world || world.m_Character.OrNull() is not { } player) return true;
        var centre = (first.Transform.Position + last.Transform.Position) / 2;
        if (Vector3.Distance(player.Transform.Position, centre) <= ApproachMetres) return true;
        var toMiddle = centre.LengthSquared() > 0 ? Vector3.Normalize(-centre) : Vector3.Forward;
        var at = centre + toMiddle * ApproachMetres;
        at.Y += at.Y < 0 ? ApproachHeight + 1 : ApproachHeight;
        for (var tries = 0; tries < SkyTries && Physics.CastRay(at, Vector3.Up, out _, SkyProbe); tries++) at.Y += ApproachHeight;
        var facing = Quaternion.Look((centre - at).Flat);
        world.Teleport(at, facing);
        return true;
    }

    /// <summary>Fire and steam take the colour their records hold, and effects their size, once the load has settled.</summary>
    public void SetItemColorStartInvoke()
    {
        foreach (var made in SetItemColorInvokeObjs)
        {
            if (made.OrNull() is not { } prop) continue;
            if (prop.Get<ColorChanged2Script>() is { } paint) SetItemColor(prop, paint.color, false, true);
            SetItemScaleXYZ(0, true, true, prop);
        }

        SetItemColorInvokeObjs.Clear();
        if (!NowCanEdit) SharedPropsLock();
    }

    public void SetItemEffectSizeStartInvoke()
    {
        foreach (var made in SetItemEffectSizeInvokeObjs)
        {
            if (made.OrNull() is { } prop) SetItemScaleXYZ(0, true, true, prop);
        }

        SetItemEffectSizeInvokeObjs.Clear();
    }

    /// <summary>A layout that may not be edited leaves the list, its props staying where they stand.</summary>
    public void SharedPropsLock()
    {
        if (SelectedPropsNum.Count == 0) SelectedPropsNum.Add(-1);
        SelectedPropsNum[0] = -1;
        PropslistObjs.Clear();
        RefreshPropsListScroll();
        RefreshPropsDetailPanels();
    }

    /// <summary>Takes a locked shared layout out of the world, and the overlay back to the player's own props.</summary>
    public void SharePropsLockReset()
    {
        if (isLoading) ButtonSetting.PlayButtonSoundBu();
        RemoveLockedProps();
        NowCanEdit = true;
        if (!isActive) Show(true);
        for (var i = 0; i < 2 && i < DLSharePropsPanels.Length; i++) DLSharePropsPanels[i].OrNull()?.Active = false;
        NowPID = 0;
        if (Yaji.OrNull() is { } arrow)
        {
            arrow.Destroy();
            Yaji = null;
        }
    }

    /// <summary>A shared layout that may not be edited stands in the world.</summary>
    public bool HasLockedLayout => SharePropsParent?.Owner.GetInChildren<ItemEquipPosemode>(true) is not null;

    /// <summary>Whoever sits, rides or sleeps on a locked prop gets up; then every locked prop goes.</summary>
    void RemoveLockedProps()
    {
        if (SharePropsParent is not { } root) return;
        foreach (var marker in root.Owner.GetAllInChildren<ItemEquipPosemode>(true))
        {
            if (marker.Owner.Transform.Parent != root) continue;
            var index = PropslistObjs.IndexOf(marker.Owner);
            if (index >= 0) RemoveProp(index);
            else
            {
                PropslistObjs.Add(marker.Owner);
                RemoveProp(PropslistObjs.Count - 1);
            }
        }
    }
}
