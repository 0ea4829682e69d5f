namespace Chimetown.Engine;

// The animator's place in the frame: every running animator plays on, then the posed ones run their solvers.
public sealed partial class Animator
{
    const float AgeSpreadSeconds = 60;

    static readonly List<Animator> running = [], due = [];
    static int created;

    readonly List<PoseSolver> solvers = [];
    bool hasPosed;

    /// <summary>Whether the bones were set this frame; they are not while off screen.</summary>
    public bool WasPosed { get; private set; }

    internal static void RunAll()
    {
        // Clip events switch animators on and off, so the frame works from a copy of the list.
        due.AddRange(running);
        foreach (var animator in due) animator.Animate();
        foreach (var animator in due) animator.RunSolvers();
        due.Clear();
    }

    internal static void Reset()
    {
        running.Clear();
        due.Clear();
        created = 0;
    }

    internal void AddSolver(PoseSolver solver) => solvers.Insert(solvers.FindLastIndex(other => other.SolveOrder <= solver.SolveOrder) + 1, solver);

    internal void RemoveSolver(PoseSolver solver) => solvers.Remove(solver);

    protected override void OnCreate()
    {
        Age = Maths.Hash(created++) * AgeSpreadSeconds;
        if (layers[AnimatorLayers.Base].Count == 0) Restart();
    }

    protected override void OnEnable()
    {
        running.Add(this);
        hasPosed = false;
    }

    protected override void OnDisable()
    {
        running.Remove(this);
        WasPosed = false;
    }

    void Animate()
    {
        if (!IsRunning) return;
        try
        {
            AdvanceTime(UpdateMode == Timing.Unscaled ? Clock.RealDelta : Clock.Delta);

            // One pose is always given, so that a body never comes into view in its T-pose.
            WasPosed = IsRunning && (AnimatesOffScreen || !hasPosed || Rig == null || IsOnScreen());
            if (WasPosed) ApplyPose();
            hasPosed = true;
        }
        catch (Exception exception)
        {
            Log.Error(exception, this);
        }
    }

    /// <summary>The box is generous, for a body just out of the picture still casts its shadow into it. With no camera, all are posed.</summary>
    bool IsOnScreen()
    {
        const float Reach = 3;
        var size = Vector3.Abs(Transform.WorldScale) * (2 * Reach);
        return Camera.Running.Count == 0 || Camera.AnySees(Bounds.Around(Transform.Position, size), Owner.Layer);
    }

    void RunSolvers()
    {
        for (var index = 0; WasPosed && index < solvers.Count; index++)
        {
            try
            {
                solvers[index].Solve();
            }
            catch (Exception exception)
            {
                Log.Error(exception, this);
            }
        }
    }
}
