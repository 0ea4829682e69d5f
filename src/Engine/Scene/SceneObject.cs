namespace Chimetown.Engine;

/// <summary>
/// A named node that carries components. A new object is detached and gets no hooks until it is added to a scene,
/// spawned, or parented under an object that is in one.
/// </summary>
public sealed partial class SceneObject : SceneItem
{
    public const string Untagged = "Untagged";

    // Replaced, never edited, so that a hook may add or remove components while they are being visited.
    Component[] components = [];
    bool dying;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>0 to 31.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            foreach (var component in components) (component as ILayerWatcher)?.LayerChanged();
        }
    }

    /// <summary>This object's own switch, whatever its parents' are.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>In a running scene, with this object and all its parents active.</summary>
    public bool IsLive { get; private set; }

    public Transform Transform { get; }

    /// <summary>Null while detached.</summary>
    public Scene? Scene => Transform.Root.Owner.RootOf;

    public SceneObject? Parent => Transform.Parent?.Owner;

    public ReadOnlySpan<Component> Components => components;

    /// <summary>The names from the root down, joined by '/'.</summary>
    public string Path => Parent is { } parent ? $"{parent.Path}/{Name}" : Name;

    internal Scene? RootOf { get; set; }

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components = [.. components, component];
        component.Refresh();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Makes an empty child.</summary>
    public SceneObject Child(string name, Vector3 at = default)
    {
        SceneObject child = new(name) { Layer = Layer };
        child.Transform.LocalPosition = at;
        return Adopt(child);
    }

    /// <summary>Makes an object the last child of this one, keeping its local pose, and returns it.</summary>
    public SceneObject Adopt(SceneObject child)
    {
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>Brings a detached object into the active scene.</summary>
    public SceneObject Spawn() => Scenes.Active.Add(this);

    /// <summary>Lifts this object out of its parent and lets it survive scene changes.</summary>
    public SceneObject KeepAcrossScenes() => Scenes.Persistent.Add(this);

    /// <summary>A deep copy in the active scene. It keeps this object's local pose, also under a new parent.</summary>
    public SceneObject Copy(Transform? parent = null) => CopyDetached().Enter(parent);

    /// <summary>A deep copy in the active scene, at a world pose.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = CopyDetached();
        copy.Transform.LocalPosition = parent?.ToLocalPoint(position) ?? position;
        copy.Transform.LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        return copy.Enter(parent);
    }

    /// <summary>A deep copy that gets no hooks yet, so that it can be adjusted first.</summary>
    public SceneObject CopyDetached() => Copier.Copy(this);

    public void SetLayerWithChildren(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children) child.Owner.SetLayerWithChildren(layer);
    }

    public override void DestroyNow()
    {
        if (dying) return;
        var tree = SelfAndDescendants();
        foreach (var member in tree) member.dying = true;
        Refresh();
        foreach (var member in tree)
        {
            foreach (var component in member.components) component.Retire();
        }

        foreach (var member in tree)
        {
            member.IsDestroyed = true;
            foreach (var component in member.components) component.Bury();
        }

        Transform.Unlink();
    }

    public override string ToString() => Path;

    /// <summary>Its destruction has begun, so its last hooks may be running.</summary>
    internal bool IsDying => dying;

    internal void Forget(Component component) => components = Array.FindAll(components, other => other != component);

    /// <summary>Whether any component here overrides one of these hooks.</summary>
    internal bool Listens(Hook hooks)
    {
        foreach (var component in components)
        {
            if (component.Overrides(hooks)) return true;
        }

        return false;
    }

    /// <summary>Sends a zone, contact or view event to every component here, disabled ones too.</summary>
    internal void Raise(Hook hook, Collider? other = null, in Contact contact = default)
    {
        foreach (var component in components)
        {
            if (IsLive && !component.IsDestroyed) component.Call(hook, other, contact);
        }
    }

    /// <summary>Settles which objects of this tree are live, and only then runs their hooks, so that hooks can find each other.</summary>
    internal void Refresh()
    {
        if (IsLive == ShouldBeLive) return;
        var changed = ListPool<SceneObject>.Take();
        SettleLiveness(changed);
        RunLivenessHooks(changed);
        ListPool<SceneObject>.Return(changed);
    }

    internal void SettleLiveness(List<SceneObject> changed)
    {
        if (IsLive == ShouldBeLive) return;
        IsLive = !IsLive;
        changed.Add(this);
        foreach (var child in Transform.Children) child.Owner.SettleLiveness(changed);
    }

    internal static void RunLivenessHooks(List<SceneObject> changed)
    {
        foreach (var member in changed)
        {
            foreach (var component in member.components)
            {
                if (!member.IsLive) Routine.StopAll(component, onlyForDeactivation: true);
                component.Refresh();
            }
        }
    }

    bool ShouldBeLive => Active && !dying && (Parent?.IsLive ?? RootOf is { IsRunning: true });

    SceneObject Enter(Transform? parent) => parent is null ? Spawn() : parent.Owner.Adopt(this);
}

/// <summary>For engine components that must know at once when their object changes layer.</summary>
internal interface ILayerWatcher
{
    void LayerChanged();
}
