using System.Globalization;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Game.EditMode;

// Layouts of props in numbered slots: saving the placed props, and loading a slot or a shared layout in their place or beside them.
public sealed partial class CanvasCharaEditManager
{
    /// <summary>An append may bring the props up to this many in all.</summary>
    public const int MostAfterAppend = 299;

    const int PropsPerFrame = 3;
    const float LoadingLineSeconds = .1f, ApproachMetres = 50, ApproachHeight = 30, SkyProbe = 1.9f, NonEditableSeconds = 5;
    const float MarkerSecondsApproach = 5, MarkerSeconds = 3;

    const string LoadingText = "Loading...", DamagedText = "データが異常です。", NoPropsText = "小道具が置かれていません。",
        SavedText = "セーブ完了", SaveFailedText = "セーブ失敗", SkippedText = "Some props could not be placed:", NonEditableText = "This shared props is non - editable.",
        DiskFullText = "The disk is full.", NoTitle = "No title";

    /// <summary>The current slot's title, as the slot row shows it.</summary>
    public Label? NowPropsTitleText;

    /// <summary>How many props the current slot's layout holds, once a check has counted them.</summary>
    public int NowPropsCnt;

    /// <summary>Title and author of the shared layout that is shown, and how many props it has.</summary>
    public Label? NowDLPropsTitleText, NowDLPropsAuthorText;
    public int NowDLPropsCnt;

    /// <summary>Fire and steam get their colour, and torches their size, once a load has settled.</summary>
    public List<SceneObject> SetItemColorInvokeObjs = [], SetItemEffectSizeInvokeObjs = [];

    /// <summary>Close the shared layouts' window when the download that it started has been placed.</summary>
    public bool SharePropsListCloseFlag;

    /// <summary>The save window, once it is made.</summary>
    public PropsSaveWindowManager? PropsSaveWindow;

    /// <summary>What the last load left out: records it could not place, and props or a teleport point outside the world.</summary>
    public int LastLoadSkipped;

    public string GetItemPropsSaveFileName() => PropsLayoutFile.SlotKey(SaveSlotNum);

    /// <summary>
    /// Whether the current slot holds a layout with props; <paramref name="CheckTitle"/> refreshes the slot's title and
    /// <paramref name="CheckCnt"/> counts its props. A file that cannot be read counts as empty, and is kept aside by the store.
    /// </summary>
    public bool CheckHasPropsSaveData(bool SameCheck, bool CheckTitle, bool CheckCnt)
    {
        var key = GetItemPropsSaveFileName();
        StoreFile file;
        try
        {
            // Only read here: a damaged slot is kept aside, and said to be damaged, when the player asks to load it.
            if (SaveStore.ReadBytes(key) is not { } bytes) return ShowEmptySlot(CheckTitle);
            file = StoreFile.FromBytes(bytes, key);
        }
        catch (Exception error) when (error is DamagedFileException or IOException)
        {
            return ShowEmptySlot(CheckTitle);
        }

        string? title = null;
        if (CheckTitle && file.Holds<string>(key + PropsLayoutFile.Title)) title = PropsTitles[SaveSlotNum] = file.Get<string>(key + PropsLayoutFile.Title);
        if (!file.Has(key + PropsLayoutFile.ItemSubTag)) return ShowEmptySlot(CheckTitle);
        if (CheckTitle)
        {
            if (string.IsNullOrEmpty(title)) PropsTitles[SaveSlotNum] = Localize.FindButton(NoTitle);
            NowPropsTitleText?.Text = PropsTitles[SaveSlotNum];
        }

        if (CheckCnt) NowPropsCnt = PropsLayoutFile.RecordCount(file, key);
        return true;
    }

    /// <summary>What the slot row shows for a slot without a title, which is no title to write or to offer for editing.</summary>
    public static bool IsUntitled(string? title) => string.IsNullOrEmpty(title) || title == "---" || title == Localize.FindButton(NoTitle);

    bool ShowEmptySlot(bool checkTitle)
    {
        if (!checkTitle) return false;

        // A slot with nothing in it has no title, whatever it was called before it was emptied or set aside.
        PropsTitles[SaveSlotNum] = "---";
        if (NowPropsTitleText is { } label && label.Text != "---") label.Text = "---";
        return false;
    }

    /// <summary>Copies the layout under <paramref name="key"/> to a file of its own under <paramref name="newpath"/>.</summary>
    public void Rename(string key, string newpath) => PropsLayoutFile.Copy(key, newpath);

    /// <summary>Saves the placed props into the current slot, or loads the slot in their place or, without <paramref name="ResetAll"/>, beside them.</summary>
    public void ItemPropsSaveLoad(bool saveflag, bool ResetAll)
    {
        if (saveflag)
        {
            SaveLayout();
            return;
        }

        PutPropsUnderIdentityRoot();
        Run(LoadCor(GetItemPropsSaveFileName(), null, false, ResetAll), true);
    }

    /// <summary>Writes the placed props into the current slot; true once the file is written.</summary>
    public bool SaveLayout()
    {
        if (PropslistObjs.Count == 0)
        {
            CanvasSerihuLongManager.Instance?.Show("", Localize.FindMessage(NoPropsText));
            ButtonSetting.PlayButtonSoundBu();
            return false;
        }

        var step = 0;
        try
        {
            PutPropsUnderIdentityRoot();
            var layout = new PropsLayout
            {
                Title = IsUntitled(PropsTitles[SaveSlotNum]) ? "" : PropsTitles[SaveSlotNum],
                ShadowAngle = World?.m_light.OrNull()?.Transform.EulerAngles ?? SettingManager.Instance.CurrentSunAngle,
                HasTeleportPoint = PropsTeleportPointSetFlag, TeleportPosition = PropsTeleportStartPos, TeleportRotation = PropsTeleportStartRotate,
            };
            step = 1;
            foreach (var prop in PropslistObjs)
            {
                if (prop.OrNull() is { } placed) layout.Props.Add(RecordOf(placed));
            }

            step = 9;
            var key = GetItemPropsSaveFileName();
            var file = SaveStore.Edit(key);
            PropsLayoutFile.Write(file, key, layout);
            file.Save();
            step = 10;
            NowPropsCnt = layout.Props.Count;
            if (string.IsNullOrEmpty(PropsTitles[SaveSlotNum])) PropsTitles[SaveSlotNum] = Localize.FindButton(NoTitle);
            NowPropsTitleText?.Text = PropsTitles[SaveSlotNum];
            World?.MessageAdd(Localize.FindKey(SavedText), 3);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var full = error.Message.Contains("Disk full", StringComparison.OrdinalIgnoreCase) || error.HResult is 28 or unchecked((int)0x80070070);
            if (full) CanvasSerihuLongManager.Instance?.Show("", Localize.FindMessage(DiskFullText));
            else CanvasSerihuLongManager.Instance?.Show(Localize.FindKey(SaveFailedText), error.Message + " DebugPos" + step.ToString(CultureInfo.InvariantCulture), true);
            ButtonSetting.PlayButtonSoundBu();
            return false;
        }
    }

    /// <summary>
    /// Puts every placed prop straight under the props root, and that root back at the origin, unturned and unscaled, each prop
    /// keeping where it stands and how big it is. A layout keeps poses under the root, so only then are they poses in the world.
    /// </summary>
    void PutPropsUnderIdentityRoot()
    {
        if (PropsParent is not { } root) return;
        if (NowMultiSelect) ResetMultiSelectProps(true, false);
        var moved = root.LocalPosition != Vector3.Zero || root.LocalRotation != Quaternion.Identity || root.LocalScale != Vector3.One
            || root.Parent is not null;
        foreach (var prop in PropslistObjs)
        {
            if (prop.OrNull() is not { } placed || placed.Transform.Parent == root && !moved) continue;
            KeepSizeAndPlace(placed.Transform, null);
        }

        if (moved)
        {
            root.SetParent(null);
            (root.LocalPosition, root.LocalRotation, root.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        }

        foreach (var prop in PropslistObjs)
        {
            if (prop.OrNull() is { } placed && placed.Transform.Parent != root) KeepSizeAndPlace(placed.Transform, root);
        }

        if (MultiParent is { } group && group.ChildCount == 0)
            (group.LocalPosition, group.LocalRotation, group.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    static void KeepSizeAndPlace(Transform prop, Transform? parent)
    {
        var size = prop.WorldScale;
        prop.SetParent(parent);
        var parentSize = parent?.WorldScale ?? Vector3.One;
        prop.LocalScale = new(size.X / parentSize.X, size.Y / parentSize.Y, size.Z / parentSize.Z);
    }

    /// <summary>What a layout keeps of a prop, built beside it: the prop's own record and name are left as they are.</summary>
    PropRecord RecordOf(SceneObject prop)
    {
        var item = prop.Get<ItemSub>();
        var kind = item?.objType ?? Ware.None;
        var record = new PropRecord
        {
            Pose = new(prop.Transform.Position, prop.Transform.Rotation, prop.Transform.WorldScale, prop.Tag),
            Number = item?.value ?? 0, Recovery = item?.Recovery ?? 0, Kind = item?.type ?? ItemSub.Type.None,
            Amount = item?.Amount ?? 0, Name = PropNameTags.BareName(item?.Name ?? ""),
        };
        var body = prop.Get<Body>() ?? (item is { hasPhysics: true } ? prop.GetInChildren<Body>() : null);
        if (body is not null) record.Amount = AmountDigits.WithBody(!body.Kinematic, body.Owner.Layer != Layers.DestroyObject);
        if (kind == Ware.Obj_Hata && prop.GetInChildren<Sway>(true) is { } cloth) record.Amount = AmountDigits.WithCloth(record.Amount, cloth.Enabled);

        var tags = record.Tags;
        if (kind == Ware.Obj_Text)
        {
            record.Name = PropNameTags.TextName + (prop.GetInChildren<Label>(true)?.Text ?? "");
            tags.OutlineOn = prop.GetInChildren<TextOutline>(true) is not null;
        }

        if (prop.Get<ColorChangedScript>() is { MateChanged: true } mate && prop.GetInChildren<MeshRenderer>(true) is not null)
            tags.Material = new(mate.mateType, mate.mateUV, mate.mateOffset);
        if (kind is Ware.Obj_CurtainL or Ware.Obj_CurtainR && prop.GetInChildren<CurtainOpen>(true) is { Open: false }) tags.CurtainClosed = true;
        if (kind is Ware.SpotLight or Ware.BeamLight && prop.GetInChildren<RotateHeadScript>(true) is { } head) tags.HeadAngle = head.GetRotate();
        if (kind == Ware.UtilityPole && prop.GetInChildren<SkinnedRenderer>(true) is { Mesh: { } mesh } pole)
        {
            for (var j = 0; j < mesh.Shapes.Count; j++) tags.Deform[j] = pole.GetShapeWeight(j);
        }

        if (body is not null || kind == Ware.Obj_BreakCampFire) (tags.CollisionOff, tags.TriggerOff) = SwitchedOff(prop);
        if (item?.CoverObj is { } cover)
        {
            tags.CoverOff = !cover.Active;
            tags.Cover2Off = item.CoverObj2 is { Active: false };
        }

        if (prop.GetInChildren<AnimeRotate>(true) is { } spinner) tags.SpinSpeed = spinner.speed;
        if (prop.Get<Animator>() is { } animator) tags.AnimeSpeed = animator.Speed;
        if (item is { NeedSaveSwitch: true } && prop.GetInChildren<SwitchSelectTrigger>(true) is { ON: true }) tags.SwitchOn = true;

        if (prop.Get<ColorChanged2Script>() is { } paint)
            (record.Coloured, record.Colour, record.HasColour2, record.Colour2) = (paint.Changed, paint.color, paint.hasColor2, paint.color2);
        return record;
    }

    /// <summary>Whether a prop's solid colliders, and its zones, are all switched off; false where it has none of the kind.</summary>
    static (bool Solid, bool Zones) SwitchedOff(SceneObject prop)
    {
        var (solid, solidOn, zones, zonesOn) = (false, false, false, false);
        foreach (var collider in prop.GetAllInChildren<Collider>(true))
        {
            if (collider.IsZone) (zones, zonesOn) = (true, zonesOn || collider.Enabled);
            else (solid, solidOn) = (true, solidOn || collider.Enabled);
        }

        return (solid && !solidOn, zones && !zonesOn);
    }
}
