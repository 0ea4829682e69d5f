namespace Chimetown.Game.Vehicles;

/// <summary>Spins a rotor about one of its axes, as fast as the engine drives it.</summary>
public sealed class HeliRotorController : Component
{
    public enum Axis { X, Y, Z }

    public Axis RotateAxis = Axis.Y;
    public bool Reverse;

    /// <summary>Degrees it has turned.</summary>
    public float rotateDegree;

    public Vector3 OriginalRotate;

    bool taken;

    /// <summary>Degrees a second, from none to 3000.</summary>
    public float RotarSpeed
    {
        get;
        set => field = Math.Clamp(value, 0, 3000);
    }

    protected override void OnEnable()
    {
        if (taken) return;
        taken = true;
        OriginalRotate = Transform.LocalEulerAngles;
    }

    protected override void OnUpdate()
    {
        if (RotarSpeed == 0) return;
        rotateDegree = (rotateDegree + (Reverse ? -1 : 1) * RotarSpeed * Clock.Delta) % 360;
        var turn = RotateAxis switch
        {
            Axis.X => OriginalRotate with { X = rotateDegree },
            Axis.Y => OriginalRotate with { Y = rotateDegree },
            _ => OriginalRotate with { Z = rotateDegree },
        };
        Transform.LocalRotation = Quaternion.Euler(turn.X, turn.Y, turn.Z);
    }
}
