namespace Chimetown.Engine;

/// <summary>Bends a walker's course round those it is about to meet. It never halts anyone.</summary>
internal static class Avoidance
{
    const float Sight = 4;
    const float LookAheadSeconds = 1.5f;
    const float PersonalSpace = .15f;
    /// <summary>The share of its speed that a walker keeps toward its goal however crowded it is.</summary>
    const float LeastHeadway = .25f;

    public static Vector3 Steer(in Walker self, Vector3 wanted)
    {
        var walkers = Crowd.Walkers;
        var speed = wanted.Length();
        var nudge = Vector3.Zero;
        for (var step = -1; step <= 1; step += 2)
        {
            for (var i = self.Index + step; (uint)i < walkers.Length && MathF.Abs(walkers[i].Position.X - self.Position.X) < Sight; i += step)
                nudge += Nudge(self, walkers[i], wanted, step) * speed;
        }
        if (nudge == Vector3.Zero) return wanted;

        var ahead = wanted / speed;
        var headway = Math.Clamp(speed + Vector3.Dot(nudge, ahead), speed * LeastHeadway, speed);
        return (ahead * headway + nudge.OnPlane(ahead).LimitedTo(speed)).LimitedTo(speed);
    }

    /// <summary>
    /// The direction away from the walkers at its elbow that have the right of way, which is the older agent's, and back
    /// from where it was heading; zero if none has. Bodies that press on each other stand further apart than their radii.
    /// </summary>
    public static Vector3 Retreat(in Walker self, Vector3 heading)
    {
        var away = Vector3.Zero;
        foreach (var other in Crowd.Walkers)
        {
            if (other.Agent is not { } agent || agent.InstanceId >= self.Agent!.InstanceId || agent.DesiredVelocity == Vector3.Zero) continue;
            var offset = self.Position - other.Position;
            if (MathF.Abs(offset.Y) < Navigation.Headroom && offset.Flat.Length() < Elbow(self, other)) away += offset.Flat.Normalized;
        }
        return away == Vector3.Zero ? away : (away.Normalized - heading.Flat.Normalized / 2).Normalized;
    }

    /// <summary>Whether a step this long that way would end up closer to another walker than their bodies allow.</summary>
    public static bool IsBlocked(in Walker self, Vector3 direction, float step)
    {
        var end = self.Position + direction * step;
        foreach (var other in Crowd.Walkers)
        {
            if (other.Agent == self.Agent || MathF.Abs(other.Position.Y - self.Position.Y) > Navigation.Headroom) continue;
            var (now, then) = ((other.Position - self.Position).Flat.Length(), (other.Position - end).Flat.Length());
            if (then < now && then < self.Radius + other.Radius) return true;
        }
        return false;
    }

    static float Elbow(in Walker self, in Walker other) => (self.Radius + other.Radius) * 1.5f + PersonalSpace;

    /// <summary>A push away from one neighbour, as a share of the walker's speed.</summary>
    static Vector3 Nudge(in Walker self, in Walker other, Vector3 wanted, int tieBreak)
    {
        var offset = other.Position - self.Position;
        if (MathF.Abs(offset.Z) > Sight || MathF.Abs(offset.Y) > Navigation.Headroom) return Vector3.Zero;
        offset = offset.Flat;
        var (distance, room) = (offset.Length(), self.Radius + other.Radius + PersonalSpace);
        var toRight = new Vector3(wanted.Z, 0, -wanted.X).Normalized;
        if (distance < 1e-3f) return toRight * tieBreak;
        var apart = distance < room ? -offset / distance * 2 * (1 - distance / room) : Vector3.Zero;

        var closing = wanted - other.Velocity;
        var seconds = Vector3.Dot(offset, closing) / (closing.LengthSquared() + 1e-4f);
        var miss = closing * seconds - offset;
        var missBy = miss.Length();
        if (seconds <= 0 || seconds > LookAheadSeconds || missBy >= room) return apart;

        // Two who meet head on both keep to their left.
        var aside = missBy > .05f ? miss / missBy : -toRight;
        return apart + aside * MathF.Min(1, 2 * (room - missBy) / (MathF.Max(seconds, .1f) * wanted.Length()));
    }
}
