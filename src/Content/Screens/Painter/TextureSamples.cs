/*
 * Draws small pictures in code on a canvas of 32 by 32 pixels, with y running downwards. All pairs
 * each name with a function, so nothing is painted until that function is called, and each call
 * paints afresh. The picture methods pass a ground colour and a drawing step to Draw, which
 * prepares the canvas and brush and finishes the texture. Within a step, order matters: the
 * colours are opaque, so later shapes cover earlier ones.
 */
using SkiaSharp;

namespace Chimetown.Content.Screens;

/// <summary>
/// Twelve small pixel pictures of the kind players paint: the gallery's first textures, and the painter sheet's samples. Each is
/// drawn without smoothing, so every pixel is one colour, as the painter's own are.
/// </summary>
public static class TextureSamples
{
    /// <summary>
    /// The picture methods are private, so a new one can be reached from outside only once it has
    /// an entry here.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<Texture> Make)> All =
    [
        ("小花", Flower), ("小鱼", Fish), ("猫脸", CatFace), ("星星", Star), ("砖墙", Brick), ("木纹", Wood),
        ("波浪", Wave), ("灯笼", Lantern), ("苹果", Apple), ("云朵", Cloud), ("草地", Grass), ("格子布", Gingham),
    ];

    static Texture Draw(uint ground, Action<SKCanvas, SKPaint> paint)
    {
        var texture = Texture.Paint(32, 32, canvas =>
        {
            canvas.Clear(Sk(ground));
            using SKPaint brush = new() { IsAntialias = false, Style = SKPaintStyle.Fill };
            paint(canvas, brush);
        });
        texture.Smooth = false;
        // Forces full opacity on each pixel, and has to come before Apply so that the change is
        // part of what is applied.
        for (var i = 0; i < texture.Pixels.Length; i++) texture.Pixels[i] = texture.Pixels[i] with { A = 255 };
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The byte casts drop the higher bits: 0xF48FB1 gives F4, 8F and B1. Anything above the low 24
    /// bits is ignored, and the colour is opaque.
    /// </summary>
    static SKColor Sk(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    static void Disc(SKCanvas canvas, SKPaint brush, uint colour, float x, float y, float r)
    {
        brush.Color = Sk(colour);
        canvas.DrawCircle(x, y, r, brush);
    }

    static void Box(SKCanvas canvas, SKPaint brush, uint colour, float x, float y, float w, float h)
    {
        brush.Color = Sk(colour);
        canvas.DrawRect(x, y, w, h, brush);
    }

    /// <summary>
    /// Needs at least one point, since an empty list throws at points[0]. The outline closes
    /// itself, so the first point need not be repeated.
    /// </summary>
    static void Shape(SKCanvas canvas, SKPaint brush, uint colour, params (float x, float y)[] points)
    {
        using SKPathBuilder builder = new();
        builder.MoveTo(points[0].x, points[0].y);
        foreach (var (x, y) in points[1..]) builder.LineTo(x, y);
        builder.Close();
        using var path = builder.Detach();
        brush.Color = Sk(colour);
        canvas.DrawPath(path, brush);
    }

    static Texture Flower() => Draw(0xBFE6F5, static (c, b) =>
    {
        Box(c, b, 0x4C9A48, 15, 16, 2, 16);
        Shape(c, b, 0x6CBF5A, (17, 24), (25, 19), (22, 26));
        for (var i = 0; i < 5; i++)
        {
            // Subtracting a quarter turn puts the first petal straight up, at (16, 6), and the
            // rest follow 72 degrees apart.
            var angle = MathF.Tau * i / 5 - MathF.PI / 2;
            Disc(c, b, 0xF48FB1, 16 + MathF.Cos(angle) * 6, 12 + MathF.Sin(angle) * 6, 4.2f);
        }

        Disc(c, b, 0xFFD54F, 16, 12, 3.5f);
    });

    static Texture Fish() => Draw(0x3A8FD0, static (c, b) =>
    {
        Disc(c, b, 0x9FD3F5, 6, 8, 1.5f);
        Disc(c, b, 0x9FD3F5, 9, 4, 1);
        Shape(c, b, 0xF08A3C, (22, 16), (30, 9), (30, 23));
        // Ovals have no helper, so the brush must be coloured by hand; otherwise the body would
        // keep the tail's colour from the call before.
        b.Color = Sk(0xF6A04D);
        c.DrawOval(14, 16, 10, 6.5f, b);
        Shape(c, b, 0xE5732A, (11, 10), (17, 7), (18, 11));
        Disc(c, b, 0xFFFFFF, 9, 15, 2);
        Disc(c, b, 0x2B2B3A, 9, 15, 1);
    });

    static Texture CatFace() => Draw(0xFCE4D0, static (c, b) =>
    {
        // The face is mirrored about x = 16, so paired x values add up to 32, as 5 and 27 do. The
        // ears come first so that the head covers their bases.
        Shape(c, b, 0x8E8A99, (5, 14), (8, 3), (14, 9));
        Shape(c, b, 0x8E8A99, (27, 14), (24, 3), (18, 9));
        Shape(c, b, 0xF3A6B8, (7, 11), (8, 6), (11, 9));
        Shape(c, b, 0xF3A6B8, (25, 11), (24, 6), (21, 9));
        Disc(c, b, 0x8E8A99, 16, 18, 11);
        Disc(c, b, 0xFFFFFF, 16, 22, 5);
        Disc(c, b, 0x3C3A48, 11, 16, 2);
        Disc(c, b, 0x3C3A48, 21, 16, 2);
        Shape(c, b, 0xF07C97, (14, 20), (18, 20), (16, 22));
        Box(c, b, 0x3C3A48, 3, 20, 6, 1);
        Box(c, b, 0x3C3A48, 23, 20, 6, 1);
    });

    static Texture Star() => Draw(0x2E3A78, static (c, b) =>
    {
        List<(float, float)> points = [];
        for (var i = 0; i < 10; i++)
        {
            // Even points lie 14 from the centre and odd ones 6, which makes five tips, the first
            // at (16, 3).
            var (angle, r) = (MathF.Tau * i / 10 - MathF.PI / 2, i % 2 == 0 ? 14f : 6f);
            points.Add((16 + MathF.Cos(angle) * r, 17 + MathF.Sin(angle) * r));
        }

        Shape(c, b, 0xFFD54F, [.. points]);
        Disc(c, b, 0xFFFFFF, 5, 5, 1);
        Disc(c, b, 0xFFFFFF, 27, 27, 1);
        Disc(c, b, 0xFFF3B0, 27, 6, 1);
    });

    static Texture Brick() => Draw(0xD9CFC1, static (c, b) =>
    {
        for (var row = 0; row < 4; row++)
        {
            // Starting at -1 fills the left edge of the shifted rows: in row 1 that brick begins
            // at x = -8 and its right half shows. The ground colour is left as mortar, 1 pixel
            // wide.
            for (var col = -1; col < 3; col++)
            {
                var x = col * 16 + (row % 2 == 0 ? 0 : 8);
                Box(c, b, (row + col) % 3 == 0 ? 0xB5523Bu : 0xC4633Fu, x + 1, row * 8 + 1, 15, 7);
            }
        }
    });

    static Texture Wood() => Draw(0xC98E52, static (c, b) =>
    {
        for (var x = 0; x < 32; x++)
        {
            for (var y = 0; y < 32; y++)
            {
                // Grain lines repeat about every 7 pixels across, and the inner sine sways them by
                // up to 2.5. At y = 0, x = 2 gives about 0.97 and a dark pixel, x = 5 about -0.98
                // and a light one.
                var ring = MathF.Sin((x + MathF.Sin(y * .35f) * 2.5f) * .9f);
                if (ring > .55f) Box(c, b, 0xA8703D, x, y, 1, 1);
                else if (ring < -.8f) Box(c, b, 0xDCA66B, x, y, 1, 1);
            }
        }

        b.Color = Sk(0x8A5A30);
        c.DrawOval(22, 12, 2.5f, 3.5f, b);
    });

    static Texture Wave() => Draw(0x2F7FC1, static (c, b) =>
    {
        for (var band = 0; band < 4; band++)
        {
            for (var x = 0; x < 32; x++)
            {
                // One wave is 16 pixels long, so two fit across. Rounding keeps the line on whole
                // pixels: in band 0 it runs between y = 2 and y = 6.
                var y = band * 8 + 4 + MathF.Round(MathF.Sin(x * MathF.Tau / 16) * 2);
                Box(c, b, 0xEAF6FF, x, y, 1, 1);
                Box(c, b, 0x5AA5DE, x, y + 1, 1, 2);
            }
        }
    });

    static Texture Lantern() => Draw(0xFFF3D6, static (c, b) =>
    {
        Box(c, b, 0x6B4B2E, 15, 0, 2, 5);
        b.Color = Sk(0xD8382F);
        c.DrawOval(16, 16, 11, 10, b);
        Box(c, b, 0xE7B53C, 9, 5, 14, 3);
        Box(c, b, 0xE7B53C, 9, 24, 14, 3);
        Box(c, b, 0xF25E4C, 11, 8, 1, 16);
        Box(c, b, 0xF25E4C, 20, 8, 1, 16);
        Box(c, b, 0xE7B53C, 15, 27, 2, 4);
        Box(c, b, 0xD8382F, 14, 30, 4, 2);
    });

    static Texture Apple() => Draw(0xF7F1E3, static (c, b) =>
    {
        Disc(c, b, 0xD93A36, 12, 18, 9);
        Disc(c, b, 0xD93A36, 20, 18, 9);
        Box(c, b, 0x6B4B2E, 15, 4, 2, 6);
        Shape(c, b, 0x5CB04A, (17, 7), (25, 3), (23, 9));
        Disc(c, b, 0xF28B82, 10, 14, 2);
    });

    static Texture Cloud() => Draw(0x8FCBF0, static (c, b) =>
    {
        Disc(c, b, 0xFFFFFF, 10, 18, 6);
        Disc(c, b, 0xFFFFFF, 17, 14, 8);
        Disc(c, b, 0xFFFFFF, 24, 18, 6);
        // Fills the gaps under the three discs and gives the cloud a flat base at y = 24, level
        // with the outer two.
        Box(c, b, 0xFFFFFF, 10, 18, 14, 6);
        Disc(c, b, 0xFFE082, 5, 5, 3);
    });

    static Texture Grass() => Draw(0x6DBE58, static (c, b) =>
    {
        for (var i = 0; i < 9; i++)
        {
            var x = i * 4 - 1 + i % 2 * 2;
            // Multiplication and remainder run left to right, so i = 3 gives 21 % 20 = 1 and y =
            // 7. This scatters the blades the same way each time.
            var y = 6 + i * 7 % 20;
            Shape(c, b, 0x4E9E41, (x, y + 6), (x + 1.5f, y), (x + 3, y + 6));
        }

        Disc(c, b, 0xFFF176, 24, 26, 1.5f);
        Disc(c, b, 0xFFFFFF, 8, 27, 1.5f);
    });

    static Texture Gingham() => Draw(0xFFFFFF, static (c, b) =>
    {
        for (var i = 0; i < 4; i++)
        {
            Box(c, b, 0xF6B4C3, i * 8, 0, 4, 32);
            Box(c, b, 0xF6B4C3, 0, i * 8, 32, 4);
        }

        // Opaque stripes do not darken where they cross, so the crossings are painted over in a
        // deeper pink.
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 4; j++) Box(c, b, 0xE8839B, i * 8, j * 8, 4, 4);
    });
}
