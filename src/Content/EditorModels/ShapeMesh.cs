namespace Chimetown.Content.EditorModels;

/// <summary>A mesh built face by face, each face turned so that its front looks the way its outward normal says.</summary>
sealed class ShapeMesh
{
    readonly List<Vector3> positions = [], normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> indices = [];

    public int Corner(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>A triangle, wound so that its front faces <paramref name="outward"/>.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(facing, outward) < 0) (b, c) = (c, b);
        indices.AddRange([a, b, c]);
    }

    /// <summary>A flat face with its own corners: the picture whole across it, u along <paramref name="right"/>, v along <paramref name="up"/>.</summary>
    public void Quad(Vector3 centre, Vector3 right, Vector3 up, Vector3 normal)
    {
        var a = Corner(centre - right - up, normal, new(0, 0));
        var b = Corner(centre - right + up, normal, new(0, 1));
        var c = Corner(centre + right + up, normal, new(1, 1));
        var d = Corner(centre + right - up, normal, new(1, 0));
        Triangle(a, b, c, normal);
        Triangle(a, c, d, normal);
    }

    /// <summary>
    /// A smooth sheet over a grid of (u, v) in 0..1, each point with its position and normal; the picture spans the sheet once.
    /// </summary>
    public void Sheet(int across, int along, Func<float, float, (Vector3 position, Vector3 normal)> point)
    {
        var first = positions.Count;
        for (var j = 0; j <= along; j++)
        {
            for (var i = 0; i <= across; i++)
            {
                var (u, v) = ((float)i / across, (float)j / along);
                var (position, normal) = point(u, v);
                Corner(position, normal, new(u, v));
            }
        }

        for (var j = 0; j < along; j++)
        {
            for (var i = 0; i < across; i++)
            {
                var a = first + j * (across + 1) + i;
                var (b, c, d) = (a + across + 1, a + across + 2, a + 1);
                var outward = normals[a] + normals[b] + normals[c] + normals[d];
                // A cell that shrinks to a point at a pole keeps its one real triangle.
                if (Vector3.DistanceSquared(positions[a], positions[d]) > 1e-10f) Triangle(a, d, c, outward);
                if (Vector3.DistanceSquared(positions[b], positions[c]) > 1e-10f) Triangle(a, c, b, outward);
            }
        }
    }

    /// <summary>A flat disc facing <paramref name="normal"/>, the picture laid across it as a square round the circle.</summary>
    public void Disc(Vector3 centre, float radius, Vector3 normal, Vector3 right, int segments = 40)
    {
        var up = Vector3.Cross(right, normal);
        var middle = Corner(centre, normal, new(.5f, .5f));
        var first = positions.Count;
        for (var k = 0; k <= segments; k++)
        {
            var angle = MathF.Tau * k / segments;
            var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
            Corner(centre + (right * cos + up * sin) * radius, normal, new(.5f + cos / 2, .5f + sin / 2));
        }

        for (var k = 0; k < segments; k++) Triangle(middle, first + k, first + k + 1, normal);
    }

    /// <summary>A flat triangle with the picture's bottom along its base and its top centre at the apex.</summary>
    public void Flat(Vector3 a, Vector3 b, Vector3 apex, Vector3 normal)
    {
        // The base runs left to right as the face is seen from outside, whichever way round its corners were given.
        if (Mirrored(b - a, apex - a, normal)) (a, b) = (b, a);
        var (i, j, k) = (Corner(a, normal, new(0, 0)), Corner(b, normal, new(1, 0)), Corner(apex, normal, new(.5f, 1)));
        Triangle(i, j, k, normal);
    }

    /// <summary>
    /// Whether a picture laid with u along <paramref name="right"/> and v along <paramref name="up"/> reads mirrored from the side
    /// <paramref name="outward"/> points to. In this left-handed space it reads right when right × up points inward.
    /// </summary>
    public static bool Mirrored(Vector3 right, Vector3 up, Vector3 outward) => Vector3.Dot(Vector3.Cross(right, up), outward) > 0;

    public Mesh Build(string name) => new()
    {
        Name = name, Positions = [.. positions], Normals = [.. normals], Uvs = [.. uvs], Indices = [.. indices],
        Colors = Enumerable.Repeat(new PackedColor(255, 255, 255), positions.Count).ToArray(),
    };
}
