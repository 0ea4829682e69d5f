namespace Chimetown.Engine;

public sealed partial class Body
{
    /// <summary>A move within a step that is longer than this is a jump, which is not smoothed.</summary>
    const float LongestGlide = 1;

    readonly record struct Pose(Vector3 Position, Quaternion Rotation);

    /// <summary>Where it is, where it was a step ago, and what its transform was last known to show.</summary>
    Pose pose, previous, shown;
    Vector3 shownLocally;
    Vector3? goalPosition;
    Quaternion? goalRotation;
    bool transformMoved;

    /// <summary>Where the last step left it, which its transform may trail. Setting it places the body at once.</summary>
    public Vector3 Position
    {
        get => Solver is null ? Transform.Position : FollowTransform().Position;
        set => Transform.Position = value;
    }

    /// <inheritdoc cref="Position"/>
    public Quaternion Rotation
    {
        get => Solver is null ? Transform.Rotation : FollowTransform().Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>A kinematic body travels there during the next step, carrying what rests on it. Any other is placed at once.</summary>
    public void MoveTo(Vector3 position)
    {
        if (!Kinematic || Solver is null) Position = position;
        else if (!Physics.Refuses(position.IsValid, this, "position")) goalPosition = position;
        Wake();
    }

    /// <inheritdoc cref="MoveTo"/>
    public void TurnTo(Quaternion rotation)
    {
        if (!Kinematic || Solver is null) Rotation = rotation;
        else if (!Physics.Refuses(Quaternion.Normalize(rotation).IsValid, this, "rotation")) goalRotation = Quaternion.Normalize(rotation);
        Wake();
    }

    /// <summary>Shifts and turns it along with what it stands on, without disturbing its smoothing.</summary>
    public void CarryBy(Vector3 shift, Quaternion turn)
    {
        if (Solver is null || Physics.Refuses(shift.IsValid && turn.IsValid, this, "position")) return;
        FollowTransform();
        (pose, previous) = (Carried(pose), Carried(previous));
        Show(Carried(shown));
        PlaceSolver();
        Wake();

        Pose Carried(Pose from) => new(from.Position + shift, Quaternion.Normalize(turn * from.Rotation));
    }

    void ITransformWatcher.Moved()
    {
        if (transformMoved) return;
        transformMoved = true;
        Simulation.NoteMoved(this);
    }

    internal void TakeUpMove()
    {
        if (Solver is not null) FollowTransform();
    }

    /// <summary>Ends the smoothing of the last frame, so that the step's code sees true poses.</summary>
    internal void BeginStep()
    {
        if (Kinematic && previous == pose) return;
        previous = pose;
        Show(pose);
    }

    internal void ShowBlend(float fraction)
    {
        if (!Smooth || (Kinematic && previous == pose)) return;
        Show(new Pose(Vector3.Lerp(previous.Position, pose.Position, fraction),
            previous.Rotation == pose.Rotation ? pose.Rotation : Quaternion.Lerp(previous.Rotation, pose.Rotation, fraction)));
    }

    internal void ShowPose() => Show(pose);

    void StartAtTransform()
    {
        NoteShown();
        (pose, previous, transformMoved, goalPosition, goalRotation) = (shown, shown, false, null, null);
        PlaceSolver();
    }

    /// <summary>Takes over whatever others did to the transform. A move of a parent carries the body along.</summary>
    Pose FollowTransform()
    {
        if (!transformMoved) return pose;
        transformMoved = false;
        var (before, beforeLocally) = (shown, shownLocally);
        NoteShown();
        if (shown == before) return pose;

        var glides = Clock.InStep && !Kinematic;
        if (shown.Position != before.Position)
        {
            var shift = shown.Position - before.Position;
            var carried = shownLocally == beforeLocally && !Kinematic;
            pose = pose with { Position = carried ? pose.Position + shift : shown.Position };
            if (carried) previous = previous with { Position = previous.Position + shift };
            else if (!glides || shift.Length() > LongestGlide) previous = previous with { Position = pose.Position };
        }

        if (shown.Rotation != before.Rotation)
        {
            pose = pose with { Rotation = shown.Rotation };
            if (!glides) previous = previous with { Rotation = pose.Rotation };
        }

        PlaceSolver();
        if (!Kinematic || Joints.Count > 0) Wake();
        return pose;
    }

    void Show(Pose target)
    {
        // A parent's body may just have been posed, which moves this transform without moving this body.
        if (target == shown && !transformMoved) return;
        transformMoved = true;
        Transform.SetPose(target.Position, target.Rotation);
        transformMoved = false;
        NoteShown();
    }

    void NoteShown() => (shown, shownLocally) = (new Pose(Transform.Position, Transform.Rotation), Transform.LocalPosition);

    void PlaceSolver()
    {
        var centre = pose.Position + pose.Rotation * balance;
        if (Vector3.DistanceSquared(centre, Solver!.Position) > 1e-9f) Solver.Position = centre;
        if (pose.Rotation != (Quaternion)Solver.Orientation) Solver.Orientation = pose.Rotation;
    }
}
