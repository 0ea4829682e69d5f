using SkiaSharp;

namespace Chimetown.Engine;

/// <summary>A small picture kept in the atlas.</summary>
/// <param name="Page">The texture that holds it.</param>
/// <param name="Uv">Where in the texture.</param>
/// <param name="Size">In texels.</param>
/// <param name="Offset">From a glyph's pen position to the picture's lower-left corner, in texels.</param>
readonly record struct Stamp(Texture Page, Rect Uv, Vector2 Size, Vector2 Offset = default);

/// <summary>
/// Glyphs, icons and rounded corners, drawn at the exact pixel size they are shown at and packed into shared pages,
/// so that a whole screen is sharp and takes a handful of batches.
/// </summary>
static class UiAtlas
{
    public const int LargestStamp = 1000;
    const int PageSize = 1024;
    const int PageLimit = 6;

    static readonly Dictionary<(object Source, long Variant), Stamp> Stamps = [];
    static readonly List<Page> Pages = [];
    static int current;

    public static bool TryGet(object source, long variant, out Stamp stamp) => Stamps.TryGetValue((source, variant), out stamp);

    /// <summary>Draws a stamp, on a canvas with y down, and keeps it.</summary>
    public static Stamp Add(object source, long variant, int width, int height, Action<SKCanvas> draw, Vector2 offset = default)
    {
        width = Math.Clamp(width, 1, LargestStamp);
        height = Math.Clamp(height, 1, LargestStamp);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            draw(canvas);
        }

        int x, y;
        while (!PageAt(current).TryReserve(width, height, out x, out y))
            current++;
        Pages[current].Write(bitmap, x, y);
        var uv = new Rect((float)x / PageSize, (float)y / PageSize, (float)width / PageSize, (float)height / PageSize);
        return Stamps[(source, variant)] = new Stamp(Pages[current].Texture, uv, new Vector2(width, height), offset);
    }

    /// <summary>Starts afresh once resizing or scaling has filled the pages with sizes nobody shows any more.</summary>
    public static void BeginFrame()
    {
        if (current < PageLimit)
            return;
        Stamps.Clear();
        current = 0;
        foreach (var page in Pages)
            page.Empty();
    }

    public static void EndFrame()
    {
        foreach (var page in Pages)
            page.Publish();
    }

    static Page PageAt(int index)
    {
        if (index == Pages.Count)
            Pages.Add(new Page());
        return Pages[index];
    }

    /// <summary>One texture, filled shelf by shelf.</summary>
    sealed class Page
    {
        const int Gutter = 2;
        const int ShelfStep = 8;

        // White rather than black, so that filtering leaves no dark fringe.
        static readonly PackedColor Blank = new(255, 255, 255, 0);

        readonly List<(int Y, int Height, int Used)> shelves = [];
        int top;
        bool changed;

        public Page() => Empty();

        public Texture Texture { get; } = new(PageSize, PageSize) { Name = "UI atlas", TakesPatches = true };

        public void Empty()
        {
            shelves.Clear();
            top = Gutter;
            Texture.Fill(Blank);
        }

        public bool TryReserve(int width, int height, out int x, out int y)
        {
            var shelfHeight = (height + Gutter + ShelfStep - 1) / ShelfStep * ShelfStep;

            // The least tall shelf with room, up to a step or a quarter taller than the stamp needs. Kept to shelves of their own
            // height alone, the glyphs of a dozen sizes filled a page to the top with shelves a third to a half used.
            var (index, tallest) = (-1, Math.Max(shelfHeight + ShelfStep, shelfHeight * 5 / 4));
            for (var i = 0; i < shelves.Count; i++)
            {
                var shelf = shelves[i];
                if (shelf.Height >= shelfHeight && shelf.Height <= tallest && shelf.Used + width + Gutter <= PageSize
                    && (index < 0 || shelf.Height < shelves[index].Height))
                    index = i;
            }

            if (index < 0 && top + shelfHeight <= PageSize)
            {
                index = shelves.Count;
                shelves.Add((top, shelfHeight, Gutter));
                top += shelfHeight;
            }

            (x, y) = (0, 0);
            if (index < 0)
                return false;
            var (bottom, shelfTall, used) = shelves[index];
            shelves[index] = (bottom, shelfTall, used + width + Gutter);
            (x, y) = (used, bottom);
            return true;
        }

        public void Write(SKBitmap bitmap, int x, int y)
        {
            var source = bitmap.GetPixelSpan();
            var (width, height) = (bitmap.Width, bitmap.Height);
            var block = new PackedColor[width * height];
            for (var row = 0; row < height; row++)
            {
                for (var column = 0; column < width; column++)
                    block[(height - 1 - row) * width + column] = Straighten(source.Slice((row * width + column) * 4, 4));
            }

            Texture.Write(x, y, width, height, block);
            changed = true;
        }

        public void Publish()
        {
            if (changed)
                Texture.Apply();
            changed = false;
        }

        static PackedColor Straighten(ReadOnlySpan<byte> texel) => texel[3] == 0
            ? Blank
            : new PackedColor((byte)(texel[0] * 255 / texel[3]), (byte)(texel[1] * 255 / texel[3]), (byte)(texel[2] * 255 / texel[3]), texel[3]);
    }
}
