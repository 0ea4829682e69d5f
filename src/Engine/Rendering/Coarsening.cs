namespace Chimetown.Engine;

/// <summary>Plainer stand-ins for scenery seen from afar, made from the mesh itself.</summary>
public static class Coarsening
{
    /// <summary>
    /// The mesh with every corner moved to the mean of the corners that share its cube of a grid <paramref name="cell"/> metres
    /// across, and without the triangles that this closes up: the bevels, slivers and small parts that a far eye would see as a
    /// pixel or less. A corner alone in its cube stays where it was, so large faces keep their edges. Sections stay in their order,
    /// and each corner keeps its normal, colour and place on the texture. The grid lies in the mesh's own space, so meshes placed
    /// in the world alike close up alike. A cell of 0 keeps every triangle with three corners, in a copy of its own.
    /// </summary>
    public static Mesh Coarsened(this Mesh mesh, float cell)
    {
        var positions = mesh.Positions;
        var (cellOf, sums) = (new int[positions.Length], new List<(Vector3 Sum, int Count)>());
        Dictionary<(int, int, int), int> cells = [];
        for (var i = 0; i < positions.Length; i++)
        {
            var at = positions[i] / cell;
            var key = cell > 0 ? ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y), (int)MathF.Floor(at.Z)) : (i, 0, 0);
            if (!cells.TryGetValue(key, out var slot))
            {
                cells[key] = slot = sums.Count;
                sums.Add(default);
            }

            cellOf[i] = slot;
            sums[slot] = (sums[slot].Sum + positions[i], sums[slot].Count + 1);
        }

        var sections = mesh.Sections.Length > 0 ? mesh.Sections : [new MeshSection(0, mesh.Indices.Length)];
        var (kept, newSections) = (new List<int>(mesh.Indices.Length / 2), new MeshSection[sections.Length]);
        for (var s = 0; s < sections.Length; s++)
        {
            var (first, end) = (kept.Count, sections[s].FirstIndex + sections[s].IndexCount);
            for (var i = sections[s].FirstIndex; i + 2 < end; i += 3)
            {
                int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
                if (cellOf[a] == cellOf[b] || cellOf[b] == cellOf[c] || cellOf[a] == cellOf[c]) continue;
                kept.AddRange(a, b, c);
            }

            newSections[s] = new(first, kept.Count - first);
        }

        var newIndex = new int[positions.Length];
        Array.Fill(newIndex, -1);
        var used = 0;
        foreach (ref var corner in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(kept))
        {
            if (newIndex[corner] < 0) newIndex[corner] = used++;
            corner = newIndex[corner];
        }

        var oldOf = new int[used];
        for (var i = 0; i < positions.Length; i++)
        {
            if (newIndex[i] >= 0) oldOf[newIndex[i]] = i;
        }

        return new Mesh
        {
            Name = mesh.Name,
            Positions = [.. oldOf.Select(i => sums[cellOf[i]].Sum / sums[cellOf[i]].Count)],
            Normals = mesh.Normals.Length == 0 ? [] : [.. oldOf.Select(i => mesh.Normals[i])],
            Uvs = mesh.Uvs.Length == 0 ? [] : [.. oldOf.Select(i => mesh.Uvs[i])],
            Colors = mesh.Colors.Length == 0 ? [] : [.. oldOf.Select(i => mesh.Colors[i])],
            Indices = [.. kept],
            Sections = mesh.Sections.Length > 0 ? newSections : [],
        };
    }
}
