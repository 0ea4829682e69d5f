namespace Chimetown.Engine;

/// <summary>
/// Arrays that a tile of the mesh keeps for as long as it stands. Tiles are made by the hundred as the player goes about, and
/// live long: among the young objects the collector would copy every one of them onward, a pause of several milliseconds for
/// a few hundred tiles, on whichever thread came next. On the pinned heap they are never moved, and are swept with the old
/// objects once let go of. They hold plain values alone, so the collector need not look inside them either.
/// </summary>
internal static class KeptArrays
{
    public static T[] Make<T>(int length) where T : unmanaged => length == 0 ? [] : GC.AllocateArray<T>(length, pinned: true);

    public static T[] Copy<T>(ReadOnlySpan<T> items) where T : unmanaged
    {
        var kept = Make<T>(items.Length);
        items.CopyTo(kept);
        return kept;
    }
}
