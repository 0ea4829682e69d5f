namespace Chimetown.Content.Modelling;

// Turning a finished model into engine objects.
public sealed partial class Model
{
    /// <summary>A detached object with one renderer, the model's colliders, and a child for each part and mark.</summary>
    public SceneObject ToObject(string name = "Model") => AddTo(new SceneObject(name));

    /// <summary>Gives an existing object the model's renderer, colliders, parts and marks.</summary>
    public SceneObject AddTo(SceneObject owner)
    {
        if (AddRenderer(owner, sight => sight != Sight.Far) is { Mesh: { } mesh } renderer && NearReach > 0 && StandInFor(renderer.Materials) is { } far)
        {
            (mesh.Far, mesh.FarDistance) = (far, NearReach);
            if (Farther is { NearReach: > 0 } farther
                && LookIn([.. surfaces.Where(surface => surface.Sight == Sight.Always), .. farther.surfaces], renderer.Materials) is { } farthest)
                (far.Far, far.FarDistance) = (farthest, farther.NearReach);
        }

        AddCollidersTo(owner);
        AddPartsTo(owner);
        return owner;
    }

    /// <summary>All the shapes as one mesh with a section for each material.</summary>
    public (Mesh Mesh, Material[] Materials) ToMesh(string name = "Model", Func<Sight, bool>? wanted = null)
    {
        var groups = surfaces.Where(surface => surface.Indices.Count > 0 && (wanted?.Invoke(surface.Sight) ?? surface.Sight != Sight.Far))
            .GroupBy(surface => surface.Material).ToList();
        return (Surface.ToMesh(name, groups), [.. groups.Select(group => group.Key)]);
    }

    /// <summary>
    /// The shapes seen from beyond <see cref="NearReach"/>, in a section for each of the near mesh's materials; null if there are no
    /// trimmings to leave out, or if a far shape has a material that the near mesh lacks.
    /// </summary>
    Mesh? StandInFor(Material?[] materials)
    {
        if (!surfaces.Any(surface => surface.Sight == Sight.Near && surface.Indices.Count > 0)) return null;
        return LookIn([.. surfaces.Where(surface => surface.Sight != Sight.Near)], materials);
    }

    /// <summary>The shapes given, in a section for each of the materials given; null if a shape has another.</summary>
    static Mesh? LookIn(List<Surface> shapes, Material?[] materials)
    {
        var look = shapes.Where(surface => surface.Indices.Count > 0).ToList();
        if (look.Exists(surface => Array.IndexOf(materials, surface.Material) < 0)) return null;
        return Surface.ToMesh("Far", [.. materials.Select(material => new Section(material!, [.. look.Where(surface => surface.Material == material)]))]);
    }

    sealed class Section(Material material, List<Surface> surfaces) : IGrouping<Material, Surface>
    {
        public Material Key => material;

        public IEnumerator<Surface> GetEnumerator() => surfaces.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>Adds a renderer for the shapes of some sights; null if there are none.</summary>
    public MeshRenderer? AddRenderer(SceneObject owner, Func<Sight, bool> wanted)
    {
        var (mesh, materials) = ToMesh(owner.Name, wanted);
        return materials.Length == 0 ? null : owner.Add(new MeshRenderer { Mesh = mesh, Materials = materials, Occluders = OccludersOf(wanted) });
    }

    public void AddPartsTo(SceneObject owner)
    {
        foreach (var (name, matrix, model) in parts)
        {
            var part = owner.Child(name);
            part.Transform.LocalScale = Pose(part, matrix);
            model.AddTo(part);
        }

        foreach (var (frame, at, range, room) in lamps)
            RoomLamps.Hang(owner, Vector3.Transform(at, frame), range, room.Transformed(frame * owner.Transform.Matrix));
        foreach (var (frame, at, radius) in glows) RoomLamps.Glow(owner, Vector3.Transform(at, frame), radius * frame.X.Length());
    }

    /// <summary>Colliders that are square to the model go on the object itself; each turned one needs a child.</summary>
    public void AddCollidersTo(SceneObject owner)
    {
        foreach (var (shape, matrix) in solids)
        {
            var box = Bounds.Around(default, Vector3.One).Transformed(matrix);
            var volume = box.Size.X * box.Size.Y * box.Size.Z;
            if (shape == SolidShape.Ball)
            {
                owner.Add(new SphereCollider { Center = box.Center, Radius = matrix.X.Length() / 2 });
            }
            else if (shape == SolidShape.Post)
            {
                var axis = matrix.Y.AsVector3();
                owner.Add(new CapsuleCollider
                {
                    Center = box.Center, Radius = matrix.X.Length() / 2, Height = axis.Length(),
                    Axis = axis.Normalized
                });
            }
            else if (volume <= MathF.Abs(matrix.GetDeterminant()) * 1.002f)
            {
                owner.Add(new BoxCollider { Center = box.Center, Size = box.Size });
            }
            else
            {
                var turned = owner.Child("Collider");
                turned.Add(new BoxCollider { Size = Vector3.Abs(Pose(turned, matrix)) });
            }
        }

        if (solidTriangles.Count == 0) return;
        Mesh mesh = new() { Name = owner.Name, Positions = [.. solidTriangles], Indices = [.. Enumerable.Range(0, solidTriangles.Count)] };
        owner.Add(new MeshCollider { Mesh = mesh });
    }

    /// <summary>Puts an object where the matrix does, and returns the matrix's scale.</summary>
    static Vector3 Pose(SceneObject placed, Matrix4x4 matrix)
    {
        Vector3 x = matrix.X.AsVector3(), y = matrix.Y.AsVector3(), z = matrix.Z.AsVector3();
        placed.Transform.SetLocalPose(matrix.Translation, Quaternion.Look(z, y));
        return new Vector3(matrix.GetDeterminant() < 0 ? -x.Length() : x.Length(), y.Length(), z.Length());
    }
}
