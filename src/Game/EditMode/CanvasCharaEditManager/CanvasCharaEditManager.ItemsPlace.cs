using System.Globalization;
namespace Chimetown.Game.EditMode;

// Making an item by its number, as a held item or a free prop; taking props away; and a prop's physics, collision and camera.
public sealed partial class CanvasCharaEditManager
{
    /// <summary>A new prop is refused while more than this many are placed, so the list holds at most one more.</summary>
    public int PropsMax = 339;

    const string LimitText = "これ以上置けません";
    const float LimitSeconds = 5;
    const int DeleteAllRounds = 50_000;

    /// <summary>The petal effects and the breakable buildings need settling after they are made.</summary>
    const int FirstPetals = 10070, LastPetals = 10073;
    const float PetalLift = 2.5f;

    const float SnapDegrees = 45;

    /// <summary>Metres: half the side of the box that a bag without a collider of its own is given.</summary>
    const float BagHalf = .15f;

    // Physics records the whole Amount of a prop whose body has been switched: kinematic or free.
    const int AmountKinematic = 1000, AmountFree = 1001;

    /// <summary>The placed props in placement order; a prop's index here is what selects it.</summary>
    public List<SceneObject> PropslistObjs = [];

    public Toggle? toggleSetTeleportPoint, toggleShowTeleportPoint;
    public ScrollView? PropsListScrollRect;

    /// <summary>The layout's teleport point, saved with it.</summary>
    public bool PropsTeleportPointSetFlag, PropsTeleportShowPointFlag;
    public Vector3 PropsTeleportStartPos;
    public Quaternion PropsTeleportStartRotate = Quaternion.Identity;
    public SceneObject? PropsTeleportPointObj;

    static readonly List<PropStart> starts = ReadStarts();

    /// <summary>Makes item <paramref name="num"/> for the edited character.</summary>
    public void SetItemObj(int num, bool isSharePropsLock) => SetItemObj(EditChara, num, true, isSharePropsLock);

    /// <summary>
    /// Makes item <paramref name="num"/> on the current target for <paramref name="gobj"/>: a held item, or a free prop under the props
    /// root (the locked shared root with <paramref name="isSharePropsLock"/>). Item 0 empties the target, or deletes the selected props.
    /// </summary>
    public void SetItemObj(SceneObject? gobj, int num, bool SelectNumReset, bool isSharePropsLock)
    {
        if (SelectNumReset) SelectItemNum = num;
        var isProps = itemParentType == ItemParentType.Props;
        SceneObject? made;
        if (isProps)
        {
            if (num != 0 && PropslistObjs.Count > PropsMax)
            {
                World?.AddSystemMessage(Localize.FindKey(LimitText), LimitSeconds);
                SoundManager.Instance.OrNull()?.PlaySe("buis");
                return;
            }

            made = MakeFreeProp(num, isSharePropsLock);
            if (made is null)
            {
                if (num == 0) DestroyItemProps(false, false, false);
                return;
            }
        }
        else
        {
            made = MakeHeldItem(gobj, num);
            if (made is null) return;
            made.GetOrAdd<ItemSub>().value = num;
        }

        Mark(made, isProps);
        if (NowLoadingFlag) return;
        if (isProps)
        {
            PlaceAtStart(made, num);

            // A bag is given its body only now, after it was selected, so its switches are shown again.
            ShowPhysicsOf(made);
            SnapYaw(made.Transform);
            NavigationBuilder.instance.OrNull()?.Refresh();
            RefreshPropsListScroll();
        }
        else if (num != 0)
        {
            After(0, RefreshPanelColorInvoke);
        }

        PropsListScrollRect?.VerticalPosition = 0;
        toggleSetTeleportPoint?.Interactable = true;
    }

    /// <summary>Makes a free prop by its number alone, or nothing for a number that the table leaves out.</summary>
    SceneObject? MakeFreeProp(int num, bool isSharePropsLock)
    {
        var parent = isSharePropsLock ? SharePropsParent : PropsParent;
        if (FreePropTable.TypeOf(num) is not { } type || DeskObjManager.Instance is not { } catalogue || parent is null) return null;
        if (catalogue.GetObj(parent, type, true, 0, null, null, false, true) is not { } made) return null;
        if (num is >= FirstPetals and <= LastPetals)
        {
            made.Transform.Position += Vector3.Up * PetalLift;
            made.Get<FollowTarget>()?.DestroyNow();
        }

        made.GetOrAdd<ItemSub>().value = num;
        if (made.Get<EatTrigger>() is { } meal)
        {
            meal.DestroyNow();
            if (made.Get<SphereCollider>() is { IsZone: true } zone) zone.DestroyNow();
        }

        made.GetOrAdd<ColorChanged2Script>();
        PropDrawing.Prepare(made);
        PropsListAdd(made);
        foreach (var building in made.GetAllInChildren<HouseBreak>(true))
            (building.EnemyON, building.RadoravoShow, building.m_ClearTime) = (false, false, BuildingClearSeconds);
        return made;
    }

    const float BuildingClearSeconds = 10;

    /// <summary>The marker of the current target, the collider rule and the size that scale edits start from.</summary>
    void Mark(SceneObject made, bool isProps)
    {
        ItemEquipPosemode marker = itemParentType switch
        {
            ItemParentType.Head => made.GetOrAdd<ItemEquipHead>(),
            ItemParentType.WristL => made.GetOrAdd<ItemEquipHandL>(),
            ItemParentType.WristR => made.GetOrAdd<ItemEquipHandR>(),
            ItemParentType.UpperBody => made.Get<ItemEquipUpperBody>() ?? made.Add<ItemEquipUpperBody>(),
            ItemParentType.Table => made.GetOrAdd<ItemEquipTable>(),
            _ => made.GetOrAdd<ItemEquipPosemode>(),
        };
        if (marker.GetType() == typeof(ItemEquipPosemode)) marker.ByProps = true;

        var own = made.Get<Collider>();
        if (!isProps && itemParentType != ItemParentType.Table && made.Get<Body>() is { } body)
        {
            body.DestroyNow();
            own?.DestroyNow();
            own = null;
            made.Layer = Layers.Default;
        }

        RefreshSelectedBone();
        own?.Enabled = true;
        marker.OriginalSize = made.Transform.LocalScale;
    }

    /// <summary>Moves a newly placed prop from the catalogue's spot to where it belongs, and lets a bag fall.</summary>
    void PlaceAtStart(SceneObject made, int num)
    {
        if (FindStart(num) is not { } start || EditCharaTrm is not { } chara) return;
        var prop = made.Transform;
        var size = prop.LocalScale;
        var (forward, up) = (chara.Forward, chara.Up);
        var at = start.FromCharacter ? chara.Position : prop.Position;
        at += Vector3.Up * (start.Raise + start.RaiseHeights * size.Y);
        at += forward * (start.Ahead + start.AheadWidths * size.X);
        if (start.UpAndDepth) at += (up * size.Y) + (forward * size.Z);
        prop.Position = at;
        if (!start.Falls) return;

        // A bag that the catalogue made without weight is given some, or it would hang in the air where it starts.
        if (made.Get<Collider>() is null) made.Add(new BoxCollider { Center = Vector3.Up * BagHalf, Size = new(BagHalf * 2) });
        var body = made.Get<Body>() ?? made.Add(new Body { Continuous = true });
        (body.HasGravity, body.Kinematic) = (true, false);
        made.Get<SphereCollider>()?.Enabled = true;
    }

    static PropStart? FindStart(int num)
    {
        foreach (var start in starts)
        {
            if (num >= start.First && num <= start.Last) return start;
        }

        return null;
    }

    /// <summary>Turns a placed prop to the nearest multiple of 45 degrees of yaw; an exact half stays at the lower one.</summary>
    public static void SnapYaw(Transform prop)
    {
        var angles = prop.LocalEulerAngles;
        prop.LocalEulerAngles = angles with { Y = SnappedYaw(angles.Y) };
    }

    public static float SnappedYaw(float yaw)
    {
        var rest = yaw % SnapDegrees;
        if (rest != 0 && MathF.Abs(rest) > SnapDegrees / 2) rest -= rest > 0 ? SnapDegrees : -SnapDegrees;
        return yaw - rest;
    }

    /// <summary>Takes away every prop, after its question, or the selected ones.</summary>
    public void DestroyItemProps(bool All, bool AutoReSelect, bool VisibleDLPropsPanel)
    {
        if (PropslistObjs.Count == 0) return;
        if (SelectedPropsNum.Count == 0) SelectedPropsNum.Add(-1);
        if (All) DestroyAllProps(VisibleDLPropsPanel);
        else DestroySelectedProps();
    }

    void DestroyAllProps(bool visibleDownloadPanels)
    {
        PropsTeleportNowPositionFlag_ONOFF(false);
        toggleSetTeleportPoint?.SetSilently(false);
        toggleShowTeleportPoint?.SetSilently(false);
        for (var round = 0; PropslistObjs.Count > 0 && round < DeleteAllRounds; round++)
        {
            SelectedPropsNum[0] = (short)(PropslistObjs.Count - 1);
            RemoveProp(PropslistObjs.Count - 1);
        }

        if (NowMultiSelect) ResetMultiSelectProps(false, false);
        SelectedPropsNum.Clear();
        SelectedPropsNum.Add(-1);
        ButtonPutCopy?.Active = false;
        RefreshPropsListScroll();
        RefreshPropsTransformPanel();
        World?.BattleCheckBGM();
        if (!visibleDownloadPanels && NowCanEdit && DLSharePropsPanels.Length > 0 && DLSharePropsPanels[0] is { Active: true })
        {
            for (var i = 0; i < 2 && i < DLSharePropsPanels.Length; i++) DLSharePropsPanels[i].OrNull()?.Active = false;
            NowPID = 0;
        }

        World?.MemoryFreeInvoke();
    }

    void DestroySelectedProps()
    {
        SelectedPropsNum.Sort();
        SelectedPropsNum.Reverse();
        for (var round = 0; SelectedPropsNum.Count > 0 && round < PropsMax - 1; round++)
        {
            var index = (int)SelectedPropsNum[0];
            if (index < 0 || index >= PropslistObjs.Count)
            {
                SelectedPropsNum.RemoveAt(0);
                break;
            }

            if (PropslistObjs[index] is { } prop && prop.Exists())
            {
                if (prop.Tag == "Enemy") World?.BattleCheckBGM();
                if (CopyPropsObj.Contains(prop) && ButtonPutCopy is { Active: true }) ButtonPutCopy.Active = false;
            }

            RemoveProp(index);
            if (SelectedPropsNum.Count > 1 || NowMultiSelect)
            {
                SelectedPropsNum.RemoveAt(0);
                continue;
            }

            // The one before it is selected in its place; with none left, nothing is, so that no edit reaches into an empty list.
            SelectedPropsNum[0] = (short)(PropslistObjs.Count == 0 ? -1 : Math.Clamp(index - 1, 0, PropslistObjs.Count - 1));
            break;
        }

        if (SelectedPropsNum.Count == 0) SelectedPropsNum.Add(-1);
        if (SelectedPropsNum[0] >= 0 && !NowMultiSelect) MarkSelected(SelectedPropsNum[0]);
        RefreshPropsListScroll();
        RefreshPropsDetailPanels();
    }

    /// <summary>Whoever sits, rides or sleeps on the prop gets up first; then it goes, and its slot with it.</summary>
    void RemoveProp(int index)
    {
        var prop = PropslistObjs[index];
        if (prop.Exists())
        {
            foreach (var motor in prop.GetAllInChildren<CharacterMotor>(true))
            {
                if (motor.Get<Sit>() is { IsActive: true } sit) sit.StopAbility();
                else if (motor.Get<SegwayRide>() is { IsActive: true } ride) ride.StopAbility();
                else if (motor.Get<DriveBrennVehicle>() is { IsActive: true } drive) drive.StopAbility();
            }

            if (prop.GetInChildren<SleepObject>(true) is { SleepHuman: { } sleeper } bed)
            {
                bed.GetInChildren<SleepTrigger>(true)?.ExitChara(World?.m_Character ?? sleeper);
                sleeper.Get<Sleep>()?.StopAbility();
            }

            prop.DestroyNow();
        }

        PropslistObjs.RemoveAt(index);
    }

    /// <summary>A prop's body falls and tumbles, or stays where it is put; a flag's cloth waves or hangs still.</summary>
    public void SetItemPropsPhysics(bool bl, SceneObject? gobj)
    {
        if (PropTarget(gobj) is not { } prop) return;
        if (prop.Get<Body>() is { } body)
        {
            if ((body.Frozen & Freeze.Rotation) != 0) return;
            body.Kinematic = !bl;
            prop.GetOrAdd<ItemSub>().Amount = body.Kinematic ? AmountKinematic : AmountFree;
            SetItemPropsHitCamera(body.Owner.Layer != Layers.DestroyObject, null);
            return;
        }

        if (prop.GetInChildren<Sway>() is { } cloth) cloth.Enabled = bl;
    }

    /// <summary>A prop's solid colliders, which people and the camera bump into.</summary>
    public void SetItemPropsCollision(bool bl, SceneObject? gobj)
    {
        if (PropTarget(gobj) is not { } prop) return;
        foreach (var collider in prop.GetAllInChildren<Collider>())
        {
            if (!collider.IsZone) collider.Enabled = bl;
        }
    }

    /// <summary>A prop's zones: its seats and the actions it offers.</summary>
    public void SetItemPropsActionTriggerONOFF(bool bl, SceneObject? gobj)
    {
        if (PropTarget(gobj) is not { } prop) return;
        foreach (var collider in prop.GetAllInChildren<Collider>())
        {
            if (!collider.IsZone) continue;
            collider.Enabled = bl;
            collider.Get<SitTrigger>()?.Enabled = bl;
        }

        if (bl || World is not { } world) return;
        world.ActionCancel();
        if (world.m_Character.OrNull()?.Get<Sit>() is { IsActive: false } sit && sit.m_SitObject is not null) sit.SetSitObject(null);
    }

    /// <summary>Whether the camera stops at a prop with a body, or passes through it.</summary>
    public void SetItemPropsHitCamera(bool bl, SceneObject? gobj)
    {
        if (PropTarget(gobj) is not { } prop || prop.Get<Body>() is null) return;
        foreach (var part in prop.GetAllInChildren<Transform>())
        {
            if (part.Owner.Layer is Layers.Sit or Layers.IgnoreRaycast or Layers.UI) continue;
            part.Owner.Layer = bl ? Layers.DestroyHitCamera : Layers.DestroyObject;
        }
    }

    /// <summary>The given prop, or else the first selected one.</summary>
    SceneObject? PropTarget(SceneObject? gobj)
    {
        if (gobj.OrNull() is { } given) return given;
        if (SelectedPropsNum.Count == 0 || PropslistObjs.Count == 0) return null;
        var index = SelectedPropsNum[0];
        return index >= 0 && index < PropslistObjs.Count ? PropslistObjs[index].OrNull() : null;
    }

    /// <summary>The marker of the item being edited: the selected prop, or the held item on the current target.</summary>
    public ItemEquipPosemode? GetItemEquip(SceneObject? gobj)
    {
        var step = 0;
        try
        {
            Transform? search = null;
            var target = itemParentType;
            if (target is not (ItemParentType.Table or ItemParentType.Props)) gobj ??= EditChara.OrNull();
            if (target == ItemParentType.Table)
            {
                step = 2;
                if (World?.m_Character.OrNull()?.Get<Sit>()?.m_SitObject is not { } seat) return null;
                search = seat.Transform;
            }
            else if (target == ItemParentType.Props)
            {
                step = 21;
                if (gobj is null)
                {
                    if (SelectedPropsNum.Count == 0) SelectedPropsNum.Add(-1);
                    if (SelectedPropsNum[0] >= PropslistObjs.Count) SelectedPropsNum[0] = (short)(PropslistObjs.Count - 1);
                    step = 22;
                    var index = SelectedPropsNum[0];
                    if (index < 0 || PropslistObjs.Count == 0) return null;
                    search = PropslistObjs[index].OrNull()?.Transform;
                }
                else
                {
                    step = 23;
                    search = gobj.Transform;
                }
            }
            else if (gobj is not null)
            {
                step = 1;
                var rig = gobj.Get<Rig>() ?? gobj.GetInChildren<Rig>();
                if (rig is null) return null;
                step = 3;
                ItemEquipPosemode? worn = target switch
                {
                    ItemParentType.Head => gobj.GetInChildren<ItemEquipHead>(true),
                    ItemParentType.WristL => gobj.GetInChildren<ItemEquipHandL>(true),
                    ItemParentType.WristR => gobj.GetInChildren<ItemEquipHandR>(true),
                    ItemParentType.UpperBody => gobj.GetInChildren<ItemEquipUpperBody>(true),
                    _ => null,
                };
                if (worn is not null || target is ItemParentType.Head or ItemParentType.WristL or ItemParentType.WristR or ItemParentType.UpperBody)
                    return worn;
                search = rig[(HumanBone)SelectedBone] ?? gobj.Transform;
            }

            step = 31;
            if (search is null) return null;
            step = 4;
            return target == ItemParentType.Table
                ? search.Owner.GetInChildren<ItemEquipTable>(true)
                : search.Owner.GetInChildren<ItemEquipPosemode>(true);
        }
        catch (Exception error)
        {
            CanvasSerihuLongManager.Instance?.Show(Localize.FindEvent("Error") + "GetItemEquip" + step.ToString(CultureInfo.InvariantCulture),
                error.Message + " itemParentType" + itemParentType, true);
            return null;
        }
    }

    /// <summary>Sets the layout's teleport point where the player stands, facing the camera's way, or clears it.</summary>
    public void PropsTeleportNowPositionFlag_ONOFF(bool bl)
    {
        PropsTeleportPointSetFlag = bl;
        if (bl && World is { } world && world.m_Character.OrNull() is { } player)
        {
            PropsTeleportStartPos = player.Transform.Position;
            PropsTeleportStartRotate = Quaternion.Euler(0, world.m_Camera.Transform.EulerAngles.Y, 0);
            ParticleManager.Instance?.MakeParticle(PropsTeleportStartPos, PropsTeleportStartRotate, ParticleManager.Ptype.Sphere1);
            toggleShowTeleportPoint?.Interactable = true;
            toggleShowTeleportPoint?.IsOn = true;
        }

        ShowPropsTeleportPoint(bl, false, false);
    }

    static List<PropStart> ReadStarts() =>
    [
        .. DataTable.Read(typeof(CanvasCharaEditManager), "PropStarts.csv").Select(row => new PropStart(
            row.Int("first"), row.Int("last"), row["from"] == "C", row.Float("raise"), row.Float("raise_h"), row.Float("ahead"),
            row.Float("ahead_w"), row["up_depth"] == "1", row["fall"] == "1")),
    ];

    sealed record PropStart(int First, int Last, bool FromCharacter, float Raise, float RaiseHeights, float Ahead, float AheadWidths,
        bool UpAndDepth, bool Falls);
}
