namespace Chimetown.Engine;

/// <summary>The named states an animator can play. A state's clip is made the first time it is played.</summary>
public sealed class MotionSet : Asset
{
    const int AnyLayer = AnimatorLayers.Count;

    readonly Dictionary<string, State>[] tables = [.. Enumerable.Range(0, AnyLayer + 1).Select(_ => new Dictionary<string, State>())];
    readonly List<string> names = [];

    /// <summary>The state the base layer starts in.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyList<string> Names => names;

    public MotionSet Add(Clip clip) => Add(clip.Name, () => clip);

    /// <summary>
    /// Adds a state. "Fly.Fly Start" also answers to "Fly Start" unless another state has that name;
    /// a name that begins with a layer's ("Additive.Smile") exists on that layer only.
    /// </summary>
    public MotionSet Add(string name, Func<Clip> make, float speed = 1, string? title = null)
    {
        var layer = AnimatorLayers.Split(name, out var path);
        var table = tables[layer < 0 ? AnyLayer : layer];
        var state = new State(name, new Lazy<Clip>(make), speed, title);
        table[path.ToString()] = state;
        table.TryAdd(path[(path.LastIndexOf('.') + 1)..].ToString(), state);
        names.Add(name);
        return this;
    }

    /// <summary>Adds a state that plays whatever an animator has put into its slot of that name.</summary>
    public MotionSet AddSlot(string name) => Add(name, () => new Clip { Name = name });

    public bool Has(string path, int layer = AnimatorLayers.Base) => Find(path, ref layer) != null;

    public Clip? ClipOf(string path, int layer = AnimatorLayers.Base) => Find(path, ref layer)?.Clip.Value;

    /// <summary>The name that players are shown for a state.</summary>
    public string? TitleOf(string path, int layer = AnimatorLayers.Base) => Find(path, ref layer)?.Title;

    internal State? Find(string path, ref int layer)
    {
        var named = AnimatorLayers.Split(path, out var name);
        if (named >= 0) layer = named;
        return Find(layer, name) ?? Find(AnyLayer, name);
    }

    State? Find(int table, ReadOnlySpan<char> name) =>
        tables[table].GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var state) ? state : null;

    internal sealed record State(string Name, Lazy<Clip> Clip, float Speed, string? Title);
}
