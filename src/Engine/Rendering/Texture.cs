using System.Runtime.InteropServices;
using SkiaSharp;

namespace Chimetown.Engine;

/// <summary>A picture in memory, with row 0 at the bottom and straight alpha. Edits show after <see cref="Apply"/>.</summary>
public class Texture(int width, int height) : Asset
{
    const int LargestSide = 8192;

    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public PackedColor[] Pixels { get; private set; } = new PackedColor[width * height];

    /// <summary>Blends neighbouring pixels; off for pixel art.</summary>
    public bool Smooth { get; set; } = true;

    public bool Repeats { get; set; }

    /// <summary>Rises with each <see cref="Apply"/>, so that the renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    volatile bool finished;

    /// <summary>
    /// Set by <see cref="Finish"/>: the pixels will change no more, so the renderer may let them go once the card holds them,
    /// and then keeps the card's copy for good.
    /// </summary>
    public bool IsFinished => finished;

    /// <summary>True once <see cref="ReleasePixels"/> has left only the card's copy; the pixels can be neither read nor painted.</summary>
    public bool PixelsReleased { get; private set; }

    /// <summary>
    /// Set for a texture that is edited only by <see cref="Write"/> and <see cref="Fill"/>, as the atlases are: once the card holds
    /// it, the renderer lets the pixels go as it does a finished texture's, and later edits reach the card's copy as patches.
    /// Otherwise each page of an atlas is kept twice, and every glyph or sign added sends the whole page again.
    /// </summary>
    public bool TakesPatches { get; init; }

    /// <summary>Edits made since the pixels were let go, oldest first, for the renderer to send on.</summary>
    readonly List<TexturePatch> patches = [];

    /// <summary>
    /// Textures with patches waiting, so that the renderer sends them on soon even if it does not draw them: a sign painted for a
    /// street out of sight would otherwise wait in memory until someone looks.
    /// </summary>
    static readonly System.Collections.Concurrent.ConcurrentQueue<Texture> patched = [];

    /// <summary>Whether edits wait for the card; only a <see cref="TakesPatches"/> texture whose pixels were let go has any.</summary>
    public bool HasPatches
    {
        get
        {
            lock (patches) return patches.Count > 0;
        }
    }

    public PackedColor this[int x, int y]
    {
        get => Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];
        set
        {
            if ((uint)x < Width && (uint)y < Height) Pixels[y * Width + x] = value;
        }
    }

    /// <summary>Paints a new texture. The canvas has its origin at the top left, as the picture is seen.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using SKBitmap bitmap = new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKCanvas canvas = new(bitmap);
        canvas.Clear(SKColors.Transparent);
        paint(canvas);
        Texture texture = new(0, 0);
        texture.Take(bitmap);
        texture.SpreadEdges();
        return texture;
    }

    /// <summary>A new square texture whose every pixel is worked out from its place, which runs over 0..1 from the bottom left.</summary>
    public static Texture Compute(string name, int side, Func<Vector2, Color> colourAt)
    {
        Texture texture = new(side, side) { Name = name };
        for (var i = 0; i < texture.Pixels.Length; i++) texture.Pixels[i] = colourAt(new Vector2(i % side + .5f, i / side + .5f) / side);
        return texture;
    }

    /// <summary>
    /// Marks the pixels as edited, so that the renderer sends them again. Once a <see cref="TakesPatches"/> texture's pixels are
    /// gone, its edits travel as patches instead, and this does nothing.
    /// </summary>
    public void Apply()
    {
        lock (patches)
        {
            if (!PixelsReleased) Version++;
        }
    }

    /// <summary>
    /// Replaces a block of pixels, given row by row from the bottom, and applies it. Where the pixels are gone, the block waits
    /// for the renderer as a patch of the card's copy.
    /// </summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<PackedColor> block)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(block.Length, width * height);
        if (x < 0 || y < 0 || width < 0 || height < 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(block), $"A block of {width} x {height} at ({x}, {y}) is not inside {Name}.");
        lock (patches)
        {
            if (PixelsReleased)
            {
                Patch(new(x, y, width, height, block.ToArray()));
                return;
            }

            for (var row = 0; row < height; row++) block.Slice(row * width, width).CopyTo(Pixels.AsSpan((y + row) * Width + x, width));
            Version++;
        }
    }

    /// <summary>Sets every pixel to one colour, and applies it; where the pixels are gone, patches still waiting are dropped.</summary>
    public void Fill(PackedColor colour)
    {
        lock (patches)
        {
            if (!PixelsReleased)
            {
                Pixels.AsSpan().Fill(colour);
                Version++;
                return;
            }

            // A page that is not drawn again for a while would otherwise hold a whole page of one colour until it is.
            patches.Clear();
            Patch(new(0, 0, Width, Height, [colour]));
        }
    }

    void Patch(TexturePatch patch)
    {
        if (patches.Count == 0) patched.Enqueue(this);
        patches.Add(patch);
    }

    /// <summary>A texture that has had patches since the renderer last asked; it may have none left by now.</summary>
    public static bool TryTakePatched(out Texture texture) => patched.TryDequeue(out texture!);

    /// <summary>Hands the renderer the patches made since it last asked, oldest first.</summary>
    public List<TexturePatch> TakePatches()
    {
        lock (patches)
        {
            List<TexturePatch> taken = [.. patches];
            patches.Clear();
            return taken;
        }
    }

    /// <summary>Promises that the pixels, as last applied, are final. Call it after the last <see cref="Apply"/>.</summary>
    public void Finish() => finished = true;

    /// <summary>
    /// Lets the pixels of a finished texture, or of one that <see cref="TakesPatches"/>, go after the card has taken them. Only the
    /// renderer calls this.
    /// </summary>
    public void ReleasePixels()
    {
        if (!TryReleasePixels(Version))
            throw new InvalidOperationException($"{Name}'s pixels may still change; only a finished texture lets them go.");
    }

    /// <summary>
    /// <see cref="ReleasePixels"/>, unless the pixels were edited after the card took those of <paramref name="uploaded"/>: an
    /// edit on another thread in between would otherwise be lost.
    /// </summary>
    public bool TryReleasePixels(int uploaded)
    {
        lock (patches)
        {
            if (!finished && !TakesPatches || Version != uploaded) return false;
            (Pixels, PixelsReleased) = ([], true);
            return true;
        }
    }

    /// <summary>Lends clear pixels the colour of a painted one nearby, so that blending between the two leaves no dark fringe.</summary>
    public void SpreadEdges()
    {
        const int Reach = 4;
        for (var y = 0; y < Height; y++) Sweep(y * Width, 1, Width);
        for (var y = 0; y < Height; y++) Sweep(y * Width + Width - 1, -1, Width);
        for (var x = 0; x < Width; x++) Sweep(x, Width, Height);
        for (var x = 0; x < Width; x++) Sweep(x + (Height - 1) * Width, -Width, Height);

        void Sweep(int at, int step, int count)
        {
            var (carried, left) = (default(PackedColor), 0);
            for (; count > 0; count--, at += step)
            {
                if (Pixels[at] != default) (carried, left) = (Pixels[at] with { A = 0 }, Reach);
                else if (left-- > 0) Pixels[at] = carried;
            }
        }
    }

    /// <summary>Changes the size and clears the picture.</summary>
    public void Resize(int width, int height) => Resize(width, height, new PackedColor[width * height]);

    /// <summary>Changes the size and clears the picture, in storage of that size that nothing else uses any more.</summary>
    internal void Resize(int width, int height, PackedColor[] storage)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(storage.Length, width * height);
        Array.Clear(storage);
        (Width, Height, Pixels) = (width, height, storage);
        Apply();
    }

    /// <summary>Replaces picture and size with those of an image file. Leaves both alone if the bytes are no image.</summary>
    public bool TryDecode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width > LargestSide || codec.Info.Height > LargestSide) return false;
        using SKBitmap bitmap = new(Layout(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success) return false;
        Take(bitmap);
        return true;
    }

    public byte[] EncodePng()
    {
        using var bitmap = ToBitmap();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>A copy for drawing with, top row first. The caller disposes of it.</summary>
    public SKBitmap ToBitmap()
    {
        SKBitmap bitmap = new(Layout(Width, Height));
        var rows = MemoryMarshal.Cast<byte, PackedColor>(bitmap.GetPixelSpan());
        for (var y = 0; y < Height; y++) Pixels.AsSpan(y * Width, Width).CopyTo(rows[((Height - 1 - y) * Width)..]);
        return bitmap;
    }

    unsafe void Take(SKBitmap bitmap)
    {
        Resize(bitmap.Width, bitmap.Height);
        using var source = bitmap.PeekPixels();
        fixed (PackedColor* pixels = Pixels)
        {
            for (var y = 0; y < Height; y++) source.ReadPixels(Layout(Width, 1), (nint)(pixels + y * Width), Width * 4, 0, Height - 1 - y);
        }
    }

    static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}

/// <summary>
/// A block of pixels, row by row from the bottom, to be written into the card's copy of a texture at (X, Y); a single pixel
/// stands for a block all of that colour.
/// </summary>
public sealed record TexturePatch(int X, int Y, int Width, int Height, PackedColor[] Pixels)
{
    /// <summary>The block's pixels, each of them, however the patch holds them.</summary>
    public PackedColor[] Block()
    {
        if (Pixels.Length == Width * Height) return Pixels;
        var block = new PackedColor[Width * Height];
        block.AsSpan().Fill(Pixels[0]);
        return block;
    }
}
