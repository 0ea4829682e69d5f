using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>The amusement park's airship, which goes round and round high over the park, so that it can be seen from all over town.</summary>
static class Blimp
{
    const int Stops = 24;
    const float Radius = 42, Speed = 4;

    static readonly Vector3 Centre = new(-150, 62, -108);

    static Model Look => field ??= new Model()
        .Ball(Palette.White.Glossy, default, (5.2, 5.2, 17), sides: 16)
        .Ball(Palette.Red, default, (5.35, 5.35, 2.4), sides: 16)
        .Ball(Palette.Red, (0, 0, 8.3), (1.2, 1.2, .6), sides: 10)
        .Block(Palette.Red, (0, 1.2, -7), (.25, 2.4, 2.8), .1f)
        .Block(Palette.Red, (0, -3.6, -7), (.25, 2.4, 2.8), .1f)
        .Mirror(m => m.Block(Palette.Red, (2.2, -.12, -7), (2.4, .25, 2.8), .1f))
        .Cushion(Palette.Cream, (0, -2.95, 1.2), (1.3, .9, 3.4))
        .Repeat(4, (m, i) => m.Mirror(n => n.Block(Palette.Sky.Glossy, (.62, -3.05, -.1 + i * .8), (.1, .34, .5), 0)))
        .Mirror(m => m.Cylinder(Palette.Silver, (.9, -2.9, -.6), .12f, .5f, sides: 6));

    public static void Add(SceneObject root)
    {
        var route = root.Child("BlimpRoute");
        var stops = new Transform[Stops];
        for (var i = 0; i < Stops; i++) stops[i] = route.Child($"Stop {i}", Centre + Vector3.FromYaw(i * 360f / Stops) * Radius).Transform;

        var ship = root.Child("Blimp", stops[0].Position);
        ship.Transform.Forward = stops[1].Position - stops[0].Position;

        // The turn toward the next stop is slow, so the ring is wide and the stops close; a look at every step keeps it from halting on them.
        ship.Add(new ObjectMovePoint { MovePoints = stops, pnum = 1, speed = Speed, SkipFrame = 0, Loop = true, LookAtNextPoint = true });
        ship.Adopt(Look.ToObject("Look")).Add(new AnimeMove { length = .5f, interval = 7 });
    }
}
