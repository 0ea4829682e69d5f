namespace Chimetown.Engine;

/// <summary>
/// Chooses the patches of merged scenery for a pass's solids on threads of its own, in the order that they will be drawn,
/// while the game's thread sends the draws. The game's thread waits only where it catches up with them, and chooses a patchwork
/// itself when none of them has begun it. A choice reads only the view, its occlusion buffer and the patchwork.
/// </summary>
public sealed class PatchChoosing
{
    const int Waiting = 0, Choosing = 1, Chosen = 2;

    /// <summary>Three on a machine of fifteen cores, and none on one of four: the pixels of a software renderer want the rest.</summary>
    static readonly int Helpers = Math.Min(3, (Environment.ProcessorCount - 1) / 4);

    readonly SemaphoreSlim started = new(0);
    Job[] jobs = new Job[256];
    int count, next = int.MaxValue, pass;
    Viewpoint view = new();

    public PatchChoosing()
    {
        for (var i = 0; i < Helpers; i++) new Thread(Help) { Name = "Patches", IsBackground = true }.Start();
    }

    sealed class Job
    {
        public Patchwork? Patchwork;
        public Matrix4x4 Matrix;
        public bool TwoSided;
        public int Pass, State;
        public readonly List<MeshSection> Runs = [];

        public void Choose(Viewpoint view)
        {
            Patchwork!.Select(view, Matrix, TwoSided, Runs);
            Volatile.Write(ref State, Chosen);
        }
    }

    /// <summary>Adds a patchwork to be chosen in the coming pass, after those added before it, and says which it is.</summary>
    public int Add(Patchwork patchwork, in Matrix4x4 matrix, bool twoSided)
    {
        if (count == jobs.Length) Array.Resize(ref jobs, count * 2);
        var job = jobs[count] ??= new();
        (job.Patchwork, job.Matrix, job.TwoSided, job.Pass) = (patchwork, matrix, twoSided, pass + 1);
        Volatile.Write(ref job.State, Waiting);
        return count++;
    }

    /// <summary>Lets the helpers begin on what was added. The view and its occlusion buffer must not change until the pass ends.</summary>
    public void Start(Viewpoint seen)
    {
        seen.Occlusion?.Settle();
        view = seen;
        Volatile.Write(ref pass, pass + 1);
        if (count == 0) return;
        Volatile.Write(ref next, 0);
        if (Helpers > 0) started.Release(Math.Min(Helpers, count));
    }

    /// <summary>The runs chosen for a patchwork added in this pass, waiting for them or choosing them here if need be.</summary>
    public List<MeshSection> Take(int index)
    {
        var job = jobs[index];
        SpinWait spin = default;
        while (true)
        {
            var state = Volatile.Read(ref job.State);
            if (state == Chosen) return job.Runs;
            if (state == Waiting && Interlocked.CompareExchange(ref job.State, Choosing, Waiting) == Waiting)
            {
                job.Choose(view);
                return job.Runs;
            }

            spin.SpinOnce(sleep1Threshold: -1);
        }
    }

    /// <summary>
    /// Ends the pass, once every patchwork added has been taken: no helper is still choosing one of them then, and a helper that
    /// wakes late takes up nothing of the next pass but what belongs to it.
    /// </summary>
    public void Finish()
    {
        Volatile.Write(ref next, int.MaxValue);
        count = 0;
    }

    /// <summary>Ends a pass whose draws never came: what no helper has chosen is chosen here, so that none is left choosing.</summary>
    public void Abandon()
    {
        for (var i = 0; i < count; i++) _ = Take(i);
        Finish();
    }

    void Help()
    {
        while (true)
        {
            started.Wait();
            var current = Volatile.Read(ref pass);
            while (true)
            {
                var place = Interlocked.Increment(ref next) - 1;
                if (place < 0 || place >= Volatile.Read(ref count)) break;
                var job = jobs[place];
                if (Interlocked.CompareExchange(ref job.State, Choosing, Waiting) != Waiting) continue;
                if (job.Pass != current || Volatile.Read(ref pass) != current)
                {
                    Volatile.Write(ref job.State, Waiting);
                    break;
                }

                job.Choose(view);
            }
        }
    }
}
