using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>A lift in a glass shaft, with its doors toward +z.</summary>
public static class Lifts
{
    const float Shaft = 1.3f, Car = 1.12f, CarHeight = 2.7f, DoorWidth = 1.3f, DoorHeight = 2.2f, LampPitch = .16f;

    /// <summary>A hall door that nobody waits at looks round after this many frames less a hundred, so it shuts soon after the car leaves.</summary>
    const int HallPatience = 110;

    /// <summary>Beyond this its floor numbers, a hand's breadth high, are a pixel or two and each costs a draw of its own.</summary>
    const float IndicatorSeenMetres = 40;

    /// <summary>Beyond this the call buttons and their lamps, one of each to a landing, are left out of the shaft.</summary>
    const float CallButtonSeenMetres = 60;

    static readonly Paint Glazing = Palette.Glass.SeeThrough(.16f);

    /// <param name="floors">The heights of the landings over the shaft's foot, from the lowest.</param>
    public static SceneObject Build(float[] floors)
    {
        var lift = new Model { NearReach = CallButtonSeenMetres }.With(m => DrawShaft(m, floors)).ToObject("Lift");

        // The shaft stands still, so it is merged with the scenery round it; the car and the doors move.
        lift.Require<MeshRenderer>().Static = true;
        var car = lift.Adopt(new Model().With(DrawCar).ToObject("Car"));
        car.Transform.LocalPosition = Vector3.Up * floors[0];
        car.Add(new Body { Kinematic = true });
        Doors.Hang(car, car.Child("Doors", new(0, 0, Car)), DoorKind.Steel, DoorWidth, DoorHeight).AutoClose = false;
        var (up, down, marker) = Indicator(car.Child("Indicator", new(0, DoorHeight + .2f, Car - .06f)), 180, floors.Length);
        var ev = Zones.Box(car, new(1.8f, 1, 1.3f), new(0, 1, -.3f))
            .Add(new EV { LightUp = up, LightDown = down, LightFloor = marker, lightMove = LampPitch, SoundFileName = "lift_chime" });
        ev.evDoors = [.. floors.Select((y, i) => AddHall(lift, ev, y, i + 1, floors.Length))];

        // The camera stays outside and looks in through the glass.
        lift.SetLayerWithChildren(Layers.DestroyObject);
        return lift;
    }

    static EVdoor AddHall(SceneObject lift, EV ev, float y, int floor, int floors)
    {
        var stop = lift.Child($"Stop {floor}", Vector3.Up * y);
        Zones.Box(stop, new(.4f), Vector3.Up).Add(new EVfloorUpdateTrigger { floor = floor });

        var hall = lift.Child($"Hall {floor}", new(0, y, Shaft - .06f));
        Doors.Hang(hall, hall, DoorKind.Steel, DoorWidth, DoorHeight).WaitNum = HallPatience;
        var (up, down, marker) = Indicator(hall.Child("Indicator", new(0, DoorHeight + .22f, .08f)), 0, floors);
        return Zones.Box(hall, new(2, 1, .9f), new(0, 1, 1))
            .Add(new EVdoor { ev = ev, Floor = floor, EVtrm = stop.Transform, LightUp = up, LightDown = down, LightFloor = marker, lightMove = LampPitch });
    }

    /// <summary>A row of floor numbers with a light that runs along under them, between two arrows.</summary>
    static (SceneObject Up, SceneObject Down, SceneObject Marker) Indicator(SceneObject board, float yaw, int floors)
    {
        var half = (floors - 1) * LampPitch / 2;
        board.Transform.LocalEulerAngles = new(0, yaw, 0);
        new Model().Box(Palette.Charcoal, default, (half * 2 + .6, .26, .03))
            .Row(floors, (-LampPitch, 0, 0), (m, i) => m.Text($"{i + 1}", Palette.White, (0, .035, .02), (.14, .15)))
            .Part("Up", Arrow(1), (half + .2, 0, .02)).Part("Down", Arrow(-1), (-half - .2, 0, .02)).AddTo(board);
        var track = board.Child("Track", new(half, -.075f, .02f));
        track.Transform.LocalEulerAngles = new(0, -90, 0);
        var (up, down) = (board.Find("Up")!, board.Find("Down")!);
        up.Active = down.Active = false;
        var marker = track.Adopt(new Model().Box(Palette.Amber.Glowing, default, (.02, .04, .11), 0).ToObject("Marker"));
        foreach (var renderer in board.GetAllInChildren<MeshRenderer>(includeInactive: true)) renderer.MaxDistance = IndicatorSeenMetres;
        return (up, down, marker);

        static Model Arrow(int way) => new Model().Sheet(Palette.Lime.Glowing, (-.06, -.06 * way, 0), (.06, -.06 * way, 0), (0, .07 * way, 0));
    }

    static void DrawShaft(Model model, float[] floors)
    {
        var top = floors[^1] + CarHeight + .4f;
        model.Corners(m => m.Block(Palette.Ivory, (Shaft - .04, 0, Shaft - .04), (.14, top, .14), 0))
            .Block(Palette.Ivory, (0, top, 0), (Shaft * 2 + .3, .2, Shaft * 2 + .3))
            .Around(4, (m, side) =>
            {
                foreach (var y in floors) Board(m, Palette.Ivory, (-Shaft, y + DoorHeight, Shaft - .04), (Shaft, y + CarHeight, Shaft + .01));
                if (side != 0) Pane(m, 0, top);
            });
        foreach (var (y, next) in floors.Zip([.. floors[1..], top]))
        {
            Pane(model, y + DoorHeight, next);
            model.Mirror(m => Board(m, Palette.Ivory, (DoorWidth / 2, y, Shaft - .1), (Shaft, y + DoorHeight, Shaft + .01), solid: true))
                .Slab(Palette.Steel, (-DoorWidth / 2, y - .1, Car), (DoorWidth / 2, y + .03, Shaft + .02)).Solid()
                .Near(m => m.Box(Palette.Steel, (-.9, y + 1.15, Shaft + .01), (.13, .24, .03))
                    .Ball(Palette.Amber.Glowing, (-.9, y + 1.15, Shaft + .02), .035f, 6));
        }

        // A board a few centimetres thick; from afar only its faces across the shaft, whose edges are a pixel at most.
        static void Board(Model m, Paint paint, Xyz from, Xyz to, bool solid = false)
        {
            m.Near(near =>
            {
                near.Slab(paint, from, to);
                if (solid) near.Solid();
            }).Far(far => far
                .Face(paint, (to.X, from.Y, to.Z), (to.X, to.Y, to.Z), (from.X, to.Y, to.Z), (from.X, from.Y, to.Z))
                .Face(paint, (from.X, from.Y, from.Z), (from.X, to.Y, from.Z), (to.X, to.Y, from.Z), (to.X, from.Y, from.Z)));
        }

        static void Pane(Model m, float from, float to) => m
            .Sheet(Glazing, (-Shaft, from, Shaft - .02), (-Shaft, to, Shaft - .02), (Shaft, to, Shaft - .02), (Shaft, from, Shaft - .02))
            .SolidBox((0, (from + to) / 2, Shaft - .03), (Shaft * 2, to - from, .06));
    }

    static void DrawCar(Model model) => model
        .Slab(Palette.Wood.With(Pattern.Planks), (-Car, -.2, -Car), (Car, .04, Car)).Solid()
        .Slab(Palette.Teal, (-Car, CarHeight - .1, -Car), (Car, CarHeight, Car))
        .Block(Color.White.Glowing, (0, CarHeight - .14, 0), (1, .04, 1), 0)
        .Slab(Palette.Teal, (-Car, DoorHeight, Car - .04), (Car, CarHeight, Car + .04))
        .Corners(m => m.Post(Palette.Teal, (Car - .04, 0, Car - .04), .07f, CarHeight))
        .Mirror(m => m.Slab(Palette.Cream, (DoorWidth / 2, 0, Car - .05), (Car, DoorHeight, Car + .04)))
        .Around(4, (m, side) => m.Repeat(side == 0 ? 0 : 1, (_, _) => m
            .Slab(Palette.Cream, (-Car, 0, Car - .03), (Car, .45, Car)).Rod(Palette.Brass, (-Car, 1, Car - .06), (Car, 1, Car - .06), .022f)));
}
