/*
 * Builds the interface for trying on and unlocking clothes, for both the character maker and the
 * changing room in town. AddGrid makes the scrolling grid and gives its ItemGrid a set of template
 * cells, which PlainCell, OutfitCell and HairCell each build on BareCell. The inMaker flag chooses
 * which click handlers those templates carry. The dialog from VideosLeft has to exist before a
 * grid, because the grid keeps a reference to it.
 */
using Chimetown.Content.Wardrobe;
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Content.Screens;

/// <summary>The grid of items and the count-down dialog that the maker and the changing room share, and the changing room's own window.</summary>
public static class WardrobeScreens
{
    static readonly Color PictureBack = Color.Hex(0xE4F1F7);

    /// <summary>
    /// The dialog is added first and then passed to the room. Its play button runs
    /// ButtonPlayMovieAndUnLock here, where the maker's copy runs ButtonUnlock.
    /// </summary>
    public static void AddToWorld(Scene scene, SystemManager world) =>
        scene.Add(ChangingRoom(scene.Add(VideosLeft(b => b.ButtonPlayMovieAndUnLock))));

    /// <summary>Tells the player that passing the real-name check has brought its reward.</summary>
    public static SceneObject TipWindow()
    {
        // Hidden until it is wanted; the dialog's own close button and the footer's button both
        // end in CloseThisWindow.
        var screen = Kit.Screen("TipWindow", ScreenOrder.Dialog).Hidden();
        var window = screen.Dialog("实名认证成功", Icons.Check, 520, b => b.CloseThisWindow);
        window.Row(16).Text("奖励的服装已经可以穿了，快去试试吧！");
        window.Footer().Button("好的", null, Icons.Check).Does(b => b.CloseThisWindow).Primary().WithKey(Key.Enter);
        return screen.Owner;
    }

    /// <summary>
    /// The caller's function picks the ButtonSetting method that the main button runs, which is the
    /// only difference between one use of this dialog and another.
    /// </summary>
    public static SceneObject VideosLeft(Func<ButtonSetting, Action> play)
    {
        var screen = Kit.Screen("CanvasPlayRivu", ScreenOrder.Dialog).Hidden();
        var window = screen.Dialog("特别款式", Icons.Sparkle, 560, b => b.CloseThisWindow);
        var offer = window.Row(16);
        offer.Medal(Icons.Video, Theme.Gold, 64);
        offer.Text().Named("num");
        var footer = window.Footer();
        footer.Button("以后再说", null).Does(b => b.CloseThisWindow);
        footer.Button("看一段短片", null, Icons.Play).Does(play).Primary().WithKey(Key.Enter);
        return screen.Owner;
    }

    /// <param name="inMaker">The cells work the maker's preview, and special hairs are offered too.</param>
    public static ItemGrid AddGrid(UiPart parent, int columns, SceneObject videosLeft, bool inMaker)
    {
        var cells = parent.Scroll().AsGrid(columns, 150, gap: 8).Padded((4, 4));
        var view = cells.View().Grow();
        // Sits on the scrolling view, not on the cells within it. The cast converts the hair cell
        // before the choice is made, so that outside the maker HairCell is a plain null and not a
        // null object put through the conversion.
        return view.Owner.Add(new ItemGrid
        {
            View = view,
            SDKPanel = videosLeft,
            PictureOf = WardrobePictures.Of,
            OwnPictureOf = WardrobePictures.AsChosen,
            Cell = PlainCell(inMaker),
            OutfitCell = OutfitCell(inMaker),
            HairCell = inMaker ? (Template)HairCell() : null,
        });
    }

    static SceneObject ChangingRoom(SceneObject videosLeft)
    {
        var screen = Kit.Screen("CanvasChangeCloth");
        // The window below needs room.Close, so the component has to exist before its widgets do.
        // The nulls only hold the places: all four must be filled before this method returns.
        var room = screen.Owner.Add(new ChangeClothCanvasManager { Grid = null!, CategoryObj = null!, ResetButton = null!, ResetButtonHat = null! });
        var window = screen.Window("换衣服", Icons.Shirt, 540, 680, room.Close);
        window.Frame.At(Anchor.Right, -16);

        var tabs = window.Tabs();
        (string Title, Item Page)[] pages = [("服装", Item.Cloth), ("发型", Item.Hair), ("头饰", Item.HairAcce), ("眼镜", Item.Glasses), ("面具", Item.Mask)];
        // These tabs have no handler of their own. Each passes its page's enum value as a number
        // to ChangeCostumeCateInGame, so the numbers of Item matter here and not the order of the
        // tabs.
        foreach (var (title, page) in pages) tabs.Tab(title, (Action<bool>?)null).Sets(t => t.ChangeCostumeCateInGame, num: (int)page);
        (room.CategoryObj, room.Grid) = (tabs.Owner, AddGrid(window, 4, videosLeft, inMaker: false));

        var footer = window.Footer();
        room.ResetButton = footer.Button("换回原来的", null, Icons.Undo).Does(b => b.ChangeClothMobReset).Owner;
        room.ResetButtonHat = footer.Button("摘下头饰", null, Icons.Hat).Does(b => b.ChangeClothHatReset).Owner;
        footer.Button("口罩", null, Icons.Smile).Does(b => b.ChangeMaskMob);
        return screen.Owner;
    }

    static SceneObject PlainCell(bool inMaker)
    {
        var cell = BareCell().Does(b => inMaker ? b.ButtonShowUnlock_CharaMake : b.ButtonShowUnlockClothGame);
        // The medal in the corner is handed over as PlayMark, so the component can show or hide it
        // without searching the cell.
        cell.Owner.Add(new ButtonAdsPlay { PlayMark = cell.Medal(Icons.Video, Theme.Gold, 28).At(Anchor.TopRight, -4, -4).Owner });
        return cell.Owner;
    }

    static SceneObject OutfitCell(bool inMaker)
    {
        var cell = BareCell();
        var (left, total) = Counter(cell);
        // The click below is set directly on the cell and does not go through Does, so the
        // ButtonSetting is added by hand.
        cell.Owner.Add<ButtonSetting>();
        var outfit = cell.Owner.Add(new ActivityAuthentication { mAdsText = left, mMaxAdsCount = total, mNameText = cell.Caption() });
        cell.Clicked = inMaker ? outfit.charaMakeOnClick : outfit.onClickChangeCloth;
        return cell.Owner;
    }

    /// <summary>
    /// Only the maker asks for this template; its click goes to the ChangeHair that also holds the
    /// two counts.
    /// </summary>
    static SceneObject HairCell()
    {
        var cell = BareCell();
        var (left, total) = Counter(cell);
        cell.Clicked = cell.Owner.Add(new ChangeHair { SDKNum = left, mAdsMaxNum = total }).onClickButton;
        return cell.Owner;
    }

    /// <summary>The total and the medal hang on the count, so that they vanish with it.</summary>
    static (Label Left, Label Total) Counter(Button cell)
    {
        // Both texts start empty and are filled through whichever component receives them. They
        // share a type, so swapping them in the returned pair would still compile and would show
        // the counts the wrong way round.
        var left = cell.Text("", 17).Outlined().Named("SDKNum").Sized(14, 24).At(Anchor.TopRight, -26, -32);
        left.Medal(Icons.Sparkle, Theme.Accent, 28).At(Anchor.TopRight, 22, 28);
        return (left, left.Text("", 17).Outlined().Sized(22, 24).At(Anchor.Left, 11));
    }

    static Button BareCell()
    {
        // A cell can only be made under a widget, so a bare one serves as its parent for a moment.
        // The next line detaches the cell, leaving it a root of its own to be used as a template,
        // with its local placement unchanged.
        var cell = new SceneObject().Add(new Widget()).Cell("", null, null);
        cell.Transform.SetParent(null, false);
        // A new shape goes in after the cell's other children and would cover the picture, so it
        // is moved to the front of the list to be drawn first. The margin of 34 keeps it clear of
        // the caption.
        cell.Shape(Theme.Rounded, PictureBack, "Back").Fill((6, 6, 6, 34)).Transform.SiblingIndex = 0;
        cell.Caption().OneLine();
        // Added last so that it is drawn over the picture, and hidden until the item is worn.
        cell.Shape(Theme.Chosen, Theme.Accent, "Worn").Fill().Hidden();
        return cell;
    }
}
