using SkiaSharp;

namespace Chimetown.Workbench;

/// <summary>Labelled pictures in rows, over as many pages as they need.</summary>
sealed class ContactSheet(Studio studio, string name, int cellWidth, int cellHeight) : IDisposable
{
    const int PageWidth = 2000, PageHeight = 1560, LabelHeight = 20, Gap = 2;

    readonly List<(string Label, Texture Picture)> cells = [];
    int pages;

    /// <summary>As many as fit, unless set.</summary>
    public int Columns { get; set; } = Math.Max(1, PageWidth / (cellWidth + Gap));

    /// <summary>False for what --only leaves out, so that the maker can skip building it.</summary>
    public bool Wants(string label) => studio.Wants(name, label);

    /// <summary>Runs a frame and adds what the screen then shows.</summary>
    public void Snap(string label)
    {
        if (!Wants(label)) return;
        Stage.Frames();
        Add(label, Stage.Window.Capture());
    }

    /// <summary>A picture of another size is scaled to the cell.</summary>
    public void Add(string label, Texture picture)
    {
        cells.Add((label, picture));
        if (cells.Count == Columns * Math.Max(1, PageHeight / (cellHeight + LabelHeight))) SavePage();
    }

    public void Dispose()
    {
        if (cells.Count > 0) SavePage();
    }

    void SavePage()
    {
        int columns = Math.Min(Columns, cells.Count), rows = (cells.Count + columns - 1) / columns;
        var page = Texture.Paint(columns * (cellWidth + Gap), rows * (cellHeight + LabelHeight), canvas =>
        {
            canvas.Clear(new SKColor(0xFF2E3140));
            foreach (var (i, cell) in cells.Index()) Draw(canvas, cell.Label, cell.Picture, i % columns * (cellWidth + Gap), i / columns * (cellHeight + LabelHeight));
        });
        Stage.Save(page, Path.Combine(studio.Folder, ++pages == 1 ? $"{name}.png" : $"{name}-{pages}.png"));
        cells.Clear();
    }

    void Draw(SKCanvas canvas, string label, Texture picture, int left, int top)
    {
        using var bitmap = picture.ToBitmap();
        using var image = SKImage.FromBitmap(bitmap);
        using SKFont font = new(SKFontManager.Default.MatchCharacter('镇') ?? SKTypeface.Default, 14);
        using SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };
        font.ScaleX = MathF.Min(1, (cellWidth - 6) / MathF.Max(1, font.MeasureText(label)));
        canvas.DrawImage(image, SKRect.Create(left, top, cellWidth, cellHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        canvas.DrawText(label, left + 3, top + cellHeight + 15, SKTextAlign.Left, font, ink);
    }
}
