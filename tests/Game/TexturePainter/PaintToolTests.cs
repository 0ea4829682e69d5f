/*
 * Checks the painter's helpers, brush shapes and tools by comparing the cells they yield with
 * counts and coordinates worked out by hand. The tool tests go through the fixture's Stroke, which
 * presses, drags and releases on a white 32 × 32 canvas and returns the cells painted; the others
 * call GameUtility or the paint system directly. Where a list is expected, order and repeats
 * count; where a set is expected, both are ignored. Cells run from 0 to 31 each way, so the mirror
 * of x is 31 - x.
 */
using static Chimetown.Game.ModelEditor.EDITOR_TEXTURE_EDIT_TYPE;

using Mirror = Chimetown.Game.ModelEditor.EDITOR_TEXTURE_SYMMETRY_TYPE;

namespace Chimetown.Tests;

/// <summary>The painter's canvas helpers, brushes and six tools, on a plain canvas.</summary>
public sealed class PaintToolTests
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so each starts with its own paint system and
    /// a white canvas.
    /// </summary>
    readonly PainterFixture painter = new();

    static HashSet<Cell> Set(params (int x, int y)[] cells) => PainterFixture.Set(cells);

    [Fact]
    public void The_centre_cross_is_dashed_round_the_centre_cell()
    {
        var texture = GameUtility.createEmptyTexture((32, 32), Color.White);
        GameUtility.createCrossTexture(texture, GameUtility.CrossColor);

        List<int> row = [], column = [];
        for (var i = 0; i < 32; i++)
        {
            if (texture[i, 16] != (PackedColor)Color.White) row.Add(i);
            if (texture[15, i] != (PackedColor)Color.White) column.Add(i);
        }

        // Row 16 skips x = 0, 3 … 30, eleven of its 32 cells, which leaves 21. Column 15 skips y =
        // 1, 4 … 31, eleven as well.
        Assert.Equal(21, row.Count);
        Assert.DoesNotContain(0, row);
        Assert.All(row, x => Assert.NotEqual(0, x % 3));
        Assert.Equal(21, column.Count);
        Assert.Contains(0, column);
        Assert.All(column, y => Assert.NotEqual(1, y % 3));
        // The centre falls in a gap of both lines: 15 % 3 is 0 and 16 % 3 is 1.
        Assert.Equal((PackedColor)Color.White, texture[15, 16]);
    }

    [Fact]
    public void Masks_map_their_first_row_to_the_top()
    {
        List<Cell> cells = [];
        GameUtility.generateStringListToPixelList(cells, ["■□□□□", "□□□□□", "□□□□□", "□□□□■"], 5);
        // Here x = column - 2 and y = 1 - row, so the first of the four rows lands on y = 1 and
        // the last on y = -2.
        Assert.Equal([new(-2, 1), new(2, -2)], cells);
    }

    [Fact]
    public void A_fill_stays_inside_a_diagonal_and_counts_alpha()
    {
        Assert.Equal(1024, GameUtility.findSameColorPixelList(new(3, 3), painter.Canvas).Count);

        for (var i = 0; i < 32; i++) painter.Canvas[i, i] = Color.Black;
        // The corner keeps white's red, green and blue, so only a comparison that includes alpha
        // leaves it out of the fill.
        painter.Canvas[31, 0] = Color.White.WithAlpha(0);
        var below = GameUtility.findSameColorPixelList(new(5, 0), painter.Canvas);

        // The half holds 31 + 30 + … + 1 = 496 cells, less the transparent corner: 495. A fill
        // that also stepped diagonally would slip between the black cells into the other half.
        Assert.Equal(31 * 32 / 2 - 1, below.Count);
        Assert.All(below, cell => Assert.True(cell.x > cell.y));
    }

    [Theory]
    [InlineData(BRUSH_TYPE.NORMAL, 1, 4, 9)]
    [InlineData(BRUSH_TYPE.CROSS, 4, 8, 12)]
    [InlineData(BRUSH_TYPE.CIRCLE, 21, 97, 421)]
    [InlineData(BRUSH_TYPE.STAR, 11, 51, 205)]
    [InlineData(BRUSH_TYPE.HEART, 18, 71, 337)]
    public void Each_brush_has_its_footprint_in_three_sizes(BRUSH_TYPE type, int small, int middle, int big)
    {
        var brushes = painter.Paint.getPenBrushDic()[type];
        Assert.Equal([small, middle, big], [brushes[BRUSH_SIZE.SMALL].mPixelList.Count, brushes[BRUSH_SIZE.MIDDLE].mPixelList.Count,
            brushes[BRUSH_SIZE.BIG].mPixelList.Count]);
        Assert.All(brushes.Values, brush => Assert.NotNull(brush.getPreviewTexture()));
    }

    [Fact]
    public void Brush_footprints_sit_where_they_should()
    {
        List<Cell> At(BRUSH_TYPE type, BRUSH_SIZE size, int x, int y) =>
            ((ToolPen)painter.Paint.getTool(BRUSH)).getPixelList(GameDefine.TEXTURE_SIZE, new(x, y), type, size);

        // A 3 × 3 square round (0, 0) covers -1 to 1 each way; the five cells with a negative
        // coordinate are dropped.
        Assert.Equal(Set((0, 0), (0, 1), (1, 0), (1, 1)), [.. At(BRUSH_TYPE.NORMAL, BRUSH_SIZE.BIG, 0, 0)]);
        // Larger y is higher, as in the masks: the star's tip is at y = 11 and its two feet at y =
        // 8, and the rows add up to 1 + 5 + 3 + 2 = 11.
        Assert.Equal(Set((10, 11), (8, 10), (9, 10), (10, 10), (11, 10), (12, 10), (9, 9), (10, 9), (11, 9), (9, 8), (11, 8)),
            [.. At(BRUSH_TYPE.STAR, BRUSH_SIZE.SMALL, 10, 10)]);
        Assert.Equal(Set((8, 12), (9, 12), (11, 12), (12, 12), (8, 11), (9, 11), (10, 11), (11, 11), (12, 11), (8, 10), (9, 10), (10, 10),
            (11, 10), (12, 10), (9, 9), (10, 9), (11, 9), (10, 8)), [.. At(BRUSH_TYPE.HEART, BRUSH_SIZE.SMALL, 10, 10)]);
        // The cross leaves open the very cell it is centred on.
        Assert.DoesNotContain(new Cell(5, 5), At(BRUSH_TYPE.CROSS, BRUSH_SIZE.MIDDLE, 5, 5));
        var disc = At(BRUSH_TYPE.CIRCLE, BRUSH_SIZE.SMALL, 5, 5);
        // The 21 cells are a 5 × 5 box without its corners; (3, 3) is the corner at offset (-2,
        // -2).
        Assert.DoesNotContain(new Cell(3, 3), disc);
        Assert.Contains(new Cell(3, 4), disc);

        // The middle square's preview sits at (2..3, 2..3) of its 6 × 6.
        var preview = painter.Paint.getPenBrushTexture(BRUSH_TYPE.NORMAL, BRUSH_SIZE.MIDDLE)!;
        Assert.Equal((PackedColor)Color.Black, preview[2, 2]);
        Assert.Equal((PackedColor)Color.Black, preview[3, 3]);
        Assert.Equal((PackedColor)Color.White, preview[4, 4]);
    }

    [Fact]
    public void The_square_pencil_paints_every_cell_its_path_touches()
    {
        painter.Paint.setPenPixelSize(new(20, 20));
        // The drag reports only its two ends, so the tool must fill in 11 and 12 itself.
        Assert.Equal(Set((10, 10), (11, 10), (12, 10), (13, 10)), [.. painter.Stroke(BRUSH, Mirror.NONE, new Cell(10, 10), new(13, 10))]);
        // A diagonal step also takes the two cells beside it, so the trail has no gaps at the
        // corners.
        Assert.Equal(Set((5, 5), (5, 6), (6, 5), (6, 6)), [.. painter.Stroke(BRUSH, Mirror.NONE, new Cell(5, 5), new(6, 6))]);
        // The pointer may leave the picture in mid-stroke: (-1, 0) is not painted, and the stroke
        // goes on when it returns.
        Assert.Equal(Set((0, 0), (0, 1), (1, 0), (1, 1)), [.. painter.Stroke(BRUSH, Mirror.NONE, new Cell(0, 0), new(-1, 0), new(1, 1))]);
    }

    [Fact]
    public void Stamps_land_where_the_pointer_lets_go_and_a_press_alone_is_not_mirrored()
    {
        painter.Paint.setPenBrush(BRUSH_TYPE.NORMAL, BRUSH_SIZE.BIG);
        // Stroke hands the mirror to drawMove alone, so a press without a drag yields just the
        // nine cells of the square.
        Assert.Equal(9, painter.Stroke(BRUSH, Mirror.HORZONTICAL, new Cell(10, 10)).Count);

        painter.Paint.setPenBrush(BRUSH_TYPE.STAR, BRUSH_SIZE.SMALL);
        var star = painter.Stroke(BRUSH, Mirror.NONE, new Cell(3, 3), new(6, 6), new(10, 10));
        // The 11 cells round (10, 10) are all that is painted; the stops at (3, 3) and (6, 6)
        // leave no stamp.
        Assert.Equal(Set((10, 11), (8, 10), (9, 10), (10, 10), (11, 10), (12, 10), (9, 9), (10, 9), (11, 9), (9, 8), (11, 8)), [.. star]);
    }

    [Theory]
    [InlineData(Mirror.HORZONTICAL, 28, 7)]
    [InlineData(Mirror.VERTICAL, 3, 24)]
    public void A_mirror_paints_the_partner_cell(Mirror mirror, int x, int y)
    {
        painter.Paint.setPenPixelSize(new(20, 20));
        var painted = painter.Stroke(BRUSH, mirror, new Cell(3, 6), new(3, 7));
        // The partner of (3, 7) is (31 - 3, 7) = (28, 7) or (3, 31 - 7) = (3, 24).
        Assert.Contains(new Cell(x, y), painted);
        Assert.Contains(new Cell(3, 7), painted);

        var line = painter.Stroke(LINE, mirror, new Cell(3, 7), new(3, 7));
        // A line that ends where it began is one cell, and its partner makes two.
        Assert.Equal(2, line.Count);
    }

    [Fact]
    public void Rectangles_are_one_pixel_outlines_and_vanish_off_the_picture()
    {
        var outline = painter.Stroke(RECTANGLE, Mirror.NONE, new Cell(2, 2), new(5, 4));
        // A 4 × 3 box has 10 border cells, yet the list has 12 entries: two cells come twice, so
        // code that counts entries is not counting cells.
        Assert.Equal(12, outline.Count);
        Assert.Equal(10, new HashSet<Cell>(outline).Count);
        Assert.Single(painter.Stroke(RECTANGLE, Mirror.NONE, new Cell(2, 2), new(2, 2)));

        painter.Paint.drawStart(RECTANGLE, GameDefine.TEXTURE_SIZE, new(2, 2));
        // One corner outside empties the whole preview; the rectangle is not cut at the edge as a
        // line is.
        painter.Paint.drawMove(RECTANGLE, Mirror.NONE, GameDefine.TEXTURE_SIZE, new(40, 2));
        Assert.Empty(painter.Previewed);
    }

    [Fact]
    public void Lines_step_as_the_integer_line_does_and_stop_at_the_edge()
    {
        // Each y is 0.4 x rounded to the nearest whole: 0, 0.4, 0.8, 1.2, 1.6 and 2 give 0, 0, 1,
        // 1, 2, 2.
        Assert.Equal([new(0, 0), new(1, 0), new(2, 1), new(3, 1), new(4, 2), new(5, 2)], painter.Stroke(LINE, Mirror.NONE, new Cell(0, 0), new(5, 2)));
        Assert.Equal([new(30, 5), new(31, 5)], painter.Stroke(LINE, Mirror.NONE, new Cell(30, 5), new(34, 5)));
    }

    [Fact]
    public void Ellipses_fill_their_box_as_drawn()
    {
        List<Cell> Ellipse((int x, int y) from, (int x, int y) to) => painter.Stroke(CIRCLE, Mirror.NONE, new Cell(from.x, from.y), new(to.x, to.y));

        // Tiny boxes have results of their own, pinned here so that a tidier formula does not
        // change them: 2 × 2 gives nothing, and a flat box gives its middle cell at width 5 but
        // nothing at width 4.
        Assert.Empty(Ellipse((4, 4), (5, 5)));
        Assert.Equal([new(6, 4)], Ellipse((4, 4), (8, 4)));
        Assert.Empty(Ellipse((4, 4), (7, 4)));
        Assert.Equal(Set((4, 4), (4, 5), (4, 6), (4, 7)), [.. Ellipse((4, 4), (4, 7))]);
        Assert.Equal(Set((5, 4), (4, 5), (6, 5), (5, 6)), [.. Ellipse((4, 4), (6, 6))]);
        // Dragging from either corner of the same box must give the same cells.
        Assert.Equal(new HashSet<Cell>(Ellipse((3, 2), (12, 9))), [.. Ellipse((12, 9), (3, 2))]);
        Assert.Empty(painter.Stroke(CIRCLE, Mirror.NONE, new Cell(3, 3)));

        var big = Ellipse((0, 0), (31, 31));
        Assert.All(big, cell => Assert.Contains(new Cell(31 - cell.x, cell.y), big));
        Assert.Contains(new Cell(15, 0), big);
        Assert.Contains(new Cell(16, 31), big);
    }

    [Fact]
    public void The_move_tool_scrolls_one_pixel_a_step_with_wrap_round()
    {
        painter.Canvas[31, 7] = Color.Red;
        // The drag jumps three cells but arrives as one move, so the picture shifts by one and the
        // red cell wraps from x = 31 to 0.
        painter.Stroke(MOVEPIXEL, Mirror.NONE, new Cell(10, 10), new(13, 10));
        Assert.Equal((PackedColor)Color.Red, painter.Canvas[0, 7]);

        // One step left and down together: x wraps from 0 back to 31, and y goes from 7 to 6.
        painter.Stroke(MOVEPIXEL, Mirror.NONE, new Cell(10, 10), new(9, 9));
        Assert.Equal((PackedColor)Color.Red, painter.Canvas[31, 6]);
    }

    [Fact]
    public void The_fill_takes_the_cell_of_the_release()
    {
        for (var y = 0; y < 32; y++) painter.Canvas[16, y] = Color.Black;
        var filled = painter.Stroke(FILL, Mirror.HORZONTICAL, new Cell(20, 3), new(2, 3));
        // The release at (2, 3) picks the left part, 16 columns of 32 cells. The mirror adds no
        // cells from the right part.
        Assert.Equal(16 * 32, filled.Count);
        Assert.All(filled, cell => Assert.True(cell.x < 16));
    }

    [Fact]
    public void Choosing_the_current_tool_again_runs_no_enter()
    {
        painter.Paint.selectTool(BRUSH);
        // A marker in the preview shows whether entering a tool cleared it: it survives choosing
        // BRUSH again and goes when LINE is chosen.
        painter.Previewed.Add(new(1, 1));
        painter.Paint.selectTool(BRUSH);
        Assert.NotEmpty(painter.Previewed);
        painter.Paint.selectTool(LINE);
        Assert.Empty(painter.Previewed);
    }
}
