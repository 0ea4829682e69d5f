/*
 * Builds the window that lists what a character carries and keeps it in step with ItemListManager.
 * Build puts the view and the manager on one object and gives the manager Draw as its Changed
 * callback. Tabs set the manager's action, while a click on a pocket answers the world with that
 * pocket's number and leaves the rest to whoever asked. Draw reads the manager's list and action
 * back into pockets, count and hint.
 */
using ItemAction = Chimetown.Game.Character.ItemListManager.ItemAction;

namespace Chimetown.Content.Screens;

/// <summary>The item window: the ten pockets of the bag, under tabs for what a click does.</summary>
public sealed class ItemScreen : Component
{
    /// <summary>
    /// In order of number: the pocket at index 0 answers 1, and shows the item at index 0 of the
    /// list.
    /// </summary>
    public List<Button> Pockets = [];
    public Label Hint = null!, Count = null!;

    [Preview]
    public static SceneObject Build()
    {
        var screen = Kit.Screen("CanvasItemList", ScreenOrder.Dialog).Modal();
        var view = screen.Owner.Add(new ItemScreen());
        var list = screen.Owner.Add(new ItemListManager { Changed = view.Draw });
        var window = screen.Window("物品", Icons.Bag, 820, close: CharacterScreens.Dismiss);

        var tabs = window.Tabs();
        SceneObject Tab(string text, Sprite icon, ItemAction action) =>
            tabs.Tab(text, Handlers.Bind<ItemAction, bool>(list.SetAction, action), icon).Owner;
        // The null fills the second place, so that Give and Dispose stay at indexes 2 and 3.
        list.ToggleObjs =
        [
            Tab("使用", Icons.Hand, ItemAction.Use), null,
            Tab("赠送", Icons.Gift, ItemAction.Give), Tab("丢弃", Icons.Trash, ItemAction.Dispose),
        ];

        var grid = window.Grid(5, 150, 10);
        // Numbers start at 1 because closing the window answers 0.
        for (var number = 1; number <= CharacterStatus.MostItems; number++) view.Pockets.Add(Pocket(grid, number));

        var footer = window.Footer();
        view.Hint = footer.Note("点一下想用的物品。").Verbatim().Grow();
        list.ButtonUnEquipHead = footer.Button("摘下面具", list.UnEquipHead).Owner;
        list.ButtonUnEquipUpperBody = footer.Button("卸下", list.UnEquipUpperBody).Owner;
        list.ButtonUnEquipHandL = footer.Button("收起左手", list.UnEquipHandL).Owner;
        list.ButtonUnEquipHandR = footer.Button("收起右手", list.UnEquipHandR).Owner;
        view.Count = footer.Badge($"0 / {CharacterStatus.MostItems}", Theme.Muted);
        return screen.Owner;
    }

    static Button Pocket(Widget grid, int number)
    {
        var pocket = grid.Shape(Theme.Rounded, Theme.Sand, "Pocket").Cell("", null, Handlers.Bind(SystemManager.Answer, number)).Fill();
        pocket.Medal(Icons.Gift, Theme.Accent, 76).CentredAt(Anchor.Centre, 0, 14);
        // Starts hidden; Draw shows it once there is an item at its place.
        return pocket.Hidden();
    }

    /// <summary>
    /// Looks up the children Image and Medal by name, so the pocket must have been built by Pocket.
    /// </summary>
    static void Fill(Button pocket, ItemSub item)
    {
        pocket.Caption().Text = Localize.FindKey(item.Name);
        ItemPictures.Show(pocket.Owner.Find("Image")!.Require<Picture>(), pocket.Owner.Find("Medal")!.Require<Picture>(), item);
    }

    void Draw()
    {
        var list = Require<ItemListManager>();
        foreach (var (place, pocket) in Pockets.Index())
        {
            // Pockets past the end of the list are hidden and not filled, so an old item may
            // remain in them unseen: with three items, places 0 to 2 show.
            pocket.Owner.Active = place < list.itemsub.Count;
            if (pocket.Owner.Active) Fill(pocket, list.itemsub[place]);
        }

        // The strip of tabs goes when no tab is active; the pattern also passes over the empty
        // place.
        Owner.FindDeep("Tabs")!.Active = list.ToggleObjs.Any(tab => tab is { Active: true });
        Count.Text = $"{list.itemsub.Count} / {CharacterStatus.MostItems}";
        // Asking whom to give to needs a receiver with a CharacterStatus. Without one, Give falls
        // through to the same hint as Use.
        Hint.Text = list.itemAction switch
        {
            ItemAction.Give when list.m_CharacterStatus.GiveChara?.Get<CharacterStatus>() is { } friend =>
                $"要把什么送给{StatusManager.GetName(friend)}？",
            ItemAction.Dispose => "点一下就会丢掉，找不回来哦。",
            _ => "点一下想用的物品。",
        };
    }
}
