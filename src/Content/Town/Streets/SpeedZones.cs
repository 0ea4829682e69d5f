using Chimetown.Game.Vehicles;

namespace Chimetown.Content.Town;

/// <summary>Zones over the carriageways that hold cars driven by the computer to the limit posted by the roadside.</summary>
static class SpeedZones
{
    /// <summary>A curving road is covered by straight pieces at most this long, in metres.</summary>
    const float PieceMetres = 40;

    /// <summary>How far, in metres, a curve may stray from the straight piece that covers it.</summary>
    const float Bulge = .6f;

    /// <summary>Zones reach this far below the road and above it, so that a car on a hump or a kerb stays inside.</summary>
    const float Below = .5f, Height = 4;

    [Site]
    internal static void Build(TownBuilder town)
    {
        var holder = town.Site.Child("SpeedZones");
        foreach (var street in RoadGraph.Streets)
        {
            var (start, end) = street.Open;
            var pieces = (int)MathF.Ceiling((end - start) / PieceMetres);
            for (var i = 0; i < pieces; i++) Cover(holder, street, float.Lerp(start, end, (float)i / pieces), float.Lerp(start, end, (i + 1f) / pieces));
        }
    }

    /// <summary>Covers the road between two distances along it with a straight piece, or with two where it curves too far.</summary>
    static void Cover(SceneObject holder, Street street, float near, float far)
    {
        Vector3 from = street.At(near), to = street.At(far), middle = street.At((near + far) / 2);
        if (Vector3.Distance(middle, (from + to) / 2) > Bulge)
        {
            Cover(holder, street, near, (near + far) / 2);
            Cover(holder, street, (near + far) / 2, far);
            return;
        }

        // Pieces overlap a little at their joints, so that no car drops out of the limit between two of them; on a slope they
        // tilt with the road.
        var (run, rise) = ((to - from).Flat, to.Y - from.Y);
        var size = new Vector3(street.Kind.HalfWidth * 2, Height + Below, (to - from).Length() + street.Kind.HalfWidth);
        var zone = holder.Zone("SpeedZone", (from + to) / 2 - Vector3.Up * Below, size);
        zone.Transform.Rotation = Quaternion.Euler(-MathF.Atan2(rise, run.Length()) * Maths.ToDegrees, run.Yaw, 0);
        zone.Add(new LimitedSpeedZone { maxSpeed = street.Kind.SpeedLimit });
    }
}
