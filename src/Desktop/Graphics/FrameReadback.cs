using System.Runtime.InteropServices;

namespace Chimetown.Desktop;

/// <summary>
/// Copies each finished frame, in the drawing context and in the order of its drawing, into memory that any thread may read once
/// the frame's fence has passed: top row first, four bytes a pixel in the window's order of colours, <see cref="StrideOf"/> bytes
/// a row. The presenter then only waits on fences and copies memory. It must not read a texture or draw itself: a software
/// renderer looks through the queued work of every context that shares the textures before it reads one, and the drawing
/// context's queue is being changed by that context's own thread meanwhile, which now and then brought the program down at start.
/// </summary>
/// <remarks>
/// No memory barrier is asked for between the copy and the fence: the software renderer's barrier waits until all drawing is
/// done, and the fence that the presenter waits on already comes after the copy.
/// </remarks>
sealed unsafe class FrameReadback : IDisposable
{
    const uint StorageBuffer = 0x90D2, MapRead = 0x1, MapPersistent = 0x40, MapCoherent = 0x80;
    const uint DefaultWidth = 0x9310, DefaultHeight = 0x9311, FramebufferComplete = 0x8CD5, VersionName = 0x1F02;

    static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferStorage =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Gl.Address("BufferStorage");
    static readonly delegate* unmanaged<uint, nint, nint, uint, void*> MapBufferRange =
        (delegate* unmanaged<uint, nint, nint, uint, void*>)Gl.Address("MapBufferRange");
    static readonly delegate* unmanaged<uint, uint, uint, void> BindBufferBase =
        (delegate* unmanaged<uint, uint, uint, void>)Gl.Address("BindBufferBase");
    static readonly delegate* unmanaged<uint, uint, int, void> FramebufferParameteri =
        (delegate* unmanaged<uint, uint, int, void>)Gl.Address("FramebufferParameteri");
    static readonly delegate* unmanaged<uint, uint> CheckFramebufferStatus =
        (delegate* unmanaged<uint, uint>)Gl.Address("CheckFramebufferStatus");

    readonly uint program, framebuffer;
    readonly Slot[] slots;
    (int Width, int Height) framebufferSize;
    int next;

    FrameReadback(uint program, uint framebuffer, int count) => (this.program, this.framebuffer, slots) = (program, framebuffer, new Slot[count]);

    /// <summary>
    /// Copies into as many buffers as frames may wait at once, one after the other; null where the driver lacks what it takes
    /// (OpenGL 4.3 and buffers mapped for good). Needs the drawing context current.
    /// </summary>
    public static FrameReadback? Open(int buffers)
    {
        if (!Offered()) return null;
        var program = Compile();
        if (program == 0) return null;
        var framebuffer = Gl.Make(Gl.GenFramebuffers);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        FramebufferParameteri(Gl.Framebuffer, DefaultWidth, 1);
        FramebufferParameteri(Gl.Framebuffer, DefaultHeight, 1);
        var complete = CheckFramebufferStatus(Gl.Framebuffer) == FramebufferComplete;
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        FrameReadback made = new(program, framebuffer, buffers) { framebufferSize = (1, 1) };
        if (complete) return made;
        made.Dispose();
        return null;
    }

    /// <summary>How many frames may wait for the presenter at once, each in a buffer of its own.</summary>
    public int Buffers => slots.Length;

    /// <summary>Bytes from one row of a frame's copy to the next: its pixels go in fours, so a row may end in up to three spare ones.</summary>
    public static int StrideOf(int width) => (width + 3) / 4 * 16;

    /// <summary>
    /// Queues the copy of the frame into the next buffer, and says where it will be once the driver has done all queued so far,
    /// with <see cref="StrideOf"/> bytes a row. The buffer is written again after as many more frames as there are buffers.
    /// </summary>
    public byte* Copy(Device device, RenderTarget frame)
    {
        ref var slot = ref slots[next];
        next = (next + 1) % slots.Length;
        Device.Settle();
        if ((slot.Width, slot.Height) != (frame.Width, frame.Height)) slot = Replace(slot, frame.Width, frame.Height);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        var across = StrideOf(frame.Width) / 16;
        if (framebufferSize != (across, frame.Height))
        {
            framebufferSize = (across, frame.Height);
            FramebufferParameteri(Gl.Framebuffer, DefaultWidth, across);
            FramebufferParameteri(Gl.Framebuffer, DefaultHeight, frame.Height);
        }

        Gl.Viewport(0, 0, across, frame.Height);
        Gl.Disable(Gl.ScissorTest);
        Gl.UseProgram(program);
        device.ForgetProgram();
        Device.Bind(TextureUnit.Main, frame.ColorTexture);
        BindBufferBase(StorageBuffer, 0, slot.Buffer);
        device.DrawFullScreen();
        return (byte*)slot.Memory;
    }

    public void Dispose()
    {
        foreach (var slot in slots) Gl.Free(Gl.DeleteBuffers, slot.Buffer);
        Gl.Free(Gl.DeleteFramebuffers, framebuffer);
        Gl.DeleteProgram(program);
    }

    static Slot Replace(Slot old, int width, int height)
    {
        if (old.Buffer != 0) Gl.Free(Gl.DeleteBuffers, old.Buffer);
        var buffer = Gl.Make(Gl.GenBuffers);
        var bytes = (nint)StrideOf(width) * height;
        Gl.BindBuffer(StorageBuffer, buffer);
        BufferStorage(StorageBuffer, bytes, null, MapRead | MapPersistent | MapCoherent);
        var memory = (byte*)MapBufferRange(StorageBuffer, 0, bytes, MapRead | MapPersistent | MapCoherent);
        Gl.BindBuffer(StorageBuffer, 0);
        return new(buffer, (nint)memory, width, height);
    }

    static bool Offered()
    {
        if (BufferStorage == null || MapBufferRange == null || BindBufferBase == null || FramebufferParameteri == null) return false;
        var version = Marshal.PtrToStringUTF8((nint)Gl.GetString(VersionName)) ?? "";
        var parts = version.Split(' ')[0].Split('.');
        return parts.Length >= 2 && int.TryParse(parts[0], out var major) && int.TryParse(parts[1], out var minor) && (major, minor).CompareTo((4, 3)) >= 0;
    }

    static uint Compile()
    {
        var program = Gl.CreateProgram();
        var vertex = Attach(program, Gl.VertexStage, "Screen.vert");
        var fragment = Attach(program, Gl.FragmentStage, "Readback.frag");
        Gl.LinkProgram(program);
        Gl.DetachShader(program, vertex);
        Gl.DetachShader(program, fragment);
        int linked;
        Gl.GetProgramiv(program, Gl.LinkStatus, &linked);
        if (linked != 0) return program;
        Gl.DeleteProgram(program);
        return 0;
    }

    static uint Attach(uint program, uint stage, string file)
    {
        var shader = Gl.CreateShader(stage);
        fixed (byte* text = Gl.Terminated($"#version 430 core\n{ShaderProgram.Source(file)}"))
        {
            var start = text;
            Gl.ShaderSource(shader, 1, &start, null);
        }

        Gl.CompileShader(shader);
        Gl.AttachShader(program, shader);
        Gl.DeleteShader(shader);
        return shader;
    }

    record struct Slot(uint Buffer, nint Memory, int Width, int Height);
}
