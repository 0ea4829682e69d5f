namespace Chimetown.Content.Modelling;

public enum SolidShape { Box, Ball, Post }

/// <summary>
/// A collider declared in a recipe: a unit cube, ball or upright round post about the origin, carried into model space by the matrix.
/// </summary>
public readonly record struct Solid(SolidShape Shape, Matrix4x4 Matrix);

/// <summary>A model that becomes a child object of its own, so that it can move or be switched off.</summary>
public readonly record struct ModelPart(string Name, Matrix4x4 Matrix, Model Model);

// What a model has besides its looks: colliders, moving parts and named points.
public sealed partial class Model
{
    readonly List<Solid> solids = [];
    readonly List<Vector3> solidTriangles = [];
    readonly List<ModelPart> parts = [];
    readonly List<(Matrix4x4 Frame, Vector3 At, float Range, Bounds Room)> lamps = [];
    readonly List<(Matrix4x4 Frame, Vector3 At, float Radius)> glows = [];
    Solid lastShape;

    public IReadOnlyList<Solid> Solids => solids;

    /// <summary>Three points for each triangle of the mesh collider.</summary>
    public IReadOnlyList<Vector3> SolidTriangles => solidTriangles;

    public IReadOnlyList<ModelPart> Parts => parts;

    /// <summary>Makes the shape drawn last collide, as the box or ball that fits it.</summary>
    public Model Solid()
    {
        solids.Add(lastShape);
        return this;
    }

    /// <summary>An unseen box collider about its centre.</summary>
    public Model SolidBox(Xyz at, Xyz size, Xyz turn = default)
    {
        solids.Add(new Solid(SolidShape.Box, Matrix4x4.CreateScale(size.V) * Placement.Pose(at, turn) * placement.Matrix));
        return this;
    }

    /// <summary>An unseen round upright, which people slide past where a box would stop them: a trunk, a pole, a column.</summary>
    public Model SolidPost(Xyz foot, float radius, float height)
    {
        Outlined(SolidShape.Post, foot.V + Vector3.Up * (height - radius) / 2, new Vector3(radius * 2, height + radius, radius * 2));
        return Solid();
    }

    /// <summary>One box collider round everything drawn so far. Call it outside any <c>At</c>.</summary>
    public Model SolidBounds()
    {
        var bounds = Bounds;
        return SolidBox(bounds.Center, bounds.Size);
    }

    /// <summary>Draws shapes that collide by their own triangles: ground, roofs, slides. Only for things that stand still.</summary>
    public Model SolidMesh(Action<Model> draw, bool visible = true)
    {
        var shapes = new Model { placement = placement, sight = sight }.With(draw);
        foreach (var surface in shapes.surfaces)
        {
            foreach (var index in surface.Indices) solidTriangles.Add(surface.Corners[index].Position);
            if (visible && Keeps(surface.Sight)) SurfaceFor(surface.Material, surface.Sight).Append(surface, Placement.None);
        }

        AddFittings(shapes, Placement.None);
        if (visible) AddOccluders(shapes, Placement.None);
        return this;
    }

    /// <summary>An unseen flat convex face that collides.</summary>
    public Model SolidFace(params ReadOnlySpan<Xyz> points)
    {
        for (var i = 2; i < points.Length; i++)
        {
            var (second, third) = placement.Mirrors ? (i, i - 1) : (i - 1, i);
            solidTriangles.AddRange(placement.Point(points[0]), placement.Point(points[second]), placement.Point(points[third]));
        }

        return this;
    }

    /// <summary>A named child object with its pivot at <paramref name="at"/>: a lid, a wheel, a door.</summary>
    public Model Part(string name, Model model, Xyz at = default, Xyz turn = default)
    {
        parts.Add(new ModelPart(name, Placement.Pose(at, turn) * placement.Matrix, model));
        return this;
    }

    /// <summary>
    /// Where a room's light comes from at night: a lamp under the ceiling that reaches as far as the range, seen from within the
    /// room, a box between two corners.
    /// </summary>
    public Model Lamp(Xyz at, float range, Xyz roomMin, Xyz roomMax)
    {
        lamps.Add((placement.Matrix, at.V, range, new Bounds(Vector3.Min(roomMin.V, roomMax.V), Vector3.Max(roomMin.V, roomMax.V))));
        return this;
    }

    /// <summary>The shine of a lamp's bulb through its shade at night, as far round as the radius.</summary>
    public Model Glow(Xyz at, float radius)
    {
        glows.Add((placement.Matrix, at.V, radius));
        return this;
    }

    /// <summary>A named empty child object: where one sits, holds it, or where its smoke comes from.</summary>
    public Model Mark(string name, Xyz at, float yaw = 0) => Part(name, new Model(), at, (0, yaw, 0));

    void Outlined(SolidShape shape, Vector3 centre, Vector3 size) =>
        lastShape = new Solid(shape, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre) * placement.Matrix);

    void AddFittings(Model other, in Placement place)
    {
        foreach (var solid in other.solids) solids.Add(solid with { Matrix = solid.Matrix * place.Matrix });
        foreach (var part in other.parts) parts.Add(part with { Matrix = part.Matrix * place.Matrix });
        foreach (var lamp in other.lamps) lamps.Add(lamp with { Frame = lamp.Frame * place.Matrix });
        foreach (var glow in other.glows) glows.Add(glow with { Frame = glow.Frame * place.Matrix });
        for (var i = 0; i < other.solidTriangles.Count; i++)
        {
            solidTriangles.Add(place.Point(other.solidTriangles[place.Mirrors ? i / 3 * 3 + 2 - i % 3 : i]));
        }
    }
}
