using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Chimetown.Desktop;

namespace Chimetown.Workbench;

/// <summary>The managed heap and the resident size after a full collection, with counts of what the usual suspects hold.</summary>
sealed record MemoryMark(string When, long ManagedMb, long ResidentMb)
{
    static readonly string[] generations = ["gen0", "gen1", "gen2", "large", "pinned"];

    public static MemoryMark Take(string when)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        MemoryMark mark = new(when, GC.GetTotalMemory(forceFullCollection: true) >> 20, process.WorkingSet64 >> 20);
        var (cells, batches, vertices) = RenderGrid.Census();
        var gpu = Stage.OpenWindow?.GpuCopies ?? default;
        var native = NativeHeap.Census();
        Console.WriteLine($"memory {when,-18} managed {mark.ManagedMb,5} MB   resident {mark.ResidentMb,5} MB (peak {process.PeakWorkingSet64 >> 20})   frame {Clock.Frame}");
        Console.WriteLine($"  native heap {native.InUse >> 20} MB in use ({native.Mapped >> 20} MB mapped alone), {native.Free >> 20} MB free in its arenas   {ResidentShares()}");
        Console.WriteLine($"  {Heap()}   nav mesh {NavTiles.Count} tiles"
            + $"   nav cache {TileCache.Count} tiles, {TileCache.PatchCount * Unsafe.SizeOf<FloorPatch>() >> 20} MB"
            + $"   render cells {cells}, batches {batches}, {vertices / 1000}k vertices   pictures {Pictures.Count} ({Pictures.Developed.Bytes >> 20} MB)"
            + $"   card: {gpu.Meshes} meshes {gpu.MeshBytes >> 20} MB, {gpu.Textures} textures {gpu.TextureBytes >> 20} MB, {gpu.Targets} targets, {gpu.Programs} programs");
        return mark;
    }

    /// <summary>The resident size and the heap as they stand, with no collection first: what the menu's readout would show.</summary>
    public static string Glance()
    {
        using var process = Process.GetCurrentProcess();
        var gpu = Stage.OpenWindow?.GpuCopies ?? default;
        var native = NativeHeap.Census();
        return $"resident {process.WorkingSet64 >> 20} MB (peak {process.PeakWorkingSet64 >> 20}; {ResidentShares()}), managed {GC.GetTotalMemory(false) >> 20} MB, {Heap()}"
            + $", native heap {native.InUse >> 20} MB in use, {native.Free >> 20} MB free"
            + $", card {gpu.Meshes} meshes {gpu.MeshBytes >> 20} MB, {gpu.Textures} textures {gpu.TextureBytes >> 20} MB, {gpu.Programs} programs, pictures {Pictures.Count} ({Pictures.Developed.Bytes >> 20} MB)";
    }

    /// <summary>
    /// How the resident size splits between private memory, mapped files (the code of the runtime, the graphics driver and the
    /// fonts, which no change to the game makes smaller) and shared memory (the compiled code's second mapping), where the
    /// system says.
    /// </summary>
    static string ResidentShares()
    {
        const string Status = "/proc/self/status";
        if (!ToolFiles.Exists(Status)) return "shares unknown";
        var shares = new Dictionary<string, long>();
        foreach (var line in ToolFiles.ReadLines(Status))
        {
            var parts = line.Split(':', 2);
            if (parts is [var key, var value] && key.StartsWith("Rss", StringComparison.Ordinal)
                && long.TryParse(value.Trim().Split(' ')[0], CultureInfo.InvariantCulture, out var kilobytes))
                shares[key] = kilobytes >> 10;
        }

        return $"private {shares.GetValueOrDefault("RssAnon")} MB, files {shares.GetValueOrDefault("RssFile")} MB, shared {shares.GetValueOrDefault("RssShmem")} MB";
    }

    /// <summary>What the collector holds from the system, and how each generation's share of it stood after the last collection.</summary>
    static string Heap()
    {
        var info = GC.GetGCMemoryInfo();
        var shares = string.Join(", ", info.GenerationInfo.ToArray().Select((generation, i) =>
            $"{generations[i]} {generation.SizeAfterBytes >> 20}+{generation.FragmentationAfterBytes >> 20}"));
        return $"heap committed {info.TotalCommittedBytes >> 20} MB ({shares} MB live+free)";
    }
}
