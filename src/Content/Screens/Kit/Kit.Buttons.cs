using System.Runtime.CompilerServices;

namespace Chimetown.Content.Screens;

// Buttons. Pass method groups, with an argument if need be, so that copies of a button work their own copy of the handler.
public static partial class Kit
{
    /// <summary>A button named after its text, which is its child "Text".</summary>
    [OverloadResolutionPriority(1)]
    public static Button Button(this UiPart parent, string text, Action? clicked, Sprite? icon = null)
    {
        var button = parent.Control(new Button { Clicked = clicked }, Theme.PlainButton, Theme.Paper, text is "" ? "Button" : text);
        button.AsRow(8).Padded((20, 0, 20, Theme.Lip)).Centred().Tall(Theme.ControlHeight);
        if (icon is not null)
            button.Icon(icon, 24).Colored(Theme.Accent);
        button.Text(text).Bold().OneLine().Centred();
        return button;
    }

    public static Button Button<T>(this UiPart parent, string text, Action<T> clicked, T argument, Sprite? icon = null) =>
        parent.Button(text, Handlers.Bind(clicked, argument), icon);

    /// <summary>A round button that shows only an icon.</summary>
    public static Button IconButton(this UiPart parent, string name, Sprite icon, Action? clicked, float size = Theme.ControlHeight)
    {
        var button = parent.Control(new Button { Clicked = clicked }, Theme.RoundButton, Theme.Paper, name).Sized(size - Theme.Lip, size);
        button.Icon(icon, size * .48f).CentredAt(Anchor.Centre, 0, Theme.Lip / 2);
        return button;
    }

    /// <summary>A large button for a menu grid, with its icon above its text.</summary>
    public static Button MenuTile(this UiPart parent, string text, Sprite icon, Action? clicked)
    {
        var button = parent.Control(new Button { Clicked = clicked }, Theme.PlainButton, Theme.Paper, text).Sized(132, 112);
        button.Icon(icon, 42).Colored(Theme.Accent).CentredAt(Anchor.Centre, 0, 18);
        var caption = button.Text(text, 20).Bold().OneLine().Centred().Fill((8, 0, 8, 8));
        caption.Widget.AnchorMax = new Vector2(1, .42f);
        return button;
    }

    /// <summary>A cell of an item grid: the child "Image" over the child "Text".</summary>
    public static Button Cell(this UiPart parent, string text, Sprite? picture, Action? clicked)
    {
        var cell = parent.Control(new Button { Clicked = clicked }, Theme.Tile, Theme.Paper, "Cell").Sized(116, 132);
        cell.Shape(picture ?? Theme.Ghost.Rest, Color.White).Fill((8, 8, 8, 36));
        var caption = cell.Text(text, 17).Centred().Fill((6, -36, 6, 4));
        caption.Widget.AnchorMax = Anchor.BottomRight;
        return cell;
    }

    /// <summary>A card-like row of a list that is clicked as a whole; add its content to it.</summary>
    public static Button ListItem(this UiPart parent, Action? clicked, float height = 60, string name = "Item") =>
        parent.Control(new Button { Clicked = clicked }, Theme.Tile, Theme.Paper, name).AsRow().Padded((16, 4)).Tall(height);

    public static Button Swatch(this UiPart parent, Color color, Action? clicked, float size = 44) =>
        parent.Control(new Button { Clicked = clicked }, Theme.Tile, color, "Swatch").Sized(size, size);

    /// <summary>A value between a back and a forward button. Gives the value's label.</summary>
    public static Label Stepper(this UiPart parent, string value, Action? back, Action? forward, float width = 120)
    {
        var row = parent.Row(6, "Stepper");
        row.IconButton("Previous", Icons.Left, back, 44);
        var label = row.Text(value).Bold().OneLine().Centred().Sized(width, 44).Grow();
        row.IconButton("Next", Icons.Right, forward, 44);
        return label;
    }

    /// <summary>The cross of a title bar.</summary>
    public static Button CloseButton(this UiPart bar, Action close)
    {
        var button = bar.Control(new Button { Clicked = close, Shortcut = Key.Escape }, Theme.Ghost, Color.White, "Close");
        button.AsRow(6).Padded((10, 8));
        button.KeyCap(Key.Escape).OnAccent();
        button.Icon(Icons.Close, 26).Colored(Color.White);
        return button;
    }

    /// <summary>Marks the one button of a screen that most players want.</summary>
    public static Button Primary(this Button button, Color? color = null)
    {
        button.Skinned(Theme.SolidButton).Colored(color ?? Theme.Accent);
        foreach (var visual in button.Owner.GetAllInChildren<Visual>().Skip(1))
            visual.Color = Color.White;
        button.Owner.Find("Key")?.Require<Picture>().OnAccent();
        return button;
    }

    /// <summary>Gives a button or a toggle a key, and shows it.</summary>
    public static T WithKey<T>(this T control, Key key) where T : Control
    {
        control.Shortcut = key;
        var cap = control.KeyCap(key);
        if (control.Get<StackLayout>() is null)
            cap.CentredAt(Anchor.TopRight, -8, -4);
        else if (control.Face?.Sprite == Theme.SolidButton.Rest)
            cap.OnAccent();
        return control;
    }

    /// <summary>Says that the game binds or reads this control itself, so having no handler yet is no fault.</summary>
    public static T Wired<T>(this T control) where T : Control
    {
        control.WiredLater = true;
        return control;
    }

    public static T Disabled<T>(this T control) where T : Control
    {
        control.Interactable = false;
        return control;
    }

    /// <summary>The label that a button, a tab or a switch shows.</summary>
    public static Label Caption(this UiPart control) => control.Owner.Find("Text")!.Require<Label>();

    public static T Skinned<T>(this T control, ControlSkin skin) where T : Control
    {
        control.Face!.Sprite = skin.Rest;
        (control.States, control.PressDepth) = (skin.States, skin.PressDepth);
        return control;
    }

    static T Control<T>(this UiPart parent, T control, ControlSkin skin, Color color, string name) where T : Control =>
        parent.Plate(null, color, name).Owner.Add(control).Skinned(skin);

    /// <summary>A key cap that sits on the accent colour.</summary>
    public static void OnAccent(this Picture keyCap)
    {
        keyCap.Color = Color.White.WithAlpha(.25f);
        keyCap.GetInChildren<Label>()!.Color = Color.White;
    }
}
