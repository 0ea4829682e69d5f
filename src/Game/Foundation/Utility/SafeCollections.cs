using System.Diagnostics.CodeAnalysis;

namespace Chimetown.Game.Foundation;

/// <summary>A dictionary that may be changed while the snapshot from <see cref="startForeach"/> is walked.</summary>
public sealed class SafeDictionary<TKey, TValue> where TKey : notnull
{
    readonly Dictionary<TKey, TValue> live = [];
    readonly Dictionary<TKey, TValue> snapshot = [];
    bool changed;

    public bool add(TKey key, TValue value) => Note(live.TryAdd(key, value));

    public bool remove(TKey key) => Note(live.Remove(key));

    /// <summary>Replaces the value of a key that is present.</summary>
    public void setValue(TKey key, TValue value)
    {
        if (Note(live.ContainsKey(key)))
            live[key] = value;
    }

    public bool tryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => live.TryGetValue(key, out value);

    public bool containsKey(TKey key) => live.ContainsKey(key);

    public bool containsValue(TValue value) => live.ContainsValue(value);

    public int count() => live.Count;

    public IReadOnlyDictionary<TKey, TValue> getMainList() => live;

    public void clear()
    {
        live.Clear();
        snapshot.Clear();
    }

    /// <summary>Brings the snapshot up to date; it is the same object every time.</summary>
    public Dictionary<TKey, TValue> startForeach()
    {
        if (!changed)
            return snapshot;
        changed = false;
        snapshot.Clear();
        foreach (var (key, value) in live)
            snapshot.Add(key, value);
        return snapshot;
    }

    bool Note(bool change)
    {
        changed |= change;
        return change;
    }
}

/// <summary>A list that may be changed while the snapshot from <see cref="startForeach"/> is walked.</summary>
public sealed class SafeList<T>
{
    readonly List<T> live = [];
    readonly List<T> snapshot = [];

    public void add(T value) => live.Add(value);

    public void remove(T value) => live.Remove(value);

    /// <summary>An index outside the list is ignored.</summary>
    public void removeAt(int index)
    {
        if ((uint)index < live.Count)
            live.RemoveAt(index);
    }

    public bool contains(T value) => live.Contains(value);

    public T get(int index) => live[index];

    public int count() => live.Count;

    public List<T> getMainList() => live;

    public void clear()
    {
        live.Clear();
        snapshot.Clear();
    }

    /// <summary>Brings the snapshot up to date; it is the same object every time.</summary>
    public List<T> startForeach()
    {
        snapshot.Clear();
        snapshot.AddRange(live);
        return snapshot;
    }
}
