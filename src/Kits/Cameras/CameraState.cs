namespace Chimetown.Kits;

/// <summary>A named way of framing the character. The game may edit one while it is in use.</summary>
public sealed class CameraState
{
    public required string Name { get; set; }

    /// <summary>x is to the side, y raises the point looked at, and z (negative) is the distance behind it.</summary>
    public Vector3 Offset { get; set; } = new(0, .75f, -3.4f);

    /// <summary>Raises the point looked at further.</summary>
    public float VerticalOffset { get; set; } = .6f;

    public float FieldOfView { get; set; } = 55;

    /// <summary>Roughly the seconds by which it trails the character; 0 follows rigidly.</summary>
    public float MoveSmoothing { get; set; } = .08f;

    /// <summary>Roughly the seconds by which it trails the look input.</summary>
    public float TurnSmoothing { get; set; } = .04f;

    /// <summary>Degrees; positive looks down.</summary>
    public float MinPitch { get; set; } = -50;

    public float MaxPitch { get; set; } = 75;
}
