using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

/// <summary>One row of a panel: its left and right edge, each as a place across the garment and a level.</summary>
public readonly record struct Span(float LeftX, float LeftLevel, float RightX, float RightLevel)
{
    public static implicit operator Span((float Level, float Left, float Right) row) => new(row.Left, row.Level, row.Right, row.Level);

    public static implicit operator Span((float LeftX, float LeftLevel, float RightX, float RightLevel) row) =>
        new(row.LeftX, row.LeftLevel, row.RightX, row.RightLevel);
}

/// <summary>How a panel is sewn on.</summary>
[Flags]
public enum Sewn
{
    Plain = 0,

    /// <summary>Repeated on the other half of the trunk.</summary>
    Mirrored = 1,

    /// <summary>With a darker line round it, so that it shows on cloth of its own colour.</summary>
    Edged = 2,

    OnBack = 4,

    /// <summary>Places across are degrees round the garment, not shares of its half-width.</summary>
    Round = 8,

    /// <summary>Large enough to be kept on the far model.</summary>
    Bold = 16,
}

public sealed partial class Garment
{
    const float StitchPitch = .05f, EdgeWidth = .0022f;

    /// <summary>Sews on a flat piece, given row by row. Across, 0 is the middle and 1 the right side of the chest (or of the limb).</summary>
    public Garment Panel(Cloth panel, int layer, Sewn how, params Span[] rows)
    {
        if (sculpt.Far && !how.HasFlag(Sewn.Bold)) return this;
        if (form.Paired || how.HasFlag(Sewn.Mirrored)) sculpt.BothSides(Lay);
        else Lay();
        return this;

        void Lay()
        {
            var grid = Drape(how, rows);
            if (how.HasFlag(Sewn.Edged) && sculpt.Close) sculpt.Grid(panel.Slot, Raised(grid, panel.Shaded(.58f), layer - .45f, EdgeWidth));
            sculpt.Grid(panel.Slot, Raised(grid, panel, sculpt.Far ? layer * 2 : layer, 0));
        }
    }

    /// <summary>An upright strip: a zip, a placket, a strap.</summary>
    public Garment Strip(Cloth strip, float x, float width, float low, float high, int layer = 1, Sewn how = Sewn.Plain) =>
        Panel(strip, layer, how, (high, x - width / 2, x + width / 2), (low, x - width / 2, x + width / 2));

    /// <summary>A racing stripe down the outer side.</summary>
    public Garment SideStripe(Cloth stripe, float degrees = 16) =>
        Panel(stripe, 1, Sewn.Round | Sewn.Mirrored,
            [.. form.Rings(Math.Max(from, form is ArmForm ? -.15f : from), to, false)
            .Select(level => (Span)(level, 90 - degrees / 2, 90 + degrees / 2))]);

    /// <summary>A patch pocket, or with a small <paramref name="depth"/> just its flap.</summary>
    public Garment Pocket(Cloth pocket, float x, float level, float width = .36f,
        float depth = .13f, Sewn how = Sewn.Mirrored, int layer = 1) =>
        Strip(pocket, x, width, level - depth, level, layer, how | Sewn.Edged);

    /// <summary>A drawn fold: a dark sliver from its broad root to its point, each given as degrees round and a level.</summary>
    public Garment Crease(float rootAngle, float rootLevel, float tipAngle, float tipLevel, float width = .006f)
    {
        if (!sculpt.Close || Math.Min(rootLevel, tipLevel) < from || Math.Max(rootLevel, tipLevel) > to) return this;
        Point Place(float share) => At(float.Lerp(rootLevel, tipLevel, share), float.Lerp(rootAngle, tipAngle, share), LayerGap * .7f) with
        {
            Tint = cloth.Shaded(.76f).Tint,
        };
        Point root = Place(0), middle = Place(.35f), tip = Place(1);
        var across = Vector3.Normalize(Vector3.Cross(middle.Normal, tip.Position - root.Position)) * width / 2;
        Point[,] sliver = { { root, middle with { Position = middle.Position + across } },
            { middle with { Position = middle.Position - across }, tip } };
        sculpt.BothSides(() => sculpt.Grid(cloth.Slot, sliver));
        return this;
    }

    /// <summary>A column of buttons.</summary>
    public Garment Buttons(Cloth button, float low, float high, int count, float x = 0, float radius = .0075f, int layer = 3)
    {
        for (var i = 0; i < count; i++)
            Spot(button, x, count == 1 ? high : float.Lerp(low, high, i / (count - 1f)), radius, layer);
        return this;
    }

    /// <summary>A round dot, badge or, with <paramref name="points"/>, a star.</summary>
    public Garment Spot(Cloth spot, float x, float level, float radius, int layer = 1, int points = 0)
    {
        if (sculpt.Far) return this;
        var centre = Front(x, level, LayerGap * layer) with { Tint = spot.Tint };
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, centre.Normal));
        var up = Vector3.Cross(centre.Normal, right);
        var sides = points > 0 ? points * 2 : radius > .015f ? 12 : 6;
        var grid = new Point[2, sides + 1];
        for (var side = 0; side <= sides; side++)
        {
            var round = Curve.Ring(360f * side / sides) * radius * (points > 0 && side % 2 == 1 ? .5f : 1);
            (grid[0, side], grid[1, side]) = (centre, centre with { Position = centre.Position + right * round.X + up * round.Y });
        }

        return Sew(() => sculpt.Grid(spot.Slot, grid));
    }

    /// <summary>A ribbon bow tied on the front or, at 180 degrees, the back.</summary>
    public Garment Bow(Cloth ribbon, float level, float size, float angle = 0, float ends = 1)
    {
        var knot = At(level, angle, .008f + size * .12f);
        return Sew(() => sculpt.Bow(ribbon, knot.Position, Vector3.Normalize(knot.Normal with { Y = knot.Normal.Y * .7f }),
            size, knot.Weights, ends));
    }

    /// <summary>The point of the cloth at a place across its front.</summary>
    public Point Front(float x, float level, float lift = 0) => At(level, form.AngleAt(level, x * form.Breadth, ease(level)), lift);

    /// <summary>Lays rows over the cloth, cut finely enough to follow it, and lifts the corners of any cell that would still dip in.</summary>
    Point[,] Drape(Sewn how, Span[] rows)
    {
        Point On(float row, float across)
        {
            var index = Math.Min((int)row, rows.Length - 2);
            var place = Vector2.Lerp(Across(rows[index], across), Across(rows[index + 1], across), row - index);
            var angle = how.HasFlag(Sewn.Round) ? place.X : form.AngleAt(place.Y, place.X * form.Breadth, ease(place.Y));
            return At(place.Y, how.HasFlag(Sewn.OnBack) ? 180 - angle : angle);
        }

        int Cuts(Point a, Point b) =>
            1 + (int)((Vector3.Distance(a.Position, b.Position) / StitchPitch + Vector3.Distance(a.Normal, b.Normal) * 1.6f) * (sculpt.Far
            ? .3f
            : sculpt.Close ? .9f : .55f));
        var columns = Enumerable.Range(0, rows.Length).Max(row => Cuts(On(row, 0), On(row, 1)));
        List<float> lines = [0];
        for (var row = 0; row < rows.Length - 1; row++)
        {
            float start = Across(rows[row], .5f).Y, end = Across(rows[row + 1], .5f).Y;
            var creases = form.Rings(Math.Min(start, end), Math.Max(start, end), sculpt.Far)[1..^1];
            var cuts = creases.Count > 0 || MathF.Abs(end - start) > .08f ? 1 : Cuts(On(row, .5f), On(row + 1, .5f));
            var shares = creases.Select(level => Maths.Fraction(start, end, level))
                .Concat(Enumerable.Range(1, cuts).Select(cut => (float)cut / cuts));
            lines.AddRange(shares.Order().Select(share => row + share));
        }

        var grid = new Point[lines.Count, columns + 1];
        for (var line = 0; line < lines.Count; line++)
        {
            for (var column = 0; column <= columns; column++)
                grid[line, column] = On(lines[line], (float)column / columns);
        }

        var lifts = new float[lines.Count, columns + 1];
        for (var line = 0; line < lines.Count - 1; line++)
        {
            for (var column = 0; column < columns; column++)
            {
                var middle = On((lines[line] + lines[line + 1]) / 2, (column + .5f) / columns);
                var dip = Vector3.Dot(middle.Position - (grid[line, column].Position + grid[line + 1, column + 1].Position) / 2, middle.Normal);
                for (var corner = 0; corner < 4; corner++)
                    lifts[line + corner / 2, column + corner % 2] = Math.Max(lifts[line + corner / 2, column + corner % 2], dip);
            }
        }

        for (var line = 0; line < lines.Count; line++)
        {
            for (var column = 0; column <= columns; column++)
                grid[line, column].Position += grid[line, column].Normal * lifts[line, column];
        }

        return grid;
    }

    static Vector2 Across(Span row, float share) => Vector2.Lerp(new(row.LeftX, row.LeftLevel), new(row.RightX, row.RightLevel), share);

    /// <summary>A copy of a draped grid in a cloth, lifted to a layer and grown by <paramref name="margin"/> all round.</summary>
    static Point[,] Raised(Point[,] grid, Cloth panel, float layer, float margin)
    {
        int lastRow = grid.GetLength(0) - 1, lastColumn = grid.GetLength(1) - 1;
        var raised = new Point[lastRow + 1, lastColumn + 1];
        for (var row = 0; row <= lastRow; row++)
        {
            for (var column = 0; column <= lastColumn; column++)
            {
                var point = grid[row, column];
                Vector3 Away(int r, int c) => Curve.Unit(point.Position - grid[r, c].Position, Vector3.Zero);
                var grow = (row == 0 ? Away(1, column) : row == lastRow ? Away(row - 1, column) : Vector3.Zero)
                    + (column == 0 ? Away(row, 1) : column == lastColumn ? Away(row, column - 1) : Vector3.Zero);
                raised[row, column] = point with
                {
                    Position = point.Position + point.Normal * LayerGap * layer + grow * margin,
                    Tint = panel.Tint,
                };
            }
        }

        return raised;
    }
}
