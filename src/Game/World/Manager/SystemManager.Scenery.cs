namespace Chimetown.Game.World;

// What the edit overlay's scenery panel works on: the wind that sways hair and hems, and the town's merged shapes.
public sealed partial class SystemManager
{
    /// <summary>The world's wind; it blows only while enabled, which the scenery panel's wind level decides.</summary>
    public WindZone? drapeWind;

    /// <summary>The town's merged shapes and the solids that go with them, cell by cell; the land and the trees are apart from it.</summary>
    public SceneObject? Mesh_Machi;
}
