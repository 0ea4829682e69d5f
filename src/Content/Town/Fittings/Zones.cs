namespace Chimetown.Content.Town;

/// <summary>Gives objects zones. Each returns the object, for the component that listens.</summary>
public static class Zones
{
    public static SceneObject Ball(SceneObject owner, float radius, Vector3 centre = default) =>
        owner.Add(new SphereCollider { Radius = radius, Center = centre, IsZone = true }).Owner;

    public static SceneObject Box(SceneObject owner, Vector3 size, Vector3 centre = default) =>
        owner.Add(new BoxCollider { Size = size, Center = centre, IsZone = true }).Owner;

    /// <summary>Adds a box-shaped zone, which rays pass through, standing on a point.</summary>
    public static SceneObject Zone(this SceneObject parent, string name, Vector3 foot, Vector3 size)
    {
        var zone = parent.Child(name, foot);
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(new BoxCollider { Center = Vector3.Up * size.Y / 2, Size = size, IsZone = true });
        return zone;
    }
}
