namespace Chimetown.Engine;

/// <summary>Rectangle arithmetic for masks and painting.</summary>
static class UiGeometry
{
    public static readonly Rect Everywhere = new(-1e6f, -1e6f, 2e6f, 2e6f);

    public static Rect Enclose(in Rect rect, in Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(rect.Center, matrix);
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * rect.Width / 2)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * rect.Height / 2);
        return Rect.Between(centre - reach, centre + reach);
    }

    /// <summary>The largest rectangle of a given shape that fits in the middle of another.</summary>
    public static Rect FitInside(in Rect room, Vector2 shape)
    {
        var size = shape * MathF.Min(room.Width / shape.X, room.Height / shape.Y);
        var min = room.Min + (room.Size - size) / 2;
        return Rect.Between(min, min + size);
    }
}
