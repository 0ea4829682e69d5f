using Chimetown.Content.Modelling;
using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

/// <summary>
/// What the recipe of a hat, mask or other worn thing works with. Head things are in head space (see the people's README); wings and tails
/// start at the origin and reach toward -z.
/// </summary>
public sealed partial class Milliner(Sculpt sculpt)
{
    /// <summary>The upright axis of the head lies this far behind the socket.</summary>
    const double Axis = -.007;

    /// <summary>A surface turned round the head's axis from rings of radius and height.</summary>
    public Milliner Turn(Cloth cloth, params (double Radius, double Y)[] profile) => Turn(cloth, 0, 0, profile);

    /// <summary>A turned surface whose rings rise and fall in <paramref name="waves"/> scallops, most at its widest.</summary>
    public Milliner Turn(Cloth cloth, int waves, double depth, params (double Radius, double Y)[] profile)
    {
        var widest = profile.Max(ring => ring.Radius);
        sculpt.Loft(cloth.Slot, profile.Length, sculpt.Far ? 7 : Math.Max(16, waves * 4), (ring, angle) =>
        {
            var (radius, y) = profile[ring];
            var round = Curve.Ring(angle) * (float)radius;
            var wave = depth * Math.Pow(radius / widest, 4) * Maths.CosDegrees(angle * waves);
            return new(new Xyz(round.X, (float)(y + wave), round.Y + (float)Axis), default, cloth.Tint);
        });
        return this;
    }

    public Milliner Ball(Cloth cloth, Xyz at, double radius) => Ball(cloth, at, (radius, radius, radius));

    public Milliner Ball(Cloth cloth, Xyz at, Xyz radii, Xyz turn = default)
    {
        var size = Math.Max(radii.X, Math.Max(radii.Y, radii.Z));
        if (!sculpt.Far || size > .02f) sculpt.Ball(cloth, at, radii, turn: turn, sides: size > .07f ? 14 : size > .018f ? 10 : 6);
        return this;
    }

    /// <summary>A smooth tube through points, narrowing from <paramref name="root"/> to <paramref name="tip"/>.</summary>
    public Milliner Tube(Cloth cloth, double root, double tip, params Xyz[] points) => Shaped(cloth, [(float)root, (float)tip], 1, points);

    /// <summary>A pointed blade that swells in the middle: a leaf, petal, feather or ear. It is thin from front to back.</summary>
    public Milliner Leaf(Cloth cloth, double width, params Xyz[] points) =>
        Shaped(cloth, [(float)width * .3f, (float)width * .9f, (float)width, (float)width * .7f, 0], .3f, points);

    /// <summary>A smooth tube through points, with a radius of its own at even steps along it.</summary>
    public Milliner Shaped(Cloth cloth, float[] radii, float flatten, params Xyz[] points)
    {
        var rings = Math.Max(radii.Length, sculpt.Far ? points.Length : points.Length * 3 - 2);
        Vector3[] path = [.. Enumerable.Range(0, rings).Select(ring => Spline(points, ring / (rings - 1f)))];
        sculpt.Tube(cloth, path, radii, default(Weights), radii.Max() > .03f ? 10 : 6, flatten);
        return this;
    }

    /// <summary>A closed loop that faces forward until it is turned.</summary>
    public Milliner Hoop(Cloth cloth, Xyz centre, Xy radii, double thickness, Xyz turn = default, float squareness = 2) =>
        At(centre, turn, 1, _ =>
        {
            var rings = sculpt.Far ? 8 : 17;
            sculpt.Loft(cloth.Slot, rings, sculpt.Far ? 3 : 5, (ring, angle) =>
            {
                var (along, round) = (Curve.Ring(360f * ring / (rings - 1), squareness), Curve.Ring(angle) * (float)thickness);
                return new(new(along * radii.V + Vector2.Normalize(along) * round.X, round.Y), default, cloth.Tint);
            });
        });

    /// <summary>A level loop round the head.</summary>
    public Milliner Circlet(Cloth cloth, double radius, double y, double thickness) =>
        Hoop(cloth, (0, y, Axis), (radius, radius), thickness, (90, 0, 0));

    /// <summary>A flat shape with a softened edge, facing forward. Every point of its outline must be in sight of its middle.</summary>
    public Milliner Plate(Cloth cloth, double z, double thickness, params Xy[] outline)
    {
        var middle = outline.Aggregate(Vector2.Zero, (sum, point) => sum + point.V) / outline.Length;
        (float Reach, float Depth)[] rings = [(0, 1), (.9f, 1), (1, 0), (.9f, -1), (0, -1)];
        sculpt.Loft(cloth.Slot, rings.Length, outline.Length, (ring, angle) =>
        {
            var point = Vector2.Lerp(middle, outline[(int)MathF.Round(angle * outline.Length / 360)], rings[ring].Reach);
            return new(new(point, (float)(z + rings[ring].Depth * thickness / 2)), default, cloth.Tint);
        });
        return this;
    }

    public Milliner Star(Cloth cloth, Xyz at, double radius, int points = 5, double waist = .48) => Plate(cloth, at.Z, radius * .3,
        [.. Enumerable.Range(0, points * 2)
            .Select(i => (Xy)(new Vector2(at.X, at.Y) + Curve.Ring(180f * i / points) * (float)(radius * (i % 2 == 0 ? 1 : waist))))]);

    public Milliner Bow(Cloth cloth, Xyz knot, double size, float bearing = 0, float ends = 1)
    {
        var facing = Curve.Ring(bearing);
        sculpt.Bow(cloth, knot, new(facing.X, 0, facing.Y), (float)size, default, ends);
        return this;
    }

    /// <summary>A blossom that faces along <paramref name="bearing"/>, tipped a little toward the sky.</summary>
    public Milliner Flower(Cloth petal, Cloth heart, Xyz at, double radius, double bearing = 0, int petals = 5) =>
        At(at, (-25, bearing, 0), radius, m =>
        {
            Star(petal, default, 1, petals, .6).Turned(180.0 / petals, () => Star(petal.Shaded(.88f), (0, 0, -.1), .9, petals, .6));
            if (!sculpt.Far) sculpt.Ball(heart, new(0, 0, .15f), new(.3f, .3f, .2f), sides: 6);
        });

    /// <summary>Whatever <paramref name="shape"/> adds on the right, and its mirror image.</summary>
    public Milliner Both(Action<Milliner> shape)
    {
        sculpt.BothSides(() => shape(this));
        return this;
    }

    /// <summary>Repeats a shape, made at the front, all round the head's axis or over <paramref name="sweep"/> degrees of it.</summary>
    public Milliner Around(int count, Action<int> shape, double sweep = 360)
    {
        for (var i = 0; i < count; i++)
        {
            var bearing = sweep >= 360 ? 360.0 * i / count : sweep * (i / (count - 1.0) - .5);
            At((0, 0, Axis), (0, bearing, 0), 1, _ => shape(i));
        }

        return this;
    }

    /// <summary>Adds a shape scaled, then turned, then moved.</summary>
    public Milliner At(Xyz place, Xyz turn, double scale, Action<Milliner> shape)
    {
        var (first, rotation) = (sculpt.Points.Count, Quaternion.Euler(turn.V));
        shape(this);
        sculpt.Rework(first, point => point with { Position = place + rotation * (point.Position * (float)scale), Normal = rotation * point.Normal });
        return this;
    }

    /// <summary>Tips a hat about the middle of the head: backward for a negative pitch, and to one side for a roll.</summary>
    public Milliner Tipped(double pitch, double roll, Action<Milliner> shape) =>
        At((0, .118, 0), (pitch, 0, roll), 1, _ => At((0, -.118, 0), default, 1, shape));

    /// <summary>Wraps flat things, made at z = 0, round the front of the face, <paramref name="z"/> from the socket.</summary>
    public Milliner OnFace(double z, Action<Milliner> shape)
    {
        const float Curvature = 2.6f;
        var first = sculpt.Points.Count;
        shape(this);
        sculpt.Rework(first, point => point with
        {
            Position = point.Position + Vector3.UnitZ * ((float)z - Curvature * point.Position.X * point.Position.X),
        });
        return this;
    }

    void Turned(double roll, Action shape) => At(default, (0, 0, roll), 1, _ => shape());

    static Vector3 Spline(Xyz[] points, float t)
    {
        var at = t * (points.Length - 1);
        var i = Math.Min((int)at, points.Length - 2);
        Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
        return Curve.Bezier(Point(i), Point(i) + (Point(i + 1) - Point(i - 1)) / 6, Point(i + 1) - (Point(i + 2) - Point(i)) / 6, Point(i + 1),
            at - i);
    }
}
