namespace Chimetown.Game.Vehicles;

/// <summary>
/// The kart's tyre marks: a rear wheel that slides sideways, or locks under the brake at speed, draws a dark line on the road behind
/// it. Each line is a mark of its own, which lies a while and then fades and goes.
/// </summary>
public sealed class KartSkids : Component
{
    /// <summary>Metres a second of sideways slide, and of speed while braking, from which a tyre marks the road.</summary>
    const float SlideSpeed = 1.5f, BrakingSpeed = 4;

    /// <summary>Metres between two points of a mark, and the points one mark holds before the next begins.</summary>
    const float Spacing = .3f;

    const int MostPoints = 48;

    const float Width = .18f, Lift = .03f;

    static readonly Color MarkColour = new(.16f, .16f, .18f, .7f);

    public RaycastWheel[] wheels = [];
    public PlayCar.PlayerCar? car;

    Stroke?[] marks = [];

    protected override void OnStart() => marks = new Stroke?[wheels.Length];

    protected override void OnStep()
    {
        if (car is not { Enabled: true } || marks.Length != wheels.Length)
        {
            Array.Clear(marks);
            return;
        }
        for (var i = 0; i < wheels.Length; i++)
        {
            var wheel = wheels[i];
            var grounded = wheel.lastHit.Collider is not null && wheel.lastHit.Distance <= wheel.suspensionRange + wheel.wheelRadius;
            var sliding = MathF.Abs(car.slideSpeed) > SlideSpeed || car.BrakeInput > 0 && car.mySpeed > BrakingSpeed;
            if (!grounded || !sliding)
            {
                marks[i] = null;
                continue;
            }
            var point = wheel.lastHit.Point + wheel.lastHit.Normal * Lift;
            if (marks[i] is not { } mark || !mark.Exists() || mark.Points.Count >= MostPoints) mark = marks[i] = NewMark(point, marks[i]);
            if (Vector3.DistanceSquared(mark.Points[^1], point) > Spacing * Spacing) mark.Points.Add(point);
        }
    }

    /// <summary>A mark from this point on, joined to the end of the one before so that a long slide shows no gap.</summary>
    static Stroke NewMark(Vector3 from, Stroke? before)
    {
        var start = before.Exists() && before!.Points.Count > 0 ? before.Points[^1] : from;
        var owner = new SceneObject("TyreMark").Spawn();
        var line = owner.Add(new Stroke { InWorld = true, Width = Width, Color = MarkColour, CastsShadows = false });
        line.Points.Add(start);
        owner.Add(new SkidmarkDestroyer());
        return line;
    }
}
