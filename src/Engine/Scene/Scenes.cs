namespace Chimetown.Engine;

/// <summary>The scenes that can be loaded and those that are. A change of scene happens between frames.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Func<Scene, IEnumerable<float>>> builders = [];
    static readonly List<Scene> loaded = [new Scene("Persistent").Begin(), new Scene("Empty").Begin()];
    static readonly List<SceneLoad> loads = [];

    /// <summary>Holds the objects that survive scene changes.</summary>
    public static Scene Persistent => loaded[0];

    /// <summary>Where new objects go.</summary>
    public static Scene Active => loaded[1];

    public static IReadOnlyList<Scene> Loaded => loaded;

    public static IEnumerable<string> Names => builders.Keys;

    public static void Register(string name, Action<Scene> build) => builders[name] = scene => InOneStep(scene, build);

    /// <summary>For a large scene: the builder yields its progress, 0 to 1, wherever a loading screen may draw a frame.</summary>
    public static void RegisterInSteps(string name, Func<Scene, IEnumerable<float>> build) => builders[name] = build;

    /// <summary>Loads the scene before the next frame, in place of the others unless it is additive.</summary>
    public static SceneLoad Load(string name, bool additive = false) => Queue(name, additive, inBackground: false);

    public static SceneLoad LoadInBackground(string name, bool additive = false) => Queue(name, additive, inBackground: true);

    // Asked every frame by the doors to other scenes, so it walks the list without making a closure.
    public static bool IsLoaded(string name)
    {
        foreach (var scene in loaded)
            if (scene.Name == name) return true;
        return false;
    }

    /// <summary>Destroys an additive scene at once.</summary>
    public static void Unload(string name)
    {
        var index = loaded.FindLastIndex(scene => scene.Name == name);
        if (index < 2) return;
        var scene = loaded[index];
        scene.End();
        loaded.Remove(scene);
    }

    /// <summary>Builds a scene that never runs, for tools to inspect.</summary>
    public static Scene BuildDetached(string name)
    {
        Scene scene = new(name);
        new SceneLoad(scene, builders[name](scene), additive: false, inBackground: false).Advance();
        return scene;
    }

    /// <summary>The first live object of that name, or at that path below one, in any scene.</summary>
    public static SceneObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        var (name, rest) = slash < 0 ? (nameOrPath, "") : (nameOrPath[..slash], nameOrPath[(slash + 1)..]);
        return First(member => member.Name == name && member.Find(rest) is { IsLive: true })?.Find(rest);
    }

    public static SceneObject? FindByTag(string tag) => First(member => member.Tag == tag);

    public static List<SceneObject> FindAllByTag(string tag)
    {
        List<SceneObject> found = [];
        First(member =>
        {
            if (member.Tag == tag) found.Add(member);
            return false;
        });
        return found;
    }

    public static T? Find<T>() where T : class => First(static member => member.Get<T>() is not null)?.Get<T>();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. loaded.SelectMany(scene => scene.GetAll<T>(includeInactive))];

    internal static void FinishLoads()
    {
        for (int i = 0, count = loads.Count; i < count; i++)
        {
            var load = loads[i];
            try
            {
                if (!load.Advance()) continue;
                Enter(load);
            }
            catch (Exception exception)
            {
                Log.Error($"Scene {load.Scene.Name} failed to load: {exception}");
            }

            load.Finish();
        }

        loads.RemoveAll(static load => load.IsDone);
    }

    internal static void Reset()
    {
        loads.Clear();
        EndAllButPersistent();
        Persistent.End();
        Active.End();
        loaded.Clear();
        loaded.AddRange(new Scene("Persistent").Begin(), new Scene("Empty").Begin());
    }

    static SceneLoad Queue(string name, bool additive, bool inBackground)
    {
        if (!builders.TryGetValue(name, out var build)) throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));
        Scene scene = new(name);
        SceneLoad load = new(scene, build(scene), additive, inBackground);
        loads.Add(load);
        return load;
    }

    static void Enter(SceneLoad load)
    {
        if (load.IsAdditive)
        {
            loaded.Add(load.Scene);
        }
        else
        {
            EndAllButPersistent();
            loaded[1] = load.Scene;
        }

        load.Scene.Begin();
    }

    static void EndAllButPersistent()
    {
        while (loaded.Count > 2) Unload(loaded[^1].Name);
        Active.End();
    }

    static IEnumerable<float> InOneStep(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield break;
    }

    static SceneObject? First(Func<SceneObject, bool> matches)
    {
        foreach (var scene in loaded)
        {
            for (var i = 0; i < scene.Roots.Count; i++)
            {
                if (First(scene.Roots[i], matches) is { } match) return match;
            }
        }

        return null;
    }

    static SceneObject? First(SceneObject member, Func<SceneObject, bool> matches)
    {
        if (!member.IsLive) return null;
        if (matches(member)) return member;
        foreach (var child in member.Transform.Children)
        {
            if (First(child.Owner, matches) is { } match) return match;
        }

        return null;
    }
}
