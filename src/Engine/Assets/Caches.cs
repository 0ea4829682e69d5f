namespace Chimetown.Engine;

/// <summary>Dictionaries used as stores of things that are made once.</summary>
public static class Caches
{
    /// <summary>The value kept under a key, which is made and kept first if there is none.</summary>
    public static TValue GetOrMake<TKey, TValue>(this Dictionary<TKey, TValue> cache, TKey key, Func<TValue> make) where TKey : notnull =>
        cache.TryGetValue(key, out var value) ? value : cache[key] = make();
}
