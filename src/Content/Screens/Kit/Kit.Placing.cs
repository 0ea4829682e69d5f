namespace Chimetown.Content.Screens;

// Adjustments that return what they were given, so that they chain.
public static partial class Kit
{
    public static T Named<T>(this T part, string name) where T : UiPart
    {
        part.Owner.Name = name;
        return part;
    }

    public static T Hidden<T>(this T part) where T : UiPart
    {
        part.Owner.Active = false;
        return part;
    }

    /// <summary>Pins it to a corner, an edge or the middle of its parent, out of any layout; x is rightward and y upward.</summary>
    public static T At<T>(this T part, Vector2 anchor, float x = 0, float y = 0) where T : UiPart
    {
        part.Widget.Floating = true;
        part.Widget.Pin(anchor, new Vector2(x, y));
        return part;
    }

    /// <summary>Like <see cref="At"/>, but x and y place its middle.</summary>
    public static T CentredAt<T>(this T part, Vector2 anchor, float x = 0, float y = 0) where T : UiPart
    {
        part.At(anchor, x, y).Widget.Pivot = Anchor.Centre;
        return part;
    }

    /// <summary>Covers its parent, less a margin, out of any layout.</summary>
    public static T Fill<T>(this T part, Edges margin = default) where T : UiPart
    {
        part.Sized(0, 0).Widget.Floating = true;
        part.Widget.Stretch(margin);
        return part;
    }

    public static T Sized<T>(this T part, float width, float height) where T : UiPart => part.Wide(width).Tall(height);

    public static T Wide<T>(this T part, float width) where T : UiPart
    {
        part.Widget.Width = width;
        part.Get<StackLayout>()?.FitsWidth = false;
        if (part.Get<Label>() is { Fit: TextFit.Both } label)
            label.Fit = TextFit.Height;
        return part.Owner.Parent?.Get<StackLayout>() is { Vertical: false } ? part.Grow(0) : part;
    }

    public static T Tall<T>(this T part, float height) where T : UiPart
    {
        part.Widget.Height = height;
        part.Get<Layout>()?.FitsHeight = false;
        part.Get<Label>()?.Fit = TextFit.None;
        return part.Owner.Parent?.Get<StackLayout>() is { Vertical: true } ? part.Grow(0) : part;
    }

    /// <summary>Takes a share of the spare room in its row or column.</summary>
    public static T Grow<T>(this T part, float share = 1) where T : UiPart
    {
        part.Widget.Flex = share;
        return part;
    }

    /// <summary>The margin inside a row, a column or a grid.</summary>
    public static T Padded<T>(this T part, Edges padding) where T : UiPart
    {
        part.Require<Layout>().Padding = padding;
        return part;
    }

    /// <summary>Where a label's text, or the items of a row or column, sit. A column then leaves its items their own widths.</summary>
    public static T Aligned<T>(this T part, Vector2 anchor) where T : UiPart
    {
        part.Get<Label>()?.Align = anchor;
        if (part.Get<StackLayout>() is { } stack)
            (stack.Align, stack.Stretches) = (anchor, false);
        return part;
    }

    public static T Centred<T>(this T part) where T : UiPart => part.Aligned(Anchor.Centre);

    public static T Colored<T>(this T part, Color color) where T : UiPart
    {
        part.Require<Visual>().Color = color;
        return part;
    }

    /// <summary>Lays out the children of any part as a column.</summary>
    public static T AsColumn<T>(this T part, float gap = Theme.Gap) where T : UiPart =>
        part.LaidOutBy(new StackLayout { Vertical = true, Stretches = true, FitsHeight = true, Gap = gap });

    public static T AsRow<T>(this T part, float gap = Theme.Gap) where T : UiPart =>
        part.LaidOutBy(new StackLayout { Align = Anchor.Left, FitsWidth = true, FitsHeight = true, Gap = gap });

    public static T AsGrid<T>(this T part, int columns, float cellHeight, float gap = Theme.Gap) where T : UiPart =>
        part.LaidOutBy(new GridLayout { Columns = columns, Cell = new Vector2(cellHeight), FitsHeight = true, Gap = gap });

    static T LaidOutBy<T>(this T part, Layout layout) where T : UiPart
    {
        if (part.Get<Layout>() is { } old)
        {
            layout.Padding = old.Padding;
            old.DestroyNow();
        }

        part.Owner.Add(layout);
        return part;
    }
}
