using Category = Chimetown.Game.EditMode.CanvasCharaEditManager.PropsType;
using Target = Chimetown.Game.EditMode.CanvasCharaEditManager.ItemParentType;

namespace Chimetown.Content.Screens;

// The items panel: what the item goes on, the pictured picker and its categories, and for free props the list of placed ones with
// their switches, the teleport point and the layout slot.
public static partial class CharaEditScreen
{
    const float PickerHeight = 300, ListHeight = 190;

    static readonly (string Text, Target Target)[] ItemTargets =
    [
        ("头上", Target.Head), ("左手", Target.WristL), ("右手", Target.WristR), ("背上", Target.UpperBody), ("桌上", Target.Table),
        ("小道具", Target.Props),
    ];

    static readonly (string Text, Category Category)[] PropCategories =
    [
        ("全部", Category.All), ("其他", Category.Other), ("家具", Category.Funiture), ("厨具", Category.Cooking), ("食物", Category.Food),
        ("特效", Category.Effect), ("形状", Category.PrimitiveObj), ("花园", Category.Garden), ("建筑", Category.Building),
        ("房屋部件", Category.PartsOfHouse), ("车辆", Category.Vehicle), ("机关", Category.Enemy),
    ];

    static partial void Items(Widget page, CharaEditPanels panels)
    {
        page.Section("放在哪里");
        var targets = page.Grid(3, 44, 6).Named("ItemParentToggleGroup");
        panels.ItemParentToggles = [.. ItemTargets.Select(choice => targets.Choice(choice.Text, null).Sets(t => t.ChangeItemParent, num: (int)choice.Target))];

        var picker = page.Column(Theme.Gap, "PanelItemSelect");
        panels.PanelItemSelect = picker.Owner;
        var kinds = picker.Grid(4, 38, 4).Named("PanelPropType");
        panels.PanelPropType = kinds.Owner;
        foreach (var (text, category) in PropCategories)
            kinds.Button(text, null).Does(b => b.RefreshPropItemsButtons, (int)category).Padded((2, 0, 2, Theme.Lip));
        panels.Picker = Picker(picker);
        picker.Note("点一下就拿在手上或放在面前；带锁的看完短片就能用。");

        panels.PanelItemNPC = [ForFriends(page)];
        var placed = PlacedProps(page, panels);
        panels.PropsPosRotateScalePanels = ItemEdits(page, panels);
        panels.PanelItemProps = [placed, .. PropEdits(page, panels), SignWords(page, panels), PropSwitches(page, panels), TeleportPoint(page, panels), Slot(page, panels)];
        panels.PanelMotions = Motions(page, panels);
    }

    static GridSimulation.Controller Picker(Widget parent)
    {
        var cells = parent.Scroll(6, "Picker").AsGrid(GridSimulation.Controller.numberOfCellsPerRow, GridSimulation.Controller.CellSizeH, 6)
            .Padded((2, 2));
        var view = cells.View().Tall(PickerHeight);
        return view.Owner.Add(new GridSimulation.Controller { View = view, Cell = PickerCell(b => b.ItemObjSet) });
    }

    /// <summary>
    /// A picture on the left, the name on the right, the lock in the corner; the card is tinted by the item's category. The
    /// overlay's picker and the build mode's differ only in what a pick does.
    /// </summary>
    internal static Template PickerCell(Func<ButtonSetting, Action> picked)
    {
        var cell = new SceneObject().Add(new Widget()).Cell("", null, null);
        cell.Transform.SetParent(null, false);
        cell.Does(picked);
        cell.Owner.Add<ItemParentTypeScript>();
        cell.Owner.Find("Image")!.Require<Picture>().Sized(54, 54).At(Anchor.Left, 5);
        cell.Caption().Fill((62, 3, 3, 3)).Aligned(Anchor.Left);
        cell.Caption().FontSize = Theme.SmallText;
        var lockMark = cell.Medal(Icons.Video, Theme.Gold, 24).At(Anchor.TopRight, -3, -3).Named("Lock");
        lockMark.Owner.Add(new VisibleObjUnlock { unlockType = SettingManager.AdsType.None });
        return cell.Owner;
    }

    /// <summary>For a body target: the same thing for the liked people round the edited character.</summary>
    static SceneObject ForFriends(Widget page)
    {
        var group = page.Column(Theme.Gap, "PanelItemNPC");
        group.Section("身边的朋友");
        Pairs(group, ("也给他们", b => Handlers.Bind(b.SetSameItemPosemode, true)), ("收回", b => Handlers.Bind(b.SetSameItemPosemode, false)));
        return group.Owner;
    }

    static SceneObject PlacedProps(Widget page, CharaEditPanels panels)
    {
        var group = page.Column(Theme.Gap, "PropsListPanel");
        panels.PropsListPanel = group.Owner;
        group.Section("放好的小道具");
        var rows = group.Scroll(4, "PropsList");
        var view = rows.View().Tall(ListHeight);
        panels.PropsListView = view.Owner.Add(new PropsList { View = view, Row = PropsRow() });
        var actions = group.Grid(2, 46, 6);
        var remove = actions.Button("删除选中", null, Icons.Trash).Does(b => b.ItemObjSet).Padded((4, 0, 4, Theme.Lip));
        remove.Owner.Add(new ItemParentTypeScript { itemParentType = Target.Props });
        actions.Button("全部删除", null, Icons.Trash).Does(b => b.ItemPropsAllReset).Padded((4, 0, 4, Theme.Lip));
        panels.toggleMultiSwitch = group.Option("多选", t => t.MultipleSelectPropsItem);
        panels.toggleTouchSelectSwitch = group.Option("在画面上点选", t => t.TouchSelectProps);
        group.Option("选中时描边", t => t.PropsSelectEffectON, on: true);
        group.Option("描边一直显示", t => t.PropsSelectEffectLoop, on: true);
        return group.Owner;
    }

    static Template PropsRow()
    {
        var row = new SceneObject().Add(new Widget()).CheckBox("", null).Tall(40);
        row.Transform.SetParent(null, false);
        row.Sets(t => t.SetSelectedPropsItem);
        return row.Owner;
    }

    /// <summary>The words on a text prop, shown while one is selected.</summary>
    static SceneObject SignWords(Widget page, CharaEditPanels panels)
    {
        var group = page.Column(Theme.Gap, "PropsTextInputPanel");
        panels.PropsTextInputPanel = group.Owner;
        group.Section("牌子上的字");
        panels.PropsTextInput = group.Field("写点什么", null).Wired();
        Pairs(group, ("换上这些字", b => b.SetItemEditText), ("文字描边", b => b.SetItemEditTextOutline));
        return group.Owner;
    }

    static SceneObject PropSwitches(Widget page, CharaEditPanels panels)
    {
        var group = page.Column(Theme.Gap, "PropsColPanel");
        panels.PropsColPanel = group.Owner;
        group.Section("物理");
        panels.togglePhysics = group.Option("会掉落", t => t.SetItemPropsPhysics);
        panels.toggleCollision = group.Option("能碰到", t => t.SetItemPropsCollision);
        panels.toggleTrigger = group.Option("能坐能用", t => t.SetItemPropsActionTrigger);
        panels.AvoidCamera = group.Option("挡住镜头", t => t.SetItemPropsHitCamera);
        // A lamp's parts show whether or not it has a body, so they stand beside the physics switches, not among them.
        var accessory = page.Column(Theme.Gap, "PanelAccessory");
        panels.PanelAccessory = accessory.Owner;
        var beam = accessory.Row(6, "BeamKind");
        var kind = beam.Button("光束种类", null, Icons.Bulb).Does(b => b.ChangeItemPropsObjType);
        panels.ItemPropsObjTypeButton = kind.Owner;
        panels.ItemPropsObjTypeNumText = beam.Badge("0");
        PropParts(accessory, panels);
        return group.Owner;
    }

    static SceneObject TeleportPoint(Widget page, CharaEditPanels panels)
    {
        var group = page.Column(Theme.Gap, "PanelPropsTeleportSettings");
        panels.PanelPropsTeleportSettings = group.Owner;
        group.Section("传送点");
        panels.toggleSetTeleportPoint = group.Option("设在我站的地方", t => t.SharePropsTeleportSetPos);
        panels.toggleShowTeleportPoint = group.Option("显示传送点", t => t.SharePropsTeleportShowPoint);
        return group.Owner;
    }

    static SceneObject Slot(Widget page, CharaEditPanels panels)
    {
        var group = page.Column(Theme.Gap, "PropsSlot");
        group.Section("布置存档位");
        var row = group.Row(6, "SlotRow");
        row.IconButton("上一个", Icons.Left, null, 44).Does(b => b.ItemPropsSaveSlotChange, false);
        panels.SaveSlotText = row.Text("0").Bold().OneLine().Centred().Sized(90, 44).Grow();
        row.IconButton("下一个", Icons.Right, null, 44).Does(b => b.ItemPropsSaveSlotChange, true);
        LayoutButtons(group, panels);
        return group.Owner;
    }

    /// <summary>
    /// The roots that placed props hang from: the props root at the origin, unturned, so that a prop's own pose is its place in the
    /// world; the root of a shared layout that may not be edited; and the parent that carries a multi-selection.
    /// </summary>
    static void AddPropsRoots(Scene scene)
    {
        var directory = scene.Add("FindObjManager").Add<FindObjManager>();
        directory.PropsParent = scene.Add("PropsParent").Transform;
        directory.SharePropsParent = scene.Add("SharePropsParent").Transform;
        directory.MultiParent = scene.Add(nameof(FindObjManager.MultiParent)).Transform;
    }

    /// <summary>The overlay open on its items panel, with free props chosen, as the sheet of screens shows it.</summary>
    [Preview]
    static SceneObject ItemsPanel() => ItemsPreview(Target.Props, 1);

    /// <summary>Further down the same panel: the placed props' list and their switches.</summary>
    [Preview]
    static SceneObject ItemsPanelProps() => ItemsPreview(Target.Props, .35f);

    /// <summary>The picker for the right hand.</summary>
    [Preview]
    static SceneObject ItemsPanelHand() => ItemsPreview(Target.WristR, 1);

    static SceneObject ItemsPreview(Target target, float scroll)
    {
        var screen = Kit.Screen("CanvasCharaEdit", ScreenOrder.Editor);
        var panels = Build();
        panels.Transform.SetParent(screen.Transform, false);
        var part = panels.Require<CharaEditPanels>();
        part.ScrollMain.Active = false;
        part.ScrollItem.Active = true;
        part.ShowTab(CanvasCharaEditManager.PanelItem);
        part.PanelItemSelect!.Active = true;
        var isProps = target == Target.Props;
        part.PanelPropType!.Active = isProps;
        foreach (var group in part.PanelItemProps) group.Active = isProps;
        foreach (var group in part.PanelItemNPC) group.Active = !isProps;
        part.PropsListPanel!.Active = isProps;
        var picker = part.Picker!;
        picker.Catalogue = Content.Items.ItemTables.Fill(new PropsItemSelectList());
        picker.ReloadAll(target);
        foreach (var choice in part.ScrollItem.GetAllInChildren<ToggleSetting>())
        {
            if (choice.num == (int)target && choice.Get<Toggle>() is { Group: not null } toggle) toggle.SetSilently(true);
        }

        part.ScrollItem.GetInChildren<ScrollView>()!.VerticalPosition = scroll;
        return screen.Owner;
    }
}
