/*
 * Collects meshes through repeated calls to Append, then ToMesh writes them out as one. The vertex
 * lists grow in step, one entry each per vertex, while the triangles go into runs by material.
 * Materials follows the order of the runs, and so matches the sections of the finished mesh.
 */
namespace Chimetown.Game.Effects;

/// <summary>Gathers the vertices of several meshes in one space, with their triangles grouped by the material they wear.</summary>
sealed class MergedMesh
{
    readonly List<Vector3> positions = [], normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<PackedColor> colours = [];
    readonly List<(Material? Material, List<int> Indices)> runs = [];
    bool anyColour;

    public Material?[] Materials => [.. runs.Select(run => run.Material)];

    public void Append(Renderer renderer, Mesh mesh, Matrix4x4[] vertexFrames)
    {
        // Indices count from their own mesh's first vertex: after 100 earlier vertices, index 5
        // becomes 105.
        var start = positions.Count;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], vertexFrames[i]));
            var normal = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], vertexFrames[i]) : Vector3.Up;
            // A zero normal cannot be normalized, so it becomes up.
            normals.Add(normal == Vector3.Zero ? Vector3.Up : Vector3.Normalize(normal));
            uvs.Add(i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
            // White fills in for missing colours to keep the lists equally long; ToMesh drops the
            // list if no mesh had any.
            colours.Add(i < mesh.Colors.Length ? mesh.Colors[i] : new PackedColor(255, 255, 255));
        }
        anyColour |= mesh.Colors.Length > 0;
        for (var section = 0; section < mesh.SectionCount; section++)
        {
            var material = section < renderer.Materials.Length ? renderer.Materials[section] : renderer.Material;
            var run = runs.FindIndex(existing => existing.Material == material);
            if (run < 0)
            {
                runs.Add((material, []));
                run = runs.Count - 1;
            }
            var (first, count) = mesh.Section(section);
            for (var i = first; i < first + count; i++) runs[run].Indices.Add(mesh.Indices[i] + start);
        }
    }

    public Mesh ToMesh(string name)
    {
        var indices = new List<int>();
        var sections = new MeshSection[runs.Count];
        // Runs are laid end to end: 30 and 12 indices give sections starting at 0 and 30.
        foreach (var (index, run) in runs.Index())
        {
            sections[index] = new(indices.Count, run.Indices.Count);
            indices.AddRange(run.Indices);
        }
        return new Mesh
        {
            Name = name, Positions = [.. positions], Normals = [.. normals], Uvs = [.. uvs], Colors = anyColour ? [.. colours] : [],
            Indices = [.. indices], Sections = runs.Count > 1 ? sections : [],
        };
    }
}
