using System.Globalization;

namespace Chimetown.Workbench;

/// <summary>
/// Holds back the next scenario while the machine is already full, as when several worktrees test at once: a dozen more game
/// processes would only push the machine into swapping, and every run would crawl past its time limit. It never holds back for long.
/// </summary>
static class MachineRoom
{
    const long LeastFreeBytes = 1536L << 20;
    const int LoadPerCore = 4;
    static readonly TimeSpan Poll = TimeSpan.FromSeconds(2), LongestHold = TimeSpan.FromMinutes(2);

    /// <summary>Side-by-side runs of every scenario that may go at once on one machine, whichever worktrees they come from.</summary>
    const int Turns = 2;

    static readonly TimeSpan LongestWaitForTurn = TimeSpan.FromMinutes(30);

    /// <summary>
    /// Waits until fewer than <see cref="Turns"/> other full runs go on this machine, and keeps the turn until disposed. Each run
    /// starts a dozen games, so that more at once only share the cores more thinly, run into swap, and all finish late; after a long
    /// wait it goes anyway.
    /// </summary>
    public static IDisposable? TakeTurn()
    {
        var waited = TimeSpan.Zero;
        while (true)
        {
            for (var turn = 0; turn < Turns; turn++)
            {
                if (ToolFiles.TryHoldAlone(Path.Combine(Path.GetTempPath(), $"chimetown-scenarios-turn-{turn}")) is { } held) return held;
            }
            if (waited >= LongestWaitForTurn) return null;
            if (waited == TimeSpan.Zero) Console.WriteLine("Other scenario runs fill this machine; waiting for a turn...");
            Thread.Sleep(Poll);
            waited += Poll;
        }
    }

    public static void WaitForRoom()
    {
        var held = TimeSpan.Zero;
        while (IsFull() && held < LongestHold)
        {
            Thread.Sleep(Poll);
            held += Poll;
        }
    }

    static bool IsFull() => FreeBytes() < LeastFreeBytes || Load() > LoadPerCore * Environment.ProcessorCount;

    /// <summary>The memory that can still be had, or plenty where the system does not tell.</summary>
    static long FreeBytes()
    {
        const string Info = "/proc/meminfo";
        if (!ToolFiles.Exists(Info)) return long.MaxValue;
        foreach (var line in ToolFiles.ReadLines(Info))
        {
            if (!line.StartsWith("MemAvailable:", StringComparison.Ordinal)) continue;
            var kilobytes = line["MemAvailable:".Length..].Trim().Split(' ')[0];
            return long.TryParse(kilobytes, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value << 10 : long.MaxValue;
        }
        return long.MaxValue;
    }

    /// <summary>The number of processes that wanted a core over the last minute, or none where the system does not tell.</summary>
    static double Load()
    {
        const string Average = "/proc/loadavg";
        if (!ToolFiles.Exists(Average)) return 0;
        var first = ToolFiles.ReadAllText(Average).Split(' ')[0];
        return double.TryParse(first, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }
}
