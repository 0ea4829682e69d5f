/*
 * Builds the system-settings panel in two forms, one for a running world and one for the title,
 * told apart by a flag fixed at construction. The constructor lays out the window, the tab strip
 * and the box of pages; Build then fills them and returns the screen's root. Pages come first
 * because the controls are placed on them, and the SystemSettingManager comes next because later
 * helpers write to its fields and look up controls made along with it. Most controls reach their
 * handlers through a ButtonSetting or ToggleSetting on their own object.
 */
using Mirrors = Chimetown.Game.Settings.ToggleSetting.tType;

namespace Chimetown.Content.Screens;

/// <summary>The system-settings panel. The title's has no pages that need a running world.</summary>
public sealed class SystemSettingsScreen
{
    readonly bool inWorld;
    readonly Widget screen = Kit.Screen("CanvasSystemSetting");
    readonly Window window;
    readonly ToggleGroup tabs;
    readonly Widget pages;

    SystemSettingsScreen(bool inWorld)
    {
        // Has to be set before Dialog is called: Dialog runs Close at once to get the handler, and
        // Close reads this flag.
        this.inWorld = inWorld;
        window = screen.Dialog("系统设置", Icons.Gear, 1120, Close, height: 640);
        var split = window.Split();
        tabs = split.Tabs(upright: true);
        pages = split.Box("Pages").Grow();
    }

    [Preview]
    public static SceneObject ForWorld() => new SystemSettingsScreen(inWorld: true).Build();

    [Preview]
    public static SceneObject ForTitle() => new SystemSettingsScreen(inWorld: false).Build();

    /// <summary>
    /// Chooses the handler for the window's close button and Escape; it runs once, while the window
    /// is built. In a world that is OnClickBack, on the title ButtonShowSystemSettingOnTitle with
    /// false bound as its argument.
    /// </summary>
    Action Close(ButtonSetting button) => inWorld ? button.OnClickBack : Handlers.Bind(button.ButtonShowSystemSettingOnTitle, false);

    SceneObject Build()
    {
        // Tabs are added in the order of these calls. The residents' page is added later, in
        // AddWorldOnly, so its tab comes last.
        var general = Page("声音与语言", Icons.Sound);
        var picture = Page("画面", Icons.Monitor);
        var controls = Page("操作", Icons.Move);
        var hud = Page("界面", Icons.Grid);
        var people = Page("角色", Icons.People);
        var fights = Page("打闹", Icons.Fist);
        var speed = Page("性能", Icons.Bolt, "Panel_Performance");
        // Made ahead of the manager because two of its fields need it: StudentNumText is this
        // label, and StudentNumPanel is the label's parent, the whole row with caption and
        // buttons. The value starts empty.
        var students = speed.Adjuster("学生人数", "", b => b.OnClick_StudentsMinus, b => b.OnClick_StudentsPlus);

        // Holds the controls that the manager keeps a reference to. The initialisers also place
        // them, so moving a line moves its control on the page. A switch given a Mirrors value
        // takes its state from the setting whenever the panel opens; the others start at their on
        // value, which is off when left out.
        var panel = screen.Owner.Add(new SystemSettingManager
        {
            VolumeSliders = [Volume(general, "音乐", SliderSetting.OnSlideBGM), Volume(general, "音效", SliderSetting.OnSlideSE),
                Volume(general, "语音", SliderSetting.OnSlideVoice)],
            ShadowToggle = picture.Option("实时阴影", t => t.OnToggleShadow),
            CharaOutlineToggle = picture.Option("角色描边", t => t.OutlineCharaONOFF),
            LookJoyStickToggle = controls.Option("用摇杆转动视角", t => t.OnToggleViewJoyStickON),
            WalkModeToggle = controls.Option("慢慢走", t => t.OnToggleWalkMode),
            SmoothCameraToggle = controls.Option("镜头平滑", t => t.OnToggleSmoothCameraON, Mirrors.SmoothCamera),
            EventNoticeToggle = hud.Option("活动通知", t => t.OnToggleEventNotice, on: true),
            SmallAttackButtonToggle = hud.Option("缩小攻击按钮", t => t.OnToggleSmallAttackButtonON),
            HideAttackButtonToggle = hud.Option("隐藏攻击按钮", t => t.OnToggleHideAttackButton),
            GreetingToggle = people.Option("见面打招呼", t => t.OnToggleGreeting, on: true),
            LipSyncToggle = people.Option("说话时动嘴", t => t.OnToggleLipSync, on: true),
            BlushToggle = people.Option("害羞时脸红", t => t.OnToggleBlushON, on: true),
            ParticleCharaToggle = people.Option("心情特效", t => t.OnToggleParticleChara, on: true),
            ViolenceToggle = fights.Option("允许打闹", t => t.OnToggleViolenceON, on: true),
            FriendlyFireToggle = fights.Option("误伤同伴", t => t.OnToggleFriendlyFireON),
            WeaponColorChangeToggle = fights.Option("玩具保持原色", t => t.WeaponColorChange, on: true),
            ZZZToggle = fights.Option("倒下时显示 Zzz", t => t.ZZZVisible),
            Fps30limitToggle = speed.Option("限制为每秒 30 帧", t => t.OnToggleFPS30, on: true),
            StudentNumText = students,
            StudentNumPanel = students.Owner.Parent!,
            Documents = general.Row(name: "Documents").Transform,
            CanvasCredit = screen.Owner.Adopt(Credits()),
        });
        screen.Owner.Add<ToggleRefresh>();

        AddGeneral(general);
        AddMirrored(picture, hud, people, fights, speed);
        // Each branch fills manager fields that the other does not, such as CameraSpeedX in a
        // world and MemorySave on the title, so code that reads them must allow for both forms.
        if (inWorld) AddWorldOnly(panel, picture, controls, hud, people, speed);
        else AddMemorySaving(panel, speed);
        AddFooter();
        return screen.Owner;
    }

    /// <summary>
    /// Registers an outer column with the tabs but returns the scrolling grid inside it. The name
    /// goes on the column, so searching for "Panel_Performance" finds the column, while controls
    /// are added to the grid.
    /// </summary>
    Widget Page(string title, Sprite icon, string name = "Page")
    {
        var page = pages.Column(name: name).Fill();
        tabs.Tab(title, page, icon);
        return page.Scroll().AsGrid(2, 46, gap: 14);
    }

    static Slider Volume(Widget page, string text, Action<float> changed) => page.Labelled(text, 70).Slider(changed);

    void AddGeneral(Widget page)
    {
        page.Button("语言：简体中文", null, Icons.Globe).Does(b => b.ButtonChangeLanguage);
        page.Button("制作名单", null, Icons.Star).Does(b => b.ShowCredit);
        page.Button("玩家交流群", null, Icons.Chat).Does(b => b.ButtonOpenURLBugReport);
        page.Button("问题反馈", null, Icons.Warning).Does(b => b.ShowProblemReport);
        if (inWorld) page.Button("分享账号", null, Icons.Person).Does(b => b.ShowAccountWindow);
        // Passes a plain action in place of Does, since opening that dialog needs no
        // ButtonSetting.
        if (inWorld) page.Button("操作方式", ShowLookChoice, Icons.Move);
        // The Documents row was made with the manager, ahead of these buttons, so it is sent to
        // the end here. It is found by name, so the name has to match the one given in Build.
        page.Owner.Find("Documents")!.Transform.SiblingIndex = int.MaxValue;
    }

    /// <summary>
    /// Does nothing when there is no CanvasJoystickManager instance.
    /// </summary>
    static void ShowLookChoice() => CanvasJoystickManager.Instance?.Owner.Active = true;

    /// <summary>
    /// Adds switches that both forms of the panel have and that need no manager field, because each
    /// one's ToggleSetting carries the value it mirrors. Handler and Mirrors value must belong to
    /// the same setting, or a switch would show one setting and change another.
    /// </summary>
    static void AddMirrored(Widget picture, Widget hud, Widget people, Widget fights, Widget speed)
    {
        picture.Option("柔和的面部阴影", t => t.ChangeFaceShadowType, Mirrors.FaceShadeSmooth);
        picture.Option("夜里室内亮灯", t => t.OnToggleRoomLight, Mirrors.RoomLight);
        picture.Option("转场效果", t => t.TransitionEffect, Mirrors.TransitionEffect);
        picture.Option("让时间停下", t => t.StopTheClock, Mirrors.StopTheClock);

        hud.Option("帮助按钮", t => t.HelpButton, Mirrors.HelpButton);
        hud.Option("拍照按钮", t => t.CameraButton, Mirrors.CameraButton);
        hud.Option("存档按钮", t => t.SaveButton, Mirrors.SaveButton);
        hud.Option("地图按钮", t => t.RadarButton, Mirrors.RadarButton);
        hud.Option("成就按钮", t => t.MissionButton, Mirrors.MissionButton);
        hud.Option("半透明按钮", t => t.UITransparent, Mirrors.UITransparent);

        people.Option("头发随风摆动", t => t.OnToggleHairPhysics, Mirrors.HairPhysics);
        people.Option("看向身边的人", t => t.OnToggleLookAtNearbyCharacter, Mirrors.LookAtNeabyCharacter);
        people.Option("喜欢你的人会跟来", t => t.LoverFollowMe, Mirrors.LoverFollowMe);
        people.Option("行动时松开手", t => t.ActionHoldHandsEnd, Mirrors.ActionHoldHandsEnd);

        fights.Option("搞笑模式", t => t.SetFunnyMode, Mirrors.FunnyMode).Named("FunnyMode_Toggle (10)");
        // Hidden until there is an ambulance to carry its stretcher.
        fights.Option("固定救护车担架", t => t.KyukyuTankaKotei, Mirrors.KyukyusyaTankaKotei).Hidden();
        speed.Option("换装后释放内存", t => t.OnToggleReleaseMaterial, Mirrors.ReleaseMemoryCostume);
    }

    /// <summary>
    /// Needs SettingManager.Instance to exist already, since the sun's angle and the chat size are
    /// read from it while building. Other adjusters start with a fixed text.
    /// </summary>
    void AddWorldOnly(SystemSettingManager panel, Widget picture, Widget controls, Widget hud, Widget people, Widget speed)
    {
        picture.Option("深夜起雾", t => t.OnToggleNightFog, on: SaveGameManager.MidnightFog);
        picture.Option("显示树木", t => t.TreeONOFF, on: true);
        // Adjuster returns the label between its two buttons; keeping it lets the manager rewrite
        // the distance.
        panel.farCliptext = picture.Adjuster("可视距离", "140m", b => b.OnClick_FarNear, b => b.OnClick_FarAway);
        picture.Option("卡顿时少显示远处的人", t => t.OnToggleAutoDistance_Visible, on: true);
        // Minus passes false to the handler and plus passes true. The returned label is not kept
        // here, but both buttons' ButtonSetting hold it as m_text.
        picture.Adjuster("太阳方向", $"{SettingManager.Instance.CurrentSunAngle.Y}°", b => b.ShadowAnglePlusMinus, false, true);
        picture.Adjuster("视野角度", "55°", b => b.ViewingAngleUpDown, false, true);

        // The switch was made in Build, where Sets gave it the ToggleSetting required here. That
        // setting receives the adjuster's label, tying the switch to the value beside it.
        panel.SmoothCameraToggle.Require<ToggleSetting>().ValueText = controls.Adjuster("平滑程度", "0.07", b => b.SmoothCameraUpDown, false, true);
        // The last two arguments are the steps, not limits: minus hands the handler -.01 and plus
        // hands it .01, starting from a shown 0.14.
        panel.CameraSpeedX = controls.Adjuster("左右转动速度", "0.14", b => b.Button_CameraXSpeedSet, -.01f, .01f);
        panel.CameraSpeedY = controls.Adjuster("上下转动速度", "0.1", b => b.Button_CameraYSpeedSet, -.01f, .01f);
        controls.Button("恢复默认速度", null, Icons.Refresh).Does(b => b.Button_CameraSpeedReset);

        hud.Option("隐藏全部界面", t => t.HideUI);
        hud.Option("显示帧率", t => t.OnToggleFPS_Visible);
        var chatSize = hud.Adjuster("对话文字大小", $"{SettingManager.Instance.ChatSize}", b => b.SetChatSize, false, true);
        // Shares the adjuster's label, so the reset button writes to the same number as minus and
        // plus. Does has to come before Require, as it adds the ButtonSetting.
        hud.Button("恢复文字大小", null, Icons.Refresh).Does(b => b.ReSetChatSize).Require<ButtonSetting>().m_text = chatSize;

        people.Option("其他主角自由活动", t => t.OnTogglePlayCharacterAION, on: true);
        panel.FollowDistance = people.Adjuster("同伴跟随距离", "1.5", b => b.Button_FollowDistanceSet, -.1f, .1f);
        panel.FollowSpeed = people.Adjuster("同伴跟随速度", "0.5", b => b.Button_FollowSpeedSet, -.05f, .05f);

        panel.SkipAIToggle = speed.Option("远处的人简化行动", t => t.OnToggleSkipAION, on: true);
        speed.Option("卡顿时保持游戏速度", t => t.OnToggleSlow, on: true);
        AddCrowds(panel, Page("居民", Icons.Home, "Panel_Crowds"));
    }

    /// <summary>The world manager finds each group's button by the word in its label's name.</summary>
    static void AddCrowds(SystemSettingManager panel, Widget page)
    {
        // For the word "Boy" the button becomes "Button_Chara_OFF (Boy)" and its label "TextBoy".
        // Changing a word changes both names, and with them the lookup. ButtonONOFF sits on the
        // label's object and keeps the plain caption.
        Button Group(string text, string word, Sprite icon)
        {
            var button = page.Button(text, null, icon).Named($"Button_Chara_OFF ({word})");
            button.Caption().Named($"Text{word}").Owner.Add(new ButtonONOFF { Caption = text });
            return button;
        }

        Group("男生", "Boy", Icons.Person).Does(b => b.OnClick_CharaBoysOFF);
        Group("女生", "Girl", Icons.Hair).Does(b => b.OnClick_CharaGirlsOFF);
        Group("老师", "Teacher", Icons.Book).Does(b => b.OnClick_CharaTeacherOFF);
        Group("店员", "Shop", Icons.Shop).Does(b => b.OnClick_CharaClerkOFF);
        Group("路人", "Passerby", Icons.Run).Does(b => b.CharaPasserbyOFF);
        Group("捣蛋鬼", "Enemy", Icons.Angry).Does(b => b.CharaEnemyOFF);
        Group("车辆", "Car", Icons.Car).Does(b => b.OnClick_CarOFF);
        // Named a second time, which replaces the button's name from Group but leaves the label as
        // "TextPolice". The button starts disabled, and its ButtonSetting is added directly so
        // that the manager can keep it.
        panel.PoliceButton = Group("警察", "Police", Icons.Shield).Named("Button_Chara_OFF (Police) (3)").Disabled().Wired().Owner.Add<ButtonSetting>();
        page.Button("让所有人都休息", null, Icons.Sleep).Does(b => b.OnClick_CharaOFF);
    }

    static void AddMemorySaving(SystemSettingManager panel, Widget speed)
    {
        panel.MemorySave = speed.Option("节省内存", t => t.MemorySave);
        speed.Button("节省内存的细节", null, Icons.Sliders).Does(b => b.ShowMemorySaveSetting);
        // Starts hidden; the manager keeps the note's object, not its text, so the whole note can
        // be shown or hidden.
        panel.MemorySaveCaution = speed.Note("节省内存时，学生会少一些，贴图也会粗一些。").Hidden().Owner;
    }

    void AddFooter()
    {
        // The title's panel has no footer and is left by its close button or Escape. In a world,
        // the last footer button runs OnClickBack, as those two do.
        if (!inWorld) return;
        var footer = window.Footer();
        footer.Button("返回标题", null, Icons.Exit).Does(b => b.ButtonBackToTitleOnSystenSetting);
        footer.Button("游戏菜单", null, Icons.Menu).Does(b => b.OnClickGameSetting);
        footer.Button("继续游戏", null, Icons.Play).Does(b => b.OnClickBack).Primary();
    }

    /// <summary>
    /// Build adopts this screen under the panel's own, where it starts hidden. Dialog puts a
    /// separate ButtonSetting on this screen's root, so CloseThisWindow is called on the credits'
    /// setting and not on the panel's.
    /// </summary>
    [Preview]
    static SceneObject Credits()
    {
        var credits = Kit.Screen("CanvasCredit", ScreenOrder.Dialog).Hidden();
        var window = credits.Dialog("制作名单", Icons.Star, 620, b => b.CloseThisWindow);
        window.Section("铃音小镇");
        window.Text("小镇、人物、动作、音乐和文字，都出自铃音小镇制作组之手。");
        window.Section("用到的开源软件");
        window.Text(".NET、Raylib-cs、Jitter2、SkiaSharp，以及您电脑上的中文字体。");
        window.Note("谢谢您来小镇做客。");
        return credits.Owner;
    }
}
