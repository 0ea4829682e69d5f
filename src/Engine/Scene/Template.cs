namespace Chimetown.Engine;

/// <summary>A detached object tree that is built on first use and copied into the world.</summary>
public sealed class Template(Func<SceneObject> build) : Asset
{
    readonly Once<SceneObject> root = new(build);

    /// <summary>The tree itself. Edits to it show in later copies, unless it was built for a picture alone.</summary>
    public SceneObject Root => root.Value;

    public static implicit operator Template(SceneObject root) => new(() => root) { Name = root.Name };

    /// <inheritdoc cref="SceneObject.Copy(Transform?)"/>
    public SceneObject Copy(Transform? parent = null) => Root.Copy(parent);

    /// <inheritdoc cref="SceneObject.Copy(Vector3, Quaternion, Transform?)"/>
    public SceneObject Copy(Vector3 position, Quaternion rotation, Transform? parent = null) => Root.Copy(position, rotation, parent);

    /// <inheritdoc cref="SceneObject.CopyDetached"/>
    public SceneObject CopyDetached() => Root.CopyDetached();
}
