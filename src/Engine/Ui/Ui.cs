namespace Chimetown.Engine;

/// <summary>All the canvases that are showing: paints them and finds what lies under the pointer.</summary>
public static partial class Ui
{
    static readonly List<Canvas> Shown = [];
    static readonly List<Canvas> Sorted = [];
    static readonly UiPainter Painter = new();

    /// <summary>What <see cref="Paint"/> put over the picture.</summary>
    public static UiDrawList ScreenList { get; } = new();

    /// <summary>What <see cref="Paint"/> put in the scene.</summary>
    public static UiDrawList WorldList { get; } = new();

    /// <summary>Where set, hears of each visual painted on the screen, with the first of the quads that it added and their count.</summary>
    internal static Action<Visual, int, int>? Painted { get; set; }

    /// <summary>The canvases that are showing, from back to front.</summary>
    public static IReadOnlyList<Canvas> Canvases => Sort();

    /// <summary>Fills the draw lists; the window calls it once for each frame it draws.</summary>
    public static void Paint()
    {
        ScreenList.Clear();
        WorldList.Clear();
        UiAtlas.BeginFrame();
        Arrange(includeWorld: true);
        foreach (var canvas in Sort())
        {
            Painter.List = canvas.InWorld ? WorldList : ScreenList;
            Painter.WorldDetail = canvas.InWorld ? canvas.WorldDetail : 0;
            if (canvas.InWorld)
                WorldList.BeginWorldCanvas(canvas.Transform.Matrix, canvas.Owner.Layer, canvas.OnTop);
            else
                ScreenList.BeginCanvas();
            PaintTree(canvas.Owner, UiFrame.Of(canvas));
        }

        UiAtlas.EndFrame();
        hoverIsStale = true;
    }

    /// <summary>Fills <paramref name="hits"/> with every visual that takes the pointer at a screen point, topmost first.</summary>
    public static List<Visual> HitAll(Vector2 pixel, List<Visual>? hits = null)
    {
        Arrange(includeWorld: false);
        return Collect(pixel, hits ?? []);
    }

    /// <summary>The topmost visual that takes the pointer at a screen point.</summary>
    public static Visual? Hit(Vector2 pixel) => HitAll(pixel, Scratch) is [var first, ..] ? first : null;

    /// <summary>Whether a modal canvas lies over the canvas of a part.</summary>
    public static bool IsCovered(UiPart part)
    {
        foreach (var canvas in Shown)
        {
            if (canvas.Modal && canvas.Order > part.GetInParents<Canvas>()?.Order)
                return true;
        }

        return false;
    }

    internal static void Register(Canvas canvas) => Shown.Add(canvas);

    internal static void Unregister(Canvas canvas) => Shown.Remove(canvas);

    internal static void Arrange(bool includeWorld)
    {
        for (var i = 0; i < Shown.Count; i++)
        {
            if (includeWorld || !Shown[i].InWorld)
                Shown[i].Widget.ArrangeNow();
        }
    }

    static List<Canvas> Sort()
    {
        Sorted.Clear();
        foreach (var canvas in Shown)
        {
            var place = Sorted.Count;
            while (place > 0 && Sorted[place - 1].Order > canvas.Order)
                place--;
            Sorted.Insert(place, canvas);
        }

        return Sorted;
    }

    static void PaintTree(SceneObject owner, in UiFrame frame)
    {
        if (frame.Alpha <= 0 || frame.Clip.IsEmpty)
            return;
        foreach (var component in owner.Components)
        {
            if (component is not Visual { Enabled: true, Color.A: > 0 } visual)
                continue;
            Painter.Enter(frame.Matrix);
            (Painter.Clip, Painter.Alpha, Painter.Material) = (frame.Clip, frame.Alpha, visual.Material);
            var first = Painter.List.Vertices.Length / 4;
            visual.Paint(Painter, frame.Rect, visual.Color);
            if (Painted is { } heard && Painter.List == ScreenList) heard(visual, first, Painter.List.Vertices.Length / 4 - first);
        }

        foreach (var child in owner.Transform.Children)
        {
            if (frame.TryEnter(child.Owner, out var inner))
                PaintTree(child.Owner, inner);
        }
    }

    static List<Visual> Collect(Vector2 pixel, List<Visual> hits)
    {
        hits.Clear();
        foreach (var canvas in Sort())
        {
            if (!canvas.InWorld)
                CollectTree(canvas.Owner, UiFrame.Of(canvas), pixel, hits);
        }

        hits.Reverse();
        return hits;
    }

    static void CollectTree(SceneObject owner, in UiFrame frame, Vector2 pixel, List<Visual> hits)
    {
        if (!frame.TakesPointer || !frame.Clip.Contains(pixel))
            return;
        if (owner.Get<Visual>() is { Enabled: true, TakesPointer: true } visual && frame.Contains(pixel))
            hits.Add(visual);
        foreach (var child in owner.Transform.Children)
        {
            if (frame.TryEnter(child.Owner, out var inner))
                CollectTree(child.Owner, inner, pixel, hits);
        }
    }
}
