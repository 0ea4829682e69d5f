namespace Chimetown.Content.Screens;

// Sliders, text fields and scrolling lists.
public static partial class Kit
{
    internal const float ScrollBarRoom = 20;

    /// <summary>A row that starts with a caption of a set width, to line up the controls that are added to it.</summary>
    public static Widget Labelled(this UiPart parent, string text, float captionWidth = 150)
    {
        var row = parent.Row(name: text).Padded((8, 0));
        row.Text(text).Wide(captionWidth);
        return row;
    }

    public static Slider Slider(this UiPart parent, Action<float>? changed, float value = 0, float min = 0, float max = 1)
    {
        var slider = parent.Plate(null, Color.Clear, "Slider").Owner.Add(new Slider { Min = min, Max = max, Changed = changed });
        slider.Sized(240, 40).GrowInRow().SetSilently(value);
        var track = slider.Shape(Theme.Pill, Theme.Line, "Track").Fill((14, 15));
        slider.Fill = track.Shape(Theme.Pill, Theme.Accent, "Fill").Fill().Widget;
        slider.Face = track.Shape(null, Color.White, "Handle").Sized(28, 28);
        slider.Handle = slider.Face.Widget;
        return slider.Skinned(Theme.Knob);
    }

    /// <summary>A text field; <paramref name="committed"/> runs when editing ends.</summary>
    public static TextField Field(this UiPart parent, string hint, Action<string>? committed, TextField.Kind kind = TextField.Kind.Line)
    {
        var lines = kind == TextField.Kind.Lines;
        var frame = parent.Plate(null, Theme.Paper, "Field").Sized(240, lines ? 120 : 48).GrowInRow();
        var view = frame.Box("View").Fill((14, lines ? 10 : 4));
        view.Masks = true;
        var align = lines ? Anchor.TopLeft : Anchor.Left;
        var placeholder = view.Text(hint).Colored(Theme.Muted.WithAlpha(.7f)).Named("Placeholder").Aligned(align).Fill();
        var label = view.Text().Verbatim().Aligned(align).Fill();
        (label.Wrap, label.SmallestScale) = (lines, 1);
        var caret = label.Shape(null, Theme.Accent, "Caret");
        var field = new TextField { Label = label, Caret = caret, Placeholder = placeholder, Content = kind, Committed = committed };
        return frame.Owner.Add(field).Skinned(Theme.Tile);
    }

    /// <summary>
    /// A scrolling column that takes the spare room of its parent. Gives "Viewport/Content", to add the items to (or to turn into a
    /// grid with <see cref="AsGrid"/>); <see cref="View"/> gives the scroll view around it.
    /// </summary>
    public static Widget Scroll(this UiPart parent, float gap = 8, string name = "Scroll View") =>
        parent.ScrollArea(new ScrollView(), name).AsColumn(gap).Padded((0, 2));

    /// <summary>The bare content of a scroll view, for lists that place their own rows.</summary>
    public static Widget ScrollArea(this UiPart parent, ScrollView view, string name = "Scroll View")
    {
        parent.Plate(null, Color.Clear, name).Sized(320, 240).Grow().Owner.Add(view);
        var viewport = view.Box("Viewport").Fill((0, 0, ScrollBarRoom, 0));
        viewport.Masks = true;
        var content = view.Content = viewport.Box("Content");
        (content.AnchorMin, content.AnchorMax, content.Pivot, content.ExtraSize) = (Anchor.TopLeft, Anchor.TopRight, Anchor.TopLeft, default);

        var bar = view.Plate(Theme.Pill, Theme.Sand, "Scrollbar Vertical").Fill((-12, 0, 0, 0));
        bar.AnchorMin = Anchor.BottomRight;
        var handle = bar.Shape(Theme.Pill, Theme.Accent.Lightened(.3f), "Handle").Fill();
        bar.Owner.Add(new ScrollBar { View = view, Handle = handle.Widget });
        return content;
    }

    /// <summary>The scroll view that a content widget belongs to.</summary>
    public static ScrollView View(this UiPart content) => content.GetInParents<ScrollView>(includeInactive: true)!;

    /// <summary>A long list that keeps only the rows in view. <paramref name="buildRow"/> adds one row to its argument and returns it.</summary>
    public static RecyclingList LongList(this UiPart parent, Func<Widget, UiPart> buildRow, Action<int, SceneObject>? bind)
    {
        var content = parent.ScrollArea(new ScrollView());
        var row = buildRow(content).Wide(100).Hidden().Widget;
        return content.Owner.Add(new RecyclingList { View = content.View(), Row = row, Gap = 8, Bind = bind });
    }
}
