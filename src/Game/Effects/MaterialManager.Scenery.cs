namespace Chimetown.Game.Effects;

// The scenery's shared materials, which the edit overlay tints: vorane is the blossom, yama the hills' woods, jimen the ground.
public sealed partial class MaterialManager
{
    /// <summary>The crowns of the blossom trees.</summary>
    public Material? MateVorane;

    /// <summary>The leafy crowns of the woods that cover the hills, and of the town's other broadleaf trees.</summary>
    public Material? MateYama;

    /// <summary>The grass of the land and of lawns.</summary>
    public Material? MateJimen;

    /// <summary>Takes every tint off the scenery, as the town was made.</summary>
    public void ResetSceneryColors()
    {
        MateVorane?.Color = Color.White;
        MateYama?.Color = Color.White;
        MateJimen?.Color = Color.White;
    }
}
