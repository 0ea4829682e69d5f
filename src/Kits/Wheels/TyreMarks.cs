namespace Chimetown.Kits;

/// <summary>
/// Dark marks on the road where a car's tyres slide: one shared strip of quads for the whole town, the oldest mark giving way to
/// the newest. Each car lays its own from its sliding wheels.
/// </summary>
public sealed class TyreMarks : Component
{
    /// <summary>Metres a second of slide at which a tyre starts to mark the road.</summary>
    public float MarkingSlip { get; set; } = 2.5f;

    /// <summary>Metres between two points of a mark.</summary>
    const float Spacing = .35f, Width = .22f, Lift = .02f;

    const int Segments = 384;

    static SceneObject? strip;
    static Mesh? mesh;
    static int next;

    /// <summary>
    /// A wheel spinning under the throttle marks the road too, not only one that brakes or slides. Off by default: a car pulling
    /// away hard would otherwise draw a long pair of lines from every start.
    /// </summary>
    public bool MarksWheelspin { get; set; }

    /// <summary>Wheels that mark the road for a vehicle that is not a car, while it is switched on.</summary>
    public WheelCollider[]? Marking { get; set; }

    /// <summary>What is switched on while the vehicle drives: the car, or the component that steps <see cref="Marking"/>.</summary>
    public Component? Driver { get; set; }

    VehicleController? car;
    WheelCollider[] wheels = [];
    Vector3[] last = [];
    bool[] marking = [];

    /// <summary>Whether any wheel of this car slid in the last step.</summary>
    public bool IsSkidding { get; private set; }

    protected override void OnStart()
    {
        car = Get<VehicleController>();
        wheels = Marking ?? car?.Wheels ?? [];
        Driver ??= car;
        (last, marking) = (new Vector3[wheels.Length], new bool[wheels.Length]);
    }

    protected override void OnStep()
    {
        if (Marking is null && car is not null && car.Wheels != wheels) (wheels, last, marking) = (car.Wheels, new Vector3[car.Wheels.Length], new bool[car.Wheels.Length]);
        if (Driver is not { Enabled: true }) return;
        IsSkidding = false;
        for (var i = 0; i < wheels.Length; i++)
        {
            var grounded = wheels[i].GetGroundHit(out var hit) && wheels[i].Enabled;
            // A wheel that slips the way the engine drives it is spinning; any other forward slip is a brake's.
            var spinning = wheels[i].MotorTorque != 0 && MathF.Sign(hit.ForwardSlip) == MathF.Sign(wheels[i].MotorTorque);
            var forwardSlip = !MarksWheelspin && spinning ? 0 : hit.ForwardSlip;
            if (!grounded || MathF.Abs(hit.SidewaysSlip) + MathF.Abs(forwardSlip) < MarkingSlip)
            {
                marking[i] = false;
                continue;
            }
            IsSkidding = true;
            var point = hit.Point + hit.Normal * Lift;
            if (!marking[i]) (last[i], marking[i]) = (point, true);
            else if (Vector3.DistanceSquared(point, last[i]) > Spacing * Spacing)
            {
                Lay(last[i], point, hit.Normal);
                last[i] = point;
            }
        }
    }

    /// <summary>One quad from a point to the next, across the way the tyre went.</summary>
    static void Lay(Vector3 from, Vector3 to, Vector3 up)
    {
        var shared = Strip();
        var across = Vector3.Cross(up, to - from);
        if (across.LengthSquared() < 1e-6f) return;
        across = Vector3.Normalize(across) * (Width / 2);
        var first = next * 4;
        var positions = shared.Positions;
        (positions[first], positions[first + 1], positions[first + 2], positions[first + 3]) = (from - across, from + across, to + across, to - across);
        next = (next + 1) % Segments;
        shared.Deformed();
    }

    static Mesh Strip()
    {
        if (mesh is not null && strip.Exists()) return mesh;
        var positions = new Vector3[Segments * 4];
        var indices = new int[Segments * 6];
        var normals = new Vector3[positions.Length];
        var colours = new PackedColor[positions.Length];
        for (var i = 0; i < Segments; i++)
        {
            var (v, n) = (i * 4, i * 6);
            (indices[n], indices[n + 1], indices[n + 2], indices[n + 3], indices[n + 4], indices[n + 5]) = (v, v + 2, v + 1, v, v + 3, v + 2);
        }
        Array.Fill(normals, Vector3.Up);
        Array.Fill(colours, (PackedColor)Color.White);
        mesh = new Mesh { Name = "TyreMarks", Positions = positions, Normals = normals, Colors = colours, Indices = indices };
        strip = new SceneObject("TyreMarks").Spawn();
        var mark = new Material(Shaders.SeeThrough) { Color = new Color(.18f, .18f, .2f, .55f) };
        strip.Add(new MeshRenderer { Mesh = mesh, Materials = [mark], CastsShadows = false, ReceivesShadows = false });
        next = 0;
        return mesh;
    }
}
