namespace Chimetown.Content.World;

static class Zones
{
    /// <summary>Adds a box-shaped zone, which rays pass through, standing on a point.</summary>
    public static SceneObject Zone(this SceneObject parent, string name, Vector3 foot, Vector3 size)
    {
        var zone = parent.Child(name, foot);
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(new BoxCollider { Center = Vector3.Up * size.Y / 2, Size = size, IsZone = true });
        return zone;
    }
}
