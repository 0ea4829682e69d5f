using System.Runtime.InteropServices;

namespace Chimetown.Desktop;

/// <summary>
/// One set of large buffers that many unchanging meshes share, with one vertex array over them. Draws of meshes in the same
/// block change no vertex layout, and those with nothing else changed between them go to the driver as one call. A corner's
/// place, normal, texture place and colour lie side by side in one buffer, so that the driver reads each corner from one place
/// rather than from four.
/// </summary>
sealed unsafe class SharedBlock : IDisposable
{
    /// <summary>About 9 MB of corners and 4 MB of indices, of which only what is written is ever touched.</summary>
    public const int Vertices = 1 << 18, Indices = 1 << 20;

    public const long Bytes = Vertices * (long)GpuMesh.VertexBytes + Indices * (long)sizeof(int);

    readonly uint corners, indices;

    public SharedBlock()
    {
        Layout = Gl.Make(Gl.GenVertexArrays);
        Gl.BindVertexArray(Layout);
        corners = Gl.Make(Gl.GenBuffers);
        indices = Gl.Make(Gl.GenBuffers);
        Gl.BindBuffer(Gl.ArrayBuffer, corners);
        Gl.BufferData(Gl.ArrayBuffer, Vertices * (nint)sizeof(Corner), null, Gl.StaticDraw);
        Describe();
        Gl.BindBuffer(Gl.IndexBuffer, indices);
        Gl.BufferData(Gl.IndexBuffer, Indices * (nint)sizeof(int), null, Gl.StaticDraw);
    }

    public uint Layout { get; }

    /// <summary>Binds the block's vertex array, and with it its indices, and its corner buffer, to write into it.</summary>
    public uint Corners()
    {
        Gl.BindVertexArray(Layout);
        Gl.BindBuffer(Gl.ArrayBuffer, corners);
        return corners;
    }

    /// <summary>Binds the block's vertex array, and with it its indices, to write into them.</summary>
    public uint IndexBuffer()
    {
        Gl.BindVertexArray(Layout);
        Gl.BindBuffer(Gl.IndexBuffer, indices);
        return indices;
    }

    /// <summary>The blocks that meshes share, made and freed as the meshes come and go.</summary>
    public static SharedRanges<SharedBlock> Pool() => new(Vertices, Indices, static () => new(), static block => block.Dispose());

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, Layout);
        Gl.Free(Gl.DeleteBuffers, corners);
        Gl.Free(Gl.DeleteBuffers, indices);
    }

    /// <summary>Points the bound vertex array's four corner attributes at the fields of the bound buffer's corners.</summary>
    static void Describe()
    {
        var stride = sizeof(Corner);
        Attribute(GpuMesh.PositionSlot, 3, Gl.Float, false, stride, Corner.PositionAt);
        Attribute(GpuMesh.NormalSlot, 3, Gl.Float, false, stride, Corner.NormalAt);
        Attribute(GpuMesh.UvSlot, 2, Gl.Float, false, stride, Corner.UvAt);
        Attribute(GpuMesh.ColorSlot, 4, Gl.UnsignedByte, true, stride, Corner.ColorAt);
    }

    static void Attribute(int slot, int size, uint type, bool normalized, int stride, int offset)
    {
        Gl.EnableVertexAttribArray((uint)slot);
        Gl.VertexAttribPointer((uint)slot, size, type, (byte)(normalized ? 1 : 0), stride, offset);
    }

    /// <summary>One corner as the block stores it.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    public struct Corner(Vector3 position, Vector3 normal, Vector2 uv, PackedColor color)
    {
        public const int PositionAt = 0, NormalAt = 12, UvAt = 24, ColorAt = 32;

        public Vector3 Position = position;
        public Vector3 Normal = normal;
        public Vector2 Uv = uv;
        public PackedColor Color = color;
    }
}
