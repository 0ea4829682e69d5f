/*
 * Fits the detail panels of the items panel to whatever is being edited: each refresh method
 * decides whether its panel shows and, where it has switches, swatches or a text field, fills them
 * from the scene. RefreshPropsDetailPanels runs the refreshes in turn, and most can also be called
 * alone. Some work from SelectedProp, which answers only while the target is free props; the rest
 * take an item and look it up with GetItemEquip when handed null. They all lean on the selection
 * in SelectedPropsNum, whose first entry is an index into PropslistObjs, or negative for nothing
 * selected.
 */
using System.Globalization;
using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Game.EditMode;

// The detail panels of the items panel, fitted to the item being edited.
public sealed partial class CanvasCharaEditManager
{
    /// <summary>Things with nothing solid to put a material on: flames, steam, text and petals.</summary>
    static readonly Ware[] WithoutMaterials =
        [Ware.Obj_Fire, Ware.Obj_Steam, Ware.Obj_Text, Ware.Particle_VoraneA, Ware.Particle_VoraneB, Ware.Particle_VoraneA_Add, Ware.Particle_VoraneB_Add];

    /// <summary>The light shaft's kinds run from 0 to this.</summary>
    public const int LastLightShaft = 8;

    /// <summary>
    /// Each of these may be null, and so may entries of the arrays below; the refresh methods pass
    /// over what is absent.
    /// </summary>
    public SceneObject? PropsColPanel, PropsTextInputPanel, PropsWindPanel, PanelAccessory, ItemPropsObjTypeButton, PanelSpeed, PanelDeformation;
    public SceneObject[] PropsMaterialPanels = [], PropsPosRotateScalePanels = [], HeadAngleUIs = [];
    public Toggle? toggleCollision, toggleTrigger, ToggleCover1, ToggleCover2;
    public Picture? ImageColor1, ImageColor2;
    public Label? ItemPropsObjTypeNumText;
    public TextField? PropsTextInput;

    /// <summary>Every detail panel, for the item being edited.</summary>
    public void RefreshPropsDetailPanels()
    {
        try
        {
            // Looked up once and handed on; it may be null, and then each method given it tries
            // the lookup again for itself.
            var item = GetItemEquip(null);
            RefreshPropsTextInputPanel();
            RefreshWindPanel();
            RefreshMaterialPanel();
            RefreshPanelAccessory(item);
            RefreshPanelSpeed(item);
            RefreshPanelDeformation(item);
            RefreshPropsTransformPanel();
            RefreshColliderPanel(null, true);
            RefreshPanelColor(item);
            // Adding 0 keeps the kind and only applies it to the shaft and the number again; -1
            // means the selected prop.
            ChangeItemPropsObjType(0, -1);
        }
        catch (Exception error)
        {
            // An exception in one refresh ends the run, so the panels after it keep their earlier
            // state.
            CanvasSerihuLongManager.Instance?.Show(Localize.FindEvent("Error"), error.Message, true);
        }
    }

    /// <summary>The selected prop, when the target is free props and a prop is selected.</summary>
    SceneObject? SelectedProp()
    {
        if (itemParentType != ItemParentType.Props) return null;
        // The list gets a -1 here so that entry 0 can be read; callers may therefore find one
        // entry that selects nothing.
        if (SelectedPropsNum.Count == 0) SelectedPropsNum.Add(-1);
        var index = SelectedPropsNum[0];
        return index >= 0 && index < PropslistObjs.Count ? PropslistObjs[index].OrNull() : null;
    }

    /// <summary>The selected prop when it carries text of its own to edit.</summary>
    public SceneObject? SelectedTextProp() => SelectedProp() is { } prop && prop.GetInChildren<Label>(true) is not null ? prop : null;

    public void RefreshPropsTextInputPanel()
    {
        // The label may sit anywhere below the prop. Without one the panel hides and the field
        // keeps its last text.
        var text = SelectedProp()?.GetInChildren<Label>(true);
        PropsTextInputPanel?.Active = text is not null;
        if (text is not null) PropsTextInput?.SetSilently(text.Text);
    }

    public void RefreshWindPanel() => PropsWindPanel?.Active = SelectedProp()?.GetInChildren<Sway>(true) is not null;

    public void RefreshMaterialPanel()
    {
        // With no selected prop, or one without an ItemSub, the pattern fails and the panels hide.
        var shown = SelectedProp()?.Get<ItemSub>() is { } record && Array.IndexOf(WithoutMaterials, record.objType) < 0;
        foreach (var panel in PropsMaterialPanels) panel.OrNull()?.Active = shown;
    }

    public void RefreshPropsTransformPanel()
    {
        // With no target the panels stay as they are. Targets other than free props always show
        // them; free props need a selection that is not negative.
        if (itemParentType == ItemParentType.None) return;
        var shown = itemParentType != ItemParentType.Props || (SelectedPropsNum.Count > 0 && SelectedPropsNum[0] >= 0);
        foreach (var panel in PropsPosRotateScalePanels) panel.OrNull()?.Active = shown;
    }

    /// <summary>The collision and trigger switches show what the selected prop's body has, and how it is set.</summary>
    public void RefreshColliderPanel(Body? rigidbody, bool GetRigidbody)
    {
        // A null body is looked up only when the caller asks for it; otherwise null simply hides
        // the panel.
        if (rigidbody is null && GetRigidbody) rigidbody = SelectedProp()?.GetInChildren<Body>();
        if (rigidbody is null)
        {
            PropsColPanel?.Active = false;
            return;
        }

        var colliders = rigidbody.Owner.GetAllInChildren<Collider>(true);
        PropsColPanel?.Active = colliders.Count > 0;
        // A switch shows when at least one collider of its sort exists, and is on when at least
        // one of those is enabled. Two solid colliders, one of them disabled, and no zone give
        // solid and solidOn true, zone and zoneOn false.
        var (solid, zone, solidOn, zoneOn) = (false, false, false, false);
        foreach (var collider in colliders)
        {
            if (collider.IsZone) (zone, zoneOn) = (true, zoneOn || collider.Enabled);
            else (solid, solidOn) = (true, solidOn || collider.Enabled);
        }

        toggleCollision?.Owner.Active = solid;
        toggleTrigger?.Owner.Active = zone;
        toggleCollision?.SetSilently(solidOn);
        toggleTrigger?.SetSilently(zoneOn);
        // Physics counts as on only when the body has gravity and is not kinematic.
        togglePhysics?.SetSilently(rigidbody.HasGravity && !rigidbody.Kinematic);
    }

    /// <summary>In all-props edit there is no one body to switch; otherwise the switches follow the selected prop.</summary>
    public void ResetPropsPhysicsToggle()
    {
        if (PropsAllEdit)
        {
            togglePhysics?.Owner.Active = false;
            AvoidCamera?.Owner.Active = false;
            return;
        }

        if (SelectedProp() is { } prop) ShowPhysicsOf(prop);
    }

    public void RefreshPanelAccessory(ItemEquipPosemode? eItem)
    {
        // The step is added to the error's title: 1 for finding the item and its record, 2 for
        // filling the panel.
        var step = 1;
        try
        {
            if ((eItem ?? GetItemEquip(null)) is not { } item) return;
            if (item.Get<ItemSub>() is not { } record)
            {
                Log.Warning("RefreshPanelAccessory NG");
                return;
            }

            step = 2;
            if (PanelAccessory is null) return;
            var covered = record.CoverObj is not null;
            // The type button and head angle parts are set only for an item with a cover; without
            // one the whole panel hides and they are left alone.
            if (covered)
            {
                ItemPropsObjTypeButton?.Active = record.objType == Ware.BeamLight;
                foreach (var part in HeadAngleUIs) part.OrNull()?.Active = record.objType is Ware.SpotLight or Ware.BeamLight;
            }

            PanelAccessory.Active = covered;
            if (!covered) return;
            ToggleCover2?.Owner.Active = record.CoverObj2 is not null;
            ToggleCover1?.SetSilently(record.CoverObj!.Active);
            if (record.CoverObj2 is { } second) ToggleCover2?.SetSilently(second.Active);
        }
        catch (Exception error)
        {
            CanvasSerihuLongManager.Instance?.Show(Localize.FindEvent("Error") + step.ToString(CultureInfo.InvariantCulture), error.Message, true);
        }
    }

    public void RefreshPanelSpeed(ItemEquipPosemode? eItem)
    {
        var item = eItem ?? GetItemEquip(null);
        // The AnimeRotate may be anywhere below the item, but the Animator must be on the item
        // itself. No item hides the panel.
        var spins = item is not null && (item.Owner.GetInChildren<AnimeRotate>(true) is not null || item.Get<Animator>() is not null);
        PanelSpeed?.Active = spins;
        if (spins) RefreshItemRotateSpeedNum();
    }

    public void RefreshPanelDeformation(ItemEquipPosemode? eItem)
    {
        if ((eItem ?? GetItemEquip(null)) is not { } item) return;
        if (item.Get<ItemSub>() is not { } record)
        {
            Log.Warning("RefreshPanelDeformation NG");
            return;
        }

        PanelDeformation?.Active = record.objType == Ware.UtilityPole;
    }

    /// <summary>The two swatches show the first colours of the item being edited.</summary>
    public void RefreshPanelColor(ItemEquipPosemode? eItem)
    {
        // Nothing is touched while a layout loads or when there is no item.
        if (NowLoadingFlag || (eItem ?? GetItemEquip(null)) is not { } item) return;
        var record = item.Get<ColorChanged2Script>();
        ImageColor1?.Owner.Active = true;
        // Gathered over all renderers in order, so the second colour may come from another part
        // than the first.
        var materials = new List<Material>();
        foreach (var part in item.Owner.GetAllInChildren<MeshRenderer>(true))
        {
            foreach (var material in part.Materials)
            {
                if (material is not null) materials.Add(material);
            }
        }

        if (materials.Count > 0) ImageColor1?.Color = ColourOf(materials[0]);
        var second = record is { hasColor2: true } || materials.Count > 1;
        ImageColor2?.Owner.Active = second;
        if (!second) return;
        // A changed record's own second colour wins over that of the second material.
        if (record is { Changed: true }) ImageColor2?.Color = record.color2;
        else if (materials.Count > 1) ImageColor2?.Color = ColourOf(materials[1]);
    }

    /// <summary>
    /// The main colour comes first, then the tint, and white for a material that has neither.
    /// </summary>
    static Color ColourOf(Material material) =>
        material.Has(Material.ColorProperty) ? material.Color : material.Has("_TintColor") ? material.GetColor("_TintColor") : Color.White;

    public void RefreshPanelColorInvoke() => RefreshPanelColor(null);

    /// <summary>Steps the kind of a beam light's shaft, from 0 to 8 and round again.</summary>
    public void ChangeItemPropsObjType(int add, int propsnum)
    {
        if (SelectedPropsNum.Count == 0 || PropslistObjs.Count == 0) return;
        // A negative propsnum stands for the selected prop; if that is -1 too, the range check
        // below ends the call.
        var index = propsnum < 0 ? SelectedPropsNum[0] : propsnum;
        if (index < 0 || index >= PropslistObjs.Count || PropslistObjs[index].OrNull()?.Get<ItemSub>() is not { objType: Ware.BeamLight } record)
            return;
        var kind = record.Recovery + add;
        // Anything outside 0 to 8 becomes 0: 8 + 1 gives 9 and so 0, and 0 - 1 also gives 0.
        record.Recovery = kind is < 0 or > LastLightShaft ? 0 : kind;
        if (record.CoverObj?.GetInChildren<Renderer>(true)?.Material is { } shaft) ChangeLightShaft(shaft, record.Recovery);
        // The shaft is changed during loading as well, but the number shown is not.
        if (!NowLoadingFlag) ItemPropsObjTypeNumText?.Text = record.Recovery.ToString(CultureInfo.InvariantCulture);
    }
}
