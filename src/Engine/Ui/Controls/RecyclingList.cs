namespace Chimetown.Engine;

/// <summary>
/// Shows any number of equal rows with only as many objects as are in view. It sits on a scroll view's content,
/// which has no layout of its own; the hidden <see cref="Row"/> is the pattern for the rest.
/// </summary>
public sealed class RecyclingList : UiPart
{
    readonly List<Widget> rows = [];
    readonly List<int> boundTo = [];

    public required ScrollView View { get; set; }

    public required Widget Row { get; set; }

    public float Gap { get; set; }

    /// <summary>Fills a row object with the data of an index.</summary>
    public Action<int, SceneObject>? Bind { get; set; }

    public int Count { get; private set; }

    /// <summary>The row objects in use, with their indices.</summary>
    public IEnumerable<(int Index, SceneObject Row)> Showing =>
        rows.Select((row, slot) => (boundTo[slot], row.Owner)).Where(entry => entry.Owner.Active);

    float Pitch => Row.Height + Gap;

    /// <summary>Binds every row afresh, optionally scrolled to a fraction of the way down (0 is the top).</summary>
    public void Reload(int count, float? fraction = null)
    {
        Count = count;
        Widget.Height = MathF.Max(0, count * Pitch - Gap);
        View.VerticalPosition = 1 - fraction ?? View.VerticalPosition;
        for (var slot = 0; slot < boundTo.Count; slot++)
            boundTo[slot] = -1;
        Refill();
    }

    protected override void OnLateUpdate() => Refill();

    void Refill()
    {
        while (rows.Count < MathF.Min(Count, View.ViewSize.Y / Pitch + 2))
        {
            rows.Add(Row.Owner.Copy(Transform).Require<Widget>());
            boundTo.Add(-1);
        }

        var first = (int)(View.Offset.Y / Pitch);
        for (var index = first; index < first + rows.Count; index++)
            Show(index % rows.Count, index);
    }

    void Show(int slot, int index)
    {
        var row = rows[slot];
        row.Owner.Active = index < Count;
        if (index >= Count || boundTo[slot] == index)
            return;
        boundTo[slot] = index;
        (row.AnchorMin, row.AnchorMax, row.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        (row.ExtraSize, row.Position) = (new Vector2(0, Row.Height), new Vector2(0, -index * Pitch));
        Bind?.Invoke(index, row.Owner);
    }
}
