namespace Chimetown.Content.Town;

/// <summary>
/// Makes the roller coaster's train go round by itself: each car rides a path mover round the track, slowly up the first hill and then
/// as fast as the drop makes it, the cars keeping their spacing. Back at the station its riders are set down on the platform, the cars
/// are put back on their places, and five seconds later the train leaves again. Along the track its passengers call out.
/// </summary>
static class CoasterRide
{
    /// <summary>Metres a second up the first hill, and the least anywhere after it.</summary>
    const float LiftSpeed = 4, LeastSpeed = 5, Gravity = 9.8f;

    /// <summary>The brakes before the station: metres a second at the end, and a second more for each metre before it.</summary>
    const float BrakeSpeed = 2.5f, BrakeRate = .5f, BrakeReach = 20;

    const float SeatAcross = .36f, SeatFloor = .28f, SeatBack = -.3f, Reach = 2, CallReach = 2.5f;

    /// <summary>Where along the track its passengers call out: the point of the ride, and how many of the track's bends from the station.</summary>
    static readonly (int Snum, float Bend)[] Calls = [(0, 1), (1, 2.6f), (3, 6), (4, 8.1f), (8, 10.6f), (9, 15.6f), (10, 18), (11, 21)];

    public static void Fit(SceneObject train)
    {
        var site = train.Parent!;
        var step = site.Child("CoasterStep", Landmarks.CoasterStep.Position).Transform;
        var track = RollerCoaster.Track;
        var along = Along(track);
        var coaster = new YuenchiWayPointEvent();
        var pace = new CoasterPace { Summit = Summit(track, along), Station = track[0] };
        for (var i = 0; i < RollerCoaster.Cars; i++)
        {
            var car = train.Find($"Car{i}")!;
            var offset = (i - ((RollerCoaster.Cars - 1) / 2f)) * RollerCoaster.CarSpacing;
            car.Transform.Position = At(track, along, offset);
            car.Transform.Rotation = Quaternion.Look(At(track, along, offset + .5f) - At(track, along, offset - .5f));
            var mover = car.Add(new PathMover { Path = Lap(site, $"Car{i} lap", track, along, offset), Speed = LiftSpeed, Repeats = PathMover.Repeat.Never });
            mover.Enabled = false;
            (coaster.JetBoat[i], pace.Cars) = (car, [.. pace.Cars, mover]);

            // The passengers' calls are heard as the car's nose passes a point of the track.
            car.Layer = Layers.Sit;
            car.Add(new Body { Kinematic = true });
            car.Add(new BoxCollider { Center = new(0, .25f, 1), Size = new(1.2f, .3f, .1f), NavRole = NavRole.Ignored });

            // The trophy knows a coaster's seat by its name.
            var seat = car.Child("Seat (coaster)");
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
            });
            seat.Add(new SitEndOnAnimeEnd());

            // Only the player rides it: a zone sweeping past someone out on the track must not seat them.
            Zones.Ball(seat, Reach, Vector3.Up * .6f).Add(new SitTrigger { SitEventInstant = true });
        }

        train.Add(coaster);
        train.Add(pace);
        pace.Cars[^1].Ended = pace.RoundOver;
        train.Add(new JetCoasterReset { m_YuenchiWayPointEvent = coaster });

        var calls = site.Child("CoasterCalls");
        foreach (var (snum, bend) in Calls)
        {
            var point = calls.Child($"Call {snum}", Bend(track, bend));
            point.Layer = Layers.IgnoreRaycast;
            Zones.Ball(point, CallReach).Add(new YuenchiJetCoasterChatTrigger { Snum = snum, mType = YuenchiJetCoasterChatTrigger.Coaster });
        }
    }

    /// <summary>One round of the track for a car that starts so many metres from the station, ending where it began.</summary>
    static WaypointPath Lap(SceneObject site, string name, Vector3[] track, float[] along, float offset)
    {
        var lap = site.Child(name);
        var length = along[^1];
        var start = ((offset % length) + length) % length;
        Waypoint(lap, At(track, along, offset));
        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < track.Length - 1; i++)
            {
                var metre = along[i] + (round * length);
                if (metre > start && metre < start + length) Waypoint(lap, track[i]);
            }
        }
        Waypoint(lap, At(track, along, offset));
        return lap.Add(new WaypointPath());
    }

    /// <summary>The track is drawn in the world's frame, wherever the coaster's site stands.</summary>
    static void Waypoint(SceneObject lap, Vector3 at) => lap.Child("Waypoint").Transform.Position = at;

    static float[] Along(Vector3[] track)
    {
        var along = new float[track.Length];
        for (var i = 1; i < track.Length; i++) along[i] = along[i - 1] + Vector3.Distance(track[i - 1], track[i]);
        return along;
    }

    /// <summary>The top of the first hill, which the train is hauled up to.</summary>
    static float Summit(Vector3[] track, float[] along)
    {
        var top = track[0].Y;
        for (var i = 0; i < track.Length && along[i] < along[^1] / 3; i++) top = MathF.Max(top, track[i].Y);
        return top;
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

    /// <summary>A point on the track by its bends, as the track was drawn through them.</summary>
    static Vector3 Bend(Vector3[] track, float bend)
    {
        var at = Math.Clamp(bend * RollerCoaster.StepsPerBend, 0, track.Length - 1);
        var i = Math.Min((int)at, track.Length - 2);
        return Vector3.Lerp(track[i], track[i + 1], at - i);
    }

    /// <summary>
    /// Sets the train's pace from where its front car is: hauled up the first hill, then as fast as the height it has fallen from
    /// gives, braking into the station; all cars go at one pace, so they keep their spacing.
    /// </summary>
    sealed class CoasterPace : Component
    {
        public PathMover[] Cars = [];
        public float Summit;
        public Vector3 Station;

        bool overTheTop;

        protected override void OnUpdate()
        {
            if (Cars is not [.., var front] || !front.IsMoving)
            {
                overTheTop = false;
                return;
            }
            var at = front.Transform.Position;
            if (at.Y >= Summit - .5f) overTheTop = true;
            var speed = overTheTop ? MathF.Max(LeastSpeed, MathF.Sqrt(2 * Gravity * MathF.Max(0, Summit + .5f - at.Y))) : LiftSpeed;
            var home = Vector3.Distance(at, Station);
            if (overTheTop && home < BrakeReach) speed = MathF.Min(speed, BrakeSpeed + (home * BrakeRate));
            foreach (var car in Cars) car.Speed = speed;
        }

        /// <summary>Back at the station: the riders get down, and the train is held for its next round.</summary>
        public void RoundOver()
        {
            foreach (var car in Cars)
            {
                if (car.GetInChildren<SitEndOnAnimeEnd>() is not { } seat) continue;
                seat.SitEnd();
                seat.SitEnd();
            }
            Get<YuenchiWayPointEvent>()?.OnJetCoasterStop();
        }
    }
}
