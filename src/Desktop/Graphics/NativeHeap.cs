using System.Runtime.InteropServices;

namespace Chimetown.Desktop;

/// <summary>Tunes the C library's allocator, where it can be tuned.</summary>
static unsafe class NativeHeap
{
    const int SpareAtTop = -2, SpareBytes = 32 << 20;

    /// <summary>The software renderer takes and frees megabytes each frame; handed back to the system, each page would fault again.</summary>
    public static void KeepFreedMemory()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var library) || !NativeLibrary.TryGetExport(library, "mallopt", out var tune)) return;
        ((delegate* unmanaged<int, int, int>)tune)(SpareAtTop, SpareBytes);
    }
}
