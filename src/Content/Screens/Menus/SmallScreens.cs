/*
 * Builds the save, back-to-title and camera-control dialogs, the HUD's counters and the
 * make-believe notice, each as a new object tree whose root goes back to the caller. The methods
 * share no state and can be called in any order. The dialogs and counters start from a Kit screen,
 * bind their buttons through Does, and put on the screen's root the component that works with the
 * finished widgets.
 */
namespace Chimetown.Content.Screens;

/// <summary>The world's small dialogs, and the counters of its HUD.</summary>
public static class SmallScreens
{
    [Preview]
    public static SceneObject SaveSlots()
    {
        var screen = Kit.Screen("CanvasSelectSaveSlot", ScreenOrder.Dialog).Hidden();
        var window = screen.Dialog("保存游戏", Icons.Save, 560, b => b.CloseThisWindow_AndShowTPC);
        window.Text("要保存到哪个存档位？");
        var cards = window.Grid(SettingManager.OfferedSlots, 64, gap: 10);
        var group = cards.Owner.Add<ToggleGroup>();
        // Index is slot number: days[2] is the label on the card whose ToggleSetting has num 2.
        // SlotDayLabels receives the labels in this order.
        var days = new Label[SettingManager.OfferedSlots];
        for (var slot = 0; slot < days.Length; slot++)
        {
            var card = cards.Selectable(null, name: $"存档 {slot}").Padded((10, 4));
            card.Group = group;
            // Slot 0 starts out chosen. This comes before Sets binds the handler, so building the
            // dialog does not run SelectSaveSlot.
            card.SetSilently(slot == 0);
            card.Sets(t => t.SelectSaveSlot, num: slot);
            card.Icon(Icons.Folder, 24);
            var label = card.Column(0);
            label.Text($"存档 {slot}", 20).Bold().OneLine();
            days[slot] = label.Text("", 15).Colored(Theme.Muted).OneLine();
        }
        screen.Owner.Add(new SlotDayLabels { Days = days });
        window.Note("存档位里原有的进度会被覆盖。");
        var footer = window.Footer();
        footer.Button("取消", null).Does(b => b.CloseThisWindow_AndShowTPC);
        // Does assigns Clicked outright, so the hider has to be added after it or it would be
        // overwritten. Handlers run in the order added: the save first, then the hiding.
        footer.Button("保存", null, Icons.Save).Does(b => b.ButtonSaveGame).Primary().WithKey(Key.Enter).Clicked += screen.Hider();
        return screen.Owner;
    }

    [Preview]
    public static SceneObject BackToTitle()
    {
        var screen = Kit.Screen("CanvasBackToTitle", ScreenOrder.Dialog);
        var window = screen.Dialog("返回标题", Icons.Exit, 540, b => b.CloseThisWindow);
        window.Text("确定要回到标题画面吗？\n没有保存的进度会丢失。");
        var footer = window.Footer();
        footer.Button("再玩一会儿", null).Does(b => b.CloseThisWindow);
        footer.Button("回到标题", null).Does(b => b.ButtonTitle).Primary();
        screen.Owner.Add<CanvasBackToTitle>();
        return screen.Owner;
    }

    [Preview]
    public static SceneObject LookChoice()
    {
        var screen = Kit.Screen("CanvasJoystick", ScreenOrder.Dialog);
        var window = screen.Dialog("操作方式", Icons.Move, 560, b => b.CloseThisWindow);
        window.Text("想怎样转动视角？");
        var choices = window.Grid(2, 120);
        choices.MenuTile("拖动画面", Icons.Hand, null).Does(b => b.CanvasJoystickSlide);
        choices.MenuTile("屏幕摇杆", Icons.Target, null).Does(b => b.CanvasJoystickJoy);
        // SystemSettingsScreen opens this dialog by activating the owner of
        // CanvasJoystickManager.Instance, so the component belongs on the screen's root and not on
        // a child.
        screen.Owner.Add<CanvasJoystickManager>();
        return screen.Owner;
    }

    [Preview]
    public static SceneObject Counters()
    {
        var screen = Kit.Screen("CanvasInfo", ScreenOrder.Hud);
        var plate = screen.HudPlate("Counters").At(Anchor.TopLeft, 14, -100);
        // Adds an icon and a label to the plate as it runs, and gives the icon's object through
        // mark for callers that keep it.
        Label Counter(Sprite icon, Color color, out SceneObject mark)
        {
            mark = plate.Icon(icon, 20).Colored(color.Lightened(.3f)).Owner;
            return plate.Text("0", Theme.SmallText).OnDark().OneLine();
        }

        // The busy mark sits under the buttons at the top right, clear of the prompts and the figure in the middle.
        var busy = screen.HudPlate("Busy").At(Anchor.TopRight, -14, -100).Hidden();
        busy.Icon(Icons.Refresh, 22).Colored(Color.White);
        busy.Text("处理中……", Theme.SmallText).OnDark();
        // Initialisers run from top to bottom and Counter adds to the plate, so the order of these
        // lines is also the order of the counters on screen.
        screen.Owner.Add(new CanvasInfoManager
        {
            Text_Friend = Counter(Icons.Smile, Theme.Good, out _),
            Text_Lover = Counter(Icons.Heart, Theme.Accent, out _),
            Text_Pop = Counter(Icons.Star, Theme.Gold, out _),
            Text_Enemy = Counter(Icons.Angry, Color.Hex(0xB59BF0), out _),
            Text_Dead = Counter(Icons.Sleep, Color.White, out var dead),
            ImageDead = dead,
            FPS = screen.Text("", Theme.SmallText).Outlined().Named("FPS").At(Anchor.TopLeft, 312, -34).Hidden().Owner,
            MessageProcessing = busy.Owner,
        });
        return screen.Owner;
    }

    /// <summary>A line at the foot of the HUD that reminds players that this is make-believe.</summary>
    public static SceneObject RiskNotice()
    {
        // A bare widget without a screen of its own, so the caller has to put it under a canvas.
        var notice = new SceneObject().Add(new Widget()).At(Anchor.Bottom, 0, 2).Sized(600, 20);
        notice.Text("游戏情节纯属虚构，请勿模仿", 13).OnDark().Colored(Color.White.WithAlpha(.55f)).Centred().Fill();
        return notice.Owner;
    }
}
