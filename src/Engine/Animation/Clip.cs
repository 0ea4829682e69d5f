namespace Chimetown.Engine;

/// <summary>A motion: a humanoid pose for each instant (in subclasses), plain tracks, and events.</summary>
public class Clip : Asset
{
    /// <summary>Seconds for one pass.</summary>
    public float Length { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>The state that follows by itself when this one has played through.</summary>
    public string? Next { get; set; }

    /// <summary>How fast the motion carries its body, in leg lengths a second in the body's space.</summary>
    public Vector3 Travel { get; set; }

    public List<Track> Tracks { get; init; } = [];
    public List<ClipEvent> Events { get; init; } = [];

    /// <summary>Whether <see cref="Sample"/> gives a pose.</summary>
    public virtual bool MovesBones => false;

    /// <summary>True when the pose is for the body as it was modelled (on all fours), not for its T-pose.</summary>
    public virtual bool AsModelled => false;

    /// <summary>Passes per second. A gait answers by the animator's parameters, so that feet keep pace with the ground.</summary>
    public virtual float Rate(Animator animator) => 1 / Length;

    /// <summary>Writes the pose at <paramref name="phase"/> (0 to 1) over a reset one.</summary>
    public virtual void Sample(float phase, Animator animator, RestPose rest, Pose pose)
    {
    }

    internal float PhaseAt(float normalizedTime) => Loops ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0, 1);
}
