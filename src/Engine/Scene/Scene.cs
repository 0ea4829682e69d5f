namespace Chimetown.Engine;

/// <summary>A set of root objects that come and go together.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>False while the scene is being built, when its objects get no hooks.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Raised after the scene's objects are destroyed, for dropping static state and subscriptions.</summary>
    public event Action? Unloaded;

    /// <summary>Makes the object a root of this scene, keeping its world pose, and returns it.</summary>
    public SceneObject Add(SceneObject sceneObject)
    {
        sceneObject.Transform.SetParent(null);
        sceneObject.Transform.Unlink();
        AddRoot(sceneObject);
        sceneObject.Refresh();
        return sceneObject;
    }

    /// <summary>Makes an empty root.</summary>
    public SceneObject Add(string name) => Add(new SceneObject(name));

    /// <summary>Every match in the scene, also while it is being built.</summary>
    public List<T> GetAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in roots)
        {
            if (includeInactive || root.Active) root.GetAllInChildren(includeInactive, found);
        }

        return found;
    }

    internal void AddRoot(SceneObject root)
    {
        roots.Add(root);
        root.RootOf = this;
    }

    internal void RemoveRoot(SceneObject root)
    {
        roots.RemoveAt(roots.LastIndexOf(root));
        root.RootOf = null;
    }

    internal Scene Begin()
    {
        IsRunning = true;
        List<SceneObject> woken = [];
        foreach (var root in roots) root.SettleLiveness(woken);
        SceneObject.RunLivenessHooks(woken);
        return this;
    }

    internal void End()
    {
        // A dying object may still spawn others, which must go too.
        while (roots.Count > 0)
        {
            foreach (var root in roots.ToArray().Reverse())
            {
                if (root.RootOf == this) root.DestroyNow();
            }
        }

        IsRunning = false;
        Unloaded?.Invoke();
        Unloaded = null;
    }
}
