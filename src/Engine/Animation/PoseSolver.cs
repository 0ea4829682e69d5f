namespace Chimetown.Engine;

/// <summary>Adjusts bones in the IK phase: after every animator has posed its body, and only on a body that was posed this frame.</summary>
public abstract class PoseSolver : Component
{
    /// <summary>The animator on this object or above it.</summary>
    protected Animator? Animator { get; private set; }

    /// <summary>Lower numbers run first: feet, then the gaze, then the hands.</summary>
    protected internal abstract int SolveOrder { get; }

    protected internal abstract void Solve();

    protected override void OnEnable() => Attach();

    // The animator may be added after its solvers.
    protected override void OnStart() => Attach();

    protected override void OnDisable()
    {
        Animator?.RemoveSolver(this);
        Animator = null;
    }

    void Attach()
    {
        if (Animator != null) return;
        Animator = Owner.GetInParents<Animator>();
        Animator?.AddSolver(this);
    }
}
