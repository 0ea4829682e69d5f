namespace Chimetown.Engine;

/// <summary>
/// Says which transforms under an object are its humanoid bones. It sits on the object that has the <see cref="Animator"/>.
/// Bones rest at identity rotation with the soles at height 0; unmapped bones may lie between mapped ones.
/// </summary>
public sealed class Rig : Component
{
    public const int BoneCount = (int)HumanBone.Tail + 1;

    [Copied] RestPose? rest;

    public Transform?[] Bones { get; set; } = new Transform?[BoneCount];

    /// <summary>The middle of the skull, from the head bone. Hands find the face by it.</summary>
    public Vector3 SkullCentre { get; set; } = new(0, .12f, .01f);

    public float SkullRadius { get; set; } = .135f;

    /// <summary>From the spine to the front of the belly. Hands are kept outside it, which matters on a plump body.</summary>
    public float BellyRadius { get; set; }

    /// <summary>For a body not modelled in a T-pose (an animal): how each bone turns, in body space, to stand in one.</summary>
    public Quaternion[]? UprightTurns { get; set; }

    /// <summary>The body's proportions in its T-pose, measured before anything moves it.</summary>
    public RestPose Rest => rest ??= new RestPose(this);

    public Transform? this[HumanBone bone]
    {
        get => Bones[(int)bone];
        set
        {
            Bones[(int)bone] = value;
            rest = null;
        }
    }

    protected override void OnCreate() => _ = Rest;
}
