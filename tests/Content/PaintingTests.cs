using Chimetown.Content.Modelling;
using SkiaSharp;

namespace Chimetown.Tests;

public class PaintingTests
{
    /// <summary>A small picture with no regular pattern, so that squares cut from it at another offset average differently.</summary>
    static void Speckle(SKCanvas canvas)
    {
        for (var y = 0; y < 10; y++)
        {
            for (var x = 0; x < 14; x++)
            {
                var shade = (byte)((x * 7 + y * 13 + x * y) % 5 * 60);
                using var brush = new SKPaint { Color = new SKColor(shade, (byte)(255 - shade), 90) };
                canvas.DrawRect(x, y, 1, 1, brush);
            }
        }
    }

    /// <summary>The picture as the page's mipmap holds it at a level: each texel the mean of a square of the page's pixels.</summary>
    static float[] AtLevel(Painting picture, int level)
    {
        const int PageSide = 1024;
        var side = 1 << level;
        var (left, bottom) = ((int)(picture.Uv.Min.X * PageSide), (int)(picture.Uv.Min.Y * PageSide));
        var (right, top) = (left + (int)(picture.Uv.Size.X * PageSide) - 1, bottom + (int)(picture.Uv.Size.Y * PageSide) - 1);
        List<float> texels = [];
        for (var ty = bottom / side; ty <= top / side; ty++)
        {
            for (var tx = left / side; tx <= right / side; tx++)
            {
                float sum = 0;
                for (var i = 0; i < side * side; i++)
                {
                    var pixel = picture.Page[tx * side + i % side, ty * side + i / side];
                    sum += pixel.R + pixel.G * 256f;
                }

                texels.Add(sum / (side * side));
            }
        }

        return [.. texels];
    }

    [Fact]
    public void APictureLooksTheSameWhateverWasShelvedBeforeIt()
    {
        // Pictures are shelved in whatever order the town happens to be drawn; narrow ones in between move the next along.
        List<Painting> copies = [];
        for (var gap = 1; gap <= 4; gap++)
        {
            Painting.Paint($"gap {gap} before a speckle", gap, 10, canvas => canvas.Clear(SKColors.Gray));
            copies.Add(Painting.Paint($"speckle after a gap of {gap}", 14, 10, Speckle));
        }

        foreach (var level in (int[])[1, 2])
        {
            var first = AtLevel(copies[0], level);
            Assert.All(copies, copy => Assert.Equal(first, AtLevel(copy, level)));
        }
    }

    [Fact]
    public void OnlyTheNewestPagesTakePicturesAndTheRestAreFinished()
    {
        // Each of these fills a page of its own, so the first is four pages behind by the last.
        var pages = Enumerable.Range(0, 5).Select(i => Painting.Paint($"page-sized {i}", 1000, 1000, Speckle).Page).ToList();
        Assert.Equal(5, pages.Distinct().Count());
        Assert.True(pages[0].IsFinished);

        // Narrow pictures that would have fitted beside the first go on a page still open, never on a finished one.
        for (var i = 0; i < 3; i++) Assert.False(Painting.Paint($"narrow {i}", 6, 990, Speckle).Page.IsFinished);

        pages[0].ReleasePixels();
        Assert.True(pages[0].PixelsReleased);
        Assert.Throws<InvalidOperationException>(new Texture(2, 2).ReleasePixels);
    }
}
