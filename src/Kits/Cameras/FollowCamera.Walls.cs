namespace Chimetown.Kits;

// The camera is swept out from inside the character, so there is never a wall between the two.
public partial class FollowCamera
{
    const int Blockers = Layers.FloorMask
        & ~((1 << Layers.DestroyObject) | (1 << Layers.FarClipHomeDestroy) | (1 << Layers.Sit) | (1 << Layers.Sleep) | (1 << Layers.Vehicle)
            | (1 << Layers.CarCol));

    // Wider than the near plane's corners, and narrower than the character.
    const float BallRadius = .2f;
    const float ReturnSharpness = 4;

    // A wall coming between closes the camera in over a few frames rather than at once; only where that would put it into
    // solid does it stop short at once. Within the ball's edge of a frame or a post, the picture is still clear.
    const float PullSharpness = 12, SolidShare = .75f;

    // Backed against a wall, the camera rises over the character's head instead of entering it.
    const float CrampedDistance = 1.2f, CrampedLift = .6f;

    /// <summary>Metres from the head within which the hair would fill the picture, so the camera rises until it is that far, and looks down on head and shoulders.</summary>
    const float HeadClearance = 1.1f;

    const float StuckShare = .05f, ThinProbe = .1f;

    // Swinging round a corner, the arm is also tried where it will be a moment ahead, so that the camera starts closing in before
    // the door's frame comes between rather than when it does; and it never closes in faster than this, in metres a second.
    const float LookAheadSeconds = .35f, LookAheadDegrees = 50, PullSpeed = 5;

    float freeShare = 1;
    Vector3? lastArm, lastPosition;

    static readonly float[] AroundTurns = [-8, 8, -16, 16, -24, 24, -32, 32, -40, 40];

    /// <summary>Where the camera can stand on the way from a point along an arm: it comes in quickly and goes back out gently, never into solid.</summary>
    protected Vector3 KeepOutOfWalls(Vector3 point, Vector3 arm, float seconds)
    {
        var motor = character.OrNull()?.Get<CharacterMotor>();
        var size = Math.Min(1, motor?.Scale ?? 1);
        var radius = BallRadius * size;
        var inside = anchor.Exists() || motor is null ? Anchor!.Position : motor.Transform.Position + (Vector3.Up * (motor.Height * size / 2));
        inside.Y += radius;

        // Pressed against a chair's back or a desk's edge, the ball starts inside it and would hold the camera in the body: then a
        // thin probe finds the way up to the head.
        var upward = ClearShare(inside, point - inside, radius);
        if (upward < StuckShare) upward = ClearShare(inside, point - inside, radius * ThinProbe);
        point = inside + ((point - inside) * upward);

        var share = Math.Min(ClearShare(point, arm, radius), ClearShare(point, ArmAhead(arm, seconds), radius));
        var eased = Maths.Lerp(freeShare, share, Maths.Damp(share < freeShare ? PullSharpness : ReturnSharpness, seconds));
        var length = arm.Length();
        if (length > .001f) eased = Math.Max(eased, freeShare - (PullSpeed * seconds / length));
        var position = point + (arm * eased);
        var solid = ClearShare(point, arm, radius * SolidShare);
        if (eased > share && eased > solid)
        {
            // The arm has swung into a frame or a corner: rather than jump in to the wall, the camera comes in no faster than it may
            // and stands a little to one side of the arm, going round the corner.
            var was = lastPosition is { } last ? Vector3.Distance(last, point) : 0;
            var wanted = Math.Max(.3f, was - (PullSpeed * seconds));
            (position, eased) = (point + (arm * solid), solid);
            if (length > .001f && solid * length < wanted)
            {
                // Tried on either side, nearest turn first, for a line that still keeps the camera as far out as it may come in to.
                foreach (var turn in AroundTurns)
                {
                    var swung = Quaternion.Euler(0, turn, 0) * arm;
                    var clear = ClearShare(point, swung, radius * SolidShare);
                    if (clear * length >= wanted)
                    {
                        (position, eased) = (point + (swung * (wanted / length)), wanted / length);
                        break;
                    }
                }
            }
        }
        freeShare = eased;
        lastPosition = position;

        var cramped = 1 - Maths.Fraction(0, Math.Min(CrampedDistance * size, arm.Length()), arm.Length() * freeShare);
        var lift = Vector3.Up * (CrampedLift * size * cramped);
        position += lift * ClearShare(position, lift, radius);

        var rise = Vector3.Up * Math.Max(0, (HeadClearance * size) - Vector3.Distance(position, point));
        return position + (rise * ClearShare(position, rise, radius));
    }

    /// <summary>The arm turned on by as far as it has been turning, over a moment ahead.</summary>
    Vector3 ArmAhead(Vector3 arm, float seconds)
    {
        var last = lastArm;
        lastArm = arm;
        if (last is not { } before || seconds <= 0 || (before with { Y = 0 }).Length() < .01f || (arm with { Y = 0 }).Length() < .01f)
        {
            return arm;
        }
        var turning = Maths.AngleDelta(before.Yaw, arm.Yaw) / seconds;
        var ahead = Maths.Clamp(turning * LookAheadSeconds, -LookAheadDegrees, LookAheadDegrees);
        return MathF.Abs(ahead) < .5f ? arm : Quaternion.Euler(0, ahead, 0) * arm;
    }

    /// <summary>The share of the way from one point to another that the camera can travel before it would touch a wall.</summary>
    public float WallFreeShare(Vector3 from, Vector3 to) =>
        ClearShare(from, to - from, BallRadius * Math.Min(1, character.OrNull()?.Get<CharacterMotor>()?.Scale ?? 1));

    float ClearShare(Vector3 from, Vector3 along, float radius, int blockers = Blockers)
    {
        var length = along.Length();
        return length > .001f && Physics.CastSphere(from, radius, along / length, out var hit, length, blockers, false, character?.Transform)
            ? Math.Max(0, hit.Distance - .01f) / length
            : 1;
    }
}
