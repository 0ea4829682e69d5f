namespace Chimetown.Content.Screens;

// The controls that lie over the world. Each shows its key.
public static partial class Kit
{
    /// <summary>A round button that feeds <paramref name="name"/>, on an object called "Button-" + name. A caption goes under the icon.</summary>
    public static TouchButton TouchButton(this UiPart parent, string name, Sprite icon, Key key, float size = 72, string? caption = null)
    {
        var button = parent.Control(new TouchButton { Name = name, Key = key }, Theme.Glass, Theme.Smoke, $"Button-{name}").Sized(size, size);
        var hasCaption = caption is not null;
        button.Icon(icon, size * (hasCaption ? .42f : .54f)).Colored(Color.White).CentredAt(Anchor.Centre, 0, size * (hasCaption ? .15f : .02f));
        if (hasCaption)
            button.Text(caption!, size * .21f).OnDark().OneLine().Centred().Sized(size * .76f, size * .26f).CentredAt(Anchor.Centre, 0, -size * .19f);
        if (key != Key.None)
            button.HudKey(KeyNames.Of(key), size / 72);
        return button;
    }

    /// <summary>The movement stick, or with <paramref name="looks"/> the look stick.</summary>
    public static TouchStick Stick(this UiPart parent, string name, bool looks = false, float size = 150)
    {
        var stick = parent.Control(new TouchStick { Looks = looks }, Theme.Glass, Theme.Smoke.WithAlpha(.3f), name).Sized(size, size);
        stick.States = default;
        if (looks)
            stick.Keys = (Key.Up, Key.Left, Key.Down, Key.Right);
        var knob = stick.Shape(Theme.Pill, Theme.Cream.WithAlpha(.92f), "Knob").Sized(size * .42f, size * .42f);
        knob.Icon(looks ? Icons.Eye : Icons.Move, size * .22f).Colored(Theme.Accent);
        stick.Knob = knob.Widget;
        stick.HudKey(looks ? "方向键 / 右键拖动" : "W A S D", size / 150);
        return stick;
    }

    /// <summary>An invisible area over the whole of its parent that turns the view. Add it before the buttons, so that it lies under them.</summary>
    public static LookPad LookPad(this UiPart parent, string name = "Trackpad") =>
        parent.Plate(null, Color.Clear, name).Fill().Owner.Add(new LookPad());

    /// <summary>A screen with just what it takes to walk about, for test yards.</summary>
    [Preview]
    public static Widget WalkingControls()
    {
        var screen = Screen("WalkingControls", ScreenOrder.Hud);
        screen.LookPad();
        screen.Stick("Joystick").At(Anchor.BottomLeft, 40, 40);
        screen.TouchButton("Jump", Icons.Jump, Key.Space, 96, "跳跃").At(Anchor.BottomRight, -40, 40);
        screen.TouchButton("Sprint", Icons.Run, Key.Shift).At(Anchor.BottomRight, -156, 36);
        screen.TouchButton("Action", Icons.Hand, Key.E).At(Anchor.BottomRight, -40, 164);
        return screen;
    }

    static void HudKey(this UiPart control, string keys, float scale) =>
        control.KeyCap(keys).Colored(Theme.Cream).CentredAt(Anchor.Bottom, 0, -2).Transform.LocalScale = new Vector3(Maths.Clamp(scale, .7f, 1));
}
