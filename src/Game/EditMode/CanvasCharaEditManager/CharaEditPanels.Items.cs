/*
 * Gives the overlay its references to the items panel and puts the panel into its closed starting
 * state. AdoptItems first copies the fields across, then hides the props list, the props parts and
 * the item selection. Adopt calls it before AdoptItemsEdit, while the overlay is still being
 * opened, and ChangePanel later decides when the selection shows.
 */
namespace Chimetown.Game.EditMode;

// What the overlay needs of the items panel.
public sealed partial class CharaEditPanels
{
    public SceneObject? PanelItemSelect, PanelPropType, PropsListPanel, PanelPropsTeleportSettings, PropsColPanel, PanelAccessory;
    public SceneObject? ItemPropsObjTypeButton, PropsTextInputPanel;
    public TextField? PropsTextInput;
    public SceneObject[] PanelItemNPC = [], PanelItemProps = [];
    /// <summary>
    /// The overlay keeps this one under another name, eScroll, so a search for Picker does not find
    /// its uses there.
    /// </summary>
    public GridSimulation.Controller? Picker;
    public PropsList? PropsListView;
    public Toggle? toggleMultiSwitch, togglePhysics, AvoidCamera, toggleCollision, toggleTrigger, toggleSetTeleportPoint, toggleShowTeleportPoint;
    public Toggle? toggleTouchSelectSwitch;

    /// <summary>The choices of what an item goes on, each with the target's number in its <see cref="ToggleSetting.num"/>.</summary>
    public Toggle[] ItemParentToggles = [];
    public Label? SaveSlotText, ItemPropsObjTypeNumText;
    public Button? ButtonColor;

    /// <summary>
    /// A null reference is handed over as null and replaces what the overlay's field held.
    /// </summary>
    partial void AdoptItems(CanvasCharaEditManager overlay)
    {
        (overlay.PanelItemSelect, overlay.PanelPropType, overlay.PropsListPanel) = (PanelItemSelect, PanelPropType, PropsListPanel);
        (overlay.PanelPropsTeleportSettings, overlay.PropsColPanel, overlay.PanelAccessory) = (PanelPropsTeleportSettings, PropsColPanel, PanelAccessory);
        (overlay.PanelItemNPC, overlay.PanelItemProps, overlay.ItemPropsObjTypeButton) = (PanelItemNPC, PanelItemProps, ItemPropsObjTypeButton);
        (overlay.eScroll, overlay.PropsListView, overlay.toggleMultiSwitch) = (Picker, PropsListView, toggleMultiSwitch);
        (overlay.togglePhysics, overlay.AvoidCamera, overlay.toggleCollision, overlay.toggleTrigger) = (togglePhysics, AvoidCamera, toggleCollision, toggleTrigger);
        (overlay.toggleSetTeleportPoint, overlay.toggleShowTeleportPoint) = (toggleSetTeleportPoint, toggleShowTeleportPoint);
        (overlay.SaveSlotText, overlay.ItemPropsObjTypeNumText, overlay.ButtonColor) = (SaveSlotText, ItemPropsObjTypeNumText, ButtonColor);
        (overlay.toggleTouchSelectSwitch, overlay.PropsTextInputPanel, overlay.PropsTextInput) = (toggleTouchSelectSwitch, PropsTextInputPanel, PropsTextInput);
        overlay.ItemParentToggles = ItemParentToggles;
        PropsListPanel?.Active = false;
        // The elements are used without a null check, so each one must be set; an empty array is
        // fine.
        foreach (var part in PanelItemProps) part.Active = false;
        // ChangePanel sets this again on each switch: panel 2 with itemParentType Props makes
        // picking true and shows it, while panel 2 with None, or panel 1, hides it.
        PanelItemSelect?.Active = false;
    }
}
