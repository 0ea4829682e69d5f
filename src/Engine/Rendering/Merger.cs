using System.Collections.Concurrent;

namespace Chimetown.Engine;

/// <summary>
/// One thread of low priority that joins scenery meshes while the game goes on. It is its own, so that a long queue of merges
/// never holds up the shared pool's work, such as sounds being made.
/// </summary>
internal static class Merger
{
    static readonly BlockingCollection<Action> jobs = [];
    static readonly Lock starting = new();
    static Thread? worker;

    public static Task<T> Run<T>(Func<T> job)
    {
        TaskCompletionSource<T> outcome = new(TaskCreationOptions.RunContinuationsAsynchronously);
        Start();
        jobs.Add(() =>
        {
            try
            {
                outcome.SetResult(job());
            }
            catch (Exception failure)
            {
                outcome.SetException(failure);
            }
        });
        return outcome.Task;
    }

    static void Start()
    {
        lock (starting)
        {
            if (worker is not null) return;
            worker = new(() =>
            {
                foreach (var job in jobs.GetConsumingEnumerable()) job();
            })
            { Name = "Scenery merger", IsBackground = true, Priority = ThreadPriority.BelowNormal };
            worker.Start();
        }
    }
}
