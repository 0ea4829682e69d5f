/*
 * Draws the school's pictures in code, each through Painting.Paint with a name, a size and a
 * callback that paints on the canvas. Shapes are laid from back to front, so the order of calls
 * decides what stays visible. Nearly all of them go through Box, which Dot also uses for circles.
 * Books and Map scatter their shapes with a seeded Variety, while the others work out places and
 * colours from loop indices. Each read of a property calls Painting.Paint again.
 */
using Chimetown.Content.Modelling;
using SkiaSharp;

namespace Chimetown.Content.Props;

/// <summary>The small pictures on the school's walls, shelves and screens.</summary>
public static class SchoolPaintings
{
    /// <summary>
    /// Artwork wraps its number by this. Keep it even: Artwork also picks colours by whether the
    /// number is odd, so with a count of 5, numbers 0 and 5 would share a name but differ in looks.
    /// A new picture also needs its own arm in the switch there.
    /// </summary>
    public const int ArtworkCount = 4;

    public static Painting Crest => Painting.Paint("School crest", 320, 320, c =>
    {
        // Shrinks the drawing space to 128 units a side, since 320 / 2.5 is 128, which puts the
        // middle at x 64.
        c.Scale(2.5f);
        // SinPi and CosPi count in half turns, so .4 is 72 degrees and five petals close the ring.
        // The cosine is subtracted because y grows downwards, which puts the first petal at the
        // top, at (64, 32).
        for (var i = 0; i < 5; i++) Dot(c, Palette.Rose, 64 + 34 * float.SinPi(i * .4f), 66 - 34 * float.CosPi(i * .4f), 27);
        Dot(c, Palette.White, 64, 66, 39);
        Dot(c, Palette.Navy, 64, 66, 35);
        // Both amber dots come before the gold, which covers part of each so that they only peep
        // out below and above it.
        Dot(c, Palette.Amber, 64, 84, 6);
        Dot(c, Palette.Amber, 64, 43, 4);
        Box(c, Palette.Gold, 49, 44, 30, 38, 15);
        // Squares off the lower sides of the box before it, whose corner radius of 15 rounds both
        // ends, so that only the top stays domed.
        Box(c, Palette.Gold, 49, 62, 30, 16);
        Box(c, Palette.Gold, 43, 74, 42, 8, 4);
        Box(c, Palette.Cream, 54, 53, 3, 15, 1.5f);
    });

    public static Painting Notices => Painting.Paint("School notices", 256, 136, c =>
    {
        string[] titles = ["课程表", "社团招新", "运动会", "值日表", "读书周", "文化节", "失物招领", "菜单"];
        Color[] papers = [Palette.White, Palette.Lemon, Palette.Ice, Palette.Blossom, Palette.Mint];
        Box(c, Palette.Earth, 0, 0, 256, 136);
        foreach (var (i, title) in titles.Index())
        {
            // Integer division picks the row, four papers to each, and i % 3 lowers some by 2 or 4
            // so that they hang unevenly. Paper 5 lands at (70, 74).
            var (x, y) = (8 + i % 4 * 62, 5 + i / 4 * 65 + i % 3 * 2);
            Box(c, papers[i % 5], x, y, 54, 57);
            Painting.Write(c, title, (x + 27, y + 15), 13, Palette.Navy, 50);
            // Odd papers get short lines, ending at x + 25, to leave room for the dot that starts
            // at x + 29.
            for (var line = 0; line < 4; line++) Box(c, Palette.Grey, x + 7, y + 27 + line * 7, i % 2 == 0 ? 40 : 18, 2);
            if (i % 2 == 1) Dot(c, Palette.Assorted[i % 6], x + 39, y + 40, 10);
            Dot(c, Palette.Red, x + 27, y + 3, 2.5f);
        }
    });

    public static Painting Books => Painting.Paint("School books", 160, 172, c =>
    {
        Variety variety = new(4);
        Box(c, Palette.Walnut, 0, 0, 160, 172);
        for (var shelf = 1; shelf <= 4; shelf++)
        {
            // The width is set in the body before the step reads it. Now and then a gap of 9
            // replaces the usual .8, as if a book were missing.
            for (float x = 1, width; x < 152; x += width + (variety.Chance(.08f) ? 9 : .8f))
            {
                var height = variety.Range(26, 37);
                width = variety.Range(5, 10);
                // Books stand on the line at shelf * 43, so the height is taken off it; the fourth
                // line is the picture's bottom edge, 172.
                Box(c, variety.Pick(Palette.Coral, Palette.Denim, Palette.Teal, Palette.Amber, Palette.Cream, Palette.Crimson), x,
                    shelf * 43 - height, width, height);
                Box(c, Palette.Paper, x + 1, shelf * 43 - height + 5, width - 2, 4);
            }
        }
    });

    public static Painting Shoes => Painting.Paint("School shoes", 256, 116, c =>
    {
        Box(c, Palette.Birch, 0, 0, 256, 116);
        for (var i = 0; i < 32; i++)
        {
            var (x, y) = (2 + i % 8 * 32, 2 + i / 8 * 29);
            Box(c, Palette.Brown, x, y, 28, 23, 2);
            Box(c, Palette.White, x + 9, y + 24, 10, 3);
            // The test on i never changes within the loop, so pigeonholes 3, 10, 17, 24 and 31
            // stay empty.
            for (var shoe = 0; shoe < 2 && i % 7 != 3; shoe++)
            {
                Box(c, i % 5 == 1 ? Palette.Chocolate : Palette.White, x + 4 + shoe * 11, y + 12, 9, 11, 4);
                Box(c, i % 3 == 0 ? Palette.Blue : Palette.Red, x + 4 + shoe * 11, y + 20, 9, 3);
            }
        }
    });

    public static Painting Jars => Painting.Paint("School jars", 128, 80, c =>
    {
        Box(c, Palette.Glass, 0, 0, 128, 80);
        for (var i = 0; i < 21; i++)
        {
            // The remainder applies to i * 7, giving heights from 11 to 19: jar 1 is 18 tall and
            // jar 2 is 16. With its lid, the tallest still fits under the shelf above.
            var (x, foot, height) = (4 + i % 7 * 18, 24 + i / 7 * 27, 11 + i * 7 % 9);
            Box(c, i % 3 == 0 ? Palette.White : Palette.Assorted[i % 6].Lightened(.25f), x, foot - height, 12, height, 3);
            Box(c, Palette.Slate, x + 3, foot - height - 2, 6, 3);
            // Each piece is 20 wide but the jars stand 18 apart, so the pieces overlap into one
            // unbroken shelf.
            Box(c, Palette.Ivory, x - 4, foot, 20, 3);
        }
    });

    public static Painting Desktop => Painting.Paint("School desktop", 64, 40, c =>
    {
        Box(c, Palette.Sky, 0, 0, 64, 40);
        Dot(c, Palette.Lavender, 54, 40, 20);
        Box(c, Palette.White, 16, 6, 34, 24, 2);
        Box(c, Palette.Coral, 16, 6, 34, 5, 2);
        for (var i = 0; i < 3; i++)
        {
            Box(c, Palette.Assorted[i + 1], 4, 5 + i * 10, 6, 6, 1);
            Box(c, Palette.Grey, 20, 15 + i * 5, 26 - i * 6, 2);
        }
    });

    public static Painting Keys => Painting.Paint("School piano keys", 224, 24, c =>
    {
        Box(c, Palette.White, 0, 0, 224, 24);
        for (var i = 1; i < 28; i++)
        {
            Box(c, Palette.Grey, i * 8, 0, .8f, 24);
            if (i % 7 is not (0 or 3)) Box(c, Palette.Black, i * 8 - 2, 0, 5, 15);
        }
    });

    public static Painting ChalkDoodle => Painting.Paint("School chalk cat", 64, 64, c =>
    {
        using var chalk = Painting.Brush(Palette.White, 2.5f);
        Box(c, Palette.White.WithAlpha(.1f), 0, 0, 64, 64);
        c.DrawOval(32, 38, 22, 17, chalk);
        // Mirrors each stroke about x 32. The cast gives the literal the type that foreach needs.
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            c.DrawLine(32 + side * 19, 28, 32 + side * 19, 10, chalk);
            c.DrawLine(32 + side * 19, 10, 32 + side * 6, 21, chalk);
            c.DrawLine(32, 42, 32 + side * 5, 46, chalk);
            Dot(c, Palette.White, 32 + side * 9, 35, 2.5f);
            Dot(c, Palette.Pink, 32 + side * 14, 43, 3);
        }
    });

    public static Painting Map => Painting.Paint("School map", 160, 100, c =>
    {
        Variety variety = new(8);
        Box(c, Palette.Sky, 0, 0, 160, 100);
        (int X, int Y, Color Colour)[] lands =
            [(32, 30, Palette.Lime), (44, 68, Palette.Amber), (104, 30, Palette.Peach), (84, 58, Palette.Lemon), (134, 74, Palette.Pink)];
        foreach (var (x, y, colour) in lands)
        {
            // Nine overlapping dots make up one land with a ragged coast.
            for (var i = 0; i < 9; i++) Dot(c, colour, x + variety.Range(-15, 15), y + variety.Range(-11, 11), variety.Range(4, 9));
        }
    });

    public static Painting Elements => Painting.Paint("School elements", 148, 64, c =>
    {
        Box(c, Palette.White, 0, 0, 148, 64);
        for (var i = 0; i < 18 * 7; i++)
        {
            var (column, row) = (i % 18, i / 18);
            // The top row keeps only its two end columns, and the next two rows leave out columns
            // 2 to 11, as in the periodic table.
            var isGap = row == 0 ? column is > 0 and < 17 : row < 3 && column is > 1 and < 12;
            if (!isGap) Box(c, Palette.Assorted[(column + 2) / 4], 2 + column * 8, 4 + row * 8, 7, 7);
        }
    });

    public static Painting EyeChart => Painting.Paint("School eye chart", 64, 112, c =>
    {
        Box(c, Palette.White, 0, 0, 64, 112);
        string[] rows = ["E", "山 E", "E 彐 山", "彐 山 E 彐", "E 彐 山 E 山"];
        // The square term draws the lines closer as the letters shrink: heights run 18, 43.4,
        // 65.6, 84.6 and 100.4, and sizes fall from 28 to about 9.3.
        foreach (var (i, row) in rows.Index()) Painting.Write(c, row, (32, 18 + i * 27 - i * i * 1.6f), 28f / (1 + i * .5f), Palette.Black);
    });

    /// <summary>A pupil's painting: hills, the sea, a blossom tree or a sunset.</summary>
    public static Painting Artwork(int number) => Painting.Paint($"School artwork {number % ArtworkCount}", 80, 60, c =>
    {
        var (sky, land) = (number % ArtworkCount) switch
        {
            0 => (Palette.Sky, Palette.Grass),
            1 => (Palette.Ice, Palette.Blue),
            2 => (Palette.Cream, Palette.Lime),
            _ => (Palette.Peach, Palette.Purple),
        };
        Box(c, sky, 0, 0, 80, 60);
        Dot(c, number % 2 == 0 ? Palette.Yellow : Palette.Vermilion, 60, 16, 8);
        // The hills are big circles centred below the picture, so only their tops show, at y 36
        // and 38.
        Dot(c, land.Darker(.12f), 66, 88, 52);
        Dot(c, land, 14, 92, 54);
        Box(c, Palette.Bark, 24, 26, 4, 20);
        for (var i = 0; i < 3; i++) Dot(c, number % 2 == 0 ? Palette.Pink : Palette.Green, 18 + i * 8, 24 - i % 2 * 7, 8);
    });

    static void Box(SKCanvas canvas, Color colour, float x, float y, float width, float height, float round = 0)
    {
        using var brush = Painting.Brush(colour);
        canvas.DrawRoundRect(x, y, width, height, round, round, brush);
    }

    /// <summary>
    /// A square whose corner radius is half its side is a circle; x and y give its middle, unlike
    /// Box, which takes a corner.
    /// </summary>
    static void Dot(SKCanvas canvas, Color colour, float x, float y, float radius) =>
        Box(canvas, colour, x - radius, y - radius, radius * 2, radius * 2, radius);
}
