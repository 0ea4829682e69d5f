namespace Chimetown.Content.Modelling;

// Round sections swept along a line.
public sealed partial class Model
{
    const int StepsPerBend = 3;

    /// <summary>A straight round bar between two points.</summary>
    public Model Rod(Paint paint, Xyz from, Xyz to, float radius, float? endRadius = null, int sides = 0)
    {
        var outer = Enter(Placement.Aim(from, to.V - from.V));
        sides = sides > 0 ? sides : TubeSides(radius);
        return Cylinder(paint, default, radius, Vector3.Distance(from, to), endRadius, (90, 0, 0), sides).Leave(outer);
    }

    /// <summary>A tube curving smoothly through the points: a spout, a handle, a hose.</summary>
    public Model Tube(Paint paint, float radius, params Xyz[] points) => Sweep(paint, Curve(points), _ => radius);

    /// <summary>A smooth tube that tapers from one radius to another: a horn, a tail, a branch.</summary>
    public Model Horn(Paint paint, float radius, float endRadius, params Xyz[] points) =>
        Sweep(paint, Curve(points), along => float.Lerp(radius, endRadius, along));

    /// <summary>A tube running straight between the points with tight bends: a frame, a handrail, plumbing.</summary>
    public Model Pipe(Paint paint, float radius, params Xyz[] points)
    {
        List<Vector3> path = [points[0]];
        for (var i = 1; i < points.Length - 1; i++)
        {
            var (back, on) = (points[i - 1].V - points[i].V, points[i + 1].V - points[i].V);
            var reach = MathF.Min(radius * 3, MathF.Min(back.Length(), on.Length()) * .45f);
            (back, on) = (back.Normalized * reach, on.Normalized * reach);
            path.AddRange(points[i].V + back, points[i].V + (back + on) / 4, points[i].V + on);
        }

        return Sweep(paint, [.. path, points[^1]], _ => radius);
    }

    /// <summary>Part of an upright ring about <paramref name="at"/>, by degrees from +x over the top; left alone, an arch.</summary>
    public Model Arc(Paint paint, float radius, Xyz at, float? thickness = null, float from = 0, float to = 180, Xyz turn = default)
    {
        var steps = Math.Max(3, (int)(MathF.Abs(to - from) / 360 * SidesFor(radius) * 1.25f));
        var outer = Enter(Placement.Pose(at, turn));
        Vector3[] path = [.. Outline.Arc(default, radius, from, to, steps).Select(p => new Vector3(p.V, 0))];
        return Sweep(paint, path, _ => (thickness ?? radius * .16f) / 2).Leave(outer);
    }

    /// <summary>A level ring: a rim, a doughnut; turned (0, 0, 90), a tyre.</summary>
    public Model Ring(Paint paint, float radius, Xyz at, float thickness, Xyz turn = default, int sides = 0) =>
        Lathe(paint, at, Outline.Arc((radius, 0), thickness / 2, -180, 180, 8), turn, sides);

    /// <summary>Sweeps a circle along a path; the radius is asked for from 0 at the start to 1 at the end.</summary>
    public Model Sweep(Paint paint, Vector3[] path, Func<float, float> radiusAt, int sides = 0)
    {
        sides = sides > 0 ? sides : TubeSides(MathF.Max(radiusAt(0), radiusAt(.5f)));
        var rings = new Xyz[path.Length][];
        var across = Vector3.TransformNormal(Vector3.UnitX, Placement.Aim(default, path[1] - path[0]));
        for (var i = 0; i < path.Length; i++)
        {
            var along = ((path[Math.Min(i + 1, path.Length - 1)] - path[i]).Normalized + (path[i] - path[Math.Max(i - 1,
                0)]).Normalized).Normalized;
            across = (across - along * Vector3.Dot(across, along)).Normalized;
            var (other, radius) = (Vector3.Cross(across, along), radiusAt(i / (path.Length - 1f)));
            rings[i] = new Xyz[sides];
            for (var side = 0; side < sides; side++)
            {
                rings[i][side] = path[i] + (across * Spoke(side, sides).X + other * Spoke(side, sides).Z) * radius;
            }
        }

        var (min, max) = (path.Aggregate(Vector3.Min), path.Aggregate(Vector3.Max));
        Outlined(SolidShape.Box, (min + max) / 2, max - min + new Vector3(radiusAt(.5f) * 2));
        return Skin(paint, rings.Length, sides, closed: true, (row, side) => rings[row][side])
            .Face(paint, rings[0])
            .Face(paint, [.. rings[^1].Reverse()]);
    }

    /// <summary>A smooth path through the points.</summary>
    public static Vector3[] Curve(ReadOnlySpan<Xyz> points, int steps = StepsPerBend)
    {
        steps = points.Length == 2 ? 1 : steps;
        var path = new Vector3[(points.Length - 1) * steps + 1];
        for (var i = 0; i < path.Length; i++)
        {
            var span = Math.Min(i / steps, points.Length - 2);
            var t = (float)i / steps - span;
            Vector3 b = points[span], c = points[span + 1];
            var a = span > 0 ? points[span - 1].V : 2 * b - c;
            var d = span + 2 < points.Length ? points[span + 2].V : 2 * c - b;
            path[i] = b + .5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }

        return path;
    }

    static int TubeSides(float radius) => radius switch { < .008f => 4, < .035f => 6, < .2f => 8, _ => 12 };
}
