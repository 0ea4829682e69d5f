namespace Chimetown.Engine;

/// <summary>
/// Triangles in memory. A triangle a, b, c faces along <c>Cross(b - a, c - a)</c>, which is clockwise seen from its front.
/// Every per-vertex array but <see cref="Positions"/> may be empty. Call <see cref="Changed"/> after editing one in place.
/// </summary>
public sealed class Mesh : Asset
{
    Bounds? bounds;

    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];
    public PackedColor[] Colors { get; set; } = [];
    public int[] Indices { get; set; } = [];

    /// <summary>The run of indices that each of a renderer's materials draws. Empty means one material for all.</summary>
    public MeshSection[] Sections { get; set; } = [];

    public BoneWeights[] Weights { get; set; } = [];

    /// <summary>For each bone, the matrix from mesh space into that bone's space at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public List<BlendShape> Shapes { get; } = [];

    /// <summary>A plainer stand-in, drawn beyond <see cref="FarDistance"/>, with the same sections and bones. It may have one of its own.</summary>
    public Mesh? Far { get; set; }

    /// <summary>In metres, for a camera of ordinary zoom.</summary>
    public float FarDistance { get; set; } = 12;

    /// <summary>Rises with each edit, so that the renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Rises with each edit of more than positions and normals.</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Set once nothing will draw the mesh again, so that the graphics card lets go of its copy without waiting.</summary>
    public bool IsRetired { get; private set; }

    /// <summary>
    /// The whole mesh's triangles sorted into patches beforehand, with <see cref="Indices"/> in their order, so that sorting need not
    /// wait until the mesh is first drawn. Any edit drops it.
    /// </summary>
    public Patchwork? Patches { get; private set; }

    public int SectionCount => Math.Max(1, Sections.Length);

    public int TriangleCount => Indices.Length / 3;

    public Bounds Bounds => bounds ??= Bounds.Of(Positions);

    /// <summary>The index of a blend shape, or -1.</summary>
    public int ShapeIndex(string name)
    {
        for (var i = 0; i < Shapes.Count; i++)
        {
            if (Shapes[i].Name == name) return i;
        }

        return -1;
    }

    public MeshSection Section(int index) => Sections.Length == 0 ? new(0, Indices.Length) : Sections[index];

    /// <summary>This mesh or the stand-in that suits the distance.</summary>
    public Mesh At(float distance) => Far is not null && distance > FarDistance ? Far.At(distance) : this;

    public void Retire() => IsRetired = true;

    /// <summary>Makes <see cref="Patches"/>. It touches nothing but this mesh, so it may run on any thread before the mesh is shared.</summary>
    public void SortIntoPatches()
    {
        var sorted = new int[Indices.Length];
        Patches = new(this, new(0, Indices.Length), sorted);
        Indices = sorted;
    }

    public void Changed()
    {
        LayoutVersion++;
        Deformed();
    }

    /// <summary>A cheaper <see cref="Changed"/> for when only positions and normals were edited.</summary>
    public void Deformed()
    {
        bounds = null;
        Patches = null;
        Version++;
    }

    /// <summary>Gives each vertex the area-weighted mean normal of its triangles.</summary>
    public void SmoothNormals()
    {
        var normals = new Vector3[Positions.Length];
        for (var i = 0; i < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        foreach (ref var normal in normals.AsSpan()) normal = normal == Vector3.Zero ? Vector3.Up : (normal * 1e6f).Normalized;
        Normals = normals;
        Changed();
    }
}

public readonly record struct MeshSection(int FirstIndex, int IndexCount);

/// <summary>Up to four bones that move a vertex; the weights add up to 1.</summary>
public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights)
{
    public static BoneWeights Rigid(int bone) => new((byte)bone, 0, 0, 0, Vector4.UnitX);

    public static BoneWeights Blend(int from, int to, float t) => new((byte)from, (byte)to, 0, 0, new(1 - t, t, 0, 0));
}

/// <summary>How far each vertex moves at weight 100.</summary>
public sealed record BlendShape(string Name, Vector3[] Offsets)
{
    /// <summary>Greater weights look like this one: an eyelid that is driven past shut stays shut.</summary>
    public float MostWeight { get; init; } = float.PositiveInfinity;
}
