using System.Runtime.InteropServices;

namespace Chimetown.Content.Modelling;

/// <summary>One corner of a modelled triangle.</summary>
public record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, PackedColor Colour);

/// <summary>The triangles of a model that share a material, and are seen from the same distance.</summary>
public sealed class Surface(Material material, Sight sight)
{
    public Material Material { get; } = material;
    public Sight Sight { get; } = sight;
    public List<Corner> Corners { get; } = [];
    public List<int> Indices { get; } = [];

    internal Span<Corner> Span => CollectionsMarshal.AsSpan(Corners);

    internal void Triangle(int a, int b, int c, bool flipped)
    {
        Indices.Add(a);
        Indices.Add(flipped ? c : b);
        Indices.Add(flipped ? b : c);
    }

    internal void Append(Surface other, in Placement placement)
    {
        var first = Corners.Count;
        foreach (ref var corner in other.Span)
        {
            Corners.Add(corner with { Position = placement.Point(corner.Position), Normal = placement.Normal(corner.Normal) });
        }

        var indices = CollectionsMarshal.AsSpan(other.Indices);
        for (var i = 0; i < indices.Length; i += 3)
        {
            Triangle(first + indices[i], first + indices[i + 1], first + indices[i + 2], placement.Mirrors);
        }
    }

    internal static Mesh ToMesh(string name, List<IGrouping<Material, Surface>> sections)
    {
        var count = sections.Sum(section => section.Sum(surface => surface.Corners.Count));
        Mesh mesh = new()
        {
            Name = name, Positions = new Vector3[count], Normals = new Vector3[count], Uvs = new Vector2[count],
            Colors = new PackedColor[count],
            Indices = new int[sections.Sum(section => section.Sum(surface => surface.Indices.Count))],
            Sections = new MeshSection[sections.Count],
        };
        var (vertex, index) = (0, 0);
        foreach (var (slot, section) in sections.Index())
        {
            mesh.Sections[slot] = new MeshSection(index, section.Sum(surface => surface.Indices.Count));
            foreach (var surface in section)
            {
                foreach (var corner in surface.Indices) mesh.Indices[index++] = vertex + corner;
                foreach (var corner in surface.Span)
                {
                    (mesh.Positions[vertex], mesh.Normals[vertex], mesh.Uvs[vertex], mesh.Colors[vertex++]) = corner;
                }
            }
        }

        return mesh;
    }
}

/// <summary>From how far away a shape is drawn. The town draws its cells by this; a lone model shows all but <see cref="Far"/>.</summary>
public enum Sight
{
    Always,

    /// <summary>Trimmings that vanish in the distance.</summary>
    Near,

    /// <summary>A cheap stand-in, shown only while the near shapes are not.</summary>
    Far,

    /// <summary>Under a roof: drawn from near by, and not darkened by the roof's shadow.</summary>
    Indoors,
}
