using Chimetown.Game.TexturePainter;

namespace Chimetown.Game.Foundation;

/// <summary>The painter's texture operations: blank and copied textures, the canvas's cross and grid, masks, fills, files.</summary>
public partial class GameUtility
{
    /// <summary>The dashed cross drawn on every new canvas, a warm pink that reads on white.</summary>
    public static readonly Color CrossColor = new(.85f, .58f, .5f);

    public static Texture createEmptyTexture((int x, int y) size, Color color)
    {
        Texture texture = new(size.x, size.y) { Smooth = false };
        texture.Pixels.AsSpan().Fill(color);
        texture.Apply();
        return texture;
    }

    public static Texture copyTexture(Texture texture)
    {
        Texture copy = new(texture.Width, texture.Height) { Smooth = false };
        texture.Pixels.AsSpan().CopyTo(copy.Pixels);
        copy.Apply();
        return copy;
    }

    /// <summary>
    /// A dashed line along row h/2 and column w/2 − 1, with a gap every third pixel counted from the centre cell, which itself
    /// stays clear.
    /// </summary>
    public static void createCrossTexture(Texture texture, Color color)
    {
        var (w, h) = (texture.Width, texture.Height);
        if (w < 3 || h < 3) return;
        for (var x = 1; x < w; x++)
            if (x % 3 != 0) texture[x, h / 2] = color;
        for (var y = 0; y < h; y++)
            if ((y - 1) % 3 != 0) texture[w / 2 - 1, y] = color;
        texture.Apply();
    }

    /// <summary>A clear picture of the canvas's size with thin lines between the cells and a black line three wide through the middle.</summary>
    public static Texture createTextureGrid(float canvasWidth, float canvasHeight, (int x, int y) gridCount, Color color)
    {
        var texture = createEmptyTexture(((int)MathF.Ceiling(canvasWidth), (int)MathF.Ceiling(canvasHeight)), Color.Clear);
        texture.Smooth = true;
        var (cellW, cellH) = (canvasWidth / gridCount.x, canvasHeight / gridCount.y);
        var (rows, columns) = ((int)canvasHeight, (int)canvasWidth);
        for (var i = 1; i < gridCount.x; i++) Column(texture, (int)(cellW * i), rows, color);
        var c = (int)(cellW * (gridCount.x / 2));
        for (var k = c - 1; k <= c + 1; k++) Column(texture, k, rows, Color.Black);
        for (var i = 1; i < gridCount.y; i++) Row(texture, (int)(cellH * i), columns, color);
        var r = (int)(cellH * (gridCount.y / 2));
        for (var k = r - 1; k <= r + 1; k++) Row(texture, k, columns, Color.Black);
        texture.Apply();
        return texture;

        static void Column(Texture texture, int x, int rows, Color color)
        {
            for (var y = 0; y < rows; y++) texture[x, y] = color;
        }

        static void Row(Texture texture, int y, int columns, Color color)
        {
            for (var x = 0; x < columns; x++) texture[x, y] = color;
        }
    }

    /// <summary>Turns a mask, top row first, into cells around its middle; "□" is empty and every other character a cell.</summary>
    public static void generateStringListToPixelList(List<Cell> pointList, IReadOnlyList<string> strLis, int singleStrLength)
    {
        var n = strLis.Count;
        if (n == 0) return;
        var m = strLis[0].Length;
        for (var i = 0; i < n; i++)
        {
            var row = strLis[i];
            if (row.Length != singleStrLength)
            {
                Log.Warning(FormattableString.Invariant($"单个字符长度不符 str.Length:{row.Length}  singleStrLength:{singleStrLength}  行号:{i}"));
                return;
            }

            for (var k = 0; k < row.Length; k++)
                if (row[k] != '□') pointList.Add(new(k - m / 2, n - n / 2 - 1 - i));
        }
    }

    /// <summary>Sets each listed pixel to the colour, without applying.</summary>
    public static void drawTexture(IReadOnlyList<Cell> pointList, Texture texture, Color color)
    {
        PackedColor packed = color;
        for (var i = 0; i < pointList.Count; i++) texture[pointList[i].x, pointList[i].y] = packed;
    }

    /// <summary>
    /// A texture decoded from the file at a data-folder path, or null when there is none or it holds no picture of the size
    /// asked for: a damaged or foreign file is kept aside (as NAME.damaged) and reported, so that nothing overwrites it in silence.
    /// </summary>
    public static Texture? getTextureFromFile(string path, int width, int height)
    {
        var bytes = DataFolder.Read(path);
        if (bytes is null) return null;
        Texture texture = new(width, height) { Smooth = false };
        if (texture.TryDecode(bytes) && texture.Width == width && texture.Height == height) return texture;
        DataFolder.KeepAside(path, FormattableString.Invariant($"it is no PNG of {width} x {height}."));
        return null;
    }

    public static bool checkHasFile(string path)
    {
        try
        {
            return DataFolder.Exists(path);
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The cells 4-connected to the start that have exactly its colour, alpha included.</summary>
    public static HashSet<Cell> findSameColorPixelList(Cell startP, Texture texture)
    {
        HashSet<Cell> result = [];
        var target = texture[startP.x, startP.y];
        Queue<Cell> queue = new();
        queue.Enqueue(startP);
        while (queue.TryDequeue(out var cell))
        {
            if (result.Contains(cell) || !colorEquals(texture[cell.x, cell.y], target)) continue;
            result.Add(cell);
            foreach (var (dx, dy) in neighbours)
                if (getPixelNode(cell, dx, dy, texture.Width, texture.Height, out var next)) queue.Enqueue(next);
        }

        return result;
    }

    static readonly (int dx, int dy)[] neighbours = [(0, 1), (0, -1), (1, 0), (-1, 0)];

    public static bool colorEquals(PackedColor a, PackedColor b) => a == b;

    public static bool getPixelNode(Cell tmpNode, int xOffset, int yOffset, int maxWidth, int maxHeight, out Cell result)
    {
        result = new(tmpNode.x + xOffset, tmpNode.y + yOffset);
        return result.x >= 0 && result.x < maxWidth && result.y >= 0 && result.y < maxHeight;
    }
}
