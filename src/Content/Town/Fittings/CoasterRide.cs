namespace Chimetown.Content.Town;

/// <summary>
/// Makes the roller coaster's train a ride: whoever sits down in a car sends it once round the track, slowly up the first hill and then
/// as fast as the drop makes it, each car following the one ahead; back at the station the riders are set down on the platform.
/// </summary>
static class CoasterRide
{
    /// <summary>Metres a second up the first hill, and the least anywhere after it.</summary>
    const float LiftSpeed = 4, LeastSpeed = 5, Gravity = 9.8f;

    /// <summary>The brakes before the station: metres a second at the end, and a second more for each metre before it.</summary>
    const float BrakeSpeed = 2.5f, BrakeRate = .5f;

    /// <summary>How finely the ride is keyed: a key every so many seconds, and a metre's step when timing it.</summary>
    const float KeySeconds = .25f, TimingStep = 1;

    const float SeatAcross = .36f, SeatFloor = .28f, SeatBack = -.3f, Reach = 2;

    const string Ride = "Ride";

    public static void Fit(SceneObject train)
    {
        train.Add(new Animator { Motions = RideAlong(train.Transform.Position), AnimatesOffScreen = true, Enabled = false });
        train.Add(new SitEndOnAnimeEnd());
        var step = train.Parent!.Child("CoasterStep", Landmarks.CoasterStep.Position).Transform;
        for (var i = 0; i < RollerCoaster.Cars; i++)
        {
            var car = train.Find($"Car{i}")!;

            // The trophy knows a coaster's seat by its name.
            var seat = car.Child("Seat (coaster)");
            var starter = seat.Add(new AnimeStartParent { stateName = Ride });
            seat.Layer = Layers.Sit;
            seat.Add(new SitObject
            {
                SitPosition = seat.Transform,
                SitPoints = [seat.Child("SitPoint", new(-SeatAcross, SeatFloor, SeatBack)).Transform, seat.Child("SitPoint", new(SeatAcross, SeatFloor, SeatBack)).Transform],
                StandPoint = step,
                MoveInstant = true,
                IsKinematicON = true,
                ParentSet = true,
                SitEventInstantON = true,
                TrophySitCheck = true,
                CameraBehind = true,
                m_Event = _ => starter.AnimeStart(),
            });

            // Only the player rides it: a zone sweeping past someone out on the track must not call the train back to the station.
            Zones.Ball(seat, Reach, Vector3.Up * .6f).Add(new SitTrigger { SitEventInstant = true });
        }
    }

    /// <summary>Once round, keyed for each car by where it is on the track at each moment; the train's own place is the start.</summary>
    static MotionSet RideAlong(Vector3 start)
    {
        var track = RollerCoaster.Track;
        var along = new float[track.Length];
        for (var i = 1; i < track.Length; i++) along[i] = along[i - 1] + Vector3.Distance(track[i - 1], track[i]);
        var length = along[^1];
        var (summit, top) = (0, track[0].Y);
        for (var i = 0; i < track.Length && along[i] < length / 3; i++)
        {
            if (track[i].Y > top) (summit, top) = (i, track[i].Y);
        }

        // Seconds to each metre of the track, from the speed there.
        List<float> seconds = [0];
        for (var metre = TimingStep; metre < length + TimingStep; metre += TimingStep)
        {
            var at = At(track, along, metre);
            var speed = metre <= along[summit] ? LiftSpeed : MathF.Max(LeastSpeed, MathF.Sqrt(2 * Gravity * MathF.Max(0, top + .5f - at.Y)));
            speed = MathF.Min(speed, BrakeSpeed + ((length - metre) * BrakeRate));
            seconds.Add(seconds[^1] + (TimingStep / speed));
        }

        var total = seconds[^1];
        var keys = (int)MathF.Ceiling(total / KeySeconds);
        var clip = new Clip { Name = Ride, Length = total };
        for (var car = 0; car < RollerCoaster.Cars; car++)
        {
            var offset = (car - ((RollerCoaster.Cars - 1) / 2f)) * RollerCoaster.CarSpacing;
            var places = new (float, Vector3)[keys + 1];
            var turns = new (float, Vector3)[keys + 1];
            var lastYaw = 0f;
            for (var k = 0; k <= keys; k++)
            {
                var phase = (float)k / keys;
                var metre = MetreAt(seconds, phase * total) + offset;
                var here = At(track, along, metre);
                var ahead = At(track, along, metre + .5f) - At(track, along, metre - .5f);
                var yaw = lastYaw + Maths.AngleDelta(lastYaw, ahead.Flat.Yaw);
                var pitch = -MathF.Asin(Math.Clamp(ahead.Normalized.Y, -1, 1)) * Maths.ToDegrees;
                (places[k], turns[k], lastYaw) = ((phase, here - start), (phase, new(pitch, yaw, 0)), yaw);
            }

            clip.Tracks.Add(Steady(Track.Position($"Car{car}", places)));
            clip.Tracks.Add(Steady(Track.Rotation($"Car{car}", turns)));
        }

        for (var place = 0; place < RollerCoaster.Cars * 2; place++) clip.Events.Add(new(1, nameof(SitEndOnAnimeEnd.SitEnd)));
        return new MotionSet().Add(clip);
    }

    /// <summary>The point so many metres round the closed track from its start.</summary>
    static Vector3 At(Vector3[] track, float[] along, float metre)
    {
        var length = along[^1];
        metre = ((metre % length) + length) % length;
        var i = Array.BinarySearch(along, metre);
        if (i >= 0) return track[i];
        i = ~i;
        return Vector3.Lerp(track[i - 1], track[i], (metre - along[i - 1]) / (along[i] - along[i - 1]));
    }

    static float MetreAt(List<float> seconds, float time)
    {
        var i = seconds.BinarySearch(time);
        if (i >= 0) return i * TimingStep;
        i = ~i;
        if (i >= seconds.Count) return (seconds.Count - 1) * TimingStep;
        return (i - 1 + ((time - seconds[i - 1]) / (seconds[i] - seconds[i - 1]))) * TimingStep;
    }

    static Track Steady(Track track)
    {
        track.Linear = true;
        return track;
    }
}
