namespace Chimetown.Content.Town;

/// <summary>Brings the parts and marks of <see cref="PlayEquipment"/>, and the park's rides, to life.</summary>
static class Playthings
{
    const float SeatTop = .42f;

    /// <summary>The part that a swivel chair is drawn as, which its seat turns with.</summary>
    internal const string SwivelChair = "SwivelChair";

    public static void Fit(SceneObject part)
    {
        RideStands.Fit(part);
        switch (part.Name)
        {
            case "Swing":
                Vehicles.Ridables.FitSwing(part);
                break;
            case "SeeSawBoard":
                part.Add(new Rocker { Seats = [Perch(part, new(0, .06f, 1.35f), 180), Perch(part, new(0, .06f, -1.35f), 0)], Degrees = 12, Seconds = 2.2f });
                break;
            case "Bar":
                Hang(part, new(0, -.98f, -.2f), SitObject.SitObjType.Tetsubou);
                break;
            case "ClimbingPole":
                Hang(part, new(0, 0, -.26f), SitObject.SitObjType.Pole);
                break;
            case "Turntable":
                CoffeeCupRide.Fit(part);
                break;
            case "Wheel" when part.Parent?.Name == "BigWheel":
                ParkRides.FitWheel(part);
                break;
            case "Cage" when part.Parent?.Name == "FreeFall":
                ParkRides.FitDropTower(part);
                break;
            case "Train" when part.Parent?.Name == "RollerCoaster":
                CoasterRide.Fit(part);
                break;
            case "SwanRing":
                ParkRides.FitSwans(part);
                break;
            case "CarouselDeck":
                ParkRides.FitCarousel(part);
                break;
            case "WaterChute":
                // Whatever comes down it keeps none of its grip, so floats and balls that are dropped on it slide on into the pool.
                part.Add<ColliderToFrictionLess>();
                foreach (var chute in part.GetAll<Collider>()) (chute.Friction, chute.Bounce) = (0, 0);
                break;
            case SwivelChair:
                Swivel(part);
                break;
            case "SlideStart":
                Zones.Box(part, new(.7f, 1, .1f), new(0, .6f, .2f)).Add(new SuberidaiTrigger { StartTrm = part.Child("Start", new(0, 0, .3f)).Transform });
                break;
        }
    }

    /// <summary>The seat was made at the chair's foot with the other seats of its room; from now on it turns with the chair.</summary>
    static void Swivel(SceneObject chair)
    {
        if (Fittings.SeatAt(new(chair.Transform.Position)) is not { } seat) return;
        seat.Transform.SetParent(chair.Transform);
        (seat.RotateChair, seat.ChairParent, seat.ParentSet) = (true, chair.Transform, true);
    }

    static SitObject Perch(SceneObject board, Vector3 top, float yaw)
    {
        var seat = Seats.Fit(board.Child("Seat", top + Vector3.Down * SeatTop), solid: false);
        seat.Transform.LocalEulerAngles = new(0, yaw, 0);
        seat.ParentSet = true;
        return seat;
    }

    static void Hang(SceneObject grip, Vector3 offset, SitObject.SitObjType kind)
    {
        grip.Add(new SitObject
        {
            sitObjType = kind,
            SitPosition = grip.Child("SitPosition", offset).Transform,
            StandPoint = grip.Child("StandPoint", offset + Vector3.Back * .4f).Transform,
            MoveInstant = true,
            IsKinematicON = true,
        });
        Zones.Ball(grip, .5f).Add<SitTrigger>();
    }

    /// <summary>Rocks its object about x while somebody sits on it, and lets it die down afterwards.</summary>
    sealed class Rocker : Component
    {
        const float BuildUpSeconds = 2.5f;

        public SitObject[] Seats = [];
        public float Degrees, Seconds;

        float rest, strength, phase;

        protected override void OnStart() => rest = Transform.LocalEulerAngles.X;

        protected override void OnStep()
        {
            var ridden = Array.Exists(Seats, static seat => seat.GetInChildren<Sit>() is { isSat: true });
            if (!ridden && strength == 0) return;
            strength = Math.Clamp(strength + (ridden ? Clock.Delta : -Clock.Delta) / BuildUpSeconds, 0, 1);
            phase += Clock.Delta / Seconds;
            Transform.LocalEulerAngles = new(float.Lerp(rest, Degrees * float.CosPi(phase * 2), strength), 0, 0);
        }
    }
}
