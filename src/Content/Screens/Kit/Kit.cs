namespace Chimetown.Content.Screens;

/// <summary>
/// Builds screens in the game's look. Each method adds a child to the part it is called on and returns it, and rows and columns
/// do the placing. <see cref="Showroom"/> uses all of it.
/// </summary>
public static partial class Kit
{
    /// <summary>A detached full-screen canvas.</summary>
    public static Widget Screen(string name, int order = ScreenOrder.Menu) => new SceneObject(name).Add(new Canvas { Order = order }).Widget;

    /// <summary>A canvas in the world, such as a sign or a speech bubble, <paramref name="metresWide"/> across.</summary>
    public static Widget WorldCanvas(this SceneObject parent, string name, float width, float height, float metresWide)
    {
        var canvas = parent.Child(name).Add(new Canvas { InWorld = true }).Widget.Sized(width, height);
        canvas.Transform.LocalScale = new Vector3(metresWide / width);
        return canvas;
    }

    /// <summary>Veils the world and every screen below, and keeps the pointer and the keys off their controls.</summary>
    public static Widget Modal(this Widget screen)
    {
        screen.Get<Canvas>()?.Modal = true;
        screen.Owner.Add(new Picture { Color = Theme.Smoke.WithAlpha(.4f) });
        return screen;
    }

    /// <summary>An empty rectangle to place things in by hand.</summary>
    public static Widget Box(this UiPart parent, string name = "Box") => parent.Owner.Child(name).Add(new Widget());

    /// <summary>Items from top to bottom, each at the full width. In a row it takes the spare width.</summary>
    public static Widget Column(this UiPart parent, float gap = Theme.Gap, string name = "Column") =>
        parent.Box(name).AsColumn(gap).GrowInRow();

    /// <summary>Items from left to right, centred on one line.</summary>
    public static Widget Row(this UiPart parent, float gap = Theme.Gap, string name = "Row") => parent.Box(name).AsRow(gap);

    /// <summary>Panes side by side, all as tall as the room left in the column.</summary>
    public static Widget Split(this UiPart parent, float gap = Theme.Margin)
    {
        var row = parent.Row(gap, "Split").Grow();
        row.Require<StackLayout>().Stretches = true;
        return row;
    }

    /// <summary>Cells of one height that share the width.</summary>
    public static Widget Grid(this UiPart parent, int columns, float cellHeight = Theme.ControlHeight, float gap = Theme.Gap) =>
        parent.Box("Grid").AsGrid(columns, cellHeight, gap).GrowInRow();

    /// <summary>Takes the spare room of a row or a column.</summary>
    public static Widget Spacer(this UiPart parent) => parent.Box("Spacer").Sized(0, 0).Grow();

    public static Picture Divider(this UiPart parent) => parent.Shape(Theme.Pill, Theme.Line, "Divider").Sized(2, 2);

    /// <summary>A cream panel with a soft shadow, holding a column.</summary>
    public static Widget Panel(this UiPart parent, float width, string name = "Panel") =>
        parent.Plate(Theme.Panel, Theme.Cream, name).AsColumn(Theme.Gap).Padded(Theme.Margin).Wide(width);

    /// <summary>A white card inside a panel, holding a column.</summary>
    public static Widget Card(this UiPart parent, string name = "Card") =>
        parent.Plate(Theme.Card, Theme.Paper, name).AsColumn(8).Padded((18, 14)).GrowInRow();

    /// <summary>A sunken area inside a panel, holding a column.</summary>
    public static Widget Well(this UiPart parent, string name = "Well") =>
        parent.Plate(Theme.Rounded, Theme.Sand, name).AsColumn(8).Padded(Theme.Gap).GrowInRow();

    /// <summary>A dark, see-through pill over the world, holding a row. Put <see cref="OnDark"/> text on it.</summary>
    public static Widget HudPlate(this UiPart parent, string name = "Plate")
    {
        var plate = parent.Plate(new RoundedSprite(22), Theme.Smoke, name).AsRow(8).Padded((16, 6));
        plate.IgnoresPointer = true;
        return plate;
    }

    /// <summary>
    /// A titled panel in the middle of the screen; what is added to the result goes in its body column. A height of 0 fits the
    /// content. With <paramref name="close"/> it has a close button, which Escape also works.
    /// </summary>
    public static Window Window(this UiPart screen, string title, Sprite? icon, float width, float height = 0, Action? close = null)
    {
        var frame = screen.Plate(Theme.Panel, Theme.Cream, "Panel").AsColumn(0).Wide(width);
        var bar = frame.Plate(Theme.TitleBar, Theme.Accent, "TitleBar").AsRow(Theme.Gap).Padded((Theme.Margin, 0, 14, 0)).Tall(64);
        if (icon is not null)
            bar.Icon(icon, 32).Colored(Color.White);
        var caption = bar.Text(title, Theme.TitleText).Bold().Colored(Color.White).Named("Title").Grow();
        if (close is not null)
            bar.CloseButton(close);
        if (height > 0)
            frame.Tall(height);
        var body = frame.Column(name: "Body").Padded((Theme.Margin, 20, Theme.Margin, Theme.Margin)).Grow();
        return body.Owner.Add(new Window { Frame = frame, Bar = bar, Title = caption });
    }

    /// <summary>A handler that hides this part's object: the usual way to close a screen.</summary>
    public static Action Hider(this UiPart part) => Handlers.Bind(Hide, part.Owner);

    /// <summary>A row at the foot of a window, with its buttons at the right.</summary>
    public static Widget Footer(this UiPart parent) => parent.Row(name: "Footer").Padded((0, 6, 0, 0)).Aligned(Anchor.Right);

    static void Hide(SceneObject owner) => owner.Active = false;

    static Widget Plate(this UiPart parent, Sprite? sprite, Color color, string name) =>
        parent.Box(name).Owner.Add(new Picture { Sprite = sprite, Color = color }).Widget;

    static T GrowInRow<T>(this T part) where T : UiPart => part.Owner.Parent?.Get<StackLayout>() is { Vertical: false } ? part.Grow() : part;
}

/// <summary>The body of a titled panel, and the way to its other parts.</summary>
public sealed class Window : UiPart
{
    /// <summary>The whole panel: move this to put the window somewhere else than the middle.</summary>
    public required Widget Frame { get; set; }

    public required Widget Bar { get; set; }

    public required Label Title { get; set; }
}
