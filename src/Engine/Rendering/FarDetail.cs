namespace Chimetown.Engine;

/// <summary>
/// Plainer copies of merged scenery, kept in the same mesh as the scenery itself, so that each tile of its patches is drawn as
/// plainly as its own distance allows: the far end of the square a view stands in is as cheap as the next square.
/// </summary>
public static class FarDetail
{
    /// <summary>
    /// Metres beyond which a tile draws the next plainer copy, and the grid that the copy is closed up to: about the width that a
    /// pixel covers there, so that a bevel, a sliver or a small part that would be a pixel or less costs nothing, and nothing moves
    /// by more than half a pixel.
    /// </summary>
    static readonly (float Beyond, float Grid)[] Levels = [(40, .06f), (100, .16f), (250, .4f)];

    /// <summary>The mark of a triangle drawn at every distance.</summary>
    public const byte Everywhere = (1 << 6) - 1;

    /// <summary>The copy to draw from this far: 0 for the scenery itself.</summary>
    public static int LevelAt(float distance)
    {
        var level = 0;
        while (level < Levels.Length && distance > Levels[level].Beyond) level++;
        return level;
    }

    /// <summary>
    /// Appends to a mesh the plainer copies of its triangles, each corner moved to the mean of the corners that share its cube of
    /// the copy's grid, without the triangles that this closes up. A corner alone in its cube stays where it is, and a triangle all
    /// of whose corners do is shared by the copies rather than repeated. The mesh's one section goes on holding the scenery itself,
    /// for what draws it whole; the copies follow it.
    /// </summary>
    /// <returns>
    /// For each triangle, a mark with a bit for each copy that draws it, the scenery itself being the lowest; and the triangle of
    /// the scenery that it was copied from.
    /// </returns>
    public static (byte[] Marks, int[] Sources) AddCopies(Mesh mesh)
    {
        var (positions, indices) = (mesh.Positions, mesh.Indices);
        var triangles = indices.Length / 3;
        List<Vector3> moved = [];
        List<int> movedFrom = [], copies = [];
        List<byte> marks = [.. Enumerable.Repeat((byte)1, triangles)];
        List<int> sources = [.. Enumerable.Range(0, triangles)];
        // The latest copy of each triangle, which the next copy may share.
        var latest = new int[triangles];
        Array.Fill(latest, -1);
        // The corner that stands for each original corner in the copy before, to share it when it has not moved since.
        var previous = new int[positions.Length];
        for (var i = 0; i < previous.Length; i++) previous[i] = i;

        for (var level = 1; level <= Levels.Length; level++)
        {
            var grid = Levels[level - 1].Grid;
            // A cube whose corners all lie at one point, as those of the faces round an edge do, leaves them where they are.
            var (cubeOf, sums) = (new int[positions.Length], new List<(Vector3 Sum, int Count, bool Moves, Vector3 First)>());
            Dictionary<(int, int, int), int> cubes = [];
            for (var i = 0; i < positions.Length; i++)
            {
                var at = positions[i] / grid;
                var key = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y), (int)MathF.Floor(at.Z));
                if (!cubes.TryGetValue(key, out var cube)) (cubes[key], cube) = (sums.Count, sums.Count);
                if (cube == sums.Count) sums.Add(default);
                cubeOf[i] = cube;
                var first = sums[cube].Count == 0 ? positions[i] : sums[cube].First;
                sums[cube] = (sums[cube].Sum + positions[i], sums[cube].Count + 1, sums[cube].Moves || positions[i] != first, first);
            }

            var here = new int[positions.Length];
            Array.Fill(here, -1);
            var bit = (byte)(1 << level);
            for (var t = 0; t < triangles; t++)
            {
                int a = indices[t * 3], b = indices[t * 3 + 1], c = indices[t * 3 + 2];
                if (cubeOf[a] == cubeOf[b] || cubeOf[b] == cubeOf[c] || cubeOf[a] == cubeOf[c]) continue;
                if (!sums[cubeOf[a]].Moves && !sums[cubeOf[b]].Moves && !sums[cubeOf[c]].Moves)
                {
                    marks[t] |= bit;
                    continue;
                }

                var (x, y, z) = (Corner(a), Corner(b), Corner(c));
                // A copy made for the copy before, whose corners have not moved since, is drawn by this one too.
                var earlier = (latest[t] - triangles) * 3;
                if (earlier >= 0 && copies[earlier] == x && copies[earlier + 1] == y && copies[earlier + 2] == z)
                {
                    marks[latest[t]] |= bit;
                    continue;
                }

                latest[t] = marks.Count;
                copies.AddRange(x, y, z);
                marks.Add(bit);
                sources.Add(t);
            }

            previous = here;

            int Corner(int corner)
            {
                if (here[corner] >= 0) return here[corner];
                var (sum, count, moves, _) = sums[cubeOf[corner]];
                if (!moves) return here[corner] = corner;
                var place = sum / count;
                var before = previous[corner];
                if (before >= 0 && PositionOf(before) == place) return here[corner] = before;
                moved.Add(place);
                movedFrom.Add(corner);
                return here[corner] = positions.Length + moved.Count - 1;
            }
        }

        Append(mesh, moved, movedFrom, copies);
        return ([.. marks], [.. sources]);

        Vector3 PositionOf(int corner) => corner < positions.Length ? positions[corner] : moved[corner - positions.Length];
    }

    static void Append(Mesh mesh, List<Vector3> moved, List<int> movedFrom, List<int> copies)
    {
        var count = mesh.Indices.Length;
        mesh.Sections = [new(0, count)];
        if (copies.Count == 0) return;
        mesh.Positions = [.. mesh.Positions, .. moved];
        mesh.Normals = mesh.Normals.Length == 0 ? [] : [.. mesh.Normals, .. movedFrom.Select(corner => mesh.Normals[corner])];
        mesh.Uvs = mesh.Uvs.Length == 0 ? [] : [.. mesh.Uvs, .. movedFrom.Select(corner => mesh.Uvs[corner])];
        mesh.Colors = mesh.Colors.Length == 0 ? [] : [.. mesh.Colors, .. movedFrom.Select(corner => mesh.Colors[corner])];
        mesh.Indices = [.. mesh.Indices, .. copies];
    }
}
