namespace Chimetown.Content.Screens;

// Text, icons and other things that are only looked at.
public static partial class Kit
{
    /// <summary>Wraps to the width of its column; elsewhere it is as large as its text.</summary>
    public static Label Text(this UiPart parent, string text = "", float size = Theme.BodyText) =>
        parent.Box("Text").Owner.Add(new Label { Text = text, FontSize = size, Color = Theme.Ink, Align = Anchor.Left, Fit = TextFit.Both });

    public static Label Heading(this UiPart parent, string text) => parent.Text(text, Theme.HeadingText).Bold();

    /// <summary>Small, pale text for hints.</summary>
    public static Label Note(this UiPart parent, string text = "") => parent.Text(text, Theme.SmallText).Colored(Theme.Muted);

    /// <summary>A small accented heading with a rule, to open a group of controls.</summary>
    public static Label Section(this UiPart parent, string text)
    {
        var row = parent.Row(name: "Section");
        var label = row.Text(text, 20).Bold().Colored(Theme.Accent);
        row.Divider().Grow();
        return label;
    }

    public static Label Bold(this Label label)
    {
        label.Bold = true;
        return label;
    }

    /// <summary>Shrinks instead of wrapping.</summary>
    public static Label OneLine(this Label label)
    {
        label.Wrap = false;
        return label;
    }

    /// <summary>Shows tags as they stand, for text that a player or a server wrote.</summary>
    public static Label Verbatim(this Label label)
    {
        label.Rich = false;
        return label;
    }

    public static Label OnDark(this Label label) => label.Bold().Colored(Color.White);

    /// <summary>White with a dark edge, to be read directly over the world.</summary>
    public static Label Outlined(this Label label)
    {
        (label.OutlineWidth, label.OutlineColor) = (MathF.Max(1.5f, label.FontSize / 11), Theme.Smoke.WithAlpha(1));
        return label.OnDark();
    }

    /// <summary>A picture that lets the pointer through; without a sprite, a plain rectangle.</summary>
    public static Picture Shape(this UiPart parent, Sprite? sprite, Color color, string name = "Image") =>
        parent.Box(name).Owner.Add(new Picture { Sprite = sprite, Color = color, TakesPointer = false });

    public static Picture Icon(this UiPart parent, Sprite icon, float size = 28) => parent.Shape(icon, Theme.Ink, "Icon").Sized(size, size);

    /// <summary>A texture that keeps its shape inside the given size.</summary>
    public static Picture Image(this UiPart parent, Texture? texture, float width, float height) =>
        parent.Shape(texture is null ? Theme.Ghost.Rest : new TextureSprite(texture, keepShape: true), Color.White).Sized(width, height);

    /// <summary>A white icon on a coloured disc.</summary>
    public static Picture Medal(this UiPart parent, Sprite icon, Color color, float size = 48)
    {
        var disc = parent.Shape(Theme.Pill, color, "Medal").Sized(size, size);
        disc.Icon(icon, size * .6f).Colored(Color.White);
        return disc;
    }

    /// <summary>A word or a count on a small pill. Gives the label; its parent is the pill.</summary>
    public static Label Badge(this UiPart parent, string text, Color? color = null) =>
        parent.Shape(Theme.Pill, color ?? Theme.Accent, "Badge").AsRow().Padded((10, 2)).Text(text, 16).OnDark();

    /// <summary>A gauge. Gives the coloured part, whose <see cref="Picture.Fill"/> is the reading; its parent is the track.</summary>
    public static Picture Bar(this UiPart parent, float fill = 0, Color? color = null, float width = 200, float height = 16)
    {
        var track = parent.Shape(Theme.Pill, Theme.Line, "Bar").Sized(width, height).GrowInRow();
        var level = track.Shape(Theme.Pill, color ?? Theme.Accent, "Fill").Fill();
        level.Fill = fill;
        return level;
    }

    /// <summary>A key's name on a small cap.</summary>
    public static Picture KeyCap(this UiPart parent, Key key) => parent.KeyCap(KeyNames.Of(key));

    public static Picture KeyCap(this UiPart parent, string keys)
    {
        var cap = parent.Shape(new RoundedSprite(6), Theme.Sand, "Key").AsRow().Padded((6, 1));
        cap.Text(keys, 15).Bold().Named("KeyName");
        return cap;
    }
}
