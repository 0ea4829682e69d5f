using Jitter2.Dynamics.Constraints;

namespace Chimetown.Engine;

/// <summary>Allows no turning at all.</summary>
public sealed class WeldJoint : Joint
{
    private protected override void LimitTurning(Quaternion neutral) => Constrain<FixedAngle>().Initialize();
}

/// <summary>Turns about one axis, like a door or a knee.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>In this object's space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>In degrees, as <c>Quaternion.Around(Axis, angle)</c> turns the body.</summary>
    public (float Min, float Max) Limits { get; set; } = (-180, 180);

    private protected override void LimitTurning(Quaternion neutral) =>
        Constrain<HingeAngle>().Initialize(neutral * Axis.Normalized, AngularLimit.FromDegree(Limits.Min, Limits.Max));
}

/// <summary>Swings within a cone and twists a little, like a shoulder.</summary>
public sealed class SwingJoint : Joint
{
    /// <summary>Along the limb, in this object's space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>How far the limb may lean from its neutral direction, in degrees.</summary>
    public float Swing { get; set; } = 45;

    /// <summary>How far it may turn about itself either way, in degrees.</summary>
    public float Twist { get; set; } = 20;

    private protected override void LimitTurning(Quaternion neutral)
    {
        var axis = neutral * Axis.Normalized;
        Constrain<ConeLimit>().Initialize(axis, AngularLimit.FromDegree(0, Swing));
        Constrain<TwistAngle>().Initialize(axis, axis, AngularLimit.FromDegree(-Twist, Twist));
    }
}
