/*
 * Draws the eyes from two curves, Upper and Lower, that run from the inner corner at -1 to the
 * outer corner at 1. Heights are worked out in multiples of EyeHeight, bent by the expression, and
 * turned into metres only in OnEye. Eye lays the white, lids and lashes between or along those
 * curves, while DrawIrises is called separately for the pupil mesh. The lifts order the layers, so
 * an iris lies over the white and slides behind the lids.
 */
namespace Chimetown.Content.People;

sealed partial class Features
{
    // The layers of an eye, in metres off the skin.
    const float WhiteLift = .0009f, IrisLift = .002f, LidLift = .0036f, LashLift = .0046f;

    /// <summary>Half the width and height of the iris.</summary>
    Vector2 IrisSize => style.Species == Species.Bear
        ? new(style.EyeWidth * .86f, style.EyeHeight * 1.1f)
        : new(style.EyeWidth * .46f + style.EyeHeight * .28f, style.EyeHeight * .9f + .0035f);

    /// <summary>Draws both irises, scaled about their middles. The catchlights fall on the same side in both.</summary>
    public void DrawIrises(Vector2 scale)
    {
        var sides = sculpt.Far ? 5 : 12;
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            // Each iris sits slightly toward the nose: 1.5 mm for an EyeWidth of .03.
            var centre = new Vector2(side * (style.Eye.X - style.EyeWidth * .05f), style.Eye.Y + .0005f);
            var grid = new Point[2, sides + 1];
            for (var column = 0; column <= sides; column++)
            {
                for (var row = 0; row < 2; row++)
                {
                    // Row 0 collapses to the centre and row 1 is the rim; the extra column returns
                    // to 360 degrees and closes the ring.
                    var round = Curve.Ring(360f * column / sides, 2.15f) * row;
                    // Band doubles its lifts at far detail, giving 1.8 mm for the white and about
                    // 7.4 mm for the lashes, so 6 mm keeps the iris between them.
                    var point = skull.OnFace(centre + round * IrisSize * scale, sculpt.Far
                        ? IrisLift * 3
                        : IrisLift + .0004f * (1 - row), Vector3.One);
                    // U ignores the side, which is why these are drawn in a loop and not mirrored
                    // by BothSides.
                    grid[row, column] = point with { Uv = new(.5f - round.X * .47f, .5f + round.Y * .47f) };
                }
            }

            sculpt.Grid(Slot.Main, grid);
        }
    }

    void Eye()
    {
        Band(Ink, WhiteLift, Upper, Lower, Color.Hex(0xD5D3EA).Rgb, new(1.25f), 9, 3);
        if (!sculpt.Far)
        {
            Lid(Upper, style.Eye.Y + style.EyeHeight * 1.3f + .009f);
            Lid(Lower, style.Eye.Y - style.EyeHeight * 1.05f - .008f);
        }

        Lashes();
    }

    /// <summary>Skin from the edge of the eye to a fixed height, where it sinks back into the face.</summary>
    void Lid(Func<float, Vector2> edge, float rootY)
    {
        var (first, upper) = (sculpt.Points.Count, rootY > style.Eye.Y);
        Vector2 Root(float u) => new(edge(u).X, rootY);
        Band(Lids, LidLift, upper ? Root : edge, upper ? edge : Root, Vector3.One, columns: 9, rows: 3);
        // The exact comparison works because the root row takes its height straight from rootY;
        // altering Y on the way would leave the root unsunk.
        sculpt.Rework(first, point =>
            point.Position.Y == rootY ? point with { Position = point.Position - Vector3.UnitZ * LidLift * .3f } : point);
    }

    void Lashes()
    {
        var weight = .0052f * style.Lash * (1 - .25f * (look.Shut + look.Beam));
        Vector2 Above(float u) => Upper(u)
            + new Vector2(u * MathF.Abs(u) * (u > 0 ? .9f : .3f), Curve.Along([.08f, .75f, 1.05f, 1.1f, 1, .6f], (u + 1) / 2)) * weight;
        Band(Ink, sculpt.Far ? LashLift * .8f : LashLift, Above, u => Upper(u) - new Vector2(0, .0004f), LashColour, columns: 9);
        if (sculpt.Far || style.Species == Species.Bear) return;

        // The lash line hooks down round the outer corner, and a faint lower lash closes the shape.
        var soft = Color.Hex(0x7A4A4C).Rgb;
        Stroke(Ink, LashLift, Lower(.8f), Above(.97f), weight * .5f, LashColour, -.0012f, 4);
        // The arch is the gap between the curve and its chord at the halfway point, .11, so the
        // stroke touches the lid's edge there.
        Stroke(Ink, LashLift, Lower(-.4f), Lower(.62f), .0015f, soft, (Lower(.11f) - (Lower(-.4f) + Lower(.62f)) / 2).Y, 5);

        // The crease follows three quarters of the lid's travel, so it trails behind a closing
        // eye, and adding the weight keeps it clear of the lashes.
        Vector2 Crease(float u) => Vector2.Lerp(Upper(u), RestUpper(u), .25f) + new Vector2(0, weight + .0032f);
        Stroke(Lids, LashLift, Crease(-.62f), Crease(.4f), .0012f, new(.82f, .62f, .6f),
            (Crease(-.11f) - (Crease(-.62f) + Crease(.4f)) / 2).Y, 5);
        if (style.Lash < 1) return;

        // Shutting turns the flicks downward: the first one's rise goes from 3.5 mm to -4.5 mm.
        var droop = .008f * look.Shut + .004f * look.Beam;
        Flick(.93f, new(.0095f, .0035f - droop));
        Flick(.72f, new(.0075f, .0075f - droop * 1.6f));

        void Flick(float u, Vector2 reach)
        {
            var root = Upper(u) + new Vector2(0, weight * .45f);
            Stroke(Ink, LashLift, root - reach * .4f, root + reach * style.Lash, .0034f, LashColour, -.0008f);
        }
    }

    Vector2 RestUpper(float u) => OnEye(u, UpperAtRest(u));

    Vector2 Upper(float u)
    {
        var open = UpperAtRest(u);
        // A slant of 1 gives .94 at the inner end, .42 in the middle and 0 at the outer; a slant
        // of -1 swaps the ends.
        var slant = MathF.Abs(look.Slant) * Math.Clamp(.42f - .52f * u * MathF.Sign(look.Slant), 0, 1);
        // Full drowsiness brings the lid to the line -.02 - .12u; the Max stops it from raising a
        // lid that is already lower.
        var height = open + look.Stare * .3f * Arch(u, 2.2f) - (open - LowerAtRest(u)) * .5f * slant
            - look.Drowse * Math.Max(open + .02f + .12f * u, 0);
        return OnEye(u, Closing(u, height));
    }

    Vector2 Lower(float u)
    {
        var squint = .2f * MathF.Abs(look.Slant) + .12f * look.Drowse - .12f * look.Stare;
        return OnEye(u, Closing(u, LowerAtRest(u) + squint * Arch(u, 2.4f)));
    }

    float UpperAtRest(float u) => -.1f + (1.04f - style.Lid * .18f) * Arch(u, 2.3f + style.Lid * 1.3f);

    static float LowerAtRest(float u) => -.1f - .86f * Arch(u, 2.5f);

    /// <summary>Shut eyes meet in a curve that sags; smiling eyes in one that arches.</summary>
    float Closing(float u, float open)
    {
        // Dividing by EyeHeight keeps the sag the same in metres for eyes of different heights,
        // until the cap takes over below .016.
        var bend = (1 - u * u) * Math.Min(.024f / style.EyeHeight, 1.5f);
        // At full weight the open height cancels out, so both lids land on one curve. With a bend
        // of 1 in the middle, Shut runs from -.22 at the corners to -.52, and Beam from -.38 up to
        // .2.
        return open + look.Shut * (-.22f - .3f * bend - open) + look.Beam * (-.38f + .58f * bend - open);
    }

    Vector2 OnEye(float u, float height) =>
        style.Eye + new Vector2(u * style.EyeWidth, height * style.EyeHeight + u * style.EyeWidth * Maths.SinDegrees(style.Tilt));

    /// <summary>
    /// Gives 1 at the middle and 0 at both ends, fuller as squareness grows: at u = .5, 2 gives .87
    /// and 3.5 gives .97. The Max avoids NaN from a fractional power of a negative number.
    /// </summary>
    static float Arch(float u, float squareness) => MathF.Pow(Math.Max(1 - MathF.Pow(MathF.Abs(u), squareness), 0), 1 / squareness);
}
