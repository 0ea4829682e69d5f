namespace Chimetown.Content.People;

/// <summary>
/// One lock that grows from the crown and lies over the head. <paramref name="Bearing"/> is in degrees from the middle of the forehead toward
/// the right ear, and so is <paramref name="Width"/>. <paramref name="TipY"/> is the height of its tip; see <see cref="Tip"/>.
/// </summary>
public readonly record struct Lock(float Bearing, float TipY, float Width)
{
    /// <summary>Degrees by which it drifts sideways on its way down.</summary>
    public float Sweep { get; init; }

    /// <summary>Metres by which it stands off the scalp.</summary>
    public float Lift { get; init; } = .006f;

    /// <summary>Metres by which its tip flicks out, or curls under when negative.</summary>
    public float Curl { get; init; }

    /// <summary>The length, in metres, over which it narrows.</summary>
    public float Taper { get; init; } = .085f;

    /// <summary>The share of its width left at the tip: 0 for a point, near 1 for a straight cut.</summary>
    public float Blunt { get; init; }

    /// <summary>0 hangs straight from the widest part of the head; 1 follows the skull in to the nape.</summary>
    public float Tuck { get; init; }

    /// <summary>The depth of its waves, in metres.</summary>
    public float Wave { get; init; }
}

/// <summary>Heights in head space at which hair may end.</summary>
public static class Tip
{
    public const float Hairline = .155f;
    public const float Brow = .1f;
    public const float Eye = .075f;
    public const float Ear = .04f;
    public const float Nape = 0;
    public const float Chin = -.04f;
    public const float Shoulder = -.1f;
    public const float Blades = -.24f;
    public const float Waist = -.38f;
}
