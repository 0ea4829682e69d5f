/*
 * Draws the texture painter as contact sheets: brushes, palette, tools, sample paintings and
 * painted shapes, each made by its own method marked for the "painter" kind. Small pictures go
 * through Blocks, which enlarges them without blurring. The tool sheet replays fixed strokes on a
 * Canvas, a stand-alone host that passes itself to a PaintSystem and takes its drawing calls back
 * on its own Picture. A stroke therefore runs from Canvas.Stroke into the paint system and returns
 * through drawTexture or drawTextureAllPixel.
 */
using Chimetown.Content.EditorModels;
using Chimetown.Content.Screens;
using Chimetown.Game.TexturePainter;

namespace Chimetown.Workbench;

/// <summary>The texture painter: its brushes, palette and tools, the gallery's samples beside their 4× copies, and the shapes wearing one.</summary>
static class PainterSheets
{
    /// <summary>
    /// Four times the 32-pixel side of a painting, so each painted pixel fills a whole 4 × 4 block
    /// and an enlarged original matches its 4× copy in size. Where a type is expected, as in
    /// Cell[], the name means the grid cell type and not this number.
    /// </summary>
    const int Cell = 128;

    /// <summary>
    /// Indexed by the number of the brush's type, as sizeNames is by its size. The blank first
    /// entry keeps the names in step with values that count from 1; a type above 5 or a size above
    /// 3 would throw.
    /// </summary>
    static readonly string[] brushNames = ["", "方形", "十字", "圆形", "星形", "心形"];
    static readonly string[] sizeNames = ["", "小", "中", "大"];

    /// <summary>Each pixel a square block, so that a small picture reads at the sheet's size.</summary>
    static Texture Blocks(Texture picture, int side = Cell)
    {
        Texture big = new(side, side) { Smooth = false };
        // Nearest-pixel sampling. The multiplication must come before the division, as x / side
        // alone is 0 in whole numbers. With a width of 32 and a side of 128, x = 0 to 3 read
        // column 0 and x = 127 reads 127 * 32 / 128 = 31, the last.
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++) big[x, y] = picture[x * picture.Width / side, y * picture.Height / side];
        big.Apply();
        return big;
    }

    [Sheet("painter")]
    static void Brushes(Studio studio)
    {
        using var sheet = studio.Sheet("painter-brushes", Cell, Cell);
        PaintSystem paint = new();
        paint.init(new Canvas());
        foreach (var brush in ((ToolPen)paint.getTool(EDITOR_TEXTURE_EDIT_TYPE.BRUSH)).brushOrder)
        {
            // The number in brackets is how many cells the brush covers, so a changed brush shape
            // shows in its label too.
            var label = $"{brushNames[(int)brush.mBrushType]} {sizeNames[(int)brush.mBrushSize]} ({brush.mPixelList.Count})";
            if (sheet.Wants(label)) sheet.Add(label, Blocks(brush.getPreviewTexture()!));
        }
    }

    [Sheet("painter")]
    static void Swatches(Studio studio)
    {
        using var sheet = studio.Sheet("painter-swatches", 64, 64);
        // The stops run round the colour wheel from red through magenta, blue, cyan, green and
        // yellow, and end on red again to close the circle.
        var colours = EditorTextureLayout.PaletteColours([new(1, 0, 0), new(1, 0, 1), new(0, 0, 1), new(0, 1, 1), new(0, 1, 0), new(1, 235f / 255, 4f / 255), new(1, 0, 0)]);
        for (var i = 0; i < colours.Count; i++) sheet.Add($"{i + 1}", GameUtility.createEmptyTexture((64, 64), colours[i]));
        var clear = GameUtility.createEmptyTexture((64, 64), EditorTextureLayout.TransparentColor);
        sheet.Add("透明", clear);
    }

    [Sheet("painter")]
    static void Tools(Studio studio)
    {
        using var sheet = studio.Sheet("painter-tools", Cell, Cell);
        (string Label, EDITOR_TEXTURE_EDIT_TYPE Tool, EDITOR_TEXTURE_SYMMETRY_TYPE Mirror, Cell[] Stroke)[] strokes =
        [
            ("铅笔工具", EDITOR_TEXTURE_EDIT_TYPE.BRUSH, EDITOR_TEXTURE_SYMMETRY_TYPE.NONE, [new(3, 3), new(12, 9), new(12, 26), new(6, 28)]),
            ("铅笔 左右对称", EDITOR_TEXTURE_EDIT_TYPE.BRUSH, EDITOR_TEXTURE_SYMMETRY_TYPE.HORZONTICAL, [new(3, 3), new(12, 9), new(12, 26)]),
            ("矩形工具", EDITOR_TEXTURE_EDIT_TYPE.RECTANGLE, EDITOR_TEXTURE_SYMMETRY_TYPE.NONE, [new(4, 4), new(20, 14)]),
            ("矩形 上下对称", EDITOR_TEXTURE_EDIT_TYPE.RECTANGLE, EDITOR_TEXTURE_SYMMETRY_TYPE.VERTICAL, [new(4, 4), new(20, 10)]),
            ("直线工具", EDITOR_TEXTURE_EDIT_TYPE.LINE, EDITOR_TEXTURE_SYMMETRY_TYPE.NONE, [new(2, 3), new(29, 20)]),
            ("直线 左右对称", EDITOR_TEXTURE_EDIT_TYPE.LINE, EDITOR_TEXTURE_SYMMETRY_TYPE.HORZONTICAL, [new(2, 3), new(12, 28)]),
            ("圆形工具", EDITOR_TEXTURE_EDIT_TYPE.CIRCLE, EDITOR_TEXTURE_SYMMETRY_TYPE.NONE, [new(3, 5), new(28, 24)]),
            ("圆形 上下对称", EDITOR_TEXTURE_EDIT_TYPE.CIRCLE, EDITOR_TEXTURE_SYMMETRY_TYPE.VERTICAL, [new(3, 2), new(12, 11)]),
        ];
        // A fresh canvas for each case keeps one stroke's marks out of the next picture.
        foreach (var (label, tool, mirror, stroke) in strokes)
        {
            Canvas canvas = new();
            canvas.Stroke(tool, mirror, stroke);
            sheet.Add(label, Blocks(canvas.Picture));
        }

        Canvas filled = new();
        filled.Stroke(EDITOR_TEXTURE_EDIT_TYPE.CIRCLE, EDITOR_TEXTURE_SYMMETRY_TYPE.NONE, [new(4, 4), new(27, 27)]);
        // Changed between the two strokes, because drawTexture reads Colour at each call: the
        // outline is drawn in black before the orange is set. The fill then starts at (16, 16),
        // inside the circle spanning 4 to 27.
        filled.Colour = new(1, .5f, 0);
        filled.Stroke(EDITOR_TEXTURE_EDIT_TYPE.FILL, EDITOR_TEXTURE_SYMMETRY_TYPE.NONE, [new(16, 16)]);
        sheet.Add("填充工具", Blocks(filled.Picture));

        // The initializer swaps the picture after the constructor has run. That works because
        // getDrawTexture and the drawing methods read the field anew each time.
        Canvas moved = new() { Picture = CatFace() };
        // Only the ends matter to the label: from (5, 5) to (9, 7) is 4 to the right and 2 up.
        moved.Stroke(EDITOR_TEXTURE_EDIT_TYPE.MOVEPIXEL, EDITOR_TEXTURE_SYMMETRY_TYPE.NONE, [new(5, 5), new(6, 5), new(7, 5), new(8, 6), new(9, 7)]);
        sheet.Add("移动工具 (右 4, 上 2)", Blocks(moved.Picture));
    }

    /// <summary>
    /// Found by its name among the samples; First throws if no sample bears that name.
    /// </summary>
    static Texture CatFace() => ShareSeeds.Paintings().First(seed => seed.Name == "猫咪脸").Picture;

    [Sheet("painter")]
    static void Samples(Studio studio)
    {
        using var sheet = studio.Sheet("painter-samples", Cell, Cell);
        // An even number, so that a painting and its 4× copy stay next to each other in one row,
        // four pairs to a row.
        sheet.Columns = 8;
        foreach (var (_, name, picture) in ShareSeeds.Paintings())
        {
            sheet.Add(name, Blocks(picture));
            sheet.Add(name + " 4×", ImageScale4.convertImage(picture, 4));
        }
    }

    [Sheet("painter")]
    static void Shapes(Studio studio)
    {
        var framing = new Framing { Width = 180, Height = 180, Yaw = 28, Pitch = 22, Background = Color.Hex(0xEAF1F6) };
        using var sheet = studio.Sheet("painter-shapes", framing.Width, framing.Height);
        var wearing = ImageScale4.convertImage(CatFace(), 4);
        Material material = new(Shaders.Toon) { Texture = wearing };
        foreach (var (type, _) in GameDefine.MODEL_ICON_PATH_DIC)
        {
            var shape = PrimitiveModels.Build(type);
            // One material is shared by all the renderers, so that every part of a shape wears the
            // same painting.
            foreach (var renderer in shape.GetAllInChildren<Renderer>(true)) renderer.Material = material;
            sheet.Add(Assets.LastPart(GameDefine.MODEL_PATH_DIC[type]), Pictures.Take(shape, framing));
        }

        // The icons, as the shape buttons show them: each shape in its own clay.
        var iconFraming = framing with { Background = Color.Clear };
        // The shapes are built again, since those above have had their materials replaced.
        foreach (var (type, path) in GameDefine.MODEL_ICON_PATH_DIC) sheet.Add(Assets.LastPart(path) + " 图标", Pictures.Take(PrimitiveModels.Build(type), iconFraming));
    }

    /// <summary>A bare 32 × 32 picture with the painter's tools working on it, outside any scene.</summary>
    sealed class Canvas : IPaintCanvas
    {
        readonly PaintSystem paint = new();
        public Texture Picture = GameUtility.createEmptyTexture(GameDefine.TEXTURE_SIZE, Color.White);
        public Color Colour = Color.Black;

        public Canvas()
        {
            paint.init(this);
            paint.setPenPixelSize(new(16, 16));
        }

        /// <summary>
        /// Plays a whole drag: press on the first cell, move through the rest, release. It needs at
        /// least one cell, and a single one, as for the fill, goes from press to release without a
        /// move. The mirror is handed over only with the moves.
        /// </summary>
        public void Stroke(EDITOR_TEXTURE_EDIT_TYPE tool, EDITOR_TEXTURE_SYMMETRY_TYPE mirror, Cell[] cells)
        {
            paint.selectTool(tool);
            paint.drawStart(tool, GameDefine.TEXTURE_SIZE, cells[0]);
            foreach (var cell in cells[1..]) paint.drawMove(tool, mirror, GameDefine.TEXTURE_SIZE, cell);
            paint.drawEnd(tool);
        }

        public void drawTexture(List<Cell>? cells)
        {
            // A null list means there is nothing to draw, and the picture stays as it is.
            if (cells is null) return;
            GameUtility.drawTexture(cells, Picture, Colour);
            Picture.Apply();
        }

        public void drawTemporaryTexture(List<Cell>? cells)
        {
        }

        public void drawTextureAllPixel(Dictionary<Cell, PackedColor> pixelColorDic)
        {
            // Here each cell brings its own colour, so Colour plays no part.
            foreach (var (cell, colour) in pixelColorDic) Picture[cell.x, cell.y] = colour;
            Picture.Apply();
        }

        public void cleanTemporaryTexture()
        {
        }

        public void prepareUndo()
        {
        }

        public void addUndo()
        {
        }

        public void openBrushPanel(bool isOn)
        {
        }

        public Texture getDrawTexture() => Picture;
    }
}
