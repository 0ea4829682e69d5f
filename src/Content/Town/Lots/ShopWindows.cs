/*
 * Paints the flat picture of stocked shelves that a shop shows behind its front. Of lays the
 * background, walks along the shelves asking Item for one thing at each step, and ends with the
 * gleam. Item chooses shapes and colours for its kind of goods, and Stamp turns their measures
 * into canvas pixels. One Variety passes through the calls, so the order of draws decides how each
 * item looks.
 */
using Chimetown.Content.Modelling;
using SkiaSharp;

namespace Chimetown.Content.Town;

/// <summary>
/// A member's number seeds its picture, so reordering members changes the paintings. Clocks has no
/// case in Item and is drawn by the default branch, as a new member would be until it gets a case.
/// </summary>
public enum Wares { Books, Loaves, Fruit, Jars, Fish, Frames, Shirts, Bears, Clocks }

/// <summary>Painted window displays for shops that nobody enters.</summary>
public static class ShopWindows
{
    /// <summary>
    /// In pixels: 330 by 108 has the shape of a window 5.5 by 1.8, which TownBlocks asks for when a
    /// shop is 8.5 wide.
    /// </summary>
    const int Width = 330, Height = 108, Shelves = 3;

    /// <summary>Three shelves of goods behind a gleam of glass, about three times as wide as high.</summary>
    public static Painting Of(Wares wares) => Painting.Paint($"Wares {wares}", Width, Height, canvas =>
    {
        Variety variety = new((int)wares);
        using SKPaint back = Painting.Brush(Palette.Beige.Darker(.06f)), shelf = Painting.Brush(Palette.Oak);
        canvas.DrawPaint(back);
        for (var row = 1; row <= Shelves; row++)
        {
            // Board tops fall at 35, 70 and 105; without the 1 taken off, the last would start at
            // 108, outside the picture.
            var y = row * (Height / Shelves - 1);
            canvas.DrawRect(0, y, Width, 4, shelf);
            // Books stand 7 apart, 44 to a shelf; other goods stand 27 apart, 12 to a shelf, the
            // last at x = 311.
            for (var x = 14f; x < Width - 10; x += wares == Wares.Books ? 7 : 27) Item(canvas, wares, x, y, variety);
        }

        // Comes last to lie over the goods. The lines run 9 pixels past top and bottom so that
        // their ends stay out of sight.
        using var gleam = Painting.Brush(Palette.White.WithAlpha(.16f), 18);
        canvas.DrawLine(50, Height + 9, 100, -9, gleam);
        canvas.DrawLine(220, Height + 9, 270, -9, gleam);
    });

    /// <summary>One item standing on the point given.</summary>
    static void Item(SKCanvas canvas, Wares wares, float x, float y, Variety variety)
    {
        // Drawn for every item, even where the case ignores it, so it comes before the case's own
        // draws.
        var bright = variety.Pick<Color>(Palette.Assorted);
        switch (wares)
        {
            case Wares.Books:
                Box(bright, 0, 0, 6, variety.Range(18, 27)).Box(Palette.Cream, 0, 11, 4, 3);
                break;
            case Wares.Loaves:
                Oval(variety.Pick(Palette.Wood, Palette.Copper, Palette.Amber), 0, 8, 12, 8).Oval(Palette.Cream, -4, 11, 1.2f, 3.5f)
                    .Oval(Palette.Cream, 4, 11, 1.2f, 3.5f);
                break;
            case Wares.Fruit:
                var fruit = variety.Pick(Palette.Red, Palette.Orange, Palette.Yellow, Palette.Lime, Palette.Purple);
                // The crate goes last to hide the feet of the lower fruit, which reach down to 6
                // while the crate rises to 9.
                Oval(fruit, 0, 18, 5, 5).Oval(fruit, -6, 11, 5, 5).Oval(fruit, 6, 11, 5, 5).Box(Palette.Birch, 0, 0, 24, 9);
                break;
            case Wares.Jars:
                Box(Palette.Ice, 0, 0, 17, 21).Box(bright, 0, 2, 13, 13).Box(Palette.Brown, 0, 20, 13, 4);
                break;
            case Wares.Fish:
                var skin = variety.Pick(Palette.Denim, Palette.Coral, Palette.Steel);
                Box(Palette.Ice, 0, 0, 26, 20).Oval(skin, -2, 10, 9, 5).Oval(skin, 9, 10, 2.5f, 6).Oval(Palette.White, -7, 11, 1.4f, 1.4f);
                break;
            case Wares.Frames:
                Box(Palette.Charcoal, 0, 2, 24, 21).Box(Palette.Sky, 0, 5, 19, 15).Oval(bright, variety.Range(-4, 4), 11, 4, 5);
                break;
            case Wares.Shirts:
                Box(bright.Lightened(.3f), 0, 2, 14, 24).Box(bright.Lightened(.3f), 0, 17, 25, 9).Oval(Palette.White, 0, 26, 4, 3);
                break;
            case Wares.Bears:
                var fur = variety.Pick(Palette.Oak, Palette.Pink, Palette.White);
                Oval(fur, 0, 7, 9, 7).Oval(fur, 0, 18, 7, 6).Oval(fur, -6, 24, 3, 3).Oval(fur, 6, 24, 3, 3)
                    .Oval(Palette.Black, 0, 17, 1.5f, 1.2f);
                break;
            default:
                Oval(bright.Darker(), 0, 13, 12, 12).Oval(Palette.White, 0, 13, 9, 9).Box(Palette.Black, 0, 12, 1.6f, 8)
                    .Box(Palette.Black, 2.5f, 12, 6, 1.6f);
                break;
        }

        // Each starts a Stamp at the item's point; chained calls go on from there, and later
        // shapes cover earlier ones.
        Stamp Box(Color colour, float across, float up, float width, float height) =>
            new Stamp(canvas, x, y).Box(colour, across, up, width, height);
        Stamp Oval(Color colour, float across, float up, float rx, float ry) => new Stamp(canvas, x, y).Oval(colour, across, up, rx, ry);
    }

    /// <summary>Draws shapes so far across and up from a point.</summary>
    readonly record struct Stamp(SKCanvas Canvas, float X, float Y)
    {
        public Stamp Box(Color colour, float across, float up, float width, float height)
        {
            using var brush = Painting.Brush(colour);
            // Canvas y grows downwards, so up is subtracted. Here up is the lower edge and across
            // the middle: with Y = 35, up 11 and height 3 the box covers 21 to 24. Oval takes up
            // as its centre instead.
            Canvas.DrawRoundRect(X + across - width / 2, Y - up - height, width, height, 1.5f, 1.5f, brush);
            return this;
        }

        public Stamp Oval(Color colour, float across, float up, float rx, float ry)
        {
            using var brush = Painting.Brush(colour);
            Canvas.DrawOval(X + across, Y - up, rx, ry, brush);
            return this;
        }
    }
}
