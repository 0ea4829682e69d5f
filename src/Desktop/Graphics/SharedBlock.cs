namespace Chimetown.Desktop;

/// <summary>
/// One set of large buffers that many unchanging meshes share, with one vertex array over them. Draws of meshes in the same
/// block change no vertex layout, and those with nothing else changed between them go to the driver as one call.
/// </summary>
sealed unsafe class SharedBlock : IDisposable
{
    /// <summary>About 9 MB of corners and 4 MB of indices, of which only what is written is ever touched.</summary>
    public const int Vertices = 1 << 18, Indices = 1 << 20;

    public const long Bytes = Vertices * (long)GpuMesh.VertexBytes + Indices * (long)sizeof(int);

    readonly uint[] buffers = new uint[GpuMesh.Slots];

    public SharedBlock()
    {
        Layout = Gl.Make(Gl.GenVertexArrays);
        Gl.BindVertexArray(Layout);
        foreach (ref var buffer in buffers.AsSpan()) buffer = Gl.Make(Gl.GenBuffers);
        GpuMesh.Describe(buffers);
        for (var slot = 0; slot < GpuMesh.Slots; slot++)
        {
            var target = slot == GpuMesh.IndexSlot ? Gl.IndexBuffer : Gl.ArrayBuffer;
            Gl.BindBuffer(target, buffers[slot]);
            Gl.BufferData(target, (slot == GpuMesh.IndexSlot ? Indices : Vertices) * (nint)GpuMesh.BytesOf(slot), null, Gl.StaticDraw);
        }
    }

    public uint Layout { get; }

    /// <summary>Binds the block's vertex array, and with it its indices, and one of its buffers, to write into it.</summary>
    public uint Buffer(int slot)
    {
        Gl.BindVertexArray(Layout);
        var buffer = buffers[slot];
        Gl.BindBuffer(slot == GpuMesh.IndexSlot ? Gl.IndexBuffer : Gl.ArrayBuffer, buffer);
        return buffer;
    }

    /// <summary>The blocks that meshes share, made and freed as the meshes come and go.</summary>
    public static SharedRanges<SharedBlock> Pool() => new(Vertices, Indices, static () => new(), static block => block.Dispose());

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, Layout);
        foreach (var buffer in buffers) Gl.Free(Gl.DeleteBuffers, buffer);
    }
}
