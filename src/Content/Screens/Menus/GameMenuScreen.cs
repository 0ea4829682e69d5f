/*
 * Builds the main menu: the cast and daily actions on the left, the places to warp to on the
 * right, and system buttons in the footer. Build makes the widgets first, then hands those that
 * change during play to a CanvasGameSettingManager, finding the parts of each cast cell by name.
 * Member photographs a posed figure for each cell, and AddWarps makes a world point for each
 * destination. ClockOverMenu raises the HUD clock for as long as the menu is enabled.
 */
using Chimetown.Content.People;
using Chimetown.Content.Town;

namespace Chimetown.Content.Screens;

/// <summary>The world's main menu.</summary>
public static class GameMenuScreen
{
    /// <summary>
    /// The position of a title is its character's BodyKind number, which Member uses for the looks,
    /// the portrait and the click. Reordering the titles would put them on the wrong characters.
    /// </summary>
    static readonly string[] castTitles = ["男生", "女生", "小男孩", "小女孩", "猫管家"];

    /// <summary>
    /// A property, not a field, so the spots are read afresh each time a menu is built.
    /// </summary>
    static (string Title, Sprite Icon, Landmark Spot)[] Destinations =>
    [
        ("学校", Icons.School, Landmarks.SchoolGate),
        ("商店街", Icons.Shop, Landmarks.ShoppingStreet),
        ("游乐园", Icons.Star, Landmarks.AmusementParkGate),
        ("神社", Icons.Bell, Plots.FestivalGround.Entrance),
        ("海滩", Icons.Sun, Landmarks.BeachSand),
        ("游步道", Icons.Run, Landmarks.PromenadeFountain),
        ("城堡", Icons.Flag, Plots.Castle.Entrance),
        ("宫殿", Icons.Sparkle, Landmarks.WarpPalace),
        ("湖畔", Icons.Drop, Landmarks.WarpLake),
        ("牧场", Icons.Paw, Plots.Farm.Entrance),
        ("露营地", Icons.Moon, Plots.Campsite.Entrance),
        ("桃子组", Icons.Target, Plots.GangBuilding.Entrance),
        ("赛车场", Icons.Car, Landmarks.RaceSignUp),
    ];

    [Preview]
    public static SceneObject Build()
    {
        var screen = Kit.Screen("CanvasGameSetting");
        var window = screen.Dialog("菜单", Icons.Menu, 1160, b => b.OnClickBack);
        window.Frame.Named("GameSettingPanel");
        var split = window.Row(Theme.Margin).Aligned(Anchor.TopLeft);
        var (left, right) = (split.Column(), split.Column());

        left.Section("切换角色");
        left.Note("每个人都有自己的名字和零花钱，换了人，钱包也跟着换。").OneLine();
        var cast = left.Grid(5, 168, gap: 8);
        // ToList makes the cells once. Select alone is lazy, and each later pass over members
        // would add another set of cells to the grid.
        var members = castTitles.Select((title, index) => Member(cast, title, index)).ToList();
        left.Section("生活");
        // Four to a row, so that the window stays clear of the screen's top edge and of the clock over its title bar.
        AddActions(left.Grid(4, 92, gap: 8));

        right.Section("移动位置");
        var (weaponShop, hideout) = AddWarps(right.Grid(3, 64, gap: 8), screen.Owner.Child("WarpPoints"));

        var footer = window.Footer();
        var memory = footer.Note().OneLine().Tall(52).Grow();
        footer.CloudButton();
        footer.Button("退出游戏", PavikDemo.HandleExitButtonClick, Icons.Close);
        footer.Button("返回标题", null, Icons.Exit).Does(b => b.ButtonBackToTitleOnSystenSetting);
        footer.Button("系统设置", null, Icons.Gear).Does(b => b.OnClickSystem);
        footer.Button("继续游戏", null, Icons.Play).Does(b => b.OnClickBack).Primary();

        screen.Owner.Add<ClockOverMenu>();
        // The lookups below go by the object names given in Member, such as "Purse" and "Playing",
        // so a rename must be made in both places. The three ad buttons exist because Member adds
        // one from ChildBoy upward.
        screen.Owner.Add(new CanvasGameSettingManager
        {
            AdsMark_LottleBoy = members[BodyKind.ChildBoy].Require<ButtonAdsPlay>(),
            AdsMark_LottleGirl = members[BodyKind.ChildGirl].Require<ButtonAdsPlay>(),
            AdsMark_Cat = members[BodyKind.CatButler].Require<ButtonAdsPlay>(),
            MarkDown = [.. members.Select(member => member.Owner.Find("MarkDown")!)],
            CarInsultToggle = window.Frame.Option("司机发牢骚", t => t.ViolentLanguageAtCar).Named("Toggle_CarInsult").Hidden(),
            Mark_Dangan = weaponShop,
            RadoravoInsideWarp = hideout,
            MemoryText = memory,
            CastNames = [.. members.Select(member => member.Owner.Find("Text")!.Require<Label>())],
            CastPurses = [.. members.Select(member => member.Owner.Find("Purse")!.Require<Label>())],
            PlayingMarks = [.. members.Select(member => member.Owner.Find("Playing")!)],
        });
        return screen.Owner;
    }

    /// <summary>While the menu is open the clock lies over its title bar, so that skipping to the next part of the day shows.</summary>
    sealed class ClockOverMenu : Component
    {
        protected override void OnEnable() => Lift(ScreenOrder.Menu + 1);

        /// <summary>
        /// Puts the clock back among the HUD, so that it does not stay over later menus.
        /// </summary>
        protected override void OnDisable() => Lift(ScreenOrder.Hud);

        static void Lift(int order)
        {
            // Without a world manager or a clock, as when the menu is built on its own, there is
            // nothing to lift and this does nothing.
            if (SystemManager.Instance.OrNull()?.mTimeCanvas.OrNull()?.Get<Canvas>() is { } clock) clock.Order = order;
        }
    }

    /// <summary>
    /// Makes one cell of the cast grid. The marks for a state start hidden and are handed to the
    /// manager by Build.
    /// </summary>
    static Button Member(Widget cast, string title, int index)
    {
        // The two pupils wear what the maker gave them, which may have changed since the last menu was made.
        var key = $"Portraits/{index}";
        // Dropping the stored portrait makes the next line take a new one; the other characters
        // keep theirs.
        if (index <= BodyKind.Girl) Pictures.Forget(key);
        var portrait = Pictures.Of(key, () => Sitter(index), Portrait(index));
        var cell = cast.Cell(title, new TextureSprite(portrait, keepShape: true), null).Named(title).Does(b => b.ButtonShowUnlockCharaChange, index);

        // Under the portrait, the character's own name over the money in its purse; the menu fills both in as it opens.
        cell.Owner.Find("Image")!.Require<Picture>().Fill((8, 8, 8, 56));
        // Insets are left, top, right, bottom. With the top anchor then moved to the cell's foot,
        // -54 and 24 give a strip from 24 to 54 units above the foot. The purse takes 4 to 26, and
        // the portrait ends at 56, so it stays clear of both.
        var name = cell.Owner.Find("Text")!.Require<Label>().Bold().OneLine().Fill((6, -54, 6, 24));
        name.Widget.AnchorMax = Anchor.BottomRight;
        var purse = cell.Text("", Theme.SmallText).Colored(Theme.Muted).Centred().OneLine().Named("Purse").Fill((6, -26, 6, 4));
        purse.Widget.AnchorMax = Anchor.BottomRight;
        cell.Medal(Icons.Sleep, Theme.Muted, 36).Named("MarkDown").CentredAt(Anchor.TopLeft, 14, -14).Hidden();

        // The one being played has a ring round its cell and a tab on its top edge.
        var playing = cell.Box("Playing").Fill().Hidden();
        playing.Shape(Theme.Chosen, Theme.Accent, "Ring").Fill();
        playing.Badge("当前").Owner.Parent!.Require<Widget>().CentredAt(Anchor.Top, 0, -2);
        // The kinds before ChildBoy get no video mark and no ButtonAdsPlay.
        if (index < BodyKind.ChildBoy) return cell;

        var mark = cell.Medal(Icons.Video, Theme.Gold, 36).Named("AdsMark").CentredAt(Anchor.TopRight, -14, -14);
        cell.Owner.Add(new ButtonAdsPlay { PlayMark = mark.Owner });
        return cell;
    }

    /// <summary>
    /// Makes the figure for a portrait: the pupils come from the character maker, the others from
    /// their fixed looks.
    /// </summary>
    static SceneObject Sitter(int index)
    {
        var figure = index <= BodyKind.Girl ? CharaMakeManager.MakeTPC(index) : Figure.Build(World.MainCharacters.LooksOf(index));
        var animator = figure.Get<Animator>() ?? figure.Add(new Animator { Motions = Motions.HumanMotions.Set });
        animator.Play("Idle");
        // Advancing by no time puts the figure into the first pose of Idle at once, without
        // waiting for a frame to pass.
        animator.Advance(0);
        return figure;
    }

    /// <summary>
    /// The frame is centred .24 below the top of the figure, so that short and tall characters are
    /// cut alike: a height of 1.6 puts the centre at 1.36.
    /// </summary>
    static Framing Portrait(int index)
    {
        var height = Physique.Of(World.MainCharacters.LooksOf(index).Kind).Height;
        return new()
        {
            Width = 160, Height = 200, Yaw = 15, Pitch = 4, Margin = 0,
            Focus = Bounds.Around(new(0, height - .24f, 0), new(.36f, .56f, .1f))
        };
    }

    static void AddActions(Widget grid)
    {
        // The click handler is null here and in the tiles below because Does names the method to
        // call.
        grid.MenuTile("状态", Icons.Smile, null).Does(b => b.OnClickStatus);
        grid.MenuTile("成就", Icons.Trophy, null).Does(b => b.OnClickTrophy);
        grid.MenuTile("呼叫朋友", Icons.Chat, null).Does(b => b.ShowCanvasCallFriend);
        grid.MenuTile("天气", Icons.Cloud, null).Does(b => b.OnClickWeather);
        grid.MenuTile("下一时段", Icons.Clock, null).Does(b => b.OnClickNextTime);
        grid.MenuTile("编辑角色", Icons.Pencil, null).Does(b => b.OnClickCharaEdit);
        grid.MenuTile("小道具", Icons.Cube, null).Does(b => b.OnClickProps);
        // Hidden until the town has cars of the player's own to mend.
        grid.MenuTile("修理爱车", Icons.Wrench, null).Does(b => b.OnClick_CarRepair, 0);
    }

    /// <summary>
    /// Fills the grid with the warp buttons and returns the two that start hidden, so that the
    /// manager can reveal them.
    /// </summary>
    static (SceneObject WeaponShop, SceneObject Hideout) AddWarps(Widget grid, SceneObject points)
    {
        Button Warp(string title, Sprite icon, Landmark spot)
        {
            // The world manager knows the amusement park by this word in its point's name.
            var point = points.Child(spot == Landmarks.AmusementParkGate ? "WarpYuenchi" : $"Warp{title}").Transform;
            // The point takes the landmark's position and rotation, so the warp sets the facing
            // too.
            point.SetPose(spot.Position, spot.Rotation);
            var button = grid.Button(title, null, icon).Does(b => b.OnClickWarpTrm);
            // The destinations share one click method, so each button carries its own point.
            button.Require<ButtonSetting>().trm = point;
            return button;
        }

        grid.Button("回家", null, Icons.Home).Does(b => b.OnClickWarpHome);
        foreach (var (title, icon, spot) in Destinations) Warp(title, icon, spot);
        var weaponShop = Warp("武器店", Icons.Sword, Plots.WeaponShop.Entrance).Hidden();
        return (weaponShop.Owner, grid.Button("秘密据点", null, Icons.Lock).Does(b => b.OnClickWarpRadoravoInside).Hidden().Owner);
    }
}
