namespace Chimetown.Content.People;

/// <summary>How much a vertex follows each of up to four joints.</summary>
public readonly record struct Weights(BodyBone A, BodyBone B, BodyBone C, BodyBone D, Vector4 Shares)
{
    public static implicit operator Weights(BodyBone joint) => new(joint, joint, joint, joint, Vector4.UnitX);

    public static Weights Between(BodyBone from, BodyBone to, float share) => new(from, to, from, from, new(1 - share, share, 0, 0));

    /// <summary>Hands <paramref name="share"/> of a one- or two-joint blend over to another such blend.</summary>
    public Weights Toward(Weights other, float share) =>
        new(A, B, other.A, other.B, new(Shares.X * (1 - share), Shares.Y * (1 - share), other.Shares.X * share, other.Shares.Y * share));

    public BoneWeights Packed => new((byte)A, (byte)B, (byte)C, (byte)D, Shares);

    public Weights Mirror() => new(A.Mirror(), B.Mirror(), C.Mirror(), D.Mirror(), Shares);
}
