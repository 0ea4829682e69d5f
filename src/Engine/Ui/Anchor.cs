namespace Chimetown.Engine;

/// <summary>The nine usual points of a rectangle, as fractions of it: for anchors, pivots and text alignment.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, .5f);
    public static readonly Vector2 Centre = new(.5f, .5f);
    public static readonly Vector2 Right = new(1, .5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}
