namespace Chimetown.Engine;

/// <summary>
/// Finds what of the screen's UI rests: each canvas's quads are compared with the frame before, and the canvases in a row that
/// have all stayed the same for a few frames can be drawn from a picture painted once. Also works out where to lay that picture.
/// </summary>
public sealed class UiRest
{
    /// <summary>How long a canvas must stay the same before it counts as resting: a picture painted for one frame only costs more than it saves.</summary>
    public const int FramesAtRest = 3;

    /// <summary>Runs of fewer quads than this are drawn directly: a picture would save them nothing.</summary>
    public const int FewestQuads = 16;

    /// <summary>The side of the squares that the picture is laid over in, in pixels.</summary>
    public const int Tile = 8;

    readonly List<(int Canvas, int From, int To, Texture? Texture, int Version, Material? Material)> looks = [], lastLooks = [];
    readonly List<(int From, int To, int Bottom)> open = [], still = [];

    /// <summary>The last frame's quads and where each canvas began in them, the end last.</summary>
    UiVertex[] last = [];
    int[] lastStarts = [], restingFor = [];
    int lastCanvases;

    /// <summary>The resting canvases of the last plan, and their quads.</summary>
    (int First, int End, int FromQuad, int ToQuad) held;
    bool[] tiles = [];

    /// <summary>
    /// Compares the list with the last frame's and says which of its quads rest, to be drawn from the picture, and whether they
    /// are others than last frame, so that the picture must be painted afresh; an empty run at the end when none rest.
    /// </summary>
    public (int From, int To, bool Paints) Plan(UiDrawList list)
    {
        var starts = list.CanvasStarts;
        var (canvases, quads) = (starts.Length, list.QuadCount);
        CollectLooks(list);
        if (restingFor.Length < canvases) Array.Resize(ref restingFor, canvases);
        for (var i = 0; i < canvases; i++)
        {
            var (from, to) = (starts[i], i + 1 < canvases ? starts[i + 1] : quads);
            restingFor[i] = IsAsBefore(list, i, from, to) ? restingFor[i] + 1 : 0;
        }

        Remember(list);
        var (first, end, fromQuad, toQuad) = LongestRest(starts, canvases, quads);
        if (toQuad - fromQuad < FewestQuads)
        {
            held = default;
            return (quads, quads, false);
        }

        var paints = held != (first, end, fromQuad, toQuad);
        held = (first, end, fromQuad, toQuad);
        return (fromQuad, toQuad, paints);
    }

    /// <summary>
    /// Each canvas's textures and their versions, for a texture that changes under the same quads changes the canvas too, with
    /// the quads that each covers there: a quad that takes its neighbour's texture moves only where one batch gives way to the next.
    /// </summary>
    void CollectLooks(UiDrawList list)
    {
        looks.Clear();
        var starts = list.CanvasStarts;
        foreach (ref readonly var batch in list.Batches)
        {
            var (from, to) = (batch.FirstQuad, batch.FirstQuad + batch.QuadCount);
            for (var i = 0; i < starts.Length && starts[i] < to; i++)
            {
                var (first, end) = (Math.Max(from, starts[i]), Math.Min(to, i + 1 < starts.Length ? starts[i + 1] : list.QuadCount));
                if (end > first) looks.Add((i, first, end, batch.Texture, batch.Texture?.Version ?? 0, batch.Material));
            }
        }
    }

    /// <summary>
    /// Whether a canvas drew what it drew last frame. One with a special shader, or with a texture that a camera draws into, never
    /// rests, for either may change with nothing in the list changing.
    /// </summary>
    bool IsAsBefore(UiDrawList list, int canvas, int from, int to)
    {
        if (canvas >= lastCanvases || lastStarts[canvas] != from || lastStarts[canvas + 1] != to)
            return false;
        if (!list.Vertices[(from * 4)..(to * 4)].SequenceEqual(last.AsSpan(from * 4, (to - from) * 4)))
            return false;
        var (mine, before) = (RangeOf(looks, canvas), RangeOf(lastLooks, canvas));
        if (mine.Count != before.Count)
            return false;
        for (var i = 0; i < mine.Count; i++)
        {
            var look = looks[mine.First + i];
            if (look.Material is not null || look.Texture is RenderTexture || look != lastLooks[before.First + i])
                return false;
        }

        return true;
    }

    static (int First, int Count) RangeOf(List<(int Canvas, int From, int To, Texture? Texture, int Version, Material? Material)> list, int canvas)
    {
        var first = 0;
        while (first < list.Count && list[first].Canvas < canvas) first++;
        var end = first;
        while (end < list.Count && list[end].Canvas == canvas) end++;
        return (first, end - first);
    }

    void Remember(UiDrawList list)
    {
        var wanted = list.Vertices;
        var starts = list.CanvasStarts;
        if (last.Length < wanted.Length) last = new UiVertex[wanted.Length * 3 / 2];
        wanted.CopyTo(last);
        if (lastStarts.Length < starts.Length + 1) lastStarts = new int[starts.Length * 3 / 2 + 2];
        starts.CopyTo(lastStarts);
        lastStarts[starts.Length] = list.QuadCount;
        lastCanvases = starts.Length;
        lastLooks.Clear();
        lastLooks.AddRange(looks);
    }

    /// <summary>The run of canvases at rest with the most quads.</summary>
    (int First, int End, int FromQuad, int ToQuad) LongestRest(ReadOnlySpan<int> starts, int canvases, int quads)
    {
        (int, int, int, int) best = default;
        for (var first = 0; first < canvases;)
        {
            var end = first;
            while (end < canvases && restingFor[end] >= FramesAtRest) end++;
            if (end == first)
            {
                first++;
                continue;
            }

            var (from, to) = (starts[first], end < canvases ? starts[end] : quads);
            if (to - from > best.Item4 - best.Item3) best = (first, end, from, to);
            first = end;
        }

        return best;
    }

    /// <summary>
    /// Fills <paramref name="overlay"/> with rectangles that cover every quad of <paramref name="corners"/>, in whole tiles of the
    /// screen, and do not overlap: so a picture that holds those quads can be laid over them with each pixel blended once.
    /// </summary>
    public void Cover(ReadOnlySpan<UiVertex> corners, int width, int height, List<UiVertex> overlay)
    {
        MarkTiles(corners, width, height);
        BuildOverlay(width, height, overlay);
    }

    void MarkTiles(ReadOnlySpan<UiVertex> corners, int width, int height)
    {
        var (columns, rows) = ((width + Tile - 1) / Tile, (height + Tile - 1) / Tile);
        if (tiles.Length != columns * rows) tiles = new bool[columns * rows];
        else Array.Clear(tiles);
        for (var i = 0; i + 3 < corners.Length; i += 4)
        {
            var min = Vector2.Min(Vector2.Min(corners[i].Position, corners[i + 1].Position), Vector2.Min(corners[i + 2].Position, corners[i + 3].Position));
            var max = Vector2.Max(Vector2.Max(corners[i].Position, corners[i + 1].Position), Vector2.Max(corners[i + 2].Position, corners[i + 3].Position));
            var (left, bottom) = (Math.Max(0, (int)MathF.Floor(min.X) / Tile), Math.Max(0, (int)MathF.Floor(min.Y) / Tile));
            var (right, top) = (Math.Min(columns, ((int)MathF.Ceiling(max.X) + Tile - 1) / Tile), Math.Min(rows, ((int)MathF.Ceiling(max.Y) + Tile - 1) / Tile));
            for (var row = bottom; row < top && left < right; row++)
                Array.Fill(tiles, true, row * columns + left, right - left);
        }
    }

    /// <summary>Joins the marked tiles into rectangles that do not overlap: runs along each row, and runs alike in rows above one another.</summary>
    void BuildOverlay(int width, int height, List<UiVertex> overlay)
    {
        var (columns, rows) = ((width + Tile - 1) / Tile, (height + Tile - 1) / Tile);
        overlay.Clear();
        open.Clear();
        for (var row = 0; row <= rows; row++)
        {
            still.Clear();
            for (var column = 0; row < rows && column < columns;)
            {
                if (!tiles[row * columns + column])
                {
                    column++;
                    continue;
                }

                var from = column;
                while (column < columns && tiles[row * columns + column]) column++;
                var match = open.Count - 1;
                while (match >= 0 && (open[match].From, open[match].To) != (from, column)) match--;
                still.Add(match < 0 ? (from, column, row) : open[match]);
                if (match >= 0) open.RemoveAt(match);
            }

            foreach (var (from, to, bottom) in open) AddRectangle(overlay, new Vector2(width, height), from * Tile, bottom * Tile, to * Tile, row * Tile);
            open.Clear();
            open.AddRange(still);
        }
    }

    static void AddRectangle(List<UiVertex> overlay, Vector2 size, int left, int bottom, int right, int top)
    {
        var (min, max) = (new Vector2(left, bottom), Vector2.Min(new Vector2(right, top), size));
        static UiVertex Corner(Vector2 size, float x, float y) => new(new Vector2(x, y), new Vector2(x, y) / size, uint.MaxValue);
        overlay.Add(Corner(size, min.X, min.Y));
        overlay.Add(Corner(size, min.X, max.Y));
        overlay.Add(Corner(size, max.X, max.Y));
        overlay.Add(Corner(size, max.X, min.Y));
    }
}
