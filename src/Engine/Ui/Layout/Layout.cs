using System.Diagnostics.CodeAnalysis;

namespace Chimetown.Engine;

/// <summary>Places the active, non-floating child widgets in sibling order.</summary>
public abstract class Layout : UiPart
{
    public float Gap { get; set; }

    public Edges Padding { get; set; }

    /// <summary>Makes this widget as tall as its content.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>The children being arranged.</summary>
    private protected List<Widget> Items { get; } = [];

    internal static bool Manages(SceneObject child, [NotNullWhen(true)] out Widget? widget)
    {
        widget = child.Get<Widget>();
        return child.Active && widget is { Floating: false };
    }

    protected internal sealed override void Arrange()
    {
        Items.Clear();
        foreach (var child in Transform.Children)
        {
            if (!Manages(child.Owner, out var item))
                continue;
            item.AnchorMin = item.AnchorMax = Anchor.TopLeft;
            Items.Add(item);
        }

        ArrangeItems();
    }

    private protected abstract void ArrangeItems();

    /// <summary>Puts an item's top-left corner so far right of and below the padding's.</summary>
    private protected void Place(Widget item, Vector2 corner) => item.Position = new Vector2(
        Padding.Left + corner.X + item.ExtraSize.X * item.Pivot.X,
        -Padding.Top - corner.Y - item.ExtraSize.Y * (1 - item.Pivot.Y));
}
