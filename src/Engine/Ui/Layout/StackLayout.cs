namespace Chimetown.Engine;

/// <summary>A row or a column. Items keep their own length, except those with a <see cref="Widget.Flex"/>, which share what is left.</summary>
public sealed class StackLayout : Layout
{
    public bool Vertical { get; set; }

    /// <summary>Gives every item the full breadth: the width of a column, the height of a row.</summary>
    public bool Stretches { get; set; }

    /// <summary>Where the items sit when there is room to spare; one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.TopLeft;

    /// <summary>Makes this widget as wide as its content.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>True when the items, as last arranged, reach beyond this widget.</summary>
    [NotCopied]
    public bool Overflows { get; private set; }

    int Along => Vertical ? 1 : 0;

    int Across => 1 - Along;

    private protected override void ArrangeItems()
    {
        var content = SizeItems(Widget.Size - Padding.Total);
        if (Hugs(0))
            Widget.Width = content.X + Padding.Total.X;
        if (Hugs(1))
            Widget.Height = content.Y + Padding.Total.Y;

        var room = Widget.Size - Padding.Total;
        Overflows = content[Along] > Widget.Size[Along] - (Vertical ? Padding.Top : Padding.Left) + 1;
        var bias = new Vector2(Align.X, 1 - Align.Y);
        var corner = Vector2.Max(default, room - content) * bias;
        foreach (var item in Items)
        {
            corner[Across] = (room[Across] - item.ExtraSize[Across]) * bias[Across];
            Place(item, corner);
            corner[Along] += item.ExtraSize[Along] + Gap;
        }
    }

    Vector2 SizeItems(Vector2 room)
    {
        var content = Vector2.Zero;
        content[Along] = Gap * Math.Max(0, Items.Count - 1);
        var shares = 0f;
        foreach (var item in Items)
        {
            if (Shares(item))
                shares += item.Flex;
            else if (YieldingLabel(item) is null)
                SizeItem(item, item.ExtraSize[Along], room, ref content);
        }

        foreach (var item in Items)
        {
            if (Shares(item) || YieldingLabel(item) is not { } label)
                continue;
            label.Limit = new Vector2(Hugs(0) ? float.MaxValue : room.X - content.X, Hugs(1) ? float.MaxValue : room.Y);
            SizeItem(item, item.ExtraSize.X, room, ref content);
        }

        var spare = MathF.Max(0, room[Along] - content[Along]);
        foreach (var item in Items)
        {
            if (Shares(item))
                SizeItem(item, spare * item.Flex / shares, room, ref content);
        }

        return content;
    }

    void SizeItem(Widget item, float length, Vector2 room, ref Vector2 content)
    {
        var size = item.ExtraSize;
        size[Along] = length;
        if (Stretches && !Hugs(Across))
            size[Across] = room[Across];
        item.ExtraSize = size;
        item.ArrangeNow();
        content[Along] += item.ExtraSize[Along];
        content[Across] = MathF.Max(content[Across], item.ExtraSize[Across]);
    }

    /// <summary>In a row, text is measured after the fixed items, and wraps or shrinks to what they leave.</summary>
    Label? YieldingLabel(Widget item) => Vertical ? null : item.Get<Label>();

    bool Shares(Widget item) => item.Flex > 0 && !Hugs(Along);

    bool Hugs(int axis) => (axis == 0 ? FitsWidth : FitsHeight) && !IsSizedByParent(Widget, axis);

    /// <summary>Whether a stack above has already decided a widget's width (axis 0) or height (1), which then outranks its content.</summary>
    internal static bool IsSizedByParent(Widget widget, int axis)
    {
        if (widget.Floating || widget.Owner.Parent?.Get<Layout>() is not { } above)
            return false;
        return above is not StackLayout stack || ((axis == stack.Along ? widget.Flex > 0 : stack.Stretches) && !stack.Hugs(axis));
    }
}
