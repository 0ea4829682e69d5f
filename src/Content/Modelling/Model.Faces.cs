namespace Chimetown.Content.Modelling;

// Flat faces and smooth skins, from which every other shape is made.
public sealed partial class Model
{
    /// <summary>A flat convex face, seen from the side on which its points run clockwise.</summary>
    public Model Face(Paint paint, params ReadOnlySpan<Xyz> points) => Face(paint, default, points);

    /// <summary>A flat convex face with a colour for each point: baked shade and gradients.</summary>
    public Model Face(Paint paint, ReadOnlySpan<Color> colours, ReadOnlySpan<Xyz> points)
    {
        if (!Keeps(sight)) return this;
        var normal = Vector3.Zero;
        for (var i = 2; i < points.Length; i++)
        {
            normal += Vector3.Cross(points[i - 1].V - points[0].V, points[i].V - points[0].V);
        }

        if (normal.LengthSquared() < 1e-20f)
        {
            return this;
        }

        var surface = SurfaceFor(paint);
        var first = surface.Corners.Count;
        normal = Vector3.Normalize(normal);
        for (var i = 0; i < points.Length; i++)
        {
            Put(surface, colours.IsEmpty ? paint : paint with { Colour = colours[i] }, points[i], normal);
            if (i >= 2)
            {
                surface.Triangle(first, first + i - 1, first + i, placement.Mirrors);
            }
        }

        return this;
    }

    /// <summary>A flat convex face seen from both sides: a flag, a leaf, a sheet of paper.</summary>
    public Model Sheet(Paint paint, params ReadOnlySpan<Xyz> points)
    {
        Span<Xyz> back = [.. points];
        back.Reverse();
        return Face(paint, points).Face(paint, back);
    }

    /// <summary>An upright rectangle facing +z: the cheapest way to put a pane, label or stripe on a wall.</summary>
    public Model Panel(Paint paint, Xyz at, Xy size)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        return Face(paint, (at.X + x, at.Y - y, at.Z), (at.X + x, at.Y + y, at.Z), (at.X - x, at.Y + y, at.Z), (at.X - x, at.Y - y, at.Z));
    }

    /// <summary>A level rectangle facing up, its size in x and z: a rug, a road marking.</summary>
    public Model Patch(Paint paint, Xyz at, Xy size)
    {
        var (x, z) = (size.X / 2, size.Y / 2);
        return Face(paint, (at.X - x, at.Y, at.Z - z), (at.X - x, at.Y, at.Z + z), (at.X + x, at.Y, at.Z + z), (at.X + x, at.Y, at.Z - z));
    }

    /// <summary>A smooth curved sheet through <paramref name="point"/>(u, v), both 0 to 1; with u along x and v along z it faces up.</summary>
    public Model Drape(Paint paint, int across, int along, Func<float, float, Xyz> point, bool bothSides = true)
    {
        Skin(paint, along + 1, across + 1, closed: false, (row, column) => point((float)column / across, (float)row / along));
        if (bothSides)
        {
            Skin(paint, along + 1, across + 1, closed: false, (row, column) => point(1 - (float)column / across, (float)row / along));
        }

        return this;
    }

    /// <summary>Joins rings of points into a smooth skin; rising rings run from +x toward +z. Colours may vary by point.</summary>
    public Model Skin(Paint paint, int rows, int columns, bool closed, Func<int, int, Vector3> point, Func<Vector3, Color>? colourAt = null)
    {
        if (!Keeps(sight)) return this;
        var (points, normals) = (new Vector3[rows * columns], new Vector3[rows * columns]);
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = point(i / columns, i % columns);
        }

        var surface = SurfaceFor(paint);
        var first = surface.Corners.Count;
        for (var row = 0; row < rows - 1; row++)
        {
            for (var column = 0; column < (closed ? columns : columns - 1); column++)
            {
                var (a, d) = (row * columns + column, row * columns + (column + 1) % columns);
                var (b, c) = (a + columns, d + columns);
                var normal = Vector3.Cross(points[c] - points[a], points[d] - points[b]);
                normal = normal == default ? normal : normal / normal.Length();
                (normals[a], normals[b], normals[c], normals[d]) =
                (normals[a] + normal, normals[b] + normal, normals[c] + normal, normals[d] + normal);
                Join(a, b, c);
                Join(a, c, d);
            }
        }

        for (var i = 0; i < points.Length; i++)
        {
            var normal = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
            Put(surface, colourAt is null ? paint : paint with { Colour = colourAt(points[i]) }, points[i], normal);
        }

        return this;

        // Rings that close to a point would otherwise leave slivers with no area.
        void Join(int a, int b, int c)
        {
            if (points[a] != points[b] && points[b] != points[c] && points[a] != points[c])
            {
                surface.Triangle(first + a, first + b, first + c, placement.Mirrors);
            }
        }
    }

    /// <summary>Triangles that share numbered points, each with its own normal and colour: terrain and water.</summary>
    public Model Triangles(Paint paint, ReadOnlySpan<int> corners, Func<int, Vector3> point, Func<int, (Vector3 Normal, Color Colour)> shading)
    {
        if (!Keeps(sight)) return this;
        var surface = SurfaceFor(paint);
        Dictionary<int, int> placed = [];
        for (var i = 0; i < corners.Length; i += 3)
        {
            surface.Triangle(Place(corners[i]), Place(corners[i + 1]), Place(corners[i + 2]), placement.Mirrors);
        }

        return this;

        int Place(int number)
        {
            if (placed.TryGetValue(number, out var index)) return index;
            var (normal, colour) = shading(number);
            Put(surface, paint with { Colour = colour }, point(number), normal);
            return placed[number] = surface.Corners.Count - 1;
        }
    }

    /// <summary>Skins a shape through rings of equally many points and closes both ends; either winding will do.</summary>
    public Model Loft(Paint paint, params Xyz[][] rings)
    {
        var count = rings[0].Length;
        var middle = rings[rings.Length / 2];
        var area = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            area += Vector3.Cross(middle[i], middle[(i + 1) % count]);
        }

        if (Vector3.Dot(area, Centre(rings[^1]) - Centre(rings[0])) > 0)
        {
            rings = [.. rings.Select(ring => ring.Reverse().ToArray())];
        }

        return Skin(paint, rings.Length, count, closed: true, (row, column) => rings[row][column])
            .Face(paint, rings[0])
            .Face(paint, [.. rings[^1].Reverse()]);

        static Vector3 Centre(Xyz[] ring) => ring.Aggregate(Vector3.Zero, (sum, point) => sum + point.V) / ring.Length;
    }

    /// <summary>A body lofted along z through rounded sections: a car, boat, fish or loaf. Roundness runs from 0, boxy, to 1, oval.</summary>
    public Model Hull(Paint paint, float roundness, params (double Z, double Width, double Bottom, double Top)[] sections) =>
        Loft(paint, [.. sections.Select(section => Outline.Squircle(roundness)
            .Select(p => (Xyz)(p.X * section.Width, section.Bottom + (p.Y + .5) * (section.Top - section.Bottom), section.Z)).ToArray())]);
}
