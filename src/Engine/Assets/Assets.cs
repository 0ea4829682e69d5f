namespace Chimetown.Engine;

/// <summary>Everything the game loads by path. Each asset is made on first use and kept. Paths ignore case.</summary>
public static class Assets
{
    static readonly Dictionary<Type, Dictionary<string, Lazy<Asset>>> shelves = [];

    /// <summary>Raised for a path that was asked for and that nothing provides.</summary>
    public static event Action<Type, string>? Missed;

    /// <summary>Every registered asset, for tools.</summary>
    public static IEnumerable<(Type Kind, string Path)> All =>
        shelves.SelectMany(shelf => shelf.Value.Keys.Select(path => (shelf.Key, path))).ToList();

    /// <summary>Registering a path again replaces it. An asset without a name takes the last part of its path.</summary>
    public static void Register<T>(string path, Func<T> make) where T : Asset => ShelfOf(typeof(T))[path] = new(() =>
    {
        var asset = make();
        if (asset.Name.Length == 0) asset.Name = LastPart(path);
        return asset;
    });

    /// <summary>The root takes the last part of the path as its name, since names drive game rules.</summary>
    public static void RegisterTemplate(string path, Func<SceneObject> build) => Register(path, () => new Template(() =>
    {
        var root = build();
        root.Name = LastPart(path);
        return root;
    }));

    public static bool Has<T>(string path) where T : Asset => ShelfOf(typeof(T)).ContainsKey(path);

    /// <summary>Null if nothing is registered there.</summary>
    public static T? Load<T>(string path) where T : Asset => (T?)Load(typeof(T), path);

    /// <inheritdoc cref="Load{T}"/>
    public static Asset? Load(Type kind, string path)
    {
        if (ShelfOf(kind).TryGetValue(path, out var entry)) return entry.Value;
        Missed?.Invoke(kind, path);
        return null;
    }

    /// <summary>The asset that must be there.</summary>
    public static T Require<T>(string path) where T : Asset =>
        Load<T>(path) ?? throw new KeyNotFoundException($"No {typeof(T).Name} is registered at \"{path}\".");

    /// <summary>The paths of one kind that start with a prefix, in order of registration.</summary>
    public static List<string> Paths<T>(string prefix = "") where T : Asset =>
        [.. ShelfOf(typeof(T)).Keys.Where(path => path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))];

    public static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];

    static Dictionary<string, Lazy<Asset>> ShelfOf(Type kind)
    {
        lock (shelves) return shelves.TryGetValue(kind, out var shelf) ? shelf : shelves[kind] = new(StringComparer.OrdinalIgnoreCase);
    }
}
