using Chimetown.Content.Screens;

namespace Chimetown.Content.Vehicles;

/// <summary>The parts of the race's HUD that the race fills in, and the end panel's way out.</summary>
public sealed record RaceHud(Label Lap, Label Position, SceneObject LapPlate, Widget Needle, Label Speed, SceneObject Board, Transform Rows, SceneObject End, Button Leave, Button Quit, SceneObject[] Countdown);

/// <summary>
/// The race's screens: the lap, place and speedometer, the board of places that Tab shows, the countdown, the end panel, the
/// controls that were chosen, the rivals' name boards, and the sign-up screen at the pits. The race's own words stay as they are.
/// </summary>
public static class RaceScreens
{
    /// <summary>Pixels across the speedometer's dial.</summary>
    const float Dial = 190;

    public static RaceHud Hud(SceneObject set)
    {
        var screen = Kit.Screen("RaceHud", ScreenOrder.Hud + 1);
        screen.Owner.Transform.SetParent(set.Transform, false);

        // Under the clock, clear of the town's notices down the left.
        var plate = screen.HudPlate("LapPlate").At(Anchor.Top, 0, -104);
        plate.Require<StackLayout>().Gap = 36;
        var lap = plate.Text("LAP - 1/1", 30).OnDark().OneLine().Verbatim();
        var position = plate.Text("POSITION - 1/1", 30).OnDark().OneLine().Verbatim();
        lap.Owner.Active = position.Owner.Active = plate.Owner.Active = false;

        var hint = screen.HudPlate("BoardHint").At(Anchor.TopRight, -24, -24);
        hint.KeyCap(AgentRaceManager.BoardKey);
        hint.Text("名次表", Theme.SmallText).OnDark().OneLine();
        // A race can be given up at any time; the end panel's button is the same way out.
        var quit = screen.Button("退出比赛", null, Icons.Exit).WithKey(Key.Escape).At(Anchor.TopRight, -24, -84);

        var (needle, speed) = Speedometer(screen);
        var (board, rows) = Board(screen);
        var countdown = Countdown(screen);
        var (end, leave) = EndPanel(screen);
        return new(lap, position, plate.Owner, needle, speed, board, rows, end, leave, quit, countdown);
    }

    static (Widget Needle, Label Speed) Speedometer(Widget screen)
    {
        var dial = screen.Shape(Theme.Pill, Theme.Smoke, "Speedometer").Sized(Dial, Dial).At(Anchor.BottomRight, -28, 28);
        dial.Widget.IgnoresPointer = true;
        dial.Shape(new RoundedSprite(1000) { Outline = 6 }, Theme.Cream.WithAlpha(.8f), "Rim").Sized(Dial - 12, Dial - 12).CentredAt(Anchor.Centre);
        foreach (var step in Enumerable.Range(0, 7))
        {
            var tick = dial.Box($"Tick{step}").Sized(4, Dial - 40).CentredAt(Anchor.Centre);
            tick.Transform.LocalRotation = Quaternion.Euler(0, 0, 120 - step * 40);
            tick.Shape(Theme.Pill, Theme.Cream, "Mark").Sized(4, 14).At(Anchor.Top);
        }
        var pivot = dial.Box("Needle").Sized(8, Dial - 56).CentredAt(Anchor.Centre);
        pivot.Shape(Theme.Pill, Theme.Accent, "Hand").Sized(8, (Dial - 56) / 2).At(Anchor.Top);
        pivot.Transform.LocalRotation = Quaternion.Euler(0, 0, 120);
        dial.Shape(Theme.Pill, Theme.Cream, "Hub").Sized(20, 20).CentredAt(Anchor.Centre);
        var speed = dial.Text("0 KM/h", 24).OnDark().OneLine().Verbatim().Sized(Dial - 40, 30).CentredAt(Anchor.Centre, 0, -52);
        speed.Owner.Active = false;
        return (pivot, speed);
    }

    static (SceneObject Board, Transform Rows) Board(Widget screen)
    {
        var panel = screen.Panel(360, "ProgressBoard").At(Anchor.TopRight, -24, -150).Hidden();
        panel.Heading("名次");
        var rows = panel.Column(6, "Rows");
        return (panel.Owner, rows.Transform);
    }

    /// <summary>One racer's row on the board: the place in a badge and the name; the player's own is marked in the accent colour.</summary>
    public static Template Row(bool human)
    {
        var holder = Kit.Screen(human ? "PlayerRowHolder" : "RowHolder");
        var row = holder.Box(human ? "PlayerRow" : "Row").AsRow(10).Sized(310, 40);
        var place = row.Badge("1", human ? Theme.Accent : Theme.Ink).Verbatim();
        place.Widget.Sized(40, 34);
        var name = row.Text("", Theme.BodyText).OneLine().Verbatim().Grow();
        if (human) name.Bold().Colored(Theme.Accent);
        row.Owner.Add(new AgentProgressTab { myPos = place, myName = name });
        row.Owner.Transform.SetParent(null);
        return row.Owner;
    }

    /// <summary>A rival's name over its car, turned to the camera and fading with distance.</summary>
    public static Template NameBoard()
    {
        var board = new SceneObject("NameBoard");
        var canvas = board.WorldCanvas("Canvas", 260, 52, metresWide: 1.8f);
        canvas.Transform.LocalPosition = new(0, 2, 0);
        canvas.Owner.Add(new BillboardController());
        var plate = canvas.HudPlate("Plate").CentredAt(Anchor.Centre);
        plate.Text("", 26).OnDark().OneLine().Verbatim();
        return board;
    }

    static SceneObject[] Countdown(Widget screen) =>
        [.. ((string[])["3", "2", "1", "出发！"]).Select((text, i) =>
        {
            var badge = screen.Shape(Theme.Pill, i == 3 ? Theme.Good : Theme.Accent, $"Count{i}").Sized(i == 3 ? 300 : 180, 180).CentredAt(Anchor.Centre, 0, 80).Hidden();
            badge.Widget.IgnoresPointer = true;
            badge.Text(text, i == 3 ? 72 : 110).OnDark().OneLine().Verbatim().Fill();
            return badge.Owner;
        })];

    static (SceneObject End, Button Leave) EndPanel(Widget screen)
    {
        var panel = screen.Window("比赛结束", Icons.Flag, 420).Hidden();
        panel.Text("你跑完了全程！你的车会自己继续跑。");
        var leave = panel.Footer().Button("离开", null, Icons.Exit).Primary();
        panel.Frame.Owner.Active = false;
        panel.Owner.Active = true;
        panel.Frame.At(Anchor.Bottom, 0, 60);
        return (panel.Frame.Owner, leave);
    }

    /// <summary>The controls chosen on the sign-up screen: the keys, the pedals with the tilt, or the pedals with the wheel.</summary>
    public static Widget Controls(SceneObject set)
    {
        var screen = Kit.Screen("RaceControls", ScreenOrder.Hud);
        screen.Owner.Transform.SetParent(set.Transform, false);
        screen.Stick("Joystick", size: 128).At(Anchor.BottomLeft, 24, 24);
        screen.TouchButton(Buttons.Jump, Icons.Pause, Key.Space, 84, "手刹").At(Anchor.BottomRight, -240, 28);

        var tilt = screen.Box("TapAndTilt").Fill().Hidden();
        Pedals(tilt);
        var wheelLayout = screen.Box("WheelAndPedals").Fill().Hidden();
        Pedals(wheelLayout);
        var wheel = wheelLayout.Shape(new RoundedSprite(1000) { Outline = 22 }, Theme.Cream.WithAlpha(.85f), "SteeringWheel").Sized(220, 220).At(Anchor.BottomLeft, 440, 30);
        wheel.Shape(Theme.Rounded, Theme.Cream.WithAlpha(.85f), "Spoke").Sized(190, 22).CentredAt(Anchor.Centre);
        wheel.Shape(Theme.Rounded, Theme.Accent, "Top").Sized(16, 30).At(Anchor.Top, 0, -4);
        var steer = wheel.Owner.Add(new SteerWheelUI());

        var input = screen.Owner.Add(new SendUIInput { steerWheel = steer, UI_Tap_Acc = tilt.Owner, UI_Steer_BTNS = wheelLayout.Owner });
        screen.Owner.Add(new RacePedals { Input = input });
        return screen;
    }

    static void Pedals(Widget layout)
    {
        // Beside the speedometer, the brake at the foot and the throttle over the hand brake.
        layout.TouchButton(RacePedals.Gas, Icons.Up, Key.W, 96, "油门").At(Anchor.BottomRight, -236, 124);
        layout.TouchButton(RacePedals.Brake, Icons.Down, Key.S, 84, "刹车").At(Anchor.BottomRight, -338, 28);
    }

    /// <summary>The sign-up stand's screen: what to race and how, and the start.</summary>
    public static Widget SignUp(RaceSignUp stand)
    {
        var screen = Kit.Screen("RaceSignUpScreen", ScreenOrder.Menu).Modal().Hidden();
        var body = screen.Window("赛车报名", Icons.Flag, 560, close: stand.Close);
        body.Text("选好对手和赛程，就可以出发了。", Theme.SmallText).Colored(Theme.Muted);
        stand.RivalsCarText = body.Labelled("对手的车", 170).Stepper("随机", stand.PrevRivalsCar, stand.NextRivalsCar, 200);
        stand.RivalsText = body.Labelled("对手数量", 170).Stepper("5 辆", stand.FewerRivals, stand.MoreRivals, 200);
        stand.OwnCarText = body.Labelled("你的车", 170).Stepper(RaceCars.Titles[0], stand.PrevOwnCar, stand.NextOwnCar, 200);
        stand.LapsText = body.Labelled("圈数", 170).Stepper("2 圈", stand.FewerLaps, stand.MoreLaps, 200);
        stand.PaceCarsText = body.Labelled("先导车", 170).Stepper("有", stand.TogglePaceCars, stand.TogglePaceCars, 200);
        stand.ControlsText = body.Labelled("操作方式", 170).Stepper("键盘", stand.NextControls, stand.NextControls, 200);
        var footer = body.Footer();
        footer.Button("取消", stand.Close);
        footer.Button("开始比赛", stand.StartRace, Icons.Flag).Primary();
        return screen;
    }
}
