using System.Globalization;
namespace Chimetown.Game.EditMode;

// The items panel: what the next item goes on, the picker and its categories, and the panels that follow the choice.
public sealed partial class CanvasCharaEditManager
{
    /// <summary>What the next item goes on: a bone of the edited character, the table before it, or the world as a free prop.</summary>
    public enum ItemParentType
    {
        Head, Neck, ShoulderL, ShoulderR, ArmL, ArmR, WristL, WristR, UpperBody, Hip, LegL, LegR, AnkleL, AnkleR, Table, None, Props, Mask,
    }

    /// <summary>The picker's categories of props. <see cref="All"/> is only a filter, and <see cref="Hide"/> is never listed.</summary>
    public enum PropsType
    {
        Other, Funiture, Cooking, Food, Effect, PrimitiveObj, Garden, Building, All, Hide, PartsOfHouse, Vehicle, Enemy, Custom,
    }

    /// <summary>The highest slot of a props layout; slots wrap round from there to 0.</summary>
    public const int LastSaveSlot = 100;

    /// <summary>Humanoid bone numbers of the items' targets.</summary>
    public readonly int HeadBone = (int)HumanBone.Head, HandL = (int)HumanBone.LeftHand, HandR = (int)HumanBone.RightHand,
        UpperBody = (int)HumanBone.Spine, Hip = (int)HumanBone.Hips;

    public ItemParentType itemParentType = ItemParentType.None;

    /// <summary>The target to come back to when the items panel opens again.</summary>
    public ItemParentType itemParentTypeBU = ItemParentType.None;

    public PropsType itemPropsType = PropsType.All;

    /// <summary>The bone that held items of the current target go on.</summary>
    public int SelectedBone = (int)HumanBone.RightHand;

    /// <summary>The item number last chosen, which friends are given too.</summary>
    public int SelectItemNum;

    public SceneObject? PanelItemSelect, PanelPropType, PropsListPanel, PanelPropsTeleportSettings, ButtonPutCopy;
    public SceneObject[] PanelItemHideOnStart = [], PanelItemNPC = [], PanelItemProps = [], DLSharePropsPanels = [];
    public bool PanelItemVisibled;

    /// <summary>Shows whether a tap in the world selects a prop.</summary>
    public Toggle? toggleTouchSelectSwitch;

    /// <summary>The picker of the items panel.</summary>
    public GridSimulation.Controller? eScroll;

    /// <summary>Metres a move step takes, degrees a turn step and the share a scale step adds; the edits of a prop read them.</summary>
    public float ItemPosSpd = .01f, ItemRotationSpd = 2, ItemScaleSpd = .1f;

    /// <summary>Move steps follow the prop's own axes; otherwise the camera's, level.</summary>
    public bool PropsLocalMove = true;

    /// <summary>A texture's tiling and offset steps are ten times as large.</summary>
    public bool UVscaleSpd10, UVoffsetSpd10;

    /// <summary>Copies are pasted where their originals stand, rather than before the player.</summary>
    public bool CopyPropsSamePosition;

    /// <summary>Loading a layout with a teleport point always takes the player there.</summary>
    public bool PropsAutoTeleportForce = true;

    /// <summary>The slot that the layout buttons save to and load from.</summary>
    public int SaveSlotNum;

    public Label? SaveSlotText, SaveBText, LoadBText, SavePanelLoadBText;

    /// <summary>Each slot's title, "---" for an empty one; the save window keeps them up to date.</summary>
    public string[] PropsTitles = MakeTitles();

    /// <summary>The save window's title field, once the window is made.</summary>
    public TextField? PropsSaveTitleField;

    /// <summary>The id of an open downloaded layout, 0 when none is open.</summary>
    public long NowPID;

    public bool NowCanEdit = true;

    /// <summary>The copies waiting to be pasted.</summary>
    public List<SceneObject> CopyPropsObj = [];

    static string[] MakeTitles()
    {
        var titles = new string[LastSaveSlot + 1];
        Array.Fill(titles, "---");
        return titles;
    }

    /// <summary>Opens the overlay on the player, straight on the items panel with free props chosen.</summary>
    public void ShowBuildPanel()
    {
        Show(true);
        ScrollMain?.Active = false;
        ScrollPoseMode?.Active = false;
        ScrollCamera?.Active = false;
        ScrollItem?.Active = true;
        Panels?.ShowTab(PanelItem);
        ChangeItemParent((int)ItemParentType.Props);
        RefreshSharePropsUIs();
    }

    void ShownItems()
    {
        var picking = IsShown(ScrollItem) && itemParentType != ItemParentType.None;
        PanelItemSelect?.Active = picking;
        ItemPropsSaveSlotChange(false, false);
        RefreshPropsDetailPanels();
        toggleTouchSelectSwitch?.SetSilently(TouchSelectMode);
    }

    // Closing the overlay on the props ends a multi-selection.
    void DisabledItems()
    {
        if (itemParentType == ItemParentType.Props && NowMultiSelect) ResetMultiSelectProps(false, false);
    }

    /// <summary>The items panel opens on the target it last had, free props the first time.</summary>
    void OpenItemPanel()
    {
        if (itemParentTypeBU == ItemParentType.None) itemParentTypeBU = ItemParentType.Props;
        ChangeItemParent((int)itemParentTypeBU);
    }

    /// <summary>The choices of what an item goes on; the one of the current target shows chosen.</summary>
    public Toggle[] ItemParentToggles = [];

    /// <summary>Chooses what the next item goes on.</summary>
    public void ChangeItemParent(int iparent)
    {
        itemParentType = itemParentTypeBU = (ItemParentType)iparent;

        // Opened from the menu's tile or on the last target, the panel shows which target it is on, as a click would.
        foreach (var choice in ItemParentToggles)
        {
            if (choice.Get<ToggleSetting>()?.num is { } num && choice.IsOn != (num == iparent)) choice.SetSilently(num == iparent);
        }

        eScroll?.ReloadAll(itemParentType);
        PanelItemSelect?.Active = true;
        if (!PanelItemVisibled)
        {
            PanelItemVisibled = true;
            foreach (var part in PanelItemHideOnStart) part.OrNull()?.Active = true;
        }

        var isProps = itemParentType == ItemParentType.Props;
        RefreshPropItemsButtons();
        PropsPanelVisible(isProps);
        PanelPropsTeleportSettings?.Active = isProps;
        ButtonPutCopy?.Active = isProps && CopyPropsObj.Count > 0 && CopyPropsObj[0].Exists();
        RefreshPropsTransformPanel();
        RefreshSelectedBone();
        if (!isProps) RefreshPanelColor(null);
    }

    /// <summary>Shows the item buttons of the current target, and the category row and its category for free props.</summary>
    public void RefreshPropItemsButtons()
    {
        if (PanelItemSelect is { } picker)
        {
            foreach (var button in picker.GetAllInChildren<ItemParentTypeScript>(true))
                button.Owner.Active = button.itemParentType == itemParentType && button.propsType != PropsType.Hide;
        }

        var isProps = itemParentType == ItemParentType.Props;
        PanelPropType?.Active = isProps;
        if (isProps) eScroll?.ChangeVisiblePropsData(itemPropsType);
    }

    /// <summary>Swaps the body targets' panels for the props list and its panels, or back.</summary>
    public void PropsPanelVisible(bool bl)
    {
        var listShown = PropsListPanel is { Active: true };
        if (PropsListPanel is null || bl == listShown) return;
        PropsListPanel.Active = bl;
        foreach (var part in PanelItemNPC) part.OrNull()?.Active = !bl;
        foreach (var part in PanelItemProps) part.OrNull()?.Active = bl;
        if (NowPID <= 0) return;
        for (var i = 0; i < 2 && i < DLSharePropsPanels.Length; i++) DLSharePropsPanels[i].OrNull()?.Active = bl;
    }

    /// <summary>The bone of the current target; targets that are no bone leave it as it was.</summary>
    public void RefreshSelectedBone() => SelectedBone = itemParentType switch
    {
        ItemParentType.Head => HeadBone,
        ItemParentType.WristL => HandL,
        ItemParentType.WristR => HandR,
        ItemParentType.UpperBody => UpperBody,
        ItemParentType.Hip => Hip,
        _ => SelectedBone,
    };

    /// <summary>Steps the layout slot with <paramref name="NumAdd"/>, wrapping at both ends, and labels the slot's buttons.</summary>
    public void ItemPropsSaveSlotChange(bool bl, bool NumAdd)
    {
        if (NumAdd) SaveSlotNum = StepSlot(SaveSlotNum, bl);
        var slot = SaveSlotNum.ToString(CultureInfo.InvariantCulture);
        SaveSlotText?.Text = slot;
        var title = PropsTitles[SaveSlotNum];
        PropsSaveTitleField?.Text = IsUntitled(title) ? "" : title;
        SaveBText?.Text = Localize.FindKey("Save ") + slot;
        var load = Localize.FindKey("Load ") + slot;
        LoadBText?.Text = load;
        SavePanelLoadBText?.Text = load;
        CheckHasPropsSaveData(false, true, false);
    }

    public static int StepSlot(int slot, bool up)
    {
        slot += up ? 1 : -1;
        return slot < 0 ? LastSaveSlot : slot > LastSaveSlot ? 0 : slot;
    }

    /// <summary>The logged-in and logged-out widgets of shared layouts follow the sharing login.</summary>
    public SceneObject?[] SharePropsLogindUIs = [], SharePropsNonLoginUIs = [];

    public void RefreshSharePropsUIs()
    {
        var loggedIn = !string.IsNullOrEmpty(SettingManager.yuaidhi);
        foreach (var part in SharePropsLogindUIs)
        {
            if (part.OrNull() is { } shown && shown.Active != loggedIn) shown.Active = loggedIn;
        }

        foreach (var part in SharePropsNonLoginUIs)
        {
            if (part.OrNull() is { } shown && shown.Active == loggedIn) shown.Active = !loggedIn;
        }
    }

    /// <summary>The picker shows the current category again.</summary>
    public void updateItemCallBack() => eScroll?.ChangeVisiblePropsData(itemPropsType);
}
