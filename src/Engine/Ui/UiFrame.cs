namespace Chimetown.Engine;

/// <summary>Where an object lies, as a walk down a canvas finds it. An object without a widget shares its parent's frame.</summary>
readonly record struct UiFrame(Rect Rect, Matrix3x2 Matrix, Rect Clip, float Alpha, bool TakesPointer, float Sink = 0)
{
    public static UiFrame Of(Canvas canvas) =>
        new UiFrame(canvas.Widget.Rect, canvas.RootMatrix, UiGeometry.Everywhere, 1, true).Under(canvas.Widget);

    /// <summary>False for a child that the walk leaves out: a hidden one, or a canvas of its own.</summary>
    public bool TryEnter(SceneObject child, out UiFrame frame)
    {
        frame = this;
        if (!child.Active || child.Get<Canvas>() is not null)
            return false;
        if (child.Get<Widget>() is { } widget)
        {
            var local = widget.MatrixIn(Rect);
            local.M32 -= Sink;
            frame = (this with { Rect = widget.RectIn(Rect), Matrix = local * Matrix }).Under(widget);
        }

        return true;
    }

    public bool Contains(Vector2 pixel) =>
        Clip.Contains(pixel) && Matrix3x2.Invert(Matrix, out var back) && Rect.Contains(Vector2.Transform(pixel, back));

    UiFrame Under(Widget widget) => this with
    {
        Clip = widget.Masks ? Clip.Intersection(UiGeometry.Enclose(Rect, Matrix)) : Clip,
        Alpha = Alpha * widget.Alpha * (1 - widget.Mood.Pallor),
        TakesPointer = TakesPointer && !widget.IgnoresPointer,
        Sink = widget.Mood.Sink,
    };
}
