/*
 * Adds rows of shop goods to a model as a plain solid block with a painted picture of the pack
 * fronts before it. Facing turns the wanted width into a whole number of packs, adds the block,
 * then asks Front for the picture, which calls Draw once for each pack in a pixel cell of its own.
 * Size ties the two together: its measures set both the block and the picture, so the pack shapes
 * in Draw must agree with them. Bottles have no block and get a second, darker picture behind,
 * shifted by about half a bottle.
 */
using Chimetown.Content.Modelling;
using SkiaSharp;

namespace Chimetown.Content.Town;

/// <summary>The kinds of goods that stand in rows on a shop's shelves.</summary>
enum Stock { Boxes, Bags, Tins, Bottles, Cups, Cartons, Files }

/// <summary>
/// Goods in facings: a shelf's run of one product, drawn as the block of its stock with the fronts of its packs painted on. A
/// shelf of them costs fewer triangles than a few loose boxes, and reads as packs, tins and bottles from across the shop.
/// </summary>
static class ShelfStock
{
    /// <summary>Pixels of painting to a metre of goods.</summary>
    const float PixelsPerMetre = 300;

    /// <summary>How deep a facing stands from its front to the back of the shelf.</summary>
    const float Depth = .24f;

    /// <summary>Each kind's width and height, and how much of its height the solid stock behind the fronts fills.</summary>
    static (float Width, float Height, float Body) Size(Stock kind) => kind switch
    {
        Stock.Boxes => (.1f, .27f, 1),
        Stock.Bags => (.16f, .23f, .72f),
        Stock.Tins => (.075f, .23f, 1),
        Stock.Bottles => (.075f, .25f, 0),
        Stock.Cups => (.11f, .24f, .95f),
        Stock.Cartons => (.085f, .24f, .78f),
        _ => (.06f, .31f, 1),
    };

    /// <summary>A facing standing on the origin, as wide as given, its front toward +z.</summary>
    public static Model Facing(this Model model, Stock kind, Color colour, float width, int variant = 0)
    {
        var (itemWidth, height, body) = Size(kind);
        // Rounds to whole packs, so the run may be narrower or wider than asked: 1 metre of Bags
        // is 6.25 packs, which gives 6 and a run of .96. A tiny or zero width still gives one
        // pack.
        var count = Math.Max(1, (int)MathF.Round(width / itemWidth));
        var wide = count * itemWidth;
        // The block is kept .005 in from each side and .004 below its nominal top, so that it
        // doesn't show round the edges of the painted fronts.
        var (left, right, top) = (-wide / 2 + .005f, wide / 2 - .005f, height * body - .004f);
        // Its front stops .004 behind the picture's plane at Depth / 2, since two surfaces at the
        // same depth would flicker.
        if (body > 0) model.Slab(colour.Darker(.3f), (left, 0, -Depth / 2), (right, top, Depth / 2 - .004), open: true);
        // An Unseen model gets the block but no pictures. Shop runs its recipes on such a model to
        // read their marks, and painting for that pass would be wasted.
        if (model.Unseen) return model;
        if (body > 0) model.Patch(colour.Lightened(.15f), (0, top, 0), (right - left, Depth - .004f));
        // Callers may pass a running number as the variant: 3 becomes 1, and 4 becomes 0.
        var front = Front(kind, colour, count, variant % 2);
        model.Poster(front, (0, height / 2, Depth / 2), (wide, height), default, Finish.CutOut);

        // Bottles stand in file; the row behind shows between the necks of the first.
        return kind == Stock.Bottles
            ? model.Poster(Front(kind, colour.Darker(.22f), count, 1 - variant % 2), (itemWidth / 2 - .004, height / 2, Depth / 2 - .12),
                (wide, height), default, Finish.CutOut)
            : model;
    }

    static Painting Front(Stock kind, Color colour, int count, int variant)
    {
        var (itemWidth, height, _) = Size(kind);
        // Rounded up to whole pixels so that each pack's cell starts on a pixel edge. A tin is
        // 22.5 pixels wide and gets 23; the poster's size in metres squeezes the picture back to
        // true width.
        var (w, h) = ((int)MathF.Ceiling(itemWidth * PixelsPerMetre), (int)MathF.Ceiling(height * PixelsPerMetre));
        // The name carries kind, count, colour and variant, from which the whole picture follows.
        // Any new input to Draw belongs in it too, so that different pictures don't share a name.
        return Painting.Paint($"Stock {kind} {count} {colour} {variant}", w * count, h, canvas =>
        {
            for (var i = 0; i < count; i++)
            {
                // Translate adds to the canvas's current offset, so each pack must restore it.
                // Without that, the third pack would land at 3w (w + 2w) instead of 2w.
                canvas.Save();
                canvas.Translate(i * w, 0);
                Draw(canvas, kind, colour, w, h, variant);
                canvas.Restore();
            }
        });
    }

    static void Draw(SKCanvas canvas, Stock kind, Color colour, float w, float h, int variant)
    {
        using var main = Painting.Brush(colour);
        using var light = Painting.Brush(colour.Lightened(.35f));
        using var dark = Painting.Brush(colour.Darker(.28f));
        using var white = Painting.Brush(Palette.White);
        // Variant changes only this colour and, for Bottles, the cap. Files use neither, so their
        // two variants look alike.
        using var accent = Painting.Brush(variant == 0 ? Palette.Yellow : Palette.Red);
        using var ink = Painting.Brush(Palette.Charcoal);
        switch (kind)
        {
            case Stock.Boxes:
                // Starts one pixel in and ends one pixel short of the cell, leaving a gap of two
                // pixels between neighbours. Later shapes paint over earlier ones, so the order of
                // calls matters.
                canvas.DrawRect(1, 1, w - 2, h - 1, main);
                canvas.DrawRect(1, 1, 3, h - 1, light);
                canvas.DrawRect(w - 4, 1, 3, h - 1, dark);
                canvas.DrawRoundRect(5, h * .16f, w - 10, h * .22f, 3, 3, white);
                canvas.DrawRect(8, h * .22f, w - 16, h * .06f, ink);
                canvas.DrawCircle(w / 2, h * .62f, w * .26f, accent);
                canvas.DrawRect(1, h * .88f, w - 2, h * .05f, white);
                break;
            case Stock.Bags:
                {
                    using var path = new SKPathBuilder();
                    path.MoveTo(2, h * .12f);
                    // Cuts the zigzag top edge. x runs 2, 6, 10 and so on, so x % 8 alternates
                    // between 2 and 6, and the points alternate between .06 and .12 of the height.
                    for (var x = 2f; x < w - 2; x += 4) path.LineTo(x + 2, h * (x % 8 < 4 ? .06f : .12f));
                    path.LineTo(w - 2, h * .12f);
                    // The control point lies outside the cell, but the curve only bends towards it
                    // and peaks about .7 of a pixel inside the edge, so the bag bulges without
                    // touching its neighbour.
                    path.QuadTo(w + 1, h * .55f, w - 3, h * .96f);
                    path.LineTo(3, h * .96f);
                    path.QuadTo(-1, h * .55f, 2, h * .12f);
                    Fill(canvas, path, main);
                    canvas.DrawRect(4, h * .1f, w - 8, h * .1f, dark);
                    canvas.DrawOval(w / 2, h * .56f, w * .3f, h * .22f, accent);
                    canvas.DrawOval(w / 2 - w * .08f, h * .5f, w * .09f, h * .07f, white);
                    canvas.DrawRoundRect(w * .2f, h * .26f, w * .6f, h * .1f, 3, 3, white);
                    canvas.DrawRect(4, h * .2f, 3, h * .7f, light);
                    break;
                }
            case Stock.Tins:
                // Two cans, one on the other.
                for (var row = 0; row < 2; row++)
                {
                    // h is a float, so the halves are exact: at 69 pixels the tins start at 1 and
                    // 35.5. Each is h / 2 - 2 tall, which leaves two pixels between them.
                    var top = row * h / 2 + 1;
                    using var rim = Painting.Brush(Palette.Silver);
                    canvas.DrawRoundRect(2, top, w - 4, h / 2 - 2, 3, 3, rim);
                    // Shorter than the silver shape beneath, so a rim stays visible above and
                    // below the coloured band.
                    canvas.DrawRect(2, top + h * .06f, w - 4, h * .33f, main);
                    canvas.DrawRect(2, top + h * .06f, 3, h * .33f, light);
                    canvas.DrawRect(w - 5, top + h * .06f, 3, h * .33f, dark);
                    canvas.DrawRect(5, top + h * .17f, w - 10, h * .1f, white);
                    canvas.DrawCircle(w / 2, top + h * .22f, w * .14f, accent);
                }

                break;
            case Stock.Bottles:
                {
                    using var cap = Painting.Brush(variant == 0 ? Palette.White : colour.Darker(.35f));
                    using var glass = Painting.Brush(Palette.Ice.Lightened(.3f).WithAlpha(.95f));
                    canvas.DrawRect(w * .38f, 0, w * .24f, h * .08f, cap);
                    using var shoulder = new SKPathBuilder();
                    shoulder.MoveTo(w * .4f, h * .08f);
                    shoulder.LineTo(w * .6f, h * .08f);
                    shoulder.LineTo(w * .86f, h * .3f);
                    shoulder.LineTo(w * .86f, h * .98f);
                    shoulder.LineTo(w * .14f, h * .98f);
                    shoulder.LineTo(w * .14f, h * .3f);
                    shoulder.Close();
                    Fill(canvas, shoulder, glass);
                    canvas.DrawRect(w * .16f, h * .36f, w * .68f, h * .5f, main);
                    canvas.DrawRect(w * .2f, h * .5f, w * .6f, h * .12f, white);
                    // Drawn after the label so that the streak of light crosses it.
                    canvas.DrawRect(w * .2f, h * .14f, w * .1f, h * .7f, white);
                    break;
                }
            case Stock.Cups:
                // Two lidded cups of noodles, one on the other.
                for (var row = 0; row < 2; row++)
                {
                    var top = row * h / 2 + 1;
                    using var cup = new SKPathBuilder();
                    cup.MoveTo(2, top + h * .05f);
                    cup.LineTo(w - 2, top + h * .05f);
                    cup.LineTo(w - 7, top + h / 2 - 2);
                    cup.LineTo(7, top + h / 2 - 2);
                    cup.Close();
                    Fill(canvas, cup, main);
                    // The lid reaches .06 of the height down and the cup starts at .05, so the
                    // overlap hides the joint.
                    canvas.DrawRect(1, top, w - 2, h * .06f, white);
                    canvas.DrawCircle(w / 2, top + h * .25f, w * .2f, white);
                    canvas.DrawCircle(w / 2, top + h * .25f, w * .12f, accent);
                }

                break;
            case Stock.Files:
                // Box files by their spines: a label, and the hole for a finger.
                canvas.DrawRect(1, 0, w - 2, h, main);
                canvas.DrawRect(1, 0, 2, h, light);
                canvas.DrawRoundRect(4, h * .14f, w - 8, h * .36f, 2, 2, white);
                canvas.DrawRect(6, h * .2f, w - 12, h * .03f, ink);
                // Two pixels shorter than the line above, like the ragged end of written text.
                canvas.DrawRect(6, h * .28f, w - 14, h * .03f, ink);
                canvas.DrawCircle(w / 2, h * .72f, w * .18f, dark);
                break;
            // Cartons are drawn here, whereas in Size the fallback is Files. A new kind of Stock
            // therefore needs its own case in both, or it gets the measures of a file and the look
            // of a carton.
            default:
                {
                    // Cartons of milk and juice, with a gabled top.
                    using var gable = new SKPathBuilder();
                    // The gable's foot at .22 from the top matches the .78 body in Size, which
                    // keeps the square block below the slopes. Change them together, or its
                    // corners will show beside the gable.
                    gable.MoveTo(2, h * .22f);
                    gable.LineTo(w / 2, h * .06f);
                    gable.LineTo(w - 2, h * .22f);
                    gable.Close();
                    canvas.DrawRect(w * .3f, 0, w * .4f, h * .08f, white);
                    Fill(canvas, gable, white);
                    canvas.DrawRect(2, h * .22f, w - 4, h * .78f - 1, white);
                    canvas.DrawRect(2, h * .5f, w - 4, h * .4f, main);
                    canvas.DrawCircle(w / 2, h * .42f, w * .18f, accent);
                    canvas.DrawRect(w - 5, h * .22f, 3, h * .78f - 1, dark);
                    break;
                }
        }
    }

    static void Fill(SKCanvas canvas, SKPathBuilder outline, SKPaint brush)
    {
        // Detach hands over the finished path and leaves the builder empty, so an outline can be
        // filled only once. The path is disposed here; the builder and the brush remain the
        // caller's to dispose.
        using var path = outline.Detach();
        canvas.DrawPath(path, brush);
    }
}
