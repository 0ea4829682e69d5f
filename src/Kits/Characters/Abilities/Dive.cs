/*
 * Steers a swimmer below the surface, taking ground sensing, travel and turning over from the
 * motor. It starts only out of a running Swim, plunges for a fixed time, then follows the camera
 * until it nears the surface and hands back to Swim.
 */
namespace Chimetown.Kits;

/// <summary>Takes a swimmer under, to swim wherever the camera points, until it comes back up. It ranks above <see cref="Swim"/>.</summary>
public class Dive : Ability
{
    const float PlungeSeconds = .7f, PlungeSpeed = 1.8f;
    const float StrokeSpeed = .55f, DriftUpSpeed = .6f, Drag = 4, TurnSharpness = 6;

    public Dive() => (InputName, StartType, StopType) = (Buttons.Dive, AbilityStartType.Press, AbilityStopType.Automatic);

    public override bool CanStartAbility() => Motor.IsDoing<Swim>();

    /// <summary>
    /// The tested point lies .72 + .05 = .77 of the height above the feet, so a body 1 m tall is
    /// done once its feet are less than .77 m down, just below floating depth.
    /// </summary>
    public override bool IsFinished() =>
        Age > PlungeSeconds && Swim.SurfaceOver(Motor.Position + (Vector3.Up * (Motor.Height * Motor.Scale * (Swim.Draught + .05f)))) is null;

    public override bool CanHaveItemEquipped() => false;

    public override bool CanUseIK(int layer) => false;

    public override string GetDestinationState(int layer) => layer == AnimatorLayers.Base ? States.Dive : "";

    public override bool SenseGround() => false;

    public override bool Travel()
    {
        var wanted = Motor.LookRotation * Motor.InputVector.LimitedTo(1) * (Motor.SpeedFor(1) * StrokeSpeed);
        if (Age < PlungeSeconds)
        {
            wanted.Y = -PlungeSpeed;
        }
        else if (!Motor.Moving)
        {
            wanted.Y = DriftUpSpeed;
        }
        Motor.Velocity = Vector3.Lerp(Motor.Velocity, wanted, Maths.Damp(Drag, Clock.StepSeconds));
        return false;
    }

    public override bool Turn()
    {
        if (Motor.Moving)
        {
            Motor.TurnToward(Motor.WorldInput.Yaw, TurnSharpness);
        }
        return false;
    }

    protected override void AbilityStarted()
    {
        base.AbilityStarted();
        // Swim has been stopped by now and has turned gravity back on, so it must go off again
        // here.
        Motor.Body.HasGravity = false;
    }

    protected override void AbilityStopped()
    {
        base.AbilityStopped();
        Motor.Body.HasGravity = true;
        if (Age > PlungeSeconds && Swim.SurfaceOver(Motor.Position) is not null)
        {
            // Started directly, past Swim's own check, which looks for water only on some steps.
            // Gravity is restored before this because Swim turns it off.
            Owner.Get<Swim>()?.StartAbility();
        }
    }
}
