namespace Chimetown.Kits;

// Finding the ground, following it, and being carried by it.
public partial class CharacterMotor
{
    /// <summary>People fall harder than things do, or a jump would look like one on the moon.</summary>
    public const float GravityScale = 1.8f;

    // The cosine of the steepest slope it can stand on, about 50 degrees.
    const float Walkable = .64f;
    const float Skin = .02f;

    // How quickly a difference in height is closed, a second; this is what smooths stairs.
    const float ClimbSharpness = 18;

    // A character at rest looks at the ground only this often, in case it has been taken away.
    const int RestingSteps = 10;

    // A floor that moves further than this in a frame has been put somewhere else, and takes nobody along.
    const float LongestCarry = 3;

    // A wall met at a shallow angle is close beside the body while still several times as far along its way.
    const float GlancingReach = 4;
    const float CoastDrag = .8f;

    // Sliding along a wall keeps at least this share of the speed; a wall met closer to head-on than the other share stops it.
    const float SlidePace = .6f, HeadOnShare = .15f;

    // The share of the body's radius by which it feels ahead for walls; the rest is room for the physics to keep it clear.
    const float FeelerShare = .8f;

    /// <summary>A pocket between a wall and the end of something standing out from it is too narrow for the body within this share of its radius.</summary>
    const float PocketShare = 2;

    /// <summary>Shares of the body's radius that it tries stepping aside by, round something narrow met head-on.</summary>
    static readonly float[] AsideShares = [1, 2];

    /// <summary>The highest step it walks up, in metres.</summary>
    public float MaxStepHeight { get; set; } = .4f;

    /// <summary>How far beyond the capsule it feels for walls, in its own space.</summary>
    public float StepReach { get; set; } = .1f;

    /// <summary>While set it ignores the stick and slides where the slope takes it.</summary>
    public bool Coasting { get; set; }

    public bool Grounded => grounded && !hovering;
    public Vector3 GroundNormal => groundNormal;

    /// <summary>What it stands on.</summary>
    public Collider? Floor => grounded ? floor : null;

    /// <summary>How far it has come down from the highest point since it left the ground.</summary>
    public float FallenHeight => grounded ? 0 : peakHeight - Position.Y;

    /// <summary>Something else holds it up: water, wings or a seat.</summary>
    public bool Hovering => hovering;

    /// <summary>It left the ground by <see cref="Launch"/> and has not come down yet.</summary>
    public bool Launched => launched;

    public float SecondsAirborne => grounded ? 0 : Clock.Time - leftGroundAt;

    float StepClearance => MaxStepHeight + Skin;

    bool grounded = true;
    bool hovering;
    bool launched;
    float leftGroundAt;
    bool resting;
    int stepsRested;
    Collider? floor;
    Matrix4x4 floorPose;
    Vector3 sensedAt;
    Vector3 groundNormal = Vector3.Up;
    float groundHeight;
    float peakHeight = float.NegativeInfinity;

    /// <summary>The take-off speed that carries it up by so many metres.</summary>
    public static float SpeedToRise(float metres) => MathF.Sqrt(2 * -Physics.Gravity.Y * GravityScale * metres);

    /// <summary>Leaves the ground at an upward speed.</summary>
    public void Launch(float speed)
    {
        Velocity = Velocity with { Y = speed };
        Body.Velocity = Velocity;
        SetGrounded(false);
        launched = true;
    }

    // Floors move by the frame, so their riders are carried by the frame too; anything else would shiver.
    protected override void OnLateUpdate()
    {
        if (!grounded || !floor.Exists() || floor.Transform.Matrix == floorPose)
        {
            return;
        }
        if (IsFree && Transform.Parent is null && Matrix4x4.Invert(floorPose, out var before))
        {
            var change = before * floor.Transform.Matrix;
            var shift = Vector3.Transform(Transform.Position, change) - Transform.Position;
            if (shift.Length() < LongestCarry)
            {
                Body.CarryBy(shift, Quaternion.Euler(0, Vector3.TransformNormal(Vector3.Forward, change).Yaw, 0));
            }
        }
        floorPose = floor.Transform.Matrix;
        resting = false;
    }

    void ForgetGround()
    {
        floor = null;
        resting = false;
        peakHeight = float.NegativeInfinity;
    }

    void Hover()
    {
        hovering = true;
        launched = false;
        Body.GravityScale = 1;
        ForgetGround();
    }

    void SenseGround()
    {
        hovering = false;
        var position = Position;
        if (resting && position == sensedAt && ++stepsRested < RestingSteps)
        {
            return;
        }
        stepsRested = 0;
        sensedAt = position;

        // On the ground it reaches a step down; in the air, as far as it is about to fall.
        var below = grounded ? StepClearance : Skin - (Velocity.Y * Clock.StepSeconds);
        var found = FindGround(position, below, out var hit);
        if (found && !grounded && Velocity.Y > 0 && hit.Point.Y < position.Y + Skin)
        {
            found = false;
        }
        if (found)
        {
            StandOn(hit);
        }
        SetGrounded(found);
        resting = found && Math.Abs(groundHeight - position.Y) < .001f;
        peakHeight = found ? position.Y : Math.Max(peakHeight, position.Y);
        Body.GravityScale = found ? 0 : GravityScale;
    }

    bool FindGround(Vector3 position, float below, out Hit hit)
    {
        var radius = Capsule.Radius * Scale / 2;
        var above = StepClearance + radius;
        var from = position + (Vector3.Up * above);
        if (Probe(from, Vector3.Down, above + below, out hit) && hit.Normal.Y >= Walkable)
        {
            return true;
        }

        // The middle is over a crack, an edge or a steep bank, but a foot may still have something under it.
        return Physics.CastSphere(from, radius, Vector3.Down, out var edge, above + below - radius, Layers.FloorMask, false, Transform)
            && Probe((edge.Point + ((edge.Point - position).Flat.Normalized * Skin)) with { Y = from.Y }, Vector3.Down, above + below, out hit)
            && hit.Normal.Y >= Walkable;
    }

    void StandOn(in Hit hit)
    {
        groundHeight = hit.Point.Y;
        groundNormal = hit.Normal;
        if (floor != hit.Collider)
        {
            floor = hit.Collider;
            floorPose = floor.Transform.Matrix;
        }
    }

    void SetGrounded(bool now)
    {
        if (now == grounded)
        {
            return;
        }
        var fallen = Math.Max(0, FallenHeight);
        grounded = now;
        resting = launched = false;
        if (!now)
        {
            leftGroundAt = Clock.Time;
            floor = null;
        }
        Owner.Raise(CharacterEvents.Grounded, now);
        if (now)
        {
            Owner.Raise(CharacterEvents.Landed, fallen);
        }
    }

    /// <summary>The upward speed that follows the slope exactly and eases over steps.</summary>
    float ClimbRate(Vector3 across)
    {
        var slope = -Vector3.Dot(across, groundNormal) / groundNormal.Y;
        var gap = groundHeight - Position.Y;
        return slope + (Math.Abs(gap) < .001f ? 0 : gap * ClimbSharpness);
    }

    /// <summary>
    /// Takes out the part of a velocity that runs into something too high or too steep to climb. Met at an angle, a wall or a post
    /// is slid along with most of the speed kept; a post, a door's edge or a fence's end met head-on is stepped round, to the side
    /// where there is room. Only a wall wider than a step aside stops it.
    /// </summary>
    Vector3 SlideAlongWalls(Vector3 across)
    {
        if (across == Vector3.Zero || !FindWall(Moving ? WorldInput : across, across, out var wall, out var met))
        {
            return across;
        }
        if (Vector3.Dot(across, wall) < 0)
        {
            var slid = KeptPace(across, across.OnPlane(wall));
            across = slid == Vector3.Zero ? StepAside(across, met) : RoundAPocket(across, slid, met) ?? slid;
        }

        // A second look catches the other wall of a corner, which it slides along too unless that leads back into the first. Met
        // head-on while sliding along a wall, it may be the end of something standing out from that wall, and is stepped round.
        if (across == Vector3.Zero || !FindWall(across, across, out var other, out var otherMet) || Vector3.Dot(across, other) >= 0)
        {
            return across;
        }
        var along = KeptPace(across, across.OnPlane(other));
        if (along == Vector3.Zero) along = StepAside(across, otherMet);
        return Vector3.Dot(along, wall) < -.001f ? Vector3.Zero : along;
    }

    /// <summary>
    /// Sliding along the end of something that stands out from a wall (a wash trough, a cupboard, a planter against a fence) while
    /// pressing toward that wall leads into a pocket too narrow for the body, where it would stand pressed into the corner. It
    /// steps round the end instead, along the wall, if there is room beside it; a true corner has none, and the slide goes on.
    /// </summary>
    Vector3? RoundAPocket(Vector3 across, Vector3 slid, Vector3 met)
    {
        var room = Capsule.Radius * Scale * PocketShare;
        if (!FindWall(slid, slid, out var pocket, out _, room) || Vector3.Dot(slid, pocket) >= 0) return null;
        var alongWall = across.OnPlane(pocket);
        if (alongWall.LengthSquared() < across.LengthSquared() * HeadOnShare * HeadOnShare) return null;
        var round = StepAside(alongWall.Normalized * across.Length(), met);
        return round == Vector3.Zero ? null : round;
    }

    /// <summary>What is left of a velocity along a wall, no slower than a share of the speed unless the wall was met head-on.</summary>
    static Vector3 KeptPace(Vector3 before, Vector3 along)
    {
        var (speed, left) = (before.Length(), along.Length());
        if (left < speed * HeadOnShare) return Vector3.Zero;
        return left < speed * SlidePace ? along * (speed * SlidePace / left) : along;
    }

    /// <summary>A sidestep round something narrow met head-on: first away from the side it was met on, then the other way.</summary>
    Vector3 StepAside(Vector3 across, Vector3 met)
    {
        var ahead = across.Normalized;
        var right = Vector3.Cross(Vector3.Up, ahead).Normalized;
        var first = Vector3.Dot(met - Position, right) > 0 ? -1 : 1;
        for (var turn = 0; turn < 2; turn++)
        {
            var side = right * (turn == 0 ? first : -first);
            foreach (var share in AsideShares)
            {
                var shift = Capsule.Radius * Scale * share;
                if (!FindWall(side, Vector3.Zero, out _, out _, shift) && !FindWall(ahead, across, out _, out _, 0, side * shift))
                {
                    return side * (across.Length() * SlidePace);
                }
            }
        }
        return Vector3.Zero;
    }

    // The body is felt for along the knee, as for a step too high, and, close by, with a ball a little narrower than itself held
    // above the steps it climbs, which finds a post beside its middle line as well as one on it.
    bool FindWall(Vector3 direction, Vector3 across, out Vector3 normal, out Vector3 point, float further = 0, Vector3 from = default)
    {
        var floorHeight = grounded ? groundHeight : Position.Y;
        var knee = (Position + from) with { Y = floorHeight + StepClearance };
        var reach = ((Capsule.Radius + (StepReach / 2)) * Scale) + (across.Length() * Clock.StepSeconds / 2) + further;
        var radius = Capsule.Radius * Scale * FeelerShare;
        var centre = knee + (Vector3.Up * radius);
        direction = direction.Normalized;
        var found = Probe(knee, direction, reach * GlancingReach, out var hit) && Blocks(hit, knee, reach)
            || Physics.CastSphere(centre, radius, direction, out hit, reach, Layers.FloorMask, false, Transform)
                && Blocks(hit, centre, reach);
        normal = found ? hit.Normal.Flat.Normalized : Vector3.Zero;
        point = hit.Point;
        return found;
    }

    /// <summary>Whether what a feeler met is a wall within reach of the body, and not a slope, a step's edge or something loose.</summary>
    bool Blocks(in Hit hit, Vector3 from, float reach)
    {
        var normal = hit.Normal.Flat.Normalized;
        return hit.Normal.Y < Walkable && normal != Vector3.Zero && Vector3.Dot(from - hit.Point, normal) < reach && !CanShove(hit.Collider);
    }

    /// <summary>Whether it is loose and light enough to be pushed aside.</summary>
    protected bool CanShove(Collider obstacle) => obstacle.Body is { Kinematic: false } loose && loose.Mass <= 10 * Body.Mass;

    Vector3 Coast()
    {
        var downhill = grounded ? groundNormal.Flat * (groundNormal.Y * -Physics.Gravity.Y) : Vector3.Zero;
        return (Velocity.Flat + (downhill * Clock.StepSeconds)) * (1 - (CoastDrag * Clock.StepSeconds));
    }
}
