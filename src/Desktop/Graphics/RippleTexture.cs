namespace Chimetown.Desktop;

/// <summary>The repeating noise behind water and snow: red is a net of light between cells, green and blue are soft swells.</summary>
static class RippleTexture
{
    const int Size = 256, Cells = 7;

    public static Texture Make()
    {
        Texture texture = new(Size, Size) { Repeats = true };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (u, v) = (x / (float)Size, y / (float)Size);
                Vector2 swell = new(Noise(u, v, 9, 9) * .7f + Noise(u, v, 23, 23) * .3f, Noise(u, v, 6, 7) * .7f + Noise(u, v, 19, 17) * .3f);
                texture[x, y] = new Color(Net(new Vector2(u, v) * Cells + swell * .8f), swell.X, swell.Y);
            }
        }

        return texture;
    }

    /// <summary>Smooth noise from 0 to 1 that repeats whenever u or v grows by 1.</summary>
    public static float Noise(float u, float v, int columns, int rows)
    {
        var (x, y) = (u * columns, v * rows);
        var (left, bottom) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        return Maths.Lerp(Row(bottom), Row(bottom + 1), Maths.Smooth(y - bottom));

        float Row(int row) => Maths.Lerp(Corner(left, row), Corner(left + 1, row), Maths.Smooth(x - left));

        float Corner(int column, int row) => Maths.Hash(Maths.Wrap(column, columns) + rows * 64, Maths.Wrap(row, rows));
    }

    /// <summary>1 where two cells' seeds are equally near, falling to 0 within the cells.</summary>
    static float Net(Vector2 point)
    {
        var (nearest, next) = (float.MaxValue, float.MaxValue);
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = ((int)point.X + i % 3 - 1, (int)point.Y + i / 3 - 1);
            var (column, row) = (Maths.Wrap(x, Cells), Maths.Wrap(y, Cells));
            var distance = Vector2.Distance(point, new(x + Maths.Hash(column, row), y + Maths.Hash(column, row + Cells)));
            (nearest, next) = (MathF.Min(nearest, distance), MathF.Min(next, MathF.Max(nearest, distance)));
        }

        return 1 - Maths.Clamp01((next - nearest) * 4);
    }
}
