using SkiaSharp;

namespace Chimetown.Content.Modelling;

/// <summary>A painted picture on a page of the shared atlas, so that all the signs and labels in view draw with one material.</summary>
public sealed record Painting(Texture Page, Rect Uv)
{
    const int PageSide = 1024;

    /// <summary>Pixels repeated round each picture, so that smoothing never pulls in its neighbour.</summary>
    const int Margin = 4;

    /// <summary>
    /// Each picture, and so each margin, starts on a multiple of this many pixels, so that the page's mipmap cuts a picture into
    /// the same squares wherever it lands, down to the level whose squares are as wide as the margin. Pictures are shelved in
    /// whatever order the town's pieces happen to be drawn; unaligned, a sign came out crisp in one run and soft in the next.
    /// </summary>
    const int Alignment = Margin;

    /// <summary>
    /// Pages still taking pictures; an older one is finished, and takes no more. Every page keeps its pixels only on the card once
    /// drawn, new pictures reaching it as patches, so an open page costs no more than a finished one: a day's walk through the
    /// town fills ten pages and more. Four stay open, so that short pictures still fill the ends of the older pages' shelves;
    /// with two, pages were finished with a half to a fifth of them empty.
    /// </summary>
    const int OpenPages = 4;

    static readonly Dictionary<string, Painting> painted = [];
    static readonly List<Shelf> shelves = [];
    static readonly List<Texture> openPages = [];
    static int pageUsed;

    /// <summary>Paints a picture once for each key. The canvas starts clear, with its origin at the top left; keep it small.</summary>
    public static Painting Paint(string key, int width, int height, Action<SKCanvas> paint)
    {
        lock (painted)
        {
            return painted.TryGetValue(key, out var picture) ? picture : painted[key] = Shelve(Texture.Paint(width, height, paint));
        }
    }

    /// <summary>
    /// Text fitted to a board of the proportions given. A board twice as tall as wide is written downward; '\n' breaks lines.
    /// </summary>
    public static Painting Lettering(string text, Xy size, Color ink, Color? board = null)
    {
        const float PixelsPerLine = 56, LongestSide = 640;
        var lines = size.Y > size.X * 1.9f && !text.Contains('\n') ? [.. text.Select(letter => letter.ToString())] : text.Split('\n');
        var density = MathF.Min(PixelsPerLine * lines.Length / size.Y, LongestSide / MathF.Max(size.X, size.Y));
        var (width, height) = ((int)MathF.Ceiling(size.X * density), (int)MathF.Ceiling(size.Y * density));
        return Paint($"{text} {width}x{height} {ink} {board}", width, height, canvas =>
        {
            // A nearly clear wash of the ink keeps smoothing from darkening the edges of bare letters.
            using var ground = Brush(board ?? ink.WithAlpha(.1f));
            canvas.DrawPaint(ground);
            var pitch = height * .92f / lines.Length;
            for (var i = 0; i < lines.Length; i++)
            {
                Write(canvas, lines[i], (width / 2f, height * .04f + pitch * (i + .5f)), pitch * .8f, ink, width * .9f);
            }
        });
    }

    /// <summary>Writes a line of bold text about its centre, smaller if it would be wider than <paramref name="widest"/>.</summary>
    public static void Write(SKCanvas canvas, string text, Xy centre, float size, Color ink, float widest = float.MaxValue)
    {
        using SKFont font = new(SignFace.Value, size);
        font.Size *= MathF.Min(1, widest / MathF.Max(1, font.MeasureText(text)));
        using var brush = Brush(ink);
        canvas.DrawText(text, centre.X, centre.Y + font.Size * .38f, SKTextAlign.Center, font, brush);
    }

    /// <summary>How wide <see cref="Write"/> makes a line at a size, in pixels.</summary>
    public static float WidthOf(string text, float size)
    {
        using SKFont font = new(SignFace.Value, size);
        return font.MeasureText(text);
    }

    /// <summary>A smooth-edged fill, or a line of the width given.</summary>
    public static SKPaint Brush(Color colour, float lineWidth = 0)
    {
        PackedColor packed = colour;
        return new SKPaint
        {
            Color = new SKColor(packed.R, packed.G, packed.B, packed.A), IsAntialias = true,
            IsStroke = lineWidth > 0, StrokeWidth = lineWidth, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
    }

    static readonly Lazy<SKTypeface> SignFace = new(() =>
        SKFontManager.Default.MatchCharacter("Noto Sans CJK SC", SKFontStyle.Bold, ["zh-Hans"], '镇') ?? SKTypeface.Default);

    static Painting Shelve(Texture image)
    {
        var (width, height) = (Aligned(image.Width + 2 * Margin), Aligned(image.Height + 2 * Margin));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(width, height), PageSide, nameof(image));
        var shelf = shelves.Find(s => s.Height >= height && s.Height <= height * 1.3f && s.Used + width <= PageSide) ?? NewShelf(height);
        var (left, bottom) = (shelf.Used + Margin, shelf.Bottom + Margin);
        shelf.Used += width;
        var (blockWidth, blockHeight) = (image.Width + 2 * Margin, image.Height + 2 * Margin);
        var block = new PackedColor[blockWidth * blockHeight];
        for (var y = 0; y < blockHeight; y++)
        {
            for (var x = 0; x < blockWidth; x++) block[y * blockWidth + x] = image[x - Margin, y - Margin];
        }

        shelf.Page.Write(left - Margin, bottom - Margin, blockWidth, blockHeight, block);
        const float Pixel = 1f / PageSide;
        return new Painting(shelf.Page, new Rect(left * Pixel, bottom * Pixel, image.Width * Pixel, image.Height * Pixel));
    }

    static int Aligned(int pixels) => (pixels + Alignment - 1) / Alignment * Alignment;

    static Shelf NewShelf(int height)
    {
        if (openPages.Count == 0 || pageUsed + height > PageSide)
        {
            pageUsed = 0;
            openPages.Add(new Texture(PageSide, PageSide) { Name = "Pictures", TakesPatches = true });
            if (openPages.Count > OpenPages) FinishPage(openPages[0]);
        }

        shelves.Add(new Shelf(openPages[^1], pageUsed, height));
        pageUsed += height;
        return shelves[^1];
    }

    static void FinishPage(Texture page)
    {
        openPages.Remove(page);
        shelves.RemoveAll(shelf => shelf.Page == page);
        page.Finish();
    }

    sealed record Shelf(Texture Page, int Bottom, int Height)
    {
        public int Used { get; set; }
    }
}
