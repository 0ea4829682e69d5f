/*
 * Builds the touch controls together with their keys and hands them to fields of the
 * SystemManager. Build makes the look pad first, then a panel inside the margin, fills the panel
 * group by group, and ends with the world's reset. Buttons find their place in three ways: Corner
 * and CentredAt set it here, Fixed leaves it to the world manager and only shifts the pivot, and
 * the tray lines up the rest. Controls for foot, vehicle and costume overlap in places and in
 * keys, so check the other groups before changing one.
 */
using Chimetown.Content.Screens;

namespace Chimetown.Content.World;

/// <summary>The sticks and buttons that lie over the world: menus along the top, the body's controls in the bottom corners.</summary>
static class HudControls
{
    const float MenuSize = 58, SideSize = 62, MainSize = 80;

    /// <summary>The middle of the top row, below the top of the panel.</summary>
    const float TopRow = -32;

    public static Widget Build(SystemManager world)
    {
        var screen = Hud.Screen("Tpad-Canvas");
        world.m_CanvasUserController = screen.Owner;
        // Made before the panel, so that the sticks and buttons lie over it.
        world.Tpad_LookTrackpad = screen.LookPad().Owner;

        var panel = screen.Box("Tpad-Panel").Fill(Hud.Margin);
        AddSticks(world, panel);
        AddMenus(world, panel);
        AddBodyButtons(world, panel);
        AddCostumeButtons(world, panel);
        AddPedals(world, panel);

        // The passing buttons go in before the vehicle ones, and that is their order in the row.
        var tray = panel.Row(10, "Tray").At(Anchor.Bottom, 0, 34);
        AddPassingButtons(world, tray);
        AddVehicleButtons(world, tray);
        // Comes last, when the control fields that this class fills are all set.
        world.Tpad_SousaBugReset();
        return screen;
    }

    static void AddSticks(SystemManager world, Widget panel)
    {
        world.Tpad_MoveJoyStick = panel.Stick("MoveJoystick", size: 128).At(Anchor.BottomLeft, 14, 14).Owner;
        // Starts hidden, while the look pad is there from the beginning.
        world.Tpad_LookJoyStick = panel.Stick("LookJoystick", looks: true, size: 112).At(Anchor.BottomRight, -196, 216).Hidden().Owner;

        // Has the same place and size as the movement stick, so the two must not show together;
        // this one starts hidden.
        var wheel = panel.Stick("WheelJoystick", size: 128).At(Anchor.BottomLeft, 14, 14).Hidden();
        // Only A and D are bound, as a wheel just turns; the label set below must name the same
        // keys.
        wheel.Keys = (Key.None, Key.A, Key.None, Key.D);
        // This lookup and the next go by child name, so "Icon" and "KeyName" must keep their names
        // in the stick.
        wheel.Knob!.Owner.Find("Icon")!.Require<Picture>().Sprite = Icons.Wheel;
        wheel.Owner.FindDeep("KeyName")!.Require<Label>().Text = "A  D";
        world.Tpad_WheelControll = wheel.Owner;
    }

    static void AddMenus(SystemManager world, Widget panel)
    {
        // The shift is 38.6 - 32 = 6.6 up, which Fixed turns into a pivot change of 6.6 / 58.
        world.Tpad_Setting = panel.Menu("Setting", Icons.Gear, Key.Escape, "菜单").Fixed(Anchor.TopLeft, 0, TopRow + 38.6f);
        world.Tpad_ButtonRadar = panel.Menu("Radar", Icons.Map, Key.M, "地图").Fixed(Anchor.TopLeft, -10, TopRow + 49);
        world.Tpad_ButtonTrophy = panel.Menu("Trophy", Icons.Trophy, Key.T, "成就").Fixed(Anchor.TopLeft, -9, TopRow + 49);
        world.Tpad_ButtonHelp = panel.Menu("Help", Icons.Help, Key.H, "帮助").Fixed(Anchor.TopLeft, -7.4f, TopRow + 49);
        // The same object under a second field: hiding or moving the one does it to the other.
        world.Tpad_ButtonMission = world.Tpad_ButtonTrophy;

        world.Tpad_ButtonSave = panel.Menu("Save", Icons.Save, Key.F5, "存档").Fixed(Anchor.TopRight, 33, TopRow + 27.7f);
        // The build button takes the photo button's old place and the photo button moves one place left; the save button, when it
        // comes, stands left of that, and the painter's beyond it.
        world.Tpad_ButtonCamera = panel.Menu("Camera", Icons.Camera, Key.P, "拍照").CentredAt(Anchor.TopRight, -160, TopRow).Owner;
        // This button and the three after it are not handed to the world, so their places are set
        // here. The row steps by 65 for buttons of 58, and -225, between camera and brush, is left
        // for the save button.
        panel.Menu("Build", Icons.Hammer, Key.K, "建造").CentredAt(Anchor.TopRight, -95, TopRow);
        panel.Menu("Paint", Icons.Brush, Key.F7, "画贴图").CentredAt(Anchor.TopRight, -290, TopRow);
        panel.Menu("ModelBuild", Icons.Cube, Key.F6, "捏模型").CentredAt(Anchor.TopRight, -355, TopRow);
        panel.Menu("TimePlus", Icons.Forward, Key.N, "快进").CentredAt(Anchor.TopRight, -30, TopRow);
    }

    /// <summary>
    /// Shifts given to Fixed are in layout units, so a button can change its size and keep its
    /// shift.
    /// </summary>
    static void AddBodyButtons(SystemManager world, Widget panel)
    {
        world.Tpad_ButtonTalk = panel.TouchButton("Talk", Icons.Chat, Key.F, 72, "交谈").Lit().Hidden().Fixed(Anchor.BottomRight, 0, -26);
        world.Tpad_ButtonAction = panel.TouchButton(Buttons.Action, Icons.Hand, Key.E, MainSize, "互动").Fixed(Anchor.BottomRight, 0, -42);
        world.Tpad_ButtonWeapon = panel.TouchButton("Item", Icons.Bag, Key.I, SideSize, "物品").Fixed(Anchor.BottomRight, 36, -26);
        world.Tpad_ButtonJump = panel.TouchButton(Buttons.Jump, Icons.Jump, Key.Space, MainSize, "跳跃").Fixed(Anchor.BottomRight, 46, 0);
        world.Tpad_ButtonFire = panel.TouchButton(Buttons.Fire, Icons.Fist, Key.Q, SideSize, "攻击").Fixed(Anchor.BottomRight, 14, -10);
        world.Tpad_ButtonZoom = panel.TouchButton(Buttons.Aim, Icons.Target, Key.Z, 52, "瞄准").Fixed(Anchor.BottomRight, 26, -3);
        world.Tpad_ButtonWeaponR = panel.Corner(Buttons.NextItem, Icons.Swap, Key.R, "玩具", -200, 122, 52).Owner;
        world.Tpad_ButtonDive = panel.Corner(Buttons.Dive, Icons.Dive, Key.C, "潜水", -125, 50, MainSize).Hidden().Owner;

        // These two come and go with the jump button, which every state that rules them out hides.
        var onFoot = panel.Box("OnFoot").Fill();
        // The component sits on the panel rather than on the box it switches. Sprint has no field
        // in the world, so it depends on this box to be hidden.
        panel.Owner.Add(new ShownWith { Leader = world.Tpad_ButtonJump, Follower = onFoot.Owner });
        // The box fills the panel, so these offsets count from the same corner as the ones above.
        onFoot.Corner(Buttons.Sprint, Icons.Run, Key.Shift, "冲刺", -208, 44, SideSize);
        // Shows only when both the button itself and the box around it are switched on.
        world.Tpad_ButtonJetPack = onFoot.Corner(Buttons.Fly, HudIcons.JetPack, Key.G, "飞行", -268, 116, 52).Owner;
    }

    /// <summary>No costume brings more than two, so they share their places under the top right row.</summary>
    static void AddCostumeButtons(SystemManager world, Widget panel)
    {
        // The default x puts Mission, Repairshop and Big on one spot, so two of them at once would
        // cover each other. The columns -30, -95 and -160 match those of the top row, 80 higher.
        SceneObject Add(string name, Sprite icon, Key key, string caption, float x = -30) =>
            panel.Menu(name, icon, key, caption).Hidden().CentredAt(Anchor.TopRight, x, -112).Owner;

        // 197.4 / 58 is about 3.4, so the pivot lies near -2.9, far outside the button; that moves
        // it 197.4 to the right of the place the world gives it.
        world.Tpad_Bunshin = panel.Menu("Bunshin", Icons.People, Key.Digit1, "分身").Hidden().Fixed(Anchor.TopRight, 197.4f, -29.3f);
        world.Tpad_Mission = Add("Mission", Icons.Flag, Key.Digit1, "任务");
        world.Tpad_ButtonRepairs = [Add("Repairshop", Icons.Wrench, Key.Digit1, "修理")];
        world.Tpad_ChangeSizes = [Add("Small", Icons.Shrink, Key.Digit1, "变小", -95), Add("Big", Icons.Enlarge, Key.Digit2, "变大")];
        world.Tpad_PoseMode = Add("PoseMode", Icons.Pencil, Key.Tab, "编辑", -160);
    }

    static void AddPedals(SystemManager world, Widget panel)
    {
        // A pedal is tied to the vertical axis with the value of push: 1 for gas, -1 for brake. At
        // size 80 the nudge (-4, -20) makes the pivot (.55, .75), which moves the button 4 left
        // and 20 down.
        SceneObject Pedal(string name, Sprite icon, Key key, string caption, float push, Vector2 nudge)
        {
            var pedal = panel.TouchButton(name, icon, key, MainSize, caption).Hidden();
            (pedal.Axis, pedal.AxisValue) = (TouchInput.Vertical, push);
            return pedal.Fixed(Anchor.BottomRight, nudge.X, nudge.Y);
        }

        world.Tpad_ButtonGasPedal = Pedal("GasPedal", Icons.Up, Key.W, "油门", 1, new(-4, -20));
        world.Tpad_ButtonBrakePedal = Pedal("BrakePedal", Icons.Down, Key.S, "刹车", -1, new(28, -18));
        // Built from the same Buttons.Jump as the jump button, then renamed so that the two
        // objects can be told apart.
        world.Tpad_ButtonHandBrake = panel.Corner(Buttons.Jump, Icons.Pause, Key.Space, "手刹", -360, 56, SideSize).Named("Button-HandBrake").Hidden().Owner;
        world.Tpad_ButtonHeliGasPedal = panel.Corner(Buttons.Boost, Icons.Up, Key.Space, "上升", -137, 98, MainSize).Hidden().Owner;
        // Renamed because the boost button in the tray is built from Buttons.Boost too.
        world.Tpad_ButtonHeliGasPedal.Name = "Button-Climb";
        world.Tpad_ButtonHeliBrakePedal = panel.Corner("Fire3", Icons.Down, Key.Shift, "下降", -225, 50, MainSize).Hidden().Owner;
    }

    /// <summary>Buttons that are of use only for a while line up at the bottom.</summary>
    static void AddPassingButtons(SystemManager world, Widget tray)
    {
        // Spelled out, since Passing returns the bare object and Lit needs the button.
        world.Tpad_ButtonBuy = tray.Menu("Buy", Icons.Cart, Key.B, "购买").Lit().Hidden().Owner;
        world.Tpad_ButtonPut = tray.Passing("Put", Icons.Download, Key.X, "放下");
        world.Tpad_Boost = tray.Passing(Buttons.Boost, Icons.Bolt, Key.V, "加速");
        // Shoulder comes first and arms second; keep that order for code that reads the array by
        // index.
        world.Tpad_CarryChanges = [tray.Passing("CarryShoulder", Icons.Up, Key.Y, "扛起"), tray.Passing("CarryArms", Icons.Down, Key.U, "抱着")];
        world.Tpad_ChangePose = tray.Menu("ChangePose", Icons.Pose, Key.O, "姿势变更").Named("Button-NextPose").Hidden().Owner;
    }

    static void AddVehicleButtons(SystemManager world, Widget tray)
    {
        world.Tpad_CarCameraChange = tray.Passing("CarCameraChange", Icons.Eye, Key.C, "视角");
        world.Tpad_ButtonSiren = tray.Passing("Siren", Icons.Sound, Key.G, "喇叭");
        // Shares the name "Siren" with the button above, but has a key and an object name of its
        // own.
        world.Tpad_ButtonBell = tray.Menu("Siren", Icons.Bell, Key.J, "车铃").Named("Button-Bell").Hidden().Owner;
        world.Tpad_CarLight = tray.Passing("CarLight", Icons.Bulb, Key.L, "车灯");
        world.Tpad_HeliLight = tray.Passing("HeliLight", Icons.Sparkle, Key.J, "机灯");
        world.Tpad_WaterJet = tray.Passing("WaterJet", Icons.Drop, Key.R, "喷水");
        world.Tpad_AttackCar = tray.Passing("AttackCar", Icons.Target, Key.Q, "攻击");
        world.Tpad_Door1 = tray.Passing("Door1", HudIcons.CarDoor, Key.Digit3, "前门");
        world.Tpad_Door2 = tray.Passing("Door2", HudIcons.CarDoor, Key.Digit4, "后门");
        world.Tpad_Roof = tray.Passing("Roof", Icons.Car, Key.Digit5, "车顶");
        world.Tpad_Window = tray.Passing("Window", HudIcons.CarWindow, Key.Digit6, "车窗");
        // The bike's names come from BikeControl's constants, so a change there carries over to
        // these buttons.
        world.Tpad_Nitro = tray.Passing(BikeControl.NitroButton, Icons.Bolt, Key.Shift, "氮气");
        world.Tpad_GearUp = tray.Passing(BikeControl.GearUpButton, Icons.Up, Key.PageUp, "升挡");
        world.Tpad_GearDown = tray.Passing(BikeControl.GearDownButton, Icons.Down, Key.PageDown, "降挡");
    }

    static TouchButton Menu(this Widget parent, string name, Sprite icon, Key key, string caption) =>
        parent.TouchButton(name, icon, key, MenuSize, caption);

    /// <summary>
    /// Starts hidden and returns the object, not the button, which is what the world's fields hold.
    /// </summary>
    static SceneObject Passing(this Widget tray, string name, Sprite icon, Key key, string caption) =>
        tray.Menu(name, icon, key, caption).Hidden().Owner;

    /// <summary>
    /// x and y lead from the bottom right corner to the button's middle: -200 with a size of 52
    /// covers 174 to 226 from the right.
    /// </summary>
    static TouchButton Corner(this Widget panel, string name, Sprite icon, Key key, string caption, float x, float y, float size) =>
        panel.TouchButton(name, icon, key, size, caption).CentredAt(Anchor.BottomRight, x, y);

    /// <summary>In the accent colour, for a chance that will pass.</summary>
    static TouchButton Lit(this TouchButton button) => button.Colored(Theme.Accent.WithAlpha(.92f));

    /// <summary>For a button that the world manager positions. The pivot shifts it from there, so that it lines up with its neighbours.</summary>
    static SceneObject Fixed(this TouchButton button, Vector2 anchor, float shiftX, float shiftY)
    {
        // Lowering the pivot moves the button up and right, whatever position is set later.
        // Dividing by the size turns units into a fraction of the button: 46 on a size of 80 takes
        // off .575, from .5 to -.075.
        button.CentredAt(anchor).Widget.Pivot -= new Vector2(shiftX, shiftY) / button.Widget.Size;
        return button.Owner;
    }
}
