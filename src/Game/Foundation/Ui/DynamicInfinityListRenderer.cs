using System.Collections;

namespace Chimetown.Game.Foundation;

/// <summary>The cell of one data index, in the content's space.</summary>
public sealed record DynamicRect(Rect Rect, int index)
{
    public bool Overlaps(Rect other) => Rect.Overlaps(other);
}

/// <summary>The base of a cell of a <see cref="DynamicInfinityListRenderer"/>.</summary>
public class DynamicInfinityItem : UiPart
{
    public Action<DynamicInfinityItem>? OnSelectHandler;
    public Action<DynamicInfinityItem>? OnUpdateDataHandler;

    object? data;

    /// <summary>Null while the cell is free, which hides it.</summary>
    [NotCopied]
    public DynamicRect? DRect
    {
        get;
        set
        {
            field = value;
            Owner.Active = value is not null;
        }
    }

    public object? GetData() => data;

    public void SetData(object? data)
    {
        if (data is null)
            return;
        this.data = data;
        OnUpdateDataHandler?.Invoke(this);
        OnRenderer();
    }

    /// <summary>Shows the data. It runs in every frame in which the cell is in view.</summary>
    protected virtual void OnRenderer()
    {
    }
}

/// <summary>On a scroll view's content: a grid of any length, with only as many cells as are in view, plus one row.</summary>
public sealed class DynamicInfinityListRenderer : UiPart
{
    public Edges _padding;
    public Vector2 CellSize;
    public Vector2 SpacingSize;
    public int ColumnCount = 1;

    /// <summary>The pattern of a cell.</summary>
    public SceneObject? RenderGO;

    /// <summary>Called in every frame in which the last entry is in view, to fetch more.</summary>
    public Action? loopEndCallBack;

    readonly List<DynamicInfinityItem> cells = [];
    readonly List<DynamicRect> rects = [];
    ScrollView? view;
    IList? entries;

    Vector2 Pitch => CellSize + SpacingSize;

    /// <summary>Builds the cells, once.</summary>
    public void InitRendererList(Action<DynamicInfinityItem>? onSelect, Action<DynamicInfinityItem>? onUpdate)
    {
        if (view is not null)
            return;
        view = GetInParents<ScrollView>(includeInactive: true)!;
        GetInParents<Canvas>(includeInactive: true)?.Widget.ArrangeNow();
        var count = (MathUtility.ceil(view.ViewSize.Y / Pitch.Y) + 1) * ColumnCount;
        for (var i = 0; i < count; i++)
        {
            var cell = RenderGO!.Copy(Transform).Get<DynamicInfinityItem>()
                ?? throw new InvalidOperationException("Render must extend DynamicInfinityItem");
            (cell.OnSelectHandler, cell.OnUpdateDataHandler) = (onSelect, onUpdate);
            cells.Add(cell);
        }

        LayOut(entries?.Count ?? count);
    }

    public void SetDataProvider(IList datas)
    {
        entries = datas;
        RefreshDataProvider();
    }

    /// <summary>Call when the length of the data list has changed.</summary>
    public void RefreshDataProvider() => LayOut(entries?.Count ?? throw new InvalidOperationException("dataProviders 为空！请先使用SetDataProvider "));

    protected override void OnCreate()
    {
        if (RenderGO is null)
            Log.Error("没有设置预制体");
        else
            CellSize = RenderGO.Require<Widget>().Size;
    }

    protected override void OnUpdate() => ShowInView(fetchMore: true);

    void ShowInView(bool fetchMore)
    {
        if (view is null)
            return;
        var window = new Rect(0, -view.ViewSize.Y - view.Offset.Y, view.ViewSize.X, view.ViewSize.Y);
        foreach (var cell in cells)
        {
            if (cell.DRect?.Overlaps(window) == false)
                cell.DRect = null;
        }

        // The end callback may add entries, so the list is not enumerated.
        for (var i = Math.Max(0, (int)(view.Offset.Y / Pitch.Y) * ColumnCount); i < rects.Count && rects[i].Rect.Max.Y > window.Y; i++)
        {
            if (rects[i].Overlaps(window))
                Show(rects[i], fetchMore);
        }
    }

    void LayOut(int count)
    {
        rects.Clear();
        for (var i = 0; i < count; i++)
            rects.Add(new DynamicRect(new Rect(i % ColumnCount * Pitch.X, -(i / ColumnCount) * Pitch.Y - CellSize.Y, CellSize.X, CellSize.Y), i));
        Widget.Height = (count + ColumnCount - 1) / ColumnCount * Pitch.Y;
        view?.Vertical = Widget.Height > view.ViewSize.Y;
        foreach (var cell in cells)
            cell.DRect = null;

        // A new layout is shown at once: a page that arrives after this frame's update would otherwise leave the cells blank
        // for a frame. More is fetched only from the update, so that fetching cannot start inside a layout.
        ShowInView(fetchMore: false);
    }

    void Show(DynamicRect rect, bool fetchMore)
    {
        // Rows in view are consecutive and never more than the cells, so an index can keep to one cell.
        var cell = cells[rect.index % cells.Count];
        cell.DRect = rect;
        cell.Widget.Pin(Anchor.TopLeft, new Vector2(rect.Rect.X + _padding.Left, rect.Rect.Max.Y - _padding.Top));
        if (fetchMore && entries is not null && rect.index == entries.Count - 1)
            loopEndCallBack?.Invoke();
        if (entries is not null && rect.index < entries.Count)
            cell.SetData(entries[rect.index]);
    }
}
