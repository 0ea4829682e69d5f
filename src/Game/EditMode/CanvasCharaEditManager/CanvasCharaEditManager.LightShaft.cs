namespace Chimetown.Game.EditMode;

// The light-shaft presets of a beam light's cone.
public sealed partial class CanvasCharaEditManager
{
    /// <summary>Gives a beam's material the preset of a light-shaft type, and returns the type used: one above 8, read as a byte, is 0.</summary>
    public int ChangeLightShaft(Material shaft, int kind) => LightShaft.Apply(shaft, kind);
}
