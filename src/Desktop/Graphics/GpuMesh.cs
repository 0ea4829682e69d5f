namespace Chimetown.Desktop;

/// <summary>
/// The graphics card's copy of a mesh: in buffers of its own, one for each array so that a new pose sends only what moved, or,
/// for an unchanging mesh, in a place of <see cref="SharedBlock"/>, drawn with a base vertex.
/// </summary>
sealed unsafe class GpuMesh : IDisposable
{
    public const int PositionSlot = 0, NormalSlot = 1, UvSlot = 2, ColorSlot = 3, IndexSlot = 4, Slots = 5;

    /// <summary>Position, normal, texture place and colour.</summary>
    public const int VertexBytes = 12 + 12 + 8 + 4;

    /// <summary>Bytes of data that Mesa's driver thread takes into its queue with one call (it queues calls of up to 8 KiB).</summary>
    const int QueuedBytes = 7 * 1024;

    /// <summary>Where the mesh may share buffers with others, or null if it has its own.</summary>
    readonly SharedRanges<SharedBlock>? pool;

    readonly Dictionary<MeshSection, Patchwork> patchworks = [];

    // Triangles gathered anew for each draw, as a figure near the lens sends them, with the same corners and indices of their own.
    static ushort[] narrowed = [];
    static SharedBlock.Corner[] interleaved = [];
    SharedRanges<SharedBlock>.Place? place;
    uint layout, gatheredLayout, gatheredIndices;
    uint[]? buffers;
    int version = -1, layoutVersion = -1, indexCount;

    public GpuMesh(SharedRanges<SharedBlock>? pool = null)
    {
        this.pool = pool;
        if (pool is null) MakeBuffers();
    }

    public int LastUsed { get; set; }

    /// <summary>Whether the mesh lies in shared buffers, as of its last upload.</summary>
    public bool IsShared => place is not null;

    public void Draw(Mesh mesh, MeshSection section)
    {
        Prepare(mesh);
        var count = Math.Min(section.IndexCount, indexCount - section.FirstIndex);
        if (count <= 0) return;
        if (place is { } at)
        {
            Device.Join(at.Store, at.FirstVertex, new(at.FirstIndex + section.FirstIndex, count));
            return;
        }

        Device.Settle();
        Gl.BindVertexArray(layout);
        Gl.DrawElements(Gl.Triangles, count, Gl.UnsignedInt, section.FirstIndex * sizeof(int));
        Device.CountCall();
    }

    /// <summary>Draws a section once for each of the placements that <see cref="Device.PointAtPlacements"/> takes, in one call.</summary>
    public void DrawPlaced(Mesh mesh, MeshSection section, int copies)
    {
        Prepare(mesh);
        var count = Math.Min(section.IndexCount, indexCount - section.FirstIndex);
        if (count <= 0 || copies <= 0) return;
        BeginPlaced(copies, out var vertexArray, out var first, out var baseVertex);
        Gl.DrawElementsInstancedBaseVertex(Gl.Triangles, count, Gl.UnsignedInt, (first + section.FirstIndex) * sizeof(int), copies, baseVertex);
        Device.StopPlacing();
        Device.CountCall();
    }

    /// <summary>Draws runs of the mesh's triangles, such as its <see cref="PatchworkOf"/> chose, once for each placement, a call a run.</summary>
    public void DrawPlaced(Mesh mesh, List<MeshSection> runs, int copies)
    {
        Prepare(mesh);
        if (runs.Count == 0 || copies <= 0) return;
        BeginPlaced(copies, out _, out var first, out var baseVertex);
        foreach (var run in runs)
        {
            var count = Math.Min(run.IndexCount, indexCount - run.FirstIndex);
            if (count <= 0) continue;
            Gl.DrawElementsInstancedBaseVertex(Gl.Triangles, count, Gl.UnsignedInt, (first + run.FirstIndex) * sizeof(int), copies, baseVertex);
            Device.CountCall();
        }

        Device.StopPlacing();
    }

    /// <summary>Binds the mesh's vertex array with the placements read from it, and says where its indices and corners begin.</summary>
    void BeginPlaced(int copies, out uint vertexArray, out int first, out int baseVertex)
    {
        Device.Settle();
        (vertexArray, first, baseVertex) = place is { } at ? (at.Store.Layout, at.FirstIndex, at.FirstVertex) : (layout, 0, 0);
        Gl.BindVertexArray(vertexArray);
        Device.PointAtPlacements(copies);
    }

    /// <summary>Draws runs of the mesh's triangles, such as its <see cref="PatchworkOf"/> chose.</summary>
    public void Draw(Mesh mesh, List<MeshSection> runs)
    {
        Prepare(mesh);
        if (place is { } at)
        {
            foreach (var run in runs) Device.Join(at.Store, at.FirstVertex, new(at.FirstIndex + run.FirstIndex, run.IndexCount));
            return;
        }

        var counts = stackalloc int[runs.Count];
        var offsets = stackalloc nint[runs.Count];
        for (var i = 0; i < runs.Count; i++) (counts[i], offsets[i]) = (runs[i].IndexCount, runs[i].FirstIndex * sizeof(int));
        Device.Settle();
        Gl.BindVertexArray(layout);
        Gl.MultiDrawElements(Gl.Triangles, counts, Gl.UnsignedInt, offsets, runs.Count);
        Device.CountCall();
    }

    /// <summary>
    /// Draws the triangles of these indices, in one call. They go in a buffer of their own, given new storage each time so that the
    /// driver never waits for a draw still queued from the old; as 16-bit indices where the corners allow, to keep the data small
    /// enough for the driver to queue.
    /// </summary>
    public void Draw(Mesh mesh, ReadOnlySpan<int> indices)
    {
        Prepare(mesh);
        Device.Settle();
        Device.CountCall();
        if (place is { } at)
        {
            // The block's own indices are put back in its vertex array once these are drawn.
            if (gatheredIndices == 0) gatheredIndices = Gl.Make(Gl.GenBuffers);
            Gl.BindVertexArray(at.Store.Layout);
            Fill(Gl.IndexBuffer, gatheredIndices, indices, Gl.StreamDraw);
            Gl.DrawElementsBaseVertex(Gl.Triangles, indices.Length, Gl.UnsignedInt, 0, at.FirstVertex);
            _ = at.Store.IndexBuffer();
            return;
        }

        if (gatheredLayout == 0) MakeGatheredLayout();
        Gl.BindVertexArray(gatheredLayout);
        if (mesh.Positions.Length > ushort.MaxValue + 1)
        {
            Fill(Gl.IndexBuffer, gatheredIndices, indices, Gl.StreamDraw);
            Gl.DrawElements(Gl.Triangles, indices.Length, Gl.UnsignedInt, 0);
            return;
        }

        if (narrowed.Length < indices.Length) narrowed = new ushort[indices.Length * 2];
        for (var i = 0; i < indices.Length; i++) narrowed[i] = (ushort)indices[i];
        Fill<ushort>(Gl.IndexBuffer, gatheredIndices, narrowed.AsSpan(0, indices.Length), Gl.StreamDraw);
        Gl.DrawElements(Gl.Triangles, indices.Length, Gl.UnsignedShort, 0);
    }

    void MakeGatheredLayout()
    {
        gatheredLayout = Gl.Make(Gl.GenVertexArrays);
        if (gatheredIndices == 0) gatheredIndices = Gl.Make(Gl.GenBuffers);
        Gl.BindVertexArray(gatheredLayout);
        Describe(buffers!);
    }

    /// <summary>Sorts this copy of the section's triangles when first asked, unless the mesh came sorted.</summary>
    public Patchwork PatchworkOf(Mesh mesh, MeshSection section)
    {
        if (version == mesh.Version && patchworks.TryGetValue(section, out var known)) return known;
        Prepare(mesh);
        if (mesh.Patches is { } made && section == new MeshSection(0, mesh.Indices.Length)) return patchworks[section] = made;
        var sorted = new int[section.IndexCount];
        var patchwork = patchworks[section] = new(mesh, section, sorted);
        Device.Settle();
        if (place is { } at) Write<int>(Gl.IndexBuffer, at.Store.IndexBuffer(), (at.FirstIndex + section.FirstIndex) * sizeof(int), sorted);
        else
        {
            Gl.BindVertexArray(layout);
            Write<int>(Gl.IndexBuffer, buffers![IndexSlot], section.FirstIndex * sizeof(int), sorted);
        }

        return patchwork;
    }

    /// <summary>Lets go of the copy. Draws still waiting to be joined must have been sent, for a shared block may go with it.</summary>
    public void Dispose()
    {
        if (place is { } at) pool!.Give(at);
        place = null;
        if (layout != 0) Gl.Free(Gl.DeleteVertexArrays, layout);
        foreach (var buffer in buffers ?? []) Gl.Free(Gl.DeleteBuffers, buffer);
        if (gatheredLayout != 0) Gl.Free(Gl.DeleteVertexArrays, gatheredLayout);
        if (gatheredIndices != 0) Gl.Free(Gl.DeleteBuffers, gatheredIndices);
    }

    /// <summary>Gives the buffer new storage holding the values.</summary>
    public static void Fill<T>(uint target, uint buffer, ReadOnlySpan<T> values, uint usage) where T : unmanaged
    {
        Gl.BindBuffer(target, buffer);
        var bytes = values.Length * sizeof(T);
        if (bytes <= QueuedBytes)
        {
            fixed (T* first = values) Gl.BufferData(target, bytes, first, usage);
            return;
        }

        Gl.BufferData(target, bytes, null, usage);
        Write(target, 0, values);
    }

    /// <summary>
    /// Overwrites part of the bound buffer. A driver that runs on a thread of its own copies a small call's data into its queue
    /// but waits for the queue to empty before a large one, so large arrays go in pieces that it can queue.
    /// </summary>
    public static void Write<T>(uint target, int offset, ReadOnlySpan<T> values) where T : unmanaged
    {
        var bytes = values.Length * sizeof(T);
        fixed (T* first = values)
        {
            for (var start = 0; start < bytes; start += QueuedBytes)
                Gl.BufferSubData(target, offset + start, Math.Min(QueuedBytes, bytes - start), (byte*)first + start);
        }
    }

    static void Write<T>(uint target, uint buffer, int offset, ReadOnlySpan<T> values) where T : unmanaged
    {
        Gl.BindBuffer(target, buffer);
        Write(target, offset, values);
    }

    /// <summary>Bytes of one element of a slot's array.</summary>
    public static int BytesOf(int slot) => slot switch { PositionSlot or NormalSlot => 12, UvSlot => 8, _ => 4 };

    /// <summary>Points the bound vertex array's attributes at the buffers of the four corner slots.</summary>
    public static void Describe(uint[] buffers)
    {
        for (var slot = 0u; slot < IndexSlot; slot++)
        {
            Gl.BindBuffer(Gl.ArrayBuffer, buffers[slot]);
            Gl.EnableVertexAttribArray(slot);
            var (size, type) = slot == ColorSlot ? (4, Gl.UnsignedByte) : (BytesOf((int)slot) / sizeof(float), Gl.Float);
            Gl.VertexAttribPointer(slot, size, type, (byte)(type == Gl.UnsignedByte ? 1 : 0), 0, 0);
        }
    }

    void MakeBuffers()
    {
        layout = Gl.Make(Gl.GenVertexArrays);
        Gl.BindVertexArray(layout);
        buffers = new uint[Slots];
        foreach (ref var buffer in buffers.AsSpan()) buffer = Gl.Make(Gl.GenBuffers);
        Describe(buffers);
    }

    /// <summary>Uploads the mesh if it changed since. Draws waiting to be joined go first, for they may read what is overwritten.</summary>
    void Prepare(Mesh mesh)
    {
        if (version == mesh.Version) return;
        Device.Settle();
        patchworks.Clear();
        if (pool is not null && buffers is null && pool.Fits(mesh.Positions.Length, mesh.Indices.Length)) Share(mesh, pool);
        else Upload(mesh);
    }

    /// <summary>Writes the whole mesh into its shared place, taking another where its size changed.</summary>
    void Share(Mesh mesh, SharedRanges<SharedBlock> shared)
    {
        var count = mesh.Positions.Length;
        if (place is { } old && (old.VertexCount, old.IndexCount) != (count, mesh.Indices.Length))
        {
            shared.Give(old);
            place = null;
        }

        var at = place ??= shared.Take(count, mesh.Indices.Length);
        (version, layoutVersion, indexCount) = (mesh.Version, mesh.LayoutVersion, mesh.Indices.Length);
        var block = at.Store;
        Write<SharedBlock.Corner>(Gl.ArrayBuffer, block.Corners(), at.FirstVertex * sizeof(SharedBlock.Corner), Interleaved(mesh));
        Write(Gl.IndexBuffer, block.IndexBuffer(), at.FirstIndex * sizeof(int), mesh.Indices.AsSpan());
    }

    /// <summary>The mesh's corners as a shared block stores them, in an array kept for the next mesh.</summary>
    static ReadOnlySpan<SharedBlock.Corner> Interleaved(Mesh mesh)
    {
        var count = mesh.Positions.Length;
        if (interleaved.Length < count) interleaved = new SharedBlock.Corner[Math.Max(count, interleaved.Length * 2)];
        var (normals, uvs, colors) = (mesh.Normals, mesh.Uvs, mesh.Colors);
        for (var i = 0; i < count; i++)
        {
            interleaved[i] = new(mesh.Positions[i], i < normals.Length ? normals[i] : Vector3.Up, i < uvs.Length ? uvs[i] : Vector2.Zero,
                i < colors.Length ? colors[i] : (PackedColor)Color.White);
        }

        return interleaved.AsSpan(0, count);
    }

    void Upload(Mesh mesh)
    {
        if (place is { } old) pool!.Give(old);
        place = null;
        var fresh = buffers is null;
        if (fresh) MakeBuffers();
        var usage = version < 0 ? Gl.StaticDraw : Gl.StreamDraw;
        var layoutChanged = fresh || layoutVersion != mesh.LayoutVersion;
        var count = mesh.Positions.Length;
        (version, layoutVersion, indexCount) = (mesh.Version, mesh.LayoutVersion, mesh.Indices.Length);
        Gl.BindVertexArray(layout);
        Fill<Vector3>(Gl.ArrayBuffer, buffers![PositionSlot], mesh.Positions, usage);
        if (layoutChanged || mesh.Normals.Length > 0) Fill(Gl.ArrayBuffer, buffers[NormalSlot], Padded(mesh.Normals, count, Vector3.Up), usage);
        if (!layoutChanged) return;
        Fill(Gl.ArrayBuffer, buffers[UvSlot], Padded(mesh.Uvs, count, Vector2.Zero), usage);
        Fill(Gl.ArrayBuffer, buffers[ColorSlot], Padded<PackedColor>(mesh.Colors, count, Color.White), usage);
        Fill<int>(Gl.IndexBuffer, buffers[IndexSlot], mesh.Indices, usage);
    }

    static ReadOnlySpan<T> Padded<T>(T[] values, int count, T filler) =>
        values.Length >= count ? values : [.. values, .. Enumerable.Repeat(filler, count - values.Length)];
}
