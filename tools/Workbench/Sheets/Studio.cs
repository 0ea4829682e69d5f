using System.Text.RegularExpressions;

namespace Chimetown.Workbench;

/// <summary>Where a sheet's pictures are taken. Its maker sets up a scene and a camera, and <see cref="Stage"/> runs the frames.</summary>
sealed class Studio(string folder, string? only)
{
    public string Folder => folder;

    /// <summary>Starts a sheet, and sizes the screen to its cells. Dispose of it to save the last page.</summary>
    public ContactSheet Sheet(string name, int cellWidth, int cellHeight)
    {
        _ = Stage.Window;
        (Screen.Width, Screen.Height) = (cellWidth, cellHeight);
        return new(this, name, cellWidth, cellHeight);
    }

    public bool Wants(string sheet, string label) => only is null || Regex.IsMatch($"{sheet}/{label}", only, RegexOptions.IgnoreCase);
}
