using static Chimetown.Engine.HumanBone;

namespace Chimetown.Engine;

/// <summary>The eight layers of every animator, and the bones each may move. Higher layers play over lower ones.</summary>
public static class AnimatorLayers
{
    public const int Base = 0, Upper = 1, LeftArm = 2, RightArm = 3, LeftHand = 4, RightHand = 5, Additive = 6, Face = 7, Count = 8;

    /// <summary>A state path may begin with one of these and a dot, as in "Additive.Smile", to name its own layer.</summary>
    static readonly string[] Prefixes = ["Base.", "Upper.", "LeftArm.", "RightArm.", "LeftHand.", "RightHand.", "Additive.", "OverRide."];

    static readonly ulong LeftDigits = Bits(LeftThumb, LeftIndex, LeftMiddle, LeftFingers);
    static readonly ulong RightDigits = Bits(RightThumb, RightIndex, RightMiddle, RightFingers);
    static readonly ulong LeftLimb = LeftDigits | Bits(LeftShoulder, LeftUpperArm, LeftLowerArm, HumanBone.LeftHand);
    static readonly ulong RightLimb = RightDigits | Bits(RightShoulder, RightUpperArm, RightLowerArm, HumanBone.RightHand);

    internal static readonly ulong[] Masks =
    [
        ulong.MaxValue,
        LeftLimb | RightLimb | Bits(Spine, Chest, UpperChest, Neck, Head),
        LeftLimb,
        RightLimb,
        LeftDigits,
        RightDigits,
        ulong.MaxValue,
        Bits(Jaw),
    ];

    /// <summary>The layer a path names, or -1; <paramref name="state"/> is the rest of the path.</summary>
    internal static int Split(string path, out ReadOnlySpan<char> state)
    {
        for (var layer = 0; layer < Count; layer++)
        {
            if (!path.StartsWith(Prefixes[layer], StringComparison.Ordinal)) continue;
            state = path.AsSpan(Prefixes[layer].Length);
            return layer;
        }
        state = path;
        return -1;
    }

    static ulong Bits(params HumanBone[] bones) => bones.Aggregate(0UL, (mask, bone) => mask | 1UL << (int)bone);
}
