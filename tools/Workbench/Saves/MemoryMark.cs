/*
 * Takes one memory reading at a named moment, prints it with counts from the caches, the renderer
 * and the graphics card, and returns only the two sizes for comparison. Garbage is collected
 * first, so the heap figure shows what is still held.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Chimetown.Desktop;

namespace Chimetown.Workbench;

/// <summary>The managed heap and the resident size after a full collection, with counts of what the usual suspects hold.</summary>
sealed record MemoryMark(string When, long ManagedMb, long ResidentMb)
{
    public static MemoryMark Take(string when)
    {
        // Finalizers release objects that only a second collection can reclaim.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        // Shifting by 20 gives whole megabytes, rounded down.
        MemoryMark mark = new(when, GC.GetTotalMemory(forceFullCollection: true) >> 20, process.WorkingSet64 >> 20);
        var (cells, batches, vertices) = RenderGrid.Census();
        // Without an open window the card's counts are all zero.
        var gpu = Stage.OpenWindow?.GpuCopies ?? default;
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes >> 20;
        Console.WriteLine($"memory {when,-18} managed {mark.ManagedMb,5} MB   resident {mark.ResidentMb,5} MB   frame {Clock.Frame}");
        Console.WriteLine($"  heap committed {committed} MB   nav mesh {NavTiles.Count} tiles"
            + $"   nav cache {TileCache.Count} tiles, {TileCache.PatchCount * Unsafe.SizeOf<FloorPatch>() >> 20} MB"
            + $"   render cells {cells}, batches {batches}, {vertices / 1000}k vertices   pictures {Pictures.Count}"
            + $"   card: {gpu.Meshes} meshes {gpu.MeshBytes >> 20} MB, {gpu.Textures} textures {gpu.TextureBytes >> 20} MB, {gpu.Targets} targets");
        return mark;
    }
}
