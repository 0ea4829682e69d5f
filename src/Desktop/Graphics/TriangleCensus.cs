using System.Globalization;
using System.Text;

namespace Chimetown.Desktop;

/// <summary>
/// Sorts the triangles of a picture's draws by what became of them: turned away, wholly off screen, under a pixel, or shown with
/// the size they had. Rows are kept by kind of mesh, whether it is static scenery, and how far off it is. It costs a frame
/// several times over, so it runs only when asked for.
/// </summary>
public sealed class TriangleCensus
{
    readonly Dictionary<string, long[]> rows = [];
    readonly Dictionary<(Mesh, MeshSection), int[]> sortedCopies = [];

    /// <summary>
    /// Mesa's software driver shades each run of an indexed draw in chunks of this many indices at most, each with a cache of
    /// this many slots of recent corners, where a corner's slot is its number modulo the size.
    /// </summary>
    const int ChunkIndices = 1023, ChunkSlots = 256;

    const int LargerColumn = 8;

    readonly int[] slots = new int[ChunkSlots];

    /// <summary>For each corner of the mesh being counted, the draw that last used it, numbered by <see cref="draws"/>.</summary>
    int[] usedIn = [];

    int draws;

    /// <summary>
    /// If set, each triangle counted is also listed here, one a line: its row, the column it went to, the middle of it in the world,
    /// its area in square metres and the colour of its first corner, to tell what a row is made of.
    /// </summary>
    public StringBuilder? Listing { get; init; }

    /// <summary>The columns of each row, in order.</summary>
    public static readonly string[] Columns = ["draws", "triangles", "away", "off", "sub-px", "1-4px", "4-16px", "16-64px", "larger", "corners", "shaded"];

    /// <summary>
    /// Counts one draw: the runs of the given indices, or the whole section. Besides the triangles' fates, it counts the corners
    /// the draw uses, each once, and how many times the driver shades a corner for it.
    /// </summary>
    /// <param name="outline">The back faces of a fatter copy: their fronts are the ones left out.</param>
    internal void Count(in DrawItem item, Viewpoint view, Vector2 size, int[] indices, List<MeshSection>? runs, bool outline)
    {
        var name = item.Mesh.Name.Length == 0 ? (item.IsStatic ? "merged" : "unnamed") : item.Mesh.Name;
        var cut = name.IndexOfAny(['/', ' ', '#', '(', '_']);
        if (cut > 0) name = name[..cut];
        var band = item.Distance < 10 ? "0-10 m" : item.Distance < 30 ? "10-30 m" : item.Distance < 100 ? "30-100 m" : "100 m on";
        var key = $"{(outline ? "outline of " : "")}{name}{(item.IsStatic ? " (static)" : "")}, {band}";
        if (!rows.TryGetValue(key, out var row)) rows[key] = row = new long[Columns.Length];
        row[0]++;

        var toClip = item.Matrix * view.ViewProjection;
        var (twoSided, mirrored, positions) = (item.Look.Is(ShaderTraits.TwoSided), item.Mirrored, item.Mesh.Positions);
        var (toWorld, colours) = (item.Matrix, item.Mesh.Colors);
        if (usedIn.Length < positions.Length) usedIn = new int[positions.Length];
        draws++;
        if (runs is null)
        {
            Tally(row, item.Section.FirstIndex, item.Section.IndexCount);
            return;
        }

        foreach (var run in runs) Tally(row, run.FirstIndex, run.IndexCount);

        void Tally(long[] row, int first, int count)
        {
            var end = Math.Min(first + count, indices.Length);
            if (end > first) CountCorners(row, indices.AsSpan(first, end - first));
            for (var i = first; i + 2 < end; i += 3)
            {
                var a = Vector4.Transform(new Vector4(positions[indices[i]], 1), toClip);
                var b = Vector4.Transform(new Vector4(positions[indices[i + 1]], 1), toClip);
                var c = Vector4.Transform(new Vector4(positions[indices[i + 2]], 1), toClip);
                row[1]++;
                if ((Outside(a) & Outside(b) & Outside(c)) != 0)
                {
                    row[3]++;
                    List(3, i);
                    continue;
                }

                if (a.W <= 0 || b.W <= 0 || c.W <= 0)
                {
                    row[LargerColumn]++;
                    continue;
                }

                Vector2 pa = new Vector2(a.X, a.Y) / a.W, pb = new Vector2(b.X, b.Y) / b.W, pc = new Vector2(c.X, c.Y) / c.W;
                var area = ((pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X)) / 2 * (size.X / 2) * (size.Y / 2);

                // Fronts wind clockwise on the screen, whose y rises upward, unless the mesh is mirrored.
                if (!twoSided && (area < 0) == mirrored != outline)
                {
                    row[2]++;
                    continue;
                }

                var pixels = MathF.Abs(area);
                var column = pixels < 1 ? 4 : pixels < 4 ? 5 : pixels < 16 ? 6 : pixels < 64 ? 7 : 8;
                row[column]++;
                List(column, i);
            }
        }

        void List(int column, int first)
        {
            if (Listing is null) return;
            var (a, b, c) = (Vector3.Transform(positions[indices[first]], toWorld), Vector3.Transform(positions[indices[first + 1]], toWorld),
                Vector3.Transform(positions[indices[first + 2]], toWorld));
            var (middle, area, colour) = ((a + b + c) / 3, Vector3.Cross(b - a, c - a).Length() / 2, colours.Length > 0 ? colours[indices[first]] : default);
            Listing.Append(CultureInfo.InvariantCulture,
                $"{key}\t{Columns[column]}\t{middle.X:F1}\t{middle.Y:F1}\t{middle.Z:F1}\t{area:F4}\t{colour.R:X2}{colour.G:X2}{colour.B:X2}\n");
        }
    }

    /// <summary>
    /// Counts the corners of one run that the draw had not used yet, and those that the driver shades: once in each chunk, unless
    /// another corner took its slot since.
    /// </summary>
    void CountCorners(long[] row, ReadOnlySpan<int> run)
    {
        foreach (var corner in run)
        {
            if (usedIn[corner] == draws) continue;
            usedIn[corner] = draws;
            row[^2]++;
        }

        for (var chunk = 0; chunk < run.Length; chunk += ChunkIndices)
        {
            slots.AsSpan().Fill(-1);
            foreach (var corner in run.Slice(chunk, Math.Min(ChunkIndices, run.Length - chunk)))
            {
                ref var slot = ref slots[corner % ChunkSlots];
                if (slot == corner) continue;
                slot = corner;
                row[^1]++;
            }
        }
    }

    /// <summary>The indices that the runs of a section sorted into patches on the graphics card refer to.</summary>
    internal int[] SortedOf(Mesh mesh, MeshSection section)
    {
        if (mesh.Patches is not null) return mesh.Indices;
        if (!sortedCopies.TryGetValue((mesh, section), out var sorted))
        {
            var part = new int[section.IndexCount];
            _ = new Patchwork(mesh, section, part);
            sorted = new int[mesh.Indices.Length];
            mesh.Indices.CopyTo(sorted, 0);
            part.CopyTo(sorted, section.FirstIndex);
            sortedCopies[(mesh, section)] = sorted;
        }

        return sorted;
    }

    /// <summary>The rows so far, largest first, with their total last; then starts again.</summary>
    public List<(string Kind, long[] Counts)> Take()
    {
        List<(string, long[])> taken = [.. rows.OrderByDescending(row => row.Value[1]).Select(row => (row.Key, row.Value))];
        var total = new long[Columns.Length];
        foreach (var (_, counts) in taken)
        {
            for (var i = 0; i < total.Length; i++) total[i] += counts[i];
        }

        taken.Add(("all", total));
        rows.Clear();
        sortedCopies.Clear();
        return taken;
    }

    static int Outside(Vector4 clip) =>
        (clip.X < -clip.W ? 1 : 0) | (clip.X > clip.W ? 2 : 0) | (clip.Y < -clip.W ? 4 : 0) | (clip.Y > clip.W ? 8 : 0)
        | (clip.Z < -clip.W ? 16 : 0) | (clip.Z > clip.W ? 32 : 0);
}
