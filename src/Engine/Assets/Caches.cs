namespace Chimetown.Engine;

/// <summary>Dictionaries used as stores of things that are made once.</summary>
public static class Caches
{
    [ThreadStatic] static int picturing;

    /// <summary>The value kept under a key, which is made and kept first if there is none.</summary>
    public static TValue GetOrMake<TKey, TValue>(this Dictionary<TKey, TValue> cache, TKey key, Func<TValue> make) where TKey : notnull =>
        cache.TryGetValue(key, out var value) ? value : cache[key] = make();

    /// <summary>Whether what this thread puts in a <see cref="Once{T}"/> now is made for a picture alone.</summary>
    public static bool MakingForPicture => picturing > 0;

    /// <summary>Until it is disposed, what this thread puts in a <see cref="Once{T}"/> or <see cref="Store{TKey,TValue}"/> is for a picture.</summary>
    public static PictureScope ForPicture()
    {
        picturing++;
        return default;
    }

    public readonly struct PictureScope : IDisposable
    {
        public void Dispose() => picturing--;
    }
}

/// <summary>
/// A thing made on first use and kept. One made for a picture alone is held only while something else holds it, so that a
/// catalogue's worth of models goes once its pictures are taken. Asked for again outside a picture, it is kept from then on.
/// </summary>
public sealed class Once<T>(Func<T> make) where T : class
{
    T? kept;
    WeakReference<T>? lent;

    public T Value
    {
        get
        {
            if (kept is not null) return kept;
            if (lent is null || !lent.TryGetTarget(out var made)) made = make();
            if (!Caches.MakingForPicture) (kept, lent) = (made, null);
            else if (lent is null) lent = new(made);
            else lent.SetTarget(made);
            return made;
        }
    }
}

/// <summary>Things made on first use under a key, each kept as a <see cref="Once{T}"/> is.</summary>
public sealed class Store<TKey, TValue>(Func<TKey, TValue> make) where TKey : notnull where TValue : class
{
    readonly Dictionary<TKey, Once<TValue>> made = [];

    public TValue this[TKey key]
    {
        get
        {
            if (!made.TryGetValue(key, out var once)) made[key] = once = new(() => make(key));
            return once.Value;
        }
    }
}
