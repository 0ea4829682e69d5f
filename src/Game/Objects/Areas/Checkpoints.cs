namespace Chimetown.Game.Objects;

/// <summary>One gate of a course. Anything that enters it counts, but not the zones that it happens to stand in.</summary>
public sealed class Checkpoint : Component
{
    public event Action? CheckpointActivated;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone && other.Body is null) return;
        Log.Info("Activate");
        CheckpointActivated?.Invoke();
    }
}

/// <summary>A course of checkpoints, shown one at a time, with an arrow that points at the next.</summary>
public sealed class CheckpointController : Component
{
    public Checkpoint[] CheckpointsList = [];
    public required LookAtTargetController Arrow;

    [NotCopied] public Checkpoint? CurrentCheckpoint { get; private set; }
    [NotCopied] public int CheckpointId { get; private set; }

    public void SetCurrentCheckpoint(Checkpoint checkpoint)
    {
        RetireCurrent();
        CurrentCheckpoint = checkpoint;
        checkpoint.CheckpointActivated += Advance;
        Arrow.Target = checkpoint.Transform;
        checkpoint.Owner.Active = true;
    }

    protected override void OnStart()
    {
        foreach (var checkpoint in CheckpointsList) checkpoint.Owner.Active = false;
        if (CheckpointsList is [var first, ..]) SetCurrentCheckpoint(first);
    }

    void Advance()
    {
        if (++CheckpointId < CheckpointsList.Length)
        {
            SetCurrentCheckpoint(CheckpointsList[CheckpointId]);
            return;
        }

        RetireCurrent();
        Arrow.Owner.Active = false;
    }

    void RetireCurrent()
    {
        CurrentCheckpoint?.Owner.Active = false;
        CurrentCheckpoint?.CheckpointActivated -= Advance;
    }
}

/// <summary>Keeps its object pointing at a target.</summary>
public sealed class LookAtTargetController : Component
{
    public Transform? Target;
    public bool smooth = true;
    public float damping = 6;

    protected override void OnLateUpdate()
    {
        if (!Target.Exists()) return;
        var wanted = Quaternion.Look(Target.Position - Transform.Position);
        Transform.Rotation = smooth ? Quaternion.Slerp(Transform.Rotation, wanted, MathF.Min(1, Clock.Delta * damping)) : wanted;
    }
}
