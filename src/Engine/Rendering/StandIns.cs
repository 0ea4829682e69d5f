using System.Runtime.CompilerServices;

namespace Chimetown.Engine;

/// <summary>
/// Plainer stand-ins for a detailed mesh, made from it alone: its corners are gathered into cubes of a grid and each cube's
/// corners meet at their middle, so that what is smaller than a cube (a bevel, a bolt, the rings of a small ball) folds away.
/// A cube is a little under a pixel across at the distance from which its stand-in is drawn, so what folds away could hardly be
/// seen, and neighbouring faces keep meeting, with no gaps between them. Colours, normals and texture places stay those of the
/// corners, so the paint is the same.
/// </summary>
public static class StandIns
{
    /// <summary>Metres across a pixel of 720 rows, for each metre of distance, at the ordinary field of view of 60 degrees.</summary>
    const float PixelPerMetre = .0016f;

    /// <summary>
    /// How many pixels a cube spans where its stand-in begins. At three, the park with 340 props sent 67,000 triangles; at four and
    /// a half, 60,000, with its picture the same but for a pixel here and there along the edges.
    /// </summary>
    const float CubeInPixels = 4.5f;

    /// <summary>Where each stand-in begins, in metres; each is made from the mesh itself, not from the one before.</summary>
    static readonly float[] Distances = [6, 12, 24, 48];

    /// <summary>A stand-in that keeps more than this share of the triangles before it is not worth drawing instead.</summary>
    const float WorthKeeping = .85f;

    /// <summary>The largest cube, as a share of the mesh's longest side.</summary>
    const float LargestCubeShare = .25f;

    /// <summary>Fewer triangles than this are left as they are.</summary>
    const int FewestTriangles = 40;

    /// <summary>Meshes already given their stand-ins, or found to need none: a layout places the same model many times over.</summary>
    static readonly ConditionalWeakTable<Mesh, object> tried = [];

    /// <summary>Gives a mesh its chain of stand-ins, unless it has one, bends with bones or shapes, or is too plain to need it.</summary>
    public static void Give(Mesh mesh)
    {
        if (mesh.Far is not null || mesh.Weights.Length > 0 || mesh.Shapes.Count > 0 || mesh.TriangleCount < FewestTriangles) return;
        if (!tried.TryAdd(mesh, tried)) return;
        var last = mesh;
        var size = mesh.Bounds.Size;
        foreach (var distance in Distances)
        {
            // A cube a large share of the whole would leave a lump in place of its shape.
            var cube = distance * PixelPerMetre * CubeInPixels;
            if (cube > MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * LargestCubeShare) break;
            if (Folded(mesh, cube) is not { } plainer || plainer.TriangleCount > last.TriangleCount * WorthKeeping) continue;
            (last.Far, last.FarDistance) = (plainer, distance);
            last = plainer;
            if (plainer.TriangleCount < FewestTriangles) break;
        }
    }

    /// <summary>
    /// The mesh with the corners in each cube of the grid moved to their middle, and the triangles that fold away left out. A piece
    /// (triangles joined by their corners, as each shape of a model is) that is long, yet would lose most of its surface, is a thin
    /// rod or a ribbon that would vanish: it keeps its own shape, for it is seen along its length however thin it is.
    /// </summary>
    public static Mesh? Folded(Mesh mesh, float cube)
    {
        var (positions, indices) = (mesh.Positions, mesh.Indices);
        var cubeOf = new int[positions.Length];
        Dictionary<(int, int, int), int> cubes = [];
        List<Vector3> sums = [];
        List<int> counts = [];
        for (var i = 0; i < positions.Length; i++)
        {
            var place = positions[i] / cube;
            var key = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y), (int)MathF.Floor(place.Z));
            if (!cubes.TryGetValue(key, out var at))
            {
                cubes[key] = at = sums.Count;
                sums.Add(default);
                counts.Add(0);
            }

            cubeOf[i] = at;
            sums[at] += positions[i];
            counts[at]++;
        }

        var kept = KeptWhole(mesh, cube, cubeOf, [.. sums.Select((sum, at) => sum / counts[at])]);
        bool Folds(int a, int b, int c) =>
            !kept[a] && (cubeOf[a] == cubeOf[b] || cubeOf[b] == cubeOf[c] || cubeOf[a] == cubeOf[c]);

        var renumbered = new int[positions.Length];
        Array.Fill(renumbered, -1);
        List<int> left = [], used = [];
        var sections = new MeshSection[mesh.SectionCount];
        for (var section = 0; section < mesh.SectionCount; section++)
        {
            var (first, count) = mesh.Section(section);
            var start = left.Count;
            for (var i = first; i + 2 < first + count; i += 3)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2];
                if (Folds(a, b, c)) continue;
                left.Add(Renumber(a));
                left.Add(Renumber(b));
                left.Add(Renumber(c));
            }

            sections[section] = new(start, left.Count - start);
        }

        if (left.Count == 0) return null;
        return new()
        {
            Name = mesh.Name + " far",
            Positions = [.. used.Select(vertex => kept[vertex] ? positions[vertex] : sums[cubeOf[vertex]] / counts[cubeOf[vertex]])],
            Normals = mesh.Normals.Length > 0 ? [.. used.Select(vertex => mesh.Normals[vertex])] : [],
            Uvs = mesh.Uvs.Length > 0 ? [.. used.Select(vertex => mesh.Uvs[vertex])] : [],
            Colors = mesh.Colors.Length > 0 ? [.. used.Select(vertex => mesh.Colors[vertex])] : [],
            Indices = [.. left],
            Sections = mesh.Sections.Length == 0 ? [] : sections,
        };

        int Renumber(int vertex)
        {
            if (renumbered[vertex] < 0)
            {
                renumbered[vertex] = used.Count;
                used.Add(vertex);
            }

            return renumbered[vertex];
        }
    }

    /// <summary>A piece longer than this many cubes that would keep less than this share of its surface is left whole.</summary>
    const float LongPiece = 2.5f, MostLost = .5f;

    /// <summary>For each corner, whether its piece keeps its own shape: see <see cref="Folded"/>.</summary>
    static bool[] KeptWhole(Mesh mesh, float cube, int[] cubeOf, Vector3[] middles)
    {
        var (positions, indices) = (mesh.Positions, mesh.Indices);
        var piece = new int[positions.Length];
        for (var i = 0; i < piece.Length; i++) piece[i] = i;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            Join(indices[i], indices[i + 1]);
            Join(indices[i], indices[i + 2]);
        }

        Dictionary<int, (float Before, float After, Bounds Box)> pieces = [];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var root = Root(a);
            var (before, after, box) = pieces.GetValueOrDefault(root, (0, 0, Bounds.Empty));
            before += Area(positions[a], positions[b], positions[c]);
            if (cubeOf[a] != cubeOf[b] && cubeOf[b] != cubeOf[c] && cubeOf[a] != cubeOf[c])
                after += Area(middles[cubeOf[a]], middles[cubeOf[b]], middles[cubeOf[c]]);
            pieces[root] = (before, after, box.Including(positions[a]).Including(positions[b]).Including(positions[c]));
        }

        var kept = new bool[positions.Length];
        for (var i = 0; i < kept.Length; i++)
        {
            if (!pieces.TryGetValue(Root(i), out var whole)) continue;
            var length = MathF.Max(whole.Box.Size.X, MathF.Max(whole.Box.Size.Y, whole.Box.Size.Z));
            kept[i] = length > LongPiece * cube && whole.After < whole.Before * (1 - MostLost);
        }

        return kept;

        int Root(int vertex)
        {
            while (piece[vertex] != vertex) vertex = piece[vertex] = piece[piece[vertex]];
            return vertex;
        }

        void Join(int a, int b) => piece[Root(a)] = Root(b);

        static float Area(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Length() / 2;
    }
}
