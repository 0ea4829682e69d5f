namespace Chimetown.Engine;

/// <summary>
/// Places meshes in blocks of shared storage, each with room for so many corners and indices: a mesh goes into the first block
/// with room for both, or into a new one, and a block left empty is dropped unless it is the last, so that cells streaming in
/// and out reuse the room they left rather than growing.
/// </summary>
/// <typeparam name="T">The storage of one block, made and dropped by the callbacks.</typeparam>
public sealed class SharedRanges<T>(int vertices, int indices, Func<T> make, Action<T> drop) where T : class
{
    readonly List<(T Store, RangeKeeper Corners, RangeKeeper Indices)> blocks = [];

    /// <summary>Where a mesh lies: its block's storage, and the stretches of corners and indices it holds there.</summary>
    public readonly record struct Place(T Store, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);

    public int Blocks => blocks.Count;

    /// <summary>Whether a mesh of this size can have a place.</summary>
    public bool Fits(int vertexCount, int indexCount) => vertexCount > 0 && vertexCount <= vertices && indexCount > 0 && indexCount <= indices;

    public Place Take(int vertexCount, int indexCount)
    {
        if (!Fits(vertexCount, indexCount)) throw new ArgumentOutOfRangeException(nameof(vertexCount), $"{vertexCount} corners and {indexCount} indices do not fit a block.");
        foreach (var block in blocks)
        {
            if (TryTake(block, vertexCount, indexCount) is { } place) return place;
        }

        blocks.Add((make(), new(vertices), new(indices)));
        return TryTake(blocks[^1], vertexCount, indexCount)!.Value;
    }

    /// <summary>Gives a place back. Its block is dropped if nothing else lies in it, unless it is the only one.</summary>
    public void Give(Place place)
    {
        var at = blocks.Count - 1;
        while (at >= 0 && blocks[at].Store != place.Store) at--;
        if (at < 0) throw new ArgumentException("The place is in no block.", nameof(place));
        var (store, corners, triangles) = blocks[at];
        corners.Give(place.FirstVertex, place.VertexCount);
        triangles.Give(place.FirstIndex, place.IndexCount);
        if (!corners.IsEmpty || blocks.Count == 1) return;
        blocks.RemoveAt(at);
        drop(store);
    }

    static Place? TryTake((T Store, RangeKeeper Corners, RangeKeeper Indices) block, int vertexCount, int indexCount)
    {
        var firstVertex = block.Corners.Take(vertexCount);
        if (firstVertex < 0) return null;
        var firstIndex = block.Indices.Take(indexCount);
        if (firstIndex >= 0) return new(block.Store, firstVertex, vertexCount, firstIndex, indexCount);
        block.Corners.Give(firstVertex, vertexCount);
        return null;
    }
}
