namespace Chimetown.Engine;

/// <summary>One instant of a humanoid: each bone's rotation in its parent, and where the hips bone is in the body's space.</summary>
public sealed class Pose
{
    public readonly Quaternion[] Rotations = new Quaternion[Rig.BoneCount];
    public Vector3 Hips;

    public Pose() => Array.Fill(Rotations, Quaternion.Identity);

    public ref Quaternion this[HumanBone bone] => ref Rotations[(int)bone];

    public void Reset(Vector3 hips)
    {
        Array.Fill(Rotations, Quaternion.Identity);
        Hips = hips;
    }

    public void CopyFrom(Pose other)
    {
        other.Rotations.AsSpan().CopyTo(Rotations);
        Hips = other.Hips;
    }

    /// <summary>Moves the bones in <paramref name="mask"/> (one bit each) toward another pose.</summary>
    public void Blend(Pose other, float weight, ulong mask = ulong.MaxValue)
    {
        for (var bone = 0; bone < Rig.BoneCount; bone++)
        {
            if ((mask >> bone & 1) == 0) continue;
            Rotations[bone] = weight >= 1 ? other.Rotations[bone] : Quaternion.Lerp(Rotations[bone], other.Rotations[bone], weight);
        }
        if ((mask & 1) != 0) Hips = Vector3.Lerp(Hips, other.Hips, weight);
    }

    /// <summary>Adds another pose's rotations on top of this one's.</summary>
    public void Add(Pose other, float weight)
    {
        for (var bone = 0; bone < Rig.BoneCount; bone++)
            Rotations[bone] *= Quaternion.Lerp(Quaternion.Identity, other.Rotations[bone], weight);
    }
}
