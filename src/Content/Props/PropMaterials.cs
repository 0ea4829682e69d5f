/*
 * Offers each surface's material by handing Assets a factory under the path that MaterialManager
 * gives for its type. Register walks the Surfaces table, and a row's picture is fetched inside the
 * factory, so building the table draws nothing. Pictures come either from a shared Pattern or from
 * the drawing methods below, which Painted wraps in a Pattern of their own. Those methods paint
 * mostly in pale greys, because the material's colour tints the result. They lay everything out on
 * a square of Side units, and whatever crosses its edges must carry on at the opposite edge, or a
 * seam shows when the picture repeats.
 */
using Chimetown.Content.Modelling;
using SkiaSharp;
using Mate = Chimetown.Game.Effects.MaterialManager.PropsMateType;

namespace Chimetown.Content.Props;

/// <summary>
/// The surfaces a player may give a prop, each a pale repeating picture that tiles once a metre, times its colour. The studded
/// "botu" ones are our own paving for the blind.
/// </summary>
public static class PropMaterials
{
    /// <summary>
    /// Width and height of one tile in canvas units. Spacings that repeat should divide it evenly,
    /// as Grid and Studs ensure by dividing it by their count.
    /// </summary>
    const int Side = 256;

    /// <summary>
    /// The picture is a delegate so that it is made only when a factory asks for it. GlassA is the
    /// one row with an alpha below 1, and the one that uses the SeeThrough shader.
    /// </summary>
    static readonly (Mate Type, Color Colour, Func<Texture> Picture, string Shader)[] Surfaces =
    [
        (Mate.InterRockA, new(.86f, .7f, .62f), () => Pattern.Paving.Texture, Shaders.Toon),
        (Mate.Concrete01, new(.78f, .78f, .76f), () => Painted("Concrete", c => Speckle(c, 1, 900, .9f, 1.6f)), Shaders.Toon),
        (Mate.Tile01, new(.96f, .96f, .94f), () => Pattern.Tiles.Texture, Shaders.Toon),
        (Mate.Tile02, new(.72f, .82f, .9f), () => Pattern.Checks.Texture, Shaders.Toon),
        (Mate.Tile04, new(.93f, .88f, .78f), () => Painted("SmallTiles", c => Grid(c, 8, 3, .78f)), Shaders.Toon),
        (Mate.WallGaiheki01, new(.94f, .89f, .78f), () => Pattern.Siding.Texture, Shaders.Toon),
        (Mate.MarbleDairiseki, new(.97f, .96f, .95f), () => Painted("Marble", Marble), Shaders.Toon),
        (Mate.CarpetJuutan01, new(.78f, .28f, .3f), () => Painted("Carpet", c => Weave(c, 4, .9f)), Shaders.Toon),
        (Mate.CarpetJuutan09, new(.34f, .42f, .7f), () => Painted("CarpetDiamonds", Diamonds), Shaders.Toon),
        (Mate.CarpetCotton, new(.95f, .92f, .84f), () => Painted("Cotton", c => Weave(c, 2, .94f)), Shaders.Toon),
        (Mate.GravelJari, new(.74f, .72f, .7f), () => Painted("Gravel", Gravel), Shaders.Toon),
        (Mate.WoodMokume03, new(.82f, .6f, .4f), () => Pattern.Planks.Texture, Shaders.Toon),
        (Mate.WoodMokume04, new(.55f, .36f, .24f), () => Painted("Grain", Grain), Shaders.Toon),
        (Mate.botu0, new(.98f, .82f, .2f), () => Painted("Studs", c => Studs(c, 6, 11)), Shaders.Toon),
        (Mate.botuA, new(.98f, .82f, .2f), () => Painted("Bars", Bars), Shaders.Toon),
        (Mate.botuB, new(.85f, .85f, .83f), () => Painted("SmallStuds", c => Studs(c, 10, 6)), Shaders.Toon),
        (Mate.BlockGaiheki03, new(.76f, .5f, .42f), () => Pattern.Bricks.Texture, Shaders.Toon),
        (Mate.BlockGaiheki03_02, new(.7f, .72f, .7f), () => Pattern.Stonework.Texture, Shaders.Toon),
        (Mate.botuC, new(.62f, .78f, .6f), () => Painted("StudRows", c => Studs(c, 4, 16)), Shaders.Toon),
        (Mate.GlassA, new(.78f, .92f, 1, .42f), () => Painted("Glass", Glass), Shaders.SeeThrough),
        (Mate.GrassKakine, new(.36f, .6f, .3f), () => Pattern.Leaves.Texture, Shaders.Toon),
        (Mate.GrassJimen, new(.52f, .76f, .38f), () => Pattern.Lawn.Texture, Shaders.Toon),
        (Mate.SandJimen02, new(.93f, .84f, .64f), () => Painted("Sand", c => Speckle(c, 4, 1400, .92f, 1.1f)), Shaders.Toon),
        (Mate.AsphaltJimen04, new(.42f, .43f, .46f), () => Pattern.Grit.Texture, Shaders.Toon),
        (Mate.Metalic, new(.8f, .83f, .86f), () => Painted("Brushed", Brushed), Shaders.Toon),
        (Mate.Plastic, new(.96f, .96f, .98f), () => Painted("Plastic", Sheen), Shaders.Toon),
        (Mate.SolarPanel, new(.2f, .28f, .5f), () => Painted("SolarCells", c => Grid(c, 4, 5, .55f)), Shaders.Toon),
        (Mate.Normal, Color.White, () => Painted("Plain", c => c.Clear(SKColors.White)), Shaders.Toon),
    ];

    public static void Register()
    {
        // The loop variables are fresh on each pass, so each factory keeps its own row however
        // late it runs.
        foreach (var (type, colour, picture, shader) in Surfaces)
            Assets.Register(MaterialManager.PropsMaterialPath(type), () => new Material(shader) { Name = type.ToString(), Texture = picture(), Color = colour });
    }

    /// <summary>
    /// Makes a new Pattern on each call, so two runs of one factory do not share it through this
    /// method.
    /// </summary>
    static Texture Painted(string name, Action<SKCanvas> draw) => new Pattern(name, 1, draw).Texture;

    /// <summary>
    /// Equal channels darken the material's colour without shifting its hue, and 1 leaves it as it
    /// is. The caller owns the brush and must dispose of it.
    /// </summary>
    static SKPaint Tone(float value, float alpha = 1) => Painting.Brush(new Color(value, value, value, alpha));

    // Each mark is drawn nine times, shifted by a whole tile, so that the picture repeats without a seam.
    static void Tiled(Action<float, float> draw)
    {
        // Both shifts run over -256, 0 and 256, and copy 4 is the unshifted one. A dot of radius
        // 1.6 at x 255 spills over the right edge, and its copy at x -1 supplies the missing
        // sliver on the left.
        for (var copy = 0; copy < 9; copy++) draw((copy % 3 - 1) * Side, (copy / 3 - 1) * Side);
    }

    static void Speckle(SKCanvas canvas, int seed, int count, float darkest, float size)
    {
        // The seed chooses the scatter: Concrete passes 1 and Sand 4, which become 41 and 44.
        canvas.Clear(SKColors.White);
        Variety variety = new(seed + 40);
        for (var i = 0; i < count; i++)
        {
            // Place and radius are picked once, before Tiled, so that all nine copies agree;
            // picking them inside the callback would break the match at the edges.
            var (x, y, r) = (variety.Range(0, Side), variety.Range(0, Side), variety.Range(.5f, 1) * size);
            using var dot = Tone(variety.Range(darkest, 1));
            Tiled((dx, dy) => canvas.DrawCircle(x + dx, y + dy, r, dot));
        }
    }

    static void Grid(SKCanvas canvas, int cells, float gap, float joint)
    {
        // The joints are simply the ground left showing between the tiles, so it has to be painted
        // first.
        using var mortar = Tone(joint);
        canvas.DrawPaint(mortar);
        var size = (float)Side / cells;
        for (var row = 0; row < cells; row++)
        {
            for (var column = 0; column < cells; column++)
            {
                // The shade follows from the cell's column and row, not from a running sequence,
                // so it does not depend on the order of drawing.
                using var tile = Tone(1 - .05f * Maths.Hash(column, row));
                // Half a gap is left on each side of a tile, so the joint across the picture's
                // edge is as wide as the rest. With 8 cells and a gap of 3, a cell is 32 wide and
                // its tile covers 1.5 to 30.5.
                canvas.DrawRect((column * size) + (gap / 2), (row * size) + (gap / 2), size - gap, size - gap, tile);
            }
        }
    }

    static void Marble(SKCanvas canvas)
    {
        canvas.Clear(SKColors.White);
        Variety variety = new(52);
        for (var vein = 0; vein < 7; vein++)
        {
            using var line = Painting.Brush(new Color(.78f, .78f, .8f, .7f), variety.Range(1, 3.5f));
            using var builder = new SKPathBuilder();
            var (x, y) = (variety.Range(0, Side), 0f);
            builder.MoveTo(x, y);
            // A vein starts on the top edge and steps down until it has passed the bottom one;
            // each step must be positive or the loop would not end.
            while (y < Side)
            {
                (x, y) = (x + variety.Range(-40, 40), y + variety.Range(20, 50));
                builder.LineTo(x, y);
            }

            using var path = builder.Detach();

            // Only the sideways shift is used, so a vein that wanders out past the left or right
            // edge comes in again at the other.
            Tiled((dx, _) =>
            {
                // Save and Restore undo the shift after each copy; otherwise the translations
                // would add up.
                canvas.Save();
                canvas.Translate(dx, 0);
                canvas.DrawPath(path, line);
                canvas.Restore();
            });
        }
    }

    static void Weave(SKCanvas canvas, int pitch, float shade)
    {
        canvas.Clear(SKColors.White);
        using var thread = Tone(shade);
        // Threads repeat every two pitches, so that distance must divide Side: a pitch of 4
        // repeats every 8 units, 32 times. The pitch must be above zero, or the loop would not
        // advance.
        for (var i = 0; i < Side; i += pitch * 2)
        {
            canvas.DrawRect(i, 0, pitch, Side, thread);
            canvas.DrawRect(0, i, Side, pitch / 2f, thread);
        }
    }

    static void Diamonds(SKCanvas canvas)
    {
        using var ground = Tone(.82f);
        canvas.DrawPaint(ground);
        using var light = Tone(1);
        using var edge = Painting.Brush(new Color(.95f, .9f, .7f), 3);
        // Half a diamond's width, 64. Centres fall at 64 and 192, so neighbouring diamonds touch
        // at their points and the outer points just reach the tile's edges.
        const float Half = Side / 4f;
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 2; column++)
            {
                var (cx, cy) = ((column * 2 + 1) * Half, (row * 2 + 1) * Half);
                using var builder = new SKPathBuilder();
                builder.MoveTo(cx, cy - Half);
                builder.LineTo(cx + Half, cy);
                builder.LineTo(cx, cy + Half);
                builder.LineTo(cx - Half, cy);
                builder.Close();
                using var diamond = builder.Detach();
                canvas.DrawPath(diamond, light);
                canvas.DrawPath(diamond, edge);
            }
        }
    }

    static void Gravel(SKCanvas canvas)
    {
        using var ground = Tone(.8f);
        canvas.DrawPaint(ground);
        Variety variety = new(61);
        for (var i = 0; i < 260; i++)
        {
            // The last two are radii, so a stone picked at 11 by 9 is 22 wide and 18 tall. Later
            // stones lie over earlier ones.
            var (x, y, w, h) = (variety.Range(0, Side), variety.Range(0, Side), variety.Range(5, 11), variety.Range(4, 9));
            using var stone = Tone(variety.Range(.86f, 1));
            Tiled((dx, dy) => canvas.DrawOval(x + dx, y + dy, w, h, stone));
        }
    }

    static void Grain(SKCanvas canvas)
    {
        canvas.Clear(SKColors.White);
        Variety variety = new(73);
        for (var i = 0; i < 40; i++)
        {
            using var line = Painting.Brush(new Color(.84f, .84f, .84f, .8f), variety.Range(1, 3));
            var y = variety.Range(0, Side);
            var wave = variety.Range(2, 6);
            using var builder = new SKPathBuilder();
            builder.MoveTo(0, y);
            // One whole sine turn fits the tile, and 16 divides 256, so the last point lands on
            // the right edge at the height where the line began and the grain joins up.
            for (var x = 0; x <= Side; x += 16) builder.LineTo(x, y + (wave * MathF.Sin(x * MathF.Tau / Side)));
            using var path = builder.Detach();
            canvas.DrawPath(path, line);
        }
    }

    static void Studs(SKCanvas canvas, int count, float radius)
    {
        using var ground = Tone(.9f);
        canvas.DrawPaint(ground);
        using var shadow = Tone(.74f);
        using var stud = Tone(1);
        // A count of 6 gives a pitch of about 42.7 and a first centre at 21.3. Nothing here wraps
        // round the edges, so the radius plus the shadow's offset must stay under half the pitch.
        var pitch = (float)Side / count;
        for (var row = 0; row < count; row++)
        {
            for (var column = 0; column < count; column++)
            {
                var (x, y) = ((column + .5f) * pitch, (row + .5f) * pitch);
                // The shadow goes down first, a little right and below, so that the stud leaves
                // just a crescent of it showing.
                canvas.DrawCircle(x + 1.5f, y + 2, radius, shadow);
                canvas.DrawCircle(x, y, radius, stud);
            }
        }
    }

    static void Bars(SKCanvas canvas)
    {
        using var ground = Tone(.9f);
        canvas.DrawPaint(ground);
        using var shadow = Tone(.74f);
        using var bar = Tone(1);
        const int Count = 4;
        const float Pitch = (float)Side / Count;
        for (var i = 0; i < Count; i++)
        {
            // A corner radius of 9 is half the width of 18, which makes the ends fully round. The
            // first bar covers x 22 to 40 and y 12 to 240, which leaves 28 units between bars end
            // to end when the picture repeats.
            canvas.DrawRoundRect((i + .5f) * Pitch - 9, 14, 18, Side - 28, 9, 9, shadow);
            canvas.DrawRoundRect((i + .5f) * Pitch - 10, 12, 18, Side - 28, 9, 9, bar);
        }
    }

    static void Glass(SKCanvas canvas)
    {
        // The paint here is fully opaque; the .42 alpha belongs to the material's colour in the
        // table.
        canvas.Clear(SKColors.White);
        using var glint = Painting.Brush(new Color(1, 1, 1, 1), 10);
        canvas.DrawLine(40, 200, 120, 60, glint);
        canvas.DrawLine(90, 230, 150, 120, glint);
    }

    static void Brushed(SKCanvas canvas)
    {
        canvas.Clear(SKColors.White);
        Variety variety = new(88);
        for (var i = 0; i < 180; i++)
        {
            using var streak = Tone(variety.Range(.88f, 1), .8f);
            // Each streak spans the full width, so the left and right edges match without Tiled.
            // Its alpha of .8 lets earlier streaks show faintly through.
            canvas.DrawRect(0, variety.Range(0, Side), Side, variety.Range(.5f, 2), streak);
        }
    }

    static void Sheen(SKCanvas canvas)
    {
        using var ground = Tone(.97f);
        canvas.DrawPaint(ground);
        using var light = Tone(1);
        // The upper half is left untinted, over a ground only slightly darker.
        canvas.DrawRect(0, 0, Side, Side / 2f, light);
    }
}
