namespace Chimetown.Content.Modelling;

/// <summary>
/// A thing being modelled: a chain of shapes, each with a paint. Metres; y is up, the front faces +z and the origin is
/// where it stands. <c>turn</c> is Euler angles in degrees. Colours go into the vertices, so most models are one mesh.
/// </summary>
public sealed partial class Model
{
    readonly List<Surface> surfaces = [];
    Placement placement = Placement.None;
    Sight sight;

    /// <summary>Keeps colliders, parts and marks but no shapes: how the town learns what is solid long before it is seen.</summary>
    public bool Unseen { get; init; }

    /// <summary>If set, only shapes of these sights are kept.</summary>
    public Sight[]? Sights { get; init; }

    /// <summary>
    /// For a model placed on its own, as a moving part is: metres beyond which its <see cref="Near"/> trimmings give way to its
    /// <see cref="Far"/> shapes. At 0 it shows its trimmings from any distance.
    /// </summary>
    public float NearReach { get; init; }

    /// <summary>
    /// For a model with a <see cref="NearReach"/>: a plainer look still, all of whose shapes take the place of the <see cref="Far"/>
    /// ones beyond its own <see cref="NearReach"/>, beside those seen from any distance. It is drawn only in paints that the near
    /// look has.
    /// </summary>
    public Model? Farther { get; init; }

    public IReadOnlyList<Surface> Surfaces => surfaces;

    public int TriangleCount => surfaces.Sum(surface => surface.Indices.Count / 3) + parts.Sum(part => part.Model.TriangleCount);

    /// <summary>The box round every shape, moving parts aside.</summary>
    public Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Empty;
            foreach (var surface in surfaces)
            {
                foreach (ref var corner in surface.Span) bounds = bounds.Including(corner.Position);
            }

            return bounds;
        }
    }

    /// <summary>Places a copy of another model, with its colliders, parts and marks.</summary>
    public Model Add(Model other, Xyz at = default, float yaw = 0, float scale = 1) =>
        Add(other, at, (0, yaw, 0), (scale, scale, scale));

    public Model Add(Model other, Xyz at, Xyz turn, Xyz? scale = null)
    {
        var place = new Placement(Matrix4x4.CreateScale(scale?.V ?? Vector3.One) * Placement.Pose(at, turn) * placement.Matrix);
        foreach (var surface in other.surfaces)
        {
            if (Keeps(Narrowed(surface.Sight))) SurfaceFor(surface.Material, Narrowed(surface.Sight)).Append(surface, place);
        }

        AddFittings(other, place);
        AddOccluders(other, place);
        return this;
    }

    /// <summary>Draws shapes about another origin.</summary>
    public Model At(Xyz at, Action<Model> draw) => Within(Placement.Pose(at), draw);

    public Model At(Xyz at, float yaw, Action<Model> draw) => Within(Placement.Pose(at, new Vector3(0, yaw, 0)), draw);

    public Model At(Xyz at, Xyz turn, Action<Model> draw) => Within(Placement.Pose(at, turn), draw);

    /// <summary>Draws shapes stretched about the origin.</summary>
    public Model Scaled(Xyz scale, Action<Model> draw) => Within(Matrix4x4.CreateScale(scale.V), draw);

    /// <summary>Draws shapes, and again mirrored left to right.</summary>
    public Model Mirror(Action<Model> draw) => With(draw).Scaled((-1, 1, 1), draw);

    /// <summary>Draws shapes, and again mirrored front to back.</summary>
    public Model MirrorZ(Action<Model> draw) => With(draw).Scaled((1, 1, -1), draw);

    /// <summary>Draws shapes in all four corners: legs, wheels, posts.</summary>
    public Model Corners(Action<Model> draw) => Mirror(half => half.MirrorZ(draw));

    /// <summary>Draws shapes several times, turned evenly about the y axis.</summary>
    public Model Around(int count, Action<Model, int> draw) =>
        Repeat(count, (_, i) => At(default, 360f * i / count, m => draw(m, i)));

    /// <summary>Draws shapes several times a step apart, the row centred on the origin.</summary>
    public Model Row(int count, Xyz step, Action<Model, int> draw) =>
        Repeat(count, (_, i) => At(step.V * (i - (count - 1) / 2f), m => draw(m, i)));

    public Model Repeat(int count, Action<Model, int> draw)
    {
        for (var i = 0; i < count; i++)
        {
            draw(this, i);
        }

        return this;
    }

    /// <summary>Runs statements in the middle of a chain.</summary>
    public Model With(Action<Model> draw)
    {
        draw(this);
        return this;
    }

    /// <summary>Draws trimmings that the town leaves out in the distance.</summary>
    public Model Near(Action<Model> draw) => Seen(Sight.Near, draw);

    /// <summary>Draws the cheap stand-in that the town shows instead of the <see cref="Near"/> shapes.</summary>
    public Model Far(Action<Model> draw) => Seen(Sight.Far, draw);

    /// <summary>Draws what is under a roof, so that the roof's shadow does not darken it.</summary>
    public Model Indoors(Action<Model> draw) => Seen(Sight.Indoors, draw);

    public Model Within(Matrix4x4 matrix, Action<Model> draw)
    {
        var outer = Enter(matrix);
        draw(this);
        return Leave(outer);
    }

    /// <summary>Changes the colour of everything drawn so far, by position and old colour: gradients, stripes, weathering.</summary>
    public Model Recolour(Func<Vector3, Color, Color> colourAt)
    {
        foreach (var surface in surfaces)
        {
            foreach (ref var corner in surface.Span)
            {
                corner.Colour = colourAt(corner.Position, corner.Colour);
            }
        }

        return this;
    }

    /// <summary>Bakes a soft shade into whatever has been drawn near the floor, which seats a thing on the ground.</summary>
    public Model ShadeFoot(float height = .5f, float strength = .22f, float floor = 0) =>
        Recolour((at, colour) => colour.Darker(strength * Math.Clamp(1 - (at.Y - floor) / height, 0, 1)));

    Model Seen(Sight from, Action<Model> draw)
    {
        (var outer, sight) = (sight, Narrowed(from));
        draw(this);
        sight = outer;
        return this;
    }

    bool Keeps(Sight from) => !Unseen && (Sights is null || Array.IndexOf(Sights, from) >= 0);

    Sight Narrowed(Sight inner) => inner == Sight.Always || (sight, inner) is (Sight.Indoors, Sight.Near) ? sight : inner;

    Placement Enter(Matrix4x4 matrix)
    {
        var outer = placement;
        placement = new Placement(matrix * outer.Matrix);
        return outer;
    }

    Model Leave(in Placement outer)
    {
        placement = outer;
        return this;
    }

    Surface SurfaceFor(Paint paint) => SurfaceFor(Finishes.Of(paint.Finish, paint.Pattern?.Texture), sight);

    Surface SurfaceFor(Material material, Sight from)
    {
        foreach (var surface in surfaces)
        {
            if (surface.Material == material && surface.Sight == from)
            {
                return surface;
            }
        }

        surfaces.Add(new Surface(material, from));
        return surfaces[^1];
    }

    void Put(Surface surface, in Paint paint, Vector3 position, Vector3 normal)
    {
        var placed = placement.Point(position);
        var facing = placement.Normal(normal);
        surface.Corners.Add(new Corner(placed, facing, paint.Pattern?.Uv(position, normal, placed) ?? BoxUv(placed, facing), paint.Colour));
    }

    /// <summary>
    /// A plain surface is mapped a metre to the texture from the side it faces most, so that a material given to the prop later
    /// tiles at true size on every face.
    /// </summary>
    public static Vector2 BoxUv(Vector3 point, Vector3 normal)
    {
        var (x, y, z) = (MathF.Abs(normal.X), MathF.Abs(normal.Y), MathF.Abs(normal.Z));
        return x >= y && x >= z ? new(point.Z, point.Y) : y >= z ? new(point.X, point.Z) : new(point.X, point.Y);
    }
}
