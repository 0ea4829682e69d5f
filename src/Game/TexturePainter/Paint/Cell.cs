namespace Chimetown.Game.TexturePainter;

/// <summary>One pixel of a painter texture: x to the right, y upwards, (0, 0) the lower-left pixel.</summary>
public readonly record struct Cell(int x, int y)
{
    public static Cell operator +(Cell a, Cell b) => new(a.x + b.x, a.y + b.y);

    public bool Inside((int x, int y) size) => (uint)x < (uint)size.x && (uint)y < (uint)size.y;

    public override string ToString() => FormattableString.Invariant($"({x}, {y})");
}
