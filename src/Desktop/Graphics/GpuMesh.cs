namespace Chimetown.Desktop;

/// <summary>The graphics card's copy of a mesh, with one buffer for each array so that a new pose sends only what moved.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    const uint PositionSlot = 0, NormalSlot = 1, UvSlot = 2, ColorSlot = 3, IndexSlot = 4;

    /// <summary>Bytes of data that Mesa's driver thread takes into its queue with one call (it queues calls of up to 8 KiB).</summary>
    const int QueuedBytes = 7 * 1024;

    readonly uint layout = Gl.Make(Gl.GenVertexArrays);
    readonly uint[] buffers = new uint[IndexSlot + 1];
    readonly Dictionary<MeshSection, Patchwork> patchworks = [];

    // Triangles gathered anew for each draw, as a figure near the lens sends them, with the same corners and indices of their own.
    static ushort[] narrowed = [];
    uint gatheredLayout, gatheredIndices;
    int version = -1, layoutVersion = -1, indexCount;

    public GpuMesh()
    {
        Gl.BindVertexArray(layout);
        foreach (ref var buffer in buffers.AsSpan()) buffer = Gl.Make(Gl.GenBuffers);
        Describe(PositionSlot, 3, Gl.Float);
        Describe(NormalSlot, 3, Gl.Float);
        Describe(UvSlot, 2, Gl.Float);
        Describe(ColorSlot, 4, Gl.UnsignedByte);
    }

    public int LastUsed { get; set; }

    public void Draw(Mesh mesh, MeshSection section)
    {
        Gl.BindVertexArray(layout);
        if (version != mesh.Version) Upload(mesh);
        var count = Math.Min(section.IndexCount, indexCount - section.FirstIndex);
        if (count > 0) Gl.DrawElements(Gl.Triangles, count, Gl.UnsignedInt, section.FirstIndex * sizeof(int));
    }

    /// <summary>Draws runs of the mesh's triangles, such as its <see cref="PatchworkOf"/> chose.</summary>
    public void Draw(Mesh mesh, List<MeshSection> runs)
    {
        var counts = stackalloc int[runs.Count];
        var offsets = stackalloc nint[runs.Count];
        for (var i = 0; i < runs.Count; i++) (counts[i], offsets[i]) = (runs[i].IndexCount, runs[i].FirstIndex * sizeof(int));
        Gl.BindVertexArray(layout);
        if (version != mesh.Version) Upload(mesh);
        Gl.MultiDrawElements(Gl.Triangles, counts, Gl.UnsignedInt, offsets, runs.Count);
    }

    /// <summary>
    /// Draws the triangles of these indices, in one call. They go in a buffer of their own, given new storage each time so that the
    /// driver never waits for a draw still queued from the old; as 16-bit indices where the corners allow, to keep the data small
    /// enough for the driver to queue.
    /// </summary>
    public void Draw(Mesh mesh, ReadOnlySpan<int> indices)
    {
        Gl.BindVertexArray(layout);
        if (version != mesh.Version) Upload(mesh);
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
        gatheredIndices = Gl.Make(Gl.GenBuffers);
        Gl.BindVertexArray(gatheredLayout);
        Describe(PositionSlot, 3, Gl.Float);
        Describe(NormalSlot, 3, Gl.Float);
        Describe(UvSlot, 2, Gl.Float);
        Describe(ColorSlot, 4, Gl.UnsignedByte);
    }

    /// <summary>Sorts this copy of the section's triangles when first asked, unless the mesh came sorted.</summary>
    public Patchwork PatchworkOf(Mesh mesh, MeshSection section)
    {
        if (version == mesh.Version && patchworks.TryGetValue(section, out var known)) return known;
        Gl.BindVertexArray(layout);
        if (version != mesh.Version) Upload(mesh);
        if (mesh.Patches is { } made && section == new MeshSection(0, mesh.Indices.Length)) return patchworks[section] = made;
        var sorted = new int[section.IndexCount];
        var patchwork = patchworks[section] = new(mesh, section, sorted);
        Write<int>(Gl.IndexBuffer, section.FirstIndex * sizeof(int), sorted);
        return patchwork;
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, layout);
        foreach (var buffer in buffers) Gl.Free(Gl.DeleteBuffers, buffer);
        if (gatheredLayout == 0) return;
        Gl.Free(Gl.DeleteVertexArrays, gatheredLayout);
        Gl.Free(Gl.DeleteBuffers, gatheredIndices);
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

    void Describe(uint slot, int size, uint type)
    {
        Gl.BindBuffer(Gl.ArrayBuffer, buffers[slot]);
        Gl.EnableVertexAttribArray(slot);
        Gl.VertexAttribPointer(slot, size, type, (byte)(type == Gl.UnsignedByte ? 1 : 0), 0, 0);
    }

    void Upload(Mesh mesh)
    {
        var usage = version < 0 ? Gl.StaticDraw : Gl.StreamDraw;
        var layoutChanged = layoutVersion != mesh.LayoutVersion;
        var count = mesh.Positions.Length;
        patchworks.Clear();
        (version, layoutVersion, indexCount) = (mesh.Version, mesh.LayoutVersion, mesh.Indices.Length);
        Fill<Vector3>(Gl.ArrayBuffer, buffers[PositionSlot], mesh.Positions, usage);
        if (layoutChanged || mesh.Normals.Length > 0) Fill(Gl.ArrayBuffer, buffers[NormalSlot], Padded(mesh.Normals, count, Vector3.Up), usage);
        if (!layoutChanged) return;
        Fill(Gl.ArrayBuffer, buffers[UvSlot], Padded(mesh.Uvs, count, Vector2.Zero), usage);
        Fill(Gl.ArrayBuffer, buffers[ColorSlot], Padded<PackedColor>(mesh.Colors, count, Color.White), usage);
        Fill<int>(Gl.IndexBuffer, buffers[IndexSlot], mesh.Indices, usage);
    }

    static ReadOnlySpan<T> Padded<T>(T[] values, int count, T filler) =>
        values.Length >= count ? values : [.. values, .. Enumerable.Repeat(filler, count - values.Length)];
}
