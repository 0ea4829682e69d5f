namespace Chimetown.Game.TexturePainter;

/// <summary>What the tools reach of the painter's screen, through the paint system: previews, paint, whole-picture writes, undo.</summary>
public interface IPaintCanvas
{
    void drawTexture(List<Cell>? cells);

    void drawTemporaryTexture(List<Cell>? cells);

    void drawTextureAllPixel(Dictionary<Cell, PackedColor> pixelColorDic);

    void cleanTemporaryTexture();

    void prepareUndo();

    void addUndo();

    void openBrushPanel(bool isOn);

    Texture getDrawTexture();
}
