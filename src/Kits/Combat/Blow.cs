namespace Chimetown.Kits;

/// <summary>One hit: how much it hurts, where it lands, how it pushes and who dealt it.</summary>
public readonly record struct Blow(float Amount, Vector3 Position = default, Vector3 Force = default, SceneObject? Attacker = null)
{
    /// <summary>Above zero for a blast, which pushes away from <see cref="Position"/>.</summary>
    public float Radius { get; init; }

    /// <summary>The part that was struck.</summary>
    public SceneObject? HitObject { get; init; }

    /// <summary>False for a hit that the victim does not hold against anyone.</summary>
    public bool Angry { get; init; } = true;
}
