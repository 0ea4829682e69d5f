namespace Chimetown.Kits;

// The last few steps to a seat or a saddle, which must end in an exact pose whatever is in the way.
public partial class CharacterMotor
{
    const float ApproachTurnDistance = .5f, ArrivedDegrees = 3;

    // After this much longer than the walk should take, something is in the way and the character is simply put there.
    const float PatienceSeconds = 1;

    Approach? approach;

    public bool Approaching => approach is not null;

    /// <summary>
    /// Takes over the movement until the character stands in this pose, then calls back. An instant move, or one by a disabled motor,
    /// is made at once and calls back in the next frame. A move without a callback gives way to any ability that starts.
    /// </summary>
    public void MoveToTarget(Vector3 position, Quaternion rotation, float minSpeed, Action? arrived, bool instant = false)
    {
        Cancel(Arrive);
        if (instant || !IsRunning)
        {
            Place(position, rotation);
            After(0, Arrive);
        }
        var speed = Math.Max(minSpeed, SpeedFor(WalkInput));
        approach = new Approach(position, rotation, speed, arrived, Clock.Time + (Vector3.Distance(Position, position) / speed) + PatienceSeconds);
    }

    public void CancelMoveToTarget() => approach = null;

    bool StepTowardTarget()
    {
        if (approach is not { } target)
        {
            return false;
        }
        var remaining = target.Position - Position;
        var heading = remaining.Flat.Length() > ApproachTurnDistance * Scale ? remaining.Yaw : (target.Rotation * Vector3.Forward).Yaw;
        Hover();
        if (Clock.Time > target.Deadline || (remaining.Length() < .01f && Math.Abs(Maths.AngleDelta(Yaw, heading)) < ArrivedDegrees))
        {
            Arrive();
            return true;
        }
        var stride = remaining.LimitedTo(target.Speed * Clock.StepSeconds);
        walk = stride.Flat / Clock.StepSeconds;
        Body.Velocity = Vector3.Zero;
        Body.Position += stride;
        Body.GravityScale = 0;
        TurnToward(heading);
        return true;
    }

    void Arrive()
    {
        if (approach is { } target)
        {
            Place(target.Position, target.Rotation);
            target.Arrived?.Invoke();
        }
    }

    readonly record struct Approach(Vector3 Position, Quaternion Rotation, float Speed, Action? Arrived, float Deadline);
}
