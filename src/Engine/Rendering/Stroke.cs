using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>A line through points, drawn as a ribbon that faces the camera. A texture runs along it from u = 0 to 1.</summary>
public class Stroke : Renderer
{
    static readonly Material Plain = new(Shaders.Particle) { Name = "Stroke" };

    QuadMesh? quads;

    public Stroke() => (Material, ReceivesShadows) = (Plain, false);

    public List<Vector3> Points { get; set; } = [];

    /// <summary>The points are in the world's space and not the object's.</summary>
    public bool InWorld { get; set; }

    /// <summary>Each two points make a line of their own, as in a grid.</summary>
    public bool InPairs { get; set; }

    /// <summary>In metres.</summary>
    public float Width { get; set; } = .02f;

    /// <summary>Null keeps <see cref="Width"/> to the last point.</summary>
    public float? EndWidth { get; set; }

    /// <summary>Widths are those seen from one metre, whatever the distance.</summary>
    public bool KeepsWidthOnScreen { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Null keeps <see cref="Color"/> to the last point.</summary>
    public Color? EndColor { get; set; }

    public override Bounds Bounds =>
        Points.Count < 2 ? Bounds.Empty : Bounds.Of(CollectionsMarshal.AsSpan(Points)).Transformed(ToWorld).Grown(MathF.Max(Width, EndWidth ?? 0));

    Matrix4x4 ToWorld => InWorld ? Matrix4x4.Identity : Transform.Matrix;

    internal override void Submit(DrawList list, in Bounds bounds, float distance)
    {
        (quads ??= new()).Begin(Points.Count);
        for (var i = 0; i + 1 < Points.Count; i += InPairs ? 2 : 1)
        {
            AddEdge(quads, list.View, i, isStart: true);
            AddEdge(quads, list.View, i + 1, isStart: false);
        }

        list.Add(this, quads.End(), Matrix4x4.Identity, bounds, distance);
    }

    void AddEdge(QuadMesh mesh, Viewpoint view, int index, bool isStart)
    {
        var (before, after) = InPairs ? (index & ~1, index | 1) : (Math.Max(index - 1, 0), Math.Min(index + 1, Points.Count - 1));
        var point = Vector3.Transform(Points[index], ToWorld);
        var heading = Vector3.TransformNormal(Points[after] - Points[before], ToWorld).Normalized;
        var fromEye = view.Zoom == 0 ? view.Rotation * Vector3.Forward : point - view.Position;
        var along = index / (Points.Count - 1f);
        var width = Maths.Lerp(Width, EndWidth ?? Width, along) * (KeepsWidthOnScreen ? fromEye.Length() : 1);
        var side = Vector3.Cross(heading, fromEye).Normalized * (isStart ? width : -width) / 2;
        PackedColor color = Color.Lerp(Color, EndColor ?? Color, along);
        mesh.AddCorner(point - side, new(along, isStart ? 0 : 1), color);
        mesh.AddCorner(point + side, new(along, isStart ? 1 : 0), color);
    }
}

/// <summary>A stroke that starts at its object and runs back along the way it came.</summary>
public sealed class Trail : Stroke
{
    readonly List<float> laidAt = [];

    public Trail() => (InWorld, EndWidth) = (true, 0);

    /// <summary>How long a point lasts.</summary>
    public float Seconds { get; set; } = .5f;

    /// <summary>Metres between points.</summary>
    public float Spacing { get; set; } = .1f;

    public bool Emits { get; set; } = true;

    public void Clear()
    {
        Points.Clear();
        laidAt.Clear();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        if (Emits) Extend(Transform.Position);
        while (laidAt.Count > 0 && Clock.Time - laidAt[^1] > Seconds)
        {
            laidAt.RemoveAt(laidAt.Count - 1);
            Points.RemoveAt(Points.Count - 1);
        }
    }

    void Extend(Vector3 head)
    {
        if (Points.Count >= 2 && Vector3.Distance(Points[0], Points[1]) < Spacing)
        {
            (Points[0], laidAt[0]) = (head, Clock.Time);
            return;
        }

        Points.Insert(0, head);
        laidAt.Insert(0, Clock.Time);
    }
}
