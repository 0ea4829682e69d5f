namespace Chimetown.Content.People;

public sealed partial class Sculpt
{
    // Metres from the camera.
    const float CloseUntil = 4, MiddleUntil = 8.5f;

    /// <summary>Set for a skinned mesh: the bind pose of each bone that the points' weights name.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>
    /// Runs a recipe once for each detail, and chains the meshes by distance. There is a section for each of <paramref name="slots"/>.
    /// </summary>
    /// <param name="withMiddle">False for faces, whose close mesh holds the blend shapes and so must last until they no longer show.</param>
    public static Mesh AtEveryDetail(string name, Slot[] slots, Action<Sculpt> recipe, bool withMiddle = true)
    {
        Mesh Make(Detail detail, Mesh? next, float until)
        {
            var sculpt = new Sculpt(detail);
            recipe(sculpt);
            var mesh = sculpt.ToMesh(name, slots);
            (mesh.Far, mesh.FarDistance) = (next, until);
            return mesh;
        }

        var far = Make(Detail.Far, null, 0);
        return withMiddle ? Make(Detail.Close, Make(Detail.Middle, far, MiddleUntil), CloseUntil) : Make(Detail.Close, far, MiddleUntil);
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
