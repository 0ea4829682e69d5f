using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>
/// Sets the amusement park's big wheel, merry-go-round, swans and drop tower going, and makes them rides: whoever sits down in a cabin, on a pony,
/// in a swan or on the tower's ring
/// starts that seat's ride, which sets them down again at its end.
/// </summary>
static class ParkRides
{
    /// <summary>The big wheel goes round in two and a half minutes; a ride on it is one round, from the deck to the deck.</summary>
    const float WheelDegreesPerSecond = 2.4f, WheelRideSeconds = 360 / WheelDegreesPerSecond;

    /// <summary>How far a cabin's zone reaches: to a rider on the edge of the deck while the cabin passes it.</summary>
    const float CabinReach = 2.3f;

    /// <summary>The swans go round the pond in a minute and a half, a floor above the water with a bench at the back.</summary>
    const float SwanDegreesPerSecond = 4, SwanRideSeconds = 360 / SwanDegreesPerSecond, SwanFloor = .1f, SwanBench = -.5f, SwanReach = 2;

    const float CarouselDegreesPerSecond = 24, CarouselRideSeconds = 45, PonyBob = .22f, PonyBobSeconds = 2.4f, PonySaddle = .95f;

    /// <summary>The drop tower: eight seats facing out round the ring, which a ride of sixteen seconds lifts to its top and lets fall.</summary>
    const int DropSeats = 8;

    const float DropRideSeconds = 16, DropTop = 36, DropSeatOut = 2.6f, DropSeatFloor = .07f, DropReach = 4;

    /// <summary>The state a seat's ride plays, and the one its gate swings through.</summary>
    const string Ride = "Ride", Swing = "Swing";

    /// <summary>The step multiplier of a spinner: its speed times this is degrees a second.</summary>
    static readonly float SpinnerDegrees = new AnimeRotate().TimeNum;

    static readonly MotionSet GateSwing = new MotionSet { DefaultState = Swing }.Add(new Clip
    {
        Name = Swing, Length = 4,
        Tracks = { Track.Rotation("", (0, Vector3.Zero), (.2f, new(0, -80, 0)), (.75f, new(0, -80, 0)), (1, Vector3.Zero)) },
    });

    static readonly MotionSet CabinRide = RideOf(WheelRideSeconds, places: 2, opensGate: true),
        PonyRide = RideOf(CarouselRideSeconds, places: 1, opensGate: false), SwanRide = RideOf(SwanRideSeconds, places: 1, opensGate: false);

    /// <summary>The big wheel's rim, with its cabins kept upright as it turns, and its gate.</summary>
    public static void FitWheel(SceneObject wheel)
    {
        var speed = WheelDegreesPerSecond / SpinnerDegrees;
        wheel.Add(new AnimeRotate { KaitenJiku = 2, speed = speed });
        var site = wheel.Parent!;
        var gate = site.Find("Gate")!;
        gate.Add(new Animator { Motions = GateSwing, AnimatesOffScreen = true });
        var step = site.Child("BigWheelStep", Landmarks.BigWheelStep.Position).Transform;

        foreach (var cabin in wheel.Transform.Children.ToArray())
        {
            if (!cabin.Owner.Name.StartsWith("Cabin", StringComparison.Ordinal)) continue;
            cabin.Owner.Add(new AnimeRotate { KaitenJiku = 2, speed = speed, plus = false });
            cabin.Owner.Add(new Animator { Motions = CabinRide, AnimatesOffScreen = true, Enabled = false });
            cabin.Owner.Add(new SitEndOnAnimeEnd());
            cabin.Owner.Add(new AnimeRefItems { gobjs = [gate] });

            // What the calls at the top and at the deck hear as the cabin comes by.
            cabin.Owner.Layer = Layers.Sit;
            cabin.Owner.Add(new Body { Kinematic = true });
            cabin.Owner.Add(new SphereCollider { Radius = .2f, NavRole = NavRole.Ignored });

            var floor = cabin.Owner.Child("Floor", Vector3.Up * BigWheel.CabinFloor);
            Xyz[] benches = [(BigWheel.BenchOut, 0, 0), (-BigWheel.BenchOut, 0, 0)];
            var seat = RideSeat(floor, step, [.. benches.Select((at, i) => floor.Child("SitPoint", at.V).Transform.Turned(i == 0 ? 270 : 90))]);
            seat.TrophySitCheck = true;
            Zones.Ball(floor, CabinReach, Vector3.Up).Add(new SitTrigger { NPC_ON = true, SitEventInstant = true });
        }

        var hub = wheel.Transform.LocalPosition;
        var calls = site.Child("BigWheelCalls");
        Call(calls, YuenchiJetCoasterChatTrigger.Wheel, 0, hub + (Vector3.Up * BigWheel.Radius), new(5, 3, 5));
        Call(calls, YuenchiJetCoasterChatTrigger.Wheel, 11, hub + (Vector3.Down * BigWheel.Radius), new(6, 3, 5));
    }

    /// <summary>Keeps the wheel's strings of bulbs turning with it.</summary>
    public static void HangBulbs(SceneObject bulbs, Transform wheel) => bulbs.Add(new TurnsWith { Leader = wheel });

    /// <summary>The merry-go-round's deck: it carries whoever steps onto it, and each pony rises and falls, and can be ridden.</summary>
    public static void FitCarousel(SceneObject deck)
    {
        deck.Add(new AnimeRotate { speed = CarouselDegreesPerSecond / SpinnerDegrees });
        deck.Add(new Body { Kinematic = true });
        var step = deck.Parent!.Child("MerryGoRoundStep", Landmarks.MerryGoRoundStep.Position).Transform;
        var floor = deck.Child("Floor");
        floor.Layer = Layers.IgnoreRaycast;
        Zones.Box(floor, new(9.2f, 1.6f, 9.2f), Vector3.Up * 1.05f).Add<SetParentTrigger>();

        foreach (var (i, pony) in deck.Transform.Children.ToArray().Where(child => child.Owner.Name.StartsWith("Pony", StringComparison.Ordinal)).Index())
        {
            pony.Owner.Add(new AnimeMove { length = PonyBob, interval = PonyBobSeconds, delay = i % 2 * PonyBobSeconds / 2 });
            var saddle = pony.Owner.Child("Saddle", Vector3.Up * PonySaddle);
            saddle.Add(new Animator { Motions = PonyRide, AnimatesOffScreen = true, Enabled = false });
            saddle.Add(new SitEndOnAnimeEnd());

            // One gets down off the ride, by its sign, so as not to be left standing on a floor that turns beneath one's feet.
            var seat = RideSeat(saddle, step, [saddle.Child("SitPoint", Vector3.Down * PonySaddle).Transform]);
            seat.HorsePose = true;
            Zones.Ball(saddle, .8f).Add(new SitTrigger { NPC_ON = true, SitEventInstant = true });
        }
    }

    /// <summary>
    /// The swans go round the pond. One who steps into a swan from the jetty is carried along while on its floor; one who sits down
    /// goes a whole round and is set down on the jetty again.
    /// </summary>
    public static void FitSwans(SceneObject ring)
    {
        ring.Add(new AnimeRotate { speed = SwanDegreesPerSecond / SpinnerDegrees });
        ring.Add(new Body { Kinematic = true });
        var step = ring.Parent!.Child("SwanStep", Landmarks.SwanStep.Position).Transform;
        foreach (var swan in ring.Transform.Children.ToArray())
        {
            swan.Owner.Add<OnCollisionParent>();
            var bench = swan.Owner.Child("Bench", new(0, SwanFloor, SwanBench));
            bench.Add(new Animator { Motions = SwanRide, AnimatesOffScreen = true, Enabled = false });
            bench.Add(new SitEndOnAnimeEnd());
            var seat = RideSeat(bench, step, [bench.Transform]);
            seat.TrophySitCheck = true;
            Zones.Ball(bench, SwanReach, new(0, .6f, -SwanBench)).Add(new SitTrigger { NPC_ON = true, SitEventInstant = true });
        }
    }

    /// <summary>The drop tower's ring of seats: sitting down sends it up the tower, and it falls back with its riders.</summary>
    public static void FitDropTower(SceneObject cage)
    {
        cage.Add(new Animator { Motions = DropOf(cage.Transform.LocalPosition), AnimatesOffScreen = true, Enabled = false });
        cage.Add(new SitEndOnAnimeEnd());
        var step = cage.Parent!.Child("FreeFallStep", Landmarks.FreeFallStep.Position).Transform;
        // Under the falling ring, a bumper that knocks aside whoever stands in its way. It is switched on at the top and off once the
        // ring is at rest, and it is what the calls along the tower hear, so that the riders call out at the top, on the fall and at
        // its end, but not on the way up.
        var bumper = cage.Child("Bumper", Vector3.Down * .2f);
        bumper.Layer = Layers.Sit;
        bumper.Add(new Body { Kinematic = true });
        bumper.Add(new BoxCollider { Size = new(5.4f, .4f, 5.4f), Enabled = false, NavRole = NavRole.Ignored });
        bumper.Add(new CarAttack { AlwaysON = true, DamageMaxON = true, DamageMax = 10, ON = false });
        bumper.Add<IsRendered>();
        var ring = bumper.Child("Seats", Vector3.Up * .2f);
        var places = new Transform[DropSeats];
        for (var i = 0; i < DropSeats; i++)
        {
            places[i] = ring.Child("SitPoint", (Vector3.FromYaw(i * 360f / DropSeats) * DropSeatOut) + (Vector3.Up * DropSeatFloor)).Transform.Turned(i * 360f / DropSeats);
        }

        var seat = RideSeat(ring, step, places);
        (seat.FreeFallPose, seat.TrophySitCheck) = (true, true);
        ring.Add<YuenchiFreeFallCage>();
        cage.Add(new YuenchiFreeFallNoribaMove { NoribaA = cage.Parent!.Child("Noriba").Add<Animator>() });
        Zones.Ball(ring, DropReach, Vector3.Up).Add(new SitTrigger { NPC_ON = true, SitEventInstant = true });

        var rest = cage.Transform.LocalPosition;
        var calls = cage.Parent!.Child("FreeFallCalls");
        Call(calls, YuenchiJetCoasterChatTrigger.DropTower, 0, rest + (Vector3.Up * DropTop), new(3, 3, 3));
        Call(calls, YuenchiJetCoasterChatTrigger.DropTower, 1, rest + (Vector3.Up * (DropTop / 2)), new(3, DropTop - 12, 3));
        Call(calls, YuenchiJetCoasterChatTrigger.DropTower, 11, rest + (Vector3.Up * .3f), new(3, 1.6f, 3));
    }

    /// <summary>A zone where a ride's passengers call out as their seat comes into it.</summary>
    static void Call(SceneObject calls, int ride, int snum, Vector3 at, Vector3 size)
    {
        var point = calls.Child($"Call {snum}");
        point.Transform.LocalPosition = at;
        point.Layer = Layers.IgnoreRaycast;
        Zones.Box(point, size).Add(new YuenchiJetCoasterChatTrigger { Snum = snum, mType = ride });
    }

    /// <summary>A seat that carries its riders, and starts its ride as soon as one sits down.</summary>
    static SitObject RideSeat(SceneObject owner, Transform standPoint, Transform[] places)
    {
        var starter = owner.Add(new AnimeStartParent { stateName = Ride });
        owner.Layer = Layers.Sit;
        return owner.Add(new SitObject
        {
            SitPosition = owner.Transform,
            SitPoints = places,
            StandPoint = standPoint,
            MoveInstant = true,
            IsKinematicON = true,
            ParentSet = true,
            SitEventInstantON = true,
            SitEventNPC = true,
            m_Event = _ => starter.AnimeStart(),
        });
    }

    /// <summary>
    /// A ride of so many seconds. It swings the gate open as it starts and, at its end, gets each of its places' riders up in turn,
    /// for each call gets only the first rider it finds up.
    /// </summary>
    static MotionSet RideOf(float seconds, int places, bool opensGate)
    {
        var clip = new Clip { Name = Ride, Length = seconds };
        if (opensGate) clip.Events.Add(new(0, nameof(AnimeRefItems.AnimeRestart), 0));
        for (var i = 0; i < places; i++) clip.Events.Add(new(1, nameof(SitEndOnAnimeEnd.SitEnd)));
        return new MotionSet().Add(clip);
    }

    /// <summary>Up the tower from where the ring rests, a moment's pause at the top, the fall, and a bounce on the brakes.</summary>
    static MotionSet DropOf(Vector3 rest)
    {
        (float Phase, float Height)[] climb = [(0, 0), (.44f, DropTop), (.56f, DropTop), (.67f, 2.5f), (.74f, .6f), (.8f, 1.1f), (.9f, 0), (1, 0)];
        var clip = new Clip { Name = Ride, Length = DropRideSeconds, Tracks = { Track.Position("", [.. climb.Select(key => (key.Phase, rest + (Vector3.Up * key.Height)))]) } };
        clip.Events.Add(new(.01f, nameof(YuenchiFreeFallNoribaMove.NoribaClose), 1));
        clip.Events.Add(new(.45f, nameof(YuenchiFreeFallNoribaMove.AttackSwitch), 1));
        clip.Events.Add(new(.95f, nameof(YuenchiFreeFallNoribaMove.AttackSwitch), 0));
        clip.Events.Add(new(.97f, nameof(YuenchiFreeFallNoribaMove.NoribaClose), 0));
        for (var i = 0; i < DropSeats; i++) clip.Events.Add(new(1, nameof(SitEndOnAnimeEnd.SitEnd)));
        return new MotionSet().Add(clip);
    }

    static Transform Turned(this Transform point, float yaw)
    {
        point.LocalEulerAngles = new(0, yaw, 0);
        return point;
    }

    /// <summary>Turns with another object that has no say over where this one is.</summary>
    sealed class TurnsWith : Component
    {
        public required Transform Leader;

        protected override void OnLateUpdate() => Transform.Rotation = Leader.Rotation;
    }
}
