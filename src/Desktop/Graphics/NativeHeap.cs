using System.Runtime.InteropServices;

namespace Chimetown.Desktop;

/// <summary>Tunes the C library's allocator, where it can be tuned.</summary>
public static unsafe class NativeHeap
{
    const int SpareAtTop = -2, SpareBytes = 32 << 20;

    static readonly nint library = NativeLibrary.TryLoad("libc.so.6", out var loaded) ? loaded : 0;

    /// <summary>The software renderer takes and frees megabytes each frame; handed back to the system, each page would fault again.</summary>
    public static void KeepFreedMemory()
    {
        if (Find("mallopt") is var tune && tune != 0) ((delegate* unmanaged<int, int, int>)tune)(SpareAtTop, SpareBytes);
    }

    /// <summary>Bytes handed out and bytes free but still held, in all arenas; zeros where the allocator cannot say.</summary>
    public static (long InUse, long Free, long Mapped) Census()
    {
        if (Find("mallinfo2") is var read && read == 0) return default;
        var info = ((delegate* unmanaged<AllocatorInfo>)read)();
        return ((long)(info.InUse + info.Mapped), (long)info.Free, (long)info.Mapped);
    }

    static nint Find(string name) => library != 0 && NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;

    [StructLayout(LayoutKind.Sequential)]
    struct AllocatorInfo
    {
        public nuint Arena, Chunks, FastChunks, MappedChunks, Mapped, MostUsed, FastFree, InUse, Free, TopFree;
    }
}
