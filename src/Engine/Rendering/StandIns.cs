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

    /// <summary>How much of a pixel a cube spans where its stand-in begins.</summary>
    const float CubeInPixels = 2.5f;

    /// <summary>Where each stand-in begins, in metres; each is made from the mesh itself, not from the one before.</summary>
    static readonly float[] Distances = [6, 12, 24, 48];

    /// <summary>A stand-in that keeps more than this share of the triangles before it is not worth drawing instead.</summary>
    const float WorthKeeping = .85f;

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
        foreach (var distance in Distances)
        {
            if (Folded(mesh, distance * PixelPerMetre * CubeInPixels) is not { } plainer || plainer.TriangleCount > last.TriangleCount * WorthKeeping)
                continue;
            (last.Far, last.FarDistance) = (plainer, distance);
            last = plainer;
            if (plainer.TriangleCount < FewestTriangles) break;
        }
    }

    /// <summary>The mesh with the corners in each cube of the grid moved to their middle, and the triangles that fold away left out.</summary>
    public static Mesh? Folded(Mesh mesh, float cube)
    {
        var positions = mesh.Positions;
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

        var renumbered = new int[positions.Length];
        Array.Fill(renumbered, -1);
        List<int> kept = [], used = [];
        var sections = new MeshSection[mesh.SectionCount];
        for (var section = 0; section < mesh.SectionCount; section++)
        {
            var (first, count) = mesh.Section(section);
            var start = kept.Count;
            for (var i = first; i + 2 < first + count; i += 3)
            {
                int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
                if (cubeOf[a] == cubeOf[b] || cubeOf[b] == cubeOf[c] || cubeOf[a] == cubeOf[c]) continue;
                kept.Add(Renumber(a));
                kept.Add(Renumber(b));
                kept.Add(Renumber(c));
            }

            sections[section] = new(start, kept.Count - start);
        }

        if (kept.Count == 0) return null;
        return new()
        {
            Name = mesh.Name + " far",
            Positions = [.. used.Select(vertex => sums[cubeOf[vertex]] / counts[cubeOf[vertex]])],
            Normals = mesh.Normals.Length > 0 ? [.. used.Select(vertex => mesh.Normals[vertex])] : [],
            Uvs = mesh.Uvs.Length > 0 ? [.. used.Select(vertex => mesh.Uvs[vertex])] : [],
            Colors = mesh.Colors.Length > 0 ? [.. used.Select(vertex => mesh.Colors[vertex])] : [],
            Indices = [.. kept],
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
}
