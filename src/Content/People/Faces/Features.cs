/*
 * Turns a style and an expression into bands of points laid over the skull. Draw runs the paired
 * features through BothSides, then the nose and mouth, which cross the middle themselves. Strokes
 * become bands, and Band samples two curves, asks Skull.OnFace for the depth and hands a grid to
 * the sculpt. The expression may move points but must not decide whether or how finely something
 * is drawn; only style and detail may. Face draws these features before the skull, so their points
 * come first in the mesh, where its offsets expect them.
 */
namespace Chimetown.Content.People;

/// <summary>
/// Draws eyes, brows, nose and mouth as thin layers on a skull. The same points come out in the same order whatever the expression,
/// which is what lets the difference between two drawings be a blend shape.
/// </summary>
sealed partial class Features(Sculpt sculpt, Skull skull, FaceStyle style, Expression look)
{
    /// <summary>Flat colours without an outline.</summary>
    public const Slot Ink = Slot.Fixed;

    /// <summary>Skin without an outline: the lids, which slide over the pupils.</summary>
    public const Slot Lids = Slot.Second;

    /// <summary>Takes the colour of the hair.</summary>
    public const Slot Brows = Slot.Main;

    static readonly Vector3 LashColour = Color.Hex(0x38222B).Rgb;

    public void Draw()
    {
        sculpt.BothSides(() =>
        {
            Eye();
            Brow();
            if (style.Species == Species.Cat && !sculpt.Far) Whiskers();
        });
        Nose();
        Mouth();
    }

    /// <summary>A band between two curves, each running over -1..1. Its columns crowd toward the ends, where curves turn fastest.</summary>
    void Band(Slot slot, float lift, Func<float, Vector2> top, Func<float, Vector2> bottom,
        Vector3 colour, Vector3? foot = null, int columns = 7, int rows = 2)
    {
        // Both counts must be at least 2, since the spacing below divides by one less.
        columns = sculpt.Far ? Math.Min(columns, 4) : columns;
        rows = sculpt.Far ? 2 : rows;
        var grid = new Point[rows, columns];
        for (var column = 0; column < columns; column++)
        {
            var even = 2f * column / (columns - 1) - 1;
            // Seventy per cent of the way to a sine: with 7 columns, the second moves from -.67 to
            // about -.81.
            var u = float.Lerp(even, MathF.Sin(even * MathF.PI / 2), .7f);
            Vector2 high = top(u), low = bottom(u);
            for (var row = 0; row < rows; row++)
            {
                var down = row / (rows - 1f);
                grid[row, column] = skull.OnFace(Vector2.Lerp(high, low, down), sculpt.Far
                    ? lift * 2
                    : lift, Vector3.Lerp(colour, foot ?? colour, down));
            }
        }

        sculpt.Grid(slot, grid, facing: 1);
    }

    /// <summary>A brush stroke that swells in the middle and is pointed at both ends.</summary>
    void Stroke(Slot slot, float lift, Vector2 from, Vector2 to, float width, Vector3 colour, float arch = 0, int columns = 3)
    {
        // Points to the left of the direction of travel, so a positive arch lifts a stroke drawn
        // toward positive X. The ends must differ, or normalising gives NaN.
        var across = Vector2.Normalize(new(from.Y - to.Y, to.X - from.X));
        // The factor 1 - u * u is 1 in the middle and 0 at the ends, so arch and width both vanish
        // there and the stroke meets its end points exactly.
        Vector2 Edge(float u, float side) => Vector2.Lerp(from, to, (u + 1) / 2) + across * ((arch + side * width / 2) * (1 - u * u));
        Band(slot, lift, u => Edge(u, 1), u => Edge(u, -1), colour, columns: columns);
    }

    void Brow()
    {
        // Measured from the eye at rest, so the brow stays put when the lids move and follows only
        // the brow values of the expression.
        var restY = style.Eye.Y + style.EyeHeight * .8f + .02f + look.BrowLift;
        var weight = .0016f + .003f * style.Brow;
        Vector2 Edge(float u, float side)
        {
            var outward = (u + 1) / 2;
            // Pinch pulls the inner end toward the nose by its full length and fades to nothing at
            // the outer end.
            var x = style.Eye.X + .002f + u * (style.EyeWidth * .5f + .009f) - look.BrowPinch * (1 - outward);
            var y = restY + (.0045f + look.BrowArch) * (1 - u * u) + u * (style.Tilt * .0003f - .001f)
                + float.Lerp(look.BrowInner, look.BrowOuter, outward);
            return new(x, y + side * weight / 2 * Curve.Along([.6f, 1, 1, .75f, .12f], outward));
        }

        // The lift exceeds LashLift, so a lowered brow passes in front of the lids and lashes.
        Band(Brows, .0062f, u => Edge(u, 1), u => Edge(u, -1), Vector3.One, columns: 6);
    }

    void Nose()
    {
        if (style.Species == Species.Human)
        {
            var y = .026f - style.Jaw * .004f;
            // OnFace knows nothing of the nose that Skull.Shape pulls forward, so the lift repeats
            // that length, .0075 + Jaw * .006, plus .3 mm to clear it.
            var (half, lift, shade) = (.0038f + style.Jaw * .004f, .0078f + style.Jaw * .006f, new Vector3(.8f, .58f, .55f));
            if (sculpt.Far) return;
            Stroke(Lids, lift, new(-half, y), new(half, y), .003f, shade, -.0012f, 5);

            // Grown-ups have a bridge to their nose.
            if (style.Jaw > .32f)
                Stroke(Lids, lift * .8f, new(-.004f, y + .024f), new(-half, y + .003f),
                    .0018f, Vector3.Lerp(shade, Vector3.One, .3f), .001f, 4);
            return;
        }

        if (style.Species == Species.Cat)
        {
            Vector2 Muzzle(float u, float side) => new(u * .042f, .008f + side * .026f * MathF.Sqrt(1 - u * u));
            Band(Ink, .0012f, u => Muzzle(u, 1), u => Muzzle(u, -1), new(.98f), columns: 9, rows: 5);
        }

        // Humans have returned by now, so the other branch is the bear.
        var (width, top, colour) = style.Species == Species.Cat ? (.009f, .031f, Color.Hex(0xF08FA0).Rgb) : (.016f, .034f, LashColour);
        Band(Ink, .003f, u => new(u * width, top + .003f * (1 - u * u)), u =>
            new(u * width, top - width * (1 - MathF.Pow(MathF.Abs(u), 1.4f))), colour, rows: 3);
        // Ends at the resting mouth height, so it does not move with the expression.
        Band(Ink, .0025f, u => new(u * .0008f, top - width * .8f), u => new(u * .0008f, style.MouthY + .001f), LashColour, columns: 2, rows: 3);
    }

    void Whiskers()
    {
        for (var whisker = -1; whisker <= 1; whisker++)
            Stroke(Ink, .003f, new(.055f, .014f + whisker * .006f), new(.105f, .016f + whisker * .014f), .0022f, new(.95f), .002f, 5);
    }

    void Mouth()
    {
        const float Line = .0011f, Parted = .0007f;
        var half = .0125f + style.Jaw * .005f + look.Widen + (style.Species == Species.Human ? 0 : .007f);
        var corners = .003f * style.Smile + look.Corners;
        static float Oval(float u) => MathF.Sqrt(Math.Max(1 - u * u, 0));
        // The ends rise by .6 of corners and the middle sinks by .4: a value of .01 gives 6 mm up
        // and 4 mm down. For animals, a dip of 4 mm halfway along each side makes the seam a soft
        // W.
        float Seam(float u) => style.MouthY + corners * (u * u - .4f) + look.Wobble * MathF.Cos(u * 7)
            - (style.Species == Species.Human ? 0 : .004f * MathF.Sin(MathF.Abs(u) * MathF.PI));
        float Top(float u) => Seam(u) + look.Raise * Oval(u);
        // A resting mouth stays .7 mm open in the middle, and a Press of 1 closes that slit. Oval
        // is 0 at the corners, so the lips meet there however far the jaw drops.
        float Bottom(float u) => Seam(u) - (look.Drop + Parted * (1 - look.Press)) * Oval(u);
        Vector2 Lip(float u, float y, float side) => new(u * (half + Line), y + side * Line * (.45f + .55f * Oval(u)));

        var lip = style.Species == Species.Human ? Color.Hex(0x7C363C).Rgb : LashColour;
        Band(Ink, .0024f, u => Lip(u, Top(u), 1), u => Lip(u, Bottom(u), -1), lip, columns: 9, rows: 3);
        if (sculpt.Far) return;

        Band(Ink, .0033f, u => new(u * half, Top(u)), u => new(u * half, Bottom(u)), Color.Hex(0x9C3444).Rgb, Color.Hex(0xFF9C9C).Rgb, 9, 3);
        // Without Teeth this band has no height but is still drawn, so the point count holds and a
        // blend shape can open it.
        Band(Ink, .004f, u => new(u * half, Top(u)), u => new(u * half, Top(u) - look.Teeth * Oval(u)), Vector3.One, columns: 9);
    }
}
