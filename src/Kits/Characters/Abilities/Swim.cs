namespace Chimetown.Kits;

/// <summary>
/// Floats a character in water that comes up to its chest, and lets it wade out or haul itself up a low edge.
/// Water is any collider on the water layer; its top is the surface.
/// </summary>
public class Swim : Ability
{
    /// <summary>How far under the surface a floating character's feet hang, as a share of its height.</summary>
    internal const float Draught = .72f;

    // A stroke lifts the body, so that the back and arms break the surface.
    const float StrokeLift = .1f;
    const float DeepestWater = 12;
    const float StrokeSpeed = .55f, Drag = 5, Buoyancy = 5, TurnSharpness = 6;
    const float HighestEdge = .65f;

    // Dry land is the usual case, so water is looked for only on some steps.
    const int StepsBetweenLooks = 4;

    public Swim() => (StartType, StopType) = (AbilityStartType.Automatic, AbilityStopType.Automatic);

    /// <summary>It wears a swim ring, and so stays upright.</summary>
    public bool Ukiwa { get; set; }

    float surface;
    int stepsToLook;
    Vector3 lookedFrom = new(float.NaN);
    bool stroking;

    float FloatDepth => Motor.Height * Motor.Scale * Draught;

    /// <summary>The height of the water's surface over a point, if the point is under water.</summary>
    public static float? SurfaceOver(Vector3 point) =>
        Physics.CastRay(point + (Vector3.Up * DeepestWater), Vector3.Down, out var hit, DeepestWater, 1 << Layers.Water, zones: true)
            ? hit.Point.Y
            : null;

    public override bool CanStartAbility()
    {
        if (--stepsToLook > 0 || Motor.Position == lookedFrom || !Motor.IsFree || (!Motor.Grounded && Motor.Launched && Motor.Velocity.Y > 0))
        {
            return false;
        }
        stepsToLook = StepsBetweenLooks;
        lookedFrom = Motor.Position;
        return SurfaceOver(Motor.Position + (Vector3.Up * FloatDepth)) is not null;
    }

    public override bool IsFinished()
    {
        var top = Motor.Position with { Y = surface };
        return SurfaceOver(top + (Vector3.Down * .05f)) is null || Motor.Probe(top, Vector3.Down, FloatDepth * .85f, out _);
    }

    public override bool CanHaveItemEquipped() => false;

    public override bool CanUseIK(int layer) => false;

    public override string GetDestinationState(int layer) => layer != AnimatorLayers.Base ? "" : stroking ? States.Swim : States.Tread;

    public override bool SenseGround() => false;

    public override bool Travel()
    {
        if (stroking != (Motor.Moving && !Ukiwa))
        {
            stroking = !stroking;
            Motions?.Refresh();
        }
        var wanted = Motor.WorldInput.LimitedTo(1) * (Motor.SpeedFor(1) * StrokeSpeed);
        var rise = Math.Min((surface - (FloatDepth * (stroking ? 1 - StrokeLift : 1)) - Motor.Position.Y) * Buoyancy, Motor.SpeedFor(1));
        var across = Vector3.Lerp(Motor.Velocity.Flat, wanted, Maths.Damp(Drag, Clock.StepSeconds));
        Motor.Velocity = across with { Y = Maths.Lerp(Motor.Velocity.Y, rise, Maths.Damp(4 * Buoyancy, Clock.StepSeconds)) };
        Motor.ShowGait(across);
        if (Motor.Moving)
        {
            TryClimbOut();
        }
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
        surface = SurfaceOver(Motor.Position) ?? Motor.Position.Y + FloatDepth;
        stroking = false;
        Motor.Body.HasGravity = false;
        base.AbilityStarted();
    }

    protected override void AbilityStopped()
    {
        base.AbilityStopped();
        Motor.Body.HasGravity = true;
        stepsToLook = 0;
    }

    void TryClimbOut()
    {
        var ahead = Motor.Position + (Motor.WorldInput.Normalized * ((Motor.Capsule.Radius * Motor.Scale) + .15f));
        var highest = surface + (HighestEdge * Motor.Scale);
        var reach = highest - surface + (FloatDepth / 3);
        if (Motor.Probe(ahead with { Y = highest }, Vector3.Down, reach, out var edge) && edge.Normal.Y > .8f
            && !Motor.Probe(Motor.Position with { Y = highest }, Motor.WorldInput.Normalized, (ahead - Motor.Position).Length(), out _))
        {
            StopAbility();
            Motor.Launch(CharacterMotor.SpeedToRise(edge.Point.Y - Motor.Position.Y + .1f));
        }
    }
}
