namespace Chimetown.Engine;

/// <summary>A margin on each side of a rectangle. One number gives all four; a pair gives the sides, then top and bottom.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all, all, all);

    public static implicit operator Edges((float Sides, float Ends) pair) => new(pair.Sides, pair.Ends, pair.Sides, pair.Ends);

    public static implicit operator Edges((float Left, float Top, float Right, float Bottom) each) =>
        new(each.Left, each.Top, each.Right, each.Bottom);

    public Rect Shrink(in Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Total.X, rect.Height - Total.Y);
}
