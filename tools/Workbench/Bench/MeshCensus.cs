/*
 * Adds up the managed memory of meshes by walking the scenes' renderers first, then the templates
 * kept in the asset shelves, then the colliders. One set of meshes already met runs through all
 * three walks, so a mesh is charged once, to the first holder that reaches it; changing the order
 * of the walks moves bytes between the rows. Posed copies and the graphics card's copies are
 * summed apart from that set. Much is read from private fields by name through reflection, so
 * renaming such a field still compiles but fails when the census runs.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Chimetown.Workbench;

/// <summary>
/// The managed bytes of the meshes that the loaded scenes' renderers hold, by the top of their tree, with the meshes of the same
/// shape built more than once: what to share or let go of first.
/// </summary>
static class MeshCensus
{
    /// <summary>
    /// Caps the rows of each ranked table; the totals are summed before the cut and still cover the
    /// rows left out.
    /// </summary>
    const int Rows = 25;

    public static void Print(string where)
    {
        // Compares by reference, so two meshes with equal contents both count, which the table of
        // repeated shapes depends on.
        HashSet<Mesh> seen = new(ReferenceEqualityComparer.Instance);
        Dictionary<string, (int Meshes, long Bytes)> byRoot = [];
        Dictionary<(int, int, int, long), (int Copies, long Bytes, string Example)> shapes = [];
        foreach (var renderer in Scenes.FindAll<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } first) continue;
            // Follows the chain of far meshes, so each is charged to the same root as the near
            // one. A mesh already seen is skipped, but the walk still goes on to the next in its
            // chain.
            for (var mesh = first; mesh is not null; mesh = mesh.Far)
            {
                if (!seen.Add(mesh)) continue;
                var bytes = BytesOf(mesh);
                var root = RootOf(renderer.Owner);
                var (meshes, total) = byRoot.GetValueOrDefault(root);
                byRoot[root] = (meshes + 1, total + bytes);
                // The key is a cheap likeness, not a full comparison: the lengths of three arrays
                // and the hash of the middle position. A mesh of 24 positions is judged by
                // position 12, and one without positions gets 0 there. Equal keys therefore
                // suggest a copy without proving it.
                var key = (mesh.Positions.Length, mesh.Indices.Length, mesh.Positions.Length > 0 ? mesh.Positions[mesh.Positions.Length / 2].GetHashCode() : 0, (long)mesh.Colors.Length);
                var (copies, shapeBytes, example) = shapes.GetValueOrDefault(key);
                // A new key starts from zeros and a null example, so the path kept is that of the
                // first renderer found with the shape.
                shapes[key] = (copies + 1, shapeBytes + bytes, example ?? renderer.Owner.Path);
            }
        }

        // Templates made once and kept, whose trees no scene holds.
        var shelves = (Dictionary<Type, Dictionary<string, Lazy<Asset>>>)typeof(Assets).GetField("shelves", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        foreach (var (path, entry) in shelves.GetValueOrDefault(typeof(Template)) ?? [])
        {
            // Asking a lazy entry for its value would load the asset and swell the very memory
            // being counted, so entries not yet created are passed over.
            if (!entry.IsValueCreated || entry.Value is not Template template) continue;
            var once = typeof(Template).GetField("root", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(template)!;
            if (once.GetType().GetField("kept", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(once) is not SceneObject root) continue;
            foreach (var renderer in root.GetAllInChildren<MeshRenderer>(includeInactive: true))
            {
                for (var mesh = renderer.Mesh; mesh is not null; mesh = mesh.Far)
                {
                    if (!seen.Add(mesh)) continue;
                    // Keeps the first two parts of the asset's path, so "Props/Chairs/Red" is
                    // counted under "template Props/Chairs". The prefix keeps these rows apart
                    // from scene trees of the same name.
                    var key = "template " + RootOf(path.Split('/').Take(2).Aggregate((a, b) => a + "/" + b));
                    var (meshes, total) = byRoot.GetValueOrDefault(key);
                    byRoot[key] = (meshes + 1, total + BytesOf(mesh));
                }
            }
        }

        // What remains here was met in neither walk before, so it is memory held for collision
        // alone. Its bytes go into their own sum and not into the rows by root.
        var (colliderMeshes, colliderBytes) = (0, 0L);
        foreach (var collider in Scenes.FindAll<MeshCollider>(includeInactive: true))
        {
            if (collider.Mesh is not { } mesh || !seen.Add(mesh)) continue;
            (colliderMeshes, colliderBytes) = (colliderMeshes + 1, colliderBytes + BytesOf(mesh));
        }

        Console.WriteLine($"meshes of colliders alone: {colliderMeshes}, {colliderBytes >> 20} MB");

        // Each skinned renderer's posed copies, near and far.
        var (posers, posedBytes, idleBytes) = (0, 0L, 0L);
        foreach (var renderer in Scenes.FindAll<SkinnedRenderer>(includeInactive: true))
        {
            foreach (var name in (string[])["nearPoser", "farPoser"])
            {
                // A poser that is still null has no posed copy to count.
                if (typeof(SkinnedRenderer).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(renderer) is not { } poser) continue;
                var posed = (Mesh)poser.GetType().GetField("posed", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(poser)!;
                posers++;
                posedBytes += posed.Positions.Length * 12L + posed.Normals.Length * 12L;
                // The idle bytes are a part of the posed bytes, not an addition to them.
                if (!renderer.IsRunning) idleBytes += posed.Positions.Length * 12L + posed.Normals.Length * 12L;
            }
        }

        PrintCardTextures();
        Console.WriteLine($"posed copies: {posers}, {posedBytes >> 20} MB, of which {idleBytes >> 20} MB for renderers switched off");
        var (cells, batches, vertices) = RenderGrid.Census();
        Console.WriteLine($"meshes after {where}: {seen.Count} meshes, {byRoot.Values.Sum(row => row.Bytes) >> 20} MB; {cells} cells merged into {batches} batches of {vertices / 1000}k vertices");
        foreach (var (root, (meshes, bytes)) in byRoot.OrderByDescending(row => row.Value.Bytes).Take(Rows))
            Console.WriteLine($"  {bytes >> 10,8} KB {meshes,6} meshes  {root}");
        Console.WriteLine("  built more than once:");
        foreach (var (_, (copies, bytes, example)) in shapes.Where(row => row.Value.Copies > 1).OrderByDescending(row => row.Value.Bytes).Take(Rows))
            Console.WriteLine($"  {bytes >> 10,8} KB {copies,6} copies  {example}");
    }

    /// <summary>The card's copies of textures, largest first, by name and size.</summary>
    public static void PrintCardTextures()
    {
        // Without an open window there is no card to ask, and nothing is printed.
        if (Stage.OpenWindow is not { } window) return;
        const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;
        var painter = typeof(Chimetown.Desktop.GameWindow).GetField("painter", Private)!.GetValue(window)!;
        var device = painter.GetType().GetProperty("Device")!.GetValue(painter)!;
        var textures = (System.Collections.IDictionary)device.GetType().GetField("textures", Private)!.GetValue(device)!;
        List<(string Name, long Bytes, bool Released)> rows = [];
        foreach (System.Collections.DictionaryEntry entry in textures)
        {
            var texture = (Texture)entry.Key;
            var bytes = (long)entry.Value!.GetType().GetProperty("Bytes")!.GetValue(entry.Value)!;
            rows.Add(($"{texture.Name} {texture.Width}x{texture.Height}", bytes, texture.PixelsReleased));
        }

        var meshes = (System.Collections.IDictionary)device.GetType().GetField("meshes", Private)!.GetValue(device)!;
        List<(string Name, long Bytes, bool Shared)> held = [];
        foreach (System.Collections.DictionaryEntry entry in meshes)
        {
            var mesh = (Mesh)entry.Key;
            var shared = (bool)entry.Value!.GetType().GetProperty("IsShared")!.GetValue(entry.Value)!;
            // The size is worked out from the array lengths, not asked of the card: 1,000
            // positions and 3,000 indices count as 48,000 bytes. A nameless mesh with weights or
            // shapes is listed as posed.
            held.Add((mesh.Name.Length > 0 ? mesh.Name : mesh.Weights.Length > 0 || mesh.Shapes.Count > 0 ? "(posed)" : "(unnamed)", mesh.Positions.Length * 36L + mesh.Indices.Length * 4L, shared));
        }

        Console.WriteLine($"card meshes: {held.Count}, {held.Where(row => !row.Shared).Sum(row => row.Bytes) >> 20} MB of their own, {held.Where(row => row.Shared).Sum(row => row.Bytes) >> 20} MB in shared blocks");
        // Groups by name and sharing together, so one name can fill two rows.
        foreach (var group in held.GroupBy(row => (row.Name, row.Shared)).OrderByDescending(group => group.Sum(row => row.Bytes)).Take(Rows))
            Console.WriteLine($"  {group.Sum(row => row.Bytes) >> 10,8} KB {group.Count(),4} x {group.Key.Name}{(group.Key.Shared ? ", shared" : "")}");
        Console.WriteLine($"card textures: {rows.Count}, {rows.Sum(row => row.Bytes) >> 20} MB");
        foreach (var group in rows.GroupBy(row => row.Name).OrderByDescending(group => group.Sum(row => row.Bytes)).Take(Rows))
            Console.WriteLine($"  {group.Sum(row => row.Bytes) >> 10,8} KB {group.Count(),4} x {group.Key}, {group.Count(row => !row.Released)} keeping pixels");
    }

    static long BytesOf(Mesh mesh)
    {
        // Counts array contents only, without object overhead. A quad of 4 positions, normals and
        // uvs with 6 indices comes to 48 + 48 + 32 + 24 = 152 bytes.
        long bytes = mesh.Positions.Length * 12L + mesh.Normals.Length * 12L + mesh.Uvs.Length * 8L + mesh.Colors.Length * 4L + mesh.Indices.Length * 4L
            + mesh.Weights.Length * (long)Unsafe.SizeOf<BoneWeights>();
        foreach (var shape in mesh.Shapes) bytes += shape.Offsets.Length * 12L;
        return bytes;
    }

    static string RootOf(SceneObject owner) => RootOf(owner.Path);

    static string RootOf(string path)
    {
        // Cuts at the second slash: "Town/Houses/Door" gives "Town/Houses", while a path with
        // fewer than two slashes is returned whole.
        var cut = path.IndexOf('/', StringComparison.Ordinal);
        var second = cut < 0 ? -1 : path.IndexOf('/', cut + 1);
        return second < 0 ? path : path[..second];
    }
}
