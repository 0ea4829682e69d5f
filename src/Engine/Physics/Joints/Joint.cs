using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Chimetown.Engine;

/// <summary>
/// Ties its object's body to another, or to the world, at one point. It is fitted in the next step, with the settings and
/// the poses of that moment; the two bodies then pass through each other.
/// </summary>
public abstract class Joint : Component
{
    readonly List<Constraint> constraints = [];
    Body? own, other;

    /// <summary>Null ties it to the world.</summary>
    public Body? Connected { get; set; }

    /// <summary>The point that is tied, in this object's space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The body's rotation relative to the connected one at which the angles read 0. Null takes the pose it is fitted in.</summary>
    public Quaternion? Neutral { get; set; }

    internal bool Keeps(Body a, Body b) => (own == a && other == b) || (own == b && other == a);

    /// <summary>False while one of the bodies is missing.</summary>
    internal bool TryBuild()
    {
        if (own is not null) return true;
        if (Get<Body>() is not { Solver: { } solver } body || Connected is { Solver: null } || Connected == body) return false;
        (own, other) = (body, Connected);
        own.Joints.Add(this);
        other?.Joints.Add(this);
        Constrain<BallSocket>().Initialize(Transform.ToWorldPoint(Anchor));

        // The solver measures angles from the pose it finds, so it is shown the neutral one for a moment.
        var actual = solver.Data.Orientation;
        if (Neutral is { } neutral) solver.Data.Orientation = Quaternion.Normalize((other?.Rotation ?? Quaternion.Identity) * neutral);
        LimitTurning(solver.Data.Orientation);
        solver.Data.Orientation = actual;
        return true;
    }

    /// <summary>Lets go until both bodies are there again.</summary>
    internal void Suspend()
    {
        foreach (var constraint in constraints) Simulation.World.Remove(constraint);
        constraints.Clear();
        foreach (var body in (ReadOnlySpan<Body?>)[own, other])
        {
            body?.Joints.Remove(this);
            body?.NoteNewShape();
        }

        (own, other) = (null, null);
        if (IsRunning) Simulation.Fit(this);
    }

    /// <summary>Adds the constraints on rotation, given the body's neutral rotation in the world.</summary>
    private protected abstract void LimitTurning(Quaternion neutral);

    private protected T Constrain<T>() where T : Constraint, new()
    {
        RigidBody anchored = other?.Solver ?? Simulation.World.NullBody;
        var constraint = Simulation.World.CreateConstraint<T>(anchored, own!.Solver!);
        constraints.Add(constraint);
        return constraint;
    }

    protected sealed override void OnEnable() => Simulation.Fit(this);

    protected sealed override void OnDisable() => Suspend();
}
