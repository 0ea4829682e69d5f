using System.Runtime.InteropServices;

namespace Chimetown.Desktop;

/// <summary>Tunes the C library's allocator, where it can be tuned.</summary>
public static unsafe class NativeHeap
{
    /// <summary>
    /// Bytes kept free at the top of each of the allocator's arenas, and there is one for each thread that draws: a frame's worth
    /// of the software renderer's bins. At 32 MB the idle tops of the busy arenas held tens of megabytes that no frame needed.
    /// </summary>
    const int SpareAtTop = -2, SpareBytes = 8 << 20;

    static int trimming;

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

    /// <summary>
    /// Gives free pages in every arena back to the system, on a worker thread, since it walks them all. Otherwise the C library
    /// keeps what the software renderer frees, for a reuse that may never come.
    /// </summary>
    public static void ReturnFreedSoon()
    {
        if (Find("malloc_trim") is var trim && trim == 0 || Interlocked.Exchange(ref trimming, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static address =>
        {
            ((delegate* unmanaged<nuint, int>)address)(0);
            Volatile.Write(ref trimming, 0);
        }, trim, preferLocal: false);
    }

    /// <summary>Gives free pages in every arena back to the system now, and says whether the allocator could.</summary>
    public static bool ReturnFreed()
    {
        if (Find("malloc_trim") is var trim && trim == 0) return false;
        _ = ((delegate* unmanaged<nuint, int>)trim)(0);
        return true;
    }

    static nint Find(string name) => library != 0 && NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;

    [StructLayout(LayoutKind.Sequential)]
    struct AllocatorInfo
    {
        public nuint Arena, Chunks, FastChunks, MappedChunks, Mapped, MostUsed, FastFree, InUse, Free, TopFree;
    }
}
