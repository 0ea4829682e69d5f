namespace Chimetown.Game.Foundation;

/// <summary>Rectangle arithmetic for the anchors. Sides are numbered left, top, right, bottom.</summary>
public static class WidgetUtility
{
    public static Vector2 getRectSize(Widget rect) => rect.Size;

    public static void setRectSize(Widget? rectTransform, float size_x, float size_y) => rectTransform?.Size = new Vector2(size_x, size_y);

    /// <summary>A label's font grows with the height.</summary>
    public static void setRectSizeWithFontSize(Widget? rectTransform, float size_x, float size_y)
    {
        if (rectTransform is { Height: > 0 } && rectTransform.Get<Label>() is { } label)
            label.FontSize = MathUtility.floor(size_y * label.FontSize / rectTransform.Height);
        setRectSize(rectTransform, size_x, size_y);
    }

    /// <summary>The middles of the sides, from the rectangle's own middle.</summary>
    public static void getParentSides(Widget parent, Span<Vector2> sides)
    {
        var half = parent.Size / 2;
        cornerToSide([-half, new(-half.X, half.Y), half, new(half.X, -half.Y)], sides);
    }

    public static void cornerToSide(ReadOnlySpan<Vector2> corners, Span<Vector2> sides)
    {
        for (var i = 0; i < 4; i++)
            sides[i] = (corners[i] + corners[(i + 1) % 4]) / 2;
    }

    /// <summary>Resizes a widget, and its font if asked.</summary>
    internal static void Resize(Widget widget, Vector2 size, bool withFont)
    {
        if (withFont)
            setRectSizeWithFontSize(widget, size.X, size.Y);
        else
            setRectSize(widget, size.X, size.Y);
    }

    internal static Vector2 Rounded(Vector2 position) => MathUtility.round(new Vector3(position, 0)).XY;
}

/// <summary>Scales a widget that was laid out for 1920 x 1080 to the size of its canvas.</summary>
public sealed class ScaleAnchor : UiPart
{
    const float SnapPrecision = .001f;

    public bool mDirty = true;
    public bool mAdjustFont = true;
    public bool mAdjustPosition = true;
    public bool mKeepAspect;
    public ASPECT_BASE mAspectBase = ASPECT_BASE.AUTO;

    (Vector2 ScreenScale, Vector2 Size, Vector2 Position)? origin;

    public void updateRect(bool force = false)
    {
        origin ??= (EngineUtility.getScreenScale(EngineUtility.getRootSize(GetInParents<Canvas>(true))), Widget.Size, Widget.LocalPosition);
        if (!force && !mDirty)
            return;
        mDirty = false;
        var scale = EngineUtility.adjustScreenScale(origin.Value.ScreenScale, mKeepAspect ? mAspectBase : ASPECT_BASE.NONE);
        var size = origin.Value.Size * scale;
        WidgetUtility.Resize(Widget, new Vector2(MathUtility.checkInt(size.X, SnapPrecision), MathUtility.checkInt(size.Y, SnapPrecision)),
            mAdjustFont);
        if (mAdjustPosition)
            Widget.LocalPosition = WidgetUtility.Rounded(origin.Value.Position * scale);
    }
}
