namespace Chimetown.Content.People;

public sealed partial class Sculpt
{
    /// <summary>Set for a skinned mesh: the bind pose of each bone that the points' weights name.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>Runs a recipe twice, for a mesh and for its far stand-in. There is a section for each of <paramref name="slots"/>.</summary>
    public static Mesh NearAndFar(string name, Slot[] slots, Action<Sculpt> recipe)
    {
        Mesh Make(bool far)
        {
            var sculpt = new Sculpt(far);
            recipe(sculpt);
            return sculpt.ToMesh(name, slots);
        }

        var mesh = Make(far: false);
        mesh.Far = Make(far: true);
        return mesh;
    }

    Mesh ToMesh(string name, Slot[] slots)
    {
        List<int> indices = [];
        List<MeshSection> sections = [];
        foreach (var slot in slots)
        {
            sections.Add(new(indices.Count, Triangles(slot).Count));
            indices.AddRange(Triangles(slot));
        }

        return new()
        {
            Name = name,
            Positions = [.. Points.Select(point => point.Position)],
            Normals = [.. Points.Select(point => point.Normal)],
            Uvs = [.. Points.Select(point => point.Uv)],
            Colors = [.. Points.Select(point => (PackedColor)new Color(point.Tint.X, point.Tint.Y, point.Tint.Z))],
            Weights = BindPoses.Length == 0 ? [] : [.. Points.Select(point => point.Weights.Packed)],
            BindPoses = BindPoses,
            Indices = [.. indices],
            Sections = [.. sections],
        };
    }
}
