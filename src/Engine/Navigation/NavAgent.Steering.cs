namespace Chimetown.Engine;

public sealed partial class NavAgent
{
    const float ArrivalDistance = .05f;
    /// <summary>Within this of a corner it looks past it every frame; further off, only now and then.</summary>
    const float CornerNear = 1;
    const float LookInterval = .5f, SnaggedLookInterval = .1f;
    /// <summary>The floor it needs before it to step aside.</summary>
    const float DodgeRoom = .25f;
    /// <summary>How long it may have lost sight of its corner before it asks for a new way.</summary>
    const int LooksToBeLost = 2;

    /// <summary>Held up this long, it backs off for a while to let another through.</summary>
    const float PatienceSeconds = .5f, GiveWaySeconds = .7f;
    /// <summary>Making less than this share of its speed counts as being held up.</summary>
    const float HeldUpShare = .12f;

    Vector3 heldUpAt, retreat;
    float untilLook, heldUpFor, givesWayFor;
    int blindLooks;

    /// <summary>How it shows to others; null while it is off the mesh.</summary>
    internal Walker? Appear() => Place() ? new Walker(spot.Point, velocity, Radius, this) : null;

    internal void Advance(in Walker self, float seconds)
    {
        if (!spot.IsValid) return;
        var wanted = Vector3.Zero;
        if (HasPath) Review(seconds);
        if (HasPath && !IsStopped) wanted = Heading(seconds);
        if (wanted != Vector3.Zero && AvoidsOthers) wanted = GiveWay(self, seconds) ?? Dodge(self, wanted);
        DesiredVelocity = wanted;

        // Slowing is immediate, so that it never overshoots a corner or its end.
        velocity = Vector3.MoveTowards(velocity, wanted, Acceleration * seconds * (IsStopped ? 2 : 1));
        if (!IsStopped) velocity = velocity.LimitedTo(wanted.Length());
        if (velocity == Vector3.Zero) return;

        var (before, stride) = (spot.Point, velocity * seconds);
        spot = MeshWalk.Slide(spot, (before + stride).XZ);
        if (Vector3.Distance(before, spot.Point) < stride.Length() / 4) untilLook = MathF.Min(untilLook, SnaggedLookInterval);
        if (HasPath) corners[0] = spot.Point;
        if (!MovesTransform) return;
        Transform.Position = spot.Point;
        lastTransformPosition = Transform.Position;
        if (TurnsTransform) Transform.Rotation = Quaternion.TurnTowards(Transform.Rotation, Quaternion.Look(velocity), TurnSpeed * seconds);
    }

    /// <summary>Solid bodies can wedge each other in a doorway, which steering alone never undoes.</summary>
    Vector3? GiveWay(in Walker self, float seconds)
    {
        heldUpFor += seconds;
        if (Vector3.Distance(self.Position, heldUpAt) > Speed * PatienceSeconds * HeldUpShare) (heldUpAt, heldUpFor) = (self.Position, 0);
        if (heldUpFor > PatienceSeconds)
        {
            (heldUpFor, retreat) = (0, WayBack(self));
            givesWayFor = retreat == Vector3.Zero ? 0 : GiveWaySeconds;
        }
        return (givesWayFor -= seconds) > 0 ? retreat * Speed / 2 : null;
    }

    /// <summary>
    /// Straight back from those with the right of way if it can, else the nearest turn of that which has floor and no one
    /// in it: backing into a wall or into the walker behind would leave the doorway as wedged as before.
    /// </summary>
    Vector3 WayBack(in Walker self)
    {
        var back = Avoidance.Retreat(self, corners[1] - spot.Point);
        if (back == Vector3.Zero) return back;
        var step = Speed / 2 * GiveWaySeconds / 2;
        foreach (var turn in (ReadOnlySpan<float>)[0, 45, -45, 90, -90, 135, -135])
        {
            var (sin, cos) = MathF.SinCos(turn * Maths.ToRadians);
            Vector3 way = new(back.X * cos - back.Z * sin, 0, back.X * sin + back.Z * cos);
            if (MeshWalk.Sees(spot, spot.Point + way * step) && !Avoidance.IsBlocked(self, way, step)) return way;
        }
        return Vector3.Zero;
    }

    /// <summary>With a wall where it would step aside, it only slows.</summary>
    Vector3 Dodge(in Walker self, Vector3 wanted)
    {
        var steered = Avoidance.Steer(self, wanted);
        if (steered == wanted || MeshWalk.Sees(spot, spot.Point + steered.Normalized * DodgeRoom)) return steered;
        return wanted.Normalized * Vector3.Dot(steered, wanted.Normalized);
    }

    /// <summary>Drops the corners it has passed, and notices when the way is no longer good.</summary>
    void Review(float seconds)
    {
        corners[0] = spot.Point;
        var looks = (untilLook -= seconds) <= 0;
        while (corners.Count > 2 && (looks || IsWithin(corners[1], CornerNear)))
        {
            if (!IsWithin(corners[1], ArrivalDistance / 2) && !MeshWalk.Sees(spot, corners[2])) break;
            corners.RemoveAt(1);
        }

        if (corners.Count == 2 && IsWithin(corners[1], ArrivalDistance) && status == PathStatus.Complete) corners.Clear();
        if (!looks || !HasPath) return;
        untilLook = LookInterval;
        blindLooks = MeshWalk.Sees(spot, corners[1]) ? 0 : blindLooks + 1;
        if (blindLooks < LooksToBeLost && (status == PathStatus.Complete || meshVersion == NavTiles.Version)) return;
        blindLooks = 0;
        AskForPath();
    }

    bool IsWithin(Vector3 corner, float distance) =>
        (corner - spot.Point).Flat.LengthSquared() <= distance * distance && MathF.Abs(corner.Y - spot.Point.Y) < Navigation.Headroom;

    Vector3 Heading(float seconds)
    {
        var left = LengthAhead(StoppingDistance + Speed * Speed / Acceleration) - StoppingDistance;
        if (!(left > 1e-3f)) return Vector3.Zero;
        var toCorner = (corners[1] - spot.Point).Flat;
        var speed = MathF.Min(Speed, MathF.Min(MathF.Sqrt(left * Acceleration), MathF.Min(left + .01f, toCorner.Length()) / seconds));
        return speed > 0 ? toCorner.Normalized * speed : Vector3.Zero;
    }

    /// <summary>The length of the way, counted no further than is needed to pass a limit.</summary>
    float LengthAhead(float limit)
    {
        var length = 0f;
        for (var i = 1; i < corners.Count && length <= limit; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        return length;
    }
}
