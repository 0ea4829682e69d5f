/*
 * Carries a body through one physics step and back. Launch folds the pending pushes into velocity
 * and spin, or for a kinematic body derives both from its goal, and writes them to the solver.
 * Land then reads the result into the pose, so it relies on the centre that Launch stored. The
 * solver tracks the centre of mass while the pose tracks the object's origin; balance, turned by
 * the rotation, leads from origin to centre.
 */
using Jitter2.Dynamics;

namespace Chimetown.Engine;

public sealed partial class Body
{
    const float MaxSpeed = 500;

    static readonly (Freeze Axis, MotionAxes Motion)[] Axes =
    [
        (Freeze.PositionX, MotionAxes.LinearX), (Freeze.PositionY, MotionAxes.LinearY), (Freeze.PositionZ, MotionAxes.LinearZ),
        (Freeze.RotationX, MotionAxes.AngularX), (Freeze.RotationY, MotionAxes.AngularY), (Freeze.RotationZ, MotionAxes.AngularZ),
    ];

    Freeze solverFrozen;
    Vector3 centreBefore;

    /// <summary>Hands the solver this step's mass, limits and motion.</summary>
    internal void Launch(float substepSeconds)
    {
        var solver = Solver!;
        Weigh();
        ApplyFrozen(Kinematic ? Freeze.None : Frozen);
        if (Kinematic) AimAtGoal();
        else
        {
            // The floor of 0 makes a huge drag stop the body, not reverse it: drag 100 over 0.02 s
            // gives 1 - 2 = -1, held to 0.
            velocity = ((velocity + pendingVelocity) * MathF.Max(0, 1 - Drag * Clock.StepSeconds)).LimitedTo(MaxSpeed) * Free(Freeze.PositionX);
            spin = ((spin + pendingSpin) * MathF.Max(0, 1 - AngularDrag * Clock.StepSeconds)).LimitedTo(MaxSpin) * Free(Freeze.RotationX);
            if (Physics.Refuses((velocity + spin).IsValid, this, "force")) Stop();
            (pendingVelocity, pendingSpin, goalPosition, goalRotation) = (default, default, null, null);
        }

        // Written directly, because the solver's own setters would keep the body from ever falling asleep.
        (solver.Data.Velocity, solver.Data.AngularVelocity) = (velocity, spin);
        var gravity = HasGravity && !Kinematic ? Physics.Gravity * GravityScale : Vector3.Zero;
        solver.Data.DeltaVelocity = gravity * substepSeconds * Free(Freeze.PositionX);
        centreBefore = solver.Position;
    }

    /// <summary>Takes the solver's result.</summary>
    internal void Land(bool wasLaunched)
    {
        var solver = Solver!;
        if (Kinematic)
        {
            if (goalPosition is null && goalRotation is null) return;
            // Takes the goal itself, not the solver's approach to it, so rounding can't add up.
            pose = new Pose(goalPosition ?? pose.Position, goalRotation ?? pose.Rotation);
            (goalPosition, goalRotation) = (null, null);
            PlaceSolver();
            return;
        }

        Vector3 centre = solver.Position;
        Quaternion rotation = solver.Orientation;
        (velocity, spin) = (solver.Velocity, solver.AngularVelocity);
        // On a bad result the body stops and the solver returns to the last accepted pose.
        if (Physics.Refuses((centre + velocity + spin).IsValid && rotation.IsValid, this, "motion"))
        {
            Stop();
            (solver.Position, solver.Orientation) = (pose.Position + pose.Rotation * balance, pose.Rotation);
            return;
        }

        // Without a launch centreBefore is stale, so the move is taken whole.
        var allowed = wasLaunched ? TunnelGuard.AllowedShare(this, centre - centreBefore) : 1;
        if (allowed < 1) solver.Position = centre = Vector3.Lerp(centreBefore, centre, allowed);
        if ((Frozen & Freeze.Rotation) == Freeze.Rotation) rotation = pose.Rotation;
        // Recomputing the origin of a resting body could shift it by rounding, so its pose is left
        // alone.
        var standsStill = wasLaunched && centre == centreBefore && rotation == pose.Rotation;
        if (!standsStill) pose = new Pose(centre - rotation * balance, rotation);
    }

    internal void FallAsleep()
    {
        (IsAwake, previous) = (false, pose);
        Stop();
    }

    /// <summary>1 for each of three axes in a row that is not frozen, else 0.</summary>
    Vector3 Free(Freeze first)
    {
        // Division shifts the wanted three flags to the lowest bits. PositionY with RotationX is
        // 20; 20 / 2 = 10, binary 1010, which gives (1, 0, 1).
        var bits = (int)Frozen / (int)first;
        return new Vector3(~bits & 1, ~bits >> 1 & 1, ~bits >> 2 & 1);
    }

    void ApplyFrozen(Freeze frozen)
    {
        // Writes again if something is frozen yet the solver allows all motion.
        if (frozen == solverFrozen && (frozen == Freeze.None || Solver!.AllowedMotion != MotionAxes.All)) return;
        var allowed = MotionAxes.None;
        foreach (var (axis, motion) in Axes)
        {
            if ((frozen & axis) == 0) allowed |= motion;
        }
        (Solver!.AllowedMotion, solverFrozen) = (allowed, frozen);
    }

    void AimAtGoal()
    {
        var (position, rotation) = (goalPosition ?? pose.Position, goalRotation ?? pose.Rotation);
        var turn = rotation * pose.Rotation.Inverted;
        velocity = (position - pose.Position + (rotation * balance - pose.Rotation * balance)) / Clock.StepSeconds;
        // A quaternion's vector part is the axis times the sine of half the angle, so doubling it
        // nearly gives a small angle. W's sign picks the shorter way round.
        spin = goalRotation is null ? Vector3.Zero : new Vector3(turn.X, turn.Y, turn.Z) * MathF.CopySign(2, turn.W) / Clock.StepSeconds;
    }
}
