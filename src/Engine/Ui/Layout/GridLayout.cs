namespace Chimetown.Engine;

/// <summary>Equal cells, filled row by row from the top-left.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>With a fixed number of <see cref="Columns"/> the cells share the width, and only the height is used.</summary>
    public Vector2 Cell { get; set; } = new(100);

    /// <summary>0 fits as many as there is room for, centred.</summary>
    public int Columns { get; set; }

    private protected override void ArrangeItems()
    {
        var room = Widget.Width - Padding.Total.X + Gap;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)(room / (Cell.X + Gap)));
        var cell = Columns > 0 ? Cell with { X = room / columns - Gap } : Cell;
        var step = cell + new Vector2(Gap);
        var margin = new Vector2((room - columns * step.X) / 2, 0);
        for (var i = 0; i < Items.Count; i++)
        {
            Items[i].ExtraSize = cell;
            Items[i].ArrangeNow();
            Place(Items[i], margin + new Vector2(i % columns, i / columns) * step);
        }

        if (FitsHeight && !StackLayout.IsSizedByParent(Widget, 1))
            Widget.Height = MathF.Max(0, (Items.Count + columns - 1) / columns * step.Y - Gap) + Padding.Total.Y;
    }
}
