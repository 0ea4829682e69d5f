/*
 * Assembles the title scene: the transitions and backdrop first, then the canvas with its buttons
 * and save slots, then the dialogs. AddSlots, StartOffer and MemorySaving each build one part and
 * return the widgets that have to change later. Build gathers these and hands them to
 * TitleManager, which is added last because its initializer refers to nearly everything made
 * before it. Most buttons name a ButtonSetting method through Does, sometimes with a number that
 * tells apart buttons sharing one method.
 */
namespace Chimetown.Content.Screens;

/// <summary>The first screen: the school gate in blossom, the ways into the game, and the three slots.</summary>
public static class TitleScene
{
    /// <summary>
    /// Name becomes the checkbox's object name and Title its caption. The position in this list is
    /// the number passed to MemorySaveModelOFF, so inserting an entry in the middle renumbers all
    /// that follow; add new ones at the end.
    /// </summary>
    static readonly (string Name, string Title)[] vehicles =
    [
        ("MyCar Compact", "小轿车"), ("MyCar Sports", "跑车"), ("MyCar SUV", "越野车"), ("Sedan School", "学校的轿车"),
        ("Sedan Himawari", "桃子组的轿车"), ("Kyukyusya", "救护车"), ("Syoubousya", "消防车"), ("PatrolCar Sedan", "街上的轿车"),
        ("PatrolCar Compact", "街上的小车"), ("PatrolCar Keitora", "街上的小货车"), ("PatrolCar Minivan", "街上的面包车"),
        ("Bike EV", "电动摩托"), ("Bike Police", "警用摩托"), ("PatoCar", "警车"),
    ];

    public static void Build(Scene scene)
    {
        scene.Add(SceneRoad.Fades());
        scene.Add(TitleBackdrop.Build()).Add<Town.TownPlan.AfterFirstFrame>();
        MessageScreens.AddTo(scene);

        var canvas = Kit.Screen("Canvas", ScreenOrder.Hud);
        var panel = canvas.Box("Panel").Fill();
        scene.Add(canvas.Owner);
        TitleLogo.AddTo(panel).At(Anchor.TopLeft, 44, -34);
        panel.Text("", 16).Outlined().At(Anchor.BottomRight, -20, 10).Owner.Add<VersionGetText>();

        var ways = panel.Column(10, "Ways").Wide(400).At(Anchor.TopLeft, 84, -246);
        // Continuing and starting anew share one handler, which tells them apart by the number: 1
        // here and 0 for the new game.
        var load = ways.Button("继续游戏", null, Icons.Play).Does(b => b.Button_ShowCanvasVideoAd, 1).Primary(Theme.Good).Tall(64);
        var start = ways.Button("新的游戏", null, Icons.Sun).Does(b => b.Button_ShowCanvasVideoAd, 0).Primary().Tall(64);
        var costume = ways.Button("装扮角色", null, Icons.Shirt).Does(b => b.ButtonAvator).Tall(60);
        var (slotNumber, summaries, days) = AddSlots(panel);

        var settings = scene.Add(SystemSettingsScreen.ForTitle());
        scene.Add(ShareScreens.BugReport());
        // The warning is a part of the offer and not a window of its own. It is returned
        // separately so that it can be switched without the rest.
        var (offer, offerText, warning) = StartOffer();
        scene.Add(offer);
        // Only built here; the screen joins the scene inside TitleManager's initializer below.
        var (memory, vehicleSwitches, students, fullTextures, presets, reason) = MemorySaving();

        var tools = panel.Row(10, "Tools").At(Anchor.TopRight, -24, -22);
        var review = panel.Button("给个好评", null, Icons.Heart).Does(b => b.ButtonReview).At(Anchor.Right, -24, 240);
        tools.Button("找回旧存档", null, Icons.Undo).Does(b => b.RecoverStatusData);
        tools.Button("设置", null, Icons.Gear).Does(b => b.ButtonShowSystemSettingOnTitle, true);
        tools.CloudButton();
        // Bound straight to a static method, and to Escape as well as to the click.
        tools.Button("退出", PavikDemo.HandleExitButtonClick).WithKey(Key.Escape);
        panel.Button("删除下载的内容", null, Icons.Trash).Named("ButtonRemoveDLData").Does(b => b.ShowRemoveDLDataWindow).At(Anchor.TopRight, -24, -150);
        canvas.Owner.Add<TitleUIManager>();
        canvas.Owner.Add<CanvasUIRedrawManager>();
        AddResolutions(panel);

        // The initializer also adds the last three dialogs to the scene, since scene.Add returns
        // the object it was given; dropping one of those assignments would leave its dialog out of
        // the title. The settings object must carry a SystemSettingManager, whose sliders are
        // shared here.
        scene.Add(nameof(TitleManager)).Add(new TitleManager
        {
            NewButton = start.Owner, LoadButton = load.Owner, CostumeButton = costume.Owner, ReviewButton = review.Owner,
            DemotedColor = Theme.Accent.Lightened(.12f),
            CanvasTitle = canvas.Owner, CanvasSystem = settings, Sliders = settings.Require<SystemSettingManager>().VolumeSliders,
            CanvasHajimekara = warning, adText = offerText, CanvasOldStatusCheck = scene.Add(Recovery()),
            CanvasMemorySaveSetting = scene.Add(memory), PanelVehicleONOFF = vehicleSwitches, StudentNumText = students,
            TextureImageFull = fullTextures, MemorySavePresets = presets, TextureSizeReason = reason,
            SlotNumText = slotNumber, SlotStatusText = summaries, SlotDayText = days, CanvasRemoveDLAssets = scene.Add(PlatformScreens.RemoveDownloads()),
        });
    }

    /// <summary>
    /// The two arrays run in step with the cards: index 2 in both belongs to the card named Slot2.
    /// Number is the single label in the heading for the current slot.
    /// </summary>
    static (Label Number, Label[] Summaries, Label[] Days) AddSlots(Widget panel)
    {
        var tray = panel.Panel(700, "Slots").Padded((16, 12)).At(Anchor.BottomLeft, 28, 24);
        var heading = tray.Row(6);
        heading.Icon(Icons.Folder, 22).Colored(Theme.Accent);
        heading.Text("当前存档位", 20).Bold();
        var number = heading.Text("0", 20).Bold().Colored(Theme.Accent);

        // There are as many columns as slots, so the cards stay in one row whatever OfferedSlots
        // is.
        var cards = tray.Grid(SettingManager.OfferedSlots, 76, gap: 10);
        var group = cards.Owner.Add<ToggleGroup>();
        var (summaries, days) = (new Label[SettingManager.OfferedSlots], new Label[SettingManager.OfferedSlots]);
        for (var slot = 0; slot < summaries.Length; slot++)
        {
            var card = cards.Selectable(null, name: $"Slot{slot}").Padded((12, 4));
            card.Group = group;
            // Marks the remembered slot without raising a change, and before the handler is
            // attached, so building the title does not count as choosing a slot. SettingManager's
            // instance must already exist.
            card.SetSilently(slot == SettingManager.Instance.Slot);
            card.Sets(t => t.SelectSlot, num: slot);
            // Made before the summary so that the badge stands in front of it; the summary then
            // grows into the width that is left.
            days[slot] = SlotLabel(card, $"{slot}");
            summaries[slot] = card.Text("", 17).Verbatim().Tall(56).Grow();
        }

        return (number, summaries, days);
    }

    /// <summary>A slot's number on its badge, and under it a small line for the day its game has reached; gives that line.</summary>
    public static Label SlotLabel(UiPart card, string number)
    {
        var label = card.Column(2, "Label").Wide(58).Centred();
        label.Badge(number);
        return label.Text("", 15).Colored(Theme.Muted).Centred().OneLine();
    }

    static void AddResolutions(Widget panel)
    {
        var row = panel.Row(6, "Resolution").At(Anchor.BottomRight, -24, 40);
        row.Text("画面大小", 18).Outlined();
        // Makes a button that passes its width to SetResolution, and returns the button's picture,
        // which is what ResolutionManager holds.
        Picture Choice(string text, float width) => row.Button(text, null).Does(b => b.SetResolution, width).Padded((14, 0, 14, Theme.Lip))
            .Tall(44).Require<Picture>();
        // The initializers run in order and each adds its button to the row, so they read from the
        // smallest width to the largest. Reordering the members would reorder the buttons.
        row.Owner.Add(new ResolutionManager
        {
            bLow = Choice("小", 800), bMiddle = Choice("中", 1024), bHigh = Choice("大", 1280),
            bVhigh = Choice("特大", 1920)
        });
    }

    /// <summary>
    /// A preview returns a scene object, so it takes the screen out of the tuple and drops the
    /// rest.
    /// </summary>
    [Preview]
    static SceneObject StartOfferPreview() => StartOffer().Screen;

    static (SceneObject Screen, Label Text, SceneObject Warning) StartOffer()
    {
        var screen = Kit.Screen("CanvasPlayMovie_Start_Dont_UnActive", ScreenOrder.Dialog);
        // The title names the slot whose characters set off; the heading and the button say what happens.
        var window = screen.Dialog("存档位 0", Icons.Folder, 560, b => b.CloseThisWindow);
        var warning = window.Well("CanvasHajimekara").AsRow();
        warning.Icon(Icons.Warning, 32).Colored(Theme.Accent);
        warning.Text("新的游戏会从头开始。在原来的存档位上保存，就会盖掉那里的进度。", 19).Wide(430);
        var text = window.Heading("开始游戏").Centred();

        var footer = window.Footer();
        var without = footer.Button("直接开始", null).Does(b => b.Button_PlayAdsWindowOnStartWithoutAd);
        footer.Button("出发", null, Icons.Play).Does(b => b.Button_PlayAdsWindowOnStart).Primary().WithKey(Key.Enter);
        // This component receives the window's title and the direct-start button, while the
        // heading and the warning go to TitleManager; the offer is thus driven from two places.
        screen.Owner.Add(new CanvasPlayVideoAd { WithoutStartButtonObj = without.Owner, TitleText = window.Title });
        return (screen.Owner, text, warning.Owner);
    }

    [Preview]
    static SceneObject MemorySavingPreview() => MemorySaving().Screen;

    static (SceneObject Screen, SceneObject Vehicles, Label Students, Toggle FullTextures, Picture[] Presets, Label Reason) MemorySaving()
    {
        var screen = Kit.Screen("CanvasMemorySaveSetting", ScreenOrder.Dialog).Hidden();
        var window = screen.Dialog("节省内存", Icons.Sliders, 980, b => b.MemorySaveWindowClose);
        var presets = window.Grid(3);
        // Ordered by level and not by place on screen: level + 1 turns -1, 0, 1 and 2 into indexes
        // 0 to 3. The buttons appear as -1, 2, 1, 0, so the last one shown is stored at index 1.
        // Another level needs a longer array.
        var buttons = new Picture[4];
        foreach (var (text, level) in new[] { ("不节省", -1), ("节省一点", 2), ("节省较多", 1), ("尽量节省", 0) })
        {
            var button = presets.Button(text, null).Does(b => b.MemorySaveSet, level);
            buttons[level + 1] = button.Require<Picture>();
        }

        var general = window.Grid(2, 46);
        var students = general.Adjuster("学生人数", "", b => b.OnClick_StudentsMinus, b => b.OnClick_StudentsPlus);
        var fullTextures = general.Option("完整尺寸的贴图", t => t.TexutureImageSizeSetFull, on: true);
        var reason = window.Note().Verbatim().Aligned(Anchor.Right);
        // Starts switched off, and its label is returned so that a reason can be written and shown
        // later.
        reason.Owner.Active = false;

        window.Section("要出现的车辆");
        // The grid's owner is returned as Vehicles, and its checkboxes can be told apart by the
        // names they get below.
        var switches = window.Grid(3, 42, gap: 6).Named("PanelVehicleONOFF");
        // All boxes start ticked, which means that every vehicle appears. The handler gets the
        // list index and not the name.
        foreach (var (index, (name, title)) in vehicles.Index()) switches.CheckBox(title, null, on: true).Named(name)
            .Sets(t => t.MemorySaveModelOFF, num: index);
        return (screen.Owner, switches.Owner, students, fullTextures, buttons, reason);
    }

    [Preview]
    static SceneObject Recovery()
    {
        // Starts hidden, as it joins the scene together with the title.
        var screen = Kit.Screen("CanvasOldStatusCheck", ScreenOrder.Dialog).Hidden();
        var window = screen.Dialog("找回旧存档", Icons.Undo, 620, b => b.CloseThisWindow);
        window.Text("如果旧版本留下了存档，可以把它们找回来。\n找回角色会覆盖存档 0 里的同一批角色。");
        var footer = window.Footer();
        // Unlocked clothes and characters are recovered separately, so a player can get the first
        // back without overwriting the characters in slot 0.
        footer.Button("找回已解锁的服装", null).Does(b => b.RecoverCostumeUnlockData);
        footer.Button("找回角色", null).Does(b => b.RecoverStatusDataStart).Primary();
        return screen.Owner;
    }
}
