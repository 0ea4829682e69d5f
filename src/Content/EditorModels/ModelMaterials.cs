/*
 * Paints small square pictures with SkiaSharp and offers them to the asset registry as the icons
 * and materials of the model editor. Register walks the game's table of icon and material paths,
 * finds the painter, shader and alpha in looks by the last part of the icon path, and registers
 * one factory for the picture and one for the material wearing it. The picture factory goes
 * through Picture, which lends the painter a canvas. The painters share helpers for brushes,
 * speckles and wrapping but keep no state between calls; their irregularity comes from a Variety
 * built on a fixed seed.
 */
using Chimetown.Content.Modelling;
using SkiaSharp;

namespace Chimetown.Content.EditorModels;

/// <summary>
/// The 22 surfaces a shape in the model editor can wear, each a picture in its own colours that covers a face once, and the same
/// picture as the surface's icon in the material window. Each is painted when first asked for.
/// </summary>
public static class ModelMaterials
{
    /// <summary>
    /// Width and height of a picture in pixels, and also the distance by which Wrapped shifts its
    /// copies. Some painters use fractions of it and others fixed pixel sizes, so a new value would
    /// change the proportions of marks to picture.
    /// </summary>
    const int Side = 128;

    /// <summary>
    /// Keyed by the last part of the icon path, so a key must match that spelling exactly, case
    /// included. Alpha goes to the material's colour and not into the picture; glass alone uses
    /// less than 1.
    /// </summary>
    static readonly Dictionary<string, (Action<SKCanvas> Paint, string Shader, float Alpha)> looks = new()
    {
        ["default"] = (Clay, Shaders.Toon, 1),
        ["asphalt"] = (Asphalt, Shaders.Toon, 1),
        ["BrickWall08_Bump"] = (c => Bricks(c, 0xB5543A, 0xE6DCCB, rows: 8, seed: 3), Shaders.Toon, 1),
        ["Carrera Marble"] = (Marble, Shaders.Toon, 1),
        ["CeramicTileRed02"] = (c => Tiles(c, 0xC8372D, 0xF3EEE6, cells: 4, gap: 5, seed: 5), Shaders.Toon, 1),
        ["Concrete10"] = (Concrete, Shaders.Toon, 1),
        ["CottonGray01"] = (Cotton, Shaders.Toon, 1),
        ["fire brick"] = (FireBrick, Shaders.Toon, 1),
        ["Grass Light Green"] = (Grass, Shaders.Toon, 1),
        ["Groundcover_Sand_Smooth"] = (Sand, Shaders.Toon, 1),
        ["redmozaik"] = (Mosaic, Shaders.Toon, 1),
        ["sto017_s"] = (Flagstones, Shaders.Toon, 1),
        ["uchikabe"] = (Plaster, Shaders.Toon, 1),
        ["Vegetation_Blur7"] = (Foliage, Shaders.Toon, 1),
        ["wal031_s"] = (c => Bricks(c, 0x9EA3A6, 0x6F7477, rows: 4, seed: 9), Shaders.Toon, 1),
        ["wal055_s"] = (Fieldstone, Shaders.Toon, 1),
        ["wall13_c"] = (Boards, Shaders.Toon, 1),
        ["woo006_s"] = (c => Planks(c, 0xD9A86A, 0xB98547, seed: 13), Shaders.Toon, 1),
        ["woo015_s"] = (c => Planks(c, 0x6B3F22, 0x4A2914, seed: 17), Shaders.Toon, 1),
        ["glass"] = (Glass, Shaders.SeeThrough, .45f),
        ["gloss"] = (Gloss, Shaders.Toon, 1),
        ["metal"] = (Metal, Shaders.Toon, 1),
    };

    /// <summary>
    /// Must run before an icon or material path from the table is asked for through Assets. The
    /// factories capture the loop's own variables, so each keeps its own key, painter and paths.
    /// </summary>
    public static void Register()
    {
        foreach (var (iconPath, materialPath) in GameDefine.MODEL_ICON_MATERIAL_PATH_DIC)
        {
            var key = Assets.LastPart(iconPath);
            // Looked up here and not inside the factories, so an icon path without an entry in
            // looks throws KeyNotFoundException during registration instead of when the picture is
            // wanted.
            var (paint, shader, alpha) = looks[key];
            Assets.Register(iconPath, () => Picture(key, paint));
            // The material fetches its texture by the icon path, so it depends on the registration
            // just above, and its look is changed by changing the painter.
            Assets.Register(materialPath, () => new Material(shader)
            {
                Name = Assets.LastPart(materialPath), Texture = Assets.Require<Texture>(iconPath), Color = new(1, 1, 1, alpha),
            });
        }
    }

    /// <summary>The names of the surfaces, in the window's order.</summary>
    public static IEnumerable<string> Names => looks.Keys;

    static Texture Picture(string key, Action<SKCanvas> paint)
    {
        // The painter has to cover the whole canvas itself, which is why each one starts with
        // Clear or with a rectangle of full size.
        var picture = Texture.Paint(Side, Side, paint);
        (picture.Name, picture.Repeats) = ("ModelMaterial/" + key, true);
        picture.Finish();
        return picture;
    }

    /// <summary>
    /// Callers that fill a shape leave line at 0, while those that draw strokes pass a width in
    /// pixels.
    /// </summary>
    static SKPaint Ink(uint rgb, float alpha = 1, float line = 0) => Painting.Brush(Color.Hex(rgb) with { A = alpha }, line);

    /// <summary>
    /// Mixes the colour with black: by = .18 asks for 18 percent black. Callers also pass values
    /// below 0, such as -.12, whose effect rests on how Color.Lerp treats a negative factor.
    /// </summary>
    static SKPaint Shade(uint rgb, float by, float alpha = 1) => Painting.Brush(Color.Lerp(Color.Hex(rgb), Color.Black, by) with { A = alpha });

    // Each mark is drawn nine times, a whole picture apart, so that the surface repeats without a seam.
    static void Wrapped(Action<float, float> draw)
    {
        // Copy 0 gives the offset (-128, -128), copy 4 gives (0, 0) and copy 8 gives (128, 128). A
        // dot at x = 127 thus also appears at x = -1, and its cut-off half shows at the left edge.
        // Random values must be drawn before the call, since values drawn inside would differ
        // between copies and break the match at the edges.
        for (var copy = 0; copy < 9; copy++) draw((copy % 3 - 1) * Side, (copy / 3 - 1) * Side);
    }

    /// <summary>
    /// The two colours may come in either order, as each dot takes a random mix between them. The
    /// radius lies between .4 and 1 times size, so size 1.1 gives dots of .44 to 1.1 pixels.
    /// </summary>
    static void Speckle(SKCanvas canvas, int seed, int count, uint light, uint dark, float size)
    {
        Variety variety = new(seed);
        for (var i = 0; i < count; i++)
        {
            // The order of the draws is part of the look: adding, removing or swapping one shifts
            // the values that all later dots get from the same seed.
            var (x, y, r) = (variety.Range(0, Side), variety.Range(0, Side), variety.Range(.4f, 1) * size);
            using var dot = Painting.Brush(Color.Lerp(Color.Hex(light), Color.Hex(dark), variety.Range(0, 1)));
            Wrapped((dx, dy) => canvas.DrawCircle(x + dx, y + dy, r, dot));
        }
    }

    static void Clay(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0xF2, 0xE6, 0xD4));
        // Both speckle colours lie close to the ground colour, so the surface stays almost plain.
        Speckle(canvas, 1, 60, 0xEDE0CC, 0xF7EEE1, 1.4f);
    }

    static void Asphalt(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0x4A, 0x4D, 0x52));
        Speckle(canvas, 2, 700, 0x3A3C40, 0x7C8086, 1.1f);
        // A second, sparse layer of pale grit, painted last so that the dense grain doesn't cover
        // it. It has its own seed, so its dots don't follow the positions of the first layer.
        Speckle(canvas, 4, 40, 0x9A9EA3, 0xB6BABF, .8f);
    }

    /// <summary>
    /// Clears to the mortar colour and leaves it showing between the bricks. Rows should be even:
    /// the last row is then shifted and the first is not, so the bond carries on where the picture
    /// repeats, and rows / 2 bricks fit exactly across.
    /// </summary>
    static void Bricks(SKCanvas canvas, uint brick, uint mortar, int rows, int seed)
    {
        canvas.Clear(ToSk(mortar));
        Variety variety = new(seed);
        var height = (float)Side / rows;
        var width = height * 2;
        const float Gap = 2.5f;
        for (var row = 0; row < rows; row++)
        {
            // Evaluated from left to right, this is 0 for even rows and half a brick for odd ones.
            // With 8 rows a brick cell is 16 high and 32 wide, so odd rows move by 16.
            var shift = row % 2 * width / 2;
            // Starts one brick left of the picture so that a shifted row has no hole at its left
            // edge: with 8 rows its first brick spans -16 to 16.
            for (var x = -width; x < Side; x += width)
            {
                using var face = Shade(brick, variety.Range(-.12f, .18f));
                // Half the gap is taken from each side of the cell, so neighbours stand a full gap
                // apart and the outer half gaps join up across a repeat.
                canvas.DrawRect(x + shift + (Gap / 2), (row * height) + (Gap / 2), width - Gap, height - Gap, face);
            }
        }
    }

    static void FireBrick(SKCanvas canvas)
    {
        Bricks(canvas, 0xE0B57A, 0xCFC4B2, rows: 6, seed: 7);
        // Laid over the finished wall, so the burnt spots fall on mortar as well as on brick.
        Speckle(canvas, 8, 160, 0x8A5A2E, 0xB07A44, .9f);
    }

    /// <summary>
    /// Works like Bricks but on a square grid without a shift. With 4 cells and a gap of 5, a cell
    /// is 32 pixels and a tile 27, with 2.5 pixels of grout on each side.
    /// </summary>
    static void Tiles(SKCanvas canvas, uint tile, uint grout, int cells, float gap, int seed)
    {
        canvas.Clear(ToSk(grout));
        Variety variety = new(seed);
        var size = (float)Side / cells;
        for (var row = 0; row < cells; row++)
        {
            for (var column = 0; column < cells; column++)
            {
                using var face = Shade(tile, variety.Range(-.08f, .12f));
                var rect = SKRect.Create((column * size) + (gap / 2), (row * size) + (gap / 2), size - gap, size - gap);
                canvas.DrawRoundRect(rect, 2, 2, face);
                // A pale bar near the tile's top left corner, 3 pixels high and 35 percent of the
                // tile's width, about 9.5 pixels for a tile of 27.
                using var shine = Ink(0xFFFFFF, .25f);
                canvas.DrawRect(rect.Left + 3, rect.Top + 3, rect.Width * .35f, 3, shine);
            }
        }
    }

    static void Mosaic(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0xEE, 0xE4, 0xD8));
        Variety variety = new(11);
        const int Cells = 10;
        // The cast matters, because 128 / 10 in whole numbers would be 12 and leave 8 pixels bare
        // at the far edges. As a float the cell is 12.8, and the inset of 1.2 leaves a chip of
        // 10.4.
        const float Size = (float)Side / Cells;
        for (var row = 0; row < Cells; row++)
        {
            for (var column = 0; column < Cells; column++)
            {
                using var face = Painting.Brush(Color.Hex(variety.Pick<uint>(0xC62E2E, 0xE0523F, 0xA31F2A, 0xE97A5F, 0x8E1A22)));
                canvas.DrawRoundRect(SKRect.Create((column * Size) + 1.2f, (row * Size) + 1.2f, Size - 2.4f, Size - 2.4f), 1.5f, 1.5f, face);
            }
        }
    }

    static void Marble(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0xF6, 0xF5, 0xF2));
        Variety variety = new(21);
        for (var vein = 0; vein < 9; vein++)
        {
            // Veins 0, 3 and 6 are darker, and the other six are pale.
            using var line = Painting.Brush(Color.Hex(vein % 3 == 0 ? 0x8E939Au : 0xBFC3C8u) with { A = .8f }, variety.Range(.6f, 2.2f));
            using var builder = new SKPathBuilder();
            var (x, y) = (variety.Range(0, Side), -10f);
            builder.MoveTo(x, y);
            // The vein wanders down from 10 pixels above the picture to at least 10 below it, so
            // its ends are cut by the edge and never show. Each step goes down by at least 8,
            // which guarantees that the loop ends.
            while (y < Side + 10)
            {
                (x, y) = (x + variety.Range(-18, 22), y + variety.Range(8, 22));
                builder.LineTo(x, y);
            }

            // Detach hands over the finished path, so it comes after the last LineTo; the one path
            // then serves all the copies.
            using var path = builder.Detach();
            Wrapped((dx, _) =>
            {
                // The canvas is moved instead of the path. Save and Restore keep the shifts from
                // adding up between copies.
                canvas.Save();
                canvas.Translate(dx, 0);
                canvas.DrawPath(path, line);
                canvas.Restore();
            });
        }
    }

    static void Concrete(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0xA9, 0xAA, 0xA6));
        Speckle(canvas, 31, 500, 0x9C9D99, 0xBDBEBA, 1.3f);
        Speckle(canvas, 33, 30, 0x6E6F6C, 0x7E7F7B, 1.2f);
        using var seam = Ink(0x8C8D89, 1, 1.2f);
        // At half height, the joint keeps clear of the tie holes, whose rows lie at 32 and 96.
        canvas.DrawLine(0, Side / 2f, Side, Side / 2f, seam);

        // The tie holes that cast concrete keeps from its moulds.
        using var hole = Ink(0x6A6B68);
        using var rim = Ink(0xC4C5C1, 1, 1);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(.25f, .25f), (.75f, .25f), (.25f, .75f), (.75f, .75f)])
        {
            // A filled hole of radius 4 with a paler ring at 5.5 around it, which reads as a worn
            // edge.
            canvas.DrawCircle(x * Side, y * Side, 4, hole);
            canvas.DrawCircle(x * Side, y * Side, 5.5f, rim);
        }
    }

    static void Cotton(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0x8E, 0x94, 0x9E));
        using var warp = Ink(0xC2C7CE, .9f);
        using var weft = Ink(0x6C727C, .8f);
        // Warp and weft are painted in turn so that they cross over and under. The weft of step 0
        // is painted before the warp of step 6, which therefore lies over it, while the weft of
        // step 6 lies over both warps so far. Two separate loops would put one set wholly on top.
        for (var i = 0; i < Side; i += 6)
        {
            canvas.DrawRect(i, 0, 3, Side, warp);
            canvas.DrawRect(0, i + 2, Side, 2, weft);
        }

        // A stitched hem round the cloth.
        using var stitch = Ink(0xF2F2F2, .9f, 1.6f);
        // Five pixels of thread and four of gap. The effect belongs to the brush, so it must be
        // set before the rectangle is drawn.
        stitch.PathEffect = SKPathEffect.CreateDash([5, 4], 0);
        canvas.DrawRect(7, 7, Side - 14, Side - 14, stitch);
    }

    static void Grass(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0x8C, 0xCF, 0x5E));
        Variety variety = new(41);
        for (var i = 0; i < 420; i++)
        {
            // The point is the root of the blade. Canvas y grows downwards, so the tip is at y -
            // tall, up to 9 pixels higher, and a blade rooted near the top edge continues at the
            // bottom through Wrapped.
            var (x, y, lean, tall) = (variety.Range(0, Side), variety.Range(0, Side), variety.Range(-3, 3), variety.Range(4, 9));
            using var blade = Painting.Brush(Color.Lerp(Color.Hex(0x5FAE3A), Color.Hex(0xB7E68A), variety.Range(0, 1)), 1.3f);
            Wrapped((dx, dy) => canvas.DrawLine(x + dx, y + dy, x + dx + lean, y + dy - tall, blade));
        }
    }

    static void Sand(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0xF0, 0xDE, 0xB0));
        Speckle(canvas, 51, 900, 0xD7BE88, 0xF5E6C2, .8f);
        using var ripple = Ink(0xC9AE76, .8f, 2);
        for (var y = 8f; y < Side; y += 16)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(0, y);
            // The sine makes two full waves across the picture, so the height at x = 128 equals
            // that at x = 0 and the ripple meets itself when repeated. The loop includes x = Side,
            // or the last 8 pixels would stay empty.
            for (var x = 0; x <= Side; x += 8) builder.LineTo(x, y + (3 * MathF.Sin(x * MathF.Tau / Side * 2)));
            using var path = builder.Detach();
            canvas.DrawPath(path, ripple);
        }
    }

    static void Flagstones(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0x5F, 0x61, 0x60));
        Variety variety = new(61);
        // Each corner is drawn in from its cell by 2 to 7 pixels, so stones never touch, joints
        // are 4 to 14 pixels wide at the corners, and no stone crosses the picture's edge or needs
        // Wrapped.
        const int Cells = 3;
        const float Size = (float)Side / Cells;
        for (var row = 0; row < Cells; row++)
        {
            for (var column = 0; column < Cells; column++)
            {
                var (x, y) = (column * Size, row * Size);
                using var builder = new SKPathBuilder();
                // The corners go round in order, top left, top right, bottom right, bottom left;
                // another order would make the outline cross itself.
                builder.MoveTo(x + variety.Range(2, 7), y + variety.Range(2, 7));
                builder.LineTo(x + Size - variety.Range(2, 7), y + variety.Range(2, 7));
                builder.LineTo(x + Size - variety.Range(2, 7), y + Size - variety.Range(2, 7));
                builder.LineTo(x + variety.Range(2, 7), y + Size - variety.Range(2, 7));
                builder.Close();
                using var stone = builder.Detach();
                using var face = Painting.Brush(Color.Lerp(Color.Hex(0x9C9A92), Color.Hex(0xC2BEB2), variety.Range(0, 1)));
                canvas.DrawPath(stone, face);
            }
        }

        Speckle(canvas, 63, 200, 0x8A887F, 0xB0ADA3, .9f);
    }

    static void Plaster(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0xB8, 0x86, 0x4E));
        Speckle(canvas, 71, 500, 0xA87A44, 0xC99A62, 1.4f);
        Variety variety = new(73);
        for (var i = 0; i < 110; i++)
        {
            var (x, y, angle) = (variety.Range(0, Side), variety.Range(0, Side), variety.Range(0, MathF.Tau));
            using var straw = Ink(0xF0D890, .9f, 1.1f);
            // The end of the straw relative to its start: 6 pixels long in any direction. It is
            // worked out once, so that all copies lie parallel.
            var (ex, ey) = (MathF.Cos(angle) * 6, MathF.Sin(angle) * 6);
            Wrapped((dx, dy) => canvas.DrawLine(x + dx, y + dy, x + dx + ex, y + dy + ey, straw));
        }
    }

    static void Foliage(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0x3E, 0x6E, 0x35));
        Variety variety = new(81);
        for (var i = 0; i < 90; i++)
        {
            var (x, y, r) = (variety.Range(0, Side), variety.Range(0, Side), variety.Range(5, 13));
            using var leaf = Painting.Brush(Color.Lerp(Color.Hex(0x2F5A2A), Color.Hex(0x7DAA4E), variety.Range(0, 1)) with { A = .7f });
            // The blur spreads a leaf beyond its radius, which makes the wrapping matter even for
            // leaves that end just inside the edge.
            leaf.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            Wrapped((dx, dy) => canvas.DrawCircle(x + dx, y + dy, r, leaf));
        }
    }

    static void Fieldstone(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0x8A, 0x7C, 0x6A));
        Variety variety = new(91);
        for (var i = 0; i < 34; i++)
        {
            var (x, y, w, h) = (variety.Range(0, Side), variety.Range(0, Side), variety.Range(12, 22), variety.Range(9, 16));
            using var shadow = Ink(0x5E5244, .9f);
            using var stone = Painting.Brush(Color.Lerp(Color.Hex(0xA99C88), Color.Hex(0xD2C7B3), variety.Range(0, 1)));
            // Shadow and stone are painted as a pair within each copy, so a later stone and its
            // shadow lie over earlier stones. The sizes are halved because DrawOval takes radii.
            Wrapped((dx, dy) =>
            {
                canvas.DrawOval(x + dx + 1, y + dy + 1.5f, w / 2, h / 2, shadow);
                canvas.DrawOval(x + dx, y + dy, w / 2, h / 2, stone);
            });
        }
    }

    static void Boards(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0xF4, 0xF1, 0xE8));
        using var groove = Ink(0xC9C3B4, 1, 1.6f);
        using var light = Ink(0xFFFFFF, .8f, 1);
        for (var x = 0f; x < Side; x += Side / 6f)
        {
            canvas.DrawLine(x + 1, 0, x + 1, Side, groove);
            canvas.DrawLine(x + 3, 0, x + 3, Side, light);
        }
    }

    static void Planks(SKCanvas canvas, uint wood, uint grain, int seed)
    {
        canvas.Clear(ToSk(wood));
        Variety variety = new(seed);
        // Hides the method of the same name inside this method; here it is the number of planks,
        // each 32 pixels wide.
        const int Boards = 4;
        const float Width = (float)Side / Boards;
        for (var board = 0; board < Boards; board++)
        {
            using var face = Shade(wood, variety.Range(-.08f, .1f));
            canvas.DrawRect(board * Width, 0, Width, Side, face);
            for (var line = 0; line < 6; line++)
            {
                using var stroke = Ink(grain, variety.Range(.4f, .8f), variety.Range(.6f, 1.4f));
                // The line starts 3 to 29 pixels into the plank and sways by at most 3, so the
                // grain stays on its own plank. As in Sand the sine makes two full waves, here
                // from top to bottom, so the grain meets itself vertically.
                var x = (board * Width) + variety.Range(3, Width - 3);
                var wave = variety.Range(1, 3);
                using var builder = new SKPathBuilder();
                builder.MoveTo(x, 0);
                for (var y = 0; y <= Side; y += 8) builder.LineTo(x + (wave * MathF.Sin(y * MathF.Tau / Side * 2)), y);
                using var path = builder.Detach();
                canvas.DrawPath(path, stroke);
            }

            // Painted after the grain so that the joint stays a clean edge over it.
            using var joint = Shade(grain, .3f);
            canvas.DrawRect(board * Width, 0, 1.5f, Side, joint);
            // Kept 10 pixels from top and bottom, so the ring, 5 pixels tall each way from its
            // centre, isn't cut by the edge.
            var knot = variety.Range(10, Side - 10);
            using var ring = Ink(grain, .9f, 1.2f);
            canvas.DrawOval((board * Width) + (Width / 2), knot, 3, 5, ring);
        }
    }

    /// <summary>
    /// The ground is opaque; the glass looks clear through its shader and the alpha in looks.
    /// </summary>
    static void Glass(SKCanvas canvas)
    {
        canvas.Clear(new SKColor(0xC8, 0xE8, 0xF6));
        using var streak = Ink(0xFFFFFF, .85f, 7);
        canvas.DrawLine(18, Side - 10, Side - 40, 14, streak);
        using var thin = Ink(0xFFFFFF, .7f, 3);
        canvas.DrawLine(40, Side - 6, Side - 18, 30, thin);
        // A stroke 4 wide centred 2 pixels in covers exactly the outer 4 pixels, and comes last so
        // that it crops the streaks.
        using var frame = Ink(0x8FC3DC, 1, 4);
        canvas.DrawRect(2, 2, Side - 4, Side - 4, frame);
    }

    static void Gloss(SKCanvas canvas)
    {
        using var ground = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, Side), [new SKColor(0xF0, 0x4C, 0x5C), new SKColor(0xB0, 0x1E, 0x34)], SKShaderTileMode.Clamp),
        };
        // The gradient fills the whole canvas, so no Clear is needed. It runs from light red at
        // the top to dark red at the bottom.
        canvas.DrawRect(0, 0, Side, Side, ground);
        using var sheen = Ink(0xFFFFFF, .55f);
        sheen.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        canvas.DrawOval(Side * .35f, Side * .28f, Side * .26f, Side * .1f, sheen);
        using var spark = Ink(0xFFFFFF, .9f);
        canvas.DrawCircle(Side * .24f, Side * .24f, 4, spark);
    }

    static void Metal(SKCanvas canvas)
    {
        using var ground = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new(0, 0), new(Side, Side), [new SKColor(0xB8, 0xBE, 0xC6), new SKColor(0xE6, 0xEA, 0xEE), new SKColor(0x9A, 0xA1, 0xAA)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, Side, Side, ground);
        Variety variety = new(101);
        for (var y = 0f; y < Side; y += 1.5f)
        {
            using var brush = Ink(variety.Chance(.5f) ? 0xFFFFFFu : 0x7C848Eu, variety.Range(.05f, .25f), .8f);
            canvas.DrawLine(0, y, Side, y, brush);
        }
    }

    /// <summary>
    /// Each byte cast keeps the low eight bits: 0xB5543A becomes B5, 54 and 3A. The colour is
    /// opaque.
    /// </summary>
    static SKColor ToSk(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
