using SkiaSharp;

namespace Chimetown.Content.Modelling;

/// <summary>
/// A pale repeating picture that multiplies a colour, laid on at true size whatever the shape: <c>Palette.Oak.With(Pattern.Planks)</c>.
/// Each pattern a model uses costs it one more mesh, so they are for floors, walls and roofs.
/// </summary>
/// <param name="cast">Casts it on from one direction instead of fitting it to each face, which suits ground and rounded shapes.</param>
public sealed class Pattern(string name, float metres, Action<SKCanvas> draw, Func<Vector3, Vector2>? cast = null)
{
    const int Side = 256;

    public static readonly Pattern Planks = new("Planks", 2.4f, c => Courses(c, 2, 16, joint: .84f, spread: .07f, gap: 1.2f));
    public static readonly Pattern Bricks = new("Bricks", 2, c => Courses(c, 6, 16, joint: .8f, spread: .11f, gap: 2));
    public static readonly Pattern Stonework = new("Stonework", 4, c => Courses(c, 4, 8, joint: .76f, spread: .13f, gap: 2.5f, round: 7));
    public static readonly Pattern Paving = new("Paving", 3.2f, c => Courses(c, 4, 8, joint: .87f, spread: .06f, gap: 1.8f));
    public static readonly Pattern Tiles = new("Tiles", 2.4f, c => Courses(c, 8, 8, joint: .85f, spread: .03f, gap: 1.8f, stagger: 0));
    public static readonly Pattern Siding = new("Siding", 2, c => Courses(c, 0, 8, joint: .87f, spread: .015f, gap: 3));
    public static readonly Pattern Ribs = new("Ribs", 2.4f, c => Courses(Turned(c), 0, 8, joint: .82f, spread: .02f, gap: 5));
    public static readonly Pattern Tatami = new("Tatami", 3.6f, c => Courses(c, 2, 4, joint: .55f, spread: .06f, gap: 4));
    public static readonly Pattern Checks = new("Checks", 1, DrawChecks);
    public static readonly Pattern RoofTiles = new("RoofTiles", 2.8f, DrawRoofTiles);

    /// <summary>Fine mottling for asphalt, sand and gravel.</summary>
    public static readonly Pattern Grit = new("Grit", 7, c => Mottle(c, blades: false), p => p.XZ);

    public static readonly Pattern Lawn = new("Lawn", 9, c => Mottle(c, blades: true), p => p.XZ);
    public static readonly Pattern Leaves = new("Leaves", 2.6f, DrawLeaves, p => new(p.X + p.Z, p.Y * 1.3f + (p.X - p.Z) * .4f));

    readonly Lazy<Texture> texture = new(() =>
    {
        var painted = Texture.Paint(Side, Side, draw);
        (painted.Name, painted.Repeats) = (name, true);

        // A pattern never changes once painted: the card's copy is all that need be kept.
        painted.Finish();
        return painted;
    });

    public Texture Texture => texture.Value;

    /// <summary>Runs level along a wall or roof and up its slope; on a floor, along x and z. A cast one goes by the placed point.</summary>
    public Vector2 Uv(Vector3 position, Vector3 normal, Vector3 placed)
    {
        if (cast is not null) return cast(placed) / metres;
        if (MathF.Abs(normal.Y) > .995f) return position.XZ / metres;
        var along = Vector3.Cross(normal, Vector3.Up).Normalized;
        return new Vector2(Vector3.Dot(position, along), Vector3.Dot(position, Vector3.Cross(along, normal))) / metres;
    }

    static SKPaint Tone(float value, float alpha = 1) =>
        Painting.Brush(new Color(value, value, MathF.Min(1, value + (1 - value) * .15f), alpha));

    static SKCanvas Turned(SKCanvas canvas)
    {
        canvas.RotateDegrees(90, Side / 2f, Side / 2f);
        return canvas;
    }

    // Rows of blocks, each a little different; with no columns, unbroken boards.
    static void Courses(SKCanvas canvas, int columns, int rows, float joint, float spread, float gap, float stagger = .5f, float round = 0)
    {
        var (width, height) = (columns == 0 ? Side * 3f : (float)Side / columns, (float)Side / rows);
        using var mortar = Tone(joint);
        canvas.DrawPaint(mortar);
        for (var row = 0; row < rows; row++)
        {
            for (var column = -1; column <= columns; column++)
            {
                var left = columns == 0 ? -Side : (column + row % 2 * stagger) * width;
                using var block = Tone(1 - spread * Maths.Hash(columns == 0 ? 0 : Maths.Wrap(column, columns), row));
                canvas.DrawRoundRect(left + gap / 2, row * height + gap / 2, width - gap, height - gap, round, round, block);
            }
        }
    }

    static void DrawChecks(SKCanvas canvas)
    {
        using var dark = Tone(.76f);
        canvas.Clear(SKColors.White);
        canvas.DrawRect(0, 0, Side / 2f, Side / 2f, dark);
        canvas.DrawRect(Side / 2f, Side / 2f, Side / 2f, Side / 2f, dark);
    }

    // Drawn from the eave upward, so that each row's rounded lip lies over the row below.
    static void DrawRoofTiles(SKCanvas canvas)
    {
        const int Count = 8;
        const float Tile = (float)Side / Count;
        using var shade = Tone(.74f);
        canvas.DrawPaint(shade);
        for (var row = Count; row >= -1; row--)
        {
            for (var column = 0; column < Count; column++)
            {
                using var tile = Tone(1 - .08f * Maths.Hash(column, Maths.Wrap(row, Count)));
                canvas.DrawRoundRect(column * Tile, (row - .5f) * Tile + 4, Tile, Tile * 1.5f, 10, 8, shade);
                canvas.DrawRoundRect(column * Tile + 1, (row - .5f) * Tile, Tile - 2, Tile * 1.5f, 10, 8, tile);
            }
        }
    }

    static void DrawLeaves(SKCanvas canvas)
    {
        using var depths = Tone(.86f);
        canvas.DrawPaint(depths);
        Variety variety = new(3);
        for (var i = 0; i < 700; i++)
        {
            var (x, y) = (variety.Range(0, Side), variety.Range(0, Side));
            using var leaf = Tone(variety.Range(.86f, 1.03f));
            for (var copy = 0; copy < 9; copy++)
            {
                canvas.DrawOval(x + (copy % 3 - 1) * Side, y + (copy / 3 - 1) * Side, 5 + i % 4, 8 - i % 4, leaf);
            }
        }
    }

    static void Mottle(SKCanvas canvas, bool blades)
    {
        using SKPaint ground = Tone(.965f), dark = Tone(.88f, .16f), light = Tone(1, .3f), speck = Tone(blades ? .86f : .9f), glint = Tone(1);
        canvas.DrawPaint(ground);
        Variety variety = new(blades ? 1 : 2);
        for (var i = 0; i < 420; i++)
        {
            var (at, size) = (new Vector2(variety.Range(0, Side), variety.Range(0, Side)), variety.Range(.5f, 1));
            for (var copy = 0; copy < 9; copy++)
            {
                var (x, y) = (at.X + (copy % 3 - 1) * Side, at.Y + (copy / 3 - 1) * Side);
                if (i < 60) canvas.DrawOval(x, y, size * 34, size * 24, i % 2 == 0 ? dark : light);
                else canvas.DrawOval(x, y, size * 1.1f, size * (blades ? 2.6f : 1.1f), i % 3 == 0 ? glint : speck);
            }
        }
    }
}
